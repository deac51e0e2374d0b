/*
 * Thirty private factory methods each build one SceneDesign from a number, a name, a list of
 * elements and a drift effect, and All gathers them once. A list starts with the sky and works
 * forward to the near ground, so an entry's place decides what it covers and what covers it. Far
 * plants have small scales and a higher depth, and often come just before a hill that overlaps
 * their feet. Meadow supplies the ground for 26 scenes as two spread elements; Beach, Sunset,
 * DesertOasis and MoonlitLake lay their own. Seven scenes also set ThumbTop.
 */
using SkiaSharp;
using Wrenlow.AssetForge.Scenery.Elements;
using Wrenlow.AssetForge.Scenery.Plants;
using static Wrenlow.AssetForge.Scenery.Tone;

namespace Wrenlow.AssetForge.Scenery;

/// <summary>
/// The thirty backgrounds in catalogue order. 1 is the garden every player starts with; 21 to 30 are
/// the rare ones found in AR mode, so they get glows, sparkles and a touch of magic.
/// </summary>
public static class SceneCatalogue
{
    /// <summary>
    /// The factories run once, when this property is initialised, and readers then share the same
    /// designs. The order here and the number inside each factory are kept in step by hand, with
    /// the first entry numbered 1 and the last 30, so moving or inserting a scene means renumbering
    /// too. The factories are private, so a scene left out of this list cannot be reached.
    /// </summary>
    public static IReadOnlyList<SceneDesign> All { get; } =
    [
        SunnyGarden(), RainbowMeadow(), CherryBlossom(), SummerField(), Beach(),
        AutumnForest(), RainyDay(), SnowyWinter(), Sunset(), NightGarden(),
        MountainLake(), BambooGrove(), SunflowerField(), LavenderField(), DesertOasis(),
        PumpkinPatch(), MistyMorning(), RoseGarden(), TulipField(), StarryHill(),
        Aurora(), CrystalCave(), FloatingIslands(), CandyLand(), UnderwaterPalace(),
        Galaxy(), FairyForest(), GoldenTemple(), CloudKingdom(), MoonlitLake(),
    ];

    /// <summary>
    /// Ground bands are placed relative to this: Meadow at G + 8, Beach and Sunset at G + 6,
    /// DesertOasis at G + 10 and MoonlitLake at G + 12. Plants, dots and clearings use plain
    /// numbers for y, so they would not follow if it changed.
    /// </summary>
    const float G = SceneFrame.GroundY;
    static readonly SKColor Bark = Hex(0xA8754F);

    /// <summary>The open ground of every garden: a wide meadow band with a soft patch in the middle.</summary>
    static ISceneElement[] Meadow(SKColor top, SKColor bottom, SKColor patch, float phase = 0f) =>
    [
        new Hills(G + 8, [(8f, 640f, phase), (4f, 230f, phase + 1f)], top, bottom, 0.1f),
        new Clearing(SceneFrame.Width / 2f, 1040, 270, 120, patch),
    ];

    /// <summary>
    /// The far trees, with feet between 768 and 790, come before the hill at 790 so that it can
    /// overlap them. The near trees stand at the sides to leave the clearing open: the left one's
    /// foot is outside the picture at x = -10, but at scale 1.35 its crown reaches to about x =
    /// 125. PlantRow sorts by y, so the right tree (900) is painted before the left one (915).
    /// </summary>
    static SceneDesign SunnyGarden() => new(1, "Sunny garden",
    [
        new Sky([Hex(0x86CDF2), Hex(0xB5E2F6), Hex(0xE6F6EC)], [0f, 0.55f, 1f]),
        new Sun(585, 175, 60, Hex(0xFFE58A), Hex(0xFFF3C2)),
        new SkyClouds([(150, 260, 240), (470, 420, 170), (650, 560, 120)], Hex(0xFFFFFF)),
        new Hills(700, [(34f, 520f, 0.6f), (12f, 190f, 1.4f)], Hex(0xC4E8A8), Hex(0xB2DD98), 0.8f),
        new PlantRow(new RoundTree(Hex(0x93CF78), Bark), [(70, 770, 0.45f), (170, 785, 0.38f), (540, 790, 0.36f), (640, 768, 0.48f)], 0.6f),
        new Hills(790, [(22f, 430f, 2.1f), (8f, 150f, 0.3f)], Hex(0xAEDD86), Hex(0x98D274), 0.5f),
        .. Meadow(Hex(0xA2D979), Hex(0x84C763), Hex(0xD3EFA2)),
        new Dots(850, 1270, 60, [0xFFFFFF, 0xF7A8C4, 0xFFE07A], 9, 230, 21),
        new PlantRow(new RoundTree(Hex(0x86C96C), Bark), [(-10, 915, 1.35f), (735, 900, 1.25f)]),
        new PlantRow(new Bush(Hex(0x7CC062), [0xF7A8C4, 0xFFFFFF]), [(40, 1290, 1.3f), (690, 1280, 1.2f), (120, 1300, 0.9f)]),
    ], DriftPresets.Clouds(SKColors.White, 2));

    /// <summary>
    /// The rainbow is set at 820, lower than the hills at 720 and 792 that follow it, so they hide
    /// its ends. Passing phase 1.3 gives the meadow's two waves phases of 1.3 and 2.3 instead of
    /// the default 0 and 1, which keeps its ground edge from matching that of the sunny garden.
    /// </summary>
    static SceneDesign RainbowMeadow() => new(2, "Rainbow meadow",
    [
        new Sky([Hex(0x9AD6F0), Hex(0xC8EAF4), Hex(0xF3F7E4)], [0f, 0.6f, 1f]),
        new Rainbow(360, 820, 430, 20),
        new SkyClouds([(120, 620, 200), (620, 600, 180), (520, 250, 150)], Hex(0xFFFFFF)),
        new Hills(720, [(40f, 600f, 2.2f), (10f, 200f, 0.4f)], Hex(0xCDEBAE), Hex(0xB8E09C), 0.8f),
        new Hills(792, [(18f, 360f, 0.9f), (6f, 140f, 2f)], Hex(0xB8E391), Hex(0xA0D67E), 0.5f),
        new Dots(790, 830, 40, [0xFFFFFF, 0xFFE07A], 6, 0, 22),
        .. Meadow(Hex(0xAADD82), Hex(0x8ACB68), Hex(0xDDF2B0), 1.3f),
        new Dots(850, 1270, 80, [0xFFFFFF, 0xFFE07A, 0xB9D8FF], 10, 210, 23),
        new PlantRow(new Bush(Hex(0x82C668), [0xFFFFFF, 0xFFE07A]), [(30, 1285, 1.2f), (700, 1290, 1.3f)]),
    ], DriftPresets.Petals([0xFFFFFF, 0xFFF4B8, 0xFDE6F0], 2, 3, "dandelion fluff"));

