/*
 * Draws garden plants, and rocks among them, standing on the ground point (x, baseY) and growing
 * upwards by subtracting from baseY. Sizes are written for a scale of 1 and multiplied by scale,
 * while depth is handed on to the pen's body drawing and the outline colours. Parts are painted
 * back to front, so later ones hide the joins and ends of earlier ones. Bush, Tulip and Sunflower
 * draw from the caller's random generator, so changing how many values they take alters whatever
 * is drawn from it next. Cactus borrows its blossom from Bush.Bloom.
 */
using SkiaSharp;

namespace Wrenlow.AssetForge.Scenery.Plants;

/// <summary>A round bush, optionally sprinkled with blooms (roses, berries, hydrangea).</summary>
public sealed record Bush(SKColor Colour, uint[]? Blooms = null, float BloomSize = 11) : IPlant
{
    public void Paint(ScenePen pen, float x, float baseY, float scale, float depth, SceneRandom random)
    {
        var s = scale;
        // The puffs reach below the ground, the lowest by 18 units at scale 1, so that the clip
        // can cut them to a flat foot.
        using var bush = Shapes.Puffs([(x - 42 * s, baseY - 30 * s, 36 * s), (x, baseY - 48 * s, 46 * s), (x + 44 * s, baseY - 28 * s, 34 * s), (x, baseY - 22 * s, 40 * s)]);
        pen.Canvas.Save();
        // Only the bottom edge of this clip cuts anything: the bush spans about 78 units to each
        // side and 94 upwards, well within 200.
        pen.Canvas.ClipRect(new SKRect(x - 200 * s, baseY - 200 * s, x + 200 * s, baseY + 2));
        // Capping the factor at 1 thins the outline on small plants but does not thicken it on
        // large ones. The other plants here do the same for their bodies.
        pen.Body(bush, Colour, depth, ScenePen.OutlineWidth * Math.Min(1, s));
        pen.Canvas.Restore();
        if (Blooms is null) return;
        // Six tries, not six blooms: a spot outside the silhouette is skipped. At scale 1 a spot
        // 60 left and 70 up is 44 from the left puff's centre, whose radius is 36, and misses the
        // others too. A skipped try has still used its two position draws, but picks no colour.
        for (var i = 0; i < 6; i++)
        {
            var bx = x + random.Range(-60, 60) * s;
            var by = baseY - random.Range(18, 70) * s;
            if (!bush.Contains(bx, by)) continue;
            Bloom(pen, bx, by, BloomSize * s, Tone.Hex(random.Pick(Blooms)), depth);
        }
    }

    /// <summary>A rose-like bloom: a disc with a darker swirl.</summary>
    public static void Bloom(ScenePen pen, float x, float y, float r, SKColor colour, float depth)
    {
        using var disc = Shapes.Circle(x, y, r);
        pen.Body(disc, colour, depth, ScenePen.OutlineWidth * 0.6f, highlight: false);
        using var builder = new SKPathBuilder();
        // The swirl starts at 200 degrees, just above the left side, and sweeps 250 degrees
        // clockwise to the bottom, leaving a 110 degree gap that makes it read as a curl.
        builder.AddArc(new SKRect(x - r * 0.55f, y - r * 0.55f, x + r * 0.55f, y + r * 0.55f), 200, 250);
        using var swirl = builder.Detach();
        pen.Outline(swirl, Tone.Shade(colour, 0.35f), r * 0.22f);
    }
}

