using System.Diagnostics;
using Raylib_cs;
using Wrenlow.Desktop.Audio;
using Wrenlow.Desktop.Notifications;
using Wrenlow.Desktop.Rendering.Recording;
using Wrenlow.Desktop.Rendering;
using Wrenlow.Desktop.Scripting;
using Wrenlow.Platform.Audio;
using Wrenlow.Platform.Diagnostics;
using Wrenlow.Platform.Rendering;
using Wrenlow.Platform.Resources;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Services;
using Wrenlow.Platform.Storage;
using Wrenlow.Platform.Timing;
using Wrenlow.Platform.World;
using Wrenlow.Startup;
using Wrenlow.State;

namespace Wrenlow.Desktop.Hosting;

/// <summary>
/// The game in a real window: opens the save, the window and the speakers, runs the engine's
/// frames at 60 a second (fewer while the picture stands still, only ambient motion moves or the window
/// is in the background, see <see cref="FramePacer"/>) with the mouse as the finger and Escape as the back key, draws each
/// frame (none while minimised, though the frames and clocks run on), and on closing runs the quit
/// hooks, commits the save and lets go of everything it loaded.
/// The gyroscope and the camera the command line chose are the engine's before the game's services.
/// Any set of scene builders can run in it (the game's, or a test's).
/// </summary>
public sealed class DesktopHost(DesktopOptions options, IReadOnlyList<ISceneBuilder> scenes, string firstScene, Action<Engine, string>? installServices = null)
{
    /// <summary>Longest frame the game is told about: after a stall the world jumps at most this far. Well above a
    /// frame at the background's 10 a second, so uneven frames there lose no time.</summary>
    public const float LongestFrame = 0.25f;

    readonly WindowKeeper _window = new(options.DataDir);

    // Without a sound device there is no volume to set.
    readonly BackgroundMute _backgroundMute = new(volume => { if (Raylib.IsAudioDeviceReady()) Raylib.SetMasterVolume(volume); });

    /// <summary>Calls for the window from a second start of the game, or a click on one of its notifications.</summary>
    readonly WindowSummons _summons = new();

    /// <summary>Whether the player is away from the window, as the last frame found: the game's news waits for that.</summary>
    bool _inBackground;

    /// <summary>Asks for the quit as closing the window does, from the moment the game starts.</summary>
    QuitSignals? _signals;

