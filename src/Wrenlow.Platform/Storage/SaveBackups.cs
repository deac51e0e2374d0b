using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Wrenlow.Platform.Storage;

/// <summary>One copy of the save in the backups folder, and the local time it was made at.</summary>
public sealed record SaveBackup(string Path, DateTime Made);

/// <summary>
/// The rotating copies of the save in "backups/" beside it, named "save-yyyyMMdd-HHmmss.db" after the
/// local time they were made (with -1, -2, ... when that is taken). The newest <see cref="Kept"/> stay.
/// </summary>
/// <remarks>
/// A copy is made with SQLite's online backup, which reads the save inside one read transaction: a
/// commit landing meanwhile is either wholly in the copy or not at all. The copy is written under a
/// ".partial" name and renamed only once it is complete, so a process killed halfway leaves every
/// earlier backup as it was and no half copy that could ever be taken for a backup.
/// </remarks>
public sealed class SaveBackups(string dataFolder)
{
    public const string FolderName = "backups";
    public const int Kept = 7;

    private const string Prefix = "save-";
    private const string Extension = ".db";
    private const string PartialSuffix = ".partial";
    private const string TimeFormat = "yyyyMMdd-HHmmss";

    public string Folder { get; } = System.IO.Path.Combine(dataFolder, FolderName);

    /// <summary>Every backup, newest first.</summary>
    public IReadOnlyList<SaveBackup> All()
    {
        if (!Directory.Exists(Folder))
        {
            return [];
        }
        return Directory.EnumerateFiles(Folder, Prefix + "*" + Extension)
            .Select(path => (Path: path, Order: OrderOf(System.IO.Path.GetFileName(path))))
            .Where(found => found.Order != null)
            .OrderByDescending(found => found.Order!.Value)
            .Select(found => new SaveBackup(found.Path, found.Order!.Value.Made))
            .ToList();
    }

    /// <summary>The newest backup that passes SQLite's full integrity check and holds a save table, or null.</summary>
    public SaveBackup? NewestGood() => All().FirstOrDefault(backup => SaveTable.IsSound(backup.Path));

    /// <summary>Copies the save at <paramref name="savePath"/> into a new backup and lets the oldest beyond <see cref="Kept"/> go.</summary>
    public SaveBackup Make(string savePath, DateTime localNow)
    {
        OwnerOnlyFiles.CreateFolder(Folder);
        var path = FreeName(localNow);
        Copy(savePath, path);
        foreach (var old in All().Skip(Kept))
        {
            File.Delete(old.Path);
        }
        return new SaveBackup(path, localNow);
    }

    /// <summary>
    /// Writes a consistent, self-contained copy of the save at <paramref name="from"/> to <paramref name="to"/>,
    /// replacing it only once the copy is whole.
    /// </summary>
    public static void Copy(string from, string to)
    {
        var partial = to + PartialSuffix;
        File.Delete(partial);
        OwnerOnlyFiles.CreateFile(partial);
        using (var source = Connect(from, SqliteOpenMode.ReadOnly))
        using (var target = Connect(partial, SqliteOpenMode.ReadWrite))
        {
            source.Open();
            target.Open();
            source.BackupDatabase(target);
            // The save runs in WAL mode; a copy that is one file on its own is easier to keep and to carry.
            using var single = target.CreateCommand();
            single.CommandText = "PRAGMA journal_mode = DELETE";
            single.ExecuteNonQuery();
        }
        File.Move(partial, to, overwrite: true);
    }

    private static SqliteConnection Connect(string path, SqliteOpenMode mode) => new(new SqliteConnectionStringBuilder
    {
        DataSource = path,
        Mode = mode,
        Pooling = false,
    }.ToString());

    private string FreeName(DateTime localNow)
    {
        var stem = System.IO.Path.Combine(Folder, Prefix + localNow.ToString(TimeFormat, CultureInfo.InvariantCulture));
        var path = stem + Extension;
        for (var attempt = 1; File.Exists(path); attempt++)
        {
            path = $"{stem}-{attempt}{Extension}";
        }
        return path;
    }

    /// <summary>When a backup of this name was made and, within one second, how many came before it; null for any other file.</summary>
    private static (DateTime Made, int Attempt)? OrderOf(string name)
    {
        var middle = name[Prefix.Length..^Extension.Length];
        if (middle.Length < TimeFormat.Length)
        {
            return null;
        }
        var dash = middle.IndexOf('-', TimeFormat.Length);
        var time = dash < 0 ? middle : middle[..dash];
        var attempt = 0;
        if (dash >= 0 && !int.TryParse(middle[(dash + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out attempt))
        {
            return null;
        }
        return DateTime.TryParseExact(time, TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var made)
            ? (made, attempt)
            : null;
    }
}
