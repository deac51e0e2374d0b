using Wrenlow.Platform.Ui;
using Wrenlow.Ui;

namespace Wrenlow.Dialogs;

/// <summary>A small menu: the garden guide, and the way into the bird and house sub-dialogs, each button named in the player's language.</summary>
public sealed class GardenMenuDialog : Screen
{
    /// <summary>The names under the guide, the bird list and the house list.</summary>
    const int GuideWord = 49, BirdsWord = 50, HousesWord = 51;

    public required Button GuideButton { get; init; }

    public required Text GuideLabel { get; init; }

    public required Button BirdsButton { get; init; }

    public required Text BirdsLabel { get; init; }

    public required Button HousesButton { get; init; }

    public required Text HousesLabel { get; init; }

    /// <summary>The sub-dialogs the bird and house entries lead to.</summary>
    public required ListsDialog Lists { get; init; }

    /// <summary>The garden, which shows the close button of whichever of its dialogs is open.</summary>
    public required IGardenCloseButtons Garden { get; init; }

    protected override IEnumerable<Text?> LanguageTexts => [GuideLabel, BirdsLabel, HousesLabel];

    protected override void Start()
    {
        base.Start();
        OnClick(GuideButton, () => Session.Guide?.ShowGuide(GuideDialog.GuideKind.Garden));
        OnClick(BirdsButton, ListsDialog.ListKind.Birds, OpenList);
        OnClick(HousesButton, ListsDialog.ListKind.Houses, OpenList);
    }

    protected override void SetLanguage()
    {
        GuideLabel.Content = Word(GuideWord);
        BirdsLabel.Content = Word(BirdsWord);
        HousesLabel.Content = Word(HousesWord);
    }

    string Word(int index) => index < Session.State.Words.Count ? Session.State.Words[index] : "";

    /// <summary>The menu gives way to the sub-dialog, and the garden shows the close button that belongs to the sub-dialogs.</summary>
    void OpenList(ListsDialog.ListKind list)
    {
        Lists.OpenDialog();
        Lists.ShowList(list);
        CloseDialog();
        Garden.ShowCloseButton(GardenCloseButton.Lists);
    }
}
