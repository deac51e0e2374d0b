using Wrenlow.Desktop.Text;

namespace Wrenlow.Desktop.Tests.Text;

public sealed class BidiOrderTests
{
    /// <summary>A line, its paragraph's direction, and its runs as drawn from left to right (a run written right to left in brackets).</summary>
    public static TheoryData<string, bool, string> Lines() => new()
    {
        { "abc", false, "abc" },
        { "שלום", true, "[שלום]" },
        // Latin then Hebrew: the space between takes the paragraph's direction.
        { "hi שלום", false, "hi |[שלום]" },
        // A Hebrew paragraph: the Latin word is drawn to the left of the Hebrew before it.
        { "שלום hi", true, "hi|[שלום ]" },
        // Numbers run left to right inside right-to-left writing, and keep their place in it.
        { "سلام 123 عليكم", true, "[ عليكم]|123|[سلام ]" },
        // Digits after Latin are part of it.
        { "level 3 שלום", false, "level 3 |[שלום]" },
        // Punctuation between two directions goes with the paragraph: the "!" ends the Hebrew sentence on its left.
        { "שלום!", true, "[שלום!]" },
        // An emoji between two Arabic words is drawn between them.
        { "سلام 😀 عليكم", true, "[سلام 😀 عليكم]" },
        // Spaces at the end stand at the paragraph's level (after the Hebrew, on the right).
        { "abc שלום  ", false, "abc |[שלום]|  " },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Runs_are_drawn_in_reading_order(string line, bool rightToLeft, string drawn)
    {
        var runs = new List<BidiRun>();
        BidiOrder.VisualRuns(line, rightToLeft, runs);

        var shown = string.Join("|", runs.Select(r => r.RightToLeft ? $"[{line.Substring(r.Start, r.Length)}]" : line.Substring(r.Start, r.Length)));
        Assert.Equal(drawn, shown);
        Assert.Equal(line.Length, runs.Sum(r => r.Length));
    }

    [Theory]
    [InlineData("שלום hi", true)]
    [InlineData("123 مرحبا", true)]
    [InlineData("hi שלום", false)]
    [InlineData("😀 ok", false)]
    [InlineData("", false)]
    public void A_paragraph_reads_in_the_direction_of_its_first_letter(string paragraph, bool rightToLeft) =>
        Assert.Equal(rightToLeft, BidiOrder.IsRightToLeftParagraph(paragraph));

    [Theory]
    [InlineData("レンロウへようこそ！", false)]
    [InlineData("Tiếng Việt ★ 😀", false)]
    [InlineData("abc ש", true)]
    [InlineData("ـ٣", true)]
    public void Only_lines_with_right_to_left_writing_take_the_long_road(string line, bool has) =>
        Assert.Equal(has, BidiOrder.HasRightToLeft(line));
}
