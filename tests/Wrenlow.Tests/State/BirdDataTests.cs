/*
 * Checks how GiveExperience raises a bird's level and pays for it, and which values new state and
 * new records start with, using the game and engine of a StateFixture.
 */
using Wrenlow.State;

namespace Wrenlow.Tests.State;

public sealed class BirdDataTests : IDisposable
{
    readonly StateFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Each call adds one point. At level 3 a level takes 2 * 3 + 2 = 8 points: with 6 the bird
    /// goes to 7 and stays, with 7 it reaches 8, becomes level 4 with no points left and pays one
    /// gem.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, 0, 1, 0)]
    [InlineData(0, 1, true, 1, 0, 1)]
    [InlineData(1, 2, false, 1, 3, 0)]
    [InlineData(1, 3, true, 2, 0, 1)]
    [InlineData(3, 6, false, 3, 7, 0)]
    [InlineData(3, 7, true, 4, 0, 1)]
    public void A_level_takes_twice_the_level_plus_two_points_and_pays_one_cash(int level, int experience, bool levelsUp, int newLevel, int newExperience, int cash)
    {
        var bird = new BirdData { Level = level, Experience = experience, BasePrice = 12, Price = 12 };

        Assert.Equal(levelsUp, _f.Game.GiveExperience(bird));

        Assert.Equal((newLevel, newExperience), (bird.Level, bird.Experience));
        Assert.Equal(cash, _f.Game.Gems);
        bird.ResetPrice();
        Assert.Equal(12, bird.Price);
    }

    [Fact]
    public void A_fresh_state_and_fresh_records_hold_their_defaults()
    {
        // Made without catalogues, so the lists are empty.
        var g = _f.NewState(catalogues: false);

        Assert.True(g.IsMusicOn && g.IsSoundOn && g.IsFirstStart);
        Assert.Equal(55, g.SecondPagePrice);
        Assert.Equal("", g.TextBoxText);
        Assert.Equal(GameState.Language.English, g.CurrentLanguage);
        Assert.Equal(GameState.GameMode.Title, g.Mode);
        Assert.Equal(GameState.SceneKind.Garden, g.NextScene);
        Assert.Empty(g.Birds);
        Assert.Empty(g.Seeds);
        Assert.Equal(1f, new GameState.RoomBird().Scale);
        Assert.Equal(-1, new BirdData().HungrySeed);
        Assert.Equal((-1, -1), (new HouseData().PlacedPage, new HouseData().RoomPlacement));
        Assert.Equal((-1, -1), (new BackgroundData().PlacedPage, new BackgroundData().RoomPlacement));
        // The session found through the engine must hold the fixture's own state, not a copy.
        Assert.Same(_f.Game, GameSession.Of(_f.Engine).State);
    }
}
