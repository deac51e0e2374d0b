using System.Globalization;
using System.Numerics;

namespace Wrenlow;

/// <summary>
/// The one confirmation and notice dialog of the game, on the long-lived "Canvas7": a body text,
/// OK alone or OK and cancel, an optional gold or cash price, and for the kinds that ask the
/// player something, the OK button carries the action out itself.
/// </summary>
public sealed class messagepopupmgr : baseui, IMessageBoard
{
    public enum MESSAGETYPE
    {
        bg_buy = 0,
        house_buy = 1,
        house_all_remove = 2,
        gold_lack = 3,
        cash_lack = 4,
        game_exit = 5,
        gallery_ok = 6,
        ar_exit = 7,
        gold_buy = 8,
        error_msg = 9,
        video_none = 10,
        save_restored = 11,
    }

    public enum MESSAGEBTNTYPE
    {
        btn_one = 0,
        btn_two = 1,
    }

    public enum MESSAGECOSTTYPE
    {
        cost_none = 0,
        cost_gold = 1,
        cost_cash = 2,
    }

    public MESSAGETYPE mtype;

    /// <summary>The item a purchase is about (a background or house index).</summary>
    public int numvalue;

    /// <summary>The price or amount shown beside the body.</summary>
    public int costvalue;

    /// <summary>Where the OK button stands beside cancel, as laid out; a lone OK moves to the middle.</summary>
    public Vector3 savebtnpos;

    /// <summary>Free text for <see cref="MESSAGETYPE.error_msg"/>; the caller stores it before raising the dialog.</summary>
    public string errormsg = "";

    protected override void Start()
    {
        base.Start();
        Engine.KeepAlive(Node);
        savebtnpos = btns[0]!.Node.LocalPosition;
    }

    /// <summary>Fills the dialog for <paramref name="type"/> and opens it; a dialog already open just changes its content.</summary>
    public void SetMessageType(MESSAGETYPE type, MESSAGEBTNTYPE btype, MESSAGECOSTTYPE ctype, int nvalue, int value)
    {
        costvalue = value;
        mtype = type;
        numvalue = nvalue;
        texts[1]!.Content = costvalue.ToString(CultureInfo.InvariantCulture);
        ShowPrice(ctype);
        ShowButtons(btype);
        if (Body(type) is { } body) texts[0]!.Content = body;
        SetOpenPopUp();
    }

    /// <summary>A line of its own under the message, such as the folder a photo went to.</summary>
    public void AddDetailLine(string line) => texts[0]!.Content += "\n" + line;

    /// <summary>The back key with no dialog open: leaving so soon?</summary>
    public static void AskToQuit() =>
        Wrenlow.Platform.Scene.Engine.Current.FindComponent<messagepopupmgr>("Canvas7")?.SetMessageType(MESSAGETYPE.game_exit, MESSAGEBTNTYPE.btn_two, MESSAGECOSTTYPE.cost_none, 0, 0);

    /// <summary>A video button found no video loaded: the player is asked kindly to try again later.</summary>
    public static void SayNoVideo() =>
        Wrenlow.Platform.Scene.Engine.Current.FindComponent<messagepopupmgr>("Canvas7")?.SetMessageType(MESSAGETYPE.video_none, MESSAGEBTNTYPE.btn_one, MESSAGECOSTTYPE.cost_none, 0, 0);

    /// <summary>The save could not be read at this start: the game says which day's backup it went back to.</summary>
    public void ShowRestoredBackup(DateTime made)
    {
        SetMessageType(MESSAGETYPE.save_restored, MESSAGEBTNTYPE.btn_one, MESSAGECOSTTYPE.cost_none, 0, 0);
        AddDetailLine(playerdate.Of(made, Singleton<globalsingleton>.Instance.ltype));
    }

    /// <summary>The gift notice: one OK, the gold icon and the amount received.</summary>
    public void ShowGoldReward(int gold) =>
        SetMessageType(MESSAGETYPE.gold_buy, MESSAGEBTNTYPE.btn_one, MESSAGECOSTTYPE.cost_gold, 0, gold);

