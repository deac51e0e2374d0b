using System.Text.Json;
using Wrenlow.Platform.Resources;

namespace Wrenlow.State;

/// <summary>Reads the game's text resources (line lists and JSON objects); whatever is missing or malformed
/// becomes a <see cref="ResourceFault"/> naming the path.</summary>
public static class ResourceReader
{
    /// <summary>The text split at every line feed: empty pieces stay, and so does a carriage return before a line feed.</summary>
    public static List<string> Lines(ResourceLoader resources, string path) => [.. Text(resources, path).Split('\n')];

    public static ResourceObject Object(ResourceLoader resources, string path)
    {
        JsonElement root;
        try
        {
            using var doc = JsonDocument.Parse(Text(resources, path));
            root = doc.RootElement.Clone();
        }
        catch (JsonException e)
        {
            throw new ResourceFault(path, $"not valid JSON ({e.Message})", e);
        }
        return root.ValueKind == JsonValueKind.Object ? new ResourceObject(path, root) : throw new ResourceFault(path, "not a JSON object");
    }

    static string Text(ResourceLoader resources, string path) => resources.LoadText(path) ?? throw new ResourceFault(path, "missing");
}

/// <summary>One JSON object of a resource file, read key by key.</summary>
public sealed class ResourceObject(string path, JsonElement root)
{
    public string Path => path;

    /// <summary>A whole number that fits 32 bits.</summary>
    public int Int(string key) =>
        Value(key).TryGetInt32(out var value) ? value : throw new ResourceFault(path, $"\"{key}\" is not a 32-bit whole number");

    public string String(string key) => StringOr(key, null) ?? throw new ResourceFault(path, $"\"{key}\" is missing");

    /// <summary>The string under <paramref name="key"/>, or <paramref name="missing"/> when there is no such key; any other kind of value is a fault.</summary>
    public string? StringOr(string key, string? missing)
    {
        if (!root.TryGetProperty(key, out var value)) return missing;
        return value.ValueKind == JsonValueKind.String ? value.GetString()! : throw new ResourceFault(path, $"\"{key}\" is not a string");
    }

    JsonElement Value(string key)
    {
        if (!root.TryGetProperty(key, out var value)) throw new ResourceFault(path, $"\"{key}\" is missing");
        return value.ValueKind == JsonValueKind.Number ? value : throw new ResourceFault(path, $"\"{key}\" is not a number");
    }
}
