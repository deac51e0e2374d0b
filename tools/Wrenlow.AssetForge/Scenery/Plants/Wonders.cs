/*
 * Each plant here is drawn upwards from its foot at (x, baseY), with sizes multiplied by scale.
 * Glows are painted first so that they lie behind the plant, and highlights or spots come late so
 * that nothing covers them. CandyCane, Seaweed and Coral are not filled shapes but open lines
 * stroked twice, a wide dark stroke and then a narrower coloured one, which leaves an even edge.
 * Lollipop alone takes a number from the shared random sequence; the others look the same for the
 * same arguments.
 */
using SkiaSharp;

namespace Wrenlow.AssetForge.Scenery.Plants;

/// <summary>A mushroom with a spotted dome cap; a glowing one lights the ground around it.</summary>
public sealed record Mushroom(SKColor Cap, bool Glowing) : IPlant
{
    public void Paint(ScenePen pen, float x, float baseY, float scale, float depth, SceneRandom random)
    {
        var s = scale;
        var outline = ScenePen.OutlineWidth * Math.Min(1, s);
        var capY = baseY - 70 * s;
        if (Glowing)
            pen.Glow(x, capY, 150 * s, Tone.Light(Cap, 0.3f), 0.55f);
        // The stem starts 4 units above capY and the cap's underside sags to about 15 below it, so
        // the cap, painted afterwards, hides the stem's top.
        using var stem = Shapes.RoundRect(x - 17 * s, capY - 4 * s, x + 17 * s, baseY, 14 * s);
        pen.Body(stem, Tone.Hex(0xF6EAD6), depth, outline, highlight: false);
        using var builder = new SKPathBuilder();
        builder.MoveTo(x - 62 * s, capY + 8 * s);
        // The control points sit 70 above capY but the curve only reaches about 50, so at scale 1
        // the whole mushroom stands some 120 units high.
        builder.CubicTo(x - 62 * s, capY - 70 * s, x + 62 * s, capY - 70 * s, x + 62 * s, capY + 8 * s);
        builder.QuadTo(x, capY + 22 * s, x - 62 * s, capY + 8 * s);
        builder.Close();
        using var cap = builder.Detach();
        pen.Body(cap, Cap, depth, outline);
        var spot = Glowing ? Tone.Hex(0xFFFBE0) : Tone.Hex(0xFFF8F0);
        pen.FillCircle(x - 26 * s, capY - 22 * s, 9 * s, spot);
        pen.FillCircle(x + 14 * s, capY - 34 * s, 7 * s, spot);
        pen.FillCircle(x + 34 * s, capY - 8 * s, 6 * s, spot);
    }
}

/// <summary>A cluster of glowing gem crystals with flat bright facets.</summary>
public sealed record Crystal(SKColor Colour) : IPlant
{
    public void Paint(ScenePen pen, float x, float baseY, float scale, float depth, SceneRandom random)
    {
        var s = scale;
        pen.Glow(x, baseY - 60 * s, 160 * s, Colour, 0.5f);
        (float Dx, float Height, float Width, float Lean)[] shards = [(-34, 90, 22, -0.35f), (34, 100, 24, 0.3f), (0, 150, 30, 0f)];
        // The upright middle shard is the tallest and comes last, so it stands in front of the two
        // leaning ones.
        foreach (var (dx, height, width, lean) in shards)
        {
            pen.Canvas.Save();
            // Each shard turns about its own foot, so the base stays on the ground: -0.35 tips the
            // left one outwards to the left. Save and Restore keep one shard's turn from adding to
            // the next.
            pen.Canvas.RotateRadians(lean, x + dx * s, baseY);
            var cx = x + dx * s;
            var h = height * s;
            var w = width * s;
            using var builder = new SKPathBuilder();
            builder.MoveTo(cx - w, baseY);
            builder.LineTo(cx - w, baseY - h * 0.75f);
            builder.LineTo(cx, baseY - h);
            builder.LineTo(cx + w, baseY - h * 0.75f);
            builder.LineTo(cx + w, baseY);
            builder.Close();
            using var shard = builder.Detach();
            pen.Fill(shard, Colour);
            using var facet = new SKPathBuilder();
            facet.MoveTo(cx - w, baseY);
            facet.LineTo(cx - w, baseY - h * 0.75f);
            facet.LineTo(cx, baseY - h);
            // The lit facet covers the left 40% of the shard, from -w to -0.2w. It goes between
            // the fill and the outline so that it does not paint over the edge.
            facet.LineTo(cx - w * 0.2f, baseY - h * 0.7f);
            facet.LineTo(cx - w * 0.2f, baseY);
            facet.Close();
            using var lit = facet.Detach();
            pen.Fill(lit, Tone.Light(Colour, 0.5f));
            // Depth 0 becomes 0.3 and depth 1 becomes 0.9, so even a foreground crystal has a
            // slightly softened outline.
            pen.Outline(shard, Tone.OutlineFor(Colour, depth * 0.6f + 0.3f), ScenePen.OutlineWidth * Math.Min(1, s));
            pen.Canvas.Restore();
        }
    }
}

