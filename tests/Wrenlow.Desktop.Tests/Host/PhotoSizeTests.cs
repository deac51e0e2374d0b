using Wrenlow.Desktop.Hosting;
using Wrenlow.Platform.Ui;

namespace Wrenlow.Desktop.Tests.Host;

public sealed class PhotoSizeTests
{
    [Theory]
    [InlineData(540, 960, 720, 1280)]    // a small window: the photo is drawn at the canvas's own size
    [InlineData(270, 480, 720, 1280)]
    [InlineData(1920, 1080, 720, 1280)]  // landscape: the canvas is drawn small between bars
    [InlineData(720, 1280, 720, 1280)]
    [InlineData(1080, 1920, 1080, 1920)] // a large window: as large as the canvas is drawn there
    [InlineData(1000, 2000, 999, 1776)]  // the drawn canvas is 1000 × 1777.8: the nearest exact 9 : 16
    public void A_photo_is_at_least_the_canvas_and_as_large_as_the_drawn_canvas_in_exact_proportion(int windowWidth, int windowHeight, int width, int height)
    {
        var photo = PhotoSize.For(Letterbox.Fit(windowWidth, windowHeight));

        Assert.Equal((width, height), (photo.WindowWidth, photo.WindowHeight));
        // The canvas covers the photo to its last pixel: no bar on any side.
        Assert.Equal(System.Numerics.Vector2.Zero, photo.Offset);
        Assert.Equal((float)width, Canvas.Width * photo.Scale, 3);
        Assert.Equal((float)height, Canvas.Height * photo.Scale, 3);
    }
}
