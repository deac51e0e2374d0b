using Raylib_cs;
using Wrenlow.Platform.Diagnostics;
using Wrenlow.Platform.Storage;

namespace Wrenlow.Desktop.Hosting;

/// <summary>Writes the frame just drawn (still in the back buffer) as a PNG of the window's size, or of a part of it, the right way up.</summary>
public static class ScreenCapture
{
    /// <summary>Call after the frame is drawn and before it is shown; true when the file was written. A path that cannot
    /// be written is one log line, never the end of the game: the run still quits the way it would have.
    /// With <paramref name="part"/> (window pixels: left, top, width, height) only that part is written.</summary>
    public static bool Write(string path, (int X, int Y, int Width, int Height)? part = null)
    {
        Rlgl.DrawRenderBatchActive(); // the frame's last quads are still waiting in the batch
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder != null) OwnerOnlyFiles.CreateFolderLikeItsParent(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Info($"could not write the capture {path}: {e.Message}");
            return false;
        }
        // Raylib reads the back buffer bottom row first and turns it the right way up itself.
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var what = "the window";
            if (part is { } crop && crop != (0, 0, image.Width, image.Height))
            {
                Raylib.ImageCrop(ref image, new Rectangle(crop.X, crop.Y, crop.Width, crop.Height));
                what = "the game screen";
            }
            var written = Raylib.ExportImage(image, path);
            if (written) OwnerOnlyFiles.MatchFolder(path);
            Log.Info(written ? $"captured {what} ({image.Width}x{image.Height}) to {path}" : $"could not write the capture {path}");
            return written;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
