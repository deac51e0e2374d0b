/*
 * Builds house designs 6 to 10, each method returning one finished HouseDesign for the catalog's
 * list. The pattern is bones first, then parts whose callbacks draw onto the Toon they are given,
 * then a chain of motions that refer to bones and parts by name. Each house keeps its lit windows
 * in a part called light, apart from the frames, so that Glow can vary them alone; the window
 * shapes are therefore written twice and must stay equal. Bone positions and drawing coordinates
 * share one space with the ground at y 0, so a moving piece and its bone have to be shifted
 * together.
 */
using SkiaSharp;
using static Wrenlow.AssetForge.Houses.HouseKit;

namespace Wrenlow.AssetForge.Houses;

// Houses 6 to 10: the windmill, the bakery, the pagoda, the igloo and the pumpkin.
public static partial class HouseCatalog
{
    /// <summary>
    /// Sails and flag have their own bones, while the tower stays on root. The sails bone at (0,
    /// 360) is also the centre used by the blade calculation and the hub, so these three must agree
    /// or the sails would turn off-centre.
    /// </summary>
    static HouseDesign Windmill()
    {
        var house = new HouseDesign(6, "windmill", 5f)
            .Bone("sails", "root", 0, 360)
            .Bone("flag", "root", 0, 420);
        house.Part("tower", "root", t =>
        {
            using var tower = Draw.Poly(22f, (-140, 0), (140, 0), (95, 360), (-95, 360));
            t.Shape(tower, Cream);
            using var cap = Draw.Dome(0, 340, 120, 90);
            t.Shape(cap, Sky);
            using var door = Draw.Arch(0, 0, 84, 120);
            t.Shape(door, Wood);
            t.Line(0.45f, (0, 6), (0, 112));
            using var window = Draw.Arch(-60, 160, 50, 70);
            WindowFrame(t, window, Wood);
            BirdHole(t, 44, 240, 30, Wood);
        });
        house.Part("light", "root", t =>
        {
            using var window = Draw.Arch(-60, 160, 50, 70);
            WindowLight(t, window);
        });
        house.Part("flag", "flag", t => Pennant(t, 0, 420, 50, 26, Coral));
        // Lays four blades around the hub at 45, 135, 225 and 315 degrees. Opposite blades share a
        // colour, since i is even for the first and third. The hub comes last and, with radius 24,
        // hides the arms' inner ends, which start 10 from the centre.
        house.Part("sails", "sails", t =>
        {
            for (var i = 0; i < 4; i++)
            {
                var a = (45f + 90f * i) * MathF.PI / 180f;
                var (c, s) = (MathF.Cos(a), MathF.Sin(a));
                (float, float) P(float along, float across) => (along * c - across * s, 360 + along * s + across * c);
                using var arm = Draw.Poly(4f, P(10, -6), P(230, -6), P(230, 6), P(10, 6));
                t.Shape(arm, DarkWood);
                using var sail = Draw.Poly(10f, P(70, 8), P(225, 8), P(225, 62), P(70, 50));
                t.Shape(sail, i % 2 == 0 ? Snow : Rose);
                // The cross lines end on the sail's slanted edge, which widens from 50 at 70 to 62
                // at 225: that makes about 54 at 120 and 58 at 172. Changing the sail means
                // working these out again.
                t.Line(0.4f, P(120, 8), P(120, 54));
                t.Line(0.4f, P(172, 8), P(172, 58));
            }
            using var hub = Draw.Circle(0, 360, 24);
            t.Shape(hub, Butter);
        });
        return house
            .Sway("sails", 14f, 1)
            .Sway("flag", 8f, 2)
            .Glow("light", 0.5f, 1, 0.5f);
    }

