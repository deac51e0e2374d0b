/*
 * Checks the texture atlases that text is drawn from: which glyphs they hold, when they grow, how
 * they measure, and what they put on screen. Most tests bring characters in with Require and then
 * read the texture back, comparing each glyph with a fresh one from GlyphRasterizer; others render
 * text to a picture and compare pixels. A FontFace hands out one atlas per group of sizes and owns
 * it, while an atlas made directly is disposed by its test. Everything needs the shared Raylib
 * window and is skipped without it.
 */
using System.Numerics;
using Raylib_cs;
using Wrenlow.Desktop.Text;
using static Wrenlow.Desktop.Tests.Text.Rendered;

namespace Wrenlow.Desktop.Tests.Text;

[Collection(RaylibWindowCollection.Name)]
public sealed class GlyphAtlasWindowTests
{
    /// <summary>
    /// Comes from the test collection, so the classes in it share one window and do not run at the
    /// same time.
    /// </summary>
    private readonly RaylibWindowFixture _window;

    public GlyphAtlasWindowTests(RaylibWindowFixture window) => _window = window;

    /// <summary>
    /// Pairs each language with a small and a large size, since glyph dimensions, and with them the
    /// packing, change with the size.
    /// </summary>
    public static TheoryData<string, int> LanguagesAtTwoSizes()
    {
        var cases = new TheoryData<string, int>();
        foreach (string language in TextAssets.Languages)
        {
            cases.Add(language, 24);
            cases.Add(language, 64);
        }
        return cases;
    }

    public static TheoryData<string> EachLanguage() => new(TextAssets.Languages);

    [SkippableTheory]
    [MemberData(nameof(LanguagesAtTwoSizes))]
    public void EverySampleCodepointSitsInTheAtlasWithExactlyItsOwnPixels(string language, int pixelSize)
    {
        SkipWithoutWindow();
        byte[] font = TextAssets.FontFor(language);
        string sample = TextAssets.Sample(language);
        using var atlas = new GlyphAtlas(font, pixelSize);

        atlas.Require(sample);

        AssertAtlasHoldsExactly(atlas, font, TextAssets.DrawnCodepoints(sample));
    }

    [SkippableFact]
    public void GlyphsBroughtLaterFitInOrGrowTheAtlasAndKeepEveryEarlierGlyph()
    {
        SkipWithoutWindow();
        byte[] font = TextAssets.FontFor("jp");
        string greeting = "おかえりなさい！";
        string sample = TextAssets.Sample("jp");
        using var atlas = new GlyphAtlas(font, 40);
        // The width alone stands for the size, because the atlas is square, as
        // AssertAtlasHoldsExactly checks.
        int startSide = atlas.Font.Texture.Width;

        // Require returns true when it had to add something. The greeting must fit the first
        // texture and the whole sample must not, so both ways of adding glyphs are met, and the
        // last check covers the early glyphs along with the late ones.
        Assert.True(atlas.Require(greeting));
        Assert.Equal(startSide, atlas.Font.Texture.Width);
        AssertAtlasHoldsExactly(atlas, font, TextAssets.DrawnCodepoints(greeting));

        Assert.True(atlas.Require(sample));
        Assert.True(atlas.Font.Texture.Width > startSide, "two thousand kanji cannot fit the first texture");
        AssertAtlasHoldsExactly(atlas, font, TextAssets.DrawnCodepoints(greeting + sample));
    }

    [SkippableFact]
    public void TextsThatBringNothingNewNeverRebuildTheAtlas()
    {
        SkipWithoutWindow();
        using var atlas = new GlyphAtlas(TextAssets.FontFor("vn"), 32);
        string line = TextAssets.Sample("vn").Split('\n')[0];
        atlas.Require(line);
        int revision = atlas.Revision;
        // Font is a struct, so this copy keeps the old texture id even if the atlas swaps its
        // texture.
        Font before = atlas.Font;

        // Stands for three frames that show the same line: neither asking for it nor measuring it
        // may touch the texture.
        for (int frame = 0; frame < 3; frame++)
        {
            Assert.False(atlas.Require(line));
            atlas.MeasureText(line, 32);
        }

        Assert.Equal(revision, atlas.Revision);
        Assert.Equal(before.Texture.Id, atlas.Font.Texture.Id);
        // The letter is not in the line, so it costs exactly one revision however many known
        // characters come with it.
        Assert.True(atlas.Require(line + "Đ"));
        Assert.Equal(revision + 1, atlas.Revision);
        // A character the font cannot draw is learnt once too, as an empty glyph, not retried every frame.
        Assert.True(atlas.Require("★"));
        Assert.False(atlas.Require("★"));
        Assert.Equal(revision + 2, atlas.Revision);
    }

