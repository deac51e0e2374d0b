using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Services;

namespace Wrenlow;

/// <summary>What a host needs to run the game: its scenes, the one it opens first, and its outside services.</summary>
public static class GameEntry
{
    /// <summary>The scene the app opens on start.</summary>
    public const string FirstScene = "intro";

    /// <summary>Every scene of the game, by name.</summary>
    public static IReadOnlyList<ISceneBuilder> Scenes { get; } = [new IntroScene(), new LoadScene(), new GardenScene(), new HouseScene(), new ArScene()];

    /// <summary>Photos go here when the host names no pictures folder: inside the data folder, never the real home.</summary>
    public const string DefaultPicturesFolderName = "pictures";

    /// <summary>Puts the game's outside services into the engine, keeping any the host (or a test) has set
    /// already; the data folder holds their files.
    /// <paramref name="videoFill"/> ("all", "none", "tier1-fails") overrides the environment's WRENLOW_VIDEO_FILL;
    /// <paramref name="picturesFolder"/> is where photos go (by default the data folder's "pictures").
    /// Without a host's own, the machine has no gyroscope and no camera.</summary>
    public static void InstallServices(Engine engine, string dataFolder, string? videoFill = null, string? picturesFolder = null)
    {
        var services = engine.Services;
        var pictures = services.GetOrAdd(() => new PictureFolder(picturesFolder ?? Path.Combine(dataFolder, DefaultPicturesFolderName)));
        services.GetOrAdd<IPermissions>(() => new DesktopPermissions(pictures, () => engine.Clock.FrameCount,
            cameraOpens: () => services.Get<ICameraSource>() is { Devices.Count: > 0 }));
        services.GetOrAdd<IEventStatistics>(() => new JsonLinesStatistics(dataFolder, engine.WallClock));
        services.GetOrAdd<IRewardedVideoNetwork>(() => VideoNetwork.BuiltIn(engine, videoFill));
        var capture = services.Get<IScreenCapture>() ?? new PlainScreenCapture();
        services.GetOrAdd<IShareSheet>(() => new DesktopShareSheet(engine, dataFolder, capture));
        services.GetOrAdd<IAlert>(() => new AlertOverlay(engine));
        services.GetOrAdd<IGyroscope>(() => new NoGyroscope());
        services.GetOrAdd<ICameraSource>(() => new NoCameraSource());
    }
}
