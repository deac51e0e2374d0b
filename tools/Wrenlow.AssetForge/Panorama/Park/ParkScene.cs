/*
 * Builds the park panorama as one ordered list of layers around a viewer at the origin, measured
 * in metres. Build adds the sun, clouds and hill rings first, then the ground, then the upright
 * things sorted from farthest to nearest. Sizes in metres become art units through
 * PanoramaFrame.UnitAt, so each thing is scaled for the distance it stands at. Trees, bushes and
 * benches also leave an entry in a shared shadow list, which the ground art receives, so the
 * ground has to be made after they are placed. Fixed random seeds keep the layout the same on each
 * run.
 */
using System.Numerics;
using SkiaSharp;
using Wrenlow.AssetForge.Scenery;
using Wrenlow.AssetForge.Scenery.Elements;
using Wrenlow.AssetForge.Scenery.Plants;
using static Wrenlow.AssetForge.Scenery.Tone;

namespace Wrenlow.AssetForge.Panorama.Park;

/// <summary>
/// A sunny park seen from the lawn beside its path: the pond ahead and to the right, benches and a lamp
/// along the path to the left, flower beds and a picnic behind, trees all round and hills on the horizon.
/// </summary>
public static class ParkScene
{
    const float Eye = 1.6f;
    /// <summary>
    /// The eye is the origin of the world, so the ground lies at minus the eye height.
    /// </summary>
    const float Ground = -Eye;
    static readonly SKColor Bark = Hex(0xA8754F);

    /// <summary>
    /// Points are x and z in metres, running from far behind the viewer to far ahead and passing
    /// 2.9 m to the left at z = 0.
    /// </summary>
    static readonly Spot[] PathLine =
    [
        new(-150, -190), new(-34, -40), new(-15, -15), new(-6.5f, -4.8f), new(-2.9f, 0), new(-3.6f, 6), new(-6.4f, 14),
        new(-8, 26), new(-5, 45), new(6, 80), new(30, 170), new(60, 320),
    ];

