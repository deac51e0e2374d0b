using SkiaSharp;

namespace Wrenlow.AssetForge.Houses;

/// <summary>
/// Item numbers for contact sheets, drawn as rounded seven-segment strokes so a sheet needs no font.
/// </summary>
public static class SheetDigits
{
    // Segments a..g of each digit: top, upper right, lower right, bottom, lower left, upper left, middle.
    static readonly string[] Lit = ["abcdef", "bc", "abged", "abgcd", "fgbc", "afgcd", "afgedc", "abc", "abcdefg", "abcdfg"];

    public static void Write(SKCanvas canvas, int number, float x, float y, float height, SKColor color)
    {
        var width = height * 0.5f;
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = height * 0.14f,
            StrokeCap = SKStrokeCap.Round,
            Color = color,
        };
        foreach (var digit in number.ToString(System.Globalization.CultureInfo.InvariantCulture))
        {
            foreach (var segment in Lit[digit - '0'])
            {
                var (x0, y0, x1, y1) = segment switch
                {
                    'a' => (0f, 0f, 1f, 0f),
                    'b' => (1f, 0f, 1f, 0.5f),
                    'c' => (1f, 0.5f, 1f, 1f),
                    'd' => (0f, 1f, 1f, 1f),
                    'e' => (0f, 0.5f, 0f, 1f),
                    'f' => (0f, 0f, 0f, 0.5f),
                    _ => (0f, 0.5f, 1f, 0.5f),
                };
                canvas.DrawLine(x + x0 * width, y + y0 * height, x + x1 * width, y + y1 * height, paint);
            }
            x += width * 1.6f;
        }
    }
}
