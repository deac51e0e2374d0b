namespace Wrenlow.Platform.Diagnostics;

/// <summary>
/// A kind of file the game writes again and again beside the save and can play on without: the statistics,
/// photos, shared pictures (the window's placement is written once, at the end). When writing one fails (a full disk, no free inodes, a folder taken
/// away), the log says so once for that kind, not at every try, and again only if it worked in between.
/// </summary>
public sealed class WriteTrouble(string what)
{
    public static readonly WriteTrouble Photos = new("photos");

    public static readonly WriteTrouble Shares = new("shared pictures");

    // Writes are heard of on the main thread; the lock keeps a service that reports from a worker safe too.
    readonly object _gate = new();
    bool _told;

    /// <summary>A write of this kind failed: <paramref name="line"/> is logged unless the failure is already told.</summary>
    public void Failed(string line)
    {
        lock (_gate)
        {
            if (_told) return;
            _told = true;
        }
        Log.Info($"{line}; the game plays on and says no more of it until {what} can be written again");
    }

    /// <summary>A write of this kind worked: a later failure is news again.</summary>
    public void Worked()
    {
        lock (_gate) _told = false;
    }
}
