using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Wrenlow.Desktop.Tests.Text;

/// <summary>
/// A private Xvfb display for the window tests of this process when the machine has no display of
/// its own (CI, a server), so those tests run under a plain `dotnet test` instead of skipping.
/// </summary>
sealed partial class VirtualDisplay : IDisposable
{
    readonly Process _server;

    VirtualDisplay(Process server, string name)
    {
        _server = server;
        Name = name;
    }

    public string Name { get; }

    /// <summary>Starts Xvfb on a free display number and points this process at it; null when Xvfb is not installed or does not come up.</summary>
    public static VirtualDisplay? Start()
    {
        var xvfb = FindOnPath("Xvfb");
        if (xvfb == null || !OperatingSystem.IsLinux()) return null;
        for (var number = 90; number < 130; number++)
        {
            if (File.Exists($"/tmp/.X{number}-lock")) continue;
            var start = new ProcessStartInfo(xvfb, [":" + number, "-screen", "0", "640x480x24", "-nolisten", "tcp"])
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
                UseShellExecute = false,
            };
            var server = Process.Start(start);
            if (server == null) return null;
            var socket = $"/tmp/.X11-unix/X{number}";
            for (var wait = 0; wait < 50 && !File.Exists(socket) && !server.HasExited; wait++) Thread.Sleep(100);
            if (server.HasExited || !File.Exists(socket))
            {
                if (!server.HasExited) server.Kill();
                server.Dispose();
                continue;
            }
            // The window library reads the display from the native environment, not .NET's copy of it.
            setenv("DISPLAY", ":" + number, 1);
            Environment.SetEnvironmentVariable("DISPLAY", ":" + number);
            return new VirtualDisplay(server, ":" + number);
        }
        return null;
    }

    public void Dispose()
    {
        if (!_server.HasExited) _server.Kill();
        _server.Dispose();
        unsetenv("DISPLAY");
        Environment.SetEnvironmentVariable("DISPLAY", null);
    }

    static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':')
            .Select(dir => Path.Combine(dir, program))
            .FirstOrDefault(File.Exists);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int unsetenv(string name);
}
