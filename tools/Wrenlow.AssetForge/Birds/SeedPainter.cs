/*
 * Paints one seed picture, chosen by its kind number, into a new square transparent bitmap. Paint
 * lays a glow for the top kinds, calls the drawing method for the kind and finishes with Glitter,
 * so twinkles lie over the seed. Heap repeats a small seed at several spots, while the fruits
 * share Round and LeafAt. Solid shapes go through Ink.Part, which clips their markings and then
 * shades and outlines them; shines are added afterwards so that the shade does not tint them.
 */
using SkiaSharp;

namespace Wrenlow.AssetForge.Birds;

/// <summary>
/// The ten seed kinds a hungry bird asks for in its bubble, from the everyday sunflower seed to the
/// rainbow star seed. They are read at about 48 units, so each is one bold shape or a small heap,
/// and from the fourth kind on they start to glitter.
/// </summary>
public static class SeedPainter
{
    public const int Size = 96;
    const float Line = 3f;

    /// <summary>
    /// The caller owns the returned bitmap and must dispose it. Kinds 1 to 9 have their own case
    /// and any other number draws the star seed: 0 gives it without glow or twinkles, 12 with both.
    /// </summary>
    public static SKBitmap Paint(int kind)
    {
        var bitmap = new SKBitmap(new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        // The glow must come before the seed, or it would veil it.
        if (kind >= 9)
            Ink.Glow(canvas, new SKPoint(48, 50), 48, Ink.Hex(kind == 9 ? "FFD54A" : "FFB8F0"), 150);
        switch (kind)
        {
            case 1: Heap(canvas, [(34, 64, 66), (60, 66, 84), (46, 46, 58)], (c, p, a) => Sunflower(c, p, a)); break;
            // Ten grains form rows of four, three, two and one; their turn is ignored because
            // Grain is nearly round.
            case 2: Heap(canvas, [(28, 66, 0), (42, 68, 0), (56, 68, 0), (70, 66, 0), (35, 55, 0), (49, 56, 0), (63, 55, 0), (42, 44, 0), (56, 44, 0), (49, 33, 0)], (c, p, _) => Grain(c, p)); break;
            case 3: Heap(canvas, [(32, 62, -20), (62, 62, 20), (47, 46, 0)], (c, p, a) => Kernel(c, p, a)); break;
            case 4: Berries(canvas); break;
            case 5: Acorn(canvas); break;
            case 6: Heap(canvas, [(36, 64, -62), (62, 64, -84), (50, 46, -54)], (c, p, a) => Pumpkin(c, p, a)); break;
            case 7: Grapes(canvas); break;
            case 8: Cherries(canvas); break;
            case 9: Golden(canvas); break;
            default: StarSeed(canvas); break;
        }
        Glitter(canvas, kind);
        canvas.Flush();
        return bitmap;
    }

    /// <summary>Draws one seed at each spot, back row first, so the heap overlaps from front to back.</summary>
    static void Heap(SKCanvas canvas, (float X, float Y, float Turn)[] spots, Action<SKCanvas, SKPoint, float> seed)
    {
        // A smaller y is higher in the picture and counts as further back. Spots with equal y keep
        // their listed order, as OrderBy is stable.
        foreach (var (x, y, turn) in spots.OrderBy(s => s.Y))
            seed(canvas, new SKPoint(x, y), turn);
    }

    /// <summary>
    /// Turn is in degrees clockwise, with 0 pointing the tip straight up. At (48, 48) with turn 0,
    /// the tip is (48, 29) and the root (48, 65).
    /// </summary>
    static void Sunflower(SKCanvas canvas, SKPoint at, float turn)
    {
        var tip = Shapes.Polar(at, 19, turn - 90);
        var root = Shapes.Polar(at, 17, turn + 90);
        using var seed = Shapes.Leaf(root, tip, 15, 0.45f);
        Ink.Part(canvas, seed, Ink.Hex("4E4A56"), Line, 4, c =>
        {
            using var stripe = Ink.Stroke(Ink.Hex("E8E2DA"), 2.4f);
            foreach (var side in new[] { -5f, 5f })
            {
                // Measuring from the origin turns the point into a plain offset, 5 units square to
                // the seed's axis. It shrinks to 2 at the tip, so the stripes draw together as the
                // seed narrows.
                var n = Shapes.Polar(new SKPoint(0, 0), side, turn);
                c.DrawLine(root.X + n.X, root.Y + n.Y, tip.X + n.X * 0.4f, tip.Y + n.Y * 0.4f, stripe);
            }
        });
    }

    static void Grain(SKCanvas canvas, SKPoint at)
    {
        using var grain = Shapes.Oval(at, 8, 7.5f);
        Ink.Part(canvas, grain, Ink.Hex("F4D47A"), Line * 0.8f, 2.5f);
        using var shine = Ink.Fill(SKColors.White.WithAlpha(190));
        canvas.DrawCircle(at.X - 2.5f, at.Y - 2.5f, 1.8f, shine);
    }

    static void Kernel(SKCanvas canvas, SKPoint at, float turn)
    {
        canvas.Save();
        // Turning the canvas lets the outline be written upright around its spot. The shading
        // inside Part turns with it, so the light tilts by the same angle.
        canvas.RotateDegrees(turn, at.X, at.Y);
        using var kernelBuilder = new SKPathBuilder();
        kernelBuilder.MoveTo(at.X - 13, at.Y - 12);
        kernelBuilder.QuadTo(at.X, at.Y - 19, at.X + 13, at.Y - 12);
        kernelBuilder.QuadTo(at.X + 12, at.Y + 6, at.X + 3, at.Y + 17);
        kernelBuilder.QuadTo(at.X, at.Y + 19, at.X - 3, at.Y + 17);
        kernelBuilder.QuadTo(at.X - 12, at.Y + 6, at.X - 13, at.Y - 12);
        kernelBuilder.Close();
        using var kernel = kernelBuilder.Detach();
        Ink.Part(canvas, kernel, Ink.Hex("F7C540"), Line, 4, c =>
        {
            using var crown = Ink.Fill(Ink.Hex("FFE89A"));
            // The crown reaches y -17 from the centre, above the kernel's top edge, and Part's
            // clip gives it that edge's curve.
            c.DrawOval(new SKPoint(at.X, at.Y - 11), new SKSize(11, 6), crown);
        });
        canvas.Restore();
    }

    static void Pumpkin(SKCanvas canvas, SKPoint at, float turn)
    {
        using var seed = Shapes.Leaf(Shapes.Polar(at, 17, turn + 90), Shapes.Polar(at, 19, turn - 90), 16, 0.5f);
        Ink.Part(canvas, seed, Ink.Hex("F7F0D2"), Line, 3, c =>
        {
            // A smaller leaf on the same axis and with the same bluntness leaves an even-looking
            // pale margin around the heart.
            using var heart = Shapes.Leaf(Shapes.Polar(at, 11, turn + 90), Shapes.Polar(at, 12, turn - 90), 9, 0.5f);
            using var paint = Ink.Fill(Ink.Hex("E4D6A4"));
            c.DrawPath(heart, paint);
        });
    }

    static void Berries(SKCanvas canvas)
    {
        LeafAt(canvas, new SKPoint(54, 34), new SKPoint(80, 18));
        // These are listed from top to bottom, since this loop does not sort: lower berries must
        // cover higher ones, and all three cover the leaf's base.
        foreach (var (x, y) in new[] { (34f, 44f), (60f, 50f), (42f, 66f) })
            Round(canvas, new SKPoint(x, y), 15, Ink.Hex("E8486A"), calyx: true);
    }

    static void Grapes(SKCanvas canvas)
    {
        using var stemBuilder = new SKPathBuilder();
        stemBuilder.MoveTo(48, 26);
        stemBuilder.QuadTo(50, 16, 58, 12);
        using var stem = stemBuilder.Detach();
        Ink.InkedLine(canvas, stem, Ink.Hex("8A6A48"), 3.5f, 2f);
        LeafAt(canvas, new SKPoint(52, 22), new SKPoint(76, 14));
        // Sorting by y matters in the third row: the middle grape at 63 is listed before its
        // neighbours at 61 but drawn over them.
        foreach (var (x, y) in new[] { (34f, 34f), (50f, 32f), (66f, 34f), (42f, 48f), (58f, 48f), (50f, 63f), (38f, 61f), (62f, 61f), (50f, 76f) }.OrderBy(p => p.Item2))
            Round(canvas, new SKPoint(x, y), 10.5f, Ink.Hex("9A6AD0"), calyx: false);
    }

    static void Cherries(SKCanvas canvas)
    {
        using var stemsBuilder = new SKPathBuilder();
        stemsBuilder.MoveTo(30, 58);
        stemsBuilder.QuadTo(36, 28, 58, 14);
        // A second MoveTo puts both stalks in one path. InkedLine then draws both rims before both
        // cores, so no brown line crosses the joint at (58, 14).
        stemsBuilder.MoveTo(64, 62);
        stemsBuilder.QuadTo(64, 34, 58, 14);
        using var stems = stemsBuilder.Detach();
        Ink.InkedLine(canvas, stems, Ink.Hex("6E9A4A"), 3.5f, 2f);
        LeafAt(canvas, new SKPoint(58, 14), new SKPoint(82, 22));
        // Drawn after the stalks because their lower ends lie inside the fruit and have to be
        // hidden.
        Round(canvas, new SKPoint(30, 66), 15, Ink.Hex("E0303E"), calyx: false);
        Round(canvas, new SKPoint(64, 70), 15, Ink.Hex("E83A4A"), calyx: false);
    }

    static void Acorn(SKCanvas canvas)
    {
        using var nut = Shapes.Leaf(new SKPoint(48, 84), new SKPoint(48, 36), 24, -0.1f);
        using var body = Shapes.Oval(new SKPoint(48, 56), 21, 26);
        // The oval gives the round body and the leaf adds the small point at the bottom, 84
        // against the oval's 82. If the union fails, a copy of the oval stands in.
        using var shell = body.Op(nut, SKPathOp.Union) ?? new SKPath(body);
        Ink.Part(canvas, shell, Ink.Hex("D8A060"), Line, 5);
        using var cap = Shapes.Oval(new SKPoint(48, 38), 27, 15);
        Ink.Part(canvas, cap, Ink.Hex("9A6A44"), Line, 4, c =>
        {
            using var hatch = Ink.Stroke(Ink.Hex("7A5236"), 1.8f);
            // Six crosses start at x 26 to 66; their ends overrun the cap and are clipped to it.
            for (var x = 26; x <= 70; x += 8)
            {
                c.DrawLine(x, 26, x + 10, 52, hatch);
                c.DrawLine(x + 10, 26, x, 52, hatch);
            }
        });
        using var stalkBuilder = new SKPathBuilder();
        stalkBuilder.MoveTo(48, 24);
        stalkBuilder.QuadTo(50, 16, 56, 13);
        using var stalk = stalkBuilder.Detach();
        Ink.InkedLine(canvas, stalk, Ink.Hex("7A5236"), 4f, 2f);
    }

    static void Golden(SKCanvas canvas)
    {
        using var seed = Shapes.Leaf(new SKPoint(48, 82), new SKPoint(50, 16), 33, 0.45f);
        Ink.Part(canvas, seed, Ink.Hex("FFCC3A"), Line, 8, c =>
        {
            using var band = Ink.Stroke(Ink.Hex("FFF0A0"), 5);
            c.DrawLine(38, 34, 36, 66, band);
        });
    }

    static void StarSeed(SKCanvas canvas)
    {
        using var star = Shapes.Star(new SKPoint(48, 50), 40, 19, 5);
        using var rounded = new SKPaint { IsAntialias = true, PathEffect = SKPathEffect.CreateCorner(7) };
        // The paint exists for its corner effect alone. Baking the rounding into a path lets
        // Part's fill, clip, shade and outline follow the same soft corners.
        using var soft = rounded.GetFillPath(star) ?? new SKPath(star);
        string[] bow = ["FF8A8A", "FFB86A", "FFE27A", "8EE08A", "7AC8F0", "B89AF0"];
        Ink.Part(canvas, soft, Ink.Hex(bow[0]), Line, 6, c =>
        {
            for (var i = 1; i < bow.Length; i++)
            {
                using var paint = Ink.Fill(Ink.Hex(bow[i]));
                // The first colour is the star's base fill and shows above y 23.5, where these
                // stripes begin. They are 14 high but 13.5 apart, and the half unit of overlap
                // hides seams.
                c.DrawRect(0, 10 + i * 13.5f, Size, 14, paint);
            }
        });
        using var eyeShine = Ink.Fill(SKColors.White.WithAlpha(200));
        canvas.DrawCircle(38, 38, 4, eyeShine);
    }

    /// <summary>
    /// Sizes scale with r, so cherries and grapes share one look: r 15 gives a shade depth of 4.5
    /// and a shine 5.7 up and left.
    /// </summary>
    static void Round(SKCanvas canvas, SKPoint at, float r, SKColor colour, bool calyx)
    {
        using var fruit = Shapes.Oval(at, r, r * 0.95f);
        Ink.Part(canvas, fruit, colour, Line, r * 0.3f);
        using var shine = Ink.Fill(SKColors.White.WithAlpha(200));
        canvas.DrawOval(new SKPoint(at.X - r * 0.38f, at.Y - r * 0.38f), new SKSize(r * 0.2f, r * 0.14f), shine);
        if (!calyx)
            return;
        using var star = Shapes.Star(new SKPoint(at.X + r * 0.1f, at.Y - r * 0.72f), r * 0.34f, r * 0.14f, 5);
        Ink.Part(canvas, star, Ink.Hex("6E9A4A"), 1.6f, 0);
    }

    static void LeafAt(SKCanvas canvas, SKPoint from, SKPoint to)
    {
        // Negative roundness makes the base pointed, and negative bend curves the leaf to its left
        // seen from the base.
        using var leaf = Shapes.Leaf(from, to, 8, -0.1f, -0.12f);
        Ink.Part(canvas, leaf, Ink.Hex("8CC464"), Line * 0.8f, 3);
    }

    /// <summary>Precious seeds glitter more: one twinkle from the fourth kind on, up to three for the last two.</summary>
    static void Glitter(SKCanvas canvas, int kind)
    {
        // Kinds 4 to 6 get one twinkle, 7 and 8 two, 9 and above three. The count must not exceed
        // the number of spots.
        var count = kind switch { < 4 => 0, < 7 => 1, < 9 => 2, _ => 3 };
        SKPoint[] spots = [new(80, 20), new(16, 24), new(82, 78)];
        for (var i = 0; i < count; i++)
            Ink.Sparkle(canvas, spots[i], i == 0 ? 11 : 8, Ink.Hex("FFD54A"), 2f);
    }
}
