using Wrenlow.Dialogs;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Storage;
using Wrenlow.Tests.Support;

namespace Wrenlow.Tests.Garden;

/// <summary>What a return to the garden pays: a third of the birds' earnings, only for full 10-second spans, capped at one hour away.</summary>
public sealed class TimeAwayGoldTests
{
    /// <summary>Opens a garden whose player left <paramref name="awaySeconds"/> ago owning birds 0–<paramref name="birds"/> − 1, each earning <paramref name="rate"/>.</summary>
    static GardenWorld Return(double awaySeconds, int birds = 2, int rate = 10, bool firstEntry = true, double startGold = 0, IKeyValueStore? store = null) =>
        new(g =>
        {
            for (var i = 0; i < 60; i++)
            {
                g.Birds[i].IsOpen = i < birds;
                g.Birds[i].Price = rate;
            }
            g.Gold = startGold;
            g.IsFirstStart = firstEntry;
            g.AwayStamp = g.Session.Engine.WallClock.Now.AddSeconds(-awaySeconds).ToBinary();
        }, store: store);

    [Fact]
    public void A_kill_right_after_the_gold_is_credited_finds_the_gold_and_the_spent_stamp_in_the_save()
    {
        var folder = Directory.CreateTempSubdirectory("wrenlow-awaygold-").FullName;
        try
        {
            var data = Path.Combine(folder, "data");
            using (var store = SqliteKeyValueStore.Open(data, _ => { }))
            using (Return(600, store: store))
            {
                // The process dies here: what the disk holds is the save file and its journal as they are now.
                var killed = Path.Combine(folder, "killed");
                Directory.CreateDirectory(killed);
                foreach (var file in Directory.GetFiles(data))
                    File.Copy(file, Path.Combine(killed, Path.GetFileName(file)));
                using var left = SqliteKeyValueStore.Open(killed, _ => { });

                Assert.Equal(0, left.GetLong("nowgoldtime", -1));
                Assert.Equal(60 * 20 / 3, left.GetDouble("totalgold"));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    // seconds away, birds owned, each bird's rate, gold credited
    [InlineData(10, 2, 10, 0)]            // ten seconds are not enough
    [InlineData(11, 2, 10, 6)]            // one step: 20 / 3 = 6.67 → 6
    [InlineData(25, 2, 10, 13)]           // two steps: 40 / 3 = 13.3 → 13
    [InlineData(3600, 2, 10, 2400)]       // an hour: 360 steps
    [InlineData(7200, 2, 10, 2400)]       // more than an hour counts as one
    [InlineData(60, 1, 0, 1)]             // birds that earn nothing still leave one gold
    [InlineData(-300, 2, 10, 0)]          // the clock went back: nothing
    public void The_garden_pays_a_third_of_its_rate_for_the_time_away(double away, int birds, int rate, double credited)
    {
        using var garden = Return(away, birds, rate);
        var game = garden.Game;
        Assert.Equal(credited, game.Gold);
        Assert.Equal(credited > 0, game.AwayStamp == 0);
        if (credited > 0) Assert.Equal(0, garden.Host.Store.GetLong("nowgoldtime", -1));
    }

    [Fact]
    public void Only_the_first_entry_of_the_run_shows_the_notice()
    {
        using (var first = Return(120))
        {
            Assert.Equal(NoticeDialog.NoticeKind.Gold, first.NoticeShown);
            Assert.Equal(first.Game.AwayGold, first.Game.Gold);
        }
        using var back = Return(120, firstEntry: false, startGold: 5);
        Assert.Null(back.NoticeShown);
        Assert.Equal(5 + 12 * 20 / 3, back.Game.Gold);
    }

    [Fact]
    public void Quitting_in_the_garden_starts_the_time_away()
    {
        using var garden = Return(0);
        garden.Host.AwayFor(TimeSpan.FromMinutes(3));
        garden.Host.Quit();
        var stamp = garden.Host.Store.GetLong("nowgoldtime");
        Assert.Equal(garden.Host.Game().Time.Now(), stamp);
    }
}
