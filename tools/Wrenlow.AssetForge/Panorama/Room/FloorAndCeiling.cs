/*
 * Paints the two large level surfaces of the room, floor and ceiling, each filling a Width by
 * Height area with details sized through Cm. FloorArt lays planks, then the furniture shadows,
 * then the rug, and CeilingArt lays plaster, beams, rose and lamp. Both centre their main piece in
 * the area, and in both the painting order decides what covers what.
 */
using SkiaSharp;
using Wrenlow.AssetForge.Scenery;

namespace Wrenlow.AssetForge.Panorama.Room;

/// <summary>
/// The wooden floor seen from above: honey planks running away from the window, soft shadows where the
/// furniture stands and a round rug under the viewer's feet, so looking straight down shows something pretty.
/// </summary>
public sealed record FloorArt(float Width, float Height, float Cm, SKRect[] Shadows) : ISceneElement
{
    static readonly SKColor[] Planks = [Tone.Hex(0xE2B07C), Tone.Hex(0xDBA873), Tone.Hex(0xE6B886)];
    const float PlankWidth = 15;
    const float PlankLength = 130;

    public void Paint(ScenePen pen)
    {
        var cm = Cm;
        // One random stream serves all planks, so an extra draw anywhere changes every plank after
        // it.
        var random = pen.Random(41);
        var gap = Tone.Shade(Planks[1], 0.3f);
        for (var x = 0f; x < Width; x += PlankWidth * cm)
        {
            // Each column starts up to one plank length above the edge, which staggers the joints
            // and leaves no bare strip at the top.
            var start = -random.Range(0, PlankLength) * cm;
            for (var y = start; y < Height; y += PlankLength * cm)
            {
                using var plank = Shapes.RoundRect(x, y, x + PlankWidth * cm, y + PlankLength * cm, 0);
                pen.Fill(plank, random.Pick(Planks));
                pen.Line(x + 1.5f * cm, y, x + PlankWidth * cm - 1.5f * cm, y, gap, 2f);
                pen.Line(x + 4 * cm, y + PlankLength * cm * random.Range(0.2f, 0.8f), x + 4 * cm, y + PlankLength * cm * 0.9f, Tone.Alpha(Tone.Light(Planks[0], 0.4f), 0.5f), 1.6f);
            }
            // The seam straddles the column's left edge, so it must follow this column's planks or
            // they would cover half of it.
            pen.Line(x, 0, x, Height, gap, 2.4f);
        }
        foreach (var shadow in Shadows)
            for (var i = 0; i < 3; i++)
            {
                // The three layers grow by 9, 6 and 3 cm. Where all overlap, the faint tints add
                // up to about 22% (1 - 0.92³), fading in steps towards the rim.
                var grow = (3 - i) * 3 * cm;
                using var soft = Shapes.RoundRect(shadow.Left - grow, shadow.Top - grow, shadow.Right + grow, shadow.Bottom + grow, grow + 4 * cm);
                pen.Fill(soft, Tone.Alpha(new SKColor(0x6A, 0x4A, 0x70), 0.08f));
            }
        PaintRug(pen, Width / 2, Height / 2, cm);
    }

