/*
 * Compares the advance widths that FontMetrics reads from a font file with those of the glyphs
 * GlyphRasterizer makes from the same bytes. It also checks which characters the metrics count as
 * drawable, and that bytes which are no font are refused.
 */
using Wrenlow.Desktop.Text;
using Wrenlow.Platform.Ui;

namespace Wrenlow.Desktop.Tests.Text;

/// <summary>
/// The font files' own metrics, which the headless checks measure texts with, against the window's
/// rasteriser, which draws them: a text that fits by the metrics must fit on screen.
/// </summary>
public class FontMetricsTests
{
    [Theory]
    [InlineData("en", 16)]
    [InlineData("ko", 24)]
    [InlineData("jp", 16)]
    [InlineData("vn", 40)]
    public void Every_sample_character_is_as_wide_as_the_window_draws_it_give_or_take_the_pixel_it_rounds_away(string language, int pixelSize)
    {
        var font = TextAssets.FontFor(language);
        var metrics = FontMetrics.Read(font);
        var codepoints = TextAssets.DrawnCodepoints(TextAssets.Sample(language));

        foreach (var glyph in GlyphRasterizer.Rasterize(font, pixelSize, codepoints))
        {
            // A glyph without ink has no width worth comparing, except the space, which is blank
            // by nature yet moves the text on.
            if (!glyph.HasInk && glyph.Codepoint != ' ') continue;
            var exact = metrics.Advance(glyph.Codepoint, pixelSize);
            // The rasteriser may drop the fraction: an exact 10.7 may come out as 10 but not as
            // 11. The 0.001 allows for float error.
            Assert.InRange(glyph.AdvanceX, exact - 1f, exact + 0.001f);
        }
    }

    [Theory]
    [InlineData("en", "•", 'A')]
    [InlineData("vn", "★♥", 'ộ')]
    [InlineData("jp", "剝", 'ひ')]
    public void A_character_the_font_maps_to_no_outline_or_lacks_is_not_drawn_by_it(string language, string lacking, char drawn)
    {
        var metrics = FontMetrics.Read(TextAssets.FontFor(language));

        Assert.True(metrics.Draws(drawn));
        // Goes by runes, so a character stored as two UTF-16 units would be asked about once and
        // whole.
        foreach (var rune in lacking.EnumerateRunes()) Assert.False(metrics.Draws(rune.Value), $"{rune} should not be drawn by the {language} font");
    }

    [Fact]
    public void Bytes_that_are_no_font_are_refused() =>
        Assert.Throws<InvalidDataException>(() => FontMetrics.Read("not a font at all"u8.ToArray()));
}
