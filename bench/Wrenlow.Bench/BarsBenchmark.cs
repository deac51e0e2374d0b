using Raylib_cs;
using Wrenlow.Desktop.Hosting;
using Wrenlow.Desktop.Rendering;
using Wrenlow.Platform.Rendering;
using Wrenlow.Platform.World;

namespace Wrenlow.Bench;

/// <summary>
/// The bars of a landscape window (1920 × 1080; under xvfb-run its screen must be that large): the
/// full garden with the scene's blurred backdrop in its bars, against the same frame with the canvas
/// at the same scale in a window of its own size (no bars; the rest of the window is not drawn at
/// all), in turns. Once with the garden going on (its clouds drift and its birds breathe, so the
/// backdrop is drawn and blurred again as often as it may be), once standing still (the frame drawn
/// again, so the backdrop is only shown). Target: the bars cost at most a fifth of the frame.
/// </summary>
public static class BarsBenchmark
{
    const int Width = 1920, Height = 1080;
    const double Target = 1.2;
    const string HowToRun = "xvfb-run -a -s \"-screen 0 1920x1080x24\" dotnet run -c Release --project bench/Wrenlow.Bench -- bars";

    public static void Run(TextWriter output)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            output.WriteLine($"desktop bars: skipped, no display (run: {HowToRun})");
            return;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitWindow(Width, Height, "Wrenlow bars benchmark");
        Raylib.SetTargetFPS(0);
        try
        {
            if (Raylib.GetScreenWidth() != Width || Raylib.GetScreenHeight() != Height)
            {
                output.WriteLine($"desktop bars: skipped, the window is {Raylib.GetScreenWidth()} × {Raylib.GetScreenHeight()}, not {Width} × {Height} (run: {HowToRun})");
                return;
            }
            using var game = new DesktopGame(Letterbox.Fit(Width, Height));
            game.Seconds(FullGarden.FirstGardenSeconds);
            FullGarden.Open(game.Engine, game.Frame);
            game.Frames(120);
            var withBars = game.Letterbox;
            var alone = CanvasAlone(withBars);
            CheckBars(withBars, alone);

            var birds = FullGarden.CheckFull(game.Engine);
            CheckSceneryMoves(game, moves: true, game.Frame);
            var (framesWithBars, drawnBefore) = (0, game.Renderer.BackdropsDrawn);
            var moving = InTurns.MillisecondsPerFrame(() =>
            {
                game.Frame();
                framesWithBars++;
            }, () => game.FrameAt(alone), beforeEachTurn: () => { });
            FullGarden.CheckFull(game.Engine);
            var drawn = game.Renderer.BackdropsDrawn - drawnBefore;
            if (drawn == 0) throw new InvalidOperationException("the backdrop was never drawn again while the garden went on");
            Report(output, $"desktop garden frame at {Width} × {Height}, {birds} birds, going on (the backdrop drawn and blurred again in {drawn} of {framesWithBars} frames)",
                moving);

            CheckSceneryMoves(game, moves: false, () => game.DrawAt(withBars));
            drawnBefore = game.Renderer.BackdropsDrawn;
            var still = InTurns.MillisecondsPerFrame(() => game.DrawAt(withBars), () => game.DrawAt(alone), beforeEachTurn: () => { });
            if (game.Renderer.BackdropsDrawn != drawnBefore) throw new InvalidOperationException("the backdrop was drawn again while the garden stood still");
            Report(output, $"desktop garden frame at {Width} × {Height}, {birds} birds, standing still (the backdrop only shown)", still);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    static void Report(TextWriter output, string what, Turns turns) =>
        output.WriteLine($"{what}: {turns.FirstMedian:0.00} ms with the backdrop in the bars against {turns.SecondMedian:0.00} ms for the canvas alone (no bars drawn), " +
                         $"with over without {turns.RatioSpread()} (target <= {Target} ×)");

    /// <summary>The canvas at the same scale, filling a window of its own size at the window's top left.</summary>
    static Letterbox CanvasAlone(Letterbox window)
    {
        var (_, _, width, height) = window.CanvasRectToWindowPixels(System.Numerics.Vector2.Zero, Platform.Ui.Canvas.SizeVector);
        return new Letterbox(width, height, window.Scale, System.Numerics.Vector2.Zero);
    }

    static void CheckBars(Letterbox withBars, Letterbox alone)
    {
        Span<BarStrip> strips = stackalloc BarStrip[BarStrips.Most];
        if (BarStrips.Of(withBars, strips) != 2) throw new InvalidOperationException("the landscape window has no bars beside the canvas");
        if (BarStrips.Of(alone, strips) != 0) throw new InvalidOperationException("the canvas alone still has bars");
    }

    /// <summary>Stops the benchmark unless the scenery the bars show changes every frame (or never) as the figure says.</summary>
    static void CheckSceneryMoves(DesktopGame game, bool moves, Action frame)
    {
        var seen = new HashSet<int?>();
        for (var i = 0; i < 10; i++)
        {
            frame();
            seen.Add(ScreenFingerprint.OfScenery(game.Renderer.PreparedList, game.Engine.MainCamera));
        }
        if (seen.Contains(null) || seen.Count != (moves ? 10 : 1))
            throw new InvalidOperationException($"the garden's scenery showed {seen.Count} different pictures in 10 frames, not {(moves ? 10 : 1)}");
    }
}
