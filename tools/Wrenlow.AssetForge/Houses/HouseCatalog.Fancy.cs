/*
 * Builds five animated house designs, one per method. Each method names its bones with a parent
 * and a position, adds parts whose callbacks draw on a named bone, and ends by chaining the
 * movements. Those steps are linked only by strings, so a renamed bone or part must be changed in
 * its movement call too. Drawings are laid out around x = 0 with y rising from the ground at 0,
 * and within a callback later shapes cover earlier ones. Lit windows and glints are parts of their
 * own, so that Glow can address them apart from the walls.
 */
using SkiaSharp;
using static Wrenlow.AssetForge.Houses.HouseKit;

namespace Wrenlow.AssetForge.Houses;

// Houses 11 to 15: the castle tower, the boat house, the greenhouse, the cake house, the clock tower.
public static partial class HouseCatalog
{
    static HouseDesign CastleTower()
    {
        var house = new HouseDesign(11, "castle tower", 4f)
            .Bone("flag", "root", 60, 540)
            .Bone("flag2", "root", -170, 330);
        house.Part("castle", "root", t =>
        {
            using var wall = Draw.Box(-120, 0, 180, 240, 14);
            t.Shape(wall, Stone);
            // Merlons start at 226, 14 below the wall's top at 240, so no gap shows between them.
            foreach (var x in new[] { -190f, -140f, -90f, -40f })
            {
                using var merlon = Draw.Box(x, 226, 34, 40, 8);
                t.Shape(merlon, Stone);
            }
            // The tower's left side is at x = -40, over the wall's right edge at -30, so it must
            // be drawn after the wall and merlons to hide the join.
            using var tower = Draw.Box(60, 0, 200, 420, 18);
            t.Shape(tower, Toon.Mix(Stone, Lilac, 0.25f));
            using var roof = Draw.Poly(14f, (-60, 410), (180, 410), (60, 550));
            t.Shape(roof, Lilac);
            using var door = Draw.Arch(60, 0, 100, 150);
            t.Shape(door, Wood);
            t.Line(0.45f, (40, 8), (40, 140));
            t.Line(0.45f, (80, 8), (80, 140));
            using var window = Draw.Arch(60, 240, 64, 90);
            WindowFrame(t, window, Cream);
            BirdHole(t, -120, 140, 32, Cream);
            foreach (var (x, y) in new[] { (0f, 200f), (110f, 330f), (-150f, 60f) })
            {
                using var brick = Draw.Box(x, y, 40, 18, 6);
                t.Shape(brick, Toon.Shade(Stone), outlined: false);
            }
        });
        house.Part("light", "root", t =>
        {
            // Repeats the arch from the castle part. If the window is moved or resized, both must
            // change or the light will no longer fit its frame.
            using var window = Draw.Arch(60, 240, 64, 90);
            WindowLight(t, window);
        });
        house.Part("flag", "flag", t => Pennant(t, 60, 540, 70, 36, Coral));
        house.Part("flag2", "flag2", t => Pennant(t, -170, 262, 70, 28, Sky));
        return house
            .Sway("flag", 7f, 2)
            .Sway("flag2", 9f, 2, 0.3f)
            .Glow("light", 0.45f, 1);
    }

