/*
 * Builds a synthetic scene in a headless host and prints two costs, each as mean microseconds and
 * mean bytes allocated: advancing the whole engine by one frame, and rebuilding a draw list from
 * it. The scene mixes sprites, interface rows, routines and tweens that never finish, so the load
 * stays level for the whole run. Both figures come from the same measuring helper, which runs its
 * step untimed first. The draw list is measured second, on the engine as the timed frames left it.
 */
using System.Collections;
using System.Diagnostics;
using System.Numerics;
using Wrenlow.Platform.Hosting;
using Wrenlow.Platform.Rendering;
using Wrenlow.Platform.Routines;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Tweens;
using Wrenlow.Platform.Ui;
using Wrenlow.Platform.World;

namespace Wrenlow.Bench;

/// <summary>
/// A steady headless frame of a busy scene: 200 nodes, 60 components each running a routine and
/// 60 looping tweens. Targets: at most 20 µs a frame and no allocation at all. The draw list the
/// desktop host builds from it every frame is measured on its own line.
/// </summary>
public static class FrameBenchmark
{
    const int Warmup = 600;
    const int Measured = 20_000;

    sealed class Ticker : Component
    {
        /// <summary>
        /// One wait object shared by all tickers, since a new one at each yield would show up in
        /// the bytes per frame.
        /// </summary>
        static readonly WaitForSeconds Beat = new(0.25f);
        public int Beats;

        protected override void Start() => StartRoutine(Run());

        IEnumerator Run()
        {
            while (true)
            {
                yield return Beat;
                Beats++;
                yield return null;
            }
        }
    }

    sealed class BusyScene : ISceneBuilder
    {
        public string SceneName => "bench";

        public void Build(SceneRoot scene)
        {
            scene.Add(new Node("Main Camera") { Tag = "MainCamera" }).AddComponent(new Camera());
            var world = scene.Add(new Node("world"));
            for (var i = 0; i < 100; i++)
            {
                // Integer division lays the birds out ten to a row, both coordinates running from
                // -5 to 4: bird 37 stands at (2, -2).
                var bird = world.Add(new Node("bird" + i) { LocalPosition = new Vector3(i % 10 - 5, i / 10 - 5, 0) });
                bird.AddComponent(new SpriteRenderer { Sprite = new Wrenlow.Platform.Resources.Sprite("unit/1", null, 256, 256), SortingOrder = i % 7 });
                if (i < 60) bird.AddComponent(new Ticker());
                if (i < 60)
                    bird.AddComponent(new ScaleTween { From = Vector3.One, To = new Vector3(1.05f, 0.95f, 1), Duration = 1.5f, Mode = TweenMode.PingPong, Ease = Ease.InOutSine });
            }
            var canvas = scene.Add(Canvas.CreateRoot("Canvas"));
            for (var i = 0; i < 97; i++)
            {
                // The rows run from y = -480 to 480 in steps of 10 and are 40 high, so neighbours
                // overlap; 49 get an image and 48 a text.
                var row = canvas.Add(new Node("row" + i) { Size = new Vector2(300, 40), LocalPosition = new Vector3(0, i * 10 - 480, 0) });
                if (i % 2 == 0) row.AddComponent(new Image());
                else row.AddComponent(new Text { Content = "Gold " + i });
            }
        }
    }

    public static void Run(TextWriter output)
    {
        using var host = new HeadlessHost([new BusyScene()]);
        host.Start("bench");
        var drawList = new DrawList();
        var nodes = 0;
        host.Frames(1);
        host.Engine.Walk(_ => nodes++);
        var (frameMicros, frameBytes) = Measure(() => host.Frames(1));
        output.WriteLine($"steady headless frame, {nodes} nodes, {host.Engine.Routines.Count} routines, 60 tweens: " +
                         $"{frameMicros:0.0} µs (target <= 20 µs), {frameBytes:0.##} bytes allocated per frame (target 0)");
        // The engine stands still here and one list is reused, so each build repeats the same
        // work.
        var (drawMicros, drawBytes) = Measure(() => drawList.Build(host.Engine));
        output.WriteLine($"draw list of that frame: {drawMicros:0.0} µs, {drawBytes:0.##} bytes allocated per build (target 0)");
    }

    static (double Micros, double Bytes) Measure(Action step)
    {
        for (var i = 0; i < Warmup; i++) step();
        // Counts this thread's allocations only. The stopwatch is created after this reading and
        // so is counted too, but spread over 20,000 steps it vanishes in the printed rounding.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < Measured; i++) step();
        watch.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        return (watch.Elapsed.TotalMicroseconds / Measured, (double)allocated / Measured);
    }
}
