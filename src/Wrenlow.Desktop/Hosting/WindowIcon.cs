using Raylib_cs;
using Wrenlow.Platform.Diagnostics;
using Wrenlow.Platform.Resources;

namespace Wrenlow.Desktop.Hosting;

/// <summary>
/// Gives the window the game's own icon (the wren badge the forge draws) for the title bar, the
/// taskbar and Alt+Tab. The window system picks the size it shows from those given, so each is
/// drawn for its size rather than scaled by the system.
/// </summary>
public static class WindowIcon
{
    /// <summary>The sizes handed to the window: a title bar's 16 to 32 up to a switcher's 256.</summary>
    static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256];

    static readonly string[] PngOnly = [".png"];

    /// <summary>The resource path of the icon at one size, e.g. "icon/wrenlow-32".</summary>
    public static string PathOf(int size) => $"icon/wrenlow-{size}";

    /// <summary>Sets the icon of the open window; a missing icon file is left out, with one log line.</summary>
    public static unsafe void Set(ResourceLoader resources)
    {
        var images = new List<Image>();
        foreach (var size in Sizes)
        {
            if (resources.Locate(PathOf(size), PngOnly) is not { } file)
            {
                Log.Info($"{Path.Combine(resources.Root, PathOf(size))}.png: the window icon is missing; the window goes without that size");
                continue;
            }
            var image = Raylib.LoadImage(file);
            if (image.Width == 0) continue;
            // The window system takes plain 8-bit RGBA pixels.
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            images.Add(image);
        }
        if (images.Count == 0) return;
        var array = images.ToArray();
        fixed (Image* first = array) Raylib.SetWindowIcons(first, array.Length);
        // The window system has copied the pixels.
        foreach (var image in array) Raylib.UnloadImage(image);
    }
}
