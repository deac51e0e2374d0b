using System.Diagnostics;

namespace Wrenlow.Desktop.Tests.Host;

/// <summary>
/// Runs the built desktop executable as a child process (Raylib keeps one window per process, so
/// a real window is best had in a process of its own). Without a DISPLAY it runs under
/// <c>xvfb-run -a</c>; where that is missing too, window tests skip with a message.
/// </summary>
internal static class DesktopProcess
{
    public sealed record Outcome(int ExitCode, string StandardOutput, string StandardError);

    public static string Executable => Path.Combine(AppContext.BaseDirectory, "Wrenlow.Desktop.dll");

    /// <summary>This test assembly, which is also the photo test's probe app.</summary>
    static string ProbeExecutable => Path.Combine(AppContext.BaseDirectory, "Wrenlow.Desktop.Tests.dll");

    /// <summary>Why a window cannot be had here, or null when it can.</summary>
    public static string? WhyNoWindow =>
        HasDisplay || FindOnPath("xvfb-run") != null ? null : "no DISPLAY and no xvfb-run: install Xvfb (apt-get install xvfb) to run the window tests";

    static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>Runs the app with a window (on the display, or a virtual one).</summary>
    public static Outcome RunWindowed(params string[] args) => RunWindowed(new Dictionary<string, string>(), args);

    /// <summary>Runs the app with a window and these environment variables changed.</summary>
    public static Outcome RunWindowed(IReadOnlyDictionary<string, string> environment, params string[] args) =>
        Windowed(Executable, environment, args);

    /// <summary>Runs a copy of the app elsewhere (<see cref="AppCopy"/>) with a window and these environment variables changed.</summary>
    public static Outcome RunWindowedAt(string executable, IReadOnlyDictionary<string, string> environment, params string[] args) =>
        Windowed(executable, environment, args);

    /// <summary>Runs the photo probe (<see cref="PhotoProbe"/>) with a window; it takes the desktop app's options.</summary>
    public static Outcome RunProbeWindowed(params string[] args) => Windowed(ProbeExecutable, new Dictionary<string, string>(), args);

    /// <summary>
    /// xvfb-run's own arguments: its usual screen, and no server reset when the app disconnects. A reset makes
    /// Xvfb signal xvfb-run again, and an app that quits within a second can have that signal cut into
    /// xvfb-run's clean-up, which then exits with 5 instead of the app's code.
    /// </summary>
    static readonly string[] VirtualScreen = VirtualScreenOf(1280, 1024);

    static string[] VirtualScreenOf(int width, int height) => ["-a", "-s", $"-screen 0 {width}x{height}x24 -noreset"];

    /// <param name="wrapper">A program, with its arguments, that runs dotnet in its turn (faketime), or null.</param>
    static Outcome Windowed(string executable, IReadOnlyDictionary<string, string> environment, string[] args, string[]? wrapper = null)
    {
        string[] command = [.. wrapper ?? [], "dotnet", executable, .. args];
        return HasDisplay ? Run(command[0], command[1..], environment) : Run(FindOnPath("xvfb-run")!, [.. VirtualScreen, .. command], environment);
    }

    /// <summary>Why the clock cannot be moved for a run here (faketime is missing), or null when it can.</summary>
    public static string? WhyNoFakeTime => FindOnPath("faketime") != null ? null : "faketime is not installed (apt-get install faketime)";

    /// <summary>Runs the app with a window and its wall clock <paramref name="ahead"/> of the machine's (its frame timing keeps the real one).</summary>
    public static Outcome RunWindowedClockAhead(TimeSpan ahead, params string[] args) =>
        Windowed(Executable, new Dictionary<string, string> { ["FAKETIME_DONT_FAKE_MONOTONIC"] = "1" }, args,
            [FindOnPath("faketime")!, "-f", $"+{(long)ahead.TotalSeconds}s"]);

