/*
 * Plays the two garden nests through a GardenWorld. A test edits the save in the constructor's
 * callback, before the garden opens and reads it, then moves the simulated clock with Host.Seconds
 * or Host.Frames. It checks both the saved egg fields and what the nest shows. Page 0 keeps its
 * egg in the fields ending in 1, page 1 in those ending in 2, while birds and pages count from
 * zero. The last two theories call GardenScreen's static rules directly, with no scene.
 */
using Wrenlow.Dialogs;
using Wrenlow.Garden;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Tweens;
using Wrenlow.Platform.World;
using Wrenlow.State;
using Wrenlow.Tests.Support;

namespace Wrenlow.Tests.Garden;

/// <summary>Laying eggs in the two nests, their countdowns across time away, and what hatches.</summary>
public sealed class GardenEggsTests
{
    /// <summary>
    /// Gives the egg's renderer, not the nest's own; the nest picture is on the parent of the egg's
    /// node.
    /// </summary>
    static SpriteRenderer Nest(GardenWorld garden, int page) => garden.Main.Pages[page].Nest!.Egg;

    /// <summary>
    /// True only while both tweens run; each must be on the egg's node, or the lookup fails.
    /// </summary>
    static bool Wobbling(SpriteRenderer nest) =>
        nest.Node.GetComponent<RotationTween>()!.Enabled && nest.Node.GetComponent<ScaleTween>()!.Enabled;

    /// <summary>An egg waiting in the nest of page 0, as the save keeps it, stamped <paramref name="away"/> seconds ago.</summary>
    static void EggInNest(GameState g, int bird, int left, double away = 0)
    {
        // State 1 means an egg is incubating; hatching sets it back to 0.
        g.EggState1 = 1;
        g.EggBird1 = bird;
        g.EggSeconds1 = left;
        // The stamp comes from the engine's clock, which the tests move, and marks when the given
        // seconds were still left: 600 left, stamped 100 seconds ago, leaves 500 now.
        g.EggStamp1 = g.Session.Engine.WallClock.Now.AddSeconds(-away).ToBinary();
    }

    /// <summary>
    /// Bird 0 lays kind 1, at 10 seconds, and bird 30 lays kind 7, at 3600. Only the page's own
    /// boost cuts the time to a fifth, to 2 and 720; the other page's boost changes nothing.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, 0, 10, false)]
    [InlineData(0, true, false, 0, 2, false)]
    [InlineData(0, false, true, 0, 10, false)]
    [InlineData(1, false, false, 30, 3600, true)]
    [InlineData(1, true, false, 30, 3600, true)]
    [InlineData(1, false, true, 30, 720, true)]
    public void Pressing_an_empty_nest_lays_an_egg_of_the_page_timed_by_its_kind_and_the_pages_own_boost(
        int page, bool boost1, bool boost2, int bird, int seconds, bool video)
    {
        using var garden = new GardenWorld(g => (g.EggBoost1, g.EggBoost2) = (boost1, boost2));
        // The view has to be on the second page before its nest button is tapped.
        if (page == 1) garden.ViewSecondPage();

        garden.Click(page == 0 ? "eggbtn1" : "eggbtn2");

        Assert.Equal(1, page == 0 ? garden.Game.EggState1 : garden.Game.EggState2);
        Assert.Equal(bird, page == 0 ? garden.Game.EggBird1 : garden.Game.EggBird2);
        // Click waits 0.2 seconds after the tap, so the countdown may already have lost its first
        // second.
        Assert.InRange(page == 0 ? garden.Game.EggSeconds1 : garden.Game.EggSeconds2, seconds - 1, seconds);
        Assert.Equal("egg/" + GardenScreen.EggKind(bird), Nest(garden, page).Sprite!.Path);
        Assert.True(Wobbling(Nest(garden, page)));
        // The egg lies in the nest, between its picture and its front rim drawn over the egg's lower part.
        var nest = Nest(garden, page).Node.Parent!;
        Assert.Equal(GardenScreen.NestPicture, nest.GetComponent<SpriteRenderer>()!.Sprite!.Path);
        Assert.True(Nest(garden, page).Node.ActiveInHierarchy);
        // Node names count from one, so page 0 has nestfront1.
        var front = nest.FindChild("nestfront" + (page + 1))!.GetComponent<SpriteRenderer>()!;
        Assert.True(nest.GetComponent<SpriteRenderer>()!.SortingOrder < Nest(garden, page).SortingOrder && Nest(garden, page).SortingOrder < front.SortingOrder);
        Assert.InRange(Nest(garden, page).WorldSize.X, 0.5f, nest.GetComponent<SpriteRenderer>()!.WorldSize.X * 0.75f);
        Assert.Equal(video, garden.EggVideoShown(page));
    }