/// <summary>A tulip: a straight stem, two long leaves and a three-lobed cup.</summary>
public sealed record Tulip(uint[] Colours) : IPlant
{
    public void Paint(ScenePen pen, float x, float baseY, float scale, float depth, SceneRandom random)
    {
        var s = scale;
        var green = Tone.Hex(0x6FB45A);
        var outline = ScenePen.OutlineWidth * 0.75f * Math.Min(1, s);
        var top = baseY - 90 * s;
        // The stem is drawn twice, dark and then green, and the wider dark line shows as a border
        // of half the outline width on each side.
        pen.Line(x, baseY, x, top, Tone.OutlineFor(green, depth), 9 * s + outline);
        pen.Line(x, baseY, x, top, green, 9 * s);
        // Leaf angles are in radians with y pointing down, so -2.0 leans up and left and -1.1
        // leans up and right.
        using var leftLeaf = Shapes.Leaf(x - 14 * s, baseY - 28 * s, 60 * s, 10 * s, -2.0f);
        pen.Body(leftLeaf, green, depth, outline, highlight: false);
        using var rightLeaf = Shapes.Leaf(x + 13 * s, baseY - 22 * s, 50 * s, 9 * s, -1.1f);
        pen.Body(rightLeaf, green, depth, outline, highlight: false);
        using var builder = new SKPathBuilder();
        // The rim zigzags through three tips, the middle one 4 units higher, with two notches
        // between them. Two curves then meet at the bottom, 6 units below the stem's end, so the
        // cup painted last covers that end. The second curve returns to the starting point.
        builder.MoveTo(x - 20 * s, top - 30 * s);
        builder.LineTo(x - 9 * s, top - 18 * s);
        builder.LineTo(x, top - 34 * s);
        builder.LineTo(x + 9 * s, top - 18 * s);
        builder.LineTo(x + 20 * s, top - 30 * s);
        builder.QuadTo(x + 24 * s, top + 6 * s, x, top + 6 * s);
        builder.QuadTo(x - 24 * s, top + 6 * s, x - 20 * s, top - 30 * s);
        builder.Close();
        using var cup = builder.Detach();
        pen.Body(cup, Tone.Hex(random.Pick(Colours)), depth, outline);
    }
}

/// <summary>A sunflower: a tall stem with leaves and a big yellow head with a brown seed middle.</summary>
public sealed record Sunflower : IPlant
{
    public void Paint(ScenePen pen, float x, float baseY, float scale, float depth, SceneRandom random)
    {
        var s = scale;
        var green = Tone.Hex(0x6AAE4E);
        var outline = ScenePen.OutlineWidth * 0.8f * Math.Min(1, s);
        var headY = baseY - 170 * s;
        pen.Line(x, baseY, x, headY, Tone.OutlineFor(green, depth), 11 * s + outline);
        pen.Line(x, baseY, x, headY, green, 11 * s);
        using var leafA = Shapes.Leaf(x - 26 * s, baseY - 70 * s, 58 * s, 18 * s, 2.7f);
        pen.Body(leafA, green, depth, outline, highlight: false);
        using var leafB = Shapes.Leaf(x + 26 * s, baseY - 105 * s, 58 * s, 18 * s, 0.35f);
        pen.Body(leafB, green, depth, outline, highlight: false);
        // Petals are 30 degrees, about 0.52 radians, apart, so a tilt of up to 0.3 either way
        // covers every distinct turn of the head.
        var tilt = random.Range(-0.3f, 0.3f);
        for (var i = 0; i < 12; i++)
        {
            var a = tilt + i * MathF.Tau / 12;
            using var petal = Shapes.Leaf(x + MathF.Cos(a) * 40 * s, headY + MathF.Sin(a) * 40 * s, 42 * s, 12 * s, a, 0.4f);
            pen.Body(petal, Tone.Hex(0xFFCC3E), depth, outline, highlight: false);
        }
        // Painted after the petals, the middle covers their inner ends and the top of the stem,
        // which runs up to the head's centre.
        using var middle = Shapes.Circle(x, headY, 27 * s);
        pen.Body(middle, Tone.Hex(0x9A5E38), depth, outline);
        pen.FillCircle(x - 8 * s, headY - 6 * s, 4 * s, Tone.Hex(0x7A4428));
        pen.FillCircle(x + 7 * s, headY + 5 * s, 4 * s, Tone.Hex(0x7A4428));
        pen.FillCircle(x + 5 * s, headY - 9 * s, 3 * s, Tone.Hex(0x7A4428));
    }
}

