/*
 * Paints the large set pieces of a scene, each a record of settings whose Paint draws it with the
 * scene pen. Within a Paint the order of calls is the depth order, since later shapes cover
 * earlier ones. Y grows downwards, so pieces standing on BaseY subtract their heights from it, and
 * those with a Scale multiply their lengths by it to keep their proportions. Clips and turns of
 * the canvas are bracketed by Save and Restore so they do not leak into what is painted next.
 */
using SkiaSharp;

namespace Wrenlow.AssetForge.Scenery.Elements;

/// <summary>A picket fence running across the picture at one height, with a gap in the middle.</summary>
public sealed record Fence(float BaseY, SKColor Colour, float Gap, float Depth = 0.2f) : ISceneElement
{
    public void Paint(ScenePen pen)
    {
        // A larger Depth thins the outline: 0.2 leaves 0.92 of the usual width, 1 leaves 0.6.
        var outline = ScenePen.OutlineWidth * (1 - Depth * 0.4f);
        foreach (var side in new[] { -1, 1 })
        {
            var inner = SceneFrame.Width / 2f + side * Gap / 2;
            // The rail runs 30 pixels past the picture's edge, so its rounded end stays out of
            // sight.
            var outer = side < 0 ? -30f : SceneFrame.Width + 30f;
            // On the left side the gap end has the larger x, so the two ends are sorted before
            // they serve as left and right.
            var left = Math.Min(inner, outer);
            var right = Math.Max(inner, outer);
            using var rail = Shapes.RoundRect(left, BaseY - 52, right, BaseY - 40, 5);
            pen.Body(rail, Colour, Depth, outline, highlight: false);
            // Pickets step outwards from the gap, so both the step and the end test flip with the
            // side. Each is 24 wide at a pitch of 44, which leaves 20 between them, and the first
            // edge sits 2 pixels inside the rail's end.
            for (var x = inner + side * 14; side < 0 ? x > outer : x < outer; x += side * 44)
            {
                using var picket = new SKPathBuilder();
                picket.MoveTo(x - 12, BaseY);
                picket.LineTo(x - 12, BaseY - 70);
                picket.QuadTo(x, BaseY - 88, x + 12, BaseY - 70);
                picket.LineTo(x + 12, BaseY);
                picket.Close();
                using var shape = picket.Detach();
                pen.Body(shape, Colour, Depth, outline, highlight: false);
            }
        }
    }
}

/// <summary>Little four-pointed glints that make a rare scene shimmer.</summary>
public sealed record Sparkles(float Top, float Bottom, int Count, SKColor Colour, int Salt = 17) : ISceneElement
{
    public void Paint(ScenePen pen)
    {
        var random = pen.Random(Salt);
        for (var i = 0; i < Count; i++)
        {
            // Each glint draws x, y and radius in this order from one generator, so adding or
            // reordering a draw moves the glints after it.
            var x = random.Range(10, SceneFrame.Width - 10);
            var y = random.Range(Top, Bottom);
            var r = random.Range(6, 15);
            pen.Glow(x, y, r * 2.6f, Colour, 0.45f);
            using var star = Shapes.Star(x, y, r, 4, 0.28f);
            pen.Fill(star, Tone.Light(Colour, 0.6f));
        }
    }
}

/// <summary>Slanting shafts of light from above (under the sea, in a forest, in a temple).</summary>
public sealed record LightRays(float TopX, SKColor Colour, float Spread, int Count, float Length) : ISceneElement
{
    public void Paint(ScenePen pen)
    {
        for (var i = 0; i < Count; i++)
        {
            // Runs from 0 for the first ray to 1 for the last; five rays get 0, 0.25, 0.5, 0.75
            // and 1. A single ray takes the middle, which also avoids dividing zero by zero.
            var t = Count == 1 ? 0.5f : i / (float)(Count - 1);
            // Spread is the angle in radians between the outermost rays. Angle 0 points straight
            // down, because dir is built as (sin, cos).
            var angle = (t - 0.5f) * Spread;
            // The sine varies the width by index between 14 and 58 without a random draw. The top
            // edge is 0.8 of it and the bottom edge twice it, so the shaft widens: the first ray,
            // at about 54.5, goes from 44 to 109.
            var width = 36f + 22 * MathF.Sin(i * 2.1f + 1);
            var top = new SKPoint(TopX + (t - 0.5f) * 300, -20);
            var dir = new SKPoint(MathF.Sin(angle), MathF.Cos(angle));
            using var builder = new SKPathBuilder();
            builder.MoveTo(top.X - width * 0.4f, top.Y);
            builder.LineTo(top.X + width * 0.4f, top.Y);
            builder.LineTo(top.X + dir.X * Length + width, top.Y + dir.Y * Length);
            builder.LineTo(top.X + dir.X * Length - width, top.Y + dir.Y * Length);
            builder.Close();
            using var ray = builder.Detach();
            // The fade is measured down the picture from y = 0, not along the slanted ray.
            pen.FillVertical(ray, 0, Length, [Tone.Alpha(Colour, 0.32f), Tone.Alpha(Colour, 0)]);
        }
    }
}

