using Wrenlow.Platform.Scene;

namespace Wrenlow;

/// <summary>What a host needs to run the game: its scenes and the one it opens first.</summary>
public static class GameEntry
{
    /// <summary>The scene the app opens on start.</summary>
    public const string FirstScene = "intro";

    /// <summary>Every scene of the game, by name.</summary>
    public static IReadOnlyList<ISceneBuilder> Scenes { get; } = [];

    /// <summary>Puts the game's outside services (videos, statistics, sharing) into the engine; the data folder holds their files.</summary>
    public static void InstallServices(Engine engine, string dataFolder)
    {
    }
}
