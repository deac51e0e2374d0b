/*
 * Pins how a bird record turns experience into levels and cash, and which values a cleared game
 * state and new records start from. Each test gets its own StateFixture, which clears the shared
 * globalsingleton first, so the cash a level pays is counted from that test's own state.
 */
namespace Wrenlow.Tests.state;

public sealed class birddataTests : IDisposable
{
    readonly StateFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// A level takes 2 × level + 2 points. At level 3 that is 8, so 6 + 1 = 7 stays at level 3,
    /// while 7 + 1 = 8 moves to level 4 with the points back at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, 0, 1, 0)]
    [InlineData(0, 1, true, 1, 0, 1)]
    [InlineData(1, 2, false, 1, 3, 0)]
    [InlineData(1, 3, true, 2, 0, 1)]
    [InlineData(3, 6, false, 3, 7, 0)]
    [InlineData(3, 7, true, 4, 0, 1)]
    public void A_level_takes_twice_the_level_plus_two_points_and_pays_one_cash(int level, int exp, bool levelsup, int newlevel, int newexp, int cash)
    {
        var bird = new birddata { level = level, nowexp = exp, defaultperbuy = 12, nowperbuy = 12 };

        Assert.Equal(levelsup, bird.AddExp());

        Assert.Equal((newlevel, newexp), (bird.level, bird.nowexp));
        Assert.Equal(cash, _f.Game.totalcash);
        bird.SetCalucu();
        Assert.Equal(12, bird.nowperbuy);
    }

    [Fact]
    public void A_fresh_state_and_fresh_records_hold_their_defaults()
    {
        // Clearing again drops the instance the fixture filled, so the empty catalogues below
        // belong to a new one.
        Singleton<globalsingleton>.Clear();
        var g = Singleton<globalsingleton>.Instance;

        Assert.True(g.isbgm && g.issfx && g.isfirstapp);
        Assert.Equal(55, g.pageopencost);
        Assert.Equal("", g.textboxtext);
        Assert.Equal(globalsingleton.LANGUAGETYPE.lng_en, g.ltype);
        Assert.Equal(globalsingleton.GAMESTATE.game_title, g.gstate);
        Assert.Equal(globalsingleton.SCENESTATE.game_scene, g.scenestate);
        Assert.Empty(g.defaultbird);
        Assert.Empty(g.seeds);
        Assert.Equal(1f, new globalsingleton.housebird().scale);
        Assert.Equal(-1, new birddata().hungrystate);
        Assert.Equal((-1, -1), (new housedata().isequit, new housedata().ishouseequit));
        Assert.Equal((-1, -1), (new bgdata().isequit, new bgdata().ishouseequit));
        Assert.Same(g, Singleton<globalsingleton>.Instance);
    }
}
