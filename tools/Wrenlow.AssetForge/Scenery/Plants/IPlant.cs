namespace Wrenlow.AssetForge.Scenery.Plants;

/// <summary>Something that grows (or stands) on the ground: a tree, a flower, a pumpkin, a crystal.</summary>
public interface IPlant
{
    /// <param name="x">Middle of the plant's foot.</param>
    /// <param name="baseY">Where its foot meets the ground.</param>
    /// <param name="scale">1 = its natural size in the foreground.</param>
    /// <param name="depth">0 = foreground, 1 = far (softer outline).</param>
    void Paint(ScenePen pen, float x, float baseY, float scale, float depth, SceneRandom random);
}
