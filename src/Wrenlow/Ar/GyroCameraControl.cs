using System.Numerics;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Services;

namespace Wrenlow.Ar;

/// <summary>Turns the AR camera as the device turns; a device without a gyroscope says so once and keeps the camera still.</summary>
public sealed class GyroCameraControl : Component
{
    /// <summary>The camera to turn; its parent takes the fixed turn from the device's frame to the world's.</summary>
    public required Node GyroCamera { get; init; }

    /// <summary>Raised at the start on a device without a gyroscope.</summary>
    public event Action? GyroscopeMissing;

    IGyroscope? _gyroscope;

    protected override void Start()
    {
        if (GyroCamera.Parent is { } parent) parent.WorldRotation = PhoneFrame.CameraParent;
        if (Engine.Services.Get<IGyroscope>() is not { IsSupported: true } gyroscope)
        {
            GyroscopeMissing?.Invoke();
            Enabled = false;
            return;
        }
        _gyroscope = gyroscope;
        gyroscope.Enabled = true;
    }

    // Half a turn about z puts the device's screen the right way up.
    protected override void Update()
    {
        if (_gyroscope != null) GyroCamera.LocalRotation = _gyroscope.Attitude * PhoneFrame.ScreenFix;
    }
}
