using Raylib_cs;
using Wrenlow.Desktop.Rendering;

namespace Wrenlow.Desktop.Tests.Host;

/// <summary>
/// A landscape monitor's window (1920 × 1080): the bars beside the game screen show the scene itself,
/// blurred and dimmed, in the garden, the birdhouse and the AR hunt, while a photo and a shared
/// picture taken in that window are the game screen alone.
/// </summary>
public sealed class BarsWindowTests : IDisposable
{
    const int Width = 1920, Height = 1080;

    /// <summary>Where the canvas is drawn in the window: 607.5 pixels wide, from 656 on, the height of the window; pixel 1263,
    /// whose centre lies on its edge, is the bar's.</summary>
    const int CanvasLeft = 656, CanvasRight = 1263;

    readonly RunFolder _folder = new("bars");

    public void Dispose() => _folder.Dispose();

    [SkippableFact]
    public void The_bars_show_each_scene_blurred_and_dimmed_and_a_photo_and_a_share_from_that_window_have_no_bars()
    {
        Skip.If(DesktopProcess.WhyNoWindow != null, DesktopProcess.WhyNoWindow);
        var script = _folder.File("tour.txt");
        // The guides of a first game (garden, room, hunt) are put away with the back key.
        File.WriteAllText(script, $"""
            wait 4.6
            click startbtn
            wait 1.2
            key escape
            wait 0.6
            capture {_folder.Shot("garden")}
            click sharebtn
            wait 1
            click shareclosebtn
            wait 0.5
            click beforebtn
            wait 1.5
            key escape
            wait 0.6
            capture {_folder.Shot("room")}
            click sharebtn
            wait 0.6
            click savebtn
            wait 1.2
            click okbtn
            wait 0.5
            click arbtn
            wait 1.5
            key escape
            wait 1
            capture {_folder.Shot("ar")}
            """);

        var run = DesktopProcess.RunWindowedOnScreen(Width, Height, "--data-dir", _folder.DataDir, "--pictures-dir", _folder.File("pictures"),
            "--play", script, "--quit-after", "30", "--window", $"{Width}x{Height}");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.StandardError}");
        Skip.If(PngFiles.Size(_folder.Shot("garden")) != (Width, Height), $"the display is smaller than {Width} × {Height}: the window was shrunk to it");
        foreach (var scene in new[] { "garden", "room", "ar" })
            AssertBarsShowTheSceneDimmed(PngFiles.Read(_folder.Shot(scene)), scene);

        var photo = PngFiles.Read(Assert.Single(Directory.GetFiles(_folder.File("pictures"))));
        Assert.Equal((720, 1280), (photo.Width, photo.Height));
        AssertEdgesAreTheGameScreen(photo, PngFiles.Read(_folder.Shot("room")));

        var shared = Assert.Single(Directory.GetFiles(Path.Combine(_folder.DataDir, "share"), "*.png"));
        Assert.Equal((CanvasRight - CanvasLeft, Height), PngFiles.Size(shared));
    }

    static void AssertBarsShowTheSceneDimmed(Pixels shot, string scene)
    {
        var colours = new HashSet<Color>();
        var (navy, samples) = (0, 0);
        foreach (var (x0, x1) in new[] { (0, CanvasLeft), (CanvasRight, Width) })
        for (var y = 0; y < Height; y += 6)
        for (var x = x0; x < x1; x += 6)
        {
            var c = shot[x, y];
            colours.Add(c);
            samples++;
            if (c.Equals(SceneRenderer.BarColour)) navy++;
        }
        Assert.True(navy < samples / 100, $"{scene}: {navy} of {samples} pixels of the bars are the plain bars' colour");
        Assert.True(colours.Count > 300, $"{scene}: the bars hold only {colours.Count} colours");
        var bars = (Brightness(shot, 0, CanvasLeft, 0, Height) + Brightness(shot, CanvasRight, Width, 0, Height)) / 2;
        var canvas = Brightness(shot, CanvasLeft, CanvasRight, 0, Height);
        Assert.True(bars < canvas * 0.8, $"{scene}: the bars ({bars:0}) are not darker than the game screen ({canvas:0})");
        // The scene widened: what stands above in it (sky, ceiling) is not what stands below (grass, floor).
        var (top, bottom) = (shot.Mean(CanvasLeft / 2, Height / 10, 20), shot.Mean(CanvasLeft / 2, Height * 9 / 10, 20));
        Assert.True(Distance(top, bottom) > 20, $"{scene}: the left bar is alike from top ({top}) to bottom ({bottom})");
    }

    /// <summary>
    /// The photo's outermost columns are the game screen's edge, not a bar beside it: up in the sky they
    /// are as bright as the canvas's first columns in the window, which the dimmed bar next to them is not.
    /// </summary>
    static void AssertEdgesAreTheGameScreen(Pixels photo, Pixels window)
    {
        foreach (var (photoX, windowX, barX) in new[] { (0, CanvasLeft, CanvasLeft - 8), (photo.Width - 4, CanvasRight - 5, CanvasRight + 4) })
        {
            var edge = Brightness(photo, photoX, photoX + 4, 20, photo.Height / 4);
            var canvasEdge = Brightness(window, windowX, windowX + 3, 20, Height / 4);
            var bar = Brightness(window, barX, barX + 4, 20, Height / 4);
            Assert.True(MathF.Abs(edge - canvasEdge) < 25, $"the photo's edge at {photoX} ({edge:0}) is not the game screen's ({canvasEdge:0})");
            Assert.True(edge > bar + 30, $"the photo's edge at {photoX} ({edge:0}) is as dark as the bar ({bar:0})");
        }
    }

    static float Brightness(Pixels shot, int x0, int x1, int y0, int y1)
    {
        double sum = 0;
        var count = 0;
        for (var y = y0; y < y1; y += 3)
        for (var x = x0; x < x1; x += 3)
        {
            var c = shot[x, y];
            sum += 0.299 * c.R + 0.587 * c.G + 0.114 * c.B;
            count++;
        }
        return (float)(sum / count);
    }

    static float Distance((float R, float G, float B) a, (float R, float G, float B) b) =>
        MathF.Sqrt((a.R - b.R) * (a.R - b.R) + (a.G - b.G) * (a.G - b.G) + (a.B - b.B) * (a.B - b.B));
}
