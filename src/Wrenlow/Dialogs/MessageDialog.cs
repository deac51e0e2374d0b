using System.Globalization;
using System.Numerics;

namespace Wrenlow;

/// <summary>
/// The one confirmation and notice dialog of the game, on the long-lived "Canvas7": a body text,
/// OK alone or OK and cancel, an optional gold or cash price, and for the kinds that ask the
/// player something, the OK button carries the action out itself.
/// </summary>
public sealed class MessageDialog : Screen, IMessageBoard
{
    public enum MessageKind
    {
        BuyBackground = 0,
        BuyHouse = 1,
        ClearRoom = 2,
        NotEnoughGold = 3,
        NotEnoughGems = 4,
        QuitGame = 5,
        PhotoSaved = 6,
        LeaveArHunt = 7,
        BuyGold = 8,
        Error = 9,
        NoVideo = 10,
        SaveRestored = 11,
    }

    public enum MessageButtons
    {
        One = 0,
        Two = 1,
    }

    public enum MessageCost
    {
        None = 0,
        Gold = 1,
        Gems = 2,
    }

    public MessageKind Showing;

    /// <summary>The item a purchase is about (a background or house index).</summary>
    public int NumberValue;

    /// <summary>The price or amount shown beside the body.</summary>
    public int CostValue;

    /// <summary>Where the OK button stands beside cancel, as laid out; a lone OK moves to the middle.</summary>
    public Vector3 SaveButtonPosition;

    /// <summary>Free text for <see cref="MessageKind.Error"/>; the caller stores it before raising the dialog.</summary>
    public string ErrorMessage = "";

    protected override void Start()
    {
        base.Start();
        Engine.KeepAlive(Node);
        SaveButtonPosition = Buttons[0]!.Node.LocalPosition;
    }

    /// <summary>Fills the dialog for <paramref name="type"/> and opens it; a dialog already open just changes its content.</summary>
    public void ShowMessage(MessageKind type, MessageButtons btype, MessageCost ctype, int nvalue, int value)
    {
        CostValue = value;
        Showing = type;
        NumberValue = nvalue;
        Texts[1]!.Content = PlayerNumber.Of(CostValue);
        ShowPrice(ctype);
        ShowButtons(btype);
        if (Body(type) is { } body) Texts[0]!.Content = body;
        OpenDialog();
    }

    /// <summary>A line of its own under the message, such as the folder a photo went to.</summary>
    public void AddDetailLine(string line) => Texts[0]!.Content += "\n" + line;

    /// <summary>The back key with no dialog open: leaving so soon?</summary>
    public static void AskToQuit() =>
        Wrenlow.Platform.Scene.Engine.Current.FindComponent<MessageDialog>("Canvas7")?.ShowMessage(MessageKind.QuitGame, MessageButtons.Two, MessageCost.None, 0, 0);

    /// <summary>A video button found no video loaded: the player is asked kindly to try again later.</summary>
    public static void SayNoVideo() =>
        Wrenlow.Platform.Scene.Engine.Current.FindComponent<MessageDialog>("Canvas7")?.ShowMessage(MessageKind.NoVideo, MessageButtons.One, MessageCost.None, 0, 0);

    /// <summary>The save could not be read at this start: the game says which day's backup it went back to.</summary>
    public void ShowRestoredBackup(DateTime made)
    {
        ShowMessage(MessageKind.SaveRestored, MessageButtons.One, MessageCost.None, 0, 0);
        AddDetailLine(PlayerDate.Of(made, Singleton<GameState>.Instance.CurrentLanguage));
    }

    /// <summary>The disk takes no writes at this start: the game says kindly that progress is not kept until there is room.</summary>
    public void ShowProgressNotKept()
    {
        ErrorMessage = ProgressNotKeptText;
        ShowMessage(MessageKind.Error, MessageButtons.One, MessageCost.None, 0, 0);
    }

    /// <summary>Entry 30 of the messages, or nothing from a text list that has none.</summary>
    public static string ProgressNotKeptText
    {
        get
        {
            var messages = Singleton<GameState>.Instance.Messages;
            return ProgressNotKeptMessage < messages.Count ? messages[ProgressNotKeptMessage] : "";
        }
    }

    const int ProgressNotKeptMessage = 30;

    /// <summary>The gift notice: one OK, the gold icon and the amount received.</summary>
    public void ShowGoldReward(int gold) =>
        ShowMessage(MessageKind.BuyGold, MessageButtons.One, MessageCost.Gold, 0, gold);

    void ShowPrice(MessageCost ctype)
    {
        var group = Images[2]!.Node;
        if (ctype == MessageCost.None)
        {
            group.SetActive(false);
            return;
        }
        group.SetActive(true);
        Images[0]!.Node.SetActive(ctype == MessageCost.Gold);
        Images[1]!.Node.SetActive(ctype == MessageCost.Gems);
    }

    void ShowButtons(MessageButtons btype)
    {
        var ok = Buttons[0]!.Node;
        if (btype == MessageButtons.Two)
        {
            Buttons[1]!.Node.SetActive(true);
            ok.LocalPosition = SaveButtonPosition;
        }
        else
        {
            Buttons[1]!.Node.SetActive(false);
            ok.LocalPosition = ok.LocalPosition with { X = 0 };
        }
    }

    /// <summary>The body text of a kind; null for a value that is no kind, which leaves the body as it was.</summary>
    string? Body(MessageKind type)
    {
        var state = Singleton<GameState>.Instance;
        return type switch
        {
            MessageKind.BuyBackground => state.Messages[0],
            MessageKind.BuyHouse => state.Messages[1],
            MessageKind.ClearRoom => state.Messages[2],
            MessageKind.NotEnoughGold => state.Messages[3],
            MessageKind.NotEnoughGems => state.Messages[4],
            MessageKind.QuitGame => state.Messages[5],
            MessageKind.PhotoSaved => state.Messages[20],
            MessageKind.LeaveArHunt => state.Messages[21],
            MessageKind.BuyGold => state.Words[25],
            MessageKind.Error => ErrorMessage,
            MessageKind.NoVideo => state.Messages[23],
            MessageKind.SaveRestored => state.Messages[24],
            _ => null,
        };
    }

    /// <summary>Carries out what the player just agreed to; false keeps the dialog open (a purchase that came up short).</summary>
    public bool OnOk()
    {
        switch (Showing)
        {
            case MessageKind.BuyBackground:
                return BuyFrom<IBackgroundShop>("totalbgpopup", shop => shop.BuyBackground(NumberValue), shop => shop.OnReset());
            case MessageKind.BuyHouse:
                return BuyFrom<IHouseShop>("totalhousepopup2", shop => shop.BuyHouse(NumberValue), shop => shop.OnReset());
            case MessageKind.ClearRoom:
                Engine.FindComponent<IRoomClearer>("housemgr")?.ClearRoom();
                return true;
            case MessageKind.QuitGame:
                Engine.RequestQuit();
                return true;
            case MessageKind.LeaveArHunt:
                Engine.FindComponent<IArExit>("armgr")?.BackToBirdhouse();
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

    protected override void OnButton(string btnname, string tagname)
    {
        switch (btnname)
        {
            case "okbtn":
                if (OnOk()) CloseDialog(0);
                break;
            case "canclebtn" or "closebtn":
                CloseDialog(0);
                break;
        }
    }

    public override void OpenDialog()
    {
        base.OpenDialog();
        OnReset();
    }

    protected override void SetLanguage()
    {
        var words = Singleton<GameState>.Instance.Words;
        Texts[2]!.Content = words[0];
        Texts[3]!.Content = words[1];
    }
}
