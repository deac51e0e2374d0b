/*
 * Runs SaveCommands.Export and Import on folders under one temporary root and checks exit code,
 * printed text and files on disk. A test first fills a save through SqliteKeyValueStore (MakeSave
 * for a data folder, SaveAt for a loose file), then runs a command, then reads the result with
 * Rows or Schema, which go to SQLite directly and not through the store. Refusals are driven by
 * BadFileMakers, a table from a case's name to the code that makes its file. Both commands write
 * to the same two StringWriters, so text from an earlier command stays there until cleared.
 */
using Microsoft.Data.Sqlite;
using Wrenlow.Desktop.Hosting;
using Wrenlow.Platform.Storage;

namespace Wrenlow.Desktop.Tests.Host;

/// <summary>--export-save and --import-save against data folders of the test's own.</summary>
public sealed class SaveCommandsTests : IDisposable
{
    /// <summary>
    /// Import gets this through its clock argument, so the time of the backup it makes can be
    /// compared exactly instead of within a margin.
    /// </summary>
    static readonly DateTime Now = new(2026, 12, 24, 9, 5, 30);

    readonly string _root = Directory.CreateTempSubdirectory("wrenlow-transfer-").FullName;
    readonly StringWriter _output = new();
    readonly StringWriter _errors = new();

    public void Dispose() => Directory.Delete(_root, recursive: true);

    string Folder(string name) => Path.Combine(_root, name);

    /// <summary>
    /// Only builds the path: nothing is created, and the file exists only once a store or an import
    /// has made it.
    /// </summary>
    string SaveOf(string folder) => Path.Combine(Folder(folder), SqliteKeyValueStore.FileName);

    /// <summary>A save as the game leaves it: every kind of value, the keys every save holds.</summary>
    static void FillLikeTheGame(IKeyValueStore store, double gold, int likestate = 3)
    {
        // gold and likestate are the parameters so that a bad case can spoil one value, such as
        // gold at -50 or likestate at 99, while the rest of the save stays ordinary.
        store.SetDouble("totalgold", gold);
        store.SetDouble("totalcash", 12);
        store.SetDouble("totallike", 480);
        store.SetInt("likestate", likestate);
        store.SetLong("nowgoldtime", 0);
        store.SetBool("isbgm", false);
        store.SetFloat("housebirdxpos0", -1.5f);
        store.SetString("textboxtext", "Pip's room");
        store.SetInt("unitlv7", 4);
    }

    /// <summary>
    /// Creates a data folder with a save in it. The store is disposed on return, so the command
    /// under test and the direct readers find no connection of the test's still open.
    /// </summary>
    void MakeSave(string folder, Action<IKeyValueStore> fill)
    {
        using var store = SqliteKeyValueStore.Open(Folder(folder), _ => { });
        fill(store);
    }

    int Export(string folder, string file) => SaveCommands.Export(Folder(folder), file, _output, _errors);

    /// <summary>
    /// Returns the command's exit code, 0 when it worked and 1 when it refused, with the fixed
    /// clock passed in.
    /// </summary>
    int Import(string folder, string file) => SaveCommands.Import(Folder(folder), file, _output, _errors, () => Now);

    [Fact]
    public void Export_then_import_carries_every_key_and_keeps_the_replaced_save_as_a_backup()
    {
        // The two saves differ only in gold, 5000 against 7, which is enough to tell afterwards
        // which one is in place and which one is the backup.
        MakeSave("from", store => FillLikeTheGame(store, 5000));
        MakeSave("to", store => FillLikeTheGame(store, 7));
        var file = Path.Combine(_root, "carried.db");

        Assert.Equal(0, Export("from", file));
        Assert.Equal(0, Import("to", file));

        Assert.Equal(Rows(SaveOf("from")), Rows(SaveOf("to")));
        // Indexing the first backup also fails the test when the import kept none.
        var kept = new SaveBackups(Folder("to")).All()[0];
        Assert.Equal(7.0, Rows(kept.Path)["totalgold"]);
        Assert.Equal(Now, kept.Made);
        Assert.Empty(_errors.ToString());
        Assert.Contains("the one it replaced is kept in", _output.ToString());
    }

