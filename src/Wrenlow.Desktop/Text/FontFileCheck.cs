using System.Buffers.Binary;

namespace Wrenlow.Desktop.Text;

/// <summary>
/// Checks a font file's structure before Raylib's rasteriser reads it. That native code trusts every
/// offset and count in the file, so a damaged or cut-off font would have it read far outside the file
/// and take the whole game down; here the same numbers are checked against the file first. Checked are
/// the table directory and the tables glyphs are drawn from: the header, the glyph count, the
/// horizontal metrics, the character map, and for TrueType outlines every glyph's location and outline.
/// </summary>
internal static class FontFileCheck
{
    const uint TrueTypeVersion = 0x00010000, AppleTrueType = 0x74727565 /* "true" */, OpenTypeCff = 0x4F54544F /* "OTTO" */;
    const uint HeadMagic = 0x5F0F3CF5;

    /// <summary>Null when the file can go to the rasteriser, else what is wrong with it, in a few words.</summary>
    public static string? Problem(ReadOnlySpan<byte> font)
    {
        if (font.Length < 12) return "too short to be a font";
        if (U32(font, 0) is not (TrueTypeVersion or AppleTrueType or OpenTypeCff)) return "not a TrueType or OpenType font";
        int tableCount = U16(font, 4);
        if (12L + 16L * tableCount > font.Length) return "its table directory runs past the end of the file";

        var tables = new Dictionary<string, (int Offset, int Length)>(StringComparer.Ordinal);
        for (var i = 0; i < tableCount; i++)
        {
            var record = 12 + 16 * i;
            var tag = System.Text.Encoding.ASCII.GetString(font.Slice(record, 4));
            long offset = U32(font, record + 8), length = U32(font, record + 12);
            if (offset + length > font.Length) return $"its table \"{tag}\" runs past the end of the file";
            tables[tag] = ((int)offset, (int)length);
        }
        foreach (var needed in (string[])["cmap", "head", "hhea", "hmtx", "maxp"])
            if (!tables.ContainsKey(needed)) return $"it has no \"{needed}\" table";

        var head = Table(font, tables["head"]);
        if (head.Length < 54 || U32(head, 12) != HeadMagic) return "its \"head\" table is damaged";
        int locaFormat = (short)U16(head, 50);
        if (locaFormat is not (0 or 1)) return "its \"head\" table is damaged";

        var maxp = Table(font, tables["maxp"]);
        if (maxp.Length < 6 || U16(maxp, 4) == 0) return "its \"maxp\" table counts no glyphs";
        int glyphCount = U16(maxp, 4);

        var hhea = Table(font, tables["hhea"]);
        if (hhea.Length < 36) return "its \"hhea\" table is damaged";
        int metricCount = U16(hhea, 34);
        if (metricCount == 0 || metricCount > glyphCount) return "its \"hhea\" table is damaged";
        if (Table(font, tables["hmtx"]).Length < 4L * metricCount + 2L * (glyphCount - metricCount)) return "its \"hmtx\" table is cut short";

        if (CharacterMapProblem(Table(font, tables["cmap"])) is { } cmap) return cmap;

        if (tables.TryGetValue("glyf", out var glyf))
        {
            if (!tables.TryGetValue("loca", out var loca)) return "it has glyph outlines but no \"loca\" table";
            return OutlinesProblem(Table(font, loca), Table(font, glyf), locaFormat, glyphCount);
        }
        return tables.ContainsKey("CFF ") ? null : "it has no glyph outlines (neither \"glyf\" nor \"CFF \")";
    }

    static ReadOnlySpan<byte> Table(ReadOnlySpan<byte> font, (int Offset, int Length) table) => font.Slice(table.Offset, table.Length);

    /// <summary>Every subtable the character map lists lies inside it, with its lookup arrays.</summary>
    static string? CharacterMapProblem(ReadOnlySpan<byte> cmap)
    {
        const string damaged = "its \"cmap\" table is damaged";
        if (cmap.Length < 4) return damaged;
        int count = U16(cmap, 2);
        if (4L + 8L * count > cmap.Length) return damaged;
        for (var i = 0; i < count; i++)
        {
            long offset = U32(cmap, 4 + 8 * i + 4);
            if (offset + 4 > cmap.Length) return damaged;
            var at = (int)offset;
            long length = U16(cmap, at) switch
            {
                0 or 2 or 4 or 6 => U16(cmap, at + 2),
                _ when offset + 8 <= cmap.Length => U32(cmap, at + 4),
                _ => long.MaxValue,
            };
            if (length < 4 || offset + length > cmap.Length) return damaged;
            // Format 4 keeps four arrays of segments after its 14-byte header, read without further checks.
            if (U16(cmap, at) == 4 && (length < 16 || 16L + 4L * U16(cmap, at + 6) > length)) return damaged;
        }
        return null;
    }

