using System.Text.Json;
using System.Text.Json.Serialization;
using Wrenlow.Platform.Storage;

namespace Wrenlow.Desktop.Hosting;

/// <summary>
/// The window as the player left it: its size and place while windowed, and whether it was fullscreen. Kept in
/// "window.json" of the data folder, so the next start opens the window where it was.
/// </summary>
public sealed record WindowPlacement(int Width, int Height, int X, int Y, bool Fullscreen)
{
    public const string FileName = "window.json";

    /// <summary>The placement kept in <paramref name="dataDir"/>; null when none is kept or the file is not one (the window then opens as on a first start).</summary>
    public static WindowPlacement? Load(string dataDir)
    {
        try
        {
            var kept = JsonSerializer.Deserialize(File.ReadAllText(Path.Combine(dataDir, FileName)), WindowPlacementJson.Default.WindowPlacement);
            return kept is { Width: > 0, Height: > 0 } ? kept : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            return null;
        }
    }

    public void Save(string dataDir) =>
        OwnerOnlyFiles.WriteAllBytes(Path.Combine(dataDir, FileName), JsonSerializer.SerializeToUtf8Bytes(this, WindowPlacementJson.Default.WindowPlacement));

    /// <summary>Whether the window's title corner lies on one of <paramref name="monitors"/>: a monitor since unplugged must not hide it.</summary>
    public bool IsOnAny(IEnumerable<(int X, int Y, int Width, int Height)> monitors) =>
        monitors.Any(m => X >= m.X && Y >= m.Y && X < m.X + m.Width && Y < m.Y + m.Height);
}

/// <summary>The placement's JSON, written at build time so a trimmed game keeps what it needs.</summary>
[JsonSerializable(typeof(WindowPlacement))]
internal sealed partial class WindowPlacementJson : JsonSerializerContext;
