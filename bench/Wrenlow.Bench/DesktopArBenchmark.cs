using System.Diagnostics;
using Raylib_cs;
using Wrenlow.Desktop.Hosting;
using Wrenlow.Desktop.Rendering;
using Wrenlow.Desktop.SelfTest;
using Wrenlow.Platform.Audio;
using Wrenlow.Platform.Input;
using Wrenlow.Platform.Resources;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Storage;
using Wrenlow.Platform.Timing;

namespace Wrenlow.Bench;

/// <summary>
/// The desktop AR view in a real window (under xvfb-run where there is no display), twice. First the
/// host's AR self-test scene turning steadily under a held arrow key, each frame the built-in
/// camera's view into its panorama drawn, then the birds in perspective over it: the host's drawing
/// of a frame alone (preparing and drawing, after the game's frame) and what it allocates. Then the
/// game's own AR hunt, its view swaying about its bird (<see cref="ArHunt"/>): the whole frame as the
/// host runs it against the replay of its own frame's Raylib calls, in turns.
/// Targets: no allocation in the host's drawing; at most 16 ms for it at 540 × 960 even under a
/// software renderer (Xvfb's), so the view keeps 60 frames a second; the hunt's frame at most 1.1 ×
/// the replay.
/// </summary>
public static class DesktopArBenchmark
{
    const int Width = 540, Height = 960;
    const int Frames = 600;
    const float Step = 1f / 60f;

    public static void Run(TextWriter output)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            output.WriteLine("desktop AR view: skipped, no display (run: xvfb-run -a dotnet run -c Release --project bench/Wrenlow.Bench -- ar)");
            return;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitWindow(Width, Height, "Wrenlow AR benchmark");
        Raylib.SetTargetFPS(0);
        try
        {
            SelfTestDrawing(output);
            HuntAgainstReplay(output);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    static void SelfTestDrawing(TextWriter output)
    {
        var data = Directory.CreateTempSubdirectory("wrenlow-bench-ar-").FullName;
        var engine = new Engine(ResourceLoader.NextToProgram(), new SystemWallClock(), new GameRandom(7), new SilentAudio()) { Store = new MemoryKeyValueStore() };
        var renderer = new SceneRenderer(engine.Resources);
        var cameras = DesktopSensors.Install(engine, new DesktopOptions { DataDir = data, PicturesDir = data });
        try
        {
            engine.RegisterScene(new ArSelfTestScene());
            engine.LoadSceneNow(ArSelfTestScene.Name);
            engine.Input.SetKey(Key.Right, true);
            var letterbox = Letterbox.Fit(Width, Height);
            for (var i = 0; i < 120; i++) Frame(engine, renderer, letterbox);

            long allocated = 0;
            var drawing = new Stopwatch();
            for (var i = 0; i < Frames; i++) allocated += Frame(engine, renderer, letterbox, drawing);
            output.WriteLine($"desktop AR view at {Width} × {Height}, turning: drawing a frame takes {drawing.Elapsed.TotalMilliseconds / Frames:0.00} ms (target <= 16 ms), " +
                             $"allocating {allocated / (double)Frames:0} bytes (target 0)");
        }
        finally
        {
            (cameras as IDisposable)?.Dispose();
            renderer.Dispose();
            Directory.Delete(data, recursive: true);
        }
    }

    static void HuntAgainstReplay(TextWriter output)
    {
        using var game = new DesktopGame(Letterbox.Fit(Width, Height));
        game.Seconds(FullGarden.FirstGardenSeconds);
        var hunt = new ArHunt(game.Engine);
        hunt.Open(game.Frame);
        void Frame()
        {
            hunt.Steer();
            game.Frame();
        }
        for (var i = 0; i < 120; i++) Frame();
        DesktopBenchmark.AgainstReplay(output, game, "desktop AR frame", "the bird, its sparkles and the camera's panorama drawn",
            recording => ArHunt.CheckDrawn(game.Engine, recording), 1.1, Frame);
    }

    /// <summary>A frame as the host runs it; returns the bytes the host's drawing allocated.</summary>
    static long Frame(Engine engine, SceneRenderer renderer, Letterbox letterbox, Stopwatch? drawing = null)
    {
        engine.RunFrame(Step);
        var before = GC.GetAllocatedBytesForCurrentThread();
        drawing?.Start();
        renderer.Prepare(engine);
        Raylib.BeginDrawing();
        renderer.Draw(engine, letterbox);
        Raylib.EndDrawing();
        drawing?.Stop();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
