using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Wrenlow.Platform.Storage;

/// <summary>
/// The one table of the save file: each key with the type it was written with and its value. The
/// connection and its statements are made once and reused by every commit, so a commit costs
/// only the rows it writes.
/// </summary>
/// <remarks>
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
        try
        {
            CheckHeader(path);
            connection.Open();
            // Only reads until the file is known to be ours: a file that is moved aside keeps
            // every byte it had.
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
            Execute(connection, "PRAGMA journal_mode = WAL");
            Execute(connection, "PRAGMA synchronous = NORMAL");
            if (fresh)
            {
                Execute(connection, $"CREATE TABLE {TableName} (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value) WITHOUT ROWID");
            }
            return new SaveTable(connection);
        }
        catch (SqliteException failure) when (failure.SqliteErrorCode is raw.SQLITE_NOTADB or raw.SQLITE_CORRUPT)
        {
            connection.Dispose();
            throw new UnreadableSaveException(failure.Message, failure);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Writes all changes in one transaction: afterwards the file holds all of them or none.</summary>
    public void Write(Dictionary<string, StoredValue> changes)
    {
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
            _commit.ExecuteNonQuery();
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

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Every value of the save at <paramref name="path"/>, read without writing a byte: int, long, bool, float,
    /// double or string. Null, with <paramref name="problem"/> saying why, for a file that is not a whole save
    /// of this game: not SQLite, damaged, without the save's table, or with a value that does not fit its type.
    /// </summary>
    public static IReadOnlyDictionary<string, object>? Inspect(string path, out string problem)
    {
        try
        {
            using var connection = OpenChecked(path);
            var unfit = new List<string>();
            var saved = ReadAll(connection, unfit);
            problem = unfit.Count > 0 ? unfit[0] : "";
            return unfit.Count > 0 ? null : saved.ToDictionary(row => row.Key, row => row.Value.Boxed, StringComparer.Ordinal);
        }
        catch (Exception failure) when (IsUnreadable(failure))
        {
            problem = failure.Message;
            return null;
        }
    }

    /// <summary>
    /// Whether the file at <paramref name="path"/> is a save this game can read: ours, passing SQLite's full
    /// integrity check, with its table. Only reads the file.
    /// </summary>
    public static bool IsSound(string path)
    {
        try
        {
            using var connection = OpenChecked(path);
            return true;
        }
        catch (Exception failure) when (IsUnreadable(failure))
        {
            return false;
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
        var verdict = command.ExecuteScalar() as string;
        if (verdict != "ok")
        {
            throw new UnreadableSaveException($"damaged database: {verdict}");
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
        command.CommandText = $"SELECT name, pk FROM pragma_table_info('{TableName}') ORDER BY cid";
        var found = new List<(string Name, bool IsKey)>();
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
            {
                found.Add((reader.GetString(0), reader.GetInt64(1) != 0));
            }
        }
        if (!found.SequenceEqual(Columns))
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
        return kind switch
        {
            ValueKind.Int when column == typeof(long) && reader.GetInt64(ValueColumn) is >= int.MinValue and <= int.MaxValue
                => StoredValue.Of((int)reader.GetInt64(ValueColumn)),
            ValueKind.Long when column == typeof(long) => StoredValue.Of(reader.GetInt64(ValueColumn)),
            ValueKind.Bool when column == typeof(long) && reader.GetInt64(ValueColumn) is 0 or 1
                => StoredValue.Of(reader.GetInt64(ValueColumn) == 1),
            ValueKind.Float when column == typeof(double) => StoredValue.Of((float)reader.GetDouble(ValueColumn)),
            ValueKind.Double when column == typeof(double) => StoredValue.Of(reader.GetDouble(ValueColumn)),
            ValueKind.String when column == typeof(string) => StoredValue.Of(reader.GetString(ValueColumn)),
            _ => null,
        };
    }
}
