using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Services;
using Wrenlow.Share;

namespace Wrenlow.Desktop.Hosting;

/// <summary>What the computer decides for the game before the game's own services go in: where photos go, what it has leave to do, and its file manager and clipboard.</summary>
public static class DesktopServices
{
    /// <summary>Photos into the command line's pictures folder; writing them allowed while that folder can be written, the camera while one opens.</summary>
    public static void Install(Engine engine, DesktopOptions options)
    {
        engine.Services.Set<IFileManager>(new SystemFileManager());
        engine.Services.Set<IClipboard>(new WindowClipboard());
        var pictures = new PictureFolder(options.PicturesDir);
        engine.Services.Set(pictures);
        engine.Services.Set<IPermissions>(new DesktopPermissions(pictures, () => engine.Clock.FrameCount,
            cameraOpens: () => engine.Services.Get<ICameraSource>() is { Devices.Count: > 0 }));
    }
}
