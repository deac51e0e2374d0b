using System.Diagnostics;
using System.Text;

namespace Wrenlow.Desktop.Tests.Host;

/// <summary>
/// A desktop of a test's own: a virtual screen (xvfb-run) with a session bus of its own (dbus-run-session) that
/// every program the test starts on it shares, so two games can see each other's windows and a notification
/// service can speak to the game. Nothing in it writes into the real home: its programs get a home folder of the
/// test's. Disposing ends every program started on it, then the desktop itself.
/// </summary>
internal sealed class PrivateDesktop : IDisposable
{
    static readonly string[] Needed = ["xvfb-run", "dbus-run-session", "dbus-monitor", "dunst", "dunstctl", "xdotool", "xwininfo"];

    readonly Process _desk;
    readonly List<Process> _started = [];
    readonly Dictionary<string, string> _environment;

    /// <summary>The address of the desktop's session bus.</summary>
    public string BusAddress => _environment["DBUS_SESSION_BUS_ADDRESS"];

    /// <summary>Why a desktop cannot be had here, or null when it can.</summary>
    public static string? WhyNone =>
        Needed.FirstOrDefault(tool => OnPath(tool) == null) is { } missing
            ? $"{missing} is not installed (apt-get install xvfb dbus dunst xdotool x11-utils)"
            : null;

    public PrivateDesktop(string home)
    {
        Directory.CreateDirectory(home);
        var start = new ProcessStartInfo(OnPath("xvfb-run")!) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in (string[])["-a", "-s", "-screen 0 1280x1024x24 -noreset", "dbus-run-session", "--", "sh", "-c",
                     "echo \"$DISPLAY|$XAUTHORITY|$DBUS_SESSION_BUS_ADDRESS\"; exec sleep 600"])
            start.ArgumentList.Add(a);
        _desk = Process.Start(start)!;
        _desk.ErrorDataReceived += (_, _) => { }; // dbus-daemon's complaints about its fd limit
        _desk.BeginErrorReadLine();
        var line = _desk.StandardOutput.ReadLine() ?? throw new InvalidOperationException("the private desktop did not start");
        var parts = line.Split('|');
        _environment = new Dictionary<string, string>
        {
            ["DISPLAY"] = parts[0], ["XAUTHORITY"] = parts[1], ["DBUS_SESSION_BUS_ADDRESS"] = parts[2],
            ["HOME"] = home, ["XDG_CONFIG_HOME"] = Path.Combine(home, ".config"), ["XDG_DATA_HOME"] = Path.Combine(home, ".local", "share"),
            ["LANG"] = "C.UTF-8",
        };
    }

    /// <summary>A program on this desktop that the test reads as it goes; it ends with the desktop at the latest.</summary>
    public Watched Start(string program, params string[] args)
    {
        var start = StartInfo(program, args);
        var process = Process.Start(start)!;
        _started.Add(process);
        return new Watched(process);
    }

    /// <summary>The game on this desktop.</summary>
    public Watched StartGame(params string[] args) => Start("dotnet", [DesktopProcess.Executable, .. args]);

    /// <summary>Runs a program on this desktop to its end: its exit code and what it printed.</summary>
    public DesktopProcess.Outcome Run(string program, params string[] args)
    {
        using var process = Process.Start(StartInfo(program, args))!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(120)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{program} did not end within 120 s");
        }
        return new DesktopProcess.Outcome(process.ExitCode, output.Result, error.Result);
    }

    ProcessStartInfo StartInfo(string program, string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANGUAGE", "WAYLAND_DISPLAY" }) start.Environment.Remove(name);
        foreach (var (name, value) in _environment) start.Environment[name] = value;
        return start;
    }

    /// <summary>The window that has the keyboard's focus, as X names it.</summary>
    public string FocusedWindow() => Run("xdotool", "getwindowfocus").StandardOutput.Trim();

    /// <summary>The game's window: the one of that title shown by the process <paramref name="game"/>.</summary>
    public string GameWindow(Watched game) =>
        Eventually(() => Run("xdotool", "search", "--pid", game.Process.Id.ToString(), "--name", "^Wrenlow$").StandardOutput.Split('\n')[0].Trim() is { Length: > 0 } id ? id : null,
            "the game's window did not appear");

    /// <summary>Takes the focus from every window, as clicking another program would.</summary>
    public void FocusNothing()
    {
        var root = Run("xwininfo", "-root").StandardOutput.Split('\n').First(l => l.Contains("Window id:")).Split(' ', StringSplitOptions.RemoveEmptyEntries)[3];
        Run("xdotool", "windowfocus", root);
    }

    /// <summary>What <paramref name="look"/> finds within 90 seconds, looking every tenth of a second.</summary>
    public static T Eventually<T>(Func<T?> look, string failure) where T : class
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(90);
        while (DateTime.UtcNow < deadline)
        {
            if (look() is { } found) return found;
            Thread.Sleep(100);
        }
        throw new TimeoutException(failure);
    }

    public void Dispose()
    {
        foreach (var process in _started)
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            process.WaitForExit();
            process.Dispose();
        }
        _desk.Kill(entireProcessTree: true);
        _desk.WaitForExit();
        _desk.Dispose();
    }

    static string? OnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Select(folder => Path.Combine(folder, name)).FirstOrDefault(File.Exists);

    /// <summary>A program started on the desktop, with what it has printed so far.</summary>
    public sealed class Watched
    {
        readonly StringBuilder _output = new();
        readonly StringBuilder _error = new();

        public Watched(Process process)
        {
            Process = process;
            process.OutputDataReceived += (_, e) => { lock (_output) _output.AppendLine(e.Data); };
            process.ErrorDataReceived += (_, e) => { lock (_error) _error.AppendLine(e.Data); };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
        }

        public Process Process { get; }

        public string Output
        {
            get { lock (_output) return _output.ToString(); }
        }

        public string Error
        {
            get { lock (_error) return _error.ToString(); }
        }
    }
}
