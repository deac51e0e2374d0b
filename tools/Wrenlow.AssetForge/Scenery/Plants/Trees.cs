/*
 * These four plants draw themselves upwards from a foot at (x, baseY), with lengths multiplied by
 * scale and y shrinking towards the top of the picture. Parts are painted in overlap order, so
 * trunks come before crowns and lower tiers before upper ones. TreeParts.Trunk shapes the stem of
 * RoundTree and PineTree, while PalmTree and Bamboo build their own. PlantRow passes one random
 * sequence along a whole row, so each number a RoundTree or Bamboo takes changes what the plants
 * after it receive.
 */
using SkiaSharp;

namespace Wrenlow.AssetForge.Scenery.Plants;

/// <summary>A round leafy tree: a short chunky trunk under a crown of puffs, maybe with fruit or blossom dots.</summary>
public sealed record RoundTree(SKColor Crown, SKColor Trunk, uint[]? Fruit = null) : IPlant
{
    public void Paint(ScenePen pen, float x, float baseY, float scale, float depth, SceneRandom random)
    {
        var s = scale;
        using var trunk = TreeParts.Trunk(x, baseY, 22 * s, 95 * s);
        // Math.Min lets the outline thin with a small tree but stops it growing with a big one:
        // scale 0.45 gives 0.45 of OutlineWidth, scale 1.35 gives the full width and no more.
        pen.Body(trunk, Trunk, depth, ScenePen.OutlineWidth * Math.Min(1, s), highlight: false);
        var cy = baseY - 150 * s;
        // At scale 1 the puffs centre 120 to 175 units above the foot and the trunk ends at 95, so
        // the lower puffs must stay large enough to reach down over its top.
        var puffs = new List<(float, float, float)>
        {
            (x, cy - 25 * s, 62 * s), (x - 50 * s, cy + 8 * s, 48 * s), (x + 50 * s, cy + 6 * s, 50 * s),
            (x - 22 * s, cy + 28 * s, 48 * s), (x + 24 * s, cy + 30 * s, 46 * s),
        };
        using var crown = Shapes.Puffs(puffs);
        pen.Body(crown, Crown, depth, ScenePen.OutlineWidth * Math.Min(1, s));
        // A tree without fruit leaves here before touching random, so it does not shift the
        // sequence for its neighbours; one with fruit takes numbers for seven dots.
        if (Fruit is null) return;
        for (var i = 0; i < 7; i++)
        {
            var a = random.Range(0, MathF.Tau);
            // The 62 matches the top puff's size. At scale 1, d runs from 12.4 to 49.6, then is
            // stretched sideways and flattened, which keeps the dots inside the wide crown.
            var d = random.Range(0.2f, 0.8f) * 62 * s;
            var fx = x + MathF.Cos(a) * d * 1.2f;
            var fy = cy + MathF.Sin(a) * d * 0.8f;
            using var fruit = Shapes.Circle(fx, fy, 8 * s);
            pen.Body(fruit, Tone.Hex(random.Pick(Fruit)), depth, ScenePen.OutlineWidth * 0.6f * Math.Min(1, s), highlight: false);
        }
    }
}

/// <summary>A fir: three stacked rounded tiers, optionally with snow on each tier.</summary>
public sealed record PineTree(SKColor Colour, SKColor Trunk, bool Snow = false) : IPlant
{
    public void Paint(ScenePen pen, float x, float baseY, float scale, float depth, SceneRandom random)
    {
        var s = scale;
        using var trunk = TreeParts.Trunk(x, baseY, 18 * s, 50 * s);
        pen.Body(trunk, Trunk, depth, ScenePen.OutlineWidth * Math.Min(1, s), highlight: false);
        for (var tier = 0; tier < 3; tier++)
        {
            // At scale 1 the tiers span 40 to 135, 98 to 183 and 156 to 231 units above the foot.
            // Each overlaps the one below and hides its tip, and the lowest covers the top 10
            // units of the 50-unit trunk.
            var bottom = baseY - 40 * s - tier * 58 * s;
            var half = (70 - tier * 16) * s;
            var top = bottom - (95 - tier * 10) * s;
            using var builder = new SKPathBuilder();
            builder.MoveTo(x - half, bottom);
            builder.QuadTo(x - half * 0.35f, top + (bottom - top) * 0.45f, x - 8 * s, top + 6 * s);
            builder.QuadTo(x, top - 4 * s, x + 8 * s, top + 6 * s);
            builder.QuadTo(x + half * 0.35f, top + (bottom - top) * 0.45f, x + half, bottom);
            builder.QuadTo(x, bottom + 16 * s, x - half, bottom);
            builder.Close();
            using var shape = builder.Detach();
            pen.Body(shape, Colour, depth, ScenePen.OutlineWidth * Math.Min(1, s), highlight: tier == 2);
            if (!Snow) continue;
            // The snow band is wider than the tier, so it is clipped to the tier's shape. Restore
            // has to run before the next tier, or the clips would intersect and cut its outline
            // and snow away.
            pen.Canvas.Save();
            pen.Canvas.ClipPath(shape, SKClipOperation.Intersect, true);
            using var cap = Shapes.RollingBand(x - half, x + half, top + (bottom - top) * 0.42f, top - 20, [(5 * s, 30 * s, tier)]);
            pen.Fill(cap, Tone.Hex(0xFBFCFF));
            pen.Canvas.Restore();
        }
    }
}

