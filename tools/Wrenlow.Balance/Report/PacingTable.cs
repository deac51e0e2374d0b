using System.Text;
using System.Text.RegularExpressions;
using Wrenlow.Balance.Simulation;

namespace Wrenlow.Balance.Report;

/// <summary>
/// The pacing section of assets/data/README.md: written from the simulator's summary by the tool, and
/// read back by the pacing guards. Everything between its two marker lines belongs to the tool.
/// </summary>
public static partial class PacingTable
{
    const string Begin = "<!-- pacing: written by the balance simulator";
    const string End = "<!-- pacing: end -->";

    /// <summary>One cell of the table: a moment, a player, and what the table says of it.</summary>
    public sealed record Entry(string Moment, string Player, string Text);

    /// <summary>The table as the guards read it: how many days it covers, its seed, and its cells.</summary>
    public sealed record Contents(int Days, int Seed, IReadOnlyList<Entry> Entries);

    public static string Render(IReadOnlyList<PlayerRun> runs, int seed)
    {
        var days = (int)runs[0].Length.TotalDays;
        var text = new StringBuilder();
        text.Append($"{Begin} ({days} days, seed {seed}); run it again after changing the item data or the game:\n");
        text.Append($"     dotnet run -c Release --project tools/Wrenlow.Balance -- --days {days} --seed {seed} --write-pacing -->\n");
        text.Append($"When each moment first came, counted from the player's first start, in {days} simulated days of play with\n");
        text.Append($"seed {seed}; a moment written as a day came on that day (the first day is day 1). The players are described in\n");
        text.Append("the top README's section on the balance simulator.\n\n");
        text.Append("| moment | ").Append(string.Join(" | ", runs.Select(r => r.Player))).Append(" |\n");
        text.Append("|---|").Append(string.Concat(runs.Select(_ => "---|"))).Append('\n');
        foreach (var moment in PacingMoments.All)
            text.Append("| ").Append(moment.Name).Append(" | ")
                .Append(string.Join(" | ", runs.Select(r => PacingMoments.Write(moment.Of(r.Arrivals), r.Length)))).Append(" |\n");
        text.Append(End).Append('\n');
        return text.ToString();
    }

    /// <summary>The README with its pacing section replaced by <paramref name="section"/>.</summary>
    public static string Rewrite(string readme, string section)
    {
        var (from, to) = Bounds(readme);
        return readme[..from] + section + readme[to..];
    }

    public static Contents Read(string readme)
    {
        var (from, to) = Bounds(readme);
        var section = readme[from..to];
        var header = Header().Match(section);
        if (!header.Success) throw new FormatException("the pacing section does not say its days and seed");
        var rows = section.Split('\n').Where(l => l.StartsWith("| ", StringComparison.Ordinal)).Select(Cells).ToList();
        var players = rows[0].Skip(1).ToList();
        var entries = rows.Skip(1).SelectMany(row => players.Select((player, i) => new Entry(row[0], player, row[i + 1]))).ToList();
        return new Contents(int.Parse(header.Groups[1].Value), int.Parse(header.Groups[2].Value), entries);
    }

    static string[] Cells(string row) => row.Trim().Trim('|').Split('|').Select(c => c.Trim()).ToArray();

    static (int From, int To) Bounds(string readme)
    {
        var from = readme.IndexOf(Begin, StringComparison.Ordinal);
        var end = readme.IndexOf(End, StringComparison.Ordinal);
        if (from < 0 || end < from) throw new FormatException($"the README has no pacing section between \"{Begin}\" and \"{End}\"");
        return (from, end + End.Length + 1);
    }

    [GeneratedRegex(@"\((\d+) days, seed (\d+)\)")]
    private static partial Regex Header();
}
