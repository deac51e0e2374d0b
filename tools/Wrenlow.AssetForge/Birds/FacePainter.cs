/*
 * Draws a bird's beak and eye at the points its pose gives, sized by the head radius. Beak reads a
 * straight bill's proportions from BeakForms and sends the hooked one to Hook, which draws two
 * separate halves. Eye chooses the surround for the eye kind and leaves the dark oval and its
 * catchlights to Pupil, except for the happy eye, which is only an arc. Within each part, shapes
 * are laid from back to front.
 */
using SkiaSharp;

namespace Wrenlow.AssetForge.Birds;

/// <summary>Beak and eye: the parts a player reads a bird's character from, so they are drawn last and largest.</summary>
public static class FacePainter
{
    const float Line = BirdPainter.Line;

    /// <summary>Length, half-height, droop (degrees) and downward bend of each straight beak, in head radii.</summary>
    static readonly Dictionary<BeakKind, (float Length, float Width, float Droop, float Bend)> BeakForms = new()
    {
        [BeakKind.Cone] = (0.52f, 0.27f, 8, 0),
        [BeakKind.Tiny] = (0.34f, 0.18f, 10, 0),
        [BeakKind.Thin] = (0.62f, 0.14f, 6, 0),
        [BeakKind.Long] = (1.0f, 0.2f, 7, 0),
        [BeakKind.Huge] = (1.12f, 0.4f, 6, 0.05f),
        [BeakKind.Curved] = (0.95f, 0.12f, 14, 0.13f),
        [BeakKind.Needle] = (1.05f, 0.08f, 3, 0),
    };

    public static void Beak(SKCanvas canvas, BirdPose pose, BirdPalette colours, BeakKind kind)
    {
        // Hook has no entry in BeakForms, so it must leave before the lookup, which throws for a
        // missing kind.
        if (kind == BeakKind.Hook)
        {
            Hook(canvas, pose, colours.Beak);
            return;
        }
        var r = pose.HeadR;
        var form = BeakForms[kind];
        // The root lies 0.22 radii behind the beak's base, so the bill overlaps the head instead
        // of just touching it.
        var root = new SKPoint(pose.BeakBase.X - 0.22f * r, pose.BeakBase.Y);
        // A positive droop turns downward. A cone beak, 0.52 radii at 8 degrees, ends about 0.51
        // radii forward and 0.07 down.
        var tip = Shapes.Polar(pose.BeakBase, form.Length * r, form.Droop);
        using var beak = Shapes.Leaf(root, tip, form.Width * r, 0.05f, form.Bend);
        Ink.Part(canvas, beak, colours.Beak, Line, 3, c =>
        {
            // The lower half of the bill sits in shadow.
            using var lowerBuilder = new SKPathBuilder();
            // The shadow is a slab from the bill's centre line to one head radius below, far past
            // the bill, so it relies on Ink.Part to trim it to the outline.
            lowerBuilder.MoveTo(root);
            lowerBuilder.LineTo(tip);
            lowerBuilder.LineTo(tip.X, tip.Y + r);
            lowerBuilder.LineTo(root.X, root.Y + r);
            lowerBuilder.Close();
            using var paint = Ink.Fill(Ink.Darker(colours.Beak, 0.14f));
            using var lower = lowerBuilder.Detach();
            c.DrawPath(lower, paint);
        });
        // Thin bills get no mouth line, as it would fill them. A cone needs a head radius above
        // about 22 pixels, a needle one above 75.
        if (form.Width * r > 6)
        {
            using var mouth = Ink.Stroke(Ink.Outline, 2f);
            canvas.DrawLine(pose.BeakBase, Shapes.Lerp(pose.BeakBase, tip, 0.55f), mouth);
        }
    }

    /// <summary>A parrot's bill: the upper half hooks down over a small lower half.</summary>
    static void Hook(SKCanvas canvas, BirdPose pose, SKColor colour)
    {
        var r = pose.HeadR;
        var b = pose.BeakBase;
        // The lower half is inked first so that the upper half, whose point hangs further forward
        // and down, overlaps it.
        using var lower = Shapes.Leaf(new SKPoint(b.X - 0.15f * r, b.Y + 0.16f * r), new SKPoint(b.X + 0.26f * r, b.Y + 0.26f * r), 0.12f * r, 0.2f);
        Ink.Part(canvas, lower, Ink.Darker(colour, 0.2f), Line, 2);
        using var upperBuilder = new SKPathBuilder();
        upperBuilder.MoveTo(b.X - 0.2f * r, b.Y - 0.34f * r);
        upperBuilder.CubicTo(b.X + 0.35f * r, b.Y - 0.46f * r, b.X + 0.62f * r, b.Y - 0.08f * r, b.X + 0.44f * r, b.Y + 0.32f * r);
        upperBuilder.CubicTo(b.X + 0.36f * r, b.Y + 0.12f * r, b.X + 0.22f * r, b.Y + 0.08f * r, b.X + 0.05f * r, b.Y + 0.14f * r);
        upperBuilder.QuadTo(b.X - 0.12f * r, b.Y + 0.16f * r, b.X - 0.2f * r, b.Y + 0.12f * r);
        upperBuilder.Close();
        using var upper = upperBuilder.Detach();
        Ink.Part(canvas, upper, colour, Line, 3);
    }

