/*
 * When the pointer is down, casts a ray straight ahead from the camera, wherever the finger
 * landed, and starts the bird's reaction if the ray meets it first.
 */
using System.Numerics;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Tweens;
using Wrenlow.Platform.World;

namespace Wrenlow;

/// <summary>A touch while the view rests on the bird makes it sparkle and bounce, and its hint goes.</summary>
public sealed class ArBirdTouch : Component
{
    public Wrenlow.Platform.World.ParticleBurst? CreateEffect;
    public Node? ArCamera;
    public float MaxDistance = 100;
    public RaycastHit? Hit;

    protected override void Update()
    {
        if (!Engine.Input.PointerDown || ArCamera == null) return;
        // No tag filter is passed, so a nearer box with another tag blocks the bird; a miss stores
        // null.
        Hit = Physics.Raycast(Facing.Ahead(ArCamera), MaxDistance);
        if (Hit is not { Tag: "bird" } seen) return;
        var bird = seen.Node;
        if (CreateEffect != null)
        {
            // Particles live in this node's space, so moving it carries along any still flying.
            CreateEffect.Node.WorldPosition = bird.WorldPosition + new Vector3(0, 0.3f, 0);
            CreateEffect.Node.LocalRotation = bird.LocalRotation;
            CreateEffect.Play();
        }
        // Child order matters: only the first child is hidden.
        if (bird.Children.Count > 0) bird.Children[0].SetActive(false);
        if (bird.GetComponent<ScaleTween>() is { } bounce)
        {
            bounce.Enabled = true;
            bounce.Restart();
        }
    }
}
