using System.Diagnostics;
using Raylib_cs;
using Wrenlow.Desktop.Hosting;
using Wrenlow.Desktop.Rendering.Recording;
using Wrenlow.Platform.Ui;
using Wrenlow.Platform.World;
using DrawCall = Wrenlow.Desktop.Rendering.Recording.DrawCall;

namespace Wrenlow.Bench;

/// <summary>
/// Where a resting garden's CPU goes: the Raylib calls of one of its frames replayed at 30 frames a second, whole
/// and with parts of them left out, each part in turns with the others, as the share of the process's CPU (the
/// software renderer's drawing threads included) a frame takes. The state calls (clips, blending, the swap) are
/// always made. Stops unless the recorded frame shows the 30 birds of the page in view and one background (or its
/// copy) with its drifting layer over it.
/// </summary>
public static class FrameCpuBenchmark
{
    const int Width = 540, Height = 960;
    const int Rate = 30, FramesPerTurn = 45, Rounds = 6;

    public static void Run(TextWriter output)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            output.WriteLine("frame cpu: skipped, no display (run: xvfb-run -a dotnet run -c Release --project bench/Wrenlow.Bench -- frame-cpu)");
            return;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitWindow(Width, Height, "Wrenlow benchmark");
        Raylib.SetTargetFPS(0);
        try
        {
            using var game = new DesktopGame(Letterbox.Fit(Width, Height));
            game.Frame();
            game.Seconds(FullGarden.FirstGardenSeconds);
            FullGarden.Open(game.Engine, game.Frame);
            game.Frames(120);
            var replay = new ReplayedFrame();
            replay.Record(game.Frame);
            FullGarden.CheckDrawn(game.Engine, replay.Recording, Width, Height);
            var calls = replay.Recording.Calls;
            if (calls.Count(IsScenery) != 2) throw new InvalidOperationException($"the garden's frame drew {calls.Count(IsScenery)} pictures of its background (or its copy) and drift, not the two of the page in view");

            var parts = new (string Name, Func<DrawCall, bool> Plays)[]
            {
                ("the whole frame", _ => true),
                ("without its letters", c => c is not GlyphCall),
                ("without the interface (pictures and letters)", c => !IsInterface(c)),
                ("the background and its drift alone", c => !IsPicture(c) || IsScenery(c)),
                ("without the background and its drift", c => !IsScenery(c)),
                ("no pictures at all", c => !IsPicture(c)),
            };
            var cpu = new double[parts.Length];
            var process = Process.GetCurrentProcess();
            output.WriteLine($"garden frame's CPU at {Rate} frames a second, its {calls.Count} recorded calls replayed in turns (load {File.ReadAllText("/proc/loadavg")[..14]}):");
            for (var round = 0; round < Rounds; round++)
                for (var k = 0; k < parts.Length; k++)
                {
                    // Who goes first turns round every round, so that none always follows the same one.
                    var part = round % 2 == 0 ? k : parts.Length - 1 - k;
                    var plays = parts[part].Plays;
                    process.Refresh();
                    var before = process.TotalProcessorTime;
                    for (var f = 0; f < FramesPerTurn; f++)
                    {
                        var start = Stopwatch.GetTimestamp();
                        foreach (var call in calls)
                            if (plays(call)) call.Play();
                        var left = 1000.0 / Rate - Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                        if (left > 0) Thread.Sleep(TimeSpan.FromMilliseconds(left));
                    }
                    process.Refresh();
                    cpu[part] += (process.TotalProcessorTime - before).TotalMilliseconds;
                }
            for (var k = 0; k < parts.Length; k++)
                output.WriteLine($"  {parts[k].Name}: {cpu[k] / (Rounds * FramesPerTurn):0.0} ms of CPU a frame");
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    static bool IsPicture(DrawCall call) => call is QuadCall or GlyphCall or TextureRectCall or RectangleCall;

    static bool IsInterface(DrawCall call) => call is GlyphCall || call is QuadCall { Of: Graphic };

    /// <summary>
    /// The page's background and the layer drifting over it, named so by the garden's scenery; the background standing
    /// still is drawn from its copy, the frame's one picture stretched over a rectangle (a window that fits the canvas has no bars).
    /// </summary>
    static bool IsScenery(DrawCall call) => call is QuadCall { Of: SpriteRenderer { Node.Name: "bg" or "drift" } } or TextureRectCall;
}
