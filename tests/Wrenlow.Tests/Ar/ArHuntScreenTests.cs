/*
 * Plays the AR hunt through a whole simulated garden and checks what the player sees and what the
 * save holds. Each test builds its own ArWorld, which enters the "ar" scene directly, then moves
 * it on by frames, taps or keys and reads the nodes, the state or the store. Reward tests fix the
 * random draws: SeedDrawing searches for a seed with a wanted first draw, Drawing reseeds the
 * engine with it, and DrawReward is called without playing the hunt. ArWorld sets IsFirstArHunt to
 * true by default, which means the first hunt is already behind the player, so tests of the first
 * visit must set it to false.
 */
using System.Numerics;
using Wrenlow.Ar;
using Wrenlow.Dialogs;
using Wrenlow.House;
using Wrenlow.Platform.Input;
using Wrenlow.Platform.Services;
using Wrenlow.Platform.World;
using Wrenlow.State;
using Wrenlow.Tests.State;
using Wrenlow.Ui;

namespace Wrenlow.Tests.Ar;

/// <summary>The AR hunt: finding the bird, the egg and its flash, the reward table, and the way back.</summary>
public sealed class ArHuntScreenTests
{
    /// <summary>A seed whose first draws from 0–999 and then from 60–89 are <paramref name="first"/> and anything.</summary>
    static (int Seed, int Second) SeedDrawing(int first, int from = 0, int to = 1000)
    {
        // Seeds are tried from 0 up until one fits; one value in a thousand takes about a thousand
        // tries on average. The range must equal the one DrawReward draws from, or the same seed
        // gives a different number there.
        for (var seed = 0; ; seed++)
        {
            // The two draws copy the order used for a rare bird: first the table number, then an
            // index from 60 to 89. An extra draw in DrawReward ahead of these would shift both.
            var random = new Random(seed);
            if (random.Next(from, to) == first) return (seed, random.Next(60, 90));
        }
    }

    static ArWorld Drawing(int r, Action<GameState>? before = null)
    {
        var world = new ArWorld(before);
        // Reseeding comes after the world is built, so draws made while the scene was set up can't
        // use up the number meant for DrawReward.
        world.Engine.Random.Reseed(SeedDrawing(r).Seed);
        return world;
    }

    [Fact]
    public void Without_a_gyroscope_the_bird_stands_straight_ahead_the_hint_says_so_and_the_tap_button_shows()
    {
        using var world = new ArWorld();
        world.Host.Frames(2);

        Assert.True(world.Shown("nogyro"));
        var camera = world.Hunt.ArCamera!;
        var toBird = Vector3.Normalize(world.Bird.WorldPosition - camera.WorldPosition);
        // Both vectors have length one, so the dot product is the cosine of the angle between
        // them; 0.999 allows about 2.5 degrees.
        Assert.True(Vector3.Dot(toBird, Facing.Forward(camera)) > 0.999f);
        Assert.True(world.Shown("getbtn1"));
    }

    [Fact]
    public void With_a_gyroscope_the_bird_stands_somewhere_around_and_shows_the_button_only_when_looked_at()
    {
        var gyro = new ArWorld.PointedGyroscope();
        using var world = new ArWorld(gyroscope: gyro);
        world.Host.Frames(2);
        var (yaw, pitch) = world.BirdDirection();

        // The bird may be to the left or the right, but at least 25 degrees off centre, so it
        // isn't in view at the start. The extra 0.01 absorbs rounding in the trigonometry.
        Assert.InRange(MathF.Abs(yaw), 25, 120.01f);
        Assert.InRange(pitch, -8.01f, 8.01f);
        Assert.False(world.Shown("nogyro"));
        Assert.False(world.Shown("getbtn1"));

        (gyro.Yaw, gyro.Pitch) = (yaw, pitch);
        // The button follows the gyroscope only once frames have run, so each turn is followed by
        // two frames before the check.
        world.Host.Frames(2);
        Assert.True(world.Shown("getbtn1"));

        gyro.Yaw = yaw + 60;
        world.Host.Frames(2);
        Assert.False(world.Shown("getbtn1"));
    }

