using System.Globalization;
using System.Text;
using Wrenlow.Balance.Simulation;

namespace Wrenlow.Balance.Report;

/// <summary>
/// When each bird, house, background and like stage first came, for each player side by side: as CSV
/// (hours since the first start, empty for never) and as a Markdown table to read.
/// </summary>
public static class ArrivalsTable
{
    /// <summary>Every thing that can arrive, as the table's rows: its name and when it came in a run.</summary>
    static IEnumerable<(string Thing, Func<Arrivals, TimeSpan?> When)> Things() =>
        Numbered("bird", a => a.Birds)
            .Concat(Numbered("house", a => a.Houses))
            .Concat(Numbered("background", a => a.Backgrounds))
            .Concat(Numbered("like stage", a => a.LikeStages))
            .Append(("second garden", a => a.SecondGarden));

    static readonly Arrivals Nothing = new();

    static IEnumerable<(string Thing, Func<Arrivals, TimeSpan?> When)> Numbered(string kind, Func<Arrivals, TimeSpan?[]> list) =>
        Enumerable.Range(0, list(Nothing).Length).Select(i => ($"{kind} {i + 1}", (Func<Arrivals, TimeSpan?>)(a => list(a)[i])));

    public static string Csv(IReadOnlyList<PlayerRun> runs)
    {
        var csv = new StringBuilder("thing," + string.Join(',', runs.Select(r => r.Player))).Append('\n');
        foreach (var (thing, when) in Things())
            csv.Append(thing).Append(',').Append(string.Join(',', runs.Select(r => when(r.Arrivals) is { } t ? t.TotalHours.ToString("0.####", CultureInfo.InvariantCulture) : ""))).Append('\n');
        return csv.ToString();
    }

    public static string Markdown(IReadOnlyList<PlayerRun> runs)
    {
        var md = new StringBuilder("| | " + string.Join(" | ", runs.Select(r => r.Player)) + " |\n");
        md.Append("|---|").Append(string.Concat(runs.Select(_ => "---|"))).Append('\n');
        foreach (var (thing, when) in Things())
            md.Append("| ").Append(thing).Append(" | ").Append(string.Join(" | ", runs.Select(r => when(r.Arrivals) is { } t ? Moment.Write(t) : "–"))).Append(" |\n");
        return md.ToString();
    }
}
