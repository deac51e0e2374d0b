namespace Wrenlow;

/// <summary>
/// What a save brought in from elsewhere must be before the game takes it in place of the player's own: it holds
/// the keys every save of the game holds, each of the type the game writes, and every value lies within what the
/// game would have written (<see cref="SaveRanges"/>). The load mends such values one by one; a whole save that
/// needs mending is better refused while the player's own is still there.
/// </summary>
static class SaveImportCheck
{
    static readonly (string Key, Type Type)[] Essentials =
    [
        ("totalgold", typeof(double)),
        ("totalcash", typeof(double)),
        ("totallike", typeof(double)),
        ("likestate", typeof(int)),
    ];

    /// <summary>Why <paramref name="values"/> cannot be taken as the save, or null when they can.</summary>
    public static string? Problem(IReadOnlyDictionary<string, object> values)
    {
        foreach (var (key, type) in Essentials)
        {
            if (!values.TryGetValue(key, out var value)) return $"it has no \"{key}\", which every save of the game holds";
            if (value.GetType() != type) return $"\"{key}\" holds a {value.GetType().Name} where a {type.Name} belongs";
        }
        foreach (var (key, value) in values.OrderBy(row => row.Key, StringComparer.Ordinal))
        {
            if (IsOutside(key, value)) return $"\"{key}\" holds {SaveRanges.Shown(value)}, outside what it may hold";
        }
        return null;
    }

    static bool IsOutside(string key, object value) => value switch
    {
        int i => SaveRanges.Mend(key, i, i, out _),
        long l => SaveRanges.Mend(key, l, l, out _),
        float f => SaveRanges.Mend(key, f, f, out _),
        double d => SaveRanges.Mend(key, d, d, out _),
        _ => false,
    };
}
