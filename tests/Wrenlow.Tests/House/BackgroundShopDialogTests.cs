/*
 * Drives the background catalogue inside a garden world and checks three things together: the rows
 * and pictures on screen, the game state, and the save keys written. A test prepares the game in
 * the CatalogueWorld callback, opens the dialog, taps a row and then, where a question appears,
 * its button. Tapping a scene not yet owned leads to a purchase question or a refusal, while
 * tapping an owned one places it on the page in view. Settle is called before checking that a
 * dialog has closed.
 */
using System.Globalization;
using Wrenlow.Dialogs;
using Wrenlow.House;
using Wrenlow.Tests.State;
using Wrenlow.Tests.Support;
using static Wrenlow.Dialogs.MessageDialog;

namespace Wrenlow.Tests.House;

/// <summary>The background catalogue as a player uses it: browse, buy with gems, set a scene on a garden page.</summary>
public sealed class BackgroundShopDialogTests
{
    const string Bgs = "totalbgpopup";

    [Fact]
    public void A_fresh_game_shows_the_first_scene_on_both_pages_and_marks_it_on_the_first_page_only()
    {
        using var world = new CatalogueWorld();
        world.Open(Bgs);

        Assert.Equal("nest/bg/1/1", world.BgPath(0));
        // Page 2 shows the first scene's picture although no row is marked for it, so the picture
        // alone does not tell where a scene is placed.
        Assert.Equal("nest/bg/1/1", world.BgPath(1));
        Assert.Equal("On page 1", world.State(Bgs, 0));
        Assert.DoesNotContain(Enumerable.Range(0, 30), i => world.State(Bgs, i) == "On page 2");
        Assert.Equal("Backgrounds", world.Dialog<ShopDialog>(Bgs).Title.Content);
    }

    [Fact]
    public void Each_row_shows_its_scene_name_and_gem_price_and_the_special_ones_wear_gold()
    {
        using var world = new CatalogueWorld();
        world.Open(Bgs);
        var game = world.Host.Game();

        for (var i = 0; i < 30; i++)
        {
            var bg = game.Backgrounds[i];
            Assert.Equal(bg.Name, world.RowText(Bgs, i, "name"));
            // Scenes are counted from 0 but their pictures from 1: row 7 shows nest/smalbg/8.
            Assert.Equal("nest/smalbg/" + (i + 1), world.PicturePath(Bgs, i, "icon"));
            Assert.Equal(bg.Price.ToString(CultureInfo.InvariantCulture), world.RowText(Bgs, i, i + "/buyicon/buytxt"));
            // Scene 0 is the one row without a buy icon in a fresh game, though its price text is
            // still filled in.
            Assert.Equal(i > 0, world.Shown(Bgs, i, "buyicon"));
            Assert.Equal(bg.IsSpecial == 1, world.Row(Bgs, i).FindChild("bg2")!.ActiveSelf);
            Assert.Equal(bg.IsSpecial == 1 ? "ui/button/pink" : "ui/button/green", world.PicturePath(Bgs, i, i.ToString(CultureInfo.InvariantCulture)));
        }
        // Without at least one special scene the gold checks in the loop would pass having tested
        // nothing.
        Assert.Contains(game.Backgrounds, b => b.IsSpecial == 1);
    }