    /// <summary>
    /// The sail hangs from the boat bone and the cabin light is drawn on it, so both go along when
    /// the boat sways. The water has its own bone under the root and moves separately.
    /// </summary>
    static HouseDesign BoatHouse()
    {
        var hull = new SKColor(0x86, 0xB4, 0xE0);
        var house = new HouseDesign(12, "boat house", 4f)
            .Bone("boat", "root", 0, 0)
            .Bone("sail", "boat", 164, 200)
            .Bone("wave", "root", 0, 20);
        house.Part("wave", "wave", t =>
        {
            using var water = Draw.Box(0, 0, 470, 60, 30);
            t.Shape(water, new SKColor(0xA8, 0xDC, 0xF0));
            // Five crests, from -180 to 180 in steps of 90; the end value is included.
            for (var x = -180f; x <= 180f; x += 90f)
                t.Line(0.45f, (x - 26, 36), (x, 46), (x + 26, 36));
        });
        house.Part("boat", "boat", t =>
        {
            using var cabin = Draw.Box(-30, 120, 200, 150, 20);
            t.Shape(cabin, Cream);
            using var cabinRoof = Draw.Box(-30, 260, 240, 30, 14);
            t.Shape(cabinRoof, Coral);
            using var window = Draw.Circle(-80, 200, 28);
            WindowFrame(t, window, Wood);
            BirdHole(t, 20, 196, 30, Wood, perch: false);
            // Comes after the cabin, whose foot at 120 lies below the hull's top edge at 150, so
            // the cabin seems to stand inside the boat.
            using var hullShape = Draw.Poly(30f, (-230, 150), (230, 150), (170, 30), (-170, 30));
            t.Shape(hullShape, hull);
            using var band = Draw.Box(0, 110, 420, 22, 10);
            t.Shape(band, Snow);
            foreach (var x in new[] { -120f, 0f, 120f })
            {
                using var port = Draw.Circle(x, 74, 14);
                t.Shape(port, Butter);
            }
            using var mast = Draw.Box(150, 150, 12, 250, 5);
            t.Shape(mast, DarkWood);
        });
        house.Part("light", "boat", t =>
        {
            // Same circle as the cabin window; keep the two in step.
            using var window = Draw.Circle(-80, 200, 28);
            WindowLight(t, window);
        });
        house.Part("sail", "sail", t =>
        {
            // The lower left corner, (164, 200), is also the sail bone's position, so moving the
            // sail means moving the bone as well.
            using var sail = Draw.Poly(16f, (164, 390), (164, 200), (270, 200));
            t.Shape(sail, Snow);
            // At y = 260 the sail's slanted edge is near x = 236, so the stripe's corner at 226
            // stays on the cloth.
            using var stripe = Draw.Poly(6f, (164, 300), (164, 260), (226, 260));
            t.Shape(stripe, Rose, outlined: false);
            using var flag = Draw.Poly(4f, (150, 396), (150, 430), (106, 413));
            t.Shape(flag, Coral);
        });
        return house
            .Sway("boat", 3f, 1)
            .Bob("wave", 14, 0, 1, 0.25f)
            .Sway("sail", 2f, 2)
            .Glow("light", 0.5f, 1);
    }

