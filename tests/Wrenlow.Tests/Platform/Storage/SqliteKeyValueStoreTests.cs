/*
 * Checks the store against the real SQLite file: which files it accepts, what it does with damaged
 * ones, when changes reach the disk and in what form. Most tests open the store through
 * SaveFolder, which collects its log lines. A second connection, OpenFileBehindTheStore or
 * ExecuteOnSaveFile, reads or alters the same file without the store's knowledge, so the results
 * do not rest on the store's own word. Log counts are part of the contract: trouble is reported
 * once, and a normal start reports nothing.
 */
using System.Runtime.Versioning;
using System.Text;
using Microsoft.Data.Sqlite;
using Wrenlow.Platform.Storage;

namespace Wrenlow.Tests.Platform.Storage;

public sealed class SqliteKeyValueStoreTests : IDisposable
{
    /// <summary>
    /// MoveAsideTime as it appears in a file name. It fits because the tests using it leave the
    /// folder's clock where it starts.
    /// </summary>
    private const string MovedAsideName = "save.db.corrupt-20250304-050607";

    private readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>Ways an earlier run, a full disk or a stray program can leave the save file.</summary>
    public static TheoryData<string> UnreadableSaves => new(UnreadableSaveMakers.Keys);

    /// <summary>
    /// The theory passes the names, which show up in the test results, and looks the action up
    /// here. The cases range from files that are not SQLite at all, through valid databases lacking
    /// the expected table or columns, to a real save that lost its second half.
    /// </summary>
    private static readonly Dictionary<string, Action<SaveFolder>> UnreadableSaveMakers = new()
    {
        ["garbage bytes"] = folder => folder.PlaceSave(Enumerable.Range(0, 5000).Select(i => (byte)(i * 37 % 251)).ToArray()),
        ["a text file"] = folder => folder.PlaceSave(Encoding.UTF8.GetBytes("gold=120\nseeds=4\n")),
        ["another program's database"] = folder => ExecuteOnSaveFile(folder, "CREATE TABLE scores (name TEXT, points INTEGER)"),
        ["a table of our name with other columns"] = folder => ExecuteOnSaveFile(folder, "CREATE TABLE entry (key TEXT, value)"),
        ["a save cut off halfway"] = TruncatedSave,
    };

    [Theory]
    [MemberData(nameof(UnreadableSaves))]
    public void An_unreadable_save_is_moved_aside_and_a_fresh_one_starts(string unreadable)
    {
        UnreadableSaveMakers[unreadable](_folder);
        // Read before the store touches the file, so the comparison below shows it was moved and
        // not altered.
        var original = File.ReadAllBytes(_folder.SavePath);

        using (var store = _folder.Open())
        {
            Assert.False(store.HasKey("gold"));
            store.SetLong("gold", 5);
        }

        var line = Assert.Single(_folder.Log);
        Assert.Contains(MovedAsideName, line);
        Assert.Equal(original, File.ReadAllBytes(Path.Combine(_folder.Folder, MovedAsideName)));
        // The second start must accept the fresh save as it is: the value is there and the log
        // still has its one line.
        using var reopened = _folder.Open();
        Assert.Equal(5, reopened.GetLong("gold"));
        Assert.Single(_folder.Log);
    }

    [Theory]
    [InlineData("'lots'", 5)]   // text where a double belongs
    [InlineData("2.5", 1)]      // a real where an int belongs
    [InlineData("7", 3)]        // a bool that is neither 0 nor 1
    [InlineData("1", 42)]       // a type the save never had
    public void A_row_whose_value_does_not_fit_its_type_reads_as_missing_and_the_rest_is_kept(string value, int type)
    {
        // The value column has no declared type, so SQLite keeps each value in the class it was
        // written in. With a declared type it could convert some of them, and the mismatch under
        // test would be gone.
        ExecuteOnSaveFile(_folder,
            "CREATE TABLE entry (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value) WITHOUT ROWID;" +
            $"INSERT INTO entry VALUES ('gold', {type}, {value}), ('seeds', 1, 4), ('name', 6, 'Pip')");

        using (var store = _folder.Open())
        {
            Assert.False(store.HasKey("gold"));
            Assert.Equal(4, store.GetInt("seeds"));
            Assert.Equal("Pip", store.GetString("name"));
            // Writing the key again replaces the unfit row, which is why the second start below
            // has nothing more to report.
            store.SetDouble("gold", 5);
        }

        var line = Assert.Single(_folder.Log);
        Assert.Contains("\"gold\"", line);
        // One bad row must not condemn the whole save, so nothing may have been moved aside.
        Assert.DoesNotContain(".corrupt-", string.Join("|", Directory.GetFiles(_folder.Folder)));
        using var reopened = _folder.Open();
        Assert.Equal(5, reopened.GetDouble("gold"));
        Assert.Single(_folder.Log);
    }

