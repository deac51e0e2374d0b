using System.Buffers.Binary;

namespace Wrenlow.Platform.Ui;

/// <summary>
/// The one reader of a TrueType or OpenType font file's tables, for everything that looks inside a font:
/// the text measures, the window's check before its rasteriser trusts a file, the font's proportions and
/// its glyph-addressed copy. Reading checks what all of them rely on, so none of them reads outside the
/// file: the table directory and every table lie inside it, and the header, the glyph count, the
/// horizontal metrics and the character map's subtables are whole.
/// </summary>
public sealed class FontTables
{
    const uint TrueTypeVersion = 0x00010000, AppleTrueType = 0x74727565 /* "true" */, OpenTypeCff = 0x4F54544F /* "OTTO" */;
    const uint HeadMagic = 0x5F0F3CF5;
    static readonly string[] Needed = ["cmap", "head", "hhea", "hmtx", "maxp"];

    readonly byte[] _file;
    readonly Dictionary<string, (int Record, int Offset, int Length)> _tables;

    FontTables(byte[] file, Dictionary<string, (int Record, int Offset, int Length)> tables)
    {
        _file = file;
        _tables = tables;
    }

    /// <summary>How many glyphs the font has (never 0).</summary>
    public int GlyphCount { get; private init; }

    /// <summary>How many glyphs have an advance of their own in "hmtx"; those after them share the last one's.</summary>
    public int MetricCount { get; private init; }

    /// <summary>Whether "loca" keeps 32-bit byte offsets (else 16-bit offsets counted in words).</summary>
    public bool LongLocations { get; private init; }

    public int UnitsPerEm { get; private init; }

    /// <summary>The highest ascender above the baseline, in font units, from "hhea".</summary>
    public int Ascent { get; private init; }

    /// <summary>The font's whole height from its highest ascender to its lowest descender, in font units: what a font size measures.</summary>
    public int Height { get; private init; }

    /// <exception cref="InvalidDataException">The bytes are not a font, or a damaged one; the message says what is wrong.</exception>
    public static FontTables Read(byte[] file) => TryRead(file, out var tables) is { } problem ? throw new InvalidDataException(problem) : tables!;

    /// <summary>Null when the file's tables can be read, with them in <paramref name="tables"/>; else what is wrong with it, in a few words.</summary>
    public static string? TryRead(byte[] file, out FontTables? tables)
    {
        tables = null;
        if (file.Length < 12) return "too short to be a font";
        if (U32(file, 0) is not (TrueTypeVersion or AppleTrueType or OpenTypeCff)) return "not a TrueType or OpenType font";
        int count = U16(file, 4);
        if (12L + 16L * count > file.Length) return "its table directory runs past the end of the file";

        var directory = new Dictionary<string, (int Record, int Offset, int Length)>(StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            var record = 12 + 16 * i;
            var tag = System.Text.Encoding.ASCII.GetString(file, record, 4);
            long offset = U32(file, record + 8), length = U32(file, record + 12);
            if (offset + length > file.Length) return $"its table \"{tag}\" runs past the end of the file";
            directory[tag] = (record, (int)offset, (int)length);
        }
        foreach (var needed in Needed)
            if (!directory.ContainsKey(needed)) return $"it has no \"{needed}\" table";
        ReadOnlySpan<byte> Table(string tag) => file.AsSpan(directory[tag].Offset, directory[tag].Length);

        var head = Table("head");
        if (head.Length < 54 || U32(head, 12) != HeadMagic) return "its \"head\" table is damaged";
        int locaFormat = S16(head, 50);
        if (locaFormat is not (0 or 1)) return "its \"head\" table is damaged";

        var maxp = Table("maxp");
        if (maxp.Length < 6 || U16(maxp, 4) == 0) return "its \"maxp\" table counts no glyphs";
        int glyphCount = U16(maxp, 4);

        var hhea = Table("hhea");
        if (hhea.Length < 36) return "its \"hhea\" table is damaged";
        int metricCount = U16(hhea, 34);
        if (metricCount == 0 || metricCount > glyphCount) return "its \"hhea\" table is damaged";
        if (Table("hmtx").Length < 4L * metricCount + 2L * (glyphCount - metricCount)) return "its \"hmtx\" table is cut short";

        if (CharacterMapProblem(Table("cmap")) is { } cmap) return cmap;

        tables = new FontTables(file, directory)
        {
            GlyphCount = glyphCount,
            MetricCount = metricCount,
            LongLocations = locaFormat == 1,
            UnitsPerEm = U16(head, 18),
            Ascent = S16(hhea, 4),
            Height = S16(hhea, 4) - S16(hhea, 6),
        };
        return null;
    }

    public bool Has(string tag) => _tables.ContainsKey(tag);

    /// <exception cref="InvalidDataException">The font has no such table.</exception>
    public ReadOnlySpan<byte> Table(string tag) => _file.AsSpan(Entry(tag).Offset, Entry(tag).Length);

    /// <summary>Where the table's entry of the directory is in the file (its offset and length follow its tag at +8 and +12).</summary>
    /// <exception cref="InvalidDataException">The font has no such table.</exception>
    public int RecordOf(string tag) => Entry(tag).Record;

    (int Record, int Offset, int Length) Entry(string tag) =>
        _tables.TryGetValue(tag, out var entry) ? entry : throw new InvalidDataException($"the font has no \"{tag}\" table");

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
            // Format 12 keeps its groups of 12 bytes after a 16-byte header.
            if (U16(cmap, at) == 12 && (length < 16 || 16L + 12L * U32(cmap, at + 12) > length)) return damaged;
        }
        return null;
    }

    /// <summary>Big-endian numbers, as every font table keeps them.</summary>
    internal static ushort U16(ReadOnlySpan<byte> bytes, int at) => BinaryPrimitives.ReadUInt16BigEndian(bytes.Slice(at, 2));

    internal static short S16(ReadOnlySpan<byte> bytes, int at) => BinaryPrimitives.ReadInt16BigEndian(bytes.Slice(at, 2));

    internal static uint U32(ReadOnlySpan<byte> bytes, int at) => BinaryPrimitives.ReadUInt32BigEndian(bytes.Slice(at, 4));
}