    static HouseDesign Greenhouse()
    {
        var glass = new SKColor(0xC8, 0xEE, 0xE4);
        var house = new HouseDesign(13, "greenhouse", 5f)
            .Bone("flower", "root", -90, 60)
            .Bone("flower2", "root", 100, 60)
            .Bone("vane", "root", 0, 380);
        house.Part("frame", "root", t =>
        {
            using var bed = Draw.Box(0, 0, 420, 50, 14);
            t.Shape(bed, DarkWood);
            using var body = Draw.Poly(18f, (-190, 40), (190, 40), (190, 220), (0, 350), (-190, 220));
            t.Shape(body, glass.WithAlpha(230));
            // The bars stop just below the sloping roof. At x = 95 the slope is at 285 and the bar
            // ends at 282; at the centre the ridge is at 350 and the bar ends at 345.
            foreach (var x in new[] { -95f, 0f, 95f })
                t.Line(0.6f, (x, 44), (x, x == 0 ? 345 : 282));
            t.Line(0.6f, (-190, 140), (190, 140));
            t.Line(0.6f, (-190, 220), (0, 350), (190, 220));
            using var door = Draw.Box(0, 44, 80, 140, 10);
            t.Flat(door, Toon.Mix(glass, Leaf, 0.4f), outlined: true);
            BirdHole(t, 0, 262, 26, Snow, perch: false);
        });
        // Kept out of the frame part because Glow at the end refers to it by name.
        house.Part("shine", "root", t =>
        {
            using var shine = Draw.Poly(8f, (-170, 190), (-150, 190), (-110, 60), (-130, 60));
            t.Flat(shine, SKColors.White.WithAlpha(170));
            using var shine2 = Draw.Poly(8f, (120, 200), (134, 200), (164, 120), (150, 120));
            t.Flat(shine2, SKColors.White.WithAlpha(170));
        });
        // One callback draws both flowers. Each pass has its own bone, x and petal variables, so a
        // callback keeps its flower's values even if it runs after the loop.
        foreach (var (bone, x, petal) in new[] { ("flower", -90f, Rose), ("flower2", 100f, Butter) })
        {
            house.Part(bone, bone, t =>
            {
                t.Line(0.6f, (x, 50), (x, 118));
                using var leaf = Draw.Oval(x + 16, 80, 16, 8);
                t.Shape(leaf, Leaf);
                for (var i = 0; i < 5; i++)
                {
                    // Five petals, 72 degrees apart, starting straight up: the first is centred at
                    // (x, 143), 17 above the flower's middle at 126.
                    var a = i * MathF.PI * 2 / 5 + MathF.PI / 2;
                    using var p = Draw.Circle(x + 17 * MathF.Cos(a), 126 + 17 * MathF.Sin(a), 13);
                    t.Shape(p, petal);
                }
                // Drawn last to cover the place where the petals meet.
                using var heart = Draw.Circle(x, 126, 10);
                t.Shape(heart, Gold);
            });
        }
        house.Part("vane", "vane", t => Vane(t, 0, 390, new SKColor(0xE0, 0xB0, 0x70)));
        return house
            .Sway("flower", 8f, 1)
            .Sway("flower2", 8f, 1, 0.5f)
            .Sway("vane", 16f, 1, 0.25f)
            .Glow("shine", 0.3f, 1);
    }

    static HouseDesign CakeHouse()
    {
        var sponge = new SKColor(0xFF, 0xE0, 0xB0);
        var icing = new SKColor(0xFF, 0xC4, 0xD6);
        var house = new HouseDesign(14, "cake house", 4f)
            .Bone("cherry", "root", 0, 410)
            .Bone("candle", "root", -100, 330);
        house.Part("cake", "root", t =>
        {
            using var plate = Draw.Box(0, 0, 440, 26, 13);
            t.Shape(plate, Snow);
            using var low = Draw.Box(0, 20, 380, 180, 30);
            t.Shape(low, sponge);
            // The top corners match the lower tier, whose edges are at x = ±190 and whose top is
            // at 200; the remaining points make the uneven lower edge.
            using var drip = Draw.Poly(14f, (-190, 200), (190, 200), (190, 160), (150, 150), (120, 170), (70, 140), (20, 168),
                (-30, 150), (-80, 170), (-130, 146), (-190, 165));
            t.Shape(drip, icing);
            // The upper tier starts at 190, inside the icing, and is drawn over it so that the
            // tiers join without a gap. Its own icing below follows its corners at x = ±140, y =
            // 340.
            using var top = Draw.Box(0, 190, 280, 150, 26);
            t.Shape(top, sponge);
            using var drip2 = Draw.Poly(12f, (-140, 340), (140, 340), (140, 300), (100, 290), (60, 310), (0, 286), (-60, 308), (-140, 296));
            t.Shape(drip2, Snow);
            using var door = Draw.Arch(-90, 20, 80, 120);
            t.Shape(door, new SKColor(0xC8, 0x84, 0x5E));
            using var window = Draw.Circle(90, 90, 32);
            WindowFrame(t, window, icing);
            BirdHole(t, 30, 250, 30, icing, perch: false);
            foreach (var (x, y, c) in new[] { (-40f, 60f, Mint), (10f, 110f, Sky), (-150f, 120f, Butter), (150f, 40f, Lilac), (-100f, 230f, Mint), (100f, 240f, Butter) })
            {
                using var sprinkle = Draw.Box(x, y, 22, 9, 4.5f);
                t.Shape(sprinkle, c, outlined: false);
            }
        });
        house.Part("light", "root", t =>
        {
            // Same circle as the framed window in the cake part, so a change to one must be made
            // to the other.
            using var window = Draw.Circle(90, 90, 32);
            WindowLight(t, window);
        });
        house.Part("candle", "candle", t =>
        {
            // The candle's foot is at its bone's position and 10 units below the cake's top at
            // 340, so it looks pushed into the icing when it sways.
            using var candle = Draw.Box(-100, 330, 24, 70, 6);
            t.Shape(candle, Sky);
            using var drop = Draw.Oval(-100, 420, 11, 17);
            t.Shape(drop, new SKColor(0xFF, 0xB8, 0x50));
        });
        house.Part("cherry", "cherry", t =>
        {
            t.Line(0.6f, (0, 400), (14, 450), (36, 470));
            // The fruit reaches up to 414, so drawing it after the stem hides the stem's start at
            // 400.
            using var cherry = Draw.Circle(0, 380, 34);
            t.Shape(cherry, new SKColor(0xEE, 0x5A, 0x6A));
        });
        return house
            .Sway("candle", 5f, 3)
            .Pulse("cherry", 1.08f, 0.94f, 2)
            .Glow("light", 0.5f, 1);
    }

