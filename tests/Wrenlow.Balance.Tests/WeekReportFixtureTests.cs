using Wrenlow.Balance.Players;
using Wrenlow.Balance.Report;

namespace Wrenlow.Balance.Tests;

/// <summary>
/// The week every kind of player plays with seed 1, as `--days 7 --seed 1` reports it, kept byte for byte:
/// a change to how the game is wired inside must not move one coin, egg or like. A change meant to alter the
/// game's balance writes the report again into Fixtures/week-seed-1 and says so in its commit.
/// </summary>
public sealed class WeekReportFixtureTests : IDisposable
{
    static readonly string Fixture = Path.Combine(AppContext.BaseDirectory, "Fixtures", "week-seed-1");

    readonly string _folder = Path.Combine(Path.GetTempPath(), "wrenlow-week-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void A_week_with_seed_one_writes_the_kept_report_byte_for_byte()
    {
        var runs = PlayerKinds.All.Select(p => new Simulation.Simulation(p, TimeSpan.FromDays(7), seed: 1).Play()).ToList();

        ReportFolder.Write(_folder, runs);

        var kept = Directory.GetFiles(Fixture).Select(Path.GetFileName).Order().ToList();
        Assert.Equal(["arrivals.csv", "away-for-a-week.csv", "checks-in.csv", "keeps-it-open.csv", "summary.txt", "video-watcher.csv"], kept);
        foreach (var name in kept)
            Assert.True(File.ReadAllBytes(Path.Combine(Fixture, name!)).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(_folder, name!))),
                $"{name} differs from the kept week report");
    }
}
