/*
 * Checks how PhotoFile turns raw RGBA pixels into an RGB picture and writes it as a PNG. ToRgb is
 * tested on bytes alone, Write on real files in a temporary folder that each test case creates and
 * deletes again. Write answers null when it succeeds and a reason when it fails, and in both cases
 * the folder is searched for leftovers.
 */
using System.Buffers.Binary;
using Raylib_cs;
using Wrenlow.Desktop.Hosting;

namespace Wrenlow.Desktop.Tests.Host;

public sealed class PhotoFileTests : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("wrenlow-photo-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>2 × 3 pixels as the GPU hands them back: bottom row first, each pixel R G B A with a stray alpha.</summary>
    static readonly byte[] BottomRowFirst =
    [
        50, 51, 52, 9, 60, 61, 62, 0,      // bottom row
        30, 31, 32, 128, 40, 41, 42, 255,  // middle row
        10, 11, 12, 255, 20, 21, 22, 77,   // top row
    ];

    [Fact]
    public void The_picture_is_turned_the_right_way_up_and_loses_its_alpha()
    {
        var rgb = PhotoFile.ToRgb(BottomRowFirst, 2, 3);

        Assert.Equal(new byte[] { 10, 11, 12, 20, 21, 22, 30, 31, 32, 40, 41, 42, 50, 51, 52, 60, 61, 62 }, rgb);
    }

    [Fact]
    public void The_window_read_top_row_first_keeps_its_row_order_and_loses_its_alpha()
    {
        // A row is 2 pixels of 4 bytes, so chunks of 8 reverse the rows without disturbing the
        // pixels inside them.
        var topRowFirst = BottomRowFirst.Chunk(2 * 4).Reverse().SelectMany(row => row).ToArray();

        var rgb = PhotoFile.ToRgb(topRowFirst, 2, 3, PixelRows.TopFirst);

        Assert.Equal(PhotoFile.ToRgb(BottomRowFirst, 2, 3), rgb);
    }

    [Fact]
    public void A_photo_replaces_one_of_the_same_name_as_an_rgb_png_and_leaves_nothing_else_behind()
    {
        var path = Path.Combine(_folder, "house.png");
        File.WriteAllText(path, "an older photo");

        var failure = PhotoFile.Write(path, 2, 3, BottomRowFirst);

        Assert.Null(failure);
        Assert.Equal([path], Directory.GetFiles(_folder));
        // A PNG has an 8-byte signature, then the header chunk's length and type, which puts the
        // width at byte 16, the height at 20 and the colour type at 25. The first 26 bytes are
        // therefore enough.
        var header = File.ReadAllBytes(path).AsSpan(0, 26);
        Assert.Equal((2, 3), (BinaryPrimitives.ReadInt32BigEndian(header[16..]), BinaryPrimitives.ReadInt32BigEndian(header[20..])));
        Assert.Equal(2, header[25]); // colour type 2: RGB, no alpha
        var image = Raylib.LoadImage(path);
        try
        {
            // The top left pixel comes from the last row of the buffer and the bottom right one
            // from the first, so a picture left upside down fails here.
            Assert.Equal(new Color(10, 11, 12, 255), Raylib.GetImageColor(image, 0, 0));
            Assert.Equal(new Color(60, 61, 62, 255), Raylib.GetImageColor(image, 1, 2));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [Theory]
    [InlineData("no-such-folder/house.png")]  // the folder went away
    [InlineData("taken")]                     // a folder already has the photo's name
    [InlineData("")]                          // no name at all
    public void A_photo_that_cannot_be_written_says_why_and_leaves_no_unfinished_file(string name)
    {
        Directory.CreateDirectory(Path.Combine(_folder, "taken"));
        // An empty name is passed on as it is, because Path.Combine would turn it into the
        // folder's own path.
        var path = name.Length == 0 ? "" : Path.Combine(_folder, name);

        var failure = PhotoFile.Write(path, 2, 3, BottomRowFirst);

        Assert.False(string.IsNullOrEmpty(failure));
        // Directories are not counted, so "taken" may stay, but a file left inside it would be
        // found.
        Assert.Empty(Directory.GetFiles(_folder, "*", SearchOption.AllDirectories));
    }
}
