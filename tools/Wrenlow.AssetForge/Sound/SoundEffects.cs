namespace Wrenlow.AssetForge.Sound;

/// <summary>
/// The game's short sounds. Each is built from tones, chirps and noise puffs; each answers one
/// moment of play and is meant to be told apart from the others without looking.
/// </summary>
public static class SoundEffects
{
    /// <summary>Every button: a soft woody knock with a hint of bubble, quiet enough to hear all day.</summary>
    public static SampleTrack Touch()
    {
        var track = SampleTrack.ForSeconds(0.06, looped: false);
        new Tone { Start = 0, Duration = 0.055, From = 900, To = 560, GlideShape = 0.5, FmRatio = 1.5, FmIndex = 0.8, FmDecay = 0.004, Shape = new Envelope(0.0015, 0.011, 0.012) }.RenderInto(track);
        new Tone { Start = 0, Duration = 0.05, From = 320, To = 300, Gain = 0.5, Shape = new Envelope(0.002, 0.014, 0.015) }.RenderInto(track);
        new NoiseBurst { Start = 0, Duration = 0.012, Seed = 5, CentreFrom = 2200, Resonance = 2, Gain = 0.25, Shape = new Envelope(0.0005, 0.003, 0.004) }.RenderInto(track);
        return track;
    }

    /// <summary>Gold from a bird: a light two-step metal ting.</summary>
    public static SampleTrack Coin()
    {
        var track = SampleTrack.ForSeconds(0.5, looped: false);
        Instruments.CoinBell.Play(track, 0, 0, Notation.Hz(95), 0.55);
        Instruments.CoinBell.Play(track, 0.065, 0, Notation.Hz(100), 1);
        new Reverb(size: 0.3, damping: 0.3).ApplyTo(track, wet: 0.2);
        return track;
    }

    /// <summary>A hatched egg gives experience: a soft chime that rises a fourth.</summary>
    public static SampleTrack ExpUp()
    {
        var track = SampleTrack.ForSeconds(0.85, looped: false);
        Instruments.Chime.Play(track, 0, 0, Notation.Hz(88), 0.75);
        Instruments.Chime.Play(track, 0.13, 0, Notation.Hz(93), 1);
        new Reverb(size: 0.5, damping: 0.4).ApplyTo(track, wet: 0.3);
        return track;
    }

    /// <summary>A bird gets hungry: a short "chip", then a rising "hm?" whistle.</summary>
    public static SampleTrack HungryBird()
    {
        var track = SampleTrack.ForSeconds(0.5, looped: false);
        Birdsong.Chirp(0.005, 0.07, 3300, 2700, arch: 2, gain: 0.7).RenderInto(track);
        Birdsong.Trill(0.13, 0.26, 2300, 3900, rate: 24, depth: 0.35).RenderInto(track);
        new Reverb(size: 0.3, damping: 0.4).ApplyTo(track, wet: 0.2);
        return track;
    }

    /// <summary>A bird is fed: a soft bubble pop, then a quick, happy twitter.</summary>
    public static SampleTrack HungryOk()
    {
        var track = SampleTrack.ForSeconds(0.6, looped: false);
        new Tone { Start = 0, Duration = 0.06, From = 360, To = 1150, GlideShape = 0.45, Gain = 0.8, Shape = new Envelope(0.002, 0.02, 0.02) }.RenderInto(track);
        Birdsong.Chirp(0.08, 0.075, 2800, 3700, arch: 3, gain: 0.8).RenderInto(track);
        Birdsong.Chirp(0.17, 0.075, 3100, 4300, arch: 2, gain: 0.85).RenderInto(track);
        Birdsong.Trill(0.27, 0.16, 3500, 3000, rate: 30, depth: 0.5, gain: 0.75).RenderInto(track);
        new Reverb(size: 0.3, damping: 0.4).ApplyTo(track, wet: 0.2);
        return track;
    }

    /// <summary>A bird hops: a springy rising boing with a breath of air behind it.</summary>
    public static SampleTrack Jump()
    {
        var track = SampleTrack.ForSeconds(0.34, looped: false);
        new Tone { Start = 0, Duration = 0.3, From = 210, To = 620, GlideShape = 0.6, TrillRate = 17, TrillDepth = 1.1, FmRatio = 1, FmIndex = 0.7, FmDecay = 0.08, Shape = new Envelope(0.004, 0.11, 0.06) }.RenderInto(track);
        new NoiseBurst { Start = 0.01, Duration = 0.24, Seed = 9, CentreFrom = 700, CentreTo = 2600, Resonance = 1.2, Gain = 0.3, Shape = new Envelope(0.05, 0.08, 0.08) }.RenderInto(track);
        return track;
    }