    /// <summary>
    /// Line varies each far tree's scale by 15% either way, so 0.42 becomes roughly 0.36 to 0.48,
    /// and moves its foot by less than 2 units. Only the near trees get blossom dots, through the
    /// Fruit list; the far ones leave it null, as dots would be only about 3 units in radius at
    /// that size.
    /// </summary>
    static SceneDesign CherryBlossom() => new(3, "Cherry blossom",
    [
        new Sky([Hex(0xA8D8F4), Hex(0xDCEAF6), Hex(0xFBE8EF)], [0f, 0.55f, 1f]),
        new SkyClouds([(560, 240, 210), (160, 470, 150)], Hex(0xFFF8FB)),
        new Hills(720, [(30f, 480f, 1.1f), (10f, 170f, 2f)], Hex(0xD6EBC0), Hex(0xC4E2AC), 0.8f),
        new PlantRow(new RoundTree(Hex(0xF9C4D6), Bark), PlantRow.Line(780, 7, 0.42f, salt: 31), 0.6f),
        new Hills(800, [(14f, 380f, 0.2f), (5f, 130f, 1f)], Hex(0xB9E09A), Hex(0xA5D686), 0.5f),
        .. Meadow(Hex(0xB2DE8C), Hex(0x93CD72), Hex(0xF7D8E4), 2.4f),
        new Dots(850, 1270, 70, [0xF9C4D6, 0xFFFFFF, 0xF4A6C0], 8, 200, 24),
        new PlantRow(new RoundTree(Hex(0xF6B3CB), Bark, [0xFFFFFF, 0xFBD8E4]), [(-30, 920, 1.4f), (750, 900, 1.3f)]),
        new PlantRow(new Bush(Hex(0x8CC86E), [0xF6B3CB]), [(50, 1290, 1.2f), (680, 1285, 1.1f)]),
    ], DriftPresets.Petals([0xF9C4D6, 0xF6AFC8, 0xFDE2EC], -3, 5));

    /// <summary>
    /// The yellow hill at 790 is the grain field, and the pale dots between 790 and 830 belong to
    /// it, so they come before the meadow. The three sunflowers are painted by y, not as listed:
    /// 980, then 1000, then 1010, which puts the one at x = 640 in front of its neighbour at 690.
    /// </summary>
    static SceneDesign SummerField() => new(4, "Summer field",
    [
        new Sky([Hex(0x5FB8F0), Hex(0x9AD4F6), Hex(0xDDF2F6)], [0f, 0.6f, 1f]),
        new Sun(130, 160, 70, Hex(0xFFD95E), Hex(0xFFF0B0)),
        new SkyClouds([(520, 300, 300), (200, 470, 190), (640, 560, 130)], Hex(0xFFFFFF)),
        new Hills(730, [(26f, 560f, 0.4f), (9f, 210f, 1.2f)], Hex(0xB7DE8E), Hex(0xA5D47C), 0.8f),
        new Hills(790, [(16f, 400f, 1.7f), (7f, 160f, 0.7f)], Hex(0xF2D77E), Hex(0xE8C766), 0.5f),
        new Dots(790, 830, 30, [0xF7E2A0], 5, 0, 25),
        .. Meadow(Hex(0x9ED56E), Hex(0x7FC256), Hex(0xD8EE9E), 0.7f),
        new Dots(850, 1270, 40, [0xFFFFFF, 0xFFE07A, 0xF49C9C], 9, 230, 26),
        new PlantRow(new Sunflower(), [(40, 1000, 0.8f), (690, 980, 0.75f), (640, 1010, 0.65f)]),
        new PlantRow(new Bush(Hex(0x76BE58)), [(20, 1290, 1.3f), (705, 1295, 1.2f)]),
    ], DriftPresets.Clouds(SKColors.White, 3));

    /// <summary>
    /// The sand comes after the water so that it forms the near shore. The palms need two rows
    /// because the lean belongs to the plant and not to the spot. Both tops move 75.6 units
    /// inwards: 0.6 * 90 * 1.4 on the left and -0.7 * 90 * 1.2 on the right, so a change of scale
    /// also changes how far a palm leans in. Water's last number repeats the sun's x, 560.
    /// </summary>
    static SceneDesign Beach() => new(5, "Sunny beach",
    [
        new Sky([Hex(0x5CC0EE), Hex(0x9EDDF5), Hex(0xE4F7F4)], [0f, 0.6f, 1f]),
        new Sun(560, 200, 64, Hex(0xFFE27A), Hex(0xFFF4C4)),
        new SkyClouds([(170, 330, 220), (590, 470, 140)], Hex(0xFFFFFF)),
        new Water(690, 860, Hex(0x5EC4D8), Hex(0x3FA8D0), Hex(0xFFFFFF), 560),
        new Hills(G + 6, [(8f, 520f, 0.4f), (3f, 160f, 1.5f)], Hex(0xFBE7B8), Hex(0xF2D49C), 0.1f),
        new Clearing(360, 1040, 270, 120, Hex(0xFFF3D8)),
        new Dots(880, 1270, 26, [0xF7B7A3, 0xFFFFFF, 0xF9D38A], 7, 240, 27),
        new PlantRow(new PalmTree(Hex(0x6CC06A), Hex(0xC89A6A), 0.6f), [(40, 960, 1.4f)]),
        new PlantRow(new PalmTree(Hex(0x6CC06A), Hex(0xC89A6A), -0.7f), [(690, 930, 1.2f)]),
        new PlantRow(new Rock(Hex(0xC9B9A8)), [(600, 1250, 1.1f), (80, 1240, 0.8f)]),
    ], DriftPresets.Clouds(SKColors.White, 2, 5));

    /// <summary>
    /// The two near trees have different crown colours, so each needs its own row. Sorting by y
    /// works only inside a row; between rows the list order decides, and here the left tree is
    /// painted first although its foot is lower. The far pines follow the line of round trees and
    /// so stand in front of them.
    /// </summary>
    static SceneDesign AutumnForest() => new(6, "Autumn forest",
    [
        new Sky([Hex(0xF4C38A), Hex(0xF8DDB0), Hex(0xFBEFD6)], [0f, 0.55f, 1f]),
        new Sun(170, 230, 54, Hex(0xFFD07A), Hex(0xFFE4B0)),
        new SkyClouds([(540, 280, 200), (260, 470, 140)], Hex(0xFFF6EC)),
        new Hills(720, [(30f, 500f, 0.9f), (10f, 190f, 2f)], Hex(0xE9C48E), Hex(0xDDB47E), 0.8f),
        new PlantRow(new RoundTree(Hex(0xF0A050), Bark), PlantRow.Line(775, 6, 0.45f, salt: 32), 0.6f),
        new PlantRow(new PineTree(Hex(0xB8A05A), Bark), [(300, 790, 0.5f), (470, 785, 0.45f)], 0.6f),
        new Hills(800, [(14f, 380f, 2.8f), (6f, 140f, 1f)], Hex(0xD8B870), Hex(0xC8A65E), 0.5f),
        .. Meadow(Hex(0xC9C070), Hex(0xB0A858), Hex(0xE8D898), 1.9f),
        new Dots(850, 1270, 40, [0xF0A050, 0xE27A4A, 0xF6C860], 8, 220, 28),
        new PlantRow(new RoundTree(Hex(0xE8804A), Bark), [(-20, 925, 1.45f)]),
        new PlantRow(new RoundTree(Hex(0xF2B448), Bark), [(745, 905, 1.3f)]),
        new PlantRow(new Mushroom(Hex(0xE2705A), false), [(110, 1180, 0.6f), (160, 1200, 0.45f)]),
        new PlantRow(new Bush(Hex(0xC88A48)), [(700, 1290, 1.2f)]),
    ], DriftPresets.Leaves([0xF0A050, 0xE27A4A, 0xF6C860, 0xD9603E], -4, 6));

