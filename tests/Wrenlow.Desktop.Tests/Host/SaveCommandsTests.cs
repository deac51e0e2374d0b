/*
 * Runs the export and import commands in process against save folders under one temporary root,
 * then checks the exit code, the error text and the files left behind. Saves are written through
 * the game's key-value store but read back with plain SQL, so the comparison does not lean on the
 * store's own reading. The two writers collect the commands' messages, and xUnit makes a new
 * instance for each test, so they start empty.
 */
using Microsoft.Data.Sqlite;
using Wrenlow.Desktop.Hosting;
using Wrenlow.Platform.Storage;

namespace Wrenlow.Desktop.Tests.Host;

/// <summary>--export-save and --import-save against data folders of the test's own.</summary>
public sealed class SaveCommandsTests : IDisposable
{
    /// <summary>
    /// A fixed clock handed to the import, so that the backup's time can be compared exactly.
    /// </summary>
    static readonly DateTime Now = new(2026, 12, 24, 9, 5, 30);

    readonly string _root = Directory.CreateTempSubdirectory("wrenlow-transfer-").FullName;
    readonly StringWriter _output = new();
    readonly StringWriter _errors = new();

    public void Dispose() => Directory.Delete(_root, recursive: true);

    string Folder(string name) => Path.Combine(_root, name);

    string SaveOf(string folder) => Path.Combine(Folder(folder), SqliteKeyValueStore.FileName);

    /// <summary>A save as the game leaves it: every kind of value, the keys every save holds.</summary>
    static void FillLikeTheGame(IKeyValueStore store, double gold, int likestate = 3)
    {
        // Gold and likestate are the parameters because the bad-file cases spoil just one of them
        // and leave the rest as in a good save, so a refusal can be put down to that value.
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

    void MakeSave(string folder, Action<IKeyValueStore> fill)
    {
        // The store is closed before this returns, so the commands and the byte snapshots that
        // follow work on a save nobody here holds open.
        using var store = SqliteKeyValueStore.Open(Folder(folder), _ => { });
        fill(store);
    }

    /// <summary>
    /// The save is named by its folder under the root, but the file is a full path.
    /// </summary>
    int Export(string folder, string file) => SaveCommands.Export(Folder(folder), file, _output, _errors);

    int Import(string folder, string file) => SaveCommands.Import(Folder(folder), file, _output, _errors, () => Now);

    [Fact]
    public void Export_then_import_carries_every_key_and_keeps_the_replaced_save_as_a_backup()
    {
        MakeSave("from", store => FillLikeTheGame(store, 5000));
        MakeSave("to", store => FillLikeTheGame(store, 7));
        var file = Path.Combine(_root, "carried.db");

        Assert.Equal(0, Export("from", file));
        Assert.Equal(0, Import("to", file));

        // Compared by key and value, whatever the order of the rows.
        Assert.Equal(Rows(SaveOf("from")), Rows(SaveOf("to")));
        // The replaced save held 7 gold and the imported one 5000, so finding 7 here proves the
        // backup was taken from the old save.
        var kept = new SaveBackups(Folder("to")).All()[0];
        Assert.Equal(7.0, Rows(kept.Path)["totalgold"]);
        Assert.Equal(Now, kept.Made);
        Assert.Empty(_errors.ToString());
    }

    /// <summary>
    /// Only the names are passed as test data, and the test looks the maker up by name. This must
    /// stay a property evaluated on use: static initialisers run in textual order, so an
    /// initialised field here would find the dictionary below still null.
    /// </summary>
    public static TheoryData<string> BadFiles => new(BadFileMakers.Keys);

    /// <summary>
    /// Each maker writes its bad file at the path given. It receives the test instance because
    /// SaveAt needs that test's temporary root.
    /// </summary>
    static readonly Dictionary<string, Action<SaveCommandsTests, string>> BadFileMakers = new()
    {
        ["not a save at all"] = (_, file) => File.WriteAllText(file, "gold=99999999\n"),
        ["a database of another schema"] = (_, file) => Execute(file, "CREATE TABLE entry (key TEXT, value)"),
        ["a save without the money"] = (test, file) => test.SaveAt(file, store => store.SetInt("likestate", 2)),
        ["negative gold"] = (test, file) => test.SaveAt(file, store => FillLikeTheGame(store, -50)),
        ["a likestate of 99"] = (test, file) => test.SaveAt(file, store => FillLikeTheGame(store, 10, likestate: 99)),
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_is_refused_in_one_line_and_the_save_is_untouched(string bad)
    {
        MakeSave("to", store => FillLikeTheGame(store, 7));
        // Path and bytes of each file in the save folder, subfolders included, so that a stray
        // backup or temporary file is noticed as well as a changed save.
        var before = Directory.GetFiles(Folder("to"), "*", SearchOption.AllDirectories).ToDictionary(p => p, File.ReadAllBytes);
        var file = Path.Combine(_root, "bad.db");
        BadFileMakers[bad](this, file);

        Assert.Equal(1, Import("to", file));

        // Single fails on no line as well as on two, so the refusal has to be exactly one line.
        var line = Assert.Single(_errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("wrenlow: ", line);
        Assert.Equal(before.Keys.Order(), Directory.GetFiles(Folder("to"), "*", SearchOption.AllDirectories).Order());
        Assert.All(before, f => Assert.Equal(f.Value, File.ReadAllBytes(f.Key)));
    }

    [Fact]
    public void Export_without_a_save_says_so_and_writes_nothing()
    {
        var file = Path.Combine(_root, "out.db");

        // No save was ever made in this folder.
        Assert.Equal(1, Export("empty", file));

        Assert.Contains("no readable save", _errors.ToString());
        Assert.False(File.Exists(file));
    }

    void SaveAt(string file, Action<IKeyValueStore> fill)
    {
        // A new folder for each call, so the save holds only what fill puts in. The store picks
        // its own file name inside a folder, which is why the save is copied out to the wanted
        // path afterwards, once the store is closed.
        var folder = Path.Combine(_root, $"maker-{Guid.NewGuid():N}");
        using (var store = SqliteKeyValueStore.Open(folder, _ => { })) fill(store);
        SaveBackups.Copy(Path.Combine(folder, SqliteKeyValueStore.FileName), file);
    }

    static void Execute(string file, string sql)
    {
        // Opening creates the file if it is missing. Without Pooling=False the pool could keep it
        // open after disposal and get in the way of replacing or deleting it.
        using var connection = new SqliteConnection($"Data Source={file};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>Every row of a save file as its value, read straight from the table.</summary>
    static Dictionary<string, object> Rows(string path)
    {
        // Read-only, so a wrong path fails here instead of creating an empty database.
        using var connection = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, value FROM entry";
        using var reader = command.ExecuteReader();
        // GetValue returns the type SQLite stored, such as long, double or string, so a value that
        // changed type on the way shows up too.
        var rows = new Dictionary<string, object>();
        while (reader.Read()) rows[reader.GetString(0)] = reader.GetValue(1);
        return rows;
    }
}
