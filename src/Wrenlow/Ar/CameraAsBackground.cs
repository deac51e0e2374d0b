using System.Numerics;
using Wrenlow.Platform.Diagnostics;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Services;
using Wrenlow.Platform.Ui;

namespace Wrenlow.Ar;

/// <summary>
/// The camera's picture as the AR view's background, turned and mirrored the way the camera delivers
/// it and kept at its own proportions. Without a camera the view has no picture, and the hunt goes on.
/// </summary>
public sealed class CameraAsBackground : Component
{
    /// <summary>A picture narrower than this has no real frame yet, so its orientation is not to be trusted.</summary>
    const float MinimumWidthForOrientation = 100;

    /// <summary>A picture that comes upside down is turned this much more.</summary>
    const float HalfTurn = 180;

    /// <summary>The camera runs at this many frames a second.</summary>
    const int FramesPerSecond = 30;

    static readonly TextureWindow MirroredBack = new(1, 0, -1, 1);

    /// <summary>The image the camera's picture shows in.</summary>
    public required Image CameraImage { get; init; }

    /// <summary>Keeps the image at the picture's proportions.</summary>
    public required AspectRatioFitter AspectKeeper { get; init; }

    public ICameraTexture? CameraTexture { get; private set; }

    protected override void Start()
    {
        Engine.Services.Get<IPermissions>()?.Request(Permission.Camera);
        var source = Engine.Services.Get<ICameraSource>();
        if (source == null || source.Devices.Count == 0)
        {
            Log.Info("No 🎥 cameras found");
            return;
        }
        CameraTexture = source.Open(source.Devices[0], (int)Canvas.Width, (int)Canvas.Height, FramesPerSecond);
        Play();
        CameraImage.ExternalPicture = CameraTexture;
    }

    protected override void Update() => UpdateOrientation();

    public void Play() => CameraTexture?.Play();

    public void Stop() => CameraTexture?.Stop();

    /// <summary>Asks the camera for a picture <paramref name="factor"/> times the size asked for before.</summary>
    public void ChangeResolutionAndPlay(float factor)
    {
        if (CameraTexture == null) return;
        Stop();
        CameraTexture.RequestedWidth = (int)Math.Round(CameraTexture.RequestedWidth * factor, MidpointRounding.ToEven);
        CameraTexture.RequestedHeight = (int)Math.Round(CameraTexture.RequestedHeight * factor, MidpointRounding.ToEven);
        Play();
    }

    /// <summary>Turns the picture upright, mirrors it back when it comes upside down, and keeps its proportions.</summary>
    void UpdateOrientation()
    {
        if (CameraTexture == null || CameraTexture.Width < MinimumWidthForOrientation) return;
        var clockwiseTurn = -CameraTexture.VideoRotationAngle + (CameraTexture.VideoVerticallyMirrored ? HalfTurn : 0);
        CameraImage.Node.LocalEuler = new Vector3(0, 0, clockwiseTurn);
        AspectKeeper.AspectRatio = CameraTexture.Width / (float)CameraTexture.Height;
        var window = CameraTexture.VideoVerticallyMirrored ? MirroredBack : TextureWindow.Whole;
        if (CameraImage.UvRect != window) CameraImage.UvRect = window;
    }

    /// <summary>The camera stops with the view, and lets go of the device.</summary>
    protected override void OnDestroy()
    {
        Stop();
        CameraTexture?.Dispose();
        CameraTexture = null;
    }
}
