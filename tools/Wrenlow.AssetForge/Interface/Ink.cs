using SkiaSharp;

namespace Wrenlow.AssetForge.Interface;

/// <summary>
/// One colour with the two tones the cel shading needs: the shadow side (lower right) and the
/// lit rim (upper left). Every piece of the interface is coloured through these so the whole
/// skin shares one light and one warmth.
/// </summary>
public readonly record struct Tone(SKColor Base, SKColor Shade, SKColor Light)
{
    public static Tone Of(uint rgb) => Of(new SKColor(0xFF000000 | rgb));

    public static Tone Of(SKColor colour) =>
        new(colour, Ink.Mix(colour, Ink.WarmDark, 0.24f), Ink.Mix(colour, SKColors.White, 0.6f));

    public Tone Darker(float amount) => Of(Ink.Mix(Base, Ink.WarmDark, amount));

    public Tone Lighter(float amount) => Of(Ink.Mix(Base, SKColors.White, amount));
}

/// <summary>The shared palette of the interface skin.</summary>
public static class Ink
{
    /// <summary>The dark warm brown of every outline.</summary>
    public static readonly SKColor Outline = new(0x4A, 0x34, 0x26);

    /// <summary>What shadows lean towards: a brown-plum rather than grey, so shading stays warm.</summary>
    public static readonly SKColor WarmDark = new(0x6B, 0x3A, 0x3A);

    public static readonly SKColor Paper = new(0xFF, 0xF6, 0xE4);
    public static readonly SKColor PaperEdge = new(0xA8, 0x7C, 0x58);
    public static readonly SKColor Cheek = new(0xFF, 0x9C, 0xA8);

    public static readonly Tone Cream = Tone.Of(0xFFF6E4);
    public static readonly Tone Gold = Tone.Of(0xFFC93C);
    public static readonly Tone Green = Tone.Of(0x7CCB5B);
    public static readonly Tone Orange = Tone.Of(0xFF9E45);
    public static readonly Tone Blue = Tone.Of(0x62B5F0);
    public static readonly Tone Pink = Tone.Of(0xFF8FB4);
    public static readonly Tone Red = Tone.Of(0xF2665E);
    public static readonly Tone Grey = Tone.Of(0xB9B2AA);
    public static readonly Tone Teal = Tone.Of(0x49D1C8);
    public static readonly Tone Lilac = Tone.Of(0xB79CF0);
    public static readonly Tone Wood = Tone.Of(0xC98B57);
    public static readonly Tone White = Tone.Of(0xFFFFFF);
    public static readonly Tone Slate = Tone.Of(0x8E9AAF);

    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)Math.Round(a.Red + (b.Red - a.Red) * t),
        (byte)Math.Round(a.Green + (b.Green - a.Green) * t),
        (byte)Math.Round(a.Blue + (b.Blue - a.Blue) * t),
        (byte)Math.Round(a.Alpha + (b.Alpha - a.Alpha) * t));

    public static SKColor Alpha(SKColor colour, float alpha) => colour.WithAlpha((byte)Math.Round(255 * alpha));
}
