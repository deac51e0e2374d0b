namespace Wrenlow.Platform.Ui;

/// <summary>
/// Lays a <see cref="Text"/> out in its rectangle as its <see cref="Text.Fit"/> says, with widths from
/// whatever measures the font: the window's glyph atlases when drawing, the font files' own metrics
/// when a test checks that every text of the game fits.
/// </summary>
public static class TextFitter
{
    /// <summary>How much larger the larger text is than the size each text was laid out for.</summary>
    public const float LargerStep = 1.2f;

    /// <summary>
    /// Below this many window pixels a canvas unit (a portrait window under 640 pixels high) the larger text is on
    /// whatever the options say: the game's smallest texts, 18 units, would come out under 9 pixels, too small to read.
    /// </summary>
    public const float SmallWindowScale = 0.5f;

    /// <summary>Whether texts are drawn a step larger: the player's choice, or a window too small to read them in at their size.</summary>
    public static bool IsLarger(bool chosen, float canvasScale) => chosen || canvasScale is > 0 and < SmallWindowScale;

    /// <summary>
    /// Lays the lines out into <paramref name="lines"/> and gives the font size they are at. A <paramref name="larger"/>
    /// text starts one <see cref="LargerStep"/> up and keeps that only where it still fits its box at no less than its
    /// usual size; anywhere else it is laid out as usual, so the larger text never cuts anything off.
    /// </summary>
    public static float LayOut(Text text, float width, float height, ITextMeasure measure, List<TextLine> lines, bool larger = false)
    {
        var size = LayOutAlone(text, width, height, measure, lines, larger);
        if (text.SizeGroup?.SharedSize(measure, larger) is { } shared && shared < size)
        {
            size = shared;
            // At the shared size it keeps to one line where it can, as it would have shrinking itself.
            TextWrapper.Wrap(text.Chars, size, float.PositiveInfinity, measure, lines);
            if (text.Wrap && !Fits(lines, size, text.LineSpacing, width, height)) TextWrapper.Wrap(text.Chars, size, width, measure, lines);
        }
        return size;
    }

    /// <summary>As <see cref="LayOut"/>, for the text alone, whatever size its group shares.</summary>
    public static float LayOutAlone(Text text, float width, float height, ITextMeasure measure, List<TextLine> lines, bool larger = false)
    {
        if (larger)
        {
            // A label takes the whole step where its box has room for it, on one line or wrapped; only then may it shrink
            // on its line, down to its usual size.
            var step = text.FontSize * LargerStep;
            if (text.Fit == TextFit.ShrinkThenWrap && text.Wrap)
            {
                TextWrapper.Wrap(text.Chars, step, width, measure, lines);
                if (Fits(lines, step, text.LineSpacing, width, height)) return step;
            }
            var grown = LayOutFrom(text, step, width, height, measure, lines, oneLineFloor: text.FontSize);
            if (grown >= text.FontSize && Fits(lines, grown, text.LineSpacing, width, height)) return grown;
        }
        return LayOutFrom(text, text.FontSize, width, height, measure, lines);
    }

    static float LayOutFrom(Text text, float size, float width, float height, ITextMeasure measure, List<TextLine> lines, float oneLineFloor = 0)
    {
        var wrapWidth = text.Wrap ? width : float.PositiveInfinity;
        var floor = MathF.Min(text.MinFontSize, size);
        switch (text.Fit)
        {
            case TextFit.Shrink:
                return Shrink(text, size, floor, wrapWidth, width, height, measure, lines);
            case TextFit.ShrinkThenWrap:
                var lineFloor = MathF.Min(size, MathF.Max(MathF.Max(floor, oneLineFloor), size * text.OneLineFloor));
                var oneLine = Shrink(text, size, lineFloor, float.PositiveInfinity, width, height, measure, lines);
                if (Fits(lines, oneLine, text.LineSpacing, width, height)) return oneLine;
                return text.Wrap
                    ? Shrink(text, size, floor, wrapWidth, width, height, measure, lines)
                    : Shrink(text, oneLine, floor, float.PositiveInfinity, width, height, measure, lines);
            default:
                TextWrapper.Wrap(text.Chars, size, wrapWidth, measure, lines);
                return size;
        }
    }

    /// <summary>Whether lines at <paramref name="fontSize"/> stay inside a rectangle of <paramref name="width"/> × <paramref name="height"/>.</summary>
    public static bool Fits(IReadOnlyList<TextLine> lines, float fontSize, float lineSpacing, float width, float height)
    {
        const float slack = 0.01f;
        if (BlockHeight(lines.Count, fontSize, lineSpacing) > height + slack) return false;
        foreach (var line in lines)
            if (line.Width > width + slack) return false;
        return true;
    }

    /// <summary>From the top of the first line box to the bottom of the last.</summary>
    public static float BlockHeight(int lineCount, float fontSize, float lineSpacing) =>
        lineCount == 0 ? 0 : (lineCount - 1) * fontSize * lineSpacing + fontSize;

    static float Shrink(Text text, float from, float floor, float wrapWidth, float width, float height, ITextMeasure measure, List<TextLine> lines)
    {
        var size = from;
        TextWrapper.Wrap(text.Chars, size, wrapWidth, measure, lines);
        while (size > floor && !Fits(lines, size, text.LineSpacing, width, height))
        {
            size = MathF.Max(floor, size - ShrinkStep(size));
            TextWrapper.Wrap(text.Chars, size, wrapWidth, measure, lines);
        }
        return size;
    }

    // Big titles shrink in bigger steps; a few layouts at most, and only when the text changes.
    static float ShrinkStep(float size) => MathF.Max(1f, MathF.Floor(size / 16f));
}
