/*
 * Draws the feathers on top of a bird's head in the style its recipe names. Paint picks the style
 * and hands it to Fan for leaf-shaped feathers, Plumes for stalks with bobs, or Curl for a single
 * stroked lock. Roots are placed with pose.OnHead and sizes are mostly multiples of the head
 * radius, so a crest grows with its head. Later shapes cover earlier ones, which makes the order
 * of calls part of the look.
 */
using SkiaSharp;

namespace Wrenlow.AssetForge.Birds;

/// <summary>Crests, tufts and plumes sit behind the head, so the head's outline closes over their roots.</summary>
public static class CrestPainter
{
    const float Line = BirdPainter.Line;

    /// <summary>
    /// A crest kind with no case here draws nothing. Angles are in degrees with -90 pointing
    /// straight up, so -120 leans back and -76 slightly forward.
    /// </summary>
    public static void Paint(SKCanvas canvas, BirdPose pose, BirdPalette colours, BirdRecipe recipe)
    {
        var r = pose.HeadR;
        var colour = colours.Crest;
        switch (recipe.Crest)
        {
            case CrestKind.Tuft:
                Fan(canvas, pose.OnHead(0f, -0.55f), [-120, -98, -76], 0.95f * r, 0.14f * r, colour, false, -0.12f);
                break;
            case CrestKind.Swept:
                // The darker, shorter feather goes first so that the main one overlaps it and it
                // reads as lying behind.
                Fan(canvas, pose.OnHead(0.15f, -0.45f), [-150], 1.15f * r, 0.22f * r, Ink.Darker(colour, 0.12f), false, -0.1f);
                Fan(canvas, pose.OnHead(0.2f, -0.5f), [-132], 1.25f * r, 0.3f * r, colour, false, -0.14f);
                break;
            case CrestKind.Tall:
                Fan(canvas, pose.OnHead(-0.05f, -0.45f), [-165, -145, -125, -105, -85], 1.35f * r, 0.15f * r, colour, true, -0.16f);
                break;
            case CrestKind.Plumes:
                Plumes(canvas, pose, colour, colours.Glow);
                break;
            case CrestKind.Curl:
                Curl(canvas, pose, colour);
                break;
            case CrestKind.EarTufts:
                Fan(canvas, pose.OnHead(-0.45f, -0.5f), [-118], 0.85f * r, 0.22f * r, colour, false, 0.05f);
                Fan(canvas, pose.OnHead(0.15f, -0.7f), [-78], 0.75f * r, 0.2f * r, colour, false, -0.05f);
                break;
            case CrestKind.Flame:
                Fan(canvas, pose.OnHead(-0.05f, -0.5f), [-145, -112, -80], 1.2f * r, 0.2f * r, colour, false, -0.28f);
                // The inner flames are shorter (1.0 against 1.2 radii), tinted towards the glow
                // and bent the opposite way, and they must follow the outer ones or be hidden by
                // them.
                Fan(canvas, pose.OnHead(0f, -0.5f), [-128, -96], 1.0f * r, 0.15f * r, Ink.Mix(colour, colours.Glow, 0.7f), false, 0.22f);
                break;
            case CrestKind.Fan:
                Fan(canvas, pose.OnHead(-0.05f, -0.35f), [-170, -148, -126, -104, -82, -60], 1.25f * r, 0.15f * r, colour, true, 0, Ink.Hex("3A2C2C"));
                break;
        }
    }

    /// <summary>Feathers spread from one root; with <paramref name="tipInk"/> each ends in a dark tip.</summary>
    static void Fan(SKCanvas canvas, SKPoint root, float[] angles, float length, float width, SKColor colour, bool rounded, float bend, SKColor? tipInk = null)
    {
        foreach (var angle in angles)
        {
            var tip = Shapes.Polar(root, length, angle);
            // The rounded form builds the leaf from tip to root, which puts the leaf's other end
            // outward. Reversing the direction also swaps its left and right, so the bend is
            // negated to keep the curve on the same side.
            using var feather = rounded ? Shapes.Leaf(tip, root, width, 0.3f, -bend) : Shapes.Leaf(root, tip, width, 0.1f, bend);
            // The tip circle is wider than the feather and relies on Ink.Part to keep the
            // callback's drawing inside the outline.
            Ink.Part(canvas, feather, colour, Line, 4, tipInk is { } ink ? c =>
            {
                using var paint = Ink.Fill(ink);
                c.DrawCircle(tip, width * 1.6f, paint);
            } : null);
        }
    }

    /// <summary>A single cowlick that rises from the crown and rolls forward into a little loop.</summary>
    static void Curl(SKCanvas canvas, BirdPose pose, SKColor colour)
    {
        var r = pose.HeadR;
        using var curlBuilder = new SKPathBuilder();
        var root = pose.OnHead(0.05f, -0.8f);
        curlBuilder.MoveTo(root);
        curlBuilder.CubicTo(pose.OnHead(-0.05f, -1.35f), pose.OnHead(0.62f, -1.45f), pose.OnHead(0.55f, -1.08f));
        // The second curve turns back down and inward from the front of the first, ending inside
        // the bend. The path stays open because it is inked as a line.
        curlBuilder.CubicTo(pose.OnHead(0.5f, -0.88f), pose.OnHead(0.3f, -0.98f), pose.OnHead(0.36f, -1.12f));
        using var curl = curlBuilder.Detach();
        Ink.InkedLine(canvas, curl, colour, 0.15f * r, Line);
    }

    static void Plumes(SKCanvas canvas, BirdPose pose, SKColor colour, SKColor glow)
    {
        var root = pose.OnHead(0, -0.6f);
        foreach (var angle in new[] { -118f, -96f, -74f })
        {
            var tip = Shapes.Polar(root, pose.HeadR * 1.05f, angle);
            using var stalkBuilder = new SKPathBuilder();
            stalkBuilder.MoveTo(root);
            stalkBuilder.LineTo(tip);
            using var stalk = stalkBuilder.Detach();
            // The stalk is inked before the bob, which then covers its end. Its width is a fixed
            // 2.6 and does not follow the head size.
            Ink.InkedLine(canvas, stalk, Ink.Darker(colour, 0.1f), 2.6f, Line / 2);
            using var bob = Shapes.Oval(tip, pose.HeadR * 0.15f, pose.HeadR * 0.17f);
            Ink.Part(canvas, bob, colour, Line, 2, c =>
            {
                using var paint = Ink.Fill(glow);
                c.DrawCircle(tip.X, tip.Y + 1, pose.HeadR * 0.07f, paint);
            });
        }
    }
}
