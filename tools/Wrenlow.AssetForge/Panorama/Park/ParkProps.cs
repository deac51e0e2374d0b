/*
 * Paints four kinds of park scenery as layered vector shapes: a bench, a lamp post, a picnic
 * basket and a distant hill. Each record holds only its measurements and does its drawing in
 * Paint, where later calls cover earlier ones, so the order of the calls is the stacking from back
 * to front. Height is negative because y grows downwards. Bench, LampPost and PicnicBasket
 * multiply their sizes by Cm, the number of art units in a centimetre, while HillLump takes its
 * width and height in art units directly.
 */
using SkiaSharp;
using Wrenlow.AssetForge.Scenery;

namespace Wrenlow.AssetForge.Panorama.Park;

// Upright cut-outs of the park, their foot at art (0, 0), sized in centimetres.

/// <summary>A slatted wooden park bench with curly green iron ends, seen from the front.</summary>
public sealed record Bench(float Cm) : ISceneElement
{
    static readonly SKColor Wood = Tone.Hex(0xD9955E);
    static readonly SKColor Iron = Tone.Hex(0x4F8A6A);

    public void Paint(ScenePen pen)
    {
        var cm = Cm;
        var outline = ScenePen.OutlineWidth;
        // Both iron ends come before the slats, which reach 76 to 80 cm from the middle and so
        // cover the ironwork at 66 cm.
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * 66 * cm;
            // The wider dark line goes first; the narrower iron line over it leaves one outline
            // width showing on each side.
            pen.Line(x, 0, x, -78 * cm, Tone.OutlineFor(Iron, 0), 5 * cm + 2 * outline);
            pen.Line(x, 0, x, -78 * cm, Iron, 5 * cm);
            using var arm = new SKPathBuilder();
            arm.MoveTo(x, -44 * cm);
            // Multiplying the sideways offsets by side mirrors the curl, so it bends outwards at
            // both ends.
            arm.QuadTo(x + side * 14 * cm, -50 * cm, x + side * 10 * cm, -60 * cm);
            using var curl = arm.Detach();
            pen.Outline(curl, Tone.OutlineFor(Iron, 0), 4 * cm + 2 * outline);
            pen.Outline(curl, Iron, 4 * cm);
            using var foot = Shapes.RoundRect(x - 7 * cm, -4 * cm, x + 7 * cm, 1 * cm, 2 * cm);
            pen.Body(foot, Iron, 0, highlight: false);
        }
        // Each back slat is 9 cm high and they start 12 cm apart, which leaves 3 cm gaps. The two
        // seat slats below meet at -36 cm without a gap.
        foreach (var top in new[] { -80f, -68f, -56f })
            Slat(pen, top * cm, 9 * cm, 76 * cm, cm);
        Slat(pen, -44 * cm, 8 * cm, 80 * cm, cm);
        Slat(pen, -36 * cm, 6 * cm, 78 * cm, cm);
    }

    static void Slat(ScenePen pen, float top, float height, float half, float cm)
    {
        using var slat = Shapes.RoundRect(-half, top, half, top + height, 2.5f * cm);
        pen.Body(slat, Wood, 0, highlight: false);
        pen.Line(-half + 6 * cm, top + height * 0.35f, half - 6 * cm, top + height * 0.35f, Tone.Alpha(Tone.Light(Wood, 0.45f), 0.8f), 1.4f * cm);
    }
}

/// <summary>An old-fashioned park lamp: a green post and a glass lantern glowing warmly even by day.</summary>
public sealed record LampPost(float Cm) : ISceneElement
{
    static readonly SKColor Iron = Tone.Hex(0x4F7F6A);

