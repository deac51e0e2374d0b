/*
 * Checks that a TextLayout counts as current only while its label holds the characters it was laid
 * out for, and that its lines match those characters. Both tests share a measure of fixed
 * character width, so the expected widths follow from character counts alone.
 */
using Wrenlow.Desktop.Rendering;
using Wrenlow.Platform.Ui;

namespace Wrenlow.Desktop.Tests.Host;

/// <summary>A label is laid out again exactly when what it says changes, however it was told.</summary>
public sealed class TextLayoutTests
{
    sealed class EvenWidths : ITextMeasure
    {
        public float Width(ReadOnlySpan<char> text, float fontSize) => text.Length * fontSize;
    }

    static readonly EvenWidths Measure = new();

    [Theory]
    [InlineData("12:00:01", "12:00:01", true)]
    [InlineData("12:00:01", "12:00:02", false)]   // a clock's next second, as long as the last
    [InlineData("999", "1,000", false)]
    [InlineData("1,000", "", false)]
    public void A_layout_is_current_while_the_characters_are_those_laid_out(string laidOut, string now, bool current)
    {
        var text = new Platform.Ui.Text { FontSize = 10 };
        text.SetChars(laidOut);
        var layout = new TextLayout();
        layout.LayOut(text, 500, 100, Measure, larger: false);

        text.SetChars(now);

        // The width, height, measure and size flag are the ones given to LayOut, so only the
        // characters can decide the answer.
        Assert.Equal(current, layout.IsCurrent(text, 500, 100, Measure, larger: false));
    }

    [Fact]
    public void The_lines_laid_out_are_those_of_the_characters_set()
    {
        var text = new Platform.Ui.Text { FontSize = 10 };
        text.SetChars("a wren");
        var layout = new TextLayout();

        layout.LayOut(text, 500, 100, Measure, larger: false);

        // Six characters at size 10 measure 60, well under the 500 allowed, so one line starting
        // at 0 holds them.
        Assert.Equal(new TextLine(0, 6, 60), Assert.Single(layout.Lines));
    }
}
