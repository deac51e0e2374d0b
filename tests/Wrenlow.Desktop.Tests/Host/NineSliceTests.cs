using System.Numerics;
using Wrenlow.Desktop.Rendering;

namespace Wrenlow.Desktop.Tests.Host;

public sealed class NineSliceTests
{
    static readonly Vector2 Picture = new(100, 80);
    static readonly Vector4 Border = new(20, 10, 30, 16); // left, bottom, right, top

    /// <summary>
    /// Cut fills the caller's array and returns how many patches it wrote; the unused rest is
    /// trimmed off.
    /// </summary>
    static Patch[] Cut(Vector2 min, Vector2 max)
    {
        var patches = new Patch[9];
        var count = NineSlice.Cut(min, max, Border, Picture, patches);
        return patches[..count];
    }

    [Fact]
    public void Corners_keep_their_size_and_the_middle_stretches()
    {
        var patches = Cut(new Vector2(-200, -50), new Vector2(200, 50));

        Assert.Equal(9, patches.Length);
        var bottomLeft = patches[0];
        Assert.Equal(new Patch(new Vector2(-200, -50), new Vector2(-180, -40), new Vector2(0, 1 - 10 / 80f), new Vector2(0.2f, 1)), bottomLeft);
        var topRight = patches[8];
        Assert.Equal(new Patch(new Vector2(170, 34), new Vector2(200, 50), new Vector2(0.7f, 0), new Vector2(1, 16 / 80f)), topRight);
        var middle = patches[4];
        Assert.Equal(new Vector2(-180, -40), middle.Min);
        Assert.Equal(new Vector2(170, 34), middle.Max);
        Assert.Equal(new Vector2(0.2f, 16 / 80f), middle.UvMin);
        Assert.Equal(new Vector2(0.7f, 1 - 10 / 80f), middle.UvMax);
    }

    [Fact]
    public void A_rectangle_narrower_than_its_borders_shrinks_them_alike_and_drops_the_empty_middle()
    {
        var patches = Cut(Vector2.Zero, new Vector2(25, 80));

        // 50 units of left and right border squeezed into 25: half each, no middle column left.
        Assert.Equal(6, patches.Length);
        // The scale is 25 / 50, so the left border goes from 20 to 10 and the right from 30 to 15.
        // Two columns by three rows leave six patches, and index 1 is now the right column.
        Assert.Equal(10, patches[0].Max.X);
        Assert.Equal(new Vector2(10, 0), patches[1].Min);
        Assert.Equal(25, patches[1].Max.X);
        Assert.All(patches, p => Assert.True(p.Max.X > p.Min.X && p.Max.Y > p.Min.Y));
    }

    [Fact]
    public void A_middle_squeezed_below_its_stretch_samples_only_as_many_texels_as_it_has_room_for()
    {
        // The picture's middle row is 80 - 10 - 16 = 54 texels; the rectangle leaves 2 units for it.
        var patches = Cut(new Vector2(-200, 0), new Vector2(200, 28));

        var middle = patches[4];
        Assert.Equal(2, middle.Max.Y - middle.Min.Y, 4);
        // Texel rows 42 to 44 from the top: the centre of the stretch (16 to 70), 2 rows, one a unit.
        Assert.Equal(42 / 80f, middle.UvMin.Y, 5);
        Assert.Equal(44 / 80f, middle.UvMax.Y, 5);
        // The rows of the edges next to it sample the same rows, so the seams meet; the corners are untouched.
        Assert.Equal(middle.UvMin.Y, patches[3].UvMin.Y, 5);
        Assert.Equal(middle.UvMax.Y, patches[5].UvMax.Y, 5);
        Assert.Equal(new Vector2(0, 1 - 10 / 80f), patches[0].UvMin);
        // The middle column has room to spare across: it stretches its whole 50 texels as before.
        Assert.Equal(0.2f, middle.UvMin.X, 5);
        Assert.Equal(0.7f, middle.UvMax.X, 5);
    }
}
