using Raylib_cs;
using Wrenlow.Platform.Diagnostics;
using Wrenlow.Platform.Storage;

namespace Wrenlow.Desktop.Hosting;

/// <summary>Writes the frame just drawn (still in the back buffer) as a PNG of the window's size, or of a part of it, the right way up.</summary>
public static class ScreenCapture
{
    /// <summary>Call after the frame is drawn and before it is shown; true when the file was written. A path that cannot
    /// be written is one log line, never the end of the game: the run still quits the way it would have.</summary>
    public static bool Write(string path)
    {
        Rlgl.DrawRenderBatchActive(); // the frame's last quads are still waiting in the batch
        if (MakeFolderFor(path) is { } failure)
        {
            Log.Info(FailureLine(path, failure));
            return false;
        }
        // Raylib reads the back buffer bottom row first and turns it the right way up itself.
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var written = Raylib.ExportImage(image, path);
            if (written) OwnerOnlyFiles.MatchFolder(path);
            Log.Info(written ? SuccessLine(path, image.Width, image.Height) : $"could not write the capture {path}");
            return written;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// Reads the frame just drawn back from the window, for a worker to write with <see cref="PhotoFile.Write"/>
    /// (rows top first); call after the frame is drawn and before it is shown. Only <paramref name="part"/>
    /// (window pixels: left, top, width, height) is kept. Null, and why, when its file's folder cannot be made.
    /// </summary>
    public static unsafe (byte[] Rgba, int Width, int Height)? ReadBack(string path, (int X, int Y, int Width, int Height) part, out string? failure)
    {
        Rlgl.DrawRenderBatchActive();
        failure = MakeFolderFor(path);
        if (failure != null) return null;
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (part != (0, 0, image.Width, image.Height)) Raylib.ImageCrop(ref image, new Rectangle(part.X, part.Y, part.Width, part.Height));
            var rgba = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
            return (rgba, image.Width, image.Height);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>What the log says of a capture written.</summary>
    public static string SuccessLine(string path, int width, int height, string what = "the window") => $"captured {what} ({width}x{height}) to {path}";

    /// <summary>What the log says of a capture not written, and why.</summary>
    public static string FailureLine(string path, string why) => $"could not write the capture {path}: {why}";

    static string? MakeFolderFor(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder != null) OwnerOnlyFiles.CreateFolderLikeItsParent(folder);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
    }
}
