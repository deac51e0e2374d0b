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

    /// <summary>Starts Xvfb on a display number it picks itself and points this process at it; null when Xvfb is not installed or does not come up.</summary>
    public static VirtualDisplay? Start()
    {
        var xvfb = FindOnPath("Xvfb");
        if (xvfb == null || !OperatingSystem.IsLinux()) return null;
        // With -displayfd the server finds a free number itself and writes it only once it accepts
        // clients: no race with other servers starting beside us, and no trust in a socket file
        // a killed server may have left behind.
        var start = new ProcessStartInfo(xvfb, ["-displayfd", "1", "-screen", "0", "640x480x24", "-nolisten", "tcp"])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        var server = Process.Start(start);
        if (server == null) return null;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var announced = server.StandardOutput.ReadLineAsync();
        if (!announced.Wait(TimeSpan.FromSeconds(10)) || !int.TryParse(announced.Result, out var number))
        {
            if (!server.HasExited) server.Kill();
            server.Dispose();
            return null;
        }
        // The window library reads the display from the native environment, not .NET's copy of it.
        setenv("DISPLAY", ":" + number, 1);
        Environment.SetEnvironmentVariable("DISPLAY", ":" + number);
        return new VirtualDisplay(server, ":" + number);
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
