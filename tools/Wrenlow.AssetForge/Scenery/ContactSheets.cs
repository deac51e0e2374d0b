/*
 * Lays finished bitmaps out on numbered sheets for checking by eye. Both public methods give Grid
 * a cell size and a callback that paints one cell; Grid sizes the sheet, calls back with each
 * cell's rectangle and adds the number. The input bitmaps are only read, and the returned sheet is
 * the caller's to dispose.
 */
using SkiaSharp;

namespace Wrenlow.AssetForge.Scenery;

/// <summary>The look-over sheets of the backgrounds: every scene with its drift on top, and every thumbnail.</summary>
public static class ContactSheets
{
    const int Columns = 6;
    const int Margin = 16;
    static readonly SKColor Backdrop = new(0xD9, 0xD4, 0xCC);

    /// <summary>Each scene at a quarter size with its drifting layer tiled over it as the game shows it.</summary>
    public static SKBitmap Scenes(IReadOnlyList<SKBitmap> scenes, IReadOnlyList<SKBitmap> drifts)
    {
        const int w = SceneFrame.Width / 4, h = SceneFrame.Height / 4;
        return Grid(scenes.Count, w, h, (canvas, i, rect) =>
        {
            // Scene and drift are joined at full size and shrunk once, so the tiles meet on whole
            // pixels before any scaling.
            using var composed = new SKBitmap(new SKImageInfo(SceneFrame.Width, SceneFrame.Height, SKColorType.Rgba8888, SKAlphaType.Opaque));
            using var driftImage = SKImage.FromBitmap(drifts[i]);
            using var sceneImage = SKImage.FromBitmap(scenes[i]);
            using (var c = new SKCanvas(composed))
            {
                c.DrawImage(sceneImage, 0, 0, SKSamplingOptions.Default);
                // Tiles may run past the right and bottom edges, where the canvas cuts them off,
                // so the scene is covered even if its size is no multiple of the tile.
                for (var y = 0; y < SceneFrame.Height; y += SceneFrame.DriftTile)
                    for (var x = 0; x < SceneFrame.Width; x += SceneFrame.DriftTile)
                        c.DrawImage(driftImage, x, y, SKSamplingOptions.Default);
            }
            using var image = SKImage.FromBitmap(composed);
            canvas.DrawImage(image, rect, new SKSamplingOptions(SKCubicResampler.Mitchell));
        });
    }

    public static SKBitmap Thumbnails(IReadOnlyList<SKBitmap> thumbs)
        => Grid(thumbs.Count, SceneFrame.ThumbSize, SceneFrame.ThumbSize, (canvas, i, rect) =>
        {
            using var image = SKImage.FromBitmap(thumbs[i]);
            canvas.DrawImage(image, rect.Left, rect.Top, SKSamplingOptions.Default);
        });

    static SKBitmap Grid(int count, int cellWidth, int cellHeight, Action<SKCanvas, int, SKRect> drawCell)
    {
        // Rounds up: 30 pictures give 35 / 6 = 5 rows, 31 give 6.
        var rows = (count + Columns - 1) / Columns;
        var sheet = new SKBitmap(new SKImageInfo(Margin + Columns * (cellWidth + Margin), Margin + rows * (cellHeight + Margin), SKColorType.Rgba8888, SKAlphaType.Opaque));
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(Backdrop);
        for (var i = 0; i < count; i++)
        {
            var left = Margin + i % Columns * (cellWidth + Margin);
            var top = Margin + i / Columns * (cellHeight + Margin);
            drawCell(canvas, i, new SKRect(left, top, left + cellWidth, top + cellHeight));
            // Drawn after the cell so the picture cannot cover it. It is the place in the list
            // counted from 1, not the design's own Number.
            SheetLabels.DrawNumber(canvas, i + 1, left + 10, top + 10, 16);
        }
        return sheet;
    }
}
