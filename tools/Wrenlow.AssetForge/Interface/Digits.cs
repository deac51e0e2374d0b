using SkiaSharp;

namespace Wrenlow.AssetForge.Interface;

/// <summary>A tiny block-digit stamp for numbering the contact sheet without any font.</summary>
public static class Digits
{
    // Each digit is 3 columns by 5 rows; a set bit is a filled block, read row by row from the top.
    static readonly string[] Glyphs =
    [
        "111101101101111", "010110010010111", "111001111100111", "111001111001111", "101101111001001",
        "111100111001111", "111100111101111", "111001010010010", "111101111101111", "111101111001111",
    ];

    public static void Stamp(SKCanvas canvas, int number, float x, float y, float block)
    {
        var text = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        using var backing = new SKPaint { Color = new SKColor(0xFF, 0xFF, 0xFF, 0xD0) };
        using var ink = new SKPaint { Color = Ink.Outline };
        canvas.DrawRect(x - block, y - block, text.Length * 4 * block + block, 7 * block, backing);
        for (var d = 0; d < text.Length; d++)
        {
            var glyph = Glyphs[text[d] - '0'];
            for (var i = 0; i < glyph.Length; i++)
                if (glyph[i] == '1')
                    canvas.DrawRect(x + (d * 4 + i % 3) * block, y + i / 3 * block, block, block, ink);
        }
    }
}