    /// <summary>
    /// The two small blue clearings are the puddles. They must come after Meadow, whose ground band
    /// and large patch would otherwise cover them, and before the mushrooms and bushes that stand
    /// in front. The mushrooms pass false for Glowing, so they cast no light on the grey scene.
    /// </summary>
    static SceneDesign RainyDay() => new(7, "Rainy day",
    [
        new Sky([Hex(0x9EB2C8), Hex(0xBCCAD8), Hex(0xD8E2E6)], [0f, 0.6f, 1f]),
        new SkyClouds([(150, 180, 320), (520, 240, 340), (360, 400, 260), (660, 470, 170)], Hex(0xDCE2EC), 0.5f),
        new Hills(720, [(28f, 500f, 1.5f), (10f, 190f, 0.2f)], Hex(0xA8C8A6), Hex(0x98BC96), 0.8f),
        new PlantRow(new RoundTree(Hex(0x8EB888), Bark), PlantRow.Line(780, 5, 0.42f, salt: 33), 0.6f),
        new Hills(800, [(14f, 360f, 1.1f), (5f, 140f, 2.5f)], Hex(0x98C288), Hex(0x86B476), 0.5f),
        .. Meadow(Hex(0x92C47E), Hex(0x78B066), Hex(0xB6D8A6), 0.5f),
        new Clearing(200, 1180, 90, 26, Hex(0xB8D4EA)),
        new Clearing(560, 1120, 70, 20, Hex(0xB8D4EA)),
        new PlantRow(new Mushroom(Hex(0x8FB0E0), false), [(80, 1120, 0.8f), (650, 1090, 0.7f)]),
        new PlantRow(new Bush(Hex(0x72A862), [0x9FB8F0, 0xC8B0F0]), [(30, 1290, 1.3f), (700, 1290, 1.2f)]),
    ], DriftPresets.Rain());

    /// <summary>
    /// The third PineTree argument turns on the snow, which is clipped to every tier. The far pines
    /// stand at about 800 and the hill at 810 follows them. At scale 0.45 their lowest tier begins
    /// 18 units above the foot, so only that short piece of trunk can show before the snow bank.
    /// </summary>
    static SceneDesign SnowyWinter() => new(8, "Snowy winter",
    [
        new Sky([Hex(0xA6CDEA), Hex(0xCDE3F2), Hex(0xEEF5FA)], [0f, 0.6f, 1f]),
        new SkyClouds([(180, 260, 230), (560, 400, 180)], Hex(0xFFFFFF)),
        new Mountains([(180, 560, 220), (520, 600, 240)], 760, Hex(0xB6C8E0), true, 0.85f),
        new Hills(740, [(26f, 520f, 0.5f), (10f, 180f, 2f)], Hex(0xF2F7FC), Hex(0xDCE8F4), 0.7f),
        new PlantRow(new PineTree(Hex(0x6FA88E), Bark, true), PlantRow.Line(800, 6, 0.45f, salt: 34), 0.5f),
        new Hills(810, [(12f, 360f, 2f), (5f, 140f, 0.1f)], Hex(0xF6F9FD), Hex(0xE2ECF6), 0.45f),
        .. Meadow(Hex(0xFAFCFF), Hex(0xDDE8F4), Hex(0xE6EEF8), 2.2f),
        new PlantRow(new PineTree(Hex(0x5E9C82), Bark, true), [(20, 960, 1.3f), (710, 930, 1.2f)]),
        new PlantRow(new Rock(Hex(0xF4F8FC)), [(90, 1260, 1.2f), (640, 1250, 1.3f)]),
    ], DriftPresets.Snow());

    /// <summary>
    /// The sun sits at 690 and the water begins at 700 and comes later, so the lake covers the
    /// sun's lower part and makes it look half set. Water's last number, 360, repeats the sun's x;
    /// move the two together. The ground is built here from a band and a clearing in dusk colours
    /// instead of through Meadow.
    /// </summary>
    static SceneDesign Sunset() => new(9, "Sunset",
    [
        new Sky([Hex(0x8C7CC4), Hex(0xE69AAE), Hex(0xF8C690), Hex(0xFBE2A8)], [0f, 0.4f, 0.75f, 1f]),
        new Sun(360, 690, 110, Hex(0xFFD27E), Hex(0xFFC08A), 3.6f),
        new SkyClouds([(150, 320, 220), (560, 250, 200), (610, 500, 130)], Hex(0xF8B6C0), 0.4f),
        new Water(700, 860, Hex(0xE8A2A8), Hex(0xC488B8), Hex(0xFFE2A8), 360),
        new Hills(G + 6, [(10f, 560f, 1f), (4f, 180f, 0.2f)], Hex(0x9E8AB8), Hex(0x84729E), 0.1f),
        new Clearing(360, 1040, 270, 120, Hex(0xB8A2CC)),
        new Dots(860, 1270, 30, [0xF8C690, 0xF4A6B8], 8, 230, 29),
        new PlantRow(new Reeds(Hex(0x7A6890)), [(60, 900, 1.1f), (670, 895, 1f)]),
        new PlantRow(new Bush(Hex(0x8A76A8), [0xF4A6B8]), [(40, 1290, 1.3f), (690, 1290, 1.2f)]),
    ], DriftPresets.Clouds(Hex(0xFFD8D8), 2, 5));

    /// <summary>
    /// The trees are given a dark trunk colour of their own to suit the night. The lanterns follow
    /// the meadow and its dots so that their glow falls over both. At scale 0.9 the left lamp hangs
    /// 108 units above its foot, at y = 902, with a glow size of 99, so the light fades out just
    /// above the ground at 1010.
    /// </summary>
    static SceneDesign NightGarden() => new(10, "Night garden",
    [
        new Sky([Hex(0x243A6E), Hex(0x3D5C96), Hex(0x6A86B8)], [0f, 0.6f, 1f]),
        new StarField(70, 620, Hex(0xFFF4C8)),
        new Moon(560, 200, 60, true, Hex(0xFFF0B8)),
        new Hills(720, [(30f, 520f, 0.8f), (10f, 190f, 2.2f)], Hex(0x4A6A8E), Hex(0x405E80), 0.8f),
        new PlantRow(new RoundTree(Hex(0x3F6E74), Hex(0x5A4A5A)), PlantRow.Line(780, 6, 0.42f, salt: 35), 0.6f),
        new Hills(800, [(14f, 360f, 1.8f), (5f, 150f, 0.7f)], Hex(0x3E6C70), Hex(0x365E64), 0.5f),
        .. Meadow(Hex(0x4A7E6E), Hex(0x3C6A5E), Hex(0x6A9E88), 1.1f),
        new Dots(850, 1270, 40, [0xC8D8FF, 0xFFF4C8], 7, 230, 30),
        new PlantRow(new Lantern(Hex(0xFFD68A)), [(110, 1010, 0.9f), (620, 990, 0.85f)]),
        new PlantRow(new Bush(Hex(0x386660), [0xC8B8F0]), [(30, 1290, 1.3f), (700, 1290, 1.2f)]),
    ], DriftPresets.Fireflies(0xFFE98A));

