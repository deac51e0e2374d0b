using Wrenlow.Platform.Resources;
using Wrenlow.Platform.Scene;

namespace Wrenlow.Platform.World;

/// <summary>A picture in the world, at its sprite's size in world units, drawn by sorting order.</summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Drawn mirrored left to right (a bird turning round).</summary>
    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>Higher numbers draw above lower ones; equal numbers keep tree order.</summary>
    public int SortingOrder { get; set; }
}