    /// <summary>
    /// Gives the two smoke puffs a bone each, although both sit at (-110, 430), the top of the
    /// chimney. With one shared bone the puffs could not follow separate Puff motions.
    /// </summary>
    static HouseDesign Bakery()
    {
        var awning = new SKColor(0xF2, 0x9A, 0x8E);
        var house = new HouseDesign(7, "bakery", 4f)
            .Bone("smoke", "root", -110, 430)
            .Bone("smoke2", "root", -110, 430)
            .Bone("bun", "root", 0, 380);
        // Added before the shop, whose roof spans y 300 to 380 and overlaps the chimney's lower
        // part, leaving the stretch up to 430 in view.
        house.Part("chimney", "root", t =>
        {
            using var c = Draw.Box(-110, 300, 54, 130, 10);
            t.Shape(c, Coral);
        });
        house.Part("shop", "root", t =>
        {
            using var body = Draw.Box(0, 0, 380, 330, 26);
            t.Shape(body, new SKColor(0xFF, 0xE4, 0xC4));
            using var roof = Draw.Poly(18f, (-215, 300), (215, 300), (170, 380), (-170, 380));
            t.Shape(roof, new SKColor(0xC9, 0x8A, 0x62));
            using var door = Draw.Arch(90, 0, 96, 160);
            t.Shape(door, Mint);
            using var doorWindow = Draw.Arch(90, 80, 50, 60);
            t.Shape(doorWindow, Cream);
            using var window = Draw.Box(-70, 50, 170, 110, 18);
            WindowFrame(t, window, Wood);
            BirdHole(t, 90, 230, 28, Cream, perch: false);
        });
        house.Part("light", "root", t =>
        {
            using var window = Draw.Box(-70, 50, 170, 110, 18);
            WindowLight(t, window);
            // The loaves belong to the light part, so they brighten and dim with the window. They
            // are painted after the lit pane, and their coordinates keep them within the window's
            // span of x -155 to 15.
            foreach (var (x, y) in new[] { (-110f, 70f), (-70f, 74f), (-30f, 70f) })
            {
                using var bread = Draw.Oval(x, y, 20, 13);
                t.Shape(bread, new SKColor(0xE8, 0xA8, 0x5C));
            }
        });
        house.Part("awning", "root", t =>
        {
            // Six stripes, 66 wide and centred 66 apart, meet edge to edge from x -198 to 198,
            // which overhangs the 380 wide shop by 8 on both sides. Each one's lower point at 186
            // makes the scalloped hem. A different width needs the step, the half width 33 and the
            // start -165 changed together.
            for (var i = 0; i < 6; i++)
            {
                var x = -165 + i * 66f;
                using var stripe = Draw.Poly(10f, (x - 33, 238), (x + 33, 238), (x + 33, 200), (x, 186), (x - 33, 200));
                t.Shape(stripe, i % 2 == 0 ? awning : Snow);
            }
        });
        house.Part("bun", "bun", t =>
        {
            using var bun = Draw.Oval(0, 412, 64, 40);
            t.Shape(bun, new SKColor(0xEE, 0xB0, 0x66));
            t.Line(0.45f, (-24, 420), (-8, 436));
            t.Line(0.45f, (4, 420), (20, 436));
            using var stick = Draw.Box(0, 376, 12, 14, 4);
            t.Shape(stick, DarkWood);
        });
        house.Part("puff", "smoke", t => Puff(t, -110, 440, 30));
        house.Part("puff2", "smoke2", t => Puff(t, -110, 440, 24));
        return house
            .Puff("smoke", "puff", 0.0f, 0.55f, -20f, 120f)
            .Puff("smoke2", "puff2", 0.45f, 0.5f, 20f, 110f)
            .Pulse("bun", 1.06f, 1.06f, 2)
            .Glow("light", 0.6f, 1);
    }

    /// <summary>
    /// Builds the tower from three tiers in one loop, then adds the finial and the two bells on
    /// bones of their own so that they can move.
    /// </summary>
    static HouseDesign Pagoda()
    {
        var red = new SKColor(0xE8, 0x74, 0x6E);
        var jade = new SKColor(0x84, 0xC8, 0xAE);
        var house = new HouseDesign(8, "pagoda", 5f)
            .Bone("bell", "root", 210, 260)
            .Bone("bell2", "root", -210, 260)
            .Bone("top", "root", 0, 520);
        house.Part("pagoda", "root", t =>
        {
            using var step = Draw.Box(0, 0, 360, 30, 10);
            t.Shape(step, Stone);
            float[] widths = [280, 220, 160];
            float[] bottoms = [26, 200, 350];
            // Tiers are drawn from the bottom up so that each wall covers the ridge of the roof
            // below. The first wall runs from 26 to 196 and its roof from 186 to 246, while the
            // second wall already starts at 200. The widths, the bottoms, the heights chosen for h
            // and the loop limit describe the same three tiers, so adding one means extending them
            // all; a higher limit alone would index past the arrays.
            for (var i = 0; i < 3; i++)
            {
                var w = widths[i];
                var b = bottoms[i];
                var h = i == 0 ? 170f : i == 1 ? 140f : 110f;
                using var wall = Draw.Box(0, b, w, h, 14);
                t.Shape(wall, Cream);
                // The eaves start 10 below the wall's top so no gap shows, and the corners flick
                // out to w / 2 + 100. For the bottom tier that is 240 on both sides, the widest
                // point of the pagoda.
                using var roof = Draw.Poly(12f, (-w / 2 - 80, b + h - 10), (w / 2 + 80, b + h - 10),
                    (w / 2 + 100, b + h + 20), (w / 2 + 20, b + h + 50), (-w / 2 - 20, b + h + 50), (-w / 2 - 100, b + h + 20));
                t.Shape(roof, jade);
            }
            using var door = Draw.Arch(0, 26, 90, 130);
            t.Shape(door, red);
            BirdHole(t, 0, 270, 30, red, perch: false);
            using var w2 = Draw.Circle(-60, 270, 22);
            WindowFrame(t, w2, red);
            using var w3 = Draw.Circle(60, 270, 22);
            WindowFrame(t, w3, red);
        });
        house.Part("light", "root", t =>
        {
            using var w2 = Draw.Circle(-60, 270, 22);
            WindowLight(t, w2, bars: false);
            using var w3 = Draw.Circle(60, 270, 22);
            WindowLight(t, w3, bars: false);
        });
        house.Part("top", "top", t =>
        {
            // Starts at 505, just under the top roof's ridge at 510, so spire and roof stay
            // joined. The pearl reaches down to 560 and covers the spire's end at 565.
            using var spire = Draw.Box(0, 505, 14, 60, 5);
            t.Shape(spire, Gold);
            foreach (var y in new[] { 525f, 548f })
            {
                using var ring = Draw.Oval(0, y, 18, 7);
                t.Shape(ring, Gold);
            }
            using var pearl = Draw.Circle(0, 575, 15);
            t.Shape(pearl, Gold);
        });
        // One body serves both bells, with the sign of x placing them left or right. Each pass has
        // its own bone and x, so the callbacks do not end up sharing the last pair.
        foreach (var (bone, x) in new[] { ("bell", 210f), ("bell2", -210f) })
        {
            house.Part(bone, bone, t =>
            {
                t.Line(0.5f, (x, 262), (x, 236));
                using var bell = Draw.Arch(x, 196, 30, 42);
                t.Shape(bell, Gold);
                using var clapper = Draw.Circle(x, 194, 6);
                t.Shape(clapper, red);
            });
        }
        return house
            .Sway("bell", 12f, 2)
            .Sway("bell2", 12f, 2, 0.5f)
            .Bob("top", 0, 6, 1)
            .Glow("light", 0.5f, 1);
    }

