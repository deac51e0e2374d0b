using System.Globalization;

namespace Wrenlow.Desktop.Hosting;

/// <summary>What turns the AR view: the player's hand (drag, keys, a gamepad), or nothing at all.</summary>
public enum GyroChoice
{
    Steered,
    None,
}

public enum CameraKind
{
    /// <summary>The built-in camera's views into its panoramas.</summary>
    BuiltIn,
    None,
    /// <summary>A webcam by its number among the machine's cameras.</summary>
    WebcamIndex,
    /// <summary>A video file played as if a webcam saw it.</summary>
    WebcamFile,
}

/// <summary>Which camera the AR view looks through, as <c>--camera</c> names it.</summary>
public sealed record CameraChoice(CameraKind Kind, int Index = 0, string? File = null)
{
    public static readonly CameraChoice BuiltIn = new(CameraKind.BuiltIn);

    public static readonly CameraChoice None = new(CameraKind.None);

    public bool IsWebcam => Kind is CameraKind.WebcamIndex or CameraKind.WebcamFile;

    /// <summary>"built-in", "none", a webcam's number, or a file; null for an empty name.</summary>
    public static CameraChoice? Parse(string value) => value.Trim() switch
    {
        "" => null,
        "built-in" => BuiltIn,
        "none" => None,
        var number when int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out var index) => new CameraChoice(CameraKind.WebcamIndex, index),
        _ => new CameraChoice(CameraKind.WebcamFile, File: value),
    };
}

/// <summary>Whether this build can see through a webcam: only one built with <c>-p:Webcam=true</c>.</summary>
public static class WebcamBuild
{
    public const string Missing = "this build has no webcam (build with -p:Webcam=true)";

#if WEBCAM
    public static bool IsCompiledIn => true;
#else
    public static bool IsCompiledIn => false;
#endif
}
