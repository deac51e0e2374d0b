/*
 * Checks the PNG encoder by decoding its output with SkiaSharp, so that a mistake shared by writer
 * and reader cannot hide.
 */
using SkiaSharp;
using Wrenlow.Platform;
using Wrenlow.Platform.Services;

namespace Wrenlow.Tests.Share;

public sealed class PngWriterTests
{
    [Fact]
    public void Every_pixel_comes_back_through_an_independent_decoder()
    {
        const int width = 5, height = 3;
        var rgba = new byte[width * height * 4];
        // The cast keeps the low eight bits: i = 8 gives 307, stored as 51. Neighbouring bytes
        // differ, so swapped channels or shifted pixels show up.
        for (var i = 0; i < rgba.Length; i++) rgba[i] = (byte)(i * 37 + 11);
        for (var i = 3; i < rgba.Length; i += 4) rgba[i] = 255; // opaque, so the decoder keeps the colours as they are

        using var bitmap = SKBitmap.Decode(PngWriter.Encode(width, height, rgba));

        Assert.Equal((width, height), (bitmap.Width, bitmap.Height));
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                // Rows run one after another with four bytes a pixel: x = 2, y = 1 starts at (5 +
                // 2) * 4 = 28.
                var at = (y * width + x) * 4;
                Assert.Equal(new SKColor(rgba[at], rgba[at + 1], rgba[at + 2], rgba[at + 3]), bitmap.GetPixel(x, y));
            }
    }

    [Fact]
    public void A_plain_picture_is_its_colour_everywhere()
    {
        using var bitmap = SKBitmap.Decode(PngWriter.Plain(72, 128, Color.FromHex("#FFF6E3")));
        Assert.All(bitmap.Pixels, p => Assert.Equal(new SKColor(0xFF, 0xF6, 0xE3, 0xFF), p));
    }

    /// <summary>
    /// In the first case zero bytes do match the size, so the zero width itself must be refused. In
    /// the second, 2 by 2 needs 16 bytes and gets one too few.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(2, 2, 15)]
    public void Pixels_that_do_not_fill_the_picture_are_refused(int width, int height, int bytes)
    {
        Assert.ThrowsAny<ArgumentException>(() => PngWriter.Encode(width, height, new byte[bytes]));
    }
}
