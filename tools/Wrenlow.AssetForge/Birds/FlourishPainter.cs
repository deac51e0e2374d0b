/*
 * Adds the ornaments that a recipe's flags or the special marker ask for, in two passes around the
 * drawing of the bird. Behind lays glows and the golden ring and must run before the bird is
 * painted; Front adds halo, crown, gem and glitter and must run after it. Both passes share
 * RingCentre, so the glitter placed by Around follows the ring. The bird's number is passed to the
 * noise calls that vary each piece's place and size.
 */
using SkiaSharp;

namespace Wrenlow.AssetForge.Birds;

/// <summary>What makes a bird precious: the golden ring and sparkles of special species, crowns, gems, halos, glows and frost.</summary>
public static class FlourishPainter
{
    const float Line = BirdPainter.Line;
    static readonly SKColor Gold = Ink.Hex("FFD54A");
    /// <summary>
    /// A fixed point on the canvas, independent of the pose, so the ring does not move with the
    /// bird.
    /// </summary>
    static readonly SKPoint RingCentre = new(128, 136);

    /// <summary>Everything that shines from behind the bird.</summary>
    public static void Behind(SKCanvas canvas, BirdPose pose, BirdPalette colours, BirdRecipe recipe, bool special)
    {
        // The aura depends on the recipe alone, so it is drawn for ordinary birds too, and under
        // the ring when both apply.
        if (recipe.Extra.HasFlag(BirdExtra.Aura))
            Ink.Glow(canvas, pose.Along(0.2f, -0.4f), 112, colours.Glow, 150);
        if (!special)
            return;
        Ink.Glow(canvas, RingCentre, 118, Gold, 120);
        using (var ring = Ink.Stroke(Ink.Hex("F4B93A"), 6))
            canvas.DrawCircle(RingCentre, 100, ring);
        // Same circle as the ring but thinner: 2.2 on a 6-pixel stroke leaves a darker edge of 1.9
        // pixels on each side.
        using (var shine = Ink.Stroke(Ink.Hex("FFF4B8"), 2.2f))
            canvas.DrawCircle(RingCentre, 100, shine);
    }

    /// <summary>Everything worn or glittering in front of the bird.</summary>
    public static void Front(SKCanvas canvas, BirdPose pose, BirdPalette colours, BirdRecipe recipe, bool special, int number)
    {
        var r = pose.HeadR;
        if (recipe.Extra.HasFlag(BirdExtra.Halo))
        {
            using var haloBuilder = new SKPathBuilder();
            // A flat oval 1.12 head radii wide and 0.34 high, centred 1.25 radii above the head's
            // centre.
            haloBuilder.AddOval(new SKRect(pose.Head.X - 0.62f * r, pose.Head.Y - 1.42f * r, pose.Head.X + 0.5f * r, pose.Head.Y - 1.08f * r));
            using var halo = haloBuilder.Detach();
            Ink.InkedLine(canvas, halo, Gold, 4.5f, Line * 0.6f);
        }
        if (recipe.Extra.HasFlag(BirdExtra.Crown))
            Crown(canvas, pose.OnHead(-0.08f, -0.86f), r);
        if (recipe.Extra.HasFlag(BirdExtra.Gem))
            Gem(canvas, pose.OnHead(0.36f, 1.12f), r * 0.22f, colours.Glow);
        // Frost, twinkles and sparkles pass salts 10, 20 and 30, which gives each its own offsets
        // around the same anchor angles. Frost has three pieces, so it uses only the first three
        // anchors.
        if (recipe.Extra.HasFlag(BirdExtra.Frost))
            foreach (var i in Enumerable.Range(0, 3))
                Snowflake(canvas, Around(number, i, 10, 108), Noise.Between(7, 11, number, i, 11));
        if (recipe.Extra.HasFlag(BirdExtra.Twinkle))
            foreach (var i in Enumerable.Range(0, 4))
            {
                using var star = Shapes.Star(Around(number, i, 20, 100), Noise.Between(5, 8, number, i, 21), 2.6f, 5);
                Ink.Part(canvas, star, colours.Glow, Line * 0.6f, 0);
            }
        if (special)
            foreach (var i in Enumerable.Range(0, 4))
                Ink.Sparkle(canvas, Around(number, i, 30, 104), Noise.Between(9, 14, number, i, 31), Gold, Line * 0.7f);
    }

