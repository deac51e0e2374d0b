using System.Numerics;
using Wrenlow.Platform.Hosting;
using Wrenlow.Platform.Input;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Services;
using Wrenlow.Platform.Ui;
using Wrenlow.State;
using Wrenlow.Ui;
using Wrenlow.Video;

namespace Wrenlow.Balance.Play;

/// <summary>
/// One start of the real game on a player's save, in the headless host, from the logo to quitting:
/// the clock, the taps a player makes and what the screen shows. The player's own pace is in whole
/// seconds (a tap takes two, what it starts shows within one more), so a run takes the same time
/// whatever the longest frame, and only the frame's own effect on the game differs.
/// </summary>
public sealed class AppRun : IDisposable
{
    /// <summary>
    /// The simulator's longest frame, while the player waits. Each touch and key is a frame of 60 a second, as are
    /// the frames just after a click (a button acts 0.1 s later) and the start of the app (the logo's steps do not
    /// carry a frame's overshoot), so a tap starts what it starts on the moment it would for a player, and every
    /// wait ends when it would. The garden's timers carry what a frame overshoots, so longer frames only move when
    /// within its frame a timer comes round; half a second (exact in binary, so the frames' sums are exact) is the
    /// longest that keeps the save of 60 frames a second key for key over an hour of each kind of player
    /// (<c>FrameStepTests</c>). With 0.75 s or 1 s the hour of "keeps it open" soon takes other eggs and feeds
    /// other birds, and the boosts' countdowns of "video watcher" end a second apart.
    /// </summary>
    public const float SimulatorStep = 0.5f;

    /// <summary>A tap at the player's pace: the finger rests a second on the glass, and is lifted for a second before the
    /// next, at any frame, so what can happen between finger down and up (a notice popping up over the button)
    /// happens as often.</summary>
    const double FingerDown = 1, FingerUp = 1;

    /// <summary>A key press or a turn of the wheel, and the wait after it.</summary>
    const double KeyTakes = 1;

    /// <summary>What a tap starts (a button's action, which waits for its press animation; a dialog popping open or
    /// closing) shows within this.</summary>
    const double ActionShows = 1;

    /// <summary>The logo and the loading screen take a few seconds; a start that shows no title in this long is stuck.</summary>
    const double LongestStartUp = 30;

    /// <summary>The title fades and the first guide, on a first start, opens after it.</summary>
    const double TitleFades = 2;

    /// <summary>A tap whose effect does not show after this many tries is a fault of the simulation, not of patience.</summary>
    const int MostTries = 4;

    /// <summary>A list turned this many times without the widget coming into view does not hold it.</summary>
    const int MostWheelTurns = 40;

    /// <summary>Wheel notches a player turns at a time while looking for something in a list.</summary>
    const float NotchesATurn = 3;

    /// <summary>A wait shorter than this is over: it is the rounding of the frames' lengths.</summary>
    public static readonly TimeSpan Instant = TimeSpan.FromTicks(10);

    /// <summary>What a count of frames may be short of a wait by the rounding of their lengths.</summary>
    const double Tolerance = 1e-6;

    /// <summary>Frames of 60 a second after a click: a button acts after its 0.1 s press animation, on the sixth or
    /// seventh of them.</summary>
    const int InputSettlesFrames = 7;

    readonly HeadlessHost _host;
    readonly float _longestFrame;

    AppRun(HeadlessHost host, float longestFrame) => (_host, _longestFrame) = (host, longestFrame);

    /// <summary>Starts the app on <paramref name="save"/> at <paramref name="now"/>, waiting in frames of at most
    /// <paramref name="step"/> seconds, and plays the start through to the running garden.</summary>
    public static AppRun Start(PlayerSave save, DateTime now, int seed, float step)
    {
        var host = new HeadlessHost(GameEntry.Scenes, save, now, seed);
        var engine = host.Engine;
        // The game's own outside services, kept in memory: nothing is written to disk.
        engine.Services.Set<IEventStatistics>(new MemoryEventStatistics());
        engine.Services.Set<IRewardedVideoNetwork>(VideoNetwork.BuiltIn(engine, new BuiltInVideoSettings { Fill = VideoFill.All, Seed = seed }));
        engine.Services.Set<IGyroscope>(new NoGyroscope());
        var run = new AppRun(host, step);
        run.PlayTheStart();
        return run;
    }

