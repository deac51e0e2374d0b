using Wrenlow.Platform.Scene;
using Wrenlow.Platform.World;

namespace Wrenlow;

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

    /// <summary>Entry 0: the first garden is not complete yet; entry 1: the second garden can be bought.</summary>
    public Node?[] StatePage = new Node?[2];

    /// <summary>Confetti over the garden as it opens.</summary>
    public ParticleBurst? OpenEffect;

    /// <summary>Dims the locked page's scenery.</summary>
    public Node? PageShade;

    /// <summary>The locked page's nest and boost buttons, which wait out of sight until it opens.</summary>
    static readonly string[] PageTwoControls = ["nestui2", "boosts2"];

    static GameState Game => Singleton<GameState>.Instance;

    protected override void Start()
    {
        base.Start();
        OnReset();
    }

    protected override void SetLanguage()
    {
        var price = PlayerNumber.Of(Game.SecondPagePrice);
        Texts[0]!.Content = BirdCollectionDialog.Word(TitleWord);
        Texts[1]!.Content = BirdCollectionDialog.Message(LockedMessage);
        Texts[2]!.Content = BirdCollectionDialog.Message(OfferMessage);
        Texts[3]!.Content = price;
        Texts[4]!.Content = BirdCollectionDialog.Word(OpenWord);
        Texts[5]!.Content = price;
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
        StatePage[0]?.SetActive(!complete);
        StatePage[1]?.SetActive(complete);
        PriceLook.Show(Buttons.Length > 0 ? Buttons[0]?.Node : null, Texts.Length > 5 ? Texts[5] : null, Game.Gems >= Game.SecondPagePrice);
    }

    /// <summary>The page's own controls show, and its shade goes, once it is open.</summary>
    void ShowPage(bool open)
    {
        PageShade?.SetActive(!open);
        foreach (var name in PageTwoControls)
            Engine.FindIncludingInactive(name)?.SetActive(open);
    }

    protected override void OnButton(string btnname, string tagname)
    {
        if (btnname != "okbtn") return;
        if (Game.Gems >= Game.SecondPagePrice)
        {
            Game.Gems -= Game.SecondPagePrice;
            Game.IsSecondPageOpen = true;
            OnReset();
            Game.SaveDefault();
            var likesNeeded = Game.Birds[FirstBirdOfSecondPage].LikesNeeded;
            if (Game.Likes < likesNeeded) Game.Likes = likesNeeded;
            Game.PassLikeMilestone();
            Engine.FindComponent<Screen>("mainmgr")?.OnReset();
            GameStatistics.Send(t => t.SecondPageBought);
            PlaySound(SoundPlayer.Sound.coin);
            OpenEffect?.Play();
        }
        else
        {
            Engine.FindComponent<MessageDialog>("Canvas7")?.ShowMessage(MessageDialog.MessageKind.NotEnoughGems,
                MessageDialog.MessageButtons.One, MessageDialog.MessageCost.None, 0, 0);
        }
    }
}
