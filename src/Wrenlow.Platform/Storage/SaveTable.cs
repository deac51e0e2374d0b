using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Wrenlow.Platform.Storage;

/// <summary>
/// The one table of the save file: each key with the type it was written with and its value. The
/// connection and its statements are made once and reused by every commit, so a commit costs
/// only the rows it writes.
/// </summary>
/// <remarks>
/// Every commit also counts itself in the file's header (SQLite's user_version, which the table never
/// sees): <see cref="Progress"/> is how much has been committed to this save and the saves it came from,
/// so of two copies of one player's save the one with more progress is the later, whatever the clock said
/// when each was made.
///
/// Values keep their exact bits: ints, longs and bools are INTEGER; doubles are REAL, and floats
/// are REAL too, widened to double, which every float survives unchanged. The value column has no
/// declared type so SQLite never converts what it is given. SQLite cannot hold a NaN, so a NaN is
/// saved as NULL and read back as the usual NaN of its type.
/// </remarks>
internal sealed class SaveTable : IDisposable
{
    private const string TableName = "entry";
    private const int ValueColumn = 2;

    private static readonly (string Name, bool IsKey)[] Columns = [("key", true), ("type", false), ("value", false)];

    private const string CreateStatement = $"CREATE TABLE {TableName} (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value) WITHOUT ROWID";

    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _begin;
    private readonly SqliteCommand _commit;
    private readonly SqliteCommand _rollback;
    private readonly SqliteCommand _upsert;
    private readonly SqliteParameter _keyParameter;
    private readonly SqliteParameter _typeParameter;
    private readonly SqliteParameter _valueParameter;

    private SaveTable(SqliteConnection connection)
    {
        _connection = connection;
        Progress = ReadProgress(connection);
        // IMMEDIATE takes the write lock at the start, so a commit either gets the whole file or
        // fails before it has written anything.
        _begin = Prepare("BEGIN IMMEDIATE");
        _commit = Prepare("COMMIT");
        _rollback = Prepare("ROLLBACK");
        _upsert = Prepare(
            $"INSERT INTO {TableName} (key, type, value) VALUES ($key, $type, $value) " +
            "ON CONFLICT (key) DO UPDATE SET type = excluded.type, value = excluded.value");
        _keyParameter = _upsert.Parameters.Add(new SqliteParameter { ParameterName = "$key" });
        _typeParameter = _upsert.Parameters.Add(new SqliteParameter { ParameterName = "$type" });
        _valueParameter = _upsert.Parameters.Add(new SqliteParameter { ParameterName = "$value" });
        _upsert.Prepare();
    }

