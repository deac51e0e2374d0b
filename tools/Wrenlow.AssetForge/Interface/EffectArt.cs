/*
 * Builds the list of effect pictures, each a name, size and description with a drawing callback.
 * Heart, star and coin borrow their drawing from IconArt, and the rest are drawn by the private
 * methods here. Those methods work in a box of about 100 units centred on (50, 50), whatever the
 * piece's pixel size. Confetti pieces come from one table that picks both colour and shape.
 */
using SkiaSharp;

namespace Wrenlow.AssetForge.Interface;

/// <summary>
/// Particle and effect pictures. The ring, sparkle and glow are white so an effect can tint
/// them; the others keep the skin's colours and outline so they match the icons they burst from.
/// </summary>
public static class EffectArt
{
    static readonly Tone Feather = Tone.Of(0xF3D9B4);
    static readonly Tone PuffWhite = Tone.Of(0xFFFFFF);

    /// <summary>
    /// Shape is the number ConfettiPiece switches on: 0 is a rounded strip, 1 a circle, and
    /// anything else, such as the 2 used for gold, a triangle.
    /// </summary>
    static readonly (string Colour, Tone Tone, int Shape)[] Confetti =
    [
        ("pink", Ink.Pink, 0), ("blue", Ink.Blue, 1), ("gold", Ink.Gold, 2), ("green", Ink.Green, 0), ("lilac", Ink.Lilac, 1),
    ];

    public static IReadOnlyList<UiPiece> Pieces()
    {
        var pieces = new List<UiPiece>
        {
            UiPiece.Boxed("fx/ripple", 128, 128, "Touch ripple: a soft white ring that grows and fades where the player taps.", Ripple),
            UiPiece.Boxed("fx/heart", 64, 64, "Heart that floats up when a bird is fed.", c => IconArt.Heart(c, 6)),
            UiPiece.Boxed("fx/sparkle", 64, 64, "White twinkle for sparkle bursts (tintable).", Sparkle),
            UiPiece.Boxed("fx/star", 64, 64, "Gold star for level-ups and rewards.", c => IconArt.StarIcon(c, 6)),
            UiPiece.Boxed("fx/coin", 48, 48, "Coin that pops out when gold is earned.", IconArt.Coin),
            UiPiece.Boxed("fx/feather", 64, 64, "Feather that drifts down when a bird is created or flutters.", FeatherShape),
            UiPiece.Boxed("fx/puff", 96, 96, "Puff of smoke when a bird appears or a house changes.", Puff),
            UiPiece.Boxed("fx/glow", 128, 128, "Soft white glow behind rewards and offer buttons (tintable).", Glow),
        };
        foreach (var (colour, tone, shape) in Confetti)
            pieces.Add(UiPiece.Boxed($"fx/confetti_{colour}", 40, 40, $"Confetti piece, {colour}.", c => ConfettiPiece(c, tone, shape)));
        return pieces;
    }

    static void Ripple(SKCanvas c)
    {
        // With a radius of 49, the ring is clear out to about 28 (0.58), strongest at about 39
        // (0.8) and gone at 49. The two clear stops keep the middle empty. All stops are white and
        // only the alpha varies, so the fade brings in no other colour.
        using var shader = SKShader.CreateRadialGradient(new SKPoint(50, 50), 49,
            [SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(235), SKColors.White.WithAlpha(0)],
            [0, 0.58f, 0.8f, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        // The circle has the gradient's own radius, so its edge falls where the alpha has already
        // reached 0.
        c.DrawCircle(50, 50, 49, paint);
    }

    static void Sparkle(SKCanvas c)
    {
        Painter.Glow(c, new SKPoint(50, 50), 40, Ink.Alpha(SKColors.White, 0.55f));
        using var big = Shapes.Twinkle(50, 50, 46, 0.14f);
        Painter.Solid(c, big, SKColors.White);
        using var small = Shapes.Twinkle(50, 50, 22, 0.14f);
        // The rotation needs the centre (50, 50); without it the star would swing around the
        // canvas origin and leave the middle.
        small.Transform(SKMatrix.CreateRotationDegrees(45, 50, 50));
        Painter.Solid(c, small, SKColors.White);
    }

    static void FeatherShape(SKCanvas c)
    {
        using var vane = Shapes.Build(b =>
        {
            b.MoveTo(22, 86);
            b.CubicTo(12, 56, 36, 18, 80, 10);
            b.CubicTo(84, 40, 62, 78, 22, 86);
            b.Close();
        });
        Painter.Blob(c, vane, Feather, 6, 6, 4);
        using var notch = Shapes.Line(3, new(36, 62), new(28, 60));
        Painter.Solid(c, notch, Ink.Alpha(Ink.Outline, 0.5f));
        // The shaft is an open curve because it is stroked, not filled. It starts at (14, 94),
        // beyond the vane's base at (22, 86), so the quill sticks out, and it is drawn last to run
        // over the vane.
        using var shaft = Shapes.Build(b =>
        {
            b.MoveTo(14, 94);
            b.CubicTo(30, 70, 50, 40, 78, 13);
        });
        Painter.Stroke(c, shaft, Ink.Outline, 5);
    }

    static void Puff(SKCanvas c)
    {
        // The union removes the edges where the circles overlap, so the stroke below follows only
        // the outer contour of the cloud.
        using var cloud = Shapes.Union(
            Shapes.Circle(34, 58, 22), Shapes.Circle(56, 40, 26), Shapes.Circle(72, 62, 20), Shapes.Circle(50, 70, 20));
        Painter.Fill(c, cloud, PuffWhite, 8, 0);
        Painter.Stroke(c, cloud, Ink.Alpha(Ink.Outline, 0.45f), 4);
        Painter.Gloss(c, cloud, new SKRect(42, 22, 60, 32), 0.9f);
    }

    static void Glow(SKCanvas c) => Painter.Glow(c, new SKPoint(50, 50), 49, SKColors.White, 0.12f);

    static void ConfettiPiece(SKCanvas c, Tone tone, int shape)
    {
        using var piece = shape switch
        {
            0 => Shapes.RoundRect(new SKRect(34, 12, 66, 88), 8),
            1 => Shapes.Circle(50, 50, 34),
            _ => Shapes.Rounded([new(50, 10), new(90, 84), new(10, 84)], 10),
        };
        // Only the strip is tilted; the other shapes turn by 0 degrees. Its corners lie about 41
        // units from the centre, so it stays inside the box at any angle.
        piece.Transform(SKMatrix.CreateRotationDegrees(shape == 0 ? 28 : 0, 50, 50));
        Painter.Blob(c, piece, tone, 8, 10, 0);
    }
}
