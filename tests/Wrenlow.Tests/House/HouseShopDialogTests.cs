/*
 * Plays the house catalogue in a CatalogueWorld, from the rows' contents through buying and
 * refusal to setting a house on a garden page. Each test prepares money, ownership or page in the
 * callback that runs before the garden opens, then opens the list and taps a row. What the tap
 * does depends on the house: an owned one is set on the page in view, one within reach of the
 * purse brings up a question that okbtn confirms, and one out of reach gets a note on the spot.
 * Results are read from the game, the written keys, the sounds and the widgets, with Settle called
 * first where a change needs time.
 */
using System.Globalization;
using Wrenlow.Dialogs;
using Wrenlow.House;
using Wrenlow.Platform.Animation;
using Wrenlow.Tests.State;
using Wrenlow.Tests.Support;
using Wrenlow.Ui;
using static Wrenlow.Dialogs.MessageDialog;

namespace Wrenlow.Tests.House;

/// <summary>The house catalogue as a player uses it: houses for gold or gems that bring likes, set on a garden page.</summary>
public sealed class HouseShopDialogTests
{
    const string Houses = "totalhousepopup2";

    [Fact]
    public void Each_row_shows_its_live_house_its_likes_and_its_price_in_its_own_money()
    {
        using var world = new CatalogueWorld();
        world.Open(Houses);
        var game = world.Host.Game();

        // Expected values come from the game's own house data, so this loop checks that the rows
        // agree with it, not what the prices are; the literal 15,000,000 below pins one price and
        // its separators.
        for (var i = 0; i < 20; i++)
        {
            var house = game.Houses[i];
            Assert.Equal(house.Name, world.RowText(Houses, i, "name"));
            Assert.Equal("+" + house.LikesGained.ToString("N0", CultureInfo.InvariantCulture), world.RowText(Houses, i, "liketxt"));
            Assert.Equal(house.Price.ToString("N0", CultureInfo.InvariantCulture), world.RowText(Houses, i, i + "/buytxt"));
            var spine = world.Row(Houses, i).FindChild("icon/house")!.GetComponent<SkeletonAnimation>()!;
            Assert.Equal($"nest/spine/{i + 1}/background_SkeletonData", spine.DataPath);
            Assert.Equal("idle", spine.AnimationName);
            // The right path and animation name are not enough: the skeleton must also have
            // something to draw.
            Assert.True(spine.QuadCount > 0);
            // House 0 belongs to the player from the start, so neither price icon is expected to
            // follow its currency.
            if (i == 0) continue;
            Assert.Equal(house.PricedInGems == 0, world.Shown(Houses, i, "buyicon"));
            Assert.Equal(house.PricedInGems == 1, world.Shown(Houses, i, "buyicon2"));
        }
        Assert.Equal("15,000,000", world.RowText(Houses, 11, "11/buytxt"));
        Assert.Equal("Houses", world.Dialog<ShopDialog>(Houses).Title.Content);
    }