    /// <summary>
    /// The game's own process among those <paramref name="started"/> began (under xvfb-run it is a child of the
    /// script, not the process itself), once it is there; signals meant for the game go to it.
    /// </summary>
    public static int GameProcessId(Process started)
    {
        if (HasDisplay) return started.Id;
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(30);
        while (DateTime.UtcNow < deadline)
        {
            foreach (var folder in Directory.EnumerateDirectories("/proc"))
            {
                if (!int.TryParse(Path.GetFileName(folder), out var pid)) continue;
                try
                {
                    if (File.ReadAllText(Path.Combine(folder, "comm")).Trim() == "dotnet" && DescendsFrom(pid, started.Id)) return pid;
                }
                catch (IOException)
                {
                    // The process ended while it was looked at.
                }
            }
            Thread.Sleep(50);
        }
        throw new TimeoutException("the game's process did not appear under xvfb-run");
    }

    static bool DescendsFrom(int pid, int ancestor)
    {
        for (var hops = 0; pid > 1 && hops < 8; hops++)
        {
            // "PID (comm) STATE PPID ...": the name may hold spaces, so the fields are counted after its ')'.
            var stat = File.ReadAllText($"/proc/{pid}/stat");
            pid = int.Parse(stat[(stat.LastIndexOf(')') + 2)..].Split(' ')[1]);
            if (pid == ancestor) return true;
        }
        return false;
    }

    /// <summary>
    /// Runs the app with a window on a virtual screen of this size, for a window larger than the usual
    /// one; without xvfb-run, on the display as it is (whose screen may be smaller: the window is then shrunk to it).
    /// </summary>
    public static Outcome RunWindowedOnScreen(int width, int height, params string[] args) =>
        FindOnPath("xvfb-run") is { } xvfbRun
            ? Run(xvfbRun, [.. VirtualScreenOf(width, height), "dotnet", Executable, .. args], new Dictionary<string, string>())
            : Run("dotnet", [Executable, .. args], new Dictionary<string, string>());

    /// <summary>Starts the app with a window and leaves it running; the caller waits for it or kills it.</summary>
    public static Process StartWindowed(params string[] args)
    {
        var (program, all) = HasDisplay ? ("dotnet", (string[])[Executable, .. args]) : (FindOnPath("xvfb-run")!, [.. VirtualScreen, "dotnet", Executable, .. args]);
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in all) start.ArgumentList.Add(a);
        SpeakEnglish(start);
        return Process.Start(start)!;
    }

    /// <summary>
    /// Every run starts on a machine whose locale names no language the game speaks, so a new game is in English
    /// wherever the tests run; a test that needs another language passes --language (or its own locale variables).
    /// </summary>
    static void SpeakEnglish(ProcessStartInfo start)
    {
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANGUAGE" }) start.Environment.Remove(name);
        start.Environment["LANG"] = "C.UTF-8";
    }

    /// <summary>Runs the executable with no display at all, as on a server: what it does before it opens a window.</summary>
    public static Outcome RunHeadless(params string[] args) => RunHeadless(new Dictionary<string, string>(), args);

    /// <summary>Runs the executable with no display and these environment variables set over the test's own.</summary>
    public static Outcome RunHeadless(IReadOnlyDictionary<string, string> environment, params string[] args) =>
        Run("dotnet", [Executable, .. args], environment, withoutDisplay: true);

    static Outcome Run(string program, string[] args, IReadOnlyDictionary<string, string> environment, bool withoutDisplay = false)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (withoutDisplay)
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }
        foreach (var a in args) start.ArgumentList.Add(a);
        SpeakEnglish(start);
        foreach (var (name, value) in environment) start.Environment[name] = value;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(180)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the desktop app did not quit within 180 s: {program} {string.Join(' ', args)}");
        }
        return new Outcome(process.ExitCode, output.Result, error.Result);
    }

    static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(folder => Path.Combine(folder, name))
            .FirstOrDefault(File.Exists);
}
