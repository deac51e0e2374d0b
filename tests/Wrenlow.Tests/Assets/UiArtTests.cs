/*
 * Holds the picture table in assets/ui/README.md and the skin folders to each other. ReadmeRows
 * parses the table into Row values; the theories take one Row per case, while the facts compare
 * whole sets of files. Paths are relative to assets, without extension and with forward slashes,
 * on both sides. The table is read again at each use, so the tests share no changing state.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.RegularExpressions;
using Wrenlow.Platform.Resources;

namespace Wrenlow.Tests.Assets;

/// <summary>
/// The interface skin under assets/ui, assets/fx and assets/image: the README that the screen
/// builders read must match the pictures on disk, every picture must load through the engine's
/// resource loader at the listed size, and every nine-slice border must leave a middle to stretch.
/// </summary>
public sealed partial class UiArtTests
{
    /// <summary>
    /// 5,242,880 bytes, compared with the sum over all files in the three folders, sidecars and
    /// README included.
    /// </summary>
    const long SkinBudgetBytes = 5L * 1024 * 1024;
    static readonly string[] SkinFolders = ["ui", "fx", "image"];

    /// <summary>
    /// A null Border stands for the dash in the table. Otherwise X is left, Y bottom, Z right and W
    /// top, in pixels.
    /// </summary>
    public sealed record Row(string Path, int Width, int Height, Vector4? Border)
    {
        /// <summary>
        /// Shortens a printed row to its path, in place of the record's full list of values.
        /// </summary>
        public override string ToString() => Path;
    }

    public static TheoryData<Row> Rows => new(ReadmeRows());

    /// <summary>
    /// Leaves out rows without a border, which is what lets the border test read Border!.Value.
    /// </summary>
    public static TheoryData<Row> BorderedRows => new(ReadmeRows().Where(r => r.Border != null));

    [Fact]
    public void Readme_lists_every_picture_of_the_skin_folders_once()
    {
        var listed = ReadmeRows().Select(r => r.Path).ToList();
        // Turns a file such as fx/a/b.png into "fx/a/b" to match the table. Both lists are sorted
        // ordinally because the comparison below depends on order.
        var onDisk = SkinFolders
            .SelectMany(folder => Directory.EnumerateFiles(Path.Combine(AssetRoot(), folder), "*.png", SearchOption.AllDirectories))
            .Select(file => Path.GetRelativePath(AssetRoot(), file)[..^".png".Length].Replace('\\', '/'))
            .Order(StringComparer.Ordinal)
            .ToList();

        Assert.Equal(listed.Count, listed.Distinct().Count());
        Assert.Equal(onDisk, listed.Order(StringComparer.Ordinal).ToList());
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void Listed_picture_loads_with_its_size_and_border(Row row)
    {
        var sprite = new ResourceLoader(AssetRoot()).LoadSprite(row.Path);

        Assert.NotNull(sprite);
        Assert.Equal((row.Width, row.Height), (sprite.Width, sprite.Height));
        // A dash in the table is a claim as well: the loaded sprite must then have a zero border.
        Assert.Equal(row.Border ?? Vector4.Zero, sprite.Border);
    }

    [Theory]
    [MemberData(nameof(BorderedRows))]
    public void Border_fits_inside_the_picture_and_leaves_a_middle_to_stretch(Row row)
    {
        var border = row.Border!.Value;

        Assert.True(border is { X: >= 0, Y: >= 0, Z: >= 0, W: >= 0 }, $"{row.Path}: negative border {border}");
        // Strictly less, so at least one column remains: borders of 20 and 20 fit a width of 41
        // but not of 40.
        Assert.True(border.X + border.Z < row.Width, $"{row.Path}: left + right border reach across {row.Width} px");
        Assert.True(border.Y + border.W < row.Height, $"{row.Path}: bottom + top border reach across {row.Height} px");
    }

    [Fact]
    public void Every_sidecar_parses_and_belongs_to_a_bordered_picture()
    {
        var bordered = ReadmeRows().Where(r => r.Border != null).Select(r => r.Path).ToHashSet();
        var sidecars = SkinFolders
            .SelectMany(folder => Directory.EnumerateFiles(Path.Combine(AssetRoot(), folder), "*.sprite.json", SearchOption.AllDirectories))
            .ToList();

        foreach (var sidecar in sidecars)
        {
            var path = Path.GetRelativePath(AssetRoot(), sidecar)[..^".sprite.json".Length].Replace('\\', '/');
            Assert.Contains(path, bordered);
            using var json = JsonDocument.Parse(File.ReadAllText(sidecar));
            Assert.Equal(4, json.RootElement.GetProperty("border").GetArrayLength());
        }
        // Each sidecar was found among the bordered pictures above and file paths are unique, so
        // equal counts mean that no bordered picture lacks its sidecar.
        Assert.Equal(bordered.Count, sidecars.Count);
    }

    [Theory]
    [InlineData("image/en/title")]
    [InlineData("image/ko/title")]
    [InlineData("image/jp/title")]
    [InlineData("image/vn/title")]
    [InlineData("image/logo")]
    public void Title_and_logo_pictures_the_start_screens_ask_for_exist(string path)
    {
        var sprite = new ResourceLoader(AssetRoot()).LoadSprite(path);

        Assert.NotNull(sprite);
        Assert.True(sprite.Width >= 512 && sprite.Height >= 300, $"{path} is only {sprite.Width} × {sprite.Height}");
    }

    [Fact]
    public void Skin_stays_within_its_share_of_the_size_budget()
    {
        var bytes = SkinFolders
            .SelectMany(folder => Directory.EnumerateFiles(Path.Combine(AssetRoot(), folder), "*", SearchOption.AllDirectories))
            .Sum(file => new FileInfo(file).Length);

        Assert.True(bytes <= SkinBudgetBytes, $"the interface skin takes {bytes:N0} bytes");
    }

    /// <summary>
    /// Lines that do not fit the pattern are dropped, headings and mistyped rows alike; a picture
    /// whose row is mistyped then shows up as unlisted in the comparison with the disk. An empty
    /// result throws, so the theories cannot run on nothing.
    /// </summary>
    static List<Row> ReadmeRows()
    {
        var readme = File.ReadAllLines(Path.Combine(AssetRoot(), "ui", "README.md"));
        var rows = readme.Select(line => RowPattern().Match(line)).Where(m => m.Success).Select(ToRow).ToList();
        return rows.Count > 0 ? rows : throw new InvalidDataException("assets/ui/README.md lists no pictures");
    }

    /// <summary>
    /// A border of "10,20,30,40" becomes left 10, bottom 20, right 30, top 40. Fewer than four
    /// numbers throw, and invariant culture keeps parsing independent of the machine.
    /// </summary>
    static Row ToRow(Match m)
    {
        Vector4? border = null;
        if (m.Groups["border"].Success)
        {
            var n = m.Groups["border"].Value.Split(',').Select(v => float.Parse(v, CultureInfo.InvariantCulture)).ToArray();
            border = new Vector4(n[0], n[1], n[2], n[3]);
        }
        return new Row(m.Groups["path"].Value, int.Parse(m.Groups["w"].Value, CultureInfo.InvariantCulture),
            int.Parse(m.Groups["h"].Value, CultureInfo.InvariantCulture), border);
    }

    /// <summary>
    /// The size uses the multiplication sign, not the letter x, and the border is either
    /// comma-separated digits in brackets without spaces or an em dash.
    /// </summary>
    [GeneratedRegex(@"^\| \d+ \| `(?<path>[^`]+)` \| (?<w>\d+) × (?<h>\d+) \| (?:\[(?<border>[\d,]+)\]|—) \|")]
    private static partial Regex RowPattern();

    /// <summary>
    /// Climbs to the folder that holds Wrenlow.slnx and throws if there is none.
    /// </summary>
    static string AssetRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Wrenlow.slnx")))
            dir = dir.Parent;
        return Path.Combine(dir?.FullName ?? throw new DirectoryNotFoundException("no Wrenlow.slnx above the test binaries"), "assets");
    }
}