/// <summary>An island of grass and rock hanging in the sky, with a waterfall spilling off its edge.</summary>
public sealed record FloatingIsland(float X, float Y, float Width, bool Waterfall, bool Tree) : ISceneElement
{
    public void Paint(ScenePen pen)
    {
        var half = Width / 2;
        var rock = Tone.Hex(0xB08A74);
        using var builder = new SKPathBuilder();
        // Y is the line where grass meets rock. The rock hangs 0.75 of Width below it, so a 400
        // wide island has its tip at Y + 300, and the unequal curves keep the two sides from
        // mirroring each other.
        builder.MoveTo(X - half, Y);
        builder.CubicTo(X - half * 0.7f, Y + Width * 0.35f, X - half * 0.15f, Y + Width * 0.7f, X, Y + Width * 0.75f);
        builder.CubicTo(X + half * 0.2f, Y + Width * 0.6f, X + half * 0.75f, Y + Width * 0.3f, X + half, Y);
        builder.Close();
        using var underside = builder.Detach();
        pen.Body(underside, rock, 0.2f, highlight: false);
        pen.Line(X - half * 0.4f, Y + Width * 0.2f, X - half * 0.1f, Y + Width * 0.42f, Tone.Shade(rock, 0.3f), 4);
        if (Waterfall)
        {
            var fx = X + half * 0.45f;
            // Painted between rock and grass, so it runs in front of the rock while the turf
            // covers its top. The shape reaches the picture's bottom, but its colour has faded out
            // 520 pixels below Y.
            using var fall = Shapes.RoundRect(fx - 14, Y, fx + 14, SceneFrame.Height, 10);
            pen.FillVertical(fall, Y, Y + 520, [Tone.Hex(0xDDF3FF), Tone.Alpha(Tone.Hex(0xCFEBFF), 0)]);
            pen.Line(fx - 4, Y + 10, fx - 4, Y + 260, Tone.Alpha(SKColors.White, 0.8f), 5);
        }
        // Overhangs the rock by 8 pixels on both sides and straddles Y, which hides the join.
        using var grass = Shapes.RoundRect(X - half - 8, Y - 26, X + half + 8, Y + 16, 20);
        pen.Body(grass, Tone.Hex(0x8FD07A), 0.2f);
        if (Tree)
        {
            // The tree scales with the island, at full size for a Width of 420, and its foot at Y
            // - 18 lies within the turf. Its random seed is the whole part of X, so moving the
            // island can change the tree.
            var tree = new Plants.RoundTree(Tone.Hex(0x7CC46C), Tone.Hex(0xA07050), [0xF7A8C0]);
            tree.Paint(pen, X - half * 0.3f, Y - 18, Width / 420f, 0.2f, pen.Random((int)X));
        }
    }
}