    [Fact]
    public void An_import_into_an_empty_data_folder_speaks_of_no_replaced_save()
    {
        MakeSave("from", store => FillLikeTheGame(store, 5000));
        var file = Path.Combine(_root, "carried.db");
        Assert.Equal(0, Export("from", file));
        // Drops what the export printed, because the check below compares the whole output with
        // one line and not just a part of it.
        _output.GetStringBuilder().Clear();

        Assert.Equal(0, Import("fresh", file));

        Assert.Equal(Rows(SaveOf("from")), Rows(SaveOf("fresh")));
        Assert.Equal($"wrenlow: the save is now {file}", _output.ToString().Trim());
        Assert.Empty(new SaveBackups(Folder("fresh")).All());
    }

    /// <summary>
    /// Hands xUnit the names only. The test looks up the maker by name, so a new entry in the
    /// dictionary becomes a new case without further change.
    /// </summary>
    public static TheoryData<string> BadFiles => new(BadFileMakers.Keys);

    /// <summary>
    /// Each maker takes the running test as an argument because a static table has no instance of
    /// its own, and SaveAt and its callers need that test's temporary root.
    /// </summary>
    static readonly Dictionary<string, Action<SaveCommandsTests, string>> BadFileMakers = new()
    {
        ["not a save at all"] = (_, file) => File.WriteAllText(file, "gold=99999999\n"),
        ["a database of another schema"] = (_, file) => Execute(file, "CREATE TABLE entry (key TEXT, value)"),
        ["a save without the money"] = (test, file) => test.SaveAt(file, store => store.SetInt("likestate", 2)),
        ["negative gold"] = (test, file) => test.SaveAt(file, store => FillLikeTheGame(store, -50)),
        ["a likestate of 99"] = (test, file) => test.SaveAt(file, store => FillLikeTheGame(store, 10, likestate: 99)),
        // SQL of its own, which would run in the player's save once it was in place.
        ["a trigger that empties the save"] = (test, file) => test.SaveWithSql(file, "CREATE TRIGGER w AFTER UPDATE ON entry BEGIN DELETE FROM entry; END"),
        ["a trigger that refuses every commit"] = (test, file) => test.SaveWithSql(file, "CREATE TRIGGER r BEFORE UPDATE ON entry BEGIN SELECT RAISE(ABORT, 'no'); END"),
        ["a view"] = (test, file) => test.SaveWithSql(file, "CREATE VIEW gold AS SELECT value FROM entry WHERE key = 'totalgold'"),
        ["another table"] = (test, file) => test.SaveWithSql(file, "CREATE TABLE extra (x)"),
        ["an index of its own"] = (test, file) => test.SaveWithSql(file, "CREATE INDEX by_type ON entry (type)"),
        ["a computed column"] = (_, file) => Execute(file,
            "CREATE TABLE entry (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value, twice AS (value * 2)) WITHOUT ROWID;" +
            "INSERT INTO entry (key, type, value) VALUES ('totalgold', 5, 1.0), ('totalcash', 5, 1.0), ('totallike', 5, 1.0), ('likestate', 1, 0)"),
        ["a damaged save"] = (test, file) => test.DamagedSave(file),
        ["a journal with commits beside it"] = (test, file) =>
        {
            test.SaveAt(file, store => FillLikeTheGame(store, 10));
            // SQLite looks for a write-ahead log under the database's name plus "-wal". Here the
            // save itself is sound, so only the file beside it can be the reason to refuse.
            File.WriteAllBytes(file + "-wal", [1, 2, 3]);
        },
        ["an empty file"] = (_, file) => File.WriteAllBytes(file, []),
        ["a file far larger than any save"] = (_, file) =>
        {
            using var huge = File.Create(file);
            // One byte over the limit is the smallest size that must be refused. Setting the
            // length avoids writing that many bytes from the test.
            huge.SetLength(SaveTransfer.LargestSave + 1);
        },
    };

