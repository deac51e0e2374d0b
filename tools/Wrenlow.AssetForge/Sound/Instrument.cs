namespace Wrenlow.AssetForge.Sound;

/// <summary>One partial of an instrument's voice: its pitch against the note, its share and how long it rings.</summary>
/// <param name="Ratio">Frequency as a multiple of the note's pitch (inharmonic for bars and tines).</param>
/// <param name="Decay">Ring time constant in seconds at middle C; infinite for a held pad.</param>
/// <param name="DetuneCents">A slight mistuning that lets stacked copies of a pad shimmer.</param>
public sealed record Partial(
    double Ratio,
    double Gain,
    double Decay,
    double FmRatio = 0,
    double FmIndex = 0,
    double FmDecay = double.PositiveInfinity,
    double DetuneCents = 0);

/// <summary>
/// A voice made of partials, so the marimba, kalimba, music box, piano, bass and pad of the tunes
/// are one piece of code with different numbers. Bars and tines ring out on their own; voices that
/// are held (<see cref="Holds"/>: the pad, and the damped piano and bass) last as long as the
/// written note and then fade over their release.
/// </summary>
public sealed record Instrument(double Attack, double Release, bool Holds, IReadOnlyList<Partial> Partials)
{
    const double MiddleC = 261.63;
    const double HighestPartial = 15000;

    /// <summary>How much faster high notes die away than low ones, as on real bars and strings.</summary>
    public double DecayPitchTracking { get; init; } = 0.5;

    public void Play(SampleTrack track, double start, double holdSeconds, double frequency, double velocity)
    {
        var decayScale = Math.Pow(MiddleC / frequency, DecayPitchTracking);
        var duration = Holds ? holdSeconds + Release : RingSeconds(decayScale);
        foreach (var partial in Partials)
        {
            var pitch = frequency * partial.Ratio * Math.Pow(2, partial.DetuneCents / 1200);
            if (pitch > HighestPartial)
                continue;
            new Tone
            {
                Start = start,
                Duration = duration,
                From = pitch,
                FmRatio = partial.FmRatio,
                FmIndex = partial.FmIndex,
                FmDecay = partial.FmDecay,
                Gain = velocity * partial.Gain,
                Shape = new Envelope(Attack, partial.Decay * decayScale, Release),
            }.RenderInto(track);
        }
    }

    /// <summary>Long enough for the slowest partial to fall about 40 dB before the closing fade.</summary>
    double RingSeconds(double decayScale) => Partials.Max(p => p.Decay) * decayScale * 4.6 + Attack + Release;
}
