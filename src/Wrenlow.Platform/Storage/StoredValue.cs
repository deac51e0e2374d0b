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

    /// <summary>
    /// This value as a value of <paramref name="kind"/>: itself when it is of that kind, else a number that the
    /// other numeric type holds exactly (4242 saved as an int reads as the double 4242, the double 3.0 as the
    /// int 3, but 2.5 is no int and 2^40 no int either). Bools and strings are only themselves.
    /// </summary>
    public bool TryAs(ValueKind kind, out StoredValue converted)
    {
        StoredValue? found = (Kind, kind) switch
        {
            _ when kind == Kind => this,
            (ValueKind.Int or ValueKind.Long, ValueKind.Int) when Bits is >= int.MinValue and <= int.MaxValue => Of((int)Bits),
            (ValueKind.Int or ValueKind.Long, ValueKind.Long) => Of(Bits),
            (ValueKind.Int or ValueKind.Long, ValueKind.Double) when Math.Abs(Bits) <= 1L << 53 => Of((double)Bits),
            (ValueKind.Int or ValueKind.Long, ValueKind.Float) when Math.Abs(Bits) <= 1L << 24 => Of((float)Bits),
            (ValueKind.Float or ValueKind.Double, ValueKind.Int) when IsWhole(int.MinValue, -(double)int.MinValue) => Of((int)Real),
            (ValueKind.Float or ValueKind.Double, ValueKind.Long) when IsWhole(long.MinValue, -(double)long.MinValue) => Of((long)Real),
            (ValueKind.Float, ValueKind.Double) => Of((double)AsFloat),
            (ValueKind.Double, ValueKind.Float) when double.IsNaN(AsDouble) || (double)(float)AsDouble == AsDouble => Of((float)AsDouble),
            _ => null,
        };
        converted = found.GetValueOrDefault();
        return found.HasValue;
    }

    /// <summary>A float or a double as the real number it is.</summary>
    private double Real => Kind == ValueKind.Float ? AsFloat : AsDouble;

    /// <summary>Whether the real is a whole number at least <paramref name="min"/> and below <paramref name="end"/>.</summary>
    private bool IsWhole(double min, double end) => Real >= min && Real < end && Math.Floor(Real) == Real;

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
