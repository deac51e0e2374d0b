using SkiaSharp;

namespace Wrenlow.AssetForge.Houses;

/// <summary>
/// Paints in the game's soft cel style on a canvas whose coordinates are y-up: each shape gets its
/// fill, a darker band on the lower right, a light rim on the upper left (light comes from the top
/// left) and a rounded outline in warm brown. Useful for any family that draws chunky props.
/// </summary>
public sealed class Toon
{
    public static readonly SKColor Ink = new(0x4A, 0x34, 0x26);
    static readonly SKColor ShadeTint = new(0x6A, 0x3E, 0x5A);

    readonly SKCanvas _canvas;

    public Toon(SKCanvas canvas, float outline)
    {
        _canvas = canvas;
        Outline = outline;
    }

    /// <summary>Outline width in drawing units; every shade and rim scales with it.</summary>
    public float Outline { get; }

    public SKCanvas Canvas => _canvas;

    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)MathF.Round(a.Red + (b.Red - a.Red) * t),
        (byte)MathF.Round(a.Green + (b.Green - a.Green) * t),
        (byte)MathF.Round(a.Blue + (b.Blue - a.Blue) * t),
        (byte)MathF.Round(a.Alpha + (b.Alpha - a.Alpha) * t));

    public static SKColor Shade(SKColor color) => Mix(color, ShadeTint, 0.24f);

    public static SKColor Light(SKColor color) => Mix(color, SKColors.White, 0.5f);

    /// <summary>A filled, shaded and outlined shape.</summary>
    public void Shape(SKPath path, SKColor fill, bool outlined = true)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Color = fill };
        _canvas.DrawPath(path, paint);
        Band(path, Shade(fill), -1.6f * Outline, 1.6f * Outline);
        Band(path, Light(fill).WithAlpha(170), 0.9f * Outline, -0.9f * Outline);
        if (outlined)
            Stroke(path, Outline);
    }

    /// <summary>A flat shape with no shading: glows, holes, window light.</summary>
    public void Flat(SKPath path, SKColor fill, bool outlined = false)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Color = fill };
        _canvas.DrawPath(path, paint);
        if (outlined)
            Stroke(path, Outline);
    }

    /// <summary>Ink detail lines (planks, seams) at a fraction of the outline width.</summary>
    public void Line(float widthFactor, params (float X, float Y)[] points)
        => Stroke(Draw.Open(points), Outline * widthFactor);

    public void Stroke(SKPath path, float width, SKColor? color = null)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeCap = SKStrokeCap.Round,
            Color = color ?? Ink,
        };
        _canvas.DrawPath(path, paint);
    }

    /// <summary>A small soft sparkle: a four-pointed star for treasures and glass.</summary>
    public void Sparkle(float x, float y, float size, SKColor color)
    {
        using var path = Draw.Star(x, y, size, size * 0.28f, 4, 0f);
        Flat(path, color);
    }

    // The part of the shape that the shape moved by (dx, dy) does not cover: a crescent on the side
    // opposite the move.
    void Band(SKPath path, SKColor color, float dx, float dy)
    {
        using var moved = new SKPath(path);
        moved.Transform(SKMatrix.CreateTranslation(dx, dy));
        _canvas.Save();
        _canvas.ClipPath(path, SKClipOperation.Intersect, true);
        _canvas.ClipPath(moved, SKClipOperation.Difference, true);
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        _canvas.DrawPath(path, paint);
        _canvas.Restore();
    }
}

/// <summary>Shape builders in y-up drawing units.</summary>
public static class Draw
{
    public static SKPath Box(float centreX, float bottom, float width, float height, float radius)
    {
        using var path = new SKPathBuilder();
        path.AddRoundRect(SKRect.Create(centreX - width / 2, bottom, width, height), radius, radius);
        return path.Detach();
    }

    public static SKPath Oval(float centreX, float centreY, float radiusX, float radiusY)
    {
        using var path = new SKPathBuilder();
        path.AddOval(new SKRect(centreX - radiusX, centreY - radiusY, centreX + radiusX, centreY + radiusY));
        return path.Detach();
    }

    public static SKPath Circle(float centreX, float centreY, float radius) => Oval(centreX, centreY, radius, radius);

    /// <summary>A closed polygon with every corner rounded by <paramref name="radius"/>.</summary>
    public static SKPath Poly(float radius, params (float X, float Y)[] points)
    {
        using var path = new SKPathBuilder();
        var n = points.Length;
        SKPoint At(int i) => new(points[(i + n) % n].X, points[(i + n) % n].Y);
        var start = Mid(At(n - 1), At(0));
        path.MoveTo(start);
        for (var i = 0; i < n; i++)
            path.ArcTo(At(i), Mid(At(i), At(i + 1)), radius);
        path.Close();
        return path.Detach();
    }

    public static SKPath Open(params (float X, float Y)[] points)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(points[0].X, points[0].Y);
        for (var i = 1; i < points.Length; i++)
            path.LineTo(points[i].X, points[i].Y);
        return path.Detach();
    }

    /// <summary>A star with <paramref name="tips"/> points; <paramref name="turn"/> in degrees.</summary>
    public static SKPath Star(float x, float y, float outer, float inner, int tips, float turn)
    {
        var points = new (float, float)[tips * 2];
        for (var i = 0; i < points.Length; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = (90f + turn + i * 180f / tips) * MathF.PI / 180f;
            points[i] = (x + r * MathF.Cos(a), y + r * MathF.Sin(a));
        }
        return Poly(Math.Max(inner * 0.25f, 0.5f), points);
    }

    /// <summary>An arched shape: a box whose top is a half-ellipse (doors, windows, tunnels).</summary>
    public static SKPath Arch(float centreX, float bottom, float width, float height)
    {
        var r = width / 2;
        using var path = new SKPathBuilder();
        path.MoveTo(centreX - r, bottom);
        path.LineTo(centreX - r, bottom + height - r);
        path.ArcTo(new SKRect(centreX - r, bottom + height - 2 * r, centreX + r, bottom + height), 180, -180, false);
        path.LineTo(centreX + r, bottom);
        path.Close();
        return path.Detach();
    }

    /// <summary>A dome: the top half of an ellipse resting on a flat base.</summary>
    public static SKPath Dome(float centreX, float bottom, float radiusX, float height)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(centreX - radiusX, bottom);
        path.ArcTo(new SKRect(centreX - radiusX, bottom - height, centreX + radiusX, bottom + height), 180, -180, false);
        path.Close();
        return path.Detach();
    }

    static SKPoint Mid(SKPoint a, SKPoint b) => new((a.X + b.X) / 2, (a.Y + b.Y) / 2);
}
