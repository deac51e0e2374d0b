namespace Wrenlow.AssetForge.Sound;

/// <summary>
/// How loud a tone is over its life: a raised-cosine rise, an exponential fall (none for held
/// pads) and a closing fade that always lands exactly on silence, so no tone starts or stops
/// with a click.
/// </summary>
public sealed record Envelope(double Attack, double Decay = double.PositiveInfinity, double Release = 0.02)
{
    /// <summary>Writes the gain of each sample of a tone lasting <paramref name="gains"/>.Length samples.</summary>
    public void Fill(Span<double> gains)
    {
        const double dt = 1.0 / SampleTrack.SampleRate;
        var attack = Math.Max(1, SampleTrack.IndexOf(Attack));
        var release = Math.Max(1, SampleTrack.IndexOf(Release));
        var fallPerSample = double.IsPositiveInfinity(Decay) ? 1 : Math.Exp(-dt / Decay);
        var fall = 1.0;
        for (var i = 0; i < gains.Length; i++)
        {
            if (i < attack)
                gains[i] = Smooth((double)i / attack);
            else
            {
                gains[i] = fall;
                fall *= fallPerSample;
            }
        }
        var closing = Math.Min(release, gains.Length);
        for (var left = 0; left < closing; left++)
            gains[gains.Length - 1 - left] *= Smooth((double)left / release);
    }

    static double Smooth(double x) => 0.5 - 0.5 * Math.Cos(Math.PI * x);
}