    /// <summary>A level up: a bright rising fanfare onto a held chord, then a tail of falling sparkles.</summary>
    public static SampleTrack LevelUp()
    {
        var track = SampleTrack.ForSeconds(1.2, looped: false);
        int[] run = [72, 76, 79];
        for (var i = 0; i < run.Length; i++)
            Instruments.Fanfare.Play(track, i * 0.075, 0, Notation.Hz(run[i]), 0.55 + 0.1 * i);
        foreach (var top in new[] { 84, 88, 91 })
            Instruments.Fanfare.Play(track, 0.225, 0, Notation.Hz(top), 0.45);
        AddSparkles(track, from: 0.32, until: 1.0, count: 14, seed: 31);
        new Reverb(size: 0.55, damping: 0.3).ApplyTo(track, wet: 0.35);
        return track;
    }

    /// <summary>A new bird: the shell cracks three times, a cheerful jingle, and the chick says hello.</summary>
    public static SampleTrack NewBird()
    {
        var track = SampleTrack.ForSeconds(1.15, looped: false);
        var cracks = new[] { (At: 0.0, Hz: 2600.0), (At: 0.065, Hz: 3300.0), (At: 0.11, Hz: 2000.0) };
        for (var i = 0; i < cracks.Length; i++)
        {
            var (at, hz) = cracks[i];
            new NoiseBurst { Start = at, Duration = 0.035, Seed = 100 + (ulong)i, CentreFrom = hz, CentreTo = hz * 0.7, Resonance = 0.9, Shape = new Envelope(0.0008, 0.007, 0.012) }.RenderInto(track);
            new Tone { Start = at, Duration = 0.03, From = 700 - 80 * i, To = 480, Gain = 0.35, Shape = new Envelope(0.001, 0.008, 0.01) }.RenderInto(track);
        }
        int[] jingle = [79, 84, 88, 91];
        for (var i = 0; i < jingle.Length; i++)
            Instruments.Kalimba.Play(track, 0.22 + i * 0.085, 0, Notation.Hz(jingle[i]), i == jingle.Length - 1 ? 0.9 : 0.7);
        Birdsong.Chirp(0.66, 0.08, 3000, 4000, arch: 3, gain: 0.55).RenderInto(track);
        Birdsong.Chirp(0.77, 0.1, 3200, 4400, arch: 2, gain: 0.6).RenderInto(track);
        new Reverb(size: 0.45, damping: 0.35).ApplyTo(track, wet: 0.25);
        return track;
    }

    /// <summary>The game says no (a seed too dear, a locked item): a soft, low "uh-uh", two round notes falling, nothing harsh.</summary>
    public static SampleTrack Refuse()
    {
        var track = SampleTrack.ForSeconds(0.32, looped: false);
        new Tone { Start = 0, Duration = 0.1, From = 420, To = 390, GlideShape = 0.5, Gain = 0.8, Shape = new Envelope(0.006, 0.04, 0.05) }.RenderInto(track);
        new Tone { Start = 0.13, Duration = 0.16, From = 330, To = 290, GlideShape = 0.6, Gain = 0.7, Shape = new Envelope(0.006, 0.06, 0.08) }.RenderInto(track);
        return track;
    }

    /// <summary>Tiny high bell pings on a C major pentatonic, fading as they fall away.</summary>
    static void AddSparkles(SampleTrack track, double from, double until, int count, ulong seed)
    {
        int[] pentatonic = [96, 98, 100, 103, 105, 108];
        var noise = new SeededNoise(seed);
        for (var i = 0; i < count; i++)
        {
            var progress = (double)i / count;
            var at = from + (until - from) * progress + 0.02 * noise.NextSigned();
            var pitch = pentatonic[(int)(noise.NextUnit() * pentatonic.Length)];
            Instruments.Chime.Play(track, at, 0, Notation.Hz(pitch), 0.28 * (1 - 0.8 * progress));
        }
    }
}