    [Theory]
    // gems held, bought, gems left, what the message dialog ends on (null: closed)
    [InlineData(29, false, 29, MessageDialog.MessageKind.NotEnoughGems)]
    [InlineData(30, true, 0, null)]
    [InlineData(45, true, 15, null)]
    public void Buying_a_scene_asks_first_then_pays_in_gems_or_says_they_are_short(int gems, bool bought, int left, MessageDialog.MessageKind? endsOn)
    {
        // The question comes only while the gems reach the price; a shortage here is gems spent before the OK.
        using var world = new CatalogueWorld(game =>
        {
            game.Backgrounds[7].Price = 30;
            // The question needs at least 30 gems to open, so the 29 case starts with 30 and is
            // lowered to 29 once the question is up.
            game.Gems = Math.Max(gems, 30);
        });
        world.Open(Bgs);

        world.TapRow(Bgs, 7);
        Assert.True(world.Message.DialogPanel!.ActiveSelf);
        Assert.Equal(MessageKind.BuyBackground, world.Message.Showing);
        Assert.Equal("30", world.Message.PriceText.Content);
        Assert.True(world.Message.GemIcon.Node.ActiveSelf);
        // Asking must not touch the save: no background key may be written before the OK.
        Assert.Empty(world.KeysWritten("bg"));
        world.Host.Game().Gems = gems;
        world.Garden.OnReset();

        world.Tap("okbtn");
        world.Settle();

        var game = world.Host.Game();
        Assert.Equal(bought, game.Backgrounds[7].IsOwned);
        Assert.Equal(left, game.Gems);
        // Buying does not place the scene; -1 means it is on no page, and a further tap is needed
        // to set it.
        Assert.Equal(-1, game.Backgrounds[7].PlacedPage);
        Assert.Equal(left.ToString(CultureInfo.InvariantCulture), world.Garden.GemsCounter!.Text.Content);
        if (endsOn == null)
        {
            Assert.False(world.Message.DialogPanel!.ActiveSelf);
            Assert.Equal("Owned", world.State(Bgs, 7));
            Assert.False(world.Shown(Bgs, 7, "buyicon"));
            // The purchase writes the keys of scene 7 and no other background's, in the order
            // SaveKeys gives them.
            Assert.Equal(SaveKeys.Bg(7), world.KeysWritten("bg"));
            Assert.Equal(game.Backgrounds[7].IsOwned, world.Store.GetBool("bgopen7"));
            Assert.Equal([GameConfig.Shipped.Events.BackgroundBought], world.Statistics.Events);
            Assert.Contains("coin", world.Sounds);
        }
        else
        {
            Assert.True(world.Message.DialogPanel!.ActiveSelf);
            Assert.Equal(endsOn, world.Message.Showing);
            // A failed purchase leaves the row without a state text, the same as before the tap.
            Assert.Null(world.State(Bgs, 7));
            Assert.Empty(world.KeysWritten("bg"));
            Assert.Empty(world.Statistics.Events);
        }
    }


    [Theory]
    [InlineData(29)]
    [InlineData(0)]
    public void A_scene_the_gems_do_not_reach_says_so_on_its_row_at_once_and_asks_nothing(int gems)
    {
        // The gems are short before the tap here, so the refusal comes from the row and the
        // message dialog stays closed.
        using var world = new CatalogueWorld(game =>
        {
            game.Backgrounds[7].Price = 30;
            game.Gems = gems;
        });
        world.Open(Bgs);

        world.TapRow(Bgs, 7);

        Assert.False(world.Message.DialogPanel!.ActiveSelf);
        Assert.Contains("refuse", world.Sounds);
        Assert.Equal(world.Host.Game().Messages[4], world.Engine.Find("refusaltext")!.GetComponent<Wrenlow.Platform.Ui.Text>()!.Content);
        Assert.False(world.Host.Game().Backgrounds[7].IsOwned);
        Assert.Equal(gems, world.Host.Game().Gems);
    }
    [Fact]
    public void Cancelling_the_question_buys_nothing()
    {
        // The 100 gems must reach scene 3's price, or no question would open and there would be
        // nothing to cancel.
        using var world = new CatalogueWorld(game => game.Gems = 100);
        world.Open(Bgs);

        world.TapRow(Bgs, 3);
        world.Tap("canclebtn");
        world.Settle();

        Assert.False(world.Host.Game().Backgrounds[3].IsOwned);
        Assert.Equal(100, world.Host.Game().Gems);
        // Cancelling closes the question but leaves the player in the catalogue behind it.
        Assert.True(world.IsOpen(Bgs));
    }

