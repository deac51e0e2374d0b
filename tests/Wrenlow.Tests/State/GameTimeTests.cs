/*
 * Tests the game clock's stamps, elapsed seconds and countdowns against a host clock that starts
 * at a fixed local time. Each test takes a stamp, lets AwayFor shift the time, and then asks the
 * clock what has passed.
 */
using Wrenlow.State;

namespace Wrenlow.Tests.State;

public sealed class GameTimeTests : IDisposable
{
    static readonly DateTime Start = new(2026, 12, 23, 10, 0, 0, DateTimeKind.Local);

    readonly StateFixture _f = new(Start);

    public void Dispose() => _f.Dispose();

    GameClock Clock => _f.Game.Time;

    /// <summary>
    /// The half cases tell the rounding apart: 2.5 gives 2 but 3.5 gives 4, where rounding halves
    /// up would give 3 and 4.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0)]
    [InlineData(2.4999, 2)]
    [InlineData(2.5, 2)]
    [InlineData(3.5, 4)]
    [InlineData(3.5001, 4)]
    [InlineData(-0.5, 0)]
    [InlineData(-1.5, -2)]
    [InlineData(86400.5, 86400)]
    public void Elapsed_time_rounds_to_whole_seconds_halves_to_even(double seconds, long expected)
    {
        var stamp = Clock.Now();
        _f.Host.AwayFor(TimeSpan.FromSeconds(seconds));

        Assert.Equal(expected, Clock.ElapsedSeconds(stamp));
    }

    [Fact]
    public void A_stamp_turns_back_into_the_same_moment_and_is_never_the_unset_zero()
    {
        var stamp = Clock.Now();

        Assert.NotEqual(0, stamp);
        Assert.Equal(Start, GameTime.FromStamp(stamp));
    }

    [Theory]
    [InlineData(600, 90, 90, 510)]
    [InlineData(600, 900, 900, 0)]
    [InlineData(5, -30, 0, 5)]             // the clock set back: nothing is taken off, nothing given back
    [InlineData(5, -3_155_760_000, 0, 5)]  // a century back
    public void A_countdown_loses_the_time_away_never_below_zero_and_is_stamped_now(int left, long away, long takenOff, int expected)
    {
        var stamp = Clock.Now();
        _f.Host.AwayFor(TimeSpan.FromSeconds(away));

        // Both arguments are updated in place. The result is the time away, not the amount
        // removed: 900 seconds away from 600 left returns 900 and leaves 0.
        var elapsed = Clock.Advance(ref stamp, ref left);

        Assert.Equal(takenOff, elapsed);
        Assert.Equal(expected, left);
        // The stamp moves to now even when the clock went back, so the next countdown starts from
        // the new time.
        Assert.Equal(Clock.Now(), stamp);
    }

    /// <summary>
    /// Zero passes because it is the binary form of the earliest DateTime. The two large numbers
    /// fail because their tick bits lie beyond DateTime.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(0L, true)]
    [InlineData(long.MaxValue, false)]
    [InlineData(0x3FFF_FFFF_FFFF_FFFFL, false)]
    public void Only_numbers_that_are_moments_count_as_stamps(long number, bool isStamp)
    {
        Assert.Equal(isStamp, GameTime.IsStamp(number));
        Assert.True(GameTime.IsStamp(Clock.Now()));
    }
}