/// <summary>A giant swirl lollipop on a striped stick, the trees of candy land.</summary>
public sealed record Lollipop(uint[] Colours) : IPlant
{
    public void Paint(ScenePen pen, float x, float baseY, float scale, float depth, SceneRandom random)
    {
        var s = scale;
        var outline = ScenePen.OutlineWidth * Math.Min(1, s);
        var headY = baseY - 190 * s;
        using var stick = Shapes.RoundRect(x - 8 * s, headY, x + 8 * s, baseY, 6 * s);
        pen.Body(stick, Tone.Hex(0xFFF6EA), depth, outline, highlight: false);
        var colour = Tone.Hex(random.Pick(Colours));
        using var disc = Shapes.Circle(x, headY, 64 * s);
        // The disc gets no outline yet, because the swirl still has to go on top; its edge is
        // drawn after the swirl.
        pen.Body(disc, Tone.Hex(0xFFF4F4), depth, 0);
        using var builder = new SKPathBuilder();
        builder.MoveTo(x, headY);
        for (var a = 0f; a < MathF.Tau * 2.6f; a += 0.15f)
        {
            // The radius grows evenly to nearly 58 over 2.6 turns. Half of the 12-unit stroke adds
            // 6, which brings the swirl just to the disc's radius of 64.
            var r = a / (MathF.Tau * 2.6f) * 58 * s;
            builder.LineTo(x + MathF.Cos(a) * r, headY + MathF.Sin(a) * r);
        }
        using var swirl = builder.Detach();
        pen.Outline(swirl, colour, 12 * s);
        pen.Outline(disc, Tone.OutlineFor(colour, depth), outline);
        pen.FillCircle(x - 26 * s, headY - 28 * s, 9 * s, Tone.Alpha(SKColors.White, 0.8f));
    }
}

/// <summary>A striped candy cane planted upside down like a shepherd's crook.</summary>
public sealed record CandyCane(SKColor Stripe) : IPlant
{
    public void Paint(ScenePen pen, float x, float baseY, float scale, float depth, SceneRandom random)
    {
        var s = scale;
        using var builder = new SKPathBuilder();
        builder.MoveTo(x, baseY);
        builder.LineTo(x, baseY - 130 * s);
        // The arc starts at the left of its box, 140 units up, and runs clockwise over the top at
        // 170. Passing false joins it to the upright with a line, so the cane stays one path and
        // the dashes run on without a break. The crook always reaches 60 units to the right of the
        // foot.
        builder.ArcTo(new SKRect(x, baseY - 170 * s, x + 60 * s, baseY - 110 * s), 180, 180, false);
        builder.LineTo(x + 60 * s, baseY - 120 * s);
        using var cane = builder.Detach();
        var w = 20 * s;
        // The outline width is added twice, once for each side of the cane.
        pen.Outline(cane, Tone.OutlineFor(Stripe, depth), w + ScenePen.OutlineWidth * 2 * Math.Min(1, s));
        pen.Outline(cane, Tone.Hex(0xFFF8F4), w);
        // Equal dashes and gaps of 14 units let the pale stroke beneath show through as the second
        // stripe.
        using var dash = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w, Color = Stripe, PathEffect = SKPathEffect.CreateDash([14 * s, 14 * s], 0) };
        pen.Canvas.DrawPath(cane, dash);
    }
}

