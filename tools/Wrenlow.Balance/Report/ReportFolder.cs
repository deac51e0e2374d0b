using Wrenlow.Balance.Simulation;

namespace Wrenlow.Balance.Report;

/// <summary>Writes a run's report into its folder: a CSV of each player's hours, the arrivals, the summary and the charts.</summary>
public static class ReportFolder
{
    public static void Write(string folder, IReadOnlyList<PlayerRun> runs)
    {
        Directory.CreateDirectory(folder);
        foreach (var run in runs) File.WriteAllText(Path.Combine(folder, FileName(run.Player) + ".csv"), SeriesCsv.Of(run));
        File.WriteAllText(Path.Combine(folder, "arrivals.csv"), ArrivalsTable.Csv(runs));
        File.WriteAllText(Path.Combine(folder, "arrivals.md"), ArrivalsTable.Markdown(runs));
        File.WriteAllLines(Path.Combine(folder, "summary.txt"), runs.Select(SummaryLine.Of));
        Charts.Write(folder, runs);
    }

    /// <summary>"checks in" → "checks-in".</summary>
    public static string FileName(string player) => player.Replace(' ', '-');
}
