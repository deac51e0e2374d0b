/*
 * Drives the message dialog inside a DialogWorld and checks what it shows and what its buttons set
 * off. xUnit makes a new instance of the class for each test case and disposes it afterwards, so
 * no dialog or money carries over. The tests open the dialog mainly through SetMessageType,
 * passing kind, buttons, price kind, a number and a price, and the helper properties then read the
 * dialog's arrays by fixed slot. Where a button matters, the test taps it by name, lets the world
 * settle, and compares recorded calls, the quit request and the balances.
 */
using System.Numerics;
using static Wrenlow.messagepopupmgr;

namespace Wrenlow.Tests.dialogs;

public sealed class messagepopupmgrTests : IDisposable
{
    readonly DialogWorld _world = new();

    public void Dispose() => _world.Dispose();

    messagepopupmgr Dialog => _world.Message;

    bool IsOpen => Dialog.popuppanel!.ActiveSelf;

    /// <summary>
    /// Slot 0 of texts is the body and slot 1 the amount; slots 2 and 3 hold the button captions,
    /// which the language test reads directly.
    /// </summary>
    string Body => Dialog.texts[0]!.Content;

    string Amount => Dialog.texts[1]!.Content;

    /// <summary>
    /// Slot 0 is the gold icon, 1 the cash icon and 2 the price strip. ActiveSelf is the node's own
    /// flag, so a hidden parent does not change the answer.
    /// </summary>
    bool Shown(int image) => Dialog.images[image]!.Node.ActiveSelf;

    bool CancelShown => Dialog.btns[1]!.Node.ActiveSelf;

    Vector3 OkPosition => Dialog.btns[0]!.Node.LocalPosition;

    /// <summary>The confirmed actions that reached their controllers, and a quit request if one was made.</summary>
    IEnumerable<string> Actions => _world.Calls.Concat(_world.Engine.QuitRequested ? ["quit"] : []);

    [Theory]
    // kind, buttons, price, value, body, cancel shown, price strip shown, gold icon, cash icon (null: left as it was), amount
    [InlineData(MESSAGETYPE.bg_buy, MESSAGEBTNTYPE.btn_two, MESSAGECOSTTYPE.cost_cash, 30, "message 0", true, true, false, true, "30")]
    [InlineData(MESSAGETYPE.house_buy, MESSAGEBTNTYPE.btn_two, MESSAGECOSTTYPE.cost_gold, 1500, "message 1", true, true, true, false, "1500")]
    [InlineData(MESSAGETYPE.house_all_remove, MESSAGEBTNTYPE.btn_two, MESSAGECOSTTYPE.cost_none, 0, "message 2", true, false, null, null, "0")]
    [InlineData(MESSAGETYPE.gold_lack, MESSAGEBTNTYPE.btn_one, MESSAGECOSTTYPE.cost_none, 7, "message 3", false, false, null, null, "7")]
    [InlineData(MESSAGETYPE.cash_lack, MESSAGEBTNTYPE.btn_one, MESSAGECOSTTYPE.cost_none, 0, "message 4", false, false, null, null, "0")]
    [InlineData(MESSAGETYPE.game_exit, MESSAGEBTNTYPE.btn_two, MESSAGECOSTTYPE.cost_none, 0, "message 5", true, false, null, null, "0")]
    [InlineData(MESSAGETYPE.gallery_ok, MESSAGEBTNTYPE.btn_one, MESSAGECOSTTYPE.cost_none, 0, "message 20", false, false, null, null, "0")]
    [InlineData(MESSAGETYPE.ar_exit, MESSAGEBTNTYPE.btn_two, MESSAGECOSTTYPE.cost_none, 0, "message 21", true, false, null, null, "0")]
    [InlineData(MESSAGETYPE.gold_buy, MESSAGEBTNTYPE.btn_one, MESSAGECOSTTYPE.cost_gold, 100, "word 25", false, true, true, false, "100")]
    public void Each_kind_opens_with_its_body_its_buttons_and_its_price(MESSAGETYPE kind, MESSAGEBTNTYPE buttons, MESSAGECOSTTYPE price,
        int value, string body, bool cancel, bool strip, bool? gold, bool? cash, string amount)
    {
        // The 4 matches none of the prices in the rows, so mixing up the last two arguments would
        // fail on numvalue below.
        Dialog.SetMessageType(kind, buttons, price, 4, value);

        Assert.True(IsOpen);
        Assert.Equal(body, Body);
        Assert.Equal(cancel, CancelShown);
        Assert.Equal(strip, Shown(2));
        // Rows with cost_none pass null and skip both icon checks, but their amount is still
        // compared: gold_lack hides the strip and yet must hold "7".
        if (gold != null) Assert.Equal(gold, Shown(0));
        if (cash != null) Assert.Equal(cash, Shown(1));
        Assert.Equal(amount, Amount);
        Assert.Equal(kind, Dialog.mtype);
        Assert.Equal(4, Dialog.numvalue);
    }

