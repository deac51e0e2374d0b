using System.Numerics;
using Wrenlow.Dialogs;
using Wrenlow.Startup;
using Wrenlow.State;
using static Wrenlow.Dialogs.MessageDialog;

namespace Wrenlow.Tests.Dialogs;

public sealed class MessageDialogTests : IDisposable
{
    readonly DialogWorld _world = new();

    public void Dispose() => _world.Dispose();

    MessageDialog Dialog => _world.Message;

    bool IsOpen => Dialog.DialogPanel!.ActiveSelf;

    string Body => Dialog.BodyText.Content;

    string Amount => Dialog.PriceText.Content;

    bool StripShown => Dialog.PriceStrip.ActiveSelf;

    bool GoldShown => Dialog.GoldIcon.Node.ActiveSelf;

    bool CashShown => Dialog.GemIcon.Node.ActiveSelf;

    bool CancelShown => Dialog.CancelButton.Node.ActiveSelf;

    Vector3 OkPosition => Dialog.OkButton.Node.LocalPosition;

    /// <summary>Raises the dialog as the game does for a dialog of those buttons and that price: a notice, a question, a purchase or the gift.</summary>
    void Raise(MessageKind kind, MessageButtons buttons, MessageCost price, int value)
    {
        // The order of the branches matters. One button without a price is a notice; one button
        // with a price is the gift, which takes neither kind nor price, so BuyGold with 100
        // becomes ShowGoldReward(100). What remains has two buttons: a question without a price, a
        // purchase with one.
        if (buttons == MessageButtons.One && price == MessageCost.None) Dialog.Tell(kind);
        else if (buttons == MessageButtons.One) Dialog.ShowGoldReward(value);
        else if (price == MessageCost.None) Dialog.Ask(kind, () => { });
        else Dialog.OfferToBuy(kind, price, value, () => true);
    }

    /// <summary>The confirmed actions that reached their controllers, and a quit request if one was made.</summary>
    IEnumerable<string> Actions => _world.Calls.Concat(_world.Engine.QuitRequested ? ["quit"] : []);

    /// <summary>
    /// The amount is checked even where the strip is hidden, and there it reads "0". The gift takes
    /// its body from the words, the other kinds from the messages.
    /// </summary>
    [Theory]
    // kind, buttons, price, value, body, cancel shown, price strip shown, gold icon, cash icon (null: left as it was), amount
    [InlineData(MessageKind.BuyBackground, MessageButtons.Two, MessageCost.Gems, 30, "message 0", true, true, false, true, "30")]
    [InlineData(MessageKind.BuyHouse, MessageButtons.Two, MessageCost.Gold, 1500, "message 1", true, true, true, false, "1,500")]   // the price as the shop shows it
    [InlineData(MessageKind.ClearRoom, MessageButtons.Two, MessageCost.None, 0, "message 2", true, false, null, null, "0")]
    [InlineData(MessageKind.NotEnoughGold, MessageButtons.One, MessageCost.None, 0, "message 3", false, false, null, null, "0")]
    [InlineData(MessageKind.NotEnoughGems, MessageButtons.One, MessageCost.None, 0, "message 4", false, false, null, null, "0")]
    [InlineData(MessageKind.QuitGame, MessageButtons.Two, MessageCost.None, 0, "message 5", true, false, null, null, "0")]
    [InlineData(MessageKind.PhotoSaved, MessageButtons.One, MessageCost.None, 0, "message 20", false, false, null, null, "0")]
    [InlineData(MessageKind.LeaveArHunt, MessageButtons.Two, MessageCost.None, 0, "message 21", true, false, null, null, "0")]
    [InlineData(MessageKind.BuyGold, MessageButtons.One, MessageCost.Gold, 100, "word 25", false, true, true, false, "100")]
    public void Each_kind_opens_with_its_body_its_buttons_and_its_price(MessageKind kind, MessageButtons buttons, MessageCost price,
        int value, string body, bool cancel, bool strip, bool? gold, bool? cash, string amount)
    {
        Raise(kind, buttons, price, value);

        Assert.True(IsOpen);
        Assert.Equal(body, Body);
        Assert.Equal(cancel, CancelShown);
        Assert.Equal(strip, StripShown);
        if (gold != null) Assert.Equal(gold, GoldShown);
        if (cash != null) Assert.Equal(cash, CashShown);
        Assert.Equal(amount, Amount);
        Assert.Equal(kind, Dialog.Showing);
    }

    [Fact]
    public void The_gold_video_reward_reaches_the_dialog_as_a_one_button_gift_of_100_gold()
    {
        // Finds the dialog by its object name, while the checks below go through the run's
        // services, so they pass only if both lead to the same dialog.
        _world.Engine.Find("Canvas7")!.GetComponent<MessageDialog>()!.ShowGoldReward(100);

        Assert.True(IsOpen);
        Assert.Equal(MessageKind.BuyGold, Dialog.Showing);
        Assert.Equal("word 25", Body);
        Assert.Equal("100", Amount);
        Assert.True(StripShown);
        Assert.True(GoldShown);
        Assert.False(CashShown);
        Assert.False(CancelShown);
    }

