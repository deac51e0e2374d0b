using SkiaSharp;

namespace Wrenlow.AssetForge.Interface;

/// <summary>The colours of one lettering: the fill runs from top to bottom, the extrusion is the
/// letters' thickness seen from below.</summary>
public readonly record struct LetterColours(SKColor Top, SKColor Bottom, SKColor Extrusion)
{
    public static LetterColours Of(uint top, uint bottom, uint extrusion) =>
        new(new SKColor(0xFF000000 | top), new SKColor(0xFF000000 | bottom), new SKColor(0xFF000000 | extrusion));
}

/// <summary>
/// Chunky title letters: each glyph bounces a little off the line, sits on a darker extrusion,
/// wears a thick brown outline and a soft gradient with a glossy top. The glyph outlines come
/// from the game's own fonts, so the same word looks right in every language.
/// </summary>
public sealed class Lettering : IDisposable
{
    readonly List<SKPath> _letters = [];

    Lettering() { }

    /// <summary>The word's glyphs scaled and centred to fill the box.</summary>
    public static Lettering Layout(string fontFile, string word, SKRect box, float weight)
    {
        var lettering = new Lettering();
        using var typeface = SKTypeface.FromFile(fontFile)
            ?? throw new FileNotFoundException($"The lettering font is missing: {fontFile}");
        using var font = new SKFont(typeface, 200);
        float x = 0;
        for (var i = 0; i < word.Length; i++)
        {
            var glyph = word[i].ToString();
            var letter = font.GetTextPath(glyph, new SKPoint(x, 0));
            var bounds = letter.Bounds;
            // A small up-and-down and a slight tilt per letter make the word look hand-set and lively.
            var lift = i % 2 == 0 ? 0f : -12f;
            var tilt = (i % 3 - 1) * 3.5f;
            letter.Transform(SKMatrix.CreateRotationDegrees(tilt, bounds.MidX, bounds.MidY).PostConcat(SKMatrix.CreateTranslation(0, lift)));
            lettering._letters.Add(letter);
            x += font.MeasureText(glyph) + 6;
        }
        var all = lettering.Bounds;
        var scale = Math.Min(box.Width / all.Width, box.Height / all.Height);
        var fit = SKMatrix.CreateTranslation(-all.MidX, -all.MidY)
            .PostConcat(SKMatrix.CreateScale(scale, scale))
            .PostConcat(SKMatrix.CreateTranslation(box.MidX, box.MidY));
        for (var i = 0; i < lettering._letters.Count; i++)
        {
            lettering._letters[i].Transform(fit);
            // Light faces are fattened so every language's lettering is as chunky as the others.
            using var stroke = Shapes.Thicken(lettering._letters[i], weight * 2);
            var bold = Shapes.Union(lettering._letters[i], stroke);
            lettering._letters[i].Dispose();
            lettering._letters[i] = bold;
        }
        return lettering;
    }

    public SKRect Bounds
    {
        get
        {
            var bounds = _letters[0].Bounds;
            foreach (var letter in _letters.Skip(1))
                bounds.Union(letter.Bounds);
            return bounds;
        }
    }

    /// <summary>Where a little bird can stand on top of the letter at <paramref name="index"/>.</summary>
    public SKPoint TopOf(int index)
    {
        var bounds = _letters[index].Bounds;
        return new SKPoint(bounds.MidX, bounds.Top);
    }

    public void Paint(SKCanvas canvas, LetterColours colours, float outline)
    {
        using var word = Shapes.Union([.. _letters]);
        var depth = outline * 0.6f;
        using var extruded = Painter.Shifted(word, 0, depth);
        using var solid = Shapes.Union(word, extruded);
        using var rim = Shapes.Thicken(solid, outline * 2);
        using var outlined = Shapes.Union(solid, rim);
        using var silhouette = Shapes.WithoutHoles(outlined, outline * 3);
        Painter.DropShadow(canvas, silhouette, outline * 0.5f, outline * 0.35f, 0.35f);
        Painter.Solid(canvas, silhouette, Ink.Outline);
        Painter.Solid(canvas, extruded, colours.Extrusion);

        var bounds = word.Bounds;
        canvas.Save();
        canvas.ClipPath(word, SKClipOperation.Intersect, true);
        using var gradient = SKShader.CreateLinearGradient(new SKPoint(0, bounds.Top), new SKPoint(0, bounds.Bottom),
            [colours.Top, colours.Top, colours.Bottom], [0, 0.3f, 1], SKShaderTileMode.Clamp);
        using var fill = new SKPaint { IsAntialias = true, Shader = gradient };
        canvas.DrawPath(word, fill);
        // The lit rim on the upper left of every stroke, then a gloss over the top of the word.
        using var inner = Painter.Shifted(word, outline * 0.25f, outline * 0.35f);
        using var band = word.Op(inner, SKPathOp.Difference);
        if (band != null)
            Painter.Solid(canvas, band, Ink.Alpha(SKColors.White, 0.75f));
        using var gloss = new SKPaint { IsAntialias = true, Color = Ink.Alpha(SKColors.White, 0.3f) };
        canvas.DrawOval(new SKRect(bounds.Left - bounds.Width * 0.1f, bounds.Top - bounds.Height * 0.6f,
            bounds.Right + bounds.Width * 0.1f, bounds.Top + bounds.Height * 0.42f), gloss);
        canvas.Restore();
    }

    public void Dispose()
    {
        foreach (var letter in _letters) letter.Dispose();
    }
}