    static void PaintRug(ScenePen pen, float x, float y, float cm)
    {
        var (rx, ry) = (100 * cm, 80 * cm);
        var fringe = Tone.Hex(0xFFF4E2);
        for (var i = 0; i < 64; i++)
        {
            var a = i * MathF.Tau / 64;
            var (cx, cy) = (MathF.Cos(a), MathF.Sin(a));
            // The darker strand is 0.6 cm longer and 1 cm wider than the pale one painted over it,
            // which leaves a thin outline around the tip and sides.
            pen.Line(x + cx * rx, y + cy * ry, x + cx * (rx + 7 * cm), y + cy * (ry + 7 * cm), Tone.OutlineFor(fringe, 0.4f), 2.2f * cm);
            pen.Line(x + cx * rx, y + cy * ry, x + cx * (rx + 6.4f * cm), y + cy * (ry + 6.4f * cm), fringe, 1.2f * cm);
        }
        (float Scale, uint Colour)[] rings = [(1f, 0xE99A8C), (0.86f, 0xFBEBD3), (0.74f, 0xA9CFA0), (0.44f, 0xFBEBD3)];
        // Flat rings: a rug lies flat, so it takes no cel shadow of its own.
        foreach (var (scale, colour) in rings)
        {
            // The rings run from largest to smallest because each one covers the middle of the one
            // before, leaving only a band of it in view.
            using var ring = Shapes.Oval(x, y, rx * scale, ry * scale);
            pen.Fill(ring, Tone.Hex(colour));
            pen.Outline(ring, Tone.OutlineFor(Tone.Hex(colour), 0.3f), scale == 1f ? ScenePen.OutlineWidth : ScenePen.OutlineWidth * 0.6f);
        }
        for (var i = 0; i < 24; i++)
        {
            var a = i * MathF.Tau / 24;
            // At 0.8 of the radius the dots sit in the cream band between 0.74 and 0.86. An even
            // number of dots keeps the two colours alternating all the way round.
            pen.FillCircle(x + MathF.Cos(a) * rx * 0.8f, y + MathF.Sin(a) * ry * 0.8f, 3.2f * cm, Tone.Hex(i % 2 == 0 ? 0xF2C14Eu : 0xE99A8Cu));
        }
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.Tau / 6;
            // The petals use the same centimetre radius both ways, so the flower stays round on
            // the oval rug.
            using var petal = Shapes.Leaf(x + MathF.Cos(a) * 17 * cm, y + MathF.Sin(a) * 17 * cm, 30 * cm, 11 * cm, a, 0.5f);
            pen.Fill(petal, Tone.Hex(0xF4A6B8));
            pen.Outline(petal, Tone.OutlineFor(Tone.Hex(0xF4A6B8), 0.3f), ScenePen.OutlineWidth * 0.6f);
        }
        using var heart = Shapes.Circle(x, y, 8 * cm);
        pen.Fill(heart, Tone.Hex(0xFFD66E));
        pen.Outline(heart, Tone.OutlineFor(Tone.Hex(0xFFD66E), 0.3f), ScenePen.OutlineWidth * 0.6f);
    }
}

/// <summary>
/// The ceiling seen from below: warm plaster crossed by two wooden beams, a scalloped plaster rose and a
/// round light glowing in the middle, right over the viewer's head.
/// </summary>
public sealed record CeilingArt(float Width, float Height, float Cm) : ISceneElement
{
    static readonly SKColor Beam = Tone.Hex(0xD9A877);

    public void Paint(ScenePen pen)
    {
        var cm = Cm;
        var (x, y) = (Width / 2, Height / 2);
        using (var plaster = Shapes.RoundRect(-2, -2, Width + 2, Height + 2, 0))
            pen.Fill(plaster, Tone.Hex(0xF8EDDF));
        pen.Glow(x, y, 170 * cm, Tone.Hex(0xFFF6DC), 0.9f);
        foreach (var beamY in new[] { y - 115 * cm, y + 115 * cm })
        {
            // The beams run 10 units past both sides, which keeps their rounded ends out of the
            // picture.
            using var beam = Shapes.RoundRect(-10, beamY - 10 * cm, Width + 10, beamY + 10 * cm, 2 * cm);
            pen.Body(beam, Beam, 0.1f, highlight: false);
            pen.Line(-10, beamY - 4 * cm, Width + 10, beamY - 4 * cm, Tone.Alpha(Tone.Light(Beam, 0.4f), 0.7f), 1.5f * cm);
        }
        var plasterRose = Tone.Hex(0xFFF8EC);
        // Twelve puffs of 9 cm stand about 17.6 cm apart, so they just overlap into a closed
        // scalloped edge around the 36 cm middle.
        using (var rose = Shapes.Puffs(Enumerable.Range(0, 12).Select(i => (x + MathF.Cos(i * MathF.Tau / 12) * 34 * cm, y + MathF.Sin(i * MathF.Tau / 12) * 34 * cm, 9 * cm)).Append((x, y, 36 * cm))))
        {
            pen.Fill(rose, plasterRose);
            pen.Outline(rose, Tone.OutlineFor(Tone.Hex(0xF0DCC2), 0.4f), 2.4f);
        }
        using var shade = Shapes.Circle(x, y, 24 * cm);
        pen.Body(shade, Tone.Hex(0xFFF1CF), 0.05f, highlight: false);
        pen.Glow(x, y, 19 * cm, SKColors.White, 0.95f);
        // The trim comes after the white glow, which would otherwise wash over it.
        using var trim = Shapes.Circle(x, y, 20 * cm);
        pen.Outline(trim, Tone.Alpha(Tone.Hex(0xE8B86A), 0.8f), 1.6f * cm);
    }
}
