using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Ui;
using Wrenlow.Platform.World;
using Wrenlow.State;
using Wrenlow.Ui;

namespace Wrenlow.Dialogs;

/// <summary>
/// The veil over the second garden until the player opens it with gems. While the first garden still
/// misses some of its thirty birds the veil says so; once all are collected it offers the second
/// garden for its price. Opening it lifts the veil for good, raises the likes to what the first bird of
/// the second garden needs, and sends confetti flying.
/// </summary>
public sealed class PageVeil : Screen
{
    const int TitleWord = 17, OpenWord = 18;
    const int LockedMessage = 8, OfferMessage = 9;

    /// <summary>The veil lies over a page of the garden; it is no dialog to back out of.</summary>
    public override bool ClosesOnBack => false;

    /// <summary>The first bird of the second garden: its likes are the least the new garden starts with.</summary>
    const int FirstBirdOfSecondPage = 30;

    /// <summary>What the card shows while the first garden is not complete yet: the words and the price.</summary>
    public Node? LockedState;

    /// <summary>What the card shows once the second garden can be bought: the offer and its open button.</summary>
    public Node? OfferState;

    public Text? Title, LockedText, LockedPrice, OfferText, OpenCaption, OpenPrice;

    /// <summary>Opens the second garden for its price in gems.</summary>
    public Button? OpenButton;

    /// <summary>Confetti over the garden as it opens.</summary>
    public ParticleBurst? OpenEffect;

    /// <summary>Dims the locked page's scenery.</summary>
    public Node? PageShade;

    /// <summary>The locked page's nest and boost buttons, which wait out of sight until it opens.</summary>
    public IReadOnlyList<Node> PageControls { get; set; } = [];

    /// <summary>The second garden has just been bought: the garden shows its counters and arrows again.</summary>
    public event Action? PageOpened;

    GameState Game => Session.State;

    protected override void Start()
    {
        base.Start();
        if (OpenButton != null) OnClick(OpenButton, OpenSecondPage);
        OnReset();
    }

    protected override IEnumerable<Text?> LanguageTexts => [Title, LockedText, OfferText, LockedPrice, OpenCaption, OpenPrice];

    protected override void SetLanguage()
    {
        var price = PlayerNumber.Of(Game.SecondPagePrice);
        SetText(Title, Word(TitleWord));
        SetText(LockedText, Message(LockedMessage));
        SetText(OfferText, Message(OfferMessage));
        SetText(LockedPrice, price);
        SetText(OpenCaption, Word(OpenWord));
        SetText(OpenPrice, price);
    }

    public override void OnReset()
    {
        ShowPage(Game.IsSecondPageOpen);
        if (Game.IsSecondPageOpen)
        {
            DialogPanel?.SetActive(false);
            return;
        }
        var complete = Game.IsFirstPageComplete();
        LockedState?.SetActive(!complete);
        OfferState?.SetActive(complete);
        PriceLook.Show(OpenButton?.Node, OpenPrice, Game.Gems >= Game.SecondPagePrice);
    }

    /// <summary>The page's own controls show, and its shade goes, once it is open.</summary>
    void ShowPage(bool open)
    {
        PageShade?.SetActive(!open);
        foreach (var control in PageControls) control.SetActive(open);
    }

    void OpenSecondPage()
    {
        if (Game.Gems >= Game.SecondPagePrice)
        {
            Game.Gems -= Game.SecondPagePrice;
            Game.IsSecondPageOpen = true;
            OnReset();
            Game.SaveDefault();
            var likesNeeded = Game.Birds[FirstBirdOfSecondPage].LikesNeeded;
            if (Game.Likes < likesNeeded) Game.Likes = likesNeeded;
            Game.PassLikeMilestone();
            PageOpened?.Invoke();
            Game.Statistics.Report(t => t.SecondPageBought);
            PlaySound(SoundPlayer.Sound.coin);
            OpenEffect?.Play();
        }
        else
        {
            Session.Messages?.Tell(MessageDialog.MessageKind.NotEnoughGems);
        }
    }

    static void SetText(Text? text, string content)
    {
        if (text != null) text.Content = content;
    }

    string Word(int index) => index < Game.Words.Count ? Game.Words[index] : "";

    string Message(int index) => index < Game.Messages.Count ? Game.Messages[index] : "";
}
