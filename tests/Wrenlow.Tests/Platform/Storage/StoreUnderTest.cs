using Wrenlow.Platform.Storage;

namespace Wrenlow.Tests.Platform.Storage;

public enum StoreKind
{
    Memory,
    Sqlite,
}

/// <summary>
/// Either store behind one face, so the same behaviour runs over both. For the file store a
/// reopen is a real one: closed, then opened again from the same folder.
/// </summary>
public sealed class StoreUnderTest : IDisposable
{
    private readonly StoreKind _kind;
    private readonly SaveFolder _folder = new();

    public StoreUnderTest(StoreKind kind)
    {
        _kind = kind;
        Store = Open();
    }

    public static readonly StoreKind[] AllKinds = [StoreKind.Memory, StoreKind.Sqlite];

    public static TheoryData<StoreKind> Kinds => new(AllKinds);

    public IKeyValueStore Store { get; private set; }

    /// <summary>Commits; the file store is then closed and opened again, as a restart of the game does.</summary>
    public void CommitAndReopen()
    {
        Store.Commit();
        if (_kind == StoreKind.Sqlite)
        {
            Store.Dispose();
            Store = Open();
        }
    }

    public void Dispose()
    {
        Store.Dispose();
        _folder.Dispose();
    }

    private IKeyValueStore Open() => _kind == StoreKind.Memory ? new MemoryKeyValueStore() : _folder.Open();
}
