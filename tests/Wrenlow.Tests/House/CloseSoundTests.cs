using Wrenlow.Tests.Support;

namespace Wrenlow.Tests.House;

/// <summary>A close button of a garden catalogue or a birdhouse picker answers a tap with one touch sound, as every button does.</summary>
public sealed class CloseSoundTests
{
    [Theory]
    [InlineData("totalbgpopup")]
    [InlineData("totalhousepopup2")]
    [InlineData("Toggle1")]
    [InlineData("Toggle2")]
    [InlineData("Toggle3")]
    public void One_tap_on_close_sounds_one_touch(string opener)
    {
        using var world = Opened(opener);
        var before = world.Sounds.Count(s => s == "touch");

        world.Host.Click("closebtn");
        world.Host.Seconds(0.2);

        Assert.Equal(before + 1, world.Sounds.Count(s => s == "touch"));
    }

    /// <summary>A catalogue opened in the garden, or a picker opened by its tab in the birdhouse.</summary>
    static WholeGardenWorld Opened(string opener)
    {
        if (opener.StartsWith("Toggle", StringComparison.Ordinal))
        {
            var house = new HouseWorld();
            house.OpenTab(opener);
            return house;
        }
        var garden = new CatalogueWorld();
        garden.Open(opener);
        return garden;
    }
}
