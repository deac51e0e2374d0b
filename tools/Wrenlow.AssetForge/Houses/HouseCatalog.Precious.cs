/*
 * Builds house designs 16 to 20, one method per house, for the catalog's list to call. A builder
 * creates the HouseDesign, declares its bones, adds parts as drawing callbacks that ride on a
 * named bone, then chains the idle motions and returns the result. Strings tie these steps
 * together: Sway, Bob and Pulse name a bone, while Glow names a part, so a rename must reach each
 * use in the method. Bones and shapes share one coordinate space, with x 0 at the house's middle,
 * y 0 at the ground and y growing upward. Within a callback, later shapes cover earlier ones.
 */
using SkiaSharp;
using static Wrenlow.AssetForge.Houses.HouseKit;

namespace Wrenlow.AssetForge.Houses;

// Houses 16 to 20, the precious ones: gold trim and a twinkle that comes and goes.
public static partial class HouseCatalog
{
    /// <summary>
    /// Hangs the whole design from the balloon bone: the sandbag bone is its child and the twinkle
    /// part rides on it too, so a single Bob carries basket, envelope, bag and sparkles together
    /// while the bag adds its own sway. The other houses here attach their twinkle to root, since
    /// their main building does not move.
    /// </summary>
    static HouseDesign BalloonBasket()
    {
        var house = new HouseDesign(16, "hot-air balloon basket", 5f)
            .Bone("balloon", "root", 0, 160)
            .Bone("sandbag", "balloon", -120, 150);
        house.Part("balloon", "balloon", t =>
        {
            // The ropes go down first so that their raw ends vanish under later shapes: the lower
            // ends at y 160 lie behind the basket, which reaches 170, and the upper ends at 300
            // lie behind the skirt, which spans 286 to 312.
            t.Line(0.6f, (-90, 160), (-120, 300));
            t.Line(0.6f, (90, 160), (120, 300));
            using var envelope = Draw.Poly(90f, (-200, 420), (-120, 300), (120, 300), (200, 420), (170, 580), (0, 640), (-170, 580));
            t.Shape(envelope, Coral);
            // Repeats the envelope's points as the clip path, so both lists must change together.
            // The clip is needed because the decorations overrun the balloon: the band is 420 wide
            // where the envelope is 400, and the stripe reaches from y 270 to 670 against the
            // envelope's 300 to 640.
            using var clip = Draw.Poly(90f, (-200, 420), (-120, 300), (120, 300), (200, 420), (170, 580), (0, 640), (-170, 580));
            t.Canvas.Save();
            t.Canvas.ClipPath(clip, antialias: true);
            using var stripe = Draw.Oval(0, 470, 70, 200);
            t.Shape(stripe, Butter, outlined: false);
            using var band = Draw.Box(0, 400, 420, 34, 0);
            t.Shape(band, Gold, outlined: false);
            t.Canvas.Restore();
            // Redraws the edge because the stripe and band have just painted over the inner half
            // of the outline. It has to follow Restore, or the clip would cut off the outer half
            // of this stroke.
            t.Stroke(clip, t.Outline);
            using var skirt = Draw.Box(0, 286, 150, 26, 10);
            t.Shape(skirt, Gold);
            using var basket = Draw.Poly(20f, (-120, 170), (120, 170), (100, 4), (-100, 4));
            t.Shape(basket, Wood);
            // Gives five slats, at x -70, -35, 0, 35 and 70. The factor 1.15 spreads their tops to
            // follow the flaring basket, so the outermost one runs from 70 at the bottom to 80.5
            // at the top.
            for (var x = -70f; x <= 70f; x += 35f)
                t.Line(0.4f, (x, 12), (x * 1.15f, 166));
            t.Line(0.4f, (-110, 90), (110, 90));
            using var rim = Draw.Box(0, 160, 260, 28, 14);
            t.Shape(rim, DarkWood);
            BirdHole(t, 0, 480, 34, Cream, perch: false);
        });
        house.Part("sandbag", "sandbag", t =>
        {
            t.Line(0.5f, (-120, 150), (-126, 110));
            using var bag = Draw.Oval(-128, 92, 22, 26);
            t.Shape(bag, Cream);
        });
        house.Part("twinkle", "balloon", t => Twinkles(t, (-150, 620, 22), (190, 330, 16), (160, 620, 14)));
        return house
            .Bob("balloon", 0, 24, 1)
            .Sway("sandbag", 10f, 2)
            .Glow("twinkle", 0f, 2);
    }

