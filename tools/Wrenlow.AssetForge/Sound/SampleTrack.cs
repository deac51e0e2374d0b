namespace Wrenlow.AssetForge.Sound;

/// <summary>
/// A mono mix buffer at the game's sample rate. A looped track folds every sound that rings past
/// its end back onto its start, so the music repeats with no gap and no click at the seam.
/// </summary>
public sealed class SampleTrack
{
    public const int SampleRate = 44100;

    public SampleTrack(int length, bool looped)
    {
        Samples = new double[length];
        Looped = looped;
    }

    public static SampleTrack ForSeconds(double seconds, bool looped)
        => new((int)Math.Round(seconds * SampleRate), looped);

    public double[] Samples { get; }

    public bool Looped { get; }

    public int Length => Samples.Length;

    public static int IndexOf(double seconds) => (int)Math.Round(seconds * SampleRate);

    public void Add(int index, double value)
    {
        if ((uint)index < (uint)Samples.Length)
            Samples[index] += value;
        else if (Looped)
            Samples[((index % Length) + Length) % Length] += value;
    }
}
