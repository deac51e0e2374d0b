using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using Wrenlow.Platform.Services.Notifications;

namespace Wrenlow.Desktop.Notifications;

/// <summary>
/// News on Windows: the window's taskbar button flashes until the window comes to the front, which is what
/// a click on it does. (A toast of its own would need the Windows App runtime beside the game.)
/// </summary>
[SupportedOSPlatform("windows")]
public sealed partial class TaskbarFlash(nint window, Func<bool> windowInBackground) : ISystemNotifier
{
    const uint Stop = 0, CaptionAndButton = 3, UntilInFront = 12;

    [StructLayout(LayoutKind.Sequential)]
    struct FlashInfo
    {
        public uint Size;
        public nint Window;
        public uint Flags;
        public uint Count;
        public uint Timeout;
    }

    public bool WindowInBackground => windowInBackground();

    public void Show(string title, string body) => Flash(CaptionAndButton | UntilInFront);

    public void Withdraw() => Flash(Stop);

    void Flash(uint flags)
    {
        var info = new FlashInfo { Size = (uint)Marshal.SizeOf<FlashInfo>(), Window = window, Flags = flags };
        FlashWindowEx(ref info);
    }

    [LibraryImport("user32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool FlashWindowEx(ref FlashInfo info);
}
