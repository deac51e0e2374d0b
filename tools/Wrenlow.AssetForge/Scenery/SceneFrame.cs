namespace Wrenlow.AssetForge.Scenery;

/// <summary>The fixed geometry every garden scene is composed on.</summary>
public static class SceneFrame
{
    public const int Width = 720;
    public const int Height = 1280;

    /// <summary>Where the far edge of the open ground lies: a bit over a third up from the bottom.</summary>
    public const float GroundY = 832f;

    /// <summary>Side of the drifting layer's square texture.</summary>
    public const int DriftTile = 512;

    public const int ThumbSize = 192;

    /// <summary>The square of the scene a thumbnail shows: full width, the ground line about two thirds down.</summary>
    public const float ThumbTop = GroundY - Width * 0.64f;
}
