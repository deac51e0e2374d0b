using System.Buffers.Binary;
using System.IO.Compression;
using System.Text.RegularExpressions;
using Wrenlow.Platform.Resources;

namespace Wrenlow.Tests.Assets;

public class SceneryArtTests
{
    const int Backgrounds = 30;

    public static TheoryData<int> Numbers => new(Enumerable.Range(1, Backgrounds));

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
            Assert.True(picture.MinimumAlpha() == 255, $"{path} has see-through pixels");
        }
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Drift_layer_wraps_without_a_seam_both_ways(int number)
    {
        var layer = PngPixels.Read(PngFile($"nest/bg/{number}/2"));

        AssertSeamless(layer, $"drift layer {number}");
        AssertSeamless(layer.Transposed(), $"drift layer {number} (top against bottom)");
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Drift_layer_is_mostly_see_through_but_not_empty(int number)
    {
        var layer = PngPixels.Read(PngFile($"nest/bg/{number}/2"));

        Assert.InRange(layer.MeanAlpha(), 0.5, 110.0);
    }

    [Fact]
    public void Seam_check_catches_a_shape_cut_at_the_edge_and_passes_it_once_wrapped()
    {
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

        Assert.Equal(Enumerable.Range(1, Backgrounds), rows.Keys.Order());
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

    /// <summary>The RGBA pixels of an 8-bit, non-interlaced PNG (truecolour with or without alpha).</summary>
    sealed class PngPixels
    {
        readonly byte[] _rgba;

        PngPixels(int width, int height, byte[] rgba)
        {
            Width = width;
            Height = height;
            _rgba = rgba;
        }

        public int Width { get; }

        public int Height { get; }

        public static PngPixels Read(string file)
        {
            var bytes = File.ReadAllBytes(file);
            int width = 0, height = 0, colourType = 0;
            using var compressed = new MemoryStream();
            for (var pos = 8; pos < bytes.Length;)
            {
                var length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(pos));
                var kind = System.Text.Encoding.ASCII.GetString(bytes, pos + 4, 4);
                var body = bytes.AsSpan(pos + 8, length);
                if (kind == "IHDR")
                {
                    width = BinaryPrimitives.ReadInt32BigEndian(body);
                    height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                    Assert.True(body[8] == 8 && body[12] == 0, $"{file}: only 8-bit non-interlaced pictures are read");
                    colourType = body[9];
                }
                else if (kind == "IDAT")
                    compressed.Write(body);
                pos += 12 + length;
            }
            Assert.True(colourType is 2 or 6, $"{file}: colour type {colourType} is not truecolour");
            var channels = colourType == 6 ? 4 : 3;
            compressed.Position = 0;
            using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
            using var raw = new MemoryStream();
            inflater.CopyTo(raw);
            var rows = Unfilter(raw.ToArray(), width, height, channels);
            var rgba = new byte[width * height * 4];
            for (var i = 0; i < width * height; i++)
            {
                for (var c = 0; c < 3; c++)
                    rgba[i * 4 + c] = rows[i * channels + c];
                rgba[i * 4 + 3] = channels == 4 ? rows[i * channels + 3] : (byte)255;
            }
            return new PngPixels(width, height, rgba);
        }

        static byte[] Unfilter(byte[] data, int width, int height, int channels)
        {
            var stride = width * channels;
            var pixels = new byte[stride * height];
            for (var y = 0; y < height; y++)
            {
                var filter = data[y * (stride + 1)];
                var src = y * (stride + 1) + 1;
                var row = y * stride;
                for (var x = 0; x < stride; x++)
                {
                    int left = x >= channels ? pixels[row + x - channels] : 0;
                    int up = y > 0 ? pixels[row - stride + x] : 0;
                    int upLeft = x >= channels && y > 0 ? pixels[row - stride + x - channels] : 0;
                    var predicted = filter switch
                    {
                        1 => left,
                        2 => up,
                        3 => (left + up) / 2,
                        4 => Paeth(left, up, upLeft),
                        _ => 0,
                    };
                    pixels[row + x] = (byte)(data[src + x] + predicted);
                }
            }
            return pixels;
        }

        static int Paeth(int a, int b, int c)
        {
            var p = a + b - c;
            int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
            return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
        }

        /// <summary>A disc of opaque white on a clear square, once or with its copies a tile away on each side.</summary>
        public static PngPixels Disc(int size, float cx, float cy, float radius, bool wrapped)
        {
            var rgba = new byte[size * size * 4];
            for (var y = 0; y < size; y++)
                for (var x = 0; x < size; x++)
                {
                    var inside = false;
                    foreach (var dx in wrapped ? new[] { -size, 0, size } : [0])
                        inside |= (x + 0.5f - cx - dx) * (x + 0.5f - cx - dx) + (y + 0.5f - cy) * (y + 0.5f - cy) <= radius * radius;
                    if (inside)
                        Array.Fill(rgba, (byte)255, (y * size + x) * 4, 4);
                }
            return new PngPixels(size, size, rgba);
        }

        public PngPixels Transposed()
        {
            var rgba = new byte[_rgba.Length];
            for (var y = 0; y < Height; y++)
                for (var x = 0; x < Width; x++)
                    Array.Copy(_rgba, (y * Width + x) * 4, rgba, (x * Height + y) * 4, 4);
            return new PngPixels(Height, Width, rgba);
        }

        /// <summary>Mean difference per row between two columns, comparing colour weighted by coverage and the coverage itself.</summary>
        public double ColumnDifference(int a, int b)
        {
            double sum = 0;
            for (var y = 0; y < Height; y++)
            {
                var p = (y * Width + a) * 4;
                var q = (y * Width + b) * 4;
                for (var c = 0; c < 3; c++)
                    sum += Math.Abs(_rgba[p + c] * _rgba[p + 3] - _rgba[q + c] * _rgba[q + 3]) / 255.0;
                sum += Math.Abs(_rgba[p + 3] - _rgba[q + 3]);
            }
            return sum / Height;
        }

        public int MinimumAlpha()
        {
            var min = 255;
            for (var i = 3; i < _rgba.Length; i += 4)
                min = Math.Min(min, _rgba[i]);
            return min;
        }

        public double MeanAlpha()
        {
            long sum = 0;
            for (var i = 3; i < _rgba.Length; i += 4)
                sum += _rgba[i];
            return sum / (double)(Width * Height);
        }
    }
}
