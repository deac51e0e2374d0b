using System.Numerics;
using Wrenlow.Desktop.Rendering;
using Wrenlow.Platform.Resources;
using Wrenlow.Platform.Scene;
using static Wrenlow.Desktop.Tests.Text.Rendered;

namespace Wrenlow.Desktop.Tests.Text;

/// <summary>Texts drawn by the game's text painter take the characters their font lacks from a fallback font.</summary>
[Collection(RaylibWindowCollection.Name)]
public sealed class FontFallbackWindowTests : IDisposable
{
    const int Width = 480, Height = 100;
    const float FontSize = 48;

    readonly RaylibWindowFixture _window;
    readonly ResourceLoader _resources = ResourceLoader.NextToProgram();
    readonly FontLibrary _fonts;
    readonly TextPainter _painter;

    public FontFallbackWindowTests(RaylibWindowFixture window)
    {
        _window = window;
        _fonts = new FontLibrary(_resources);
        _painter = new TextPainter(_fonts);
    }

    /// <summary>
    /// The painter goes first, because it was built on the library's fonts.
    /// </summary>
    public void Dispose()
    {
        _painter.Dispose();
        _fonts.Dispose();
    }

    [SkippableTheory]
    [InlineData("font/COOKIERUN BOLD", "홥뙇듫")] // Hangul syllables the round Korean font leaves empty
    [InlineData("font/corp_round_v1", "새홥")] // Hangul in the Japanese font: everyday and rare
    [InlineData("font/FrancoisOne-Regular", "★♥")] // the Vietnamese font has no stars or hearts
    [InlineData("font/COOKIERUN BOLD", "سلام")] // Arabic, typed into the birdhouse's text box
    [InlineData("font/corp_round_v1", "שלום")] // Hebrew
    [InlineData("font/FrancoisOne-Regular", "😀🐦❤")] // emoji, in one colour
    public void A_character_its_font_lacks_gets_ink_from_a_fallback(string fontPath, string lacking)
    {
        SkipWithoutWindow();
        var own = _fonts.Get(_resources.LoadFont(fontPath))!;

        var inkAlone = 0;
        Render(Width, Height, () => own.Face.AtlasFor(FontSize).DrawText(lacking, new Vector2(10, 20), FontSize, 0f, Raylib_cs.Color.Black),
            image => inkAlone = CountInked(Pixels(image, 0, Height)));
        var (ink, _, _) = Paint(fontPath, lacking);

        Assert.Equal(0, inkAlone);
        Assert.True(ink > 300 * lacking.EnumerateRunes().Count(), $"\"{lacking}\" in {fontPath} drew only {ink} pixels");
        Assert.Empty(_fonts.MissingGlyphReports);
    }

    /// <summary>
    /// Putting a fallback character between two ordinary ones must leave the left edge where it
    /// was, within a pixel, and push the right edge out by about one character, 38.4 to 57.6 pixels
    /// at size 48. A fallback character counted as having no width would leave the right edge in
    /// place.
    /// </summary>
    [SkippableFact]
    public void Characters_after_one_from_a_fallback_make_room_for_it()
    {
        SkipWithoutWindow();

        var (_, left, right) = Paint("font/COOKIERUN BOLD", "가가");
        var (_, leftAround, rightAround) = Paint("font/COOKIERUN BOLD", "가홥가");

        Assert.InRange(leftAround, left - 1, left + 1);
        Assert.InRange(rightAround - right, 0.8f * FontSize, 1.2f * FontSize);
    }

    [SkippableFact]
    public void A_centred_text_is_laid_out_with_the_width_of_its_fallback_characters()
    {
        SkipWithoutWindow();

        var (_, left, right) = Paint("font/COOKIERUN BOLD", "가홥가", Platform.Ui.TextAlign.MiddleCenter);

        // The middle of the ink must lie between 236 and 244. Leaving a character about 48 pixels
        // wide out of the layout would shift it by some 24.
        Assert.InRange((left + right) / 2f, Width / 2f - 4, Width / 2f + 4);
    }

    [SkippableFact]
    public void Joined_Arabic_letters_are_narrower_than_the_same_letters_alone()
    {
        SkipWithoutWindow();

        var (_, left, right) = Paint("font/COOKIERUN BOLD", "سلام");
        var (_, leftApart, rightApart) = Paint("font/COOKIERUN BOLD", "س ل ا م");
        Assert.True(right - left > FontSize, $"\"سلام\" drew only {right - left} pixels wide");
        Assert.True(rightApart - leftApart > right - left, $"apart {rightApart - leftApart}, joined {right - left}");
    }

    [SkippableFact]
    public void A_right_to_left_label_aligned_right_ends_at_the_right_edge()
    {
        SkipWithoutWindow();

        var (_, _, right) = Paint("font/COOKIERUN BOLD", "مرحبا 123", Platform.Ui.TextAlign.MiddleRight);

        // The label spans 10 to Width - 10 in the picture; its shaped width, not its letters' sum, places it.
        Assert.InRange(right, Width - 10 - 6, Width - 10);
    }

    [SkippableFact]
    public void A_long_right_to_left_label_shrinks_to_stay_inside_its_box()
    {
        SkipWithoutWindow();

        var (_, left, right) = Paint("font/COOKIERUN BOLD", "مرحبا بكم في بيت الطيور الصغيرة", Platform.Ui.TextAlign.MiddleCenter, Platform.Ui.TextFit.ShrinkThenWrap);

        // The label spans 10 to Width - 10 in the picture.
        Assert.InRange(left, 10, Width / 2);
        Assert.InRange(right, Width / 2, Width - 10);
    }

    /// <summary>Draws a one-line label through the painter; its ink, and its leftmost and rightmost inked column.</summary>
    (int Ink, int Left, int Right) Paint(string fontPath, string content, Platform.Ui.TextAlign alignment = Platform.Ui.TextAlign.MiddleLeft,
        Platform.Ui.TextFit fit = Platform.Ui.TextFit.None)
    {
        var node = new Node("label") { Size = new Vector2(Width - 20, Height) };
        var label = node.AddComponent(new Platform.Ui.Text
        {
            Content = content, Font = _resources.LoadFont(fontPath), FontSize = FontSize, Color = Platform.Color.Black,
            Alignment = alignment, Wrap = false, Fit = fit,
        });
        // The label's y runs up from its centre; the picture's down from its top.
        var nodeToPicture = new Matrix3x2(1, 0, 0, -1, Width / 2f, Height / 2f);
        (int, int, int) found = default;
        Render(Width, Height, () => _painter.Draw(label, nodeToPicture, 1f, 1f, null), image =>
        {
            var pixels = Pixels(image, 0, Height);
            var columns = Enumerable.Range(0, Width).Where(x => Enumerable.Range(0, Height).Any(y => IsInked(pixels[y * Width + x]))).ToArray();
            found = (CountInked(pixels), columns.FirstOrDefault(-1), columns.LastOrDefault(-1));
        });
        return found;
    }

    /// <summary>
    /// Skip.If leaves the test by an exception that only the Skippable attributes report as
    /// skipped; under a plain Fact it would count as a failure.
    /// </summary>
    void SkipWithoutWindow() => Skip.If(!_window.IsOpen, _window.WhyUnavailable);
}