/// <summary>A tuft of lavender: slim stems topped with purple spikes of little buds.</summary>
public sealed record Lavender(SKColor Colour) : IPlant
{
    public void Paint(ScenePen pen, float x, float baseY, float scale, float depth, SceneRandom random)
    {
        var s = scale;
        var stem = Tone.Hex(0x7FA86A);
        using var tuft = Shapes.Oval(x, baseY - 6 * s, 34 * s, 14 * s);
        pen.Body(tuft, stem, depth, ScenePen.OutlineWidth * 0.6f * Math.Min(1, s), highlight: false);
        // Five stems fan out symmetrically in steps of 0.16 radians, the outermost leaning about
        // 18 degrees.
        for (var i = -2; i <= 2; i++)
        {
            var lean = i * 0.16f;
            var tipX = x + MathF.Sin(lean) * 80 * s;
            var tipY = baseY - MathF.Cos(lean) * 80 * s;
            pen.Line(x + i * 3 * s, baseY - 6 * s, tipX, tipY, stem, 4 * s);
            for (var b = 0; b < 5; b++)
            {
                // The buds carry on past the stem tip in the direction of the lean, at 0, 8, 16,
                // 24 and 32 units, while their radius shrinks from 7.5 to 3.5. Dividing by 5f
                // keeps the fraction; integer division would stack them all on the tip.
                var t = b / 5f;
                var bx = tipX + MathF.Sin(lean) * 40 * s * t;
                var by = tipY - MathF.Cos(lean) * 40 * s * t;
                using var bud = Shapes.Circle(bx, by, (7.5f - b) * s);
                pen.Body(bud, b % 2 == 0 ? Colour : Tone.Light(Colour, 0.15f), depth, ScenePen.OutlineWidth * 0.5f * Math.Min(1, s), highlight: false);
            }
        }
    }
}

/// <summary>A plump ribbed pumpkin with a curly stem.</summary>
public sealed record Pumpkin(SKColor Colour) : IPlant
{
    public void Paint(ScenePen pen, float x, float baseY, float scale, float depth, SceneRandom random)
    {
        var s = scale;
        // At this height the lowest puff ends 2 units above baseY, so the pumpkin needs no ground
        // clip.
        var cy = baseY - 34 * s;
        using var body = Shapes.Puffs([(x - 26 * s, cy, 30 * s), (x + 26 * s, cy, 30 * s), (x, cy - 2 * s, 34 * s)]);
        pen.Body(body, Colour, depth, ScenePen.OutlineWidth * Math.Min(1, s));
        var rib = Tone.Alpha(Tone.Shade(Colour, 0.3f), 0.8f);
        foreach (var dx in new[] { -14f, 14f })
        {
            using var builder = new SKPathBuilder();
            builder.MoveTo(x + dx * s, cy - 30 * s);
            // The control point lies 1.6 times as far out as the ends, so a rib that starts 14
            // units from the middle bulges to about 18. Both ends lie inside the middle puff, so
            // the ribs need no clip.
            builder.QuadTo(x + dx * 1.6f * s, cy, x + dx * s, cy + 28 * s);
            using var line = builder.Detach();
            pen.Outline(line, rib, 3.5f * s);
        }
        // The stem's lower 8 units overlap the top of the body, so it has to be painted after it.
        using var stem = Shapes.RoundRect(x - 5 * s, cy - 48 * s, x + 6 * s, cy - 28 * s, 3 * s);
        pen.Body(stem, Tone.Hex(0x7D9A4A), depth, ScenePen.OutlineWidth * 0.7f * Math.Min(1, s), highlight: false);
    }
}

