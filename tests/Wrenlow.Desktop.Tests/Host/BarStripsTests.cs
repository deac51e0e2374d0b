using System.Numerics;
using Raylib_cs;
using Wrenlow.Desktop.Hosting;
using Wrenlow.Desktop.Rendering;

namespace Wrenlow.Desktop.Tests.Host;

/// <summary>Where the bars are, and which part of the widened backdrop each shows.</summary>
public sealed class BarStripsTests
{
    [Theory]
    // window,       bars
    [InlineData(720, 1280, 0)]  // the canvas's own shape
    [InlineData(540, 960, 0)]
    [InlineData(1920, 1080, 2)] // a landscape monitor: beside
    [InlineData(1000, 1000, 2)] // square: beside
    [InlineData(720, 1500, 2)]  // tall: above and below
    [InlineData(301, 700, 2)]   // odd sizes: above and below, on whole pixels
    [InlineData(541, 960, 1)]   // a pixel too wide: one thin bar on the right
    [InlineData(900, 500, 2)]   // the canvas's edge between two pixels: the bar takes the pixel whose centre lies outside
    public void The_bars_and_the_canvas_tile_the_window_exactly(int width, int height, int bars)
    {
        var window = Letterbox.Fit(width, height);
        var strips = new BarStrip[BarStrips.Most];

        var count = BarStrips.Of(window, strips);

        Assert.Equal(bars, count);
        var (x, y, w, h) = window.CanvasRectToWindowPixels(Vector2.Zero, Platform.Ui.Canvas.SizeVector);
        var covered = new int[width * height];
        foreach (var strip in strips.AsSpan(0, count)) Cover(covered, width, strip.Window);
        Cover(covered, width, new Rectangle(x, y, Math.Min(w, width - x), Math.Min(h, height - y)));
        Assert.All(covered, times => Assert.Equal(1, times));
    }

    static void Cover(int[] covered, int width, Rectangle r)
    {
        for (var py = (int)r.Y; py < (int)(r.Y + r.Height); py++)
        for (var px = (int)r.X; px < (int)(r.X + r.Width); px++)
            covered[py * width + px]++;
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1000, 1000)]
    [InlineData(720, 1500)]
    public void Each_bar_shows_its_own_place_in_a_backdrop_of_the_canvas_shape_that_covers_the_window_centred(int width, int height)
    {
        var window = Letterbox.Fit(width, height);
        var strips = new BarStrip[BarStrips.Most];
        var count = BarStrips.Of(window, strips);
        // The backdrop is scaled alike both ways, as little as covers the window: 1920 × 1080 shows it 1920 × 3413.
        var scale = MathF.Max(width / 720f, height / 1280f);
        var (coverWidth, coverHeight) = (720 * scale, 1280 * scale);

        foreach (var (bar, part) in strips.AsSpan(0, count).ToArray())
        {
            Assert.Equal(bar.Width / coverWidth, part.Width, 5);
            Assert.Equal(bar.Height / coverHeight, part.Height, 5);
            // A window pixel lands on the backdrop where the centred cover puts it.
            Assert.Equal((bar.X - (width - coverWidth) / 2) / coverWidth, part.X, 5);
            Assert.Equal((bar.Y - (height - coverHeight) / 2) / coverHeight, part.Y, 5);
            // Within the backdrop, give or take a float's rounding.
            Assert.InRange(part.X, -1e-5f, 1);
            Assert.InRange(part.Y, -1e-5f, 1);
            Assert.InRange(part.X + part.Width, 0, 1 + 1e-5f);
            Assert.InRange(part.Y + part.Height, 0, 1 + 1e-5f);
        }
    }

    [Fact]
    public void A_landscape_windows_bars_show_the_left_and_right_of_the_backdrops_middle_band()
    {
        var strips = new BarStrip[BarStrips.Most];

        Assert.Equal(2, BarStrips.Of(Letterbox.Fit(1920, 1080), strips));

        Assert.Equal(new Rectangle(0, 0, 656, 1080), strips[0].Window);
        // The canvas ends at 1263.5, on pixel 1263's centre, which a quad over the canvas leaves to the bar.
        Assert.Equal(new Rectangle(1263, 0, 657, 1080), strips[1].Window);
        // The window's height is 1080 / 3413 of the backdrop's, its middle.
        Assert.Equal(0, strips[0].Backdrop.X, 5);
        Assert.Equal(0.3417f, strips[0].Backdrop.Width, 3);
        Assert.Equal(1, strips[1].Backdrop.X + strips[1].Backdrop.Width, 5);
        Assert.Equal(0.3418f, strips[0].Backdrop.Y, 3);
        Assert.Equal(0.3164f, strips[0].Backdrop.Height, 3);
    }
}
