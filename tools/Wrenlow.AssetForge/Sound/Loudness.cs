/*
 * Reduces a clip to its peak in decibels or its gated loudness. For loudness, the samples pass
 * through two Biquads in series, overlapping blocks are reduced to mean squares, and quiet blocks
 * are dropped twice, first by a fixed gate and then by one relative to the survivors. Averages are
 * taken on power, not on decibels.
 */
namespace Wrenlow.AssetForge.Sound;

/// <summary>
/// Measures how loud a clip feels, in LUFS: K-weighted (a gentle high-shelf and a rumble cut)
/// mean square over 400 ms blocks, gated so that silences do not drag the figure down.
/// Clips shorter than one block are measured as a single block.
/// </summary>
public static class Loudness
{
    const double BlockSeconds = 0.4;
    const double StepSeconds = 0.1;
    const double AbsoluteGate = -70;
    const double RelativeGate = -10;

    public static double PeakDb(ReadOnlySpan<double> samples)
    {
        var peak = 0.0;
        foreach (var s in samples)
            peak = Math.Max(peak, Math.Abs(s));
        // The floor makes silence -240 dB, so a gain worked out from it stays finite.
        return 20 * Math.Log10(Math.Max(peak, 1e-12));
    }

    public static double Integrated(ReadOnlySpan<double> samples, int sampleRate)
    {
        var weighted = KWeighted(samples, sampleRate);
        // A shorter clip shrinks the block to its own length, so the loop below still runs once.
        var block = Math.Min(weighted.Length, (int)(BlockSeconds * sampleRate));
        var step = Math.Max(1, (int)(StepSeconds * sampleRate));
        var powers = new List<double>();
        for (var start = 0; start + block <= weighted.Length; start += step)
        {
            var sum = 0.0;
            for (var i = start; i < start + block; i++)
                sum += weighted[i] * weighted[i];
            powers.Add(sum / block);
        }
        var loud = powers.Where(p => ToLufs(p) > AbsoluteGate).ToList();
        // Silence ends here, as does an empty clip, whose 0 / 0 block power is NaN and fails the
        // comparison.
        if (loud.Count == 0)
            return double.NegativeInfinity;
        // Blocks at -20 and -50 LUFS average about -23, so the gate sits at -33 and drops the
        // second. The loudest block is never below the average, so something is kept.
        var gate = ToLufs(loud.Average()) + RelativeGate;
        var kept = loud.Where(p => ToLufs(p) > gate).ToList();
        return ToLufs(kept.Average());
    }

    static double ToLufs(double meanSquare) => -0.691 + 10 * Math.Log10(Math.Max(meanSquare, 1e-20));

    static double[] KWeighted(ReadOnlySpan<double> samples, int sampleRate)
    {
        var shelf = HighShelf(sampleRate);
        var rumble = HighPass(sampleRate);
        var output = new double[samples.Length];
        for (var i = 0; i < samples.Length; i++)
            output[i] = rumble.Next(shelf.Next(samples[i]));
        return output;
    }

    /// <summary>
    /// Gain is 1 at zero frequency and rises to vh, about 1.58, at the top.
    /// </summary>
    static Biquad HighShelf(int sampleRate)
    {
        const double centre = 1681.974450955533, gainDb = 3.999843853973347, q = 0.7071752369554196;
        var k = Math.Tan(Math.PI * centre / sampleRate);
        var vh = Math.Pow(10, gainDb / 20);
        var vb = Math.Pow(vh, 0.4996667741545416);
        var a0 = 1 + k / q + k * k;
        return new Biquad(
            (vh + vb * k / q + k * k) / a0, 2 * (k * k - vh) / a0, (vh - vb * k / q + k * k) / a0,
            2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
    }

    static Biquad HighPass(int sampleRate)
    {
        const double centre = 38.13547087602444, q = 0.5003270373238773;
        var k = Math.Tan(Math.PI * centre / sampleRate);
        var a0 = 1 + k / q + k * k;
        return new Biquad(1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
    }

    /// <summary>
    /// Remembers the last two inputs and outputs, so each signal needs its own instance, fed in
    /// order.
    /// </summary>
    sealed class Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        double _x1, _x2, _y1, _y2;

        public double Next(double x)
        {
            var y = b0 * x + b1 * _x1 + b2 * _x2 - a1 * _y1 - a2 * _y2;
            (_x2, _x1, _y2, _y1) = (_x1, x, _y1, y);
            return y;
        }
    }
}
