using Wrenlow.Platform.Ui;

namespace Wrenlow.Desktop.Rendering;

/// <summary>
/// The lines of one <see cref="Platform.Ui.Text"/> as last laid out, in canvas units, and what they were laid
/// out for, so a text whose content, size, rectangle and font stay the same need not be laid out again.
/// </summary>
public sealed class TextLayout
{
    readonly List<TextLine> _lines = new();
    string? _content;
    float _fontSize, _width, _height, _lineSpacing, _minFontSize;
    bool _wrap, _shrink;
    object? _measure;

    public IReadOnlyList<TextLine> Lines => _lines;

    /// <summary>The size the lines were laid out at (smaller than asked when the text shrank to fit).</summary>
    public float FontSize { get; private set; }

    public float LineHeight => FontSize * _lineSpacing;

    /// <summary>From the top of the first line box to the bottom of the last.</summary>
    public float BlockHeight => _lines.Count == 0 ? 0 : (_lines.Count - 1) * LineHeight + FontSize;

    /// <summary>Whether the lines are those of the text as it is now, in this rectangle and measure.</summary>
    public bool IsCurrent(Platform.Ui.Text text, float width, float height, ITextMeasure measure) =>
        // A label refreshed with an equal new string each frame is not laid out again either.
        string.Equals(_content, text.Content, StringComparison.Ordinal) && _fontSize == text.FontSize && _width == width && _height == height &&
        _lineSpacing == text.LineSpacing && _wrap == text.Wrap && _shrink == text.ShrinkToFit &&
        _minFontSize == text.MinFontSize && ReferenceEquals(_measure, measure);

    /// <summary>Lays the text out in a rectangle of <paramref name="width"/> × <paramref name="height"/> canvas units.</summary>
    public void LayOut(Platform.Ui.Text text, float width, float height, ITextMeasure measure)
    {
        (_content, _fontSize, _width, _height, _lineSpacing, _wrap, _shrink, _minFontSize, _measure) =
            (text.Content, text.FontSize, width, height, text.LineSpacing, text.Wrap, text.ShrinkToFit, text.MinFontSize, measure);
        var maxWidth = _wrap ? _width : float.PositiveInfinity;
        FontSize = _fontSize;
        TextWrapper.Wrap(_content!, FontSize, maxWidth, measure, _lines);
        if (!_shrink) return;
        var floor = MathF.Min(_minFontSize, _fontSize);
        while (FontSize > floor && !Fits())
        {
            FontSize = MathF.Max(floor, FontSize - ShrinkStep(FontSize));
            TextWrapper.Wrap(_content!, FontSize, maxWidth, measure, _lines);
        }
    }

    // Big titles shrink in bigger steps; a few layouts at most, and only when the text changes.
    static float ShrinkStep(float size) => MathF.Max(1f, MathF.Floor(size / 16f));

    bool Fits()
    {
        if (BlockHeight > _height + 0.01f) return false;
        foreach (var line in _lines)
            if (line.Width > _width + 0.01f) return false;
        return true;
    }
}
