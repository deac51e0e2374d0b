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

    private readonly SaveTable table;
    private readonly Action<string> log;
    private bool writingFails;
    private bool disposed;

    private SqliteKeyValueStore(SaveTable table, Dictionary<string, StoredValue> saved, Action<string> log)
        : base(saved)
    {
        this.table = table;
        this.log = log;
    }

    /// <summary>
    /// Opens the save in <paramref name="dataFolder"/>, creating the folder and an empty save when
    /// they are missing. A file that is not a readable save is moved aside as
    /// "save.db.corrupt-yyyyMMdd-HHmmss" (local time), one line on <paramref name="log"/> says so,
    /// and a fresh, empty save starts in its place.
    /// </summary>
    public static SqliteKeyValueStore Open(string dataFolder, Action<string> log) =>
        Open(dataFolder, log, () => DateTime.Now);

    internal static SqliteKeyValueStore Open(string dataFolder, Action<string> log, Func<DateTime> localNow)
    {
        OwnerOnlyFiles.CreateFolder(dataFolder);
        var path = Path.Combine(dataFolder, FileName);
        OwnerOnlyFiles.CreateFile(path);

        SaveTable table;
        Dictionary<string, StoredValue> saved;
        List<string> unfit;
        try
        {
            table = SaveTable.Open(path, out saved, out unfit);
        }
        catch (UnreadableSaveException unreadable)
        {
            var aside = CorruptSaveMover.MoveAside(path, localNow());
            log($"save: {FileName} is not a readable save ({unreadable.Message}); " +
                $"moved it aside as {Path.GetFileName(aside)} and started a fresh save");
            OwnerOnlyFiles.CreateFile(path);
            table = SaveTable.Open(path, out saved, out unfit);
        }
        // The row stays in the file until the game writes that key again.
        foreach (var row in unfit) log($"save: {row}; it reads as missing");
        return new SqliteKeyValueStore(table, saved, log);
    }

    private protected override bool Persist(Dictionary<string, StoredValue> changes)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        try
        {
            table.Write(changes);
        }
        catch (SqliteException failure)
        {
            if (!writingFails)
            {
                log($"save: could not write {changes.Count} changes, keeping them for the next commit ({failure.Message})");
                writingFails = true;
            }
            return false;
        }

        if (writingFails)
        {
            log("save: writing works again");
            writingFails = false;
        }
        return true;
    }

    protected override void Dispose(bool disposing)
    {
        if (disposed || !disposing)
        {
            return;
        }
        Commit();
        table.Dispose();
        disposed = true;
    }
}
