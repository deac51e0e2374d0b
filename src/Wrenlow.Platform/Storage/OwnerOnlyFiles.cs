namespace Wrenlow.Platform.Storage;

/// <summary>
/// The player's files are the player's own business: on Unix the data folder and what the game writes
/// into it are readable by their owner only (0700 folders, 0600 files). Windows keeps its usual
/// per-user folder rights, so there every method leaves the modes alone.
/// </summary>
public static class OwnerOnlyFiles
{
    public const UnixFileMode FolderMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    public const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    const UnixFileMode OthersAccess = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute |
                                      UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;

    /// <summary>Creates the folder, and any missing parents, unless it already exists.</summary>
    public static void CreateFolder(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(path);
        }
        else
        {
            Directory.CreateDirectory(path, FolderMode);
        }
    }

    /// <summary>
    /// Creates the folder as private as the folder it is made in: inside the data folder it is the owner's
    /// only, inside the user's pictures folder it has the usual modes.
    /// </summary>
    public static void CreateFolderLikeItsParent(string path)
    {
        var parent = Path.GetDirectoryName(Path.GetFullPath(path));
        if (parent != null && IsPrivate(parent))
        {
            CreateFolder(path);
        }
        else
        {
            Directory.CreateDirectory(path);
        }
    }

    /// <summary>Creates an empty file readable by its owner only, unless it already exists; an existing file keeps its mode.</summary>
    public static void CreateFile(string path)
    {
        var options = new FileStreamOptions { Mode = System.IO.FileMode.OpenOrCreate, Access = FileAccess.ReadWrite };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = FileMode;
        }
        using var created = new FileStream(path, options);
    }

    /// <summary>How to open <paramref name="path"/>: a file it creates is the owner's only when its folder is.</summary>
    public static FileStreamOptions Options(System.IO.FileMode mode, FileAccess access, FileShare share, string path)
    {
        var options = new FileStreamOptions { Mode = mode, Access = access, Share = share };
        if (!OperatingSystem.IsWindows() && access != FileAccess.Read && FolderOf(path) is { } folder && IsPrivate(folder))
        {
            options.UnixCreateMode = FileMode;
        }
        return options;
    }

    /// <summary>Writes the whole file; a new file in a private folder is private too.</summary>
    public static void WriteAllBytes(string path, byte[] bytes)
    {
        using var file = new FileStream(path, Options(System.IO.FileMode.Create, FileAccess.Write, FileShare.None, path));
        file.Write(bytes);
    }

    /// <summary>A file some other code wrote (a native library, with the usual modes) is made as private as its folder.</summary>
    public static void MatchFolder(string path)
    {
        if (!OperatingSystem.IsWindows() && FolderOf(path) is { } folder && IsPrivate(folder) && File.Exists(path))
        {
            File.SetUnixFileMode(path, File.GetUnixFileMode(path) & ~OthersAccess);
        }
    }

    /// <summary>Whether only the owner may enter <paramref name="folder"/>; never on Windows.</summary>
    public static bool IsPrivate(string folder) =>
        !OperatingSystem.IsWindows() && Directory.Exists(folder) && (File.GetUnixFileMode(folder) & OthersAccess) == 0;

    /// <summary>Takes every right of the group and of others off <paramref name="path"/>; true when it had any.</summary>
    public static bool Tighten(string path)
    {
        if (OperatingSystem.IsWindows() || !Path.Exists(path))
        {
            return false;
        }
        var mode = File.GetUnixFileMode(path);
        if ((mode & OthersAccess) == 0)
        {
            return false;
        }
        File.SetUnixFileMode(path, mode & ~OthersAccess);
        return true;
    }

    static string? FolderOf(string path) => Path.GetDirectoryName(Path.GetFullPath(path));
}
