/*
 * Rasterises real glyphs from the shipped fonts and checks their ink, offsets and advance, so a
 * font that lacks a needed letter or cuts off an accent fails here. The fonts and sample texts
 * come from TextAssets, and all glyphs are made at 32 pixels.
 */
using Wrenlow.Desktop.Text;

namespace Wrenlow.Desktop.Tests.Text;

/// <summary>Raylib's rasteriser needs no window, so these run anywhere.</summary>
public class GlyphRasterizerTests
{
    public static TheoryData<string, string> LanguagesWithTheirFontsGaps => new()
    {
        // The characters each shipped font does not draw, as listed in assets/font/README.md.
        { "en", "•" },
        { "ko", "•" },
        { "jp", "" },
        { "vn", "★♥" },
    };

    [Theory]
    [MemberData(nameof(LanguagesWithTheirFontsGaps))]
    public void ShippedFontDrawsEverySampleCharacterButItsKnownGaps(string language, string knownGaps)
    {
        string sample = TextAssets.Sample(language);
        // Whitespace never has ink and would be reported as a gap, so it is left out.
        int[] visible = TextAssets.DrawnCodepoints(sample).Where(codepoint => !char.IsWhiteSpace((char)codepoint)).ToArray();

        GlyphBitmap[] glyphs = GlyphRasterizer.Rasterize(TextAssets.FontFor(language), 32, visible);

        // The gaps are compared as one string, so their order counts: it follows the order in
        // which the characters first appear in the sample.
        string blank = string.Concat(glyphs.Where(glyph => !glyph.HasInk).Select(glyph => char.ConvertFromUtf32(glyph.Codepoint)));
        Assert.Equal(knownGaps, blank);
    }

    [Fact]
    public void StackedVietnameseAccentsRiseAboveTheCapitalTheySitOn()
    {
        GlyphBitmap[] glyphs = GlyphRasterizer.Rasterize(TextAssets.FontFor("vn"), 32, ['A', 'Ẳ', 'Ậ']);
        GlyphBitmap plain = glyphs[0], hookAndBreve = glyphs[1], circumflexAndDot = glyphs[2];

        // OffsetY grows downwards, so a smaller value means a higher top edge.
        Assert.True(hookAndBreve.OffsetY < plain.OffsetY, "the hook above the breve must start higher than A's top");
        Assert.True(hookAndBreve.Height > plain.Height * 3 / 2);
        Assert.True(circumflexAndDot.OffsetY + circumflexAndDot.Height > plain.OffsetY + plain.Height, "the dot below must hang under the baseline");
    }

    [Fact]
    public void SpaceTakesNoAtlasRoomButMovesThePen()
    {
        GlyphBitmap space = GlyphRasterizer.Rasterize(TextAssets.FontFor("en"), 32, [' '])[0];

        // An empty bitmap is right for a space; only AdvanceX keeps words apart.
        Assert.Equal((0, 0), (space.Width, space.Height));
        Assert.True(space.AdvanceX > 0);
    }

    [Fact]
    public void BytesThatAreNoFontAreRefusedWithAMessage()
    {
        var error = Assert.Throws<InvalidDataException>(() => new FontFace(new byte[512]));
        Assert.Contains("font", error.Message);
    }
}
