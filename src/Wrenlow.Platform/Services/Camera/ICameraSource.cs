namespace Wrenlow.Platform.Services;

/// <summary>One camera the machine offers.</summary>
public sealed record CameraDevice(string Name, bool IsFrontFacing = false);

/// <summary>The machine's cameras: their list, and a live picture of one of them.</summary>
public interface ICameraSource
{
    IReadOnlyList<CameraDevice> Devices { get; }

    /// <summary>A camera picture of <paramref name="device"/>, asking for a size and a frame rate (the camera may give another); it starts stopped.</summary>
    ICameraTexture Open(CameraDevice device, int requestedWidth, int requestedHeight, int requestedFps);
}

/// <summary>
/// A picture drawn by something other than a file: the host knows how to show it (a live camera, a
/// view into a panorama). It may change every frame; its size is in pixels, 0 until it has a frame.
/// </summary>
public interface IExternalPicture
{
    int Width { get; }

    int Height { get; }
}

/// <summary>A running camera's picture, as a texture the interface can show.</summary>
public interface ICameraTexture : IExternalPicture, IDisposable
{
    string DeviceName { get; }

    int RequestedWidth { get; set; }

    int RequestedHeight { get; set; }

    int RequestedFps { get; }

    bool IsPlaying { get; }

    /// <summary>How far clockwise, in degrees, the camera's picture is turned from upright.</summary>
    int VideoRotationAngle { get; }

    /// <summary>Whether the picture arrives upside down (rows bottom first).</summary>
    bool VideoVerticallyMirrored { get; }

    /// <summary>Starts (or restarts, after a change of the requested size) the picture.</summary>
    void Play();

    void Stop();
}

/// <summary>A machine with no camera at all.</summary>
public sealed class NoCameraSource : ICameraSource
{
    public IReadOnlyList<CameraDevice> Devices => [];

    public ICameraTexture Open(CameraDevice device, int requestedWidth, int requestedHeight, int requestedFps) =>
        throw new InvalidOperationException("there is no camera to open");
}

/// <summary>A picture that arrives as pixels (a webcam's frames, read on a thread of their own), for the host to upload as it draws.</summary>
public interface IPixelPicture : IExternalPicture
{
    /// <summary>The number of the newest frame; it changes when a new frame has arrived (0: none yet).</summary>
    long FrameNumber { get; }

    /// <summary>Copies the newest frame (RGBA, top row first, <see cref="IExternalPicture.Width"/> × <see cref="IExternalPicture.Height"/> × 4 bytes)
    /// into <paramref name="destination"/> and returns its number, or 0 when there is none or it does not fit. Safe from the main thread
    /// while frames keep arriving.</summary>
    long CopyNewestFrame(Span<byte> destination);
}
