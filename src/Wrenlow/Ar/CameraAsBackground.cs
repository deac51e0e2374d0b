using Wrenlow.Platform.Diagnostics;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Services;
using Wrenlow.Platform.Ui;

namespace Wrenlow;

/// <summary>
/// The camera's picture as the AR view's background, turned and mirrored the way the camera delivers
/// it and kept at its own proportions. Without a camera the view has no picture, and the hunt goes on.
/// </summary>
public sealed class CameraAsBackground : Component
{
    public Image? CameraImage;
    public ICameraTexture? CameraTexture;
    public AspectRatioFitter? AspectKeeper;

    /// <summary>A picture narrower than this has no real frame yet, so its orientation is not to be trusted.</summary>
    public float MinimumWidthForOrientation = 100;

    public float EulerAnglesOfPI = 180;
    public TextureWindow UvRectForVideoVerticallyMirrored = new(1, 0, -1, 1);
    public TextureWindow UvRectForVideoNotVerticallyMirrored = TextureWindow.Whole;
    public float CurrentCwNeeded;
    public float CurrentAspectRatio;
    public System.Numerics.Vector3 CurrentLocalEulerAngles;

    /// <summary>The camera runs at this many frames a second.</summary>
    const int FramesPerSecond = 30;

    protected override void Start()
    {
        CameraImage = Node.GetComponent<Image>();
        AspectKeeper = Node.GetComponent<AspectRatioFitter>();
        Engine.Services.Get<IPermissions>()?.Request(Permission.Camera);
        var source = Engine.Services.Get<ICameraSource>();
        if (source == null || source.Devices.Count == 0)
        {
            Log.Info("No 🎥 cameras found");
            return;
        }
        CameraTexture = source.Open(source.Devices[0], (int)Canvas.Width, (int)Canvas.Height, FramesPerSecond);
        Play();
        if (CameraImage != null) CameraImage.ExternalPicture = CameraTexture;
    }

    protected override void Update() => UpdateOrientation();

    public void Play() => CameraTexture?.Play();

    public void Stop() => CameraTexture?.Stop();

    public ICameraTexture? GetCameraTexture() => CameraTexture;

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
    public void UpdateOrientation()
    {
        if (CameraTexture == null || CameraTexture.Width < MinimumWidthForOrientation || CameraImage == null) return;
        CurrentCwNeeded = -CameraTexture.VideoRotationAngle;
        if (CameraTexture.VideoVerticallyMirrored) CurrentCwNeeded += EulerAnglesOfPI;
        CurrentLocalEulerAngles = new System.Numerics.Vector3(0, 0, CurrentCwNeeded);
        CameraImage.Node.LocalEuler = CurrentLocalEulerAngles;
        CurrentAspectRatio = CameraTexture.Width / (float)CameraTexture.Height;
        if (AspectKeeper != null) AspectKeeper.AspectRatio = CurrentAspectRatio;
        var window = CameraTexture.VideoVerticallyMirrored ? UvRectForVideoVerticallyMirrored : UvRectForVideoNotVerticallyMirrored;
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