    /// <summary>
    /// The far pines have their feet near 715, but the water that follows starts at 700. At scale
    /// 0.35 their lowest tier begins 14 units above the foot, at about 701, so the lake hides the
    /// trunks and the trees seem to rise straight from the far shore. Moving either number shows
    /// bare trunks or drowns the branches.
    /// </summary>
    static SceneDesign MountainLake() => new(11, "Mountain lake",
    [
        new Sky([Hex(0x78C0EE), Hex(0xAEDCF4), Hex(0xE2F4F6)], [0f, 0.55f, 1f]),
        new SkyClouds([(160, 220, 220), (580, 330, 170)], Hex(0xFFFFFF)),
        new Mountains([(150, 420, 230), (420, 350, 260), (650, 470, 200)], 700, Hex(0x9AB2D4), true, 0.85f),
        new PlantRow(new PineTree(Hex(0x5E9E86), Bark), PlantRow.Line(715, 9, 0.35f, salt: 36), 0.7f),
        new Water(700, 830, Hex(0x8ED0E4), Hex(0x6AB4D8), Hex(0xFFFFFF)),
        .. Meadow(Hex(0x9ED47C), Hex(0x82C262), Hex(0xCDEBA4), 0.3f),
        new Dots(850, 1270, 40, [0xFFFFFF, 0xB9D8FF, 0xFFE07A], 8, 230, 31),
        new PlantRow(new PineTree(Hex(0x559A7C), Bark), [(20, 960, 1.3f), (705, 940, 1.2f), (90, 1000, 0.8f)]),
        new PlantRow(new Rock(Hex(0xBAC4CC)), [(620, 1250, 1.2f), (120, 1270, 0.9f)]),
    ], DriftPresets.Mist(SKColors.White, 2));

    /// <summary>
    /// Canes grow until they leave the top of the picture whatever their foot, so three rows of
    /// rising scale and falling depth give the grove its layers. The nearest row comes last and
    /// passes in front of the rocks and lantern. Its left cane is 32.5 units wide at x = -5, so
    /// only about 11 units of it are inside the picture.
    /// </summary>
    static SceneDesign BambooGrove() => new(12, "Bamboo grove",
    [
        new Sky([Hex(0xB6E0C6), Hex(0xD8EFD8), Hex(0xF2F8E6)], [0f, 0.6f, 1f]),
        new PlantRow(new Bamboo(Hex(0xA8D4A0)), PlantRow.Line(760, 9, 0.7f, salt: 37), 0.85f),
        new Hills(770, [(18f, 420f, 0.5f), (6f, 160f, 1.9f)], Hex(0xC4E4B0), Hex(0xB2DA9E), 0.7f),
        new PlantRow(new Bamboo(Hex(0x86C27E)), [(40, 860, 0.95f), (120, 850, 0.85f), (610, 845, 0.85f), (690, 860, 1f)], 0.4f),
        .. Meadow(Hex(0xA6D486), Hex(0x8AC46C), Hex(0xD8ECB4), 1.6f),
        new PlantRow(new Rock(Hex(0xC4CCC0)), [(540, 1230, 1f), (200, 1250, 0.8f)]),
        new PlantRow(new Lantern(Hex(0xFFE4A0)), [(640, 1040, 0.8f)]),
        new PlantRow(new Bamboo(Hex(0x76B46E)), [(-5, 1290, 1.25f), (730, 1290, 1.2f)]),
    ], DriftPresets.Leaves([0x9ACD82, 0x7FBE6A, 0xB8DC8E], -3, 4));

    /// <summary>
    /// The two far rows use different salts because equal salts would give both the same run of
    /// jitter, flower by flower. The nearer row has fewer, larger flowers, 9 at 0.45 against 12 at
    /// 0.32, and a lower depth, which together suggest distance. Both come before the meadow, so
    /// its edge can overlap their stems.
    /// </summary>
    static SceneDesign SunflowerField() => new(13, "Sunflower field",
    [
        new Sky([Hex(0x6EC0F2), Hex(0xA8DAF6), Hex(0xE4F4F2)], [0f, 0.6f, 1f]),
        new Sun(590, 170, 58, Hex(0xFFDE6A), Hex(0xFFF2B8)),
        new SkyClouds([(170, 270, 230), (480, 440, 160)], Hex(0xFFFFFF)),
        new Hills(730, [(24f, 500f, 1.3f), (8f, 190f, 0.4f)], Hex(0xB6DE90), Hex(0xA4D47E), 0.8f),
        new PlantRow(new Sunflower(), PlantRow.Line(790, 12, 0.32f, salt: 38), 0.7f),
        new PlantRow(new Sunflower(), PlantRow.Line(835, 9, 0.45f, salt: 39), 0.5f),
        .. Meadow(Hex(0xA4D674), Hex(0x86C45A), Hex(0xDCEFA4), 2.6f),
        new PlantRow(new Sunflower(), [(30, 1060, 1.05f), (100, 1120, 0.9f), (690, 1070, 1f), (630, 1130, 0.85f)]),
        new PlantRow(new Bush(Hex(0x78BE58)), [(360, 1310, 0.9f)]),
    ], DriftPresets.Clouds(SKColors.White, 2, 5));

    /// <summary>
    /// The near clumps are listed side by side but painted by y: 1050, 1060, 1130, 1140, 1250,
    /// 1260. New spots can therefore be added anywhere in the array. The three rows also darken in
    /// colour as they come nearer, on top of the growing scale and falling depth.
    /// </summary>
    static SceneDesign LavenderField() => new(14, "Lavender field",
    [
        new Sky([Hex(0xA8B8EE), Hex(0xD2D2F4), Hex(0xF6E8F2)], [0f, 0.6f, 1f]),
        new Sun(150, 210, 54, Hex(0xFFE6A0), Hex(0xFFF0D0)),
        new SkyClouds([(520, 280, 220), (260, 460, 150)], Hex(0xFFFAFF)),
        new Hills(730, [(26f, 540f, 0.9f), (8f, 180f, 2.1f)], Hex(0xC8D8B0), Hex(0xB8CCA0), 0.8f),
        new PlantRow(new Lavender(Hex(0xA890DA)), PlantRow.Line(790, 14, 0.35f, salt: 40), 0.7f),
        new PlantRow(new Lavender(Hex(0x9A80D0)), PlantRow.Line(830, 11, 0.48f, salt: 41), 0.55f),
        .. Meadow(Hex(0xB0D490), Hex(0x98C47A), Hex(0xE4E4C4), 0.9f),
        new PlantRow(new Lavender(Hex(0x8E72C8)), [(40, 1050, 1.1f), (110, 1130, 1f), (680, 1060, 1.1f), (610, 1140, 0.95f), (60, 1250, 1.2f), (670, 1260, 1.2f)]),
    ], DriftPresets.Petals([0xC8B4F0, 0xB09ADF, 0xE6DAFA], 3, 2));

