using System.Numerics;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.World;

namespace Wrenlow.Effects;

/// <summary>Slides the texture of its sprite continuously: the drifting clouds, petals and stars over a
/// background. It is the scene's ambient motion, which a resting window draws less often.</summary>
public sealed class TextureDrift : Component, IAmbientMotion
{
    /// <summary>How far the picture slides each second, as a fraction of its own width (x) and height (y).</summary>
    public Vector2 DriftPerSecond;

    /// <summary>The current offset, kept within (−1, 1).</summary>
    public Vector2 Offset { get; private set; }

    SpriteRenderer? _surface;

    public AmbientParts AmbientParts => Enabled && DriftPerSecond != Vector2.Zero ? AmbientParts.TextureOffset : AmbientParts.None;

    public void AddSettings(ref HashCode hash) => hash.Add(DriftPerSecond);

    protected override void Start() => _surface = Node.GetComponent<SpriteRenderer>();

    protected override void LateUpdate()
    {
        // With reduced motion the layer stands where it is.
        if (Engine.ReducedMotion) return;
        Offset += DriftPerSecond * Engine.Clock.DeltaTime;
        Offset = new Vector2(Offset.X % 1f, Offset.Y % 1f);
        if (_surface is { Enabled: true }) _surface.UvOffset = Offset;
    }
}
