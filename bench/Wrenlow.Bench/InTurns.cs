using System.Diagnostics;

namespace Wrenlow.Bench;

/// <summary>
/// Frame times of two loops drawing into one window, taken in many short turns so that whatever
/// the machine does meanwhile (other processes, the GPU's clocks) weighs on both alike. Who goes
/// first swaps every turn, so neither always inherits the other's state. Each turn of the first
/// is paired with the second's turn next to it, so the ratio of a pair compares two loops that
/// ran under the same load; the figures are the medians and the spread of those ratios.
/// <c>beforeEachTurn</c> runs untimed before every turn of either.
/// </summary>
static class InTurns
{
    public static Turns MillisecondsPerFrame(Action first, Action second, Action beforeEachTurn, int turns = 40, int framesPerTurn = 20)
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
        return new Turns(a, b);
    }

    /// <summary>Milliseconds per frame over one turn.</summary>
    static double MillisecondsPerFrame(Action frame, int frames)
    {
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++) frame();
        return watch.Elapsed.TotalMilliseconds / frames;
    }
}

/// <summary>Milliseconds per frame of each turn of two loops, turn by turn.</summary>
sealed record Turns(double[] First, double[] Second)
{
    public double FirstMedian => Quantile(First, 0.5);

    public double SecondMedian => Quantile(Second, 0.5);

    /// <summary>First over second, turn by turn.</summary>
    public double[] Ratios => First.Zip(Second, (a, b) => a / b).ToArray();

    /// <summary>"median (middle half low–high, all low–high)" of the turns' ratios.</summary>
    public string RatioSpread()
    {
        var ratios = Ratios;
        return $"{Quantile(ratios, 0.5):0.00} × (middle half {Quantile(ratios, 0.25):0.00}–{Quantile(ratios, 0.75):0.00}, " +
               $"all {ratios.Min():0.00}–{ratios.Max():0.00})";
    }

    /// <summary>The value a share <paramref name="q"/> of the way up the sorted values, between neighbours.</summary>
    static double Quantile(double[] values, double q)
    {
        var sorted = values.Order().ToArray();
        var at = q * (sorted.Length - 1);
        var below = (int)Math.Floor(at);
        var above = Math.Min(below + 1, sorted.Length - 1);
        return sorted[below] + (sorted[above] - sorted[below]) * (at - below);
    }
}