    /// <summary>Runs until the window closes, the game quits, a signal asks it to, the time is up or the script fails; returns the exit code.</summary>
    public int Run()
    {
        using var signals = _signals = new QuitSignals();
        var sceneName = options.Scene ?? firstScene;
        if (!scenes.Any(s => s.SceneName == sceneName))
            return NoSuchScene(sceneName);
        ScriptPlayer? script = null;
        if (options.ScriptPath != null)
        {
            try
            {
                script = new ScriptPlayer(InputScript.Load(options.ScriptPath), Path.GetFileName(options.ScriptPath));
            }
            catch (ScriptException bad)
            {
                Console.Error.WriteLine(bad.Message);
                return CommandLine.UsageError;
            }
            catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"wrenlow: cannot read the script {EchoQuote.Of(options.ScriptPath)}: {unreadable.Message}");
                return CommandLine.UsageError;
            }
        }

        var resources = ResourceLoader.NextToProgram();
        if (InstallationCheck.Problem(resources) is { } broken)
        {
            Console.Error.WriteLine($"wrenlow: {broken}");
            return 1;
        }
        using var session = DataFolderSession.Open(options.DataDir, _summons, out var refusal);
        if (session == null)
        {
            // The player looking for the game is shown the window they already have.
            if (refusal.HeldByAnotherGame && InstanceDoorbell.Ring(options.DataDir))
            {
                Console.Out.WriteLine($"wrenlow: {refusal.Problem}: its window was called to the front");
                return 0;
            }
            Console.Error.WriteLine($"wrenlow: {refusal.Problem}");
            return 1;
        }
        AppDomain.CurrentDomain.UnhandledException += LogCrash;
        using var frameLog = FrameLog.FromEnvironment();
        try
        {
            if (!OpenWindow(resources)) return 1;
            frameLog?.WindowUp();
            try
            {
                return RunWindow(session.Store, resources, sceneName, script, frameLog);
            }
            finally
            {
                _window.Keep();
                Raylib.CloseWindow();
            }
        }
        catch (Exception crash)
        {
            // Written down with its stack; the session then commits what the save holds.
            Log.Info($"the game stopped on an error: {crash}");
            return 1;
        }
        finally
        {
            AppDomain.CurrentDomain.UnhandledException -= LogCrash;
        }
    }

    /// <summary>An error on another thread ends the process at once; the log hears of it first.</summary>
    static void LogCrash(object sender, UnhandledExceptionEventArgs e) => Log.Info($"the game stopped on an error: {e.ExceptionObject}");

    public const string NoDisplay = "wrenlow: cannot open a window: there is no display (without one, run under xvfb-run -a)";

    int NoSuchScene(string sceneName)
    {
        var known = string.Join(", ", scenes.Select(s => s.SceneName));
        if (options.Scene != null)
        {
            Console.Error.WriteLine($"wrenlow: there is no scene \"{sceneName}\" (scenes: {known})");
            return CommandLine.UsageError;
        }
        Console.Error.WriteLine($"wrenlow: there is no scene to open: the game has no scene \"{sceneName}\" yet" +
                                (known.Length > 0 ? $" (scenes: {known}; pick one with --scene)" : ""));
        return 1;
    }

    bool OpenWindow(ResourceLoader resources)
    {
        // Raylib cannot recover from a window system that is not there; say so before trying.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.Error.WriteLine(NoDisplay);
            return false;
        }
        // Raylib's own warnings (tall accents bigger than the font size, a missing sound card) are expected and said better by the host.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        // Always running: a minimised window would otherwise stop the loop inside Raylib, and with it the clocks and --quit-after.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow);
        // The monitor's size is known only once the window system is up, so a larger window asked for opens
        // at the usual size first and grows to what the monitor can show.
        var first = options.StartSize is { Width: <= 540, Height: <= 960 } small ? small : new WindowSize(540, 960);
        Raylib.InitWindow(first.Width, first.Height, "Wrenlow");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine(NoDisplay);
            return false;
        }
        WindowIcon.Set(resources);
        // --window wins over the placement the last run kept.
        if (options.StartSize is { } asked) FitAsked(asked, first);
        else if (WindowPlacement.Load(options.DataDir) is { } kept) _window.Restore(kept);
        else FitToMonitor();
        Raylib.SetWindowMinSize(WindowSize.Minimum.Width, WindowSize.Minimum.Height);
        // Escape is the game's back key, not Raylib's way out.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);
        return true;
    }

    static void FitToMonitor()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var (width, height) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var size = StartSize.For(width, height);
        Raylib.SetWindowSize(size.Width, size.Height);
        if (width > 0 && height > 0) Raylib.SetWindowPosition((width - size.Width) / 2, (height - size.Height) / 2);
    }

    static void FitAsked(WindowSize asked, WindowSize first)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var (width, height) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var size = StartSize.Within(asked, width, height);
        if (size != asked) Log.Info($"--window {asked} is larger than the screen ({width}x{height}); the window opens at {size}");
        if (size != first) Raylib.SetWindowSize(size.Width, size.Height);
    }

    int RunWindow(SqliteKeyValueStore store, ResourceLoader resources, string sceneName, ScriptPlayer? script, FrameLog? frameLog)
    {
        var audio = RaylibAudio.Open();
        var engine = new Engine(resources, new SystemWallClock(), new GameRandom(), audio);
        var renderer = new SceneRenderer(engine.Resources);
        var capture = new WindowFrameCapture(letterbox => renderer.DrawComplete(engine, letterbox));
        ICameraSource? cameras = null;
        var notifier = SystemNotifier.For(resources, () => _inBackground, _summons);
        try
        {
            cameras = DesktopSensors.Install(engine, options);
            if (notifier != null) engine.Services.Set(notifier);
            engine.Store = store;
            if (store.Restored is { } restored) engine.Services.Set(restored);
            engine.Services.Set(new StartLanguage { FirstStart = options.SystemLanguage, ForRun = options.Language });
            engine.RegisterScenes(scenes);
            engine.Services.Set<IScreenCapture>(capture);
            engine.PreparedSceneDrawable = () => renderer.PreparedSceneReady(engine);
            int exitCode;
            try
            {
                installServices?.Invoke(engine, options.DataDir);
                engine.AfterFrame = store.Commit;
                engine.LoadSceneNow(sceneName);
                exitCode = RunFrames(engine, audio, renderer, capture, script, frameLog);
            }
            catch (ResourceFault fault)
            {
                // A broken installation stops the start with one clear line (on the terminal and in the log), not half a game.
                Log.Info(fault.Message);
                return 1;
            }
            if (options.CapturePath != null) DrawFrame(engine, renderer, capture, options.CapturePath);
            engine.Quit();
            store.Dispose(); // the last commit, before the window and its resources go
            return exitCode;
        }
        finally
        {
            (notifier as IDisposable)?.Dispose();
            (cameras as IDisposable)?.Dispose();
            capture.Dispose();
            renderer.Dispose();
            audio.Dispose();
        }
    }

    int RunFrames(Engine engine, IAudioBackend audio, SceneRenderer renderer, WindowFrameCapture capture, ScriptPlayer? script, FrameLog? frameLog)
    {
        var input = new RaylibInput();
        var pacer = new FramePacer();
        var entrance = new SceneEntrance(engine);
        // Frames are timed here rather than by Raylib, which times only the frames it draws.
        var clock = Stopwatch.StartNew();
        var lastFrameAt = TimeSpan.Zero;
        double elapsed = 0;
        var warming = false;
        while (!Raylib.WindowShouldClose() && !engine.QuitRequested && !(elapsed >= options.QuitAfterSeconds))
        {
            if (_signals?.Received is { } signal)
            {
                Log.Info($"{signal}: quitting as when the window is closed");
                break;
            }
            var now = clock.Elapsed;
            var scriptLine = script?.CurrentLine;
            var deltaTime = MathF.Min((float)(now - lastFrameAt).TotalSeconds, LongestFrame);
            lastFrameAt = now;
            input.Read(engine.Input, CurrentLetterbox(), readPointer: script is null or { Finished: true });
            script?.BeforeFrame(engine, deltaTime);
            if (script?.Failure is { } failure)
            {
                Console.Error.WriteLine($"wrenlow: {failure}");
                return 1;
            }
            // Photos saved since the last frame are reported before the game's frame, so it can show them in this one.
            capture.DeliverSavedPhotos();
            engine.RunFrame(deltaTime);
            var gameDone = clock.Elapsed;
            _window.Follow(engine.Input);
            if (_summons.Take()) ComeToTheFront();
            _backgroundMute.Follow(engine.MuteWhenUnfocused, Raylib.IsWindowFocused());
            audio.Update();
            renderer.Prepare(engine);
            var prepared = clock.Elapsed;
            // A playing script is the player at the window, whatever the window system says of its focus.
            var scripted = script is { Finished: false };
            _inBackground = !scripted && InBackground();
            var (picture, events) = ScreenFingerprint.WithEvents(renderer.PreparedList, engine.MainCamera);
            var rate = pacer.NextRate(deltaTime, picture, events,
                playerActs: scripted || !engine.Input.Quiet || Raylib.IsWindowResized(),
                inBackground: _inBackground, gameRate: engine.TargetFrameRate > 0 ? engine.TargetFrameRate : 60);
            FollowFrameRate(rate);
            var capturePath = script?.TakePendingCapture();
            var drawn = entrance.ShouldDraw(engine) || capturePath != null;
            if (Raylib.IsWindowMinimized() && capturePath == null) RestMinimised(rate);
            else if (!drawn) Raylib.PollInputEvents();
            else Show(engine, renderer, capture, capturePath);
            if (frameLog != null)
            {
                var shown = clock.Elapsed;
                frameLog.Frame((shown - now).TotalMilliseconds, (gameDone - now).TotalMilliseconds, (prepared - gameDone).TotalMilliseconds,
                    (shown - prepared).TotalMilliseconds, engine.SceneName, scriptLine);
            }
            elapsed += deltaTime;
            // Once the first picture is up, so as not to delay it.
            if (!warming)
            {
                warming = true;
                CodeWarmup.Start();
            }
        }
        return 0;
    }

    /// <summary>Restored if minimised, shown if hidden, raised and given the focus.</summary>
    static void ComeToTheFront()
    {
        if (Raylib.IsWindowMinimized()) Raylib.RestoreWindow();
        if (Raylib.IsWindowHidden()) Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Raylib.SetWindowFocused();
    }

    static bool InBackground() => !Raylib.IsWindowFocused() || Raylib.IsWindowHidden() || Raylib.IsWindowMinimized();

    /// <summary>Nothing to draw into: the window's events are still heard, and the frame waits its turn as a drawn one would.</summary>
    static void RestMinimised(int rate)
    {
        Raylib.PollInputEvents();
        Raylib.WaitTime(1.0 / rate);
    }

    int _frameRate = 60;

    /// <summary>Raylib waits out the rest of each frame at the rate it was last given.</summary>
    void FollowFrameRate(int rate)
    {
        if (rate == _frameRate) return;
        _frameRate = rate;
        Raylib.SetTargetFPS(rate);
    }

    static void DrawFrame(Engine engine, SceneRenderer renderer, WindowFrameCapture capture, string? capturePath)
    {
        renderer.Prepare(engine);
        Show(engine, renderer, capture, capturePath);
    }

    /// <summary>Draws the frame the renderer has prepared.</summary>
    static void Show(Engine engine, SceneRenderer renderer, WindowFrameCapture capture, string? capturePath)
    {
        var letterbox = CurrentLetterbox();
        // A picture of the window must hold every picture of the frame, even one still on its way.
        var complete = capturePath != null || capture.PicturesAsked;
        if (complete) renderer.CompleteHostDrawnPictures();
        RaylibDraw.BeginDrawing();
        if (complete) renderer.DrawComplete(engine, letterbox);
        else renderer.Draw(engine, letterbox);
        capture.WriteDrawnFrame(letterbox);
        if (capturePath != null) ScreenCapture.Write(capturePath);
        RaylibDraw.EndDrawing();
    }

    static Letterbox CurrentLetterbox() => Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
}
