/*
 * Uses a touch only as the trigger: the ray runs straight ahead from the camera, not through the
 * touched point, so the bird reacts wherever the finger lands.
 */
using System.Numerics;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Tweens;
using Wrenlow.Platform.World;

namespace Wrenlow;

/// <summary>A touch while the view rests on the bird makes it sparkle and bounce, and its hint goes.</summary>
public sealed class artest : Component
{
    public Wrenlow.Platform.World.ParticleBurst? createeff;
    public Node? arcamera;
    public float maxdistance = 100;
    public RaycastHit? hit;

    protected override void Update()
    {
        if (!Engine.Input.PointerDown || arcamera == null) return;
        // Overwritten at each touch that gets this far, so a miss leaves null here.
        hit = Physics.Raycast(Facing.Ahead(arcamera), maxdistance);
        if (hit is not { Tag: "bird" } seen) return;
        var bird = seen.Node;
        if (createeff != null)
        {
            createeff.Node.WorldPosition = bird.WorldPosition + new Vector3(0, 0.3f, 0);
            createeff.Node.LocalRotation = bird.LocalRotation;
            createeff.Play();
        }
        // The hint is found by position: it must stay the bird's first child, or another node gets
        // hidden.
        if (bird.Children.Count > 0) bird.Children[0].SetActive(false);
        if (bird.GetComponent<ScaleTween>() is { } bounce)
        {
            bounce.Enabled = true;
            bounce.Restart();
        }
    }
}
