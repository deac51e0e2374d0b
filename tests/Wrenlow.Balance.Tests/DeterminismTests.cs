using Wrenlow.Balance.Players;
using Wrenlow.Balance.Report;

namespace Wrenlow.Balance.Tests;

/// <summary>The luck of a run is its seed: the same seed gives the same report, another seed another one.</summary>
public sealed class DeterminismTests
{
    static (string Series, string Arrivals) Day(int seed)
    {
        var run = new Simulation.Simulation(new ChecksIn(), TimeSpan.FromDays(1), seed).Play();
        return (SeriesCsv.Of(run), ArrivalsTable.Csv([run]));
    }

    [Fact]
    public void Two_runs_with_the_same_seed_give_identical_csvs()
    {
        var first = Day(seed: 3);
        var second = Day(seed: 3);

        Assert.Equal(first.Series, second.Series);
        Assert.Equal(first.Arrivals, second.Arrivals);
    }

    [Fact]
    public void Another_seed_draws_other_eggs()
    {
        Assert.NotEqual(Day(seed: 3).Arrivals, Day(seed: 4).Arrivals);
    }
}
