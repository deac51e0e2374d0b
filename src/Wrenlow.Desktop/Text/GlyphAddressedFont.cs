using System.Buffers.Binary;
using Wrenlow.Platform.Ui;

namespace Wrenlow.Desktop.Text;

/// <summary>
/// A copy of a font file whose character map reaches every glyph by number: glyph g is the character
/// <see cref="FirstKey"/> + g, in a private-use plane. The shaper answers with glyph numbers (an Arabic
/// letter's joined form, a ligature has no character of its own), and Raylib's rasteriser draws only
/// characters; through this copy it draws shaped glyphs exactly as it draws letters, outlines, size and
/// all. Only the character map changes: the new one is added at the end of the file and the table
/// directory points at it.
/// </summary>
internal static class GlyphAddressedFont
{
    /// <summary>The character glyph 0 is reached by (plane 15, private use; 65,536 glyphs fit below U+FFFFF).</summary>
    public const int FirstKey = 0xF0000;

    /// <summary>The character of glyph <paramref name="glyph"/> in the copy.</summary>
    public static int KeyOf(uint glyph) => FirstKey + (int)glyph;

    /// <exception cref="InvalidDataException">The file is not a font, or a damaged one.</exception>
    public static byte[] From(byte[] font)
    {
        var tables = FontTables.Read(font);
        var cmapRecord = tables.RecordOf("cmap");
        var glyphs = tables.GlyphCount;

        // cmap: version, one encoding record (Windows, full Unicode), then one format 12 subtable of one group.
        Span<byte> cmap = stackalloc byte[4 + 8 + 16 + 12];
        cmap.Clear();
        BinaryPrimitives.WriteUInt16BigEndian(cmap[2..], 1);
        BinaryPrimitives.WriteUInt16BigEndian(cmap[4..], 3);
        BinaryPrimitives.WriteUInt16BigEndian(cmap[6..], 10);
        BinaryPrimitives.WriteUInt32BigEndian(cmap[8..], 12);
        var subtable = cmap[12..];
        BinaryPrimitives.WriteUInt16BigEndian(subtable, 12);
        BinaryPrimitives.WriteUInt32BigEndian(subtable[4..], 16 + 12);
        BinaryPrimitives.WriteUInt32BigEndian(subtable[12..], 1);
        BinaryPrimitives.WriteUInt32BigEndian(subtable[16..], FirstKey);
        BinaryPrimitives.WriteUInt32BigEndian(subtable[20..], (uint)(FirstKey + glyphs - 1));
        BinaryPrimitives.WriteUInt32BigEndian(subtable[24..], 0);

        var at = (font.Length + 3) & ~3;
        var copy = new byte[at + cmap.Length];
        font.CopyTo(copy, 0);
        cmap.CopyTo(copy.AsSpan(at));
        BinaryPrimitives.WriteUInt32BigEndian(copy.AsSpan(cmapRecord + 8), (uint)at);
        BinaryPrimitives.WriteUInt32BigEndian(copy.AsSpan(cmapRecord + 12), (uint)cmap.Length);
        return copy;
    }
}
