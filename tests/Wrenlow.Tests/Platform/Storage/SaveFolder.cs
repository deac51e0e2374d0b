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

    private readonly string _root = Path.Combine(Path.GetTempPath(), $"wrenlow-save-{Guid.NewGuid():N}");

    public SaveFolder()
    {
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

    public void Dispose()
    {
        if (Directory.Exists(_root))
        {
            Directory.Delete(_root, recursive: true);
        }
    }
}
