using System.Diagnostics;
using Raylib_cs;
using Wrenlow.Desktop.Hosting;
using Wrenlow.Desktop.Rendering.Recording;
using Wrenlow.Platform.Scene;

namespace Wrenlow.Bench;

/// <summary>
/// The desktop game in a real window (run under xvfb-run where there is no display): how soon the
/// window shows; the garden with 60 birds and then the birdhouse with 90, each against the replay
/// of its own frame's Raylib calls, in turns (<see cref="ReplayedFrame"/>); the longest frame while
/// a photo of the garden is taken and saved; photos of the birdhouse from the share dialog's
/// "savebtn" to the file on disk; and the process's peak memory.
/// Targets: window within 1 s; garden and birdhouse frames at most 1.1 × their replay; no frame
/// over 33 ms while a photo is saved; a birdhouse photo on disk within 300 ms of the click; peak
/// memory at most 300 MB.
/// </summary>
public static class DesktopBenchmark
{
    const int Width = 540, Height = 960;
    const int BirdhousePhotos = 5;

    public static void Run(TextWriter output)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            output.WriteLine("desktop garden: skipped, no display (run: xvfb-run -a dotnet run -c Release --project bench/Wrenlow.Bench -- desktop)");
            return;
        }
        var started = Process.GetCurrentProcess().StartTime;
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitWindow(Width, Height, "Wrenlow benchmark");
        Raylib.SetTargetFPS(0);
        try
        {
            using var game = new DesktopGame(Letterbox.Fit(Width, Height));
            game.Frame();
            var shown = (DateTime.Now - started).TotalSeconds;
            output.WriteLine($"desktop window shown {shown:0.00} s after the process started (target <= 1 s)");

            game.Seconds(FullGarden.FirstGardenSeconds);
            FullGarden.Open(game.Engine, game.Frame);
            game.Frames(120);
            AgainstReplay(output, game, "desktop garden frame", $"{FullGarden.BirdsInView} birds of {FullGarden.Birds} in view and drawn",
                frame => FullGarden.CheckDrawn(game.Engine, frame, Width, Height), 1.1);

            var first = LongestFrameWhileSavingAPhoto(game, Path.Combine(game.DataFolder, "first.png"));
            var next = LongestFrameWhileSavingAPhoto(game, Path.Combine(game.DataFolder, "next.png"));
            output.WriteLine($"desktop garden, longest frame from asking for a {PhotoSize.For(game.Letterbox).WindowWidth}-pixel-wide photo until it is saved: " +
                             $"{first:0.0} ms for the first, {next:0.0} ms for the next (target <= 33 ms)");

            FullRoom.Open(game.Engine, game.Frame);
            game.Frames(120);
            AgainstReplay(output, game, "desktop birdhouse frame", $"{FullRoom.Birds} birds in view and drawn", frame => FullRoom.CheckDrawn(game.Engine, frame, Width, Height), 1.1);

            var photos = SaveButtonPhotos.Take(game, BirdhousePhotos);
            FullRoom.CheckFull(game.Engine);
            var (width, height) = (photos[0].Width, photos[0].Height);
            output.WriteLine($"desktop birdhouse, {photos.Count} photos ({width} × {height}) from the click on \"savebtn\" to the file on disk: " +
                             $"{Spread(photos.Select(p => p.ToFileMs))} ms (target <= 300 ms); longest frame meanwhile {Spread(photos.Select(p => p.LongestFrameMs))} ms (target <= 33 ms)");

            output.WriteLine($"peak memory of the whole run: {Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024):0} MB (target <= 300 MB)");
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// The game's frame (as the host runs it: the game, the renderer, the drawing) against the replay
    /// of the Raylib calls of one of its frames, in turns. Before every turn one more of the game's
    /// frames is recorded, untimed, and <paramref name="checkDrawn"/> stops the benchmark unless it
    /// drew what the figure names. <paramref name="frame"/>, the game's frame by default, is what
    /// the game's turns run.
    /// </summary>
    internal static void AgainstReplay(TextWriter output, DesktopGame game, string scene, string contents, Action<DrawRecording> checkDrawn, double target, Action? frame = null)
    {
        frame ??= game.Frame;
        var replay = new ReplayedFrame();
        void RecordAndCheck()
        {
            replay.Record(frame);
            checkDrawn(replay.Recording);
        }
        RecordAndCheck();
        var calls = replay.Recording.Calls;
        var turns = InTurns.MillisecondsPerFrame(frame, replay.Frame, beforeEachTurn: RecordAndCheck);
        output.WriteLine($"{scene}, {contents}: {turns.FirstMedian:0.00} ms against {turns.SecondMedian:0.00} ms for the replay of its " +
                         $"{calls.Count} Raylib calls ({calls.OfType<QuadCall>().Count()} pictures, {calls.OfType<GlyphCall>().Count()} letters, {DrawBatches.Count(calls)} draw calls); " +
                         $"game / replay per turn {turns.RatioSpread()} (target <= {target} ×)");
    }

    /// <summary>Smallest, median and largest, as "min / median / max".</summary>
    static string Spread(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return $"{sorted[0]:0} / {sorted[sorted.Length / 2]:0} / {sorted[^1]:0}";
    }

    /// <summary>
    /// Frames as the host runs them, from the one that asks for a photo until the one that hears it
    /// is saved. The first photo also lays out the texts at the photo's own size, which a later one
    /// finds done.
    /// </summary>
    static double LongestFrameWhileSavingAPhoto(DesktopGame game, string path)
    {
        var saved = false;
        game.Capture.CapturePhoto(path, failure =>
        {
            if (failure != null) throw new IOException($"the benchmark's photo was not saved: {failure}");
            saved = true;
        });
        var longest = 0.0;
        for (var frames = 0; !saved; frames++)
        {
            if (frames > 600) throw new TimeoutException("the benchmark's photo was not saved within 600 frames");
            var watch = Stopwatch.StartNew();
            game.Frame();
            longest = Math.Max(longest, watch.Elapsed.TotalMilliseconds);
        }
        return longest;
    }
}
