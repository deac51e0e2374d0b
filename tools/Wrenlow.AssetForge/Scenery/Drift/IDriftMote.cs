using SkiaSharp;

namespace Wrenlow.AssetForge.Scenery.Drift;

/// <summary>One kind of thing carried across a scene by its drifting layer (a cloud, a petal, a snowflake, ...).</summary>
public interface IDriftMote
{
    /// <param name="size">Size in drift-tile pixels (roughly the mote's radius).</param>
    /// <param name="angle">Its turn in radians, for things that tumble.</param>
    void Paint(ScenePen pen, float x, float y, float size, float angle, SKColor colour);
}