    [Fact]
    public void The_gold_video_reward_reaches_the_dialog_as_a_one_button_gift_of_100_gold()
    {
        // Enters through the IMessageBoard found on Canvas7, not SetMessageType, so the board
        // itself has to turn 100 into kind, buttons and price. The asserts read Dialog, so both
        // must lead to the same popup.
        _world.Engine.Find("Canvas7")!.GetComponent<IMessageBoard>()!.ShowGoldReward(100);

        Assert.True(IsOpen);
        Assert.Equal(MESSAGETYPE.gold_buy, Dialog.mtype);
        Assert.Equal("word 25", Body);
        Assert.Equal("100", Amount);
        Assert.True(Shown(2));
        Assert.True(Shown(0));
        Assert.False(Shown(1));
        Assert.False(CancelShown);
    }

    [Fact]
    public void A_lone_ok_stands_in_the_middle_and_goes_back_beside_cancel_when_asked_again()
    {
        // Taken before the first request, because a one-button request moves OK and the laid-out
        // place could no longer be read from the node.
        var laidOut = OkPosition;
        Assert.Equal(laidOut, Dialog.savebtnpos);
        // Guards the test itself: had OK been laid out at X 0, the middle and the place beside
        // cancel would be the same and the checks below would prove nothing.
        Assert.NotEqual(0f, laidOut.X);

        Dialog.SetMessageType(MESSAGETYPE.game_exit, MESSAGEBTNTYPE.btn_two, MESSAGECOSTTYPE.cost_none, 0, 0);
        Dialog.SetMessageType(MESSAGETYPE.gold_lack, MESSAGEBTNTYPE.btn_one, MESSAGECOSTTYPE.cost_none, 0, 0);
        // The with expression copies the position and changes X only, so Y and Z must stay as laid
        // out.
        Assert.Equal(laidOut with { X = 0 }, OkPosition);
        Assert.False(CancelShown);

        // Asked for while OK still stands at X 0. A dialog that saved the position anew at each
        // request would restore that 0 here and fail.
        Dialog.SetMessageType(MESSAGETYPE.ar_exit, MESSAGEBTNTYPE.btn_two, MESSAGECOSTTYPE.cost_none, 0, 0);
        Assert.Equal(laidOut, OkPosition);
        Assert.True(CancelShown);
    }

    [Fact]
    public void The_price_strip_shows_the_icon_of_the_last_price_asked_for()
    {
        // No closing in between: the second request hides the strip and the third must bring it
        // back, swap the gold icon left by the first for cash, and replace 900 with 40.
        Dialog.SetMessageType(MESSAGETYPE.house_buy, MESSAGEBTNTYPE.btn_two, MESSAGECOSTTYPE.cost_gold, 1, 900);
        Dialog.SetMessageType(MESSAGETYPE.gold_lack, MESSAGEBTNTYPE.btn_one, MESSAGECOSTTYPE.cost_none, 0, 0);
        Dialog.SetMessageType(MESSAGETYPE.bg_buy, MESSAGEBTNTYPE.btn_two, MESSAGECOSTTYPE.cost_cash, 2, 40);

        Assert.True(Shown(2));
        Assert.True(Shown(1));
        Assert.False(Shown(0));
        Assert.Equal("40", Amount);
    }

