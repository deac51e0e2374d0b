/*
 * Shapes short Hebrew and Arabic texts and compares the glyph keys that come back with the keys of
 * the same letters standing alone. NominalGlyphs supplies the latter from HarfBuzz's character
 * map, without any shaping, so equal keys mean an unchanged form and different keys a joined one.
 * The last test draws one letter twice, by character from the font and by key from its
 * glyph-addressed copy, and expects the same picture.
 */
using Wrenlow.Desktop.Text;

namespace Wrenlow.Desktop.Tests.Text;

/// <summary>Shaping and the glyph-addressed copy need no window.</summary>
public sealed class TextShaperTests
{
    static byte[] Font(string file) => TextAssets.Font(file);

    [Fact]
    public void Hebrew_comes_back_in_drawing_order_right_to_left()
    {
        using var shaper = new TextShaper(Font("NotoSansHebrew-Bold.ttf"));
        using var nominal = Nominal(Font("NotoSansHebrew-Bold.ttf"));

        var shaped = shaper.ShapeRightToLeft("שלום");

        // The last letter is drawn first, at the left.
        Assert.Equal(new[] { "ם", "ו", "ל", "ש" }.Select(nominal.KeyOf), shaped.Glyphs.Select(g => g.Key));
        // Pairs each glyph with its right-hand neighbour, three pairs for four letters; positions
        // must strictly rise.
        Assert.All(shaped.Glyphs.Zip(shaped.Glyphs.Skip(1)), pair => Assert.True(pair.Second.X > pair.First.X));
        // A loose range, enough to catch a zero width or one left in font units, which would run
        // to hundreds or more.
        Assert.InRange(shaped.Width, 0.8f, 3f);
    }

    [Fact]
    public void Arabic_letters_take_their_joined_forms()
    {
        using var shaper = new TextShaper(Font("NotoSansArabic-Bold.ttf"));
        using var nominal = Nominal(Font("NotoSansArabic-Bold.ttf"));

        var house = shaper.ShapeRightToLeft("بيت");
        var peace = shaper.ShapeRightToLeft("سلام");

        // Drawn from the left: the final teh, the medial yeh, the initial beh; none in the form it has alone.
        Assert.Equal(3, house.Glyphs.Length);
        // The letters are listed last to first to match the glyphs' left-to-right order.
        Assert.All(house.Glyphs.Zip(new[] { "ت", "ي", "ب" }), pair => Assert.NotEqual(nominal.KeyOf(pair.Second), pair.First.Key));
        // Lam and alef become one glyph, as they must.
        Assert.Equal(3, peace.Glyphs.Length);
        // With spaces between them the letters cannot join, and the spaces add width of their own.
        Assert.True(peace.Width < shaper.ShapeRightToLeft("س ل ا م").Width);
    }

    [Fact]
    public void The_glyph_addressed_copy_draws_a_glyph_as_the_font_draws_its_letter()
    {
        var font = Font("NotoSansArabic-Bold.ttf");
        var copy = GlyphAddressedFont.From(font);
        using var nominal = Nominal(font);

        var letter = GlyphRasterizer.Rasterize(font, 32, ['ب'])[0];
        // The copy is asked by glyph key where the font above was asked by character.
        var glyph = GlyphRasterizer.Rasterize(copy, 32, [nominal.KeyOf("ب")])[0];

        // Without ink on both sides, two empty pictures would compare equal and prove nothing.
        Assert.True(letter.HasInk);
        Assert.Equal((letter.Width, letter.Height, letter.OffsetX, letter.OffsetY, letter.AdvanceX), (glyph.Width, glyph.Height, glyph.OffsetX, glyph.OffsetY, glyph.AdvanceX));
        Assert.Equal(letter.Coverage, glyph.Coverage);
        // The copy has to pass the font check too, since FontFace refuses a font that fails it.
        Assert.Null(FontFileCheckProblem(copy));
    }

    static string? FontFileCheckProblem(byte[] font) => FontFileCheck.Problem(font);

    static NominalGlyphs Nominal(byte[] font) => new(font);

    /// <summary>HarfBuzz's own character-to-glyph map, to name the glyphs a letter has alone.</summary>
    sealed class NominalGlyphs : IDisposable
    {
        readonly HarfBuzzSharp.Blob _blob;
        readonly HarfBuzzSharp.Face _face;
        readonly HarfBuzzSharp.Font _font;

        /// <summary>
        /// Duplicate makes HarfBuzz copy the bytes, so the array needs pinning only during this
        /// call. A blob that merely pointed at it would dangle once the collector moved the array.
        /// </summary>
        public unsafe NominalGlyphs(byte[] file)
        {
            fixed (byte* bytes = file) _blob = new HarfBuzzSharp.Blob((IntPtr)bytes, file.Length, HarfBuzzSharp.MemoryMode.Duplicate);
            _face = new HarfBuzzSharp.Face(_blob, 0);
            _font = new HarfBuzzSharp.Font(_face);
        }

        /// <summary>
        /// Looks up the first code point of the string only. A letter the font lacks fails the test
        /// here instead of yielding a key that would mislead the comparison.
        /// </summary>
        public int KeyOf(string letter)
        {
            Assert.True(_font.TryGetNominalGlyph(char.ConvertToUtf32(letter, 0), out var glyph));
            return GlyphAddressedFont.KeyOf(glyph);
        }

        /// <summary>
        /// Released in the reverse order of building, as the font rests on the face and the face on
        /// the blob.
        /// </summary>
        public void Dispose()
        {
            _font.Dispose();
            _face.Dispose();
            _blob.Dispose();
        }
    }
}