    /// <summary>
    /// Opens the save at <paramref name="path"/> (an existing file, possibly empty) and reads every
    /// value. Throws <see cref="UnreadableSaveException"/> when the file is not such a save; any other
    /// failure (a locked or unreachable file) is thrown as it is, since the save itself may be fine.
    /// A row whose value does not fit its type is left out of <paramref name="saved"/> and named in
    /// <paramref name="unfit"/>: one damaged value costs that value, not the whole save.
    /// </summary>
    public static SaveTable Open(string path, out Dictionary<string, StoredValue> saved, out List<string> unfit)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWrite,
            // Closing must really let go of the file: a save that is moved aside is closed first.
            Pooling = false,
        }.ToString());
        var journalBefore = JournalFiles.Where(suffix => File.Exists(path + suffix)).ToList();
        try
        {
            CheckHeader(path);
            connection.Open();
            // Only reads until the file is known to be ours: a file that is moved aside keeps
            // every byte it had. Closing the last connection would fold the journal into the
            // file and delete it; until the file is known to be ours, closing leaves both alone.
            FoldJournalOnClose(connection, false);
            CheckIntegrity(connection, "quick_check");
            var fresh = IsEmpty(connection);
            unfit = [];
            if (fresh)
            {
                saved = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
            }
            else
            {
                CheckTable(connection);
                saved = ReadAll(connection, unfit);
            }
            // A kill may land at any moment, even in the middle of a commit. In WAL mode a commit is
            // appended to the -wal file and counts only once its last frame is there; on the next
            // open SQLite replays the whole commits and drops the torn one, so the save holds
            // exactly the last finished commit. synchronous=NORMAL skips the flush to the disk at
            // each commit: a killed process still leaves its writes with the system, only a power
            // cut can lose the last few commits, and never the file's consistency. A rollback
            // journal would flush several times per commit, far too slow for once a frame.
            FoldJournalOnClose(connection, true);
            Execute(connection, "PRAGMA journal_mode = WAL");
            Execute(connection, "PRAGMA synchronous = NORMAL");
            if (fresh)
            {
                Execute(connection, CreateStatement);
            }
            return new SaveTable(connection);
        }
        catch (SqliteException failure) when (failure.SqliteErrorCode is raw.SQLITE_NOTADB or raw.SQLITE_CORRUPT)
        {
            LetGo(connection, path, journalBefore);
            throw new UnreadableSaveException(StoreFailure.Describe(failure), failure);
        }
        catch
        {
            LetGo(connection, path, journalBefore);
            throw;
        }
    }

    private static readonly string[] JournalFiles = ["-wal", "-shm"];

    /// <summary>Closes a save that did not open, and takes away the empty journal files that SQLite made for it while it read.</summary>
    private static void LetGo(SqliteConnection connection, string path, List<string> journalBefore)
    {
        connection.Dispose();
        foreach (var suffix in JournalFiles.Except(journalBefore))
        {
            var made = new FileInfo(path + suffix);
            if (made.Exists && (suffix == "-shm" || made.Length == 0)) SaveBackups.DeleteQuietly(made.FullName);
        }
    }

    /// <summary>The commits this save holds, its own and those of the saves it was taken from; see the remarks.</summary>
    public int Progress { get; private set; }

    /// <summary>
    /// Every value of the save at <paramref name="path"/>, read without writing a byte, for a disk that takes no writes:
    /// SQLite reads it with its journal when it can, else, when no journal holds commits, the file alone. Throws
    /// <see cref="UnreadableSaveException"/> as <see cref="Open"/> does.
    /// </summary>
    public static Dictionary<string, StoredValue> ReadOnly(string path, out List<string> unfit)
    {
        try
        {
            return ReadOnly(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString(), path, out unfit);
        }
        catch (SqliteException failure) when (failure.SqliteErrorCode is not (raw.SQLITE_NOTADB or raw.SQLITE_CORRUPT) && !HasJournal(path))
        {
            // Reading a save in WAL mode needs its shared-memory file, which a full disk cannot make; a file that
            // nothing else writes can be read without it.
            var uri = new Uri(Path.GetFullPath(path)).AbsoluteUri + "?immutable=1";
            return ReadOnly(new SqliteConnectionStringBuilder { DataSource = uri, Pooling = false }.ToString(), path, out unfit);
        }
    }

    private static bool HasJournal(string path) => File.Exists(path + "-wal") && new FileInfo(path + "-wal").Length > 0;

    private static Dictionary<string, StoredValue> ReadOnly(string connectionString, string path, out List<string> unfit)
    {
        using var connection = new SqliteConnection(connectionString);
        try
        {
            CheckHeader(path);
            connection.Open();
            CheckIntegrity(connection, "quick_check");
            unfit = [];
            if (IsEmpty(connection)) return new Dictionary<string, StoredValue>(StringComparer.Ordinal);
            CheckTable(connection);
            return ReadAll(connection, unfit);
        }
        catch (SqliteException failure) when (failure.SqliteErrorCode is raw.SQLITE_NOTADB or raw.SQLITE_CORRUPT)
        {
            throw new UnreadableSaveException(StoreFailure.Describe(failure), failure);
        }
    }

    /// <summary>Writes all changes in one transaction: afterwards the file holds all of them or none, and one more commit.</summary>
    public void Write(IEnumerable<KeyValuePair<string, StoredValue>> changes)
    {
        // A commit a second would take 68 years to reach the end; there the count stands still.
        var progress = Progress == int.MaxValue ? Progress : Progress + 1;
        _begin.ExecuteNonQuery();
        try
        {
            foreach (var (key, value) in changes)
            {
                _keyParameter.Value = key;
                _typeParameter.Value = (long)value.Kind;
                _valueParameter.Value = ToColumn(value);
                _upsert.ExecuteNonQuery();
            }
            Execute(_connection, FormattableString.Invariant($"PRAGMA user_version = {progress}"));
            _commit.ExecuteNonQuery();
            Progress = progress;
        }
        catch
        {
            // Some failures end the transaction by themselves; only an open one is rolled back.
            if (raw.sqlite3_get_autocommit(_connection.Handle) == 0)
            {
                _rollback.ExecuteNonQuery();
            }
            throw;
        }
    }

    public void Dispose()
    {
        _upsert.Dispose();
        _rollback.Dispose();
        _commit.Dispose();
        _begin.Dispose();
        _connection.Dispose();
    }

    private SqliteCommand Prepare(string sql)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        command.Prepare();
        return command;
    }

    private static void FoldJournalOnClose(SqliteConnection connection, bool fold)
    {
        var result = raw.sqlite3_db_config(connection.Handle, raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, fold ? 0 : 1, out _);
        if (result != raw.SQLITE_OK) throw new SqliteException($"cannot set how the save closes: {raw.sqlite3_errstr(result).utf8_to_string()}", result);
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Makes the save at <paramref name="path"/> (a new, empty file) from <paramref name="rows"/> with the game's own
    /// table, as one file with no journal beside it, counting <paramref name="progress"/> commits.
    /// </summary>
    public static void Create(string path, IReadOnlyDictionary<string, StoredValue> rows, int progress)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWrite,
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();
            Execute(connection, CreateStatement);
            Execute(connection, FormattableString.Invariant($"PRAGMA user_version = {Math.Max(progress - 1, 0)}"));
        }
        catch
        {
            connection.Dispose();
            throw;
        }
        using var table = new SaveTable(connection);
        table.Write(rows);
    }

    /// <summary>
    /// Every row of the save held in <paramref name="image"/> (the bytes of a save file), read by SQLite from memory:
    /// nothing of it is written anywhere and none of its SQL runs. Null, with <paramref name="problem"/> saying why in
    /// one line, for anything but a whole save of this game holding the save's table and nothing else: not SQLite,
    /// damaged, another table, or a trigger, a view or an index of its own, or a value that does not fit its type.
    /// </summary>
    public static Dictionary<string, StoredValue>? ReadImage(byte[] image, out string problem)
    {
        if (image.Length < SqliteHeader.Length || !image.AsSpan(0, SqliteHeader.Length).SequenceEqual(SqliteHeader))
        {
            problem = "it is not a SQLite database";
            return null;
        }
        // SQLite reads a database in memory only in its own journal mode; the bytes 18 and 19 tell which.
        var copy = (byte[])image.Clone();
        if (copy.Length > 19) copy[18] = copy[19] = 1;
        var memory = Marshal.AllocHGlobal(copy.Length);
        try
        {
            Marshal.Copy(copy, 0, memory, copy.Length);
            using var connection = new SqliteConnection("Data Source=:memory:;Pooling=False");
            connection.Open();
            // Nothing in the file's schema may call a function with side effects, not even while it is read.
            Execute(connection, "PRAGMA trusted_schema = OFF");
            var loaded = raw.sqlite3_deserialize(connection.Handle, "main", memory, copy.Length, copy.Length, raw.SQLITE_DESERIALIZE_READONLY);
            if (loaded != raw.SQLITE_OK) throw new UnreadableSaveException(raw.sqlite3_errstr(loaded).utf8_to_string());
            CheckIntegrity(connection, "integrity_check");
            CheckNothingElse(connection);
            CheckTable(connection);
            var unfit = new List<string>();
            var rows = ReadAll(connection, unfit);
            problem = unfit.Count > 0 ? unfit[0] : "";
            return unfit.Count > 0 ? null : rows;
        }
        catch (Exception failure) when (failure is UnreadableSaveException or SqliteException)
        {
            problem = StoreFailure.Describe(failure).Split('\n', 2)[0].TrimEnd('\r');
            return null;
        }
        finally
        {
            Marshal.FreeHGlobal(memory);
        }
    }

    /// <summary>How much the save file at <paramref name="path"/> holds (<see cref="Progress"/>), read from its header; 0 when it has none.</summary>
    /// <remarks>Only for files with no journal beside them, as backups are: the header of a save in use may lag behind its journal.</remarks>
    public static int ProgressOf(string path)
    {
        Span<byte> header = stackalloc byte[ProgressOffset + sizeof(int)];
        try
        {
            using var file = File.OpenRead(path);
            if (file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length || !header[..SqliteHeader.Length].SequenceEqual(SqliteHeader)) return 0;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return 0;
        }
        return Math.Max(BinaryPrimitives.ReadInt32BigEndian(header[ProgressOffset..]), 0);
    }

    /// <summary>Where SQLite keeps user_version in a database's header.</summary>
    private const int ProgressOffset = 60;

    private static int ReadProgress(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA user_version";
        return Math.Max((int)(long)command.ExecuteScalar()!, 0);
    }

    /// <summary>
    /// Whether the file at <paramref name="path"/> is a save this game can read: ours, passing SQLite's full
    /// integrity check, with its table. Only reads the file.
    /// </summary>
    public static bool IsSound(string path)
    {
        try
        {
            return !IsDamaged(path);
        }
        catch (Exception failure) when (IsUnreadable(failure))
        {
            return false;
        }
    }

    /// <summary>
    /// Whether the file at <paramref name="path"/> is not a save this game can read (see <see cref="IsSound"/>). A file
    /// that cannot be checked at all (a full disk, no right to read it) is not taken for a damaged one: that is thrown.
    /// </summary>
    public static bool IsDamaged(string path)
    {
        try
        {
            using var connection = OpenChecked(path);
            return false;
        }
        catch (Exception failure) when (failure is UnreadableSaveException or SqliteException { SqliteErrorCode: raw.SQLITE_NOTADB or raw.SQLITE_CORRUPT })
        {
            return true;
        }
    }

    private static bool IsUnreadable(Exception failure) =>
        failure is UnreadableSaveException or SqliteException or IOException or UnauthorizedAccessException;

    /// <summary>A read-only connection to a file that passed every check a backup or an imported save must pass.</summary>
    private static SqliteConnection OpenChecked(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        }.ToString());
        try
        {
            CheckHeader(path);
            connection.Open();
            CheckIntegrity(connection, "integrity_check");
            CheckTable(connection);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    // The save is a few kilobytes, so checking every page at start costs next to nothing and catches
    // a cut-off or scrambled file before the game trusts a single value from it.
    private static void CheckIntegrity(SqliteConnection connection, string check)
    {
        using var command = connection.CreateCommand();
        command.CommandText = $"PRAGMA {check}";
        var verdicts = new List<string>();
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read()) verdicts.Add(reader.GetString(0));
        }
        if (verdicts is ["ok"]) return;
        // SQLite lists up to a hundred faults, in one row or in many, under a heading per database: the first says enough.
        var faults = verdicts.SelectMany(verdict => verdict.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            .Where(line => !line.StartsWith("*** ", StringComparison.Ordinal))
            .ToList();
        var more = faults.Count > 1 ? $" (and {faults.Count - 1} more faults)" : "";
        throw new UnreadableSaveException($"damaged database: {OneLine(faults.FirstOrDefault() ?? "no verdict")}{more}");
    }

    /// <summary>The first line of <paramref name="text"/>, at most 80 characters of it.</summary>
    private static string OneLine(string text)
    {
        var line = text.Split('\n', 2)[0].TrimEnd('\r');
        return line.Length > 80 ? line[..79] + "…" : line;
    }

    /// <summary>
    /// A save holds its one table and nothing else: no other table, and no trigger, view or index that SQLite would run
    /// or keep up for a file that the game writes to. A key made from the table's primary key is SQLite's own.
    /// </summary>
    private static void CheckNothingElse(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT type, name, sql IS NULL FROM sqlite_schema ORDER BY rowid";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var (type, name, own) = (reader.GetString(0), reader.GetString(1), reader.GetBoolean(2));
            if (type == "table" && name == TableName) continue;
            if (type == "index" && own && name.StartsWith($"sqlite_autoindex_{TableName}_", StringComparison.Ordinal)) continue;
            throw new UnreadableSaveException($"besides the save's table it holds {(type == "index" ? "an" : "a")} {type} \"{OneLine(name)}\", which a save never has");
        }
    }

    // SQLite takes a file too short for its header for an empty database, and would write over it.
    private static void CheckHeader(string path)
    {
        using var file = File.OpenRead(path);
        if (file.Length == 0)
        {
            return;
        }
        Span<byte> header = stackalloc byte[SqliteHeader.Length];
        if (file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length || !header.SequenceEqual(SqliteHeader))
        {
            throw new UnreadableSaveException("not a SQLite database");
        }
    }

    private static ReadOnlySpan<byte> SqliteHeader => "SQLite format 3\0"u8;

    private static bool IsEmpty(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT count(*) FROM sqlite_schema";
        return (long)command.ExecuteScalar()! == 0;
    }

    private static void CheckTable(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        // table_xinfo lists computed columns too, which a plain save never has.
        command.CommandText = $"SELECT name, pk, hidden FROM pragma_table_xinfo('{TableName}') ORDER BY cid";
        var found = new List<(string Name, bool IsKey)>();
        var computed = false;
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
            {
                found.Add((reader.GetString(0), reader.GetInt64(1) != 0));
                computed |= reader.GetInt64(2) != 0;
            }
        }
        if (computed || !found.SequenceEqual(Columns))
        {
            throw new UnreadableSaveException($"the database has no table \"{TableName}\" of (key, type, value)");
        }
    }

    private static Dictionary<string, StoredValue> ReadAll(SqliteConnection connection, List<string> unfit)
    {
        var saved = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        using var command = connection.CreateCommand();
        command.CommandText = $"SELECT key, type, value FROM {TableName}";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            if (FromColumn(reader, (ValueKind)reader.GetInt64(1)) is { } value) saved[key] = value;
            else unfit.Add($"\"{key}\" does not hold a value of its type {reader.GetInt64(1)}");
        }
        return saved;
    }

    private static object ToColumn(StoredValue value) => value.Kind switch
    {
        ValueKind.Float => WithoutNaN(value.AsFloat),
        ValueKind.Double => WithoutNaN(value.AsDouble),
        ValueKind.String => value.AsString,
        _ => value.Bits,
    };

    private static object WithoutNaN(double value) => double.IsNaN(value) ? DBNull.Value : value;

    private static StoredValue? FromColumn(SqliteDataReader reader, ValueKind kind)
    {
        if (reader.IsDBNull(ValueColumn))
        {
            return kind switch
            {
                ValueKind.Float => StoredValue.Of(float.NaN),
                ValueKind.Double => StoredValue.Of(double.NaN),
                _ => null,
            };
        }

        var column = reader.GetFieldType(ValueColumn);
        if (kind == ValueKind.Float && column == typeof(double))
        {
            // A float is kept widened; a real put there by hand is taken at float precision.
            return StoredValue.Of((float)reader.GetDouble(ValueColumn));
        }
        if (kind == ValueKind.Bool)
        {
            return column == typeof(long) && reader.GetInt64(ValueColumn) is 0 or 1 ? StoredValue.Of(reader.GetInt64(ValueColumn) == 1) : null;
        }
        StoredValue? found = column == typeof(long) ? StoredValue.Of(reader.GetInt64(ValueColumn))
            : column == typeof(double) ? StoredValue.Of(reader.GetDouble(ValueColumn))
            : column == typeof(string) ? StoredValue.Of(reader.GetString(ValueColumn))
            : null;
        // An integer where a real belongs is that number; a real where an integer belongs only when it is whole.
        return found is { } natural && natural.TryAs(kind, out var value) ? value : null;
    }
}
