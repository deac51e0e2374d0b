namespace Wrenlow;

/// <summary>
/// The boost offer: explains the egg boost or the auto-feeder of a garden page and starts it by a
/// rewarded video. Which page gets the boost is settled when the reward arrives (the page in view),
/// so both egg kinds, and both seed kinds, lead to the same reward.
/// </summary>
public sealed class paidpopupmgr : baseui
{
    public enum PAIDTYPE
    {
        paid_eggupgrade1 = 0,
        paid_eggupgrade2 = 1,
        paid_autoseed1 = 2,
        paid_autoseed2 = 3,
    }

    /// <summary>What one kind of boost shows, and the video that earns it.</summary>
    readonly record struct Offer(int TitleWord, int DescriptionMessage, bool EggPicture, int Reward, VideoObject.VIDEOTYPE Chain);

    static readonly Offer EggBoost = new(TitleWord: 19, DescriptionMessage: 18, EggPicture: true, Reward: videopromise.EggBoost, VideoObject.VIDEOTYPE.egg_1);
    static readonly Offer AutoFeeder = new(TitleWord: 20, DescriptionMessage: 19, EggPicture: false, Reward: videopromise.AutoFeeder, VideoObject.VIDEOTYPE.seed_1);

    public PAIDTYPE ptype;

    static globalsingleton Game => Singleton<globalsingleton>.Instance;

    /// <summary>The garden names the boost before it opens the offer.</summary>
    public void SetPaidType(PAIDTYPE type) => ptype = type;

    public override void SetOpenPopUp()
    {
        base.SetOpenPopUp();
        OnReset();
    }

    public override void OnReset()
    {
        if (OfferOf(ptype) is not { } offer) return;
        SetText(0, Word(offer.TitleWord));
        SetText(3, Message(offer.DescriptionMessage));
        SetShown(0, offer.EggPicture);
        SetShown(1, !offer.EggPicture);
    }

    protected override void SetLanguage()
    {
        SetText(1, Word(21));
        SetText(2, Word(1));
    }

    protected override void ButtonFuntion(string btnname, string tagname)
    {
        switch (btnname)
        {
            case "adbtn":
                SetClosePopUp(0);
                if (OfferOf(ptype) is { } offer) videomgr.ShowFor(offer.Reward, offer.Chain);
                break;
            case "canclebtn":
                SetClosePopUp(0);
                break;
        }
    }

    static Offer? OfferOf(PAIDTYPE type) => type switch
    {
        PAIDTYPE.paid_eggupgrade1 or PAIDTYPE.paid_eggupgrade2 => EggBoost,
        PAIDTYPE.paid_autoseed1 or PAIDTYPE.paid_autoseed2 => AutoFeeder,
        _ => null,
    };

    static string Word(int index) => index < Game.words.Count ? Game.words[index] : "";

    static string Message(int index) => index < Game.messages.Count ? Game.messages[index] : "";

    void SetText(int slot, string content)
    {
        if (slot < texts.Length && texts[slot] != null) texts[slot]!.Content = content;
    }

    void SetShown(int slot, bool shown)
    {
        if (slot < images.Length && images[slot] != null) images[slot]!.Node.SetActive(shown);
    }
}