    [SkippableTheory]
    [MemberData(nameof(EachLanguage))]
    public void MeasuredWidthGrowsWithSizeSpacingAndTheLongestLine(string language)
    {
        SkipWithoutWindow();
        using var atlas = new GlyphAtlas(TextAssets.FontFor(language), 32);
        string[] lines = TextAssets.Sample(language).Split('\n');
        string first = lines[0], second = lines[1];
        // Counted in runes, not chars, because spacing goes between glyphs.
        int glyphs = first.EnumerateRunes().Count();

        Vector2 size = atlas.MeasureText(first, 32);
        Assert.True(size.X > 0);
        Assert.Equal(32, size.Y);
        Assert.Equal(2 * size.X, atlas.MeasureText(first, 64).X, 0.01f);
        // Spacing fills the gaps only, one fewer than the glyphs: ten glyphs at spacing 3 grow by
        // 27, not 30.
        Assert.Equal(size.X + 3 * (glyphs - 1), atlas.MeasureText(first, 32, spacing: 3).X, 0.01f);

        // Two lines are as wide as the wider one and as high as twice the font size, 2 × 32 = 64,
        // with no extra space between them.
        Vector2 twoLines = atlas.MeasureText(first + "\n" + second, 32);
        Assert.Equal(MathF.Max(size.X, atlas.MeasureText(second, 32).X), twoLines.X, 0.01f);
        Assert.Equal(64, twoLines.Y);
    }

    [SkippableTheory]
    [InlineData(32f)]
    [InlineData(37f)]
    public void VietnameseDrawnByTheAtlasHasInkAndMatchesRaylibsOwnDrawTextEx(float fontSize)
    {
        SkipWithoutWindow();
        using var face = new FontFace(TextAssets.FontFor("vn"));
        GlyphAtlas atlas = face.AtlasFor(fontSize);
        string line = TextAssets.Sample("vn").Split('\n')[8];
        // Raylib's DrawTextEx only reads the font it is given and cannot add glyphs, so the line
        // must be in the atlas before either drawing.
        atlas.Require(line);
        var at = new Vector2(8, 16);

        Color[] ours = [], raylibs = [];
        Render(900, 80, () => atlas.DrawText(line, at, fontSize, 1f, Color.Black), image => ours = Pixels(image, 0, image.Height));
        Render(900, 80, () => Raylib.DrawTextEx(atlas.Font, line, at, fontSize, 1f, Color.Black), image => raylibs = Pixels(image, 0, image.Height));

        // Two blank pictures would be equal as well, so ink is asked for before the comparison.
        Assert.True(CountInked(ours) > 500, "the Vietnamese line left (almost) no ink");
        Assert.Equal(raylibs, ours);
    }

    /// <summary>
    /// Raylib collects draw calls and sends them later, so text drawn earlier in a frame still
    /// depends on the texture it was drawn with when a new glyph forces a rebuild. The warmed atlas
    /// knows both texts beforehand and gives the picture to match; the growing one meets the second
    /// text after the first is drawn.
    /// </summary>
    [SkippableFact]
    public void TextDrawnBeforeANewGlyphRebuildsTheAtlasInTheSameFrameStaysIntact()
    {
        SkipWithoutWindow();
        byte[] font = TextAssets.FontFor("jp");
        string before = "おかえりなさい！", after = TextAssets.Sample("jp");
        // The order is the point: the small text must be drawn before the one that makes the atlas
        // grow.
        void DrawBoth(GlyphAtlas atlas)
        {
            atlas.DrawText(before, new Vector2(4, 4), 24, 0f, Color.Black);
            atlas.DrawText(after, new Vector2(4, 40), 24, 0f, Color.Black);
        }
        using var warmed = new GlyphAtlas(font, 24);
        warmed.Require(before + after);
        using var growing = new GlyphAtlas(font, 24);

        Color[] expected = [], found = [];
        Render(600, 200, () => DrawBoth(warmed), image => expected = Pixels(image, 0, image.Height));
        Render(600, 200, () => DrawBoth(growing), image => found = Pixels(image, 0, image.Height));

        Assert.Equal(expected, found);
    }