    [Theory]
    [InlineData("The nest is out of reach today.")]
    [InlineData("")]
    public void A_free_text_notice_shows_exactly_the_text_stored_for_it(string text)
    {
        // Fills the body with the gold_lack text first, so a row passes only if the second request
        // really replaces it.
        Dialog.SetMessageType(MESSAGETYPE.gold_lack, MESSAGEBTNTYPE.btn_one, MESSAGECOSTTYPE.cost_none, 0, 0);
        // The text must be stored before the request, since the body is compared straight after
        // that call.
        Dialog.errormsg = text;
        Dialog.SetMessageType(MESSAGETYPE.error_msg, MESSAGEBTNTYPE.btn_one, MESSAGECOSTTYPE.cost_none, 0, 0);
        Assert.Equal(text, Body);
    }

    [Fact]
    public void A_kind_the_game_does_not_know_keeps_the_body_it_had()
    {
        Dialog.SetMessageType(MESSAGETYPE.cash_lack, MESSAGEBTNTYPE.btn_one, MESSAGECOSTTYPE.cost_none, 0, 0);
        // C# lets an enum variable hold any number of its underlying type, so 42 reaches the
        // dialog unchecked. Only the body stays from cash_lack; the amount still moves to 3.
        Dialog.SetMessageType((MESSAGETYPE)42, MESSAGEBTNTYPE.btn_one, MESSAGECOSTTYPE.cost_none, 0, 3);
        Assert.Equal("message 4", Body);
        Assert.Equal("3", Amount);
        Assert.True(IsOpen);
    }

    [Theory]
    // kind, the action it carries out on OK (the stand-ins have enough money)
    [InlineData(MESSAGETYPE.bg_buy, "totalbgpopup BuyBg 6|totalbgpopup OnReset")]
    [InlineData(MESSAGETYPE.house_buy, "totalhousepopup2 BuyHouse 6|totalhousepopup2 OnReset")]
    [InlineData(MESSAGETYPE.house_all_remove, "housemgr AllDeleteHouseBird")]
    [InlineData(MESSAGETYPE.ar_exit, "armgr SetHouseScene")]
    [InlineData(MESSAGETYPE.game_exit, "quit")]
    [InlineData(MESSAGETYPE.gallery_ok, "")]
    [InlineData(MESSAGETYPE.gold_buy, "")]
    public void Ok_carries_out_what_the_player_agreed_to_and_closes(MESSAGETYPE kind, string actions)
    {
        _world.State.totalcash = 100;
        // Every kind gets the same request; the 6 comes back as the argument in "BuyBg 6" and
        // "BuyHouse 6", which shows that the number is handed on to the catalogue.
        Dialog.SetMessageType(kind, MESSAGEBTNTYPE.btn_two, MESSAGECOSTTYPE.cost_cash, 6, 30);

        _world.Tap("okbtn");
        _world.Settle();

        // Sequences are compared in order, so the purchase must come before OnReset.
        // RemoveEmptyEntries makes a row without actions expect an empty list.
        Assert.Equal(actions.Split('|', StringSplitOptions.RemoveEmptyEntries), Actions);
        Assert.False(IsOpen);
    }

    [Theory]
    [InlineData(MESSAGETYPE.bg_buy)]
    [InlineData(MESSAGETYPE.house_buy)]
    [InlineData(MESSAGETYPE.house_all_remove)]
    [InlineData(MESSAGETYPE.game_exit)]
    [InlineData(MESSAGETYPE.ar_exit)]
    public void Cancel_closes_without_carrying_anything_out(MESSAGETYPE kind)
    {
        // 100 covers the price of 30, so a purchase that wrongly ran would not be held back by a
        // shortage and would show in the calls or the balance.
        _world.State.totalcash = 100;
        Dialog.SetMessageType(kind, MESSAGEBTNTYPE.btn_two, MESSAGECOSTTYPE.cost_cash, 6, 30);

        _world.Tap("canclebtn");
        _world.Settle();

        Assert.Empty(Actions);
        Assert.Equal(100, _world.State.totalcash);
        Assert.False(IsOpen);
    }

