using SkiaSharp;

namespace Wrenlow.AssetForge.Interface;

/// <summary>
/// The game's mascot: a round little wren with its tail cocked up, facing left. It perches on the
/// title letters, sits in the intro logo and peeks out of the collection and new-bird badges.
/// </summary>
public static class Wren
{
    static readonly Tone Body = Tone.Of(0xC08453);
    static readonly Tone Wing = Tone.Of(0x9A6040);
    static readonly Tone Belly = Tone.Of(0xF8E2BE);
    static readonly Tone Beak = Tone.Of(0xF4A640);

    /// <summary>Draws the wren into a square of <paramref name="size"/> at (x, y); the outline keeps
    /// the given width in the caller's units whatever the size.</summary>
    public static void Draw(SKCanvas canvas, float x, float y, float size, float outline, bool legs = false)
    {
        canvas.Save();
        canvas.Translate(x, y);
        canvas.Scale(size / 100f);
        DrawInBox(canvas, outline * 100f / size, legs);
        canvas.Restore();
    }

    static void DrawInBox(SKCanvas canvas, float outline, bool legs)
    {
        if (legs)
        {
            using var left = Shapes.Line(4.5f, new(44, 82), new(42, 95), new(36, 97));
            using var right = Shapes.Line(4.5f, new(57, 82), new(57, 95), new(51, 97));
            Painter.Blob(canvas, left, Beak, outline * 0.7f, 0, 0);
            Painter.Blob(canvas, right, Beak, outline * 0.7f, 0, 0);
        }
        using var tail = Shapes.Rounded([new(66, 56), new(86, 14), new(98, 20), new(84, 62)], 7);
        Painter.Blob(canvas, tail, Wing, outline, 4, 0);
        using var tailBars = Shapes.Build(b =>
        {
            b.MoveTo(80, 30); b.LineTo(92, 34);
            b.MoveTo(76, 42); b.LineTo(88, 46);
        });
        Painter.Stroke(canvas, tailBars, Ink.Alpha(Ink.Outline, 0.45f), 2.5f);

        using var torso = Shapes.Oval(new SKRect(16, 30, 84, 88));
        using var head = Shapes.Circle(40, 40, 25);
        using var body = Shapes.Union(torso, head);
        Painter.Fill(canvas, body, Body, 7, 4);
        canvas.Save();
        canvas.ClipPath(body, SKClipOperation.Intersect, true);
        using var belly = Shapes.Oval(new SKRect(18, 54, 62, 92));
        Painter.Fill(canvas, belly, Belly, 5, 0);
        canvas.Restore();

        using var wing = Shapes.Build(b =>
        {
            b.AddOval(new SKRect(-18, -12, 18, 12), SKPathDirection.Clockwise);
        });
        wing.Transform(SKMatrix.CreateRotationDegrees(-24).PostConcat(SKMatrix.CreateTranslation(62, 62)));
        Painter.Blob(canvas, wing, Wing, outline * 0.8f, 4, 3);
        using var stripes = Shapes.Build(b =>
        {
            b.MoveTo(56, 58); b.LineTo(66, 54);
            b.MoveTo(58, 66); b.LineTo(70, 61);
        });
        Painter.Stroke(canvas, stripes, Ink.Alpha(Ink.Outline, 0.45f), 2.5f);
        Painter.Stroke(canvas, body, Ink.Outline, outline);

        using var brow = Shapes.Build(b =>
        {
            b.MoveTo(27, 29);
            b.QuadTo(38, 22, 52, 29);
        });
        Painter.Stroke(canvas, brow, Belly.Base, 3.5f);
        using var beak = Shapes.Rounded([new(20, 39), new(6, 45), new(20, 50)], 3);
        Painter.Blob(canvas, beak, Beak, outline * 0.8f, 2, 0);
        Eye(canvas, 33, 41, 7.5f);
        using var cheek = Shapes.Oval(new SKRect(20, 48, 32, 56));
        Painter.Solid(canvas, cheek, Ink.Alpha(Ink.Cheek, 0.75f));
    }

    /// <summary>A big friendly eye: dark, with a white catchlight on the upper left and a tiny second glint.</summary>
    public static void Eye(SKCanvas canvas, float x, float y, float radius)
    {
        using var dark = new SKPaint { IsAntialias = true, Color = new SKColor(0x33, 0x22, 0x1A) };
        using var white = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.DrawCircle(x, y, radius, dark);
        canvas.DrawCircle(x - radius * 0.3f, y - radius * 0.32f, radius * 0.38f, white);
        canvas.DrawCircle(x + radius * 0.35f, y + radius * 0.38f, radius * 0.16f, white);
    }
}
