namespace Wrenlow.Desktop.Tests.Host;

/// <summary>The AR hunt in a real window: from a fresh game's birdhouse into the hunt, the view turned by hand until the bird is found, the egg opened, and back.</summary>
public sealed class ArHuntWindowTests : IDisposable
{
    readonly RunFolder _folder = new("arhunt");

    public void Dispose() => _folder.Dispose();

    [SkippableFact]
    public void The_bird_is_found_by_dragging_the_view_its_egg_opened_and_the_birdhouse_counts_down_its_hour()
    {
        Skip.If(DesktopProcess.WhyNoWindow != null, DesktopProcess.WhyNoWindow);
        var script = _folder.File("hunt.txt");
        // The guides of a first game (garden, room, hunt) are put away with the back key.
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
            click arbtn
            wait 1.5
            key escape
            wait 0.6
            drag-until getbtn1 -25 0
            wait 0.5
            capture {_folder.Shot("found")}
            click getbtn1
            wait 0.6
            click getbtn2
            wait 1.5
            capture {_folder.Shot("reward")}
            click closebtn2
            wait 1.5
            capture {_folder.Shot("back")}
            """);

        var run = DesktopProcess.RunWindowed("--data-dir", _folder.DataDir, "--play", script, "--quit-after", "60", "--window", "360x640");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.StandardError}");
        foreach (var name in new[] { "found", "reward", "back" })
            Assert.True(PngFiles.Inspect(_folder.Shot(name)).Colours > 200, $"{name} looks blank");
        using var save = Platform.Storage.SqliteKeyValueStore.Open(_folder.DataDir, _ => { });
        Assert.True(save.GetBool("isfirstar"));
        Assert.True(save.GetBool("bgopen20"), "the first hunt did not bring background 20");
        Assert.Equal(1, save.GetInt("areggstate"));
    }
}
