using Wrenlow.Desktop.Hosting;
using Wrenlow.Platform.Diagnostics;
using Wrenlow.Platform.Services;
using Wrenlow.Platform.Timing;
using Wrenlow.Tests.Shared;

namespace Wrenlow.Desktop.Tests.Host;

/// <summary>
/// Every file the game writes beside the save, on a disk with no byte or no inode left: the game plays on, and
/// each kind of file says so in one line, not at every try and never with a stack trace.
/// </summary>
public sealed class FullDiskTests : IDisposable
{
    readonly RunFolder _folder = new("full-disk");
    readonly List<string> _said = new();

    public FullDiskTests() => Log.Written += _said.Add;

    public void Dispose()
    {
        Log.Written -= _said.Add;
        _folder.Dispose();
    }

    /// <summary>The lines of <paramref name="text"/> that hold <paramref name="part"/>.</summary>
    static List<string> LinesWith(string text, string part) =>
        text.Split('\n').Where(line => line.Contains(part, StringComparison.Ordinal)).ToList();

    [SkippableFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_game_whose_log_statistics_photos_and_shares_find_no_room_plays_on_with_one_line_for_each()
    {
        Skip.If(DesktopProcess.WhyNoWindow != null, DesktopProcess.WhyNoWindow);
        Skip.If(SmallDisk.WhyNot != null, SmallDisk.WhyNot);
        using var noSpace = SmallDisk.Mount();
        using var noInodes = SmallDisk.Mount();
        // The save stays on a disk with room (a full disk for the save itself is the save's own story); the log,
        // the statistics, the photos and the shared pictures lead onto the full disks.
        var data = _folder.DataDir;
        Directory.CreateDirectory(data);
        File.WriteAllText(noSpace.File("wrenlow.log"), "");
        File.CreateSymbolicLink(Path.Combine(data, DataFolder.LogFileName), noSpace.File("wrenlow.log"));
        File.CreateSymbolicLink(Path.Combine(data, JsonLinesStatistics.FileName), noInodes.File(JsonLinesStatistics.FileName));
        Directory.CreateDirectory(noSpace.File("share"), UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Directory.CreateSymbolicLink(Path.Combine(data, GameEntry.ShareFolderName), noSpace.File("share"));
        var pictures = noSpace.File("pictures");
        Directory.CreateDirectory(pictures);
        noSpace.FillSpace();
        noInodes.UseUpInodes();

        var script = _folder.File("photos.txt");
        var after = _folder.Shot("after");
        // Into the room past the first guides, two photos, then a share; a capture at the end shows the game went on.
        File.WriteAllText(script, $"""
            wait 4.6
            click startbtn
            wait 1.2
            key escape
            wait 0.6
            click beforebtn
            wait 1.5
            key escape
            wait 0.6
            click sharebtn
            wait 0.6
            click savebtn
            wait 1.5
            key escape
            wait 0.5
            click sharebtn
            wait 0.6
            click savebtn
            wait 1.5
            key escape
            wait 0.5
            click sharebtn
            wait 0.6
            click sharebtn
            wait 1.5
            capture {after}
            """);
        var run = DesktopProcess.RunWindowed("--data-dir", data, "--pictures-dir", pictures, "--play", script, "--quit-after", "22", "--window", "540x960");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.StandardError}");
        Assert.True(File.Exists(after), run.StandardError);
        Assert.True(run.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length <= 10, run.StandardError);
        Assert.DoesNotContain("   at ", run.StandardError);
        Assert.Single(LinesWith(run.StandardError, "the log file"));
        Assert.Single(LinesWith(run.StandardError, "statistics: cannot write"));
        Assert.Single(LinesWith(run.StandardError, "photo"));
        Assert.Single(LinesWith(run.StandardError, "share"));
        Assert.Empty(Directory.GetFiles(pictures));
    }

    [SkippableFact]
    public void Statistics_with_no_inode_keep_their_events_and_write_them_in_order_once_one_is_free()
    {
        Skip.If(SmallDisk.WhyNot != null, SmallDisk.WhyNot);
        using var disk = SmallDisk.Mount();
        disk.UseUpInodes();
        var statistics = new JsonLinesStatistics(disk.Root, new ManualWallClock(new DateTime(2026, 12, 23, 10, 0, 0, DateTimeKind.Local)));

        statistics.Start("k3v9q2m7x1pd", production: true);
        statistics.TrackEvent("abc123");
        statistics.TrackEvent("def456");
        Assert.Single(_said, line => line.Contains(statistics.FilePath));

        disk.Free();
        statistics.TrackEvent("ghi789");
        Assert.Equal(["\"start\"", "abc123", "def456", "ghi789"],
            File.ReadAllLines(statistics.FilePath).Select(line => line.Contains("\"start\"") ? "\"start\"" : line[^8..^2]));

        // Told again only after it had worked in between; the file's last block has room for a few more lines.
        disk.FillSpace();
        for (var i = 0; i < 1000 && _said.Count(line => line.Contains(statistics.FilePath)) < 2; i++) statistics.TrackEvent("jkl012");
        Assert.Equal(2, _said.Count(line => line.Contains(statistics.FilePath)));
        Assert.All(File.ReadAllLines(statistics.FilePath), line => Assert.EndsWith("}", line)); // no half line left behind
    }

    [SkippableFact]
    public void The_log_file_on_a_full_disk_is_one_line_on_the_terminal_and_is_written_again_once_there_is_room()
    {
        Skip.If(SmallDisk.WhyNot != null, SmallDisk.WhyNot);
        using var disk = SmallDisk.Mount();
        var log = disk.File("wrenlow.log");
        var terminal = new StringWriter();
        var before = Console.Error;
        Console.SetError(terminal);
        try
        {
            Log.UseFile(log);
            disk.FillSpace();
            for (var i = 0; i < 50; i++) Log.Info($"a line on a full disk {i}");
            disk.Free();
            Log.Info("a line with room again");
        }
        finally
        {
            Log.CloseFile();
            Console.SetError(before);
        }

        Assert.Single(LinesWith(terminal.ToString(), "the log file"));
        Assert.Equal(51, LinesWith(terminal.ToString(), "a line").Count);
        Assert.EndsWith(" a line with room again\n", File.ReadAllText(log));
    }

    [SkippableFact]
    public void A_window_placement_that_cannot_be_written_leaves_the_last_one_whole()
    {
        Skip.If(SmallDisk.WhyNot != null, SmallDisk.WhyNot);
        using var disk = SmallDisk.Mount();
        var kept = new WindowPlacement(450, 800, 10, 20, false);
        kept.Save(disk.Root);
        disk.FillSpace();

        Assert.ThrowsAny<IOException>(() => new WindowPlacement(600, 900, 0, 0, true).Save(disk.Root));

        Assert.Equal(kept, WindowPlacement.Load(disk.Root));
        Assert.DoesNotContain(Directory.GetFiles(disk.Root), file => file.EndsWith(".partial", StringComparison.Ordinal));
    }
}
