namespace Wrenlow.Platform.Storage;

/// <summary>
/// The typed store as the game sees it, held wholly in memory. Every write lands in the values and,
/// once per key, in the changes waiting for the next <see cref="Commit"/>; where those changes go is
/// the one thing a concrete store decides. Keeping all of this in one place is what makes the
/// in-memory store used by tests behave exactly like the save on disk.
/// </summary>
public abstract class BufferedKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, StoredValue> _values;
    private readonly Dictionary<string, StoredValue> _pending = new(StringComparer.Ordinal);

    private protected BufferedKeyValueStore(Dictionary<string, StoredValue> initialValues)
    {
        _values = initialValues;
    }

    public int PendingCount => _pending.Count;

    public virtual bool CanKeepProgress => true;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public Type? TypeOf(string key) => _values.TryGetValue(key, out var value) ? value.Kind.ClrType() : null;

    public bool Holds(string key, Type type) =>
        _values.TryGetValue(key, out var value) && ValueKindTypes.Of(type) is { } kind && value.TryAs(kind, out _);

    public int GetInt(string key, int fallback = 0) =>
        TryRead(key, ValueKind.Int, out var value) ? value.AsInt : fallback;

    public long GetLong(string key, long fallback = 0) =>
        TryRead(key, ValueKind.Long, out var value) ? value.AsLong : fallback;

    public bool GetBool(string key, bool fallback = false) =>
        TryRead(key, ValueKind.Bool, out var value) ? value.AsBool : fallback;

    public float GetFloat(string key, float fallback = 0f) =>
        TryRead(key, ValueKind.Float, out var value) ? value.AsFloat : fallback;

    public double GetDouble(string key, double fallback = 0d) =>
        TryRead(key, ValueKind.Double, out var value) ? value.AsDouble : fallback;

    public string GetString(string key, string fallback = "") =>
        TryRead(key, ValueKind.String, out var value) ? value.AsString : fallback;

    public void SetInt(string key, int value) => Write(key, StoredValue.Of(value));
    public void SetLong(string key, long value) => Write(key, StoredValue.Of(value));
    public void SetBool(string key, bool value) => Write(key, StoredValue.Of(value));
    public void SetFloat(string key, float value) => Write(key, StoredValue.Of(value));
    public void SetDouble(string key, double value) => Write(key, StoredValue.Of(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Write(key, StoredValue.Of(value));
    }

    public void Commit()
    {
        if (_pending.Count == 0)
        {
            return;
        }
        if (Persist(_pending))
        {
            _pending.Clear();
        }
    }

    public void Dispose()
    {
        Dispose(disposing: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Makes the changes lasting, all or none of them. Returns false when they could not be kept;
    /// they then stay pending and go with the next commit.
    /// </summary>
    private protected abstract bool Persist(Dictionary<string, StoredValue> changes);

    protected virtual void Dispose(bool disposing)
    {
    }

    private bool TryRead(string key, ValueKind kind, out StoredValue value)
    {
        value = default;
        return _values.TryGetValue(key, out var held) && held.TryAs(kind, out value);
    }

    private void Write(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // The game saves whole groups of fields after every change; the ones that did not move
        // stay off the disk.
        if (_values.TryGetValue(key, out var current) && current == value)
        {
            return;
        }
        _values[key] = value;
        _pending[key] = value;
    }
}
