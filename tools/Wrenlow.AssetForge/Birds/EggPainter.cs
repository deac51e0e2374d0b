/*
 * Paints a numbered egg as a bitmap, from a table of shell colours, patterns and extras. Paint
 * looks up the recipe, then layers glow, shell, gloss and sparkles from back to front; the pattern
 * is drawn by Pattern in a callback while the shell is inked. Pattern works in units of a
 * hundredth of the egg's width, so both sizes share the same figures, and leaves the shapes to
 * Scatter, Band, Wave and Gem. The kind number is passed to the noise calls too, so it shapes the
 * scattered marks as well as choosing the recipe.
 */
using SkiaSharp;

namespace Wrenlow.AssetForge.Birds;

/// <summary>
/// Each value has its own case in EggPainter.Pattern; a value added without one would leave the
/// shell plain.
/// </summary>
public enum EggPattern { Speckles, Spots, Zigzag, Dots, Stripes, Waves, Stars, Rainbow, Facets, Gems }

/// <summary>One egg kind: its shell, its pattern and how precious it looks (sparkles from 10, a glow on the last).</summary>
public sealed record EggRecipe(string Shell, EggPattern Pattern, string Ink, string? Accent = null, int Sparkles = 0, bool Glows = false);

/// <summary>
/// Draws the twelve egg kinds, from the plain speckled egg of the first birds to the golden egg of the
/// rarest. The same routine draws the big nest egg and the small notice egg: the small one is redrawn
/// with thicker lines and fewer, larger marks rather than shrunk, so it stays crisp.
/// </summary>
public static class EggPainter
{
    /// <summary>
    /// Position is meaning: entry 0 is kind 1, and the kind also feeds the noise and the saved file
    /// names. Reordering entries therefore changes which picture each number gets, while an added
    /// entry is picked up through Count by the family that saves them.
    /// </summary>
    public static readonly IReadOnlyList<EggRecipe> Kinds =
    [
        new("F6EBD2", EggPattern.Speckles, "B08A62"),
        new("BFE3EA", EggPattern.Spots, "7A5A48"),
        new("CDEFD2", EggPattern.Dots, "8CCB98"),
        new("FFD9BC", EggPattern.Zigzag, "F29A70"),
        new("DCD0F2", EggPattern.Dots, "FFFFFF", "B8A4E8"),
        new("FFD0DE", EggPattern.Stripes, "FFFFFF", "F7A0BC"),
        new("FFB8A0", EggPattern.Waves, "FFF2DC", "F28A78"),
        new("8ED8D8", EggPattern.Zigzag, "FFD54A", "FFFFFF"),
        new("8A7AD8", EggPattern.Stars, "FFE27A", "B8AEF0", Sparkles: 1),
        new("FFFFFF", EggPattern.Rainbow, "FF8A8A", Sparkles: 2),
        new("CFEFFF", EggPattern.Facets, "8ACCF0", "FFFFFF", Sparkles: 3, Glows: true),
        new("FFD54A", EggPattern.Gems, "F2506A", "5AD0F0", Sparkles: 3, Glows: true),
    ];

