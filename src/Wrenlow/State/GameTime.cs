namespace Wrenlow;

/// <summary>
/// The game's timestamps: the local wall-clock time in .NET's 64-bit date form, 0 meaning "not set".
/// A countdown is kept as two numbers, the seconds still to go and the stamp of the moment they were counted at.
/// The clock itself is the run's (<see cref="GameSession.Time"/>); the members that read it here go to the
/// engine running now, for the screens that do not yet ask their session.
/// </summary>
public static class GameTime
{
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

    /// <inheritdoc cref="GameClock.Now"/>
    public static long Now() => Clock.Now();

    /// <inheritdoc cref="GameClock.ElapsedSeconds"/>
    public static long ElapsedSeconds(long stamp) => Clock.ElapsedSeconds(stamp);

    /// <inheritdoc cref="GameClock.SecondsSince"/>
    public static long SecondsSince(long stamp) => Clock.SecondsSince(stamp);

    /// <inheritdoc cref="GameClock.Advance"/>
    public static long Advance(ref long stamp, ref int secondsLeft) => Clock.Advance(ref stamp, ref secondsLeft);

    static GameClock Clock => GameSession.OfRunningEngine().Time;
}
