using System.Numerics;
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

    /// <summary>World size to draw at instead of the sprite's own (a layer stretched over a whole page).</summary>
    public Vector2? DrawSize { get; set; }

    /// <summary>How many times the texture repeats across the drawn size; above 1 it wraps.</summary>
    public Vector2 UvTiling { get; set; } = Vector2.One;

    /// <summary>Shift of the texture in texture widths and heights (drifting clouds); the texture wraps.</summary>
    public Vector2 UvOffset { get; set; }

    /// <summary>Size drawn in world units.</summary>
    public Vector2 WorldSize => DrawSize ?? Sprite?.WorldSize ?? Vector2.Zero;
}
