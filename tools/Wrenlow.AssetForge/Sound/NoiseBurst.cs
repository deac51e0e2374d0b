namespace Wrenlow.AssetForge.Sound;

/// <summary>
/// A puff of seeded noise through a band-pass whose centre may sweep: egg-shell cracks, the
/// whoosh of a hop, the woody body of a button tap.
/// </summary>
public sealed record NoiseBurst
{
    public required double Start { get; init; }

    public required double Duration { get; init; }

    public required ulong Seed { get; init; }

    public required double CentreFrom { get; init; }

    public double? CentreTo { get; init; }

    /// <summary>Higher rings more narrowly around the centre.</summary>
    public double Resonance { get; init; } = 1.5;

    public double Gain { get; init; } = 1;

    public required Envelope Shape { get; init; }

    public void RenderInto(SampleTrack track)
    {
        const double dt = 1.0 / SampleTrack.SampleRate;
        var noise = new SeededNoise(Seed);
        var first = SampleTrack.IndexOf(Start);
        var count = SampleTrack.IndexOf(Duration);
        var centreTo = CentreTo ?? CentreFrom;
        var damping = 1 / Resonance;
        var gains = new double[count];
        Shape.Fill(gains);
        double low = 0, band = 0;
        for (var i = 0; i < count; i++)
        {
            var progress = (double)i / count;
            var centre = CentreFrom * Math.Pow(centreTo / CentreFrom, progress);
            var tuning = 2 * Math.Sin(Math.PI * Math.Min(centre, SampleTrack.SampleRate / 6.0) * dt);
            low += tuning * band;
            var high = noise.NextSigned() - low - damping * band;
            band += tuning * high;
            track.Add(first + i, Gain * gains[i] * band);
        }
    }
}
