using Wrenlow.Platform.Ui;
using Wrenlow.State;
using Wrenlow.Ui;

namespace Wrenlow.Dialogs;

/// <summary>
/// The guide dialog, which lives on "Canvas6" across scenes. It walks through the lines of one guide
/// (the garden's, the birdhouse's or the AR hunt's), a line per tap. Its arrow reads as "next" until the last line, then closes it;
/// the close button in its corner puts it away at any line.
/// </summary>
public sealed class GuideDialog : Screen
{
    public enum GuideKind
    {
        Garden = 0,
        Birdhouse = 1,
        ArHunt = 2,
    }

    /// <summary>One guide: its lines, how many of them were loaded, and the word that titles it.</summary>
    sealed record Guide(Func<GameState, List<string>> Lines, Func<GameState, int> Count, int TitleWord);

    /// <summary>The guides by <see cref="GuideKind"/>.</summary>
    static readonly Guide[] Guides =
    [
        new(s => s.GuideLines, s => s.GuideLineCount, 15),
        new(s => s.RoomGuideLines, s => s.RoomGuideLineCount, 16),
        new(s => s.ArGuideLines, s => s.ArGuideLineCount, 23),
    ];

    public required Text LineText { get; init; }

    public required Text TitleText { get; init; }

    /// <summary>The arrow to the next line, which closes the guide after its last.</summary>
    public required Button NextButton { get; init; }

    /// <summary>The corner's close button: the guide goes at once, whatever line it is on.</summary>
    public required Button CloseButton { get; init; }

    /// <summary>The line on show, from 0.</summary>
    public int LineShown;

    protected override IEnumerable<Text?> LanguageTexts => [LineText, TitleText];

    /// <summary>Opens the guide of <paramref name="kind"/> from its first line.</summary>
    public void ShowGuide(GuideKind kind)
    {
        Session.State.DialogGuide = kind;
        OpenDialog();
    }

    protected override void Start()
    {
        base.Start();
        Engine.KeepAlive(Node);
        OnClick(NextButton, NextOrClose);
        OnClick(CloseButton, () => CloseDialog());
    }

    public override void OpenDialog()
    {
        base.OpenDialog();
        OnReset();
    }

    public override void OnReset()
    {
        LineShown = 0;
        var state = Session.State;
        if (GuideOf(state.GuideKind) is not { } guide) return;
        LineText.Content = guide.Lines(state)[0];
        TitleText.Content = state.Words[guide.TitleWord];
    }

    /// <summary>Shows the next line; false once the guide has run out of lines.</summary>
    public bool NextGuideLine()
    {
        LineShown++;
        var state = Session.State;
        if (GuideOf(state.GuideKind) is not { } guide) return true;
        // The count loaded with the guide decides where it ends, not how many lines the list holds.
        if (LineShown >= guide.Count(state)) return false;
        LineText.Content = guide.Lines(state)[LineShown];
        return true;
    }

    void NextOrClose()
    {
        if (!NextGuideLine()) CloseDialog();
    }

    /// <summary>The word that titles the guide of <paramref name="kind"/>.</summary>
    public static int TitleWordOf(GuideKind kind) => Guides[(int)kind].TitleWord;

    /// <summary>The guide the game state says is on show; none for a number that is no guide.</summary>
    static Guide? GuideOf(int kind) => kind >= 0 && kind < Guides.Length ? Guides[kind] : null;
}
