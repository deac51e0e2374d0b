using Wrenlow.Platform.Diagnostics;
using Wrenlow.Platform.Services;
using Wrenlow.Platform.Storage;
using Wrenlow.Share;

namespace Wrenlow.Desktop.Hosting;

/// <summary>
/// A computer asks nobody for leave: writing pictures is allowed exactly when the pictures folder
/// can be made and written, and the camera when the camera source opens. The folder's answer is
/// kept for a few frames only (a permission asker looks every frame, and the disk is not touched on
/// every one), so a folder mended while the game runs is granted a moment later.
/// </summary>
public sealed class DesktopPermissions(PictureFolder pictures, Func<long> frameCount, Func<bool>? cameraOpens = null) : IPermissions
{
    /// <summary>How many frames the folder's answer holds before the folder is tried again.</summary>
    const long FolderAnswerFrames = 10;

    readonly Func<bool> _cameraOpens = cameraOpens ?? (() => true);
    string? _folderAnswer;
    long _folderAnsweredAt;

    public bool IsGranted(Permission permission) => WhyNot(permission).Length == 0;

    /// <summary>There is no dialog to show: the answer is what the machine allows.</summary>
    public void Request(Permission permission) { }

    public string WhyNot(Permission permission) => permission switch
    {
        Permission.Camera => _cameraOpens() ? "" : "no camera could be opened",
        Permission.Storage => FolderAnswer(),
        _ => "unknown permission",
    };

    string FolderAnswer()
    {
        var now = frameCount();
        if (_folderAnswer == null || now - _folderAnsweredAt >= FolderAnswerFrames || now < _folderAnsweredAt)
        {
            var answer = WhyFolderCannotBeWritten(pictures.Path);
            if (answer.Length > 0 && answer != _folderAnswer) Log.Info($"the pictures folder {pictures.Path} cannot be written: {answer}");
            _folderAnswer = answer;
            _folderAnsweredAt = now;
        }
        return _folderAnswer;
    }

    /// <summary>Makes the folder if need be (inside the data folder, the owner's only, as the photos in it) and writes a small probe file in it; "" when both work.</summary>
    public static string WhyFolderCannotBeWritten(string folder)
    {
        try
        {
            OwnerOnlyFiles.CreateFolderLikeItsParent(folder);
            var probe = Path.Combine(folder, ".wrenlow-write-check");
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return "";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return e.Message;
        }
    }
}