    public static PanoramaScene Build()
    {
        var far = new List<PanoramaLayer>();
        far.Add(new(WorldPlane.Facing(-40, 42, 1000), new Sun(0, 0, 56, Hex(0xFFE58A), Hex(0xFFF3C2))));
        far.AddRange(Clouds());
        // The far list is not sorted later, so the ring at 430 m must be added before the one at
        // 270 m.
        far.AddRange(HillRing(430, 15, 0.4f, Hex(0xCBE8B4), Hex(0xBADFA2), 0.85f, 700, 85, salt: 81));
        far.AddRange(HillRing(270, 11, 2.1f, Hex(0xB6DE96), Hex(0xA6D687), 0.7f, 820, 70, salt: 82));

        var near = new List<(float Distance, PanoramaLayer Layer)>();
        var shadows = new List<(Spot, float)>();
        // The distance is kept beside the layer only for the sort at the end, so things may be put
        // down in any order.
        void Put(Spot at, ISceneElement art) => near.Add((at.Distance, new PanoramaLayer(WorldPlane.Standing(at.Yaw, at.Distance, Ground), art)));
        void Tree(Spot at, IPlant plant, float height, float naturalHeight = 237)
        {
            // Turns a height in metres into a plant scale. If one art unit were 0.01 m at this
            // distance, a 6.5 m tree drawn 237 units high would need 6.5 / 2.37, about 2.74.
            var scale = height / (naturalHeight * PanoramaFrame.UnitAt(at.Distance));
            // The salt comes from the position, so it is repeatable and moves with the tree.
            Put(at, new PlantRow(plant, [(0, 0, scale)], DepthAt(at.Distance), Salt: (int)(at.X * 31 + at.Z * 17)));
            shadows.Add((at, height * 0.32f));
        }
        float Scale(Spot at, float height, float naturalHeight) => height / (naturalHeight * PanoramaFrame.UnitAt(at.Distance));

        // The order matters: the tree table below picks by index and treats 3 as the pine with its
        // natural height of 250, while the random wood draws from the first four and leaves out
        // the last.
        var crowns = new IPlant[]
        {
            new RoundTree(Hex(0x93CF78), Bark), new RoundTree(Hex(0x86C96C), Bark), new RoundTree(Hex(0xA3D67E), Bark, [0xF7A8C4, 0xFFFFFF]),
            new PineTree(Hex(0x6FB46A), Bark), new RoundTree(Hex(0xF9C4D6), Bark, [0xFFFFFF, 0xFBD8E4]),
        };
        var random = new SceneRandom(83);
        for (var i = 0; i < 70; i++)
        {
            // Slots are about 5.1 degrees apart and the jitter is at most 2.5 either way, so
            // neighbouring trees cannot swap places.
            var yaw = -180 + i * 360f / 70 + random.Range(-2.5f, 2.5f);
            // A skipped slot uses up fewer random numbers, so changing this threshold also
            // rearranges the trees after it.
            if (random.Next() < 0.22f) continue;
            var at = Spot.At(yaw, random.Range(48, 76));
            var plant = crowns[random.Below(4)];
            // These trees bypass Tree and so add no shadow. At 48 to 76 m their depth runs from
            // about 0.63 up to the cap of 0.75.
            Put(at, new PlantRow(plant, [(0, 0, Scale(at, random.Range(7, 11), 240))], DepthAt(at.Distance), Salt: i));
        }
        foreach (var (yaw, distance, kind, height) in new (float, float, int, float)[]
        {
            (-170, 22, 0, 6.5f), (-135, 26, 3, 8), (-100, 20, 1, 6), (-75, 28, 3, 8.5f), (-20, 24, 1, 6.5f), (5, 30, 0, 7),
            (15, 22, 4, 5.5f), (62, 26, 1, 7), (95, 21, 3, 7.5f), (130, 25, 0, 6.5f), (160, 19, 2, 6), (-150, 13, 3, 7),
            (150, 14, 4, 5.2f), (80, 9.5f, 4, 5.4f), (-48, 9, 0, 6.2f),
        })
            Tree(Spot.At(yaw, distance), crowns[kind], height, kind == 3 ? 250 : 237);

        var bush = new Bush(Hex(0x7CC062), [0xF7A8C4, 0xFFFFFF]);
        var berryBush = new Bush(Hex(0x84C766), [0xFFE07A, 0xF49C9C]);
        foreach (var (yaw, distance, plant) in new (float, float, IPlant)[] { (-95, 6.2f, bush), (-60, 7.5f, berryBush), (20, 14, bush), (60, 13, berryBush), (110, 8, bush), (-175, 9, berryBush), (175, 10, bush) })
        {
            var at = Spot.At(yaw, distance);
            Put(at, new PlantRow(plant, [(0, 0, Scale(at, 0.9f, 94))], DepthAt(distance)));
            shadows.Add((at, 0.9f));
        }

        // Reeds and rocks are offset from this centre in metres and the ground art gets the same
        // spot, so moving it moves the whole pond.
        var pond = Spot.At(34, 9);
        foreach (var (dx, dz) in new[] { (-3.4f, 2.2f), (-0.8f, 3.4f), (3.2f, 2.6f), (4.4f, 0.2f) })
        {
            var at = new Spot(pond.X + dx, pond.Z + dz);
            Put(at, new PlantRow(new Reeds(Hex(0x6FB45A)), [(0, 0, Scale(at, 1.1f, 135))], DepthAt(at.Distance)));
        }
        foreach (var (dx, dz) in new[] { (-4.3f, -1.2f), (1.5f, -3.3f) })
        {
            var at = new Spot(pond.X + dx, pond.Z + dz);
            Put(at, new PlantRow(new Rock(Hex(0xC9BBA8)), [(0, 0, Scale(at, 0.4f, 62))], DepthAt(at.Distance)));
        }

        Spot[] beds = [Spot.At(150, 6.2f), Spot.At(-178, 5.5f)];
        var tulips = new Tulip([0xF47F9A, 0xFFD66E, 0xF7A8C4, 0xF59A6A]);
        foreach (var bed in beds)
        {
            var s = Scale(bed, 0.45f, 124);
            // Half the width of a bed, 1.1 m, in art units. Even flowers run from -across at i = 0
            // to +across at i = 12; odd ones start at about 0.71 of that, so the front row is
            // narrower.
            var across = 1.1f / PanoramaFrame.UnitAt(bed.Distance);
            // Two rows: the front one a little lower in the picture and a little bigger, as if nearer.
            var spots = Enumerable.Range(0, 13).Select(i => i % 2 == 0
                ? ((i / 12f - 0.5f) * 2 * across, 0f, s * (0.9f + 0.05f * (i % 3)))
                : ((i / 12f - 0.5f) * 1.7f * across, 14f, s * (1.05f + 0.05f * (i % 3))));
            Put(bed, new PlantRow(tulips, spots.ToArray(), 0, Salt: (int)bed.Z));
        }

        var blanket = Spot.At(118, 4.6f);
        Put(new Spot(blanket.X - 0.3f, blanket.Z + 0.2f), new PicnicBasket(Cm(blanket.Distance)));
        var benchA = Spot.At(-64, 5.1f);
        var benchB = Spot.At(-121, 11.5f);
        Put(benchA, new Bench(Cm(benchA.Distance)));
        Put(benchB, new Bench(Cm(benchB.Distance)));
        shadows.Add((benchA, 0.9f));
        shadows.Add((benchB, 0.9f));
        var lamp = Spot.At(-88, 4.7f);
        Put(lamp, new LampPost(Cm(lamp.Distance)));
        var lavender = Spot.At(-50, 5.6f);
        // The sideways offsets of 60 are art units, not metres, so the gaps between the clumps
        // depend on the distance.
        Put(lavender, new PlantRow(new Lavender(Hex(0xB39AE0)), [(-60, 0, Scale(lavender, 0.5f, 120)), (0, 4, Scale(lavender, 0.55f, 120)), (60, 0, Scale(lavender, 0.5f, 120))], 0));

        // The plane starts straight below the eye, with art x to the right and art y running
        // backwards, so up in the art is ahead. ToArray copies the shadows here, so any added
        // later would be missing.
        var ground = new PanoramaLayer(new WorldPlane(new(0, Ground, 0), Vector3.UnitX * PanoramaFrame.UnitAt(Eye), -Vector3.UnitZ * PanoramaFrame.UnitAt(Eye)),
            new GroundArt(Eye, PathLine, pond, beds, blanket, shadows.ToArray()));
        var layers = far.Append(ground).Concat(near.OrderByDescending(n => n.Distance).Select(n => n.Layer)).ToList();
        var sky = new SkyDome([Hex(0xE4F4EE), Hex(0xB9E2F5), Hex(0x8ACBF0), Hex(0x74BEEC)], [0f, 0.15f, 0.5f, 1f]);
        return new PanoramaScene("park", "a sunny park", 12, sky, layers,
        [
            ("0°", "open lawn with trees beyond; the pond with lily pads and reeds a little to the right (about +34°)"),
            ("+90°", "a blossom tree close by, a picnic blanket with a basket just behind it (about +118°)"),
            ("±180°", "two round flower beds of tulips, bushes and trees"),
            ("−90°", "the sandy path close by with a lamp post, a bench at about −64° and another at −121°, lavender beside them"),
            ("up", "open blue sky, the sun high at about −40°, clouds all round"),
            ("down", "grass with daisies and little flowers right underfoot"),
        ]);
    }

