using System.Buffers.Binary;

namespace Wrenlow.Desktop.Text;

/// <summary>
/// How a font's letters sit in the size Raylib draws it at (the height from its highest ascender to its
/// lowest descender, from "hhea"): its em as a share of that height, and where its baseline lies. Fonts made
/// for scripts with tall marks (Noto Sans Arabic's height is 2.1 em, the interface font's 1.1) would
/// otherwise come out half as big beside the text they are part of, their baseline elsewhere.
/// </summary>
internal readonly record struct FontProportions(float EmPerSize, float BaselinePerSize)
{
    /// <exception cref="InvalidDataException">The font has no "head" or "hhea" table.</exception>
    public static FontProportions Of(byte[] font)
    {
        int head = Table(font, "head"), hhea = Table(font, "hhea");
        var unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(head + 18));
        var ascent = BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(hhea + 4));
        var height = ascent - BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(hhea + 6));
        if (unitsPerEm == 0 || height <= 0) throw new InvalidDataException("the font's heights are damaged");
        return new FontProportions((float)unitsPerEm / height, (float)ascent / height);
    }

    /// <summary>The size to draw this font at so its em matches <paramref name="text"/>'s at <paramref name="size"/>.</summary>
    public float SizeBeside(FontProportions text, float size) => size * text.EmPerSize / EmPerSize;

    static int Table(byte[] font, string tag)
    {
        var count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (var i = 0; i < count; i++)
        {
            var record = 12 + 16 * i;
            if (font.AsSpan(record, 4).SequenceEqual(System.Text.Encoding.ASCII.GetBytes(tag)))
                return (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 8));
        }
        throw new InvalidDataException($"the font has no \"{tag}\" table");
    }
}