    /// <summary>
    /// Keeps the lollipop and gumdrop on bones of their own so they can move while the house stands
    /// still. The gumdrop's bone sits at (0, 400), the roof's peak, and its dome starts slightly
    /// lower at 392, which hides the joint.
    /// </summary>
    static HouseDesign CandyHouse()
    {
        var gingerbread = new SKColor(0xD8, 0x96, 0x60);
        var house = new HouseDesign(17, "candy house", 4f)
            .Bone("lollipop", "root", 200, 0)
            .Bone("gumdrop", "root", 0, 400);
        house.Part("house", "root", t =>
        {
            using var body = Draw.Box(0, 0, 320, 260, 24);
            t.Shape(body, gingerbread);
            using var roof = Draw.Poly(20f, (-200, 230), (200, 230), (0, 400));
            t.Shape(roof, Snow);
            // Same points as the roof above, used to hold the candy drops inside it; edit both
            // lists together. As the drops may touch the roof's edge if moved, the outline is
            // stroked again once the clip is lifted.
            using var clip = Draw.Poly(20f, (-200, 230), (200, 230), (0, 400));
            t.Canvas.Save();
            t.Canvas.ClipPath(clip, antialias: true);
            foreach (var (x, y, c) in new[] { (-90f, 270f, Rose), (0f, 300f, Mint), (90f, 270f, Butter), (0f, 360f, Rose) })
            {
                using var drop = Draw.Circle(x, y, 22);
                t.Shape(drop, c);
            }
            t.Canvas.Restore();
            t.Stroke(clip, t.Outline);
            using var door = Draw.Arch(60, 0, 90, 140);
            t.Shape(door, Rose);
            using var cane = Draw.Box(60, 0, 12, 140, 6);
            t.Shape(cane, Snow, outlined: false);
            using var window = Draw.Box(-80, 110, 80, 80, 16);
            WindowFrame(t, window, Snow);
            BirdHole(t, 60, 190, 24, Snow, perch: false);
            // Eleven dots from x -150 to 150 run along y 232 and hide the straight eave at 230,
            // like a line of icing. They are painted after the roof and wall for that reason.
            for (var x = -150f; x <= 150f; x += 30f)
            {
                using var dot = Draw.Circle(x, 232, 9);
                t.Shape(dot, Snow, outlined: false);
            }
            using var trim = Draw.Box(0, 0, 340, 18, 9);
            t.Shape(trim, Gold);
        });
        house.Part("light", "root", t =>
        {
            // Must match the window drawn in the house part, because the glow is laid over that
            // frame from a separate part. Being separate is what lets Glow change the light
            // without fading the wall.
            using var window = Draw.Box(-80, 110, 80, 80, 16);
            WindowLight(t, window);
        });
        house.Part("lollipop", "lollipop", t =>
        {
            using var stick = Draw.Box(200, 0, 12, 200, 5);
            t.Shape(stick, Snow);
            using var candy = Draw.Circle(200, 220, 46);
            t.Shape(candy, Rose);
            // Traces the swirl as 40 points whose angle and radius both grow with i. The last, i =
            // 39, lies at radius 40.95 after 17.55 radians, nearly 2.8 turns, so the line stays
            // inside the candy's radius of 46; more points or a larger step would push it over the
            // rim.
            var spiral = Enumerable.Range(0, 40).Select(i =>
            {
                var a = i * 0.45f;
                var r = i * 1.05f;
                return (200 + r * MathF.Cos(a), 220 + r * MathF.Sin(a));
            }).ToArray();
            t.Stroke(Draw.Open(spiral), t.Outline * 1.3f, Snow);
        });
        house.Part("gumdrop", "gumdrop", t =>
        {
            using var drop = Draw.Dome(0, 392, 40, 52);
            t.Shape(drop, new SKColor(0x8E, 0xD8, 0xB8));
            t.Sparkle(-12, 420, 8, SKColors.White);
        });
        house.Part("twinkle", "root", t => Twinkles(t, (-180, 370, 20), (150, 380, 14), (-190, 100, 12)));
        return house
            .Sway("lollipop", 5f, 1)
            .Pulse("gumdrop", 1.1f, 0.9f, 2)
            .Glow("twinkle", 0f, 2, 0.5f)
            .Glow("light", 0.5f, 1);
    }

