using Wrenlow.Platform.Storage;

namespace Wrenlow.Tests.State;

/// <summary>A save in memory that writes down every key written, in order, so a test can check what a save operation wrote.</summary>
public sealed class RecordingStore : IKeyValueStore
{
    readonly MemoryKeyValueStore _inner = new();

    /// <summary>
    /// Holds one entry per write, so a key written twice appears twice, even with an unchanged
    /// value. The list is live: a test that wants to keep its contents past the next write should
    /// use TakeWritten.
    /// </summary>
    public List<string> Written { get; } = new();

    /// <summary>
    /// Ordinal key order makes Contents the same for two saves that wrote equal values in a
    /// different order.
    /// </summary>
    readonly SortedDictionary<string, string> _lastWritten = new(StringComparer.Ordinal);

    /// <summary>Every key the game has written, with its last value: two saves to compare whole.</summary>
    public string Contents() => string.Join("\n", _lastWritten.Select(pair => $"{pair.Key} = {pair.Value}"));

    /// <summary>The keys written since the last call, and forgets them.</summary>
    public List<string> TakeWritten()
    {
        // The copy must be made before Clear, which empties the very list Written returns.
        var keys = Written.ToList();
        Written.Clear();
        return keys;
    }

    public bool HasKey(string key) => _inner.HasKey(key);
    public Type? TypeOf(string key) => _inner.TypeOf(key);
    public bool Holds(string key, Type type) => _inner.Holds(key, type);
    public int GetInt(string key, int fallback = 0) => _inner.GetInt(key, fallback);
    public long GetLong(string key, long fallback = 0) => _inner.GetLong(key, fallback);
    public bool GetBool(string key, bool fallback = false) => _inner.GetBool(key, fallback);
    public float GetFloat(string key, float fallback = 0) => _inner.GetFloat(key, fallback);
    public double GetDouble(string key, double fallback = 0) => _inner.GetDouble(key, fallback);
    public string GetString(string key, string fallback = "") => _inner.GetString(key, fallback);

    /// <summary>
    /// Invariant formatting keeps the text in Contents the same under any culture; the inner store
    /// still receives the typed value.
    /// </summary>
    public void SetInt(string key, int value) => Record(key, FormattableString.Invariant($"{value}"), () => _inner.SetInt(key, value));
    public void SetLong(string key, long value) => Record(key, FormattableString.Invariant($"{value}"), () => _inner.SetLong(key, value));
    public void SetBool(string key, bool value) => Record(key, FormattableString.Invariant($"{value}"), () => _inner.SetBool(key, value));
    public void SetFloat(string key, float value) => Record(key, FormattableString.Invariant($"{value}"), () => _inner.SetFloat(key, value));
    public void SetDouble(string key, double value) => Record(key, FormattableString.Invariant($"{value}"), () => _inner.SetDouble(key, value));
    public void SetString(string key, string value) => Record(key, FormattableString.Invariant($"{value}"), () => _inner.SetString(key, value));

    public int PendingCount => _inner.PendingCount;

    /// <summary>What the store says of the disk: a test sets false to play a full one.</summary>
    public bool CanKeepProgress { get; set; } = true;

    public void Commit() => _inner.Commit();

    public void Dispose() => _inner.Dispose();

    void Record(string key, string value, Action write)
    {
        // The key is noted before the write runs, so a write that throws is still on record.
        Written.Add(key);
        _lastWritten[key] = value;
        write();
    }
}
