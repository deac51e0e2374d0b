using Raylib_cs;
using Wrenlow.Platform.Services;

namespace Wrenlow.Desktop.Hosting;

/// <summary>The clipboard of the desktop the window is on, through the window library (which must have its window open).</summary>
public sealed class WindowClipboard : IClipboard
{
    public void SetText(string text) => Raylib.SetClipboardText(text);
}
