using Wrenlow.Platform.Rendering;

namespace Wrenlow.Bench;

/// <summary>
/// A steady birdhouse frame of a long-played game: ninety birds placed in the room, the house alive,
/// the background drifting and the AR hunt counting down its hour. Targets: at most 50 µs a headless
/// frame and no allocation.
/// </summary>
public static class HouseBenchmark
{
    public static void Run(TextWriter output)
    {
        using var host = FullGarden.StartHeadless();
        var birds = FullRoom.Open(host.Engine, () => host.Frames(1));

        var (micros, bytes) = GardenBenchmark.Measure(() => host.Frames(1));
        output.WriteLine($"steady birdhouse frame, {birds} birds, the AR countdown running: {micros:0.0} µs (target <= 50 µs), {bytes:0.##} bytes allocated per frame (target 0)");
        var drawList = new DrawList();
        var (drawMicros, drawBytes) = GardenBenchmark.Measure(() => drawList.Build(host.Engine));
        output.WriteLine($"draw list of that birdhouse: {drawMicros:0.0} µs, {drawBytes:0.##} bytes allocated per build (target 0)");
    }
}