    /// <summary>
    /// Snowman and snowflakes get bones placed where they are drawn: the snowman's at his foot on
    /// the ground, the flakes' at their centres. The flake positions are therefore repeated in the
    /// Snowflake calls below.
    /// </summary>
    static HouseDesign Igloo()
    {
        var ice = new SKColor(0xDC, 0xEE, 0xFA);
        var house = new HouseDesign(9, "igloo", 4f)
            .Bone("snowman", "root", 200, 0)
            .Bone("flake", "root", -150, 330)
            .Bone("flake2", "root", 170, 370);
        house.Part("igloo", "root", t =>
        {
            using var dome = Draw.Dome(0, 0, 210, 250);
            t.Shape(dome, ice);
            // Copies the dome so the block lines can overrun it freely: they run out to x 220 and
            // beyond, while the dome ends at 210. Both domes need the same numbers.
            using var clip = Draw.Dome(0, 0, 210, 250);
            t.Canvas.Save();
            t.Canvas.ClipPath(clip, antialias: true);
            foreach (var y in new[] { 70f, 140f, 200f })
                t.Line(0.45f, (-220, y), (220, y));
            // Draws the upright joints, shifting odd rows by 35, half a block, to give a brick
            // pattern. The top row is a special case because the highest level line is at 200 and
            // not 210: it starts at 210 - 10 = 200 and runs 60 to 260, past the dome's top at 250,
            // where the clip ends it.
            for (var row = 0; row < 4; row++)
            {
                for (var i = -4; i <= 4; i++)
                {
                    var x = i * 70f + (row % 2) * 35f;
                    var y0 = row * 70f - (row == 3 ? 10 : 0);
                    t.Line(0.4f, (x, y0), (x, y0 + (row == 3 ? 60 : 70)));
                }
            }
            t.Canvas.Restore();
            using var tunnel = Draw.Arch(-30, 0, 150, 140);
            t.Shape(tunnel, ice);
            using var doorway = Draw.Arch(-30, 0, 96, 100);
            t.Flat(doorway, Hollow, outlined: true);
            using var window = Draw.Circle(110, 150, 30);
            WindowFrame(t, window, ice);
        });
        house.Part("light", "root", t =>
        {
            using var window = Draw.Circle(110, 150, 30);
            WindowLight(t, window);
            // Places a half-transparent glow in the doorway from within the light part, so it
            // changes along with the window. At 70 by 70 it leaves a dark border inside the 96 by
            // 100 opening.
            using var glow = Draw.Arch(-30, 0, 70, 70);
            t.Flat(glow, Lamp.WithAlpha(150));
        });
        house.Part("snowman", "snowman", t =>
        {
            using var low = Draw.Circle(200, 40, 42);
            t.Shape(low, Snow);
            using var head = Draw.Circle(200, 105, 30);
            t.Shape(head, Snow);
            using var hat = Draw.Box(200, 128, 40, 36, 6);
            t.Shape(hat, Coral);
            using var nose = Draw.Poly(3f, (204, 104), (230, 98), (204, 94));
            t.Shape(nose, new SKColor(0xF5, 0xA0, 0x50));
            using var eye = Draw.Circle(190, 112, 4.5f);
            t.Flat(eye, Toon.Ink);
            using var eye2 = Draw.Circle(212, 112, 4.5f);
            t.Flat(eye2, Toon.Ink);
            using var cheek = Draw.Oval(184, 98, 7, 4);
            t.Flat(cheek, Rose);
        });
        house.Part("flake", "flake", t => Snowflake(t, -150, 330, 22));
        house.Part("flake2", "flake2", t => Snowflake(t, 170, 370, 16));
        return house
            .Sway("snowman", 4f, 2)
            .Bob("flake", 20, -40, 1)
            .Bob("flake2", -16, -30, 1, 0.5f)
            .Glow("light", 0.55f, 2);
    }

