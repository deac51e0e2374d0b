/*
 * Plays short input scripts against a headless engine and checks on which frame each click lands,
 * how long a command waits and what a failure says. The constructor starts OneButtonScene, whose
 * buttons cover the cases: plain, hidden, late, covered and found by dragging. Script parses the
 * text and Play alternates BeforeFrame, where the player feeds input or fails, with RunFrame,
 * where the scene reacts. Clicks go into a log shared by the scene and the test, with the engine's
 * frame number as evidence.
 */
using System.Numerics;
using Wrenlow.Desktop.Scripting;
using Wrenlow.Platform.Hosting;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Ui;

namespace Wrenlow.Desktop.Tests.Host;

/// <summary>The script player drives a headless engine frame by frame, as the desktop host does.</summary>
public sealed class ScriptPlayerTests : IDisposable
{
    /// <summary>
    /// Used both as the host's step and as the time given to the player, so seconds in a script
    /// turn into frames at 60 to the second.
    /// </summary>
    const float Step = 1 / 60f;

    sealed class OneButtonScene(List<string> log) : ISceneBuilder
    {
        public string SceneName => "buttons";

        public void Build(SceneRoot scene)
        {
            var canvas = Canvas.CreateRoot("Canvas");
            var node = new Node("okbtn") { Size = new Vector2(200, 100) };
            node.AddComponent(new Image());
            var button = node.AddComponent(new Button());
            button.Clicked += () => log.Add($"click at frame {scene.Engine.Clock.FrameCount}");
            // Nothing activates this one, so a script that names it must fail as if it did not
            // exist.
            var hidden = new Node("hiddenbtn") { Size = new Vector2(200, 100) };
            hidden.AddComponent(new Button());
            hidden.SetActive(false);
            var late = new Node("latebtn") { LocalPosition = new Vector3(0, 300, 0), Size = new Vector2(200, 100) };
            late.AddComponent(new Image());
            late.AddComponent(new Button()).Clicked += () => log.Add($"late click at frame {scene.Engine.Clock.FrameCount}");
            late.SetActive(false);
            // Active, but under "cover", which has the same centre, is larger (300 by 200 over 200
            // by 100) and is added to the canvas after it.
            var covered = new Node("coveredbtn") { LocalPosition = new Vector3(0, -300, 0), Size = new Vector2(200, 100) };
            covered.AddComponent(new Button());
            var cover = new Node("cover") { LocalPosition = new Vector3(0, -300, 0), Size = new Vector2(300, 200) };
            cover.AddComponent(new Image());
            canvas.Add(node);
            canvas.Add(hidden);
            canvas.Add(late);
            canvas.Add(covered);
            canvas.Add(cover);
            // Sits on the canvas, which is active from the start, and not on the widget it has to
            // wake.
            canvas.AddComponent(new ShowAfter(late, LateSeconds));
            var found = new Node("foundbtn") { LocalPosition = new Vector3(0, 450, 0), Size = new Vector2(200, 100) };
            found.AddComponent(new Image());
            found.AddComponent(new Button());
            found.SetActive(false);
            canvas.Add(found);
            canvas.AddComponent(new ShowAfterDragging(found, DragToFind));
            scene.Add(canvas);
        }
    }

    /// <summary>
    /// 30 frames at 60 to the second, well inside the player's patience for a click.
    /// </summary>
    const double LateSeconds = 0.5;

    /// <summary>Shows a widget once some seconds have passed, as a dialog that opens late.</summary>
    sealed class ShowAfter(Node widget, double seconds) : Component
    {
        protected override void Update()
        {
            if (!widget.ActiveSelf && Engine.Clock.Time >= seconds) widget.SetActive(true);
        }
    }

    /// <summary>
    /// Far more than one step: at the 30 units the test's script asks for, it takes 30 of them.
    /// </summary>
    const float DragToFind = 900;

