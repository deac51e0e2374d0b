using Wrenlow.Platform.Services;
using Wrenlow.Platform.Storage;

namespace Wrenlow.Desktop.Hosting;

/// <summary>Where the player's files live: the user's data folder (on Unix created readable by its owner only).</summary>
public static class DataFolder
{
    public const string LogFileName = "wrenlow.log";

    /// <summary>The player's own files, which are tightened to the owner at every start.</summary>
    static readonly string[] PrivateFiles =
    [
        SqliteKeyValueStore.FileName, SqliteKeyValueStore.FileName + "-wal", SqliteKeyValueStore.FileName + "-shm",
        LogFileName, JsonLinesStatistics.FileName, SingleInstanceLock.FileName,
    ];

    /// <summary>The folder's name on Unix, where data folders are lower case.</summary>
    public const string UnixFolderName = "wrenlow";

    /// <summary>The folder's name on Windows, where application data folders carry the program's own name.</summary>
    public const string WindowsFolderName = "Wrenlow";

    /// <summary>
    /// On Unix the user's data folder as .NET finds it (its local application data: $XDG_DATA_HOME when that
    /// is set to an absolute path, else ~/.local/share) with wrenlow inside.
    /// On Windows the user's roaming application data (%APPDATA%, usually C:\Users\NAME\AppData\Roaming)
    /// with Wrenlow inside, where Windows keeps a program's own files for its user and carries them to
    /// another machine of a roaming profile: the save, the log, the backups and the window's place.
    /// </summary>
    public static string Default(HostSystem system)
    {
        if (system.IsWindows)
        {
            var appData = system.Known(Environment.SpecialFolder.ApplicationData) ?? system.RootedVariable("APPDATA")
                          ?? system.Join(system.Home, "AppData", "Roaming");
            return system.Join(appData, WindowsFolderName);
        }
        // .NET names no folder only for a user without a home.
        var data = system.Known(Environment.SpecialFolder.LocalApplicationData) ?? system.Join(system.Home, ".local", "share");
        return system.Join(data, UnixFolderName);
    }

    /// <summary>Creates the folder (and its parents) unless it exists; on Unix only its owner may enter it.</summary>
    public static void Create(string path) => OwnerOnlyFiles.CreateFolder(path);

    /// <summary>
    /// What stands in the way of using <paramref name="path"/> as the data folder that the system's own error
    /// would say less clearly, or null: the folder is a file, or its save is a folder.
    /// </summary>
    public static string? Problem(string path)
    {
        if (File.Exists(path)) return $"the data folder {path} is a file, not a folder";
        var save = Path.Combine(path, SqliteKeyValueStore.FileName);
        return Directory.Exists(save) ? $"the save {save} is a folder, not a file" : null;
    }

    /// <summary>Takes the rights of the group and of others off the folder, the player's files in it, and the share
    /// and pictures folders with their pictures (a folder copied in, or left by an older version, may have them);
    /// the names tightened, for one log line.</summary>
    public static List<string> Tighten(string path)
    {
        var tightened = new List<string>();
        if (OwnerOnlyFiles.Tighten(path)) tightened.Add(".");
        foreach (var name in PrivateFiles)
            if (TightenIfThere(Path.Combine(path, name))) tightened.Add(name);
        foreach (var name in (string[])[GameEntry.ShareFolderName, GameEntry.DefaultPicturesFolderName])
        {
            var folder = Path.Combine(path, name);
            if (TightenIfThere(folder)) tightened.Add(name);
            if (Directory.Exists(folder))
                foreach (var file in Directory.EnumerateFiles(folder))
                    if (TightenIfThere(file)) tightened.Add(Path.Combine(name, Path.GetFileName(file)));
        }
        return tightened;
    }

    /// <summary>A name that leads nowhere (a link to a file not made yet, a file just removed) has no rights to take off.</summary>
    static bool TightenIfThere(string path)
    {
        try
        {
            return OwnerOnlyFiles.Tighten(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return false;
        }
    }
}
