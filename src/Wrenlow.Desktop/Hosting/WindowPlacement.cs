using System.Text.Json;
using System.Text.Json.Serialization;
using Wrenlow.Platform.Diagnostics;
using Wrenlow.Platform.Files;
using Wrenlow.Platform.Storage;

namespace Wrenlow.Desktop.Hosting;

/// <summary>
/// The window as the player left it: its size and place while windowed, and whether it was fullscreen. Kept in
/// "window.json" of the data folder, so the next start opens the window where it was.
/// </summary>
public sealed record WindowPlacement(int Width, int Height, int X, int Y, bool Fullscreen)
{
    public const string FileName = "window.json";

    /// <summary>Far more than a placement takes: anything larger is not one.</summary>
    const int LargestFile = 64 * 1024;

    /// <summary>The placement kept in <paramref name="dataDir"/>; null when none is kept or the file is not one (the window then opens as on a first start).
    /// Something other than a plain file in its place (a FIFO, a device) is one log line, never a wait.</summary>
    public static WindowPlacement? Load(string dataDir)
    {
        try
        {
            var kept = JsonSerializer.Deserialize(RegularFile.ReadAllBytes(Path.Combine(dataDir, FileName), LargestFile), WindowPlacementJson.Default.WindowPlacement);
            return kept is { Width: > 0, Height: > 0 } ? kept : null;
        }
        catch (NotARegularFileException refused)
        {
            Log.Info($"the window's placement {Path.Combine(dataDir, FileName)} is not read: {refused.Message}; the window opens as on a first start");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            return null;
        }
    }

    /// <summary>Written beside the kept placement and renamed over it, so a full disk leaves the last placement whole.</summary>
    public void Save(string dataDir)
    {
        var path = Path.Combine(dataDir, FileName);
        var written = path + ".partial";
        try
        {
            OwnerOnlyFiles.WriteAllBytes(written, JsonSerializer.SerializeToUtf8Bytes(this, WindowPlacementJson.Default.WindowPlacement));
            File.Move(written, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try
            {
                File.Delete(written);
            }
            catch (Exception gone) when (gone is IOException or UnauthorizedAccessException)
            {
                // Left behind, it harms nothing: the next placement is written over it.
            }
            throw;
        }
    }

    /// <summary>Whether the window's title corner lies on one of <paramref name="monitors"/>: a monitor since unplugged must not hide it.</summary>
    public bool IsOnAny(IEnumerable<(int X, int Y, int Width, int Height)> monitors) =>
        monitors.Any(m => X >= m.X && Y >= m.Y && X < m.X + m.Width && Y < m.Y + m.Height);
}

/// <summary>The placement's JSON, written at build time so a trimmed game keeps what it needs.</summary>
[JsonSerializable(typeof(WindowPlacement))]
internal sealed partial class WindowPlacementJson : JsonSerializerContext;