/// <summary>Swaying ribbons of seaweed.</summary>
public sealed record Seaweed(SKColor Colour) : IPlant
{
    public void Paint(ScenePen pen, float x, float baseY, float scale, float depth, SceneRandom random)
    {
        var s = scale;
        for (var strand = -1; strand <= 1; strand++)
        {
            // The outer strands are 160 units tall and the middle one 200.
            var height = (160 + 40 * (1 - MathF.Abs(strand))) * s;
            using var builder = new SKPathBuilder();
            builder.MoveTo(x + strand * 16 * s, baseY);
            // The limit is a little over 1 because adding 0.05 repeatedly may not land exactly on
            // 1, and the tip would then be lost. Multiplying the sway by t holds the foot still
            // and lets the tip swing the full 14 units.
            for (var t = 0f; t <= 1.001f; t += 0.05f)
                builder.LineTo(x + strand * 16 * s + MathF.Sin(t * 9 + strand) * 14 * s * t, baseY - t * height);
            using var line = builder.Detach();
            pen.Outline(line, Tone.OutlineFor(Colour, depth), 16 * s + ScenePen.OutlineWidth * 2 * Math.Min(1, s));
            pen.Outline(line, Colour, 16 * s);
        }
    }
}

/// <summary>A branching coral of rounded fingers.</summary>
public sealed record Coral(SKColor Colour) : IPlant
{
    public void Paint(ScenePen pen, float x, float baseY, float scale, float depth, SceneRandom random)
    {
        var s = scale;
        using var builder = new SKPathBuilder();
        (float, float, float, float)[] branches = [(0, 0, 0, -110), (0, -40, -40, -95), (0, -55, 38, -105), (-28, -75, -52, -120), (24, -80, 46, -140)];
        foreach (var (x0, y0, x1, y1) in branches)
        {
            // The later branches start on or close to earlier ones, well within the 22-unit
            // stroke, so no gap shows. Gathering them in one path means outlines are all laid
            // before any colour and do not cut across the joins.
            builder.MoveTo(x + x0 * s, baseY + y0 * s);
            builder.LineTo(x + x1 * s, baseY + y1 * s);
        }
        using var shape = builder.Detach();
        pen.Outline(shape, Tone.OutlineFor(Colour, depth), 22 * s + ScenePen.OutlineWidth * 2 * Math.Min(1, s));
        pen.Outline(shape, Colour, 22 * s);
        pen.Outline(shape, Tone.Alpha(Tone.Light(Colour, 0.4f), 0.5f), 7 * s);
    }
}

/// <summary>A stone lantern post with a warm glowing lamp.</summary>
public sealed record Lantern(SKColor Light) : IPlant
{
    public void Paint(ScenePen pen, float x, float baseY, float scale, float depth, SceneRandom random)
    {
        var s = scale;
        var outline = ScenePen.OutlineWidth * Math.Min(1, s);
        var lampY = baseY - 120 * s;
        pen.Glow(x, lampY, 110 * s, Light, 0.6f);
        using var post = Shapes.RoundRect(x - 7 * s, lampY, x + 7 * s, baseY, 4 * s);
        pen.Body(post, Tone.Hex(0x8E6A52), depth, outline, highlight: false);
        // The lamp runs from 30 above lampY to 18 below it and hides the post's top; the roof then
        // overlaps the lamp by 2 units.
        using var lamp = Shapes.RoundRect(x - 22 * s, lampY - 30 * s, x + 22 * s, lampY + 18 * s, 12 * s);
        pen.Body(lamp, Light, depth, outline, highlight: false);
        using var roof = Shapes.RoundRect(x - 32 * s, lampY - 42 * s, x + 32 * s, lampY - 28 * s, 7 * s);
        pen.Body(roof, Tone.Hex(0x7A5040), depth, outline, highlight: false);
    }
}
