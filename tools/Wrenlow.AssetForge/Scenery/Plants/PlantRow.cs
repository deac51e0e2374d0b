using Wrenlow.AssetForge.Scenery.Plants;

namespace Wrenlow.AssetForge.Scenery.Elements;

/// <summary>Copies of one plant standing at the given spots, painted back (top) to front (bottom).</summary>
public sealed record PlantRow(IPlant Plant, (float X, float Y, float Scale)[] Spots, float Depth = 0f, int Salt = 5) : ISceneElement
{
    public void Paint(ScenePen pen)
    {
        var random = pen.Random(Salt);
        foreach (var (x, y, scale) in Spots.OrderBy(s => s.Y))
            Plant.Paint(pen, x, y, scale, Depth, random);
    }

    /// <summary>Spots spread evenly across the picture with a little jitter, for a far line of trees or flowers.</summary>
    public static (float X, float Y, float Scale)[] Line(float y, int count, float scale, float jitter = 0.3f, float left = -20, float right = SceneFrame.Width + 20, int salt = 11)
    {
        var random = new SceneRandom(salt);
        var spacing = (right - left) / Math.Max(1, count - 1);
        return Enumerable.Range(0, count)
            .Select(i => (left + i * spacing + random.Range(-jitter, jitter) * spacing,
                          y + random.Range(-jitter, jitter) * 14 * scale,
                          scale * random.Range(1 - jitter * 0.5f, 1 + jitter * 0.5f)))
            .ToArray();
    }
}
