/*
 * Draws the legs and the combined body and head of one bird from its pose, palette and recipe.
 * Legs and Paint are separate entry points that share only the pose and the line width. Paint
 * merges the two outlines, then passes Ink.Part a callback that lays the markings down from the
 * belly up to the blush, each covering what lies beneath it. The order of those steps therefore
 * decides what stays visible, and moving one changes how birds with several markings look. Fill
 * and Oval are the small drawing helpers the markings go through.
 */
using SkiaSharp;

namespace Wrenlow.AssetForge.Birds;

/// <summary>
/// Body and head as one silhouette with one outline; belly, cap, cheeks, mask, bib and patterns are
/// painted inside it, then the whole is shaded at once so the markings sit in the same light.
/// </summary>
public static class BodyPainter
{
    /// <summary>
    /// Taken from BirdPainter so the widths change together; Paint uses it in full and Legs at
    /// three quarters.
    /// </summary>
    const float Line = BirdPainter.Line;

    /// <summary>
    /// Builds both legs and their toes as open strokes in one path, so they are inked in a single
    /// call and share one colour and width.
    /// </summary>
    public static void Legs(SKCanvas canvas, BirdPose pose, BirdPalette colours)
    {
        using var legsBuilder = new SKPathBuilder();
        // Starts well inside the body rather than at its lower edge, so no gap opens between leg
        // and belly: with the Round shape, 52 * 0.5 puts it 26 below pose.Body.
        var top = pose.Body.Y + pose.Shape.Ry * 0.5f;
        // The toes spread from 4 units above the feet line, which gives the foot its slope.
        var ankle = BirdPose.FeetY - 4;
        // One leg slightly behind the body's middle and one further ahead of it, towards the side
        // the head is on.
        foreach (var along in new[] { -0.12f, 0.26f })
        {
            // Only X is taken from the pose, so the legs stay upright however far the body is
            // tilted.
            var x = pose.Along(along, 0).X;
            legsBuilder.MoveTo(x, top);
            legsBuilder.LineTo(x, ankle);
            legsBuilder.LineTo(x + 11, BirdPose.FeetY);
            // Moving back to the ankle starts a new stroke; without it the next toe would be drawn
            // on from the tip of the one before. The three tips lie 11 and 3 units ahead of the
            // leg and 7 behind it.
            legsBuilder.MoveTo(x, ankle);
            legsBuilder.LineTo(x + 3, BirdPose.FeetY + 0.5f);
            legsBuilder.MoveTo(x, ankle);
            legsBuilder.LineTo(x - 7, BirdPose.FeetY);
        }
        using var legs = legsBuilder.Detach();
        Ink.InkedLine(canvas, legs, colours.Legs, 5f, Line * 0.75f);
    }

