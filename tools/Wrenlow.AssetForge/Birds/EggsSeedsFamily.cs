/*
 * Paints the nest, both sizes of egg and the seeds, saves each under its numbered name, then puts
 * them all on one sheet. The pictures are held until the sheet is built, since it draws from the
 * same bitmaps.
 */
using SkiaSharp;

namespace Wrenlow.AssetForge.Birds;

/// <summary>The empty nest "egg/egg", the eggs "egg/1" … "egg/12", their small notice eggs and the seed icons, with one sheet.</summary>
public sealed class EggsSeedsFamily : IAssetFamily
{
    public const int EggWidth = 192, EggHeight = 224, SmallEgg = 96;

    public string Name => "eggs-seeds";

    public void Forge(ForgeContext context)
    {
        var kinds = EggPainter.Kinds.Count;
        using var nest = NestPainter.Paint();
        context.SavePng("egg/egg", nest);
        // ToList matters: a lazy sequence would paint the eggs again at each pass and leave those
        // bitmaps undisposed.
        var eggs = Enumerable.Range(1, kinds).Select(k => EggPainter.Paint(k, EggWidth, EggHeight, small: false)).ToList();
        var smallEggs = Enumerable.Range(1, kinds).Select(k => EggPainter.Paint(k, SmallEgg, SmallEgg, small: true)).ToList();
        var seeds = Enumerable.Range(1, 10).Select(SeedPainter.Paint).ToList();
        for (var k = 1; k <= kinds; k++)
        {
            context.SavePng("egg/" + k, eggs[k - 1]);
            context.SavePng("egg/small/" + k, smallEggs[k - 1]);
        }
        for (var s = 1; s <= seeds.Count; s++)
            context.SavePng("seed/small/" + s, seeds[s - 1]);
        List<IReadOnlyList<(SKBitmap, int)>> rows =
        [
            [(nest, 0), .. eggs.Take(6).Select((e, i) => (e, i + 1))],
            [.. eggs.Skip(6).Select((e, i) => (e, i + 7))],
            [.. smallEggs.Select((e, i) => (e, i + 1))],
            [.. seeds.Select((s, i) => (s, i + 1))],
        ];
        using (var sheet = ContactSheet.Build(rows, NestPainter.Width))
            context.SaveSheet("eggs-seeds.png", sheet);
        foreach (var picture in eggs.Concat(smallEggs).Concat(seeds))
            picture.Dispose();
    }
}