    [Fact]
    public void A_second_press_on_an_incubating_nest_lays_no_second_egg()
    {
        // Without the boost the egg takes 10 seconds. The two clicks and the wait use about 1.9 of
        // them, so some 8 are left, where a second egg would start from 10 again.
        using var garden = new GardenWorld(g => g.EggBoost1 = false);
        garden.Click("eggbtn1");
        garden.Host.Seconds(1.5);
        garden.Click("eggbtn1");
        Assert.InRange(garden.Game.EggSeconds1, 7, 9);
    }

    /// <summary>
    /// 3909 is 1 hour, 5 minutes and 9 seconds; 600 less 100 away is 500, or 8:20. At 600 less 700
    /// the egg is overdue, yet the strip starts at one second instead of going below zero, and the
    /// egg hatches when that second has run.
    /// </summary>
    [Theory]
    [InlineData(3909, 0, "01 : 05 : 09", false)]
    [InlineData(600, 100, "00 : 08 : 20", false)]
    [InlineData(600, 700, "00 : 00 : 01", true)]
    public void An_egg_counts_down_the_time_away_and_one_that_came_due_hatches_a_second_after_the_garden_opens(
        int left, double away, string shown, bool hatches)
    {
        using var garden = new GardenWorld(g => EggInNest(g, 0, left, away));

        Assert.Equal(shown, garden.NestCountdown(0));
        garden.Host.Seconds(1.1);
        Assert.Equal(hatches ? 0 : 1, garden.Game.EggState1);
        if (hatches) Assert.Equal("Tap!", garden.NestCountdown(0));
    }

    /// <summary>
    /// The limit is strict: an egg with exactly 30 seconds left gets no offer.
    /// </summary>
    [Theory]
    [InlineData(31, true)]
    [InlineData(30, false)]
    public void The_egg_video_is_offered_while_more_than_half_a_minute_is_left(int left, bool offered)
    {
        using var garden = new GardenWorld(g => EggInNest(g, 0, left));
        Assert.Equal(offered, garden.EggVideoShown(0));
        Assert.True(Wobbling(Nest(garden, 0)));
        Assert.Equal("egg/1", Nest(garden, 0).Sprite!.Path);
    }

    [Fact]
    public void The_countdown_stands_still_during_the_title_and_takes_the_time_off_once_the_garden_runs()
    {
        using var garden = new GardenWorld(g => EggInNest(g, 0, 120), running: false);
        garden.Host.Seconds(30);
        Assert.Equal(1, garden.Game.EggState1);
        // An egg lies in the save, but until the garden runs the strip still shows the tap hint.
        Assert.Equal("Tap!", garden.NestCountdown(0));

        garden.Game.Mode = GameState.GameMode.Garden;
        garden.Host.Frames();
        // One frame in garden mode takes off all 30 seconds spent in the title, 120 to 90, so the
        // time comes from the stamp and not from frames counted in the garden.
        Assert.Equal("00 : 01 : 30", garden.NestCountdown(0));
    }

    /// <summary>
    /// A first egg of a bird only opens it. Each later one adds one experience, and the one that
    /// fills the level resets experience to 0, raises the level and pays one cash: the second at
    /// level 0, the eighth at level 3.
    /// </summary>
    public static TheoryData<int, bool, int, int, NoticeDialog.NoticeKind, string, int, int, double> Hatchings => new()
    {
        // bird, owned, level, experience before → notice, sound, level, experience after, cash gained
        { 3, false, 0, 0, NoticeDialog.NoticeKind.NewBird, "newbird", 0, 0, 0 },
        { 0, true, 0, 0, NoticeDialog.NoticeKind.ExpUp, "expup", 0, 1, 0 },
        { 0, true, 0, 1, NoticeDialog.NoticeKind.LevelUp, "levelup", 1, 0, 1 },
        { 0, true, 3, 6, NoticeDialog.NoticeKind.ExpUp, "expup", 3, 7, 0 },
        { 0, true, 3, 7, NoticeDialog.NoticeKind.LevelUp, "levelup", 4, 0, 1 },
    };

