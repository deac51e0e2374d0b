using SkiaSharp;

namespace Wrenlow.AssetForge.Scenery;

/// <summary>Path builders for the rounded shapes the scenery is made of.</summary>
public static class Shapes
{
    public static SKPath Circle(float x, float y, float r)
    {
        using var path = new SKPathBuilder();
        path.AddCircle(x, y, r, SKPathDirection.Clockwise);
        return path.Detach();
    }

    public static SKPath Oval(float x, float y, float rx, float ry)
    {
        using var path = new SKPathBuilder();
        path.AddOval(new SKRect(x - rx, y - ry, x + rx, y + ry), SKPathDirection.Clockwise);
        return path.Detach();
    }

    public static SKPath RoundRect(float left, float top, float right, float bottom, float radius)
    {
        using var path = new SKPathBuilder();
        path.AddRoundRect(new SKRect(left, top, right, bottom), radius, radius, SKPathDirection.Clockwise);
        return path.Detach();
    }

    /// <summary>One outline around several overlapping circles (cloud puffs, tree crowns, bushes).</summary>
    public static SKPath Puffs(IEnumerable<(float X, float Y, float R)> circles)
    {
        using var union = new SKPath.OpBuilder();
        var parts = circles.Select(c => Circle(c.X, c.Y, c.R)).ToList();
        foreach (var part in parts)
            union.Add(part, SKPathOp.Union);
        var result = new SKPath();
        union.Resolve(result);
        parts.ForEach(p => p.Dispose());
        return result;
    }

    /// <summary>A cloud: a row of puffs, tallest in the middle, cut flat underneath.</summary>
    public static SKPath Cloud(float x, float y, float width, int puffs = 4)
    {
        var circles = new List<(float, float, float)>();
        var r0 = width / (puffs + 1.2f);
        for (var i = 0; i < puffs; i++)
        {
            var t = puffs == 1 ? 0.5f : i / (float)(puffs - 1);
            var bulge = 1f - MathF.Abs(t - 0.5f) * 1.1f;
            var r = r0 * (0.75f + 0.6f * bulge);
            circles.Add((x - width / 2 + r0 * 1.1f + t * (width - r0 * 2.2f), y - r * 0.55f, r));
        }
        using var puffPath = Puffs(circles);
        using var flat = RoundRect(x - width / 2 + r0 * 0.3f, y - r0 * 0.9f, x + width / 2 - r0 * 0.3f, y + r0 * 0.3f, r0 * 0.6f);
        return puffPath.Op(flat, SKPathOp.Union) ?? new SKPath(puffPath);
    }

    /// <summary>
    /// A band of rolling land from the left to the right edge whose top follows a sum of gentle waves,
    /// closed down to <paramref name="bottom"/>.
    /// </summary>
    public static SKPath RollingBand(float left, float right, float baseY, float bottom, IReadOnlyList<(float Amplitude, float Wavelength, float Phase)> waves)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(left, bottom);
        const float step = 6f;
        for (var x = left; x <= right + step; x += step)
            path.LineTo(x, baseY + Wave(x, waves));
        path.LineTo(right + step, bottom);
        path.Close();
        return path.Detach();
    }

    public static float Wave(float x, IReadOnlyList<(float Amplitude, float Wavelength, float Phase)> waves)
    {
        var y = 0f;
        foreach (var (amplitude, wavelength, phase) in waves)
            y += amplitude * MathF.Sin(x / wavelength * MathF.Tau + phase);
        return y;
    }

    /// <summary>A star with rounded points; <paramref name="inner"/> is the waist as a share of the radius.</summary>
    public static SKPath Star(float x, float y, float r, int points, float inner, float rotation = 0f)
    {
        using var path = new SKPathBuilder();
        for (var i = 0; i < points * 2; i++)
        {
            var a = rotation - MathF.PI / 2 + i * MathF.PI / points;
            var rr = i % 2 == 0 ? r : r * inner;
            var p = new SKPoint(x + rr * MathF.Cos(a), y + rr * MathF.Sin(a));
            if (i == 0) path.MoveTo(p); else path.LineTo(p);
        }
        path.Close();
        return path.Detach();
    }

    /// <summary>A leaf or petal: a pointed oval along an angle.</summary>
    public static SKPath Leaf(float x, float y, float length, float width, float angle, float tipSharpness = 0.5f)
    {
        using var path = new SKPathBuilder();
        var half = length / 2;
        path.MoveTo(-half, 0);
        path.CubicTo(-half * 0.4f, -width, half * tipSharpness, -width * 0.9f, half, 0);
        path.CubicTo(half * tipSharpness, width * 0.9f, -half * 0.4f, width, -half, 0);
        path.Close();
        var leaf = path.Detach();
        leaf.Transform(SKMatrix.CreateRotation(angle).PostConcat(SKMatrix.CreateTranslation(x, y)));
        return leaf;
    }

    /// <summary>A rounded mountain: straight flanks meeting in a softly rounded peak.</summary>
    public static SKPath Mountain(float peakX, float peakY, float baseY, float halfWidth, float bottom)
    {
        using var path = new SKPathBuilder();
        var round = halfWidth * 0.18f;
        var slope = (baseY - peakY) / halfWidth;
        path.MoveTo(peakX - halfWidth * 1.2f, bottom);
        path.LineTo(peakX - halfWidth, baseY);
        path.LineTo(peakX - round, peakY + round * slope);
        path.QuadTo(peakX, peakY - round * 0.2f, peakX + round, peakY + round * slope);
        path.LineTo(peakX + halfWidth, baseY);
        path.LineTo(peakX + halfWidth * 1.2f, bottom);
        path.Close();
        return path.Detach();
    }
}
