using System.Numerics;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Tweens;
using Wrenlow.Platform.Ui;
using Wrenlow.State;
using Wrenlow.Ui;

namespace Wrenlow.Dialogs;

/// <summary>
/// The story book: seven pages of the little birds' story, each opening as more kinds of birds are
/// collected. An open page shows its picture, title and text; a closed one shows the locked book and
/// how many kinds of birds open it. The book remembers its page between openings; the garden turns it
/// to a page that has just opened.
/// </summary>
public sealed class StoryBookDialog : Screen
{
    /// <summary>The book always has seven pages, whatever the story files hold.</summary>
    const int PageTotal = 7;

    const int KindsNeededWord = 24;

    /// <summary>How long a page takes to unfold.</summary>
    const float PageTurnTime = 0.3f;

    /// <summary>Page 1 opens at 10 kinds, each later one 10 more, and the last two both at 60.</summary>
    const int KindsPerPage = 10, LastThreshold = 5;

    /// <summary>The story page on show, from 0; the book's own, not the garden page.</summary>
    public int CurrentPage;

    /// <summary>The page itself, which unfolds as it turns.</summary>
    public required Node Page { get; init; }

    public required Text TitleText { get; init; }

    public required Text StoryText { get; init; }

    /// <summary>"3 / 7", between the arrows.</summary>
    public required Text PageNumberText { get; init; }

    public required Image Picture { get; init; }

    /// <summary>The arrow back to the page before, shown only where there is one.</summary>
    public required Button BeforeButton { get; init; }

    /// <summary>The arrow on to the next page, shown only where there is one.</summary>
    public required Button NextButton { get; init; }

    public required Button CloseButton { get; init; }

    GameState Game => Session.State;

    protected override IEnumerable<Text?> LanguageTexts => [TitleText, StoryText, PageNumberText];

    protected override void Start()
    {
        base.Start();
        OnClick(BeforeButton, BeforePage);
        OnClick(NextButton, NextPage);
        OnClick(CloseButton, () => CloseDialog());
    }

    /// <summary>Turns the book to <paramref name="page"/>; the caller opens it afterwards.</summary>
    public void TurnTo(int page) => CurrentPage = page;

    public override void OpenDialog()
    {
        base.OpenDialog();
        OnReset();
    }

    public override void OnReset()
    {
        PageNumberText.Content = BirdCollectionDialog.Number(CurrentPage + 1) + " / " + BirdCollectionDialog.Number(PageTotal);
        if (CurrentPage >= 0 && CurrentPage < Game.StoryPages.Count && Game.StoryPages[CurrentPage].IsOpen)
        {
            var story = Game.StoryPages[CurrentPage];
            TitleText.Content = story.Name;
            StoryText.Content = story.Content;
            Picture.Sprite = Engine.Resources.LoadSprite("book/" + BirdCollectionDialog.Number(CurrentPage + 1));
        }
        else
        {
            TitleText.Content = "???";
            StoryText.Content = BirdCollectionDialog.Number(Math.Min(CurrentPage, LastThreshold) * KindsPerPage + KindsPerPage) + Game.Word(KindsNeededWord);
            Picture.Sprite = Engine.Resources.LoadSprite("book/0");
        }
        Picture.SetNativeSize();
        // An arrow shows only where there is a page to turn to.
        BeforeButton.Node.SetActive(CurrentPage > 0);
        NextButton.Node.SetActive(CurrentPage < Game.StoryPages.Count - 1);
    }

    public void NextPage()
    {
        CurrentPage += 1;
        if (CurrentPage < Game.StoryPages.Count)
        {
            OnReset();
            PageAnimation();
        }
        else
        {
            CurrentPage = Game.StoryPages.Count - 1;
        }
    }

    public void BeforePage()
    {
        CurrentPage -= 1;
        if (CurrentPage >= 0)
        {
            OnReset();
            PageAnimation();
        }
        else
        {
            CurrentPage = 0;
        }
    }

    /// <summary>The page unfolds from its spine to its full width.</summary>
    public void PageAnimation()
    {
        var from = new Vector3(0, 1, 1);
        Page.LocalScale = from;
        var tween = Page.GetComponent<ScaleTween>() ?? Page.AddComponent(new ScaleTween());
        // The body's tween also shrinks the book away when it closes; a page opens smoothly instead of with that snap.
        tween.Ease = Ease.OutCubic;
        tween.Duration = PageTurnTime;
        tween.From = from;
        tween.To = Vector3.One;
        tween.Enabled = true;
        tween.Restart();
    }

    public override void CloseDialog()
    {
        if (Page.GetComponent<ScaleTween>() is { } tween) tween.Ease = Ease.InBack;
        base.CloseDialog();
    }
}
