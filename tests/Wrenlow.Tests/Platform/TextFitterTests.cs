using Wrenlow.Platform.Ui;

namespace Wrenlow.Tests.Platform;

public sealed class TextFitterTests
{
    /// <summary>Every character one font size wide, so "wren wren" at size 10 is 90 wide.</summary>
    sealed class EvenWidths : ITextMeasure
    {
        public float Width(ReadOnlySpan<char> text, float fontSize) => text.Length * fontSize;
    }

    public static TheoryData<TextFit, bool, float, float, float, string[]> Cases => new()
    {
        // A label a little too wide shrinks on its line rather than breaking.
        { TextFit.ShrinkThenWrap, true, 80, 40, 8, ["wren wren"] },
        // One that would have to shrink past three quarters of its size wraps instead, at its own size.
        { TextFit.ShrinkThenWrap, true, 50, 30, 10, ["wren", "wren"] },
        // Too wide on one line and too short for two: shrinks wrapped down to the smallest size.
        { TextFit.ShrinkThenWrap, true, 30, 12, 5, ["wren", "wren"] },
        // A label that must keep to one line shrinks past the wrapping share, down to the smallest size.
        { TextFit.ShrinkThenWrap, false, 50, 30, 5.5f, ["wren wren"] },
        // Plain shrinking wraps first whenever the lines fit.
        { TextFit.Shrink, true, 80, 40, 10, ["wren", "wren"] },
        { TextFit.None, true, 30, 10, 10, ["wre", "n", "wre", "n"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_text_too_big_for_its_box_fits_as_its_mode_says(TextFit fit, bool wrap, float width, float height, float size, string[] lines)
    {
        var text = new Text { Content = "wren wren", FontSize = 10, MinFontSize = 5, Fit = fit, Wrap = wrap };
        var laidOut = new List<TextLine>();

        var fontSize = TextFitter.LayOut(text, width, height, new EvenWidths(), laidOut);

        Assert.Equal(size, fontSize);
        Assert.Equal(lines, laidOut.Select(l => text.Content.Substring(l.Start, l.Length)));
    }

    [Theory]
    // box width and height, the size the larger text is laid out at
    [InlineData(120, 20, 12)]     // room for "wren wren" at 12 on one line: one step larger
    [InlineData(100, 40, 12)]     // too wide at 12 on one line, but two lines fit: larger, wrapped
    [InlineData(95, 14, 10)]      // no room at 12 either way: the usual size, never smaller
    public void Larger_text_grows_one_step_only_where_its_box_allows(float width, float height, float size)
    {
        var text = new Text { Content = "wren wren", FontSize = 10, MinFontSize = 5, Fit = TextFit.Shrink };
        var laidOut = new List<TextLine>();

        var fontSize = TextFitter.LayOut(text, width, height, new EvenWidths(), laidOut, larger: true);

        Assert.Equal(size, fontSize, 3);
        Assert.True(TextFitter.Fits(laidOut, fontSize, text.LineSpacing, width, height));
    }

    [Fact]
    public void Texts_of_one_size_group_come_out_at_the_size_the_longest_fits_at()
    {
        var group = new TextSizeGroup();
        var list = new global::Wrenlow.Platform.Scene.Node("list");
        Text Entry(string name, string content)
        {
            var node = list.Add(new global::Wrenlow.Platform.Scene.Node(name) { Size = new System.Numerics.Vector2(80, 10) });
            return node.AddComponent(new Text { Content = content, FontSize = 10, MinFontSize = 5, Fit = TextFit.ShrinkThenWrap, Wrap = false, SizeGroup = group });
        }
        var shortOne = Entry("0", "wren");
        var longOne = Entry("1", "wren wren wren");
        var lines = new List<TextLine>();

        // Alone, "wren" keeps its size; "wren wren wren" (140 wide at 10) shrinks to fit 80.
        Assert.Equal(10, TextFitter.LayOutAlone(shortOne, 80, 10, new EvenWidths(), lines));
        var shared = TextFitter.LayOut(longOne, 80, 10, new EvenWidths(), lines);
        Assert.True(shared < 10);
        Assert.Equal(shared, TextFitter.LayOut(shortOne, 80, 10, new EvenWidths(), lines));

        // A hidden entry no longer counts.
        longOne.Node.SetActive(false);
        Assert.Equal(10, TextFitter.LayOut(shortOne, 80, 10, new EvenWidths(), lines));
    }

    [Fact]
    public void A_larger_label_wraps_grown_rather_than_shrinking_on_its_line_below_its_usual_size()
    {
        // "wren wren" is 90 wide at its size 10: too wide for 85 on one line, even grown and shrunk back to 10.
        var text = new Text { Content = "wren wren", FontSize = 10, MinFontSize = 5, Fit = TextFit.ShrinkThenWrap };
        var lines = new List<TextLine>();

        var usual = TextFitter.LayOut(text, 85, 40, new EvenWidths(), lines);
        var larger = TextFitter.LayOut(text, 85, 40, new EvenWidths(), lines, larger: true);

        Assert.True(usual < 10);
        Assert.Equal(10 * TextFitter.LargerStep, larger, 3);
        Assert.Equal(["wren", "wren"], lines.Select(l => text.Content.Substring(l.Start, l.Length)));
    }
}