    public static void Eye(SKCanvas canvas, BirdPose pose, BirdPalette colours, EyeKind kind)
    {
        var e = pose.Eye;
        // The base eye radius; the shapes below are multiples of it.
        var er = pose.HeadR * 0.235f;
        switch (kind)
        {
            case EyeKind.Happy:
                using (var arcBuilder = new SKPathBuilder())
                {
                    arcBuilder.MoveTo(e.X - er * 0.85f, e.Y + er * 0.25f);
                    // The control point pulls the arc to a peak of 0.35 radii above the centre,
                    // with its ends 0.25 below.
                    arcBuilder.QuadTo(e.X, e.Y - er * 0.95f, e.X + er * 0.85f, e.Y + er * 0.25f);
                    using var arc = arcBuilder.Detach();
                    using var paint = Ink.Stroke(Ink.EyeDark, er * 0.42f);
                    canvas.DrawPath(arc, paint);
                }
                return;
            case EyeKind.Owl:
                // The iris goes under the pupil. At 1.3 against 0.72 radii it leaves a coloured
                // ring around it.
                using (var iris = Shapes.Oval(e, er * 1.3f, er * 1.3f))
                    Ink.Part(canvas, iris, colours.Iris, Line * 0.8f, 0);
                Pupil(canvas, e, er * 0.72f, er * 0.78f, null);
                return;
            case EyeKind.Ring:
                using (var ring = Shapes.Oval(e, er * 1.3f, er * 1.4f))
                    Ink.Part(canvas, ring, SKColors.White, Line * 0.6f, 0);
                Pupil(canvas, e, er * 0.85f, er, null);
                return;
            case EyeKind.Sparkle:
            // Both kinds share the tinted pupil and differ only in the shape of the large
            // catchlight.
            case EyeKind.Star:
                Pupil(canvas, e, er * 0.95f, er * 1.12f, colours.Iris, kind == EyeKind.Star);
                return;
            // Other kinds get the plain dark eye.
            default:
                Pupil(canvas, e, er * 0.85f, er, null);
                return;
        }
    }

    /// <summary>A dark oval eye with catchlights at the top left (where the light is); a coloured iris glows in its lower half.</summary>
    static void Pupil(SKCanvas canvas, SKPoint e, float rx, float ry, SKColor? iris, bool starry = false)
    {
        using (var dark = Ink.Fill(Ink.EyeDark))
            canvas.DrawOval(e, new SKSize(rx, ry), dark);
        if (iris is { } tint)
        {
            // Save and Restore limit the clip to the iris glow; without Restore, whatever is drawn
            // on this canvas afterwards would be cut to the eye.
            canvas.Save();
            using var clip = Shapes.Oval(e, rx, ry);
            canvas.ClipPath(clip, SKClipOperation.Intersect, true);
            // The gradient is centred 0.75 half-heights below the middle and fades out after 1.05,
            // so it ends 0.3 above the middle and the top stays dark.
            using var glow = SKShader.CreateRadialGradient(new SKPoint(e.X, e.Y + ry * 0.75f), ry * 1.05f,
                [Ink.Lighter(tint, 0.2f), tint.WithAlpha(0)], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { IsAntialias = true, Shader = glow };
            canvas.DrawOval(e, new SKSize(rx, ry), paint);
            canvas.Restore();
        }
        using var white = Ink.Fill(SKColors.White);
        var big = new SKPoint(e.X - rx * 0.32f, e.Y - ry * 0.36f);
        if (starry)
        {
            using var star = Shapes.Twinkle(big, ry * 0.62f);
            canvas.DrawPath(star, white);
        }
        else
        {
            canvas.DrawCircle(big, ry * 0.36f, white);
        }
        // A smaller catchlight opposite the large one, drawn last so that the iris glow does not
        // tint it.
        canvas.DrawCircle(e.X + rx * 0.36f, e.Y + ry * 0.38f, ry * 0.15f, white);
    }
}