    /// <summary>
    /// The recipe decides whether a marking is painted, and the palette supplies the belly, head
    /// and pattern colours. Cap, cheek, mask, brow and bib have no derived colour here: null means
    /// the marking is left out.
    /// </summary>
    public static void Paint(SKCanvas canvas, BirdPose pose, BirdPalette colours, BirdRecipe recipe, int number)
    {
        using var body = pose.BodyPath();
        using var head = pose.HeadPath();
        // Op returns null when the two outlines cannot be merged; the silhouette is then the body
        // alone. The fallback is a copy, so that bird and body each own a path and can both be
        // disposed.
        using var bird = body.Op(head, SKPathOp.Union) ?? new SKPath(body);
        // The callback uses the paths declared above, which are disposed when Paint returns, so it
        // has to run within this call.
        Ink.Part(canvas, bird, colours.Body, Line, 13, c =>
        {
            // Head markings are sized as fractions of this radius, so one set of numbers fits both
            // small and large heads.
            var r = pose.HeadR;
            // Sits forward and low on the body and turns with its tilt. Its size follows the
            // shape: Round gives 60 * 0.74 = 44.4 by 52 * 0.64 = 33.28.
            using var belly = Shapes.Egg(pose.Along(0.3f, 0.42f), pose.Shape.Rx * 0.74f, pose.Shape.Ry * 0.64f, 0.1f, pose.Shape.Tilt);
            Fill(c, belly, colours.Belly);
            // Comes after the belly, so the pattern can lie on top of it, and before the head
            // fill, which covers any pattern reaching into the head. It is called for
            // BodyPattern.None too, leaving that case to PatternPainter.
            PatternPainter.Paint(c, pose, belly, bird, colours.Pattern, recipe.Pattern, number);
            // Without a head colour nothing is filled, so the head keeps the body colour and
            // whatever belly or pattern already lies there.
            if (recipe.Head != null)
                Fill(c, head, colours.Head);
            // Saved so that the head clip can be lifted again for the bib and the blush.
            c.Save();
            // Cap, cheek, mask and brow are drawn larger than needed or close to the edge; this
            // clip gives them the head's own outline and keeps them off the body.
            c.ClipPath(head, SKClipOperation.Intersect, true);
            // The radius of 1.1 * r is wider than the head on purpose of the clip: the sides are
            // trimmed to the head's curve and only the oval's lower edge shows as the cap's
            // border. With r = 42 the radii are 46.2 and 26.04.
            if (recipe.Cap != null)
                Oval(c, pose.OnHead(-0.12f, -0.88f), 1.1f * r, 0.62f * r, Ink.Hex(recipe.Cap));
            if (recipe.Cheek != null)
                Oval(c, pose.OnHead(0.02f, 0.34f), 0.54f * r, 0.34f * r, Ink.Hex(recipe.Cheek));
            // Follows the cheek, so on a bird with both, such as species 28, the mask stripe runs
            // over the cheek patch. It spans the head from front to back, and the clip trims its
            // ends.
            if (recipe.Mask != null)
            {
                using var mask = Shapes.Leaf(pose.OnHead(1.05f, 0.04f), pose.OnHead(-1.0f, -0.12f), 0.22f * r, 0.35f);
                Fill(c, mask, Ink.Hex(recipe.Mask));
            }
            // Last of the clipped markings, so the thin stripe stays visible over a cap, as on
            // species 9 and 25.
            if (recipe.Brow != null)
            {
                using var brow = Shapes.Leaf(pose.OnHead(0.62f, -0.34f), pose.OnHead(-0.75f, -0.3f), 0.09f * r, 0.3f, 0.04f);
                Fill(c, brow, Ink.Hex(recipe.Brow));
            }
            // Ends the head clip. It must pair with the Save above, or the bib would be cut off at
            // the chin.
            c.Restore();
            // Set low at the front of the head so that it runs from the throat onto the breast,
            // covering belly and pattern there.
            if (recipe.Bib != null)
                Oval(c, pose.OnHead(0.48f, 0.92f), 0.52f * r, 0.44f * r, Ink.Hex(recipe.Bib));
            // On unless a recipe turns it off, as species 33, 41 and 50 do. It goes last, so it
            // tints a cheek patch instead of being hidden by it.
            if (recipe.Blush)
            {
                // The blur has a fixed width while the oval scales with the head, so the edge
                // looks relatively softer on a small head.
                using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.2f);
                // Alpha 150 of 255 is about 59 percent, which lets the colour beneath show
                // through.
                using var paint = new SKPaint { IsAntialias = true, Color = Ink.Blush.WithAlpha(150), MaskFilter = blur };
                c.DrawOval(pose.OnHead(0.42f, 0.36f), new SKSize(0.2f * r, 0.12f * r), paint);
            }
        });
    }

    /// <summary>
    /// Creates and disposes a paint for each call, so no paint state carries over from one marking
    /// to the next.
    /// </summary>
    static void Fill(SKCanvas canvas, SKPath path, SKColor colour)
    {
        using var paint = Ink.Fill(colour);
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// rx and ry are half extents, as DrawOval takes radii: the cap's 1.1 * r makes an oval 2.2 * r
    /// wide.
    /// </summary>
    static void Oval(SKCanvas canvas, SKPoint centre, float rx, float ry, SKColor colour)
    {
        using var paint = Ink.Fill(colour);
        canvas.DrawOval(centre, new SKSize(rx, ry), paint);
    }
}