    [Theory]
    // house, price, in gems, likes it brings, gold held, gems held, bought, gold left, gems left, shortage
    [InlineData(1, 300, false, 20, 300, 0, true, 0, 0, null)]
    [InlineData(1, 300, false, 20, 299, 500, false, 299, 500, MessageKind.NotEnoughGold)]
    [InlineData(13, 100, true, 20, 0, 150, true, 0, 50, null)]
    [InlineData(13, 100, true, 20, 5000, 99, false, 5000, 99, MessageKind.NotEnoughGems)]
    public void Buying_a_house_asks_first_then_pays_in_its_money_and_credits_its_likes(int index, int price, bool gems, int likes,
        int gold, int cash, bool bought, int goldLeft, int cashLeft, MessageKind? shortage)
    {
        // The question comes only while the purse reaches the price; a shortage here is money spent before the OK.
        using var world = new CatalogueWorld(game =>
        {
            // Price, currency and likes are overwritten so that the cases don't depend on the
            // shipped numbers. The purse is raised to at least the price for the tap: the case
            // with 299 gold opens with 300, and drops to 299 once the question is up. Likes start
            // at 7, so a purchase that brings 20 must end at 27.
            var house = game.Houses[index];
            (house.Price, house.PricedInGems, house.LikesGained) = (price, gems ? 1 : 0, likes);
            (game.Gold, game.Gems, game.Likes) = (gems ? gold : Math.Max(gold, price), gems ? Math.Max(cash, price) : cash, 7);
        });
        world.Open(Houses);

        world.TapRow(Houses, index);
        Assert.Equal(MessageKind.BuyHouse, world.Message.Showing);
        Assert.Equal(price.ToString(CultureInfo.InvariantCulture), world.Message.PriceText.Content);
        Assert.Equal(gems, world.Message.GemIcon.Node.ActiveSelf);
        Assert.Equal(!gems, world.Message.GoldIcon.Node.ActiveSelf);
        (world.Host.Game().Gold, world.Host.Game().Gems) = (gold, cash);

        // The purse is examined again on OK. With 300 gold the purchase leaves 0 and with 150 gems
        // it leaves 50; with 299 or 99 nothing is taken, and the other currency never fills the
        // gap.
        world.Tap("okbtn");
        world.Settle();

        var game = world.Host.Game();
        Assert.Equal(bought, game.Houses[index].IsOwned);
        Assert.Equal(goldLeft, game.Gold);
        Assert.Equal(cashLeft, game.Gems);
        Assert.Equal(bought ? 7 + likes : 7, game.Likes);
        Assert.Equal(shortage != null, world.Message.DialogPanel!.ActiveSelf);
        // A shortage brings the message dialog up again with its own kind. The row keeps its
        // price, and neither house keys nor a purchase event may have gone out.
        if (shortage is { } kind)
        {
            Assert.Equal(kind, world.Message.Showing);
            Assert.True(world.Shown(Houses, index, "buytxt"));
            Assert.Empty(world.KeysWritten("house"));
            Assert.Empty(world.Statistics.Events);
            return;
        }
        Assert.Equal("Owned", world.State(Houses, index));
        Assert.False(world.Shown(Houses, index, "buytxt"));
        Assert.False(world.Shown(Houses, index, "buyicon"));
        Assert.False(world.Shown(Houses, index, "buyicon2"));
        // KeysWritten takes the keys written since the last look and keeps only those with the
        // prefix, so this proves that no other house was saved. The likes total is therefore read
        // by value on the next line.
        Assert.Equal(SaveKeys.House(index), world.KeysWritten("house"));
        Assert.Equal(bought ? 7 + likes : 7, world.Store.GetDouble("totallike"));
        Assert.Equal([GameConfig.Shipped.Events.HouseBought], world.Statistics.Events);
        Assert.Contains("coin", world.Sounds);
    }

    /// <summary>
    /// In the first and last case the other currency would cover the price and still must not help.
    /// The last number is an index into the game's Messages: 3 when gold is short, 4 when gems are.
    /// </summary>
    [Theory]
    // house, price, in gems, gold held, gems held, what the refusal says
    [InlineData(1, 300, false, 299, 500, 3)]
    [InlineData(1, 300, false, 0, 0, 3)]
    [InlineData(13, 100, true, 5000, 99, 4)]
    public void A_house_the_purse_does_not_reach_says_so_on_its_row_at_once_and_asks_nothing(int index, int price, bool gems, int gold, int cash, int message)
    {
        using var world = new CatalogueWorld(game =>
        {
            var house = game.Houses[index];
            (house.Price, house.PricedInGems) = (price, gems ? 1 : 0);
            (game.Gold, game.Gems) = (gold, cash);
        });
        world.Open(Houses);
        // Before any tap, its price is drawn dimmer than the ones the purse reaches.
        Assert.NotEqual(Wrenlow.Platform.Color.White, world.RowButton(Houses, index).GetComponent<Wrenlow.Platform.Ui.Image>()!.Color);

        world.TapRow(Houses, index);

        Assert.False(world.Message.DialogPanel!.ActiveSelf);
        Assert.Contains("refuse", world.Sounds);
        // The note has to be looked up before its ShowTime runs out; the end of the test waits
        // past that time and expects it gone.
        var note = world.Engine.Find(RefusalNote.NoteName)!;
        Assert.Equal(world.Host.Game().Messages[message], note.FindChild("refusaltext")!.GetComponent<Wrenlow.Platform.Ui.Text>()!.Content);
        Assert.False(world.Host.Game().Houses[index].IsOwned);
        Assert.Equal((gold, cash), ((int)world.Host.Game().Gold, (int)world.Host.Game().Gems));
        world.Host.Seconds(RefusalNote.ShowTime + 0.1);
        Assert.Null(world.Engine.Find(RefusalNote.NoteName));
    }

