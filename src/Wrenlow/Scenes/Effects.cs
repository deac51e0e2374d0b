using Wrenlow.Platform;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.World;

namespace Wrenlow;

/// <summary>The running engine's particle bursts, for layouts not yet handed a <see cref="LayoutKit"/> of their own.</summary>
public static class Effects
{
    public static ParticleBurst Burst(string sprite, int count, float lifetime, (float Min, float Max) speed, (float Start, float End) scale,
        Color tint, float direction = 90, float spread = 360, float gravity = 0, float spin = 0) =>
        GameSession.Of(Engine.Current).Kit.Burst(sprite, count, lifetime, speed, scale, tint, direction, spread, gravity, spin);
}
