using Wrenlow.AssetForge.Scenery.Drift;

namespace Wrenlow.AssetForge.Scenery;

/// <summary>One background of the catalogue: its painted layers back to front and what drifts over it.</summary>
public sealed record SceneDesign(int Number, string Name, ISceneElement[] Elements, DriftDesign Drift)
{
    /// <summary>Top of the thumbnail's square crop; scenes whose jewel hangs high in the sky lift it.</summary>
    public float ThumbTop { get; init; } = SceneFrame.ThumbTop;
}
