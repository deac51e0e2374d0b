using System.Reflection;

namespace Wrenlow;

/// <summary>
/// Which release of the game this is: the project's one version number (Directory.Build.props), read
/// from the game's own assembly, so the options dialog, the command line and the log all say the same.
/// </summary>
public static class GameVersion
{
    /// <summary>The version as the player reads it, e.g. "0.1.0".</summary>
    public static string Number { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(GameVersion).Assembly.GetName().Version?.ToString(3)
        ?? "0";

    /// <summary>The name with the version, e.g. "Wrenlow 0.1.0".</summary>
    public static string Title => $"Wrenlow {Number}";
}
