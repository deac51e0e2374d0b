/*
 * Paints the ground plane of the park from positions and sizes given in metres. Spot holds a place
 * on the ground, and GroundArt turns it into art units through Art and Metres, so a change of eye
 * height rescales the whole map together. Paint is the entry point and runs the private steps from
 * the bottom layer to the top, each covering what lies under it. The steps share only the record's
 * values and the pen, and the scattered details come from random streams with a seed of their own
 * per step.
 */
using SkiaSharp;
using Wrenlow.AssetForge.Scenery;

namespace Wrenlow.AssetForge.Panorama.Park;

/// <summary>A spot on the park's ground in metres: x to the right of yaw 0, z ahead.</summary>
public readonly record struct Spot(float X, float Z)
{
    public float Distance => MathF.Sqrt(X * X + Z * Z);

    /// <summary>
    /// X comes first in Atan2 so that the angle is measured from straight ahead and grows to the
    /// right: X = 1, Z = 0 gives 90. This undoes At.
    /// </summary>
    public float Yaw => MathF.Atan2(X, Z) * 180f / MathF.PI;

    public static Spot At(float yawDegrees, float distance)
    {
        var ahead = PanoramaFrame.Ahead(yawDegrees) * distance;
        return new Spot(ahead.X, ahead.Z);
    }
}

/// <summary>
/// The park's ground as a map seen from above, its art origin right under the viewer's feet: grass that
/// pales into the distance, a winding sandy path, the pond with lily pads, flower beds, a picnic blanket,
/// soft tree shadows and daisies and tufts close by. Outlines widen with distance, where the ground is
/// seen ever more edge-on, so they read about as thick as the upright things around them.
/// </summary>
public sealed record GroundArt(float EyeHeight, Spot[] Path, Spot Pond, Spot[] Beds, Spot Blanket, (Spot Foot, float Radius)[] Shadows) : ISceneElement
{
    static readonly SKColor Grass = Tone.Hex(0x9CD577);
    static readonly SKColor Sand = Tone.Hex(0xF3DCAA);

    /// <summary>
    /// Metres per art unit, measured at the point right below the eye, the nearest ground there is.
    /// EyeHeight must be above zero, since positions and lengths are divided by this; at 1.6 m a
    /// metre is about 407 units.
    /// </summary>
    float Unit => PanoramaFrame.UnitAt(EyeHeight);

    /// <summary>
    /// Art y grows downwards on the map, so ground ahead of the viewer has negative y and z changes
    /// sign.
    /// </summary>
    SKPoint Art(Spot s) => new(s.X / Unit, -s.Z / Unit);

    float Metres(float m) => m / Unit;

    /// <summary>An outline as thick as the scene pen's on something <paramref name="distance"/> metres off.</summary>
    float EdgeAt(float distance) => ScenePen.OutlineWidth * Math.Max(1, distance / EyeHeight) * 0.8f;

    /// <summary>
    /// The order decides what hides what: shadows tint the bare grass, flowers and tufts lie over
    /// the shadows, and the path, pond, beds and blanket then cover any flowers that were scattered
    /// where they go.
    /// </summary>
    public void Paint(ScenePen pen)
    {
        PaintGrass(pen);
        foreach (var (foot, radius) in Shadows)
        {
            var p = Art(foot);
            pen.Glow(p.X, p.Y, Metres(radius), Tone.Hex(0x5E9A5A), 0.35f);
        }
        PaintCloseGrass(pen);
        PaintPath(pen);
        PaintPond(pen);
        foreach (var bed in Beds)
            PaintBed(pen, bed);
        PaintBlanket(pen);
    }

