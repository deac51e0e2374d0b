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
/// Japanese characters (which are written without spaces) by the usual Japanese rules (no line starts
/// with a closing bracket, a stop or comma, a small kana, a prolonged sound mark or a repeat mark, and
/// none ends with an opening bracket), and inside any word too long for a line on its own (a Korean
/// phrase without spaces breaks between its syllables). A Japanese paragraph whose last line would hold
/// one character alone (「ん。」) takes one more from the line above when the width allows.
/// '\n' always starts a new line.
/// </summary>
public static class TextWrapper
{
    public static void Wrap(ReadOnlySpan<char> text, float fontSize, float maxWidth, ITextMeasure measure, List<TextLine> lines)
    {
        lines.Clear();
        var paragraphStart = 0;
        while (true)
        {
            var newline = text[paragraphStart..].IndexOf('\n');
            if (newline >= 0) newline += paragraphStart;
            var paragraphEnd = newline < 0 ? text.Length : newline;
            WrapParagraph(text, paragraphStart, paragraphEnd, fontSize, maxWidth, measure, lines);
            if (newline < 0) return;
            paragraphStart = newline + 1;
        }
    }

    static void WrapParagraph(ReadOnlySpan<char> text, int start, int end, float fontSize, float maxWidth, ITextMeasure measure, List<TextLine> lines)
    {
        if (start == end)
        {
            lines.Add(new TextLine(start, 0, 0));
            return;
        }
        var firstLine = lines.Count;
        for (var first = true; start < end; first = false)
        {
            // A wrapped line does not start with the spaces it broke at.
            if (!first)
                while (start < end && text[start] == ' ') start++;
            if (start == end) break;
            var (lineEnd, next, width) = FitLine(text, start, end, fontSize, maxWidth, measure);
            lines.Add(new TextLine(start, lineEnd - start, width));
            start = next;
        }
        if (lines.Count - firstLine >= 2) KeepCompanyForTheLast(text, fontSize, maxWidth, measure, lines);
    }

    /// <summary>
    /// When the last line holds a single character (and perhaps the marks that close it) after a break between two
    /// Japanese characters, it takes the last characters of the line above, as few as give it a second, where a
    /// break is allowed before them, the line still fits and the line above keeps two characters of its own.
    /// </summary>
    static void KeepCompanyForTheLast(ReadOnlySpan<char> text, float fontSize, float maxWidth, ITextMeasure measure, List<TextLine> lines)
    {
        var (above, last) = (lines[^2], lines[^1]);
        if (above.Start + above.Length != last.Start || CharactersOfItsOwn(text, last.Start, last.Start + last.Length) != 1) return;
        for (var split = last.Start - 1; split >= above.Start + 2; split--)
        {
            if (char.IsLowSurrogate(text[split]) || !MayBreakBefore(text, split)) continue;
            var lastWidth = Width(text, split, last.Start + last.Length, fontSize, measure);
            if (lastWidth > maxWidth) return;
            lines[^2] = new TextLine(above.Start, split - above.Start, Width(text, above.Start, split, fontSize, measure));
            lines[^1] = new TextLine(split, last.Start + last.Length - split, lastWidth);
            return;
        }
    }

    /// <summary>The characters of a stretch that are not marks closing what comes before them.</summary>
    static int CharactersOfItsOwn(ReadOnlySpan<char> text, int start, int end)
    {
        var count = 0;
        for (var i = start; i < end; i++)
            if (!char.IsLowSurrogate(text[i]) && !StaysWithPrevious.Contains(text[i]) && text[i] != ' ') count++;
        return count;
    }

    /// <summary>A stretch's width, measured character by character as the lines are.</summary>
    static float Width(ReadOnlySpan<char> text, int start, int end, float fontSize, ITextMeasure measure)
    {
        var width = 0f;
        for (var i = start; i < end;)
        {
            var length = i + 1 < end && char.IsSurrogatePair(text[i], text[i + 1]) ? 2 : 1;
            width += measure.Width(text.Slice(i, length), fontSize);
            i += length;
        }
        return width;
    }

    static (int End, int Next, float Width) FitLine(ReadOnlySpan<char> text, int start, int end, float fontSize, float maxWidth, ITextMeasure measure)
    {
        float width = 0, breakWidth = 0;
        int breakEnd = -1, breakNext = -1;
        var i = start;
        while (i < end)
        {
            var length = i + 1 < end && char.IsSurrogatePair(text[i], text[i + 1]) ? 2 : 1;
            var advance = measure.Width(text.Slice(i, length), fontSize);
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
    static bool MayBreakBefore(ReadOnlySpan<char> text, int i)
    {
        var before = text[i - 1];
        var here = text[i];
        if (!IsBreakableEverywhere(before) && !IsBreakableEverywhere(here)) return false;
        return !StaysWithPrevious.Contains(here) && !StaysWithNext.Contains(before);
    }

    static bool IsBreakableEverywhere(char c) =>
        c is >= '\u3000' and <= '\u30FF'   // Japanese punctuation, hiragana, katakana
          or >= '\u31F0' and <= '\u31FF'   // small katakana for Ainu
          or >= '\u3400' and <= '\u4DBF'   // CJK extension A
          or >= '\u4E00' and <= '\u9FFF'   // CJK ideographs
          or >= '\uFF00' and <= '\uFFEF';  // full-width forms

    /// <summary>What never starts a line: closing brackets and quotes, stops and commas, the middle dot, prolonged sound and repeat marks, small kana.</summary>
    const string StaysWithPrevious =
        "、。，．・：；！？!?,.:;)]}）」』】〉》〕〗〙〟’”］｝｣｡､･ー〜～…‥ゝゞヽヾ々〻゛゜ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿｧｨｩｪｫｬｭｮｯｰﾞﾟ";

    /// <summary>What never ends a line: opening brackets and quotes.</summary>
    const string StaysWithNext = "(（「『【〈《〔〖〘〝‘“［｛｢[{";
}
