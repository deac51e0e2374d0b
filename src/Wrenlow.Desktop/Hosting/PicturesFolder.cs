namespace Wrenlow.Desktop.Hosting;

/// <summary>
/// Where the birdhouse's photos go: a "Wrenlow" folder inside the user's pictures folder, found as
/// <c>xdg-user-dir PICTURES</c> finds it. The folder is only named here; the game makes it when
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
    public static string Default(Func<string, string?> environment)
    {
        var home = Home(environment);
        var pictures = FromUserDirs(ConfigHome(environment, home), home) ?? Path.Combine(home, "Pictures");
        return Path.Combine(pictures, GameFolderName);
    }

    static string Home(Func<string, string?> environment)
    {
        var home = environment("HOME");
        return string.IsNullOrEmpty(home) ? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) : home;
    }

    static string ConfigHome(Func<string, string?> environment, string home)
    {
        var xdg = environment("XDG_CONFIG_HOME");
        return !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".config");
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
