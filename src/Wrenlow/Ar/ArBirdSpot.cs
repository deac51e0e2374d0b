using System.Numerics;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Services;
using Wrenlow.Platform.World;
using Wrenlow.Ui;

namespace Wrenlow.Ar;

/// <summary>
/// Where the hunt's bird stands: with a gyroscope, somewhere around the player (up to a third of a turn
/// to either side and a little above or below the start, never right in front), a different place each
/// visit; without one, straight ahead of the still camera, so the hunt can still be played. It never
/// stands so high or low that turning round at eye level would pass it by: finding it is a matter of
/// looking round, not of searching the ceiling.
/// </summary>
public sealed class ArBirdSpot : Component
{
    public const float Distance = 6f;
    const float NearestYaw = 25f, FarthestYaw = 120f, HighestPitch = 8f;

    /// <summary>The camera the bird is found with.</summary>
    public required Node ArCamera { get; init; }

    protected override void Start()
    {
        if (Engine.Services.Get<IGyroscope>() is not { IsSupported: true }) return;
        var yaw = Engine.Looks.Range(NearestYaw, FarthestYaw) * (Engine.Looks.Value < 0.5f ? -1 : 1);
        var pitch = Engine.Looks.Range(-HighestPitch, HighestPitch);
        Node.WorldPosition = Vector3.Transform(new Vector3(0, 0, -Distance), PhoneFrame.Look(yaw, pitch));
    }

    /// <summary>The listener of a missing gyroscope: the bird stands where the camera already looks.</summary>
    public void StandStraightAhead() => Node.WorldPosition = ArCamera.WorldPosition + Facing.Forward(ArCamera) * Distance;
}
