/*
 * Plays two simulated days of one player, writes the report to a temporary folder and checks the
 * files on disk. xUnit calls Dispose after the test, passed or failed, which removes the folder.
 */
using Wrenlow.Balance.Players;
using Wrenlow.Balance.Report;

namespace Wrenlow.Balance.Tests;

public sealed class ReportFolderTests : IDisposable
{
    /// <summary>
    /// Only a path: the test never creates the folder, so ReportFolder.Write has to.
    /// </summary>
    readonly string _folder = Path.Combine(Path.GetTempPath(), "wrenlow-balance-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Deleting a missing folder would throw if the run failed before writing.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void A_report_holds_each_players_hours_the_arrivals_the_summary_and_the_charts_as_png_and_svg()
    {
        var run = new Simulation.Simulation(new AwayForAWeek(), TimeSpan.FromDays(2), seed: 1).Play();

        ReportFolder.Write(_folder, [run]);

        var hours = File.ReadAllLines(Path.Combine(_folder, "away-for-a-week.csv"));
        Assert.Equal("hour,day,gold,gems,likes,like_stage,birds,houses,backgrounds,eggs_laid,videos_watched", hours[0]);
        // A header and 49 rows, hours 0 to 48 with both ends; hour 48 already opens day 3.
        Assert.Equal(1 + 49, hours.Length);
        Assert.StartsWith("48,3,", hours[^1]);
        Assert.Equal(SummaryLine.Of(run), File.ReadAllText(Path.Combine(_folder, "summary.txt")).TrimEnd());
        Assert.Contains("| bird 1 | 0 s |", File.ReadAllText(Path.Combine(_folder, "arrivals.md")));
        foreach (var chart in new[] { "gold", "likes", "birds" })
        {
            Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], File.ReadAllBytes(Path.Combine(_folder, chart + ".png")).Take(4));
            Assert.Contains("<svg", File.ReadAllText(Path.Combine(_folder, chart + ".svg")));
        }
    }
}