/// <summary>A golden temple with tiered curved roofs on a stepped base.</summary>
public sealed record Temple(float X, float BaseY, float Scale) : ISceneElement
{
    public void Paint(ScenePen pen)
    {
        var s = Scale;
        var gold = Tone.Hex(0xF2C14E);
        var red = Tone.Hex(0xD8665A);
        var cream = Tone.Hex(0xFBEBCB);
        pen.Glow(X, BaseY - 260 * s, 380 * s, Tone.Hex(0xFFE9A8), 0.5f);
        // Half widths shrink 210, 188, 166. Each step reaches 4 pixels below its own level and is
        // painted over the one beneath, so no gap shows.
        for (var step = 0; step < 3; step++)
        {
            var w = (210 - step * 22) * s;
            using var stair = Shapes.RoundRect(X - w, BaseY - (step + 1) * 22 * s, X + w, BaseY - step * 22 * s + 4, 6 * s);
            pen.Body(stair, cream, 0.2f, highlight: false);
        }
        // Top of the stairs: three steps of 22. It must follow any change to the loop above.
        var floorY = BaseY - 66 * s;
        // floorY climbs with each tier by the wall height plus 38 for the roof. At scale 1 the
        // floors lie 66, 190 and 302 above BaseY, and the loop leaves it at 402, where the spire
        // starts.
        for (var tier = 0; tier < 3; tier++)
        {
            var w = (150 - tier * 34) * s;
            var h = (86 - tier * 12) * s;
            using var wall = Shapes.RoundRect(X - w * 0.78f, floorY - h, X + w * 0.78f, floorY, 6 * s);
            pen.Body(wall, red, 0.2f, highlight: false);
            using var door = Shapes.RoundRect(X - 22 * s, floorY - h * 0.7f, X + 22 * s, floorY, 16 * s);
            pen.Fill(door, Tone.Hex(0x8A4A3C));
            var roofY = floorY - h;
            using var roof = new SKPathBuilder();
            // The eaves reach 1.18 w, well past the wall's 0.78 w, and dip slightly below the
            // wall's top so that they cover its edge.
            roof.MoveTo(X - w * 1.18f, roofY + 6 * s);
            roof.QuadTo(X - w * 0.8f, roofY - 8 * s, X - w * 0.5f, roofY - 38 * s);
            roof.LineTo(X + w * 0.5f, roofY - 38 * s);
            roof.QuadTo(X + w * 0.8f, roofY - 8 * s, X + w * 1.18f, roofY + 6 * s);
            roof.QuadTo(X, roofY - 4 * s, X - w * 1.18f, roofY + 6 * s);
            roof.Close();
            using var shape = roof.Detach();
            pen.Body(shape, gold, 0.2f);
            floorY = roofY - 38 * s;
        }
        using var spire = Shapes.Circle(X, floorY - 22 * s, 18 * s);
        pen.Body(spire, gold, 0.2f);
        pen.Line(X, floorY - 40 * s, X, floorY - 80 * s, Tone.OutlineFor(gold, 0.2f), 6 * s);
        pen.FillCircle(X, floorY - 84 * s, 7 * s, gold);
    }
}

/// <summary>A castle of fluffy cloud with pastel towers and flags.</summary>
public sealed record CloudCastle(float X, float BaseY, float Scale) : ISceneElement
{
    public void Paint(ScenePen pen)
    {
        var s = Scale;
        var wall = Tone.Hex(0xFFF6FB);
        var roofs = new[] { Tone.Hex(0xB9A8F0), Tone.Hex(0xF7B3CF), Tone.Hex(0x9FD3F5) };
        (float Dx, float Width, float Height)[] towers = [(-120, 60, 230), (120, 60, 250), (0, 86, 340), (-60, 56, 190), (60, 56, 200)];
        // List order is paint order: the outer pair, the tall middle tower, then the inner pair,
        // which overlaps the middle one by 11 units on each side. With three roof colours for five
        // towers, the two left towers share one and the two right towers another.
        for (var i = 0; i < towers.Length; i++)
        {
            var (dx, w, h) = towers[i];
            var cx = X + dx * s;
            var top = BaseY - h * s;
            using var body = Shapes.RoundRect(cx - w / 2 * s, top, cx + w / 2 * s, BaseY, 14 * s);
            pen.Body(body, wall, 0.25f);
            using var window = Shapes.RoundRect(cx - 9 * s, top + 40 * s, cx + 9 * s, top + 72 * s, 9 * s);
            pen.Fill(window, Tone.Hex(0xC8B8F0));
            using var cone = new SKPathBuilder();
            // The roof overhangs the wall by 0.12 w on each side and starts 6 units below its top,
            // hiding that edge. Its height of 88 does not depend on the tower's width.
            cone.MoveTo(cx - w * 0.62f * s, top + 6 * s);
            cone.QuadTo(cx - w * 0.2f * s, top - 40 * s, cx, top - 88 * s);
            cone.QuadTo(cx + w * 0.2f * s, top - 40 * s, cx + w * 0.62f * s, top + 6 * s);
            cone.QuadTo(cx, top + 16 * s, cx - w * 0.62f * s, top + 6 * s);
            cone.Close();
            using var roof = cone.Detach();
            pen.Body(roof, roofs[i % roofs.Length], 0.25f);
            using var flag = new SKPathBuilder();
            flag.MoveTo(cx, top - 88 * s);
            flag.LineTo(cx + 30 * s, top - 100 * s);
            flag.LineTo(cx, top - 112 * s);
            flag.Close();
            using var pennant = flag.Detach();
            // The pole starts 2 units below the roof's tip so the two join without a gap.
            pen.Line(cx, top - 86 * s, cx, top - 116 * s, Tone.Ink, 3 * s);
            pen.Body(pennant, Tone.Hex(0xFFD66E), 0.25f, ScenePen.OutlineWidth * 0.6f, highlight: false);
        }
        // The corner radius equals half the width, which turns the top into a round arch.
        using var gate = Shapes.RoundRect(X - 26 * s, BaseY - 80 * s, X + 26 * s, BaseY, 26 * s);
        pen.Body(gate, Tone.Hex(0xE9C9A0), 0.25f, highlight: false);
    }
}

