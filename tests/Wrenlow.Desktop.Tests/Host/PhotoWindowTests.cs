/*
 * Starts the probe as a process of its own with a 540 × 960 window and then judges the photo it
 * left on disk, going from exit code and log to file header to decoded pixels. Data and pictures
 * both go into a temporary folder that is deleted after the test. Where no window can be had, the
 * test is skipped with the reason.
 */
using Raylib_cs;
using Wrenlow.Desktop.Rendering;

namespace Wrenlow.Desktop.Tests.Host;

/// <summary>A photo of the game screen taken in a real window smaller than the canvas.</summary>
public sealed class PhotoWindowTests : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("wrenlow-photo-window-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [SkippableFact]
    public void A_photo_from_a_small_window_is_the_whole_canvas_at_full_size_the_right_way_up_without_bars()
    {
        Skip.If(DesktopProcess.WhyNoWindow != null, DesktopProcess.WhyNoWindow);
        var pictures = Path.Combine(_folder, "pictures");

        var run = DesktopProcess.RunProbeWindowed("--data-dir", Path.Combine(_folder, "data"), "--pictures-dir", pictures,
            "--window", "540x960", "--quit-after", "30");

        // Checked before the photo, so that a probe that failed shows its own error output instead
        // of a missing file.
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.StandardError}");
        Assert.Contains(PhotoProbe.Saved, run.StandardOutput + run.StandardError);
        var photo = Path.Combine(pictures, PhotoProbe.PhotoName);
        Assert.Equal([photo], Directory.GetFiles(pictures)); // no unfinished file left beside it
        // A PNG has 8 bytes of signature, 8 of chunk length and type, 4 each for width and height,
        // then the bit depth at 24 and the colour type at 25, so 26 bytes are enough.
        var header = File.ReadAllBytes(photo).AsSpan(0, 26);
        Assert.Equal(2, header[25]); // colour type 2: RGB, no alpha
        var image = Raylib.LoadImage(photo);
        try
        {
            Assert.True(image.Width >= 720 && image.Height >= 1280, $"the photo is {image.Width} × {image.Height}");
            // Sampled a few pixels in from each edge, at rows 4 and 1275 of a photo 1280 high. An
            // upside-down photo would swap the two bands.
            Assert.Equal(PhotoProbe.TopBand, Raylib.GetImageColor(image, image.Width / 2, 4));
            Assert.Equal(PhotoProbe.BottomBand, Raylib.GetImageColor(image, image.Width / 2, image.Height - 5));
            Assert.True(CountColours(image) > 200, "the photo looks blank");
            Assert.Empty(BarPixelsOnTheEdges(image));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    static int CountColours(Raylib_cs.Image image)
    {
        var colours = new HashSet<(byte, byte, byte)>();
        // Every second pixel both ways: 360 × 640 reads for a 720 × 1280 photo.
        for (var y = 0; y < image.Height; y += 2)
        for (var x = 0; x < image.Width; x += 2)
        {
            var c = Raylib.GetImageColor(image, x, y);
            colours.Add((c.R, c.G, c.B));
        }
        return colours.Count;
    }

    /// <summary>Every pixel of the outermost rows and columns that has the colour of the window's bars.</summary>
    static List<(int X, int Y)> BarPixelsOnTheEdges(Raylib_cs.Image image)
    {
        var edge = new List<(int X, int Y)>();
        // The corners come in twice, once from each loop, which does not matter because the caller
        // only asks whether the list is empty.
        for (var x = 0; x < image.Width; x++) edge.AddRange([(x, 0), (x, image.Height - 1)]);
        for (var y = 0; y < image.Height; y++) edge.AddRange([(0, y), (image.Width - 1, y)]);
        // Ten are enough to show where a bar lies without flooding the failure message.
        return edge.Where(p => Raylib.GetImageColor(image, p.X, p.Y).Equals(SceneRenderer.BarColour)).Take(10).ToList();
    }
}
