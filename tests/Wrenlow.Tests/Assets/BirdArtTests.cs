using Wrenlow.Platform.Resources;
using Wrenlow.Tests.Support;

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
}