    [Fact]
    public void A_lone_ok_stands_in_the_middle_and_goes_back_beside_cancel_when_asked_again()
    {
        // Taken before the dialog is first raised, so this is the position the layout gave the
        // button.
        var laidOut = OkPosition;
        Assert.Equal(laidOut, Dialog.OkPositionBesideCancel);
        // Makes the move visible: if the button already stood at X = 0, centring it would change
        // nothing.
        Assert.NotEqual(0f, laidOut.X);

        Dialog.AskToQuit();
        // Raised over the open question without closing it, so the dialog goes from two buttons to
        // one in place. Just X changes; Y and Z stay as laid out.
        Dialog.Tell(MessageKind.NotEnoughGold);
        Assert.Equal(laidOut with { X = 0 }, OkPosition);
        Assert.False(CancelShown);

        Dialog.Ask(MessageKind.LeaveArHunt, () => { });
        Assert.Equal(laidOut, OkPosition);
        Assert.True(CancelShown);
    }

    [Fact]
    public void The_price_strip_shows_the_icon_of_the_last_price_asked_for()
    {
        Dialog.OfferToBuy(MessageKind.BuyHouse, MessageCost.Gold, 900, () => true);
        Dialog.Tell(MessageKind.NotEnoughGold);
        // Third raise in a row with no closing between: a gold price, no price, then gems. The
        // strip has to come back, swap its icon and replace 900 with 40.
        Dialog.OfferToBuy(MessageKind.BuyBackground, MessageCost.Gems, 40, () => true);

        Assert.True(StripShown);
        Assert.True(CashShown);
        Assert.False(GoldShown);
        Assert.Equal("40", Amount);
    }

    [Theory]
    [InlineData("The nest is out of reach today.")]
    [InlineData("")]
    public void A_free_text_notice_shows_exactly_the_text_stored_for_it(string text)
    {
        // Puts "message 3" in the body first, so the empty text has something to clear and cannot
        // pass on a body that was blank already.
        Dialog.Tell(MessageKind.NotEnoughGold);
        Dialog.ShowError(text);
        Assert.Equal(text, Body);
        Assert.Equal(MessageKind.Error, Dialog.Showing);
    }

    [Fact]
    public void A_kind_the_game_does_not_know_keeps_the_body_it_had()
    {
        Dialog.Tell(MessageKind.NotEnoughGems);
        // 42 is a number with no text of its own. The body stays at "message 4" from the notice
        // before, but the amount still becomes 3 and the dialog still opens.
        Dialog.OfferToBuy((MessageKind)42, MessageCost.None, 3, () => true);
        Assert.Equal("message 4", Body);
        Assert.Equal("3", Amount);
        Assert.True(IsOpen);
    }

    /// <summary>Each way the game raises the dialog, with the action its OK was handed.</summary>
    void Raise(string how)
    {
        var room = _world.StandIn("housemgr");
        var hunt = _world.StandIn("armgr");
        var backgrounds = _world.StandIn("totalbgpopup");
        var houses = _world.StandIn("totalhousepopup2");
        switch (how)
        {
            case "buy background":
                Dialog.OfferToBuy(MessageKind.BuyBackground, MessageCost.Gems, 30, () => backgrounds.BuyBackground(6));
                break;
            case "buy house":
                Dialog.OfferToBuy(MessageKind.BuyHouse, MessageCost.Gems, 30, () => houses.BuyHouse(6));
                break;
            case "clear room": Dialog.Ask(MessageKind.ClearRoom, room.ClearRoom); break;
            case "leave hunt": Dialog.Ask(MessageKind.LeaveArHunt, hunt.BackToBirdhouse); break;
            case "quit": Dialog.AskToQuit(); break;
            case "photo saved": Dialog.Tell(MessageKind.PhotoSaved); break;
            case "gold": Dialog.ShowGoldReward(30); break;
        }
    }

    [Theory]
    // how the dialog was raised, the action it carries out on OK (the stand-ins have enough money)
    [InlineData("buy background", "totalbgpopup BuyBg 6")]
    [InlineData("buy house", "totalhousepopup2 BuyHouse 6")]
    [InlineData("clear room", "housemgr AllDeleteHouseBird")]
    [InlineData("leave hunt", "armgr SetHouseScene")]
    [InlineData("quit", "quit")]
    [InlineData("photo saved", "")]
    [InlineData("gold", "")]
    public void Ok_carries_out_what_the_player_agreed_to_and_closes(string how, string actions)
    {
        _world.State.Gems = 100;
        Raise(how);

        _world.Tap("okbtn");
        _world.Settle();

        // An empty string splits into an empty array, so "photo saved" and "gold" expect no action
        // at all. Comparing whole sequences also catches an action carried out twice.
        Assert.Equal(actions.Split('|', StringSplitOptions.RemoveEmptyEntries), Actions);
        Assert.False(IsOpen);
    }

