using Wrenlow.Platform.Scene;
using Wrenlow.Tests.house;

namespace Wrenlow.Tests.garden;

/// <summary>
/// The player's clock is set back or forward while the game is closed. Set back, every countdown
/// stands where it was (time that ran backwards is no time at all) and its stamp comes to now; set
/// forward, eggs hatch and boosts end as their time says.
/// </summary>
public sealed class ClockMovedTests
{
    public static TheoryData<string> Back => new(["a day", "a year", "a century"]);

    static TimeSpan Span(string back) => back switch
    {
        "a day" => TimeSpan.FromDays(1),
        "a year" => TimeSpan.FromDays(365),
        _ => TimeSpan.FromDays(36525),
    };

    /// <summary>A garden whose egg and egg boost were stamped <paramref name="offset"/> from now (ahead: the clock went back).</summary>
    static GardenWorld Garden(TimeSpan offset) =>
        new(g =>
        {
            var stamp = Engine.Current.WallClock.Now.Add(offset).ToBinary();
            (g.eggstate1, g.randeggnum1, g.addtime1, g.nowtime1) = (1, 0, 300, stamp);
            (g.isadegg1, g.iseggupgrade1, g.adegg1addtime, g.adegg1nowtime) = (true, true, 600, stamp);
        });

    static void AssertStampedNow(long stamp) => Assert.InRange(GameTime.ElapsedSeconds(stamp), 0, 1);

    [Theory]
    [MemberData(nameof(Back))]
    public void With_the_clock_set_back_the_egg_and_the_boost_keep_their_seconds_and_count_on_from_now(string back)
    {
        using var garden = Garden(Span(back));
        var game = GardenWorld.Game;

        Assert.Equal(300, game.addtime1);
        Assert.Equal(600, game.adegg1addtime);
        AssertStampedNow(game.nowtime1);
        AssertStampedNow(game.adegg1nowtime);

        garden.Host.Seconds(10);
        Assert.InRange(game.addtime1, 289, 291);
        Assert.InRange(game.adegg1addtime, 589, 591);
        Assert.InRange(garden.Host.Store.GetInt("addtime1"), 289, 300);
    }

    [Theory]
    [MemberData(nameof(Back))]
    public void With_the_clock_set_back_the_ar_rest_keeps_its_seconds(string back)
    {
        using var world = new HouseWorld(g =>
        {
            g.areggstate = 1;
            g.araddtime = 600;
            g.arnowtime = Engine.Current.WallClock.Now.Add(Span(back)).ToBinary();
        });

        Assert.InRange(HouseWorld.Game.araddtime, 599, 600);
        Assert.Equal("09:59", world.Room.texts[3]!.Content);
        AssertStampedNow(HouseWorld.Game.arnowtime);
    }

    [Fact]
    public void With_the_clock_set_forward_the_egg_hatches_and_the_boost_ends_a_second_after_the_garden_opens()
    {
        using var garden = Garden(-TimeSpan.FromDays(1));
        var game = GardenWorld.Game;
        Assert.Equal(1, game.addtime1);
        Assert.Equal(1, game.adegg1addtime);

        garden.Host.Seconds(1.1);

        Assert.Equal(0, game.eggstate1);
        Assert.False(game.isadegg1);
        Assert.False(game.iseggupgrade1);
    }
}
