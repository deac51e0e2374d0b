namespace Wrenlow.Platform.Services;

/// <summary>
/// The host's picture of the screen. Only the host can read a drawn frame (the engine draws
/// nothing itself), so a service that needs one asks the host through this hook.
/// </summary>
public interface IScreenCapture
{
    /// <summary>
    /// Writes the frame being made now, once it has been drawn, as a PNG at <paramref name="path"/>,
    /// then calls <paramref name="done"/> with whether the file was written.
    /// </summary>
    void CaptureFrame(string path, Action<bool> done);
}
