using SkiaSharp;

namespace Wrenlow.AssetForge.Birds;

/// <summary>The rounded building blocks the art is made of: eggs, leaves (feathers, wings, flames, beaks) and stars.</summary>
public static class Shapes
{
    /// <summary>
    /// An egg lying along the x axis, fuller at its front (+x) by <paramref name="fullness"/>, turned by
    /// <paramref name="degrees"/> (positive turns the front upwards).
    /// </summary>
    public static SKPath Egg(SKPoint centre, float rx, float ry, float fullness, float degrees)
    {
        const int steps = 120;
        var turn = -degrees * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(turn);
        using var pathBuilder = new SKPathBuilder();
        for (var i = 0; i < steps; i++)
        {
            var t = i * 2 * MathF.PI / steps;
            var x = rx * MathF.Cos(t);
            var y = ry * MathF.Sin(t) * (1 + fullness * MathF.Cos(t));
            var p = new SKPoint(centre.X + x * cos - y * sin, centre.Y + x * sin + y * cos);
            if (i == 0) pathBuilder.MoveTo(p); else pathBuilder.LineTo(p);
        }
        pathBuilder.Close();
        return pathBuilder.Detach();
    }

    /// <summary>An upright egg, wider below, for the nest's eggs.</summary>
    public static SKPath UprightEgg(SKPoint centre, float rx, float ry)
    {
        const int steps = 120;
        using var pathBuilder = new SKPathBuilder();
        for (var i = 0; i < steps; i++)
        {
            var t = i * 2 * MathF.PI / steps;
            var y = ry * MathF.Sin(t);
            var x = rx * MathF.Cos(t) * (1 + 0.13f * MathF.Sin(t));
            var p = new SKPoint(centre.X + x, centre.Y + y);
            if (i == 0) pathBuilder.MoveTo(p); else pathBuilder.LineTo(p);
        }
        pathBuilder.Close();
        return pathBuilder.Detach();
    }

    /// <summary>
    /// A leaf from <paramref name="from"/> to the pointed <paramref name="to"/>, <paramref name="width"/> at its
    /// widest. <paramref name="round"/> above 0 makes the base bulge back (a blunt wing front), below 0 pointed;
    /// <paramref name="bend"/> curves the whole leaf sideways (positive: to its right, seen from the base).
    /// </summary>
    public static SKPath Leaf(SKPoint from, SKPoint to, float width, float round = 0f, float bend = 0f)
    {
        var d = to - from;
        var length = MathF.Max(0.001f, d.Length);
        var u = new SKPoint(d.X / length, d.Y / length);
        var n = new SKPoint(-u.Y, u.X);
        var sway = Scale(n, bend * length);
        using var pathBuilder = new SKPathBuilder();
        pathBuilder.MoveTo(from);
        pathBuilder.CubicTo(from + Scale(n, width) - Scale(u, length * round) + Scale(sway, 0.5f),
            from + Scale(u, length * 0.6f) + Scale(n, width * 0.9f) + sway, to);
        pathBuilder.CubicTo(from + Scale(u, length * 0.6f) - Scale(n, width * 0.9f) + sway,
            from - Scale(n, width) - Scale(u, length * round) + Scale(sway, 0.5f), from);
        pathBuilder.Close();
        return pathBuilder.Detach();
    }

    /// <summary>A point at a distance and angle (degrees, 0 = right, 90 = down) from another.</summary>
    public static SKPoint Polar(SKPoint from, float distance, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        return new SKPoint(from.X + distance * cos, from.Y + distance * sin);
    }

    public static SKPath Star(SKPoint centre, float outer, float inner, int points, float degrees = -90)
    {
        using var pathBuilder = new SKPathBuilder();
        for (var i = 0; i < points * 2; i++)
        {
            var p = Polar(centre, i % 2 == 0 ? outer : inner, degrees + i * 180f / points);
            if (i == 0) pathBuilder.MoveTo(p); else pathBuilder.LineTo(p);
        }
        pathBuilder.Close();
        return pathBuilder.Detach();
    }

    /// <summary>A four-pointed star with curved sides.</summary>
    public static SKPath Twinkle(SKPoint c, float r)
    {
        using var pathBuilder = new SKPathBuilder();
        pathBuilder.MoveTo(c.X, c.Y - r);
        pathBuilder.QuadTo(c.X + r * 0.14f, c.Y - r * 0.14f, c.X + r * 0.8f, c.Y);
        pathBuilder.QuadTo(c.X + r * 0.14f, c.Y + r * 0.14f, c.X, c.Y + r);
        pathBuilder.QuadTo(c.X - r * 0.14f, c.Y + r * 0.14f, c.X - r * 0.8f, c.Y);
        pathBuilder.QuadTo(c.X - r * 0.14f, c.Y - r * 0.14f, c.X, c.Y - r);
        pathBuilder.Close();
        return pathBuilder.Detach();
    }

    public static SKPath Oval(SKPoint centre, float rx, float ry)
    {
        using var pathBuilder = new SKPathBuilder();
        pathBuilder.AddOval(new SKRect(centre.X - rx, centre.Y - ry, centre.X + rx, centre.Y + ry));
        return pathBuilder.Detach();
    }

    public static SKPoint Lerp(SKPoint a, SKPoint b, float t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);

    public static SKPoint Scale(SKPoint p, float k) => new(p.X * k, p.Y * k);
}
