/*
 * Checks which folder photos are sent to, by giving the code a dictionary in place of the
 * environment and a user-dirs.dirs file written under a temporary home. The theory goes through
 * the whole command line, so it also covers which option wins over which, while the last test asks
 * for the default folder alone. Paths are compared as text.
 */
using Wrenlow.Desktop.Hosting;

namespace Wrenlow.Desktop.Tests.Host;

/// <summary>Where photos go, from the command line, the environment and the user's folders file, in a home of the test's own.</summary>
public sealed class PicturesFolderTests : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("wrenlow-pictures-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Not created up front: it comes into being only when a folders file is written below it, so
    /// the case without one runs with a home that does not exist.
    /// </summary>
    string Home => Path.Combine(_folder, "home");

    string OwnConfigHome => Path.Combine(_folder, "config");

    /// <summary>
    /// <paramref name="userDirs"/> is the user's folders file (null for none), in ~/.config or, with
    /// <paramref name="inOwnConfigHome"/>, in the folder XDG_CONFIG_HOME names (then ~/.config holds a
    /// file that must be ignored). "~" in <paramref name="expected"/> is the test's home.
    /// </summary>
    [Theory]
    [InlineData("", "XDG_PICTURES_DIR=\"/srv/photos\"", false, "/srv/photos/Wrenlow")]
    [InlineData("", "XDG_PICTURES_DIR=\"$HOME/Bilder\"", false, "~/Bilder/Wrenlow")]
    [InlineData("", "XDG_PICTURES_DIR=$HOME/Bilder", false, "~/Bilder/Wrenlow")]
    [InlineData("", "XDG_PICTURES_DIR=\"$HOME\"", false, "~/Wrenlow")]
    [InlineData("", null, false, "~/Pictures/Wrenlow")]
    [InlineData("", "XDG_PICTURES_DIR=\"Bilder\"", false, "~/Pictures/Wrenlow")]
    [InlineData("", "XDG_PICTURES_DIR=\"$HOMEWORK/Bilder\"", false, "~/Pictures/Wrenlow")]
    [InlineData("", "# XDG_PICTURES_DIR=\"/srv/old\"\nXDG_DESKTOP_DIR=\"$HOME/Desktop\"", false, "~/Pictures/Wrenlow")]
    [InlineData("", "XDG_PICTURES_DIR=\"/srv/old\"\n  XDG_PICTURES_DIR=\"/srv/new\"  \n", false, "/srv/new/Wrenlow")]
    [InlineData("", "XDG_PICTURES_DIR=\"/srv/own-config\"", true, "/srv/own-config/Wrenlow")]
    [InlineData("--pictures-dir /srv/given", "XDG_PICTURES_DIR=\"/srv/photos\"", false, "/srv/given")]
    [InlineData("--data-dir /srv/data", "XDG_PICTURES_DIR=\"/srv/photos\"", false, "/srv/data/pictures")]
    [InlineData("--data-dir /srv/data --pictures-dir /srv/given", null, false, "/srv/given")]
    public void Photos_go_where_the_command_line_or_the_users_folders_file_says(string arguments, string? userDirs, bool inOwnConfigHome, string expected)
    {
        // A name not in the dictionary gives null, as an unset variable would.
        var environment = new Dictionary<string, string> { ["HOME"] = Home };
        if (inOwnConfigHome)
        {
            environment["XDG_CONFIG_HOME"] = OwnConfigHome;
            // A decoy: if it were read, the result would be /srv/not-this-one/Wrenlow and the case
            // would fail.
            WriteUserDirs(Path.Combine(Home, ".config"), "XDG_PICTURES_DIR=\"/srv/not-this-one\"");
        }
        if (userDirs != null) WriteUserDirs(inOwnConfigHome ? OwnConfigHome : Path.Combine(Home, ".config"), userDirs);

        // Empty entries are removed so that "" becomes no arguments at all, not one empty
        // argument.
        var options = CommandLine.Parse(arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries), name => environment.GetValueOrDefault(name)).Options!;

        // "~/Bilder/Wrenlow" becomes the Bilder/Wrenlow folder inside the test's home;
        // expectations without "~" are compared as they stand. Only folders found through the
        // user's file or the fallback end in Wrenlow, while one given by option is used as it is.
        Assert.Equal(expected.Replace("~", Home), options.PicturesDir);
    }

    [Fact]
    public void A_relative_config_home_is_not_used_and_the_one_in_home_is()
    {
        WriteUserDirs(Path.Combine(Home, ".config"), "XDG_PICTURES_DIR=\"$HOME/Bilder\"");
        // A relative path would depend on the working directory. Expecting Bilder shows that the
        // file in ~/.config was read, since the fallback would have given Pictures.
        var environment = new Dictionary<string, string> { ["HOME"] = Home, ["XDG_CONFIG_HOME"] = "relative/config" };

        Assert.Equal(Path.Combine(Home, "Bilder", "Wrenlow"), PicturesFolder.Default(name => environment.GetValueOrDefault(name)));
    }

    static void WriteUserDirs(string configHome, string content)
    {
        // Creates the missing parents too, the home included, and does nothing if the folder is
        // already there.
        Directory.CreateDirectory(configHome);
        File.WriteAllText(Path.Combine(configHome, "user-dirs.dirs"), content);
    }
}
