using Wrenlow.Platform.Scene;

namespace Wrenlow;

/// <summary>
/// The guide dialog, which lives on "Canvas6" across scenes. It walks through the lines of one guide
/// (the garden's, the birdhouse's or the AR hunt's), a line per tap. Its arrow reads as "next" until the last line, then closes it;
/// the close button in its corner puts it away at any line.
/// </summary>
public sealed class GuideDialog : Screen
{
    /// <summary>One guide: its lines, how many of them were loaded, and the word that titles it.</summary>
    sealed record Guide(Func<GameState, List<string>> Lines, Func<GameState, int> Count, int TitleWord);

    /// <summary>The guides by <c>tutorialkind</c>.</summary>
    static readonly Guide[] Guides =
    [
        new(s => s.GuideLines, s => s.GuideLineCount, 15),
        new(s => s.RoomGuideLines, s => s.RoomGuideLineCount, 16),
        new(s => s.ArGuideLines, s => s.ArGuideLineCount, 23),
    ];

    /// <summary>The line on show, from 0.</summary>
    public int TutorialCount;

    /// <summary>Opens the guide of <paramref name="kind"/> (0 garden, 1 birdhouse, 2 AR hunt) from its first line.</summary>
    public static void ShowGuide(int kind)
    {
        Singleton<GameState>.Instance.GuideKind = kind;
        Engine.Current.FindComponent<GuideDialog>("Canvas6")?.OpenDialog();
    }

    protected override void Start()
    {
        base.Start();
        Engine.KeepAlive(Node);
    }

    public override void OpenDialog()
    {
        base.OpenDialog();
        OnReset();
    }

    public override void OnReset()
    {
        TutorialCount = 0;
        var state = Singleton<GameState>.Instance;
        if (GuideOf(state.GuideKind) is not { } guide) return;
        Texts[0]!.Content = guide.Lines(state)[0];
        Texts[1]!.Content = state.Words[guide.TitleWord];
    }

    /// <summary>Shows the next line; false once the guide has run out of lines.</summary>
    public bool NextGuideLine()
    {
        TutorialCount++;
        var state = Singleton<GameState>.Instance;
        if (GuideOf(state.GuideKind) is not { } guide) return true;
        // The count loaded with the guide decides where it ends, not how many lines the list holds.
        if (TutorialCount >= guide.Count(state)) return false;
        Texts[0]!.Content = guide.Lines(state)[TutorialCount];
        return true;
    }

    static Guide? GuideOf(int kind) => kind >= 0 && kind < Guides.Length ? Guides[kind] : null;

    /// <summary>The corner's close button: the guide goes at once, whatever line it is on. ("closebtn" is the arrow to the next line.)</summary>
    public const string CloseName = "guideclosebtn";

    protected override void OnButton(string btnname, string tagname)
    {
        if (btnname == "closebtn" && !NextGuideLine()) CloseDialog(0);
        if (btnname == CloseName) CloseDialog(0);
    }
}
