using Wrenlow.Platform.Resources;

namespace Wrenlow.Platform.Ui;

/// <summary>Where the lines sit in the rectangle.</summary>
public enum TextAlign
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

/// <summary>What a text too big for its rectangle does.</summary>
public enum TextFit
{
    /// <summary>Keeps its size and may run over its rectangle.</summary>
    None,

    /// <summary>Shrinks, wrapped at every size it tries, down to <see cref="Text.MinFontSize"/>.</summary>
    Shrink,

    /// <summary>
    /// Keeps to one line, shrinking down to <see cref="Text.OneLineFloor"/> of its size (never below
    /// <see cref="Text.MinFontSize"/>); a text still too wide there wraps, shrinking down to <see cref="Text.MinFontSize"/>.
    /// So a label shrinks a little rather than breaking, and a message wraps rather than turning tiny.
    /// </summary>
    ShrinkThenWrap,
}

/// <summary>A label on the canvas: its string, font, size in canvas units, colour and layout.</summary>
public sealed class Text : Graphic
{
    public Text() => RaycastTarget = false;

    string? _content = "";
    char[] _chars = [];
    int _length;

    /// <summary>
    /// What the label says. Set by <see cref="SetChars"/> it is written into a string only when something asks for
    /// one; the renderer reads <see cref="Chars"/> instead.
    /// </summary>
    public string Content
    {
        get => _content ??= new string(_chars, 0, _length);
        set => _content = value;
    }

    /// <summary>What the label says, as characters: no string is made for a label set by <see cref="SetChars"/>.</summary>
    public ReadOnlySpan<char> Chars => _content != null ? _content.AsSpan() : _chars.AsSpan(0, _length);

    /// <summary>
    /// Says <paramref name="chars"/>, copied into the label's own characters, kept from one change to the next: a
    /// counter or a clock that changes every second makes no new string each time. Equal characters change nothing.
    /// </summary>
    public void SetChars(ReadOnlySpan<char> chars)
    {
        if (chars.SequenceEqual(Chars)) return;
        // Room for a counter's longest number from the start: it grows a digit now and then.
        if (chars.Length > _chars.Length) _chars = new char[Math.Max(Math.Max(chars.Length, 2 * _chars.Length), MinChars)];
        chars.CopyTo(_chars);
        _length = chars.Length;
        _content = null;
    }

    /// <summary>Says <paramref name="value"/> written in <paramref name="format"/>, through <see cref="SetChars"/>.</summary>
    public void SetFormatted<T>(T value, ReadOnlySpan<char> format, IFormatProvider? provider) where T : ISpanFormattable
    {
        Span<char> written = stackalloc char[MaxFormatted];
        if (!value.TryFormat(written, out var length, format, provider)) throw new ArgumentException($"{value} is longer than {MaxFormatted} characters written", nameof(value));
        SetChars(written[..length]);
    }

    const int MinChars = 24;

    /// <summary>The most characters <see cref="SetFormatted"/> writes: a double with group separators and its decimals fits.</summary>
    const int MaxFormatted = 128;

    public FontAsset? Font { get; set; }

    public float FontSize { get; set; } = 32f;

    public TextAlign Alignment { get; set; } = TextAlign.MiddleCenter;

    /// <summary>Breaks lines at the rectangle's width; without it lines run on.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Line height as a multiple of the font size.</summary>
    public float LineSpacing { get; set; } = 1.15f;

    public TextFit Fit { get; set; }

    /// <summary>The smallest size fitting shrinks a text to.</summary>
    public float MinFontSize { get; set; } = 14f;

    /// <summary>With <see cref="TextFit.ShrinkThenWrap"/>: the share of its size a text may shrink to before it wraps instead.</summary>
    public float OneLineFloor { get; set; } = 0.75f;

    /// <summary>An outline around the letters for text over busy pictures; width 0 draws none.</summary>
    public Color OutlineColor { get; set; } = Color.Black;

    public float OutlineWidth { get; set; }

    /// <summary>The list's texts this one shares its size with, if any (and so do the copies made of it).</summary>
    public TextSizeGroup? SizeGroup
    {
        get => _sizeGroup;
        set
        {
            _sizeGroup = value;
            value?.Add(this);
        }
    }

    TextSizeGroup? _sizeGroup;

    protected override void OnCloned()
    {
        _sizeGroup?.Add(this);
        // A copy writes characters of its own: the ones it was copied with would otherwise be shared with its source.
        _content = Content;
        _chars = [];
        _length = 0;
    }
}
