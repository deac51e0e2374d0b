namespace Wrenlow.State;

/// <summary>
/// The game's timestamps: the local wall-clock time in .NET's 64-bit date form, 0 meaning "not set".
/// A countdown is kept as two numbers, the seconds still to go and the stamp of the moment they were counted at.
/// The clock itself is the run's (<see cref="GameSession.Time"/>).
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
}
