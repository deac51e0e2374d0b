using System.Numerics;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.World;

namespace Wrenlow;

/// <summary>Slides the texture of its sprite continuously: the drifting clouds, petals and stars over a background.</summary>
public sealed class uvscroll : Component
{
    /// <summary>How far the picture slides each second, as a fraction of its own width (x) and height (y).</summary>
    public Vector2 UVaniRate;

    /// <summary>Which picture of the surface moves; a sprite has one.</summary>
    public int materialIndex;

    /// <summary>Which texture of the surface moves; a sprite has one.</summary>
    public string textureName = "_MainTex";

    /// <summary>The current offset, kept within (−1, 1).</summary>
    public Vector2 texcoord;

    /// <summary>The texture's tiling, read when the scroller starts.</summary>
    public Vector2 TexUVScale;

    public float defaultxspeed;

    SpriteRenderer? _surface;

    protected override void Start()
    {
        _surface = Node.GetComponent<SpriteRenderer>();
        TexUVScale = _surface?.UvTiling ?? Vector2.One;
        defaultxspeed = UVaniRate.X;
    }

    protected override void LateUpdate()
    {
        // With reduced motion the layer stands where it is.
        if (Engine.ReducedMotion) return;
        texcoord += UVaniRate * Engine.Clock.DeltaTime;
        texcoord = new Vector2(texcoord.X % 1f, texcoord.Y % 1f);
        if (_surface is { Enabled: true }) _surface.UvOffset = texcoord;
    }
}