    /// <summary>Draws egg kind <paramref name="kind"/> (1 to 12) centred in a picture of the given size.</summary>
    public static SKBitmap Paint(int kind, int width, int height, bool small)
    {
        // Kinds count from 1, so 0 or a number past the end of the table throws here.
        var recipe = Kinds[kind - 1];
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        // Half-height and half-width of the shell. At 192 × 224 they are about 91.8 and 69.8,
        // which with the centre at 116.5 puts the egg between 24.6 and 208.3 and leaves a margin
        // for outline and sparkles.
        var ry = height * (small ? 0.42f : 0.41f);
        var rx = ry * 0.76f;
        var centre = new SKPoint(width / 2f, height * 0.52f);
        var line = small ? 3f : 4f;
        // The glow comes before the shell so that it shows only around it.
        if (recipe.Glows)
            Ink.Glow(canvas, centre, MathF.Min(width, height) * 0.5f, Ink.Hex(recipe.Accent ?? recipe.Ink), 150);
        using var shell = Shapes.UprightEgg(centre, rx, ry);
        // The shell's bounding box, from which the pattern code takes its positions and unit.
        var area = new SKRect(centre.X - rx, centre.Y - ry, centre.X + rx, centre.Y + ry);
        Ink.Part(canvas, shell, Ink.Hex(recipe.Shell), line, ry * 0.16f, c => Pattern(c, recipe, area, small, kind));
        // The gloss follows the shell so that the pattern cannot cover it.
        using (var gloss = Ink.Fill(SKColors.White.WithAlpha(170)))
            canvas.DrawOval(new SKPoint(centre.X - rx * 0.42f, centre.Y - ry * 0.5f), new SKSize(rx * 0.13f, ry * 0.17f), gloss);
        for (var i = 0; i < recipe.Sparkles; i++)
        {
            // Sparkles start at -60 degrees and step by 110, so three sit near -60, 50 and 160,
            // each shifted by up to 10 degrees.
            var at = Shapes.Polar(centre, ry * 1.02f, -60 + i * 110 + Noise.Between(-10, 10, kind, i, 5));
            Ink.Sparkle(canvas, at, ry * (small ? 0.24f : 0.2f), Ink.Hex("FFD54A"), line * 0.7f);
        }
        canvas.Flush();
        return bitmap;
    }

