using Wrenlow.Platform;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.World;

namespace Wrenlow;

/// <summary>The particle bursts of every scene, made the same way: a picture that flies out, shrinks and fades.</summary>
public static class Effects
{
    public static ParticleBurst Burst(string sprite, int count, float lifetime, (float Min, float Max) speed, (float Start, float End) scale,
        Color tint, float direction = 90, float spread = 360, float gravity = 0, float spin = 0) => new()
    {
        Sprite = Engine.Current.Resources.LoadSprite(sprite),
        Count = count,
        Lifetime = lifetime,
        MinSpeed = speed.Min,
        MaxSpeed = speed.Max,
        StartScale = scale.Start,
        EndScale = scale.End,
        StartColor = tint,
        EndColor = tint.WithAlpha(0f),
        Direction = direction,
        Spread = spread,
        Gravity = gravity,
        Spin = spin,
    };
}
