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
    public Image? cameraImage;
    public ICameraTexture? cameraTexture;
    public AspectRatioFitter? aspectKeeper;

    /// <summary>A picture narrower than this has no real frame yet, so its orientation is not to be trusted.</summary>
    public float minimumWidthForOrientation = 100;

    public float EulerAnglesOfPI = 180;
    public TextureWindow uvRectForVideoVerticallyMirrored = new(1, 0, -1, 1);
    public TextureWindow uvRectForVideoNotVerticallyMirrored = TextureWindow.Whole;
    public float currentCWNeeded;
    public float currentAspectRatio;
    public System.Numerics.Vector3 currentLocalEulerAngles;

    /// <summary>The camera runs at this many frames a second.</summary>
    const int FramesPerSecond = 30;

    protected override void Start()
    {
        cameraImage = Node.GetComponent<Image>();
        aspectKeeper = Node.GetComponent<AspectRatioFitter>();
        Engine.Services.Get<IPermissions>()?.Request(Permission.Camera);
        var source = Engine.Services.Get<ICameraSource>();
        if (source == null || source.Devices.Count == 0)
        {
            Log.Info("No 🎥 cameras found");
            return;
        }
        cameraTexture = source.Open(source.Devices[0], (int)Canvas.Width, (int)Canvas.Height, FramesPerSecond);
        Play();
        if (cameraImage != null) cameraImage.ExternalPicture = cameraTexture;
    }

    protected override void Update() => SetOrientationUpdate();

    public void Play() => cameraTexture?.Play();

    public void Stop() => cameraTexture?.Stop();

    public ICameraTexture? GetCameraTexture() => cameraTexture;

    /// <summary>Asks the camera for a picture <paramref name="factor"/> times the size asked for before.</summary>
    public void ChangeResolutionAndPlay(float factor)
    {
        if (cameraTexture == null) return;
        Stop();
        cameraTexture.RequestedWidth = (int)Math.Round(cameraTexture.RequestedWidth * factor, MidpointRounding.ToEven);
        cameraTexture.RequestedHeight = (int)Math.Round(cameraTexture.RequestedHeight * factor, MidpointRounding.ToEven);
        Play();
    }

    /// <summary>Turns the picture upright, mirrors it back when it comes upside down, and keeps its proportions.</summary>
    public void SetOrientationUpdate()
    {
        if (cameraTexture == null || cameraTexture.Width < minimumWidthForOrientation || cameraImage == null) return;
        currentCWNeeded = -cameraTexture.VideoRotationAngle;
        if (cameraTexture.VideoVerticallyMirrored) currentCWNeeded += EulerAnglesOfPI;
        currentLocalEulerAngles = new System.Numerics.Vector3(0, 0, currentCWNeeded);
        cameraImage.Node.LocalEuler = currentLocalEulerAngles;
        currentAspectRatio = cameraTexture.Width / (float)cameraTexture.Height;
        if (aspectKeeper != null) aspectKeeper.AspectRatio = currentAspectRatio;
        var window = cameraTexture.VideoVerticallyMirrored ? uvRectForVideoVerticallyMirrored : uvRectForVideoNotVerticallyMirrored;
        if (cameraImage.UvRect != window) cameraImage.UvRect = window;
    }

    /// <summary>The camera stops with the view, and lets go of the device.</summary>
    protected override void OnDestroy()
    {
        Stop();
        cameraTexture?.Dispose();
        cameraTexture = null;
    }
}
