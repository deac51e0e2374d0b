using System.Numerics;
using Wrenlow.Platform;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Ui;

namespace Wrenlow;

/// <summary>
/// The bird list of the bird sub-panel: the thirty birds of the first garden, one row each, with the
/// collected ones in colour with their level, experience and gold, and the others as dark silhouettes
/// that say whether the likes for them are already there or how many are still needed.
/// </summary>
public sealed class BirdListDialog : Screen
{
    const int Rows = 30;
    const float RowX = 325, RowStep = 135, FirstRowY = -70;

    /// <summary>As many rows as fit in view before the list needs to scroll.</summary>
    const int RowsInView = 6;

    const float ListBottomRoom = 20;

    /// <summary>The experience bar fills in ten steps.</summary>
    const float ExpStep = 0.1f;

    const int ReadyMessage = 6;

    /// <summary>"Likes needed", before the likes a bird still waits for, in the player's language.</summary>
    const int LikesNeededWord = 8;

    static readonly Color Silhouette = Color.Black;

    static GameState Game => Singleton<GameState>.Instance;

    protected override void Start()
    {
        base.Start();
        SlotCount = Rows;
        FillList();
        OnReset();
    }

    /// <summary>Makes one row per bird, each a step below the last.</summary>
    public void FillList()
    {
        if (SlotCount > RowsInView && ScrollContent != null)
            ScrollContent.Size = ScrollContent.Size with { Y = SlotCount * RowStep + ListBottomRoom };
        for (var i = 0; i < SlotCount; i++)
        {
            var row = Engine.Instantiate(SlotTemplate ?? throw new InvalidOperationException("the bird list has no row template"), ScrollContent);
            row.Name = BirdCollectionDialog.Number(i);
            row.SetActive(true);
            var name = row.FindChild("find/name")!.Get<Text>();
            name.Content = Game.Birds[i].Name;
            name.Font = LanguageFont;
            var ready = row.FindChild("content1")!.Get<Text>();
            ready.Content = BirdCollectionDialog.Message(ReadyMessage);
            ready.Font = LanguageFont;
            BirdCollectionDialog.ShowPicture(row.FindChild("icon")!.Get<Image>(), i);
            row.LocalPosition = new Vector3(RowX, -RowStep * i + FirstRowY, 0);
        }
    }

    public override void OnReset()
    {
        if (ScrollContent == null) return;
        var rows = ScrollContent.Children;
        for (var i = 0; i < rows.Count && i < Game.Birds.Count; i++)
            ShowRow(rows[i], Game.Birds[i]);
    }

    static void ShowRow(Node row, BirdData bird)
    {
        var find = row.FindChild("find")!;
        var icon = row.FindChild("icon")!;
        var ready = row.FindChild("content1")!;
        var waiting = row.FindChild("content2")!;
        find.FindChild("buytxt")!.Get<Text>().Content = PlayerNumber.Gain(bird.Price);
        find.FindChild("lvtxt")!.Get<Text>().Content = BirdCollectionDialog.LevelLabel(bird);
        find.FindChild("Slider")!.Get<Slider>().SetValueWithoutNotify(bird.Experience * ExpStep);
        ready.SetActive(false);
        waiting.SetActive(false);
        if (bird.IsOpen)
        {
            find.SetActive(true);
            icon.Get<Image>().Color = Color.White;
            BirdCollectionDialog.PopIn(icon);
            return;
        }
        icon.Get<Image>().Color = Silhouette;
        find.SetActive(false);
        if (Game.Likes >= bird.LikesNeeded)
        {
            ready.SetActive(true);
            return;
        }
        waiting.SetActive(true);
        waiting.Get<Text>().Content = BirdCollectionDialog.Word(LikesNeededWord) + " : " + PlayerNumber.Of(bird.LikesNeeded);
    }
}
