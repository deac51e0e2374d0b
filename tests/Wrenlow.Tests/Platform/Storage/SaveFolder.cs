using Wrenlow.Platform.Storage;

namespace Wrenlow.Tests.Platform.Storage;

/// <summary>
/// A data folder of the test's own under the temp folder, not yet created, so the store makes it.
/// Collects the store's log lines and removes everything afterwards.
/// </summary>
public sealed class SaveFolder : IDisposable
{
    /// <summary>The moment every unreadable save of these tests is moved aside at.</summary>
    public static readonly DateTime MoveAsideTime = new(2025, 3, 4, 5, 6, 7, DateTimeKind.Local);

    private readonly string _root;

    /// <param name="under">Where the folder goes: a disk of the test's own, or by default the temp folder.</param>
    public SaveFolder(string? under = null)
    {
        _root = Path.Combine(under ?? Path.GetTempPath(), $"wrenlow-save-{Guid.NewGuid():N}");
        Folder = Path.Combine(_root, "data");
    }

    public string Folder { get; }

    public string SavePath => Path.Combine(Folder, SqliteKeyValueStore.FileName);

    public List<string> Log { get; } = [];

    /// <summary>The local time the store sees; a test moves it on to make the next backup a new one.</summary>
    public DateTime Now { get; set; } = MoveAsideTime;

    public SaveBackups Backups => new(Folder);

    public SqliteKeyValueStore Open() => SqliteKeyValueStore.Open(Folder, Log.Add, () => Now);

    /// <summary>Puts these bytes where the save goes, as a file left by an earlier run.</summary>
    public void PlaceSave(byte[] contents, string suffix = "")
    {
        Directory.CreateDirectory(Folder);
        File.WriteAllBytes(SavePath + suffix, contents);
    }

    /// <summary>Runs the game once: it finds the save, sets its gold and quits an hour later.</summary>
    public void PlayOnce(long gold)
    {
        using (var store = Open())
        {
            store.SetLong("gold", gold);
        }
        Now += TimeSpan.FromHours(1);
    }

    /// <summary>The gold of the save file at <paramref name="savePath"/>, read from a copy of it so the file itself is left as it is.</summary>
    public static long GoldOf(string savePath)
    {
        var copy = Path.Combine(Path.GetTempPath(), $"wrenlow-read-{Guid.NewGuid():N}");
        try
        {
            Directory.CreateDirectory(copy);
            File.Copy(savePath, Path.Combine(copy, SqliteKeyValueStore.FileName));
            using var store = SqliteKeyValueStore.Open(copy, _ => { });
            return store.GetLong("gold", -1);
        }
        finally
        {
            Directory.Delete(copy, recursive: true);
        }
    }

    /// <summary>Overwrites the middle of the file, where the table's pages are: the header still says SQLite.</summary>
    public static void Scramble(string path)
    {
        var bytes = File.ReadAllBytes(path);
        for (var i = 100; i < bytes.Length; i++) bytes[i] = (byte)(i * 37 % 251);
        File.WriteAllBytes(path, bytes);
    }

    public void Dispose()
    {
        if (Directory.Exists(_root))
        {
            Directory.Delete(_root, recursive: true);
        }
    }
}
