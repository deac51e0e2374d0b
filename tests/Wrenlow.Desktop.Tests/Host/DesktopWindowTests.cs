/*
 * Starts the desktop program through DesktopProcess with command-line arguments and judges each
 * run from outside: by its exit code, its output, and the captures, log and save it leaves in the
 * data folder. Windowed tests either draw one scene or write a script of clicks and waits, hand it
 * over with --play and look at the results once the run is over. Headless tests cover what is
 * refused without a window. Tests that need a window begin by skipping themselves when
 * DesktopProcess.WhyNoWindow gives a reason.
 */
using Raylib_cs;
using Wrenlow.Desktop.Hosting;
using Wrenlow.Desktop.Rendering;
using Wrenlow.Desktop.SelfTest;

namespace Wrenlow.Desktop.Tests.Host;

/// <summary>The real desktop app in a real window (a virtual one where there is no display).</summary>
public sealed class DesktopWindowTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for every test case, each theory row included, so each run
    /// starts from a folder of its own and meets no save or log from another case.
    /// </summary>
    readonly RunFolder _folder = new("desktop");

    public void Dispose() => _folder.Dispose();

    [SkippableTheory]
    [InlineData(300, 560)]   // small, with bars above and below
    [InlineData(900, 1000)]  // large, with bars beside (within the virtual screen's 1280 x 1024)
    public void The_self_test_scene_is_drawn_and_captured_at_the_windows_size_with_every_glyph(int width, int height)
    {
        // Skip.If ends the test here by throwing, so it has to come before anything that starts a
        // window. A null reason means that a window can be opened.
        Skip.If(DesktopProcess.WhyNoWindow != null, DesktopProcess.WhyNoWindow);
        var capture = _folder.File("selftest.png");

        // --quit-after makes the run end by itself; nothing else in these arguments would close
        // the window.
        var run = DesktopProcess.RunWindowed("--scene", SelfTestScene.Name, "--data-dir", _folder.DataDir,
            "--capture", capture, "--quit-after", "1", "--window", $"{width}x{height}");

        // Assert.True is used instead of Assert.Equal so that a failure shows what the program
        // wrote to its error stream.
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.StandardError}");
        Assert.Equal((width, height), PngFiles.Size(capture));
        var (colours, corner, centre) = PngFiles.Inspect(capture);
        Assert.True(colours > 200, $"the capture has only {colours} distinct colours");
        // The corner is a bar, which shows the scene's own background there, dimmed.
        var background = QuadDrawer.ToRaylib(SelfTestScene.Background);
        // Each channel is multiplied before the integer division. A background of 200 dimmed by
        // 128 gives 25600 / 255 = 100, whereas 128 / 255 worked out first would give 0.
        var dimmed = (background.R * BarBackdrop.Dim.R / 255, background.G * BarBackdrop.Dim.G / 255, background.B * BarBackdrop.Dim.B / 255);
        // A difference of up to 3 steps in each channel is accepted, which leaves room for
        // rounding when the dimming is blended.
        Assert.True(Math.Abs(corner.R - dimmed.Item1) <= 3 && Math.Abs(corner.G - dimmed.Item2) <= 3 && Math.Abs(corner.B - dimmed.Item3) <= 3,
            $"the corner is {corner}, not the scene's background dimmed {dimmed}");
        // The centre shows the scene itself, so a window filled with nothing but the bar's colour
        // would fail here.
        Assert.NotEqual(corner, centre);
        var log = File.ReadAllText(Path.Combine(_folder.DataDir, DataFolder.LogFileName));
        Assert.DoesNotContain("missing glyphs", run.StandardError + log);
        Assert.Contains("captured the window", log);
        Assert.True(File.Exists(Path.Combine(_folder.DataDir, "save.db")));
    }

    [SkippableFact]
    public void A_script_clicks_scrolls_types_and_captures_then_stops_at_a_widget_that_is_not_there()
    {
        Skip.If(DesktopProcess.WhyNoWindow != null, DesktopProcess.WhyNoWindow);
        var before = _folder.File("before.png");
        var after = _folder.File("after.png");
        var script = _folder.File("tour.txt");
        File.WriteAllText(script, $"""
            wait 0.2
            capture {before}
            click namebox
            type Pip
            press 360 1100   # on the list
            drag 360 900
            release 360 900
            wait 0.5
            capture {after}
            click nosuchbtn
            """);

        // There is no --quit-after here: the step that fails at the end of the script is what ends
        // the run.
        var run = DesktopProcess.RunWindowed("--scene", SelfTestScene.Name, "--data-dir", _folder.DataDir, "--play", script, "--window", "360x640");

        // A step that fails while the script plays gives 1; a script that cannot be read gives 2,
        // as the test of the bad script shows.
        Assert.Equal(1, run.ExitCode);
        Assert.Contains("tour.txt:10: click: there is no active widget named \"nosuchbtn\"", run.StandardError);
        Assert.Equal((360, 640), PngFiles.Size(before));
        Assert.Equal((360, 640), PngFiles.Size(after));
        Assert.NotEqual(File.ReadAllBytes(before), File.ReadAllBytes(after));
    }

    [SkippableFact]
    public void With_a_sound_device_the_tune_streams_and_the_chimes_replay_without_a_complaint()
    {
        Skip.If(DesktopProcess.WhyNoWindow != null, DesktopProcess.WhyNoWindow);
        // ALSA's null device takes the sound and plays it nowhere: a sound device for a machine without speakers.
        var home = _folder.File("home");
        // File.WriteAllText does not create folders, so the home folder has to exist first.
        Directory.CreateDirectory(home);
        File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default { type null }\n");
        var script = _folder.File("chimes.txt");
        // row2 is clicked twice with no wait between, so its chime is asked for again straight
        // after the first time.
        File.WriteAllText(script, "wait 0.3\nclick row1\nclick row2\nclick row2\nwait 0.5\n");

        // ALSA looks for .asoundrc in the home folder, so HOME points the program at the one
        // written above.
        var run = DesktopProcess.RunWindowed(new Dictionary<string, string> { ["HOME"] = home },
            "--scene", SelfTestScene.Name, "--data-dir", _folder.DataDir, "--play", script, "--quit-after", "1.5", "--window", "360x640");

        // Only the run itself can tell whether the null device works, so this skip comes after it.
        // It stands before the assertions so that a machine without the device skips and does not
        // fail.
        Skip.If(run.StandardError.Contains("no sound device"), "ALSA's null device is not available here, so there is no sound device to play on");
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.StandardError}");
        // The exit code alone is not enough, since a sound that fails to play may be reported
        // while the run still ends with 0.
        Assert.DoesNotContain("cannot play", run.StandardError);
    }

    /// <summary>
    /// Help ends with 0, a command line that cannot be carried out with 2, and a valid one that
    /// finds no display with 1. The scene message is cut off after "main", so further scenes may
    /// follow it. The --camera row holds only for a build without the webcam.
    /// </summary>
    [Theory]
    [InlineData("--help", 0, "Usage: wrenlow")]
    [InlineData("--windw 400x800", 2, "wrenlow: unknown option \"--windw\"")]
    [InlineData("--scene nowhere", 2, "wrenlow: there is no scene \"nowhere\" (scenes: intro, load, main")]
    [InlineData("--camera 0", 2, "wrenlow: this build has no webcam (build with -p:Webcam=true)")]
    [InlineData("", 1, DesktopHost.NoDisplay)]
    public void Arguments_and_scenes_are_checked_before_any_window_opens(string line, int exitCode, string message)
    {
        // The line is cut at spaces, so no argument in a row may contain one. "--windw 400x800"
        // becomes two arguments followed by --data-dir and its folder. Removing empty entries
        // matters for the last row: "" would otherwise pass one empty argument instead of none.
        var run = DesktopProcess.RunHeadless(line.Split(' ', StringSplitOptions.RemoveEmptyEntries).Append("--data-dir").Append(_folder.DataDir).ToArray());

        Assert.Equal(exitCode, run.ExitCode);
        Assert.Contains(message, run.StandardOutput + run.StandardError);
    }

    [Fact]
    public void A_script_line_it_cannot_read_stops_the_run_with_exit_code_two()
    {
        var script = _folder.File("bad.txt");
        // The first two lines are readable and only the third is wrong. No window can open in this
        // run, yet the complaint is about the script, so it is read before a display is needed.
        File.WriteAllText(script, "wait 1\nclick okbtn\npress here\n");

        var run = DesktopProcess.RunHeadless("--scene", SelfTestScene.Name, "--data-dir", _folder.DataDir, "--play", script);

        Assert.Equal(2, run.ExitCode);
        // Trim takes off the line end; the comparison is otherwise exact, so the program may write
        // nothing else to its error stream.
        Assert.Equal("bad.txt:3: press needs X Y in canvas units, not \"here\"", run.StandardError.Trim());
    }

    [SkippableFact]
    public void A_fresh_game_opens_in_japanese_and_the_options_switch_it_through_every_language()
    {
        Skip.If(DesktopProcess.WhyNoWindow != null, DesktopProcess.WhyNoWindow);
        // The garden guide follows the first title; its last page closes it.
        var guide = string.Concat(Enumerable.Repeat("click closebtn\nwait 0.5\n", 6));
        var script = _folder.File("languages.txt");
        // Each language button is followed by 4.5 s, after which the title is captured again and
        // startbtn clicked anew. The guide's clicks are played only after the first start. The
        // waits add up to 33.65 s, well inside the 60 s given to --quit-after; keep that margin
        // when adding steps.
        File.WriteAllText(script, $"""
            wait 3.15
            capture {_folder.Shot("loading-jp")}
            wait 1.5
            capture {_folder.Shot("title-jp")}
            click startbtn
            wait 1.2
            {guide}
            click settingbtn
            wait 0.8
            capture {_folder.Shot("options-jp")}
            click enbtn
            wait 4.5
            capture {_folder.Shot("title-en")}
            click startbtn
            wait 1.2
            click settingbtn
            wait 0.8
            capture {_folder.Shot("options-en")}
            click krbtn
            wait 4.5
            capture {_folder.Shot("title-ko")}
            click startbtn
            wait 1.2
            click settingbtn
            wait 0.8
            capture {_folder.Shot("options-ko")}
            click vnbtn
            wait 4.5
            capture {_folder.Shot("title-vn")}
            click startbtn
            wait 1.2
            click settingbtn
            wait 0.8
            capture {_folder.Shot("options-vn")}
            click jpbtn
            wait 4.5
            """);

        var run = DesktopProcess.RunWindowed("--data-dir", _folder.DataDir, "--play", script, "--quit-after", "60", "--window", "360x640");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.StandardError}");
        // These names repeat those in the script, so a capture added there is checked only when it
        // is listed here too.
        foreach (var name in new[] { "loading-jp", "title-jp", "options-jp", "title-en", "options-en", "title-ko", "options-ko", "title-vn", "options-vn" })
        {
            Assert.Equal((360, 640), PngFiles.Size(_folder.Shot(name)));
            Assert.True(PngFiles.Inspect(_folder.Shot(name)).Colours > 200, $"{name} looks blank");
        }
        var log = File.ReadAllText(Path.Combine(_folder.DataDir, DataFolder.LogFileName));
        Assert.DoesNotContain("missing glyphs", run.StandardError + log);
        using var save = Platform.Storage.SqliteKeyValueStore.Open(_folder.DataDir, _ => { });
        // The script ends by clicking jpbtn after the other languages, so 2 is the value stored
        // for Japanese.
        Assert.Equal(2, save.GetInt("ltype"));
        Assert.True(save.HasKey("totalgold"));
        Assert.True(save.GetBool("isfirsttutorial"));
    }

    [SkippableFact]
    public void A_fresh_garden_hatches_an_egg_buys_a_seed_feeds_a_bird_and_opens_every_dialog()
    {
        Skip.If(DesktopProcess.WhyNoWindow != null, DesktopProcess.WhyNoWindow);
        var script = _folder.File("garden.txt");
        // The two waits of 12 s before the click on 0 hold at least two rounds of 10 s, so 2 × 2 =
        // 4 gold, just the seed's price; shortening them can leave the seed unaffordable. All the
        // waits come to 61.8 s, under the 72 s of --quit-after.
        File.WriteAllText(script, $"""
            wait 4.6
            click startbtn
            wait 1.2
            click closebtn
            wait 0.4
            click closebtn
            wait 0.4
            click closebtn
            wait 0.4
            click closebtn
            wait 0.4
            click closebtn
            wait 0.4
            click closebtn
            wait 0.6
            click eggbtn1
            wait 1
            capture {_folder.Shot("01-egg")}
            wait 12
            capture {_folder.Shot("02-hatched")}
            # the card of experience for the bird already owned goes by itself
            # the bird earns 2 gold every 10 s; the first seed costs 4
            wait 12
            click 0
            wait 0.6
            capture {_folder.Shot("03-seed-bought")}
            # bird 0 stands in its slot and is hungry by now: a tap feeds it
            wait 1
            capture {_folder.Shot("04-hungry")}
            press 375 955
            release 375 955
            wait 0.4
            capture {_folder.Shot("04b-fed")}
            click birdbtn
            wait 0.8
            capture {_folder.Shot("05-collection")}
            click closebtn
            wait 0.6
            click bookbtn
            wait 0.8
            capture {_folder.Shot("06-book")}
            click closebtn
            wait 0.6
            click housebtn
            wait 0.8
            capture {_folder.Shot("07-houses")}
            click closebtn
            wait 0.6
            click bgbtn
            wait 0.8
            capture {_folder.Shot("08-backgrounds")}
            click closebtn
            wait 0.6
            click eggupgradebtn1
            wait 0.8
            capture {_folder.Shot("09-offer")}
            click adbtn
            wait 2
            capture {_folder.Shot("10-video")}
            wait 15
            capture {_folder.Shot("11-video-end")}
            click closebtn
            wait 1
            capture {_folder.Shot("12-boost")}
            click nextbtn
            wait 1
            capture {_folder.Shot("13-page2")}
            click sharebtn
            wait 1
            capture {_folder.Shot("14-share")}
            """);

        // The language is fixed because the share's note is compared word for word at the end.
        var run = DesktopProcess.RunWindowed("--data-dir", _folder.DataDir, "--play", script, "--quit-after", "72", "--window", "360x640", "--language", "ja");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.StandardError}");
        foreach (var name in new[] { "01-egg", "02-hatched", "03-seed-bought", "04-hungry", "04b-fed", "05-collection", "06-book", "07-houses", "08-backgrounds", "09-offer", "10-video", "11-video-end", "12-boost", "13-page2", "14-share" })
        {
            Assert.Equal((360, 640), PngFiles.Size(_folder.Shot(name)));
            Assert.True(PngFiles.Inspect(_folder.Shot(name)).Colours > 200, $"{name} looks blank");
        }
        Assert.DoesNotContain("missing glyphs", run.StandardError + File.ReadAllText(Path.Combine(_folder.DataDir, DataFolder.LogFileName)));
        using var save = Platform.Storage.SqliteKeyValueStore.Open(_folder.DataDir, _ => { });
        Assert.True(save.GetDouble("totallike") >= 1, "the fed bird gave no likes");
        // The sum is tested because experience may already have been turned into a level, leaving
        // either value at zero.
        Assert.True(save.GetInt("unitexp0") + save.GetInt("unitlv0") > 0, "the hatched egg gave bird 0 no experience");
        Assert.True(save.GetBool("isadegg1"), "the watched video started no egg boost");
        // The share is kept under the local time, with its note in the player's language (this run's, Japanese).
        var picture = Assert.Single(Directory.GetFiles(Path.Combine(_folder.DataDir, "share"), "wrenlow-garden-*.png"));
        // The note lies beside the picture under the same name, with .txt in place of .png. Its
        // 1/90 counts the single bird collected in this run.
        Assert.Equal("レンロウで育てた私の庭を見に来てね！\n集めた小鳥: 1/90 #レンロウ\n", File.ReadAllText(Path.ChangeExtension(picture, ".txt")));
    }
}