    /// <summary>
    /// One centimetre in metres divided by the metres in an art unit: with a unit of 0.005 m the
    /// result is 2.
    /// </summary>
    static float Cm(float distance) => 0.01f / PanoramaFrame.UnitAt(distance);

    /// <summary>How much a thing's outline melts into it with distance, as in the gardens' far rows.</summary>
    static float DepthAt(float distance) => Math.Clamp((distance - 10) / 60, 0, 0.75f);

    static IEnumerable<PanoramaLayer> Clouds()
    {
        // The clouds have their own seed, so changes to the wood leave them alone.
        var random = new SceneRandom(84);
        for (var i = 0; i < 22; i++)
        {
            var yaw = -180 + i * 360f / 22 + random.Range(-6, 6);
            // Even clouds form a low band near the horizon and odd ones are scattered higher up.
            var pitch = i % 2 == 0 ? random.Range(6, 18) : random.Range(22, 58);
            var width = random.Range(190, 330);
            yield return new PanoramaLayer(WorldPlane.Facing(yaw, pitch, 800), new SkyClouds([(0, 0, width)], SKColors.White));
        }
    }

    static IEnumerable<PanoramaLayer> HillRing(float distance, int count, float phase, SKColor top, SKColor bottom, float depth, float width, float height, int salt)
    {
        var random = new SceneRandom(salt);
        for (var i = 0; i < count; i++)
        {
            // The phase turns the ring by a part of a slot so the two rings do not line up: 15
            // hills with 0.4 start at -170.4 degrees.
            var yaw = -180 + (i + phase) * 360f / count;
            var plane = WorldPlane.Standing(yaw, distance + random.Range(-20, 20), Ground);
            yield return new PanoramaLayer(plane, new HillLump(width * random.Range(0.8f, 1.2f), height * random.Range(0.7f, 1.3f), top, bottom, depth));
        }
    }
}
