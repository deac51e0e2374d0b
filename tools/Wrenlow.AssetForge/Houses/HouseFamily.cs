/*
 * Cuts the catalogued houses into part pictures in parallel, then composes one contact sheet from
 * the results on the calling thread. For each house the parts are cut first, because the skeleton
 * writer and the thumbnail both take the cuts. The cuts outlive their house's own step since the
 * sheet poses them again; Forge disposes them once the sheet is saved or has failed.
 */
using SkiaSharp;

namespace Wrenlow.AssetForge.Houses;

/// <summary>
/// The twenty garden houses: per house its part pictures and skeleton file under nest/spine/N/, and the
/// thumbnail nest/small/N for the catalogue and pickers.
/// </summary>
public sealed class HouseFamily : IAssetFamily
{
    const int ThumbnailSize = 192;
    const float ThumbnailOutline = 3.5f;
    /// <summary>
    /// Fractions of the idle loop, so a 4 s loop is posed at 1.2 s and 2.8 s. Each entry also adds
    /// a cell to a house's group on the sheet.
    /// </summary>
    static readonly float[] SheetMoments = [0.3f, 0.7f];

    public string Name => "houses";

    public void Forge(ForgeContext context)
    {
        var houses = HouseCatalog.All;
        var cuts = new IReadOnlyList<CutPart>[houses.Count];
        // Each iteration writes only its own slot, so the array needs no lock and stays in house
        // order whichever finishes first. The context's save methods are called from several
        // threads at once.
        Parallel.For(0, houses.Count, i => cuts[i] = ForgeHouse(context, houses[i]));
        try
        {
            using var sheet = Sheet(houses, cuts);
            context.SaveSheet("houses.png", sheet);
        }
        finally
        {
            foreach (var cut in cuts.SelectMany(c => c))
                cut.Dispose();
        }
    }

    static IReadOnlyList<CutPart> ForgeHouse(ForgeContext context, HouseDesign house)
    {
        // ToList cuts the parts once; a lazy query would cut them again, into new bitmaps, on
        // every pass below.
        var cuts = house.Parts.Select(HousePictures.Cut).ToList();
        foreach (var cut in cuts)
            context.SavePng(house.PicturePath(cut.Part.Name), cut.Picture);
        context.SaveText($"nest/spine/{house.Number}/background_SkeletonData", ".json", HouseSkeletonWriter.Write(house, cuts));
        using var thumbnail = Thumbnail(house, cuts);
        context.SavePng($"nest/small/{house.Number}", thumbnail);
        return cuts;
    }

    // The house redrawn small from its shapes (not shrunk), so its outlines stay bold at 192 px.
    static SKBitmap Thumbnail(HouseDesign house, IReadOnlyList<CutPart> cuts)
    {
        var left = cuts.Min(c => c.Left);
        var right = cuts.Max(c => c.Left + c.Picture.Width);
        var bottom = cuts.Min(c => c.Bottom);
        var top = cuts.Max(c => c.Bottom + c.Picture.Height);
        const float margin = 6f;
        // The longer side fills 192 - 12 = 180 px: a house 480 wide and 600 tall gets scale 0.3.
        var scale = (ThumbnailSize - 2 * margin) / Math.Max(right - left, top - bottom);
        var originX = ThumbnailSize / 2f - (left + right) / 2f * scale;
        // Added, not subtracted, because Paint flips y. With bottom -20, top 580 and scale 0.3 the
        // origin is 180, putting the top at pixel 6 and the bottom at 186.
        var originY = ThumbnailSize / 2f + (bottom + top) / 2f * scale;
        var bitmap = new SKBitmap(ThumbnailSize, ThumbnailSize, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        // Paint scales the whole canvas, so dividing here brings the outline back to 3.5 px.
        HousePictures.Paint(canvas, house.Parts, scale, originX, originY, ThumbnailOutline / scale);
        return bitmap;
    }

    static SKBitmap Sheet(IReadOnlyList<HouseDesign> houses, IReadOnlyList<CutPart>[] cuts)
    {
        const int perRow = 4, cellWidth = 220, cellHeight = 270, thumbWidth = 200;
        const float scale = 0.3f;
        var groupWidth = cellWidth * (1 + SheetMoments.Length) + thumbWidth + 30;
        // Rounds up, so a partly filled last row still gets its height: 21 houses take 6 rows.
        var rows = (houses.Count + perRow - 1) / perRow;
        var bitmap = new SKBitmap(groupWidth * perRow, cellHeight * rows, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(0xE6, 0xE2, 0xDA));
        using var ground = new SKPaint { Color = new SKColor(0xC9, 0xD8, 0xB0) };
        for (var i = 0; i < houses.Count; i++)
        {
            var x0 = i % perRow * groupWidth;
            var y0 = i / perRow * cellHeight;
            var groundY = y0 + cellHeight - 22f;
            canvas.DrawRect(x0 + 4, groundY, groupWidth - 8, 18, ground);
            // A null time gives the rest pose in the first cell; the timed poses are centred in
            // the cells after it.
            HousePoser.Draw(canvas, houses[i], cuts[i], null, scale, x0 + cellWidth / 2f, groundY);
            for (var m = 0; m < SheetMoments.Length; m++)
            {
                var time = SheetMoments[m] * houses[i].IdleSeconds;
                HousePoser.Draw(canvas, houses[i], cuts[i], time, scale, x0 + cellWidth * (m + 1.5f), groundY);
            }
            using var thumbnail = Thumbnail(houses[i], cuts[i]);
            using var image = SKImage.FromBitmap(thumbnail);
            canvas.DrawImage(image, x0 + cellWidth * (1 + SheetMoments.Length), groundY - ThumbnailSize, SKSamplingOptions.Default);
            SheetDigits.Write(canvas, houses[i].Number, x0 + 10, y0 + 10, 22, Toon.Ink);
        }
        return bitmap;
    }
}
