/*
 * Builds a room panorama as a list of flat painted layers round a viewer at the world origin.
 * Build makes the walls with what hangs on them, then furniture boxes and upright cut-outs, and
 * joins them with a floor and a ceiling. Positions are given in centimetres on a Wall and become
 * metres through Wall.Point, while each layer's art has its own units. The boxes have to exist
 * before the floor is made, because it paints their shadows.
 */
using System.Numerics;
using SkiaSharp;
using Wrenlow.AssetForge.Scenery;
using static Wrenlow.AssetForge.Scenery.Tone;

namespace Wrenlow.AssetForge.Panorama.Room;

/// <summary>
/// A cosy sitting room seen from the middle of its floor: the big window ahead, the bookshelf to the right,
/// the sofa behind, the door and a little arched window to the left, a rug underfoot and a light overhead.
/// </summary>
public static class RoomScene
{
    static readonly WallColours FacingWalls = new(Hex(0xF7E4CF), Hex(0xFAECDD), Hex(0xB9D5AE), Hex(0xFFF6EA));
    static readonly WallColours SideWalls = new(Hex(0xF2DCC6), Hex(0xF6E5D4), Hex(0xB0CDA6), Hex(0xFBF0E2));
    static readonly SKColor Oak = Hex(0xD49A64);
    static readonly SKColor Walnut = Hex(0xB97F55);