    /// <summary>A spot on the ring around the bird, one per quarter so glitter never piles up on one side.</summary>
    static SKPoint Around(int number, int index, int salt, float radius)
    {
        // Base angles in degrees: left and slightly up, upper right, right and slightly up, left
        // and slightly down. The shift of up to 18 degrees cannot make two ranges meet, the
        // closest being 147 to 183 and 187 to 223.
        float[] quarters = [205, 300, 345, 165];
        var angle = quarters[index % quarters.Length] + Noise.Between(-18, 18, number, index, salt);
        return Shapes.Polar(RingCentre, radius + Noise.Between(-6, 6, number, index, salt + 1), angle);
    }

    /// <summary>
    /// The seat is the middle of the crown's base, and w is half the base's width.
    /// </summary>
    static void Crown(SKCanvas canvas, SKPoint seat, float r)
    {
        float w = r * 0.58f, h = r * 0.5f;
        canvas.Save();
        // Tilts the crown 10 degrees anticlockwise about its seat. The balls and jewel are drawn
        // before Restore so that they tilt with it.
        canvas.RotateDegrees(-10, seat.X, seat.Y);
        using var crownBuilder = new SKPathBuilder();
        crownBuilder.MoveTo(seat.X - w, seat.Y);
        crownBuilder.LineTo(seat.X - w * 1.1f, seat.Y - h);
        crownBuilder.LineTo(seat.X - w * 0.45f, seat.Y - h * 0.5f);
        crownBuilder.LineTo(seat.X, seat.Y - h * 1.2f);
        crownBuilder.LineTo(seat.X + w * 0.45f, seat.Y - h * 0.5f);
        crownBuilder.LineTo(seat.X + w * 1.1f, seat.Y - h);
        crownBuilder.LineTo(seat.X + w, seat.Y);
        crownBuilder.Close();
        using var crown = crownBuilder.Detach();
        Ink.Part(canvas, crown, Gold, Line, 4);
        // These multiples of w and h repeat the three peaks of the path above, so a change to one
        // must be made in the other.
        foreach (var (x, y) in new[] { (-1.1f, 1f), (0f, 1.2f), (1.1f, 1f) })
        {
            using var ball = Shapes.Oval(new SKPoint(seat.X + w * x, seat.Y - h * y), r * 0.08f, r * 0.08f);
            Ink.Part(canvas, ball, Ink.Hex("FFF0A0"), Line * 0.6f, 0);
        }
        Gem(canvas, new SKPoint(seat.X, seat.Y - h * 0.35f), r * 0.13f, Ink.Hex("F2506A"));
        canvas.Restore();
    }

    static void Gem(SKCanvas canvas, SKPoint centre, float size, SKColor colour)
    {
        using var gemBuilder = new SKPathBuilder();
        // A kite whose widest point lies 0.2 of its size above the centre, giving a short top and
        // a long lower point.
        gemBuilder.MoveTo(centre.X, centre.Y - size);
        gemBuilder.LineTo(centre.X + size * 0.85f, centre.Y - size * 0.2f);
        gemBuilder.LineTo(centre.X, centre.Y + size);
        gemBuilder.LineTo(centre.X - size * 0.85f, centre.Y - size * 0.2f);
        gemBuilder.Close();
        using var gem = gemBuilder.Detach();
        Ink.Part(canvas, gem, colour, Line * 0.8f, size * 0.4f, c =>
        {
            // A pale triangle over the upper left, sharing two corners with the gem's outline,
            // suggests a cut face.
            using var facet = Ink.Fill(SKColors.White.WithAlpha(150));
            using var topBuilder = new SKPathBuilder();
            topBuilder.MoveTo(centre.X, centre.Y - size);
            topBuilder.LineTo(centre.X - size * 0.85f, centre.Y - size * 0.2f);
            topBuilder.LineTo(centre.X - size * 0.1f, centre.Y - size * 0.1f);
            topBuilder.Close();
            using var top = topBuilder.Detach();
            c.DrawPath(top, facet);
        });
    }

    static void Snowflake(SKCanvas canvas, SKPoint centre, float radius)
    {
        using var flakeBuilder = new SKPathBuilder();
        for (var i = 0; i < 3; i++)
        {
            // Each line crosses the whole flake, so three of them, 60 degrees apart, make six
            // arms.
            flakeBuilder.MoveTo(Shapes.Polar(centre, radius, i * 60 - 90));
            flakeBuilder.LineTo(Shapes.Polar(centre, radius, i * 60 + 90));
        }
        using var flake = flakeBuilder.Detach();
        Ink.InkedLine(canvas, flake, SKColors.White, 2.4f, 1.4f, Ink.Hex("6FA8D8"));
    }
}
