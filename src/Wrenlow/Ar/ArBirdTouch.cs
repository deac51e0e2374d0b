using System.Numerics;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Tweens;
using Wrenlow.Platform.World;

namespace Wrenlow.Ar;

/// <summary>A touch while the view rests on the bird makes it sparkle and bounce, and its hint goes.</summary>
public sealed class ArBirdTouch : Component
{
    /// <summary>The stars that burst from the bird.</summary>
    public required ParticleBurst Sparkle { get; init; }

    /// <summary>The camera the bird is looked at through.</summary>
    public required Node ArCamera { get; init; }

    /// <summary>How far ahead a touch reaches.</summary>
    const float MaxDistance = 100;

    protected override void Update()
    {
        if (!Engine.Input.PointerDown) return;
        if (Physics.Raycast(Engine, Facing.Ahead(ArCamera), MaxDistance) is not { Tag: "bird" } seen) return;
        var bird = seen.Node;
        Sparkle.Node.WorldPosition = bird.WorldPosition + new Vector3(0, 0.3f, 0);
        Sparkle.Node.LocalRotation = bird.LocalRotation;
        Sparkle.Play();
        if (bird.Children.Count > 0) bird.Children[0].SetActive(false);
        if (bird.GetComponent<ScaleTween>() is { } bounce)
        {
            bounce.Enabled = true;
            bounce.Restart();
        }
    }
}
