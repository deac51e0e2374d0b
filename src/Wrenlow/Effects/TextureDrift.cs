using System.Numerics;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.World;

namespace Wrenlow;

/// <summary>Slides the texture of its sprite continuously: the drifting clouds, petals and stars over a
/// background. It is the scene's ambient motion, which a resting window draws less often.</summary>
public sealed class TextureDrift : Component, IAmbientMotion
{
    /// <summary>How far the picture slides each second, as a fraction of its own width (x) and height (y).</summary>
    public Vector2 UVaniRate;

    /// <summary>Which picture of the surface moves; a sprite has one.</summary>
    public int MaterialIndex;

    /// <summary>Which texture of the surface moves; a sprite has one.</summary>
    public string TextureName = "_MainTex";

    /// <summary>The current offset, kept within (−1, 1).</summary>
    public Vector2 TexCoord;

    /// <summary>The texture's tiling, read when the scroller starts.</summary>
    public Vector2 TexUVScale;

    public float DefaultXSpeed;

    SpriteRenderer? _surface;

    public AmbientParts AmbientParts => Enabled && UVaniRate != Vector2.Zero ? AmbientParts.TextureOffset : AmbientParts.None;

    public void AddSettings(ref HashCode hash) => hash.Add(UVaniRate);

    protected override void Start()
    {
        _surface = Node.GetComponent<SpriteRenderer>();
        TexUVScale = _surface?.UvTiling ?? Vector2.One;
        DefaultXSpeed = UVaniRate.X;
    }

    protected override void LateUpdate()
    {
        // With reduced motion the layer stands where it is.
        if (Engine.ReducedMotion) return;
        TexCoord += UVaniRate * Engine.Clock.DeltaTime;
        TexCoord = new Vector2(TexCoord.X % 1f, TexCoord.Y % 1f);
        if (_surface is { Enabled: true }) _surface.UvOffset = TexCoord;
    }
}
