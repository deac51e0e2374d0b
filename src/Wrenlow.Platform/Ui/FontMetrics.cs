using System.Buffers.Binary;

namespace Wrenlow.Platform.Ui;

/// <summary>
/// The widths of a TrueType font's characters, read straight from its tables (cmap, hmtx, hhea, head,
/// loca), so texts can be measured where no window rasterises glyphs: the headless host, the tests.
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

    /// <exception cref="InvalidDataException">The bytes are not a TrueType font with outlines.</exception>
    public static FontMetrics Read(byte[] file)
    {
        var tables = Tables(file);
        var head = Table(file, tables, "head");
        var hhea = Table(file, tables, "hhea");
        var maxp = Table(file, tables, "maxp");
        var glyphs = U16(file, maxp + 4);
        var height = (float)(S16(file, hhea + 4) - S16(file, hhea + 6));
        var longMetrics = U16(file, hhea + 34);
        var hmtx = Table(file, tables, "hmtx");
        var advances = new ushort[glyphs];
        for (var g = 0; g < glyphs; g++)
            advances[g] = U16(file, hmtx + 4 * Math.Min(g, longMetrics - 1));
        var metrics = new FontMetrics(advances, Outlined(file, tables, head, glyphs), height);
        metrics.ReadCharacterMap(file, Table(file, tables, "cmap"));
        return metrics;
    }

    /// <summary>How wide <paramref name="codepoint"/> is at <paramref name="fontSize"/>; 0 for one the font has no glyph for.</summary>
    public float Advance(int codepoint, float fontSize) =>
        _glyphOf.TryGetValue(codepoint, out var glyph) ? _advances[glyph] * fontSize / _height : 0f;

    /// <summary>Whether the font draws <paramref name="codepoint"/>: it maps it to a glyph with an outline.</summary>
    public bool Draws(int codepoint) => _glyphOf.TryGetValue(codepoint, out var glyph) && _outlined[glyph];

    static Dictionary<string, int> Tables(byte[] file)
    {
        if (file.Length < 12 || U32(file, 0) is not (0x00010000 or 0x74727565))
            throw new InvalidDataException("not a TrueType font");
        var tables = new Dictionary<string, int>(StringComparer.Ordinal);
        var count = U16(file, 4);
        for (var i = 0; i < count; i++)
        {
            var entry = 12 + 16 * i;
            tables[System.Text.Encoding.ASCII.GetString(file, entry, 4)] = (int)U32(file, entry + 8);
        }
        return tables;
    }

    static int Table(byte[] file, Dictionary<string, int> tables, string tag) =>
        tables.TryGetValue(tag, out var offset) ? offset : throw new InvalidDataException($"the font has no \"{tag}\" table");

    /// <summary>A glyph has an outline when its stretch of the glyf table is not empty.</summary>
    static bool[] Outlined(byte[] file, Dictionary<string, int> tables, int head, int glyphs)
    {
        var loca = Table(file, tables, "loca");
        var longOffsets = S16(file, head + 50) == 1;
        uint Offset(int g) => longOffsets ? U32(file, loca + 4 * g) : 2u * U16(file, loca + 2 * g);
        var outlined = new bool[glyphs];
        for (var g = 0; g < glyphs; g++) outlined[g] = Offset(g + 1) > Offset(g);
        return outlined;
    }

    /// <summary>Reads the Unicode subtable: segments (format 4) for the basic plane, groups (format 12) beyond it.</summary>
    void ReadCharacterMap(byte[] file, int cmap)
    {
        int format4 = -1, format12 = -1;
        var count = U16(file, cmap + 2);
        for (var i = 0; i < count; i++)
        {
            var record = cmap + 4 + 8 * i;
            var platform = U16(file, record);
            var subtable = cmap + (int)U32(file, record + 4);
            if (platform is not (0 or 3)) continue;
            switch (U16(file, subtable))
            {
                case 4: format4 = subtable; break;
                case 12: format12 = subtable; break;
            }
        }
        if (format12 >= 0) ReadGroups(file, format12);
        else if (format4 >= 0) ReadSegments(file, format4);
        else throw new InvalidDataException("the font has no Unicode character map");
    }

    void ReadSegments(byte[] file, int table)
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

    void ReadGroups(byte[] file, int table)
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

    static ushort U16(byte[] file, int at) => BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(at));

    static short S16(byte[] file, int at) => BinaryPrimitives.ReadInt16BigEndian(file.AsSpan(at));

    static uint U32(byte[] file, int at) => BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at));
}
