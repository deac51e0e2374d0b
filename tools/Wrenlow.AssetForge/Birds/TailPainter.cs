/*
 * Draws a bird's tail in the style its recipe names, sized by TailSize. Paint finds a root near
 * the back of the body and hands most styles to Feathers, while Peacock, Streamers and Flame build
 * their own shapes. Tips pass through Reach, which shortens a part to keep it in the frame without
 * changing its angle. Angles are in degrees with 180 to the left and 270 up. Within a style, later
 * parts cover earlier ones, so the drawing order sets what is in front.
 */
using SkiaSharp;

namespace Wrenlow.AssetForge.Birds;

/// <summary>Tails grow from the back of the body and are drawn behind it.</summary>
public static class TailPainter
{
    const float Line = BirdPainter.Line;

    public static void Paint(SKCanvas canvas, BirdPose pose, BirdPalette colours, BirdRecipe recipe)
    {
        // The root lies 70% of the way from body to rear, inside the body, so the bird painted
        // over it hides where feathers meet.
        var root = Shapes.Lerp(pose.Body, pose.Rear, 0.7f);
        var axis = pose.TailAxis;
        var k = recipe.TailSize;
        switch (recipe.TailKind)
        {
            case TailKind.Short:
                Feathers(canvas, colours.Tail, root, [axis - 14, axis + 4], 52 * k, 15, true);
                break;
            case TailKind.Fan:
                Feathers(canvas, colours.Tail, root, [axis - 30, axis - 8, axis + 14], 60 * k, 15, true);
                break;
            case TailKind.Long:
                // These angles are fixed rather than offset from the tail axis, so this style
                // hangs down and left whatever the axis is; Forked and Drape do the same.
                Feathers(canvas, colours.Tail, root, [152, 164], 86 * k, 10, false);
                break;
            case TailKind.Forked:
                Feathers(canvas, colours.Tail, root, [150, 180], 74 * k, 11, false, bend: 0.06f);
                break;
            case TailKind.Cocked:
                // The darker feather goes first and shows as a shadowed one behind the brighter.
                // Adding degrees turns a left-pointing tail upwards.
                Feathers(canvas, Ink.Darker(colours.Tail, 0.12f), root, [axis + 40], 54 * k, 14, true, bend: -0.12f);
                Feathers(canvas, colours.Tail, root, [axis + 56], 60 * k, 16, true, bend: -0.12f);
                break;
            case TailKind.Peacock:
                Peacock(canvas, pose, colours, k);
                break;
            case TailKind.Streamers:
                Streamers(canvas, pose, colours, root, k);
                break;
            case TailKind.Flame:
                Flame(canvas, colours, root, axis, k);
                break;
            case TailKind.Drape:
                Feathers(canvas, Ink.Darker(colours.Tail, 0.12f), root, [158], 90 * k, 13, false, bend: -0.16f);
                Feathers(canvas, colours.Tail, root, [148, 170], 84 * k, 12, false, bend: -0.14f);
                break;
        }
    }

    /// <summary>How far a tail part may reach from its root at an angle and still stay inside the picture's frame.</summary>
    /// <remarks><paramref name="spill"/> keeps room for what hangs past the tip (rackets, broad feather ends).</remarks>
    static float Reach(SKPoint root, float angle, float length, float spill = 0)
    {
        // Spill widens the left and top margins but not the bottom one, and nothing limits the
        // right. The root must lie inside these margins, or the length turns negative.
        float left = 10 + spill, top = 14 + spill, bottom = BirdPose.FeetY - 10;
        var (sin, cos) = MathF.SinCos(angle * MathF.PI / 180f);
        // Solves for the length at which the tip meets the left margin. With root.X 100 and angle
        // 180, a length of 102 becomes 90, or 82 with a spill of 8. The sign tests also keep zero
        // out of the divisions.
        if (cos < 0) length = MathF.Min(length, (root.X - left) / -cos);
        if (sin > 0) length = MathF.Min(length, (bottom - root.Y) / sin);
        if (sin < 0) length = MathF.Min(length, (root.Y - top) / -sin);
        return length;
    }

    /// <summary>Feathers spread from one root; rounded ones end in a blunt tip, pointed ones taper.</summary>
    static void Feathers(SKCanvas canvas, SKColor colour, SKPoint root, float[] angles, float length, float width, bool rounded, float bend = 0)
    {
        foreach (var angle in angles)
        {
            var tip = Shapes.Polar(root, Reach(root, angle, length), angle);
            // Leaf is blunt at its start and pointed at its end, so a rounded feather is built
            // from tip to root. Reversing the direction swaps left and right, hence the negated
            // bend.
            using var feather = rounded ? Shapes.Leaf(tip, root, width, 0.25f, -bend) : Shapes.Leaf(root, tip, width, 0.1f, bend);
            Ink.Part(canvas, feather, colour, Line, 5, c => Quill(c, root, tip, colour));
        }
    }

