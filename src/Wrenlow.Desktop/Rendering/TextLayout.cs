using Wrenlow.Platform.Ui;

namespace Wrenlow.Desktop.Rendering;

/// <summary>
/// The lines of one <see cref="Platform.Ui.Text"/> as last laid out, in canvas units, and what they were laid
/// out for, so a text whose content, size, rectangle and font stay the same need not be laid out again.
/// </summary>
public sealed class TextLayout
{
    readonly List<TextLine> _lines = new();
    // The characters laid out, copied into a buffer kept from one layout to the next.
    char[] _content = [];
    int _contentLength = -1;
    float _fontSize, _width, _height, _lineSpacing, _minFontSize, _oneLineFloor, _shared;
    bool _wrap, _larger;
    TextFit _fit;
    object? _measure;

    public IReadOnlyList<TextLine> Lines => _lines;

    /// <summary>The size the lines were laid out at (smaller than asked when the text shrank to fit).</summary>
    public float FontSize { get; private set; }

    public float LineHeight => FontSize * _lineSpacing;

    /// <summary>From the top of the first line box to the bottom of the last.</summary>
    public float BlockHeight => TextFitter.BlockHeight(_lines.Count, FontSize, _lineSpacing);

    /// <summary>Whether the lines are those of the text as it is now, in this rectangle and measure.</summary>
    public bool IsCurrent(Platform.Ui.Text text, float width, float height, ITextMeasure measure, bool larger) =>
        // A label refreshed with an equal new string each frame is not laid out again either.
        _contentLength == text.Chars.Length && text.Chars.SequenceEqual(_content.AsSpan(0, _contentLength)) && _fontSize == text.FontSize && _width == width && _height == height &&
        _lineSpacing == text.LineSpacing && _wrap == text.Wrap && _fit == text.Fit &&
        _minFontSize == text.MinFontSize && _oneLineFloor == text.OneLineFloor && ReferenceEquals(_measure, measure) && _larger == larger &&
        // A list's text is laid out again when another of the list changes the size they share.
        (text.SizeGroup == null || _shared == text.SizeGroup.SharedSize(measure, larger));

    /// <summary>Lays the text out in a rectangle of <paramref name="width"/> × <paramref name="height"/> canvas units, a step larger where it fits when <paramref name="larger"/>.</summary>
    public void LayOut(Platform.Ui.Text text, float width, float height, ITextMeasure measure, bool larger)
    {
        _larger = larger;
        var chars = text.Chars;
        if (chars.Length > _content.Length) _content = new char[Math.Max(chars.Length, 2 * _content.Length)];
        chars.CopyTo(_content);
        _contentLength = chars.Length;
        (_fontSize, _width, _height, _lineSpacing, _wrap, _fit, _minFontSize, _oneLineFloor, _measure) =
            (text.FontSize, width, height, text.LineSpacing, text.Wrap, text.Fit, text.MinFontSize, text.OneLineFloor, measure);
        FontSize = TextFitter.LayOut(text, width, height, measure, _lines, larger);
        _shared = text.SizeGroup?.SharedSize(measure, larger) ?? 0;
    }
}
