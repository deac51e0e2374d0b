/*
 * Renders the picture of each recipe in BirdRecipes.All and hands the results to the forge
 * context. Forge works in strict stages: paint in parallel into an array, save the pictures one by
 * one, lay the same bitmaps out as a contact sheet, then dispose them. The array is the only state
 * the stages share, with index i holding species i + 1.
 */
using SkiaSharp;

namespace Wrenlow.AssetForge.Birds;

/// <summary>The 90 species pictures "unit/1" … "unit/90" and their contact sheet.</summary>
public sealed class BirdsFamily : IAssetFamily
{
    public string Name => "birds";

    public void Forge(ForgeContext context)
    {
        // Sizes the array, the loops and the sheet alike, so a recipe added at the end of All is
        // picked up without a change here.
        var count = BirdRecipes.All.Count;
        var pictures = new SKBitmap[count];
        // Each iteration writes only its own slot, so the array needs no lock. Parallel.For
        // returns once the iterations have finished, which is why the code below can read the
        // slots directly; a failure while painting surfaces here as an AggregateException, before
        // anything is saved. Code reached from Paint runs on several threads at once and must not
        // change shared state.
        Parallel.For(0, count, i =>
        {
            // Recipes and the Special set count from 1 while the array counts from 0.
            var number = i + 1;
            pictures[i] = BirdPainter.Paint(BirdRecipes.Of(number), number, BirdRecipes.Special.Contains(number));
        });
        // Saving stays sequential, so the context is called from one thread and in species order.
        for (var i = 0; i < count; i++)
            context.SavePng("unit/" + (i + 1), pictures[i]);
        // Rows of ten, rounded up: 90 birds give (90 + 9) / 10 = 9 rows, and 91 would give 10, the
        // last holding Math.Min(10, 91 - 90) = 1 picture. The row lists hold references to the
        // bitmaps in the array, not copies, each paired with its species number.
        var rows = Enumerable.Range(0, (count + 9) / 10)
            .Select(r => (IReadOnlyList<(SKBitmap, int)>)Enumerable.Range(r * 10, Math.Min(10, count - r * 10)).Select(i => (pictures[i], i + 1)).ToList())
            .ToList();
        // The sheet is built from the live bitmaps, so this has to come before they are disposed;
        // the sheet itself is released as soon as it is saved.
        using (var sheet = ContactSheet.Build(rows, BirdPose.Size))
            context.SaveSheet("birds.png", sheet);
        // Last step, because both the single pictures and the sheet read these bitmaps.
        foreach (var picture in pictures)
            picture.Dispose();
    }
}
