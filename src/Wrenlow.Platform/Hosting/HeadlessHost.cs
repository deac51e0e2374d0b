using System.Numerics;
using Wrenlow.Platform.Audio;
using Wrenlow.Platform.Input;
using Wrenlow.Platform.Resources;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Storage;
using Wrenlow.Platform.Timing;
using Wrenlow.Platform.Ui;
using Wrenlow.Platform.World;

namespace Wrenlow.Platform.Hosting;

/// <summary>
/// Runs the game's scenes with no window, no GPU and no speakers, at a fixed step on a fake clock.
/// Tests and benchmarks drive it like a player: click widgets by name, press and drag the pointer,
/// press keys, let frames and seconds pass, move the wall clock, and read what the game shows.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultStep = 1f / 60f;

    public HeadlessHost(IEnumerable<ISceneBuilder> scenes, IKeyValueStore? store = null, DateTime? start = null, int seed = 1234,
        string? assetRoot = null, float step = DefaultStep)
    {
        Step = step;
        Store = store ?? new MemoryKeyValueStore();
        WallClock = new ManualWallClock(start ?? new DateTime(2026, 6, 1, 9, 0, 0, DateTimeKind.Local));
        Random = new GameRandom(seed);
        Engine = null!;
        Audio = new RecordingAudio(() => Engine.Clock.FrameCount);
        Engine = new Engine(assetRoot == null ? ResourceLoader.NextToProgram() : new ResourceLoader(assetRoot), WallClock, Random, Audio);
        Engine.Store = Store;
        Engine.RegisterScenes(scenes);
        Engine.AfterFrame = Store.Commit;
    }

    public Engine Engine { get; }

    public IKeyValueStore Store { get; }

    public ManualWallClock WallClock { get; }

    public GameRandom Random { get; }

    public RecordingAudio Audio { get; }

    /// <summary>Seconds per frame.</summary>
    public float Step { get; }

    /// <summary>Whether the wall clock moves with the frames (as it does for a player), or only by hand.</summary>
    public bool WallClockFollowsFrames { get; set; } = true;

    /// <summary>Opens the first scene; its components start on the next frame.</summary>
    public HeadlessHost Start(string scene)
    {
        Engine.LoadSceneNow(scene);
        return this;
    }

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void Frames(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Frame(Step);
    }

    /// <summary>Runs one frame of <paramref name="seconds"/> (a host's frames are never quite even).</summary>
    public void Frame(float seconds)
    {
        if (WallClockFollowsFrames) WallClock.Advance(TimeSpan.FromSeconds(seconds));
        Engine.RunFrame(seconds);
    }

    /// <summary>Lets this many seconds of frames pass.</summary>
    public void Seconds(double seconds) => Frames((int)Math.Ceiling(seconds / Step - 1e-6));

    /// <summary>Time passes outside the game (the app closed, the phone asleep): the wall clock moves, no frame runs.</summary>
    public void AwayFor(TimeSpan span) => WallClock.Advance(span);

    // ---- pointer and keys ----

    /// <summary>Puts the pointer down at a canvas point (720 × 1280, origin bottom left) and runs a frame.</summary>
    public void Press(Vector2 canvasPoint)
    {
        Engine.Input.SetPointer(canvasPoint, held: true);
        Frames();
    }

    /// <summary>Moves the held pointer to a canvas point in steps of one frame each.</summary>
    public void Drag(Vector2 canvasPoint, int steps = 4)
    {
        var from = Engine.Input.PointerPosition;
        for (var i = 1; i <= steps; i++)
        {
            Engine.Input.SetPointer(Vector2.Lerp(from, canvasPoint, i / (float)steps), held: true);
            Frames();
        }
    }

    public void Release(Vector2 canvasPoint)
    {
        Engine.Input.SetPointer(canvasPoint, held: false);
        Frames();
    }

    /// <summary>A tap: down on one frame, up on the next.</summary>
    public void Tap(Vector2 canvasPoint)
    {
        Press(canvasPoint);
        Release(canvasPoint);
    }

    /// <summary>A tap at a world point, through the main camera.</summary>
    public void TapWorld(Vector2 worldPoint)
    {
        var camera = Engine.MainCamera ?? throw new InvalidOperationException("the scene has no camera to tap the world through");
        Tap(camera.WorldToCanvas(worldPoint));
    }

    /// <summary>
    /// Taps the centre of the active widget of this object name, as a finger would: the touch goes
    /// through the real hit test, so a widget covered by another cannot be clicked this way. Of
    /// several with the name, the one the touch reaches is tapped (the top dialog's "closebtn").
    /// Fails at once when none is reachable; a test lets frames pass itself.
    /// </summary>
    public void Click(string objectName)
    {
        if (WidgetLookup.FindClickable(Engine, objectName, out var centre, out var whyNot) == null)
            throw new InvalidOperationException(whyNot);
        Tap(centre);
    }

    /// <summary>The active widget (button, toggle, slider, text box) of this object name, shown on a canvas.</summary>
    public Node FindWidget(string objectName) =>
        WidgetLookup.FindActive(Engine, objectName) ?? throw new InvalidOperationException($"there is no active widget named \"{objectName}\"");

    public void Key(Key key)
    {
        Engine.Input.TapKey(key);
        Frames();
    }

    public void Type(string text)
    {
        foreach (var c in text) Engine.Input.Type(c);
        Frames();
    }

    public void Wheel(Vector2 canvasPoint, float notches)
    {
        Engine.Input.MovePointer(canvasPoint);
        Engine.Input.AddWheel(notches);
        Frames();
    }

    /// <summary>Closes the app: quit hooks, then the store's last commit.</summary>
    public void Quit()
    {
        Engine.Quit();
        Store.Commit();
    }

    public void Dispose() => Store.Dispose();
}