    /// <summary>Shows a widget once the finger has dragged this far in all, as a bird comes into view when the player looks round.</summary>
    sealed class ShowAfterDragging(Node widget, float distance) : Component
    {
        /// <summary>
        /// The length of the path, not the distance from its start, so dragging back and forth
        /// still adds up.
        /// </summary>
        float _dragged;
        Vector2 _last;

        protected override void Update()
        {
            var input = Engine.Input;
            // The frame of the press is left out: the pointer may have jumped there from
            // elsewhere, and that jump is no drag. The last position is stored on each update,
            // held or not, so the next difference covers one frame.
            if (input.PointerHeld && !input.PointerDown) _dragged += Vector2.Distance(input.PointerPosition, _last);
            _last = input.PointerPosition;
            if (_dragged >= distance) widget.SetActive(true);
        }
    }

    readonly List<string> _log = new();
    readonly HeadlessHost _host;

    public ScriptPlayerTests()
    {
        // Done here and not in a field initializer because the scene needs _log. xUnit makes a new
        // instance for each test, so frame numbers and log start afresh.
        _host = new HeadlessHost([new OneButtonScene(_log)], step: Step);
        _host.Start("buttons");
    }

    public void Dispose() => _host.Dispose();

    /// <summary>Plays the script until it ends or fails, at most <paramref name="frames"/> frames; returns the frames run.</summary>
    int Play(ScriptPlayer player, int frames = 1000)
    {
        var ran = 0;
        while (!player.Finished && player.Failure == null && ran < frames)
        {
            player.BeforeFrame(_host.Engine, Step);
            // BeforeFrame can fail the script itself. Leaving here keeps that frame from being run
            // or counted, so the result is the number of frames completed before the failure.
            if (player.Failure != null) break;
            _host.Engine.RunFrame(Step);
            ran++;
        }
        return ran;
    }

    /// <summary>
    /// The name goes to the parser and to the player, since either may report an error and both
    /// begin it with "s.txt:" and the line.
    /// </summary>
    static ScriptPlayer Script(string text) => new(InputScript.Parse(text, "s.txt"), "s.txt");

    [Fact]
    public void A_click_presses_on_one_frame_and_releases_on_the_next()
    {
        var frames = Play(Script("click okbtn"));

        Assert.Equal(2, frames);
        Assert.Equal(["click at frame 2"], _log);
    }

    [Fact]
    public void A_wait_lets_its_seconds_of_frames_pass()
    {
        var frames = Play(Script("wait 0.5\nclick okbtn"));

        Assert.Equal(30 + 2, frames);
        Assert.Equal(["click at frame 32"], _log);
    }

    [Fact]
    public void Press_and_release_by_hand_click_too_and_points_are_read_from_the_top_left()
    {
        // The button sits in the middle of the canvas: 360, 640 from either corner.
        Play(Script("press 360 600\nrelease 380 660\npress 360 100\nrelease 360 100"));

        // The button is 100 high around 640, so it spans 590 to 690: 600 and 660 both hit it,
        // while the second pair at 100 misses and adds nothing.
        Assert.Equal(["click at frame 2"], _log);
    }

    [Theory]
    [InlineData("wait 0.1\nclick nobtn", "s.txt:2: click: there is no active widget named \"nobtn\"")]
    [InlineData("click hiddenbtn", "s.txt:1: click: there is no active widget named \"hiddenbtn\"")]
    [InlineData("click coveredbtn", "s.txt:1: click: \"coveredbtn\" cannot be clicked: \"cover\" covers it")]
    public void A_click_on_a_widget_that_is_not_there_stops_the_script_with_its_line(string text, string failure)
    {
        var player = Script(text);

        Play(player);

        Assert.Equal(failure, player.Failure);
        Assert.Empty(_log);
    }

    [Fact]
    public void A_click_on_a_name_of_control_characters_and_endless_length_quotes_it_escaped_and_cut()
    {
        var player = Script("click \u001b[2J\u0007" + new string('w', 5_000_000));

        Play(player);

        // 80 characters of the name are kept, counted before escaping: the escape character, "[2J"
        // and the bell make 5, and 75 letters follow.
        Assert.Equal($"s.txt:1: click: there is no active widget named \"\\u001B[2J\\u0007{new string('w', 75)}…\"", player.Failure);
    }

