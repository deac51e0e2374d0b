namespace Wrenlow.Platform.Storage;

/// <summary>
/// One saved value with its type. Numbers are kept as their raw bits, so two values are equal only
/// when they would read back identically: 0.0 and -0.0 differ, and a NaN equals any NaN.
/// </summary>
/// <remarks>
/// Every NaN is kept as the usual NaN of its type (<see cref="float.NaN"/>, <see cref="double.NaN"/>):
/// the save file cannot hold a NaN's payload bits, and the in-memory store must not know more than
/// the file does.
/// </remarks>
internal readonly record struct StoredValue
{
    private StoredValue(ValueKind kind, long bits, string? text)
    {
        Kind = kind;
        Bits = bits;
        Text = text;
    }

    public ValueKind Kind { get; }

    /// <summary>The integer itself for int, long and bool (0 or 1); the IEEE bits for float and double.</summary>
    public long Bits { get; }

    /// <summary>The string of a string value; null for every other kind.</summary>
    public string? Text { get; }

    public static StoredValue Of(int value) => new(ValueKind.Int, value, null);
    public static StoredValue Of(long value) => new(ValueKind.Long, value, null);
    public static StoredValue Of(bool value) => new(ValueKind.Bool, value ? 1 : 0, null);
    public static StoredValue Of(float value) =>
        new(ValueKind.Float, BitConverter.SingleToInt32Bits(float.IsNaN(value) ? float.NaN : value), null);

    public static StoredValue Of(double value) =>
        new(ValueKind.Double, BitConverter.DoubleToInt64Bits(double.IsNaN(value) ? double.NaN : value), null);
    public static StoredValue Of(string value) => new(ValueKind.String, 0, value);

    public int AsInt => (int)Bits;
    public long AsLong => Bits;
    public bool AsBool => Bits != 0;
    public float AsFloat => BitConverter.Int32BitsToSingle((int)Bits);
    public double AsDouble => BitConverter.Int64BitsToDouble(Bits);
    public string AsString => Text!;

    /// <summary>The value as the object of its own type.</summary>
    public object Boxed => Kind switch
    {
        ValueKind.Int => AsInt,
        ValueKind.Long => AsLong,
        ValueKind.Bool => AsBool,
        ValueKind.Float => AsFloat,
        ValueKind.Double => AsDouble,
        _ => AsString,
    };
}
