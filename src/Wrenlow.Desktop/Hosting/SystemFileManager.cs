using System.ComponentModel;
using System.Diagnostics;
using Wrenlow.Platform.Diagnostics;
using Wrenlow.Platform.Services;

namespace Wrenlow.Desktop.Hosting;

/// <summary>
/// The computer's file manager on a folder: on Windows the shell's own handler of folders (Explorer, or the
/// one the player chose), elsewhere <c>xdg-open</c>, which hands the folder to the desktop's file manager.
/// It is started and left to itself, so no frame waits on it; a machine without one gets a line in the log.
/// </summary>
/// <param name="opener">The program that opens a folder where the shell does not (its name is looked for on the PATH).</param>
public sealed class SystemFileManager(string opener = "xdg-open") : IFileManager
{
    bool _saidMissing;

    public void Show(string folder)
    {
        // The folder is one argument of its own: no shell reads it, so no name in it can run anything.
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo(folder) { UseShellExecute = true }
            : new ProcessStartInfo(opener) { ArgumentList = { folder }, UseShellExecute = false };
        try
        {
            using var started = Process.Start(start);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or FileNotFoundException)
        {
            if (_saidMissing) return;
            _saidMissing = true;
            Log.Info($"no file manager to open {folder} ({(OperatingSystem.IsWindows() ? "the shell" : opener)}: {e.Message}); the shared files are there");
        }
    }
}
