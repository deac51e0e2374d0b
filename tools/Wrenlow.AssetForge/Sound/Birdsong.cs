namespace Wrenlow.AssetForge.Sound;

/// <summary>
/// Little bird voices: a near-pure whistle that glides and arches, with a touch of FM so it sounds
/// like a throat rather than a test tone.
/// </summary>
public static class Birdsong
{
    public static Tone Chirp(double start, double duration, double from, double to, double arch = 0, double gain = 1)
        => new()
        {
            Start = start,
            Duration = duration,
            From = from,
            To = to,
            Arch = arch,
            GlideShape = 0.7,
            FmRatio = 2,
            FmIndex = 0.25,
            Gain = gain,
            Shape = new Envelope(Math.Min(0.006, duration / 4), duration * 0.8, Math.Min(0.02, duration / 3)),
        };

    /// <summary>A chirp with a fluttering throat, for the longer, more talkative calls.</summary>
    public static Tone Trill(double start, double duration, double from, double to, double rate, double depth, double gain = 1)
        => Chirp(start, duration, from, to, gain: gain) with { TrillRate = rate, TrillDepth = depth, GlideShape = 1.8 };
}
