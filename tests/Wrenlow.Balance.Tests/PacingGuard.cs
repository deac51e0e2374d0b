using Wrenlow.Balance.Report;

namespace Wrenlow.Balance.Tests;

/// <summary>
/// A moment of the README's pacing table against what a simulation of some days found. A moment may
/// come up to half again as early or late as the table says; one the table puts after the days it
/// covers may not come before that (with the same slack). A simulation shorter than the table checks
/// what falls within its own days.
/// </summary>
public static class PacingGuard
{
    public const double Slack = 1.5;

    /// <summary>Why <paramref name="found"/> breaks the table's <paramref name="entry"/>, or null when it keeps it.</summary>
    public static string? Breach(PacingTable.Entry entry, int tableDays, TimeSpan? found, TimeSpan simulated)
    {
        var never = entry.Text == PacingMoments.NotWithin(TimeSpan.FromDays(tableDays));
        var (from, to) = never ? (TimeSpan.FromDays(tableDays), (TimeSpan?)null) : Moment.Read(entry.Text);
        var earliest = from / Slack;
        var latest = to * Slack;
        var what = $"{entry.Player}, {entry.Moment}: the table says {entry.Text}, the game";
        if (found is { } f)
            return f < earliest || f > latest ? $"{what} came at {Moment.Write(f)}" : null;
        return simulated >= latest ? $"{what} did not come in {simulated.TotalDays:0.##} days" : null;
    }
}