    [Fact]
    public void The_likes_of_a_new_house_can_pass_a_like_stage_and_the_notice_says_so()
    {
        using var world = new CatalogueWorld(game =>
        {
            game.Gold = 1_000_000;
            // One like below what bird 5 needs, so the likes of a single house are enough to cross
            // the stage. The million gold keeps the price from getting in the way.
            game.Likes = game.Birds[5].LikesNeeded - 1;
        });
        world.Open(Houses);

        world.TapRow(Houses, 1);
        world.Tap("okbtn");
        world.Settle();

        var game = world.Host.Game();
        Assert.Equal(1, game.LikeStage);
        Assert.Equal(1, world.Store.GetInt("likestate"));
        var notice = world.Dialog<NoticeDialog>("alampopupmgr");
        Assert.True(notice.DialogPanel!.ActiveSelf);
        Assert.Equal(NoticeDialog.NoticeKind.Heart, notice.RewardKind);
        Assert.Equal(game.Likes.ToString("N0", CultureInfo.InvariantCulture), world.Garden.LikesCounter!.Text.Content);
    }

    [Fact]
    public void A_house_sold_for_neither_gold_nor_gems_opens_no_question()
    {
        // PricedInGems is 0 for gold and 1 for gems; 2 matches neither. Both purses are full, so a
        // shortage can't be what stops the sale.
        using var world = new CatalogueWorld(game => (game.Houses[4].PricedInGems, game.Gold, game.Gems) = (2, 1e9, 1e9));
        world.Open(Houses);

        world.TapRow(Houses, 4);

        Assert.False(world.Message.DialogPanel!.ActiveSelf);
        // Buy is also called directly, so the refusal is shown to hold without the row's tap in
        // front of it.
        Assert.False(world.Dialog<ShopDialog>(Houses).Buy(4));
        Assert.False(world.Host.Game().Houses[4].IsOwned);
        Assert.Equal(1e9, world.Host.Game().Gold);
    }

    /// <summary>
    /// Pages count from 0 in the game and from 1 in the row's text. With page 0 in view, house 6
    /// displaces house 0, which falls to -1 and reads "Owned". With page 1 in view, house 0 keeps
    /// page 0 and reads "On page 1", yet its keys are still expected ahead of house 6's.
    /// </summary>
    [Theory]
    // page in view, the house set, the house that was there and is written first
    [InlineData(0, 6, 0)]
    [InlineData(1, 6, 0)]
    public void An_owned_house_moves_onto_the_page_in_view_and_comes_alive_there(int page, int set, int savedFirst)
    {
        using var world = new CatalogueWorld(game =>
        {
            game.Houses[set].IsOwned = true;
            game.CurrentPage = page;
        });
        world.Open(Houses);

        world.TapRow(Houses, set);

        var game = world.Host.Game();
        Assert.Equal(page, game.Houses[set].PlacedPage);
        Assert.Equal(page == 0 ? -1 : 0, game.Houses[0].PlacedPage);
        Assert.Equal(SaveKeys.House(savedFirst).Concat(SaveKeys.House(set)), world.KeysWritten("house"));
        Assert.Equal(page == 0 ? "On page 1" : "On page 2", world.State(Houses, set));
        Assert.Equal(page == 0 ? "Owned" : "On page 1", world.State(Houses, 0));
        var spine = world.Garden.Pages[page].Scenery!.House;
        Assert.Equal($"nest/spine/{set + 1}/background_SkeletonData", spine.DataPath);
        // The skeleton's path changes with the tap, but the looping "idle" is only expected once
        // the world has settled.
        world.Settle();
        Assert.Equal("idle", spine.AnimationName);
        Assert.True(spine.Loop);
        // The page out of view shows the first house in both cases, including the one where house
        // 0's PlacedPage has become -1.
        Assert.Equal("nest/spine/1/background_SkeletonData", world.Garden.Pages[1 - page].Scenery!.House.DataPath);
    }

    /// <summary>
    /// A fresh game has house 0 on page 0. Tapping it from page 1 must not carry it over, which
    /// would leave the first page without its house.
    /// </summary>
    [Fact]
    public void An_owned_house_on_the_first_page_stays_there_when_tapped_with_the_second_page_in_view()
    {
        using var world = new CatalogueWorld(game => game.CurrentPage = 1);
        world.Open(Houses);

        world.TapRow(Houses, 0);

        Assert.Equal(0, world.Host.Game().Houses[0].PlacedPage);
        Assert.Empty(world.KeysWritten("house"));
        Assert.DoesNotContain("jump", world.Sounds);
    }

    [Fact]
    public void The_garden_opens_with_the_houses_the_save_set_on_each_page()
    {
        using var world = new CatalogueWorld(game =>
        {
            (game.Houses[3].IsOwned, game.Houses[3].PlacedPage) = (true, 1);
        });
        world.Settle();

        Assert.Equal("nest/spine/1/background_SkeletonData", world.HousePath(0));
        Assert.Equal("nest/spine/4/background_SkeletonData", world.HousePath(1));
        // The list was not opened in this test, so its rows must have their state text ready while
        // it is still closed.
        Assert.Equal("On page 2", world.State(Houses, 3));
    }
}
