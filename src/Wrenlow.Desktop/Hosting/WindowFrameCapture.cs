using Wrenlow.Platform.Services;

namespace Wrenlow.Desktop.Hosting;

/// <summary>
/// The window's screen capture for the game's services: a picture asked for during a frame is
/// written once that frame has been drawn, before it is shown.
/// </summary>
public sealed class WindowFrameCapture : IScreenCapture
{
    List<(string Path, Action<bool> Done)> _asked = new();
    List<(string Path, Action<bool> Done)> _writing = new();

    public void CaptureFrame(string path, Action<bool> done) => _asked.Add((path, done));

    public void CapturePhoto(string path, Action<string?> done) =>
        _asked.Add((path, written => done(written ? null : "the picture could not be written")));

    /// <summary>The host calls this after drawing a frame and before showing it.</summary>
    public void WriteDrawnFrame()
    {
        if (_asked.Count == 0) return;
        // A callback that asks again gets the next frame.
        (_asked, _writing) = (_writing, _asked);
        foreach (var (path, done) in _writing) done(ScreenCapture.Write(path));
        _writing.Clear();
    }
}
