/*
 * Runs shipped fonts, whole and deliberately damaged, through FontFileCheck.Problem, which gives
 * null for a font it accepts and otherwise a message. The same damaged bytes then go to FontFace
 * and FontMetrics.Read, which must throw InvalidDataException with the same words. Damages pairs
 * each kind of damage with the phrase expected; the theories carry only its key and look the
 * recipe up again. TableOf, WithTableWord and Retagged walk the font's table directory to find the
 * bytes to change, and read and write numbers big-endian, as the font format stores them.
 */
using System.Buffers.Binary;
using System.Text;
using Wrenlow.Desktop.Text;
using Wrenlow.Platform.Ui;

namespace Wrenlow.Desktop.Tests.Text;

/// <summary>A damaged font is caught before Raylib's rasteriser, which would read outside the file, ever sees it.</summary>
public class FontFileCheckTests
{
    /// <summary>
    /// Read from the build output beside the test assembly, so a font is tested once the build
    /// copies it there.
    /// </summary>
    static readonly string FontFolder = Path.Combine(AppContext.BaseDirectory, "assets", "font");

    public static TheoryData<string> ShippedFonts => new(Directory.GetFiles(FontFolder, "*.ttf").Select(Path.GetFileName)!);

    /// <summary>
    /// Each call reads the file afresh, so a test may write into the array without touching another
    /// test's font.
    /// </summary>
    static byte[] Shipped(string name) => File.ReadAllBytes(Path.Combine(FontFolder, name));

    [Theory]
    [MemberData(nameof(ShippedFonts))]
    public void Every_shipped_font_passes(string name) => Assert.Null(FontFileCheck.Problem(Shipped(name)));

    /// <summary>Ways a font file can be damaged, each made from a shipped font, with the words the check must find.</summary>
    static readonly Dictionary<string, (Func<byte[], byte[]> Damage, string Said)> Damages = new()
    {
        ["garbage"] = (font => Enumerable.Range(0, font.Length).Select(i => (byte)(i * 131 % 251)).ToArray(), "not a TrueType or OpenType font"),
        ["cut inside the directory"] = (font => font[..40], "table directory"),
        ["cut to a tenth"] = (font => font[..(font.Length / 10)], "runs past the end of the file"),
        ["cut by one byte"] = (font => font[..^1], "runs past the end of the file"),
        ["no character map"] = (font => Retagged(font, "cmap", "cmaq"), "no \"cmap\" table"),
        ["a glyph location past the outlines"] = (font => WithTableWord(font, "loca", 6, 0xFFFF), "outside its \"glyf\" table"),
        ["a character map pointing outside itself"] = (font => WithTableWord(font, "cmap", 8, 0xFFFF), "\"cmap\" table is damaged"),
        ["a header without its magic number"] = (font => WithTableWord(font, "head", 12, 0), "\"head\" table is damaged"),
        ["more metrics than glyphs"] = (font => WithTableWord(font, "hhea", 34, 0xFFFF), "\"hhea\" table is damaged"),
    };

    /// <summary>
    /// Only the keys go to the theory: plain strings the runner can show, while the delegates stay
    /// in Damages.
    /// </summary>
    public static TheoryData<string> DamageNames => new(Damages.Keys);

    [Theory]
    [MemberData(nameof(DamageNames))]
    public void A_damaged_font_is_named_for_what_is_wrong_and_never_reaches_the_rasteriser(string damage)
    {
        // The 40-byte cut, for example, keeps the 12-byte header, one whole 16-byte table record
        // and 12 bytes of the second, so it ends inside the directory.
        var (make, said) = Damages[damage];
        var damaged = make(Shipped("COOKIERUN BOLD.ttf"));

        Assert.Contains(said, FontFileCheck.Problem(damaged));
        var refused = Assert.Throws<InvalidDataException>(() => new FontFace(damaged));
        Assert.Contains(said, refused.Message);
    }

    /// <summary>The measures of texts read the font through the same tables, so they refuse the same damage with the same words.</summary>
    [Theory]
    [InlineData("garbage")]
    [InlineData("cut inside the directory")]
    [InlineData("cut by one byte")]
    [InlineData("no character map")]
    [InlineData("a character map pointing outside itself")]
    [InlineData("more metrics than glyphs")]
    public void The_text_measures_refuse_a_damaged_table_as_the_check_does(string damage)
    {
        // The name must be a key of Damages; a misspelt one fails here with KeyNotFoundException.
        var (make, said) = Damages[damage];

        var refused = Assert.Throws<InvalidDataException>(() => FontMetrics.Read(make(Shipped("COOKIERUN BOLD.ttf"))));
        Assert.Contains(said, refused.Message);
    }

    [Fact]
    public void A_glyph_made_of_itself_is_refused()
    {
        var font = Shipped("COOKIERUN BOLD.ttf");
        var (glyf, _) = TableOf(font, "glyf");
        var (loca, _) = TableOf(font, "loca");
        // This font keeps its glyph locations as 32-bit byte offsets; the first glyph long enough for a composite record takes one.
        int At(int glyph) => (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(loca + 4 * glyph));
        // Neighbouring locations bound an outline, so their difference is its length. The record
        // written below is 16 bytes; a shorter outline would let it spill into the next glyph.
        var target = Enumerable.Range(0, 100).First(g => At(g + 1) - At(g) >= 16);
        // A contour count of -1 marks a composite glyph. Eight bytes of bounds follow, then zero
        // flags (no further component), the component's glyph number, here the glyph itself, and
        // two one-byte offsets: 2 + 8 + 2 + 2 + 2 = 16.
        byte[] composite = [0xFF, 0xFF, 0, 0, 0, 0, 0, 0, 0, 0, 0x00, 0x00, (byte)(target >> 8), (byte)target, 0, 0];
        composite.CopyTo(font, glyf + At(target));

        Assert.Contains("made of itself", FontFileCheck.Problem(font));
    }

    /// <summary>
    /// The table count stands at byte 4 and the 16-byte records start at byte 12, each holding tag,
    /// checksum, offset and length. The third record (i = 2) starts at 44, with its offset at 52
    /// and its length at 56. Offsets count from the start of the file.
    /// </summary>
    static (int Offset, int Length) TableOf(byte[] font, string tag)
    {
        int count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (var i = 0; i < count; i++)
        {
            var record = 12 + 16 * i;
            if (Encoding.ASCII.GetString(font, record, 4) == tag)
                return ((int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 8)), (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 12)));
        }
        throw new InvalidOperationException($"the font has no {tag} table");
    }

    /// <summary>
    /// Overwrites two bytes, at counted from the start of the table, in a copy. In "cmap", 8 is the
    /// upper half of the first subtable's offset, so 0xFFFF sends it to 0xFFFF0000 or beyond.
    /// </summary>
    static byte[] WithTableWord(byte[] font, string tag, int at, ushort word)
    {
        var copy = font.ToArray();
        BinaryPrimitives.WriteUInt16BigEndian(copy.AsSpan(TableOf(font, tag).Offset + at), word);
        return copy;
    }

    /// <summary>
    /// Renames the directory entry only; the table's bytes stay in place. The new tag needs four
    /// ASCII characters, as a longer one would run into the record's checksum.
    /// </summary>
    static byte[] Retagged(byte[] font, string tag, string newTag)
    {
        var copy = font.ToArray();
        int count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (var i = 0; i < count; i++)
            if (Encoding.ASCII.GetString(font, 12 + 16 * i, 4) == tag) Encoding.ASCII.GetBytes(newTag).CopyTo(copy, 12 + 16 * i);
        return copy;
    }
}
