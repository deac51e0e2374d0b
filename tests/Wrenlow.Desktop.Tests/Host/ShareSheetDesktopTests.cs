/*
 * Checks the share sheet where it meets the desktop: opening the share folder and copying the
 * message. The first test runs the whole game as a separate process with a script of clicks, the
 * second calls SystemFileManager directly with a command that does not exist, and the third clicks
 * the sheet in a headless host while the clipboard belongs to the real window of the shared
 * fixture. Tests that need a window skip with the reason when there is none.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using Wrenlow.Desktop.Hosting;
using Wrenlow.Desktop.SelfTest;
using Wrenlow.Desktop.Tests.Text;
using Wrenlow.Platform.Diagnostics;
using Wrenlow.Platform.Hosting;
using Wrenlow.Platform.Services;
using Wrenlow.Share;

namespace Wrenlow.Desktop.Tests.Host;

/// <summary>The share sheet's two desktop buttons against the real file manager's opener and the window's clipboard.</summary>
[Collection(RaylibWindowCollection.Name)]
public sealed class ShareSheetDesktopTests(RaylibWindowFixture window) : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("wrenlow-share-desktop-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [SkippableFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void Open_folder_starts_xdg_open_on_the_share_folder()
    {
        Skip.If(DesktopProcess.WhyNoWindow != null, DesktopProcess.WhyNoWindow);
        // A stand-in for the desktop's opener, first on the PATH: it writes down what it was asked to open.
        var bin = Directory.CreateDirectory(Path.Combine(_folder, "bin")).FullName;
        var opened = Path.Combine(_folder, "opened.txt");
        var opener = Path.Combine(bin, "xdg-open");
        // Prints each argument on a line of its own, so an extra argument would show up in the
        // comparison at the end.
        File.WriteAllText(opener, $"#!/bin/sh\nprintf '%s\\n' \"$@\" > '{opened}'\n");
        // Without the execute right the script could not be started as a program.
        File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var script = Path.Combine(_folder, "share.txt");
        // The waits add up to 8.4 seconds, inside the 12 after which the game is told to quit.
        File.WriteAllText(script, "wait 4.6\nclick startbtn\nwait 1.2\nkey escape\nwait 0.6\nclick sharebtn\nwait 1\nclick shareopenbtn\nwait 1\n");
        var data = Path.Combine(_folder, "data");

        // Only the front of the PATH changes; the rest is kept for whatever else the game starts.
        var run = DesktopProcess.RunWindowed(new Dictionary<string, string> { ["PATH"] = bin + ":" + Environment.GetEnvironmentVariable("PATH") },
            "--data-dir", data, "--play", script, "--quit-after", "12", "--window", "360x640");

        Assert.True(run.ExitCode == 0, run.StandardError);
        Assert.Equal(Path.Combine(data, "share") + "\n", File.ReadAllText(opened));
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void Without_an_opener_the_log_says_so_once_and_the_game_plays_on()
    {
        var files = new SystemFileManager("wrenlow-no-such-opener");
        var said = new List<string>();
        // The event is static, so the handler must come off again in the finally block, or later
        // log lines would still reach this list.
        Log.Written += said.Add;
        try
        {
            files.Show(_folder);
            files.Show(_folder);
        }
        finally
        {
            Log.Written -= said.Add;
        }

        // Two calls and a single line: the second failure is silent.
        var line = Assert.Single(said);
        Assert.StartsWith($"no file manager to open {_folder} (wrenlow-no-such-opener: ", line);
    }

    [SkippableFact]
    public unsafe void Copy_text_leaves_the_message_on_the_windows_clipboard()
    {
        Skip.If(!window.IsOpen, window.WhyUnavailable);
        const string message = "Come and see my garden in Wrenlow! 🐦 새 #Wrenlow";
        using var host = new HeadlessHost([new SelfTestScene()]);
        host.Engine.Services.Set<IClipboard>(new WindowClipboard());
        var sheet = SystemSheets.ShareSheet(host.Engine, _folder, new PlainScreenCapture());
        host.Start(SelfTestScene.Name).Frames();
        // Emptied first, so text left from before cannot make the test pass.
        Raylib.SetClipboardText("");

        sheet.ShareScreenshot("garden.png", message, "");
        host.Seconds(0.5);
        // Fails with a clear message if the sheet is not open after half a second, instead of
        // failing later on the clipboard.
        host.Click(sheet.IsOpen ? "sharecopybtn" : throw new InvalidOperationException("the sheet did not open"));

        // Raylib returns a pointer to UTF-8 bytes. The bird and the Korean syllable take several
        // bytes each, so a wrong encoding on either side would show.
        Assert.Equal(message, Marshal.PtrToStringUTF8((nint)Raylib.GetClipboardText()));
    }
}
