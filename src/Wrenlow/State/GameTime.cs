using Wrenlow.Platform.Scene;

namespace Wrenlow;

/// <summary>
/// The game's timestamps: the local wall-clock time in .NET's 64-bit date form, 0 meaning "not set".
/// A countdown is kept as two numbers, the seconds still to go and the stamp of the moment they were counted at;
/// the wall clock comes from the engine, so a test can move time without waiting for it.
/// </summary>
public static class GameTime
{
    /// <summary>The stamp of this moment.</summary>
    public static long Now() => Engine.Current.WallClock.Now.ToBinary();

    public static DateTime FromStamp(long stamp) => DateTime.FromBinary(stamp);

    /// <summary>Whether <paramref name="stamp"/> is a moment at all: not every 64-bit number is one.</summary>
    public static bool IsStamp(long stamp)
    {
        try
        {
            DateTime.FromBinary(stamp);
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    /// <summary>Whole seconds from <paramref name="stamp"/> to now, a half second going to the even neighbour;
    /// negative when the clock was set back.</summary>
    public static long ElapsedSeconds(long stamp) =>
        (long)Math.Round((Engine.Current.WallClock.Now - FromStamp(stamp)).TotalSeconds, MidpointRounding.ToEven);

    /// <summary>Whole seconds since <paramref name="stamp"/>, or 0 when it lies ahead: a clock set back never gives
    /// a countdown time back, or the player could stretch a boost by turning the clock.</summary>
    public static long SecondsSince(long stamp) => Math.Max(0, ElapsedSeconds(stamp));

    /// <summary>
    /// Brings a countdown up to date: takes the time since its stamp off the seconds left, never below 0,
    /// and re-stamps it now. The part of a second left over is dropped, so a countdown refreshed every second
    /// runs a little slow rather than ever skipping a second. A stamp ahead of the clock takes nothing off and
    /// is brought back to now. Returns the seconds taken off.
    /// </summary>
    public static long Advance(ref long stamp, ref int secondsleft)
    {
        var elapsed = SecondsSince(stamp);
        secondsleft = (int)Math.Max(secondsleft - elapsed, 0);
        stamp = Now();
        return elapsed;
    }
}
