using System.Numerics;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Services;

namespace Wrenlow;

/// <summary>Turns the AR camera as the device turns; a device without a gyroscope says so once and keeps the camera still.</summary>
public sealed class GyroCameraControl : Component
{
    public IGyroscope? gyro;
    public bool gyroSupported;

    /// <summary>Half a turn about z, which puts the device's screen the right way up.</summary>
    public Quaternion rotationFix = PhoneFrame.ScreenFix;

    /// <summary>The camera to turn; its parent takes the fixed turn from the device's frame to the world's.</summary>
    public Node? gyroCamera;

    public event Action? OnGyroIsNotSupported;

    protected override void Start()
    {
        gyro = Engine.Services.Get<IGyroscope>();
        gyroSupported = gyro is { IsSupported: true };
        if (gyroCamera?.Parent is { } parent) parent.WorldRotation = PhoneFrame.CameraParent;
        if (!gyroSupported)
        {
            OnGyroIsNotSupported?.Invoke();
            Enabled = false;
            return;
        }
        gyro!.Enabled = true;
    }

    protected override void Update()
    {
        if (gyroCamera != null && gyro != null) gyroCamera.LocalRotation = gyro.Attitude * rotationFix;
    }
}
