/*
 * Tests the guide dialog, which shows one line at a time and uses "closebtn" both to turn to the
 * next line and, on the last one, to close. LoadGuides puts the texts and line counts of the three
 * guides into the game state, ShowGuide picks a guide, and the tests tap and read the line shown.
 * The dialog comes from DialogWorld, which creates it outside the scene.
 */
using Wrenlow.Dialogs;
using Wrenlow.Startup;

namespace Wrenlow.Tests.Dialogs;

public sealed class GuideDialogTests : IDisposable
{
    readonly DialogWorld _world = new();

    public void Dispose() => _world.Dispose();

    GuideDialog Guide => _world.Tutorial;

    bool IsOpen => Guide.DialogPanel!.ActiveSelf;

    /// <summary>Every guide holds ten lines, "guide K line N"; how many of them it shows is its loaded count.</summary>
    void LoadGuides(int garden, int room, int ar)
    {
        var s = _world.State;
        foreach (var (lines, kind) in new[] { (s.GuideLines, 0), (s.RoomGuideLines, 1), (s.ArGuideLines, 2) })
            lines.AddRange(Enumerable.Range(0, 10).Select(n => $"guide {kind} line {n}"));
        (s.GuideLineCount, s.RoomGuideLineCount, s.ArGuideLineCount) = (garden, room, ar);
    }

    [Theory]
    // guide, its loaded line count, the word of its title
    [InlineData(GuideDialog.GuideKind.Garden, 3, "word 15")]
    [InlineData(GuideDialog.GuideKind.Birdhouse, 1, "word 16")]
    [InlineData(GuideDialog.GuideKind.ArHunt, 5, "word 23")]
    public void A_guide_turns_line_by_line_and_its_last_press_closes_it(GuideDialog.GuideKind guide, int count, string title)
    {
        LoadGuides(3, 1, 5);
        var kind = (int)guide;

        Guide.ShowGuide(guide);
        Assert.Equal(kind, _world.State.GuideKind);
        Assert.Equal(title, Guide.TitleText.Content);
        Assert.Equal($"guide {kind} line 0", Guide.LineText.Content);

        for (var line = 1; line < count; line++)
        {
            _world.Tap("closebtn");
            Assert.True(IsOpen);
            Assert.Equal($"guide {kind} line {line}", Guide.LineText.Content);
        }
        _world.Tap("closebtn");
        _world.Settle();
        Assert.False(IsOpen);
    }

    [Fact]
    public void Every_opening_starts_the_guide_from_its_first_line()
    {
        LoadGuides(4, 4, 4);
        Guide.ShowGuide(GuideDialog.GuideKind.Birdhouse);
        _world.Tap("closebtn");
        _world.Tap("closebtn");
        Assert.Equal(2, Guide.LineShown);

        Guide.ShowGuide(GuideDialog.GuideKind.ArHunt);
        Assert.Equal(0, Guide.LineShown);
        Assert.Equal("guide 2 line 0", Guide.LineText.Content);
    }

    [Fact]
    public void The_guide_dialog_stays_for_the_whole_run()
    {
        var guide = Guide;
        _world.Engine.LoadScene("intro");
        _world.Host.Frames(2);
        Assert.Equal("intro", _world.Engine.SceneName);
        Assert.Same(guide, _world.Engine.FindComponent<GuideDialog>("Canvas6"));
        Assert.True(guide.Node.IsLongLived);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void The_close_button_in_the_corner_puts_the_guide_away_at_any_line(int linesTurned)
    {
        // The garden guide gets six lines, so after two turns it is still open and the corner
        // button is what closes it.
        LoadGuides(6, 1, 5);
        Guide.ShowGuide(GuideDialog.GuideKind.Garden);
        for (var line = 0; line < linesTurned; line++) _world.Tap("closebtn");
        Assert.True(IsOpen);

        _world.Tap(GuideDialogLayout.CloseName);
        _world.Settle();

        Assert.False(IsOpen);
    }
}
