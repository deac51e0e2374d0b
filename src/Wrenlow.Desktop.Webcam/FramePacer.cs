using System.Diagnostics;

namespace Wrenlow.Desktop.Webcam;

/// <summary>
/// Spaces a clip's frames at its own rate, as a camera would give them. A device needs none: its
/// read waits for the next frame by itself.
/// </summary>
internal sealed class FramePacer
{
    readonly long _interval;
    long _due = Stopwatch.GetTimestamp();

    /// <param name="framesPerSecond">The pace; 0 for none.</param>
    public FramePacer(double framesPerSecond)
    {
        _interval = framesPerSecond > 0 ? (long)(Stopwatch.Frequency / framesPerSecond) : 0;
    }

    /// <summary>Waits until the next frame is due, or until <paramref name="stop"/> is set.</summary>
    public void WaitForNext(ManualResetEventSlim stop)
    {
        if (_interval == 0)
            return;
        _due += _interval;
        var now = Stopwatch.GetTimestamp();
        if (_due <= now)
        {
            // Fallen behind (a slow read, a busy machine): keep the pace from now on instead of rushing to catch up.
            _due = now;
            return;
        }
        stop.Wait(Stopwatch.GetElapsedTime(now, _due));
    }
}
