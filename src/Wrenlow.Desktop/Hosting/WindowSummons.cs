namespace Wrenlow.Desktop.Hosting;

/// <summary>
/// A call for the window to come to the front, from whatever thread heard it (a second start of the game at
/// the doorbell, a click on one of the game's notifications); the frame loop answers it on the window's thread.
/// </summary>
public sealed class WindowSummons
{
    int _pending;

    /// <summary>Asks for the window; any number of calls before the next frame come to one.</summary>
    public void Summon() => Interlocked.Exchange(ref _pending, 1);

    /// <summary>Whether the window was asked for since the last look; the asking is then answered.</summary>
    public bool Take() => Interlocked.Exchange(ref _pending, 0) == 1;
}