    void PaintGrass(ScenePen pen)
    {
        // A square, not a disc: a huge curved edge seen in perspective is clipped unreliably.
        var far = Metres(900);
        using var all = Shapes.RoundRect(-far, -far, far, far, 0);
        using var paint = new SKPaint { IsAntialias = true };
        // The stops fall at 0, 30, 105 and 300 m. Clamp holds the last, palest colour from there
        // out to the edge of the square.
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(0, 0), Metres(300),
            [Grass, Tone.Hex(0xA4D97E), Tone.Hex(0xB7E195), Tone.Hex(0xCDEAB0)], [0f, 0.1f, 0.35f, 1f], SKShaderTileMode.Clamp);
        pen.Canvas.DrawPath(all, paint);
    }

    /// <summary>
    /// Smooths the spots into one curve by using each inner spot as a control point and the
    /// midpoint to the next as the end of the arc. The line therefore touches the first and last
    /// spots but only bends towards the others. Path must hold at least one spot.
    /// </summary>
    void PaintPath(ScenePen pen)
    {
        using var builder = new SKPathBuilder();
        var points = Path.Select(Art).ToArray();
        builder.MoveTo(points[0]);
        for (var i = 1; i < points.Length - 1; i++)
        {
            var mid = new SKPoint((points[i].X + points[i + 1].X) / 2, (points[i].Y + points[i + 1].Y) / 2);
            builder.QuadTo(points[i], mid);
        }
        builder.LineTo(points[^1]);
        using var line = builder.Detach();
        var width = Metres(1.8f);
        // Four strokes of the same line, each narrower than the last, leave bands showing at the
        // sides: 1.92 m of dark grass, 1.8 m of dark sand, 1.68 m of sand and a light middle of
        // 0.63 m.
        pen.Outline(line, Tone.Shade(Grass, 0.3f), width + Metres(0.12f));
        pen.Outline(line, Tone.Shade(Sand, 0.12f), width);
        pen.Outline(line, Sand, width - Metres(0.12f));
        pen.Outline(line, Tone.Light(Sand, 0.35f), width * 0.35f);
        var random = pen.Random(61);
        using var measure = new SKPathMeasure(line);
        for (var i = 0; i < 260; i++)
        {
            var along = random.Next();
            if (!measure.GetPositionAndTangent(along * measure.Length, out var at, out var tangent)) continue;
            // Offsets the grain along the tangent's perpendicular, (−y, x), by at most 0.8 of the
            // half width, or 0.72 m, which keeps it on the sand.
            var off = random.Range(-0.8f, 0.8f) * width / 2;
            var x = at.X - tangent.Y * off;
            var y = at.Y + tangent.X * off;
            var distance = MathF.Sqrt(x * x + y * y) * Unit;
            // Grains of a few centimetres are drawn only within 14 m of the viewer.
            if (distance > 14) continue;
            pen.FillCircle(x, y, Metres(random.Range(0.025f, 0.05f)), Tone.Alpha(Tone.Shade(Sand, 0.25f), 0.7f));
        }
    }

    void PaintPond(ScenePen pen)
    {
        var c = Art(Pond);
        var edge = EdgeAt(Pond.Distance);
        using var builder = new SKPathBuilder();
        for (var i = 0; i <= 72; i++)
        {
            var a = i * MathF.Tau / 72;
            // Whole multiples of the angle make the wobble meet itself after a full turn. The
            // factor stays within 0.87 and 1.13; at angle 0 it is about 1.10, so the 4.6 m radius
            // becomes about 5.05 m.
            var r = 1 + 0.08f * MathF.Sin(a * 3 + 0.7f) + 0.05f * MathF.Sin(a * 5 + 2f);
            var p = new SKPoint(c.X + MathF.Cos(a) * Metres(4.6f) * r, c.Y + MathF.Sin(a) * Metres(3.2f) * r);
            if (i == 0) builder.MoveTo(p); else builder.LineTo(p);
        }
        builder.Close();
        using var water = builder.Detach();
        pen.Outline(water, Tone.Hex(0xE9E2CC), Metres(0.5f));
        // Wider than the pale rim by one edge on either side, so a dark line remains when the rim
        // is stroked over it. The water fill then hides the inner half of both.
        pen.Outline(water, Tone.OutlineFor(Grass, 0.2f), Metres(0.5f) + edge * 2);
        pen.Outline(water, Tone.Hex(0xEDE6D2), Metres(0.5f));
        using (var paint = new SKPaint { IsAntialias = true })
        {
            paint.Shader = SKShader.CreateRadialGradient(c, Metres(4.6f), [Tone.Hex(0x5DB6DA), Tone.Hex(0x7ACCE6), Tone.Hex(0x9ADCEC)], [0f, 0.7f, 1f], SKShaderTileMode.Clamp);
            pen.Canvas.DrawPath(water, paint);
        }
        pen.Outline(water, Tone.OutlineFor(Tone.Hex(0x7ACCE6), 0.2f), edge);
        pen.Canvas.Save();
        // Ripples are scattered over a rectangle whose corners lie outside the rounded shore, so
        // the clip cuts off what would fall on the grass.
        pen.Canvas.ClipPath(water, SKClipOperation.Intersect, true);
        var random = pen.Random(62);
        for (var i = 0; i < 14; i++)
        {
            var x = c.X + random.Range(-0.8f, 0.8f) * Metres(4.6f);
            var y = c.Y + random.Range(-0.8f, 0.8f) * Metres(3.2f);
            var half = Metres(random.Range(0.3f, 0.8f));
            pen.Line(x - half, y, x + half, y, Tone.Alpha(SKColors.White, 0.5f), Metres(0.09f));
        }
        foreach (var (dx, dy, r) in new[] { (-2.2f, -0.6f, 0.55f), (-1.4f, 0.9f, 0.45f), (1.8f, 1.2f, 0.6f), (2.6f, -0.4f, 0.4f), (0.4f, 1.9f, 0.35f) })
        {
            var (x, y) = (c.X + Metres(dx), c.Y + Metres(dy));
            using var pad = Shapes.Circle(x, y, Metres(r));
            using var notch = new SKPathBuilder();
            notch.MoveTo(x, y);
            // The wedge reaches 1.2 radii from the centre, past the pad's rim, so the cut opens to
            // the outside.
            notch.LineTo(x + Metres(r * 1.2f), y - Metres(r * 0.4f));
            notch.LineTo(x + Metres(r * 1.2f), y + Metres(r * 0.3f));
            notch.Close();
            using var cut = notch.Detach();
            // Op returns null when the path operation fails; the pad is then drawn whole.
            using var leaf = pad.Op(cut, SKPathOp.Difference) ?? new SKPath(pad);
            pen.Fill(leaf, Tone.Hex(0x7CC46A));
            pen.Outline(leaf, Tone.OutlineFor(Tone.Hex(0x7CC46A), 0.2f), edge * 0.7f);
            if (r > 0.5f)
            {
                // Six puffs at steps of 1.047 radians, a sixth of a turn, overlap into one flower.
                // It sits 0.3 radii to the left, away from the notch.
                using var bloom = Shapes.Puffs(Enumerable.Range(0, 6).Select(k => (x - Metres(r * 0.3f) + MathF.Cos(k * 1.047f) * Metres(0.16f), y + MathF.Sin(k * 1.047f) * Metres(0.16f), Metres(0.13f))));
                pen.Fill(bloom, Tone.Hex(0xF7B3CF));
                pen.Outline(bloom, Tone.OutlineFor(Tone.Hex(0xF7B3CF), 0.2f), edge * 0.6f);
                pen.FillCircle(x - Metres(r * 0.3f), y, Metres(0.08f), Tone.Hex(0xFFE07A));
            }
        }
        pen.Canvas.Restore();
    }

    void PaintBed(ScenePen pen, Spot bed)
    {
        var c = Art(bed);
        var edge = EdgeAt(bed.Distance);
        using var soil = Shapes.Oval(c.X, c.Y, Metres(1.5f), Metres(1.5f));
        pen.Fill(soil, Tone.Hex(0xB88A66));
        pen.Outline(soil, Tone.Hex(0xEDE6D2), Metres(0.22f));
        pen.Outline(soil, Tone.OutlineFor(Tone.Hex(0xB88A66), 0.2f), edge);
        // Seeding from X scatters each bed's leaves by its position, and keeps them the same from
        // run to run.
        var random = pen.Random((int)(bed.X * 100));
        for (var i = 0; i < 40; i++)
        {
            var a = random.Range(0, MathF.Tau);
            // The square root spreads the leaves evenly by area instead of crowding the middle: a
            // draw of 0.25 lands at half of 1.25 m. With their 0.1 m radius they end at 1.35 m,
            // inside the 1.5 m soil.
            var d = MathF.Sqrt(random.Next()) * Metres(1.25f);
            pen.FillCircle(c.X + MathF.Cos(a) * d, c.Y + MathF.Sin(a) * d, Metres(0.1f), Tone.Hex(0x78B85E));
        }
    }

    void PaintBlanket(ScenePen pen)
    {
        var c = Art(Blanket);
        var half = Metres(1.0f);
        pen.Canvas.Save();
        pen.Canvas.RotateDegrees(18, c.X, c.Y);
        using var cloth = Shapes.RoundRect(c.X - half, c.Y - half * 0.8f, c.X + half, c.Y + half * 0.8f, Metres(0.08f));
        pen.Fill(cloth, Tone.Hex(0xFFF6EC));
        pen.Canvas.Save();
        pen.Canvas.ClipPath(cloth, SKClipOperation.Intersect, true);
        var check = Metres(0.25f);
        // Stripes start every 0.25 m from −1 m and are half that wide. Both sets overrun the
        // cloth's shorter sides, which is why the clip is set first.
        for (var i = -4; i < 4; i++)
        {
            using var across = Shapes.RoundRect(c.X - half, c.Y + i * check, c.X + half, c.Y + i * check + check / 2, 0);
            pen.Fill(across, Tone.Alpha(Tone.Hex(0xF27C7C), 0.55f));
            using var down = Shapes.RoundRect(c.X + i * check, c.Y - half, c.X + i * check + check / 2, c.Y + half, 0);
            // Where two stripes cross, the 0.55 layers add up to 1 − 0.45 × 0.45, about 0.8 cover,
            // which gives the darker squares of the check.
            pen.Fill(down, Tone.Alpha(Tone.Hex(0xF27C7C), 0.55f));
        }
        pen.Canvas.Restore();
        // Drawn after the clip is lifted, or the outer half of the line would be lost, but before
        // the rotation is undone.
        pen.Outline(cloth, Tone.OutlineFor(Tone.Hex(0xF27C7C), 0.1f), EdgeAt(Blanket.Distance));
        pen.Canvas.Restore();
    }

    /// <summary>Daisies, clover and tufts of grass near the viewer, where the ground is seen close up.</summary>
    void PaintCloseGrass(ScenePen pen)
    {
        var random = pen.Random(63);
        var tuft = Tone.Alpha(Tone.Shade(Grass, 0.2f), 0.7f);
        for (var i = 0; i < 520; i++)
        {
            var a = random.Range(0, MathF.Tau);
            // Multiplying two draws crowds the plants near the viewer: distances run from 0.4 to
            // 14.4 m, but two draws of 0.5 give only 3.9 m.
            var d = 0.4f + 14 * random.Next() * random.Next();
            var (x, y) = (MathF.Sin(a) * Metres(d), -MathF.Cos(a) * Metres(d));
            // Plants grow with distance to stay readable: about 0.055 m at the nearest, 0.17 m at
            // 10 m.
            var size = Metres(0.05f + 0.012f * d);
            var kind = random.Next();
            if (kind < 0.4f)
            {
                if (d < 3) continue;
                // A tuft lies across the line of sight, so it is not drawn out into a streak.
                var (ax, ay) = (MathF.Cos(a) * size * 0.6f, MathF.Sin(a) * size * 0.6f);
                pen.Line(x - ax, y - ay, x + ax, y + ay, tuft, size * 0.3f);
            }
            else if (kind < 0.8f)
            {
                for (var p = 0; p < 5; p++)
                {
                    // Adding i radians turns each flower differently, so neighbours do not line
                    // up.
                    var pa = p * MathF.Tau / 5 + i;
                    pen.FillCircle(x + MathF.Cos(pa) * size * 0.55f, y + MathF.Sin(pa) * size * 0.55f, size * 0.42f, SKColors.White);
                }
                pen.FillCircle(x, y, size * 0.3f, Tone.Hex(0xFFD65E));
            }
            else
            {
                var colour = Tone.Hex(random.Pick(new uint[] { 0xF7A8C4, 0xFFE07A, 0xB9D8FF }));
                for (var p = 0; p < 5; p++)
                {
                    var pa = p * MathF.Tau / 5 + i;
                    pen.FillCircle(x + MathF.Cos(pa) * size * 0.5f, y + MathF.Sin(pa) * size * 0.5f, size * 0.4f, colour);
                }
                pen.FillCircle(x, y, size * 0.28f, Tone.Hex(0xFFF2B0));
            }
        }
    }
}
