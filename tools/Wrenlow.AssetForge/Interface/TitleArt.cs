/*
 * Turns a table of language styles into one title picture each, plus a single logo that borrows
 * the first style's font, weight and colours. Pieces only captures the styles and font paths;
 * Title and Logo run when the forge renders an entry, and a missing font throws at that point.
 * Both get their letters from Lettering and paint from back to front, with Sprig adding leaves. In
 * Title the decorations are placed from the measured word, so they follow whatever width the font
 * gives.
 */
using SkiaSharp;

namespace Wrenlow.AssetForge.Interface;

/// <summary>
/// The game's name lettered for each language's title screen, with the wren perched on a letter,
/// and the intro logo: the wren in a round badge above the word.
/// </summary>
public static class TitleArt
{
    /// <summary>
    /// Perch is a zero-based index into Word and must be below its length, since Lettering makes
    /// one letter per char; 4 in "Wrenlow" is the l. Weight is how many pixels each glyph edge
    /// grows after scaling, so thin faces take larger values.
    /// </summary>
    sealed record TitleStyle(string Language, string Font, string Word, int Perch, float Weight, LetterColours Colours, string About);

    /// <summary>
    /// The first entry also styles the logo, so reordering the table changes that picture, and its
    /// font must contain the Latin letters.
    /// </summary>
    static readonly TitleStyle[] Styles =
    [
        new("en", "COOKIERUN BOLD.ttf", "Wrenlow", 4, 4, LetterColours.Of(0xFFE27A, 0xFF9A3C, 0xD9662E), "English"),
        new("ko", "COOKIERUN BOLD.ttf", "렌로우", 2, 3, LetterColours.Of(0xFFD6E4, 0xFF7FAA, 0xCF5684), "Korean"),
        new("jp", "corp_round_v1.ttf", "レンロウ", 2, 11, LetterColours.Of(0xDDF7A8, 0x66C85A, 0x3F9A48), "Japanese"),
        new("vn", "FrancoisOne-Regular.ttf", "Wrenlow", 4, 5, LetterColours.Of(0xCDF2FF, 0x4FB0EA, 0x2F7FC0), "Vietnamese"),
    ];

    static readonly Tone Leaf = Tone.Of(0x7CCB5B);
    static readonly Tone Ring = Tone.Of(0x9BD77A);
    static readonly Tone Branch = Tone.Of(0xA8744A);

    public static IReadOnlyList<UiPiece> Pieces(string fontFolder)
    {
        var pieces = Styles
            .Select(style => new UiPiece($"image/{style.Language}/title", 640, 320,
                $"Title picture of the {style.About} game: the name lettered with the wren perched on it.",
                c => Title(c, style, Path.Combine(fontFolder, style.Font))))
            .ToList();
        pieces.Add(new UiPiece("image/logo", 512, 512, "Intro logo: the wren in a round badge above the word Wrenlow.",
            c => Logo(c, Path.Combine(fontFolder, Styles[0].Font))));
        return pieces;
    }

    static void Title(SKCanvas canvas, TitleStyle style, string fontFile)
    {
        // The box starts at y 128 to leave headroom for the bird. Fattening comes after the fit,
        // so the letters may pass the box by their weight.
        using var word = Lettering.Layout(fontFile, style.Word, new SKRect(70, 128, 570, 280), style.Weight);
        var bounds = word.Bounds;
        // Painted before the word, whose 18-pixel rim then covers the leaf bases.
        Sprig(canvas, new SKPoint(bounds.Left + 6, bounds.Bottom + 2), -1);
        Sprig(canvas, new SKPoint(bounds.Right - 6, bounds.Bottom + 2), 1);
        word.Paint(canvas, style.Colours, 18);
        // The bird is offset from the top of its own letter, not of the whole word, because
        // letters differ in height and lift. It comes after the word so that it stands in front of
        // the rim.
        var perch = word.TopOf(style.Perch);
        const float bird = 118;
        Wren.Draw(canvas, perch.X - bird * 0.48f, perch.Y - bird * 0.95f - 6, bird, 5.5f, legs: true);
        // Offsets count from the word's top left corner; adding the width or height to one moves a
        // sparkle to the right or lower side.
        foreach (var (dx, dy, r) in new[] { (-40f, -30f, 16f), (bounds.Width + 26, -8, 13f), (bounds.Width * 0.25f, -62, 10f), (bounds.Width + 4, bounds.Height + 8, 9f) })
            PanelArt.Sparkle(canvas, bounds.Left + dx, bounds.Top + dy, r);
    }

