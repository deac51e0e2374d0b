using Raylib_cs;
using Wrenlow.Desktop.Hosting;

namespace Wrenlow.Desktop.Tests.Host;

/// <summary>The birdhouse in a real window: a room decorated from a fresh game, its photo, and the room again after a restart.</summary>
public sealed class BirdhouseWindowTests : IDisposable
{
    readonly RunFolder _folder = new("birdhouse");

    public void Dispose() => _folder.Dispose();

    /// <summary>From the logo through the title into the garden.</summary>
    const string IntoTheGarden = """
        wait 4.6
        click startbtn
        wait 1.2
        """;

    [SkippableFact]
    public void A_room_is_decorated_photographed_and_found_again_after_a_restart()
    {
        Skip.If(DesktopProcess.WhyNoWindow != null, DesktopProcess.WhyNoWindow);
        var first = _folder.File("decorate.txt");
        // The first bird lands in the middle of the floor's front row, (0, -1.55) in the world: canvas (360, 756) from the top left.
        // The guides of a first game, in the garden and in the room, are put away with the back key.
        File.WriteAllText(first, $"""
            {IntoTheGarden}
            key escape
            wait 0.6
            click beforebtn
            wait 1.5
            key escape
            wait 0.6
            click Toggle1
            wait 0.5
            click 0
            wait 0.3
            click 0
            wait 0.3
            click 0
            wait 0.3
            press 360 756
            drag 200 640
            drag 180 700
            release 180 700
            wait 0.3
            click mirrorbtn
            wait 0.3
            click upbtn
            wait 0.3
            click upbtn
            wait 0.3
            click Toggle2
            wait 0.5
            click -1
            wait 0.4
            click 0
            wait 0.4
            click Toggle3
            wait 0.5
            click 0
            wait 0.4
            click textbtn
            wait 0.3
            click textbox
            type 새집 홥 Chim đẹp
            key enter
            wait 0.5
            capture {_folder.Shot("room")}
            click sharebtn
            wait 0.6
            click savebtn
            wait 1.2
            capture {_folder.Shot("saved")}
            click okbtn
            wait 0.5
            click nextbtn
            wait 1.5
            capture {_folder.Shot("garden")}
            """);

        var run = DesktopProcess.RunWindowed("--data-dir", _folder.DataDir, "--play", first, "--quit-after", "40", "--window", "360x640");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.StandardError}");
        var photos = Directory.GetFiles(Path.Combine(_folder.DataDir, "pictures"));
        var photo = Assert.Single(photos);
        Assert.Matches(@"Wrenlow_\d{14}\.png$", photo);
        var (width, height) = PngFiles.Size(photo);
        Assert.True(width >= 720 && height >= 1280, $"the photo is {width} × {height}");
        Assert.Equal(2, File.ReadAllBytes(photo)[25]); // RGB, no alpha
        Assert.True(PngFiles.Inspect(photo).Colours > 200, "the photo looks blank");
        Assert.False(ShowsTheTabPanel(photo), "the photo shows the interface");
        var log = File.ReadAllText(Path.Combine(_folder.DataDir, DataFolder.LogFileName));
        Assert.DoesNotContain("missing glyphs", run.StandardError + log);
        using (var save = Platform.Storage.SqliteKeyValueStore.Open(_folder.DataDir, _ => { }))
        {
            Assert.Equal(3, save.GetInt("housebirdcount"));
            Assert.Equal("새집 홥 Chim đẹp", save.GetString("textboxtext"));
            Assert.True(save.GetBool("housebirdmirror0") || save.GetBool("housebirdmirror1") || save.GetBool("housebirdmirror2"));
        }

        var second = _folder.File("again.txt");
        File.WriteAllText(second, $"""
            {IntoTheGarden}
            click beforebtn
            wait 1.5
            capture {_folder.Shot("room-again")}
            """);
        run = DesktopProcess.RunWindowed("--data-dir", _folder.DataDir, "--play", second, "--quit-after", "10", "--window", "360x640");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.StandardError}");
        Assert.True(PngFiles.Inspect(_folder.Shot("room-again")).Colours > 200, "the room looks blank after the restart");
        using var again = Platform.Storage.SqliteKeyValueStore.Open(_folder.DataDir, _ => { });
        Assert.Equal(3, again.GetInt("housebirdcount"));
    }

    /// <summary>The tab panel's paper fills the bottom of the screen when the interface shows; the room has grass there.</summary>
    static bool ShowsTheTabPanel(string path)
    {
        // Raylib holds the pixels in unmanaged memory, hence the unload in the finally block.
        var image = Raylib.LoadImage(path);
        try
        {
            var paper = 0;
            // Samples one row, 92% of the way down, leaving out a tenth at each side. A photo 720
            // wide is read at x = 72, 80 and so on up to 640, which is 72 samples, and more than
            // 36 of them must be pale to count as the panel.
            for (var x = image.Width / 10; x < image.Width * 9 / 10; x += 8)
            {
                var c = Raylib.GetImageColor(image, x, image.Height * 92 / 100);
                // All three floors must be passed, which only a pale tone does; the green of grass
                // falls short in red and blue.
                if (c.R > 225 && c.G > 215 && c.B > 190) paper++;
            }
            return paper > image.Width * 8 / 10 / 8 / 2;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