    static HouseDesign ClockTower()
    {
        var brick = new SKColor(0xE6, 0x9C, 0x84);
        var house = new HouseDesign(15, "clock tower", 4f)
            .Bone("hand", "root", 0, 370)
            .Bone("pendulum", "root", 0, 250);
        house.Part("tower", "root", t =>
        {
            using var baseBox = Draw.Box(0, 0, 400, 60, 16);
            t.Shape(baseBox, Stone);
            using var tower = Draw.Box(0, 50, 280, 420, 18);
            t.Shape(tower, brick);
            using var roof = Draw.Poly(14f, (-190, 460), (190, 460), (0, 600));
            t.Shape(roof, Sky);
            using var face = Draw.Circle(0, 370, 84);
            t.Shape(face, Cream);
            for (var i = 0; i < 12; i++)
            {
                // Twelve marks, 30 degrees apart, each running from 60 to 70 units from the
                // centre, inside the face's radius of 84. Mark 0 points right, from (60, 370) to
                // (70, 370).
                var a = i * MathF.PI / 6;
                t.Line(0.5f, (60 * MathF.Cos(a), 370 + 60 * MathF.Sin(a)), (70 * MathF.Cos(a), 370 + 70 * MathF.Sin(a)));
            }
            // The opening behind the pendulum, 60 units to each side of the centre. With a bob of
            // radius 26, that leaves 34 units for the swing each way.
            using var shaft = Draw.Arch(0, 90, 120, 180);
            t.Flat(shaft, Hollow, outlined: true);
            BirdHole(t, 0, 505, 22, Cream, perch: false);
        });
        house.Part("pendulum", "pendulum", t =>
        {
            // The rod starts at the bone's position, (0, 250), and the bob hangs 110 below it.
            t.Line(0.6f, (0, 250), (0, 150));
            using var bob = Draw.Circle(0, 140, 26);
            t.Shape(bob, Gold);
        });
        // Both clock hands belong to one part on one bone at the face's centre, so they move
        // together and keep their angle. The pin comes last to cover where they meet.
        house.Part("hand", "hand", t =>
        {
            using var hand = Draw.Poly(4f, (-6, 366), (6, 366), (4, 430), (-4, 430));
            t.Shape(hand, Toon.Ink);
            using var hand2 = Draw.Poly(4f, (0, 364), (0, 376), (46, 372), (46, 368));
            t.Shape(hand2, Toon.Ink);
            using var pin = Draw.Circle(0, 370, 9);
            t.Shape(pin, Gold);
        });
        return house
            .Sway("pendulum", 16f, 2)
            .Sway("hand", 5f, 4)
            .Pulse("root", 1.0f, 1.015f, 2);
    }
}
