using System.Buffers.Binary;
using System.IO.Compression;
using Wrenlow.Platform.Resources;

namespace Wrenlow.Tests.Assets;

/// <summary>
/// The bird pictures, eggs, the empty nest and the seed icons: present at their sizes, standing in the
/// agreed frame, and every species its own picture.
/// </summary>
public class BirdArtTests
{
    const int BirdSize = 256;

    /// <summary>Every bird stands inside this frame (opaque pixels only) with its feet on the baseline.</summary>
    const int FrameLeft = 4, FrameTop = 4, FrameRight = 251, FrameBottom = 244, FeetLine = 236;

    static readonly int[] SpecialBirds = [10, 20, 30, 40, 50, 60, 70, 75, 80, 85, 90];

    public static TheoryData<int> Birds => new(Enumerable.Range(1, 90));

    public static TheoryData<string, int, int> Pictures()
    {
        var data = new TheoryData<string, int, int> { { "egg/egg", 256, 192 } };
        for (var n = 1; n <= 90; n++)
            data.Add($"unit/{n}", BirdSize, BirdSize);
        for (var k = 1; k <= 12; k++)
        {
            data.Add($"egg/{k}", 192, 224);
            data.Add($"egg/small/{k}", 96, 96);
        }
        for (var s = 1; s <= 10; s++)
            data.Add($"seed/small/{s}", 96, 96);
        return data;
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_picture_loads_at_its_size_with_a_transparent_background(string path, int width, int height)
    {
        var sprite = new ResourceLoader(Path.Combine(RepoRoot(), "assets")).LoadSprite(path);
        Assert.True(sprite != null, $"{path} is missing");
        Assert.Equal((width, height), (sprite.Width, sprite.Height));

        var picture = PngPixels.Read(PngFile(path));
        foreach (var (x, y) in new[] { (0, 0), (width - 1, 0), (0, height - 1), (width - 1, height - 1) })
            Assert.True(picture.Alpha(x, y) == 0, $"{path} has an opaque corner at ({x}, {y})");
    }

    [Theory]
    [MemberData(nameof(Birds))]
    public void Every_bird_stands_on_the_feet_line_inside_the_frame(int number)
    {
        var bird = PngPixels.Read(PngFile($"unit/{number}"));
        var (left, top, right, bottom) = bird.OpaqueBounds(128);

        Assert.True(left >= FrameLeft && top >= FrameTop && right <= FrameRight && bottom <= FrameBottom,
            $"bird {number} spans ({left}, {top})–({right}, {bottom}), outside the frame");
        Assert.InRange(bottom, FeetLine - 2, FrameBottom);
        // Feet: solid pixels low in the middle, and the footing centred under the picture.
        var feet = bird.OpaqueColumns(FeetLine - 6, FeetLine, 200).ToList();
        Assert.NotEmpty(feet);
        Assert.InRange(feet.Average(), BirdSize / 2 - 28, BirdSize / 2 + 28);
    }

    [Fact]
    public void Every_bird_is_its_own_picture()
    {
        var birds = Enumerable.Range(1, 90).Select(n => PngPixels.Read(PngFile($"unit/{n}"))).ToList();

        Assert.Equal(90, birds.Select(b => b.Hash()).Distinct().Count());
        // Not just different bytes: even the two most alike species differ visibly at thumbnail size.
        var thumbnails = birds.Select(b => b.Thumbnail(16)).ToList();
        var (closest, a, b) = (double.MaxValue, 0, 0);
        for (var i = 0; i < thumbnails.Count; i++)
            for (var j = i + 1; j < thumbnails.Count; j++)
            {
                var difference = PngPixels.MeanDifference(thumbnails[i], thumbnails[j]);
                if (difference < closest)
                    (closest, a, b) = (difference, i + 1, j + 1);
            }
        Assert.True(closest > 2.5, $"birds {a} and {b} look almost the same (mean difference {closest:0.0})");
    }

    [Theory]
    [MemberData(nameof(Birds))]
    public void Only_special_birds_wear_the_golden_ring(int number)
    {
        var bird = PngPixels.Read(PngFile($"unit/{number}"));
        // Thirteen points along the upper half of the ring (centre (128, 136), radius 100); a stray
        // golden star may hit one or two of them, only the ring shows at nearly all.
        var ringPoints = Enumerable.Range(0, 13)
            .Select(i => (X: (int)MathF.Round(128 + 100 * MathF.Cos(MathF.PI * (1 + i / 12f))), Y: (int)MathF.Round(136 + 100 * MathF.Sin(MathF.PI * (1 + i / 12f)))))
            .ToList();
        var golden = ringPoints.Count(p => bird.IsGoldenNear(p.X, p.Y, 3));

        if (SpecialBirds.Contains(number))
            Assert.True(golden >= 10, $"special bird {number} shows its ring at only {golden} of {ringPoints.Count} points");
        else
            Assert.True(golden <= 3, $"ordinary bird {number} looks ringed in gold at {golden} points");
    }

    [Theory]
    [InlineData("egg/{0}", 12)]
    [InlineData("egg/small/{0}", 12)]
    [InlineData("seed/small/{0}", 10)]
    public void Every_kind_has_its_own_picture(string pattern, int count)
    {
        var hashes = Enumerable.Range(1, count).Select(k => PngPixels.Read(PngFile(string.Format(pattern, k))).Hash());
        Assert.Equal(count, hashes.Distinct().Count());
    }

    static string PngFile(string path) => Path.Combine(RepoRoot(), "assets", path + ".png");

    static string RepoRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Wrenlow.slnx")))
            dir = dir.Parent;
        return dir?.FullName ?? throw new DirectoryNotFoundException("no Wrenlow.slnx above the test binaries");
    }

