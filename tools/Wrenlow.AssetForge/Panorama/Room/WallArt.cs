/*
 * Paints one wall from back to front in the art units of its Wall: paper and stripes, panelling,
 * woodwork, the attached pieces and last the corner shades. Each step covers edges left by the one
 * before, so the order matters. Shapes run past the wall's edges on purpose and count on the
 * caller to clip them, as Clipped does.
 */
using SkiaSharp;
using Wrenlow.AssetForge.Scenery;

namespace Wrenlow.AssetForge.Panorama.Room;

/// <summary>The room's wall colours: striped paper above, painted panelling below, cream woodwork.</summary>
public sealed record WallColours(SKColor Paper, SKColor Stripe, SKColor Panelling, SKColor Woodwork);

/// <summary>
/// A whole wall: striped paper, panelling below a chair rail, the skirting board and the cornice, then
/// whatever hangs or stands flat on it, and a soft shade into both corners so the room reads as a box.
/// </summary>
public sealed record WallArt(Wall Wall, WallColours Colours, ISceneElement[] Pieces) : ISceneElement
{
    const float StripeEvery = 16;
    const float RailHeight = 88;

    public void Paint(ScenePen pen)
    {
        var (w, h, cm) = (Wall.Width, Wall.Height, Wall.Cm);
        using (var paper = Shapes.RoundRect(-2, -2, w + 2, h + 2, 0))
            pen.Fill(paper, Colours.Paper);
        for (var x = StripeEvery * cm * 0.5f; x < w; x += StripeEvery * cm)
        {
            using var stripe = Shapes.RoundRect(x, 0, x + 5 * cm, h, 0);
            pen.Fill(stripe, Colours.Stripe);
        }
        // The stripes run the full height, and the panelling hides their lower part. The chair
        // rail then covers the seam between the two.
        PaintPanelling(pen, w, cm);
        var rail = Wall.Y(RailHeight);
        using (var chairRail = Shapes.RoundRect(-10, rail - 3 * cm, w + 10, rail + 3 * cm, 2 * cm))
            pen.Body(chairRail, Colours.Woodwork, 0.1f, ScenePen.OutlineWidth * 0.8f, highlight: false);
        using (var skirting = Shapes.RoundRect(-10, Wall.Y(12), w + 10, h + 10, 2 * cm))
            pen.Body(skirting, Colours.Woodwork, 0.1f, highlight: false);
        using (var cornice = Shapes.RoundRect(-10, -10, w + 10, 8 * cm, 3 * cm))
            pen.Body(cornice, Colours.Woodwork, 0.1f, highlight: false);
        foreach (var piece in Pieces)
            piece.Paint(pen);
        // Painted after the pieces, so anything hanging within 40 cm of a corner darkens along
        // with the wall.
        ShadeCorner(pen, 0, 40 * cm, h);
        ShadeCorner(pen, w, w - 40 * cm, h);
    }

    void PaintPanelling(ScenePen pen, float w, float cm)
    {
        var top = Wall.Y(RailHeight);
        using (var panelling = Shapes.RoundRect(-2, top, w + 2, Wall.Height + 2, 0))
            pen.Fill(panelling, Colours.Panelling);
        var inset = Tone.Shade(Colours.Panelling, 0.12f);
        var glint = Tone.Light(Colours.Panelling, 0.35f);
        // Picks the whole number of panels nearest to 60 cm each and stretches them to fit: 440 cm
        // gives 7 panels of about 62.9 cm, 400 cm gives 7 of about 57.1. The minimum of 1 keeps
        // the division below valid on a narrow wall.
        var panels = Math.Max(1, (int)MathF.Round(w / (60 * cm)));
        var step = w / panels;
        for (var i = 0; i < panels; i++)
        {
            using var frame = Shapes.RoundRect(i * step + 9 * cm, top + 10 * cm, (i + 1) * step - 9 * cm, Wall.Y(22), 3 * cm);
            pen.Outline(frame, inset, 2.5f);
            using var lit = Shapes.RoundRect(i * step + 9 * cm + 2.5f, top + 10 * cm + 2.5f, (i + 1) * step - 9 * cm + 2.5f, Wall.Y(22) + 2.5f, 3 * cm);
            pen.Outline(lit, Tone.Alpha(glint, 0.6f), 1.8f);
        }
    }

    static void ShadeCorner(ScenePen pen, float corner, float inner, float h)
    {
        using var band = Shapes.RoundRect(Math.Min(corner, inner) - 2, -2, Math.Max(corner, inner) + 2, h + 2, 0);
        using var paint = new SKPaint { IsAntialias = true };
        var shade = new SKColor(0x6A, 0x4A, 0x70);
        // The gradient runs from corner to inner in either direction, while the band needs its
        // edges sorted. Clamp holds the end colours, so the 2 unit overlap stays fully transparent
        // on the inner side.
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(corner, 0), new SKPoint(inner, 0), [Tone.Alpha(shade, 0.16f), Tone.Alpha(shade, 0)], SKShaderTileMode.Clamp);
        pen.Canvas.DrawPath(band, paint);
    }
}
