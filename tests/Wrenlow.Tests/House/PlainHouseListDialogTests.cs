/*
 * Drives the plain house list through a simulated game world and checks both its screen and the
 * game state behind it. Each test seeds the state in the world's constructor, opens the list, and
 * where needed taps a row. The state is read afresh after the tap, so the assertions see what the
 * tap left behind. Row numbers match indexes into the game's houses, counted from zero.
 */
using System.Globalization;
using Wrenlow.Tests.State;
using Wrenlow.Tests.Support;
using Wrenlow.Ui;

namespace Wrenlow.Tests.House;

/// <summary>The plain house list: gold only, bought at a tap without a question, owned houses always go to the first page.</summary>
public sealed class PlainHouseListDialogTests
{
    const string Plain = "totalhousepopup";

    [Theory]
    // gold held, bought, gold left
    [InlineData(1499, false, 1499)]
    [InlineData(1500, true, 0)]
    public void A_tap_buys_the_house_at_once_when_the_gold_is_there_and_does_nothing_otherwise(int gold, bool bought, int left)
    {
        using var world = new CatalogueWorld(game => (game.Gold, game.Likes) = (gold, 0));
        world.Open(Plain);

        world.TapRow(Plain, 2);

        var game = world.Host.Game();
        Assert.False(world.Message.DialogPanel!.ActiveSelf);
        Assert.Equal(bought, game.Houses[2].IsOwned);
        Assert.Equal(left, game.Gold);
        Assert.Equal(bought ? game.Houses[2].LikesGained : 0, game.Likes);
        Assert.Equal(bought ? "Owned" : null, world.State(Plain, 2));
        Assert.NotEqual(bought, world.Shown(Plain, 2, "buyicon"));
        // A refused tap must leave no house keys written, so both outcomes are checked here.
        Assert.Equal(bought ? SaveKeys.House(2) : [], world.KeysWritten("house"));
        Assert.Empty(world.Statistics.Events);
    }

    [Fact]
    public void An_owned_house_goes_onto_the_first_page_even_from_the_second()
    {
        using var world = new CatalogueWorld(game =>
        {
            (game.Houses[5].IsOwned, game.Houses[5].PlacedPage) = (true, 1);
            // Start on the second page, so that a house following the current page would land on 1
            // and fail below.
            game.CurrentPage = 1;
        });
        world.Open(Plain);

        world.TapRow(Plain, 5);

        var game = world.Host.Game();
        Assert.Equal(0, game.Houses[5].PlacedPage);
        // House 0 is displaced from the page, so its keys are saved too, ahead of house 5's.
        Assert.Equal(-1, game.Houses[0].PlacedPage);
        Assert.Equal(SaveKeys.House(0).Concat(SaveKeys.House(5)), world.KeysWritten("house"));
        Assert.Equal("nest/spine/6/background_SkeletonData", world.HousePath(0));
        // It says where the house is, as the house shop does.
        Assert.Equal("On page 1", world.State(Plain, 5));
    }

    [Fact]
    public void Its_rows_write_the_numbers_as_the_house_shop_does_a_little_closer_together()
    {
        using var world = new CatalogueWorld();
        world.Open(Plain);
        var house = world.Host.Game().Houses[12];

        Assert.Equal(house.Price.ToString("N0", CultureInfo.InvariantCulture), world.RowText(Plain, 12, "12/buyicon/buytxt"));
        Assert.Equal(world.RowText("totalhousepopup2", 12, "12/buytxt"), world.RowText(Plain, 12, "12/buyicon/buytxt"));
        Assert.Equal("+" + house.LikesGained.ToString("N0", CultureInfo.InvariantCulture), world.RowText(Plain, 12, "liketxt"));
        Assert.Equal(world.RowText("totalhousepopup2", 12, "liketxt"), world.RowText(Plain, 12, "liketxt"));
        // Row 12 sits at -90 - 2172 = -2262 here, against -2370 in the other list.
        Assert.Equal(-90 - 181 * 12, world.Row(Plain, 12).LocalPosition.Y);
        Assert.Equal(-90 - 190 * 12, world.Row("totalhousepopup2", 12).LocalPosition.Y);
        // Twenty rows of 181 plus 30 make 3650.
        Assert.Equal(20 * 181 + 30, world.Dialog<Screen>(Plain).ScrollContent!.Size.Y);
    }
}
