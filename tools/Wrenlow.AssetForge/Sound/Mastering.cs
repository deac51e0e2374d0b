namespace Wrenlow.AssetForge.Sound;

/// <summary>
/// Final levels of every clip. Effects are lifted to a common peak just under full scale, except
/// that none may feel louder than <see cref="EffectLoudnessCapLufs"/> (a pure whistle at full peak
/// would shriek over a woody tap), and get a short fade at both ends. Music sits quieter, brought to
/// a calm average loudness, and never passes the same peak ceiling.
/// </summary>
public static class Mastering
{
    public const double PeakCeilingDb = -1.5;
    public const double MusicLoudnessLufs = -18;
    public const double EffectLoudnessCapLufs = -11;
    const double EffectFadeIn = 0.002;
    const double EffectFadeOut = 0.01;

    public static void FinishEffect(SampleTrack track)
    {
        Scale(track.Samples, Math.Min(GainToPeak(track.Samples), GainToLoudness(track.Samples, EffectLoudnessCapLufs)));
        FadeEnds(track.Samples);
    }

    public static void FinishMusic(SampleTrack track)
    {
        Scale(track.Samples, Math.Min(GainToLoudness(track.Samples, MusicLoudnessLufs), GainToPeak(track.Samples)));
    }

    static double GainToLoudness(double[] samples, double lufs)
        => Math.Pow(10, (lufs - Loudness.Integrated(samples, SampleTrack.SampleRate)) / 20);

    static double GainToPeak(double[] samples) => Math.Pow(10, (PeakCeilingDb - Loudness.PeakDb(samples)) / 20);

    static void Scale(double[] samples, double gain)
    {
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= gain;
    }

    static void FadeEnds(double[] samples)
    {
        var fadeIn = SampleTrack.IndexOf(EffectFadeIn);
        var fadeOut = SampleTrack.IndexOf(EffectFadeOut);
        for (var i = 0; i <= fadeIn && i < samples.Length; i++)
            samples[i] *= (double)i / fadeIn;
        for (var i = 0; i <= fadeOut && i < samples.Length; i++)
            samples[samples.Length - 1 - i] *= (double)i / fadeOut;
    }
}
