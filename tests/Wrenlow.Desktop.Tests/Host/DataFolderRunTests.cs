/*
 * Starts the built app as a child process, on a display, a virtual screen or none, and judges it
 * from outside by its exit code, its two output streams and the files it leaves. DesktopProcess
 * does most of the launching, while the test that watches window focus goes through
 * PrivateDesktop. A usual test first puts the data folder into an awkward state, then runs the app
 * to its end, and only then opens the save or the log. The check of binary script text calls the
 * parser in the test's own process instead.
 */
using Wrenlow.Desktop.Hosting;
using Wrenlow.Desktop.Scripting;
using Wrenlow.Desktop.SelfTest;
using Wrenlow.Platform.Diagnostics;
using Wrenlow.Platform.Storage;
using Wrenlow.State;

namespace Wrenlow.Desktop.Tests.Host;

/// <summary>The real app against data folders, output paths and command lines it cannot use as they are.</summary>
public sealed class DataFolderRunTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no case sees another's lock, save or log.
    /// </summary>
    readonly string _folder = Directory.CreateTempSubdirectory("wrenlow-run-").FullName;

    /// <summary>
    /// Works after the read-only cases too: on Unix removing an entry needs write permission on the
    /// folder holding it, not on the entry, and the read-only folder is itself empty.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Only names a path inside the temporary folder. Nothing exists there until a test or the app
    /// creates it, so a test can equally start from a missing folder.
    /// </summary>
    string DataDir => Path.Combine(_folder, "data");

    static bool IsRoot => !OperatingSystem.IsWindows() && Environment.UserName == "root";

    /// <summary>One line on the terminal, nothing else: no stack trace, no second complaint.</summary>
    static string OneLine(DesktopProcess.Outcome run)
    {
        // The newline that ends the message would give an empty last piece, so empty pieces are
        // dropped: "a\n" counts as one line.
        var lines = run.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.True(lines.Length == 1, $"expected one line, got:\n{run.StandardError}");
        return lines[0];
    }

    /// <summary>
    /// Each name must have its case in the switch below; one without would leave the folder merely
    /// missing, which the app can cope with. The words "read-only" in a name also decide whether
    /// root skips it.
    /// </summary>
    public static TheoryData<string> UnusableFolders => new(["a file", "under a file", "a save that is a folder", "read-only", "a read-only save"]);

    [SkippableTheory]
    [MemberData(nameof(UnusableFolders))]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_data_folder_that_cannot_be_used_is_one_line_and_exit_1(string how)
    {
        // Root may write anywhere, so read-only means nothing to it.
        Skip.If(how.Contains("read-only") && IsRoot, "root writes through read-only modes");
        var dataDir = DataDir;
        switch (how)
        {
            case "a file":
                File.WriteAllText(dataDir, "");
                break;
            case "under a file":
                File.WriteAllText(dataDir, "");
                // The local path moves below the plain file, where no folder can be made, and the
                // last assertion then looks for this longer path in the message.
                dataDir = Path.Combine(dataDir, "wrenlow");
                break;
            case "a save that is a folder":
                Directory.CreateDirectory(Path.Combine(dataDir, SqliteKeyValueStore.FileName));
                break;
            case "read-only":
                // Read and execute let the folder be listed and entered, but without write no file
                // can be created in it.
                Directory.CreateDirectory(dataDir, UnixFileMode.UserRead | UnixFileMode.UserExecute);
                break;
            case "a read-only save":
                Directory.CreateDirectory(dataDir);
                File.WriteAllText(Path.Combine(dataDir, SqliteKeyValueStore.FileName), "");
                // The mode is set last, because the file has to be created and written while that
                // is still allowed.
                File.SetUnixFileMode(Path.Combine(dataDir, SqliteKeyValueStore.FileName), UnixFileMode.UserRead);
                break;
        }

        var run = DesktopProcess.RunHeadless("--data-dir", dataDir);

        Assert.Equal(1, run.ExitCode);
        Assert.StartsWith("wrenlow: ", OneLine(run));
        Assert.Contains(dataDir, run.StandardError);
    }

    [SkippableFact]
    public void A_second_start_brings_the_first_games_window_to_the_front_and_a_killed_game_leaves_nothing_in_the_way()
    {
        Skip.If(PrivateDesktop.WhyNone != null, PrivateDesktop.WhyNone);
        using var desktop = new PrivateDesktop(Path.Combine(_folder, "home"));
        // The 120 seconds only need to outlast the steps below, since the test kills this game
        // itself.
        var first = desktop.StartGame("--scene", SelfTestScene.Name, "--data-dir", DataDir, "--quit-after", "120");
        var window = desktop.GameWindow(first);
        PrivateDesktop.Eventually(() => desktop.FocusedWindow() == window ? window : null, "the window never had the focus");
        // Focus is taken away and checked to be gone, so that the later return to the same window
        // can only be put down to the second start.
        desktop.FocusNothing();
        Assert.NotEqual(window, desktop.FocusedWindow());

        var second = desktop.Run("dotnet", DesktopProcess.Executable, "--scene", SelfTestScene.Name, "--data-dir", DataDir, "--quit-after", "1");

        Assert.True(second.ExitCode == 0, $"exit code {second.ExitCode}: {second.StandardError}");
        // Reaching the running game counts as success: exit code 0 and a message on standard
        // output, where the unreachable case below gives 1 and writes to standard error.
        Assert.Equal($"wrenlow: the game is already running with the data folder {DataDir}: its window was called to the front\n", second.StandardOutput);
        PrivateDesktop.Eventually(() => desktop.FocusedWindow() == window ? window : null, "the first game's window did not come to the front");

        // Killed, the first leaves its lock file and its socket behind; neither stands in the way of the next start.
        first.Process.Kill();
        // The system frees the lock only when the process is really gone, so the next start has to
        // wait for that.
        first.Process.WaitForExit();
        Assert.True(File.Exists(Path.Combine(DataDir, InstanceDoorbell.FileName)));
        var after = desktop.Run("dotnet", DesktopProcess.Executable, "--scene", SelfTestScene.Name, "--data-dir", DataDir, "--quit-after", "0.5");
        Assert.True(after.ExitCode == 0, $"exit code {after.ExitCode}: {after.StandardError}");
        // Both streams are searched, because the "already running" message goes to one or the
        // other depending on whether the first game answered.
        Assert.DoesNotContain("already running", after.StandardOutput + after.StandardError);
    }

    [SkippableFact]
    public void A_second_start_that_cannot_reach_the_game_holding_the_folder_says_it_is_running_and_exits_1()
    {
        Skip.If(DesktopProcess.WhyNoWindow != null, DesktopProcess.WhyNoWindow);
        // A holder of the lock that answers no doorbell: a game of an older version, or one stuck.
        Directory.CreateDirectory(DataDir);
        // Held by the test process until the method ends, so the child finds the lock taken for
        // its whole run.
        using var held = SingleInstanceLock.TryTake(DataDir)!;

        var second = DesktopProcess.RunWindowed("--scene", SelfTestScene.Name, "--data-dir", DataDir, "--quit-after", "1");

        Assert.Equal(1, second.ExitCode);
        Assert.Equal($"wrenlow: the game is already running with the data folder {DataDir}", OneLine(second));
    }

    [SkippableFact]
    public void A_new_game_keeps_the_systems_language_and_a_run_told_another_leaves_it_saved()
    {
        Skip.If(DesktopProcess.WhyNoWindow != null, DesktopProcess.WhyNoWindow);

        // This LANG wins over the C.UTF-8 every run is given, because DesktopProcess applies a
        // test's own variables last.
        var first = DesktopProcess.RunWindowed(new Dictionary<string, string> { ["LANG"] = "ko_KR.UTF-8" }, "--data-dir", DataDir, "--quit-after", "1");
        Assert.True(first.ExitCode == 0, $"exit code {first.ExitCode}: {first.StandardError}");
        // Both the system's language and the option differ from the first run, so Korean in the
        // save shows that neither replaced it.
        var second = DesktopProcess.RunWindowed(new Dictionary<string, string> { ["LANG"] = "ja_JP.UTF-8" }, "--data-dir", DataDir, "--quit-after", "1", "--language", "vi");
        Assert.True(second.ExitCode == 0, $"exit code {second.ExitCode}: {second.StandardError}");

        using var save = SqliteKeyValueStore.Open(DataDir, _ => { });
        Assert.Equal((int)GameState.Language.Korean, save.GetInt("ltype"));
    }

    [SkippableFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_start_tightens_a_data_folder_open_to_others_and_writes_its_own_files_for_the_owner_only()
    {
        Skip.If(DesktopProcess.WhyNoWindow != null, DesktopProcess.WhyNoWindow);
        // Each group of three bits is read, write, execute for owner, group and others: 755 for
        // the folders and 644 for the files, so others can read everything.
        const UnixFileMode open = (UnixFileMode)0b111_101_101, readable = (UnixFileMode)0b110_100_100;
        Directory.CreateDirectory(DataDir, open);
        var save = Path.Combine(DataDir, SqliteKeyValueStore.FileName);
        File.WriteAllText(save, "");
        File.SetUnixFileMode(save, readable);
        var share = Path.Combine(DataDir, "share");
        var pictures = Path.Combine(DataDir, "pictures");
        foreach (var folder in (string[])[share, pictures])
        {
            Directory.CreateDirectory(folder, open);
            File.WriteAllText(Path.Combine(folder, "room.png"), "");
            File.SetUnixFileMode(Path.Combine(folder, "room.png"), readable);
        }

        var run = DesktopProcess.RunWindowed("--data-dir", DataDir, "--quit-after", "1");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.StandardError}");
        // Six paths start out too open (three folders, the save and two pictures), yet they are
        // reported in a single line.
        Assert.Single(run.StandardError.Split('\n'), line => line.Contains("took the rights of the group and of others off"));
        Assert.Equal(OwnerOnlyFiles.FolderMode, File.GetUnixFileMode(DataDir));
        Assert.Equal(OwnerOnlyFiles.FolderMode, File.GetUnixFileMode(share));
        Assert.Equal(OwnerOnlyFiles.FolderMode, File.GetUnixFileMode(pictures));
        foreach (var file in Directory.GetFiles(DataDir).Concat(Directory.GetFiles(share)).Concat(Directory.GetFiles(pictures)))
            Assert.True(OwnerOnlyFiles.FileMode == File.GetUnixFileMode(file), $"{file} is {File.GetUnixFileMode(file)}");
        // Makes sure the loop above also covered a file the app wrote itself, not just those laid
        // out by the test.
        Assert.Contains(Path.Combine(DataDir, DataFolder.LogFileName), Directory.GetFiles(DataDir));

        var again = DesktopProcess.RunWindowed("--data-dir", DataDir, "--quit-after", "0.5");
        // The first run left nothing to tighten, so a second has nothing to report.
        Assert.DoesNotContain("took the rights", again.StandardError);
    }

    [SkippableFact]
    public void A_capture_that_cannot_be_written_is_one_line_and_the_game_still_quits_its_own_way()
    {
        Skip.If(DesktopProcess.WhyNoWindow != null, DesktopProcess.WhyNoWindow);
        // A plain file stands where the capture's folder should be, so the write fails even for
        // root, whom permissions would not stop.
        var blocker = Path.Combine(_folder, "a-file");
        File.WriteAllText(blocker, "");

        // Some four seconds in, the garden is up: quitting there starts the time away.
        var run = DesktopProcess.RunWindowed("--data-dir", DataDir, "--quit-after", "6", "--capture", Path.Combine(blocker, "garden.png"));

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.StandardError}");
        Assert.Single(run.StandardError.Split('\n'), line => line.Contains("could not write the capture"));
        Assert.DoesNotContain("   at ", run.StandardError);
        using var save = SqliteKeyValueStore.Open(DataDir, _ => { });
        // Written on the way out, so a value here shows that the failed capture did not cut the
        // normal quitting short.
        Assert.NotEqual(0, save.GetLong("nowgoldtime"));
    }

    [SkippableFact]
    public void A_window_larger_than_the_screen_is_shrunk_to_it_with_one_line()
    {
        Skip.If(DesktopProcess.WhyNoWindow != null, DesktopProcess.WhyNoWindow);
        var capture = Path.Combine(_folder, "huge.png");

        var run = DesktopProcess.RunWindowed("--scene", SelfTestScene.Name, "--data-dir", DataDir, "--window", "99999x99999",
            "--capture", capture, "--quit-after", "0.5");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.StandardError}");
        var said = Assert.Single(run.StandardError.Split('\n'), line => line.Contains("is larger than the screen"));
        // The expected size is read from the picture, not fixed, because the screen may be a real
        // display or the virtual 1280x1024 one.
        var (width, height) = PngFiles.Size(capture);
        Assert.EndsWith($"the window opens at {width}x{height}", said.TrimEnd());
        Assert.InRange(width, WindowSize.Minimum.Width, 16384);
        Assert.InRange(height, WindowSize.Minimum.Height, 16384);
    }

    [SkippableTheory]
    [InlineData("a folder", "it is a folder")]
    [InlineData("a FIFO", "it is a FIFO")]
    [InlineData("/dev/zero", "it is a character device")]
    [InlineData("too large", "it is larger than 8,388,608 bytes")]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_script_that_is_no_plain_file_of_a_sane_size_is_one_line_at_once_never_a_wait(string what, string why)
    {
        // The "or" belongs to the pattern and binds tighter than &&, so only these two cases are
        // skipped away from Linux.
        Skip.If(what is "a FIFO" or "/dev/zero" && !OperatingSystem.IsLinux(), "FIFOs and /dev/zero are Linux's here");
        var script = Path.Combine(_folder, "script.txt");
        // One byte over the limit, 8,388,609 in all, is the smallest size that must be refused.
        SpecialFiles.Make(what, script, InputScript.LargestScript + 1L);

        var run = DesktopProcess.RunHeadless("--data-dir", DataDir, "--play", script);

        Assert.Equal(CommandLine.UsageError, run.ExitCode);
        Assert.StartsWith($"wrenlow: cannot read the script \"{script}\": {why}", OneLine(run));
    }

    [Fact]
    public void A_script_of_binary_bytes_quotes_at_most_80_characters_of_its_line_with_control_characters_escaped()
    {
        // As 7 and 128 share no factor, the codes run through all 128 values before repeating.
        // Without newline, space and # some 390 characters remain, far more than may be quoted.
        var line = string.Concat(Enumerable.Range(0, 400).Select(i => (char)(i * 7 % 128)).Where(c => c != '\n' && c != ' ' && c != '#'));

        var problem = Assert.Throws<ScriptException>(() => InputScript.Parse(line, "noise.bin")).Message;

        Assert.DoesNotContain(problem, char.IsControl);
        // The noise contains a double quote of its own, so the quotation is taken up to the last
        // one, not the second.
        var quoted = problem[problem.IndexOf('"')..(problem.LastIndexOf('"') + 1)];
        Assert.EndsWith("…\"", quoted);
        Assert.Equal(EchoQuote.Longest, System.Text.RegularExpressions.Regex.Matches(quoted[1..^2], @"\\u[0-9A-F]{4}|\\.|.").Count);
    }

    [SkippableFact]
    public void An_error_the_game_did_not_expect_is_written_to_the_log_with_its_stack_and_the_save_keeps_the_last_frame()
    {
        Skip.If(DesktopProcess.WhyNoWindow != null, DesktopProcess.WhyNoWindow);

        var run = DesktopProcess.RunProbeWindowed("--scene", CrashProbe.Name, "--data-dir", DataDir, "--quit-after", "10");

        Assert.True(run.ExitCode == 1, $"exit code {run.ExitCode}: {run.StandardError}");
        var log = File.ReadAllText(Path.Combine(DataDir, DataFolder.LogFileName));
        Assert.Contains(CrashProbe.Failure, log);
        Assert.Contains("CrashProbe.Crasher.Update()", log);
        using var save = SqliteKeyValueStore.Open(DataDir, _ => { });
        // The probe saves 1 on its first frame and 2 on its tenth, just before it throws. Finding
        // 2 shows that the value reached the disk although that frame's own commit never came.
        Assert.Equal(2, save.GetInt(CrashProbe.Key));
    }
}
