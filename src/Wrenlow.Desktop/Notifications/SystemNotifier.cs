using Raylib_cs;
using Tmds.DBus.Protocol;
using Wrenlow.Desktop.Hosting;
using Wrenlow.Platform.Resources;
using Wrenlow.Platform.Services.Notifications;

namespace Wrenlow.Desktop.Notifications;

/// <summary>The way this system has of telling the player of news while the window is in the background.</summary>
public static class SystemNotifier
{
    /// <summary>The name the menu entry of an installed game goes by, which a notification service shows it under.</summary>
    public const string DesktopEntry = "org.wrenlow.Wrenlow";

    /// <summary>The notifier of the open window, or null on a system without one.</summary>
    public static unsafe ISystemNotifier? For(ResourceLoader resources, Func<bool> windowInBackground, WindowSummons summons)
    {
        if (OperatingSystem.IsWindows()) return new TaskbarFlash((nint)Raylib.GetWindowHandle(), windowInBackground);
        if (!OperatingSystem.IsLinux()) return null;
        var icon = resources.Locate(WindowIcon.PathOf(128), [".png"]) ?? "";
        return new FreedesktopNotifier(DBusAddress.Session, windowInBackground, summons.Summon, "Wrenlow", icon, DesktopEntry);
    }
}
