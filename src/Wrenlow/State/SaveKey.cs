namespace Wrenlow;

/// <summary>
/// The save keys with an index ("unitlv" + 7 → "unitlv7"), each made once: the garden saves a
/// bird after every feeding, and the keys need not be built anew each time.
/// </summary>
public static class SaveKey
{
    static readonly Dictionary<string, List<string>> Made = new(StringComparer.Ordinal);

    public static string Of(string prefix, int index)
    {
        if (index < 0) return prefix + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (!Made.TryGetValue(prefix, out var keys)) Made[prefix] = keys = new List<string>();
        while (keys.Count <= index) keys.Add(prefix + keys.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return keys[index];
    }
}
