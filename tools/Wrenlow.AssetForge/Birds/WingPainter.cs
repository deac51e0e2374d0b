/*
 * Draws a bird's near wing in two steps. Paint turns the recipe's wing kind into a shoulder point,
 * a tip point, a width and a bend, builds a leaf outline from them and hands it to Ink.Part. The
 * callback passed along runs Mark, which lays its pattern out on the same shoulder-to-tip line, so
 * the marks follow the wing when the pose or kind changes.
 */
using SkiaSharp;

namespace Wrenlow.AssetForge.Birds;

/// <summary>The near wing, folded along the body (or raised in a wave), with its marks.</summary>
public static class WingPainter
{
    const float Line = BirdPainter.Line;

    public static void Paint(SKCanvas canvas, BirdPose pose, BirdPalette colours, BirdRecipe recipe)
    {
        // Widths here are fractions of pose.Shape.Ry, multiplied in below. A kind with no arm of
        // its own gets the last row.
        var (shoulder, tip, width, bend) = recipe.WingKind switch
        {
            WingKind.Pointed => (pose.Along(0.16f, -0.3f), pose.Along(-1.22f, 0.32f), 0.36f, 0.04f),
            WingKind.Tiny => (pose.Along(0.05f, -0.15f), pose.Along(-0.5f, 0.3f), 0.3f, 0f),
            WingKind.Raised => (pose.Along(0.05f, -0.3f), pose.Along(-0.8f, -1.35f), 0.34f, -0.16f),
            _ => (pose.Along(0.14f, -0.28f), pose.Along(-0.86f, 0.26f), 0.44f, 0.04f),
        };
        using var wing = Shapes.Leaf(shoulder, tip, width * pose.Shape.Ry, 0.32f, bend);
        Ink.Part(canvas, wing, colours.Wing, Line, 7, c => Mark(c, recipe.WingMark, shoulder, tip, pose.Shape.Ry, colours.WingInk));
    }

    static void Mark(SKCanvas canvas, WingMark mark, SKPoint shoulder, SKPoint tip, float ry, SKColor ink)
    {
        var d = tip - shoulder;
        // The wing's direction turned a quarter turn and cut to length 1, so offsets across the
        // wing can be given in ry. Shoulder and tip must differ, because their distance is the
        // divisor.
        var n = Shapes.Scale(new SKPoint(-d.Y, d.X), 1f / d.Length);
        switch (mark)
        {
            case WingMark.Tip:
                // Centred just past the tip with a radius of 0.42 wing lengths, the disc reaches
                // back to 1.08 - 0.42 = 0.66 of the way along.
                using (var paint = Ink.Fill(ink))
                    canvas.DrawCircle(Shapes.Lerp(shoulder, tip, 1.08f), d.Length * 0.42f, paint);
                break;
            case WingMark.Bars:
                using (var paint = Ink.Stroke(ink, ry * 0.1f))
                    foreach (var t in new[] { 0.42f, 0.6f })
                    {
                        var at = Shapes.Lerp(shoulder, tip, t);
                        canvas.DrawLine(at + Shapes.Scale(n, ry * 0.6f), at - Shapes.Scale(n, ry * 0.6f), paint);
                    }
                break;
            case WingMark.Scallops:
                using (var paint = Ink.Stroke(ink, 2.4f))
                    foreach (var t in new[] { 0.4f, 0.58f, 0.76f })
                    {
                        var at = Shapes.Lerp(shoulder, tip, t);
                        using var arcBuilder = new SKPathBuilder();
                        arcBuilder.MoveTo(at + Shapes.Scale(n, ry * 0.5f));
                        // A quadratic curve goes half way to its control point, so each scallop
                        // bulges 0.08 of the wing's length towards the tip.
                        arcBuilder.QuadTo(at + Shapes.Scale(d, 0.16f), at - Shapes.Scale(n, ry * 0.5f));
                        using var arc = arcBuilder.Detach();
                        canvas.DrawPath(arc, paint);
                    }
                break;
            case WingMark.Spots:
                using (var paint = Ink.Fill(ink))
                    for (var i = 0; i < 5; i++)
                    {
                        // Five spots from 0.3 to 0.82 of the length, on alternating sides of the
                        // centre line.
                        var at = Shapes.Lerp(shoulder, tip, 0.3f + i * 0.13f) + Shapes.Scale(n, (i % 2 == 0 ? 0.12f : -0.1f) * ry);
                        canvas.DrawCircle(at, ry * 0.075f, paint);
                    }
                break;
        }
    }
}
