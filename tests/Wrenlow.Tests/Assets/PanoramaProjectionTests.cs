using SkiaSharp;
using Wrenlow.AssetForge.Panorama;
using Wrenlow.AssetForge.Scenery;

namespace Wrenlow.Tests.Assets;

/// <summary>The panorama renderer puts what stands in a direction at that direction's pixel, as the README promises.</summary>
public class PanoramaProjectionTests
{
    const int Width = 256;
    static readonly SKColor Sky = new(0x80, 0xC0, 0xF0);

    static SKBitmap Render(params (WorldPlane Plane, SKColor Colour)[] markers)
        => new PanoramaRenderer(Width).Render(new PanoramaScene("markers", "markers", 1, SkyDome.Plain(Sky),
            markers.Select(m => new PanoramaLayer(m.Plane, new Square(m.Colour))).ToList(), []));

    [Fact]
    public void Yaw_zero_is_the_centre_column_and_turning_right_moves_right()
    {
        using var picture = Render((WorldPlane.Facing(0, 0, 10), SKColors.Red), (WorldPlane.Facing(90, 0, 10), SKColors.Blue));

        Assert.Equal(SKColors.Red, picture.GetPixel(Width / 2, Width / 4));
        Assert.Equal(SKColors.Blue, picture.GetPixel(Width * 3 / 4, Width / 4));
        Assert.Equal(Sky, picture.GetPixel(Width / 4, Width / 4));
    }

    [Fact]
    public void Straight_up_and_down_fill_the_top_and_bottom_rows()
    {
        using var picture = Render((WorldPlane.Facing(0, 90, 10), SKColors.Yellow), (WorldPlane.Facing(0, -90, 10), SKColors.Green));

        for (var x = 0; x < Width; x += 16)
        {
            Assert.Equal(SKColors.Yellow, picture.GetPixel(x, 0));
            Assert.Equal(SKColors.Green, picture.GetPixel(x, Width / 2 - 1));
        }
        Assert.Equal(Sky, picture.GetPixel(0, Width / 4));
    }

    [Fact]
    public void A_wall_crossing_behind_a_cube_face_is_still_drawn_whole()
    {
        // A floor under the viewer reaching out in every direction is seen by all four side faces at once.
        var floor = new WorldPlane(new(0, -1, 0), System.Numerics.Vector3.UnitX, -System.Numerics.Vector3.UnitZ);
        using var picture = Render((floor, SKColors.Green));

        for (var x = 0; x < Width; x += 8)
        {
            Assert.Equal(SKColors.Green, picture.GetPixel(x, Width * 3 / 8));
            Assert.Equal(Sky, picture.GetPixel(x, Width / 8));
        }
    }

    /// <summary>A square of one colour, 100 art units across, centred on the plane's art origin.</summary>
    sealed record Square(SKColor Colour) : ISceneElement
    {
        public void Paint(ScenePen pen)
        {
            using var square = Shapes.RoundRect(-50, -50, 50, 50, 0);
            pen.Fill(square, Colour);
        }
    }
}
