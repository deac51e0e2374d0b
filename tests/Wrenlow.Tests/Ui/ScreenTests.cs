/*
 * Drives the shared behaviour of a Screen through a small test screen on a headless host: delayed
 * button actions and their lock, dialogs, toggles, language fonts and sound switches. Each test
 * first calls Screen(), which builds the scene, starts it and runs one frame, so the test's own
 * input begins on frame 2. Results are read from the screen's Log, from the state of nodes and
 * from the audio the host recorded. Time is counted at 60 frames a second, so the number of frames
 * run before an assert matters.
 */
using System.Numerics;
using Wrenlow.Platform.Hosting;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Tweens;
using Wrenlow.Platform.Ui;
using Wrenlow.State;
using Wrenlow.Tests.Support;
using Wrenlow.Ui;

namespace Wrenlow.Tests.Ui;

public sealed class ScreenTests : IDisposable
{
    /// <summary>A screen that writes down what reaches its actions, and when.</summary>
    sealed class TestScreen : Screen
    {
        public readonly List<string> Log = new();

        public required Button OkButton { get; init; }
        public required Button CloseButton { get; init; }
        public required Toggle MusicSwitch { get; init; }
        public required Text Title { get; init; }
        public required Button[] Rows { get; init; }

        protected override void Start()
        {
            // The frame number is taken when the action runs, not when the button is tapped, so a
            // test can measure the delay between the two.
            OnClick(OkButton, () => Log.Add($"button okbtn@{Engine.Clock.FrameCount}"));
            OnClick(CloseButton, () => Log.Add($"button closebtn@{Engine.Clock.FrameCount}"));
            OnToggle(MusicSwitch, isOn => Log.Add($"toggle musictoggle {isOn}"));
            // The index is passed as an argument, so each row keeps its own number. A lambda that
            // read i itself would see 3, its value after the loop, for every row.
            for (var i = 0; i < Rows.Length; i++) OnClick(Rows[i], i, row => Log.Add($"row {row}"));
            base.Start();
        }

        protected override IEnumerable<Text?> LanguageTexts => [Title];

        /// <summary>
        /// Logs the font Title holds at this moment, which shows whether the font was assigned
        /// before the texts are set.
        /// </summary>
        protected override void SetLanguage() => Log.Add("fonts " + Title.Font?.Path);

        public void Sfx(SoundPlayer.Sound t) => PlaySound(t);

        public void Bgm(SoundPlayer.Sound t) => PlayMusic(t);

        public void Stop(SoundPlayer.Sound t) => StopSound(t);
    }

    /// <summary>
    /// Null until Screen() has run. Dispose releases only the host held here, so a test calls
    /// Screen() once.
    /// </summary>
    HeadlessHost? _host;

    public void Dispose() => _host?.Dispose();

    static Node Widget<T>(Node parent, string name, Vector2 at, string tag = "Untagged") where T : Selectable, new()
    {
        var node = parent.Add(new Node(name) { Tag = tag, LocalPosition = new Vector3(at, 0), Size = new Vector2(100, 60) });
        node.AddComponent(new Image());
        node.AddComponent(new T());
        return node;
    }