    /// <summary>
    /// Draws three lines through (x, y), at 90, 150 and 210 degrees, which read as six arms of
    /// length r. The base lines are all laid before the thinner Snow strokes; in a single loop, a
    /// later base line would cut across the Snow strokes already crossing at the centre.
    /// </summary>
    static void Snowflake(Toon t, float x, float y, float r)
    {
        for (var i = 0; i < 3; i++)
        {
            var a = i * MathF.PI / 3f + MathF.PI / 2f;
            t.Line(0.8f, (x - r * MathF.Cos(a), y - r * MathF.Sin(a)), (x + r * MathF.Cos(a), y + r * MathF.Sin(a)));
        }
        for (var i = 0; i < 3; i++)
        {
            var a = i * MathF.PI / 3f + MathF.PI / 2f;
            t.Stroke(Draw.Open((x - r * MathF.Cos(a), y - r * MathF.Sin(a)), (x + r * MathF.Cos(a), y + r * MathF.Sin(a))), t.Outline * 0.35f, Snow);
        }
    }

    /// <summary>
    /// Pulses the root bone itself, so the whole house swells, including the stem and vine, whose
    /// bones descend from root. The stem has no motion of its own; the vine adds a sway on top.
    /// </summary>
    static HouseDesign PumpkinHouse()
    {
        var orange = new SKColor(0xF7, 0xA5, 0x5A);
        var house = new HouseDesign(10, "pumpkin house", 4f)
            .Bone("stem", "root", 0, 330)
            .Bone("vine", "stem", 30, 360);
        house.Part("pumpkin", "root", t =>
        {
            // Lobes go from the outside in so that the middle one ends up in front, and only that
            // one, at x 0, gets the lighter mix. The outer pair reaches 130 + 110 = 240 from the
            // centre.
            foreach (var (x, rx) in new[] { (-130f, 110f), (130f, 110f), (-60f, 120f), (60f, 120f), (0f, 110f) })
            {
                using var lobe = Draw.Oval(x, 170, rx, 168);
                t.Shape(lobe, x == 0 ? Toon.Mix(orange, Butter, 0.2f) : orange);
            }
            using var door = Draw.Arch(0, 10, 96, 140);
            t.Shape(door, Wood);
            t.Line(0.45f, (0, 16), (0, 140));
            using var w1 = Draw.Poly(8f, (-150, 200), (-100, 200), (-125, 250));
            WindowFrame(t, w1, Toon.Shade(orange));
            using var w2 = Draw.Poly(8f, (100, 200), (150, 200), (125, 250));
            WindowFrame(t, w2, Toon.Shade(orange));
            BirdHole(t, 0, 240, 28, Butter, perch: false);
        });
        house.Part("light", "root", t =>
        {
            using var w1 = Draw.Poly(8f, (-150, 200), (-100, 200), (-125, 250));
            WindowLight(t, w1, bars: false);
            using var w2 = Draw.Poly(8f, (100, 200), (150, 200), (125, 250));
            WindowLight(t, w2, bars: false);
        });
        house.Part("stem", "stem", t =>
        {
            // Starts at y 320, below the lobes' top at 338, so the stem stays rooted in the
            // pumpkin with no gap.
            using var stem = Draw.Poly(10f, (-22, 320), (22, 320), (30, 390), (2, 400), (-14, 380));
            t.Shape(stem, new SKColor(0x8E, 0xB8, 0x6A));
        });
        house.Part("vine", "vine", t =>
        {
            using var leaf = Draw.Poly(18f, (30, 360), (120, 380), (150, 420), (80, 420));
            t.Shape(leaf, Leaf);
            t.Line(0.4f, (40, 366), (120, 406));
            t.Line(0.6f, (20, 370), (10, 420), (30, 440));
        });
        return house
            .Pulse("root", 1.02f, 0.98f, 2)
            .Sway("vine", 8f, 1)
            .Glow("light", 0.3f, 2, 0.25f);
    }
}
