namespace Wrenlow.Platform.Services;

/// <summary>
/// The host's picture of the screen. Only the host can read a drawn frame (the engine draws
/// nothing itself), so a service that needs one asks the host through this hook.
/// </summary>
public interface IScreenCapture
{
    /// <summary>
    /// Writes the game screen of the frame being made now, once it has been drawn, as a PNG at
    /// <paramref name="path"/>, at the size the window shows it and without the bars around it, then
    /// calls <paramref name="done"/> on the main thread with whether the file was written: at once,
    /// or, where the encoding happens off the main thread, during a later frame once the file is complete.
    /// </summary>
    void CaptureFrame(string path, Action<bool> done);

    /// <summary>
    /// A photo of the game screen alone: the frame being made now, once drawn, without the bars
    /// around the canvas, at least 720 × 1280 pixels, as a 24-bit RGB PNG at <paramref name="path"/>
    /// (whose folder exists). Encoding and writing happen off the main thread so no frame stalls;
    /// <paramref name="done"/> is called on the main thread, during a later frame, with null once
    /// the file is complete on disk, or with the reason it could not be written.
    /// </summary>
    void CapturePhoto(string path, Action<string?> done);
}