    void PlayTheStart()
    {
        _host.Start(GameEntry.FirstScene);
        for (var waited = 0; !TitleShows(); waited++)
        {
            if (waited > LongestStartUp) throw new InvalidOperationException($"the app shows no title {LongestStartUp} s after starting (scene \"{Scene}\")");
            _host.Seconds(1);
        }
        // The gold earned away is announced over the title and covers its start button: its own button closes it.
        for (var tries = 0; Game.Mode == GameState.GameMode.Title; tries++)
        {
            if (tries == MostTries) throw new InvalidOperationException("the title does not start the game: " + WhyNot("startbtn"));
            if (!TryClick("startbtn")) TryClick("closebtn");
            _host.Seconds(TitleFades);
        }
        ClearDialogs();
    }

    bool TitleShows() => Scene == "main" && Game.Mode == GameState.GameMode.Title && Engine.Find("startbtn") != null;

    public Engine Engine => _host.Engine;

    public GameState Game => GameSession.Of(Engine).State;

    public DateTime Now => _host.WallClock.Now;

    public string Scene => _host.Engine.SceneName;

    // ---- time ----

    /// <summary>Open play with nothing tapped.</summary>
    public void Play(TimeSpan span) => Wait(span.TotalSeconds);

    /// <summary>Closes the app; the time until the next start passes outside the game.</summary>
    public void Quit() => _host.Quit();

    public void AwayFor(TimeSpan span) => _host.AwayFor(span);

    // ---- taps ----

    /// <summary>Taps the widget of that name a finger reaches, and waits for its action; false when no such widget is reachable.</summary>
    bool TryClick(string widget)
    {
        if (WidgetLookup.FindClickable(Engine, widget, out var point, out _) == null) return false;
        Tap(point);
        Wait(ActionShows);
        return true;
    }

    /// <summary>
    /// Taps the widget of that name until <paramref name="happened"/> shows its effect. A notice can pop
    /// up over the widget by itself, even between the finger going down and coming up; it is tapped away
    /// and the widget tapped again. False when the effect never shows.
    /// </summary>
    public bool ClickUntil(string widget, Func<bool> happened)
    {
        for (var tries = 0; tries < MostTries; tries++)
        {
            if (tries > 0) ClearDialogs();
            if (TryClick(widget))
            {
                LetDialogsMove();
                if (happened()) return true;
            }
        }
        return false;
    }

    /// <summary>Taps the widget of that name inside the object <paramref name="owner"/>, where another widget elsewhere has the same name.</summary>
    public void ClickIn(string owner, string widget)
    {
        var node = Engine.FindIncludingInactive(owner)?.FindInSubtree(widget) ?? throw new InvalidOperationException($"\"{owner}\" shows no \"{widget}\"");
        var point = WidgetLookup.ClickPoint(Engine, node, out var whyNot) ?? throw new InvalidOperationException($"\"{widget}\" of \"{owner}\" cannot be tapped: {whyNot}");
        Tap(point);
        Wait(ActionShows);
    }

    /// <summary>Whether the widget of that name can be tapped now.</summary>
    public bool CanClick(string widget) => WidgetLookup.FindClickable(Engine, widget, out _, out _) != null;

    string WhyNot(string widget)
    {
        WidgetLookup.FindClickable(Engine, widget, out _, out var whyNot);
        return whyNot;
    }

    /// <summary>Where a finger tries on a thing in the world: its middle, then a little to each side, for one partly covered.</summary>
    static readonly Vector2[] TryOffsets = [Vector2.Zero, new(-0.35f, 0), new(0.35f, 0), new(0, 0.35f), new(0, -0.35f)];

    /// <summary>A tap on something in the world (a bird), through the camera, on a part of it no interface covers;
    /// false when every part tried is covered.</summary>
    public bool TapWorld(Node target)
    {
        var camera = Engine.MainCamera;
        if (camera == null) return false;
        var centre = new Vector2(target.WorldPosition.X, target.WorldPosition.Y);
        foreach (var offset in TryOffsets)
        {
            if (Engine.Ui.HitTest(camera.WorldToCanvas(centre + offset)) != null) continue;
            Tap(camera.WorldToCanvas(centre + offset), onButton: false);
            return true;
        }
        return false;
    }

