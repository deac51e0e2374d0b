/*
 * Draws each run as one line per chart, all on an x axis of elapsed days. Write builds three plots
 * in turn and saves each before the next. Growth and Birds both start from Frame and add their
 * lines through Line, so a player's legend entry and time scale match across charts. The target
 * folder must already exist; ReportFolder.Write creates it first.
 */
using ScottPlot;
using ScottPlot.TickGenerators;
using Wrenlow.Balance.Simulation;

namespace Wrenlow.Balance.Report;

/// <summary>
/// The report's charts, as PNG and SVG: gold and likes over the days (on a scale of tens, as both grow
/// by orders of magnitude), and the birds collected with each like milestone marked on its line.
/// </summary>
public static class Charts
{
    const int Width = 1200, Height = 700;

    public static void Write(string folder, IReadOnlyList<PlayerRun> runs)
    {
        Save(Growth("Gold held", runs, p => p.Gold), folder, "gold");
        Save(Growth("Likes", runs, p => p.Likes), folder, "likes");
        Save(Birds(runs), folder, "birds");
    }

    /// <summary>
    /// Plots the base-10 logarithm of each value on a linear axis. Values under 1 are raised to 1,
    /// since zero has no finite logarithm, and so sit at height 0.
    /// </summary>
    static Plot Growth(string title, IReadOnlyList<PlayerRun> runs, Func<Progress, double> value)
    {
        var plot = Frame(title);
        foreach (var run in runs)
            Line(plot, run, run.Samples.Select(s => Math.Log10(Math.Max(1, value(s.Progress)))).ToArray());
        // Ticks fall on whole exponents and their labels undo the logarithm: height 3 reads
        // "1,000".
        plot.Axes.Left.TickGenerator = new NumericAutomatic
        {
            MinorTickGenerator = new LogMinorTickGenerator(),
            IntegerTicksOnly = true,
            LabelFormatter = y => Math.Pow(10, y).ToString("N0", System.Globalization.CultureInfo.InvariantCulture),
        };
        return plot;
    }

    static Plot Birds(IReadOnlyList<PlayerRun> runs)
    {
        var plot = Frame("Birds collected (dots: like milestones)");
        foreach (var run in runs)
        {
            var line = Line(plot, run, run.Samples.Select(s => (double)s.Progress.Birds).ToArray());
            // Stages never reached are null and drop out here, so they get no dot.
            var milestones = run.Arrivals.LikeStages.OfType<TimeSpan>().ToArray();
            var dots = plot.Add.Markers(milestones.Select(t => t.TotalDays).ToArray(), milestones.Select(t => (double)BirdsAt(run, t)).ToArray());
            dots.Color = line.Color;
            dots.MarkerSize = 9;
        }
        return plot;
    }

    /// <summary>
    /// Counted from the arrivals because a milestone can fall between two hourly samples. A bird
    /// that never came is null, which compares false and is not counted.
    /// </summary>
    static int BirdsAt(PlayerRun run, TimeSpan moment) => run.Arrivals.Birds.Count(t => t <= moment);

    static Plot Frame(string title)
    {
        var plot = new Plot();
        plot.Title(title);
        plot.XLabel("day since the first start");
        plot.ShowLegend(Alignment.UpperLeft);
        return plot;
    }

    /// <summary>
    /// Needs one value per sample, in sample order. Dividing by 24.0 keeps fractions: hour 36 lies
    /// at 1.5.
    /// </summary>
    static ScottPlot.Plottables.Scatter Line(Plot plot, PlayerRun run, double[] values)
    {
        var line = plot.Add.ScatterLine(run.Samples.Select(s => s.Hour / 24.0).ToArray(), values);
        line.LegendText = run.Player;
        line.LineWidth = 2;
        return line;
    }

    static void Save(Plot plot, string folder, string name)
    {
        plot.SavePng(Path.Combine(folder, name + ".png"), Width, Height);
        plot.SaveSvg(Path.Combine(folder, name + ".svg"), Width, Height);
    }
}
