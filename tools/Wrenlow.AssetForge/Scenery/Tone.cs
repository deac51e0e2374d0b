using SkiaSharp;

namespace Wrenlow.AssetForge.Scenery;

/// <summary>Colour arithmetic of the scenery palette: mixing, shading and the shared outline brown.</summary>
public static class Tone
{
    /// <summary>The warm dark brown every outline of the game is drawn with.</summary>
    public static readonly SKColor Ink = new(0x4A, 0x34, 0x26);

    public static SKColor Hex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        Lerp(a.Red, b.Red, t), Lerp(a.Green, b.Green, t), Lerp(a.Blue, b.Blue, t), Lerp(a.Alpha, b.Alpha, t));

    /// <summary>The cel-shaded shadow side of a colour: darker and a little warmer/purpler, never grey.</summary>
    public static SKColor Shade(SKColor c, float amount = 0.22f) => Mix(c, new SKColor(0x6A, 0x4A, 0x70, c.Alpha), amount);

    public static SKColor Light(SKColor c, float amount = 0.35f) => Mix(c, new SKColor(0xFF, 0xFD, 0xF2, c.Alpha), amount);

    public static SKColor Alpha(SKColor c, float alpha) => c.WithAlpha((byte)Math.Clamp(alpha * 255f + 0.5f, 0, 255));

    /// <summary>The outline for a shape at some depth: full ink up front, fading into the shape's own shadow far away.</summary>
    public static SKColor OutlineFor(SKColor fill, float depth) => Mix(Ink, Shade(fill, 0.45f), depth);

    static byte Lerp(byte a, byte b, float t) => (byte)Math.Clamp(a + (b - a) * t + 0.5f, 0, 255);
}
