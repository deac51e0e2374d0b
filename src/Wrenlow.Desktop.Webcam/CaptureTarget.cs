using System.Globalization;
using OpenCvSharp;

namespace Wrenlow.Desktop.Webcam;

/// <summary>What <c>--camera</c> names: a webcam by its device number, or a recorded clip played as if it were one.</summary>
internal abstract record CaptureTarget(string Name)
{
    /// <summary>A plain number is a device; anything else is a clip's path.</summary>
    public static CaptureTarget Parse(string indexOrFile) =>
        int.TryParse(indexOrFile, NumberStyles.None, CultureInfo.InvariantCulture, out var index)
            ? new DeviceTarget(index)
            : new ClipTarget(indexOrFile);

    /// <summary>A clip starts again at its end and keeps its own size and frame rate; a device does neither.</summary>
    public abstract bool IsClip { get; }

    /// <summary>Opens the capture asking for a size and a frame rate (0: whatever comes); it may not be open, see <see cref="VideoCapture.IsOpened"/>.</summary>
    public abstract VideoCapture OpenCapture(int requestedWidth, int requestedHeight, int requestedFps);
}

internal sealed record DeviceTarget(int Index) : CaptureTarget($"Webcam {Index}")
{
    public override bool IsClip => false;

    public override VideoCapture OpenCapture(int requestedWidth, int requestedHeight, int requestedFps)
    {
        var capture = new VideoCapture(Index, VideoCaptureAPIs.V4L2);
        if (!capture.IsOpened())
            return capture;
        // The driver picks the nearest size and rate it has; the frames then tell what it chose.
        if (requestedWidth > 0 && requestedHeight > 0)
        {
            capture.Set(VideoCaptureProperties.FrameWidth, requestedWidth);
            capture.Set(VideoCaptureProperties.FrameHeight, requestedHeight);
        }
        if (requestedFps > 0)
            capture.Set(VideoCaptureProperties.Fps, requestedFps);
        // One driver buffer: a frame read late is dropped rather than shown behind the newer ones.
        capture.Set(VideoCaptureProperties.BufferSize, 1);
        return capture;
    }
}

internal sealed record ClipTarget(string Path) : CaptureTarget(System.IO.Path.GetFileName(Path))
{
    public override bool IsClip => true;

    public override VideoCapture OpenCapture(int requestedWidth, int requestedHeight, int requestedFps) =>
        new(Path, VideoCaptureAPIs.FFMPEG);
}