    [Theory]
    [MemberData(nameof(Hatchings))]
    public void A_hatching_egg_brings_a_new_bird_or_experience_with_a_level_up_worth_one_cash(
        int bird, bool owned, int level, int exp, NoticeDialog.NoticeKind notice, string sound, int levelAfter, int expAfter, double cash)
    {
        using var garden = new GardenWorld(g =>
        {
            EggInNest(g, bird, 3);
            g.Birds[bird].IsOpen = owned;
            (g.Birds[bird].Level, g.Birds[bird].Experience) = (level, exp);
        });
        Assert.Equal(owned, garden.Bird(bird) != null);

        // Stops just after the 3 seconds are up, while the effects, the experience picture and the
        // swollen bird can still be seen.
        garden.Host.Seconds(3.05);

        Assert.True(garden.Game.Birds[bird].IsOpen);
        Assert.Equal((levelAfter, expAfter), (garden.Game.Birds[bird].Level, garden.Game.Birds[bird].Experience));
        Assert.Equal(cash, garden.Game.Gems);
        Assert.Equal(notice, garden.NoticeShown);
        Assert.Contains(sound, garden.Sounds);
        Assert.NotNull(garden.Bird(bird));
        Assert.Equal(!owned, garden.Effect("createeff").IsPlaying);
        // The level-up effect needs a rise in level; plain experience shows only the picture and
        // its notice.
        Assert.Equal(owned && levelAfter > level, garden.Effect("levelupeff").IsPlaying);
        var exppic = garden.Main.ExperiencePicture!.Node;
        Assert.Equal(owned, exppic.ActiveSelf);
        if (owned) Assert.Equal(1.3f, garden.Bird(bird)!.Node.LocalScale.X, 2);

        Assert.Equal(0, garden.Game.EggState1);
        Assert.Equal("Tap!", garden.NestCountdown(0));
        // The egg is gone from the nest, which stays.
        Assert.False(Nest(garden, 0).Node.ActiveSelf);
        Assert.Equal(GardenScreen.NestPicture, Nest(garden, 0).Node.Parent!.GetComponent<SpriteRenderer>()!.Sprite!.Path);
        Assert.False(Wobbling(Nest(garden, 0)));
        // The wobble turns the egg, so stopping it must also set the rotation back, or the nest's
        // next egg would start tilted.
        Assert.Equal(System.Numerics.Vector3.Zero, Nest(garden, 0).Node.LocalEuler);

        // By now the picture has gone and the bird is back from 1.3 to its normal size.
        garden.Host.Seconds(2.1);
        Assert.False(exppic.ActiveSelf);
        Assert.Equal(1f, garden.Bird(bird)!.Node.LocalScale.X, 2);
    }

    [Fact]
    public void A_bird_hatched_on_the_second_page_stands_there_and_the_first_page_keeps_its_birds()
    {
        using var garden = new GardenWorld(g =>
        {
            g.EggState2 = 1;
            g.EggBird2 = 30;
            g.EggSeconds2 = 2;
            g.EggStamp2 = g.Session.Engine.WallClock.Now.ToBinary();
        });
        garden.Host.Seconds(2.05);

        var bird = garden.Bird(30)!;
        // 9.6 is the x at which the camera views the second page; the bird stands 0.2 to the right
        // of it, though the view never left the first page here.
        Assert.InRange(bird.Node.WorldPosition.X, 9.6f + 0.2f - 0.01f, 9.6f + 0.2f + 0.01f);
        // Children are named by bird index, so exactly one "0" means the first bird is neither
        // lost nor built twice.
        Assert.Single(garden.Main.Node.Children, c => c.Name == "0");
        Assert.Equal(0, garden.Game.EggState2);
    }

    /// <summary>
    /// Boost 1 serves kinds 1 to 6 and boost 2 kinds 7 to 12, each dividing the time by five: 21600
    /// becomes 4320. Kind 13 lies outside both ranges and takes 10 seconds even with both boosts.
    /// </summary>
    [Theory]
    [InlineData(1, false, false, 10)]
    [InlineData(1, true, false, 2)]
    [InlineData(6, true, false, 720)]
    [InlineData(7, false, false, 3600)]
    [InlineData(7, true, false, 3600)]
    [InlineData(8, false, true, 1440)]
    [InlineData(12, false, false, 21600)]
    [InlineData(12, false, true, 4320)]
    [InlineData(13, true, true, 10)]
    public void Hatch_times_by_egg_kind_and_boost(int kind, bool boost1, bool boost2, int seconds)
    {
        var game = SessionOf.NewState();
        (game.EggBoost1, game.EggBoost2) = (boost1, boost2);
        Assert.Equal(seconds, GardenScreen.HatchSeconds(kind, game));
    }

    /// <summary>
    /// Five birds share a kind, counted from one: 29 / 5 is 5, giving kind 6, and 59 gives 12.
    /// Indexes outside 0 to 59 fall back to kind 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(4, 1)]
    [InlineData(5, 2)]
    [InlineData(29, 6)]
    [InlineData(30, 7)]
    [InlineData(59, 12)]
    [InlineData(60, 1)]
    [InlineData(-1, 1)]
    public void Egg_kinds_of_birds(int bird, int kind) => Assert.Equal(kind, GardenScreen.EggKind(bird));
}
