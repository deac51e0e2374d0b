/*
 * Draws a bird's plumage markings in one ink colour, cut to the belly or to the whole bird. Paint
 * picks the clip shape, takes its bounding box as the working area and switches on the pattern.
 * Scatter supplies jittered points for spots, streaks and stars, while Facets fans triangles out
 * from a point on the pose. The number passed in is the noise key, so the same number and shapes
 * give the same markings.
 */
using SkiaSharp;

namespace Wrenlow.AssetForge.Birds;

/// <summary>Spots, streaks, bars, scales and stars on the breast (or all over, for the starry ones).</summary>
public static class PatternPainter
{
    public static void Paint(SKCanvas canvas, BirdPose pose, SKPath belly, SKPath bird, SKColor ink, BodyPattern pattern, int number)
    {
        if (pattern == BodyPattern.None)
            return;
        var allOver = pattern is BodyPattern.Stars or BodyPattern.Facets;
        canvas.Save();
        canvas.ClipPath(allOver ? bird : belly, SKClipOperation.Intersect, true);
        // Marks are laid out over the bounding box, which is larger than the curved shape, and
        // rely on the clip above to trim them.
        var area = (allOver ? bird : belly).Bounds;
        using var fill = Ink.Fill(ink);
        using var line = Ink.Stroke(ink, 2.6f);
        switch (pattern)
        {
            case BodyPattern.Spots:
                foreach (var p in Scatter(area, 15, number))
                    canvas.DrawOval(p, new SKSize(3.6f, 4.4f), fill);
                break;
            case BodyPattern.Streaks:
                foreach (var p in Scatter(area, 16, number))
                {
                    using var streak = Shapes.Leaf(new SKPoint(p.X + 1.5f, p.Y - 5), new SKPoint(p.X - 1.5f, p.Y + 7), 2.6f, 0.2f);
                    canvas.DrawPath(streak, fill);
                }
                break;
            case BodyPattern.Bars:
                for (var y = area.Top + 10; y < area.Bottom; y += 11)
                {
                    using var barBuilder = new SKPathBuilder();
                    barBuilder.MoveTo(area.Left, y);
                    // The control point 6 lower makes the middle of the bar sag by 3, hinting at a
                    // round breast.
                    barBuilder.QuadTo(area.MidX, y + 6, area.Right, y);
                    using var bar = barBuilder.Detach();
                    canvas.DrawPath(bar, line);
                }
                break;
            case BodyPattern.Scales:
                var row = 0;
                for (var y = area.Top + 8; y < area.Bottom; y += 10, row++)
                    for (var x = area.Left + (row % 2) * 7; x < area.Right; x += 14)
                    {
                        using var scaleBuilder = new SKPathBuilder();
                        scaleBuilder.MoveTo(x - 5, y);
                        scaleBuilder.QuadTo(x, y + 6, x + 5, y);
                        using var scale = scaleBuilder.Detach();
                        canvas.DrawPath(scale, line);
                    }
                break;
            case BodyPattern.Band:
                // A half-width of 0.6 of the area overshoots both sides, so the band's ends are
                // cut by the clip and follow the body.
                canvas.DrawOval(new SKPoint(area.MidX, area.Top + area.Height * 0.18f), new SKSize(area.Width * 0.6f, area.Height * 0.14f), fill);
                break;
            case BodyPattern.Stars:
                foreach (var p in Scatter(area, 10, number))
                {
                    // The tilt is up to 20 degrees either side of upright, keyed by the star's
                    // whole x position.
                    using var star = Shapes.Star(p, 5.5f, 2.4f, 5, -90 + Noise.Between(-20, 20, number, (int)p.X));
                    canvas.DrawPath(star, fill);
                }
                break;
            case BodyPattern.Facets:
                Facets(canvas, pose, area, ink, number);
                break;
        }
        // Undoes the clip, so whatever the caller draws next is not cut to this shape.
        canvas.Restore();
    }

    /// <summary>Points on a jittered grid: evenly spread, never in rows, the same for a species every run.</summary>
    static IEnumerable<SKPoint> Scatter(SKRect area, int count, int item)
    {
        // Near-square cells come from the area's proportions, so width and height must be above
        // zero. For 16 marks on 60 by 40, the root of 24 rounds up to 5 columns and 16 / 5 up to 4
        // rows, giving 20 points: count is a minimum.
        var columns = (int)MathF.Ceiling(MathF.Sqrt(count * area.Width / area.Height));
        var rows = (int)MathF.Ceiling(count / (float)columns);
        float w = area.Width / columns, h = area.Height / rows;
        for (var j = 0; j < rows; j++)
            for (var i = 0; i < columns; i++)
            {
                var k = j * columns + i;
                // Jitter stays between 0.2 and 0.8 of a cell, which keeps neighbours in a row at
                // least 0.4 of a cell apart. Salts 1 and 2 make x and y independent.
                yield return new SKPoint(area.Left + (i + Noise.Between(0.2f, 0.8f, item, k, 1)) * w,
                    area.Top + (j + Noise.Between(0.2f, 0.8f, item, k, 2)) * h);
            }
    }

    /// <summary>Crystal birds catch the light in flat planes: pale and deep triangles over the body.</summary>
    static void Facets(SKCanvas canvas, BirdPose pose, SKRect area, SKColor ink, int item)
    {
        var centre = pose.Along(0.1f, -0.1f);
        for (var i = 0; i < 9; i++)
        {
            // Nine steps of 40 degrees close the circle. The far side is this angle plus 40, not
            // the next facet's jittered start, so neighbours may overlap or part by up to 16
            // degrees.
            var a = i * 40f + Noise.Between(-8, 8, item, i, 3);
            using var facetBuilder = new SKPathBuilder();
            facetBuilder.MoveTo(centre);
            facetBuilder.LineTo(Shapes.Polar(centre, area.Width, a));
            facetBuilder.LineTo(Shapes.Polar(centre, area.Width, a + 40));
            facetBuilder.Close();
            using var paint = Ink.Fill(i % 2 == 0 ? ink.WithAlpha(90) : SKColors.White.WithAlpha(110));
            using var facet = facetBuilder.Detach();
            canvas.DrawPath(facet, paint);
        }
        using var edge = Ink.Stroke(SKColors.White.WithAlpha(170), 1.6f);
        // The noise keys must match those of the loop above, or the pale lines would leave the
        // starting sides of the facets.
        for (var i = 0; i < 9; i++)
            canvas.DrawLine(centre, Shapes.Polar(centre, area.Width, i * 40f + Noise.Between(-8, 8, item, i, 3)), edge);
    }
}
