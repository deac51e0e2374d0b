using SkiaSharp;

namespace Wrenlow.AssetForge.Interface;

/// <summary>Outlines of the chunky, rounded shapes the interface is built from.</summary>
public static class Shapes
{
    /// <summary>Runs the drawing steps on a fresh builder and hands back the finished path.</summary>
    public static SKPath Build(Action<SKPathBuilder> steps)
    {
        using var builder = new SKPathBuilder();
        steps(builder);
        return builder.Detach();
    }

    public static SKPath RoundRect(SKRect rect, float radius) =>
        Build(b => b.AddRoundRect(rect, radius, radius, SKPathDirection.Clockwise));

    public static SKPath Circle(float x, float y, float radius) =>
        Build(b => b.AddCircle(x, y, radius, SKPathDirection.Clockwise));

    public static SKPath Oval(SKRect rect) => Build(b => b.AddOval(rect, SKPathDirection.Clockwise));

    /// <summary>A closed polygon whose every corner is rounded off with the given radius, so no
    /// sharp point pokes out of the soft style.</summary>
    public static SKPath Rounded(IReadOnlyList<SKPoint> corners, float radius)
    {
        using var path = new SKPathBuilder();
        var n = corners.Count;
        for (var i = 0; i < n; i++)
        {
            var prev = corners[(i + n - 1) % n];
            var here = corners[i];
            var next = corners[(i + 1) % n];
            var enter = Toward(here, prev, radius);
            var leave = Toward(here, next, radius);
            if (i == 0) path.MoveTo(enter);
            else path.LineTo(enter);
            path.QuadTo(here, leave);
        }
        path.Close();
        return path.Detach();
    }

    /// <summary>A star with <paramref name="points"/> tips, rounded so it reads as a soft sticker.</summary>
    public static SKPath Star(float x, float y, float outer, float inner, int points, float roundness, float turn = 0)
    {
        var corners = new List<SKPoint>();
        for (var i = 0; i < points * 2; i++)
        {
            var angle = turn + MathF.PI * i / points - MathF.PI / 2;
            var r = i % 2 == 0 ? outer : inner;
            corners.Add(new SKPoint(x + r * MathF.Cos(angle), y + r * MathF.Sin(angle)));
        }
        return Rounded(corners, roundness);
    }

    /// <summary>A four-pointed twinkle with pinched sides.</summary>
    public static SKPath Twinkle(float x, float y, float radius, float pinch = 0.18f)
    {
        using var path = new SKPathBuilder();
        var p = radius * pinch;
        path.MoveTo(x, y - radius);
        path.QuadTo(x + p, y - p, x + radius, y);
        path.QuadTo(x + p, y + p, x, y + radius);
        path.QuadTo(x - p, y + p, x - radius, y);
        path.QuadTo(x - p, y - p, x, y - radius);
        path.Close();
        return path.Detach();
    }

    /// <summary>A plump heart centred on (x, y), <paramref name="size"/> wide.</summary>
    public static SKPath Heart(float x, float y, float size)
    {
        var s = size / 100f;
        var path = Shapes.Build(b =>
        {
            b.MoveTo(x, y + 40 * s);
            b.CubicTo(x - 20 * s, y + 26 * s, x - 50 * s, y + 6 * s, x - 50 * s, y - 18 * s);
            b.CubicTo(x - 50 * s, y - 38 * s, x - 34 * s, y - 48 * s, x - 22 * s, y - 48 * s);
            b.CubicTo(x - 10 * s, y - 48 * s, x - 3 * s, y - 42 * s, x, y - 32 * s);
            b.CubicTo(x + 3 * s, y - 42 * s, x + 10 * s, y - 48 * s, x + 22 * s, y - 48 * s);
            b.CubicTo(x + 34 * s, y - 48 * s, x + 50 * s, y - 38 * s, x + 50 * s, y - 18 * s);
            b.CubicTo(x + 50 * s, y + 6 * s, x + 20 * s, y + 26 * s, x, y + 40 * s);
            b.Close();
        });
        return path;
    }

    /// <summary>An egg standing upright in the given box: narrower at the top.</summary>
    public static SKPath Egg(SKRect box)
    {
        var cx = box.MidX;
        var w = box.Width / 2;
        var path = Shapes.Build(b =>
        {
            b.MoveTo(cx, box.Top);
            b.CubicTo(cx + w * 0.78f, box.Top, cx + w, box.Top + box.Height * 0.55f, cx + w, box.Top + box.Height * 0.64f);
            b.CubicTo(cx + w, box.Bottom - box.Height * 0.12f, cx + w * 0.55f, box.Bottom, cx, box.Bottom);
            b.CubicTo(cx - w * 0.55f, box.Bottom, cx - w, box.Bottom - box.Height * 0.12f, cx - w, box.Top + box.Height * 0.64f);
            b.CubicTo(cx - w, box.Top + box.Height * 0.55f, cx - w * 0.78f, box.Top, cx, box.Top);
            b.Close();
        });
        return path;
    }

    /// <summary>A thick rounded stroke along the given points, turned into a fillable outline.</summary>
    public static SKPath Line(float width, params SKPoint[] points)
    {
        using var centre = Build(b =>
        {
            b.MoveTo(points[0]);
            foreach (var point in points.Skip(1))
                b.LineTo(point);
        });
        return Thicken(centre, width);
    }

    /// <summary>The filled outline of a stroke of the path, with round caps and joins.</summary>
    public static SKPath Thicken(SKPath centre, float width)
    {
        using var paint = new SKPaint
        {
            Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round, IsAntialias = true,
        };
        using var stroked = new SKPathBuilder();
        paint.GetFillPath(centre, stroked);
        var outline = stroked.Detach();
        using var simple = outline.Simplify();
        return simple != null ? new SKPath(simple) : outline;
    }

    /// <summary>The shape with every hole smaller than <paramref name="size"/> filled in, so a thick
    /// outline leaves no pinholes inside small letter counters.</summary>
    public static SKPath WithoutHoles(SKPath shape, float size)
    {
        var pinholes = new List<SKPath> { shape };
        using var measure = new SKPathMeasure(shape, true, 1);
        do
        {
            var contour = measure.GetSegment(0, measure.Length, true);
            if (contour == null) continue;
            var bounds = contour.Bounds;
            if (bounds.Width < size && bounds.Height < size) pinholes.Add(contour);
            else contour.Dispose();
        } while (measure.NextContour());
        var filled = Union([.. pinholes]);
        foreach (var hole in pinholes.Skip(1)) hole.Dispose();
        return filled;
    }

    public static SKPath Union(params SKPath[] parts) => Combine(SKPathOp.Union, parts);

    public static SKPath Cut(SKPath from, params SKPath[] holes)
    {
        var all = new SKPath[holes.Length + 1];
        all[0] = from;
        holes.CopyTo(all, 1);
        return Combine(SKPathOp.Difference, all);
    }

    static SKPath Combine(SKPathOp op, SKPath[] parts)
    {
        var result = new SKPath(parts[0]);
        for (var i = 1; i < parts.Length; i++)
        {
            var next = result.Op(parts[i], op) ?? result;
            if (!ReferenceEquals(next, result)) result.Dispose();
            result = next;
        }
        return result;
    }

    static SKPoint Toward(SKPoint from, SKPoint to, float distance)
    {
        var dx = to.X - from.X;
        var dy = to.Y - from.Y;
        var length = MathF.Sqrt(dx * dx + dy * dy);
        var t = Math.Min(distance, length / 2) / length;
        return new SKPoint(from.X + dx * t, from.Y + dy * t);
    }
}
