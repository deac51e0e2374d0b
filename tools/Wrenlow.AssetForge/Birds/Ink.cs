using SkiaSharp;

namespace Wrenlow.AssetForge.Birds;

/// <summary>
/// The game's one drawing hand: warm brown outlines, a soft cel shade on the side away from the light
/// (the light comes from the top left) and a thin rim of light on the near side. Every chunky part of a
/// bird, egg or seed goes through <see cref="Part"/>, so all of them read as drawn by the same artist.
/// Nothing here is bird-specific; other art families may use it as it is.
/// </summary>
public static class Ink
{
    public static readonly SKColor Outline = SKColor.Parse("#4A3426");
    public static readonly SKColor EyeDark = SKColor.Parse("#2E1E17");
    public static readonly SKColor Blush = SKColor.Parse("#F7969A");

    // Multiplying by a cool pastel keeps shadows soft and colourful instead of muddy.
    static readonly SKColor ShadeTint = new(222, 196, 212);

    public static SKColor Hex(string hex) => SKColor.Parse(hex.StartsWith('#') ? hex : "#" + hex);

    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)MathF.Round(a.Red + (b.Red - a.Red) * t),
        (byte)MathF.Round(a.Green + (b.Green - a.Green) * t),
        (byte)MathF.Round(a.Blue + (b.Blue - a.Blue) * t),
        (byte)MathF.Round(a.Alpha + (b.Alpha - a.Alpha) * t));

    public static SKColor Lighter(SKColor c, float t) => Mix(c, SKColors.White, t);

    public static SKColor Darker(SKColor c, float t) => Mix(c, Outline, t);

    public static SKPaint Fill(SKColor colour) => new() { IsAntialias = true, Color = colour, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor colour, float width) => new()
    {
        IsAntialias = true, Color = colour, Style = SKPaintStyle.Stroke, StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>Fills, shades and outlines one shape: the way every solid part is drawn.</summary>
    /// <remarks><paramref name="decorate"/> paints markings inside the shape before it is shaded.</remarks>
    public static void Part(SKCanvas canvas, SKPath path, SKColor colour, float line, float shadeDepth, Action<SKCanvas>? decorate = null)
    {
        using (var fill = Fill(colour))
            canvas.DrawPath(path, fill);
        if (decorate != null)
        {
            canvas.Save();
            canvas.ClipPath(path, SKClipOperation.Intersect, true);
            decorate(canvas);
            canvas.Restore();
        }
        Shade(canvas, path, shadeDepth);
        OutlineOf(canvas, path, line);
    }

    public static void OutlineOf(SKCanvas canvas, SKPath path, float line)
    {
        using var stroke = Stroke(Outline, line);
        canvas.DrawPath(path, stroke);
    }

    /// <summary>
    /// Darkens the crescent of the shape that a copy shifted towards the light does not cover, and lights
    /// the thin crescent on the opposite side, all inside the shape.
    /// </summary>
    public static void Shade(SKCanvas canvas, SKPath path, float depth)
    {
        if (depth <= 0)
            return;
        using var towardLight = Shifted(path, -depth * 0.75f, -depth);
        using var shadow = path.Op(towardLight, SKPathOp.Difference);
        using var awayFromLight = Shifted(path, depth * 0.35f, depth * 0.45f);
        using var rim = path.Op(awayFromLight, SKPathOp.Difference);
        canvas.Save();
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        if (shadow != null)
        {
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, MathF.Max(0.6f, depth * 0.1f));
            using var paint = new SKPaint { IsAntialias = true, Color = ShadeTint, BlendMode = SKBlendMode.Multiply, MaskFilter = blur };
            canvas.DrawPath(shadow, paint);
        }
        if (rim != null)
        {
            using var paint = Fill(SKColors.White.WithAlpha(70));
            canvas.DrawPath(rim, paint);
        }
        canvas.Restore();
    }

    /// <summary>Draws a line as a stroke with a brown rim, for legs, stalks and wires.</summary>
    public static void InkedLine(SKCanvas canvas, SKPath path, SKColor colour, float width, float line, SKColor? rimColour = null)
    {
        using (var rim = Stroke(rimColour ?? Outline, width + line * 2))
            canvas.DrawPath(path, rim);
        using var core = Stroke(colour, width);
        canvas.DrawPath(path, core);
    }

    /// <summary>A soft coloured glow disc, used behind precious things.</summary>
    public static void Glow(SKCanvas canvas, SKPoint centre, float radius, SKColor colour, byte alpha)
    {
        using var shader = SKShader.CreateRadialGradient(centre, radius,
            [colour.WithAlpha(alpha), colour.WithAlpha((byte)(alpha / 2)), colour.WithAlpha(0)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawCircle(centre, radius, paint);
    }

    /// <summary>A four-pointed twinkle with a white heart and an outline, for sparkles around precious things.</summary>
    public static void Sparkle(SKCanvas canvas, SKPoint centre, float radius, SKColor colour, float line)
    {
        using var path = Shapes.Twinkle(centre, radius);
        Part(canvas, path, colour, line, 0);
        using var heart = Fill(SKColors.White.WithAlpha(220));
        canvas.DrawCircle(centre, radius * 0.16f, heart);
    }

    static SKPath Shifted(SKPath path, float dx, float dy)
    {
        var copy = new SKPath(path);
        copy.Transform(SKMatrix.CreateTranslation(dx, dy));
        return copy;
    }
}
