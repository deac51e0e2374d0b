using Wrenlow.Platform.Diagnostics;

namespace Wrenlow.Platform.Services;

/// <summary>
/// A computer asks nobody for leave: writing pictures is allowed exactly when the pictures folder
/// can be made and written, and the camera when the camera source opens. Nothing is remembered,
/// so a folder mended while the game runs is granted on the next look.
/// </summary>
public sealed class DesktopPermissions(PictureFolder pictures, Func<bool>? cameraOpens = null) : IPermissions
{
    readonly Func<bool> _cameraOpens = cameraOpens ?? (() => true);

    public bool IsGranted(Permission permission) => WhyNot(permission).Length == 0;

    /// <summary>There is no dialog to show: the answer is what the machine allows.</summary>
    public void Request(Permission permission) { }

    public string WhyNot(Permission permission) => permission switch
    {
        Permission.Camera => _cameraOpens() ? "" : "no camera could be opened",
        Permission.Storage => WhyFolderCannotBeWritten(pictures.Path),
        _ => "unknown permission",
    };

    /// <summary>Makes the folder if need be and writes a small probe file in it; "" when both work.</summary>
    public static string WhyFolderCannotBeWritten(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var probe = Path.Combine(folder, ".wrenlow-write-check");
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return "";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Log.Info($"the pictures folder {folder} cannot be written: {e.Message}");
            return e.Message;
        }
    }
}
