/*
 * Holds the finished list of houses and the builders for the first five. Creating the list runs
 * the builders, including those in the class's other parts, and keeps the designs they return. A
 * builder goes from bones to parts to motions, and its drawing callbacks capture local colours, so
 * those values live as long as the design does. Shapes overlap on purpose to hide joints, which
 * makes the order of the calls inside a callback part of the picture.
 */
using SkiaSharp;
using static Wrenlow.AssetForge.Houses.HouseKit;

namespace Wrenlow.AssetForge.Houses;

/// <summary>
/// The twenty houses in shop order. Houses 16 to 20 are the precious ones: gold trim and twinkles.
/// Each house stands on its ground centre, about 480 px wide, and has its own mix of idle motions.
/// </summary>
public static partial class HouseCatalog
{
    /// <summary>
    /// Filled once, when the class is first initialised, so callers share the same design objects
    /// and an exception in any builder would surface as a failure to initialise the type. The
    /// position follows the number given to HouseDesign, such as Windmill with number 6 at index 5;
    /// a new or moved house needs both kept in step.
    /// </summary>
    public static readonly IReadOnlyList<HouseDesign> All =
    [
        WoodenBirdhouse(), MushroomHouse(), TeapotHouse(), StumpHouse(), Lighthouse(),
        Windmill(), Bakery(), Pagoda(), Igloo(), PumpkinHouse(),
        CastleTower(), BoatHouse(), Greenhouse(), CakeHouse(), ClockTower(),
        BalloonBasket(), CandyHouse(), Observatory(), CrystalPalace(), GoldenTemple(),
    ];

    /// <summary>
    /// The smoke bone at (105, 345) lies inside the chimney cap, which spans y 340 to 360, so the
    /// puff appears to come out of it. Moving the chimney means moving the bone and the Puff
    /// coordinates as well.
    /// </summary>
    static HouseDesign WoodenBirdhouse()
    {
        var house = new HouseDesign(1, "wooden birdhouse", 4f)
            .Bone("smoke", "root", 105, 345)
            .Bone("sign", "root", 172, 205);
        house.Part("chimney", "root", t =>
        {
            using var c = Draw.Box(105, 250, 46, 100, 8);
            t.Shape(c, Coral);
            using var cap = Draw.Box(105, 340, 62, 20, 8);
            t.Shape(cap, Toon.Shade(Coral));
        });
        house.Part("body", "root", t =>
        {
            using var post = Draw.Box(0, 0, 330, 34, 14);
            t.Shape(post, Stone);
            using var body = Draw.Poly(16f, (-150, 26), (150, 26), (150, 250), (0, 350), (-150, 250));
            t.Shape(body, Wood);
            // Four plank lines at y 80, 134, 188 and 242; the next would be 296, past the limit.
            // They stop 10 short of the walls at x 150, and the window and bird hole are painted
            // afterwards so that no plank crosses them.
            for (var y = 80; y < 260; y += 54)
                t.Line(0.45f, (-140, y), (140, y));
            using var frame = Draw.Box(-82, 62, 66, 66, 14);
            WindowFrame(t, frame, Cream);
            BirdHole(t, 30, 196, 44, Cream);
        });
        house.Part("light", "root", t =>
        {
            using var frame = Draw.Box(-82, 62, 66, 66, 14);
            WindowLight(t, frame);
        });
        house.Part("roof", "root", t =>
        {
            // Six points trace a bent band, up over the outer peak at 384 and back under the inner
            // one at 338, so the gable stays visible beneath the roof instead of being filled in.
            using var roof = Draw.Poly(14f, (-200, 222), (0, 384), (200, 222), (176, 198), (0, 338), (-176, 198));
            t.Shape(roof, Coral);
            using var knob = Draw.Circle(0, 392, 16);
            t.Shape(knob, Butter);
        });
        house.Part("sign", "sign", t =>
        {
            // Both cords start at the sign's bone, (172, 205), which keeps their upper ends in
            // place while the heart swings below.
            t.Line(0.5f, (172, 205), (160, 150));
            t.Line(0.5f, (172, 205), (184, 150));
            using var heart = Heart(172, 128, 30);
            t.Shape(heart, Rose);
        });
        house.Part("puff", "smoke", t => Puff(t, 105, 345, 30));
        return house
            .Sway("sign", 9f, 1)
            .Glow("light", 0.45f, 1, 0.5f)
            .Puff("smoke", "puff", 0.05f, 0.7f, 18f, 120f);
    }