    /// <summary>
    /// The small palms stand at 795 and 800 and the water starts at 800 and follows them, so they
    /// appear to grow on the far bank. At scale 0.55 the left one is 143 units tall and leans only
    /// about 15. The last sand band then covers the near side of the pool, which is why it must
    /// stay after the water.
    /// </summary>
    static SceneDesign DesertOasis() => new(15, "Desert oasis",
    [
        new Sky([Hex(0x7CC8EE), Hex(0xC0E4EC), Hex(0xFBEFD0)], [0f, 0.6f, 1f]),
        new Sun(560, 200, 70, Hex(0xFFE07A), Hex(0xFFF0C0)),
        new Hills(700, [(40f, 560f, 0.4f), (12f, 220f, 1.4f)], Hex(0xF6D8A0), Hex(0xEEC890), 0.8f),
        new Hills(790, [(22f, 420f, 2.6f), (6f, 150f, 0.2f)], Hex(0xF4CC8C), Hex(0xE8BA78), 0.5f),
        new PlantRow(new PalmTree(Hex(0x78BE6A), Hex(0xC89A6A), 0.3f), [(250, 800, 0.55f), (480, 795, 0.5f)], 0.5f),
        new Water(800, 850, Hex(0x70CCD8), Hex(0x58B8D4), Hex(0xFFFFFF)),
        new Hills(G + 10, [(8f, 620f, 0.6f), (3f, 200f, 1f)], Hex(0xFBE2B0), Hex(0xF2D098), 0.1f),
        new Clearing(360, 1040, 270, 120, Hex(0xFFF0D4)),
        new PlantRow(new Cactus(Hex(0x82C27A)), [(60, 1010, 1f), (670, 990, 0.9f)]),
        new PlantRow(new Rock(Hex(0xE0B890)), [(600, 1260, 1.1f), (140, 1270, 0.8f)]),
    ], DriftPresets.Dust());

    /// <summary>
    /// The fence at 850 comes before the meadow so that the ground band can cover the feet of its
    /// posts. The small pale pumpkins are a second row because their colour differs, and being
    /// later in the list they are painted over any orange one they touch, whatever their y.
    /// </summary>
    static SceneDesign PumpkinPatch() => new(16, "Pumpkin patch",
    [
        new Sky([Hex(0xE8A882), Hex(0xF4C89A), Hex(0xFBE4BC)], [0f, 0.55f, 1f]),
        new Moon(560, 200, 50, false, Hex(0xFFF0C8)),
        new SkyClouds([(180, 300, 210), (520, 460, 140)], Hex(0xFFE8D8), 0.45f),
        new Hills(730, [(26f, 520f, 2.1f), (8f, 180f, 0.6f)], Hex(0xC8A878), Hex(0xB89868), 0.8f),
        new PlantRow(new RoundTree(Hex(0xD88A4A), Bark), [(80, 790, 0.45f), (650, 780, 0.5f)], 0.6f),
        new Fence(850, Hex(0xE8CFA8), 260, 0.4f),
        .. Meadow(Hex(0xB8B068), Hex(0x9E9A56), Hex(0xD8CC98), 0.4f),
        new PlantRow(new Pumpkin(Hex(0xF49A48)), [(60, 1000, 1.2f), (150, 1060, 0.9f), (680, 990, 1.1f), (600, 1080, 1f), (90, 1230, 1.3f), (660, 1250, 1.4f)]),
        new PlantRow(new Pumpkin(Hex(0xF7C060)), [(200, 960, 0.6f), (520, 950, 0.55f)]),
    ], DriftPresets.Leaves([0xE8804A, 0xF0A050, 0xC86A3E], -3, 4));

    /// <summary>
    /// Depth does much of the work of the mist: the hills step through 0.9, 0.8 and 0.6, and even
    /// the near pines get 0.3 where most foreground plants keep 0. Colours pale with distance in
    /// the same way, so a new element needs both to fit in. Its ThumbTop of 280 is the largest in
    /// the catalogue.
    /// </summary>
    static SceneDesign MistyMorning() => new(17, "Misty morning",
    [
        new Sky([Hex(0xC8DAE8), Hex(0xE2E8EC), Hex(0xF6F2EA)], [0f, 0.6f, 1f]),
        new Sun(500, 330, 56, Hex(0xFFF0D0), Hex(0xFFF6E6)),
        new Hills(650, [(36f, 520f, 0.3f), (10f, 200f, 1.8f)], Hex(0xD2DED8), Hex(0xC8D6D0), 0.9f),
        new Hills(720, [(28f, 460f, 2.1f), (8f, 180f, 0.4f)], Hex(0xBCD2C4), Hex(0xB0C8B8), 0.8f),
        new PlantRow(new PineTree(Hex(0xA0BCAC), Bark), PlantRow.Line(790, 7, 0.4f, salt: 42), 0.8f),
        new Hills(800, [(14f, 380f, 0.8f), (5f, 140f, 2.2f)], Hex(0xACCCA4), Hex(0x9CC094), 0.6f),
        .. Meadow(Hex(0xA4CE94), Hex(0x8CBC7C), Hex(0xD4E6C8), 1.4f),
        new Dots(850, 1270, 40, [0xFFFFFF, 0xE6E0F4], 8, 230, 32),
        new PlantRow(new PineTree(Hex(0x84AC90), Bark), [(10, 960, 1.25f), (715, 940, 1.15f)], 0.3f),
        new PlantRow(new Bush(Hex(0x86B47C), [0xFFFFFF]), [(40, 1290, 1.2f), (690, 1290, 1.2f)]),
    ], DriftPresets.Mist(SKColors.White, 1)) { ThumbTop = 280 };