    [SkippableFact]
    public void EveryLanguageInksItsOwnRowsOfTheSampleSheet()
    {
        SkipWithoutWindow();
        // Text starts 12 pixels down its row, so the largest size, 44, ends near 56 and stays
        // within the 70 that are counted for that row.
        const int width = 1800, rowHeight = 70;
        (string Language, float Size, string Text)[] rows = SheetRows
            .Select(row => (row.Language, row.Size, string.Join("  ", row.Lines.Select(line => TextAssets.Sample(row.Language).Split('\n')[line]))))
            .ToArray();
        // One face per language serves all of that language's rows, each row's size picking its
        // atlas. The faces live until the sheet is drawn and checked, and the finally block then
        // frees them.
        var faces = TextAssets.Languages.ToDictionary(language => language, language => new FontFace(TextAssets.FontFor(language)));
        try
        {
            Render(width, rows.Length * rowHeight, () =>
            {
                for (int row = 0; row < rows.Length; row++)
                {
                    var (language, size, text) = rows[row];
                    faces[language].AtlasFor(size).DrawText(text, new Vector2(10, row * rowHeight + 12), size, 0f, new Color(60, 40, 30, 255));
                }
            }, image =>
            {
                // Kept for a person to look at: every glyph crisp, no boxes, no accent cut off.
                Raylib.ExportImage(image, Path.Combine(Path.GetTempPath(), "wrenlow-text-samples.png"));
                for (int row = 0; row < rows.Length; row++)
                {
                    // Counts only the row's own band, so a language that draws nothing cannot pass
                    // on its neighbour's ink.
                    int inked = CountInked(Pixels(image, row * rowHeight, rowHeight));
                    Assert.True(inked > 1000, $"{rows[row].Language} at {rows[row].Size} px drew only {inked} pixels");
                }
            });
        }
        finally
        {
            foreach (FontFace face in faces.Values)
                face.Dispose();
        }
    }

    /// <summary>
    /// Sizes are rounded up to a step: 23.3 and 24 share the atlas of 24, and 61 gets that of 64.
    /// The atlases belong to the face, so only the face is disposed.
    /// </summary>
    [SkippableFact]
    public void SizesInOneBucketShareOneAtlas()
    {
        SkipWithoutWindow();
        using var face = new FontFace(TextAssets.FontFor("en"));

        GlyphAtlas small = face.AtlasFor(23.3f);

        Assert.Same(small, face.AtlasFor(24f));
        Assert.Equal(24, small.PixelSize);
        Assert.NotSame(small, face.AtlasFor(64f));
        Assert.Equal(64, face.AtlasFor(61f).PixelSize);
    }

    [SkippableFact]
    public void ASizeFirstMetThroughGlyphsRasterisedAheadStartsWithThemAloneAndLearnsTheRestWhenDrawn()
    {
        SkipWithoutWindow();
        byte[] font = TextAssets.FontFor("jp");
        using var face = new FontFace(font);
        int[] ahead = TextAssets.DrawnCodepoints("巣箱");

        // Must come before the first AtlasFor(28), since it is the first meeting with a size that
        // decides what its atlas starts with. The glyphs have to be rasterised at the same 28
        // pixels.
        face.Adopt(28, GlyphRasterizer.Rasterize(font, 28, ahead));

        GlyphAtlas atlas = face.AtlasFor(28f);
        AssertAtlasHoldsExactly(atlas, font, ahead);
        Assert.False(atlas.Contains('A'), "printable ASCII is no longer rasterised on the main thread for a size met this way");
        // Of these three characters 巣 is already there; the other two are added, which makes four
        // in all for the check below.
        Assert.True(atlas.Require("Aの巣"));
        AssertAtlasHoldsExactly(atlas, font, TextAssets.DrawnCodepoints("巣箱Aの"));
    }

    private void SkipWithoutWindow() => Skip.If(!_window.IsOpen, _window.WhyUnavailable);

