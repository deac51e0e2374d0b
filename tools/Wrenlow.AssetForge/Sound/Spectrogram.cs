/*
 * Draws one clip as a bitmap of stacked strips: waveform on top, spectrogram below, and for a loop
 * a seam close-up at the bottom. Draw computes the spectrogram as a plain pixel array and copies
 * it in first, then paints the other strips and the guide lines over it with a canvas. Columns in
 * the upper two strips cover the same stretch of time, so they can be read against each other.
 */
using SkiaSharp;

namespace Wrenlow.AssetForge.Sound;

/// <summary>
/// A picture to "listen" with: the waveform, a log-frequency spectrogram and, for a loop, a close-up
/// of the samples either side of the seam. Only for looking at; never shipped.
/// </summary>
public static class Spectrogram
{
    const int Width = 1200;
    const int WaveHeight = 140;
    const int SpectrumHeight = 420;
    const int SeamHeight = 160;
    const int LongestWindow = 2048;
    const int ShortestWindow = 256;
    const double LowestHz = 40, HighestHz = 18000, FloorDb = -90;
    const int SeamSpan = 300;

    static readonly SKColor Background = new(0x1E, 0x1A, 0x18);
    static readonly SKColor Ink = new(0xF2, 0xC0, 0x7A);
    static readonly SKColor Guide = new(0xFF, 0xFF, 0xFF, 0x30);
    static readonly SKColor[] Heat =
        [new(0x10, 0x0C, 0x18), new(0x4A, 0x1C, 0x6A), new(0xB8, 0x35, 0x5A), new(0xF2, 0x8C, 0x30), new(0xFF, 0xF0, 0xA0)];

    /// <summary>
    /// The caller owns the returned bitmap and must dispose it. Its height is 560 pixels, or 720
    /// with the seam strip.
    /// </summary>
    public static SKBitmap Draw(double[] samples, bool looped)
    {
        var height = WaveHeight + SpectrumHeight + (looped ? SeamHeight : 0);
        var bitmap = new SKBitmap(Width, height);
        var pixels = Enumerable.Repeat(Background, Width * height).ToArray();
        DrawSpectrum(pixels, samples, WaveHeight);
        // This replaces the whole bitmap, so it must come before any canvas drawing, which it
        // would otherwise wipe out.
        bitmap.Pixels = pixels;
        using var canvas = new SKCanvas(bitmap);
        DrawWave(canvas, samples, new SKRect(0, 0, Width, WaveHeight));
        DrawGuides(canvas);
        if (looped)
            DrawSeam(canvas, samples, new SKRect(0, WaveHeight + SpectrumHeight, Width, height));
        return bitmap;
    }

    static void DrawWave(SKCanvas canvas, double[] samples, SKRect area)
    {
        using var pen = new SKPaint { Color = Ink, StrokeWidth = 1 };
        var mid = area.MidY;
        var half = area.Height / 2 - 4;
        for (var x = 0; x < Width; x++)
        {
            // The product is taken as long because 1200 columns times the length passes the int
            // range at about 1.8 million samples, some 40 seconds of sound.
            var from = (int)((long)x * samples.Length / Width);
            // At least one sample per column, so a clip with fewer samples than columns leaves no
            // gaps.
            var to = Math.Max(from + 1, (int)((long)(x + 1) * samples.Length / Width));
            double low = 0, high = 0;
            for (var i = from; i < to && i < samples.Length; i++)
                (low, high) = (Math.Min(low, samples[i]), Math.Max(high, samples[i]));
            // The extra pixel keeps silence visible as a thin line along the middle.
            canvas.DrawLine(x, (float)(mid - high * half), x, (float)(mid - low * half + 1), pen);
        }
    }

