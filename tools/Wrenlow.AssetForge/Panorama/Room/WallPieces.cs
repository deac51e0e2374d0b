/*
 * Paints the things fixed flat to a wall: window, picture, clock, door and bunting. Each record
 * keeps its place in centimetres and turns it into art units with Wall.X and Wall.Y when painted,
 * and Wall.Cm scales its details. Art y grows downwards, so a greater height gives a smaller y.
 * Pieces paint straight onto the wall's canvas from back to front, and each clip is undone by a
 * Restore before parts that must reach beyond it.
 */
using SkiaSharp;
using Wrenlow.AssetForge.Scenery;

namespace Wrenlow.AssetForge.Panorama.Room;

/// <summary>
/// A window with the garden outside, a cream frame with glazing bars, a sill and tied-back curtains on a
/// rod. Placed in centimetres on its wall: its middle along the wall, its bottom above the floor.
/// </summary>
public sealed record WindowArt(Wall Wall, float Along, float Bottom, float Width, float Height, SKColor Curtain, bool Arched) : ISceneElement
{
    static readonly SKColor Frame = Tone.Hex(0xFFF8EE);

    public void Paint(ScenePen pen)
    {
        var cm = Wall.Cm;
        var (left, right) = (Wall.X(Along - Width / 2), Wall.X(Along + Width / 2));
        var (top, bottom) = (Wall.Y(Bottom + Height), Wall.Y(Bottom));
        using var outer = Opening(left, top, right, bottom);
        // The glass lies 7 cm inside the opening on every side. With an arch both curves share a
        // centre, since the top drops by 7 cm and the radius shrinks by 7 cm, so the frame keeps
        // an even width: 39 and 32 cm radii for a window 78 wide.
        using var glass = Opening(left + 7 * cm, top + 7 * cm, right - 7 * cm, bottom - 7 * cm);
        PaintOutside(pen, glass, top, bottom, left, right, cm);
        // Cuts the glass out of the opening, leaving a ring that does not cover the garden already
        // painted. If Op returns null, a copy of the opening is used, because frame and outer are
        // each disposed by their own using.
        using (var frame = outer.Op(glass, SKPathOp.Difference) ?? new SKPath(outer))
            pen.Body(frame, Frame, 0.05f, highlight: false);
        var middle = (left + right) / 2;
        using (var upright = Shapes.RoundRect(middle - 2.2f * cm, top + 4 * cm, middle + 2.2f * cm, bottom - 4 * cm, cm))
            pen.Body(upright, Frame, 0.05f, ScenePen.OutlineWidth * 0.8f, highlight: false);
        var barY = top + (bottom - top) * (Arched ? 0.45f : 0.42f);
        using (var bar = Shapes.RoundRect(left + 4 * cm, barY - 2.2f * cm, right - 4 * cm, barY + 2.2f * cm, cm))
            pen.Body(bar, Frame, 0.05f, ScenePen.OutlineWidth * 0.8f, highlight: false);
        using (var sill = Shapes.RoundRect(left - 7 * cm, bottom - 2 * cm, right + 7 * cm, bottom + 7 * cm, 2.5f * cm))
            pen.Body(sill, Frame, 0.05f, highlight: false);
        PaintCurtains(pen, left, right, top, bottom, cm);
    }

    SKPath Opening(float left, float top, float right, float bottom)
    {
        if (!Arched) return Shapes.RoundRect(left, top, right, bottom, (right - left) * 0.04f);
        // The arch is a half circle as wide as the opening, so the opening has to be at least half
        // as high as it is wide. The arc starts at the left (180 degrees) and sweeps over the top
        // to the right; false joins it to the line before.
        var r = (right - left) / 2;
        using var builder = new SKPathBuilder();
        builder.MoveTo(left, bottom);
        builder.LineTo(left, top + r);
        builder.ArcTo(new SKRect(left, top, right, top + 2 * r), 180, 180, false);
        builder.LineTo(right, bottom);
        builder.Close();
        return builder.Detach();
    }