    /// <summary>The RGBA pixels of an 8-bit, non-interlaced truecolour PNG, the kind the asset forge writes.</summary>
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
            int width = 0, height = 0, channels = 0;
            using var compressed = new MemoryStream();
            for (var at = 8; at < bytes.Length;)
            {
                var length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at, 4));
                var kind = System.Text.Encoding.ASCII.GetString(bytes, at + 4, 4);
                var body = bytes.AsSpan(at + 8, length);
                if (kind == "IHDR")
                {
                    width = BinaryPrimitives.ReadInt32BigEndian(body[..4]);
                    height = BinaryPrimitives.ReadInt32BigEndian(body.Slice(4, 4));
                    Assert.True(body[8] == 8 && body[12] == 0 && body[9] is 2 or 6, $"{file}: not an 8-bit truecolour PNG");
                    channels = body[9] == 6 ? 4 : 3;
                }
                else if (kind == "IDAT")
                {
                    compressed.Write(body);
                }
                at += 12 + length;
            }
            compressed.Position = 0;
            using var inflate = new ZLibStream(compressed, CompressionMode.Decompress);
            using var raw = new MemoryStream();
            inflate.CopyTo(raw);
            return new PngPixels(width, height, Unfilter(raw.ToArray(), width, height, channels));
        }

        static byte[] Unfilter(byte[] raw, int width, int height, int channels)
        {
            var stride = width * channels;
            var rows = new byte[height * stride];
            for (var y = 0; y < height; y++)
            {
                var filter = raw[y * (stride + 1)];
                for (var x = 0; x < stride; x++)
                {
                    int left = x >= channels ? rows[y * stride + x - channels] : 0;
                    int up = y > 0 ? rows[(y - 1) * stride + x] : 0;
                    int corner = x >= channels && y > 0 ? rows[(y - 1) * stride + x - channels] : 0;
                    var predictor = filter switch
                    {
                        1 => left,
                        2 => up,
                        3 => (left + up) / 2,
                        4 => Paeth(left, up, corner),
                        _ => 0,
                    };
                    rows[y * stride + x] = (byte)(raw[y * (stride + 1) + 1 + x] + predictor);
                }
            }
            if (channels == 4)
                return rows;
            var rgba = new byte[width * height * 4];
            for (var i = 0; i < width * height; i++)
            {
                Array.Copy(rows, i * 3, rgba, i * 4, 3);
                rgba[i * 4 + 3] = 255;
            }
            return rgba;
        }

        static int Paeth(int a, int b, int c)
        {
            int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
            return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
        }

        public byte Alpha(int x, int y) => _rgba[(y * Width + x) * 4 + 3];

        /// <summary>Whether a warm, nearly opaque gold (the special birds' ring) lies within <paramref name="reach"/> pixels.</summary>
        public bool IsGoldenNear(int x, int y, int reach)
        {
            for (var dy = -reach; dy <= reach; dy++)
                for (var dx = -reach; dx <= reach; dx++)
                {
                    var i = ((y + dy) * Width + x + dx) * 4;
                    if (_rgba[i + 3] > 200 && _rgba[i] > 220 && _rgba[i + 1] is > 150 and <= 235 && _rgba[i + 2] < 130)
                        return true;
                }
            return false;
        }

        public (int Left, int Top, int Right, int Bottom) OpaqueBounds(byte threshold)
        {
            int left = Width, top = Height, right = -1, bottom = -1;
            for (var y = 0; y < Height; y++)
                for (var x = 0; x < Width; x++)
                    if (Alpha(x, y) >= threshold)
                        (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), Math.Max(bottom, y));
            return (left, top, right, bottom);
        }

        /// <summary>The x of every pixel at least this opaque in the rows from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
        public IEnumerable<int> OpaqueColumns(int top, int bottom, byte threshold)
        {
            for (var y = top; y <= bottom; y++)
                for (var x = 0; x < Width; x++)
                    if (Alpha(x, y) >= threshold)
                        yield return x;
        }

        /// <summary>FNV-1a over the pixels: cheap, and enough to tell copies apart.</summary>
        public ulong Hash()
        {
            var hash = 14695981039346656037UL;
            foreach (var b in _rgba)
                hash = (hash ^ b) * 1099511628211UL;
            return hash;
        }

        /// <summary>Premultiplied colour averaged over blocks, <paramref name="size"/> × <paramref name="size"/> of them.</summary>
        public double[] Thumbnail(int size)
        {
            var cells = new double[size * size * 3];
            int blockW = Width / size, blockH = Height / size;
            for (var y = 0; y < size * blockH; y++)
                for (var x = 0; x < size * blockW; x++)
                {
                    var i = (y * Width + x) * 4;
                    var cell = ((y / blockH) * size + x / blockW) * 3;
                    for (var c = 0; c < 3; c++)
                        cells[cell + c] += _rgba[i + c] * _rgba[i + 3] / 255.0 / (blockW * blockH);
                }
            return cells;
        }

        public static double MeanDifference(double[] a, double[] b) => a.Zip(b, (x, y) => Math.Abs(x - y)).Average();
    }
}