    [Fact]
    public void Each_visit_puts_the_bird_somewhere_else()
    {
        var places = new HashSet<float>();
        for (var seed = 1; seed <= 3; seed++)
        {
            using var world = new ArWorld(gyroscope: new ArWorld.PointedGyroscope(), seed: seed);
            world.Host.Frames();
            // Yaws are rounded to whole degrees, so the set reaches three only if no two seeds
            // place the bird at the same rounded angle.
            places.Add(MathF.Round(world.BirdDirection().Yaw));
        }
        Assert.Equal(3, places.Count);
    }

    [Fact]
    public void Something_else_in_the_way_keeps_the_button_as_it_was_and_nothing_at_all_hides_it()
    {
        var gyro = new ArWorld.PointedGyroscope();
        using var world = new ArWorld(gyroscope: gyro);
        world.Host.Frames(2);
        var (yaw, pitch) = world.BirdDirection();
        (gyro.Yaw, gyro.Pitch) = (yaw, pitch);
        world.Host.Frames(2);
        Assert.True(world.Shown("getbtn1"));

        // A box with no tag right in front of the player, between them and the bird.
        var rock = world.Engine.AddRoot(new Wrenlow.Platform.Scene.Node("rock") { LocalPosition = Vector3.Transform(new Vector3(0, 0, -2), PhoneFrame.Look(yaw, pitch)) });
        // The box is one unit wide and centred two units along the line of sight, so it is met
        // before the bird.
        rock.AddComponent(new BoxCollider { Size = new Vector3(1, 1, 1) });
        world.Host.Frames(2);
        Assert.True(world.Shown("getbtn1"));

        // With the rock gone and the view turned by 90 degrees, neither it nor the bird is ahead,
        // which is the case that hides the button.
        rock.Destroy();
        gyro.Yaw = yaw + 90;
        world.Host.Frames(2);
        Assert.False(world.Shown("getbtn1"));
    }

    [Fact]
    public void The_first_visit_always_brings_background_20_and_says_so_in_the_save()
    {
        using var world = new ArWorld(game => game.IsFirstArHunt = false);
        // Emptying the list of written keys makes the later check for the background's key prove
        // that the hunt itself saved it.
        world.Store.Written.Clear();

        world.FindAndOpen();

        // The flag turns true once the first reward has been given, so true here means the next
        // visit draws from the ordinary table.
        Assert.True(world.State.IsFirstArHunt);
        Assert.True(world.Store.GetBool("isfirstar"));
        Assert.True(world.State.Backgrounds[20].IsOwned);
        Assert.Equal(ArHuntScreen.ArReward.Background, world.Hunt.RewardKind);
        // Backgrounds are indexed from 0 but their pictures are numbered from 1, so index 20 shows
        // picture 21.
        Assert.Equal("nest/smalbg/21", world.Hunt.Reward.Sprite!.Path);
        Assert.Equal(world.State.Backgrounds[20].Name, world.Hunt.Amount.Content);
        Assert.Contains(SaveKeys.Bg(20).First(), world.Store.Written);
        Assert.Single(world.Statistics.Events, e => e == world.State.Session.Config.Events.ArReward);
        Assert.True(world.Hunt.DialogPanel!.ActiveSelf);
    }