    static void PaintOutside(ScenePen pen, SKPath glass, float top, float bottom, float left, float right, float cm)
    {
        pen.Canvas.Save();
        // The hills run 10 units past the sides and bottom of the opening, so without this clip
        // the garden would spill over the wall.
        pen.Canvas.ClipPath(glass, SKClipOperation.Intersect, true);
        pen.FillVertical(glass, top, bottom, [Tone.Hex(0x8FD0F2), Tone.Hex(0xC4E8F6), Tone.Hex(0xEAF7EC)], [0f, 0.6f, 1f]);
        var w = right - left;
        using (var cloud = Shapes.Cloud(left + w * 0.32f, top + (bottom - top) * 0.36f, w * 0.36f, 4))
            pen.Body(cloud, SKColors.White, 0.5f, ScenePen.OutlineWidth * 0.6f, highlight: false);
        // The skyline lies 72 percent of the way down. The near hill starts 10 cm lower and is
        // painted after the tree, so it overlaps whatever reaches below its edge.
        var horizon = top + (bottom - top) * 0.72f;
        using (var far = Shapes.RollingBand(left - 10, right + 10, horizon, bottom + 10, [(4 * cm, w * 0.7f, 0.8f), (2 * cm, w * 0.3f, 2f)]))
            pen.Body(far, Tone.Hex(0xBFE3A2), 0.7f, ScenePen.OutlineWidth * 0.6f, highlight: false);
        var tree = new Scenery.Plants.RoundTree(Tone.Hex(0x94CF7A), Tone.Hex(0xA8754F));
        tree.Paint(pen, left + w * 0.75f, horizon + 6 * cm, w / 900f, 0.5f, pen.Random(71));
        using (var near = Shapes.RollingBand(left - 10, right + 10, horizon + 10 * cm, bottom + 10, [(3 * cm, w * 0.5f, 2.4f)]))
            pen.Body(near, Tone.Hex(0xA5D884), 0.5f, ScenePen.OutlineWidth * 0.6f, highlight: false);
        pen.Canvas.Restore();
        // A pale reflection slanting across the panes.
        pen.Canvas.Save();
        // The first Restore dropped the clip, so it is set again for the streak, whose slanted
        // ends reach the top and bottom of the whole opening, beyond the glass.
        pen.Canvas.ClipPath(glass, SKClipOperation.Intersect, true);
        using (var shine = new SKPathBuilder())
        {
            shine.MoveTo(left + w * 0.12f, bottom);
            shine.LineTo(left + w * 0.52f, top);
            shine.LineTo(left + w * 0.64f, top);
            shine.LineTo(left + w * 0.24f, bottom);
            shine.Close();
            using var streak = shine.Detach();
            pen.Fill(streak, Tone.Alpha(SKColors.White, 0.22f));
        }
        pen.Canvas.Restore();
    }