    /// <summary>
    /// Many marks run past the shell's edge on purpose and count on Ink.Part to confine them to the
    /// outline.
    /// </summary>
    static void Pattern(SKCanvas canvas, EggRecipe recipe, SKRect area, bool small, int kind)
    {
        var ink = Ink.Hex(recipe.Ink);
        var accent = recipe.Accent == null ? ink : Ink.Hex(recipe.Accent);
        var u = area.Width / 100f; // pattern unit: a hundredth of the egg's width
        var mark = small ? 1.5f : 1f; // small eggs get fewer, larger marks
        using var fill = Ink.Fill(ink);
        using var accentFill = Ink.Fill(accent);
        switch (recipe.Pattern)
        {
            case EggPattern.Speckles:
                // The count is a minimum, as Scatter rounds its grid up. The last noise argument
                // differs between width and height so that the two are drawn separately.
                Scatter(area, small ? 14 : 34, kind, (p, i) => canvas.DrawOval(p, new SKSize(u * mark * Noise.Between(2, 4.5f, kind, i, 7), u * mark * Noise.Between(1.6f, 3.5f, kind, i, 8)), fill));
                break;
            case EggPattern.Spots:
                Scatter(area, small ? 7 : 14, kind, (p, i) => canvas.DrawCircle(p, u * mark * Noise.Between(3.5f, 7, kind, i, 7), fill));
                break;
            case EggPattern.Dots:
                var row = 0;
                // Odd rows move half a step sideways, giving a staggered grid.
                for (var y = area.Top + 9 * u; y < area.Bottom; y += 22 * u * mark, row++)
                    for (var x = area.Left + (row % 2) * 11 * u * mark; x < area.Right + 8 * u; x += 22 * u * mark)
                    {
                        canvas.DrawCircle(x, y, 6.5f * u * mark, accentFill);
                        // A small highlight towards the upper left. Without an accent both circles
                        // share one colour and it disappears: it reaches about 4.5 units from the
                        // centre, inside the dot's 6.5.
                        canvas.DrawCircle(x - u * mark * 1.5f, y - u * mark * 1.5f, 2.4f * u * mark, fill);
                    }
                break;
            case EggPattern.Zigzag:
                Band(canvas, area, 0.52f, 18 * u, ink, u, zig: true);
                if (recipe.Accent != null)
                    Scatter(area, small ? 6 : 16, kind, (p, i) => canvas.DrawCircle(p, u * mark * 2.2f, accentFill));
                break;
            case EggPattern.Stripes:
                // Three wide accent bands, then thin ink lines midway between them: 0.41 lies
                // halfway from 0.3 to 0.52, and 0.63 halfway from 0.52 to 0.74.
                foreach (var (t, w) in new[] { (0.3f, 9f), (0.52f, 14f), (0.74f, 9f) })
                    Band(canvas, area, t, w * u, accent, u, zig: false);
                foreach (var t in new[] { 0.41f, 0.63f })
                    Band(canvas, area, t, 4 * u, ink, u, zig: false);
                break;
            case EggPattern.Waves:
                foreach (var t in new[] { 0.32f, 0.56f, 0.8f })
                    Wave(canvas, area, t, 7 * u, t < 0.5f ? ink : accent, u);
                break;
            case EggPattern.Stars:
                Scatter(area, small ? 5 : 11, kind, (p, i) =>
                {
                    using var star = Shapes.Star(p, u * mark * Noise.Between(6, 9, kind, i, 9), u * mark * 3.2f, 5, -90 + Noise.Between(-25, 25, kind, i, 10));
                    canvas.DrawPath(star, i % 3 == 0 ? accentFill : fill);
                });
                break;
            case EggPattern.Rainbow:
                string[] bow = ["FF8A8A", "FFB86A", "FFE27A", "8EE08A", "7AC8F0", "B89AF0"];
                // The egg is about 131.6 units high, so bands 0.14 apart are 18.4 units from
                // centre to centre; at 14.5 wide, roughly 4 units of shell show between them.
                for (var i = 0; i < bow.Length; i++)
                    Band(canvas, area, 0.16f + i * 0.14f, 14.5f * u, Ink.Hex(bow[i]), u, zig: false);
                break;
            case EggPattern.Facets:
                var top = new SKPoint(area.MidX - 12 * u, area.Top + area.Height * 0.35f);
                // Ten wedges of 36 degrees close the full circle around an off-centre point. Their
                // sides are a whole egg height long, so the outer edges fall beyond the shell, and
                // the translucent fills let its colour through.
                for (var i = 0; i < 10; i++)
                {
                    using var facetBuilder = new SKPathBuilder();
                    facetBuilder.MoveTo(top);
                    facetBuilder.LineTo(Shapes.Polar(top, area.Height, i * 36));
                    facetBuilder.LineTo(Shapes.Polar(top, area.Height, i * 36 + 36));
                    facetBuilder.Close();
                    using var facet = facetBuilder.Detach();
                    using var paint = Ink.Fill(i % 2 == 0 ? ink.WithAlpha(110) : accent.WithAlpha(140));
                    canvas.DrawPath(facet, paint);
                }
                break;
            case EggPattern.Gems:
                Band(canvas, area, 0.55f, 16 * u, Ink.Hex("F4B93A"), u, zig: false);
                var colours = new[] { ink, accent, Ink.Hex("8EE08A") };
                for (var i = 0; i < (small ? 3 : 5); i++)
                {
                    // Centres each gem in an equal slice of the width: five gems sit at 0.1, 0.3,
                    // 0.5, 0.7 and 0.9.
                    var x = area.Left + area.Width * ((i + 0.5f) / (small ? 3 : 5));
                    Gem(canvas, new SKPoint(x, area.Top + area.Height * 0.55f), 7 * u * mark, colours[i % colours.Length]);
                }
                Gem(canvas, new SKPoint(area.MidX + 4 * u, area.Top + area.Height * 0.28f), 9 * u * mark, ink);
                break;
        }
    }