    /// <summary>
    /// Puts the cap on its own bone so it can squash and stretch over a still stem. The stem
    /// reaches 280 while the cap begins near 218, and that overlap keeps the join covered as the
    /// cap changes size.
    /// </summary>
    static HouseDesign MushroomHouse()
    {
        var cap = new SKColor(0xEE, 0x6F, 0x6A);
        var house = new HouseDesign(2, "mushroom house", 5f)
            .Bone("cap", "root", 0, 250)
            .Bone("sprout", "root", -150, 40);
        house.Part("stem", "root", t =>
        {
            using var stem = Draw.Poly(60f, (-130, 0), (130, 0), (112, 280), (-112, 280));
            t.Shape(stem, Cream);
            using var door = Draw.Arch(40, 0, 84, 130);
            t.Shape(door, Wood);
            t.Line(0.45f, (40, 8), (40, 118));
            using var knob = Draw.Circle(62, 60, 7);
            t.Flat(knob, Toon.Ink);
            using var window = Draw.Circle(-62, 150, 34);
            WindowFrame(t, window, Wood);
        });
        house.Part("light", "root", t =>
        {
            using var window = Draw.Circle(-62, 150, 34);
            WindowLight(t, window);
        });
        house.Part("cap", "cap", t =>
        {
            using var dome = Draw.Poly(70f, (-230, 230), (230, 230), (170, 380), (0, 440), (-170, 380));
            t.Shape(dome, cap);
            // The spots are flattened to 0.8 of their width, so a radius of 30 becomes 24 in
            // height. No clip is set here, unlike on the lighthouse stripes, so their coordinates
            // alone keep them inside the cap.
            foreach (var (x, y, r) in new[] { (-120f, 320f, 30f), (40f, 380f, 24f), (140f, 290f, 26f), (-30f, 290f, 18f) })
            {
                using var spot = Draw.Oval(x, y, r, r * 0.8f);
                t.Shape(spot, Cream, outlined: false);
            }
            using var rim = Draw.Box(0, 218, 440, 30, 15);
            t.Shape(rim, Toon.Shade(cap));
            BirdHole(t, 60, 320, 30, Cream, perch: false);
        });
        house.Part("sprout", "sprout", t =>
        {
            t.Line(0.7f, (-150, 0), (-150, 40));
            using var left = Draw.Oval(-172, 50, 24, 12);
            t.Shape(left, Leaf);
            using var right = Draw.Oval(-128, 56, 24, 12);
            t.Shape(right, Leaf);
        });
        return house
            .Pulse("cap", 1.04f, 0.96f, 2)
            .Sway("sprout", 12f, 1)
            .Glow("light", 0.4f, 2);
    }

    /// <summary>
    /// Handle and spout are added ahead of the pot, whose body reaches x 190 on both sides and so
    /// overlaps their inner ends. The steam bone at (228, 290) sits in the mouth of the spout.
    /// </summary>
    static HouseDesign TeapotHouse()
    {
        var pot = new SKColor(0x9C, 0xCF, 0xE6);
        var house = new HouseDesign(3, "teapot house", 4f)
            .Bone("lid", "root", 0, 330)
            .Bone("steam", "root", 228, 290);
        house.Part("handle", "root", t =>
        {
            using var outer = Draw.Oval(-200, 205, 70, 95);
            using var hole = Draw.Oval(-200, 205, 40, 65);
            // Cuts the inner oval out of the outer one, leaving a ring 30 thick with the
            // background showing through. Painting a second oval on top would need a colour for
            // the hole. The result is a separate path, hence its own using.
            using var ring = outer.Op(hole, SKPathOp.Difference);
            t.Shape(ring, Toon.Shade(pot));
        });
        house.Part("spout", "root", t =>
        {
            using var spout = Draw.Poly(18f, (120, 110), (180, 140), (236, 262), (262, 280), (236, 298), (200, 270), (130, 210));
            t.Shape(spout, pot);
        });
        house.Part("pot", "root", t =>
        {
            using var foot = Draw.Box(0, 0, 220, 30, 12);
            t.Shape(foot, Toon.Shade(pot));
            using var body = Draw.Oval(0, 175, 190, 160);
            t.Shape(body, pot);
            // The band's half width of 165 just fits the round body, which is about 168 wide on
            // either side at y 100; a wider or lower band would stick out. The dots sit at 113,
            // the middle of its 26 height.
            using var band = Draw.Box(0, 100, 330, 26, 13);
            t.Shape(band, Rose);
            foreach (var x in new[] { -110f, 0f, 110f })
            {
                using var dot = Draw.Circle(x, 113, 7);
                t.Flat(dot, Cream);
            }
            BirdHole(t, 30, 215, 46, Cream);
            using var window = Draw.Oval(-100, 210, 28, 34);
            WindowFrame(t, window, Cream);
        });
        house.Part("light", "root", t =>
        {
            using var window = Draw.Oval(-100, 210, 28, 34);
            WindowLight(t, window, bars: false);
        });
        // The rim starts at 308 while the pot's body reaches 335, an overlap of 27. That is more
        // than the lid's bob of 8, so no gap opens when it moves.
        house.Part("lid", "lid", t =>
        {
            using var lid = Draw.Dome(0, 318, 120, 60);
            t.Shape(lid, pot);
            using var rim = Draw.Box(0, 308, 260, 22, 11);
            t.Shape(rim, Rose);
            using var knob = Draw.Circle(0, 390, 22);
            t.Shape(knob, Butter);
        });
        house.Part("puff", "steam", t => Puff(t, 228, 290, 24, Snow));
        return house
            .Bob("lid", 0, 8, 2)
            .Puff("steam", "puff", 0.1f, 0.6f, 40f, 110f)
            .Glow("light", 0.5f, 1);
    }

