/*
 * Plays the AR hunt in a headless world and checks what the player sees and what the game state
 * and save hold afterwards. The path runs from looking around, through the tap on the bird and the
 * tap on the egg, to the flash, the reward and the return to the birdhouse. Some tests walk that
 * path with Tap or FindAndOpen; the reward tests call SetResultRandom directly, after reseeding
 * the engine's random numbers so that the draw is known. State is set in a callback given to
 * ArWorld and read back through Game.
 */
using System.Numerics;
using Wrenlow.Platform.Input;
using Wrenlow.Platform.Services;
using Wrenlow.Platform.World;
using Wrenlow.Tests.state;

namespace Wrenlow.Tests.ar;

/// <summary>The AR hunt: finding the bird, the egg and its flash, the reward table, and the way back.</summary>
public sealed class armgrTests
{
    /// <summary>
    /// Looked up again at each use, so a test that builds two worlds one after the other doesn't
    /// hold on to an earlier state object.
    /// </summary>
    static globalsingleton Game => ArWorld.Game;

    /// <summary>A seed whose first draws from 0–999 and then from 60–89 are <paramref name="first"/> and anything.</summary>
    static (int Seed, int Second) SeedDrawing(int first, int from = 0, int to = 1000)
    {
        // Tries seeds from 0 upwards until the first draw matches, then takes the second draw from
        // the same generator. The match is the only way out, so first must lie from "from" up to
        // but not including "to". The result is useful only while the hunt draws in this same
        // order: the reward number first, then the bird.
        for (var seed = 0; ; seed++)
        {
            var random = new Random(seed);
            if (random.Next(from, to) == first) return (seed, random.Next(60, 90));
        }
    }

    static ArWorld Drawing(int r, Action<globalsingleton>? before = null)
    {
        var world = new ArWorld(before);
        // Reseeded after the world is built, so that numbers drawn during building don't use up
        // the one chosen for the reward.
        world.Engine.Random.Reseed(SeedDrawing(r).Seed);
        return world;
    }

    [Fact]
    public void Without_a_gyroscope_the_bird_stands_straight_ahead_the_hint_says_so_and_the_tap_button_shows()
    {
        using var world = new ArWorld();
        world.Host.Frames(2);

        Assert.True(world.Shown("nogyro"));
        var camera = world.Hunt.arcamera!;
        var toBird = Vector3.Normalize(world.Bird.WorldPosition - camera.WorldPosition);
        // Both vectors have length one, so the dot product is the cosine of the angle between
        // them; above 0.999 means less than about 2.6 degrees off centre.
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

        // The bird may stand to either side, hence the absolute value. The extra hundredth at the
        // limits leaves room for rounding when the angles are worked out from positions.
        Assert.InRange(MathF.Abs(yaw), 25, 120.01f);
        Assert.InRange(pitch, -8.01f, 8.01f);
        Assert.False(world.Shown("nogyro"));
        // The phone hasn't been turned yet and the bird is at least 25 degrees to the side, so it
        // can't be in the middle of the view.
        Assert.False(world.Shown("getbtn1"));

        (gyro.Yaw, gyro.Pitch) = (yaw, pitch);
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
            // Rounded to whole degrees, so places less than a degree apart tend to count as the
            // same; the set must still hold three values for three seeds.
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
        // The box is one unit wide and centred two units along the line of sight, so its near face
        // is about 1.5 units away and is met before the bird. The button was already showing and
        // must stay.
        rock.AddComponent(new BoxCollider { Size = new Vector3(1, 1, 1) });
        world.Host.Frames(2);
        Assert.True(world.Shown("getbtn1"));

        rock.Destroy();
        // With the rock gone and the phone turned a quarter circle from the bird, the look meets
        // nothing, which is the case that hides the button.
        gyro.Yaw = yaw + 90;
        world.Host.Frames(2);
        Assert.False(world.Shown("getbtn1"));
    }

    [Fact]
    public void The_first_visit_always_brings_background_20_and_says_so_in_the_save()
    {
        using var world = new ArWorld(game => game.isfirstar = false);
        // Keys written while the world was being set up are dropped, so the check below sees only
        // what the hunt saves.
        world.Store.Written.Clear();

        world.FindAndOpen();

        // The flag is false until the first reward has been given and true from then on, which is
        // the reverse of how its name may read.
        Assert.True(Game.isfirstar);
        Assert.True(world.Store.GetBool("isfirstar"));
        Assert.True(Game.defaultbg[20].isbuy);
        Assert.Equal(armgr.ARRESULT_TYPE.ar_bg, world.Hunt.atype);
        // Backgrounds are counted from 0 and their pictures from 1, so background 20 shows picture
        // 21.
        Assert.Equal("nest/smalbg/21", world.Hunt.images[1]!.Sprite!.Path);
        Assert.Contains(SaveKeys.Bg(20).First(), world.Store.Written);
        Assert.Single(world.Statistics.Events, e => e == serviceconfig.Current.Events.ArReward);
        Assert.True(world.Hunt.popuppanel!.ActiveSelf);
    }