    /// <summary>
    /// Puts one mark in each cell of a grid, kept between 15 and 85 percent of the cell each way,
    /// so marks look random without gathering in one place. The callback also gets the cell's index
    /// for its own noise.
    /// </summary>
    static void Scatter(SKRect area, int count, int kind, Action<SKPoint, int> draw)
    {
        // Columns follow the area's shape to keep cells nearly square. For 34 marks on an egg 0.76
        // as wide as high, √25.84 rounds up to 6 columns, then 34 / 6 to 6 rows, so 36 are drawn.
        var columns = (int)MathF.Ceiling(MathF.Sqrt(count * area.Width / area.Height));
        var rows = (int)MathF.Ceiling(count / (float)columns);
        for (var j = 0; j < rows; j++)
            for (var i = 0; i < columns; i++)
            {
                var k = j * columns + i;
                draw(new SKPoint(area.Left + (i + Noise.Between(0.15f, 0.85f, kind, k, 1)) * area.Width / columns,
                    area.Top + (j + Noise.Between(0.15f, 0.85f, kind, k, 2)) * area.Height / rows), k);
            }
    }

    /// <summary>A band around the egg at a height (0 top, 1 bottom), bowed as it wraps the curved shell.</summary>
    static void Band(SKCanvas canvas, SKRect area, float at, float width, SKColor colour, float u, bool zig)
    {
        var y = area.Top + area.Height * at;
        using var bandBuilder = new SKPathBuilder();
        // Starting 4 pixels outside the egg keeps the stroke's cut end out of sight.
        bandBuilder.MoveTo(area.Left - 4, y);
        if (zig)
        {
            var step = 12 * u;
            var n = 0;
            // Points alternate above and below the bowed line, the first above. Running one step
            // past the right edge ensures the last stretch leaves the egg.
            for (var x = area.Left; x <= area.Right + step; x += step, n++)
                bandBuilder.LineTo(x, y + (n % 2 == 0 ? -1 : 1) * width * 0.35f + Bow(area, x, u));
        }
        else
        {
            // A quadratic curve reaches half its control point's offset, so 12 units here dip 6 at
            // the middle, matching the peak of Bow.
            bandBuilder.QuadTo(area.MidX, y + 12 * u, area.Right + 4, y);
        }
        using var band = bandBuilder.Detach();
        using var paint = Ink.Stroke(colour, zig ? width * 0.5f : width);
        paint.StrokeCap = SKStrokeCap.Butt;
        canvas.DrawPath(band, paint);
    }

    /// <summary>
    /// Downward shift that wraps a line around the shell: 6 units in the middle, 0 at either edge,
    /// slightly negative beyond.
    /// </summary>
    static float Bow(SKRect area, float x, float u)
    {
        var t = (x - area.MidX) / (area.Width / 2);
        return 6 * u * (1 - t * t);
    }

    static void Wave(SKCanvas canvas, SKRect area, float at, float width, SKColor colour, float u)
    {
        var y = area.Top + area.Height * at;
        using var waveBuilder = new SKPathBuilder();
        waveBuilder.MoveTo(area.Left - 4, y);
        var step = 20 * u;
        var n = 0;
        // Each step is one hump, alternately up and down. The end points follow Bow so that
        // neighbouring humps join; the 9-unit control offset gives a swing of about half that.
        for (var x = area.Left - 4; x < area.Right; x += step, n++)
            waveBuilder.QuadTo(x + step / 2, y + (n % 2 == 0 ? -9 : 9) * u + Bow(area, x, u), x + step, y + Bow(area, x + step, u));
        using var wave = waveBuilder.Detach();
        using var paint = Ink.Stroke(colour, width);
        canvas.DrawPath(wave, paint);
    }

    static void Gem(SKCanvas canvas, SKPoint centre, float size, SKColor colour)
    {
        using var gem = Shapes.Star(centre, size, size * 0.72f, 4, -90);
        // The outline never goes below 2 pixels. A 6.4-pixel gem on a small egg would otherwise
        // get about 1.4.
        Ink.Part(canvas, gem, colour, MathF.Max(2f, size * 0.22f), size * 0.35f, c =>
        {
            using var shine = Ink.Fill(SKColors.White.WithAlpha(160));
            c.DrawCircle(centre.X - size * 0.25f, centre.Y - size * 0.3f, size * 0.2f, shine);
        });
    }
}
