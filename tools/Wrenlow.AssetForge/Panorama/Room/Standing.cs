/*
 * Paints free-standing objects around a foot at (0, 0), with y negative upwards. Each record
 * receives Cm, the art units per centimetre at its distance, and multiplies its sizes by it, so
 * the same object can stand near or far. Parts are painted from back to front, and several joins
 * rely on a later part hiding the end of an earlier one. Paint keeps no state between calls.
 */
using SkiaSharp;
using Wrenlow.AssetForge.Scenery;

namespace Wrenlow.AssetForge.Panorama.Room;

// Things drawn as upright cut-outs turned towards the viewer, their foot at art (0, 0), sized in centimetres.

/// <summary>A tall house plant: big pointed leaves on long stems in a round pot.</summary>
public sealed record LeafyPlant(float Cm, float Height, SKColor Pot, SKColor Leaf, int Salt) : ISceneElement
{
    public void Paint(ScenePen pen)
    {
        var cm = Cm;
        // Each leaf draws two values in turn, first for its spread and then for its reach, so an
        // extra draw would change the leaves that follow.
        var random = pen.Random(Salt);
        var potTop = -Height * 0.3f * cm;
        // Stems start 2 cm below the pot's top edge, where the pot and rim painted last cover
        // their ends.
        var stemFoot = potTop + 2 * cm;
        var leaves = Enumerable.Range(0, 9).Select(i =>
        {
            // i / 8 - 0.5 runs from -0.5 to 0.5, which fans the nine leaves from -1.15 to 1.15
            // radians off the vertical before the jitter. Leaves that lean further also get a
            // shorter reach.
            var spread = (i / 8f - 0.5f) * 2.3f + random.Range(-0.12f, 0.12f);
            var reach = Height * cm * random.Range(0.42f, 0.7f) * (1 - MathF.Abs(spread) * 0.18f);
            return (Angle: -MathF.PI / 2 + spread, Reach: reach);
        }).OrderBy(l => -l.Reach).ToList();
        foreach (var (angle, reach) in leaves)
        {
            var tip = new SKPoint(MathF.Cos(angle) * reach, stemFoot + MathF.Sin(angle) * reach);
            pen.Line(0, stemFoot, tip.X * 0.7f, stemFoot + (tip.Y - stemFoot) * 0.7f, Tone.OutlineFor(Leaf, 0), 1.6f * cm + 3);
            pen.Line(0, stemFoot, tip.X * 0.7f, stemFoot + (tip.Y - stemFoot) * 0.7f, Tone.Shade(Leaf, 0.1f), 1.6f * cm);
            var length = Height * cm * 0.32f;
            var mid = new SKPoint(tip.X * 0.82f, stemFoot + (tip.Y - stemFoot) * 0.82f);
            // Leaves left of the vertical turn a further 0.25 radians left and the others right,
            // so they droop outwards. The vein below repeats this angle and has to change with it.
            using var leaf = Shapes.Leaf(mid.X, mid.Y, length, length * 0.3f, angle + (angle < -MathF.PI / 2 ? -0.25f : 0.25f), 0.5f);
            pen.Body(leaf, Leaf, 0.05f, highlight: false);
            var a = angle + (angle < -MathF.PI / 2 ? -0.25f : 0.25f);
            pen.Line(mid.X - MathF.Cos(a) * length * 0.38f, mid.Y - MathF.Sin(a) * length * 0.38f, mid.X + MathF.Cos(a) * length * 0.36f, mid.Y + MathF.Sin(a) * length * 0.36f, Tone.Alpha(Tone.Light(Leaf, 0.45f), 0.8f), 1.2f * cm);
        }
        using var pot = new SKPathBuilder();
        var (topHalf, footHalf) = (Height * 0.15f * cm, Height * 0.11f * cm);
        pot.MoveTo(-topHalf, potTop);
        pot.LineTo(topHalf, potTop);
        pot.QuadTo(topHalf, -2 * cm, footHalf, 0);
        pot.LineTo(-footHalf, 0);
        pot.QuadTo(-topHalf, -2 * cm, -topHalf, potTop);
        pot.Close();
        using var potPath = pot.Detach();
        pen.Body(potPath, Pot, 0.05f);
        using var rim = Shapes.RoundRect(-topHalf - 2 * cm, potTop - 3 * cm, topHalf + 2 * cm, potTop + 4 * cm, 3 * cm);
        pen.Body(rim, Tone.Light(Pot, 0.1f), 0.05f, highlight: false);
    }
}

/// <summary>A lamp with a glowing cloth shade: tall on a thin pole, or short on a round base.</summary>
public sealed record Lamp(float Cm, float Height, SKColor Shade, SKColor Stand, bool Tall) : ISceneElement
{
    static readonly SKColor Warm = Tone.Hex(0xFFE7A8);

