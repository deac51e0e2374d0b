namespace Wrenlow.Desktop.Hosting;

/// <summary>Where the player's files live: the user's data folder, created readable by its owner only.</summary>
public static class DataFolder
{
    public const string LogFileName = "wrenlow.log";

    /// <summary>$XDG_DATA_HOME/wrenlow when that is set to an absolute path, else ~/.local/share/wrenlow.</summary>
    public static string Default(Func<string, string?> environment)
    {
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "wrenlow");
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "wrenlow");
    }

    /// <summary>Creates the folder (and its parents) unless it exists; on Unix only its owner may enter it.</summary>
    public static void Create(string path)
    {
        if (OperatingSystem.IsWindows()) Directory.CreateDirectory(path);
        else Directory.CreateDirectory(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }
}
