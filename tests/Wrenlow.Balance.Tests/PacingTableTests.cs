/*
 * Takes the pacing table through a readme and back: made-up runs are rendered, set between the
 * markers by Rewrite, then parsed by Read into days, seed and entries. No game is played, as RunOf
 * builds each run with just the arrivals a test needs.
 */
using Wrenlow.Balance.Report;
using Wrenlow.Balance.Simulation;

namespace Wrenlow.Balance.Tests;

public sealed class PacingTableTests
{
    static PlayerRun RunOf(string player, Action<Arrivals> arrive)
    {
        var arrivals = new Arrivals();
        arrive(arrivals);
        // The length of 30 days must agree with the day count and the "not in 30 days" expected
        // below.
        return new PlayerRun(player, TimeSpan.FromDays(30), [], arrivals, new Dictionary<string, string>());
    }

    /// <summary>
    /// The old marker names seed 1 while the test renders with seed 7, so reading back 7 proves
    /// that the marker line is replaced too.
    /// </summary>
    const string Readme = "# Item data\n\n## Pacing, simulated\n\nKept.\n\n<!-- pacing: written by the balance simulator (30 days, seed 1) -->\n<!-- pacing: end -->\n\n## Texts\n";

    [Fact]
    public void The_table_is_written_between_its_markers_and_read_back_cell_for_cell()
    {
        var runs = new[]
        {
            RunOf("checks in", a => a.Birds[1] = TimeSpan.FromSeconds(125)),
            RunOf("keeps it open", a => a.LikeStages[0] = TimeSpan.FromMinutes(8.7)),
        };

        var readme = PacingTable.Rewrite(Readme, PacingTable.Render(runs, seed: 7));
        var table = PacingTable.Read(readme);

        Assert.StartsWith("# Item data\n\n## Pacing, simulated\n\nKept.\n\n<!-- pacing:", readme);
        Assert.EndsWith("<!-- pacing: end -->\n\n## Texts\n", readme);
        Assert.Equal((30, 7), (table.Days, table.Seed));
        Assert.Equal(2 * PacingMoments.All.Count, table.Entries.Count);
        Assert.Contains(new PacingTable.Entry("first new bird", "checks in", "2 min 5 s"), table.Entries);
        // 8.7 minutes are 522 s, hence 8 min 42 s.
        Assert.Contains(new PacingTable.Entry("like milestone 1", "keeps it open", "8 min 42 s"), table.Entries);
        Assert.Contains(new PacingTable.Entry("all 20 houses", "keeps it open", "not in 30 days"), table.Entries);
        // Rewriting with the same runs must leave the readme unchanged.
        Assert.Equal(readme, PacingTable.Rewrite(readme, PacingTable.Render(runs, seed: 7)));
    }

    [Fact]
    public void A_readme_without_the_markers_is_refused() =>
        Assert.Throws<FormatException>(() => PacingTable.Read("## Pacing, simulated\n\n| moment | checks in |\n"));
}
