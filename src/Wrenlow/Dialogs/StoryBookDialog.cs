using System.Numerics;
using Wrenlow.Platform.Tweens;
using Wrenlow.Platform.Ui;

namespace Wrenlow;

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

    static GameState Game => Singleton<GameState>.Instance;

    /// <summary>Turns the book to <paramref name="page"/>; the caller opens it afterwards.</summary>
    public void TurnTo(int page) => CurrentPage = page;

    public override void OpenDialog()
    {
        base.OpenDialog();
        OnReset();
    }

    public override void OnReset()
    {
        Texts[2]!.Content = BirdCollectionDialog.Number(CurrentPage + 1) + " / " + BirdCollectionDialog.Number(PageTotal);
        var picture = Images[0]!;
        if (CurrentPage >= 0 && CurrentPage < Game.StoryPages.Count && Game.StoryPages[CurrentPage].IsOpen)
        {
            var story = Game.StoryPages[CurrentPage];
            Texts[0]!.Content = story.Name;
            Texts[1]!.Content = story.Content;
            picture.Sprite = Engine.Resources.LoadSprite("book/" + BirdCollectionDialog.Number(CurrentPage + 1));
        }
        else
        {
            Texts[0]!.Content = "???";
            Texts[1]!.Content = BirdCollectionDialog.Number(Math.Min(CurrentPage, LastThreshold) * KindsPerPage + KindsPerPage) + BirdCollectionDialog.Word(KindsNeededWord);
            picture.Sprite = Engine.Resources.LoadSprite("book/0");
        }
        picture.SetNativeSize();
        // An arrow shows only where there is a page to turn to.
        Buttons[0]?.Node.SetActive(CurrentPage > 0);
        Buttons[1]?.Node.SetActive(CurrentPage < Game.StoryPages.Count - 1);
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
        var bg = DialogPanel?.FindChild("bg");
        if (bg == null) return;
        var from = new Vector3(0, 1, 1);
        bg.LocalScale = from;
        var tween = bg.GetComponent<ScaleTween>() ?? bg.AddComponent(new ScaleTween());
        // The body's tween also shrinks the book away when it closes; a page opens smoothly instead of with that snap.
        tween.Ease = Ease.OutCubic;
        tween.Duration = PageTurnTime;
        tween.From = from;
        tween.To = Vector3.One;
        tween.Enabled = true;
        tween.Restart();
    }

    public override void CloseDialog(int state)
    {
        if (DialogPanel?.FindChild("bg")?.GetComponent<ScaleTween>() is { } tween) tween.Ease = Ease.InBack;
        base.CloseDialog(state);
    }

    protected override void OnButton(string btnname, string tagname)
    {
        switch (btnname)
        {
            case "beforebtn": BeforePage(); break;
            case "nextbtn": NextPage(); break;
            case "closebtn": CloseDialog(0); break;
        }
    }
}
