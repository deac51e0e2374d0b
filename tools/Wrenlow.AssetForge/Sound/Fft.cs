/*
 * Turns a signal into its unscaled spectrum, overwriting both arrays: samples are first put in
 * bit-reversed order, then transforms of length 2, 4, 8 and so on are merged in pairs up to n. The
 * length must be a power of two, and imaginary as long as real.
 */
namespace Wrenlow.AssetForge.Sound;

/// <summary>In-place radix-2 FFT, only for drawing the clips' spectrograms.</summary>
public static class Fft
{
    public static void Transform(double[] real, double[] imaginary)
    {
        var n = real.Length;
        // Here j is i with its bits reversed: for n = 8 it runs 4, 2, 6, 1, 5, 3, 7. Testing i < j
        // stops a pair being swapped back.
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
                j ^= bit;
            j ^= bit;
            if (i < j)
            {
                (real[i], real[j]) = (real[j], real[i]);
                (imaginary[i], imaginary[j]) = (imaginary[j], imaginary[i]);
            }
        }
        for (var length = 2; length <= n; length <<= 1)
        {
            var angle = -2 * Math.PI / length;
            for (var k = 0; k < length / 2; k++)
            {
                var (wr, wi) = (Math.Cos(angle * k), Math.Sin(angle * k));
                for (var start = 0; start < n; start += length)
                {
                    var (a, b) = (start + k, start + k + length / 2);
                    var tr = real[b] * wr - imaginary[b] * wi;
                    var ti = real[b] * wi + imaginary[b] * wr;
                    real[b] = real[a] - tr;
                    imaginary[b] = imaginary[a] - ti;
                    real[a] += tr;
                    imaginary[a] += ti;
                }
            }
        }
    }
}
