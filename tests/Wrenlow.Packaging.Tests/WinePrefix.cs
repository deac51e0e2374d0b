using System.Diagnostics;

namespace Wrenlow.Packaging.Tests;

/// <summary>
/// A Windows of the test's own under Wine: a new prefix in a temporary folder, with a temporary home
/// (Wine links the Windows user's Desktop and Pictures into the home), so nothing reaches a real one.
/// </summary>
internal sealed class WinePrefix : IDisposable
{
    readonly Dictionary<string, string?> _environment;

    public WinePrefix(string folder)
    {
        Root = Path.Combine(folder, "prefix");
        var home = Path.Combine(folder, "home");
        Directory.CreateDirectory(home);
        _environment = new Dictionary<string, string?>
        {
            ["WINEPREFIX"] = Root,
            ["WINEDEBUG"] = "-all",
            ["HOME"] = home,
            ["WINEARCH"] = "win64",
            // No browser engine for Wine's own HTML help, which nothing here shows.
            ["WINEDLLOVERRIDES"] = "mshtml=",
            // The .NET runtime under Debian's Wine 8 needs this (real Windows does not).
            ["DOTNET_EnableWriteXorExecute"] = "0",
        };
        // Made without Wine's .NET stand-in (Mono), whose installer it would otherwise ask for.
        var made = Wine(Tools.Find("wineboot")!, ["--init"], new Dictionary<string, string?> { ["WINEDLLOVERRIDES"] = "mscoree,mshtml=" });
        Assert.True(made.ExitCode == 0, $"wineboot failed: {made.All}");
        User = Directory.GetDirectories(Path.Combine(Root, "drive_c/users")).Select(Path.GetFileName).First(name => name != "Public")!;
    }

    public string Root { get; }

    /// <summary>The Windows user's name (the Unix user's).</summary>
    public string User { get; }

    /// <summary>A file of the Windows user's profile, e.g. "AppData/Roaming/Wrenlow/save.db", as a Linux path.</summary>
    public string Profile(string relative) => Path.Combine(Root, "drive_c/users", User, relative);

    /// <summary>A Linux path as Windows programs see it (Wine's Z: drive is the Linux root).</summary>
    public static string Windows(string linuxPath) => "Z:" + linuxPath.Replace('/', '\\');

    /// <summary>Runs a Windows program, on a virtual screen, and waits for every process it started.</summary>
    public Tools.Outcome Run(string program, params string[] args) =>
        Wine(Tools.Find("xvfb-run")!, [.. Tools.VirtualScreen, Tools.Find("wine")!, program, .. args]);

    /// <summary>Starts a Windows program on a virtual screen and leaves it running.</summary>
    public Process Start(string program, params string[] args)
    {
        var start = new ProcessStartInfo(Tools.Find("xvfb-run")!) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in (string[])[.. Tools.VirtualScreen, Tools.Find("wine")!, program, .. args]) start.ArgumentList.Add(a);
        foreach (var (name, value) in _environment) start.Environment[name] = value;
        var process = Process.Start(start)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    /// <summary>Runs a Windows program that needs no screen (it says something and ends).</summary>
    public Tools.Outcome RunWithoutScreen(string program, params string[] args) => Wine(Tools.Find("wine")!, [program, .. args]);

    Tools.Outcome Wine(string program, string[] args, Dictionary<string, string?>? extra = null)
    {
        var environment = new Dictionary<string, string?>(_environment);
        foreach (var (name, value) in extra ?? []) environment[name] = value;
        var run = Tools.Run(program, args, environment, timeoutSeconds: 240);
        // An uninstaller goes on in a copy of itself; the prefix's server knows when all have ended.
        Tools.Run(Tools.Find("wineserver")!, ["-w"], environment, timeoutSeconds: 120);
        return run;
    }

    public void Dispose() => Tools.Run(Tools.Find("wineserver")!, ["-k"], _environment, timeoutSeconds: 60);
}
