using Raylib_cs;
using Wrenlow.Platform.Diagnostics;

namespace Wrenlow.Desktop.Hosting;

/// <summary>Writes the frame just drawn (still in the back buffer) as a PNG of the window's size, the right way up.</summary>
public static class ScreenCapture
{
    /// <summary>Call after the frame is drawn and before it is shown; true when the file was written.</summary>
    public static bool Write(string path)
    {
        Rlgl.DrawRenderBatchActive(); // the frame's last quads are still waiting in the batch
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder != null) Directory.CreateDirectory(folder);
        // Raylib reads the back buffer bottom row first and turns it the right way up itself.
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var written = Raylib.ExportImage(image, path);
            Log.Info(written ? $"captured the window ({image.Width}x{image.Height}) to {path}" : $"could not write the capture {path}");
            return written;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
