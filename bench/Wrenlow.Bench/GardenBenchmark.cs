using System.Diagnostics;
using Wrenlow.Platform.Rendering;

namespace Wrenlow.Bench;

/// <summary>
/// A steady garden frame of a long-played game: 60 birds on both pages, both pages' effects and
/// all four boosts running, the title gone. Targets: at most 50 µs a headless frame and no allocation.
/// </summary>
public static class GardenBenchmark
{
    const int Warmup = 1200;
    const int Measured = 6000;

    public static void Run(TextWriter output)
    {
        using var host = FullGarden.StartHeadless();
        var birds = FullGarden.Open(host.Engine, () => host.Frames(1));

        var (micros, bytes) = Measure(() => host.Frames(1));
        output.WriteLine($"steady garden frame, {birds} birds, four boosts: {micros:0.0} µs (target <= 50 µs), {bytes:0.##} bytes allocated per frame (target 0)");
        var drawList = new DrawList();
        var (drawMicros, drawBytes) = Measure(() => drawList.Build(host.Engine));
        output.WriteLine($"draw list of that garden: {drawMicros:0.0} µs, {drawBytes:0.##} bytes allocated per build (target 0)");
        var (printMicros, printBytes) = Measure(() => ScreenFingerprint.WithEvents(drawList, host.Engine.MainCamera));
        output.WriteLine($"its fingerprint and its events' (the desktop host's rest, every frame): {printMicros:0.0} µs, {printBytes:0.##} bytes allocated");
    }

    /// <summary>Time and allocation of one step, after a warm-up, averaged over many.</summary>
    public static (double Micros, double Bytes) Measure(Action step)
    {
        for (var i = 0; i < Warmup; i++) step();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < Measured; i++) step();
        watch.Stop();
        return (watch.Elapsed.TotalMicroseconds / Measured, (double)(GC.GetAllocatedBytesForCurrentThread() - before) / Measured);
    }
}