    // Sample lines per row of the sheet: a UI line and the symbols at a small size, a sentence at a big one,
    // and for Vietnamese every letter in both cases.
    private static readonly (string Language, float Size, int[] Lines)[] SheetRows =
    [
        ("en", 22f, [0, 5, 6]), ("en", 44f, [1]),
        ("ko", 22f, [0, 5, 6]), ("ko", 44f, [1]),
        ("jp", 22f, [0, 5, 6]), ("jp", 44f, [1]),
        ("vn", 22f, [9, 10]), ("vn", 30f, [5, 6]), ("vn", 44f, [1]),
    ];

    /// <summary>
    /// Looks every codepoint up through Raylib's own glyph search and checks that its place in the atlas
    /// holds exactly the glyph Raylib rasterises for it, ringed by clear padding: a dropped, misplaced or
    /// overlapping glyph shows up as a wrong pixel.
    /// </summary>
    private static void AssertAtlasHoldsExactly(GlyphAtlas atlas, byte[] fontFile, int[] codepoints)
    {
        Font font = atlas.Font;
        // For a codepoint the font lacks, Raylib's lookup gives back some other glyph instead of
        // failing, so the value found is compared with the one asked for. The characters missing
        // are listed in the failure.
        Assert.Empty(codepoints.Where(codepoint => Raylib.GetGlyphInfo(font, codepoint).Value != codepoint).Select(char.ConvertFromUtf32));

        int side = font.Texture.Width;
        Assert.Equal(side, font.Texture.Height);
        Assert.True(int.IsPow2(side), $"atlas side {side} is not a power of two");
        // Copies the texture back into main memory as an image of its own, which the finally block
        // has to free.
        Image image = Raylib.LoadImageFromTexture(font.Texture);
        try
        {
            Assert.Equal(PixelFormat.UncompressedGrayAlpha, image.Format);
            foreach (GlyphBitmap expected in GlyphRasterizer.Rasterize(fontFile, atlas.PixelSize, codepoints))
                AssertGlyphInPlace(font, image, expected);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static void AssertGlyphInPlace(Font font, Image atlasImage, GlyphBitmap expected)
    {
        Rectangle rec = Raylib.GetGlyphAtlasRec(font, expected.Codepoint);
        GlyphInfo info = Raylib.GetGlyphInfo(font, expected.Codepoint);
        string glyph = $"U+{expected.Codepoint:X4} '{char.ConvertFromUtf32(expected.Codepoint)}'";
        Assert.True((rec.Width, rec.Height) == (expected.Width, expected.Height), $"{glyph} has a {rec.Width}×{rec.Height} place for a {expected.Width}×{expected.Height} glyph");
        // Offsets and advance are kept apart from the pixels, so a glyph with perfect ink could
        // still be drawn in the wrong place.
        Assert.True((info.OffsetX, info.OffsetY, info.AdvanceX) == (expected.OffsetX, expected.OffsetY, expected.AdvanceX), $"{glyph} lost its metrics");

        int left = (int)rec.X, top = (int)rec.Y, p = GlyphAtlas.Padding, side = atlasImage.Width;
        // Comes before the pixel loop so that the loop reads only inside the image.
        Assert.True(left - p >= 0 && top - p >= 0 && left + expected.Width + p <= side && top + expected.Height + p <= side, $"{glyph} with its padding leaves the atlas");
        // Starts and ends outside the glyph by the padding: with a padding of 2, a glyph 10 wide
        // would be read from x -2 to 11. Ink of a neighbour that strays into this ring is found as
        // well.
        for (int y = -p; y < expected.Height + p; y++)
        for (int x = -p; x < expected.Width + p; x++)
        {
            bool inside = x >= 0 && y >= 0 && x < expected.Width && y < expected.Height;
            // Coverage is stored row after row and only for the glyph itself, so the ring has no
            // entry there and must be fully clear.
            byte wanted = inside ? expected.Coverage[y * expected.Width + x] : (byte)0;
            // The ink is held in the alpha channel of the grey and alpha texture, so alpha is what
            // is compared with the coverage.
            byte found = Raylib.GetImageColor(atlasImage, left + x, top + y).A;
            if (found != wanted)
                Assert.Fail($"{glyph}: atlas alpha {found} at ({x}, {y}) of its place, expected {wanted} ({(inside ? "its own ink" : "clear padding")})");
        }
    }
}
