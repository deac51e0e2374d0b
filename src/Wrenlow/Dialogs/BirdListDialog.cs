using System.Numerics;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Ui;
using Wrenlow.Platform;
using Wrenlow.State;
using Wrenlow.Ui;

namespace Wrenlow.Dialogs;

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

    GameState Game => Session.State;

    protected override void Start()
    {
        base.Start();
        FillList();
        OnReset();
    }

    /// <summary>Makes one row per bird, each a step below the last.</summary>
    void FillList()
    {
        if (Rows > RowsInView && ScrollContent != null)
            ScrollContent.Size = ScrollContent.Size with { Y = Rows * RowStep + ListBottomRoom };
        for (var i = 0; i < Rows; i++)
        {
            var row = Engine.Instantiate(SlotTemplate ?? throw new InvalidOperationException("the bird list has no row template"), ScrollContent);
            row.Name = BirdCollectionDialog.Number(i);
            row.SetActive(true);
            var parts = row.Get<BirdRow>();
            parts.NameText.Content = Game.Birds[i].Name;
            parts.NameText.Font = LanguageFont;
            parts.ReadyHint.Content = Game.Message(ReadyMessage);
            parts.ReadyHint.Font = LanguageFont;
            BirdCollectionDialog.ShowPicture(parts.Picture, i);
            row.LocalPosition = new Vector3(RowX, -RowStep * i + FirstRowY, 0);
        }
    }

    public override void OnReset()
    {
        if (ScrollContent == null) return;
        var rows = ScrollContent.Children;
        for (var i = 0; i < rows.Count && i < Game.Birds.Count; i++)
            ShowRow(rows[i].Get<BirdRow>(), Game.Birds[i]);
    }

    void ShowRow(BirdRow row, BirdData bird)
    {
        row.GoldText.Content = PlayerNumber.Gain(bird.Price);
        row.LevelText.Content = Game.LevelLabel(bird);
        row.Experience.SetValueWithoutNotify(bird.Experience * ExpStep);
        row.ReadyHint.Node.SetActive(false);
        row.WaitingHint.Node.SetActive(false);
        if (bird.IsOpen)
        {
            row.Found.SetActive(true);
            row.Picture.Color = Color.White;
            BirdCollectionDialog.PopIn(row.Picture.Node);
            return;
        }
        row.Picture.Color = Silhouette;
        row.Found.SetActive(false);
        if (Game.Likes >= bird.LikesNeeded)
        {
            row.ReadyHint.Node.SetActive(true);
            return;
        }
        row.WaitingHint.Node.SetActive(true);
        row.WaitingHint.Content = Game.Word(LikesNeededWord) + " : " + PlayerNumber.Of(bird.LikesNeeded);
    }
}
