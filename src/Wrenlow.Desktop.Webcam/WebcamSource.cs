using OpenCvSharp;
using Wrenlow.Platform.Diagnostics;
using Wrenlow.Platform.Services;

namespace Wrenlow.Desktop.Webcam;

/// <summary>
/// The one camera <c>--camera</c> names: a webcam by its device number, or a recorded clip played
/// as one, looping. It offers that camera when OpenCV can open it, else none (and the game says it
/// found no camera).
/// </summary>
public sealed class WebcamSource : ICameraSource
{
    readonly CaptureTarget _target;

    WebcamSource(CaptureTarget target, bool opens)
    {
        _target = target;
        Devices = opens ? [new CameraDevice(target.Name)] : [];
    }

    public IReadOnlyList<CameraDevice> Devices { get; }

    /// <summary>The source for <c>--camera INDEX</c> (a device number) or <c>--camera FILE</c> (a clip); the camera is tried once, here.</summary>
    public static WebcamSource Open(string indexOrFile)
    {
        var target = CaptureTarget.Parse(indexOrFile);
        return new WebcamSource(target, Opens(target));
    }

    public ICameraTexture Open(CameraDevice device, int requestedWidth, int requestedHeight, int requestedFps)
    {
        if (!Devices.Contains(device))
            throw new ArgumentException($"{device.Name} is not this source's camera", nameof(device));
        return new WebcamTexture(_target, requestedWidth, requestedHeight, requestedFps);
    }

    static bool Opens(CaptureTarget target)
    {
        try
        {
            // OpenCV's own warnings (a device number with no device, a file it cannot read) would
            // only repeat in its words what the game says itself.
            Cv2.SetLogLevel(LogLevel.ERROR);
            using var reader = FrameReader.Open(target, 0, 0, 0);
            // A file that is no video can still open; a clip counts only once it gives a frame.
            return reader is not null && (!target.IsClip || reader.TryReadInto(new NewestFrame()));
        }
        catch (Exception e) when (e is TypeInitializationException or DllNotFoundException or OpenCVException or OpenCvSharpException)
        {
            // Most often OpenCV's native library, or one it needs, is missing from this machine.
            Log.Info($"{target.Name} could not be tried: {e.GetBaseException().Message}");
            return false;
        }
    }
}
