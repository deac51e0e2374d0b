namespace Wrenlow.Desktop.Text;

/// <summary>A font's glyph atlases as the glyph prefetch sees them: what they hold, and where glyphs rasterised ahead go.</summary>
internal interface IGlyphShelf
{
    /// <summary>Bytes of the font file, for the worker that rasterises its glyphs.</summary>
    byte[] FileBytes { get; }

    /// <summary>Whether the atlas of <paramref name="pixelSize"/> (a size bucket) already holds <paramref name="codepoint"/>.</summary>
    bool Holds(int pixelSize, int codepoint);

    /// <summary>Adds <paramref name="glyphs"/>, rasterised at <paramref name="pixelSize"/>, to its atlas. Main thread only.</summary>
    void Adopt(int pixelSize, IReadOnlyList<GlyphBitmap> glyphs);
}