    /// <summary>The glyph locations run forward inside the outlines table, and each outline is whole.</summary>
    static string? OutlinesProblem(ReadOnlySpan<byte> loca, ReadOnlySpan<byte> glyf, int locaFormat, int glyphCount)
    {
        var entry = locaFormat == 0 ? 2 : 4;
        if (loca.Length < (glyphCount + 1L) * entry) return "its \"loca\" table is cut short";
        var start = Location(loca, locaFormat, 0);
        for (var glyph = 0; glyph < glyphCount; glyph++)
        {
            var end = Location(loca, locaFormat, glyph + 1);
            if (end < start || end > glyf.Length) return $"the location of glyph {glyph} lies outside its \"glyf\" table";
            if (end > start && GlyphProblem(glyf.Slice((int)start, (int)(end - start)), glyph, glyphCount) is { } problem)
                return $"glyph {glyph} is damaged ({problem})";
            start = end;
        }
        return null;
    }

    static long Location(ReadOnlySpan<byte> loca, int locaFormat, int glyph) =>
        locaFormat == 0 ? U16(loca, 2 * glyph) * 2L : U32(loca, 4 * glyph);

    static string? GlyphProblem(ReadOnlySpan<byte> glyph, int index, int glyphCount)
    {
        if (glyph.Length < 10) return "shorter than its header";
        var contours = (short)U16(glyph, 0);
        return contours >= 0 ? SimpleGlyphProblem(glyph, contours) : CompositeGlyphProblem(glyph, index, glyphCount);
    }

    /// <summary>Contour ends, instructions, point flags and coordinates all fit the glyph's bytes.</summary>
    static string? SimpleGlyphProblem(ReadOnlySpan<byte> glyph, int contours)
    {
        var at = 10 + 2 * contours;
        if (at + 2 > glyph.Length) return "its contours run past its end";
        var points = contours == 0 ? 0 : U16(glyph, at - 2) + 1;
        for (var c = 1; c < contours; c++)
            if (U16(glyph, 10 + 2 * c) < U16(glyph, 8 + 2 * c)) return "its contours end out of order";
        at += 2 + U16(glyph, at);
        long xBytes = 0, yBytes = 0;
        for (var point = 0; point < points;)
        {
            if (at >= glyph.Length) return "its points run past its end";
            var flags = glyph[at++];
            var times = 1;
            if ((flags & 0x08) != 0)
            {
                if (at >= glyph.Length) return "its points run past its end";
                times += glyph[at++];
            }
            xBytes += times * ((flags & 0x02) != 0 ? 1 : (flags & 0x10) != 0 ? 0 : 2);
            yBytes += times * ((flags & 0x04) != 0 ? 1 : (flags & 0x20) != 0 ? 0 : 2);
            point += times;
        }
        return at + xBytes + yBytes > glyph.Length ? "its coordinates run past its end" : null;
    }

    /// <summary>Each part of a glyph made of others names another glyph of the font (the rasteriser would follow a glyph
    /// made of itself forever) and fits the glyph's bytes.</summary>
    static string? CompositeGlyphProblem(ReadOnlySpan<byte> glyph, int index, int glyphCount)
    {
        const int wordArguments = 0x0001, scale = 0x0008, moreParts = 0x0020, xyScale = 0x0040, twoByTwo = 0x0080;
        var at = 10;
        int flags;
        do
        {
            if (at + 4 > glyph.Length) return "its parts run past its end";
            flags = U16(glyph, at);
            var part = U16(glyph, at + 2);
            if (part >= glyphCount) return "a part names a glyph the font does not have";
            if (part == index) return "it is made of itself";
            at += 4 + ((flags & wordArguments) != 0 ? 4 : 2)
                + ((flags & twoByTwo) != 0 ? 8 : (flags & xyScale) != 0 ? 4 : (flags & scale) != 0 ? 2 : 0);
            if (at > glyph.Length) return "its parts run past its end";
        } while ((flags & moreParts) != 0);
        return null;
    }

    static ushort U16(ReadOnlySpan<byte> bytes, int at) => BinaryPrimitives.ReadUInt16BigEndian(bytes.Slice(at, 2));

    static uint U32(ReadOnlySpan<byte> bytes, int at) => BinaryPrimitives.ReadUInt32BigEndian(bytes.Slice(at, 4));
}
