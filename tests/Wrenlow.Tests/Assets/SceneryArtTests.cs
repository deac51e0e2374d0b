/*
 * Checks the 30 backgrounds under assets/nest, each a scene, a drift layer and a thumbnail,
 * together with the table of drift speeds. Sizes are read through ResourceLoader as sprites, while
 * opacity and seams are measured on pixels decoded by PngPixels. The seam check takes the roughest
 * step between inner columns as its limit, and a drawn disc shows that it tells a cut shape from a
 * wrapped one.
 */
using System.Text.RegularExpressions;
using Wrenlow.Platform.Resources;
using Wrenlow.Tests.Support;

namespace Wrenlow.Tests.Assets;

public class SceneryArtTests
{
    const int Backgrounds = 30;

    public static TheoryData<int> Numbers => new(Enumerable.Range(1, Backgrounds));

    /// <summary>
    /// Three rows per background, so a failure names the exact picture by its path without
    /// extension.
    /// </summary>
    public static TheoryData<string, int, int> Pictures()
    {
        var data = new TheoryData<string, int, int>();
        for (var n = 1; n <= Backgrounds; n++)
        {
            data.Add($"nest/bg/{n}/1", 720, 1280);
            data.Add($"nest/bg/{n}/2", 512, 512);
            data.Add($"nest/smalbg/{n}", 192, 192);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_background_picture_exists_with_its_size(string path, int width, int height)
    {
        var sprite = new ResourceLoader(AssetRoot()).LoadSprite(path);

        Assert.True(sprite != null, $"{path} is missing or not a PNG");
        Assert.Equal((width, height), (sprite.Width, sprite.Height));
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void A_scene_spans_exactly_one_garden_page(int number)
    {
        var scene = new ResourceLoader(AssetRoot()).LoadSprite($"nest/bg/{number}/1")!;

        Assert.Equal(9.6f, scene.WorldSize.X, 3);
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Scenes_and_thumbnails_are_opaque(int number)
    {
        foreach (var path in new[] { $"nest/bg/{number}/1", $"nest/smalbg/{number}" })
        {
            var picture = PngPixels.Read(PngFile(path));
            // The minimum is taken over all pixels, so a single one below 255 fails the picture.
            Assert.True(picture.MinimumAlpha() == 255, $"{path} has see-through pixels");
        }
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Drift_layer_wraps_without_a_seam_both_ways(int number)
    {
        var layer = PngPixels.Read(PngFile($"nest/bg/{number}/2"));

        AssertSeamless(layer, $"drift layer {number}");
        // Transposing turns the top and bottom rows into the first and last columns, so the same
        // column check covers vertical wrapping.
        AssertSeamless(layer.Transposed(), $"drift layer {number} (top against bottom)");
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Drift_layer_is_mostly_see_through_but_not_empty(int number)
    {
        var layer = PngPixels.Read(PngFile($"nest/bg/{number}/2"));

        // Mean alpha runs from 0 to 255. The lower bound rejects an entirely clear layer, and 110
        // is about 43 % coverage.
        Assert.InRange(layer.MeanAlpha(), 0.5, 110.0);
    }

    [Fact]
    public void Seam_check_catches_a_shape_cut_at_the_edge_and_passes_it_once_wrapped()
    {
        // The cut disc fills 28 rows of column 0 and none of column 63, while no inner step
        // changes more than 8 rows. Wrapped, both edge columns fill the same 28 rows and the seam
        // step is 0.
        var cut = PngPixels.Disc(64, 0, 30, 14, wrapped: false);
        var wrapped = PngPixels.Disc(64, 0, 30, 14, wrapped: true);

        Assert.True(SeamStep(cut) > RoughestInnerStep(cut));
        Assert.True(SeamStep(wrapped) <= RoughestInnerStep(wrapped));
    }

    [Fact]
    public void Drift_speed_table_gives_every_background_whole_number_speeds()
    {
        var table = File.ReadAllText(Path.Combine(AssetRoot(), "nest", "bg", "scroll.md"));
        var rows = Regex.Matches(table, @"^\|\s*(\d+)\s*\|[^|]+\|[^|]+\|\s*(-?\d+)\s*\|\s*(-?\d+)\s*\|\s*$", RegexOptions.Multiline)
            .ToDictionary(m => int.Parse(m.Groups[1].Value), m => (X: int.Parse(m.Groups[2].Value), Y: int.Parse(m.Groups[3].Value)));

        // Sorted keys must be exactly 1-30, so a gap or an extra number fails; a repeated one
        // already throws in ToDictionary.
        Assert.Equal(Enumerable.Range(1, Backgrounds), rows.Keys.Order());
        // A layer must move on at least one axis: (0, -100) passes, (0, 0) does not.
        Assert.All(rows.Values, speed => Assert.True(speed != (0, 0) && Math.Abs(speed.X) <= 100 && Math.Abs(speed.Y) <= 100, $"speed {speed}"));
    }

    /// <summary>
    /// A wrapped texture's seam is just one more pair of neighbouring columns, so stepping from the last
    /// column to the first must be no rougher than the steps between neighbours inside the picture.
    /// </summary>
    static void AssertSeamless(PngPixels layer, string what)
    {
        var seam = SeamStep(layer);
        var inner = RoughestInnerStep(layer);
        Assert.True(seam <= inner, $"{what}: the seam differs by {seam:0.00}, neighbouring columns by at most {inner:0.00}");
    }

    static double SeamStep(PngPixels layer) => layer.ColumnDifference(layer.Width - 1, 0);

    /// <summary>
    /// Uses the largest inner step, not the mean, so a layer with hard outlines inside may have an
    /// equally hard step at its seam.
    /// </summary>
    static double RoughestInnerStep(PngPixels layer)
        => Enumerable.Range(0, layer.Width - 1).Max(x => layer.ColumnDifference(x, x + 1));

    static string PngFile(string path) => Path.Combine(AssetRoot(), path + ".png");

    static string AssetRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Wrenlow.slnx")))
            dir = dir.Parent;
        return Path.Combine(dir?.FullName ?? Directory.GetCurrentDirectory(), "assets");
    }
}
