using Wrenlow.Platform.Ui;
using static Wrenlow.Platform.Ui.FontTables;

namespace Wrenlow.Desktop.Text;

/// <summary>
/// Checks a font file's structure before Raylib's rasteriser reads it. That native code trusts every
/// offset and count in the file, so a damaged or cut-off font would have it read far outside the file
/// and take the whole game down; here the same numbers are checked against the file first. Checked are
/// the table directory and the tables glyphs are drawn from: the header, the glyph count, the
/// horizontal metrics and the character map as <see cref="FontTables"/> reads them, and for TrueType
/// outlines every glyph's location and outline.
/// </summary>
internal static class FontFileCheck
{
    /// <summary>Null when the file can go to the rasteriser, else what is wrong with it, in a few words.</summary>
    public static string? Problem(byte[] font)
    {
        if (FontTables.TryRead(font, out var tables) is { } problem) return problem;
        if (tables!.Has("glyf"))
        {
            if (!tables.Has("loca")) return "it has glyph outlines but no \"loca\" table";
            return OutlinesProblem(tables.Table("loca"), tables.Table("glyf"), tables.LongLocations, tables.GlyphCount);
        }
        return tables.Has("CFF ") ? null : "it has no glyph outlines (neither \"glyf\" nor \"CFF \")";
    }

    /// <summary>The glyph locations run forward inside the outlines table, and each outline is whole.</summary>
    static string? OutlinesProblem(ReadOnlySpan<byte> loca, ReadOnlySpan<byte> glyf, bool longLocations, int glyphCount)
    {
        var entry = longLocations ? 4 : 2;
        if (loca.Length < (glyphCount + 1L) * entry) return "its \"loca\" table is cut short";
        var start = Location(loca, longLocations, 0);
        for (var glyph = 0; glyph < glyphCount; glyph++)
        {
            var end = Location(loca, longLocations, glyph + 1);
            if (end < start || end > glyf.Length) return $"the location of glyph {glyph} lies outside its \"glyf\" table";
            if (end > start && GlyphProblem(glyf.Slice((int)start, (int)(end - start)), glyph, glyphCount) is { } problem)
                return $"glyph {glyph} is damaged ({problem})";
            start = end;
        }
        return null;
    }

    static long Location(ReadOnlySpan<byte> loca, bool longLocations, int glyph) =>
        longLocations ? U32(loca, 4 * glyph) : U16(loca, 2 * glyph) * 2L;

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
}
