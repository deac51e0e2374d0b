using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Wrenlow.Platform.Storage;

/// <summary>
/// One copy of the save in the backups folder, the local time it was made at, and how much it holds: the commits
/// of the save it was copied from (<see cref="SaveTable.Progress"/>).
/// </summary>
public sealed record SaveBackup(string Path, DateTime Made, int Progress = 0);

/// <summary>
/// The rotating copies of the save in "backups/" beside it, named "save-yyyyMMdd-HHmmss.db" after the
/// local time they were made (with -1, -2, ... when that is taken). The newest are those that hold the
/// most progress, not those with the latest time in their name: a clock once set a day ahead must not
/// make a stale copy the newest. The <see cref="Kept"/> newest stay.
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
    internal const string PartialSuffix = ".partial";
    private const string TimeFormat = "yyyyMMdd-HHmmss";

    public string Folder { get; } = System.IO.Path.Combine(dataFolder, FolderName);

    /// <summary>Every backup, newest first: the most progress first, of equal progress (copies made before it was counted) the latest named.</summary>
    public IReadOnlyList<SaveBackup> All()
    {
        if (!Directory.Exists(Folder))
        {
            return [];
        }
        return Directory.EnumerateFiles(Folder, Prefix + "*" + Extension)
            .Select(path => (Path: path, Order: OrderOf(System.IO.Path.GetFileName(path))))
            .Where(found => found.Order != null)
            .Select(found => (Backup: new SaveBackup(found.Path, found.Order!.Value.Made, SaveTable.ProgressOf(found.Path)), found.Order!.Value.Attempt))
            .OrderByDescending(found => found.Backup.Progress)
            .ThenByDescending(found => found.Backup.Made)
            .ThenByDescending(found => found.Attempt)
            .Select(found => found.Backup)
            .ToList();
    }

    /// <summary>The most progress any backup holds; 0 with none.</summary>
    public int MostProgress() => All().Select(backup => backup.Progress).DefaultIfEmpty(0).Max();

    /// <summary>Takes away the half copies of backups that a killed or failed run left behind.</summary>
    public void RemovePartials()
    {
        if (!Directory.Exists(Folder)) return;
        foreach (var partial in Directory.EnumerateFiles(Folder, "*" + PartialSuffix)) File.Delete(partial);
    }

    /// <summary>The newest backup that passes SQLite's full integrity check and holds a save table, or null.</summary>
    public SaveBackup? NewestGood() => All().FirstOrDefault(backup => SaveTable.IsSound(backup.Path));

    /// <summary>
    /// Copies the save at <paramref name="savePath"/> into a new backup and lets the oldest beyond <see cref="Kept"/> go;
    /// never the new one, however little it holds.
    /// </summary>
    public SaveBackup Make(string savePath, DateTime localNow)
    {
        OwnerOnlyFiles.CreateFolder(Folder);
        var path = FreeName(localNow);
        Copy(savePath, path);
        foreach (var old in All().Where(backup => backup.Path != path).Skip(Kept - 1))
        {
            File.Delete(old.Path);
            SaveSteps.Mark("backup: oldest let go");
        }
        return new SaveBackup(path, localNow, SaveTable.ProgressOf(path));
    }

    /// <summary>
    /// Writes a consistent, self-contained copy of the save at <paramref name="from"/> to <paramref name="to"/>,
    /// replacing it only once the copy is whole. With <paramref name="progress"/> the copy counts that much progress
    /// instead of its source's. A copy that fails leaves nothing behind.
    /// </summary>
    public static void Copy(string from, string to, int? progress = null)
    {
        var partial = to + PartialSuffix;
        try
        {
            File.Delete(partial);
            OwnerOnlyFiles.CreateFile(partial);
            SaveSteps.Mark("copy: begun");
            using (var source = Connect(from, SqliteOpenMode.ReadOnly))
            using (var target = Connect(partial, SqliteOpenMode.ReadWrite))
            {
                source.Open();
                target.Open();
                source.BackupDatabase(target);
                // The save runs in WAL mode; a copy that is one file on its own is easier to keep and to carry.
                Execute(target, "PRAGMA journal_mode = DELETE");
                if (progress is { } count) Execute(target, FormattableString.Invariant($"PRAGMA user_version = {count}"));
            }
            SaveSteps.Mark("copy: written");
            File.Move(partial, to, overwrite: true);
            SaveSteps.Mark("copy: whole");
        }
        catch
        {
            DeleteQuietly(partial);
            throw;
        }
    }

    /// <summary>Deletes a file if it can: for clearing up after a failure, which must not hide that failure.</summary>
    internal static void DeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
        }
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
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
