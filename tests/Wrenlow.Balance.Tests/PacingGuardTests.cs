using Wrenlow.Balance.Players;
using Wrenlow.Balance.Report;
using Wrenlow.Balance.Simulation;

namespace Wrenlow.Balance.Tests;

/// <summary>The simulated players of a few days each, played once for all the guards.</summary>
public sealed class GuardRuns
{
    /// <summary>As many days of each player as a test run affords; the pacing table itself covers more.</summary>
    static readonly Dictionary<string, int> Days = new()
    {
        ["checks in"] = 7,
        ["keeps it open"] = 1,
        ["video watcher"] = 4,
        ["away for a week"] = 15,
    };

    readonly Dictionary<string, Lazy<PlayerRun>> _runs;

    public GuardRuns()
    {
        Table = PacingTable.Read(File.ReadAllText(Repository.DataReadme));
        _runs = Days.ToDictionary(d => d.Key, d => new Lazy<PlayerRun>(() =>
            new Simulation.Simulation(PlayerKinds.Named(d.Key), TimeSpan.FromDays(d.Value), Table.Seed).Play()));
    }

    public PacingTable.Contents Table { get; }

    public PlayerRun Of(string player) => _runs[player].Value;
}

/// <summary>
/// The pacing of assets/data/README.md, checked against the real game: a change to the item data (or
/// to the game) that moves a moment out of its slack fails here with the moment the game now gives.
/// The table is rewritten by the tool once the new pacing is what the designer wants.
/// </summary>
public sealed class PacingGuardTests(GuardRuns runs) : IClassFixture<GuardRuns>
{
    public static TheoryData<string> Players => new(PlayerKinds.All.Select(p => p.Name));

    [Theory]
    [MemberData(nameof(Players))]
    public void The_game_keeps_the_pacing_table(string player)
    {
        var run = runs.Of(player);
        var entries = runs.Table.Entries.Where(e => e.Player == player).ToList();
        Assert.Equal(PacingMoments.All.Select(m => m.Name), entries.Select(e => e.Moment));

        var breaches = entries
            .Select(e => PacingGuard.Breach(e, runs.Table.Days, PacingMoments.All.Single(m => m.Name == e.Moment).Of(run.Arrivals), run.Length))
            .OfType<string>()
            .ToList();
        Assert.True(breaches.Count == 0, string.Join("\n", breaches));
    }
}

/// <summary>The guards' slack, on a moment made up for it.</summary>
public sealed class PacingSlackTests
{
    [Theory]
    // what the table says, when the game gave it (seconds since the first start; none: not within the days simulated), days simulated, kept
    [InlineData("8 min 42 s", 522.0, 1, true)]
    [InlineData("8 min 42 s", 350.0, 1, true)]
    [InlineData("8 min 42 s", 340.0, 1, false)]
    [InlineData("8 min 42 s", 800.0, 1, false)]
    [InlineData("day 5", 3.5 * 86_400, 7, true)]
    [InlineData("day 5", 2.5 * 86_400, 7, false)]
    [InlineData("day 5", null, 7, true)]
    [InlineData("day 5", null, 8, false)]
    [InlineData("not in 30 days", null, 7, true)]
    [InlineData("not in 30 days", 21.0 * 86_400, 30, true)]
    [InlineData("not in 30 days", 19.0 * 86_400, 30, false)]
    public void A_moment_may_come_half_again_as_early_or_late(string table, double? found, int simulated, bool kept)
    {
        var entry = new PacingTable.Entry("like milestone 1", "checks in", table);

        var breach = PacingGuard.Breach(entry, 30, found is { } f ? TimeSpan.FromSeconds(f) : null, TimeSpan.FromDays(simulated));

        Assert.Equal(kept, breach == null);
    }
}