    void PaintCurtains(ScenePen pen, float left, float right, float top, float bottom, float cm)
    {
        var rodY = top - 10 * cm;
        pen.Line(left - 34 * cm, rodY, right + 34 * cm, rodY, Tone.OutlineFor(Tone.Hex(0xB07A52), 0), 4.5f * cm + 2 * ScenePen.OutlineWidth);
        pen.Line(left - 34 * cm, rodY, right + 34 * cm, rodY, Tone.Hex(0xB07A52), 4.5f * cm);
        foreach (var x in new[] { left - 36 * cm, right + 36 * cm })
        {
            using var knob = Shapes.Circle(x, rodY, 4.5f * cm);
            pen.Body(knob, Tone.Hex(0xC98E5E), 0.05f, ScenePen.OutlineWidth * 0.8f, highlight: false);
        }
        // The curtains hang 22 cm below the opening: with its bottom at 92 cm the hem is at 70,
        // and the curve sags 3 cm more, still above the 62 cm chest in front of that window.
        var hem = bottom + 22 * cm;
        // One drawing serves both curtains. Adding side times a length moves outwards from the
        // window and subtracting it moves towards the middle, so a new offset needs the factor to
        // stay mirrored.
        foreach (var side in new[] { -1, 1 })
        {
            var outerX = side < 0 ? left - 30 * cm : right + 30 * cm;
            var innerTop = side < 0 ? left + 16 * cm : right - 16 * cm;
            var tieY = top + (bottom - top) * 0.62f;
            var tieInner = side < 0 ? left + 1 * cm : right - 1 * cm;
            using var builder = new SKPathBuilder();
            builder.MoveTo(outerX, rodY);
            builder.LineTo(innerTop, rodY);
            // The inner edge swings from 16 cm inside the opening at the rod to 1 cm inside at the
            // tie, then flares out again to the hem.
            builder.CubicTo(innerTop, rodY + (tieY - rodY) * 0.5f, tieInner, tieY - 20 * cm, tieInner, tieY);
            builder.CubicTo(tieInner, tieY + 20 * cm, innerTop + side * 6 * cm, hem - 24 * cm, innerTop + side * 2 * cm, hem);
            builder.QuadTo((outerX + innerTop) / 2, hem + 6 * cm, outerX - side * 2 * cm, hem);
            builder.CubicTo(outerX + side * 6 * cm, tieY + 20 * cm, outerX - side * 8 * cm, tieY, outerX, rodY);
            builder.Close();
            using var drape = builder.Detach();
            pen.Body(drape, Curtain, 0.05f);
            pen.Canvas.Save();
            pen.Canvas.ClipPath(drape, SKClipOperation.Intersect, true);
            var fold = Tone.Alpha(Tone.Shade(Curtain, 0.3f), 0.6f);
            for (var i = 1; i <= 3; i++)
            {
                var t = i / 4f;
                var x0 = outerX + (innerTop - outerX) * t;
                // Gathers the creases at the tie. Measured inwards from the outer edge they start
                // at 11.5, 23 and 34.5 cm on the rod and pass the tie at about 22.5, 26 and 29.5
                // cm, so their spacing shrinks from 11.5 to 3.5 cm.
                var xTie = outerX - side * 2 * cm + (tieInner - outerX) * (0.55f + 0.45f * t);
                using var crease = new SKPathBuilder();
                crease.MoveTo(x0, rodY + 3 * cm);
                crease.QuadTo((x0 + xTie) / 2, (rodY + tieY) / 2, xTie, tieY);
                crease.QuadTo(xTie, (tieY + hem) / 2, x0 + side * 4 * cm, hem);
                using var line = crease.Detach();
                pen.Outline(line, fold, 2.4f);
            }
            // The clip has to end here, because the tie sticks out 2 cm past the drape on both
            // sides.
            pen.Canvas.Restore();
            var tieX = (outerX + tieInner) / 2 - side * 4 * cm;
            // outerX is the smaller x on the left curtain and the larger on the right one, so Min
            // and Max put the edges in order.
            using var tie = Shapes.RoundRect(Math.Min(outerX, tieInner) - 2 * cm, tieY - 3.5f * cm, Math.Max(outerX, tieInner) + 2 * cm, tieY + 3.5f * cm, 3 * cm);
            pen.Body(tie, Tone.Hex(0xFFE1A8), 0.05f, ScenePen.OutlineWidth * 0.8f, highlight: false);
            using var bow = Shapes.Circle(tieX, tieY, 4.5f * cm);
            pen.Body(bow, Tone.Hex(0xFFD27E), 0.05f, ScenePen.OutlineWidth * 0.8f, highlight: false);
        }
    }
}

/// <summary>A little painting in a rounded wooden frame, hung with its middle at a height in centimetres.</summary>
public sealed record PictureFrame(Wall Wall, float Along, float Up, float Width, float Height, SKColor Wood, IPainting Painting) : ISceneElement
{
    public void Paint(ScenePen pen)
    {
        var cm = Wall.Cm;
        // Up is the middle of the frame, so a picture at 168 and 50 high reaches from 143 to 193
        // cm above the floor.
        var rect = new SKRect(Wall.X(Along - Width / 2), Wall.Y(Up + Height / 2), Wall.X(Along + Width / 2), Wall.Y(Up - Height / 2));
        using (var shadow = Shapes.RoundRect(rect.Left + 2 * cm, rect.Top + 3 * cm, rect.Right + 2 * cm, rect.Bottom + 3 * cm, 4 * cm))
            pen.Fill(shadow, Tone.Alpha(new SKColor(0x6A, 0x4A, 0x70), 0.16f));
        using var frame = Shapes.RoundRect(rect.Left, rect.Top, rect.Right, rect.Bottom, 4 * cm);
        pen.Body(frame, Wood, 0.05f, highlight: false);
        // Takes 5 cm off each side for the wood, so a frame has to be more than 10 cm wide and
        // high to leave room for a painting.
        var inner = SKRect.Inflate(rect, -5 * cm, -5 * cm);
        using var canvas = Shapes.RoundRect(inner.Left, inner.Top, inner.Right, inner.Bottom, 2 * cm);
        pen.Canvas.Save();
        pen.Canvas.ClipPath(canvas, SKClipOperation.Intersect, true);
        Painting.Paint(pen, inner);
        pen.Canvas.Restore();
        // Drawn after the clip is lifted, so the full width of the line shows and covers the
        // painting's cut edge.
        pen.Outline(canvas, Tone.OutlineFor(Wood, 0.3f), ScenePen.OutlineWidth * 0.6f);
    }
}

