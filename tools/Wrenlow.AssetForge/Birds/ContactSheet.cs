/*
 * Builds one bitmap from several rows of pictures, each in a lighter cell with its number in the
 * corner. Build measures the rows first, since the bitmap's size must be known before drawing,
 * then places each picture and hands its label to Digits, which finds the lit segments in Lit and
 * their end points in Segments. The caller owns the returned bitmap and must dispose it.
 */
using SkiaSharp;

namespace Wrenlow.AssetForge.Birds;

/// <summary>
/// Lays pictures out in labelled rows on a neutral grey, for looking over a whole family at once.
/// Labels are digits drawn as strokes, so the sheet needs no font.
/// </summary>
public static class ContactSheet
{
    const int Pad = 12;
    const int LabelHeight = 26;

    public static SKBitmap Build(IReadOnlyList<IReadOnlyList<(SKBitmap Picture, int Label)>> rows, int cellWidth)
    {
        var columns = rows.Max(r => r.Count);
        // A row is as tall as its tallest picture plus label strip and gap: a 224-pixel picture
        // gives 224 + 26 + 12 = 262. Max throws on an empty row.
        var heights = rows.Select(r => r.Max(item => item.Picture.Height) + LabelHeight + Pad).ToList();
        var sheet = new SKBitmap(new SKImageInfo(columns * (cellWidth + Pad) + Pad, heights.Sum() + Pad, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(0xB4, 0xB2, 0xAE));
        using var cell = Ink.Fill(new SKColor(0xC8, 0xC6, 0xC2));
        float y = Pad;
        for (var r = 0; r < rows.Count; r++)
        {
            for (var c = 0; c < rows[r].Count; c++)
            {
                var (picture, label) = rows[r][c];
                float x = Pad + c * (cellWidth + Pad);
                canvas.DrawRect(x, y, cellWidth, heights[r] - Pad, cell);
                canvas.DrawBitmap(picture, x + (cellWidth - picture.Width) / 2f, y + LabelHeight, SKSamplingOptions.Default);
                Digits(canvas, label.ToString(), new SKPoint(x + 6, y + 5));
            }
            y += heights[r];
        }
        canvas.Flush();
        return sheet;
    }

    // Seven-segment strokes a..g in a 10 × 16 box.
    static readonly (float X0, float Y0, float X1, float Y1)[] Segments =
        [(0, 0, 10, 0), (10, 0, 10, 8), (10, 8, 10, 16), (0, 16, 10, 16), (0, 8, 0, 16), (0, 0, 0, 8), (0, 8, 10, 8)];

    /// <summary>
    /// Indexed by digit. The letters pick entries of Segments, so those must stay in the order a to
    /// g.
    /// </summary>
    static readonly string[] Lit = ["abcdef", "bc", "abged", "abgcd", "fgbc", "afgcd", "afgedc", "abc", "abcdefg", "abcdfg"];

    /// <summary>
    /// Digits sit 16 pixels apart, a 10-pixel box and a 6-pixel gap. Labels must not be negative: a
    /// minus sign would index Lit at -3 and throw.
    /// </summary>
    static void Digits(SKCanvas canvas, string text, SKPoint at)
    {
        using var pen = Ink.Stroke(Ink.Outline, 2.6f);
        for (var i = 0; i < text.Length; i++)
            foreach (var segment in Lit[text[i] - '0'])
            {
                var (x0, y0, x1, y1) = Segments[segment - 'a'];
                float left = at.X + i * 16;
                canvas.DrawLine(left + x0, at.Y + y0, left + x1, at.Y + y1, pen);
            }
    }
}