    public void Paint(ScenePen pen)
    {
        var cm = Cm;
        // The lantern, collar and roof are all placed from this height, so changing it moves the
        // whole head and stretches the post with it.
        var lampY = -300 * cm;
        // The glow is painted first so that it lies behind the iron and the glass.
        pen.Glow(0, lampY, 70 * cm, Tone.Hex(0xFFE9A8), 0.5f);
        using var post = Shapes.RoundRect(-4 * cm, lampY + 20 * cm, 4 * cm, 0, 3 * cm);
        pen.Body(post, Iron, 0, highlight: false);
        using var foot = Shapes.RoundRect(-11 * cm, -40 * cm, 11 * cm, 0, 4 * cm);
        pen.Body(foot, Iron, 0, highlight: false);
        using var collar = Shapes.RoundRect(-9 * cm, lampY + 14 * cm, 9 * cm, lampY + 24 * cm, 3 * cm);
        pen.Body(collar, Iron, 0, highlight: false);
        using var glass = new SKPathBuilder();
        glass.MoveTo(-13 * cm, lampY - 26 * cm);
        glass.LineTo(13 * cm, lampY - 26 * cm);
        glass.LineTo(9 * cm, lampY + 14 * cm);
        glass.LineTo(-9 * cm, lampY + 14 * cm);
        glass.Close();
        using var lantern = glass.Detach();
        pen.Body(lantern, Tone.Hex(0xFFF0B8), 0, highlight: false);
        pen.FillCircle(0, lampY - 4 * cm, 6 * cm, Tone.Hex(0xFFFBEA));
        using var cap = new SKPathBuilder();
        cap.MoveTo(-20 * cm, lampY - 24 * cm);
        // The curve rises only halfway to its control point, peaking at 38 cm above lampY; the 4
        // cm knob centred at 42 cm rests exactly on that peak.
        cap.QuadTo(0, lampY - 52 * cm, 20 * cm, lampY - 24 * cm);
        cap.Close();
        using var roof = cap.Detach();
        pen.Body(roof, Iron, 0, highlight: false);
        pen.FillCircle(0, lampY - 42 * cm, 4 * cm, Iron);
    }
}

/// <summary>A picnic basket with a lid and a round handle.</summary>
public sealed record PicnicBasket(float Cm) : ISceneElement
{
    public void Paint(ScenePen pen)
    {
        var cm = Cm;
        var wicker = Tone.Hex(0xE2B46E);
        using var handle = new SKPathBuilder();
        // Half a turn from 180 degrees gives the upper half of the oval. Its ends stop at -33 cm,
        // where the cloth painted later hides them.
        handle.AddArc(new SKRect(-18 * cm, -52 * cm, 18 * cm, -14 * cm), 180, 180);
        using var arc = handle.Detach();
        pen.Outline(arc, Tone.OutlineFor(wicker, 0), 4 * cm + 2 * ScenePen.OutlineWidth);
        pen.Outline(arc, wicker, 4 * cm);
        using var basket = Shapes.RoundRect(-26 * cm, -32 * cm, 26 * cm, 0, 6 * cm);
        pen.Body(basket, wicker, 0, highlight: false);
        for (var y = -24f; y < 0; y += 8)
            pen.Line(-22 * cm, y * cm, 22 * cm, y * cm, Tone.Shade(wicker, 0.25f), 1.4f * cm);
        using var cloth = Shapes.RoundRect(-28 * cm, -36 * cm, 28 * cm, -27 * cm, 4 * cm);
        pen.Body(cloth, Tone.Hex(0xF27C7C), 0, ScenePen.OutlineWidth * 0.8f, highlight: false);
    }
}

/// <summary>A far rounded hill rising from the horizon, its foot a little under the ground line.</summary>
public sealed record HillLump(float Width, float Height, SKColor Top, SKColor Bottom, float Depth) : ISceneElement
{
    public void Paint(ScenePen pen)
    {
        var half = Width / 2;
        using var builder = new SKPathBuilder();
        // The foot dips 30 units below the ground line, so no gap opens under the hill where the
        // ground meets it.
        builder.MoveTo(-half, 30);
        builder.CubicTo(-half * 0.55f, -Height * 0.9f, -half * 0.25f, -Height, 0, -Height);
        builder.CubicTo(half * 0.3f, -Height, half * 0.6f, -Height * 0.85f, half, 30);
        builder.Close();
        using var hill = builder.Detach();
        pen.FillVertical(hill, -Height, 0, [Top, Bottom]);
        // Farther hills get a thinner outline: a Depth of 0.85 leaves 66% of the normal width.
        pen.Outline(hill, Tone.OutlineFor(Top, Depth), ScenePen.OutlineWidth * (1 - Depth * 0.4f));
    }
}
