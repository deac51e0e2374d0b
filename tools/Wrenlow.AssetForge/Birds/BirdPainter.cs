using SkiaSharp;

namespace Wrenlow.AssetForge.Birds;

/// <summary>Draws one species from its recipe, back to front, facing right so a mirrored sprite reads as turning.</summary>
public static class BirdPainter
{
    /// <summary>Outline width at the 256 px bird scale.</summary>
    public const float Line = 3.6f;

    public static SKBitmap Paint(BirdRecipe recipe, int number, bool special)
    {
        var bitmap = new SKBitmap(new SKImageInfo(BirdPose.Size, BirdPose.Size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        var pose = new BirdPose(recipe.Shape);
        var colours = new BirdPalette(recipe);
        FlourishPainter.Behind(canvas, pose, colours, recipe, special);
        TailPainter.Paint(canvas, pose, colours, recipe);
        BodyPainter.Legs(canvas, pose, colours);
        CrestPainter.Paint(canvas, pose, colours, recipe);
        BodyPainter.Paint(canvas, pose, colours, recipe, number);
        WingPainter.Paint(canvas, pose, colours, recipe);
        FacePainter.Beak(canvas, pose, colours, recipe.BeakKind);
        FacePainter.Eye(canvas, pose, colours, recipe.Eye);
        FlourishPainter.Front(canvas, pose, colours, recipe, special, number);
        canvas.Flush();
        return bitmap;
    }
}