    /// <summary>
    /// The far hedge is a Line of eight bushes at scale 0.7, which jitter spreads from about 0.6 to
    /// 0.8. The dots come after the near bushes here, not before them as in the sunny garden, so
    /// they lie over the leaves wherever the two meet.
    /// </summary>
    static SceneDesign RoseGarden() => new(18, "Rose garden",
    [
        new Sky([Hex(0x92CCF0), Hex(0xC4E4F4), Hex(0xF6EEEC)], [0f, 0.6f, 1f]),
        new Sun(580, 180, 56, Hex(0xFFE48A), Hex(0xFFF3C8)),
        new SkyClouds([(170, 280, 220), (500, 430, 150)], Hex(0xFFFFFF)),
        new Hills(730, [(22f, 480f, 0.6f), (8f, 170f, 2.2f)], Hex(0xBCE0A0), Hex(0xAAD690), 0.8f),
        new PlantRow(new Bush(Hex(0x6EB268), [0xE8506A, 0xF490A8, 0xFFFFFF], 9), PlantRow.Line(805, 8, 0.7f, salt: 43), 0.55f),
        .. Meadow(Hex(0xA4D886), Hex(0x88C66C), Hex(0xE4F0C8), 2.0f),
        new PlantRow(new Bush(Hex(0x5EA85E), [0xE8506A, 0xF490A8, 0xD83A5A], 13), [(30, 1000, 1.4f), (690, 990, 1.35f), (60, 1280, 1.6f), (680, 1285, 1.5f)]),
        new Dots(860, 1270, 26, [0xF490A8, 0xFFFFFF], 7, 240, 33),
    ], DriftPresets.Petals([0xE8506A, 0xF490A8, 0xF9C0CC], -2, 3));

    /// <summary>
    /// Each far row gets a list of one colour, which makes it read as a stripe, while the near
    /// tulips mix four. From back to front the rows change in step: y 775, 805, 838; count 16, 13,
    /// 11; scale 0.3, 0.38, 0.46; depth 0.75, 0.6, 0.5. The windmill comes before them so that the
    /// field lies in front of it.
    /// </summary>
    static SceneDesign TulipField() => new(19, "Tulip field",
    [
        new Sky([Hex(0x7EC6F2), Hex(0xB4DEF6), Hex(0xEAF6F0)], [0f, 0.6f, 1f]),
        new SkyClouds([(160, 250, 230), (560, 360, 180)], Hex(0xFFFFFF)),
        new Hills(720, [(22f, 520f, 1.9f), (8f, 180f, 0.5f)], Hex(0xB8E096), Hex(0xA6D684), 0.8f),
        new Windmill(560, 730, 0.9f),
        new PlantRow(new Tulip([0xF2707A]), PlantRow.Line(775, 16, 0.3f, salt: 44), 0.75f),
        new PlantRow(new Tulip([0xFFD05E]), PlantRow.Line(805, 13, 0.38f, salt: 45), 0.6f),
        new PlantRow(new Tulip([0xF49AC8]), PlantRow.Line(838, 11, 0.46f, salt: 46), 0.5f),
        .. Meadow(Hex(0xA4D67C), Hex(0x88C462), Hex(0xDAEFAC), 0.2f),
        new PlantRow(new Tulip([0xF2707A, 0xFFD05E, 0xF49AC8, 0xFFFFFF]), [(40, 1040, 1f), (90, 1090, 0.9f), (680, 1030, 1f), (630, 1090, 0.9f), (50, 1250, 1.2f), (690, 1260, 1.2f)]),
    ], DriftPresets.Clouds(SKColors.White, 2, 5));

    /// <summary>
    /// The lone tree follows its hill instead of being tucked behind it, and its foot at 735 is
    /// above the hill's base line of 760. It relies on the 50-unit wave lifting the ground at x =
    /// 520, so changing that wave's height, length or phase could leave the tree floating or
    /// buried.
    /// </summary>
    static SceneDesign StarryHill() => new(20, "Starry hill",
    [
        new Sky([Hex(0x1E2A5E), Hex(0x45408A), Hex(0x8A6AAE)], [0f, 0.6f, 1f]),
        new StarField(110, 720, Hex(0xFFF2C0), 2),
        new Moon(150, 220, 44, true, Hex(0xFFF4C8)),
        new Hills(760, [(50f, 760f, 1.2f), (8f, 180f, 0.5f)], Hex(0x4A5E8E), Hex(0x3E5080), 0.7f),
        new PlantRow(new RoundTree(Hex(0x3E6A78), Hex(0x5A4A5A)), [(520, 735, 0.75f)], 0.5f),
        .. Meadow(Hex(0x4E7272), Hex(0x3E6064), Hex(0x6A8E8A), 0.6f),
        new Dots(850, 1270, 40, [0xFFF2C0, 0xC8D8FF], 7, 230, 34),
        new PlantRow(new Bush(Hex(0x3A6260), [0xFFF2C0]), [(30, 1290, 1.3f), (700, 1290, 1.2f)]),
    ], DriftPresets.Twinkles([0xFFF2C0, 0xFFFFFF, 0xC8D8FF], 1, 0));

    /// <summary>
    /// The element is written as Elements.Aurora because inside this class the plain name Aurora
    /// means this method. The snowy far pines come before the meadow and the near ones after it, so
    /// its white edge can overlap only the far row. The crystals are last, and their glow falls on
    /// everything behind them.
    /// </summary>
    static SceneDesign Aurora() => new(21, "Aurora night",
    [
        new Sky([Hex(0x141E48), Hex(0x1E3A6A), Hex(0x3C6A8E)], [0f, 0.6f, 1f]),
        new StarField(90, 700, Hex(0xFFFFFF), 3),
        new Elements.Aurora(330, [Hex(0x7CF0C0), Hex(0x8AE0F0), Hex(0xC49AF0)]),
        new Mountains([(160, 540, 220), (500, 500, 260)], 740, Hex(0x4A6A94), true, 0.7f),
        new Hills(760, [(22f, 520f, 0.2f), (8f, 180f, 1.6f)], Hex(0xDDEAF8), Hex(0xC6D6EC), 0.6f),
        new PlantRow(new PineTree(Hex(0x3E7478), Hex(0x5A4A5A), true), PlantRow.Line(810, 7, 0.42f, salt: 47), 0.5f),
        .. Meadow(Hex(0xEAF2FC), Hex(0xC8D8EE), Hex(0xD6F4EA), 1.2f),
        new Sparkles(860, 1260, 14, Hex(0x9AF4D8), 48),
        new PlantRow(new PineTree(Hex(0x34686C), Hex(0x5A4A5A), true), [(15, 965, 1.3f), (710, 945, 1.2f)]),
        new PlantRow(new Crystal(Hex(0x9AF0E0)), [(90, 1240, 0.6f), (640, 1250, 0.55f)]),
    ], DriftPresets.Snow(-1, 5, 40)) { ThumbTop = 230 };

