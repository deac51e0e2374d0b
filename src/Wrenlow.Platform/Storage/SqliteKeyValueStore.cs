using Microsoft.Data.Sqlite;

namespace Wrenlow.Platform.Storage;

/// <summary>
/// The player's save on disk: the file "save.db" in the data folder. Everything is read into
/// memory when the save opens; after that, reads never touch the disk and writes wait in memory
/// until <see cref="BufferedKeyValueStore.Commit"/> writes them in one transaction. Disposing
/// commits what is still waiting and closes the file.
/// </summary>
/// <remarks>
/// Like the rest of the engine it is used from the main thread only.
/// Failed writes are not the player's problem: the changes stay pending for the next commit, and
/// the log hears once about the trouble and once when writing works again.
/// </remarks>
public sealed class SqliteKeyValueStore : BufferedKeyValueStore
{
    public const string FileName = "save.db";

    /// <summary>How much play lies between two backups made while the game runs.</summary>
    public static readonly TimeSpan BackupInterval = TimeSpan.FromDays(1);

    private readonly SaveTable _table;
    private readonly string _path;
    private readonly SaveBackups _backups;
    private readonly Action<string> _log;
    private readonly Func<DateTime> _localNow;
    private DateTime _lastBackup;
    private Task _backingUp = Task.CompletedTask;
    private bool _writingFails;
    private bool _disposed;

    private SqliteKeyValueStore(SaveTable table, string path, Dictionary<string, StoredValue> saved, Action<string> log, Func<DateTime> localNow, SaveBackup? restored)
        : base(saved)
    {
        _table = table;
        _path = path;
        _backups = new SaveBackups(Path.GetDirectoryName(path)!);
        _log = log;
        _localNow = localNow;
        _lastBackup = localNow();
        Restored = restored;
    }

    /// <summary>The backup the save was taken from at this start because the save itself could not be read; null when it could.</summary>
    public SaveBackup? Restored { get; }

    /// <summary>
    /// Opens the save in <paramref name="dataFolder"/>, creating the folder and an empty save when
    /// they are missing, and keeps a backup of what it found before anything is written to it. A
    /// file that is not a readable save is moved aside as "save.db.corrupt-yyyyMMdd-HHmmss" (local
    /// time) and the newest sound backup takes its place (<see cref="Restored"/>); only with none
    /// does a fresh, empty save start. One line on <paramref name="log"/> says which.
    /// </summary>
    public static SqliteKeyValueStore Open(string dataFolder, Action<string> log) =>
        Open(dataFolder, log, () => DateTime.Now);

    internal static SqliteKeyValueStore Open(string dataFolder, Action<string> log, Func<DateTime> localNow)
    {
        OwnerOnlyFiles.CreateFolder(dataFolder);
        var path = Path.Combine(dataFolder, FileName);
        OwnerOnlyFiles.CreateFile(path);
        var backups = new SaveBackups(dataFolder);

        SaveTable table;
        Dictionary<string, StoredValue> saved;
        List<string> unfit;
        SaveBackup? restored = null;
        try
        {
            table = SaveTable.Open(path, out saved, out unfit);
            if (saved.Count > 0) BackUp(backups, path, localNow(), log);
        }
        catch (UnreadableSaveException unreadable)
        {
            var aside = CorruptSaveMover.MoveAside(path, localNow());
            restored = backups.NewestGood();
            if (restored != null) SaveBackups.Copy(restored.Path, path);
            else OwnerOnlyFiles.CreateFile(path);
            log($"save: {FileName} is not a readable save ({unreadable.Message}); moved it aside as {Path.GetFileName(aside)} and " +
                (restored != null ? $"took the backup {Path.GetFileName(restored.Path)} in its place" : "started a fresh save, as no backup is sound"));
            table = SaveTable.Open(path, out saved, out unfit);
        }
        // The row stays in the file until the game writes that key again.
        foreach (var row in unfit) log($"save: {row}; it reads as missing");
        return new SqliteKeyValueStore(table, path, saved, log, localNow, restored);
    }

    /// <summary>A backup that cannot be made costs the backup, never the game: one line says why.</summary>
    private static void BackUp(SaveBackups backups, string path, DateTime localNow, Action<string> log)
    {
        try
        {
            backups.Make(path, localNow);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or SqliteException)
        {
            log($"save: could not keep a backup in {backups.Folder} ({failure.Message})");
        }
    }

    /// <summary>
    /// After a day of play the next backup starts on a worker thread, off the frame that committed; it reads
    /// the save through a connection of its own, so the game's commits go on meanwhile.
    /// </summary>
    private void BackUpWhenDue()
    {
        var now = _localNow();
        // A clock set back starts the day again instead of waiting for the old time to come round.
        if (now < _lastBackup) _lastBackup = now;
        if (now - _lastBackup < BackupInterval || !_backingUp.IsCompleted) return;
        _lastBackup = now;
        _backingUp = Task.Run(() => BackUp(_backups, _path, now, _log));
    }

    private protected override bool Persist(Dictionary<string, StoredValue> changes)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        try
        {
            _table.Write(changes);
        }
        catch (SqliteException failure)
        {
            if (!_writingFails)
            {
                _log($"save: could not write {changes.Count} changes, keeping them for the next commit ({failure.Message})");
                _writingFails = true;
            }
            return false;
        }

        if (_writingFails)
        {
            _log("save: writing works again");
            _writingFails = false;
        }
        BackUpWhenDue();
        return true;
    }

    protected override void Dispose(bool disposing)
    {
        if (_disposed || !disposing)
        {
            return;
        }
        Commit();
        _backingUp.Wait();
        _table.Dispose();
        _disposed = true;
    }
}
