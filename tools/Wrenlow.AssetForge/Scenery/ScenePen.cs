using SkiaSharp;

namespace Wrenlow.AssetForge.Scenery;

/// <summary>
/// Draws the scenery's flat rounded shapes in the game's look: soft cel shadow on the lower right,
/// a small highlight on the upper left, a clean warm-brown outline. Coordinates are always those of
/// the full 720 × 1280 scene (or the 512 × 512 drift tile); the pen's canvas transform maps them to
/// whatever picture is being drawn, so a thumbnail is redrawn, not shrunk.
/// </summary>
public sealed class ScenePen
{
    /// <summary>Outline width of a foreground shape, in scene units.</summary>
    public const float OutlineWidth = 4f;

    /// <summary>Thinnest line a picture may show, in output pixels, so small thumbnails keep their outlines.</summary>
    const float ThinnestPixels = 1.4f;

    readonly int _seed;

    public ScenePen(SKCanvas canvas, float pixelsPerUnit, int seed)
    {
        Canvas = canvas;
        PixelsPerUnit = pixelsPerUnit;
        _seed = seed;
    }

    public SKCanvas Canvas { get; }

    public float PixelsPerUnit { get; }

    /// <summary>A generator of its own for each salt, so adding one element never reshuffles another.</summary>
    public SceneRandom Random(int salt) => new(unchecked(_seed * 7919 + salt * 104729));

    public void Fill(SKPath path, SKColor colour)
    {
        using var paint = NewPaint(colour);
        Canvas.DrawPath(path, paint);
    }

    public void FillCircle(float x, float y, float r, SKColor colour)
    {
        using var paint = NewPaint(colour);
        Canvas.DrawCircle(x, y, r, paint);
    }

    public void FillVertical(SKPath path, float top, float bottom, SKColor[] colours, float[]? stops = null)
    {
        using var paint = NewPaint(SKColors.White);
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), colours, stops, SKShaderTileMode.Clamp);
        Canvas.DrawPath(path, paint);
    }

    /// <summary>A soft round glow (sun halo, firefly, lantern) fading to nothing at its rim.</summary>
    public void Glow(float x, float y, float r, SKColor colour, float strength = 1f)
    {
        using var paint = NewPaint(SKColors.White);
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), r,
            [Tone.Alpha(colour, strength), Tone.Alpha(colour, strength * 0.45f), Tone.Alpha(colour, 0)],
            [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        Canvas.DrawCircle(x, y, r, paint);
    }

    public void Outline(SKPath path, SKColor colour, float width = OutlineWidth)
    {
        using var paint = NewPaint(colour);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = Math.Max(width, ThinnestPixels / PixelsPerUnit);
        paint.StrokeJoin = SKStrokeJoin.Round;
        paint.StrokeCap = SKStrokeCap.Round;
        Canvas.DrawPath(path, paint);
    }

    public void Line(float x0, float y0, float x1, float y1, SKColor colour, float width)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(x0, y0);
        builder.LineTo(x1, y1);
        using var path = builder.Detach();
        Outline(path, colour, width);
    }

    /// <summary>
    /// A cel-shaded body: the shadow tone fills the shape, the base tone is laid over it shifted up-left
    /// so a crescent of shadow stays on the lower right, then a highlight and the outline.
    /// </summary>
    /// <param name="depth">0 = foreground (full ink outline), 1 = far away (outline melts into the shape).</param>
    public void Body(SKPath path, SKColor fill, float depth = 0f, float outline = OutlineWidth, bool highlight = true)
    {
        var bounds = path.Bounds;
        var shift = Math.Min(bounds.Width, bounds.Height) * 0.12f;
        Fill(path, Tone.Shade(fill));
        Canvas.Save();
        Canvas.ClipPath(path, SKClipOperation.Intersect, true);
        using (var lit = new SKPath(path))
        {
            lit.Offset(-shift, -shift);
            Fill(lit, fill);
        }
        if (highlight)
        {
            using var paint = NewPaint(Tone.Alpha(Tone.Light(fill, 0.55f), 0.7f));
            var hx = bounds.Left + bounds.Width * 0.3f;
            var hy = bounds.Top + bounds.Height * 0.25f;
            Canvas.DrawOval(hx, hy, bounds.Width * 0.11f, bounds.Height * 0.07f, paint);
        }
        Canvas.Restore();
        if (outline > 0)
            Outline(path, Tone.OutlineFor(fill, depth), outline);
    }

    static SKPaint NewPaint(SKColor colour) => new() { Color = colour, IsAntialias = true, IsDither = false };
}