    public static PanoramaScene Build()
    {
        // Walls at 0 and 180 run from -220 to 220 cm along, those at 90 and 270 from -200 to 200
        // cm. A piece needs the same Wall as the Walled call around it, since it converts its
        // centimetres with that wall's span and scale.
        var (front, right, back, left) = (new Wall(0), new Wall(90), new Wall(180), new Wall(270));
        var enclosure = new List<PanoramaLayer>
        {
            Walled(front, FacingWalls,
            [
                new WindowArt(front, 0, 92, 130, 125, Hex(0xF4A9A0), Arched: false),
                new PictureFrame(front, -160, 168, 40, 50, Walnut, new HillsPainting()),
            ]),
            Walled(right, SideWalls,
            [
                new PictureFrame(right, 100, 168, 52, 40, Oak, new SeaPainting()),
                new PictureFrame(right, 100, 112, 36, 46, Walnut, new FlowerPainting()),
                new Bunting(right, -185, 185, 240, 22),
            ]),
            Walled(back, FacingWalls,
            [
                new PictureFrame(back, -62, 150, 46, 36, Walnut, new SeaPainting()),
                new PictureFrame(back, 0, 158, 40, 52, Oak, new FlowerPainting()),
                new PictureFrame(back, 62, 150, 46, 36, Walnut, new HillsPainting()),
                new WallClock(back, 158, 176, 17),
                new Bunting(back, -205, 0, 240, 16),
                new Bunting(back, 0, 205, 240, 16),
            ]),
            Walled(left, SideWalls,
            [
                new DoorArt(left, -120, 90, 205, Hex(0xC98E5E)),
                new WindowArt(left, 72, 104, 78, 118, Hex(0xA9CCEB), Arched: true),
            ]),
        };

        var underWindow = RoomBox.AgainstWall(front, 0, 104, 62, 40, Oak, f => new DrawerFront(f, Oak, 2, 2));
        var bookshelf = RoomBox.AgainstWall(right, -45, 112, 196, 32, Walnut, f => new BookshelfFront(f, Walnut, 5, 7));
        var dresser = RoomBox.AgainstWall(left, 72, 108, 80, 44, Hex(0xE7B98A), f => new DrawerFront(f, Hex(0xE7B98A), 3, 2));
        var sofa = Hex(0x9CC3E6);
        var sofaBack = RoomBox.AgainstWall(back, 0, 190, 88, 20, sofa);
        // Arms 20 wide, centred at -85 and 85, fill -95 to -75 and 75 to 95, so with the 150 wide
        // seat between them they match the 190 wide back. Starting 20 from the wall puts arms and
        // seat in front of the back, which is 20 deep.
        var sofaArms = new[] { -85f, 85f }.Select(a => RoomBox.AgainstWall(back, a, 20, 64, 64, sofa, fromWall: 20)).ToList();
        var sofaSeat = RoomBox.AgainstWall(back, 0, 150, 44, 64, Light(sofa, 0.12f), fromWall: 20);

        var furniture = new List<PanoramaLayer>();
        furniture.AddRange(underWindow.Layers());
        // OnTop replaces the point's height with the box's top, so the 0 given for up has no
        // effect; along and outward still have to lie over the box.
        furniture.Add(OnTop(underWindow, front.Point(-28, 0, 20), c => new PotPlant(c, 34, Hex(0xF2A07A), Hex(0x8CC86E))));
        furniture.Add(OnTop(underWindow, front.Point(24, 0, 22), c => new BookPile(c, [0x7FB6E0, 0xF2C14E, 0xE07A6A])));
        furniture.Add(Standing(front.Point(-178, 0, 32), c => new LeafyPlant(c, 150, Hex(0xF2F0E6), Hex(0x7CC065), 3)));
        furniture.Add(Standing(front.Point(172, 0, 30), c => new Lamp(c, 158, Hex(0xFFD98A), Hex(0x9A6A4C), Tall: true)));
        furniture.AddRange(bookshelf.Layers());
        furniture.Add(Standing(right.Point(50, 0, 26), c => new PotPlant(c, 58, Hex(0x8CC4EA), Hex(0x86C46A))));
        furniture.AddRange(sofaBack.Layers());
        foreach (var arm in sofaArms) furniture.AddRange(arm.Layers());
        furniture.AddRange(sofaSeat.Layers());
        furniture.Add(OnTop(sofaSeat, back.Point(-42, 0, 34), c => new Cushion(c, 40, Hex(0xF7B3C4), -7)));
        furniture.Add(OnTop(sofaSeat, back.Point(44, 0, 34), c => new Cushion(c, 38, Hex(0xFFE08A), 6)));
        furniture.AddRange(dresser.Layers());
        furniture.Add(OnTop(dresser, left.Point(44, 0, 22), c => new Lamp(c, 48, Hex(0xF6B7A8), Hex(0x9AD0E0), Tall: false)));
        furniture.Add(OnTop(dresser, left.Point(100, 0, 22), c => new PotPlant(c, 30, Hex(0xF2E6D0), Hex(0x7CC065))));

        RoomBox[] boxes = [underWindow, bookshelf, dresser, sofaBack, .. sofaArms, sofaSeat];
        // The three feet repeat the positions of the house plant, the floor lamp and the larger
        // pot plant above, so moving one of those means moving its shadow here too. Walls come
        // first in the list, then floor and ceiling, then furniture in the order it was added.
        var layers = enclosure.Concat([Floor(boxes, [front.Point(-178, 0, 32), front.Point(172, 0, 30), right.Point(50, 0, 26)]), Ceiling()]).Concat(furniture).ToList();
        return new PanoramaScene("room", "a cosy sitting room", 11, SkyDome.Plain(FacingWalls.Paper), layers,
        [
            ("0°", "the big window with rose curtains over a chest of drawers; a house plant in the left corner, a floor lamp in the right one"),
            ("+90°", "the tall bookshelf with a potted plant beside it, two little pictures on the wall, bunting above"),
            ("±180°", "the blue sofa with two cushions under three pictures, the clock to its right, bunting along the top of the wall"),
            ("−90°", "the door, and an arched window with blue curtains over a chest with a lamp and a plant"),
            ("up", "the ceiling with a round light in a moulded rose, right overhead"),
            ("down", "honey floorboards and a round rug right underfoot"),
        ]);
    }

