namespace Wrenlow.Desktop.Hosting;

/// <summary>
/// Where the birdhouse's photos go: a "Wrenlow" folder inside the user's pictures folder, found as
/// <c>xdg-user-dir PICTURES</c> finds it on Unix, and as Windows' own Pictures folder (wherever the
/// user has moved it) on Windows. The folder is only named here; the game makes it when
/// the first photo is taken, so a player who never takes one gets no empty folder.
/// </summary>
public static class PicturesFolder
{
    public const string GameFolderName = "Wrenlow";

    const string UserDirsFile = "user-dirs.dirs";
    const string PicturesKey = "XDG_PICTURES_DIR";
    const string HomeVariable = "$HOME";

    /// <summary>
    /// XDG_PICTURES_DIR from <c>$XDG_CONFIG_HOME/user-dirs.dirs</c> (else <c>~/.config/user-dirs.dirs</c>)
    /// when it names an absolute folder, else <c>~/Pictures</c>; with "Wrenlow" inside either.
    /// </summary>
    /// <remarks>
    /// On Unix this is read here rather than taken from .NET's pictures folder, which answers otherwise than
    /// <c>xdg-user-dir</c> for files people write by hand: .NET takes the first XDG_PICTURES_DIR line where the
    /// shell that sources the file keeps the last, refuses a value without quotes and "$HOME" alone (both
    /// fall back to ~/Pictures), and lets an XDG_PICTURES_DIR variable of the environment win over the file.
    /// </remarks>
    public static string Default(Func<string, string?> environment) => Default(HostSystem.Current.WithEnvironment(environment));

    /// <summary>On Windows the user's Pictures folder (else Pictures in the profile folder), with "Wrenlow" inside; on Unix as above.</summary>
    public static string Default(HostSystem system)
    {
        if (system.IsWindows)
            return system.Join(system.Known(Environment.SpecialFolder.MyPictures) ?? system.Join(system.Home, "Pictures"), GameFolderName);
        var home = system.Home;
        var configHome = system.RootedVariable("XDG_CONFIG_HOME") ?? Path.Combine(home, ".config");
        var pictures = FromUserDirs(configHome, home) ?? Path.Combine(home, "Pictures");
        return Path.Combine(pictures, GameFolderName);
    }

    /// <summary>
    /// The last XDG_PICTURES_DIR line wins, as when the shell sources the file. Its value is
    /// "$HOME/…" or an absolute path, usually in double quotes; anything else means "not set".
    /// </summary>
    static string? FromUserDirs(string configHome, string home)
    {
        string[] lines;
        try
        {
            lines = File.ReadAllLines(Path.Combine(configHome, UserDirsFile));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        string? found = null;
        foreach (var raw in lines)
        {
            var line = raw.Trim();
            // Comments ("# XDG_…") and the other folders' lines do not start with the key.
            if (!line.StartsWith(PicturesKey + "=", StringComparison.Ordinal)) continue;
            found = Resolve(Unquote(line[(PicturesKey.Length + 1)..].Trim()), home);
        }
        return found;
    }

    /// <summary>"$HOME" at the start is the home folder; a value that is then not absolute counts as not set.</summary>
    static string? Resolve(string value, string home)
    {
        // "$HOMEWORK/x" is not under $HOME: only "$HOME" alone or before a slash is.
        if (value == HomeVariable || value.StartsWith(HomeVariable + "/", StringComparison.Ordinal))
            value = home + value[HomeVariable.Length..];
        return Path.IsPathRooted(value) ? value : null;
    }

    static string Unquote(string value) =>
        value.Length >= 2 && value[0] == '"' && value[^1] == '"' ? value[1..^1] : value;
}
