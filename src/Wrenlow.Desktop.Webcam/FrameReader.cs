using OpenCvSharp;

namespace Wrenlow.Desktop.Webcam;

/// <summary>
/// Reads a capture's frames one at a time and hands them, as RGBA, to a <see cref="NewestFrame"/>.
/// Its pictures are made once, so reading allocates nothing frame after frame (only a clip that
/// cannot seek back, opened anew at its end).
/// </summary>
internal sealed class FrameReader : IDisposable
{
    readonly CaptureTarget _target;
    readonly RgbaConversion _conversion = new();
    VideoCapture _capture;

    FrameReader(CaptureTarget target, VideoCapture capture)
    {
        _target = target;
        _capture = capture;
    }

    /// <summary>The capture's own frame rate (0 when it does not say).</summary>
    public double FramesPerSecond
    {
        get
        {
            var fps = _capture.Get(VideoCaptureProperties.Fps);
            return double.IsFinite(fps) && fps > 0 ? fps : 0;
        }
    }

    /// <summary>Opens <paramref name="target"/>, or returns null when it cannot be opened.</summary>
    public static FrameReader? Open(CaptureTarget target, int requestedWidth, int requestedHeight, int requestedFps)
    {
        var capture = target.OpenCapture(requestedWidth, requestedHeight, requestedFps);
        if (capture.IsOpened())
            return new FrameReader(target, capture);
        capture.Dispose();
        return null;
    }

    /// <summary>Reads the next frame into <paramref name="frame"/>; false when the capture has none to give.</summary>
    public bool TryReadInto(NewestFrame frame)
    {
        if (!TryReadNext())
            return false;
        _conversion.Convert();
        var rgba = _conversion.Rgba;
        frame.Publish(rgba.Data, rgba.Cols, rgba.Rows);
        return true;
    }

    bool TryReadNext()
    {
        if (TryRead())
            return true;
        if (!_target.IsClip)
            return false;
        // A clip starts again at its end. A raw MJPEG stream cannot seek back, so it is opened anew.
        _capture.Set(VideoCaptureProperties.PosFrames, 0);
        if (TryRead())
            return true;
        _capture.Dispose();
        _capture = _target.OpenCapture(0, 0, 0);
        return _capture.IsOpened() && TryRead();
    }

    bool TryRead() => _capture.Read(_conversion.Bgr) && !_conversion.Bgr.Empty();

    public void Dispose()
    {
        _capture.Release();
        _capture.Dispose();
        _conversion.Dispose();
    }
}
