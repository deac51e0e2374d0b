using Raylib_cs;
using Wrenlow.Platform.Input;

namespace Wrenlow.Desktop.Hosting;

/// <summary>
/// Puts the window back as the player left it, switches it to and from borderless fullscreen on its key, and keeps
/// where the windowed window stands, so the placement saved at the end is the windowed one even when it ends fullscreen.
/// </summary>
sealed class WindowKeeper(string dataDir)
{
    // Plain fields rather than a placement a frame: following the window allocates nothing.
    int _width, _height, _x, _y;

    static bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Opens the window at <paramref name="kept"/>: its size fitted to the monitor, its place only where a monitor still shows it.</summary>
    public void Restore(WindowPlacement kept)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var size = StartSize.Within(new WindowSize(kept.Width, kept.Height), Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        Raylib.SetWindowSize(size.Width, size.Height);
        if (kept.IsOnAny(Monitors())) Raylib.SetWindowPosition(kept.X, kept.Y);
        Remember();
        if (kept.Fullscreen) Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>After each frame: the fullscreen key, and the windowed placement as it is now.</summary>
    public void Follow(InputState input)
    {
        if (input.GetKeyDown(Key.FullScreen))
        {
            if (!IsFullscreen) Remember();
            Raylib.ToggleBorderlessWindowed();
        }
        else if (!IsFullscreen) Remember();
    }

    /// <summary>Writes the placement for the next start; a placement that cannot be written costs only that.</summary>
    public void Keep()
    {
        if (!IsFullscreen) Remember();
        if (_width <= 0 || _height <= 0) return;
        try
        {
            new WindowPlacement(_width, _height, _x, _y, IsFullscreen).Save(dataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Platform.Diagnostics.Log.Info($"could not keep the window's placement in {dataDir}: {e.Message}");
        }
    }

    void Remember()
    {
        var at = Raylib.GetWindowPosition();
        (_width, _height, _x, _y) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), (int)at.X, (int)at.Y);
    }

    static IEnumerable<(int X, int Y, int Width, int Height)> Monitors()
    {
        for (var m = 0; m < Raylib.GetMonitorCount(); m++)
        {
            var at = Raylib.GetMonitorPosition(m);
            yield return ((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(m), Raylib.GetMonitorHeight(m));
        }
    }
}
