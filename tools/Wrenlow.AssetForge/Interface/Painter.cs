using SkiaSharp;

namespace Wrenlow.AssetForge.Interface;

/// <summary>
/// The brush work every interface piece shares: a cel-shaded fill lit from the top left, a lit
/// rim, a soft drop shadow and the warm brown outline. The shading bands keep a fixed width along
/// the edges, so a nine-sliced panel looks the same at any stretch.
/// </summary>
public static class Painter
{
    /// <summary>Fills a shape with its base tone, a shadow band on the lower right and a lit rim
    /// on the upper left, then outlines it.</summary>
    public static void Blob(SKCanvas canvas, SKPath shape, Tone tone, float outline, float shade, float rim)
    {
        Fill(canvas, shape, tone, shade, rim);
        Stroke(canvas, shape, Ink.Outline, outline);
    }

    /// <summary>The shaded fill of <see cref="Blob"/> without the outline.</summary>
    public static void Fill(SKCanvas canvas, SKPath shape, Tone tone, float shade, float rim)
    {
        canvas.Save();
        canvas.ClipPath(shape, SKClipOperation.Intersect, true);
        Solid(canvas, shape, tone.Shade);
        using (var lit = Shifted(shape, -shade * 0.55f, -shade))
            Solid(canvas, lit, tone.Base);
        if (rim > 0)
        {
            using var inner = Shifted(shape, rim * 0.6f, rim);
            using var band = shape.Op(inner, SKPathOp.Difference);
            if (band != null)
                Solid(canvas, band, Ink.Alpha(tone.Light, 0.9f));
        }
        canvas.Restore();
    }

    public static void Solid(SKCanvas canvas, SKPath shape, SKColor colour)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = colour, Style = SKPaintStyle.Fill };
        canvas.DrawPath(shape, paint);
    }

    public static void Stroke(SKCanvas canvas, SKPath shape, SKColor colour, float width)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true, Color = colour, Style = SKPaintStyle.Stroke, StrokeWidth = width,
            StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round,
        };
        canvas.DrawPath(shape, paint);
    }

    /// <summary>A soft shadow of the shape cast straight down, as if the piece floats a little above the page.</summary>
    public static void DropShadow(SKCanvas canvas, SKPath shape, float drop, float blur, float alpha)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true, Color = Ink.Alpha(Ink.Outline, alpha), Style = SKPaintStyle.Fill,
            MaskFilter = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null,
        };
        using var cast = Shifted(shape, 0, drop);
        canvas.DrawPath(cast, paint);
    }

    /// <summary>A small oval of light on the upper left, the gloss of a round, shiny thing.</summary>
    public static void Gloss(SKCanvas canvas, SKPath clip, SKRect oval, float alpha)
    {
        canvas.Save();
        canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        using var paint = new SKPaint { IsAntialias = true, Color = Ink.Alpha(SKColors.White, alpha) };
        canvas.DrawOval(oval, paint);
        canvas.Restore();
    }

    /// <summary>A radial glow, brightest in the middle, fading to nothing at the radius.</summary>
    public static void Glow(SKCanvas canvas, SKPoint centre, float radius, SKColor colour, float middle = 0f)
    {
        using var shader = SKShader.CreateRadialGradient(centre, radius,
            [colour, colour, colour.WithAlpha(0)], [0, middle, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawCircle(centre, radius, paint);
    }

    public static SKPath Shifted(SKPath shape, float dx, float dy)
    {
        var copy = new SKPath(shape);
        copy.Transform(SKMatrix.CreateTranslation(dx, dy));
        return copy;
    }
}