    [Theory]
    // a purchase the player cannot afford: the catalogue turns the dialog into its shortage notice
    [InlineData(MESSAGETYPE.bg_buy, "totalbgpopup", true, "message 4")]
    [InlineData(MESSAGETYPE.house_buy, "totalhousepopup2", false, "message 3")]
    public void A_purchase_that_comes_up_short_keeps_the_dialog_open_on_the_shortage(MESSAGETYPE kind, string catalogue, bool cash, string shortage)
    {
        var shop = _world.StandIn(catalogue);
        shop.PricedInCash = cash;
        shop.Price = 500;
        // Both balances are one short of the price of 500, so the wrong currency cannot rescue the
        // purchase, and PricedInCash decides which shortage is expected.
        _world.State.totalgold = 499;
        _world.State.totalcash = 499;
        Dialog.SetMessageType(kind, MESSAGEBTNTYPE.btn_two, cash ? MESSAGECOSTTYPE.cost_cash : MESSAGECOSTTYPE.cost_gold, 2, 500);

        _world.Tap("okbtn");
        _world.Settle();

        Assert.True(IsOpen);
        Assert.Equal(shortage, Body);
        Assert.False(CancelShown);
        Assert.False(Shown(2));
        Assert.Equal(499, cash ? _world.State.totalcash : _world.State.totalgold);

        // Its lone OK only closes: nothing is bought on the second press.
        var calls = shop.Calls.Count;
        _world.Tap("okbtn");
        _world.Settle();
        Assert.False(IsOpen);
        // The count was taken after the first press, so calls from the failed purchase do not
        // matter and only a new one would fail.
        Assert.Equal(calls, shop.Calls.Count);
    }

    [Fact]
    public void The_dialog_outlives_the_scene_and_takes_new_captions_with_the_language()
    {
        Assert.Equal("word 0", Dialog.texts[2]!.Content);
        Assert.Equal("word 1", Dialog.texts[3]!.Content);
        Assert.True(Dialog.Node.IsLongLived);

        // Leaves the scene the dialog was opened in and runs two frames, so everything below
        // relies on the dialog having survived the change.
        _world.Engine.LoadScene("intro");
        _world.Host.Frames(2);
        _world.State.words[0] = "Yes";
        _world.State.words[1] = "No";
        _world.State.ltype = globalsingleton.LANGUAGETYPE.lng_jp;
        // Captions and font are taken from the state during this call, so the words and the
        // language have to be set before it.
        Dialog.SetFontLanguage();

        Assert.Equal("Yes", Dialog.texts[2]!.Content);
        Assert.Equal("No", Dialog.texts[3]!.Content);
        Assert.All(Dialog.texts, t => Assert.Equal("font/corp_round_v1", t!.Font?.Path));
        Dialog.SetMessageType(MESSAGETYPE.gallery_ok, MESSAGEBTNTYPE.btn_one, MESSAGECOSTTYPE.cost_none, 0, 0);
        Assert.True(IsOpen);
    }

    [Theory]
    [InlineData(globalsingleton.LANGUAGETYPE.lng_en, "24 December 2026, 09:05")]
    [InlineData(globalsingleton.LANGUAGETYPE.lng_kr, "2026년 12월 24일 09:05")]
    [InlineData(globalsingleton.LANGUAGETYPE.lng_jp, "2026年12月24日 09:05")]
    [InlineData(globalsingleton.LANGUAGETYPE.lng_vn, "24/12/2026 09:05")]
    public void A_restored_backup_is_told_with_its_date_as_the_players_language_writes_it(globalsingleton.LANGUAGETYPE language, string date)
    {
        _world.State.ltype = language;

        // The single-digit hour and minute must come out padded as 09:05, the 30 seconds must not
        // appear, and day 24 with month 12 makes a swapped order visible.
        Dialog.ShowRestoredBackup(new DateTime(2026, 12, 24, 9, 5, 30));

        Assert.True(IsOpen);
        Assert.Equal($"message 24\n{date}", Body);
        Assert.False(CancelShown);
        Assert.False(Shown(2));
    }
}
