using System.Globalization;
using Wrenlow.Platform.Storage;

namespace Wrenlow.Tests.Platform.Storage;

/// <summary>
/// One value type of the store, seen through its getter and setter, so one table of cases can
/// run over all six. <see cref="Zero"/> and <see cref="Fallback"/> differ in every type, so a
/// fallback can never be mistaken for a converted value.
/// </summary>
public sealed record StoreType(
    string Name,
    object Zero,
    object Fallback,
    Action<IKeyValueStore, string, object> Set,
    Func<IKeyValueStore, string, object, object> Get)
{
    public static readonly StoreType Int = new("int", 0, 7,
        (store, key, value) => store.SetInt(key, (int)value), (store, key, fallback) => store.GetInt(key, (int)fallback));

    public static readonly StoreType Long = new("long", 0L, 7L,
        (store, key, value) => store.SetLong(key, (long)value), (store, key, fallback) => store.GetLong(key, (long)fallback));

    public static readonly StoreType Bool = new("bool", false, true,
        (store, key, value) => store.SetBool(key, (bool)value), (store, key, fallback) => store.GetBool(key, (bool)fallback));

    public static readonly StoreType Float = new("float", 0f, 7.5f,
        (store, key, value) => store.SetFloat(key, (float)value), (store, key, fallback) => store.GetFloat(key, (float)fallback));

    public static readonly StoreType Double = new("double", 0d, 7.5d,
        (store, key, value) => store.SetDouble(key, (double)value), (store, key, fallback) => store.GetDouble(key, (double)fallback));

    public static readonly StoreType String = new("string", "", "fallback",
        (store, key, value) => store.SetString(key, (string)value), (store, key, fallback) => store.GetString(key, (string)fallback));

    public static readonly StoreType[] All = [Int, Long, Bool, Float, Double, String];

    public object Read(IKeyValueStore store, string key) => Get(store, key, Fallback);

    /// <summary>Equal as the store must keep them: floating-point values bit for bit.</summary>
    public static bool SameBits(object expected, object actual) => (expected, actual) switch
    {
        (double e, double a) => BitConverter.DoubleToInt64Bits(e) == BitConverter.DoubleToInt64Bits(a),
        (float e, float a) => BitConverter.SingleToInt32Bits(e) == BitConverter.SingleToInt32Bits(a),
        _ => Equals(expected, actual),
    };

    public static string Show(object value) => value switch
    {
        double d => d.ToString("R", CultureInfo.InvariantCulture) + $" (0x{BitConverter.DoubleToInt64Bits(d):X16})",
        float f => f.ToString("R", CultureInfo.InvariantCulture) + $" (0x{BitConverter.SingleToInt32Bits(f):X8})",
        string s => s.Length > 40 ? $"\"{s[..40]}…\" ({s.Length} chars)" : $"\"{s}\"",
        _ => Convert.ToString(value, CultureInfo.InvariantCulture)!,
    };

    public override string ToString() => Name;
}

/// <summary>A value of one store type, as a row of a table of cases.</summary>
public sealed record TypedValue(StoreType Type, object Value)
{
    public override string ToString() => $"{Type} {StoreType.Show(Value)}";
}
