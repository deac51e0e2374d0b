using Wrenlow.Platform.Timing;

namespace Wrenlow.State;

/// <summary>
/// The clock of one run of the game: stamps of this moment (see <see cref="GameTime"/>) and countdowns brought up
/// to date, from the wall clock of the run's engine, so a test can move time without waiting for it.
/// </summary>
public sealed class GameClock(IWallClock wallClock)
{
    /// <summary>The stamp of this moment.</summary>
    public long Now() => wallClock.Now.ToBinary();

    /// <summary>Whole seconds from <paramref name="stamp"/> to now, a half second going to the even neighbour;
    /// negative when the clock was set back.</summary>
    public long ElapsedSeconds(long stamp) =>
        (long)Math.Round((wallClock.Now - GameTime.FromStamp(stamp)).TotalSeconds, MidpointRounding.ToEven);

    /// <summary>Whole seconds since <paramref name="stamp"/>, or 0 when it lies ahead: a clock set back never gives
    /// a countdown time back, or the player could stretch a boost by turning the clock.</summary>
    public long SecondsSince(long stamp) => Math.Max(0, ElapsedSeconds(stamp));

    /// <summary>
    /// Brings a countdown up to date: takes the time since its stamp off the seconds left, never below 0,
    /// and re-stamps it now. The part of a second left over is dropped, so a countdown refreshed every second
    /// runs a little slow rather than ever skipping a second. A stamp ahead of the clock takes nothing off and
    /// is brought back to now. Returns the seconds taken off.
    /// </summary>
    public long Advance(ref long stamp, ref int secondsLeft)
    {
        var elapsed = SecondsSince(stamp);
        secondsLeft = (int)Math.Max(secondsLeft - elapsed, 0);
        stamp = Now();
        return elapsed;
    }
}
