namespace Wrenlow.Platform.Storage;

/// <summary>
/// The player's save: typed values under plain string keys. Writes are buffered in memory and
/// reach the disk only through <see cref="Commit"/>, which the host calls at most once a frame and
/// at quit, so a frame never waits on the disk more than once.
/// A key is read back with the type it was written with, or as a number of another numeric type that
/// holds it exactly (an int 4242 read as a double is 4242, a double 3.0 read as an int is 3); reading it
/// as any other type, or reading a missing key, gives the fallback.
/// </summary>
public interface IKeyValueStore : IDisposable
{
    bool HasKey(string key);

    /// <summary>The type <paramref name="key"/> was last written with (int, long, bool, float, double or string), or null when it is missing.</summary>
    Type? TypeOf(string key);

    /// <summary>
    /// Whether <paramref name="key"/> holds a value that reads as <paramref name="type"/>: one of that type, or a number it
    /// holds exactly. A store that keeps every value as the type it was written with needs no more than its type.
    /// </summary>
    bool Holds(string key, Type type) => TypeOf(key) == type;

    int GetInt(string key, int fallback = 0);
    long GetLong(string key, long fallback = 0);
    bool GetBool(string key, bool fallback = false);
    float GetFloat(string key, float fallback = 0f);
    double GetDouble(string key, double fallback = 0d);
    string GetString(string key, string fallback = "");

    void SetInt(string key, int value);
    void SetLong(string key, long value);
    void SetBool(string key, bool value);
    void SetFloat(string key, float value);
    void SetDouble(string key, double value);
    void SetString(string key, string value);

    /// <summary>
    /// Number of keys written since the last commit. Several writes to one key count once, as only
    /// the last of them is kept; writing the value a key already holds is no change at all.
    /// </summary>
    int PendingCount { get; }

    /// <summary>
    /// Whether commits can reach the disk. False while the save could be read but not written (a full disk): the
    /// changes then wait in memory, and the player should hear that progress is not being kept.
    /// </summary>
    bool CanKeepProgress => true;

    /// <summary>
    /// Writes every buffered change in one transaction. Does nothing when nothing changed. A change
    /// that cannot be written stays buffered for the next commit; it is never thrown at the game.
    /// </summary>
    void Commit();
}
