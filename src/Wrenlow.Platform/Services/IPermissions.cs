namespace Wrenlow.Platform.Services;

/// <summary>What the game needs leave for: the camera (the AR hunt) and writing pictures (photos).</summary>
public enum Permission
{
    Camera,
    Storage,
}

/// <summary>
/// The system's runtime permissions. <see cref="IsGranted"/> reflects the player's last answer;
/// <see cref="Request"/> asks (a phone shows its dialog; a desktop answers from what it can do).
/// </summary>
public interface IPermissions
{
    bool IsGranted(Permission permission);

    void Request(Permission permission);

    /// <summary>Why a permission is not granted, in a line for the log and the player ("" when it is).</summary>
    string WhyNot(Permission permission);
}