    (HeadlessHost Host, TestScreen Screen) Screen(bool withBg = true, bool withSound = true)
    {
        _host = new HeadlessHost([new SceneOf("s", s =>
        {
            if (withSound) s.Add(SoundPlayer.CreatePlayer(s.Engine));
            var canvas = s.Add(Canvas.CreateRoot("Canvas"));
            var a = Widget<Button>(canvas, "okbtn", new Vector2(-200, 0), "part");
            var b = Widget<Button>(canvas, "closebtn", new Vector2(200, 0));
            // The clip lasts 0.2 s, but the click tests expect the action 0.1 s after the click,
            // when the scale is at its smallest.
            b.AddComponent(new NodeAnimation { Clip = new AnimationClip("press", [new AnimationTrack(AnimatedProperty.Scale, [new Keyframe(0, Vector3.One), new Keyframe(0.1f, new Vector3(0.9f)), new Keyframe(0.2f, Vector3.One)])]) });
            var t = Widget<Toggle>(canvas, "musictoggle", new Vector2(0, 300));
            t.Add(new Node("Background")).Add(new Node("Checkmark")).Add(new Node("checkpic")).SetActive(false);
            var panel = canvas.Add(new Node("popup") { Size = new Vector2(600, 800) });
            if (withBg) panel.Add(new Node("bg") { Size = new Vector2(600, 800) });
            var list = panel.Add(new Node("content") { Size = new Vector2(500, 100), LocalPosition = new Vector3(0, 50, 0) });
            // Centres at x -150, 0 and 150 with a width of 100 leave gaps of 50, so a click at a
            // row's centre meets that row alone.
            var rows = Enumerable.Range(0, 3).Select(i => Widget<Button>(canvas, "row" + i, new Vector2(-150 + 150 * i, -300)).GetComponent<Button>()!).ToArray();
            canvas.AddComponent(new TestScreen
            {
                OkButton = a.GetComponent<Button>()!,
                CloseButton = b.GetComponent<Button>()!,
                MusicSwitch = t.GetComponent<Toggle>()!,
                Title = canvas.Add(new Node("title")).AddComponent(new Text()),
                Rows = rows,
                DialogPanel = panel,
                ScrollContent = list,
            });
        })]);
        _host.Start("s");
        _host.Frames(1);
        return (_host, _host.Engine.Find("Canvas")!.GetComponent<TestScreen>()!);
    }

    List<string> Touches() => _host!.Audio.Played.Where(p => p == "touch").ToList();

    [Fact]
    public void Two_quick_taps_on_two_buttons_dispatch_only_the_first_but_both_sound()
    {
        var (host, ui) = Screen();
        host.Click("closebtn");   // its press animation keeps the dispatch pending for 0.1 s
        host.Click("okbtn");      // two frames later: swallowed by the lock
        host.Frames(10);
        // Frame 1 ran in Screen(), closebtn is clicked on frame 3, and its delay of 6 frames gives
        // 9. The okbtn click lands on frame 5, while that action is still pending. It is dropped,
        // not queued: the ten extra frames would have let a queued action show up in the log.
        Assert.Equal(new[] { "button closebtn@9" }, ui.Log.Where(l => l.StartsWith("button")));
        Assert.Equal(2, Touches().Count);
    }

    [Theory]
    // button, frames after the click on which the action runs (60 frames a second)
    [InlineData("okbtn", 1)]      // no animation: the next frame
    [InlineData("closebtn", 6)]   // a press animation: 0.1 s later
    public void A_click_reaches_its_action_at_least_one_frame_later(string button, int framesLater)
    {
        var (host, ui) = Screen();
        host.Click(button);           // press on frame 2, click on frame 3
        host.Frames(10);
        var dispatched = ui.Log.Single(l => l.StartsWith("button"));
        Assert.EndsWith("@" + (3 + framesLater), dispatched);
    }

    [Theory]
    // with a "bg" body the close takes 0.3 s (18 frames); without, one frame
    [InlineData(true, 18)]
    [InlineData(false, 1)]
    public void A_dialog_opens_at_full_size_and_closes_after_its_animation(bool withBg, int closeFrames)
    {
        var (host, ui) = Screen(withBg);
        // Scrolls the list away first: opening must put it back to zero, not to the y of 50 it was
        // built with.
        ui.ScrollContent!.LocalPosition = new Vector3(0, 300, 0);
        ui.OpenDialog();
        Assert.True(ui.DialogPanel!.ActiveSelf);
        Assert.Equal(Vector3.Zero, ui.ScrollContent.LocalPosition);
        ui.CloseDialog();
        Assert.True(ui.IsTouchLocked);
        // Pins the exact frame: with a bg, 0.3 s is 18 frames, so the panel is still up after 17
        // and gone after one more. Without a bg this runs no frames at all.
        host.Frames(closeFrames - 1);
        Assert.True(ui.DialogPanel.ActiveSelf);
        host.Frames(1);
        Assert.False(ui.DialogPanel.ActiveSelf);
        Assert.False(ui.IsTouchLocked);
        // Closing leaves the bg shrunk to zero, so opening again has to restore its scale, or the
        // panel would be active with an invisible body.
        if (withBg) Assert.Equal(0f, ui.DialogPanel.FindChild("bg")!.LocalScale.X, 3);

        ui.OpenDialog();
        Assert.True(ui.DialogPanel.ActiveSelf);
        if (withBg) Assert.Equal(Vector3.One, ui.DialogPanel.FindChild("bg")!.LocalScale);
    }

