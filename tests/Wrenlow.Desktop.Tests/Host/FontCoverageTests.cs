/*
 * Feeds texts to a FontLibrary and checks which font draws each character and which characters
 * none can draw. CheckCoverage adds what it finds missing to MissingGlyphReports, and DrawerOf
 * names the font chosen for one character. The reports gather over all checks made on a library,
 * so every test case works on a new one.
 */
using Wrenlow.Desktop.Rendering;
using Wrenlow.Desktop.SelfTest;
using Wrenlow.Desktop.Tests.Text;
using Wrenlow.Platform.Resources;
using Wrenlow.Ui;

namespace Wrenlow.Desktop.Tests.Host;

/// <summary>The coverage watch and the choice of fallback fonts need no window: they only rasterise.</summary>
public sealed class FontCoverageTests : IDisposable
{
    readonly ResourceLoader _resources = ResourceLoader.NextToProgram();
    /// <summary>
    /// Created in the constructor because it needs _resources, and a field initialiser cannot refer
    /// to another instance field.
    /// </summary>
    readonly FontLibrary _fonts;

    public FontCoverageTests() => _fonts = new FontLibrary(_resources);

    public void Dispose() => _fonts.Dispose();

    [Fact]
    public void A_character_no_font_draws_is_reported_once_with_the_texts_font()
    {
        var font = _fonts.Get(_resources.LoadFont("font/FrancoisOne-Regular"))!;

        // The nest emoji is newer than the symbol font.
        _fonts.CheckCoverage(font, "Chim ★ non 🪺");
        // The same emoji is checked a second time, yet the list below holds one entry. The ★ is
        // absent from it because a fallback font draws it.
        _fonts.CheckCoverage(font, "🪺 again");

        Assert.Equal(["missing glyphs: font/FrancoisOne-Regular: 🪺"], _fonts.MissingGlyphReports);
    }

    [Theory]
    [InlineData("font/COOKIERUN BOLD", "가", "font/COOKIERUN BOLD")] // its own font draws it
    [InlineData("font/COOKIERUN BOLD", "홥", "font/NanumGothicExtraBold")] // a rare syllable
    [InlineData("font/COOKIERUN BOLD", "ẹ", "font/FrancoisOne-Regular")] // Vietnamese before the Japanese font's Latin
    [InlineData("font/COOKIERUN BOLD", "漢", "font/corp_round_v1")]
    [InlineData("font/corp_round_v1", "가", "font/COOKIERUN BOLD")] // everyday Hangul stays round
    [InlineData("font/corp_round_v1", "홥", "font/NanumGothicExtraBold")]
    [InlineData("font/FrancoisOne-Regular", "★", "font/COOKIERUN BOLD")]
    [InlineData("font/COOKIERUN BOLD", "ب", "font/NotoSansArabic-Bold")] // typed into the birdhouse's text box
    [InlineData("font/corp_round_v1", "ש", "font/NotoSansHebrew-Bold")]
    [InlineData("font/FrancoisOne-Regular", "🐦", "font/Symbola")]
    public void A_character_its_font_lacks_is_drawn_by_the_first_fallback_that_has_it(string fontPath, string character, string drawnBy)
    {
        var font = _fonts.Get(_resources.LoadFont(fontPath))!;

        // The character stands between two Latin letters, so one text needs both its own font and
        // the fallback.
        _fonts.CheckCoverage(font, $"a{character}b");

        // ConvertToUtf32 joins surrogate pairs: 🐦 is two chars in the string but one code point,
        // U+1F426.
        Assert.Equal(drawnBy, font.DrawerOf(char.ConvertToUtf32(character, 0)).Path);
        // The fallback is chosen for each character, so the letter beside it stays with the text's
        // own font.
        Assert.Same(font, font.DrawerOf('a'));
    }

    public static TheoryData<string> GameFonts() => new("font/COOKIERUN BOLD", "font/corp_round_v1", "font/FrancoisOne-Regular");

    [Theory]
    [MemberData(nameof(GameFonts))]
    public void Any_language_and_every_Hangul_syllable_typed_in_any_font_finds_its_glyphs(string fontPath)
    {
        // Unicode's Hangul syllables run without gaps from U+AC00 to U+D7A3: 19 × 21 × 28 = 11172
        // of them.
        var everySyllable = string.Concat(Enumerable.Range(0xAC00, 11172).Select(char.ConvertFromUtf32));
        var font = _fonts.Get(_resources.LoadFont(fontPath))!;

        foreach (var language in TextAssets.Languages)
            _fonts.CheckCoverage(font, TextAssets.Sample(language));
        _fonts.CheckCoverage(font, everySyllable);

        // One look at the end covers every language and syllable above, since reports are kept
        // from check to check.
        Assert.Empty(_fonts.MissingGlyphReports);
    }

    [Fact]
    public void The_self_test_greetings_have_every_glyph_in_their_fonts()
    {
        // Each greeting is checked against the font it is paired with, not against one common
        // font.
        foreach (var (text, fontPath) in SelfTestScene.Greetings)
            _fonts.CheckCoverage(_fonts.Get(_resources.LoadFont(fontPath))!, text);

        Assert.Empty(_fonts.MissingGlyphReports);
    }

    [Fact]
    public void A_text_without_a_font_uses_the_interface_font()
    {
        Assert.Equal(FontLibrary.DefaultFontPath, _fonts.Get(null)!.Path);
    }
}
