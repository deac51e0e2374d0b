using SkiaSharp;

namespace Wrenlow.AssetForge.Scenery;

/// <summary>
/// Item numbers for contact sheets, drawn as rounded stroke digits on a pale tag so a sheet needs no font
/// file. Any family can use it for its own sheet.
/// </summary>
public static class SheetLabels
{
    // Seven segments per digit: top, upper right, lower right, bottom, lower left, upper left, middle.
    static readonly string[] Segments = ["1111110", "0110000", "1101101", "1111001", "0110011", "1011011", "1011111", "1110000", "1111111", "1111011"];

    public static void DrawNumber(SKCanvas canvas, int number, float x, float y, float height)
    {
        var text = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var digitWidth = height * 0.5f;
        var gap = height * 0.22f;
        var width = text.Length * digitWidth + (text.Length - 1) * gap;
        using var tag = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xFB, 0xF0, 0xE6) };
        canvas.DrawRoundRect(new SKRect(x - height * 0.35f, y - height * 0.3f, x + width + height * 0.35f, y + height * 1.3f), height * 0.4f, height * 0.4f, tag);
        using var stroke = new SKPaint
        {
            IsAntialias = true, Color = Tone.Ink, Style = SKPaintStyle.Stroke,
            StrokeWidth = height * 0.16f, StrokeCap = SKStrokeCap.Round,
        };
        for (var i = 0; i < text.Length; i++)
            DrawDigit(canvas, text[i] - '0', x + i * (digitWidth + gap), y, digitWidth, height, stroke);
    }

    static void DrawDigit(SKCanvas canvas, int digit, float x, float y, float w, float h, SKPaint paint)
    {
        var m = h / 2;
        (float X0, float Y0, float X1, float Y1)[] lines =
        [
            (x, y, x + w, y), (x + w, y, x + w, y + m), (x + w, y + m, x + w, y + h), (x, y + h, x + w, y + h),
            (x, y + m, x, y + h), (x, y, x, y + m), (x, y + m, x + w, y + m),
        ];
        for (var s = 0; s < lines.Length; s++)
            if (Segments[digit][s] == '1')
                canvas.DrawLine(lines[s].X0, lines[s].Y0, lines[s].X1, lines[s].Y1, paint);
    }
}
