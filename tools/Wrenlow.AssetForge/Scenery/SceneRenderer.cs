using SkiaSharp;
using Wrenlow.AssetForge.Scenery.Drift;

namespace Wrenlow.AssetForge.Scenery;

/// <summary>Turns a scene design into its three pictures: the scene, its drifting layer and its thumbnail.</summary>
public static class SceneRenderer
{
    public static SKBitmap Scene(SceneDesign design)
    {
        var bitmap = NewBitmap(SceneFrame.Width, SceneFrame.Height, opaque: true);
        using var canvas = new SKCanvas(bitmap);
        PaintElements(new ScenePen(canvas, 1f, design.Number), design);
        return bitmap;
    }

    public static SKBitmap DriftTile(SceneDesign design)
    {
        var bitmap = NewBitmap(SceneFrame.DriftTile, SceneFrame.DriftTile, opaque: false);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        DriftLayer.Paint(new ScenePen(canvas, 1f, design.Number), design.Drift, DriftSalt);
        return bitmap;
    }

    /// <summary>The scene redrawn at thumbnail size over a square crop, so outlines stay crisp instead of blurring.</summary>
    public static SKBitmap Thumbnail(SceneDesign design)
    {
        var bitmap = NewBitmap(SceneFrame.ThumbSize, SceneFrame.ThumbSize, opaque: true);
        using var canvas = new SKCanvas(bitmap);
        var scale = SceneFrame.ThumbSize / (float)SceneFrame.Width;
        canvas.Scale(scale);
        canvas.Translate(0, -design.ThumbTop);
        var pen = new ScenePen(canvas, scale, design.Number);
        PaintElements(pen, design);
        if (design.Drift.ShownInThumbnail)
        {
            // One drift tile stretched over the crop: fewer, bigger motes read better than a fine sprinkle.
            canvas.Translate(0, design.ThumbTop);
            canvas.Scale(SceneFrame.Width / (float)SceneFrame.DriftTile);
            DriftLayer.Paint(new ScenePen(canvas, SceneFrame.ThumbSize / (float)SceneFrame.DriftTile, design.Number), design.Drift, DriftSalt);
        }
        return bitmap;
    }

    const int DriftSalt = 9001;

    static void PaintElements(ScenePen pen, SceneDesign design)
    {
        foreach (var element in design.Elements)
            element.Paint(pen);
    }

    static SKBitmap NewBitmap(int width, int height, bool opaque)
        => new(new SKImageInfo(width, height, SKColorType.Rgba8888, opaque ? SKAlphaType.Opaque : SKAlphaType.Premul));
}
