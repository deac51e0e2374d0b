/*
 * Chooses the store's setter and getter once for each T and keeps them as typed delegates, so
 * generic code can call Write and Read without testing the type or boxing the value each time.
 */
using Wrenlow.Platform.Storage;

namespace Wrenlow.State;

/// <summary>How a value of type <typeparamref name="T"/> goes into the save and back: the save keeps six types.</summary>
static class StoredType<T>
{
    public static readonly Action<IKeyValueStore, string, T> Write;
    public static readonly Func<IKeyValueStore, string, T, T> Read;

    /// <summary>
    /// Types are matched exactly, so an enum or a nullable int ends in the throw, which callers
    /// receive wrapped in a TypeInitializationException on every use of that T.
    /// </summary>
    static StoredType()
    {
        object write, read;
        if (typeof(T) == typeof(int))
            (write, read) = (Pair<int>((s, k, v) => s.SetInt(k, v), (s, k, v) => s.GetInt(k, v)));
        else if (typeof(T) == typeof(long))
            (write, read) = (Pair<long>((s, k, v) => s.SetLong(k, v), (s, k, v) => s.GetLong(k, v)));
        else if (typeof(T) == typeof(bool))
            (write, read) = (Pair<bool>((s, k, v) => s.SetBool(k, v), (s, k, v) => s.GetBool(k, v)));
        else if (typeof(T) == typeof(float))
            (write, read) = (Pair<float>((s, k, v) => s.SetFloat(k, v), (s, k, v) => s.GetFloat(k, v)));
        else if (typeof(T) == typeof(double))
            (write, read) = (Pair<double>((s, k, v) => s.SetDouble(k, v), (s, k, v) => s.GetDouble(k, v)));
        else if (typeof(T) == typeof(string))
            (write, read) = (Pair<string>((s, k, v) => s.SetString(k, v), (s, k, v) => s.GetString(k, v)));
        else
            throw new NotSupportedException($"the save keeps int, long, bool, float, double and string values, not {typeof(T).Name}");
        // The compiler cannot equate T with a branch's type, hence the detour through object. A
        // branch whose Pair type differs from its test would compile but fail at this cast.
        Write = (Action<IKeyValueStore, string, T>)write;
        Read = (Func<IKeyValueStore, string, T, T>)read;
    }

    static (object, object) Pair<TValue>(Action<IKeyValueStore, string, TValue> write, Func<IKeyValueStore, string, TValue, TValue> read) => (write, read);
}
