using System.Diagnostics;

namespace Wrenlow.Bench;

/// <summary>
/// Frame times of two loops drawing into one window, taken in many short turns so that whatever
/// the machine does meanwhile (other processes, the GPU's clocks) weighs on both alike. Who goes
/// first swaps every turn, so neither always inherits the other's state, and each loop's figure is
/// its median turn, so a turn that another process stalled does not count against one loop alone.
/// <c>beforeEachTurn</c> runs untimed before every turn of either.
/// </summary>
static class InTurns
{
    public static (double FirstMs, double SecondMs) MillisecondsPerFrame(Action first, Action second, Action beforeEachTurn, int turns = 40, int framesPerTurn = 20)
    {
        double Run(Action frame)
        {
            beforeEachTurn();
            return MillisecondsPerFrame(frame, framesPerTurn);
        }

        Run(first);
        Run(second);
        var (a, b) = (new double[turns], new double[turns]);
        for (var turn = 0; turn < turns; turn++)
        {
            if (turn % 2 == 0)
            {
                a[turn] = Run(first);
                b[turn] = Run(second);
            }
            else
            {
                b[turn] = Run(second);
                a[turn] = Run(first);
            }
        }
        return (Median(a), Median(b));
    }

    /// <summary>Milliseconds per frame over one turn.</summary>
    static double MillisecondsPerFrame(Action frame, int frames)
    {
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++) frame();
        return watch.Elapsed.TotalMilliseconds / frames;
    }

    static double Median(double[] values)
    {
        var sorted = values.Order().ToArray();
        return (sorted[(sorted.Length - 1) / 2] + sorted[sorted.Length / 2]) / 2;
    }
}