    /// <summary>
    /// Makes the leaf bone a child of the branch bone, so the leaves follow the branch and add
    /// their own quicker sway. There is no window here: the lantern's glow part takes the place the
    /// light part has in the other houses of this file.
    /// </summary>
    static HouseDesign StumpHouse()
    {
        var bark = new SKColor(0xB8, 0x86, 0x5C);
        var house = new HouseDesign(4, "treehouse stump", 6f)
            .Bone("branch", "root", 120, 300)
            .Bone("leaf", "branch", 215, 400)
            .Bone("lantern", "root", -150, 250);
        // Comes before the stump, which is 150 wide on either side at its top and so overlaps the
        // branch's cut end at x 100.
        house.Part("branch", "branch", t =>
        {
            using var branch = Draw.Poly(14f, (100, 280), (130, 300), (220, 392), (202, 410), (100, 320));
            t.Shape(branch, bark);
        });
        house.Part("leaf", "leaf", t =>
        {
            using var leaves = Draw.Oval(226, 420, 56, 40);
            t.Shape(leaves, Leaf);
            using var leaf2 = Draw.Oval(180, 440, 36, 28);
            t.Shape(leaf2, Toon.Mix(Leaf, Butter, 0.3f));
        });
        house.Part("stump", "root", t =>
        {
            using var roots = Draw.Poly(20f, (-210, 0), (210, 0), (160, 50), (-160, 50));
            t.Shape(roots, Toon.Shade(bark));
            using var stump = Draw.Poly(40f, (-170, 20), (170, 20), (150, 330), (-150, 330));
            t.Shape(stump, bark);
            using var top = Draw.Oval(0, 330, 152, 42);
            t.Shape(top, new SKColor(0xF0, 0xD0, 0x96));
            using var ring = Draw.Oval(0, 330, 90, 22);
            t.Stroke(ring, t.Outline * 0.45f);
            t.Line(0.45f, (-120, 80), (-110, 200));
            t.Line(0.45f, (110, 60), (120, 180));
            using var door = Draw.Arch(20, 20, 100, 150);
            t.Shape(door, Hollow);
            // Leaves a dark margin of the Hollow arch showing around the wood: 8 at both sides and
            // 14 at the top, from 100 by 150 against 84 by 136.
            using var doorWood = Draw.Arch(20, 20, 84, 136);
            t.Shape(doorWood, Wood);
            t.Line(0.45f, (4, 28), (4, 140));
            t.Line(0.45f, (36, 28), (36, 140));
            BirdHole(t, 10, 250, 34, new SKColor(0xF0, 0xD0, 0x96), perch: false);
            // Belongs to the stump and not to the lantern, so the hook stays still while the
            // lantern swings beneath it from (-150, 250).
            using var hook = Draw.Box(-150, 258, 40, 12, 6);
            t.Shape(hook, DarkWood);
        });
        house.Part("lantern", "lantern", t =>
        {
            t.Line(0.5f, (-150, 250), (-150, 215));
            using var glass = Draw.Box(-150, 150, 40, 64, 10);
            t.Shape(glass, Lamp);
            using var top = Draw.Poly(6f, (-168, 212), (-132, 212), (-150, 230));
            t.Shape(top, Toon.Ink);
            using var bottom = Draw.Box(-150, 142, 48, 12, 6);
            t.Shape(bottom, Toon.Ink);
        });
        // Rides on the lantern's bone so the light swings with the glass, yet is a part of its own
        // so Glow can fade it without fading the metal. Its centre at y 182 is the middle of the
        // glass, 150 + 64 / 2.
        house.Part("glow", "lantern", t =>
        {
            using var halo = Draw.Circle(-150, 182, 46);
            t.Flat(halo, Lamp.WithAlpha(90));
            using var flame = Draw.Oval(-150, 182, 10, 16);
            t.Flat(flame, new SKColor(0xFF, 0xB0, 0x50));
        });
        return house
            .Sway("branch", 3f, 1)
            .Sway("leaf", 6f, 2)
            .Sway("lantern", 7f, 1, 0.25f)
            .Glow("glow", 0.35f, 3);
    }

