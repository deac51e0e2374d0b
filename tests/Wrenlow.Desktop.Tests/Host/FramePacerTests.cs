using Wrenlow.Desktop.Hosting;
using Wrenlow.Ui;

namespace Wrenlow.Desktop.Tests.Host;

public sealed class FramePacerTests
{
    const float Frame = 1f / 60;

    /// <summary>What a frame shows against the one before it.</summary>
    public enum Screen
    {
        Still,
        /// <summary>Only the scene's ambient motion moved (clouds, a breath).</summary>
        Ambient,
        /// <summary>Something else moved too (a hop, a coin).</summary>
        Event,
        /// <summary>A live camera picture.</summary>
        Live,
    }

    sealed class Frames(int gameRate = 60)
    {
        readonly FramePacer _pacer = new();
        int _picture, _events;

        public int Run(Screen screen, bool playerActs = false, bool inBackground = false)
        {
            if (screen != Screen.Still) _picture++;
            if (screen == Screen.Event) _events++;
            return screen == Screen.Live
                ? _pacer.NextRate(Frame, null, null, playerActs, inBackground, gameRate)
                : _pacer.NextRate(Frame, _picture, _events, playerActs, inBackground, gameRate);
        }

        public int For(float seconds, Screen screen)
        {
            var rate = 0;
            for (var t = 0f; t < seconds; t += Frame) rate = Run(screen);
            return rate;
        }
    }

    [Theory]
    // seconds of frames showing one thing, then the last frame: what it shows, the player acts in it, in the background; its rate
    [InlineData(0.1f, Screen.Still, Screen.Still, false, false, 60)]          // a picture that just stopped keeps the full rate a little
    [InlineData(1f, Screen.Still, Screen.Still, false, false, FramePacer.StillRate)]
    [InlineData(60f, Screen.Still, Screen.Still, false, false, FramePacer.StillRate)]
    [InlineData(1f, Screen.Still, Screen.Event, false, false, 60)]            // something moved: back to the full rate at once
    [InlineData(1f, Screen.Still, Screen.Live, false, false, 60)]             // a live camera picture is always moving
    [InlineData(1f, Screen.Still, Screen.Still, true, false, 60)]             // the player moved the mouse or pressed a key
    [InlineData(2f, Screen.Ambient, Screen.Ambient, false, false, 60)]        // ambient motion, the player's last input just now
    [InlineData(5f, Screen.Ambient, Screen.Ambient, false, false, FramePacer.AmbientRate)]
    [InlineData(61f, Screen.Ambient, Screen.Ambient, false, false, FramePacer.LongAmbientRate)]
    [InlineData(61f, Screen.Ambient, Screen.Event, false, false, 60)]         // a hop or a coin among the clouds
    [InlineData(61f, Screen.Ambient, Screen.Ambient, true, false, 60)]
    [InlineData(5f, Screen.Event, Screen.Event, false, false, 60)]            // an event goes on: the full rate all along
    [InlineData(5f, Screen.Ambient, Screen.Still, false, false, FramePacer.AmbientRate)]
    [InlineData(0.1f, Screen.Event, Screen.Still, false, false, 60)]
    [InlineData(5f, Screen.Event, Screen.Still, false, false, FramePacer.AmbientRate)] // an event just over, nobody at the window
    [InlineData(0.1f, Screen.Still, Screen.Event, false, true, FramePacer.BackgroundRate)]
    [InlineData(1f, Screen.Still, Screen.Still, false, true, FramePacer.BackgroundRate)]
    [InlineData(1f, Screen.Still, Screen.Still, true, true, FramePacer.BackgroundRate)]
    [InlineData(5f, Screen.Ambient, Screen.Ambient, false, true, FramePacer.BackgroundRate)]
    public void The_window_draws_events_at_the_full_rate_ambient_motion_slower_and_rests_otherwise(
        float seconds, Screen before, Screen last, bool playerActs, bool inBackground, int rate)
    {
        var frames = new Frames();
        frames.For(seconds, before);
        Assert.Equal(rate, frames.Run(last, playerActs, inBackground));
    }

    [Fact]
    public void Ambient_motion_slows_again_as_soon_as_an_event_is_over_and_keeps_the_full_rate_for_a_while_after_input()
    {
        var frames = new Frames();
        Assert.Equal(FramePacer.AmbientRate, frames.For(5, Screen.Ambient));
        Assert.Equal(60, frames.Run(Screen.Event));
        // A label's new number is one event: the clouds go on at the ambient rate from the next frame.
        Assert.Equal(FramePacer.AmbientRate, frames.Run(Screen.Ambient));
        Assert.Equal(FramePacer.LongAmbientRate, frames.For(60, Screen.Ambient));
        frames.Run(Screen.Ambient, playerActs: true);
        Assert.Equal(60, frames.For(FramePacer.AmbientAfter - 0.5f, Screen.Ambient));
        Assert.Equal(FramePacer.AmbientRate, frames.For(1, Screen.Ambient));
    }

    [Fact]
    public void A_game_asking_for_fewer_frames_than_resting_gets_them()
    {
        var frames = new Frames(gameRate: 5);
        Assert.Equal(5, frames.Run(Screen.Event, playerActs: true));
        Assert.Equal(5, frames.For(5, Screen.Ambient));
        Assert.Equal(5, frames.Run(Screen.Still, inBackground: true));
    }
}