    public void Paint(ScenePen pen)
    {
        var cm = Cm;
        var shadeHeight = (Tall ? 34 : 20) * cm;
        // Height is measured to the top of the shade: a tall lamp of 158 has its shade from 158
        // down to 124 cm above the foot.
        var shadeBottom = -Height * cm + shadeHeight;
        var (topHalf, bottomHalf) = ((Tall ? 16 : 10) * cm, (Tall ? 26 : 16) * cm);
        pen.Glow(0, shadeBottom, bottomHalf * 4.5f, Warm, 0.55f);
        if (Tall)
        {
            pen.Line(0, 0, 0, shadeBottom, Tone.Ink, 2.6f * cm + 2 * ScenePen.OutlineWidth);
            pen.Line(0, 0, 0, shadeBottom, Stand, 2.6f * cm);
            using var foot = Shapes.Oval(0, -2 * cm, 18 * cm, 4 * cm);
            pen.Body(foot, Stand, 0.05f, highlight: false);
        }
        else
        {
            using var body = Shapes.Puffs([(0, -9 * cm, 9 * cm), (0, -16 * cm, 6 * cm)]);
            pen.Body(body, Stand, 0.05f);
            // The neck starts 20 cm up, inside the base, and ends at the shade. A short lamp
            // therefore has to be higher than 40; at 48 the shade begins at 28 cm and leaves 8 cm
            // of neck.
            pen.Line(0, -20 * cm, 0, shadeBottom, Tone.Ink, 1.6f * cm);
        }
        using var builder = new SKPathBuilder();
        builder.MoveTo(-topHalf, shadeBottom - shadeHeight);
        builder.LineTo(topHalf, shadeBottom - shadeHeight);
        builder.LineTo(bottomHalf, shadeBottom);
        builder.QuadTo(0, shadeBottom + 4 * cm, -bottomHalf, shadeBottom);
        builder.Close();
        using var shade = builder.Detach();
        pen.Body(shade, Shade, 0.05f);
        using var glowLine = Shapes.Oval(0, shadeBottom + 0.8f * cm, bottomHalf * 0.8f, 1.8f * cm);
        pen.Fill(glowLine, Tone.Alpha(Warm, 0.95f));
        pen.Line(-topHalf * 0.6f, shadeBottom - shadeHeight * 0.75f, -bottomHalf * 0.6f, shadeBottom - shadeHeight * 0.2f, Tone.Alpha(Tone.Light(Shade, 0.6f), 0.8f), 2 * cm);
    }
}

/// <summary>A plump square cushion with a button in the middle, resting on its lower edge.</summary>
public sealed record Cushion(float Cm, float Size, SKColor Colour, float Tilt) : ISceneElement
{
    public void Paint(ScenePen pen)
    {
        var (s, half) = (Size * Cm, Size * Cm / 2);
        pen.Canvas.Save();
        // Turns about the middle of the lower edge, so a tilted cushion stays on its resting
        // point.
        pen.Canvas.RotateDegrees(Tilt, 0, 0);
        using var builder = new SKPathBuilder();
        builder.MoveTo(-half, 0);
        builder.QuadTo(0, -s * 0.08f, half, 0);
        // A quadratic curve gets halfway to its control point, so a control 0.1 of the size
        // inwards hollows the side by 0.05, or 2 cm on a cushion of 40. The corners stay pointed.
        builder.QuadTo(half - s * 0.1f, -half, half, -s);
        builder.QuadTo(0, -s + s * 0.1f, -half, -s);
        builder.QuadTo(-half + s * 0.1f, -half, -half, 0);
        builder.Close();
        using var cushion = builder.Detach();
        pen.Body(cushion, Colour, 0.05f);
        pen.FillCircle(0, -half, s * 0.05f, Tone.Shade(Colour, 0.35f));
        pen.Canvas.Restore();
    }
}

/// <summary>A small round-leaved plant in a pot, for a shelf or a sill.</summary>
public sealed record PotPlant(float Cm, float Height, SKColor Pot, SKColor Leaf) : ISceneElement
{
    public void Paint(ScenePen pen)
    {
        var cm = Cm;
        var potHeight = Height * 0.42f * cm;
        var r = Height * 0.2f * cm;
        // The crown tops out at 0.42 + 0.2 * 2.3 = 0.88 of Height, about 30 cm for a plant of 34.
        // Its lowest puff reaches half of r below the pot's edge, where the pot painted next hides
        // it.
        using var crown = Shapes.Puffs([(-r * 0.9f, -potHeight - r * 0.6f, r * 0.8f), (r * 0.9f, -potHeight - r * 0.7f, r * 0.8f), (0, -potHeight - r * 1.3f, r), (0, -potHeight - r * 0.4f, r * 0.9f)]);
        pen.Body(crown, Leaf, 0.05f);
        using var pot = Shapes.RoundRect(-r * 1.05f, -potHeight, r * 1.05f, 0, 2 * cm);
        pen.Body(pot, Pot, 0.05f, highlight: false);
        pen.Line(-r * 1.05f, -potHeight + 3 * cm, r * 1.05f, -potHeight + 3 * cm, Tone.Shade(Pot, 0.25f), 1.2f * cm);
    }
}

/// <summary>A few books lying in a pile.</summary>
public sealed record BookPile(float Cm, uint[] Colours) : ISceneElement
{
    public void Paint(ScenePen pen)
    {
        var y = 0f;
        for (var i = 0; i < Colours.Length; i++)
        {
            // Each book is 3 cm narrower than the one beneath and they shift left and right in
            // turn. Three books have half widths of 15, 13.5 and 12 cm and thicknesses of 4, 5 and
            // 4, a pile of 13 cm; an empty array draws nothing.
            var half = (15 - i * 1.5f) * Cm;
            var shift = (i % 2 == 0 ? -1 : 1.5f) * Cm;
            var thick = (4 + i % 2) * Cm;
            using var book = Shapes.RoundRect(shift - half, y - thick, shift + half, y, Cm);
            var colour = Tone.Hex(Colours[i]);
            pen.Body(book, colour, 0.05f, ScenePen.OutlineWidth * 0.8f, highlight: false);
            pen.Line(shift + half - 3 * Cm, y - thick + Cm, shift + half - 3 * Cm, y - Cm, Tone.Light(colour, 0.5f), 1.2f * Cm);
            // Up is negative, so the next book rests on top of this one.
            y -= thick;
        }
    }
}
