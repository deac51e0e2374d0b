/*
 * Sets up a birdhouse whose AR rest began some time before the room opens, then checks the
 * countdown text, which of the button and the countdown is shown, and the saved state. Resting
 * builds that world from the seconds left and the time since the stamp, and Countdown reads the
 * text on screen. Two tests use a plain HouseWorld instead: one starts the hunt from the button,
 * the other has no AR scene.
 */
using Wrenlow.State;
using Wrenlow.Tests.Support;

namespace Wrenlow.Tests.House;

/// <summary>The birdhouse's AR button and the hour it rests after each hunt.</summary>
public sealed class ArCoolDownTests
{
    static HouseWorld Resting(int secondsLeft, TimeSpan sinceStamp, bool withAr = true)
    {
        // The stamp is reckoned from this fixed local time, so the expected countdowns hold only
        // while the world's clock starts at the same moment.
        var start = new DateTime(2026, 6, 1, 9, 0, 0, DateTimeKind.Local);
        return new HouseWorld(game =>
        {
            game.ArRestState = 1;
            game.ArRestSeconds = secondsLeft;
            game.ArRestStamp = (start - sinceStamp).ToBinary();
        }, withAr);
    }

    static string Countdown(HouseWorld world) => world.Room.Menu.ArTime.Content;

    [Fact]
    public void A_fresh_hour_shows_59_59_on_the_first_frame_and_keeps_the_button_hidden()
    {
        using var world = Resting(3600, TimeSpan.Zero);

        Assert.Equal("59:59", Countdown(world));
        Assert.False(world.Shown("arbtn"));
        Assert.True(world.Shown("arcooldown"));
        Assert.Equal(1, world.Store.GetInt("areggstate"));
    }

    [Fact]
    public void More_time_away_than_was_left_ends_the_rest_on_the_first_frame()
    {
        // Two hours have passed against 600 seconds left, so the rest must stop at zero, not go
        // negative.
        using var world = Resting(600, TimeSpan.FromHours(2));

        Assert.Equal("00:00", Countdown(world));
        Assert.True(world.Shown("arbtn"));
        Assert.False(world.Shown("arcooldown"));
        Assert.Equal(0, world.Host.Game().ArRestState);
    }

    [Fact]
    public void The_last_minute_steps_down_to_00_00_and_the_button_shows_on_that_step()
    {
        using var world = Resting(62, TimeSpan.Zero);
        Assert.Equal("01:01", Countdown(world));

        // A text is added only when it changes, so a skipped second or a step back would break the
        // comparison below.
        var seen = new List<string> { Countdown(world) };
        for (var frame = 0; frame < 70 * 60; frame++)
        {
            world.Host.Frames();
            if (Countdown(world) != seen[^1]) seen.Add(Countdown(world));
            Assert.Equal(Countdown(world) == "00:00", world.Shown("arbtn"));
        }

        // Runs from 61 down to 0: s = 0 gives 01:01, s = 1 gives 01:00, s = 61 gives 00:00.
        var expected = Enumerable.Range(0, 62).Select(s => $"{(61 - s) / 60:00}:{(61 - s) % 60:00}");
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void The_ar_button_does_nothing_while_the_hunt_rests()
    {
        using var world = Resting(3600, TimeSpan.Zero);
        // The rest hides the button, so it is shown by hand to prove that the tap itself is
        // refused.
        world.Room.Menu.ArButton.Node.SetActive(true);

        world.Tap("arbtn");
        world.Host.Frames(2);

        Assert.Equal("house", world.Engine.SceneName);
        Assert.Equal(GameState.GameMode.Birdhouse, world.Host.Game().Mode);
    }

    [Fact]
    public void The_ar_button_starts_the_hour_keeps_the_room_and_opens_the_hunt()
    {
        using var world = new HouseWorld(game => game.Birds[0].IsOpen = true);
        world.OpenTab("Toggle1");
        world.TapSlot("housebirdmgr", "0");
        var now = world.Host.WallClock.Now;

        world.Tap("arbtn");
        world.Host.Frames(2);

        var game = world.Host.Game();
        Assert.Equal(HouseWorld.ArStandIn, world.Engine.SceneName);
        Assert.Equal(GameState.GameMode.ArHunt, game.Mode);
        Assert.Equal((1, 3600), (game.ArRestState, game.ArRestSeconds));
        Assert.InRange(DateTime.FromBinary(game.ArRestStamp), now, now.AddSeconds(1));
        Assert.Equal(1, world.Store.GetInt("housebirdcount"));
        Assert.False(world.Store.HasKey("araddtime"));
    }

    [Fact]
    public void Without_an_ar_hunt_in_the_game_the_button_stays_hidden()
    {
        using var world = new HouseWorld(withArScene: false);

        Assert.False(world.Shown("arbtn"));
        Assert.False(world.Shown("arcooldown"));
    }
}
