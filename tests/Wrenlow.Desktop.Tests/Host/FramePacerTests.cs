using Wrenlow.Desktop.Hosting;

namespace Wrenlow.Desktop.Tests.Host;

public sealed class FramePacerTests
{
    const float Frame = 1f / 60;

    /// <summary>Runs frames of one picture for <paramref name="seconds"/>, then one more frame as described; its rate.</summary>
    static int RateAfterStill(float seconds, int? lastPicture, bool playerActs, bool inBackground, int gameRate = 60)
    {
        var pacer = new FramePacer();
        for (var t = 0f; t < seconds; t += Frame) pacer.NextRate(Frame, 1, playerActs: false, inBackground, gameRate);
        return pacer.NextRate(Frame, lastPicture, playerActs, inBackground, gameRate);
    }

    [Theory]
    // seconds of a still picture before, the last frame's picture, the player acts in it, in the background, rate
    [InlineData(0.1f, 1, false, false, 60)]          // a picture that just stopped keeps the full rate a little
    [InlineData(1f, 1, false, false, FramePacer.StillRate)]
    [InlineData(60f, 1, false, false, FramePacer.StillRate)]
    [InlineData(1f, 2, false, false, 60)]            // something moved: back to the full rate at once
    [InlineData(1f, null, false, false, 60)]         // a live camera picture is always moving
    [InlineData(1f, 1, true, false, 60)]             // the player moved the mouse or pressed a key
    [InlineData(0.1f, 2, false, true, FramePacer.BackgroundRate)]
    [InlineData(1f, 1, false, true, FramePacer.BackgroundRate)]
    [InlineData(1f, 1, true, true, FramePacer.BackgroundRate)]
    public void The_window_draws_at_the_full_rate_while_anything_moves_and_rests_otherwise(float stillSeconds, int? picture, bool playerActs, bool inBackground, int rate) =>
        Assert.Equal(rate, RateAfterStill(stillSeconds, picture, playerActs, inBackground));

    [Fact]
    public void A_game_asking_for_fewer_frames_than_resting_gets_them()
    {
        Assert.Equal(5, RateAfterStill(0, 2, playerActs: true, inBackground: false, gameRate: 5));
        Assert.Equal(5, RateAfterStill(1, 1, playerActs: false, inBackground: true, gameRate: 5));
    }
}
