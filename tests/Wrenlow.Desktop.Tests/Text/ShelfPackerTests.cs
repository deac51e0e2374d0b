/*
 * Checks that rectangles packed into a square stay inside it, keep clear of each other and are
 * refused when no room is left. The packer gives back only positions, so the tests keep their own
 * list of what was placed and compare every pair in it.
 */
using Wrenlow.Desktop.Text;

namespace Wrenlow.Desktop.Tests.Text;

public class ShelfPackerTests
{
    /// <summary>
    /// Sixteen 16×16 squares fill 64×64 exactly, and 32×32 fills its square alone, so neither set
    /// leaves room for waste. The 0×0 entry must be placed like the others.
    /// </summary>
    public static TheoryData<int, (int Width, int Height)[]> RectangleSets => new()
    {
        { 64, Enumerable.Repeat((16, 16), 16).ToArray() },
        // Latin letters among tall Vietnamese stacks and a few wide ones, in no particular order.
        { 128, [(10, 12), (10, 30), (22, 12), (9, 28), (10, 12), (30, 8), (11, 33), (4, 4), (10, 12), (12, 31), (0, 0), (64, 20)] },
        { 32, [(32, 32)] },
        { 256, Enumerable.Range(0, 120).Select(i => (5 + i * 7 % 19, 6 + i * 11 % 23)).ToArray() },
    };

    [Theory]
    [MemberData(nameof(RectangleSets))]
    public void PlacedRectanglesStayInsideAndNeverOverlap(int side, (int Width, int Height)[] sizes)
    {
        var packer = new ShelfPacker(side);
        var placed = new List<(int X, int Y, int Width, int Height)>();

        foreach ((int width, int height) in sizes)
        {
            Assert.True(packer.TryPlace(width, height, out int x, out int y), $"{width}×{height} found no room");
            placed.Add((x, y, width, height));
        }

        foreach (var r in placed)
            Assert.True(r.X >= 0 && r.Y >= 0 && r.X + r.Width <= side && r.Y + r.Height <= side, $"{r} leaves the {side} square");
        for (int i = 0; i < placed.Count; i++)
        for (int j = i + 1; j < placed.Count; j++)
            Assert.False(Overlap(placed[i], placed[j]), $"{placed[i]} overlaps {placed[j]}");
    }

    [Fact]
    public void AFullSquareRefusesInsteadOfOverlapping()
    {
        var packer = new ShelfPacker(32);
        for (int i = 0; i < 4; i++)
            Assert.True(packer.TryPlace(16, 16, out _, out _));

        // Four 16×16 squares have used up the 32×32 area. On the next line an empty packer refuses
        // too, because 33 is wider than its side.
        Assert.False(packer.TryPlace(16, 16, out _, out _));
        Assert.False(new ShelfPacker(32).TryPlace(33, 1, out _, out _));
    }

    [Fact]
    public void AShortRectangleFillsTheGapBesideATallOneBeforeOpeningAShelf()
    {
        var packer = new ShelfPacker(64);
        packer.TryPlace(20, 40, out _, out _);

        Assert.True(packer.TryPlace(20, 10, out int x, out int y));
        // The tall rectangle takes x 0 to 20 of a shelf 40 high, so the short one goes beside it
        // at (20, 0) and not below it at y 40.
        Assert.Equal((20, 0), (x, y));
    }

    /// <summary>
    /// Touching edges do not count as overlap: a rectangle 16 wide at x 0 and another at x 16 pass.
    /// One without area overlaps nothing.
    /// </summary>
    private static bool Overlap((int X, int Y, int Width, int Height) a, (int X, int Y, int Width, int Height) b) =>
        a.Width > 0 && a.Height > 0 && b.Width > 0 && b.Height > 0 &&
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
