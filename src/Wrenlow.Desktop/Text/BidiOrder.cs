using System.Globalization;
using System.Text;

namespace Wrenlow.Desktop.Text;

/// <summary>A stretch of a line drawn in one direction: its characters (logical order) and whether they run right to left.</summary>
public readonly record struct BidiRun(int Start, int Length, bool RightToLeft);

/// <summary>
/// The order in which a line of mixed writing is drawn, after the Unicode bidirectional algorithm as far
/// as a line of typed text needs it (no embeddings or isolates): Hebrew and Arabic run right to left,
/// Latin, kana, Hangul and numbers left to right, and spaces and punctuation go with the writing on both
/// sides of them, or with the paragraph's own direction between two directions. A paragraph takes its
/// direction from its first letter.
/// </summary>
public static class BidiOrder
{
    enum Kind : byte { Left, Right, Number, Neutral }

    /// <summary>Whether anything in <paramref name="text"/> is written right to left; a line without is drawn as it is.</summary>
    public static bool HasRightToLeft(ReadOnlySpan<char> text)
    {
        foreach (var c in text)
            if (IsRightToLeft(c)) return true;
        return false;
    }

    /// <summary>Whether the first letter of <paramref name="paragraph"/> is written right to left.</summary>
    public static bool IsRightToLeftParagraph(ReadOnlySpan<char> paragraph)
    {
        foreach (var rune in paragraph.EnumerateRunes())
            switch (KindOf(rune))
            {
                case Kind.Left: return false;
                case Kind.Right: return true;
            }
        return false;
    }

    /// <summary>Fills <paramref name="runs"/> with the runs of <paramref name="line"/> in the order they are drawn, left to right.</summary>
    public static void VisualRuns(ReadOnlySpan<char> line, bool rightToLeftParagraph, List<BidiRun> runs)
    {
        runs.Clear();
        if (line.IsEmpty) return;
        var baseLevel = rightToLeftParagraph ? 1 : 0;
        var levels = Levels(line, rightToLeftParagraph, baseLevel);

        // Runs of one level, in logical order.
        var start = 0;
        for (var i = 1; i <= line.Length; i++)
            if (i == line.Length || levels[i] != levels[start])
            {
                runs.Add(new BidiRun(start, i - start, levels[start] % 2 == 1));
                start = i;
            }

        // From the highest level down to the lowest odd one, every stretch of runs at that level or higher turns round.
        var runLevels = new List<int>(runs.Count);
        foreach (var run in runs) runLevels.Add(levels[run.Start]);
        var highest = runLevels.Max();
        var lowestOdd = runLevels.Where(l => l % 2 == 1).DefaultIfEmpty(highest + 1).Min();
        for (var level = highest; level >= lowestOdd; level--)
            for (var i = 0; i < runs.Count;)
            {
                if (runLevels[i] < level) { i++; continue; }
                var end = i;
                while (end < runs.Count && runLevels[end] >= level) end++;
                runs.Reverse(i, end - i);
                runLevels.Reverse(i, end - i);
                i = end;
            }
    }

    static int[] Levels(ReadOnlySpan<char> line, bool rightToLeftParagraph, int baseLevel)
    {
        var kinds = new Kind[line.Length];
        var paragraph = rightToLeftParagraph ? Kind.Right : Kind.Left;
        var lastStrong = paragraph;
        for (var i = 0; i < line.Length;)
        {
            Rune.DecodeFromUtf16(line[i..], out var rune, out var length);
            var kind = KindOf(rune);
            // A combining mark goes with what it marks.
            if (Rune.GetUnicodeCategory(rune) is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark && i > 0) kind = kinds[i - 1];
            // Digits after Latin are part of it; after right-to-left writing they stay a number, drawn left to right.
            else if (kind == Kind.Number && lastStrong == Kind.Left) kind = Kind.Left;
            if (kind is Kind.Left or Kind.Right) lastStrong = kind;
            for (var k = 0; k < length; k++) kinds[i + k] = kind;
            i += length;
        }

        // Neutrals between two of the same direction take it (a number counts as right to left here); others the paragraph's.
        for (var i = 0; i < line.Length;)
        {
            if (kinds[i] != Kind.Neutral) { i++; continue; }
            var end = i;
            while (end < line.Length && kinds[end] == Kind.Neutral) end++;
            var before = i == 0 ? paragraph : Direction(kinds[i - 1]);
            var after = end == line.Length ? paragraph : Direction(kinds[end]);
            var resolved = before == after ? before : paragraph;
            for (var k = i; k < end; k++) kinds[k] = resolved;
            i = end;
        }

        var levels = new int[line.Length];
        for (var i = 0; i < line.Length; i++)
            levels[i] = kinds[i] switch
            {
                Kind.Left => baseLevel + baseLevel % 2,
                Kind.Right => baseLevel + (baseLevel + 1) % 2,
                _ => baseLevel % 2 == 0 ? baseLevel + 2 : baseLevel + 1,
            };
        // Spaces at the end of a line stand at the paragraph's level.
        for (var i = line.Length - 1; i >= 0 && line[i] == ' '; i--) levels[i] = baseLevel;
        return levels;
    }

    static Kind Direction(Kind kind) => kind == Kind.Number ? Kind.Right : kind;

    static Kind KindOf(Rune rune)
    {
        var c = rune.Value;
        if (IsRightToLeft(c)) return Kind.Right;
        if (c is >= '0' and <= '9' || c is >= 0x0660 and <= 0x0669 || c is >= 0x06F0 and <= 0x06F9 || c is >= 0xFF10 and <= 0xFF19) return Kind.Number;
        return Rune.IsLetter(rune) || Rune.GetUnicodeCategory(rune) is UnicodeCategory.SpacingCombiningMark ? Kind.Left : Kind.Neutral;
    }

    // Hebrew, Arabic, Syriac, Thaana, N'Ko and their presentation forms; Arabic-Indic digits are numbers.
    static bool IsRightToLeft(int c) =>
        c is (>= 0x0590 and <= 0x08FF) and not ((>= 0x0660 and <= 0x0669) or (>= 0x06F0 and <= 0x06F9))
        || c is >= 0xFB1D and <= 0xFDFF || c is >= 0xFE70 and <= 0xFEFF and not 0xFEFF;
}