    /// <summary>
    /// The rows sit at both ends of each band, so a limit moved by one fails: 0–599 gold, 600–949
    /// gems, 950–989 a bird, 990–999 a background.
    /// </summary>
    [Theory]
    // r, kind, gold, gems added
    [InlineData(0, ArHuntScreen.ArReward.Gold, 500, 0)]
    [InlineData(599, ArHuntScreen.ArReward.Gold, 500, 0)]
    [InlineData(600, ArHuntScreen.ArReward.Gems, 0, 3)]
    [InlineData(949, ArHuntScreen.ArReward.Gems, 0, 3)]
    [InlineData(950, ArHuntScreen.ArReward.Bird, 0, 0)]
    [InlineData(989, ArHuntScreen.ArReward.Bird, 0, 0)]
    [InlineData(990, ArHuntScreen.ArReward.Background, 0, 0)]
    [InlineData(999, ArHuntScreen.ArReward.Background, 0, 0)]
    public void The_reward_table(int r, ArHuntScreen.ArReward kind, int gold, int gems)
    {
        using var world = Drawing(r);
        // Gold and gems are compared as differences from these values, so the test doesn't depend
        // on what a new game starts with.
        var (gold0, cash0) = (world.State.Gold, world.State.Gems);

        world.Hunt.DrawReward();

        Assert.Equal(kind, world.Hunt.RewardKind);
        Assert.Equal(gold, world.State.Gold - gold0);
        Assert.Equal(gems, world.State.Gems - cash0);
        var amount = world.Hunt.Amount;
        if (gold > 0) Assert.Equal("+500", amount.Content);
        if (gems > 0) Assert.Equal("+3", amount.Content);
        if (kind == ArHuntScreen.ArReward.Bird)
        {
            Assert.InRange(world.Hunt.RewardRoll, 60, 89);
            Assert.True(world.State.Birds[world.Hunt.RewardRoll].IsOpen);
            // The roll is an index from 0 and the picture number is one higher: roll 60 shows
            // "unit/61".
            Assert.Equal("unit/" + (world.Hunt.RewardRoll + 1), world.Hunt.Reward.Sprite!.Path);
            Assert.Equal(world.State.Birds[world.Hunt.RewardRoll].Name, amount.Content);
        }
        if (kind == ArHuntScreen.ArReward.Background)
        {
            Assert.InRange(world.Hunt.RewardRoll, 20, 29);
            Assert.True(world.State.Backgrounds[world.Hunt.RewardRoll].IsOwned);
            // The background is named under its picture, as the shop names it.
            Assert.Equal(world.State.Backgrounds[world.Hunt.RewardRoll].Name, amount.Content);
        }
        Assert.True(amount.Node.ActiveSelf);
        Assert.NotEqual("", amount.Content);
    }

    [Fact]
    public void A_rare_bird_already_collected_gains_a_level_and_a_gem_and_still_shows()
    {
        // 960 falls in the bird band, and the second draw tells which bird will come, so that bird
        // can be made a collected one before the world is built.
        var (seed, bird) = SeedDrawing(960);
        // At level 0 with 1 experience, one more copy completes the level: (0, 1) becomes (1, 0).
        using var world = new ArWorld(game => (game.Birds[bird].IsOpen, game.Birds[bird].Level, game.Birds[bird].Experience) = (true, 0, 1));
        world.Engine.Random.Reseed(seed);
        var cash = world.State.Gems;

        world.Hunt.DrawReward();

        Assert.Equal(bird, world.Hunt.RewardRoll);
        Assert.Equal((1, 0), (world.State.Birds[bird].Level, world.State.Birds[bird].Experience));
        Assert.Equal(cash + 1, world.State.Gems);
        Assert.Equal(ArHuntScreen.ArReward.Bird, world.Hunt.RewardKind);
        Assert.Equal(SaveKeys.Bird(bird).First(), world.Store.Written.First(k => k.StartsWith("unit")));
    }

    [Fact]
    public void With_one_rare_background_missing_it_is_the_one_and_with_none_missing_gold_comes_instead()
    {
        // 995 falls in the background band. Owning 20 to 28 leaves only 29 to give, whatever is
        // drawn next.
        using (var world = Drawing(995, game => { for (var i = 20; i < 29; i++) game.Backgrounds[i].IsOwned = true; }))
        {
            world.Hunt.DrawReward();
            Assert.Equal((ArHuntScreen.ArReward.Background, 29), (world.Hunt.RewardKind, world.Hunt.RewardRoll));
            Assert.Equal("nest/smalbg/30", world.Hunt.Reward.Sprite!.Path);
        }
        // With 20 to 29 all owned the same number 995 has no background left to give, and pays the
        // 500 gold of the lowest band.
        using (var world = Drawing(995, game => { for (var i = 20; i < 30; i++) game.Backgrounds[i].IsOwned = true; }))
        {
            var gold = world.State.Gold;
            world.Hunt.DrawReward();
            Assert.Equal(ArHuntScreen.ArReward.Gold, world.Hunt.RewardKind);
            Assert.Equal(gold + 500, world.State.Gold);
            Assert.Equal("+500", world.Hunt.Amount.Content);
        }
    }

