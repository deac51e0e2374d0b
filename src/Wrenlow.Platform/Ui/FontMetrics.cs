using static Wrenlow.Platform.Ui.FontTables;

namespace Wrenlow.Platform.Ui;

/// <summary>
/// The widths of a TrueType font's characters, read straight from its tables (cmap, hmtx, hhea, head,
/// loca, through <see cref="FontTables"/>), so texts can be measured where no window rasterises glyphs: the headless host, the tests.
/// Sizes are as the window's rasteriser takes them: a size is the font's whole height from its highest
/// ascender to its lowest descender. Widths are exact; the window rounds each glyph's advance down to
/// whole pixels, so a text that fits by these measures fits on screen too.
/// </summary>
public sealed class FontMetrics
{
    readonly Dictionary<int, ushort> _glyphOf = new();
    readonly ushort[] _advances;
    readonly bool[] _outlined;
    readonly float _height;

    FontMetrics(ushort[] advances, bool[] outlined, float height)
    {
        _advances = advances;
        _outlined = outlined;
        _height = height;
    }

    /// <exception cref="InvalidDataException">The bytes are not a TrueType font with outlines, or a damaged one.</exception>
    public static FontMetrics Read(byte[] file)
    {
        var tables = FontTables.Read(file);
        var hmtx = tables.Table("hmtx");
        var advances = new ushort[tables.GlyphCount];
        for (var g = 0; g < advances.Length; g++)
            advances[g] = U16(hmtx, 4 * Math.Min(g, tables.MetricCount - 1));
        var metrics = new FontMetrics(advances, Outlined(tables), tables.Height);
        metrics.ReadCharacterMap(tables.Table("cmap"));
        return metrics;
    }

    /// <summary>How wide <paramref name="codepoint"/> is at <paramref name="fontSize"/>; 0 for one the font has no glyph for.</summary>
    public float Advance(int codepoint, float fontSize) =>
        _glyphOf.TryGetValue(codepoint, out var glyph) ? _advances[glyph] * fontSize / _height : 0f;

    /// <summary>Whether the font draws <paramref name="codepoint"/>: it maps it to a glyph with an outline.</summary>
    public bool Draws(int codepoint) => _glyphOf.TryGetValue(codepoint, out var glyph) && _outlined[glyph];

    /// <summary>A glyph has an outline when its stretch of the glyf table is not empty.</summary>
    /// <exception cref="InvalidDataException">The font has no "loca" table, or one cut short.</exception>
    static bool[] Outlined(FontTables tables)
    {
        var loca = tables.Table("loca");
        var glyphs = tables.GlyphCount;
        if (loca.Length < (glyphs + 1L) * (tables.LongLocations ? 4 : 2)) throw new InvalidDataException("its \"loca\" table is cut short");
        var outlined = new bool[glyphs];
        for (var g = 0; g < glyphs; g++)
            outlined[g] = tables.LongLocations ? U32(loca, 4 * (g + 1)) > U32(loca, 4 * g) : U16(loca, 2 * (g + 1)) > U16(loca, 2 * g);
        return outlined;
    }

    /// <summary>Reads the Unicode subtable: segments (format 4) for the basic plane, groups (format 12) beyond it.</summary>
    void ReadCharacterMap(ReadOnlySpan<byte> cmap)
    {
        int format4 = -1, format12 = -1;
        var count = U16(cmap, 2);
        for (var i = 0; i < count; i++)
        {
            var record = 4 + 8 * i;
            var platform = U16(cmap, record);
            var subtable = (int)U32(cmap, record + 4);
            if (platform is not (0 or 3)) continue;
            switch (U16(cmap, subtable))
            {
                case 4: format4 = subtable; break;
                case 12: format12 = subtable; break;
            }
        }
        if (format12 >= 0) ReadGroups(cmap, format12);
        else if (format4 >= 0) ReadSegments(cmap, format4);
        else throw new InvalidDataException("the font has no Unicode character map");
    }

    void ReadSegments(ReadOnlySpan<byte> file, int table)
    {
        var segments = U16(file, table + 6) / 2;
        var ends = table + 14;
        var starts = ends + 2 * segments + 2;
        var deltas = starts + 2 * segments;
        var ranges = deltas + 2 * segments;
        for (var s = 0; s < segments; s++)
        {
            int start = U16(file, starts + 2 * s), end = U16(file, ends + 2 * s);
            var delta = S16(file, deltas + 2 * s);
            var rangeAt = ranges + 2 * s;
            var range = U16(file, rangeAt);
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (range == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    glyph = U16(file, rangeAt + range + 2 * (c - start));
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                Map(c, glyph);
            }
        }
    }

    void ReadGroups(ReadOnlySpan<byte> file, int table)
    {
        var groups = U32(file, table + 12);
        for (var i = 0; i < groups; i++)
        {
            var group = table + 16 + 12 * (int)i;
            uint start = U32(file, group), end = U32(file, group + 4), glyph = U32(file, group + 8);
            for (var c = start; c <= end; c++) Map((int)c, (int)(glyph + c - start));
        }
    }

    void Map(int codepoint, int glyph)
    {
        if (glyph > 0 && glyph < _advances.Length) _glyphOf[codepoint] = (ushort)glyph;
    }
}
