using SkiaSharp;

namespace Wrenlow.AssetForge.Scenery.Drift;

/// <summary>
/// Scatters a drift design over the square texture. Every mote is also drawn one tile to each side
/// (and diagonally), so the texture continues across its own edges and wraps without a seam.
/// </summary>
public static class DriftLayer
{
    public static void Paint(ScenePen pen, DriftDesign design, int salt)
    {
        const float tile = SceneFrame.DriftTile;
        var random = pen.Random(salt);
        for (var i = 0; i < design.Count; i++)
        {
            var x = random.Range(0, tile);
            var y = random.Range(0, tile);
            var size = design.MinSize + (design.MaxSize - design.MinSize) * random.Next() * random.Next();
            var angle = random.Range(-design.Spin, design.Spin);
            var colour = design.Colours[random.Below(design.Colours.Length)];
            for (var dy = -1; dy <= 1; dy++)
                for (var dx = -1; dx <= 1; dx++)
                    design.Mote.Paint(pen, x + dx * tile, y + dy * tile, size, angle, colour);
        }
    }
}