    static void DrawSpectrum(SKColor[] pixels, double[] samples, int top)
    {
        // Short clips get short windows, so a 60 ms tap is not smeared across the whole picture.
        var window = LongestWindow;
        // Halves the window until eight fit in the clip or the shortest is reached: about 2646
        // samples (60 ms) go from 2048 down to 256. Halving keeps the size a power of two.
        while (window > ShortestWindow && window * 8 > samples.Length)
            window /= 2;
        var real = new double[window];
        var imaginary = new double[window];
        for (var x = 0; x < Width; x++)
        {
            var centre = (long)x * samples.Length / Width;
            for (var i = 0; i < window; i++)
            {
                var at = centre - window / 2 + i;
                var hann = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (window - 1));
                // Near either end the window reaches past the clip, and the missing samples count
                // as silence.
                real[i] = at >= 0 && at < samples.Length ? samples[at] * hann : 0;
                // The transform overwrites both arrays with its result, so the imaginary part must
                // be cleared for each column.
                imaginary[i] = 0;
            }
            Fft.Transform(real, imaginary);
            for (var y = 0; y < SpectrumHeight; y++)
            {
                // Rows are evenly spaced in octaves, from 18000 Hz at the top towards 40 Hz at the
                // bottom; the middle row, 210, is about 849 Hz.
                var hz = LowestHz * Math.Pow(HighestHz / LowestHz, 1 - (double)y / SpectrumHeight);
                // At 44.1 kHz the highest bin is 836 of a 2048 window, below the half where the
                // spectrum mirrors.
                var bin = (int)Math.Round(hz * window / SampleTrack.SampleRate);
                // A sine's energy splits between two mirrored bins and the Hann window halves it
                // again, so 4 / window brings a full-scale sine to about 1, or 0 dB.
                var magnitude = Math.Sqrt(real[bin] * real[bin] + imaginary[bin] * imaginary[bin]) * 4 / window;
                var db = 20 * Math.Log10(Math.Max(magnitude, 1e-9));
                // Maps -90 dB to 0 and 0 dB to 1, so -45 dB lands at 0.5.
                pixels[(top + y) * Width + x] = HeatOf(Math.Clamp(1 - db / FloorDb, 0, 1));
            }
        }
    }

    static void DrawGuides(SKCanvas canvas)
    {
        using var pen = new SKPaint { Color = Guide, StrokeWidth = 1 };
        foreach (var hz in new[] { 100.0, 1000, 10000 })
        {
            // Inverse of the row formula in DrawSpectrum, so both must change together; 1000 Hz
            // falls at about y = 339.
            var y = WaveHeight + (float)((1 - Math.Log(hz / LowestHz) / Math.Log(HighestHz / LowestHz)) * SpectrumHeight);
            canvas.DrawLine(0, y, Width, y, pen);
        }
        canvas.DrawLine(0, WaveHeight, Width, WaveHeight, pen);
    }

    /// <summary>The last samples of the loop run on into its first ones; a click would show as a jump at the centre line.</summary>
    static void DrawSeam(SKCanvas canvas, double[] samples, SKRect area)
    {
        using var pen = new SKPaint { Color = Ink, StrokeWidth = 2, IsAntialias = true, Style = SKPaintStyle.Stroke };
        using var guide = new SKPaint { Color = Guide, StrokeWidth = 1 };
        // Offsets -300 to 299 wrap around the loop, putting its first sample at the centre line.
        // The clip needs at least 300 samples, or the index turns negative.
        var span = Enumerable.Range(-SeamSpan, 2 * SeamSpan).Select(i => samples[(i + samples.Length) % samples.Length]).ToArray();
        // Scales the strip to its own peak, so its height says nothing of loudness; the small
        // floor avoids dividing by zero on silence.
        var peak = Math.Max(1e-6, span.Max(Math.Abs));
        var points = span.Select((s, i) => new SKPoint(
            area.Left + (float)i / span.Length * area.Width, area.MidY - (float)(s / peak * (area.Height / 2 - 8)))).ToArray();
        canvas.DrawLine(area.MidX, area.Top, area.MidX, area.Bottom, guide);
        canvas.DrawPoints(SKPointMode.Polygon, points, pen);
    }

    static SKColor HeatOf(double level)
    {
        var scaled = level * (Heat.Length - 1);
        // Capped so that level 1 blends fully into the last colour instead of reading past it.
        // Level 0.6 scales to 2.4: colour 2, moved 0.4 of the way to colour 3.
        var index = Math.Min((int)scaled, Heat.Length - 2);
        var t = (float)(scaled - index);
        var (a, b) = (Heat[index], Heat[index + 1]);
        return new SKColor(
            (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t), (byte)(a.Blue + (b.Blue - a.Blue) * t));
    }
}
