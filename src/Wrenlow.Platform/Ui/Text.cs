using Wrenlow.Platform.Resources;

namespace Wrenlow.Platform.Ui;

/// <summary>Where the lines sit in the rectangle.</summary>
public enum TextAlign
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

/// <summary>A label on the canvas: its string, font, size in canvas units, colour and layout.</summary>
public sealed class Text : Graphic
{
    public Text() => RaycastTarget = false;

    public string Content { get; set; } = "";

    public FontAsset? Font { get; set; }

    public float FontSize { get; set; } = 32f;

    public TextAlign Alignment { get; set; } = TextAlign.MiddleCenter;

    /// <summary>Breaks lines at the rectangle's width; without it lines run on.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Line height as a multiple of the font size.</summary>
    public float LineSpacing { get; set; } = 1.15f;

    /// <summary>Shrinks the size down to <see cref="MinFontSize"/> when the text would overflow its rectangle.</summary>
    public bool ShrinkToFit { get; set; }

    public float MinFontSize { get; set; } = 14f;

    /// <summary>An outline around the letters for text over busy pictures; width 0 draws none.</summary>
    public Color OutlineColor { get; set; } = Color.Black;

    public float OutlineWidth { get; set; }
}
