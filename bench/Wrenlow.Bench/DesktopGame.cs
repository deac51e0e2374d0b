using Wrenlow.Desktop.Hosting;
using Wrenlow.Desktop.Rendering.Recording;
using Wrenlow.Desktop.Rendering;
using Wrenlow.Platform.Audio;
using Wrenlow.Platform.Resources;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Services;
using Wrenlow.Platform.Storage;
using Wrenlow.Platform.Timing;
using Wrenlow.Platform.Ui;
using Wrenlow.Share;
using Wrenlow.Startup;
using Wrenlow.State;

namespace Wrenlow.Bench;

/// <summary>
/// The game in the benchmark's open window with the desktop host's own renderer, photo capture,
/// steered gyroscope and built-in camera, its save in memory and its data and pictures folders in a
/// temporary folder (never the player's home). Frames run as the host runs them, at a fixed step; clicks go through the engine's input
/// as scripted clicks do.
/// </summary>
sealed class DesktopGame : IDisposable
{
    public const float Step = 1f / 60f;

    public DesktopGame(Letterbox letterbox)
    {
        Letterbox = letterbox;
        Engine = new Engine(ResourceLoader.NextToProgram(), new SystemWallClock(), new GameRandom(7), new SilentAudio())
        {
            Store = new MemoryKeyValueStore(),
        };
        Renderer = new SceneRenderer(Engine.Resources);
        Capture = new WindowFrameCapture(box => Renderer.DrawComplete(Engine, box));
        DataFolder = Directory.CreateTempSubdirectory("wrenlow-bench-").FullName;
        PicturesFolder = Path.Combine(DataFolder, "pictures");
        var options = new DesktopOptions { DataDir = DataFolder, PicturesDir = PicturesFolder };
        _cameras = DesktopSensors.Install(Engine, options);
        Engine.RegisterScenes(GameEntry.Scenes);
        Engine.Services.Set<IScreenCapture>(Capture);
        Engine.PreparedSceneDrawable = () => Renderer.PreparedSceneReady(Engine);
        DesktopServices.Install(Engine, options);
        GameEntry.InstallServices(Engine, DataFolder);
        // The figures are taken in Japanese, the language with the most letters to get ready, whatever machine runs them.
        Engine.Services.Set(new StartLanguage { FirstStart = GameState.Language.Japanese });
        if (Engine.Services.Get<PictureFolder>()?.Path != PicturesFolder)
            throw new InvalidOperationException("the benchmark's photos would not go to its own temporary pictures folder");
        Engine.LoadSceneNow(GameEntry.FirstScene);
        _entrance = new SceneEntrance(Engine);
    }

    readonly ICameraSource _cameras;
    readonly SceneEntrance _entrance;

    public Engine Engine { get; }

    public SceneRenderer Renderer { get; }

    public WindowFrameCapture Capture { get; }

    public Letterbox Letterbox { get; }

    public string DataFolder { get; }

    public string PicturesFolder { get; }

    /// <summary>
    /// One frame as the desktop host runs it: saved photos heard of, the game's frame, the pictures
    /// the host draws itself (the built-in camera's), then the drawing with the capture's turn before it is shown.
    /// </summary>
    public void Frame() => FrameAt(Letterbox);

    /// <summary>The same frame with the canvas placed by <paramref name="letterbox"/> instead of the game's own.</summary>
    public void FrameAt(Letterbox letterbox)
    {
        Capture.DeliverSavedPhotos();
        Engine.RunFrame(Step);
        if (_entrance.ShouldDraw(Engine)) DrawAt(letterbox);
        else Renderer.Prepare(Engine);
    }

    /// <summary>Only the drawing of a frame: what the game shows now, drawn again.</summary>
    public void DrawAt(Letterbox letterbox)
    {
        Renderer.Prepare(Engine);
        var complete = Capture.PicturesAsked;
        if (complete) Renderer.CompleteHostDrawnPictures();
        RaylibDraw.BeginDrawing();
        if (complete) Renderer.DrawComplete(Engine, letterbox);
        else Renderer.Draw(Engine, letterbox);
        Capture.WriteDrawnFrame(letterbox);
        RaylibDraw.EndDrawing();
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Frame();
    }

    public void Seconds(double seconds) => Frames((int)Math.Round(seconds / Step));

    /// <summary>Runs frames until a touch can reach the widget of this name (a dialog about to open), for at most two seconds.</summary>
    public void WaitUntilClickable(string objectName)
    {
        for (var frames = 0; WidgetLookup.FindClickable(Engine, objectName, out _, out var whyNot) == null; frames++)
        {
            if (frames * Step > 2) throw new InvalidOperationException(whyNot);
            Frame();
        }
    }

    /// <summary>
    /// Puts a finger down on the middle of the widget of this name for one frame and lifts it; the
    /// click lands on the next frame, which the caller runs. The widget must hold still meanwhile
    /// (a dialog that is still growing moves its buttons from under the finger).
    /// </summary>
    public void PressAndLift(string objectName)
    {
        if (WidgetLookup.FindClickable(Engine, objectName, out var point, out var whyNot) == null) throw new InvalidOperationException(whyNot);
        Engine.Input.SetPointer(point, held: true);
        Frame();
        Engine.Input.SetPointer(point, held: false);
    }

    /// <summary>A whole click: pressed, lifted, and the frame it lands on.</summary>
    public void Click(string objectName)
    {
        PressAndLift(objectName);
        Frame();
    }

    public void Dispose()
    {
        (_cameras as IDisposable)?.Dispose();
        Capture.Dispose();
        Renderer.Dispose();
        Directory.Delete(DataFolder, recursive: true);
    }
}