    void ShowPrice(MESSAGECOSTTYPE ctype)
    {
        var group = images[2]!.Node;
        if (ctype == MESSAGECOSTTYPE.cost_none)
        {
            group.SetActive(false);
            return;
        }
        group.SetActive(true);
        images[0]!.Node.SetActive(ctype == MESSAGECOSTTYPE.cost_gold);
        images[1]!.Node.SetActive(ctype == MESSAGECOSTTYPE.cost_cash);
    }

    void ShowButtons(MESSAGEBTNTYPE btype)
    {
        var ok = btns[0]!.Node;
        if (btype == MESSAGEBTNTYPE.btn_two)
        {
            btns[1]!.Node.SetActive(true);
            ok.LocalPosition = savebtnpos;
        }
        else
        {
            btns[1]!.Node.SetActive(false);
            ok.LocalPosition = ok.LocalPosition with { X = 0 };
        }
    }

    /// <summary>The body text of a kind; null for a value that is no kind, which leaves the body as it was.</summary>
    string? Body(MESSAGETYPE type)
    {
        var state = Singleton<globalsingleton>.Instance;
        return type switch
        {
            MESSAGETYPE.bg_buy => state.messages[0],
            MESSAGETYPE.house_buy => state.messages[1],
            MESSAGETYPE.house_all_remove => state.messages[2],
            MESSAGETYPE.gold_lack => state.messages[3],
            MESSAGETYPE.cash_lack => state.messages[4],
            MESSAGETYPE.game_exit => state.messages[5],
            MESSAGETYPE.gallery_ok => state.messages[20],
            MESSAGETYPE.ar_exit => state.messages[21],
            MESSAGETYPE.gold_buy => state.words[25],
            MESSAGETYPE.error_msg => errormsg,
            MESSAGETYPE.video_none => state.messages[23],
            MESSAGETYPE.save_restored => state.messages[24],
            _ => null,
        };
    }

    /// <summary>Carries out what the player just agreed to; false keeps the dialog open (a purchase that came up short).</summary>
    public bool MessageOkFuntion()
    {
        switch (mtype)
        {
            case MESSAGETYPE.bg_buy:
                return BuyFrom<IBgShop>("totalbgpopup", shop => shop.BuyBg(numvalue), shop => shop.OnReset());
            case MESSAGETYPE.house_buy:
                return BuyFrom<IHouseShop>("totalhousepopup2", shop => shop.BuyHouse(numvalue), shop => shop.OnReset());
            case MESSAGETYPE.house_all_remove:
                Engine.FindComponent<IRoomClearer>("housemgr")?.AllDeleteHouseBird();
                return true;
            case MESSAGETYPE.game_exit:
                Engine.RequestQuit();
                return true;
            case MESSAGETYPE.ar_exit:
                Engine.FindComponent<IArExit>("armgr")?.SetHouseScene();
                return true;
            default:
                return true;
        }
    }

    /// <summary>
    /// Pays through the catalogue of that name and redraws it. A shop that came up short has
    /// already turned this dialog into its shortage notice, so the dialog must stay open to show it.
    /// </summary>
    bool BuyFrom<TShop>(string objectName, Func<TShop, bool> buy, Action<TShop> redraw) where TShop : class
    {
        var shop = Engine.FindComponent<TShop>(objectName);
        if (shop == null) return true;
        var bought = buy(shop);
        redraw(shop);
        return bought;
    }

    protected override void ButtonFuntion(string btnname, string tagname)
    {
        switch (btnname)
        {
            case "okbtn":
                if (MessageOkFuntion()) SetClosePopUp(0);
                break;
            case "canclebtn":
                SetClosePopUp(0);
                break;
        }
    }

    public override void SetOpenPopUp()
    {
        base.SetOpenPopUp();
        OnReset();
    }

    protected override void SetLanguage()
    {
        var words = Singleton<globalsingleton>.Instance.words;
        texts[2]!.Content = words[0];
        texts[3]!.Content = words[1];
    }
}