    /// <summary>Turns the mouse wheel over a list until its widget is in view, then taps it <paramref name="times"/> times
    /// (as fast as the widget takes taps) and waits for the last one's action; false when it never comes into view.</summary>
    public bool TapInList(Node widget, Node list, int times = 1)
    {
        for (var turn = 0; WidgetLookup.ClickPoint(Engine, widget, out _) == null; turn++)
        {
            if (turn == MostWheelTurns) return false;
            var towardsStart = IsTowardsStart(widget, list);
            // The list moves with the wheel at once; nothing waits for a later frame.
            _host.Wheel(UiGeometry.Center(list), towardsStart ? NotchesATurn : -NotchesATurn);
            Wait(KeyTakes - _host.Step);
        }
        var point = WidgetLookup.ClickPoint(Engine, widget, out _)!.Value;
        // A button takes the next tap once the last one's action has run, which happens while the next one goes down.
        for (var tap = 0; tap < times; tap++) Tap(point);
        Wait(ActionShows);
        return true;
    }

    /// <summary>A widget above (or left of) the list's middle lies towards the list's start.</summary>
    static bool IsTowardsStart(Node widget, Node list)
    {
        var (w, l) = (UiGeometry.Center(widget), UiGeometry.Center(list));
        return list.GetComponent<ScrollRect>() is { Vertical: false } ? w.X < l.X : w.Y > l.Y;
    }

    /// <summary>The back key, which closes the topmost dialog.</summary>
    public void Back()
    {
        // The back key acts on its own frame.
        _host.Key(Key.Escape);
        Wait(KeyTakes - _host.Step);
        Wait(ActionShows);
    }

    void Tap(Vector2 canvasPoint, bool onButton = true)
    {
        // A finger down acts on its own frame (a bird is fed); only a button's click, as the finger lifts, acts later.
        _host.Press(canvasPoint);
        Wait(FingerDown - _host.Step);
        _host.Release(canvasPoint);
        if (onButton) WaitAfterClick(FingerUp - _host.Step);
        else Wait(FingerUp - _host.Step);
    }

    /// <summary>A wait after a click, whose first frames are a player's: what the click starts (a button's action
    /// after its press animation) happens on the frame it would for the player.</summary>
    void WaitAfterClick(double seconds)
    {
        var frames = Math.Min(InputSettlesFrames, (int)Math.Floor(seconds / _host.Step + Tolerance));
        _host.Frames(frames);
        Wait(seconds - frames * _host.Step);
    }

    /// <summary>Lets <paramref name="seconds"/> pass in frames of at most the longest frame, ending when the wait does
    /// (to the rounding of a frame's length, less than <see cref="Instant"/>).</summary>
    void Wait(double seconds)
    {
        if (_longestFrame <= _host.Step)
        {
            _host.Seconds(seconds);
            return;
        }
        var end = Now + TimeSpan.FromSeconds(seconds);
        for (var left = seconds; left >= Instant.TotalSeconds; left = (end - Now).TotalSeconds) _host.Frame((float)Math.Min(left, _longestFrame));
    }

    /// <summary>Puts away every dialog that opened by itself (notices, the story book, guides), as a player taps them away.</summary>
    public void ClearDialogs()
    {
        for (var back = 0; OpenDialogs() is { Count: > 0 } open; back++)
        {
            if (back == MostTries) throw new InvalidOperationException($"in the scene \"{Scene}\" the back key does not close {string.Join(", ", open.Select(d => d.GetType().Name))}");
            Back();
        }
    }

    /// <summary>Waits for dialogs that are still opening or closing: a tap on a moving dialog may miss.</summary>
    public void LetDialogsMove() => Wait(ActionShows);

    /// <summary>Whether the dialog on the object of that name is open.</summary>
    public bool IsOpen(string dialog) => Engine.FindComponent<Screen>(dialog) is { DialogPanel.ActiveInHierarchy: true };

    List<Screen> OpenDialogs()
    {
        var open = new List<Screen>();
        Engine.Walk(node =>
        {
            if (node.GetComponent<Screen>() is { DialogPanel.ActiveInHierarchy: true } screen && IsDialog(screen)) open.Add(screen);
        });
        return open;
    }

    /// <summary>The screens' own layers (the garden's title, the second garden's veil) are not dialogs: the back key leaves them be.
    /// Passing news that goes by itself holds nothing up, so a player waits for nothing there.</summary>
    static bool IsDialog(Screen screen) => screen.ClosesOnBack && !screen.GoesByItself;

    public void Dispose() => _host.Dispose();
}
