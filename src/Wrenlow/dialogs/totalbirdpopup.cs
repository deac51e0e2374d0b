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
public sealed class totalbirdpopup : baseui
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

    static globalsingleton Game => Singleton<globalsingleton>.Instance;

    protected override void Start()
    {
        base.Start();
        slotcount = Rows;
        SetCreateScrollview();
        OnReset();
    }

    /// <summary>Makes one row per bird, each a step below the last.</summary>
    public void SetCreateScrollview()
    {
        if (slotcount > RowsInView && scrollcontent != null)
            scrollcontent.Size = scrollcontent.Size with { Y = slotcount * RowStep + ListBottomRoom };
        for (var i = 0; i < slotcount; i++)
        {
            var row = Engine.Instantiate(slotpre ?? throw new InvalidOperationException("the bird list has no row template"), scrollcontent);
            row.Name = totalbirdpopup2.Number(i);
            row.SetActive(true);
            var name = row.FindChild("find/name")!.Get<Text>();
            name.Content = Game.defaultbird[i].name;
            name.Font = languefont;
            var ready = row.FindChild("content1")!.Get<Text>();
            ready.Content = totalbirdpopup2.Message(ReadyMessage);
            ready.Font = languefont;
            totalbirdpopup2.ShowPicture(row.FindChild("icon")!.Get<Image>(), i);
            row.LocalPosition = new Vector3(RowX, -RowStep * i + FirstRowY, 0);
        }
    }

    public override void OnReset()
    {
        if (scrollcontent == null) return;
        var rows = scrollcontent.Children;
        for (var i = 0; i < rows.Count && i < Game.defaultbird.Count; i++)
            ShowRow(rows[i], Game.defaultbird[i]);
    }

    static void ShowRow(Node row, birddata bird)
    {
        var find = row.FindChild("find")!;
        var icon = row.FindChild("icon")!;
        var ready = row.FindChild("content1")!;
        var waiting = row.FindChild("content2")!;
        find.FindChild("buytxt")!.Get<Text>().Content = "+" + totalbirdpopup2.Number(bird.nowperbuy);
        find.FindChild("lvtxt")!.Get<Text>().Content = totalbirdpopup2.LevelLabel(bird);
        find.FindChild("Slider")!.Get<Slider>().SetValueWithoutNotify(bird.nowexp * ExpStep);
        ready.SetActive(false);
        waiting.SetActive(false);
        if (bird.isopen)
        {
            find.SetActive(true);
            icon.Get<Image>().Color = Color.White;
            totalbirdpopup2.PopIn(icon);
            return;
        }
        icon.Get<Image>().Color = Silhouette;
        find.SetActive(false);
        if (Game.totallike >= bird.needlike)
        {
            ready.SetActive(true);
            return;
        }
        waiting.SetActive(true);
        waiting.Get<Text>().Content = totalbirdpopup2.Word(LikesNeededWord) + " : " + totalbirdpopup2.Number(bird.needlike);
    }
}