/// <summary>A palm: a leaning, ringed trunk and a fan of drooping fronds with a few coconuts.</summary>
public sealed record PalmTree(SKColor Fronds, SKColor Trunk, float Lean) : IPlant
{
    public void Paint(ScenePen pen, float x, float baseY, float scale, float depth, SceneRandom random)
    {
        var s = scale;
        var topX = x + Lean * 90 * s;
        var topY = baseY - 260 * s;
        using (var builder = new SKPathBuilder())
        {
            builder.MoveTo(x - 16 * s, baseY);
            builder.QuadTo(x - 10 * s + Lean * 10 * s, baseY - 150 * s, topX - 8 * s, topY);
            builder.LineTo(topX + 8 * s, topY);
            builder.QuadTo(x + 12 * s + Lean * 20 * s, baseY - 140 * s, x + 16 * s, baseY);
            builder.Close();
            using var trunk = builder.Detach();
            pen.Body(trunk, Trunk, depth, ScenePen.OutlineWidth * Math.Min(1, s), highlight: false);
        }
        for (var ring = 1; ring < 7; ring++)
        {
            var t = ring / 7f;
            // Squaring t makes the rings follow the trunk's bend: ring 1 has moved only 2% of the
            // way sideways, ring 6 about 73%.
            var rx = x + (topX - x) * t * t;
            var ry = baseY + (topY - baseY) * t;
            pen.Line(rx - 12 * s, ry, rx + 12 * s, ry + 4 * s, Tone.Alpha(Tone.Shade(Trunk, 0.4f), 0.8f), 3 * s);
        }
        float[] angles = [-2.7f, -2.1f, -1.4f, -0.9f, -0.3f, 0.25f];
        foreach (var a in angles)
        {
            var length = 120 * s;
            // Angles are radians with -1.57 straight up. The outer fronds (-2.7, -2.1, 0.25) droop
            // by 0.6 and the rest by 0.2; the sign flips left of upright so that both sides tip
            // downwards.
            var droop = a is < -2f or > 0f ? 0.6f : 0.2f;
            using var frond = Shapes.Leaf(topX + MathF.Cos(a) * length * 0.5f, topY + MathF.Sin(a) * length * 0.5f + droop * 30 * s, length, 24 * s, a + (a < -1.57f ? -droop : droop), 0.6f);
            pen.Body(frond, Fronds, depth, ScenePen.OutlineWidth * Math.Min(1, s), highlight: false);
        }
        foreach (var dx in new[] { -12f, 8f })
        {
            using var nut = Shapes.Circle(topX + dx * s, topY + 14 * s, 11 * s);
            pen.Body(nut, Tone.Hex(0x9A6A44), depth, ScenePen.OutlineWidth * 0.7f * Math.Min(1, s));
        }
    }
}

/// <summary>A tall bamboo cane, jointed, with a few slim leaves; it runs off the top of the picture.</summary>
public sealed record Bamboo(SKColor Colour) : IPlant
{
    public void Paint(ScenePen pen, float x, float baseY, float scale, float depth, SceneRandom random)
    {
        var w = 26 * scale;
        var segment = 120 * scale;
        var outline = ScenePen.OutlineWidth * Math.Min(1, scale);
        // Segment is the step, so scale must be above zero or the loop never ends. From baseY 860
        // at scale 0.95 the step is 114 and nine pieces are painted, the last wholly above y = 0.
        for (var y = baseY; y > -segment; y -= segment)
        {
            // The fixed 4 units left open at the top of each piece form the joint.
            using var cane = Shapes.RoundRect(x - w / 2, y - segment + 4, x + w / 2, y, w * 0.3f);
            pen.Body(cane, Colour, depth, outline, highlight: false);
            pen.Line(x - w * 0.2f, y - segment + 18 * scale, x - w * 0.2f, y - 14 * scale, Tone.Alpha(Tone.Light(Colour, 0.5f), 0.7f), 4 * scale);
            if (random.Next() < 0.35f)
            {
                var side = random.Next() < 0.5f ? -1 : 1;
                using var leaf = Shapes.Leaf(x + side * 45 * scale, y - segment + 20 * scale, 80 * scale, 13 * scale, side > 0 ? 0.35f : MathF.PI - 0.35f, 0.8f);
                pen.Body(leaf, Tone.Light(Colour, 0.1f), depth, outline * 0.8f, highlight: false);
            }
        }
    }
}

/// <summary>
/// The caller owns the returned path and must dispose it.
/// </summary>
static class TreeParts
{
    /// <summary>A chunky trunk that flares a little at its foot.</summary>
    public static SKPath Trunk(float x, float baseY, float halfWidth, float height)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(x - halfWidth * 1.35f, baseY);
        // A half width of 22 gives 29.7 at the foot and 17.6 at the top.
        builder.QuadTo(x - halfWidth * 0.8f, baseY - height * 0.3f, x - halfWidth * 0.8f, baseY - height);
        builder.LineTo(x + halfWidth * 0.8f, baseY - height);
        builder.QuadTo(x + halfWidth * 0.8f, baseY - height * 0.3f, x + halfWidth * 1.35f, baseY);
        builder.QuadTo(x, baseY + halfWidth * 0.35f, x - halfWidth * 1.35f, baseY);
        builder.Close();
        return builder.Detach();
    }
}
