namespace Wrenlow.Platform.Ui;

/// <summary>Widths of runs of text at a font size, in the units the layout works in.</summary>
public interface ITextMeasure
{
    float Width(ReadOnlySpan<char> text, float fontSize);
}

/// <summary>One laid-out line: a slice of the text and its width.</summary>
public readonly record struct TextLine(int Start, int Length, float Width);

/// <summary>
/// Breaks a text into lines no wider than a width: at spaces between words, anywhere between
/// Japanese characters (which are written without spaces) except before closing punctuation and
/// small kana, and inside any word too long for a line on its own (a Korean phrase without spaces
/// breaks between its syllables). '\n' always starts a new line.
/// </summary>
public static class TextWrapper
{
    public static void Wrap(string text, float fontSize, float maxWidth, ITextMeasure measure, List<TextLine> lines)
    {
        lines.Clear();
        var paragraphStart = 0;
        while (true)
        {
            var newline = text.IndexOf('\n', paragraphStart);
            var paragraphEnd = newline < 0 ? text.Length : newline;
            WrapParagraph(text, paragraphStart, paragraphEnd, fontSize, maxWidth, measure, lines);
            if (newline < 0) return;
            paragraphStart = newline + 1;
        }
    }

    static void WrapParagraph(string text, int start, int end, float fontSize, float maxWidth, ITextMeasure measure, List<TextLine> lines)
    {
        if (start == end)
        {
            lines.Add(new TextLine(start, 0, 0));
            return;
        }
        for (var first = true; start < end; first = false)
        {
            // A wrapped line does not start with the spaces it broke at.
            if (!first)
                while (start < end && text[start] == ' ') start++;
            if (start == end) return;
            var (lineEnd, next, width) = FitLine(text, start, end, fontSize, maxWidth, measure);
            lines.Add(new TextLine(start, lineEnd - start, width));
            start = next;
        }
    }

    static (int End, int Next, float Width) FitLine(string text, int start, int end, float fontSize, float maxWidth, ITextMeasure measure)
    {
        float width = 0, breakWidth = 0;
        int breakEnd = -1, breakNext = -1;
        var i = start;
        while (i < end)
        {
            var length = i + 1 < end && char.IsSurrogatePair(text[i], text[i + 1]) ? 2 : 1;
            var advance = measure.Width(text.AsSpan(i, length), fontSize);
            if (text[i] == ' ')
            {
                // A run of spaces breaks as one: the line ends at its first, the next starts after its last.
                if (breakNext == i && i > start && text[i - 1] == ' ') breakNext = i + 1;
                else (breakEnd, breakNext, breakWidth) = (i, i + 1, width);
                width += advance;
                i += length;
                continue;
            }
            if (i > start && MayBreakBefore(text, i))
                (breakEnd, breakNext, breakWidth) = (i, i, width);
            if (width + advance > maxWidth && i > start)
                return breakNext > start ? (breakEnd, breakNext, breakWidth) : (i, i, width);
            width += advance;
            i += length;
        }
        return (end, end, width);
    }

    /// <summary>Japanese breaks between any two characters, but keeps closing marks with what they close.</summary>
    static bool MayBreakBefore(string text, int i)
    {
        var before = text[i - 1];
        var here = text[i];
        if (!IsBreakableEverywhere(before) && !IsBreakableEverywhere(here)) return false;
        return !StaysWithPrevious.Contains(here) && !StaysWithNext.Contains(before);
    }

    static bool IsBreakableEverywhere(char c) =>
        c is >= '\u3000' and <= '\u30FF'   // Japanese punctuation, hiragana, katakana
          or >= '\u3400' and <= '\u4DBF'   // CJK extension A
          or >= '\u4E00' and <= '\u9FFF'   // CJK ideographs
          or >= '\uFF00' and <= '\uFFEF';  // full-width forms

    const string StaysWithPrevious = "、。，．・：；！？!?,.:;)]}）」』】〉》〕ー〜…ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ";
    const string StaysWithNext = "(（「『【〈《〔[{";
}
