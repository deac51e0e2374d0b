using Wrenlow.Platform.Ui;

namespace Wrenlow.Desktop.Tests.Host;

public sealed class TextWrapperTests
{
    /// <summary>Every character one font size wide, so a line of n characters at size 10 is 10·n wide.</summary>
    sealed class EvenWidths : ITextMeasure
    {
        public float Width(ReadOnlySpan<char> text, float fontSize) => text.Length * fontSize;
    }

    static string[] Wrap(string text, float maxWidth)
    {
        var lines = new List<TextLine>();
        TextWrapper.Wrap(text, 10, maxWidth, new EvenWidths(), lines);
        return lines.Select(l => text.Substring(l.Start, l.Length)).ToArray();
    }

    [Theory]
    [InlineData("a wren sings", 1000, new[] { "a wren sings" })]
    [InlineData("a wren sings", 60, new[] { "a wren", "sings" })]
    [InlineData("a wren sings", 50, new[] { "a", "wren", "sings" })]
    [InlineData("the   birds", 50, new[] { "the", "birds" })]                       // spaces at a break are dropped
    [InlineData("feathers", 50, new[] { "feath", "ers" })]                           // a word too long breaks inside
    [InlineData("new\n\nline", 1000, new[] { "new", "", "line" })]                  // '\n' always breaks, empty lines stay
    [InlineData("ひよこが生まれました", 40, new[] { "ひよこが", "生まれま", "した" })]  // Japanese breaks between characters
    [InlineData("ひよこが、うまれた。", 40, new[] { "ひよこ", "が、うま", "れた。" })]  // but keeps closing marks with their word
    [InlineData("あちょっと", 30, new[] { "あ", "ちょっ", "と" })]                          // small kana stay with the kana before
    [InlineData("うまれませんでした。", 90, new[] { "うまれませんで", "した。" })]       // no character alone on the last line
    [InlineData("コーヒー", 30, new[] { "コー", "ヒー" })]                                  // no line starts with a prolonged sound mark
    [InlineData("あいう「えお」", 40, new[] { "あいう", "「えお」" })]                      // no line ends with an opening bracket
    [InlineData("ことりたち（３わ）", 60, new[] { "ことりたち", "（３わ）" })]
    [InlineData("たのしいね、ことり。", 40, new[] { "たのしい", "ね、こ", "とり。" })]     // "り。" alone takes "と" from above
    [InlineData("새가 배고파요", 40, new[] { "새가", "배고파요" })]                   // Korean breaks at its spaces
    [InlineData("새가배고파요", 40, new[] { "새가배고", "파요" })]                    // and without spaces by syllables
    [InlineData("Chim non đã nở rồi!", 90, new[] { "Chim non", "đã nở", "rồi!" })]
    public void Lines_break_at_words_and_japanese_between_characters(string text, float maxWidth, string[] expected)
    {
        Assert.Equal(expected, Wrap(text, maxWidth));
    }

    [Fact]
    public void Each_line_knows_its_width_without_the_space_it_broke_at()
    {
        var lines = new List<TextLine>();
        TextWrapper.Wrap("ab cd", 10, 40, new EvenWidths(), lines);

        Assert.Equal([new TextLine(0, 2, 20), new TextLine(3, 2, 20)], lines);
    }

    [Fact]
    public void A_character_wider_than_the_line_still_gets_a_line_of_its_own()
    {
        Assert.Equal(["a", "b"], Wrap("ab", 5));
    }
}
