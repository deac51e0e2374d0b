using Raylib_cs;
using Wrenlow.Desktop.Rendering;
using Wrenlow.Desktop.SelfTest;
using Wrenlow.Platform.Services;

namespace Wrenlow.Desktop.Tests.Host;

/// <summary>The AR view in a real window: the built-in camera's picture, the bird in perspective over it, both turned by a drag.</summary>
public sealed class ArWindowTests : IDisposable
{
    const int Height = 640;

    /// <summary>How far a colour may stray from the bird's picture after filtering and blending.</summary>
    const int Tolerance = 36;

    readonly RunFolder _folder = new("ar-window");

    public void Dispose() => _folder.Dispose();

    /// <summary>The colour in the middle of the bird's own picture, where the view's middle must show it.</summary>
    static (float R, float G, float B) BirdColour()
    {
        var picture = PngFiles.Read(Path.Combine(AppContext.BaseDirectory, "assets", ArSelfTestScene.BirdPicture + ".png"));
        return picture.Mean(picture.Width / 2, picture.Height / 2, 6);
    }

    static bool Near((float R, float G, float B) a, (float R, float G, float B) b, int tolerance = Tolerance) =>
        MathF.Abs(a.R - b.R) <= tolerance && MathF.Abs(a.G - b.G) <= tolerance && MathF.Abs(a.B - b.B) <= tolerance;

    static bool IsEmptyView(Color c) => c is { R: > 240, G: < 20, B: > 240 };

    [SkippableTheory]
    [InlineData(360)] // the canvas's own shape
    [InlineData(520)] // bars beside it: the view stays inside the canvas
    public void The_bird_straight_ahead_stands_in_the_middle_of_the_view_over_the_cameras_picture(int width)
    {
        Skip.If(DesktopProcess.WhyNoWindow != null, DesktopProcess.WhyNoWindow);

        var run = DesktopProcess.RunWindowed("--scene", ArSelfTestScene.Name, "--data-dir", _folder.File("data"),
            "--capture", _folder.Shot("ahead"), "--quit-after", "1", "--window", $"{width}x{Height}");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.StandardError}");
        var shot = PngFiles.Read(_folder.Shot("ahead"));
        Assert.True(PngFiles.Inspect(_folder.Shot("ahead")).Colours > 100, "the AR view looks blank");
        var middle = shot.Mean(width / 2, Height / 2, 3);
        Assert.True(Near(middle, BirdColour()), $"the middle of the view is {middle}, not the bird's {BirdColour()}");
        var bars = (width - Height * 720 / 1280) / 2;
        for (var y = 0; y < Height; y += 8)
        for (var x = bars; x < width - bars; x += 8)
            Assert.False(IsEmptyView(shot[x, y]), $"the camera's picture is missing at ({x}, {y})");
        // The card arrived as pixels, was turned a quarter clockwise and mirrored, and its second frame replaced the first.
        var card = (X: bars + ArSelfTestScene.TestCardCentre.X * Height / 1280, Y: (1280 - ArSelfTestScene.TestCardCentre.Y) * Height / 1280);
        var (across, down) = (ArSelfTestScene.TestCardSize.Y / 4 * Height / 1280, ArSelfTestScene.TestCardSize.X / 4 * Height / 1280);
        AssertColour(TestCard.Yellow, shot[(int)(card.X - across), (int)(card.Y - down)], "the test card's top left");
        AssertColour(TestCard.Green, shot[(int)(card.X + across), (int)(card.Y - down)], "the test card's top right");
        AssertColour(TestCard.Blue, shot[(int)(card.X - across), (int)(card.Y + down)], "the test card's bottom left");
        AssertColour(TestCard.Red, shot[(int)(card.X + across), (int)(card.Y + down)], "the test card's bottom right");
        // The bars show the camera's picture widened and dimmed, never the view's empty colour.
        foreach (var x in bars > 0 ? new[] { bars / 2, width - bars / 2 } : [])
        {
            Assert.NotEqual(SceneRenderer.BarColour, shot[x, Height / 2]);
            Assert.False(IsEmptyView(shot[x, Height / 2]), $"the bar at {x} shows the view's empty colour");
        }
    }

    static void AssertColour((byte R, byte G, byte B) expected, Color actual, string where) =>
        Assert.True(Near((expected.R, expected.G, expected.B), (actual.R, actual.G, actual.B), 12), $"{where} is {actual}, not {expected}");

    [SkippableFact]
    public void A_drag_turns_the_view_the_bird_and_the_picture_go_the_fingers_way_together_and_the_catch_button_goes()
    {
        Skip.If(DesktopProcess.WhyNoWindow != null, DesktopProcess.WhyNoWindow);
        const int width = 360, dragged = 300;
        var drag = string.Concat(Enumerable.Range(1, 10).Select(i => $"drag {520 - i * dragged / 10} 640\n"));
        var script = _folder.File("turn.txt");
        File.WriteAllText(script, $"""
            wait 0.5
            capture {_folder.Shot("ahead")}
            press 520 640
            {drag}
            wait 0.3
            release {520 - dragged} 640
            wait 0.3
            capture {_folder.Shot("turned")}
            """);

        var run = DesktopProcess.RunWindowed("--scene", ArSelfTestScene.Name, "--data-dir", _folder.File("data"),
            "--play", script, "--quit-after", "3", "--window", $"{width}x{Height}");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.StandardError}");
        var (ahead, turned) = (PngFiles.Read(_folder.Shot("ahead")), PngFiles.Read(_folder.Shot("turned")));
        // Turned right by the drag, the view sees the bird left of the middle, where its ray points.
        var yaw = dragged * SteeredGyroscope.DegreesPerCanvasUnit * MathF.PI / 180;
        var shift = (int)MathF.Round(width / 2f * MathF.Tan(yaw) / (MathF.Tan(MathF.PI / 6) * 720 / 1280));
        var bird = BirdColour();
        Assert.True(Near(ahead.Mean(width / 2, Height / 2, 3), bird), "the bird is not in the middle before the drag");
        Assert.False(Near(turned.Mean(width / 2, Height / 2, 3), bird, Tolerance / 3), "the bird is still in the middle after the drag");
        var moved = turned.Mean(width / 2 - shift, Height / 2, 3);
        Assert.True(Near(moved, bird), $"{shift} pixels left of the middle is {moved}, not the bird's {bird}");
        Assert.InRange(PictureShift(ahead, turned), shift - 3, shift + 3);

        var button = (X: width / 2, Y: Height * 1120 / 1280);
        Assert.True(Distance(ahead[button.X, button.Y], turned[button.X, button.Y]) > 60, "the catch button did not go when the bird left the middle");
    }

    /// <summary>How many pixels left the camera's picture moved between two views, read along a band below the bird.</summary>
    static int PictureShift(Pixels before, Pixels after)
    {
        var (top, bottom) = (before.Height * 72 / 100, before.Height * 78 / 100);
        var best = (Shift: 0, Difference: double.MaxValue);
        for (var shift = 0; shift < before.Width / 2; shift++)
        {
            double difference = 0;
            for (var y = top; y < bottom; y++)
            for (var x = 0; x < before.Width - shift; x++)
                difference += Distance(after[x, y], before[x + shift, y]);
            difference /= (bottom - top) * (before.Width - shift);
            if (difference < best.Difference) best = (shift, difference);
        }
        return best.Shift;
    }

    static int Distance(Color a, Color b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
}