    /// <summary>
    /// The cave walls go between the far crystals and the floor: they frame what lies behind them,
    /// and the meadow then covers their lower ends. The far crystals have depth 0.5, which Crystal
    /// turns into an outline softness of 0.6, against 0.3 for the near ones.
    /// </summary>
    static SceneDesign CrystalCave() => new(22, "Crystal cave",
    [
        new Sky([Hex(0x4A2E7A), Hex(0x7A4AA8), Hex(0xB48ACE)], [0f, 0.55f, 1f]),
        new Nebula([(360, 560, 360, 0xF0B8F4), (200, 700, 240, 0x9AE8F4)]),
        new Hills(760, [(20f, 420f, 1.1f), (8f, 160f, 2.4f)], Hex(0x8A64B4), Hex(0x7A56A4), 0.7f),
        new PlantRow(new Crystal(Hex(0xB8A0F4)), [(230, 760, 0.6f), (470, 770, 0.7f)], 0.5f),
        new CaveWalls(Hex(0x5E3E86), Hex(0x9AE8F4)),
        .. Meadow(Hex(0x9A7AC0), Hex(0x7E62A8), Hex(0xCCB4E4), 2.3f),
        new PlantRow(new Crystal(Hex(0x9AE8F4)), [(70, 1010, 1.1f), (660, 990, 1f)]),
        new PlantRow(new Crystal(Hex(0xF4A8DC)), [(130, 1250, 0.9f), (600, 1240, 0.85f)]),
        new Sparkles(420, 1200, 18, Hex(0xE8D8FF), 49),
    ], DriftPresets.Twinkles([0xE8D8FF, 0x9AE8F4, 0xF4A8DC], 0, -3, "rising glints"));

    /// <summary>
    /// The islands follow the clouds so that they hang in front of them, and the hill and meadow
    /// come later still. The near trees carry blossom dots and share one random sequence; the right
    /// tree, with the smaller y of 905, is painted first and takes its numbers first, so altering
    /// it would also rearrange the dots on the left tree.
    /// </summary>
    static SceneDesign FloatingIslands() => new(23, "Floating islands",
    [
        new Sky([Hex(0x8AC8F6), Hex(0xC6E2F8), Hex(0xF4EEF8)], [0f, 0.6f, 1f]),
        new Sun(600, 140, 52, Hex(0xFFE58A), Hex(0xFFF3C8)),
        new SkyClouds([(120, 560, 260), (620, 640, 220), (360, 720, 300)], Hex(0xFFFFFF), 0.6f),
        new FloatingIsland(170, 300, 200, true, true),
        new FloatingIsland(540, 440, 150, false, false),
        new FloatingIsland(420, 200, 90, false, false),
        new Hills(800, [(18f, 420f, 0.3f), (6f, 150f, 1.1f)], Hex(0xB2E29A), Hex(0x9ED686), 0.5f),
        .. Meadow(Hex(0xA6DC88), Hex(0x8ACA6C), Hex(0xE2F2C4), 1.5f),
        new Sparkles(100, 700, 12, Hex(0xFFF0B0), 50),
        new PlantRow(new RoundTree(Hex(0x8ED07A), Bark, [0xF7A8C0, 0xFFFFFF]), [(-15, 920, 1.3f), (740, 905, 1.2f)]),
        new PlantRow(new Bush(Hex(0x7EC466), [0xF7A8C0, 0xFFE07A]), [(40, 1290, 1.2f), (690, 1290, 1.2f)]),
    ], DriftPresets.Clouds(SKColors.White, 3)) { ThumbTop = 160 };

    /// <summary>
    /// Each lollipop picks one swirl colour from its list, in painting order, so changing the y of
    /// a spot can change which plant gets which colour. The canes' crooks reach only to the right,
    /// 66 units at scale 1.1, so the left cane spans x = 70 to 136 and needs room on that side.
    /// </summary>
    static SceneDesign CandyLand() => new(24, "Candy land",
    [
        new Sky([Hex(0xF6B8D8), Hex(0xFAD4E4), Hex(0xFFF0E8)], [0f, 0.6f, 1f]),
        new SkyClouds([(160, 260, 240), (560, 380, 200)], Hex(0xFFFFFF), 0.5f),
        new Hills(730, [(30f, 500f, 0.7f), (10f, 170f, 2f)], Hex(0xC8B0F0), Hex(0xB89EE6), 0.7f),
        new PlantRow(new Lollipop([0xF47FA8, 0x8FD3F0, 0xFFD66E]), PlantRow.Line(790, 6, 0.42f, salt: 51), 0.55f),
        new Hills(805, [(14f, 360f, 1.5f), (6f, 130f, 0.4f)], Hex(0xFFE4EE), Hex(0xF8D0E0), 0.5f),
        .. Meadow(Hex(0xB6EAC8), Hex(0x96DAB0), Hex(0xFFF2F6), 2.8f),
        new PlantRow(new CandyCane(Hex(0xF26A8A)), [(70, 1040, 1.1f), (640, 1010, 1f)]),
        new PlantRow(new Lollipop([0xF47FA8, 0xC4A0F0, 0x8FD3F0]), [(-5, 980, 1.05f), (735, 960, 1f)]),
        new Dots(860, 1270, 40, [0xF47FA8, 0xFFD66E, 0x8FD3F0, 0xFFFFFF], 8, 230, 35),
        new Sparkles(120, 760, 10, Hex(0xFFFFFF), 52),
    ], DriftPresets.Sprinkles());

    /// <summary>
    /// Sky supplies the water here, with sea colours in place of air. The near plants are split
    /// into three rows by kind and colour, and the list keeps them in depth order by hand: feet
    /// around 1000 to 1020, then 1120 to 1130, then 1270. A row added out of turn would be painted
    /// over nearer plants.
    /// </summary>
    static SceneDesign UnderwaterPalace() => new(25, "Underwater palace",
    [
        new Sky([Hex(0x2E8AC8), Hex(0x48B0D8), Hex(0x8ADAE4)], [0f, 0.6f, 1f]),
        new LightRays(360, Hex(0xE8FCFF), 0.6f, 5, 900),
        new PlantRow(new Seaweed(Hex(0x5AB89A)), PlantRow.Line(800, 7, 0.5f, salt: 53), 0.7f),
        new SeaPalace(360, 810, 0.85f),
        .. Meadow(Hex(0xF4E2B8), Hex(0xE6CC98), Hex(0xFFF4DA), 0.8f),
        new PlantRow(new Coral(Hex(0xF5909A)), [(60, 1020, 1.2f), (680, 1000, 1.1f)]),
        new PlantRow(new Seaweed(Hex(0x4EAA88)), [(20, 1130, 1.1f), (710, 1120, 1f)]),
        new PlantRow(new Coral(Hex(0xF8B870)), [(130, 1270, 1f), (600, 1270, 1.1f)]),
        new Sparkles(200, 800, 10, Hex(0xE8FCFF), 54),
    ], DriftPresets.Bubbles());

    /// <summary>
    /// The nebula comes before the stars so that its colour does not veil them, and the planets
    /// come after so that no star shows through them. The hill follows the planets and the crystals
    /// follow the meadow, which lets their glow light the ground.
    /// </summary>
    static SceneDesign Galaxy() => new(26, "Galaxy garden",
    [
        new Sky([Hex(0x12103A), Hex(0x2E2060), Hex(0x5A3A88)], [0f, 0.6f, 1f]),
        new Nebula([(200, 300, 300, 0xC07AE8), (520, 480, 280, 0x5AA8F0), (400, 160, 220, 0xF07AB8)]),
        new StarField(120, 760, Hex(0xFFFFFF), 4),
        new Planet(560, 230, 70, Hex(0xF4A87A), true),
        new Planet(150, 520, 36, Hex(0x8ACDF0), false),
        new Hills(780, [(30f, 540f, 1.9f), (10f, 170f, 0.5f)], Hex(0x6A4EA0), Hex(0x5A4090), 0.6f),
        .. Meadow(Hex(0x7458B0), Hex(0x5C4498), Hex(0xA890D8), 0.1f),
        new PlantRow(new Crystal(Hex(0xF0B8F8)), [(70, 1010, 0.9f), (660, 990, 0.85f)]),
        new Sparkles(860, 1260, 16, Hex(0xF4E0FF), 55),
    ], DriftPresets.Twinkles([0xFFFFFF, 0xF4E0FF, 0xC8E4FF], 1, 1)) { ThumbTop = 150 };