    /// <summary>
    /// The rows sit on both edges of each band: 0–599 gold, 600–949 gems, 950–989 a rare bird,
    /// 990–999 a rare background. Out of 1000 draws that is 600, 350, 40 and 10, so moving a limit
    /// by one breaks a row.
    /// </summary>
    [Theory]
    // r, kind, gold, gems added
    [InlineData(0, armgr.ARRESULT_TYPE.ar_gold1, 500, 0)]
    [InlineData(599, armgr.ARRESULT_TYPE.ar_gold1, 500, 0)]
    [InlineData(600, armgr.ARRESULT_TYPE.ar_cash1, 0, 3)]
    [InlineData(949, armgr.ARRESULT_TYPE.ar_cash1, 0, 3)]
    [InlineData(950, armgr.ARRESULT_TYPE.ar_bird, 0, 0)]
    [InlineData(989, armgr.ARRESULT_TYPE.ar_bird, 0, 0)]
    [InlineData(990, armgr.ARRESULT_TYPE.ar_bg, 0, 0)]
    [InlineData(999, armgr.ARRESULT_TYPE.ar_bg, 0, 0)]
    public void The_reward_table(int r, armgr.ARRESULT_TYPE kind, int gold, int gems)
    {
        using var world = Drawing(r);
        // The balances are noted before the reward because the table gives amounts added, not
        // totals.
        var (gold0, cash0) = (Game.totalgold, Game.totalcash);

        world.Hunt.SetResultRandom();

        Assert.Equal(kind, world.Hunt.atype);
        Assert.Equal(gold, Game.totalgold - gold0);
        Assert.Equal(gems, Game.totalcash - cash0);
        var amount = world.Hunt.texts[1]!;
        if (gold > 0) Assert.Equal("+500", amount.Content);
        if (gems > 0) Assert.Equal("+3", amount.Content);
        if (kind == armgr.ARRESULT_TYPE.ar_bird)
        {
            // Rare birds are numbers 60 to 89. A bird new to the player brings no gem, which is
            // why its rows expect zero for both monies.
            Assert.InRange(world.Hunt.resultrandnum, 60, 89);
            Assert.True(Game.defaultbird[world.Hunt.resultrandnum].isopen);
            Assert.Equal("unit/" + (world.Hunt.resultrandnum + 1), world.Hunt.images[1]!.Sprite!.Path);
        }
        if (kind == armgr.ARRESULT_TYPE.ar_bg)
        {
            Assert.InRange(world.Hunt.resultrandnum, 20, 29);
            Assert.True(Game.defaultbg[world.Hunt.resultrandnum].isbuy);
        }
    }

    [Fact]
    public void A_rare_bird_already_collected_gains_a_level_and_a_gem_and_still_shows()
    {
        // The second draw picks the bird, so its number is known before the world exists and the
        // callback can mark that same bird as collected.
        var (seed, bird) = SeedDrawing(960);
        using var world = new ArWorld(game => (game.defaultbird[bird].isopen, game.defaultbird[bird].level, game.defaultbird[bird].nowexp) = (true, 0, 1));
        world.Engine.Random.Reseed(seed);
        var cash = Game.totalcash;

        world.Hunt.SetResultRandom();

        Assert.Equal(bird, world.Hunt.resultrandnum);
        // At level 0 two points of experience fill the bar. The bird starts with one, the repeated
        // find adds the second, and so it reaches level 1 with its experience back at 0.
        Assert.Equal((1, 0), (Game.defaultbird[bird].level, Game.defaultbird[bird].nowexp));
        Assert.Equal(cash + 1, Game.totalcash);
        Assert.Equal(armgr.ARRESULT_TYPE.ar_bird, world.Hunt.atype);
        Assert.Equal(SaveKeys.Bird(bird).First(), world.Store.Written.First(k => k.StartsWith("unit")));
    }

    [Fact]
    public void With_one_rare_background_missing_it_is_the_one_and_with_none_missing_gold_comes_instead()
    {
        // The loop stops before 29, leaving it the only rare background to win; 995 lies in the
        // background band, so the draw must end there.
        using (var world = Drawing(995, game => { for (var i = 20; i < 29; i++) game.defaultbg[i].isbuy = true; }))
        {
            world.Hunt.SetResultRandom();
            Assert.Equal((armgr.ARRESULT_TYPE.ar_bg, 29), (world.Hunt.atype, world.Hunt.resultrandnum));
            Assert.Equal("nest/smalbg/30", world.Hunt.images[1]!.Sprite!.Path);
        }
        // Here all ten from 20 to 29 are owned. The draw is still 995, but the reward falls back
        // to the 500 gold of the lowest band.
        using (var world = Drawing(995, game => { for (var i = 20; i < 30; i++) game.defaultbg[i].isbuy = true; }))
        {
            var gold = Game.totalgold;
            world.Hunt.SetResultRandom();
            Assert.Equal(armgr.ARRESULT_TYPE.ar_gold1, world.Hunt.atype);
            Assert.Equal(gold + 500, Game.totalgold);
            Assert.Equal("+500", world.Hunt.texts[1]!.Content);
        }
    }

