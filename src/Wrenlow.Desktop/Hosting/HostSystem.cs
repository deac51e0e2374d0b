namespace Wrenlow.Desktop.Hosting;

/// <summary>
/// The system the game runs on, as far as where a player's files go: whether it is Windows, its
/// environment and its known folders, and how its paths are written. The running system's, or in a
/// test a stand-in that plays Windows on Linux (so each rule is checked on either).
/// </summary>
public sealed record HostSystem(bool IsWindows, Func<string, string?> Environment, Func<Environment.SpecialFolder, string> KnownFolder)
{
    /// <summary>The system this process runs on.</summary>
    public static HostSystem Current { get; } = new(OperatingSystem.IsWindows(), System.Environment.GetEnvironmentVariable,
        folder => System.Environment.GetFolderPath(folder, System.Environment.SpecialFolderOption.DoNotVerify));

    /// <summary>This system with another environment (the command line's tests, which name their own).</summary>
    public HostSystem WithEnvironment(Func<string, string?> environment) => this with { Environment = environment };

    /// <summary>A full path on this system: "/…" on Unix; "C:\…" (or "C:/…") or a share's "\\server\…" on Windows.</summary>
    public bool IsRooted(string path) => IsWindows
        ? (path.Length >= 3 && char.IsAsciiLetter(path[0]) && path[1] == ':' && path[2] is '\\' or '/') || path.StartsWith(@"\\", StringComparison.Ordinal)
        : path.StartsWith('/');

    /// <summary><paramref name="name"/> inside <paramref name="folder"/>, with this system's separator.</summary>
    public string Join(string folder, params string[] names)
    {
        var separator = IsWindows ? '\\' : '/';
        var path = folder;
        foreach (var name in names)
            path = path.Length == 0 || path[^1] == separator || IsWindows && path[^1] == '/' ? path + name : path + separator + name;
        return path;
    }

    /// <summary>The variable's value when it is set to a full path, else null (an unset or relative value counts for nothing).</summary>
    public string? RootedVariable(string name) => Environment(name) is { Length: > 0 } value && IsRooted(value) ? value : null;

    /// <summary>A known folder of the user's, or null when the system names none.</summary>
    public string? Known(Environment.SpecialFolder folder) => KnownFolder(folder) is { Length: > 0 } path ? path : null;

    /// <summary>The user's home: $HOME on Unix when set, else (and always on Windows) the profile folder.</summary>
    public string Home
    {
        get
        {
            if (!IsWindows && Environment("HOME") is { Length: > 0 } home) return home;
            return Known(System.Environment.SpecialFolder.UserProfile) ?? "";
        }
    }
}
