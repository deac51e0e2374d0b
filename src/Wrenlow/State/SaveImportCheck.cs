namespace Wrenlow.State;

/// <summary>
/// What a save brought in from elsewhere must be before the game takes it in place of the player's own: it holds
/// the keys every save of the game holds, each of the type the game writes, and every value lies within what the
/// game would have written (<see cref="SaveFields"/>). The load mends such values one by one; a whole save that
/// needs mending is better refused while the player's own is still there.
/// </summary>
static class SaveImportCheck
{
    static readonly SaveField[] InEverySave = [.. SaveFields.All.Where(field => field.IsInEverySave)];

    /// <summary>Why <paramref name="values"/> cannot be taken as the save, or null when they can.</summary>
    public static string? Problem(IReadOnlyDictionary<string, object> values)
    {
        foreach (var field in InEverySave)
        {
            if (!values.TryGetValue(field.Key, out var value)) return $"it has no \"{field.Key}\", which every save of the game holds";
            if (value.GetType() != field.Type) return $"\"{field.Key}\" holds a {value.GetType().Name} where a {field.Type.Name} belongs";
        }
        foreach (var (key, value) in values.OrderBy(row => row.Key, StringComparer.Ordinal))
        {
            if (SaveFields.Of(key)?.Range is { } range && range.Excludes(value)) return $"\"{key}\" holds {SaveRange.Shown(value)}, outside what it may hold";
        }
        return null;
    }
}
