using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Wrenlow.Tests.Platform.Storage;

/// <summary>The child process of the kill tests (tests/Wrenlow.StoreWriter), started on a data folder and killed with no warning.</summary>
public static class StoreWriterProcess
{
    /// <summary>Lets the writer commit for a while after its first frame, kills it, and returns the last frame it reported.</summary>
    public static int RunUntilKilled(string folder, TimeSpan writing, params string[] mode)
    {
        using var writer = Process.Start(Start(folder, mode))!;
        var errors = writer.StandardError.ReadToEndAsync();
        var lastReported = 0;
        var clock = Stopwatch.StartNew();
        try
        {
            do
            {
                var line = writer.StandardOutput.ReadLine();
                if (line is null)
                {
                    Assert.Fail($"the writer stopped by itself: {errors.Result}");
                }
                lastReported = int.Parse(line, CultureInfo.InvariantCulture);
                if (lastReported == 1)
                {
                    clock.Restart();
                }
            }
            while (clock.Elapsed < writing);
        }
        finally
        {
            writer.Kill();
        }

        // Whatever it printed before it died was committed before it was printed.
        while (writer.StandardOutput.ReadLine() is { } line)
        {
            lastReported = int.Parse(line, CultureInfo.InvariantCulture);
        }
        writer.WaitForExit();
        return lastReported;
    }

    /// <summary>
    /// Runs one change of several files in the child (start, backup, or import FILE), which kills itself at the
    /// <paramref name="step"/>th step the store marks. Returns that step, or null when the change had fewer steps and finished.
    /// </summary>
    public static string? StopAt(string folder, int step, params string[] change)
    {
        using var writer = Process.Start(Start(folder, ["stop-at", step.ToString(CultureInfo.InvariantCulture), .. change]))!;
        var errors = writer.StandardError.ReadToEndAsync();
        var output = writer.StandardOutput.ReadToEnd();
        writer.WaitForExit();
        var line = output.Trim();
        if (line == "done")
        {
            Assert.Equal(0, writer.ExitCode);
            return null;
        }
        Assert.True(line.Length > 0 && writer.ExitCode != 0, $"the child neither stopped at a step nor finished: {output} {errors.Result}");
        return line;
    }

    private static ProcessStartInfo Start(string folder, string[] mode)
    {
        // The writer is built beside these tests; it runs on the same runtime as they do.
        var dotnetRoot = Path.GetFullPath(Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), "..", "..", ".."));
        var host = Path.Combine(dotnetRoot, OperatingSystem.IsWindows() ? "dotnet.exe" : "dotnet");
        var start = new ProcessStartInfo(host)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Wrenlow.StoreWriter.dll"));
        start.ArgumentList.Add(folder);
        foreach (var word in mode) start.ArgumentList.Add(word);
        return start;
    }
}
