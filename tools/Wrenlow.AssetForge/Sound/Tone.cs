namespace Wrenlow.AssetForge.Sound;

/// <summary>
/// One sine voice whose pitch may glide, arch and trill and whose timbre may be coloured by a
/// decaying FM modulator: the atom every chime, chirp, pluck and pad is built from.
/// </summary>
public sealed record Tone
{
    /// <summary>Start in seconds from the start of the track.</summary>
    public required double Start { get; init; }

    public required double Duration { get; init; }

    /// <summary>Pitch at the start, in Hz.</summary>
    public required double From { get; init; }

    /// <summary>Pitch at the end, in Hz; the glide runs evenly in semitones. Null keeps the pitch.</summary>
    public double? To { get; init; }

    /// <summary>Bends the glide: below 1 it moves early and settles, above 1 it waits and then swoops.</summary>
    public double GlideShape { get; init; } = 1;

    /// <summary>Semitones the pitch rises in the middle and falls back by the end, as a chirp does.</summary>
    public double Arch { get; init; }

    public double TrillRate { get; init; }

    /// <summary>Depth of the trill in semitones either way.</summary>
    public double TrillDepth { get; init; }

    public double FmRatio { get; init; }

    public double FmIndex { get; init; }

    /// <summary>Time constant of the modulator's fade: a bright strike that mellows as it rings.</summary>
    public double FmDecay { get; init; } = double.PositiveInfinity;

    public double Gain { get; init; } = 1;

    public required Envelope Shape { get; init; }

    public void RenderInto(SampleTrack track)
    {
        const double dt = 1.0 / SampleTrack.SampleRate;
        const double turn = 2 * Math.PI;
        const double inaudibleIndex = 1e-4;
        var count = SampleTrack.IndexOf(Duration);
        var gains = System.Buffers.ArrayPool<double>.Shared.Rent(count);
        Shape.Fill(gains.AsSpan(0, count));
        var first = SampleTrack.IndexOf(Start);
        var glideOctaves = To is { } to && to != From ? Math.Log2(to / From) : 0;
        var steady = glideOctaves == 0 && Arch == 0 && TrillDepth == 0;
        var index = FmIndex;
        var indexFade = Math.Exp(-dt / FmDecay);
        var step = turn * From * dt;
        double phase = 0, modPhase = 0;
        for (var i = 0; i < count; i++)
        {
            if (!steady)
                step = turn * From * Math.Pow(2, PitchOctaves(i * dt, (double)i / count, glideOctaves)) * dt;
            var sample = index == 0 ? Math.Sin(phase) : Math.Sin(phase + index * Math.Sin(modPhase));
            track.Add(first + i, Gain * gains[i] * sample);
            phase += step;
            if (phase >= turn) phase -= turn;
            if (index == 0)
                continue;
            modPhase += step * FmRatio;
            if (modPhase >= turn) modPhase %= turn;
            index = index * indexFade < inaudibleIndex ? 0 : index * indexFade;
        }
        System.Buffers.ArrayPool<double>.Shared.Return(gains);
    }

    /// <summary>Octaves above <see cref="From"/> at a moment of the tone: the glide, the chirp's arch and the trill together.</summary>
    double PitchOctaves(double time, double progress, double glideOctaves)
    {
        var semitones = Arch * Math.Sin(Math.PI * progress) + TrillDepth * Math.Sin(2 * Math.PI * TrillRate * time);
        return glideOctaves * Math.Pow(progress, GlideShape) + semitones / 12;
    }
}
