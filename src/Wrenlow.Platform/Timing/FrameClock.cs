namespace Wrenlow.Platform.Timing;

/// <summary>Game time as the frames see it: the host advances it once at the start of every frame.</summary>
public sealed class FrameClock
{
    /// <summary>Seconds the current frame covers.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds since the engine started, summed frame by frame.</summary>
    public double Time { get; private set; }

    /// <summary>Number of the current frame; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    internal void Advance(float deltaTime)
    {
        if (deltaTime < 0 || float.IsNaN(deltaTime))
            throw new ArgumentOutOfRangeException(nameof(deltaTime), deltaTime, "a frame cannot go back in time");
        DeltaTime = deltaTime;
        Time += deltaTime;
        FrameCount++;
    }
}