    static void Quill(SKCanvas canvas, SKPoint root, SKPoint tip, SKColor colour)
    {
        using var quill = Ink.Stroke(Ink.Darker(colour, 0.28f), 2f);
        // The quill stops short of both ends: on a feather 52 long it runs from about 18 to 44.
        canvas.DrawLine(Shapes.Lerp(root, tip, 0.35f), Shapes.Lerp(root, tip, 0.85f), quill);
    }

    static void Peacock(SKCanvas canvas, BirdPose pose, BirdPalette colours, float k)
    {
        var root = pose.Along(-0.2f, 0.1f);
        var ring = colours.Glow;
        var core = Ink.Mix(colours.Tail, Ink.Hex("2B3A8C"), 0.6f);
        for (var i = 0; i < 9; i++)
        {
            // Nine feathers fan from 200 to 340 degrees, with the fifth pointing straight up at
            // 270.
            var angle = 200 + i * 17.5f;
            var tip = Shapes.Polar(root, Reach(root, angle, 102 * k, 8), angle);
            using var feather = Shapes.Leaf(tip, root, 20, 0.3f);
            Ink.Part(canvas, feather, i % 2 == 0 ? colours.Tail : Ink.Darker(colours.Tail, 0.1f), Line, 6, c =>
            {
                // The eye is placed from the shortened tip, so it stays on the feather when Reach
                // cuts the length.
                var eye = Shapes.Lerp(root, tip, 0.8f);
                using var gold = Ink.Fill(ring);
                using var teal = Ink.Fill(Ink.Lighter(colours.Tail, 0.35f));
                using var dark = Ink.Fill(core);
                c.DrawCircle(eye, 13, gold);
                c.DrawCircle(eye, 9, teal);
                c.DrawCircle(eye.X + 1, eye.Y + 1.5f, 5.5f, dark);
            });
        }
    }

    static void Streamers(SKCanvas canvas, BirdPose pose, BirdPalette colours, SKPoint root, float k)
    {
        // Two wires dip and rise again in a lazy S and end in little rackets, kept inside the picture.
        foreach (var angle in new[] { 198f, 176f })
        {
            // The spill of 14 leaves room for the racket, which reaches up to 16 beyond the wire's
            // end at a slant.
            var end = Shapes.Polar(root, Reach(root, angle, 92 * k, 14), angle);
            using var wireBuilder = new SKPathBuilder();
            wireBuilder.MoveTo(root);
            wireBuilder.CubicTo(root.X - 22, root.Y + 30, end.X + 22, end.Y + 22, end.X, end.Y);
            using var wire = wireBuilder.Detach();
            Ink.InkedLine(canvas, wire, colours.Tail, 3.2f, Line / 2);
            // The racket starts 4 units behind the wire's end and is drawn after it, covering the
            // join.
            using var racket = Shapes.Leaf(Shapes.Polar(end, 4, angle + 150), Shapes.Polar(end, 16, angle - 40), 7, 0.45f);
            Ink.Part(canvas, racket, colours.Glow, Line, 3);
        }
        // Drawn last to cover the start of both wires; its length of 40 does not grow with the
        // tail size.
        Feathers(canvas, colours.Tail, root, [pose.TailAxis - 10], 40, 13, true);
    }

    /// <summary>Tongues of fire from dark to bright, the brightest in front, each curling its own way.</summary>
    static void Flame(SKCanvas canvas, BirdPalette colours, SKPoint root, float axis, float k)
    {
        (float angle, float length, float bend, float heat)[] tongues =
        [
            (axis + 38, 78, -0.22f, 0f), (axis - 34, 80, 0.2f, 0f), (axis + 14, 92, -0.14f, 0.3f),
            (axis - 12, 88, 0.16f, 0.45f), (axis + 2, 64, -0.1f, 0.85f),
        ];
        foreach (var (angle, length, bend, heat) in tongues)
        {
            var tip = Shapes.Polar(root, Reach(root, angle, length * k), angle);
            using var tongue = Shapes.Leaf(root, tip, 15, 0.15f, bend);
            // Heat runs from 0, the plain tail colour, towards 1, the glow colour. The list ends
            // with the hottest and shortest tongue, so the darker ones show around it.
            var colour = Ink.Mix(colours.Tail, colours.Glow, heat);
            Ink.Part(canvas, tongue, colour, Line, 5, c =>
            {
                // The core shares the root and bend at 70% of the length. Leaf scales bend by
                // length, so the core curves in proportion to its tongue.
                using var core = Shapes.Leaf(root, Shapes.Lerp(root, tip, 0.7f), 7, 0.1f, bend);
                using var paint = Ink.Fill(Ink.Lighter(colour, 0.45f).WithAlpha(170));
                c.DrawPath(core, paint);
            });
        }
    }
}