/// <summary>A round wall clock at ten past ten, its middle at a height in centimetres.</summary>
public sealed record WallClock(Wall Wall, float Along, float Up, float Radius) : ISceneElement
{
    public void Paint(ScenePen pen)
    {
        var cm = Wall.Cm;
        var (x, y, r) = (Wall.X(Along), Wall.Y(Up), Radius * cm);
        pen.FillCircle(x + 2 * cm, y + 3 * cm, r, Tone.Alpha(new SKColor(0x6A, 0x4A, 0x70), 0.16f));
        using var rim = Shapes.Circle(x, y, r);
        pen.Body(rim, Tone.Hex(0xE8A05E), 0.05f, highlight: false);
        using var face = Shapes.Circle(x, y, r * 0.8f);
        pen.Body(face, Tone.Hex(0xFFF8EA), 0.05f, ScenePen.OutlineWidth * 0.7f, highlight: false);
        for (var i = 0; i < 12; i++)
        {
            // Angles run clockwise from twelve: sin gives x, and cos is subtracted because y grows
            // downwards. So i = 3 lands at three o'clock, and every third mark is larger.
            var a = i * MathF.Tau / 12;
            pen.FillCircle(x + MathF.Sin(a) * r * 0.64f, y - MathF.Cos(a) * r * 0.64f, (i % 3 == 0 ? 1.6f : 1f) * cm, Tone.Ink);
        }
        // 1.05 radians is about 60 degrees, two hour marks, so the short hand points at ten and
        // the long one at two. With a radius of 17 they are about 6.5 and 9.5 cm long and end
        // short of the marks at 10.9 cm.
        pen.Line(x, y, x + MathF.Sin(-1.05f) * r * 0.38f, y - MathF.Cos(-1.05f) * r * 0.38f, Tone.Ink, 2.2f * cm);
        pen.Line(x, y, x + MathF.Sin(1.05f) * r * 0.56f, y - MathF.Cos(1.05f) * r * 0.56f, Tone.Ink, 1.6f * cm);
        pen.FillCircle(x, y, 2 * cm, Tone.Hex(0xE8A05E));
    }
}