    /// <summary>
    /// Puts the telescope and the small star on separate bones, so both move against a fixed
    /// building. The dome's slit, the tube and the telescope bone are placed to agree, so shifting
    /// one means shifting the others.
    /// </summary>
    static HouseDesign Observatory()
    {
        var night = new SKColor(0x8E, 0x9E, 0xDA);
        var house = new HouseDesign(18, "star observatory", 6f)
            .Bone("telescope", "root", 60, 330)
            .Bone("star", "root", -150, 470);
        // Added ahead of the building, whose dome and slit overlap the tube's lower end around
        // (40, 320) to (80, 310). The bone at (60, 330) sits in that same end, away from the lens
        // at x 242.
        house.Part("telescope", "telescope", t =>
        {
            using var tube = Draw.Poly(10f, (40, 320), (70, 350), (230, 480), (250, 440), (80, 310));
            t.Shape(tube, Gold);
            using var lens = Draw.Oval(242, 462, 16, 26);
            t.Shape(lens, Sky);
        });
        house.Part("building", "root", t =>
        {
            using var body = Draw.Box(0, 0, 320, 240, 22);
            t.Shape(body, Cream);
            using var dome = Draw.Dome(0, 230, 175, 150);
            t.Shape(dome, night);
            using var slit = Draw.Poly(8f, (30, 232), (90, 232), (80, 372), (40, 378));
            t.Flat(slit, Hollow, outlined: true);
            // Painted after the dome and slit because it covers where they begin: they start at y
            // 230 and 232, and the ring spans 220 to 246.
            using var ring = Draw.Box(0, 220, 360, 26, 13);
            t.Shape(ring, Gold);
            foreach (var (x, y, s) in new[] { (-90f, 300f, 14f), (-40f, 340f, 10f), (120f, 280f, 11f) })
            {
                // The inner radius is 45 percent of the outer, so a star of 14 gets 6.3. The large
                // star below keeps the same proportion with 40 and 18.
                using var star = Draw.Star(x, y, s, s * 0.45f, 5, 0f);
                t.Shape(star, Butter, outlined: false);
            }
            using var door = Draw.Arch(-70, 0, 90, 140);
            t.Shape(door, night);
            using var window = Draw.Circle(80, 110, 36);
            WindowFrame(t, window, Gold);
            BirdHole(t, -70, 190, 0.6f * 40, Gold, perch: false);
        });
        house.Part("light", "root", t =>
        {
            using var window = Draw.Circle(80, 110, 36);
            WindowLight(t, window);
        });
        house.Part("star", "star", t =>
        {
            // The face is laid out around the star's centre at x -150, with eyes 12 to either side
            // and cheeks 18. Moving the star means moving these and its bone by the same amount.
            using var star = Draw.Star(-150, 470, 40, 18, 5, 0f);
            t.Shape(star, Butter);
            using var eye = Draw.Oval(-162, 472, 4, 6);
            t.Flat(eye, Toon.Ink);
            using var eye2 = Draw.Oval(-138, 472, 4, 6);
            t.Flat(eye2, Toon.Ink);
            using var cheek = Draw.Oval(-168, 460, 6, 3.5f);
            t.Flat(cheek, Rose);
            using var cheek2 = Draw.Oval(-132, 460, 6, 3.5f);
            t.Flat(cheek2, Rose);
        });
        house.Part("twinkle", "root", t => Twinkles(t, (-60, 470, 18), (190, 330, 14), (-200, 340, 12)));
        return house
            .Sway("telescope", 6f, 1)
            .Bob("star", 0, 22, 1)
            .Sway("star", 10f, 2)
            .Glow("twinkle", 0.05f, 3)
            .Glow("light", 0.5f, 1, 0.5f);
    }

