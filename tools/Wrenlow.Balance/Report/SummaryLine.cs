using Wrenlow.Balance.Simulation;

namespace Wrenlow.Balance.Report;

/// <summary>One line per player with its pacing moments, for the terminal and summary.txt.</summary>
public static class SummaryLine
{
    public static string Of(PlayerRun run) =>
        run.Player + ": " + string.Join(", ", PacingMoments.All.Select(m => m.Name + " " + PacingMoments.Write(m.Of(run.Arrivals), run.Length)));
}
