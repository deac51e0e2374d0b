using System.Numerics;
using SkiaSharp;
using Wrenlow.AssetForge.Scenery;

namespace Wrenlow.AssetForge.Panorama.Room;

/// <summary>The size of one face of a box in its own art units, and how many of them make a centimetre.</summary>
public readonly record struct BoxFace(float Width, float Height, float Cm);

/// <summary>
/// Furniture shaped as a box standing in the room (a shelf, a chest, the parts of a sofa): each face is
/// a plane of its own, so the box shows its front, its top and the side turned to the viewer in true
/// perspective. The far faces are left out by the planes themselves. The face turned into the room may carry
/// its own art (books, drawers); the others are plain wood or cloth, lighter on top, a shade darker at the sides.
/// </summary>
public sealed record RoomBox(Vector3 Min, Vector3 Max, SKColor Colour, Vector3 Outward, Func<BoxFace, ISceneElement>? Front = null)
{
    /// <summary>A box standing on the floor with its back against a wall; sizes in centimetres.</summary>
    public static RoomBox AgainstWall(Wall wall, float along, float width, float height, float depth, SKColor colour, Func<BoxFace, ISceneElement>? front = null, float fromWall = 0)
    {
        var a = wall.Point(along - width / 2, 0, fromWall);
        var b = wall.Point(along + width / 2, height, fromWall + depth);
        return new RoomBox(Vector3.Min(a, b), Vector3.Max(a, b), colour, -PanoramaFrame.Ahead(wall.Yaw), front);
    }

    public float Top => Max.Y;

    public Vector3 Middle => (Min + Max) / 2;

    public IEnumerable<PanoramaLayer> Layers()
    {
        var half = (Max - Min) / 2;
        var sides = new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ };
        foreach (var normal in sides.OrderBy(n => Vector3.Dot(n, Outward) > 0.5f ? 1 : 0))
        {
            var across = Vector3.Cross(normal, Vector3.UnitY);
            var halfWidth = MathF.Abs(Vector3.Dot(across, half));
            var centre = Middle + normal * MathF.Abs(Vector3.Dot(normal, half));
            var unit = PanoramaFrame.UnitAt(centre.Length());
            var plane = new WorldPlane(centre - across * halfWidth + Vector3.UnitY * half.Y, across * unit, -Vector3.UnitY * unit);
            var face = new BoxFace(2 * halfWidth / unit, 2 * half.Y / unit, 0.01f / unit);
            var isFront = Vector3.Dot(normal, Outward) > 0.5f;
            yield return new PanoramaLayer(plane, isFront && Front != null ? Front(face) : new Panel(face, isFront ? Colour : Tone.Shade(Colour, 0.1f)));
        }
        var topCentre = new Vector3(Middle.X, Max.Y, Middle.Z);
        var topUnit = PanoramaFrame.UnitAt(topCentre.Length());
        var top = new WorldPlane(new Vector3(Min.X, Max.Y, Max.Z), Vector3.UnitX * topUnit, -Vector3.UnitZ * topUnit);
        yield return new PanoramaLayer(top, new Panel(new BoxFace(2 * half.X / topUnit, 2 * half.Z / topUnit, 0.01f / topUnit), Tone.Light(Colour, 0.16f)));
    }
}

/// <summary>A plain face of a box: one rounded, cel-shaded, outlined panel.</summary>
public sealed record Panel(BoxFace Face, SKColor Colour) : ISceneElement
{
    public void Paint(ScenePen pen)
    {
        using var panel = Shapes.RoundRect(0, 0, Face.Width, Face.Height, 1.5f * Face.Cm);
        pen.Body(panel, Colour, 0.05f, highlight: false);
    }
}

/// <summary>The front of a bookshelf: a wooden case, shelves of many-coloured books and a few keepsakes.</summary>
public sealed record BookshelfFront(BoxFace Face, SKColor Wood, int Shelves, int Salt) : ISceneElement
{
    static readonly uint[] Spines = [0xE07A6A, 0x7FB6E0, 0xF2C14E, 0x8CC97A, 0xB39AE0, 0xF4A6C0, 0xF7F0E2, 0x5E9FA8, 0xE8955A];

    public void Paint(ScenePen pen)
    {
        var (w, h, cm) = (Face.Width, Face.Height, Face.Cm);
        using var casePath = Shapes.RoundRect(0, 0, w, h, 2 * cm);
        pen.Body(casePath, Wood, 0.05f, highlight: false);
        var inside = new SKRect(5 * cm, 5 * cm, w - 5 * cm, h - 10 * cm);
        using var back = Shapes.RoundRect(inside.Left, inside.Top, inside.Right, inside.Bottom, cm);
        pen.Fill(back, Tone.Shade(Wood, 0.45f));
        var random = pen.Random(Salt);
        var step = inside.Height / Shelves;
        for (var shelf = 0; shelf < Shelves; shelf++)
        {
            var floor = inside.Top + (shelf + 1) * step;
            pen.Canvas.Save();
            pen.Canvas.ClipRect(new SKRect(inside.Left, floor - step, inside.Right, floor));
            PaintShelfContents(pen, inside.Left + 2 * cm, inside.Right - 2 * cm, floor - 2.5f * cm, step - 6 * cm, cm, random);
            pen.Canvas.Restore();
            if (shelf < Shelves - 1)
            {
                using var board = Shapes.RoundRect(inside.Left - cm, floor - 2.5f * cm, inside.Right + cm, floor + 1.5f * cm, cm);
                pen.Body(board, Wood, 0.05f, ScenePen.OutlineWidth * 0.8f, highlight: false);
            }
        }
        pen.Outline(back, Tone.OutlineFor(Wood, 0.05f), ScenePen.OutlineWidth * 0.8f);
    }