    /// <summary>
    /// Only the gem and the shards get bones; the spires, door and trim stay on root. The window
    /// arch appears in both the palace and light parts and has to stay identical.
    /// </summary>
    static HouseDesign CrystalPalace()
    {
        var crystal = new SKColor(0xB4, 0xE4, 0xF4);
        var pink = new SKColor(0xE8, 0xC4, 0xF4);
        var house = new HouseDesign(19, "crystal palace", 4f)
            .Bone("gem", "root", 0, 560)
            .Bone("shards", "root", 0, 0);
        house.Part("palace", "root", t =>
        {
            using var stepBox = Draw.Box(0, 0, 400, 34, 14);
            t.Shape(stepBox, Toon.Mix(Stone, Lilac, 0.3f));
            // The two side spires come first so the tall middle one, which meets them at x -100
            // and 100, keeps its whole outline in front.
            foreach (var (x, w, h, c) in new[] { (-140f, 80f, 300f, pink), (140f, 80f, 300f, pink), (0f, 200f, 430f, crystal) })
            {
                // The shoulders sit 0.6 w below h and the tip 0.4 w above it, so the point is as
                // tall as the spire is wide. For the middle spire, w 200 and h 430 give shoulders
                // at 310 and a tip at 510; the side ones get 252 and 332.
                using var spire = Draw.Poly(10f, (x - w / 2, 30), (x + w / 2, 30), (x + w / 2, h - w * 0.6f), (x, h + w * 0.4f), (x - w / 2, h - w * 0.6f));
                t.Shape(spire, c);
                t.Line(0.4f, (x, 40), (x, h + w * 0.3f));
            }
            using var door = Draw.Arch(0, 30, 90, 150);
            t.Shape(door, Lilac);
            using var window = Draw.Arch(0, 230, 70, 90);
            WindowFrame(t, window, Gold);
            using var trim = Draw.Box(0, 190, 210, 20, 10);
            t.Shape(trim, Gold);
            BirdHole(t, -140, 200, 22, Gold, perch: false);
            BirdHole(t, 140, 200, 22, Gold, perch: false);
        });
        house.Part("light", "root", t =>
        {
            using var window = Draw.Arch(0, 230, 70, 90);
            WindowLight(t, window);
        });
        // One bone at the ground centre carries all three shards, so they grow and shrink as a
        // group. Their tips stand 24 above h, at 114, 134 and 84.
        house.Part("shards", "shards", t =>
        {
            foreach (var (x, h, c) in new[] { (-205f, 90f, crystal), (210f, 110f, pink), (-180f, 60f, pink) })
            {
                using var shard = Draw.Poly(6f, (x - 18, 20), (x + 18, 20), (x + 10, h), (x, h + 24), (x - 10, h));
                t.Shape(shard, c);
            }
        });
        // The gem's lowest point, 520, clears the middle spire's tip at 510, so it appears to
        // float. Bob and Pulse both act on its bone.
        house.Part("gem", "gem", t =>
        {
            using var gem = Draw.Poly(6f, (0, 520), (36, 556), (20, 590), (-20, 590), (-36, 556));
            t.Shape(gem, new SKColor(0xF4, 0x9A, 0xC0));
            t.Line(0.4f, (-36, 556), (36, 556));
        });
        house.Part("twinkle", "root", t => Twinkles(t, (-90, 470, 24), (110, 420, 16), (210, 200, 14), (-220, 160, 12)));
        return house
            .Bob("gem", 0, 18, 1)
            .Pulse("gem", 1.08f, 1.08f, 2)
            .Pulse("shards", 1.0f, 1.06f, 2, 0.5f)
            .Glow("twinkle", 0f, 2)
            .Glow("light", 0.55f, 2);
    }

