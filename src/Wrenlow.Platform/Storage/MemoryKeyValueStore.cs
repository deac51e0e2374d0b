namespace Wrenlow.Platform.Storage;

/// <summary>
/// A save that lives only as long as the object: for tests and headless runs. It counts and clears
/// pending changes exactly like the save on disk, so code that commits behaves the same on both.
/// </summary>
public sealed class MemoryKeyValueStore : BufferedKeyValueStore
{
    public MemoryKeyValueStore()
        : base(new Dictionary<string, StoredValue>(StringComparer.Ordinal))
    {
    }

    private protected override bool Persist(Dictionary<string, StoredValue> changes) => true;
}