    static PanoramaLayer Walled(Wall wall, WallColours colours, ISceneElement[] pieces)
        => new(wall.Plane, new Clipped(wall.Width, wall.Height, new WallArt(wall, colours, pieces)));

    static PanoramaLayer Standing(Vector3 foot, Func<float, ISceneElement> art)
        => new(WorldPlane.StandingAt(foot), art(CmAt(foot)));

    static PanoramaLayer OnTop(RoomBox box, Vector3 spot, Func<float, ISceneElement> art)
        => Standing(spot with { Y = box.Top }, art);

    /// <summary>
    /// Art units per centimetre at the foot's horizontal distance from the eye. Y is left out, so
    /// lifting an object onto a box does not change its scale. For example, front.Point(-178, 0,
    /// 32) is 1.78 m aside and 1.68 m ahead, about 2.45 m away.
    /// </summary>
    static float CmAt(Vector3 foot) => 0.01f / PanoramaFrame.UnitAt(new Vector2(foot.X, foot.Z).Length());

    static PanoramaLayer Floor(IEnumerable<RoomBox> boxes, IEnumerable<Vector3> feet)
    {
        var unit = PanoramaFrame.UnitAt(-RoomShape.Floor);
        // Must stay the inverse of the plane below, which starts at the -X, +Z corner, or the
        // shadows would drift away from the furniture.
        SKPoint Art(Vector3 p) => new((p.X + RoomShape.HalfWidth) / unit, (RoomShape.HalfDepth - p.Z) / unit);
        // Art y grows towards -Z, so a box's Max gives the top edge and its Min the bottom one.
        // Each foot gets a patch 32 cm wide and 25.6 cm deep.
        var shadows = boxes.Select(b => { var (a, c) = (Art(b.Min), Art(b.Max)); return new SKRect(a.X, c.Y, c.X, a.Y); })
            .Concat(feet.Select(f => { var p = Art(f); var r = 0.16f / unit; return new SKRect(p.X - r, p.Y - r * 0.8f, p.X + r, p.Y + r * 0.8f); }))
            .ToArray();
        var (w, h) = (2 * RoomShape.HalfWidth / unit, 2 * RoomShape.HalfDepth / unit);
        var plane = new WorldPlane(new Vector3(-RoomShape.HalfWidth, RoomShape.Floor, RoomShape.HalfDepth), Vector3.UnitX * unit, -Vector3.UnitZ * unit);
        return new PanoramaLayer(plane, new Clipped(w, h, new FloorArt(w, h, 0.01f / unit, shadows)));
    }

    static PanoramaLayer Ceiling()
    {
        var unit = PanoramaFrame.UnitAt(RoomShape.Ceiling);
        var (w, h) = (2 * RoomShape.HalfWidth / unit, 2 * RoomShape.HalfDepth / unit);
        // Art y runs towards +Z here but towards -Z on the floor, because one face is seen from
        // below and the other from above.
        var plane = new WorldPlane(new Vector3(-RoomShape.HalfWidth, RoomShape.Ceiling, -RoomShape.HalfDepth), Vector3.UnitX * unit, Vector3.UnitZ * unit);
        return new PanoramaLayer(plane, new Clipped(w, h, new CeilingArt(w, h, 0.01f / unit)));
    }
}

/// <summary>
/// Art kept inside its own rectangle (give or take a unit, so neighbouring walls meet without a crack):
/// a wall painted past its corner would show through the next wall.
/// </summary>
public sealed record Clipped(float Width, float Height, ISceneElement Art) : ISceneElement
{
    public void Paint(ScenePen pen)
    {
        pen.Canvas.Save();
        // WallArt draws its woodwork 10 units past the edges, and this clip cuts off those rounded
        // ends. Save and Restore keep the clip from reaching whatever is painted next.
        pen.Canvas.ClipRect(new SKRect(-1, -1, Width + 1, Height + 1), SKClipOperation.Intersect, true);
        Art.Paint(pen);
        pen.Canvas.Restore();
    }
}
