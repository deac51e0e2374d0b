using Wrenlow.Ar;
using Wrenlow.Garden;
using Wrenlow.House;
using Wrenlow.Notifications;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Services.Notifications;
using Wrenlow.Platform.Services;
using Wrenlow.Share;
using Wrenlow.Startup;
using Wrenlow.Video;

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

    /// <summary>The share sheet keeps the shared pictures and their texts in this folder of the data folder.</summary>
    public const string ShareFolderName = "share";

    /// <summary>Puts the game's outside services into the engine, keeping any the host (or a test) has set
    /// already; the data folder holds their files.
    /// <paramref name="videoFill"/> ("all", "none", "tier1-fails") overrides the environment's WRENLOW_VIDEO_FILL.
    /// Without a host's own, photos go to the data folder's "pictures", the game asks leave of nobody,
    /// and the machine has no gyroscope and no camera; with a host's notifier, the game speaks through it
    /// while its window is in the background.</summary>
    public static void InstallServices(Engine engine, string dataFolder, string? videoFill = null)
    {
        var services = engine.Services;
        services.GetOrAdd(() => new PictureFolder(Path.Combine(dataFolder, DefaultPicturesFolderName)));
        services.GetOrAdd<IEventStatistics>(() => new JsonLinesStatistics(dataFolder, engine.WallClock));
        services.GetOrAdd<IRewardedVideoNetwork>(() => VideoNetwork.BuiltIn(engine, videoFill));
        var capture = services.Get<IScreenCapture>() ?? new PlainScreenCapture();
        services.GetOrAdd<IShareSheet>(() => SystemSheets.ShareSheet(engine, dataFolder, capture));
        services.GetOrAdd<IAlert>(() => SystemSheets.Alert(engine));
        services.GetOrAdd<IGyroscope>(() => new NoGyroscope());
        services.GetOrAdd<ICameraSource>(() => new NoCameraSource());
        // Only a host with a window has a background to speak from.
        if (services.Get<ISystemNotifier>() is { } notifier) NotificationRunner.Install(engine, notifier);
    }
}