    /// <summary>
    /// The glowing mushrooms come before the large side trees, although some have feet far lower in
    /// the picture, so the trees are painted over the glow and stay dark. At scale 1.1 that glow
    /// has a size of 165, wide enough to reach the left tree.
    /// </summary>
    static SceneDesign FairyForest() => new(27, "Fairy forest",
    [
        new Sky([Hex(0x1E4A5A), Hex(0x2E6A6E), Hex(0x5A9488)], [0f, 0.6f, 1f]),
        new LightRays(300, Hex(0xE4FFD8), 0.5f, 4, 800),
        new PlantRow(new RoundTree(Hex(0x2E6A62), Hex(0x4A4048)), PlantRow.Line(770, 6, 0.6f, salt: 56), 0.7f),
        new Hills(800, [(16f, 380f, 2.3f), (6f, 140f, 0.8f)], Hex(0x3C7A62), Hex(0x326A56), 0.5f),
        .. Meadow(Hex(0x46886A), Hex(0x367258), Hex(0x74B892), 1.7f),
        new PlantRow(new Mushroom(Hex(0x8AE8F0), true), [(90, 1000, 1.1f), (640, 980, 1f)]),
        new PlantRow(new Mushroom(Hex(0xF4A0E0), true), [(170, 1040, 0.6f), (560, 1020, 0.55f), (60, 1250, 0.9f), (680, 1250, 1f)]),
        new PlantRow(new RoundTree(Hex(0x2A5E58), Hex(0x4A4048)), [(-40, 920, 1.5f), (760, 900, 1.4f)], 0.2f),
        new Sparkles(300, 1100, 18, Hex(0xDFFFB0), 57),
    ], DriftPresets.Fireflies(0xDFFFA0, 1, -3));

    /// <summary>
    /// The sun and the temple share x = 360, and the temple comes later, so the disc stands behind
    /// it like a halo; move them together. The lanterns have scale 1, which puts their lamps 120
    /// units up, at y = 880 and 870, in front of the meadow.
    /// </summary>
    static SceneDesign GoldenTemple() => new(28, "Golden temple",
    [
        new Sky([Hex(0xF4B060), Hex(0xF8D088), Hex(0xFCEBC0)], [0f, 0.55f, 1f]),
        new Sun(360, 420, 150, Hex(0xFFE6A0), Hex(0xFFF0C0), 2.6f),
        new SkyClouds([(110, 250, 220), (620, 320, 180)], Hex(0xFFF4DC), 0.45f),
        new Hills(740, [(22f, 560f, 0.4f), (8f, 180f, 1.3f)], Hex(0xE8C890), Hex(0xDCB880), 0.8f),
        new Temple(360, 820, 0.9f),
        .. Meadow(Hex(0xD8D090), Hex(0xC4BC78), Hex(0xF6E8B8), 2.9f),
        new PlantRow(new Lantern(Hex(0xFFD070)), [(90, 1000, 1f), (630, 990, 1f)]),
        new PlantRow(new RoundTree(Hex(0xF2A0B0), Bark), [(-25, 930, 1.35f), (745, 915, 1.3f)]),
        new Sparkles(100, 1200, 18, Hex(0xFFE08A), 58),
    ], DriftPresets.Twinkles([0xFFE08A, 0xFFF2C0, 0xFFC860], -1, -2, "golden glints")) { ThumbTop = 260 };

    /// <summary>
    /// This is the only scene without a PlantRow; clouds take the place of plants. The group at 790
    /// to 840 follows the castle, set at 790, and hides its foot so that it seems to float. The
    /// second group has to come after the meadow, since its clouds lie on the ground at the sides.
    /// </summary>
    static SceneDesign CloudKingdom() => new(29, "Cloud kingdom",
    [
        new Sky([Hex(0xA6C8F8), Hex(0xD4DCF8), Hex(0xFBE6F2)], [0f, 0.6f, 1f]),
        new Rainbow(360, 760, 300, 14),
        new CloudCastle(360, 790, 0.9f),
        new SkyClouds([(60, 800, 220), (640, 790, 240), (200, 830, 260), (520, 840, 260)], Hex(0xFFFFFF), 0.6f),
        .. Meadow(Hex(0xFFFFFF), Hex(0xE6E6F8), Hex(0xF6E8F8), 1.0f),
        new SkyClouds([(40, 1020, 200), (690, 1000, 200), (80, 1280, 280), (660, 1290, 300)], Hex(0xFFFFFF), 0.4f),
        new Sparkles(80, 1200, 16, Hex(0xFFE6F8), 59),
    ], DriftPresets.Clouds(SKColors.White, 2, 7)) { ThumbTop = 250 };

    /// <summary>
    /// The moon's x of 360 is repeated as Water's last number, so the two must move together. The
    /// lake's second colour is also the middle colour of the sky, which ties them into one night.
    /// The sparkles between 700 and 850 match the water's 710 to 850 and come after the reeds, so
    /// glints may cross the stems.
    /// </summary>
    static SceneDesign MoonlitLake() => new(30, "Moonlit lake",
    [
        new Sky([Hex(0x16244E), Hex(0x2C4478), Hex(0x5A6EA0)], [0f, 0.6f, 1f]),
        new StarField(90, 640, Hex(0xFFF6D8), 5),
        new Moon(360, 330, 90, false, Hex(0xFFF4CC)),
        new Mountains([(120, 600, 200), (600, 580, 220)], 720, Hex(0x34487A), false, 0.6f),
        new Water(710, 850, Hex(0x3E5C90), Hex(0x2C4478), Hex(0xFFF0C0), 360),
        new Hills(G + 12, [(8f, 520f, 1.3f), (3f, 170f, 0.2f)], Hex(0x3E6468), Hex(0x30545A), 0.2f),
        new Clearing(360, 1040, 270, 120, Hex(0x5E8684)),
        new PlantRow(new Reeds(Hex(0x4A7468)), [(50, 900, 1.1f), (680, 895, 1.05f), (130, 905, 0.8f)]),
        new Sparkles(700, 850, 10, Hex(0xFFF0C0), 60),
        new PlantRow(new Bush(Hex(0x30585A), [0xFFF0C0]), [(30, 1290, 1.3f), (700, 1290, 1.3f)]),
    ], DriftPresets.Mist(Hex(0xDDE6FF), 1)) { ThumbTop = 250 };
}
