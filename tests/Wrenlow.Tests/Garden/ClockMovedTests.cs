using Wrenlow.Platform.Scene;
using Wrenlow.State;
using Wrenlow.Tests.House;
using Wrenlow.Tests.Support;

namespace Wrenlow.Tests.Garden;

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
            var stamp = g.Session.Engine.WallClock.Now.Add(offset).ToBinary();
            (g.EggState1, g.EggBird1, g.EggSeconds1, g.EggStamp1) = (1, 0, 300, stamp);
            (g.VideoEggBoost1, g.EggBoost1, g.VideoEggBoost1Seconds, g.VideoEggBoost1Stamp) = (true, true, 600, stamp);
        });

    static void AssertStampedNow(GameState game, long stamp) => Assert.InRange(game.Time.ElapsedSeconds(stamp), 0, 1);

    [Theory]
    [MemberData(nameof(Back))]
    public void With_the_clock_set_back_the_egg_and_the_boost_keep_their_seconds_and_count_on_from_now(string back)
    {
        using var garden = Garden(Span(back));
        var game = garden.Game;

        Assert.Equal(300, game.EggSeconds1);
        Assert.Equal(600, game.VideoEggBoost1Seconds);
        AssertStampedNow(game, game.EggStamp1);
        AssertStampedNow(game, game.VideoEggBoost1Stamp);

        garden.Host.Seconds(10);
        Assert.InRange(game.EggSeconds1, 289, 291);
        Assert.InRange(game.VideoEggBoost1Seconds, 589, 591);
        Assert.InRange(garden.Host.Store.GetInt("addtime1"), 289, 300);
    }

    [Theory]
    [MemberData(nameof(Back))]
    public void With_the_clock_set_back_the_ar_rest_keeps_its_seconds(string back)
    {
        using var world = new HouseWorld(g =>
        {
            g.ArRestState = 1;
            g.ArRestSeconds = 600;
            g.ArRestStamp = g.Session.Engine.WallClock.Now.Add(Span(back)).ToBinary();
        });

        Assert.InRange(world.Game.ArRestSeconds, 599, 600);
        Assert.Equal("09:59", world.Room.Menu.ArTime.Content);
        AssertStampedNow(world.Game, world.Game.ArRestStamp);
    }

    [Fact]
    public void With_the_clock_set_forward_the_egg_hatches_and_the_boost_ends_a_second_after_the_garden_opens()
    {
        using var garden = Garden(-TimeSpan.FromDays(1));
        var game = garden.Game;
        Assert.Equal(1, game.EggSeconds1);
        Assert.Equal(1, game.VideoEggBoost1Seconds);

        garden.Host.Seconds(1.1);

        Assert.Equal(0, game.EggState1);
        Assert.False(game.VideoEggBoost1);
        Assert.False(game.EggBoost1);
    }
}