    [Fact]
    public void A_click_on_a_widget_no_touch_reaches_is_tried_for_two_seconds_of_frames_then_fails()
    {
        var player = Script("click coveredbtn");

        var frames = Play(player);

        // Two seconds at 60 frames each is 120. Rounding is needed because Step is a float and the
        // quotient may fall just short of a whole number.
        Assert.Equal((int)Math.Round(ScriptPlayer.ClickPatience / Step), frames);
        Assert.NotNull(player.Failure);
    }

    [Fact]
    public void A_click_on_a_widget_that_shows_late_waits_for_it_and_the_script_goes_on()
    {
        Play(Script("click latebtn\nclick okbtn"));

        // Shown during frame 30, the widget is pressed on the next frame and clicked on release, one later.
        var shown = (int)Math.Round(LateSeconds / Step);
        // With shown at 30 this gives 32 and 34: the second click starts only after the first is
        // released, pressing on 33 and releasing on 34.
        Assert.Equal([$"late click at frame {shown + 2}", $"click at frame {shown + 4}"], _log);
    }

    [Fact]
    public void A_drag_until_drags_round_and_round_until_its_widget_shows_then_lets_go()
    {
        var player = Script("drag-until foundbtn 30 0");

        Play(player);

        Assert.Null(player.Failure);
        Assert.True(player.Finished);
        Assert.True(_host.Engine.Find("foundbtn")!.ActiveSelf);
        // Play stops as soon as the script is finished, so one more frame runs before the pointer
        // is checked.
        _host.Engine.RunFrame(Step);
        Assert.False(_host.Engine.Input.PointerHeld);
    }

    /// <summary>
    /// A step of zero, one too large, a missing number and two values that are not finite. The
    /// exception comes while Script builds the player, before a frame is run.
    /// </summary>
    [Theory]
    [InlineData("drag-until foundbtn 0 0")]
    [InlineData("drag-until foundbtn 500 0")]
    [InlineData("drag-until foundbtn left")]
    [InlineData("drag-until foundbtn NaN 1")]
    [InlineData("drag-until foundbtn 1 Infinity")]
    public void A_drag_until_without_a_sensible_step_is_refused_with_its_line(string text) =>
        Assert.StartsWith("s.txt:1: drag-until needs NAME DX DY", Assert.Throws<ScriptException>(() => Script(text)).Message);

    [Fact]
    public void A_drag_until_that_never_finds_its_widget_gives_up()
    {
        var player = Script("drag-until hiddenbtn 10 10");

        // The limit is raised because 20 seconds are 1200 frames, more than Play's default of
        // 1000.
        var frames = Play(player, 5000);

        Assert.StartsWith("s.txt:1: drag-until: dragged for 20 s and there is no active widget named \"hiddenbtn\"", player.Failure);
        Assert.Equal((int)Math.Round(ScriptPlayer.DragPatience / Step), frames);
    }

    [Fact]
    public void A_capture_waits_for_the_frame_it_asked_for_and_is_taken_once()
    {
        var player = Script("wait 0.05\ncapture a.png\ntype hi");

        // 0.05 seconds are 3 frames, and none of them may offer a capture yet.
        for (var i = 0; i < 3; i++)
        {
            player.BeforeFrame(_host.Engine, Step);
            _host.Engine.RunFrame(Step);
            Assert.Null(player.TakePendingCapture());
        }
        player.BeforeFrame(_host.Engine, Step);
        // Reading the name also clears it, so the next call gives null. The "type" line is still
        // to come, which is why the script is not finished.
        Assert.Equal("a.png", player.TakePendingCapture());
        Assert.Null(player.TakePendingCapture());
        Assert.False(player.Finished);
    }
}
