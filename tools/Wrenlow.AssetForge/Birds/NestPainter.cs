/*
 * Paints the empty nest into a new transparent bitmap, working from back to front around one
 * shared rim point. Stray twigs go first, then the woven bowl, the hollow, the braided lip and the
 * leaf, so a later step covers the loose ends of an earlier one. Ink.Part clips the weave and the
 * inner light to their shapes, and Noise fixes the twig layout from run to run.
 */
using SkiaSharp;

namespace Wrenlow.AssetForge.Birds;

/// <summary>The empty twig nest that waits for an egg: a woven bowl with a soft, dark hollow.</summary>
public static class NestPainter
{
    public const int Width = 256, Height = 192;
    const float Line = 4f;
    static readonly SKColor Straw = Ink.Hex("C89A62");
    static readonly SKColor Twig = Ink.Hex("A8744A");
    static readonly SKColor Hollow = Ink.Hex("7A5236");

    /// <summary>
    /// The caller owns the returned bitmap and must dispose it; the canvas that drew it ends with
    /// this method.
    /// </summary>
    public static SKBitmap Paint()
    {
        var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        var rim = new SKPoint(128, 84);
        StrayTwigs(canvas, rim);
        using var bowl = Bowl(rim);
        Ink.Part(canvas, bowl, Straw, Line, 16, c => Weave(c, rim));
        using var hollow = Shapes.Oval(new SKPoint(rim.X, rim.Y + 2), 86, 22);
        // Shade depth 0 makes Ink.Shade return at once, so the decoration supplies the hollow's
        // light and dark.
        Ink.Part(canvas, hollow, Hollow, Line * 0.8f, 0, c =>
        {
            // The back of the hollow catches a little light; the front lip throws a shadow into it.
            using var back = Ink.Fill(Ink.Hex("8E6444"));
            // This oval spans y 62 to 90 while the hollow spans 64 to 108, so the front stays
            // dark.
            c.DrawOval(new SKPoint(rim.X, rim.Y - 8), new SKSize(80, 14), back);
        });
        Rim(canvas, rim);
        Leaf(canvas);
        canvas.Flush();
        return bitmap;
    }

    /// <summary>A bowl: the rim's oval joined to a rounded belly below it.</summary>
    static SKPath Bowl(SKPoint rim)
    {
        using var top = Shapes.Oval(rim, 112, 34);
        using var bellyBuilder = new SKPathBuilder();
        bellyBuilder.MoveTo(rim.X - 112, rim.Y);
        bellyBuilder.CubicTo(rim.X - 108, rim.Y + 104, rim.X + 108, rim.Y + 104, rim.X + 112, rim.Y);
        bellyBuilder.Close();
        using var belly = bellyBuilder.Detach();
        // Op gives null when the union fails; the fallback must be a copy, because top is disposed
        // on return.
        return top.Op(belly, SKPathOp.Union) ?? new SKPath(top);
    }

    /// <summary>Curved twigs across the bowl in three browns, at repeatable angles.</summary>
    static void Weave(SKCanvas canvas, SKPoint rim)
    {
        SKColor[] browns = [Twig, Ink.Hex("E8C890"), Ink.Hex("8A5A38")];
        for (var i = 0; i < 26; i++)
        {
            // Keys 401 to 406 give a twig's properties separate noise streams; changing one moves
            // the weave. Twigs may run past the bowl, where Part's clip cuts them.
            var y = rim.Y + 14 + Noise.Between(0, 72, 401, i);
            var x = rim.X + Noise.Between(-100, 80, 402, i);
            var length = Noise.Between(50, 90, 403, i);
            var sag = Noise.Between(-10, 10, 404, i);
            using var twigBuilder = new SKPathBuilder();
            twigBuilder.MoveTo(x, y);
            twigBuilder.QuadTo(x + length / 2, y + sag, x + length, y + Noise.Between(-8, 8, 405, i));
            using var twig = twigBuilder.Detach();
            using var paint = Ink.Stroke(browns[i % browns.Length], Noise.Between(3.5f, 6, 406, i));
            canvas.DrawPath(twig, paint);
        }
    }

    /// <summary>A braided lip: short overlapping twigs following the front of the rim.</summary>
    static void Rim(SKCanvas canvas, SKPoint rim)
    {
        for (var i = 0; i < 12; i++)
        {
            // Angles fall from 186 to 10 degrees, the lower half of the oval since y points down.
            // Steps of 16 under twigs 24 long overlap neighbours by 8 degrees.
            var t = 186 - i * 16f;
            var from = new SKPoint(rim.X + 104 * MathF.Cos(t * MathF.PI / 180), rim.Y + 27 * MathF.Sin(t * MathF.PI / 180) + 4);
            var to = new SKPoint(rim.X + 104 * MathF.Cos((t - 24) * MathF.PI / 180), rim.Y + 27 * MathF.Sin((t - 24) * MathF.PI / 180) + 4);
            using var twig = Shapes.Leaf(from, to, 7f, 0.2f, 0.12f);
            Ink.Part(canvas, twig, i % 2 == 0 ? Ink.Hex("D8B07A") : Twig, 2.4f, 0);
        }
    }

    /// <summary>
    /// Inner ends start within the bowl's outline, so these must be drawn before it to look tucked
    /// in.
    /// </summary>
    static void StrayTwigs(SKCanvas canvas, SKPoint rim)
    {
        (float x0, float y0, float x1, float y1)[] strays = [(-96, 4, -124, -22), (70, -18, 116, -40), (92, 26, 124, 20), (-80, 40, -118, 50)];
        foreach (var (x0, y0, x1, y1) in strays)
        {
            using var strayBuilder = new SKPathBuilder();
            strayBuilder.MoveTo(rim.X + x0, rim.Y + y0);
            strayBuilder.QuadTo(rim.X + (x0 + x1) / 2, rim.Y + (y0 + y1) / 2 - 6, rim.X + x1, rim.Y + y1);
            using var stray = strayBuilder.Detach();
            Ink.InkedLine(canvas, stray, Twig, 3.5f, 2.2f);
        }
    }

    /// <summary>A fresh leaf tucked in the front: the nest is lived in.</summary>
    static void Leaf(SKCanvas canvas)
    {
        using var leaf = Shapes.Leaf(new SKPoint(178, 150), new SKPoint(214, 128), 11, -0.1f, -0.1f);
        Ink.Part(canvas, leaf, Ink.Hex("9CCB6A"), 3f, 4, c =>
        {
            using var vein = Ink.Stroke(Ink.Hex("7AAA52"), 1.8f);
            c.DrawLine(180, 149, 210, 130, vein);
        });
    }
}
