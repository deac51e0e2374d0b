using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Wrenlow.Platform.Storage;
using Wrenlow.StoreWriter;

namespace Wrenlow.Tests.Platform.Storage;

/// <summary>
/// The game can be killed at any moment, in the middle of a commit too. A writer process commits
/// whole frames as fast as it can and is killed with no warning; the save must then hold one
/// whole frame, and no older one than the writer had reported as committed.
/// </summary>
public sealed class SaveKillTests : IDisposable
{
    private readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(37)]
    [InlineData(150)]
    public void A_killed_writer_leaves_the_last_whole_frame(int millisecondsOfWriting)
    {
        var lastReported = RunWriterUntilKilled(TimeSpan.FromMilliseconds(millisecondsOfWriting));

        using var store = _folder.Open();
        var frames = SaveFrame.Read(store);
        Assert.Empty(_folder.Log);
        Assert.Equal(SaveFrame.KeyCount, frames.Count);
        Assert.All(frames, frame => Assert.Equal(frames[0], frame));
        Assert.True(frames[0] >= lastReported, $"the save holds frame {frames[0]}, the writer had committed {lastReported}");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(53)]
    [InlineData(200)]
    public void A_writer_killed_during_a_backup_leaves_the_save_and_its_newest_backup_readable(int millisecondsOfWriting)
    {
        var lastReported = RunWriterUntilKilled(TimeSpan.FromMilliseconds(millisecondsOfWriting), "backups");

        var newest = _folder.Backups.All()[0];
        Assert.True(SaveTable.IsSound(newest.Path), $"the newest backup {Path.GetFileName(newest.Path)} cannot be read");
        using var store = _folder.Open();
        Assert.Empty(_folder.Log);
        Assert.True(SaveFrame.Read(store)[0] >= lastReported);
        Assert.InRange(_folder.Backups.All().Count, 1, SaveBackups.Kept);
    }

    /// <summary>Lets the writer commit for a while after its first frame, kills it, and returns the last frame it reported.</summary>
    private int RunWriterUntilKilled(TimeSpan writing, params string[] mode)
    {
        using var writer = Process.Start(WriterStart(mode))!;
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

    private ProcessStartInfo WriterStart(string[] mode)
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
        start.ArgumentList.Add(_folder.Folder);
        foreach (var word in mode) start.ArgumentList.Add(word);
        return start;
    }
}