    static void PaintShelfContents(ScenePen pen, float left, float right, float floor, float room, float cm, SceneRandom random)
    {
        var x = left;
        while (x < right - 4 * cm)
        {
            var roll = random.Next();
            if (roll < 0.1f && right - x > 16 * cm)
            {
                x = Keepsake(pen, x, floor, room, cm, random) + 2 * cm;
                continue;
            }
            if (roll < 0.2f)
            {
                x += random.Range(4, 12) * cm;
                continue;
            }
            var count = 2 + random.Below(5);
            for (var i = 0; i < count && x < right - 4 * cm; i++)
            {
                var width = random.Range(2.6f, 5f) * cm;
                var height = room * random.Range(0.62f, 0.92f);
                var colour = Tone.Hex(random.Pick(Spines));
                using var book = Shapes.RoundRect(x, floor - height, x + width, floor, 0.8f * cm);
                pen.Body(book, colour, 0.05f, ScenePen.OutlineWidth * 0.7f, highlight: false);
                var band = floor - height * random.Range(0.68f, 0.8f);
                pen.Line(x + 0.6f * cm, band, x + width - 0.6f * cm, band, Tone.Alpha(Tone.Light(colour, 0.6f), 0.9f), 1.2f * cm);
                x += width;
            }
            x += random.Range(0.5f, 3f) * cm;
        }
    }

    /// <summary>A little pot of leaves or a striped vase between the books; returns where it ends.</summary>
    static float Keepsake(ScenePen pen, float x, float floor, float room, float cm, SceneRandom random)
    {
        var middle = x + 7 * cm;
        if (random.Next() < 0.5f)
        {
            for (var i = -2; i <= 2; i++)
            {
                using var leaf = Shapes.Leaf(middle + i * 2.5f * cm, floor - 9 * cm - (2 - MathF.Abs(i)) * 2 * cm, 9 * cm, 2.6f * cm, -MathF.PI / 2 + i * 0.45f, 0.6f);
                pen.Body(leaf, Tone.Hex(0x86C46A), 0.05f, ScenePen.OutlineWidth * 0.6f, highlight: false);
            }
            using var pot = Shapes.RoundRect(middle - 4.5f * cm, floor - 8 * cm, middle + 4.5f * cm, floor, 1.5f * cm);
            pen.Body(pot, Tone.Hex(0xE8936A), 0.05f, ScenePen.OutlineWidth * 0.7f, highlight: false);
        }
        else
        {
            var height = Math.Min(room * 0.8f, 17 * cm);
            using var vase = Shapes.RoundRect(middle - 4.5f * cm, floor - height, middle + 4.5f * cm, floor, 4 * cm);
            pen.Body(vase, Tone.Hex(0x9AD0E0), 0.05f, ScenePen.OutlineWidth * 0.7f);
            pen.Line(middle - 4 * cm, floor - height * 0.45f, middle + 4 * cm, floor - height * 0.45f, Tone.Hex(0xFFF6E6), 1.5f * cm);
        }
        return middle + 6 * cm;
    }
}

/// <summary>The front of a chest: rows of drawers with round knobs.</summary>
public sealed record DrawerFront(BoxFace Face, SKColor Wood, int Rows, int Columns) : ISceneElement
{
    public void Paint(ScenePen pen)
    {
        var (w, h, cm) = (Face.Width, Face.Height, Face.Cm);
        using var body = Shapes.RoundRect(0, 0, w, h, 2 * cm);
        pen.Body(body, Wood, 0.05f, highlight: false);
        var (left, top, right, bottom) = (4 * cm, 4 * cm, w - 4 * cm, h - 8 * cm);
        var (dw, dh) = ((right - left) / Columns, (bottom - top) / Rows);
        for (var r = 0; r < Rows; r++)
            for (var c = 0; c < Columns; c++)
            {
                using var drawer = Shapes.RoundRect(left + c * dw + cm, top + r * dh + cm, left + (c + 1) * dw - cm, top + (r + 1) * dh - cm, 2 * cm);
                pen.Body(drawer, Tone.Light(Wood, 0.12f), 0.05f, ScenePen.OutlineWidth * 0.7f, highlight: false);
                using var knob = Shapes.Circle(left + (c + 0.5f) * dw, top + (r + 0.5f) * dh, 2.2f * cm);
                pen.Body(knob, Tone.Hex(0xF2C14E), 0.05f, ScenePen.OutlineWidth * 0.6f, highlight: false);
            }
    }
}
