using System.Diagnostics;

namespace Wrenlow.Packaging.Tests;

/// <summary>The programs the package checks run, as a player's system or a packager's tools would.</summary>
internal static class Tools
{
    public sealed record Outcome(int ExitCode, string Output, string Error)
    {
        public string All => Output + Error;
    }

    public static string? Find(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(folder => Path.Combine(folder, name))
            .FirstOrDefault(File.Exists);

    /// <summary>Why a test cannot run here, naming the first missing program and the Debian package that has it, or null.</summary>
    public static string? Missing(params (string Program, string Package)[] needed) =>
        needed.Where(n => Find(n.Program) == null).Select(n => $"{n.Program} is missing (apt-get install {n.Package})").FirstOrDefault();

    /// <summary>Skips the test, saying why, when <paramref name="why"/> names a reason.</summary>
    public static void SkipIf(string? why) => Skip.If(why != null, why ?? "");

    /// <summary>Runs a program to its end; <paramref name="environment"/> sets (or, with null, removes) variables.</summary>
    public static Outcome Run(string program, IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null,
        string? workingDirectory = null, int timeoutSeconds = 300)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true, RedirectStandardError = true, RedirectStandardInput = true, UseShellExecute = false,
            WorkingDirectory = workingDirectory ?? "",
        };
        foreach (var a in args) start.ArgumentList.Add(a);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value == null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        using var process = Process.Start(start)!;
        process.StandardInput.Close();
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(timeoutSeconds)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{program} {string.Join(' ', args)} did not end within {timeoutSeconds} s");
        }
        return new Outcome(process.ExitCode, output.Result, error.Result);
    }

    /// <summary>xvfb-run's arguments for a virtual screen of its own that outlives a program's disconnect (see the desktop tests).</summary>
    public static readonly string[] VirtualScreen = ["-a", "-s", "-screen 0 1280x1024x24 -noreset"];

    /// <summary>A folder of the test's own under /tmp, named for packaging, removed with the test.</summary>
    public sealed class TempFolder : IDisposable
    {
        public TempFolder(string what) => Path = Directory.CreateTempSubdirectory($"wrenlow-packaging-{what}-").FullName;

        public string Path { get; }

        public string this[string relative] => System.IO.Path.Combine(Path, relative);

        public void Dispose()
        {
            try
            {
                Directory.Delete(Path, recursive: true);
            }
            catch (IOException)
            {
                // A folder a program still writes into is left for the system's clean-up of /tmp.
            }
        }
    }
}