    [Fact]
    public void The_flash_grows_with_the_time_and_the_reward_shows_on_the_frame_it_passes_a_second()
    {
        using var world = new ArWorld();
        world.Host.Frames(2);
        world.Tap("getbtn1");
        Assert.True(world.Shown("egg"));
        Assert.False(world.Hunt.sprites[0]!.Node.ActiveSelf);
        Assert.False(world.Shown("aim"));
        world.Host.Click("getbtn2");
        var flash = world.Hunt.images[3]!;

        var last = 0f;
        // State 2 is the growing flash and state 3 the reward. The loop runs frame by frame and
        // ends only when state 3 is reached.
        while (world.Hunt.arstate != 3)
        {
            world.Host.Frames();
            // The frame that reaches state 3 has already cleared the flash, so its alpha of 0 must
            // stay out of the comparison. The value kept in last is therefore the final one before
            // a second was passed.
            if (world.Hunt.arstate == 2)
            {
                Assert.True(flash.Color.A >= last);
                Assert.Equal(world.Hunt.tick, flash.Color.A, 4);
                last = flash.Color.A;
            }
        }

        Assert.True(last <= 1f);
        Assert.Equal(0, flash.Color.A);
        Assert.True(world.Shown("reward"));
        Assert.False(world.Shown("egg"));
        Assert.False(world.Shown("getbtn2"));
        Assert.True(world.Hunt.popuppanel!.ActiveSelf);
    }

    [Fact]
    public void The_guide_opens_on_every_visit_until_the_first_reward()
    {
        using (var world = new ArWorld(game =>
        {
            // The guide needs something to show, so one line of text and a page total of 1 are
            // supplied along with the unset flag.
            game.isfirstar = false;
            game.artutorialstr.Add("look around");
            game.artotaltutorial = 1;
        }))
        {
            Assert.Equal(2, Game.tutorialkind);
            Assert.True(world.Engine.FindComponent<tutorialpopupmgr>("Canvas6")!.popuppanel!.ActiveSelf);
        }
        using (var world = new ArWorld())
            Assert.False(world.Engine.FindComponent<tutorialpopupmgr>("Canvas6")!.popuppanel!.ActiveSelf);
    }

    [Fact]
    public void Leaving_asks_first_and_goes_back_to_the_birdhouse_on_ok()
    {
        using var world = new ArWorld();

        world.Tap("closebtn");
        // The tap on the close button only raises the question; the scene changes after the tap on
        // ok and the frames that follow.
        Assert.Equal(messagepopupmgr.MESSAGETYPE.ar_exit, world.Message.mtype);
        world.Tap("okbtn");
        world.Host.Frames(2);

        Assert.Equal("house", world.Engine.SceneName);
        Assert.Equal(globalsingleton.GAMESTATE.game_house, Game.gstate);
    }

    [Fact]
    public void The_back_key_asks_to_leave_and_over_the_result_leaves_at_once()
    {
        using (var world = new ArWorld())
        {
            world.Host.Key(Key.Escape);
            Assert.True(world.Message.popuppanel!.ActiveSelf);
            Assert.Equal(messagepopupmgr.MESSAGETYPE.ar_exit, world.Message.mtype);
        }
        using (var world = new ArWorld())
        {
            // Once the reward is open, one press of the key is enough: no ok is tapped before the
            // birdhouse is expected.
            world.FindAndOpen();
            world.Host.Key(Key.Escape);
            world.Host.Frames(2);
            Assert.Equal("house", world.Engine.SceneName);
        }
    }

    [Fact]
    public void Back_in_the_birdhouse_the_ar_button_counts_down_its_hour()
    {
        // The wait is 3600 seconds counted from now. Less than a minute passes before the check,
        // so the label must read 59 minutes and some seconds; only the minutes are compared, since
        // the seconds depend on how long the steps take.
        using var world = new ArWorld(game => (game.areggstate, game.araddtime, game.arnowtime) = (1, 3600, GameTime.Now()));

        world.FindAndOpen();
        world.Tap("closebtn2");
        world.Host.Frames(2);

        Assert.Equal("house", world.Engine.SceneName);
        var room = world.Engine.FindComponent<housemgr>("housemgr")!;
        Assert.Equal(1, Game.areggstate);
        Assert.StartsWith("59:", room.texts[3]!.Content);
        Assert.False(room.btns[7]!.Node.ActiveSelf);
    }
}
