using Wrenlow.Desktop.Rendering;
using Wrenlow.Desktop.SelfTest;
using Wrenlow.Platform.Resources;

namespace Wrenlow.Desktop.Tests.Host;

/// <summary>The coverage watch needs no window: it only rasterises.</summary>
public sealed class FontCoverageTests : IDisposable
{
    readonly ResourceLoader _resources = ResourceLoader.NextToProgram();
    readonly FontLibrary _fonts;

    public FontCoverageTests() => _fonts = new FontLibrary(_resources);

    public void Dispose() => _fonts.Dispose();

    [Fact]
    public void A_character_the_font_lacks_is_reported_once_with_the_font()
    {
        var font = _fonts.Get(_resources.LoadFont("font/FrancoisOne-Regular"))!;

        _fonts.CheckCoverage(font, "Chim ★ non");
        _fonts.CheckCoverage(font, "★ again");

        Assert.Equal(["missing glyphs: font/FrancoisOne-Regular: ★"], _fonts.MissingGlyphReports);
    }

    [Fact]
    public void The_self_test_greetings_have_every_glyph_in_their_fonts()
    {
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