    /// <summary>
    /// Stacks the temple from the ground up, with each level starting a little below the top of the
    /// one beneath so no gap shows: the second step starts at 30 under a top of 40, and the wall at
    /// 56 under a top of 60.
    /// </summary>
    static HouseDesign GoldenTemple()
    {
        var gold = Gold;
        var red = new SKColor(0xEA, 0x78, 0x70);
        var house = new HouseDesign(20, "golden temple", 5f)
            .Bone("lantern", "root", -190, 290)
            .Bone("lantern2", "root", 190, 290)
            .Bone("crest", "root", 0, 470);
        house.Part("temple", "root", t =>
        {
            using var steps = Draw.Box(0, 0, 440, 40, 12);
            t.Shape(steps, Cream);
            using var steps2 = Draw.Box(0, 30, 380, 30, 12);
            t.Shape(steps2, Cream);
            foreach (var x in new[] { -140f, -50f, 50f, 140f })
            {
                using var pillar = Draw.Box(x, 56, 36, 200, 10);
                t.Shape(pillar, red);
            }
            using var wall = Draw.Box(0, 56, 200, 200, 12);
            t.Shape(wall, Toon.Mix(gold, Cream, 0.45f));
            using var roof = Draw.Poly(16f, (-240, 250), (240, 250), (270, 290), (150, 340), (-150, 340), (-270, 290));
            t.Shape(roof, gold);
            using var roof2 = Draw.Poly(14f, (-160, 336), (160, 336), (180, 370), (0, 450), (-180, 370));
            t.Shape(roof2, gold);
            using var door = Draw.Arch(0, 56, 90, 140);
            t.Shape(door, red);
            t.Line(0.45f, (0, 62), (0, 186));
            BirdHole(t, 0, 390, 26, Cream, perch: false);
            using var window = Draw.Circle(-100, 300, 20);
            WindowFrame(t, window, red);
            using var window2 = Draw.Circle(100, 300, 20);
            WindowFrame(t, window2, red);
        });
        house.Part("light", "root", t =>
        {
            using var window = Draw.Circle(-100, 300, 20);
            WindowLight(t, window, bars: false);
            using var window2 = Draw.Circle(100, 300, 20);
            WindowLight(t, window2, bars: false);
        });
        // Draws both lanterns with one callback body, and the bone name doubles as the part name.
        // The loop variables are new on each pass, so each callback keeps its own x even if it
        // runs after the loop has ended.
        foreach (var (bone, x) in new[] { ("lantern", -190f), ("lantern2", 190f) })
        {
            house.Part(bone, bone, t =>
            {
                t.Line(0.5f, (x, 290), (x, 262));
                // The oval spans y 200 to 264, covering the cord's end at 262, and the tassel's
                // top at 204 overlaps its lower edge, so the pieces stay joined.
                using var lantern = Draw.Oval(x, 232, 26, 32);
                t.Shape(lantern, red);
                using var band = Draw.Box(x, 226, 54, 10, 5);
                t.Shape(band, gold, outlined: false);
                using var tassel = Draw.Box(x, 178, 10, 26, 4);
                t.Shape(tassel, gold);
            });
        }
        house.Part("crest", "crest", t =>
        {
            using var flame = Draw.Poly(12f, (0, 540), (30, 500), (20, 466), (-20, 466), (-30, 500));
            t.Shape(flame, Toon.Mix(gold, Snow, 0.2f));
            using var pearl = Draw.Circle(0, 500, 14);
            t.Shape(pearl, red);
        });
        house.Part("twinkle", "root", t => Twinkles(t, (-230, 400, 20), (220, 420, 16), (60, 540, 14)));
        // The trailing 0.5 is the only difference between the two lantern calls; without it both
        // would have the same motion settings.
        return house
            .Sway("lantern", 8f, 1)
            .Sway("lantern2", 8f, 1, 0.5f)
            .Pulse("crest", 1.1f, 1.1f, 2)
            .Glow("twinkle", 0f, 2, 0.25f)
            .Glow("light", 0.5f, 1);
    }
}
