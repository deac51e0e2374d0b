using Wrenlow.Platform.Services;
using Wrenlow.Platform.Storage;

namespace Wrenlow.Desktop.Hosting;

/// <summary>
/// Turns the pixels read back from the GPU into a photo on disk: 24-bit RGB, top row first, as a
/// PNG. Meant for a worker thread: it touches nothing of the window or the game.
/// </summary>
public static class PhotoFile
{
    /// <summary>The picture the right way up without its alpha (translucent drawing leaves a GPU's alpha meaningless in a photo).</summary>
    /// <param name="rows">How the rows come: a texture read back from the GPU starts at the bottom; the window as Raylib reads it, at the top.</param>
    public static byte[] ToRgb(ReadOnlySpan<byte> rgba, int width, int height, PixelRows rows = PixelRows.BottomFirst)
    {
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"{width} × {height} RGBA pixels take {width * height * 4} bytes, not {rgba.Length}", nameof(rgba));
        var rgb = new byte[width * height * 3];
        for (var row = 0; row < height; row++)
        {
            var from = rgba.Slice((rows == PixelRows.BottomFirst ? height - 1 - row : row) * width * 4, width * 4);
            var to = rgb.AsSpan(row * width * 3, width * 3);
            for (var x = 0; x < width; x++)
            {
                to[x * 3] = from[x * 4];
                to[x * 3 + 1] = from[x * 4 + 1];
                to[x * 3 + 2] = from[x * 4 + 2];
            }
        }
        return rgb;
    }

    /// <summary>
    /// Writes the photo to <paramref name="path"/> through a temporary file beside it that is then
    /// renamed into place, so a photo under its own name is always whole (the player's picture
    /// viewer may be watching the folder). Null once it is there, else why not; the caller logs it
    /// (on the main thread, where the log's listeners live).
    /// </summary>
    public static string? Write(string path, int width, int height, byte[] rgba, PixelRows rows = PixelRows.BottomFirst)
    {
        var png = PngWriter.EncodeRgb(width, height, ToRgb(rgba, width, height, rows));
        string? temporary = null;
        try
        {
            temporary = TemporaryPathFor(path);
            OwnerOnlyFiles.WriteAllBytes(temporary, png);
            File.Move(temporary, path, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            if (temporary != null) Forget(temporary);
            return e.Message;
        }
    }

    /// <summary>Hidden and unique, so two photos under one name never share it and a picture viewer does not list it.</summary>
    static string TemporaryPathFor(string path) =>
        Path.Combine(Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".", $".{Path.GetFileName(path)}.{Guid.NewGuid():N}.partial");

    /// <summary>An unfinished photo that cannot even be removed is left as it is: hidden, it harms nothing, and the photo's own failure is what gets reported.</summary>
    static void Forget(string temporary)
    {
        try
        {
            File.Delete(temporary);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}

/// <summary>Which row of a picture's pixels comes first.</summary>
public enum PixelRows
{
    BottomFirst,
    TopFirst,
}
