using SkiaSharp;

namespace Wrenlow.AssetForge.Houses;

/// <summary>The pieces every house is built from: bird holes, perches, windows, smoke, flags, gems.</summary>
public static class HouseKit
{
    public static readonly SKColor Hollow = new(0x5E, 0x3C, 0x2E);
    public static readonly SKColor Lamp = new(0xFF, 0xE2, 0x8A);
    public static readonly SKColor Smoke = new(0xF6, 0xF1, 0xEE);
    public static readonly SKColor Wood = new(0xE0, 0xA8, 0x6C);
    public static readonly SKColor DarkWood = new(0xB4, 0x7A, 0x4C);
    public static readonly SKColor Cream = new(0xFF, 0xF1, 0xD8);
    public static readonly SKColor Coral = new(0xF0, 0x8C, 0x7E);
    public static readonly SKColor Sky = new(0x9C, 0xC8, 0xEC);
    public static readonly SKColor Leaf = new(0x9E, 0xD0, 0x86);
    public static readonly SKColor Butter = new(0xFF, 0xD8, 0x78);
    public static readonly SKColor Rose = new(0xF7, 0xB6, 0xC8);
    public static readonly SKColor Lilac = new(0xC9, 0xB6, 0xEA);
    public static readonly SKColor Mint = new(0xA8, 0xE2, 0xD0);
    public static readonly SKColor Stone = new(0xCF, 0xC8, 0xC4);
    public static readonly SKColor Gold = new(0xF6, 0xC8, 0x4E);
    public static readonly SKColor Snow = new(0xF4, 0xFA, 0xFF);

    /// <summary>The round way in for the birds, with a rim and a little perch under it.</summary>
    public static void BirdHole(Toon t, float x, float y, float r, SKColor rim, bool perch = true)
    {
        using var ring = Draw.Circle(x, y, r * 1.22f);
        t.Shape(ring, rim);
        using var hole = Draw.Circle(x, y, r);
        t.Flat(hole, Hollow, outlined: true);
        using var inner = Draw.Oval(x + r * 0.18f, y - r * 0.2f, r * 0.62f, r * 0.55f);
        t.Flat(inner, Toon.Mix(Hollow, Toon.Ink, 0.45f));
        if (!perch)
            return;
        using var stick = Draw.Box(x, y - r * 1.22f - 30, 16, 34, 6);
        t.Shape(stick, DarkWood);
        using var knob = Draw.Box(x, y - r * 1.22f - 42, 64, 18, 9);
        t.Shape(knob, DarkWood);
    }

    /// <summary>A window frame with its dark pane; the lit pane is a separate part that can glow.</summary>
    public static void WindowFrame(Toon t, SKPath shape, SKColor frame)
    {
        t.Shape(shape, frame);
        using var pane = new SKPath(shape);
        pane.Transform(ScaleAbout(shape.Bounds, 0.72f));
        t.Flat(pane, Toon.Mix(Hollow, SKColors.White, 0.12f), outlined: true);
    }

    /// <summary>The warm light in a window: drawn on top of the frame's dark pane.</summary>
    public static void WindowLight(Toon t, SKPath shape, bool bars = true)
    {
        using var pane = new SKPath(shape);
        pane.Transform(ScaleAbout(shape.Bounds, 0.72f));
        t.Flat(pane, Lamp);
        using var shine = new SKPath(pane);
        shine.Transform(ScaleAbout(pane.Bounds, 0.55f));
        shine.Transform(SKMatrix.CreateTranslation(-pane.Bounds.Width * 0.12f, pane.Bounds.Height * 0.12f));
        t.Flat(shine, Toon.Mix(Lamp, SKColors.White, 0.6f));
        if (bars)
        {
            var b = pane.Bounds;
            t.Line(0.55f, (b.MidX, b.Top), (b.MidX, b.Bottom));
            t.Line(0.55f, (b.Left, b.MidY), (b.Right, b.MidY));
        }
        t.Stroke(pane, t.Outline * 0.8f);
    }

    /// <summary>A soft cloud of three lumps: chimney smoke, steam, a puff of flour.</summary>
    public static void Puff(Toon t, float x, float y, float size, SKColor? color = null)
    {
        using var a = Draw.Circle(x - size * 0.45f, y - size * 0.1f, size * 0.5f);
        using var b = Draw.Circle(x + size * 0.4f, y - size * 0.15f, size * 0.45f);
        using var c = Draw.Circle(x, y + size * 0.25f, size * 0.6f);
        using var ab = a.Op(b, SKPathOp.Union);
        using var cloud = ab.Op(c, SKPathOp.Union);
        t.Shape(cloud, color ?? Smoke);
    }

    /// <summary>A pennant on a pole whose foot is at (x, y); it flies to the right.</summary>
    public static void Pennant(Toon t, float x, float y, float pole, float size, SKColor cloth)
    {
        using var flag = Draw.Poly(5f, (x, y + pole), (x + size * 1.5f, y + pole - size * 0.45f), (x, y + pole - size * 0.9f));
        t.Shape(flag, cloth);
        using var stick = Draw.Box(x, y, 9, pole + 6, 4);
        t.Shape(stick, DarkWood);
        using var ball = Draw.Circle(x, y + pole + 8, 9);
        t.Shape(ball, Gold);
    }

    /// <summary>A weather vane turning about its pole at (x, y): arrow with a little bird on it.</summary>
    public static void Vane(Toon t, float x, float y, SKColor metal)
    {
        using var pole = Draw.Box(x, y - 30, 8, 64, 4);
        t.Shape(pole, metal);
        using var arrow = Draw.Poly(4f, (x - 60, y + 10), (x + 40, y + 10), (x + 40, y + 20), (x + 66, y + 4),
            (x + 40, y - 12), (x + 40, y - 2), (x - 60, y - 2));
        t.Shape(arrow, metal);
        using var tail = Draw.Poly(4f, (x - 74, y + 22), (x - 50, y + 4), (x - 74, y - 14), (x - 62, y + 4));
        t.Shape(tail, metal);
        using var body = Draw.Oval(x - 4, y + 32, 24, 18);
        t.Shape(body, metal);
        using var head = Draw.Circle(x + 18, y + 46, 12);
        t.Shape(head, metal);
        using var beak = Draw.Poly(2f, (x + 28, y + 50), (x + 42, y + 45), (x + 28, y + 40));
        t.Shape(beak, metal);
    }

    public static SKPath Heart(float x, float y, float size)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(x, y - size);
        path.CubicTo(x - size * 1.3f, y - size * 0.1f, x - size * 0.9f, y + size * 0.95f, x, y + size * 0.35f);
        path.CubicTo(x + size * 0.9f, y + size * 0.95f, x + size * 1.3f, y - size * 0.1f, x, y - size);
        path.Close();
        return path.Detach();
    }

    /// <summary>A twinkle of a few sparkles for the precious houses; a part of its own so it can blink.</summary>
    public static void Twinkles(Toon t, params (float X, float Y, float Size)[] sparkles)
    {
        foreach (var (x, y, size) in sparkles)
        {
            using var star = Draw.Star(x, y, size, size * 0.3f, 4, 0f);
            t.Flat(star, new SKColor(0xFF, 0xFB, 0xE8), outlined: false);
            t.Stroke(star, t.Outline * 0.5f, Toon.Mix(Gold, Toon.Ink, 0.35f));
        }
    }

    static SKMatrix ScaleAbout(SKRect box, float factor)
        => SKMatrix.CreateScale(factor, factor, box.MidX, box.MidY);
}
