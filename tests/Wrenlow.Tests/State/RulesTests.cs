/*
 * Tests the game's rules directly on GameState: hunger and feeding, like milestones, video
 * rewards, the first page's collection and the resets. Tests set fields on the fixture's state,
 * call one rule, and read back fields, written keys, reported statistics events or the notices
 * that Board collected. Birds 0 to 29 make up the first garden page and 30 to 59 the second;
 * higher numbers belong to neither, and several tests use them to check that limit.
 */
using Wrenlow.Garden;
using Wrenlow.State;

namespace Wrenlow.Tests.State;

public sealed class RulesTests : IDisposable
{
    /// <summary>Stands in for the notice card and the message dialog: writes down what the state told them to show.</summary>
    sealed class Board
    {
        public readonly List<string> Shown = new();

        /// <summary>
        /// A Board hears only what is raised after it is built, so tests create it before calling
        /// the rule. The stage is read while the event runs, which shows whether it had already
        /// gone up.
        /// </summary>
        public Board(GameState game)
        {
            game.LikeStageReached += () => Shown.Add("like stage " + game.LikeStage);
            game.GoldVideoRewarded += gold => Shown.Add("gold " + gold);
        }
    }

    readonly StateFixture _f = new();

    public void Dispose() => _f.Dispose();

    GameState Game => _f.Game;

    ServiceConfig.EventTokens Tokens => Game.Session.Config.Events;

    // ---- hunger ----

    void Hungry(int bird, int seed, bool collected = true)
    {
        // A HungrySeed of -1 means the bird is fed; any other value is the index of the seed it
        // wants, so 0 is hungry too.
        Game.Birds[bird].IsOpen = collected;
        Game.Birds[bird].HungrySeed = seed;
    }

    [Fact]
    public void The_feeder_serves_the_first_bird_of_its_page_whose_seed_is_in_stock()
    {
        Hungry(2, 1);
        Hungry(31, 4);
        Hungry(45, 6);
        Hungry(50, 6, collected: false);
        Game.Seeds[6] = 1;

        // Bird 31 comes first on page 1, but its seed 4 is out of stock. Bird 45 wants seed 6,
        // which is in stock. Bird 50 wants it too, but is not collected and comes later.
        Assert.Equal(45, Game.FirstFeedableBird(1));
        Assert.Equal(-1, Game.FirstFeedableBird(0));

        Game.Seeds[1] = 3;
        Assert.Equal(2, Game.FirstFeedableBird(0));
        // A page number other than 0 or 1, here 7, gives the same answer as the first page.
        Assert.Equal(2, Game.FirstFeedableBird(7));
    }

    [Fact]
    public void The_next_hungry_bird_is_drawn_evenly_among_the_fed_collected_birds_of_both_pages()
    {
        foreach (var i in new[] { 0, 12, 40, 59 }) Hungry(i, -1);
        Hungry(5, 2);
        // Bird 60 is collected and fed but lies past both pages, so it must not turn up in the
        // draws.
        Hungry(60, -1);

        var draws = Enumerable.Range(0, 4000).Select(_ => Game.RandomBirdToHunger()).ToList();

        Assert.Equal([0, 12, 40, 59], draws.Distinct().Order());
        // Each of the four birds expects 1000 of the 4000 draws. The band of 150 either way is
        // over five standard deviations, so an even draw will hardly ever fail by chance.
        Assert.All(draws.GroupBy(d => d), group => Assert.InRange(group.Count(), 850, 1150));
    }

    [Fact]
    public void No_bird_gets_hungry_when_every_collected_one_is_already()
    {
        Hungry(0, 3);
        Hungry(33, 0);
        // The only fed bird lies outside the two pages, so there is nobody to draw and the result
        // is -1.
        Hungry(70, -1);

        Assert.Equal(-1, Game.RandomBirdToHunger());
    }

    // ---- likes ----

    [Fact]
    public void Each_call_passes_one_like_milestone_with_its_notice()
    {
        var notices = new Board(Game);
        // Enough likes for every milestone, so that what limits progress is one stage per call.
        Game.Likes = 1e6;

        Game.PassLikeMilestone();
        Assert.Equal(1, Game.LikeStage);
        // The notice names stage 0 although the stage is 1 after the call: the event comes before
        // the stage goes up. A listener therefore reads the milestone just passed.
        Assert.Equal(["like stage 0"], notices.Shown);

        for (var i = 0; i < 3; i++) Game.PassLikeMilestone();
        Assert.Equal(4, Game.LikeStage);
        Assert.Empty(_f.Store.Written);
    }

    /// <summary>
    /// Stage 0 needs 50 likes and stage 10 needs 550, with the exact number being enough. Stage 11
    /// is the end, so even 1e9 likes leave it there.
    /// </summary>
    [Theory]
    [InlineData(0, 49.999, 0)]
    [InlineData(0, 50, 1)]
    [InlineData(3, 200, 4)]
    [InlineData(10, 549, 10)]
    [InlineData(10, 550, 11)]
    [InlineData(11, 1e9, 11)]
    public void A_milestone_passes_when_the_likes_reach_its_birds_need(int stage, double likes, int after)
    {
        var notices = new Board(Game);
        Game.LikeStage = stage;
        Game.Likes = likes;

        Game.PassLikeMilestone();

        Assert.Equal(after, Game.LikeStage);
        Assert.Equal(after - stage, notices.Shown.Count);
    }