    static void Logo(SKCanvas canvas, string fontFile)
    {
        using var ring = Shapes.Circle(256, 208, 182);
        Painter.DropShadow(canvas, ring, 10, 8, 0.3f);
        Painter.Blob(canvas, ring, Ring, 9, 14, 8);
        using var face = Shapes.Circle(256, 208, 150);
        Painter.Blob(canvas, face, Ink.Cream, 7, 0, 0);
        // Keeps the light and the branch inside the face. The branch runs from x 90 to 430 while
        // the face spans 106 to 406, so the circle trims both ends. The leaves and bird follow
        // after the restore and may overlap the ring.
        canvas.Save();
        canvas.ClipPath(face, SKClipOperation.Intersect, true);
        using var light = new SKPaint { IsAntialias = true, Color = Ink.Alpha(Ink.Gold.Light, 0.6f) };
        canvas.DrawCircle(220, 150, 120, light);
        using var branch = Shapes.Line(20, new(90, 300), new(256, 292), new(430, 310));
        Painter.Blob(canvas, branch, Branch, 7, 6, 0);
        canvas.Restore();
        Sprig(canvas, new SKPoint(140, 296), -1);
        Sprig(canvas, new SKPoint(380, 300), 1);
        Wren.Draw(canvas, 132, 56, 244, 8, legs: true);
        // The box is centred on x 256 like the badge and begins above the ring's lowest point at y
        // 390, so the word is painted over the ring.
        using var word = Lettering.Layout(fontFile, "Wrenlow", new SKRect(70, 372, 442, 480), Styles[0].Weight);
        word.Paint(canvas, Styles[0].Colours, 16);
        PanelArt.Sparkle(canvas, 426, 70, 20);
        PanelArt.Sparkle(canvas, 84, 112, 13);
    }

    /// <summary>Two leaves on a short stem, leaning away from the word on the given side.</summary>
    static void Sprig(SKCanvas canvas, SKPoint root, int side)
    {
        foreach (var (turn, length) in new[] { (-58f, 46f), (-18f, 38f) })
        {
            using var leaf = Shapes.Build(b =>
            {
                b.MoveTo(0, 0);
                b.QuadTo(length * 0.5f, -length * 0.34f, length, 0);
                b.QuadTo(length * 0.5f, length * 0.34f, 0, 0);
                b.Close();
            });
            // Mirrors the angle instead of flipping the canvas, so both sides keep their shade on
            // the lower right. A turn of -58 points up and right; on the left it becomes 238, up
            // and left.
            var angle = side > 0 ? turn : 180 - turn;
            // The leaf is built with its base at the origin, so it must turn before it moves to
            // the root; the other order would swing it around the canvas corner.
            leaf.Transform(SKMatrix.CreateRotationDegrees(angle).PostConcat(SKMatrix.CreateTranslation(root.X, root.Y)));
            Painter.Blob(canvas, leaf, Leaf, 5, 5, 3);
            using var vein = Shapes.Build(b =>
            {
                b.MoveTo(0, 0);
                b.LineTo(length * 0.7f, 0);
            });
            // Must repeat the leaf's transform exactly, or the vein leaves the middle of the leaf.
            vein.Transform(SKMatrix.CreateRotationDegrees(angle).PostConcat(SKMatrix.CreateTranslation(root.X, root.Y)));
            Painter.Stroke(canvas, vein, Ink.Alpha(Ink.Outline, 0.45f), 2.5f);
        }
    }
}