    /// <summary>A sound save of the game with some SQL of its own run on it afterwards.</summary>
    void SaveWithSql(string file, string sql)
    {
        // The store is closed and copied before the SQL runs, so the extra schema is the only
        // difference from a sound save with gold at 10.
        SaveAt(file, store => FillLikeTheGame(store, 10));
        Execute(file, sql);
    }

    /// <summary>A save of many pages with its middle overwritten: SQLite finds a fault on nearly every page.</summary>
    void DamagedSave(string file)
    {
        SaveAt(file, store =>
        {
            FillLikeTheGame(store, 10);
            // 2000 notes of 100 characters make at least 200,000 bytes, which leaves a wide middle
            // to overwrite between the two ends kept below.
            for (var i = 0; i < 2000; i++) store.SetString($"note{i}", new string('n', 100));
        });
        var bytes = File.ReadAllBytes(file);
        // The first 4096 bytes stay as they are, so the file keeps its SQLite header and is not
        // refused merely for being no database. The last 4096 stay too, and the length does not
        // change.
        for (var i = 4096; i < bytes.Length - 4096; i++) bytes[i] = (byte)(i * 37 % 251);
        File.WriteAllBytes(file, bytes);
    }

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_is_refused_in_one_line_and_the_save_is_untouched(string bad)
    {
        MakeSave("to", store => FillLikeTheGame(store, 7));
        // Taken before the import, with the bytes of each file in the data folder. The bad file is
        // made in the root beside that folder, so it does not enter the comparison.
        var before = Directory.GetFiles(Folder("to"), "*", SearchOption.AllDirectories).ToDictionary(p => p, File.ReadAllBytes);
        var file = Path.Combine(_root, "bad.db");
        BadFileMakers[bad](this, file);

        Assert.Equal(1, Import("to", file));

        // Splitting without empty entries ignores the final line break, so a second line of text,
        // such as a stack trace, is what would fail here.
        var line = Assert.Single(_errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("wrenlow: ", line);
        // Comparing the names catches a file the import left behind or removed; the bytes compared
        // next catch one it changed.
        Assert.Equal(before.Keys.Order(), Directory.GetFiles(Folder("to"), "*", SearchOption.AllDirectories).Order());
        Assert.All(before, f => Assert.Equal(f.Value, File.ReadAllBytes(f.Key)));
    }

    public static TheoryData<string> SpecialFiles => new("a FIFO no one writes to", "a FIFO a writer holds open", "/dev/zero", "a folder");

    [Theory]
    [MemberData(nameof(SpecialFiles))]
    public async Task A_special_file_is_refused_in_one_line_without_waiting(string special)
    {
        // Windows has neither the mkfifo program nor /dev/zero, so the cases end here without a
        // check.
        if (OperatingSystem.IsWindows()) return;
        MakeSave("to", store => FillLikeTheGame(store, 7));
        var file = special switch
        {
            "/dev/zero" => "/dev/zero",
            "a folder" => Directory.CreateDirectory(Path.Combine(_root, "a-folder")).FullName,
            _ => Fifo(),
        };
        // Held until the test ends, so the FIFO has a writer during the whole import. For the
        // other cases it is null, which a using declaration accepts.
        using var writer = special == "a FIFO a writer holds open" ? OpenForWriting(file) : null;

        // Run on another thread because opening or reading a FIFO can block for good: the timeout
        // below then fails the test instead of hanging the run.
        var import = Task.Run(() => Import("to", file));

        Assert.Equal(1, await import.WaitAsync(TimeSpan.FromSeconds(20)));
        Assert.StartsWith("wrenlow: ", Assert.Single(_errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.Equal(7.0, Rows(SaveOf("to"))["totalgold"]);
    }

    /// <summary>
    /// Waits for mkfifo to exit, so the path is there before the import is given it.
    /// </summary>
    string Fifo()
    {
        var path = Path.Combine(_root, "fifo");
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        return path;
    }

    /// <summary>A writer on the FIFO that writes nothing. Linux opens a FIFO for reading and writing at once without waiting for the other end.</summary>
    static FileStream OpenForWriting(string fifo) => new(fifo, FileMode.Open, FileAccess.ReadWrite);

    [Fact]
    public void An_import_brings_the_values_in_a_save_the_game_made_itself()
    {
        MakeSave("to", store => FillLikeTheGame(store, 7));
        var file = Path.Combine(_root, "by-hand.db");
        // A save made by hand with a table of the right columns, but not the game's own kind of table.
        Execute(file,
            "CREATE TABLE entry (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value);" +
            "INSERT INTO entry VALUES ('totalgold', 5, 4242), ('totalcash', 5, 1.5), ('totallike', 5, 0.0), ('likestate', 1, 2), ('textboxtext', 6, 'Pip')");

        Assert.Equal(0, Import("to", file));

        Assert.Equal(4242.0, Rows(SaveOf("to"))["totalgold"]);
        // The hand-made table lacked WITHOUT ROWID, and the imported one has it: the values were
        // carried over, the table was not.
        Assert.Equal(["table entry CREATE TABLE entry (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value) WITHOUT ROWID"], Schema(SaveOf("to")));
        Assert.False(File.Exists(SaveOf("to") + ".import"));
    }

    /// <summary>
    /// Lists each table, index, view and trigger as "type name sql". A row whose sql is null, as
    /// for an automatic index, would make GetString throw, so such an index fails the test too.
    /// </summary>
    static List<string> Schema(string path)
    {
        using var connection = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT type, name, sql FROM sqlite_schema";
        using var reader = command.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read()) rows.Add($"{reader.GetString(0)} {reader.GetString(1)} {reader.GetString(2)}");
        return rows;
    }

    [Fact]
    public void Export_without_a_save_says_so_and_writes_nothing()
    {
        // The folder "empty" is never created; its name is only turned into a path.
        var file = Path.Combine(_root, "out.db");

        Assert.Equal(1, Export("empty", file));

        Assert.Contains("no readable save", _errors.ToString());
        Assert.False(File.Exists(file));
    }

    /// <summary>
    /// Makes a save at a path of the caller's choice. The store picks its own file name inside a
    /// folder, so the save is made in a folder with a fresh name and copied out, after the inner
    /// using has closed the store.
    /// </summary>
    void SaveAt(string file, Action<IKeyValueStore> fill)
    {
        var folder = Path.Combine(_root, $"maker-{Guid.NewGuid():N}");
        using (var store = SqliteKeyValueStore.Open(folder, _ => { })) fill(store);
        SaveBackups.Copy(Path.Combine(folder, SqliteKeyValueStore.FileName), file);
    }

    static void Execute(string file, string sql)
    {
        // With no Mode given, SQLite creates a missing file, which the makers that start from a
        // bare path rely on. Without pooling, disposing the connection really closes the file, so
        // it can be read, overwritten or deleted next.
        using var connection = new SqliteConnection($"Data Source={file};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>Every row of a save file as its value, read straight from the table.</summary>
    static Dictionary<string, object> Rows(string path)
    {
        // Read-only, so a missing save fails to open instead of appearing as a new empty database.
        // Values keep SQLite's own types, so a real comes back as a double, which is why the tests
        // expect 7.0 and not 7.
        using var connection = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, value FROM entry";
        using var reader = command.ExecuteReader();
        var rows = new Dictionary<string, object>();
        while (reader.Read()) rows[reader.GetString(0)] = reader.GetValue(1);
        return rows;
    }
}
