using Wrenlow.Desktop.BuiltInCamera;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Services;

namespace Wrenlow.Desktop.Hosting;

/// <summary>The gyroscope and the camera the desktop offers the game, as the command line chose them.</summary>
public static class DesktopSensors
{
    /// <summary>Sets both as the engine's services (before the game's own are installed, which keep them) and returns the camera source, which the host disposes.</summary>
    public static ICameraSource Install(Engine engine, DesktopOptions options)
    {
        engine.Services.Set(Gyroscope(options.Gyro, engine));
        var cameras = CameraSource(options.Camera, engine);
        engine.Services.Set(cameras);
        return cameras;
    }

    static IGyroscope Gyroscope(GyroChoice choice, Engine engine) =>
        choice == GyroChoice.None ? new NoGyroscope() : new SteeredGyroscope(engine);

    static ICameraSource CameraSource(CameraChoice choice, Engine engine) => choice.Kind switch
    {
        CameraKind.None => new NoCameraSource(),
        CameraKind.BuiltIn => new PanoramaCameraSource(engine),
#if WEBCAM
        CameraKind.WebcamIndex => Wrenlow.Desktop.Webcam.WebcamSource.Open(choice.Index.ToString(System.Globalization.CultureInfo.InvariantCulture)),
        _ => Wrenlow.Desktop.Webcam.WebcamSource.Open(choice.File!),
#else
        // The command line turns a webcam down in a build without one.
        _ => throw new NotSupportedException(WebcamBuild.Missing),
#endif
    };
}