    /// <summary>
    /// The last number fixes the order of saving. Where a scene is replaced, its keys come before
    /// the new one's: 2 then 5 in the first case. With no scene on page 1, scene 0's keys are still
    /// written first.
    /// </summary>
    [Theory]
    // page in view, scene already there (-1: none), the scene set, the scene whose keys are written first
    [InlineData(1, 2, 5, 2)]
    [InlineData(1, -1, 5, 0)]
    [InlineData(0, 0, 9, 0)]
    public void An_owned_scene_goes_onto_the_page_in_view_in_place_of_the_one_there(int page, int there, int set, int savedFirst)
    {
        using var world = new CatalogueWorld(game =>
        {
            game.Backgrounds[set].IsOwned = true;
            // The scene already there must be owned as well as placed, and is set up only when the
            // case names one; index -1 would be out of range.
            if (there >= 0) (game.Backgrounds[there].IsOwned, game.Backgrounds[there].PlacedPage) = (true, page);
            game.CurrentPage = page;
        });
        world.Open(Bgs);

        world.TapRow(Bgs, set);

        var game = world.Host.Game();
        Assert.Equal(page, game.Backgrounds[set].PlacedPage);
        // A page holds one scene, so the one replaced goes back to -1 while staying owned, which
        // its row then shows.
        if (there >= 0) Assert.Equal(-1, game.Backgrounds[there].PlacedPage);
        Assert.Equal(SaveKeys.Bg(savedFirst).Concat(SaveKeys.Bg(set)), world.KeysWritten("bg"));
        // The picture number is one above the index: scene 5 on page 1 gives nest/bg/6/1.
        Assert.Equal($"nest/bg/{set + 1}/1", world.BgPath(page));
        Assert.Equal(page == 0 ? "On page 1" : "On page 2", world.State(Bgs, set));
        if (there >= 0) Assert.Equal("Owned", world.State(Bgs, there));
        Assert.Contains("jump", world.Sounds);
        Assert.True(world.Dialog<ShopDialog>(Bgs).RowEffect!.IsPlaying);
    }

    [Fact]
    public void A_scene_on_one_page_stays_there_when_tapped_with_the_other_page_in_view()
    {
        // Scene 0 starts on page 0, so with page 1 in view the tap falls on a scene that is owned
        // but placed elsewhere. It must neither move nor be saved again.
        using var world = new CatalogueWorld(game => game.CurrentPage = 1);
        world.Open(Bgs);

        world.TapRow(Bgs, 0);

        Assert.Equal(0, world.Host.Game().Backgrounds[0].PlacedPage);
        Assert.Empty(world.KeysWritten("bg"));
        Assert.False(world.Message.DialogPanel!.ActiveSelf);
        Assert.Equal("On page 1", world.State(Bgs, 0));
    }

    [Fact]
    public void The_garden_opens_with_the_scenes_the_save_set_on_each_page()
    {
        using var world = new CatalogueWorld(game =>
        {
            // Scene 0 has to leave page 0 first, or two scenes would claim that page.
            game.Backgrounds[0].PlacedPage = -1;
            (game.Backgrounds[4].IsOwned, game.Backgrounds[4].PlacedPage) = (true, 1);
            (game.Backgrounds[12].IsOwned, game.Backgrounds[12].PlacedPage) = (true, 0);
        });

        // Scene 12 is picture set 13, and each set gives two sprites: /1 for the background itself
        // and /2 for the drifting layer.
        Assert.Equal("nest/bg/13/1", world.BgPath(0));
        Assert.Equal("nest/bg/13/2", world.Garden.Pages[0].Scenery!.Drift.Sprite!.Path);
        Assert.Equal("nest/bg/5/1", world.BgPath(1));
        Assert.Equal("nest/bg/5/2", world.Garden.Pages[1].Scenery!.Drift.Sprite!.Path);
    }

    [Fact]
    public void The_close_button_shrinks_the_catalogue_away()
    {
        using var world = new CatalogueWorld();
        world.Open(Bgs);

        world.Tap("closebtn");
        // The list frame goes at once, while the dialog counts as open until its closing motion
        // has run; only after Settle is it closed.
        Assert.False(world.Dialog<ShopDialog>(Bgs).ListFrame.ActiveSelf);
        Assert.True(world.IsOpen(Bgs));
        world.Settle();
        Assert.False(world.IsOpen(Bgs));

        world.Open(Bgs);
        // The frame hidden by closing must be shown again on the next opening, or the catalogue
        // would come up empty.
        Assert.True(world.Dialog<ShopDialog>(Bgs).ListFrame.ActiveSelf);
    }
}
