namespace Wrenlow.Platform.Storage;

/// <summary>
/// The type a value was saved with. The numbers are written into every save file next to the
/// value, so a number once given is never reused or renumbered.
/// </summary>
internal enum ValueKind
{
    Int = 1,
    Long = 2,
    Bool = 3,
    Float = 4,
    Double = 5,
    String = 6,
}

internal static class ValueKindTypes
{
    public static Type ClrType(this ValueKind kind) => kind switch
    {
        ValueKind.Int => typeof(int),
        ValueKind.Long => typeof(long),
        ValueKind.Bool => typeof(bool),
        ValueKind.Float => typeof(float),
        ValueKind.Double => typeof(double),
        ValueKind.String => typeof(string),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "not a kind of saved value"),
    };

    /// <summary>The kind of saved value of <paramref name="type"/>, or null for a type the save does not keep.</summary>
    public static ValueKind? Of(Type type) =>
        type == typeof(int) ? ValueKind.Int
        : type == typeof(long) ? ValueKind.Long
        : type == typeof(bool) ? ValueKind.Bool
        : type == typeof(float) ? ValueKind.Float
        : type == typeof(double) ? ValueKind.Double
        : type == typeof(string) ? ValueKind.String
        : null;
}