/// <summary>An undersea palace: domes and turrets of pearl and coral.</summary>
public sealed record SeaPalace(float X, float BaseY, float Scale) : ISceneElement
{
    public void Paint(ScenePen pen)
    {
        var s = Scale;
        var pearl = Tone.Hex(0xF3EEFF);
        var coral = Tone.Hex(0xF59FA8);
        var teal = Tone.Hex(0x7FD6D0);
        pen.Glow(X, BaseY - 200 * s, 340 * s, Tone.Hex(0xCFF7FF), 0.45f);
        (float Dx, float Width, float Height, SKColor Dome)[] parts = [(-130, 70, 190, teal), (130, 70, 200, teal), (0, 150, 250, coral)];
        foreach (var (dx, w, h, dome) in parts)
        {
            var cx = X + dx * s;
            var top = BaseY - h * s;
            using var wall = Shapes.RoundRect(cx - w / 2 * s, top, cx + w / 2 * s, BaseY, 10 * s);
            pen.Body(wall, pearl, 0.25f);
            using var cap = new SKPathBuilder();
            cap.MoveTo(cx - w * 0.58f * s, top + 8 * s);
            // The curve rises only three quarters of the way to its control points, so the dome
            // peaks near top - 0.525 w + 2. For the 150 wide hall that is about 77 above the wall,
            // and the ball below, centred at 82, overlaps the peak.
            cap.CubicTo(cx - w * 0.6f * s, top - w * 0.7f * s, cx + w * 0.6f * s, top - w * 0.7f * s, cx + w * 0.58f * s, top + 8 * s);
            cap.Close();
            using var domePath = cap.Detach();
            pen.Body(domePath, dome, 0.25f);
            pen.FillCircle(cx, top - w * 0.55f * s, 8 * s, Tone.Hex(0xFFE08A));
            // The windows end 130 units below the wall's top. In the 250 high hall the gate begins
            // at 150, so 20 units stay clear between them.
            for (var row = 0; row < 2; row++)
            {
                using var window = Shapes.RoundRect(cx - 10 * s, top + (36 + row * 60) * s, cx + 10 * s, top + (70 + row * 60) * s, 10 * s);
                pen.Fill(window, Tone.Hex(0x6FB6D8));
            }
        }
        using var gate = Shapes.RoundRect(X - 34 * s, BaseY - 100 * s, X + 34 * s, BaseY, 34 * s);
        pen.Body(gate, Tone.Hex(0x5FA0C8), 0.25f, highlight: false);
    }
}