    [Fact]
    public void A_number_of_the_other_numeric_class_in_its_row_is_that_number()
    {
        // As a hand edit with the sqlite3 shell leaves them: an integer where a real belongs, a whole real where an integer belongs.
        ExecuteOnSaveFile(_folder,
            "CREATE TABLE entry (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value) WITHOUT ROWID;" +
            "INSERT INTO entry VALUES ('totalgold', 5, 4242), ('speed', 4, 3), ('seeds', 1, 4.0), ('stamp', 2, 1500.0)");

        // Nothing is lost in these conversions: 4.0 is exactly 4, unlike the 2.5 that the test
        // above expects to be refused for an int.
        using var store = _folder.Open();

        // The default of -1 would show if a row had been refused.
        Assert.Equal(4242d, store.GetDouble("totalgold", -1));
        Assert.Equal(3f, store.GetFloat("speed", -1));
        Assert.Equal(4, store.GetInt("seeds", -1));
        Assert.Equal(1500L, store.GetLong("stamp", -1));
        // The type comes from the row's type number, not from the integer class its value is
        // stored in.
        Assert.Equal(typeof(double), store.TypeOf("totalgold"));
        Assert.Empty(_folder.Log);
    }

    [Fact]
    public void The_journal_files_of_an_unreadable_save_move_aside_with_it()
    {
        // Three different contents, so a journal that was lost, emptied or swapped with another
        // would be noticed.
        _folder.PlaceSave([1, 2, 3]);
        _folder.PlaceSave([4, 5], "-wal");
        _folder.PlaceSave([6], "-shm");

        _folder.Open().Dispose();

        var aside = Path.Combine(_folder.Folder, MovedAsideName);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(aside));
        Assert.Equal([4, 5], File.ReadAllBytes(aside + "-wal"));
        Assert.Equal([6], File.ReadAllBytes(aside + "-shm"));
    }

    [Fact]
    public void A_save_opens_without_a_word_in_the_log()
    {
        using (var store = _folder.Open())
        {
            store.SetInt("gold", 1);
        }
        _folder.Open().Dispose();

        Assert.Empty(_folder.Log);
        // SQLite removes its journal files when the last connection closes cleanly, so one left
        // here would mean a connection was still open. Subfolders are not listed by GetFiles.
        Assert.Equal([SqliteKeyValueStore.FileName], Directory.GetFiles(_folder.Folder).Select(Path.GetFileName));
    }

    [Fact]
    public void Closing_commits_what_is_pending()
    {
        using (var store = _folder.Open())
        {
            store.SetString("name", "Pip");
        }

        // No Commit was called above, so the value can only have been written by Dispose.
        using var reopened = _folder.Open();
        Assert.Equal("Pip", reopened.GetString("name"));
    }

    [Fact]
    public void Nothing_reaches_the_file_before_a_commit()
    {
        using var store = _folder.Open();
        store.SetInt("gold", 1);
        store.Commit();
        store.SetInt("gold", 2);
        store.SetInt("seeds", 3);

        // The second connection sees committed data alone: gold is still 1 and seeds is absent,
        // although the store already holds 2 and 3.
        Assert.Equal([("gold", "1")], ReadFileBehindTheStore());
        store.Commit();
        Assert.Equal([("gold", "2"), ("seeds", "3")], ReadFileBehindTheStore());
    }

    [Fact]
    public void A_commit_that_fails_keeps_all_its_changes_for_the_next_one()
    {
        using var store = _folder.Open();
        store.SetInt("gold", 1);
        store.Commit();
        // Stands in for a failing disk. The trigger fires on updates, so the existing gold row is
        // refused while inserting the new seeds row still works.
        ExecuteOnSaveFile(_folder, "CREATE TRIGGER refuse BEFORE UPDATE ON entry BEGIN SELECT RAISE(ABORT, 'the disk is full'); END");

        // The new key goes in first, then the change to the old one fails: the commit must take back both.
        store.SetInt("seeds", 3);
        store.SetInt("gold", 2);
        store.Commit();
        // A repeated failure must neither drop the pending changes nor add a second log line.
        store.Commit();

        Assert.Equal(2, store.PendingCount);
        Assert.Equal([("gold", "1")], ReadFileBehindTheStore());
        Assert.Contains("the disk is full", Assert.Single(_folder.Log));

        ExecuteOnSaveFile(_folder, "DROP TRIGGER refuse");
        store.Commit();

        Assert.Equal(0, store.PendingCount);
        Assert.Equal([("gold", "2"), ("seeds", "3")], ReadFileBehindTheStore());
        // The first failure wrote one line, its repeat none, and the commit that succeeded again
        // wrote the other.
        Assert.Equal(2, _folder.Log.Count);
    }

    // Other tools read the save too, so each type keeps its natural SQLite storage class.
    [Fact]
    public void Each_type_is_stored_in_its_natural_sqlite_class()
    {
        using (var store = _folder.Open())
        {
            store.SetInt("int", 1);
            store.SetLong("long", 2);
            store.SetBool("bool", true);
            store.SetFloat("float", 0.5f);
            store.SetDouble("double", 0.25);
            store.SetString("string", "six");
            // SQLite has no NaN and stores it as NULL. The type number 5 beside it still says that
            // the value is a double.
            store.SetDouble("nan", double.NaN);
        }

        using var connection = OpenFileBehindTheStore();
        using var command = connection.CreateCommand();
        // Sorted by type number and then by key, which is why nan follows double among the rows of
        // type 5.
        command.CommandText = "SELECT key, type, typeof(value) FROM entry ORDER BY type, key";
        using var reader = command.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read())
        {
            rows.Add($"{reader.GetString(0)} {reader.GetInt64(1)} {reader.GetString(2)}");
        }
        Assert.Equal(["int 1 integer", "long 2 integer", "bool 3 integer", "float 4 real", "double 5 real", "nan 5 null", "string 6 text"], rows);
    }

    [UnixOnlyFact]
    [UnsupportedOSPlatform("windows")]
    public void The_data_folder_and_the_save_are_the_owners_alone()
    {
        using (var store = _folder.Open())
        {
            store.SetInt("gold", 1);
            store.Commit();
            // Checked while the store is open, because the journal disappears when it closes.
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(_folder.SavePath + "-wal"));
        }

        // A folder needs the execute bit as well, or its owner could not reach the files inside.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(_folder.Folder));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(_folder.SavePath));
    }

    private List<(string Key, string Value)> ReadFileBehindTheStore()
    {
        using var connection = OpenFileBehindTheStore();
        using var command = connection.CreateCommand();
        // The cast lets integers and text be compared as strings. A NULL value would make
        // GetString throw, so this suits tests that store no NaN.
        command.CommandText = "SELECT key, CAST(value AS TEXT) FROM entry ORDER BY key";
        using var reader = command.ExecuteReader();
        var rows = new List<(string, string)>();
        while (reader.Read())
        {
            rows.Add((reader.GetString(0), reader.GetString(1)));
        }
        return rows;
    }

    private SqliteConnection OpenFileBehindTheStore()
    {
        // Read-only, so looking cannot change the file. Without pooling, Dispose really closes the
        // file; a pooled connection would hold it open and keep the journal files alive. The
        // caller disposes the connection.
        var connection = new SqliteConnection($"Data Source={_folder.SavePath};Mode=ReadOnly;Pooling=False");
        connection.Open();
        return connection;
    }

    /// <summary>Runs SQL on the save file from a connection of its own, as another program would.</summary>
    private static void ExecuteOnSaveFile(SaveFolder folder, string sql)
    {
        // SQLite creates a missing file but not a missing folder, and the store may not have run
        // yet.
        Directory.CreateDirectory(folder.Folder);
        using var connection = new SqliteConnection($"Data Source={folder.SavePath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    // A save of many pages, closed properly, then cut to half its length.
    private static void TruncatedSave(SaveFolder folder)
    {
        using (var store = folder.Open())
        {
            // At least 80,000 characters spread over many pages, so half the file is far more than
            // the header and the pages lost held real rows.
            for (var bird = 0; bird < 400; bird++)
            {
                store.SetString($"birdname{bird}", new string('p', 200));
            }
        }
        // Read after the store has closed, when the journal has been folded into the main file.
        // Otherwise the rows could still be in the journal and the cut would miss them.
        var whole = File.ReadAllBytes(folder.SavePath);
        File.WriteAllBytes(folder.SavePath, whole[..(whole.Length / 2)]);
        // The calling test expects a single log line, which must come from its own start.
        folder.Log.Clear();
    }
}
