/*
 * Checks the room and park panoramas under assets/ar/panorama for size, colour count, even pole
 * rows and a left edge that continues the right one. Each test decodes its picture afresh through
 * PngPixels and measures it there. The seam test compares the step across the edge with the mean
 * step between inner columns, and a drawn disc proves that this measure can both fail and pass.
 */
using Wrenlow.Tests.Support;

namespace Wrenlow.Tests.Assets;

public class PanoramaArtTests
{
    public static TheoryData<string> Panoramas => new("room", "park");

    [Theory]
    [MemberData(nameof(Panoramas))]
    public void A_panorama_is_a_two_to_one_picture_of_4096_by_2048(string name)
    {
        var picture = PngPixels.Read(PngFile(name));

        Assert.Equal((4096, 2048), (picture.Width, picture.Height));
        Assert.Equal(2 * picture.Height, picture.Width);
    }

    [Theory]
    [MemberData(nameof(Panoramas))]
    public void The_left_and_right_edges_meet_without_a_seam(string name)
    {
        var picture = PngPixels.Read(PngFile(name));

        var seam = SeamStep(picture);
        var usual = MeanInnerStep(picture);
        // The limit scales with the picture's own detail: a mean inner step of 2 allows a seam of
        // up to 6.
        Assert.True(seam <= 3 * usual, $"{name}: the seam differs by {seam:0.00}, neighbouring columns by {usual:0.00} on average");
    }

    [Fact]
    public void Seam_check_catches_a_shape_cut_at_the_edge_and_passes_it_once_wrapped()
    {
        // The disc is centred on the left edge, so unwrapped it fills columns 0-13 only; wrapping
        // adds its other half in columns 50-63.
        var cut = PngPixels.Disc(64, 0, 30, 14, wrapped: false);
        var wrapped = PngPixels.Disc(64, 0, 30, 14, wrapped: true);

        Assert.True(SeamStep(cut) > 3 * MeanInnerStep(cut));
        Assert.True(SeamStep(wrapped) <= 3 * MeanInnerStep(wrapped));
    }

    [Theory]
    [MemberData(nameof(Panoramas))]
    public void A_panorama_is_drawn_in_many_colours(string name)
    {
        var picture = PngPixels.Read(PngFile(name));

        Assert.True(picture.DistinctColours() > 2000, $"{name} has only {picture.DistinctColours()} colours");
    }

    /// <summary>
    /// The top and bottom rows each look at a single point, straight up and straight down; a picture
    /// painted flat and stretched over the poles would show a smear of different colours there instead.
    /// </summary>
    [Theory]
    [MemberData(nameof(Panoramas))]
    public void Each_pole_row_is_one_colour(string name)
    {
        var picture = PngPixels.Read(PngFile(name));

        // Each colour channel may vary by up to 4 of 255 levels along the row.
        Assert.InRange(picture.RowSpread(0), 0, 4);
        Assert.InRange(picture.RowSpread(picture.Height - 1), 0, 4);
    }

    static double SeamStep(PngPixels picture) => picture.ColumnDifference(picture.Width - 1, 0);

    static double MeanInnerStep(PngPixels picture)
        => Enumerable.Range(0, picture.Width - 1).Average(x => picture.ColumnDifference(x, x + 1));

    static string PngFile(string name)
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Wrenlow.slnx")))
            dir = dir.Parent;
        return Path.Combine(dir?.FullName ?? Directory.GetCurrentDirectory(), "assets", "ar", "panorama", name + ".png");
    }
}
