using System.Numerics;
using Wrenlow.Desktop.Hosting;

namespace Wrenlow.Desktop.Tests.Host;

public sealed class LetterboxTests
{
    [Theory]
    // window,     scale,  canvas area offset
    [InlineData(720, 1280, 1f, 0f, 0f)]
    [InlineData(540, 960, 0.75f, 0f, 0f)]
    [InlineData(1000, 1280, 1f, 140f, 0f)]      // wide: bars left and right
    [InlineData(720, 1500, 1f, 0f, 110f)]       // tall: bars above and below
    [InlineData(1920, 1080, 0.84375f, 656f, 0f)] // a landscape monitor
    [InlineData(301, 700, 0.418055f, 0f, 82f)]  // odd sizes stay on whole pixels
    public void The_canvas_is_as_large_as_fits_and_centred_on_whole_pixels(int width, int height, float scale, float left, float top)
    {
        var box = Letterbox.Fit(width, height);

        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(new Vector2(left, top), box.Offset);
    }

    [Theory]
    // window 1000 × 1280: the canvas sits from x 140 to 860
    [InlineData(140, 1280, 0, 0)]       // bottom left of the canvas
    [InlineData(860, 0, 720, 1280)]     // top right
    [InlineData(500, 640, 360, 640)]    // centre
    [InlineData(140, 0, 0, 1280)]       // top left
    public void Window_pixels_and_canvas_units_convert_both_ways_with_y_turned_up(float wx, float wy, float cx, float cy)
    {
        var box = Letterbox.Fit(1000, 1280);

        Assert.Equal(new Vector2(cx, cy), box.WindowToCanvas(new Vector2(wx, wy)));
        Assert.Equal(new Vector2(wx, wy), box.CanvasToWindow(new Vector2(cx, cy)));
    }

    [Theory]
    [InlineData(50, 640, false, 0, 640)]     // on the left bar
    [InlineData(900, -20, false, 720, 1280)] // above and right of the window
    [InlineData(860, 1280, true, 720, 0)]    // the very corner is still canvas
    public void A_pointer_off_the_canvas_is_not_on_it_and_clamps_to_its_edge(float wx, float wy, bool onCanvas, float cx, float cy)
    {
        var box = Letterbox.Fit(1000, 1280);

        Assert.Equal(onCanvas, box.IsOnCanvas(new Vector2(wx, wy)));
        Assert.Equal(new Vector2(cx, cy), box.WindowToCanvasClamped(new Vector2(wx, wy)));
    }

    [Theory]
    // a 540 × 960 window (scale 0.75), then a wide one with bars
    [InlineData(540, 960, 0, 0, 720, 1280, 0, 0, 540, 960)]
    [InlineData(540, 960, 100, 200, 300, 400, 75, 660, 150, 150)]
    [InlineData(540, 960, 10.1f, 10.1f, 20.1f, 20.1f, 8, 945, 7, 7)] // the pixels whose centres lie inside: 7.575 to 15.075 is pixels 8 to 14
    [InlineData(900, 500, 0, 0, 720, 1280, 309, 0, 281, 500)]        // the canvas ends at 590.25: pixel 590 is the bar's
    [InlineData(1000, 1280, 0, 0, 360, 1280, 140, 0, 360, 1280)]
    public void A_clip_rectangle_becomes_window_pixels_from_the_top_left(int width, int height,
        float minX, float minY, float maxX, float maxY, int x, int y, int w, int h)
    {
        var box = Letterbox.Fit(width, height);

        Assert.Equal((x, y, w, h), box.CanvasRectToWindowPixels(new Vector2(minX, minY), new Vector2(maxX, maxY)));
    }

    [Theory]
    [InlineData(900, 500)]
    [InlineData(301, 700)]
    [InlineData(541, 960)]
    [InlineData(1366, 767)]
    public void The_clip_of_the_whole_canvas_holds_exactly_the_pixels_a_quad_over_the_canvas_fills(int width, int height)
    {
        var box = Letterbox.Fit(width, height);
        var (left, top, areaWidth, areaHeight) = box.Area;

        var (x, y, w, h) = box.CanvasRectToWindowPixels(Vector2.Zero, Platform.Ui.Canvas.SizeVector);

        // A pixel is filled when its centre lies inside: a dialog's dimming then reaches every pixel the clip lets the scene draw.
        for (var px = 0; px < width; px++)
            Assert.Equal(px + 0.5f >= left && px + 0.5f < left + areaWidth, px >= x && px < x + w);
        for (var py = 0; py < height; py++)
            Assert.Equal(py + 0.5f >= top && py + 0.5f < top + areaHeight, py >= y && py < y + h);
    }

    [Theory]
    [InlineData(1920, 1080, 540, 960)]
    [InlineData(2560, 1600, 720, 1280)]
    [InlineData(1366, 768, 360, 640)]
    [InlineData(1280, 1024, 405, 720)]
    [InlineData(800, 480, 270, 480)]
    [InlineData(0, 0, 540, 960)] // a monitor that tells nothing
    public void The_first_window_is_the_largest_portrait_size_that_fits_the_monitor(int monitorWidth, int monitorHeight, int width, int height)
    {
        Assert.Equal(new WindowSize(width, height), StartSize.For(monitorWidth, monitorHeight));
    }
}
