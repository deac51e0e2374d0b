/*
 * Paints one bird as a stack of overlapping shapes, with positions and radii given as fractions of
 * size around the point (x, y). Shapes go on back to front (tail, feet, body, belly, wing, face,
 * hat), so moving a step changes what hides what. Y grows upwards, so the feet use negative
 * offsets. The flags choose between shapes for wing and eye, and SKPathOf builds the closed eye.
 */
using SkiaSharp;

namespace Wrenlow.AssetForge.Houses;

/// <summary>The story book's birds: round little bodies with a wing, a tail, big eyes and rosy cheeks.</summary>
public static class StoryBird
{
    static readonly SKColor Beak = new(0xFF, 0xB8, 0x4C);

    /// <param name="facing">1 looks right, −1 looks left.</param>
    /// <param name="flying">Wings up and feet tucked.</param>
    /// <param name="sleeping">Closed eyes.</param>
    public static void Paint(Toon t, float x, float y, float size, SKColor feathers, int facing = 1,
        bool flying = false, bool sleeping = false, SKColor? hat = null)
    {
        var s = size;
        // Horizontal offsets multiplied by f mirror the bird around x. Only 1 and -1 keep its
        // proportions; 0 would collapse those offsets onto the centre line.
        var f = facing;
        var belly = Toon.Mix(feathers, SKColors.White, 0.6f);
        using var tail = Draw.Poly(s * 0.08f, (x - f * s * 0.7f, y + s * 0.1f), (x - f * s * 1.25f, y + s * 0.45f), (x - f * s * 1.1f, y - s * 0.05f));
        t.Shape(tail, Toon.Shade(feathers));
        // The feet start at 0.6 of size below the centre, inside the body's lower edge at about
        // 0.72 there, so the body painted next hides their tops.
        if (!flying)
        {
            t.Line(0.8f, (x - s * 0.2f, y - s * 0.6f), (x - s * 0.22f, y - s * 0.95f));
            t.Line(0.8f, (x + s * 0.2f, y - s * 0.6f), (x + s * 0.22f, y - s * 0.95f));
        }
        using var body = Draw.Oval(x, y, s * 0.82f, s * 0.74f);
        t.Shape(body, feathers);
        using var bellyShape = Draw.Oval(x + f * s * 0.18f, y - s * 0.22f, s * 0.46f, s * 0.4f);
        t.Shape(bellyShape, belly, outlined: false);
        using var wing = flying
            ? Draw.Poly(s * 0.12f, (x - f * s * 0.25f, y + s * 0.1f), (x - f * s * 0.55f, y + s * 1.05f), (x + f * s * 0.25f, y + s * 0.15f))
            : Draw.Oval(x - f * s * 0.22f, y - s * 0.05f, s * 0.36f, s * 0.26f);
        t.Shape(wing, Toon.Shade(feathers));
        var eyeX = x + f * s * 0.32f;
        var eyeY = y + s * 0.22f;
        if (sleeping)
        {
            using var lid = SKPathOf(eyeX - s * 0.1f, eyeY, eyeX + s * 0.1f, eyeY, s * 0.06f);
            t.Stroke(lid, t.Outline * 0.9f);
        }
        else
        {
            using var eye = Draw.Oval(eyeX, eyeY, s * 0.1f, s * 0.13f);
            t.Flat(eye, Toon.Ink);
            // The glint is not multiplied by f: it stays on the upper left of the eye whichever
            // way the bird looks, matching Toon's light.
            using var glint = Draw.Circle(eyeX - s * 0.03f, eyeY + s * 0.05f, s * 0.04f);
            t.Flat(glint, SKColors.White);
        }
        using var cheek = Draw.Oval(eyeX + f * s * 0.08f, eyeY - s * 0.19f, s * 0.1f, s * 0.06f);
        t.Flat(cheek, new SKColor(0xF8, 0x9E, 0xA8, 200));
        using var beak = Draw.Poly(s * 0.04f, (x + f * s * 0.7f, y + s * 0.14f), (x + f * s * 1.02f, y + s * 0.02f), (x + f * s * 0.7f, y - s * 0.1f));
        t.Shape(beak, Beak);
        if (hat is { } hatColor)
        {
            // The cone's base, at 0.62 to 0.66, lies below the top of the body at 0.74, so the hat
            // overlaps the head and leaves no gap.
            using var cone = Draw.Poly(s * 0.05f, (x - s * 0.28f, y + s * 0.62f), (x + s * 0.22f, y + s * 0.66f), (x - s * 0.02f, y + s * 1.25f));
            t.Shape(cone, hatColor);
            using var pom = Draw.Circle(x - s * 0.02f, y + s * 1.27f, s * 0.09f);
            t.Shape(pom, HouseKit.Butter);
        }
    }

    // A closed eye: a small downward arc.
    static SKPath SKPathOf(float x0, float y0, float x1, float y1, float sag)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(x0, y0);
        // A quadratic curve passes halfway between its chord and its control point, hence the
        // doubled sag: with both ends at y 10 and a sag of 3, the control point is at 4 and the
        // curve bottoms out at 7. This holds for ends at the same height.
        path.QuadTo((x0 + x1) / 2, y0 - sag * 2, x1, y1);
        return path.Detach();
    }
}
