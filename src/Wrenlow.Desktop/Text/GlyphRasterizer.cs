using Raylib_cs;

namespace Wrenlow.Desktop.Text;

/// <summary>
/// Turns codepoints of a TrueType/OpenType font into coverage bitmaps with Raylib's own rasteriser
/// (<see cref="Raylib.LoadFontData"/>), and copies them out of Raylib's memory at once so the atlas can
/// pack and repack them as often as it needs. Needs no window: rasterising is CPU work.
/// </summary>
internal static class GlyphRasterizer
{
    public static unsafe GlyphBitmap[] Rasterize(byte[] fontFile, int pixelSize, ReadOnlySpan<int> codepoints)
    {
        if (codepoints.IsEmpty)
            return [];

        fixed (byte* file = fontFile)
        fixed (int* wanted = codepoints)
        {
            GlyphInfo* glyphs = Raylib.LoadFontData(file, fontFile.Length, pixelSize, wanted, codepoints.Length, FontType.Default);
            if (glyphs == null)
                throw new InvalidDataException("Raylib could not read the font file (not a TrueType or OpenType font?).");
            try
            {
                var bitmaps = new GlyphBitmap[codepoints.Length];
                for (int i = 0; i < bitmaps.Length; i++)
                    bitmaps[i] = CopyOut(glyphs[i], codepoints[i]);
                return bitmaps;
            }
            finally
            {
                Raylib.UnloadFontData(glyphs, codepoints.Length);
            }
        }
    }

    private static unsafe GlyphBitmap CopyOut(GlyphInfo glyph, int codepoint)
    {
        Image image = glyph.Image;
        bool hasPixels = image.Data != null && image.Width > 0 && image.Height > 0;
        if (hasPixels && image.Format != PixelFormat.UncompressedGrayscale)
            throw new InvalidOperationException($"Raylib rasterised U+{codepoint:X4} as {image.Format}; the atlas expects 8-bit coverage.");

        byte[] coverage = hasPixels ? new ReadOnlySpan<byte>(image.Data, image.Width * image.Height).ToArray() : [];
        // A space comes back as a clear box the size of its advance; it needs no room in the atlas.
        if (!Array.Exists(coverage, alpha => alpha != 0))
            return new GlyphBitmap(codepoint, 0, 0, glyph.OffsetX, glyph.OffsetY, glyph.AdvanceX, []);
        return new GlyphBitmap(codepoint, image.Width, image.Height, glyph.OffsetX, glyph.OffsetY, glyph.AdvanceX, coverage);
    }
}