    // ---- videos ----

    [Theory]
    [InlineData(0, 2000, 1)]
    [InlineData(0, 5000, 1400)]
    [InlineData(1, 3600, 1)]
    [InlineData(1, 3601, 1)]
    [InlineData(1, 3602, 2)]
    public void An_egg_video_takes_an_hour_off_the_egg_in_view_but_leaves_a_second(int page, int left, int expected)
    {
        // The cut is 3600 seconds with a floor of 1: 5000 leaves 1400 and 3602 leaves 2, while
        // 2000, 3600 and 3601 all end at 1.
        Game.CurrentPage = page;
        Game.EggSeconds1 = Game.EggSeconds2 = left;
        // Both stamps get a recognisable number to show that the reward shortens the seconds left
        // and does not touch the stamps.
        Game.EggStamp1 = Game.EggStamp2 = 77;
        Game.VideoReward = 0;

        Game.GiveVideoReward();

        Assert.Equal(expected, page == 0 ? Game.EggSeconds1 : Game.EggSeconds2);
        Assert.Equal(left, page == 0 ? Game.EggSeconds2 : Game.EggSeconds1);
        Assert.Equal((77L, 77L), (Game.EggStamp1, Game.EggStamp2));
        Assert.Equal([Tokens.EggTimeReward], _f.Statistics.Events);
    }

    [Fact]
    public void A_gold_video_pays_100_says_so_saves_and_reports()
    {
        var dialog = new Board(Game);
        Game.Gold = 5;
        Game.VideoReward = 1;

        Game.GiveVideoReward();

        Assert.Equal(105, Game.Gold);
        Assert.Equal(["gold 100"], dialog.Shown);
        Assert.Equal(SaveKeys.Main, _f.Store.Written);
        // The stored 105 shows that the save came after the gold was added; saving first would
        // have kept 5.
        Assert.Equal(105, _f.Store.GetDouble("totalgold"));
        Assert.Equal([Tokens.GoldReward], _f.Statistics.Events);
    }

    [Theory]
    [InlineData(VideoReward.EggBoost, 0, "isadegg1")]
    [InlineData(VideoReward.EggBoost, 1, "isadegg2")]
    [InlineData(VideoReward.Feeder, 0, "isadseed1")]
    [InlineData(VideoReward.Feeder, 1, "isadseed2")]
    public void A_boost_video_starts_that_boost_on_the_page_in_view(VideoReward reward, int page, string started)
    {
        _f.Place("mainmgr", new GardenScreen());
        // The garden hears the state once it has started.
        _f.Host.Frames(1);
        Game.OwedVideoReward = reward;
        Game.CurrentPage = page;

        Game.GiveVideoReward();

        // Gathers the boost flags of both pages, so the check fails if a second boost starts as
        // well as the right one.
        var flags = new Dictionary<string, bool>
        {
            ["isadegg1"] = Game.Pages[0].VideoEggBoost, ["isadegg2"] = Game.Pages[1].VideoEggBoost,
            ["isadseed1"] = Game.Pages[0].VideoFeeder, ["isadseed2"] = Game.Pages[1].VideoFeeder,
        };
        Assert.Equal([started], flags.Where(f => f.Value).Select(f => f.Key));
    }

    [Fact]
    public void Without_a_statistics_service_a_reward_is_still_granted()
    {
        using var f = new StateFixture(statistics: false);
        // The reward kind and the page keep their starting values, which select the egg of the
        // first page: 4000 - 3600 = 400.
        f.Game.EggSeconds1 = 4000;

        f.Game.GiveVideoReward();

        Assert.Equal(400, f.Game.EggSeconds1);
    }

    // ---- collection and resets ----

    [Fact]
    public void The_first_page_is_complete_only_with_all_thirty_birds()
    {
        Assert.False(Game.IsFirstPageComplete());
        for (var i = 0; i < 29; i++) Game.Birds[i].IsOpen = true;
        // Thirty birds are now open, but one of them is on the second page, so counting open birds
        // overall would wrongly pass.
        Game.Birds[30].IsOpen = true;
        Assert.False(Game.IsFirstPageComplete());

        Game.Birds[29].IsOpen = true;
        Assert.True(Game.IsFirstPageComplete());
    }

    [Fact]
    public void The_resets_touch_the_garden_birds_and_every_birdhouse_choice_only()
    {
        foreach (var b in Game.Birds) b.IsDrawn = true;
        Game.Houses[4].RoomPlacement = 4;
        Game.Backgrounds[29].RoomPlacement = 29;

        Game.ForgetGardenBirds();
        Game.ClearRoomHouse();
        Game.ClearRoomBackground();

        Assert.All(Game.Birds.Take(60), b => Assert.False(b.IsDrawn));
        // Birds from 60 on are not garden birds and keep their drawn mark.
        Assert.All(Game.Birds.Skip(60), b => Assert.True(b.IsDrawn));
        Assert.All(Game.Houses, h => Assert.Equal(-1, h.RoomPlacement));
        Assert.All(Game.Backgrounds, b => Assert.Equal(-1, b.RoomPlacement));
        // Clearing the room choice must leave the house's place in the garden alone, since the two
        // are separate fields.
        Assert.Equal(0, Game.Houses[0].PlacedPage);
        // The resets change memory only, and nothing reaches the store until something saves.
        Assert.Empty(_f.Store.Written);
    }
}
