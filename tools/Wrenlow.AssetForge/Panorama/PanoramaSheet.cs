/*
 * Lays a finished panorama out for checking by eye. Draw derives the sheet's size from the
 * constants and the length of Views, scales the whole panorama into the top strip, then fills a
 * grid below it with perspective views taken by PinholeView. The caller owns the returned bitmap
 * and disposes it.
 */
using SkiaSharp;
using Wrenlow.AssetForge.Scenery;

namespace Wrenlow.AssetForge.Panorama;

/// <summary>
/// The look-over sheet of one panorama: the whole picture on top, then what a 60° camera sees all the way
/// round at eye level, looking down, looking up and straight at both poles, numbered in that order.
/// </summary>
public static class PanoramaSheet
{
    const int Margin = 16;
    const int ViewWidth = 360;
    const int ViewHeight = 270;
    const int Columns = 6;
    const float Field = 60f;

    static readonly SKColor Backdrop = new(0xD9, 0xD4, 0xCC);

    /// <summary>
    /// List order fixes each view's cell and printed number; a seventh entry starts the second row.
    /// </summary>
    static readonly (float Yaw, float Pitch)[] Views =
    [
        (0, 0), (60, 0), (120, 0), (180, 0), (240, 0), (300, 0),
        (0, -40), (90, -40), (180, -40), (270, -40), (0, -90), (0, 90),
        (45, 35), (135, 35), (225, 35), (315, 35), (30, -65), (210, 65),
    ];

    public static SKBitmap Draw(SKBitmap panorama)
    {
        var width = Margin + Columns * (ViewWidth + Margin);
        // Half the inner width keeps the panorama's 2:1 shape: 2272 − 32 = 2240 gives 1120.
        var overviewHeight = (width - 2 * Margin) / 2;
        // Rounds up so a part-filled last row still gets space: 18 views give (18 + 5) / 6 = 3.
        var rows = (Views.Length + Columns - 1) / Columns;
        var sheet = new SKBitmap(new SKImageInfo(width, Margin * 2 + overviewHeight + rows * (ViewHeight + Margin), SKColorType.Rgba8888, SKAlphaType.Opaque));
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(Backdrop);
        using (var whole = SKImage.FromBitmap(panorama))
            canvas.DrawImage(whole, new SKRect(Margin, Margin, width - Margin, Margin + overviewHeight), new SKSamplingOptions(SKCubicResampler.Mitchell));
        for (var i = 0; i < Views.Length; i++)
        {
            var left = Margin + i % Columns * (ViewWidth + Margin);
            var top = Margin * 2 + overviewHeight + i / Columns * (ViewHeight + Margin);
            using var view = PinholeView.Look(panorama, Views[i].Yaw, Views[i].Pitch, Field, ViewWidth, ViewHeight);
            using var image = SKImage.FromBitmap(view);
            canvas.DrawImage(image, left, top, SKSamplingOptions.Default);
            SheetLabels.DrawNumber(canvas, i + 1, left + 10, top + 10, 16);
        }
        return sheet;
    }
}