/// <summary>A wooden door with two panels, a round window and a brass knob, in its cream door frame.</summary>
public sealed record DoorArt(Wall Wall, float Along, float Width, float Height, SKColor Wood) : ISceneElement
{
    public void Paint(ScenePen pen)
    {
        var cm = Wall.Cm;
        // The bottom lies 4 units below the floor line, and casing and door go 10 further, so
        // their lower rounded corners fall outside the wall's rectangle and are clipped away. Only
        // the straight sides meet the floor.
        var (left, right, top, bottom) = (Wall.X(Along - Width / 2), Wall.X(Along + Width / 2), Wall.Y(Height), Wall.Y(0) + 4);
        using (var casing = Shapes.RoundRect(left - 8 * cm, top - 8 * cm, right + 8 * cm, bottom + 10, 4 * cm))
            pen.Body(casing, Tone.Hex(0xFFF6EA), 0.05f, highlight: false);
        using var door = Shapes.RoundRect(left, top, right, bottom + 10, 3 * cm);
        pen.Body(door, Wood, 0.05f);
        var inset = Tone.Shade(Wood, 0.2f);
        var w = right - left;
        using (var window = Shapes.Circle((left + right) / 2, top + 34 * cm, w * 0.2f))
        {
            pen.FillVertical(window, top + 34 * cm - w * 0.2f, top + 34 * cm + w * 0.2f, [Tone.Hex(0xBFE6F6), Tone.Hex(0xE6F6F0)]);
            pen.Outline(window, Tone.OutlineFor(Wood, 0.1f), ScenePen.OutlineWidth * 0.8f);
        }
        // Panels, window and knob are measured down from the top of the door. The lower panel
        // starts 132 cm down and stops 14 cm above the bottom, so a door needs to be higher than
        // about 146 cm for it to have any height.
        foreach (var (panelTop, panelBottom) in new[] { (top + 62 * cm, top + 118 * cm), (top + 132 * cm, bottom - 14 * cm) })
        {
            using var panel = Shapes.RoundRect(left + 12 * cm, panelTop, right - 12 * cm, panelBottom, 3 * cm);
            pen.Fill(panel, Tone.Alpha(inset, 0.35f));
            pen.Outline(panel, inset, 2.5f);
        }
        // 125 cm below the top puts the knob 80 cm above the floor on a door of 205, beside the
        // gap between the two panels.
        using var knob = Shapes.Circle(right - 12 * cm, top + 125 * cm, 3.5f * cm);
        pen.Body(knob, Tone.Hex(0xF2C14E), 0.05f, ScenePen.OutlineWidth * 0.7f);
    }
}

/// <summary>A string of little pastel pennants sagging across the top of a wall, between two points in centimetres.</summary>
public sealed record Bunting(Wall Wall, float From, float To, float Up, float Sag) : ISceneElement
{
    static readonly uint[] Flags = [0xF7A8C4, 0xFFE08A, 0xA8E0A0, 0x9CCBF0, 0xC4A8E8, 0xF7C08A];

    public void Paint(ScenePen pen)
    {
        var cm = Wall.Cm;
        var a = new SKPoint(Wall.X(From), Wall.Y(Up));
        var b = new SKPoint(Wall.X(To), Wall.Y(Up));
        // The curve's middle lies halfway between the ends and the control point, so the control
        // hangs at twice the sag. With Up 240 and Sag 22 it is at 196 cm and the string's lowest
        // point at 218.
        var control = new SKPoint((a.X + b.X) / 2, Wall.Y(Up - 2 * Sag));
        // Point on the quadratic curve for t from 0 to 1. It uses the same three points as the
        // cord drawn below, which keeps the flags on the string.
        SKPoint At(float t) => new(
            (1 - t) * (1 - t) * a.X + 2 * t * (1 - t) * control.X + t * t * b.X,
            (1 - t) * (1 - t) * a.Y + 2 * t * (1 - t) * control.Y + t * t * b.Y);
        // About one flag per 22 cm, rounded down, and at least three: 370 cm gives 16 flags and
        // 205 cm gives 9.
        var count = Math.Max(3, (int)((To - From) / 22));
        for (var i = 0; i < count; i++)
        {
            // A flag fills the middle 70 percent of its slot, leaving a gap on either side. Its
            // corners lie on the curve, so it tilts with the string, while the tip hangs 17 cm
            // straight below.
            var (left, right) = (At((i + 0.15f) / count), At((i + 0.85f) / count));
            var tip = At((i + 0.5f) / count);
            using var builder = new SKPathBuilder();
            builder.MoveTo(left);
            builder.LineTo(right);
            builder.LineTo(tip.X, tip.Y + 17 * cm);
            builder.Close();
            using var flag = builder.Detach();
            pen.Body(flag, Tone.Hex(Flags[i % Flags.Length]), 0.05f, ScenePen.OutlineWidth * 0.7f, highlight: false);
        }
        // The cord comes after the flags, so it covers their top edges, and the pins then cover
        // its two ends.
        using var line = new SKPathBuilder();
        line.MoveTo(a);
        line.QuadTo(control, b);
        using var cord = line.Detach();
        pen.Outline(cord, Tone.Ink, 0.9f * cm);
        pen.FillCircle(a.X, a.Y, 1.6f * cm, Tone.Ink);
        pen.FillCircle(b.X, b.Y, 1.6f * cm, Tone.Ink);
    }
}