    [Theory]
    [InlineData("buy background")]
    [InlineData("buy house")]
    [InlineData("clear room")]
    [InlineData("quit")]
    [InlineData("leave hunt")]
    public void Cancel_closes_without_carrying_anything_out(string how)
    {
        // Enough to pay, so the unchanged 100 below shows that cancel stopped the purchase and not
        // a lack of gems.
        _world.State.Gems = 100;
        Raise(how);

        _world.Tap("canclebtn");
        _world.Settle();

        Assert.Empty(Actions);
        Assert.Equal(100, _world.State.Gems);
        Assert.False(IsOpen);
    }

    [Theory]
    // a purchase the player cannot afford: the catalogue turns the dialog into its shortage notice
    [InlineData(MessageKind.BuyBackground, "totalbgpopup", true, "message 4")]
    [InlineData(MessageKind.BuyHouse, "totalhousepopup2", false, "message 3")]
    public void A_purchase_that_comes_up_short_keeps_the_dialog_open_on_the_shortage(MessageKind kind, string catalogue, bool cash, string shortage)
    {
        var shop = _world.StandIn(catalogue);
        shop.PricedInCash = cash;
        shop.Price = 500;
        _world.State.Gold = 499;
        _world.State.Gems = 499;
        Dialog.OfferToBuy(kind, cash ? MessageCost.Gems : MessageCost.Gold, 500, () => kind == MessageKind.BuyBackground ? shop.BuyBackground(2) : shop.BuyHouse(2));

        _world.Tap("okbtn");
        _world.Settle();

        Assert.True(IsOpen);
        Assert.Equal(shortage, Body);
        // The purchase had a cancel button and a price strip; both must be gone now that a notice
        // has taken its place.
        Assert.False(CancelShown);
        Assert.False(StripShown);
        Assert.Equal(499, cash ? _world.State.Gems : _world.State.Gold);

        // Its lone OK only closes: nothing is bought on the second press.
        var calls = shop.Calls.Count;
        _world.Tap("okbtn");
        _world.Settle();
        Assert.False(IsOpen);
        // The count taken before the press already includes the failed purchase, so an equal count
        // means the old action was not run again.
        Assert.Equal(calls, shop.Calls.Count);
    }

    [Fact]
    public void The_dialog_outlives_the_scene_and_takes_new_captions_with_the_language()
    {
        Assert.Equal("word 0", Dialog.OkCaption.Content);
        Assert.Equal("word 1", Dialog.CancelCaption.Content);
        Assert.True(Dialog.Node.IsLongLived);

        _world.Engine.LoadScene("intro");
        _world.Host.Frames(2);
        // Overwrites the words after the dialog has been built, so the captions can change only if
        // ApplyLanguageFont reads them again.
        _world.State.Words[0] = "Yes";
        _world.State.Words[1] = "No";
        _world.State.CurrentLanguage = GameState.Language.Japanese;
        Dialog.ApplyLanguageFont();

        Assert.Equal("Yes", Dialog.OkCaption.Content);
        Assert.Equal("No", Dialog.CancelCaption.Content);
        // The Japanese font must reach the body and the price as well as the two captions.
        Assert.All([Dialog.BodyText, Dialog.PriceText, Dialog.OkCaption, Dialog.CancelCaption], t => Assert.Equal("font/corp_round_v1", t.Font?.Path));
        // Raises the dialog once more in the new scene, to show that it still works after the
        // garden it was created in has gone.
        Dialog.Tell(MessageKind.PhotoSaved);
        Assert.True(IsOpen);
    }

    [Theory]
    [InlineData(GameState.Language.English, "24 December 2026, 09:05")]
    [InlineData(GameState.Language.Korean, "2026년 12월 24일 09:05")]
    [InlineData(GameState.Language.Japanese, "2026年12月24日 09:05")]
    [InlineData(GameState.Language.Vietnamese, "24/12/2026 09:05")]
    public void A_restored_backup_is_told_with_its_date_as_the_players_language_writes_it(GameState.Language language, string date)
    {
        _world.State.CurrentLanguage = language;

        // The 30 seconds appear in none of the expected texts, and the hour and minute are padded
        // to two digits, so 9:05:30 reads 09:05. The date goes on a second line under message 24.
        Dialog.ShowRestoredBackup(new DateTime(2026, 12, 24, 9, 5, 30));

        Assert.True(IsOpen);
        Assert.Equal($"message 24\n{date}", Body);
        Assert.False(CancelShown);
        Assert.False(StripShown);
    }
}
