namespace Wrenlow.Platform.Routines;

/// <summary>Yield this to resume once at least this many seconds of game time have passed (and never in the same frame).</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}

/// <summary>Yield this to resume at the end of the current frame, after every frame step.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();

    WaitForEndOfFrame() { }
}

/// <summary>Yield this to resume on the first later frame on which the condition holds.</summary>
public sealed class WaitUntil
{
    public WaitUntil(Func<bool> condition) => Condition = condition;

    public Func<bool> Condition { get; }
}
