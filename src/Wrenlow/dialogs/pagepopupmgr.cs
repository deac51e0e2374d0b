using Wrenlow.Platform.Scene;
using Wrenlow.Platform.World;

namespace Wrenlow;

/// <summary>
/// The veil over the second garden until the player opens it with gems. While the first garden still
/// misses some of its thirty birds the veil says so; once all are collected it offers the second
/// garden for its price. Opening it lifts the veil for good, raises the likes to what the first bird of
/// the second garden needs, and sends confetti flying.
/// </summary>
public sealed class pagepopupmgr : baseui
{
    const int TitleWord = 17, OpenWord = 18;
    const int LockedMessage = 8, OfferMessage = 9;

    /// <summary>The veil lies over a page of the garden; it is no dialog to back out of.</summary>
    protected override bool ClosesOnBack => false;

    /// <summary>The first bird of the second garden: its likes are the least the new garden starts with.</summary>
    const int FirstBirdOfSecondPage = 30;

    /// <summary>Entry 0: the first garden is not complete yet; entry 1: the second garden can be bought.</summary>
    public Node?[] statepage = new Node?[2];

    /// <summary>Confetti over the garden as it opens.</summary>
    public ParticleBurst? openeff;

    /// <summary>Dims the locked page's scenery.</summary>
    public Node? pageshade;

    /// <summary>The locked page's nest and boost buttons, which wait out of sight until it opens.</summary>
    static readonly string[] PageTwoControls = ["nestui2", "boosts2"];

    static globalsingleton Game => Singleton<globalsingleton>.Instance;

    protected override void Start()
    {
        base.Start();
        OnReset();
    }

    protected override void SetLanguage()
    {
        var price = totalbirdpopup2.Number(Game.pageopencost);
        texts[0]!.Content = totalbirdpopup2.Word(TitleWord);
        texts[1]!.Content = totalbirdpopup2.Message(LockedMessage);
        texts[2]!.Content = totalbirdpopup2.Message(OfferMessage);
        texts[3]!.Content = price;
        texts[4]!.Content = totalbirdpopup2.Word(OpenWord);
        texts[5]!.Content = price;
    }

    public override void OnReset()
    {
        ShowPage(Game.ispageopen);
        if (Game.ispageopen)
        {
            popuppanel?.SetActive(false);
            return;
        }
        var complete = Game.Is1pageAllBird();
        statepage[0]?.SetActive(!complete);
        statepage[1]?.SetActive(complete);
        pricelook.Show(btns.Length > 0 ? btns[0]?.Node : null, texts.Length > 5 ? texts[5] : null, Game.totalcash >= Game.pageopencost);
    }

    /// <summary>The page's own controls show, and its shade goes, once it is open.</summary>
    void ShowPage(bool open)
    {
        pageshade?.SetActive(!open);
        foreach (var name in PageTwoControls)
            Engine.FindIncludingInactive(name)?.SetActive(open);
    }

    protected override void ButtonFuntion(string btnname, string tagname)
    {
        if (btnname != "okbtn") return;
        if (Game.totalcash >= Game.pageopencost)
        {
            Game.totalcash -= Game.pageopencost;
            Game.ispageopen = true;
            OnReset();
            Game.SaveDefault();
            var likesNeeded = Game.defaultbird[FirstBirdOfSecondPage].needlike;
            if (Game.totallike < likesNeeded) Game.totallike = likesNeeded;
            Game.CheckLikeState();
            Engine.FindComponent<baseui>("mainmgr")?.OnReset();
            gamestatistics.Send(t => t.SecondPageBought);
            PlaySFX(sfxmgr.SFXTYPE.coin);
            openeff?.Play();
        }
        else
        {
            Engine.FindComponent<messagepopupmgr>("Canvas7")?.SetMessageType(messagepopupmgr.MESSAGETYPE.cash_lack,
                messagepopupmgr.MESSAGEBTNTYPE.btn_one, messagepopupmgr.MESSAGECOSTTYPE.cost_none, 0, 0);
        }
    }
}
