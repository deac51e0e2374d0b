using System.Numerics;

namespace Wrenlow.Platform.Services;

/// <summary>
/// The device's gyroscope: whether there is one, switching it on, and the attitude it reports, in the
/// frame a phone reports it in (see <see cref="PhoneFrame"/>).
/// </summary>
public interface IGyroscope
{
    bool IsSupported { get; }

    bool Enabled { get; set; }

    Quaternion Attitude { get; }
}

/// <summary>
/// How a phone's attitude meets the world: a camera whose parent is turned by <see cref="CameraParent"/>
/// and which is itself turned by attitude × <see cref="ScreenFix"/> looks where the phone's back camera
/// looks. The world has y up and the view straight ahead at yaw 0 looking down −z.
/// </summary>
public static class PhoneFrame
{
    /// <summary>The fixed turn of the camera's parent: (90°, 180°, 0°) about z, then x, then y.</summary>
    public static readonly Quaternion CameraParent = new(0, 0.70711f, -0.70711f, 0);

    /// <summary>Half a turn about z, which puts the phone's screen the right way up.</summary>
    public static readonly Quaternion ScreenFix = new(0, 0, 1, 0);

    /// <summary>The world rotation of a view turned <paramref name="yawDegrees"/> to the right and <paramref name="pitchDegrees"/> up.</summary>
    public static Quaternion Look(float yawDegrees, float pitchDegrees) =>
        Quaternion.CreateFromYawPitchRoll(-Radians(yawDegrees), Radians(pitchDegrees), 0);

    /// <summary>The attitude a phone would report while its camera looks that way.</summary>
    public static Quaternion AttitudeLooking(float yawDegrees, float pitchDegrees) =>
        Quaternion.Normalize(Quaternion.Inverse(Quaternion.Normalize(CameraParent)) * Look(yawDegrees, pitchDegrees) * Quaternion.Inverse(ScreenFix));

    static float Radians(float degrees) => degrees * MathF.PI / 180f;
}

/// <summary>A machine without a gyroscope.</summary>
public sealed class NoGyroscope : IGyroscope
{
    public bool IsSupported => false;

    public bool Enabled { get; set; }

    public Quaternion Attitude => Quaternion.Identity;
}