    /// <summary>
    /// Uses the name beam for both a bone and a part: Glow fades the part while Pulse scales the
    /// bone. Renaming either one means checking which of the two calls depends on it.
    /// </summary>
    static HouseDesign Lighthouse()
    {
        var red = new SKColor(0xEE, 0x7C, 0x76);
        var house = new HouseDesign(5, "lighthouse", 4f)
            .Bone("beam", "root", 0, 520)
            .Bone("flag", "root", 0, 590);
        house.Part("tower", "root", t =>
        {
            using var rock = Draw.Poly(30f, (-220, 0), (220, 0), (170, 70), (-180, 60));
            t.Shape(rock, Stone);
            using var tower = Draw.Poly(18f, (-130, 40), (130, 40), (90, 450), (-90, 450));
            t.Shape(tower, Cream);
            // Same points as the tower, kept in step with it by hand. The stripes are plain boxes
            // 300 wide, while the tower tapers from 260 to 180, so the clip is what gives them
            // slanted ends.
            using var clip = Draw.Poly(18f, (-130, 40), (130, 40), (90, 450), (-90, 450));
            t.Canvas.Save();
            t.Canvas.ClipPath(clip, antialias: true);
            foreach (var y in new[] { 120f, 290f })
            {
                using var stripe = Draw.Box(0, y, 300, 80, 0);
                t.Shape(stripe, red, outlined: false);
            }
            t.Canvas.Restore();
            // The stripes covered the inner half of the tower's outline, so it is drawn again
            // here, after Restore so the clip does not trim it.
            t.Stroke(clip, t.Outline);
            BirdHole(t, 0, 250, 36, Cream);
            using var door = Draw.Arch(0, 40, 80, 100);
            t.Shape(door, Wood);
            using var deck = Draw.Box(0, 444, 240, 26, 12);
            t.Shape(deck, red);
        });
        house.Part("lamp", "root", t =>
        {
            using var room = Draw.Box(0, 466, 130, 94, 20);
            WindowFrame(t, room, Stone);
            using var roof = Draw.Poly(10f, (-92, 552), (92, 552), (0, 610));
            t.Shape(roof, red);
        });
        house.Part("light", "root", t =>
        {
            using var room = Draw.Box(0, 466, 130, 94, 20);
            WindowLight(t, room);
        });
        house.Part("beam", "beam", t =>
        {
            // The two beams mirror each other across x 0 and widen from 28 at the lamp to 130 at
            // the far end. The bone's height of 520 is the midpoint of the narrow end, 506 to 534,
            // so scaling keeps them centred on the lamp.
            using var beam = Draw.Poly(20f, (0, 534), (260, 600), (270, 470), (0, 506));
            t.Flat(beam, Lamp.WithAlpha(110));
            using var beam2 = Draw.Poly(20f, (0, 534), (-260, 600), (-270, 470), (0, 506));
            t.Flat(beam2, Lamp.WithAlpha(110));
        });
        house.Part("flag", "flag", t => Pennant(t, 0, 606, 56, 30, Sky));
        return house
            .Glow("beam", 0.1f, 2)
            .Glow("light", 0.55f, 2)
            .Pulse("beam", 1.08f, 1.0f, 2)
            .Sway("flag", 6f, 1);
    }
}
