using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Services;

namespace Wrenlow;

/// <summary>What a host needs to run the game: its scenes, the one it opens first, and its outside services.</summary>
public static class GameEntry
{
    /// <summary>The scene the app opens on start.</summary>
    public const string FirstScene = "intro";

    /// <summary>Every scene of the game, by name.</summary>
    public static IReadOnlyList<ISceneBuilder> Scenes { get; } = [new IntroScene(), new LoadScene(), new MainScene()];

    /// <summary>Puts the game's outside services into the engine; the data folder holds their files.
    /// <paramref name="videoFill"/> ("all", "none", "tier1-fails") overrides the environment's WRENLOW_VIDEO_FILL.</summary>
    public static void InstallServices(Engine engine, string dataFolder, string? videoFill = null)
    {
        engine.Services.Set<IEventStatistics>(new JsonLinesStatistics(dataFolder, engine.WallClock));
        engine.Services.Set<IRewardedVideoNetwork>(videonetwork.BuiltIn(engine, videoFill));
        var capture = engine.Services.Get<IScreenCapture>() ?? new PlainScreenCapture();
        engine.Services.Set<IShareSheet>(new DesktopShareSheet(engine, dataFolder, capture));
    }
}
