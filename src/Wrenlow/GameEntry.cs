using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Services;

namespace Wrenlow;

/// <summary>What a host needs to run the game: its scenes, the one it opens first, and its outside services.</summary>
public static class GameEntry
{
    /// <summary>The scene the app opens on start.</summary>
    public const string FirstScene = "intro";

    /// <summary>Every scene of the game, by name.</summary>
    public static IReadOnlyList<ISceneBuilder> Scenes { get; } = [new IntroScene(), new LoadScene(), new MainScene(), new HouseScene(), new ArScene()];

    /// <summary>Photos go here when the host names no pictures folder: inside the data folder, never the real home.</summary>
    public const string DefaultPicturesFolderName = "pictures";

    /// <summary>Puts the game's outside services into the engine; the data folder holds their files.
    /// <paramref name="videoFill"/> ("all", "none", "tier1-fails") overrides the environment's WRENLOW_VIDEO_FILL;
    /// <paramref name="picturesFolder"/> is where photos go (by default the data folder's "pictures").</summary>
    public static void InstallServices(Engine engine, string dataFolder, string? videoFill = null, string? picturesFolder = null)
    {
        var pictures = new PictureFolder(picturesFolder ?? Path.Combine(dataFolder, DefaultPicturesFolderName));
        engine.Services.Set(pictures);
        if (engine.Services.Get<IPermissions>() == null) engine.Services.Set<IPermissions>(new DesktopPermissions(pictures, () => engine.Clock.FrameCount,
                cameraOpens: () => engine.Services.Get<ICameraSource>() is { Devices.Count: > 0 }));
        engine.Services.Set<IEventStatistics>(new JsonLinesStatistics(dataFolder, engine.WallClock));
        engine.Services.Set<IRewardedVideoNetwork>(videonetwork.BuiltIn(engine, videoFill));
        var capture = engine.Services.Get<IScreenCapture>() ?? new PlainScreenCapture();
        engine.Services.Set<IShareSheet>(new DesktopShareSheet(engine, dataFolder, capture));
        engine.Services.Set<IAlert>(new AlertOverlay(engine));
        // A host that brings no gyroscope has none; a host without a camera source has no camera.
        if (engine.Services.Get<IGyroscope>() == null) engine.Services.Set<IGyroscope>(new NoGyroscope());
    }
}
