namespace Wrenlow.Desktop.Text;

/// <summary>
/// One glyph rasterised at an atlas's pixel size: its coverage (one byte per pixel, row by row, 0 = clear),
/// where it sits relative to the pen (offsets from the top of the line box, in pixels; stacked accents
/// give a negative top offset) and how far the pen moves after it. A glyph with no ink, such as a space,
/// has a 0 × 0 bitmap.
/// </summary>
internal sealed record GlyphBitmap(int Codepoint, int Width, int Height, int OffsetX, int OffsetY, int AdvanceX, byte[] Coverage)
{
    public bool HasInk => Width > 0;
}
