namespace Wrenlow.AssetForge.Sound;

/// <summary>The voices the two tunes and the chimes are played on.</summary>
public static class Instruments
{
    static readonly double Held = double.PositiveInfinity;

    /// <summary>Soft wooden bar: a round fundamental, the bar's fourth-harmonic knock and a quick tick.</summary>
    public static readonly Instrument Marimba = new(0.003, 0.03, false,
    [
        new Partial(1, 1, 0.32, FmRatio: 1, FmIndex: 0.6, FmDecay: 0.03),
        new Partial(3.93, 0.18, 0.06),
        new Partial(9.2, 0.04, 0.015),
    ]);

    /// <summary>Plucked metal tine: warm and longer ringing than the marimba, with a shy inharmonic shimmer.</summary>
    public static readonly Instrument Kalimba = new(0.002, 0.05, false,
    [
        new Partial(1, 1, 0.55, FmRatio: 2, FmIndex: 1.1, FmDecay: 0.05),
        new Partial(5.4, 0.07, 0.08),
        new Partial(2, 0.08, 0.25),
    ]);

    /// <summary>Music-box comb and celesta in one: a glassy bell strike that settles into a pure ring.</summary>
    public static readonly Instrument MusicBox = new(0.002, 0.08, false,
    [
        new Partial(1, 1, 0.9, FmRatio: 3.5, FmIndex: 0.9, FmDecay: 0.06),
        new Partial(2, 0.14, 0.35),
        new Partial(4.07, 0.05, 0.08),
    ])
    { DecayPitchTracking = 0.35 };

    /// <summary>A felt-hammer piano: few, gently stretched harmonics, the upper ones fading first; the damper falls when the note ends.</summary>
    public static readonly Instrument SoftPiano = new(0.005, 0.25, true,
    [
        new Partial(1, 1, 1.3, FmRatio: 1, FmIndex: 0.35, FmDecay: 0.15),
        new Partial(2.002, 0.35, 0.7),
        new Partial(3.006, 0.12, 0.4),
        new Partial(4.012, 0.05, 0.25),
    ])
    { DecayPitchTracking = 0.6 };

    /// <summary>A round plucked bass with just enough second harmonic to be heard on small speakers.</summary>
    public static readonly Instrument Bass = new(0.008, 0.12, true,
    [
        new Partial(1, 1, 0.45),
        new Partial(2, 0.3, 0.25),
        new Partial(3, 0.08, 0.12),
    ])
    { DecayPitchTracking = 0 };

    /// <summary>A soft warm pad: slightly detuned copies breathing in slowly under the melody.</summary>
    public static readonly Instrument Pad = new(0.7, 0.9, true,
    [
        new Partial(1, 0.5, Held, DetuneCents: -6),
        new Partial(1, 0.5, Held, DetuneCents: 6),
        new Partial(2, 0.12, Held, DetuneCents: 3),
        new Partial(3, 0.04, Held, DetuneCents: -3),
    ]);

    /// <summary>A small glassy chime for rewards: bright strike, inharmonic bell partials, short ring.</summary>
    public static readonly Instrument Chime = new(0.002, 0.04, false,
    [
        new Partial(1, 1, 0.45, FmRatio: 3.5, FmIndex: 0.6, FmDecay: 0.04),
        new Partial(2.76, 0.14, 0.12),
        new Partial(5.4, 0.04, 0.04),
    ]);

    /// <summary>A light coin: a sharper, more metallic strike than the chime that dies away quickly.</summary>
    public static readonly Instrument CoinBell = new(0.001, 0.03, false,
    [
        new Partial(1, 1, 0.3, FmRatio: 1.41, FmIndex: 1.8, FmDecay: 0.012),
        new Partial(2.76, 0.2, 0.07),
        new Partial(5.1, 0.06, 0.025),
    ]);

    /// <summary>A bright little brass-like voice for the level-up fanfare: its FM strike blooms and mellows.</summary>
    public static readonly Instrument Fanfare = new(0.006, 0.05, false,
    [
        new Partial(1, 1, 0.3, FmRatio: 1, FmIndex: 2.2, FmDecay: 0.12),
        new Partial(2, 0.25, 0.18),
    ]);
}
