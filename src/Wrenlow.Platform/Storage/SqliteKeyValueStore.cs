using Microsoft.Data.Sqlite;
using SQLitePCL;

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

    /// <summary>How long a save that cannot be written waits before it tries the disk again.</summary>
    private static readonly TimeSpan RetryInterval = TimeSpan.FromSeconds(5);

    private readonly string _path;
    private readonly SaveBackups _backups;
    private readonly Action<string> _log;
    private readonly Func<DateTime> _localNow;
    private SaveTable? _table;
    private readonly Func<SaveTable>? _reopen;
    private DateTime _lastReopen;
    private DateTime _lastBackup;
    private Task _backingUp = Task.CompletedTask;
    private bool _writingFails;
    private bool _disposed;

    private SqliteKeyValueStore(SaveTable? table, Func<SaveTable>? reopen, string path, Dictionary<string, StoredValue> saved, Action<string> log, Func<DateTime> localNow, SaveBackup? restored)
        : base(saved)
    {
        _table = table;
        _reopen = reopen;
        _lastReopen = localNow();
        _path = path;
        _backups = new SaveBackups(Path.GetDirectoryName(path)!);
        _log = log;
        _localNow = localNow;
        _lastBackup = localNow();
        _writingFails = table == null;
        Restored = restored;
    }

    /// <summary>The backup the save was taken from at this start because the save itself could not be read; null when it could.</summary>
    public SaveBackup? Restored { get; }

    /// <summary>Whether the save could be opened for writing: false on a full disk, where progress waits in memory until there is room.</summary>
    public override bool CanKeepProgress => _table != null;

    /// <summary>
    /// Opens the save in <paramref name="dataFolder"/>, creating the folder and an empty save when
    /// they are missing, and keeps a backup of what it found before anything is written to it. A
    /// file that is not a readable save is moved aside as "save.db.corrupt-yyyyMMdd-HHmmss" (local
    /// time) and the newest sound backup takes its place (<see cref="Restored"/>); only with none
    /// does a fresh, empty save start. A restore that a killed run left unfinished is finished first.
    /// A save that can be read but not written (a full disk) is played from memory until it can. One
    /// line on <paramref name="log"/> says which.
    /// </summary>
    public static SqliteKeyValueStore Open(string dataFolder, Action<string> log) =>
        Open(dataFolder, log, () => DateTime.Now);

    internal static SqliteKeyValueStore Open(string dataFolder, Action<string> log, Func<DateTime> localNow)
    {
        OwnerOnlyFiles.CreateFolder(dataFolder);
        var path = Path.Combine(dataFolder, FileName);
        var backups = new SaveBackups(dataFolder);
        RemoveLeftovers(path, backups);

        if (SaveRestore.IsUnfinished(path))
        {
            return Restore(path, backups, log, localNow, $"a restore of {FileName} was not finished");
        }
        OwnerOnlyFiles.CreateFile(path);
        try
        {
            var table = SaveTable.Open(path, out var saved, out var unfit);
            if (saved.Count > 0) BackUp(backups, path, localNow(), log);
            return Opened(table, path, saved, unfit, log, localNow, restored: null);
        }
        catch (UnreadableSaveException unreadable)
        {
            return Restore(path, backups, log, localNow, $"{FileName} is not a readable save ({unreadable.Message})");
        }
        catch (SqliteException failure) when (IsNoRoom(failure))
        {
            Dictionary<string, StoredValue> saved;
            List<string> unfit;
            try
            {
                saved = SaveTable.ReadOnly(path, out unfit);
            }
            catch (UnreadableSaveException unreadable)
            {
                return Restore(path, backups, log, localNow, $"{FileName} is not a readable save ({unreadable.Message})");
            }
            log($"save: cannot write to {FileName} ({StoreFailure.Describe(failure)}); the game goes on from it, but progress cannot be kept until space is freed on the disk");
            return Opened(null, path, saved, unfit, log, localNow, restored: null);
        }
    }

    /// <summary>Puts the newest sound backup in place of the save, or a fresh save when none is sound; one line says which.</summary>
    private static SqliteKeyValueStore Restore(string path, SaveBackups backups, Action<string> log, Func<DateTime> localNow, string why)
    {
        SaveBackup? restored;
        string? aside;
        try
        {
            restored = SaveRestore.Run(path, backups, localNow(), out aside);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or SqliteException)
        {
            // The damaged save and every backup are as they were: a later start, with room on the disk, restores it.
            var newest = backups.NewestGood() ?? throw new IOException($"{why}, and no backup can be put in its place: {StoreFailure.Describe(failure)}", failure);
            log($"save: {why}; there is no room to put the backup {Path.GetFileName(newest.Path)} in its place ({StoreFailure.Describe(failure)}), " +
                "so the game goes on from that backup, but progress cannot be kept until space is freed on the disk");
            var saved = SaveTable.ReadOnly(newest.Path, out var unfit);
            return Opened(null, path, saved, unfit, log, localNow, newest, () => RestoreLater(path, backups, localNow));
        }
        if (restored == null) aside = CorruptSaveMover.MoveAside(path, localNow());
        var kept = aside != null ? $"moved it aside as {Path.GetFileName(aside)} and " : "";
        log($"save: {why}; {kept}" + (restored != null
            ? $"took the backup {Path.GetFileName(restored.Path)} in its place"
            : "started a fresh save, as no backup is sound"));
        OwnerOnlyFiles.CreateFile(path);
        var table = SaveTable.Open(path, out var values, out var unfitRows);
        return Opened(table, path, values, unfitRows, log, localNow, restored);
    }

    /// <summary>The save once it can be written again after a restore the full disk stopped.</summary>
    private static SaveTable RestoreLater(string path, SaveBackups backups, Func<DateTime> localNow)
    {
        if (SaveRestore.IsUnfinished(path) || SaveTable.IsDamaged(path)) SaveRestore.Run(path, backups, localNow(), out _);
        return SaveTable.Open(path, out _, out _);
    }

    private static SqliteKeyValueStore Opened(SaveTable? table, string path, Dictionary<string, StoredValue> saved, List<string> unfit,
        Action<string> log, Func<DateTime> localNow, SaveBackup? restored, Func<SaveTable>? reopen = null)
    {
        // The row stays in the file until the game writes that key again.
        foreach (var row in unfit) log($"save: {row}; it reads as missing");
        reopen ??= () => SaveTable.Open(path, out _, out _);
        return new SqliteKeyValueStore(table, reopen, path, saved, log, localNow, restored);
    }

    /// <summary>The disk would not take a write, or SQLite could not make its journal beside the save.</summary>
    private static bool IsNoRoom(SqliteException failure) =>
        failure.SqliteErrorCode is raw.SQLITE_FULL or raw.SQLITE_IOERR or raw.SQLITE_CANTOPEN or raw.SQLITE_READONLY;

    /// <summary>Half copies that a run killed during a backup, a restore or an import left; none of them is ever read.</summary>
    private static void RemoveLeftovers(string path, SaveBackups backups)
    {
        try
        {
            backups.RemovePartials();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
        }
        foreach (var leftover in new[] { SaveRestore.CopySuffix, SaveTransfer.IncomingSuffix })
        {
            SaveBackups.DeleteQuietly(path + leftover + SaveBackups.PartialSuffix);
            SaveBackups.DeleteQuietly(path + leftover);
        }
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
            log($"save: could not keep a backup in {backups.Folder} ({StoreFailure.Describe(failure)})");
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
        if (_table == null && !TryReopen()) return false;
        try
        {
            _table!.Write(changes);
        }
        catch (SqliteException failure)
        {
            if (!_writingFails)
            {
                _log($"save: could not write {changes.Count} changes, keeping them for the next commit ({StoreFailure.Describe(failure)})");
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

    /// <summary>A save that could not be written at start is tried again now and then, never more than once in <see cref="RetryInterval"/>.</summary>
    private bool TryReopen()
    {
        var now = _localNow();
        // A clock set back tries at once rather than waiting for the old time to come round.
        if (_reopen == null || (now >= _lastReopen && now - _lastReopen < RetryInterval)) return false;
        _lastReopen = now;
        try
        {
            _table = _reopen();
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or SqliteException)
        {
            return false;
        }
    }

    protected override void Dispose(bool disposing)
    {
        if (_disposed || !disposing)
        {
            return;
        }
        Commit();
        _backingUp.Wait();
        _table?.Dispose();
        _disposed = true;
    }
}
