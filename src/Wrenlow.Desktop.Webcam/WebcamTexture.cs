using Wrenlow.Platform.Diagnostics;
using Wrenlow.Platform.Services;

namespace Wrenlow.Desktop.Webcam;

/// <summary>
/// A webcam's (or a recorded clip's) live picture. A thread of its own reads the frames while it
/// plays; the host copies the newest one whenever it draws.
/// </summary>
internal sealed class WebcamTexture : ICameraTexture, IPixelPicture
{
    /// <summary>The pace of a clip that does not say its own frame rate.</summary>
    const double DefaultClipFps = 30;

    readonly CaptureTarget _target;
    readonly NewestFrame _frame = new();
    readonly ManualResetEventSlim _stopRequested = new();
    Thread? _thread;

    public WebcamTexture(CaptureTarget target, int requestedWidth, int requestedHeight, int requestedFps)
    {
        _target = target;
        RequestedWidth = requestedWidth;
        RequestedHeight = requestedHeight;
        RequestedFps = requestedFps;
    }

    public string DeviceName => _target.Name;

    public int RequestedWidth { get; set; }

    public int RequestedHeight { get; set; }

    public int RequestedFps { get; }

    /// <summary>False once stopped, and also when the camera has stopped giving frames by itself.</summary>
    public bool IsPlaying => _thread is { IsAlive: true };

    public int VideoRotationAngle => 0;

    /// <summary>OpenCV gives rows top first.</summary>
    public bool VideoVerticallyMirrored => false;

    public int Width => _frame.Width;

    public int Height => _frame.Height;

    public long FrameNumber => _frame.Number;

    public long CopyNewestFrame(Span<byte> destination) => _frame.CopyTo(destination);

    public void Play()
    {
        Stop();
        _stopRequested.Reset();
        var (width, height, fps) = (RequestedWidth, RequestedHeight, RequestedFps);
        _thread = new Thread(() => Capture(width, height, fps)) { IsBackground = true, Name = $"{DeviceName} capture" };
        _thread.Start();
    }

    public void Stop()
    {
        if (_thread is null)
            return;
        _stopRequested.Set();
        _thread.Join();
        _thread = null;
    }

    public void Dispose()
    {
        Stop();
        _stopRequested.Dispose();
    }

    void Capture(int requestedWidth, int requestedHeight, int requestedFps)
    {
        try
        {
            using var reader = FrameReader.Open(_target, requestedWidth, requestedHeight, requestedFps);
            if (reader is null)
            {
                Log.Info($"{DeviceName} could not be opened; the camera picture stays empty");
                return;
            }
            var pacer = new FramePacer(_target.IsClip ? ClipPace(reader) : 0);
            while (!_stopRequested.IsSet)
            {
                if (!reader.TryReadInto(_frame))
                {
                    Log.Info($"{DeviceName} stopped giving frames; the camera picture stays on its last one");
                    return;
                }
                pacer.WaitForNext(_stopRequested);
            }
        }
        catch (Exception e)
        {
            // Left alone, this would end the whole game; a failing camera only ends its own picture.
            Log.Info($"{DeviceName} failed and stopped giving frames: {e.Message}");
        }
    }

    static double ClipPace(FrameReader reader) => reader.FramesPerSecond > 0 ? reader.FramesPerSecond : DefaultClipFps;
}