    [Fact]
    public void The_flash_grows_with_the_time_and_the_reward_shows_on_the_frame_it_passes_a_second()
    {
        using var world = new ArWorld();
        world.Host.Frames(2);
        world.Tap("getbtn1");
        Assert.True(world.Shown("egg"));
        Assert.False(world.Hunt.BirdPicture.Node.ActiveSelf);
        Assert.False(world.Shown("aim"));
        // Click is used instead of Tap because Tap also lets 0.2 seconds pass, and the loop below
        // has to see the flash from its start.
        world.Host.Click("getbtn2");
        var flash = world.Hunt.Flash;

        var last = 0f;
        while (world.Hunt.Step != ArHuntScreen.HuntStep.RewardShown)
        {
            world.Host.Frames();
            // The frame that reaches RewardShown is left out, because the flash is back at 0 by
            // then and would break the rising order.
            if (world.Hunt.Step == ArHuntScreen.HuntStep.Opening)
            {
                Assert.True(flash.Color.A >= last);
                Assert.Equal(world.Hunt.Tick, flash.Color.A, 4);
                last = flash.Color.A;
            }
        }

        // The last alpha seen while opening equals the tick, so staying at or below 1 shows that
        // the reward came on the very frame the tick passed a second.
        Assert.True(last <= 1f);
        Assert.Equal(0, flash.Color.A);
        Assert.True(world.Shown("reward"));
        Assert.False(world.Shown("egg"));
        Assert.False(world.Shown("getbtn2"));
        Assert.True(world.Hunt.DialogPanel!.ActiveSelf);
    }

    [Fact]
    public void The_guide_opens_on_every_visit_until_the_first_reward()
    {
        using (var world = new ArWorld(game =>
        {
            game.IsFirstArHunt = false;
            game.ArGuideLines.Add("look around");
            game.ArGuideLineCount = 1;
        }))
        {
            Assert.Equal(GuideDialog.GuideKind.ArHunt, world.State.DialogGuide);
            Assert.True(world.Engine.FindComponent<GuideDialog>("Canvas6")!.DialogPanel!.ActiveSelf);
        }
        using (var world = new ArWorld())
            Assert.False(world.Engine.FindComponent<GuideDialog>("Canvas6")!.DialogPanel!.ActiveSelf);
    }

    [Fact]
    public void Leaving_asks_first_and_goes_back_to_the_birdhouse_on_ok()
    {
        using var world = new ArWorld();

        world.Tap("closebtn");
        Assert.Equal(MessageDialog.MessageKind.LeaveArHunt, world.Message.Showing);
        world.Tap("okbtn");
        world.Host.Frames(2);

        Assert.Equal("house", world.Engine.SceneName);
        Assert.Equal(GameState.GameMode.Birdhouse, world.State.Mode);
    }

    [Fact]
    public void The_back_key_asks_to_leave_and_over_the_result_leaves_at_once()
    {
        // ArWorld's default has the first hunt done, so no guide is open to take the Escape key
        // before the screen does.
        using (var world = new ArWorld())
        {
            world.Host.Key(Key.Escape);
            Assert.True(world.Message.DialogPanel!.ActiveSelf);
            Assert.Equal(MessageDialog.MessageKind.LeaveArHunt, world.Message.Showing);
        }
        using (var world = new ArWorld())
        {
            world.FindAndOpen();
            world.Host.Key(Key.Escape);
            world.Host.Frames(2);
            Assert.Equal("house", world.Engine.SceneName);
        }
    }

    [Fact]
    public void Back_in_the_birdhouse_the_ar_button_counts_down_its_hour()
    {
        // The hunt is entered directly here, so the hour's rest is set by hand, stamped with the
        // current time.
        using var world = new ArWorld(game => (game.ArRest, game.ArRestSeconds, game.ArRestStamp) = (GameState.ArHuntRest.CoolingDown, 3600, game.Time.Now()));

        world.FindAndOpen();
        world.Tap("closebtn2");
        world.Host.Frames(2);

        Assert.Equal("house", world.Engine.SceneName);
        var room = world.Engine.FindComponent<BirdhouseScreen>("housemgr")!;
        Assert.Equal(GameState.ArHuntRest.CoolingDown, world.State.ArRest);
        // The taps and waits add up to about 1.7 seconds, so an hour has dropped just below 60
        // minutes; only the minutes are compared, to leave room for the exact number of frames.
        Assert.StartsWith("59:", room.Menu.ArTime.Content);
        Assert.False(room.Menu.ArButton.Node.ActiveSelf);
    }
}
