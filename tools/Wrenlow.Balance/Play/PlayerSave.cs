using System.Globalization;
using Wrenlow.Platform.Storage;

namespace Wrenlow.Balance.Play;

/// <summary>
/// One player's save, kept in memory across every start of the app, as the save file is on a real
/// machine. It keeps the game's rules for a save (a key reads back only as the type it was written
/// with, writing the value a key holds is no change, commits clear the changes) and can list what it
/// holds, key by key with each value's type, so two saves can be compared. A commit costs nothing
/// however large the save has grown: the simulator commits after every frame, as the hosts do.
/// </summary>
public sealed class PlayerSave : IKeyValueStore
{
    /// <summary>A saved value: its type, and the value written out exactly (numbers in round-trip form).</summary>
    readonly record struct Saved(string Type, string Text);

    readonly SortedDictionary<string, Saved> _values = new(StringComparer.Ordinal);
    readonly Dictionary<string, long> _changedInCommit = new(StringComparer.Ordinal);
    long _commit;

    /// <summary>Every key with its value as "type value", in key order.</summary>
    public IReadOnlyDictionary<string, string> Contents => _values.ToDictionary(v => v.Key, v => v.Value.Type + " " + v.Value.Text, StringComparer.Ordinal);

    public bool HasKey(string key) => _values.ContainsKey(key);

    public Type? TypeOf(string key) => _values.TryGetValue(key, out var saved)
        ? saved.Type switch
        {
            "int" => typeof(int),
            "long" => typeof(long),
            "bool" => typeof(bool),
            "float" => typeof(float),
            "double" => typeof(double),
            _ => typeof(string),
        }
        : null;

    public int GetInt(string key, int fallback = 0) => Read(key, "int", fallback, t => int.Parse(t, CultureInfo.InvariantCulture));
    public long GetLong(string key, long fallback = 0) => Read(key, "long", fallback, t => long.Parse(t, CultureInfo.InvariantCulture));
    public bool GetBool(string key, bool fallback = false) => Read(key, "bool", fallback, t => t == "true");
    public float GetFloat(string key, float fallback = 0) => Read(key, "float", fallback, t => float.Parse(t, CultureInfo.InvariantCulture));
    public double GetDouble(string key, double fallback = 0) => Read(key, "double", fallback, t => double.Parse(t, CultureInfo.InvariantCulture));
    public string GetString(string key, string fallback = "") => Read(key, "string", fallback, t => t);

    public void SetInt(string key, int value) => Write(key, "int", value.ToString(CultureInfo.InvariantCulture));
    public void SetLong(string key, long value) => Write(key, "long", value.ToString(CultureInfo.InvariantCulture));
    public void SetBool(string key, bool value) => Write(key, "bool", value ? "true" : "false");
    // "R" keeps -0 and every bit of the number; each NaN is the usual NaN, as on disk.
    public void SetFloat(string key, float value) => Write(key, "float", value.ToString("R", CultureInfo.InvariantCulture));
    public void SetDouble(string key, double value) => Write(key, "double", value.ToString("R", CultureInfo.InvariantCulture));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Write(key, "string", value);
    }

    public int PendingCount { get; private set; }

    public void Commit()
    {
        if (PendingCount == 0) return;
        _commit++;
        PendingCount = 0;
    }

    /// <summary>The app closing does not end the save: it is there for the next start.</summary>
    public void Dispose()
    {
    }

    T Read<T>(string key, string type, T fallback, Func<string, T> parse) =>
        _values.TryGetValue(key, out var saved) && saved.Type == type ? parse(saved.Text) : fallback;

    void Write(string key, string type, string text)
    {
        ArgumentNullException.ThrowIfNull(key);
        var saved = new Saved(type, text);
        if (_values.TryGetValue(key, out var current) && current == saved) return;
        _values[key] = saved;
        if (_changedInCommit.TryGetValue(key, out var commit) && commit == _commit) return;
        _changedInCommit[key] = _commit;
        PendingCount++;
    }
}
