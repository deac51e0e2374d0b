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
public sealed class bookpopupmgr : baseui
{
    /// <summary>The book always has seven pages, whatever the story files hold.</summary>
    const int PageTotal = 7;

    const int KindsNeededWord = 24;

    /// <summary>How long a page takes to unfold.</summary>
    const float PageTurnTime = 0.3f;

    /// <summary>Page 1 opens at 10 kinds, each later one 10 more, and the last two both at 60.</summary>
    const int KindsPerPage = 10, LastThreshold = 5;

    /// <summary>The story page on show, from 0; the book's own, not the garden page.</summary>
    public int nowpage;

    static globalsingleton Game => Singleton<globalsingleton>.Instance;

    /// <summary>Turns the book to <paramref name="page"/>; the caller opens it afterwards.</summary>
    public void SetNowPage(int page) => nowpage = page;

    public override void SetOpenPopUp()
    {
        base.SetOpenPopUp();
        OnReset();
    }

    public override void OnReset()
    {
        texts[2]!.Content = totalbirdpopup2.Number(nowpage + 1) + " / " + totalbirdpopup2.Number(PageTotal);
        var picture = images[0]!;
        if (nowpage >= 0 && nowpage < Game.birdstorys.Count && Game.birdstorys[nowpage].isopen)
        {
            var story = Game.birdstorys[nowpage];
            texts[0]!.Content = story.name;
            texts[1]!.Content = story.content;
            picture.Sprite = Engine.Resources.LoadSprite("book/" + totalbirdpopup2.Number(nowpage + 1));
        }
        else
        {
            texts[0]!.Content = "???";
            texts[1]!.Content = totalbirdpopup2.Number(Math.Min(nowpage, LastThreshold) * KindsPerPage + KindsPerPage) + totalbirdpopup2.Word(KindsNeededWord);
            picture.Sprite = Engine.Resources.LoadSprite("book/0");
        }
        picture.SetNativeSize();
    }

    public void nextpage()
    {
        nowpage += 1;
        if (nowpage < Game.birdstorys.Count)
        {
            OnReset();
            PageAnimation();
        }
        else
        {
            nowpage = Game.birdstorys.Count - 1;
        }
    }

    public void beforepage()
    {
        nowpage -= 1;
        if (nowpage >= 0)
        {
            OnReset();
            PageAnimation();
        }
        else
        {
            nowpage = 0;
        }
    }

    /// <summary>The page unfolds from its spine to its full width.</summary>
    public void PageAnimation()
    {
        var bg = popuppanel?.FindChild("bg");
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

    public override void SetClosePopUp(int state)
    {
        if (popuppanel?.FindChild("bg")?.GetComponent<ScaleTween>() is { } tween) tween.Ease = Ease.InBack;
        base.SetClosePopUp(state);
    }

    protected override void ButtonFuntion(string btnname, string tagname)
    {
        switch (btnname)
        {
            case "beforebtn": beforepage(); break;
            case "nextbtn": nextpage(); break;
            case "closebtn": SetClosePopUp(0); break;
        }
    }
}