/// <summary>
/// The walls of a cave framing the picture around a tall arched opening, with a glowing rim, lumpy rock,
/// little stalactites and gem clusters growing out of the walls.
/// </summary>
public sealed record CaveWalls(SKColor Colour, SKColor Gem) : ISceneElement
{
    public void Paint(ScenePen pen)
    {
        const float w = SceneFrame.Width;
        using var frame = Shapes.RoundRect(-20, -20, w + 20, SceneFrame.GroundY + 60, 0);
        using var arch = new SKPathBuilder();
        // The arch is written in fixed numbers mirrored about x = 360 and does not follow
        // SceneFrame.Width. It ends 20 pixels below the frame, so the cut leaves no strip of rock
        // across the bottom.
        arch.MoveTo(60, SceneFrame.GroundY + 80);
        arch.CubicTo(20, 520, 70, 150, 360, 140);
        arch.CubicTo(650, 150, 700, 520, 660, SceneFrame.GroundY + 80);
        arch.Close();
        using var opening = arch.Detach();
        // Op gives null when the path operation fails, and the uncut frame is then used. It is
        // copied because both variables dispose their path.
        using var walls = frame.Op(opening, SKPathOp.Difference) ?? new SKPath(frame);
        pen.FillVertical(walls, 0, SceneFrame.GroundY, [Tone.Shade(Colour, 0.35f), Colour]);
        // Keeps the lumps and the glowing rim on the rock. The rim stroke is centred on the
        // opening's edge, so only the outer 17 of its 34 pixels show.
        pen.Canvas.Save();
        pen.Canvas.ClipPath(walls, SKClipOperation.Intersect, true);
        (float X, float Y, float R)[] lumps = [(30, 300, 70), (0, 600, 80), (700, 260, 80), (715, 640, 70), (190, 30, 90), (540, 20, 100), (110, 120, 60)];
        foreach (var (x, y, r) in lumps)
        {
            using var lump = Shapes.Circle(x, y, r);
            pen.Body(lump, Tone.Light(Colour, 0.06f), 0.85f, ScenePen.OutlineWidth * 0.6f, highlight: false);
        }
        pen.Outline(opening, Tone.Alpha(Tone.Light(Gem, 0.4f), 0.45f), 34);
        pen.Canvas.Restore();
        // Painted after the clip is lifted, since they hang into the opening. Their tops at y =
        // 130 lie above the arch's highest point, 140, so the bases are rooted in rock.
        foreach (var (x, length) in new[] { (250f, 60f), (305f, 95f), (420f, 70f), (470f, 45f) })
        {
            using var drip = new SKPathBuilder();
            var top = 130f;
            drip.MoveTo(x - 16, top);
            drip.QuadTo(x - 6, top + length * 0.6f, x, top + length);
            drip.QuadTo(x + 6, top + length * 0.6f, x + 16, top);
            drip.Close();
            using var stalactite = drip.Detach();
            pen.Body(stalactite, Tone.Light(Colour, 0.38f), 0.3f, highlight: false);
        }
        // Comes after the stalactites so the edge line runs across their bases.
        pen.Outline(opening, Tone.OutlineFor(Colour, 0.1f));
        var crystal = new Plants.Crystal(Gem);
        foreach (var (x, y, angle, scale) in new[] { (52f, 430f, 1.1f, 0.55f), (668f, 360f, -1.1f, 0.6f), (330f, 142f, MathF.PI, 0.4f) })
        {
            pen.Canvas.Save();
            // Turns each cluster about its own point: 1.1 radians, about 63 degrees, tips the left
            // one inwards, the negative angle mirrors that on the right, and pi hangs the last
            // upside down from the roof.
            pen.Canvas.RotateRadians(angle, x, y);
            crystal.Paint(pen, x, y, scale, 0.2f, pen.Random((int)x));
            pen.Canvas.Restore();
        }
    }
}

/// <summary>A little windmill with a round cap and four sails.</summary>
public sealed record Windmill(float X, float BaseY, float Scale) : ISceneElement
{
    public void Paint(ScenePen pen)
    {
        var s = Scale;
        using var tower = new SKPathBuilder();
        tower.MoveTo(X - 50 * s, BaseY);
        tower.LineTo(X - 32 * s, BaseY - 190 * s);
        tower.LineTo(X + 32 * s, BaseY - 190 * s);
        tower.LineTo(X + 50 * s, BaseY);
        tower.Close();
        using var body = tower.Detach();
        pen.Body(body, Tone.Hex(0xF7EBDD), 0.3f);
        // Wider than the tower's top by 10 units on each side, so it covers that edge.
        using var cap = Shapes.Oval(X, BaseY - 192 * s, 42 * s, 30 * s);
        pen.Body(cap, Tone.Hex(0xD9796A), 0.3f);
        using var door = Shapes.RoundRect(X - 13 * s, BaseY - 46 * s, X + 13 * s, BaseY, 12 * s);
        pen.Fill(door, Tone.Hex(0x9A6A4C));
        var hubY = BaseY - 180 * s;
        for (var i = 0; i < 4; i++)
        {
            pen.Canvas.Save();
            // Each sail is drawn upright above the hub and then turned about it, to 20, 110, 200
            // and 290 degrees. Restore must end each pass, or the turns would add up.
            pen.Canvas.RotateDegrees(20 + i * 90, X, hubY);
            using var sail = Shapes.RoundRect(X - 14 * s, hubY - 120 * s, X + 14 * s, hubY - 18 * s, 6 * s);
            pen.Body(sail, Tone.Hex(0xFFFDF6), 0.3f, highlight: false);
            pen.Line(X, hubY - 18 * s, X, hubY - 120 * s, Tone.Alpha(Tone.Hex(0xB59A86), 0.9f), 3 * s);
            pen.Canvas.Restore();
        }
        // Painted last so it sits in front of the sails, which start 18 units from its centre.
        using var hub = Shapes.Circle(X, hubY, 10 * s);
        pen.Body(hub, Tone.Hex(0x9A6A4C), 0.3f, highlight: false);
    }
}
