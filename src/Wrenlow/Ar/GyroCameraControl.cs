using System.Numerics;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Services;

namespace Wrenlow;

/// <summary>Turns the AR camera as the device turns; a device without a gyroscope says so once and keeps the camera still.</summary>
public sealed class GyroCameraControl : Component
{
    public IGyroscope? Gyro;
    public bool GyroSupported;

    /// <summary>Half a turn about z, which puts the device's screen the right way up.</summary>
    public Quaternion RotationFix = PhoneFrame.ScreenFix;

    /// <summary>The camera to turn; its parent takes the fixed turn from the device's frame to the world's.</summary>
    public Node? GyroCamera;

    public event Action? OnGyroIsNotSupported;

    protected override void Start()
    {
        Gyro = Engine.Services.Get<IGyroscope>();
        GyroSupported = Gyro is { IsSupported: true };
        if (GyroCamera?.Parent is { } parent) parent.WorldRotation = PhoneFrame.CameraParent;
        if (!GyroSupported)
        {
            OnGyroIsNotSupported?.Invoke();
            Enabled = false;
            return;
        }
        Gyro!.Enabled = true;
    }

    protected override void Update()
    {
        if (GyroCamera != null && Gyro != null) GyroCamera.LocalRotation = Gyro.Attitude * RotationFix;
    }
}
