using SkiaSharp;

namespace Wrenlow.AssetForge.Houses;

/// <summary>
/// Renders a house's parts: each alone on the full house frame, cropped to what it covers, and the
/// whole house at any size for thumbnails.
/// </summary>
public static class HousePictures
{
    /// <summary>House units covered by the frame every part is drawn on.</summary>
    public const float FrameLeft = -320f, FrameBottom = -40f, FrameWidth = 640f, FrameHeight = 800f;

    /// <summary>Outline width at full size: the bird scale's 3-4 px, scaled to 480 px wide houses.</summary>
    public const float Outline = 6.5f;

    /// <summary>Draws parts into a canvas whose pixels are y-down, mapping house units by scale.</summary>
    public static void Paint(SKCanvas canvas, IEnumerable<PartSpec> parts, float scale, float originX, float originY, float outline)
    {
        canvas.Save();
        canvas.Translate(originX, originY);
        canvas.Scale(scale, -scale);
        var toon = new Toon(canvas, outline);
        foreach (var part in parts)
            part.Draw(toon);
        canvas.Restore();
    }

    /// <summary>A part cut from the frame, with where its picture's corner lies in house units.</summary>
    public static CutPart Cut(PartSpec part)
    {
        using var frame = new SKBitmap((int)FrameWidth, (int)FrameHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(frame))
        {
            canvas.Clear(SKColors.Transparent);
            Paint(canvas, [part], 1f, -FrameLeft, FrameHeight + FrameBottom, Outline);
        }
        var box = OpaqueBounds(frame);
        var picture = new SKBitmap(box.Width, box.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(picture))
        {
            canvas.Clear(SKColors.Transparent);
            using var image = SKImage.FromBitmap(frame);
            canvas.DrawImage(image, -box.Left, -box.Top, SKSamplingOptions.Default);
        }
        var left = FrameLeft + box.Left;
        var bottom = FrameBottom + FrameHeight - box.Bottom;
        return new CutPart(part, picture, left, bottom);
    }

    static SKRectI OpaqueBounds(SKBitmap bitmap)
    {
        int minX = bitmap.Width, minY = bitmap.Height, maxX = -1, maxY = -1;
        var pixels = bitmap.GetPixelSpan();
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                if (pixels[(y * bitmap.Width + x) * 4 + 3] == 0)
                    continue;
                minX = Math.Min(minX, x);
                maxX = Math.Max(maxX, x);
                minY = Math.Min(minY, y);
                maxY = Math.Max(maxY, y);
            }
        }
        if (maxX < 0)
            throw new InvalidOperationException("a house part drew nothing");
        if (minX == 0 || minY == 0 || maxX == bitmap.Width - 1 || maxY == bitmap.Height - 1)
            throw new InvalidOperationException("a house part runs off the drawing frame");
        const int pad = 2;
        return new SKRectI(minX - pad, minY - pad, maxX + 1 + pad, maxY + 1 + pad);
    }
}

/// <summary>A part's picture and the house-unit position of its lower-left corner.</summary>
public sealed record CutPart(PartSpec Part, SKBitmap Picture, float Left, float Bottom) : IDisposable
{
    public void Dispose() => Picture.Dispose();
}
