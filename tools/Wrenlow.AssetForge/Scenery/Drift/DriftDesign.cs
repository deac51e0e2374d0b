using SkiaSharp;

namespace Wrenlow.AssetForge.Scenery.Drift;

/// <summary>
/// What drifts over a scene and how: the mote, how many, their sizes and colours, and the drift speed
/// as the catalogue stores it (hundredths of the texture per second along x and y).
/// </summary>
public sealed record DriftDesign(string Label, IDriftMote Mote, int Count, float MinSize, float MaxSize, SKColor[] Colours, int XSpeed, int YSpeed, float Spin = MathF.PI)
{
    /// <summary>Drifts that show through a thumbnail too (petals, snow); streaks and mist only clutter it.</summary>
    public bool ShownInThumbnail { get; init; } = true;
}
