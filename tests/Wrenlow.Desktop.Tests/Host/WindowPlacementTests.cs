/*
 * Checks what the game keeps of its window between runs, partly by running the real program and
 * partly by calling WindowPlacement directly. The runs share one data folder under a temporary
 * folder made for each test, so a later run reads what an earlier one saved. The direct tests
 * cover which positions count on the monitors present and how files that hold no usable placement
 * are refused.
 */
using System.Buffers.Binary;
using Wrenlow.Desktop.Hosting;

namespace Wrenlow.Desktop.Tests.Host;

/// <summary>The window comes back as the player left it: its size, and fullscreen when it was.</summary>
public sealed class WindowPlacementTests : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("wrenlow-window-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    string DataDir => Path.Combine(_folder, "data");

    /// <summary>Runs the game with a script of <paramref name="lines"/>, ending with a capture of the window, and gives the capture's size.</summary>
    (int Width, int Height) RunAndCapture(string name, string[] lines, params string[] args)
    {
        var script = Path.Combine(_folder, name + ".txt");
        var capture = Path.Combine(_folder, name + ".png");
        // The closing wait lets a key pressed by the last scripted line take effect before the
        // capture is taken.
        File.WriteAllLines(script, [.. lines, "wait 0.3", $"capture {capture}"]);
        var run = DesktopProcess.RunWindowed(["--data-dir", DataDir, "--scene", "desktop-selftest", "--play", script, "--quit-after", "2", .. args]);
        Assert.True(run.ExitCode == 0, run.StandardError);
        // A PNG has an 8-byte signature, then the header chunk's length and type, 4 bytes each, so
        // width and height are the two big-endian integers from byte 16.
        var header = File.ReadAllBytes(capture).AsSpan(16, 8);
        return (BinaryPrimitives.ReadInt32BigEndian(header), BinaryPrimitives.ReadInt32BigEndian(header[4..]));
    }

    [SkippableFact]
    public void Fullscreen_and_the_windowed_size_come_back_at_the_next_start_and_window_still_wins()
    {
        Skip.If(DesktopProcess.WhyNoWindow != null, DesktopProcess.WhyNoWindow);

        var full = RunAndCapture("first", ["wait 0.5", "key fullscreen"], "--window", "450x800");
        Assert.True(full.Width > 450, $"fullscreen is {full}");
        // The kept size is the windowed 450x800, not the fullscreen size just captured. X and Y
        // are zeroed because the test does not fix where the window stands.
        Assert.Equal(new WindowPlacement(450, 800, 0, 0, true), WindowPlacement.Load(DataDir)! with { X = 0, Y = 0 });

        Assert.Equal(full, RunAndCapture("again", ["wait 0.5"]));
        // This run starts fullscreen from the kept placement, so the same key now leaves
        // fullscreen and must uncover the kept 450x800.
        Assert.Equal((450, 800), RunAndCapture("windowed", ["wait 0.5", "key fullscreen"]));
        Assert.False(WindowPlacement.Load(DataDir)!.Fullscreen);

        Assert.Equal((360, 640), RunAndCapture("asked", ["wait 0.5"], "--window", "360x640"));
    }

    /// <summary>
    /// The second monitor spans x 1920 to 3200, so 2000 lies on it and 4000 beyond it. At x = -300
    /// the 540-wide window still reaches 240 pixels into the first monitor, yet is refused:
    /// touching a monitor is not enough.
    /// </summary>
    [Theory]
    [InlineData(100, 50, true)]
    [InlineData(2000, 300, true)]    // on the second monitor
    [InlineData(4000, 300, false)]   // where a monitor since unplugged stood
    [InlineData(-300, 10, false)]
    public void A_kept_place_counts_only_on_a_monitor_there_now(int x, int y, bool kept) =>
        Assert.Equal(kept, new WindowPlacement(540, 960, x, y, false).IsOnAny([(0, 0, 1920, 1080), (1920, 0, 1280, 1024)]));

    [SkippableTheory]
    [InlineData("a folder", "it is a folder")]
    [InlineData("a FIFO", "it is a FIFO")]
    [InlineData("/dev/zero", "it is a character device")]
    [InlineData("too large", "it is larger than 65,536 bytes")]
    public void A_kept_placement_that_is_no_plain_file_is_one_line_and_no_wait(string what, string why)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "FIFOs and /dev/zero are Linux's here");
        Directory.CreateDirectory(DataDir);
        SpecialFiles.Make(what, Path.Combine(DataDir, WindowPlacement.FileName), 1L << 30);
        var said = new List<string>();
        Wrenlow.Platform.Diagnostics.Log.Written += said.Add;
        try
        {
            // Opening a FIFO that has no writer can block forever, so the load runs on a task and
            // the test fails after ten seconds instead of hanging.
            var loading = Task.Run(() => WindowPlacement.Load(DataDir));
            Assert.True(loading.Wait(TimeSpan.FromSeconds(10)), "reading the placement waits");
            Assert.Null(loading.Result);
        }
        finally
        {
            Wrenlow.Platform.Diagnostics.Log.Written -= said.Add;
        }
        Assert.Contains($"{WindowPlacement.FileName} is not read: {why}", Assert.Single(said));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"Width\":0,\"Height\":800}")]
    [InlineData("not json")]
    public void A_kept_placement_that_is_no_placement_is_ignored(string contents)
    {
        Directory.CreateDirectory(DataDir);
        File.WriteAllText(Path.Combine(DataDir, WindowPlacement.FileName), contents);

        Assert.Null(WindowPlacement.Load(DataDir));
    }
}