    [Fact]
    public void Closing_while_a_dispatch_is_pending_is_ignored()
    {
        var (host, ui) = Screen();
        ui.OpenDialog();
        host.Press(UiGeometry.Center(host.Engine.Find("closebtn")!));
        host.Release(UiGeometry.Center(host.Engine.Find("closebtn")!));
        // The release has clicked closebtn, whose action waits 0.1 s, so this call arrives while
        // the touch lock is held.
        ui.CloseDialog();
        host.Seconds(1);
        // The action of closebtn only writes to the log, so nothing but the CloseDialog call could
        // close the panel. One second is longer than the 0.3 s a close takes, so a close that was
        // merely postponed would show as well.
        Assert.True(ui.DialogPanel!.ActiveSelf);
    }

    [Fact]
    public void A_toggle_tells_its_action_at_once_shows_its_check_picture_and_sounds()
    {
        var (host, ui) = Screen();
        host.Click("musictoggle");
        Assert.Contains("toggle musictoggle True", ui.Log);
        // The picture starts inactive and the second click hides it again, so it is looked up
        // among inactive nodes too.
        Assert.True(host.Engine.FindIncludingInactive("checkpic")!.ActiveSelf);
        host.Click("musictoggle");
        Assert.False(host.Engine.FindIncludingInactive("checkpic")!.ActiveSelf);
        Assert.Equal(2, Touches().Count);
    }

    [Fact]
    public void A_row_of_a_list_hands_its_action_its_own_item()
    {
        var (host, ui) = Screen();
        host.Click("row2");
        // Lets the action of row2 run before the next tap, which the lock would otherwise swallow.
        // Rows have no press animation, so two frames are enough.
        host.Frames(2);
        host.Click("row0");
        host.Frames(2);
        Assert.Equal(["row 2", "row 0"], ui.Log.Where(l => l.StartsWith("row")));
    }

    [Theory]
    [InlineData(GameState.Language.English, "font/COOKIERUN BOLD")]
    [InlineData(GameState.Language.Korean, "font/COOKIERUN BOLD")]
    [InlineData(GameState.Language.Japanese, "font/corp_round_v1")]
    [InlineData(GameState.Language.Vietnamese, "font/FrancoisOne-Regular")]
    public void Every_text_gets_the_font_of_the_language_before_the_texts_are_set(GameState.Language language, string font)
    {
        var (host, ui) = Screen();
        host.Game().CurrentLanguage = language;
        ui.ApplyLanguageFont();
        Assert.Equal($"fonts {font}", ui.Log.Last());

        // A value with no font of its own must keep the font set just before, whichever of the
        // four cases that was.
        host.Game().CurrentLanguage = (GameState.Language)7;
        ui.ApplyLanguageFont();
        Assert.Equal($"fonts {font}", ui.Log.Last());
    }

    [Fact]
    public void Sounds_and_music_honour_their_switches_and_stopping_works_whatever_they_are()
    {
        var (host, ui) = Screen();
        var state = host.Game();
        state.IsSoundOn = false;
        ui.Sfx(SoundPlayer.Sound.coin);
        state.IsMusicOn = false;
        ui.Bgm(SoundPlayer.Sound.bgm1);
        ui.Stop(SoundPlayer.Sound.bgm2);
        state.IsSoundOn = true;
        state.IsMusicOn = true;
        ui.Sfx((SoundPlayer.Sound)42);
        ui.Bgm(SoundPlayer.Sound.bgm2);
        // In order: coin leaves no event while sound is off; bgm1 with music off is recorded as a
        // stop; the explicit stop of bgm2 goes through although both switches are off. With both
        // on again, the undefined sound 42 plays as touch, and bgm2 starts.
        Assert.Equal(new[] { ("bgm1", false), ("bgm2", false), ("touch", true), ("bgm2", true) },
            host.Audio.Events.Select(e => (e.Source, e.Played)));
    }

    [Fact]
    public void Without_a_sound_player_a_click_still_works_silently()
    {
        var (host, ui) = Screen(withSound: false);
        host.Click("okbtn");
        host.Frames(2);
        Assert.Contains(ui.Log, l => l.StartsWith("button okbtn"));
        // The click would normally play touch, so an empty list shows that the sound was skipped
        // while the action still ran.
        Assert.Empty(host.Audio.Events);
    }
}