/// <summary>A round cactus with two arms and tiny pink blossom on top.</summary>
public sealed record Cactus(SKColor Colour) : IPlant
{
    public void Paint(ScenePen pen, float x, float baseY, float scale, float depth, SceneRandom random)
    {
        var s = scale;
        var outline = ScenePen.OutlineWidth * Math.Min(1, s);
        using var left = Shapes.RoundRect(x - 62 * s, baseY - 140 * s, x - 34 * s, baseY - 70 * s, 14 * s);
        using var leftFoot = Shapes.RoundRect(x - 62 * s, baseY - 92 * s, x - 10 * s, baseY - 66 * s, 13 * s);
        using var right = Shapes.RoundRect(x + 34 * s, baseY - 170 * s, x + 62 * s, baseY - 100 * s, 14 * s);
        using var rightFoot = Shapes.RoundRect(x + 10 * s, baseY - 122 * s, x + 62 * s, baseY - 96 * s, 13 * s);
        using var trunk = Shapes.RoundRect(x - 24 * s, baseY - 200 * s, x + 24 * s, baseY + 4 * s, 24 * s);
        // Merging the parts into one path gives a single outline around the whole cactus. Drawn
        // one by one, each part would show its own outline where arms and trunk overlap.
        using var union = new SKPath.OpBuilder();
        foreach (var part in new[] { left, leftFoot, right, rightFoot, trunk })
            union.Add(part, SKPathOp.Union);
        using var cactus = new SKPath();
        union.Resolve(cactus);
        pen.Body(cactus, Colour, depth, outline);
        pen.Line(x, baseY - 180 * s, x, baseY - 20 * s, Tone.Alpha(Tone.Shade(Colour, 0.3f), 0.6f), 3 * s);
        Bush.Bloom(pen, x, baseY - 202 * s, 10 * s, Tone.Hex(0xF59AB8), depth);
    }
}

/// <summary>A rounded rock or boulder.</summary>
public sealed record Rock(SKColor Colour) : IPlant
{
    public void Paint(ScenePen pen, float x, float baseY, float scale, float depth, SceneRandom random)
    {
        var s = scale;
        // The puffs dip 2 to 4 units below baseY at scale 1, and the clip slices them level so the
        // rock sits flat on the ground.
        using var rock = Shapes.Puffs([(x - 18 * s, baseY - 22 * s, 26 * s), (x + 14 * s, baseY - 30 * s, 32 * s), (x + 38 * s, baseY - 16 * s, 20 * s)]);
        pen.Canvas.Save();
        pen.Canvas.ClipRect(new SKRect(x - 100 * s, baseY - 100 * s, x + 100 * s, baseY + 1));
        pen.Body(rock, Colour, depth, ScenePen.OutlineWidth * Math.Min(1, s));
        pen.Canvas.Restore();
    }
}

/// <summary>Cattails and reeds at a water's edge.</summary>
public sealed record Reeds(SKColor Colour) : IPlant
{
    public void Paint(ScenePen pen, float x, float baseY, float scale, float depth, SceneRandom random)
    {
        var s = scale;
        for (var i = -2; i <= 2; i++)
        {
            var tipX = x + i * 14 * s;
            // The cosine takes the index as radians, giving heights of about 135, 124 and 100
            // units from the middle stem outwards, equal on both sides.
            var tipY = baseY - (110 + 25 * MathF.Cos(i)) * s;
            pen.Line(x + i * 5 * s, baseY, tipX, tipY, Tone.OutlineFor(Colour, depth), 6 * s + 3);
            pen.Line(x + i * 5 * s, baseY, tipX, tipY, Colour, 6 * s);
            // Stems -2, 0 and 2 carry a head and the others stay bare. In C# -1 % 2 is -1, so
            // comparing with zero also works for the negative index.
            if (i % 2 != 0) continue;
            // The head starts 6 units below the tip, so the stem's point sticks out above it.
            using var head = Shapes.RoundRect(tipX - 7 * s, tipY + 6 * s, tipX + 7 * s, tipY + 44 * s, 7 * s);
            pen.Body(head, Tone.Hex(0x8A5A3C), depth, ScenePen.OutlineWidth * 0.7f * Math.Min(1, s), highlight: false);
        }
    }
}
