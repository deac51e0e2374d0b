using Wrenlow.Platform.Scene;

namespace Wrenlow;

/// <summary>
/// The guide popup, which lives on "Canvas6" across scenes. It walks through the lines of one guide
/// (the garden's, the birdhouse's or the AR hunt's), a line per tap. Its one button reads as "next" until the last line, then closes it.
/// </summary>
public sealed class tutorialpopupmgr : baseui
{
    /// <summary>One guide: its lines, how many of them were loaded, and the word that titles it.</summary>
    sealed record Guide(Func<globalsingleton, List<string>> Lines, Func<globalsingleton, int> Count, int TitleWord);

    /// <summary>The guides by <c>tutorialkind</c>.</summary>
    static readonly Guide[] Guides =
    [
        new(s => s.tutorialstr, s => s.totaltutorial, 15),
        new(s => s.roomtutorialstr, s => s.totalroomtutorial, 16),
        new(s => s.artutorialstr, s => s.artotaltutorial, 23),
    ];

    /// <summary>The line on show, from 0.</summary>
    public int tutorialcount;

    /// <summary>Opens the guide of <paramref name="kind"/> (0 garden, 1 birdhouse, 2 AR hunt) from its first line.</summary>
    public static void ShowTutorial(int kind)
    {
        Singleton<globalsingleton>.Instance.tutorialkind = kind;
        Engine.Current.FindComponent<tutorialpopupmgr>("Canvas6")?.SetOpenPopUp();
    }

    protected override void Start()
    {
        base.Start();
        Engine.KeepAlive(Node);
    }

    public override void SetOpenPopUp()
    {
        base.SetOpenPopUp();
        OnReset();
    }

    public override void OnReset()
    {
        tutorialcount = 0;
        var state = Singleton<globalsingleton>.Instance;
        if (GuideOf(state.tutorialkind) is not { } guide) return;
        texts[0]!.Content = guide.Lines(state)[0];
        texts[1]!.Content = state.words[guide.TitleWord];
    }

    /// <summary>Shows the next line; false once the guide has run out of lines.</summary>
    public bool nexttutorial()
    {
        tutorialcount++;
        var state = Singleton<globalsingleton>.Instance;
        if (GuideOf(state.tutorialkind) is not { } guide) return true;
        // The count loaded with the guide decides where it ends, not how many lines the list holds.
        if (tutorialcount >= guide.Count(state)) return false;
        texts[0]!.Content = guide.Lines(state)[tutorialcount];
        return true;
    }

    static Guide? GuideOf(int kind) => kind >= 0 && kind < Guides.Length ? Guides[kind] : null;

    protected override void ButtonFuntion(string btnname, string tagname)
    {
        if (btnname == "closebtn" && !nexttutorial()) SetClosePopUp(0);
    }
}
