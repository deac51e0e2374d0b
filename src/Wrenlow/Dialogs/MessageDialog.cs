using System.Numerics;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Ui;
using Wrenlow.Ui;

namespace Wrenlow.Dialogs;

/// <summary>
/// The one confirmation and notice dialog of the game, on the long-lived "Canvas7": a body text,
/// OK alone or OK and cancel, an optional gold or cash price. A notice's OK only closes it; a question's
/// OK carries out what the one who asked handed it.
/// </summary>
public sealed class MessageDialog : Screen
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

    public required Text BodyText { get; init; }

    /// <summary>The price or amount, on the price strip.</summary>
    public required Text PriceText { get; init; }

    /// <summary>The strip under the body that holds the money's icon and the price.</summary>
    public required Node PriceStrip { get; init; }

    public required Image GoldIcon { get; init; }

    public required Image GemIcon { get; init; }

    public required Button OkButton { get; init; }

    public required Text OkCaption { get; init; }

    public required Button CancelButton { get; init; }

    public required Text CancelCaption { get; init; }

    /// <summary>The corner's close button, which says no as cancel does.</summary>
    public required Button CloseButton { get; init; }

    /// <summary>The kind on show.</summary>
    public MessageKind Showing { get; private set; }

    /// <summary>Where the OK button stands beside cancel, as laid out; a lone OK moves to the middle.</summary>
    public Vector3 OkPositionBesideCancel { get; private set; }

    /// <summary>What OK carries out for the question on show; false keeps the dialog open (a purchase that came up short). Null for a notice.</summary>
    Func<bool>? _onOk;

    /// <summary>The free text of <see cref="MessageKind.Error"/>.</summary>
    string _errorText = "";

    protected override IEnumerable<Text?> LanguageTexts => [BodyText, PriceText, OkCaption, CancelCaption];

    protected override void Start()
    {
        base.Start();
        Engine.KeepAlive(Node);
        OkPositionBesideCancel = OkButton.Node.LocalPosition;
        OnClick(OkButton, Confirm);
        OnClick(CancelButton, Decline);
        OnClick(CloseButton, Decline);
        Session.State.GoldVideoRewarded += ShowGoldReward;
    }

    protected override void OnDestroy() => Session.State.GoldVideoRewarded -= ShowGoldReward;

    /// <summary>A notice: the body of its kind and OK alone. A dialog already open just changes its content.</summary>
    public void Tell(MessageKind kind) => Show(kind, MessageButtons.One, MessageCost.None, 0, null);

    /// <summary>A question: OK carries out <paramref name="onOk"/>; cancel leaves everything as it was.</summary>
    public void Ask(MessageKind kind, Action onOk) => Show(kind, MessageButtons.Two, MessageCost.None, 0, () =>
    {
        onOk();
        return true;
    });

    /// <summary>
    /// A purchase at <paramref name="price"/> in <paramref name="money"/>: OK pays through <paramref name="buy"/>. A purchase
    /// that came up short says false, having already turned this dialog into its shortage notice, which stays open to show it.
    /// </summary>
    public void OfferToBuy(MessageKind kind, MessageCost money, int price, Func<bool> buy) =>
        Show(kind, MessageButtons.Two, money, price, buy);

    /// <summary>The gift notice: one OK, the gold icon and the amount received.</summary>
    public void ShowGoldReward(int gold) => Show(MessageKind.BuyGold, MessageButtons.One, MessageCost.Gold, gold, null);

    /// <summary>A notice in words of the caller's own.</summary>
    public void ShowError(string text)
    {
        _errorText = text;
        Tell(MessageKind.Error);
    }

    /// <summary>The back key with no dialog open: leaving so soon?</summary>
    public void AskToQuit() => Ask(MessageKind.QuitGame, Engine.RequestQuit);

    /// <summary>A video button found no video loaded: the player is asked kindly to try again later.</summary>
    public void SayNoVideo() => Tell(MessageKind.NoVideo);

    /// <summary>The save could not be read at this start: the game says which day's backup it went back to.</summary>
    public void ShowRestoredBackup(DateTime made)
    {
        Tell(MessageKind.SaveRestored);
        AddDetailLine(PlayerDate.Of(made, Session.State.CurrentLanguage));
    }

    /// <summary>The disk takes no writes at this start: the game says kindly that progress is not kept until there is room.</summary>
    public void ShowProgressNotKept() => ShowError(ProgressNotKeptText);

    /// <summary>A line of its own under the message, such as the folder a photo went to.</summary>
    public void AddDetailLine(string line) => BodyText.Content += "\n" + line;

    /// <summary>Entry 30 of the messages, or nothing from a text list that has none.</summary>
    public string ProgressNotKeptText
    {
        get
        {
            var messages = Session.State.Messages;
            return ProgressNotKeptMessage < messages.Count ? messages[ProgressNotKeptMessage] : "";
        }
    }

    const int ProgressNotKeptMessage = 30;

    void Show(MessageKind kind, MessageButtons buttons, MessageCost money, int value, Func<bool>? onOk)
    {
        Showing = kind;
        _onOk = onOk;
        PriceText.Content = PlayerNumber.Of(value);
        ShowPrice(money);
        ShowButtons(buttons);
        if (Body(kind) is { } body) BodyText.Content = body;
        OpenDialog();
    }

    void ShowPrice(MessageCost money)
    {
        if (money == MessageCost.None)
        {
            PriceStrip.SetActive(false);
            return;
        }
        PriceStrip.SetActive(true);
        GoldIcon.Node.SetActive(money == MessageCost.Gold);
        GemIcon.Node.SetActive(money == MessageCost.Gems);
    }

    void ShowButtons(MessageButtons buttons)
    {
        var ok = OkButton.Node;
        if (buttons == MessageButtons.Two)
        {
            CancelButton.Node.SetActive(true);
            ok.LocalPosition = OkPositionBesideCancel;
        }
        else
        {
            CancelButton.Node.SetActive(false);
            ok.LocalPosition = ok.LocalPosition with { X = 0 };
        }
    }

    /// <summary>The body text of a kind; null for a value that is no kind, which leaves the body as it was.</summary>
    string? Body(MessageKind kind)
    {
        var state = Session.State;
        return kind switch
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
            MessageKind.Error => _errorText,
            MessageKind.NoVideo => state.Messages[23],
            MessageKind.SaveRestored => state.Messages[24],
            _ => null,
        };
    }

    /// <summary>Carries out what the player just agreed to, and closes unless that came up short.</summary>
    void Confirm()
    {
        if (_onOk?.Invoke() ?? true) CloseDialog();
    }

    void Decline() => CloseDialog();

    protected override void SetLanguage()
    {
        var words = Session.State.Words;
        OkCaption.Content = words[0];
        CancelCaption.Content = words[1];
    }
}
