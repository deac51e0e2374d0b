/*
 * Checks the twenty house skeletons and the fixed-size nest and book pictures straight from the
 * repository's assets, without starting an engine. LoadHouse parses a skeleton, and the tests then
 * look at its skins and animations or pose it. Snapshot and Near compare poses part by part for
 * the idle loop, while Corners turns posed parts into points for measuring the house's extent.
 */
using System.Numerics;
using Wrenlow.Platform.Animation;
using Wrenlow.Platform.Resources;

namespace Wrenlow.Tests.Assets;

public class HouseArtTests
{
    public static TheoryData<int> Houses => new(Enumerable.Range(1, 20));

    public static TheoryData<string, int, int> FixedSizePictures()
    {
        // Twenty nest thumbnails and eight book pages, 0 to 7 inclusive, make 28 cases.
        var data = new TheoryData<string, int, int>();
        for (var n = 1; n <= 20; n++)
            data.Add($"nest/small/{n}", 192, 192);
        for (var page = 0; page <= 7; page++)
            data.Add($"book/{page}", 640, 480);
        return data;
    }

    static ResourceLoader Assets() => new(Path.Combine(RepoRoot(), "assets"));

    static SkeletonData LoadHouse(ResourceLoader assets, int number)
    {
        var path = $"nest/spine/{number}/background_SkeletonData";
        var text = assets.LoadText(path);
        Assert.True(text != null, $"{path} is missing");
        return SkeletonData.Parse(text, path);
    }

    [Theory]
    [MemberData(nameof(Houses))]
    public void Every_house_has_its_default_skin_both_animations_and_only_pictures_that_exist(int number)
    {
        var assets = Assets();
        var house = LoadHouse(assets, number);

        Assert.NotNull(house.FindSkin("default"));
        Assert.Equal(0f, house.FindAnimation("none")!.Duration);
        Assert.InRange(house.FindAnimation("idle")!.Duration, 2f, 8f);
        // Skins and parts both name pictures, so the two sets are joined, and Distinct spares
        // loading a shared one twice.
        var pictures = house.Skins.SelectMany(s => s.Pictures).Concat(house.Parts.Select(p => p.Picture)).Distinct();
        foreach (var picture in pictures)
        {
            // The closing slash matters: house 1 must not pass with a picture from
            // "nest/spine/10/".
            Assert.StartsWith($"nest/spine/{number}/", picture);
            var sprite = assets.LoadSprite(picture);
            Assert.True(sprite is { Width: > 0, Height: > 0 }, $"{picture} is missing or not a PNG");
        }
    }

    [Theory]
    [MemberData(nameof(Houses))]
    public void Idle_loops_without_a_seam_and_moves_in_between(int number)
    {
        var house = LoadHouse(Assets(), number);
        var idle = house.FindAnimation("idle")!;
        var start = Snapshot(house, idle, 0f);
        var end = Snapshot(house, idle, idle.Duration);

        for (var i = 0; i < start.Length; i++)
        {
            Assert.True(Near(start[i], end[i]), $"house {number} part {house.Parts[i].Name} jumps at the loop's seam");
        }
        // A pose with no animation is the baseline for movement, so an idle that holds one pose
        // differing from it would also count as moving.
        var rest = Snapshot(house, null, 0f);
        // Samples the seven inner eighths of the loop, so a 4 second idle is read from 0.5 to 3.5
        // seconds. One part away from rest in one sample is enough.
        var moves = Enumerable.Range(1, 7)
            .Select(k => Snapshot(house, idle, idle.Duration * k / 8f))
            .Any(pose => pose.Where((part, i) => !Near(part, rest[i])).Any());
        Assert.True(moves, $"house {number} stands still in its idle loop");
    }

    [Theory]
    [MemberData(nameof(Houses))]
    public void Houses_stand_on_their_ground_centre_about_480_px_wide(int number)
    {
        var assets = Assets();
        var house = LoadHouse(assets, number);
        var pose = new SkeletonPose(house);
        // The first part is left out of the measurement. Select counts from 0 again after Skip,
        // hence i + 1 to reach the matching posed part. The pose is used as constructed, with no
        // animation evaluated.
        var body = house.Parts.Skip(1).Select((_, i) => Corners(assets, pose.Parts[i + 1])).SelectMany(c => c).ToList();

        var left = body.Min(p => p.X);
        var right = body.Max(p => p.X);
        // Extents come from whole picture rectangles, transparent margins included. The width may
        // be 380 to 600, the middle may lie 80 either side of x = 0, and the lowest corner may be
        // from 20 below the ground to 25 above it.
        Assert.InRange(right - left, 380f, 600f);
        Assert.InRange((left + right) / 2f, -80f, 80f);
        Assert.InRange(body.Min(p => p.Y), -20f, 25f);
    }

    [Theory]
    [MemberData(nameof(FixedSizePictures))]
    public void Thumbnails_and_story_pictures_have_their_sizes(string path, int width, int height)
    {
        var sprite = Assets().LoadSprite(path);

        Assert.NotNull(sprite);
        Assert.Equal((width, height), (sprite.Width, sprite.Height));
    }

    static (Matrix3x2 Transform, float Alpha)[] Snapshot(SkeletonData house, AnimationData? animation, float time)
    {
        var pose = new SkeletonPose(house);
        // Looping is off so that a time equal to the duration means the end of the animation;
        // wrapped round to 0, the seam check would compare the start with itself.
        pose.Evaluate(animation, time, loop: false);
        var parts = new (Matrix3x2, float)[pose.Parts.Length];
        for (var i = 0; i < parts.Length; i++)
            parts[i] = (pose.Parts[i].Transform, pose.Parts[i].Color.W);
        return parts;
    }

    static bool Near((Matrix3x2 Transform, float Alpha) a, (Matrix3x2 Transform, float Alpha) b)
    {
        var (m, n) = (a.Transform, b.Transform);
        // Alpha and the rotation and scale terms share this tight limit, while the translation
        // terms, in pixels, get 0.05. A shift of 0.03 pixels still counts as near, but a scale of
        // 1.002 against 1 does not.
        const float tolerance = 1e-3f;
        return Math.Abs(a.Alpha - b.Alpha) < tolerance
            && Math.Abs(m.M11 - n.M11) < tolerance && Math.Abs(m.M12 - n.M12) < tolerance
            && Math.Abs(m.M21 - n.M21) < tolerance && Math.Abs(m.M22 - n.M22) < tolerance
            && Math.Abs(m.M31 - n.M31) < 0.05f && Math.Abs(m.M32 - n.M32) < 0.05f;
    }

    // The picture's four corners in skeleton space (pixels, y up, origin at the ground centre).
    static IEnumerable<Vector2> Corners(ResourceLoader assets, PartPose part)
    {
        var sprite = assets.LoadSprite(part.Picture)!;
        // The pivot is a fraction of the picture's size and lands on the part's origin: a 200 by
        // 100 picture with pivot (0.5, 0) runs from (-100, 0) to (100, 100).
        var low = -part.Pivot * sprite.PixelSize;
        var high = low + sprite.PixelSize;
        // All four corners are transformed, since a rotated part can have its extreme point at any
        // of them.
        return new[] { low, high, new Vector2(low.X, high.Y), new Vector2(high.X, low.Y) }
            .Select(corner => Vector2.Transform(corner, part.Transform));
    }

    static string RepoRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Wrenlow.slnx")))
            dir = dir.Parent;
        return dir?.FullName ?? throw new DirectoryNotFoundException("no Wrenlow.slnx above the test binaries");
    }
}
