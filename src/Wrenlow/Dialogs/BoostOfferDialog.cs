namespace Wrenlow;

/// <summary>
/// The boost offer: explains the egg boost or the auto-feeder of a garden page and starts it by a
/// rewarded video. Which page gets the boost is settled when the reward arrives (the page in view),
/// so both egg kinds, and both seed kinds, lead to the same reward.
/// </summary>
public sealed class BoostOfferDialog : Screen
{
    public enum BoostKind
    {
        EggBoost1 = 0,
        EggBoost2 = 1,
        Feeder1 = 2,
        Feeder2 = 3,
    }

    /// <summary>What one kind of boost shows, and the video that earns it.</summary>
    readonly record struct Offer(int TitleWord, int DescriptionMessage, bool EggPicture, int Reward, VideoObject.VideoSlot Chain);

    static readonly Offer EggBoost = new(TitleWord: 19, DescriptionMessage: 18, EggPicture: true, Reward: VideoPromise.EggBoost, VideoObject.VideoSlot.egg_1);
    static readonly Offer AutoFeeder = new(TitleWord: 20, DescriptionMessage: 19, EggPicture: false, Reward: VideoPromise.AutoFeeder, VideoObject.VideoSlot.seed_1);

    public BoostKind Offered;

    static GameState Game => Singleton<GameState>.Instance;

    /// <summary>The garden names the boost before it opens the offer.</summary>
    public void ChooseBoost(BoostKind type) => Offered = type;

    public override void OpenDialog()
    {
        base.OpenDialog();
        OnReset();
    }

    public override void OnReset()
    {
        if (OfferOf(Offered) is not { } offer) return;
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

    protected override void OnButton(string btnname, string tagname)
    {
        switch (btnname)
        {
            case "adbtn":
                CloseDialog(0);
                if (OfferOf(Offered) is { } offer) VideoManager.ShowFor(offer.Reward, offer.Chain);
                break;
            case "canclebtn":
                CloseDialog(0);
                break;
        }
    }

    static Offer? OfferOf(BoostKind type) => type switch
    {
        BoostKind.EggBoost1 or BoostKind.EggBoost2 => EggBoost,
        BoostKind.Feeder1 or BoostKind.Feeder2 => AutoFeeder,
        _ => null,
    };

    static string Word(int index) => index < Game.Words.Count ? Game.Words[index] : "";

    static string Message(int index) => index < Game.Messages.Count ? Game.Messages[index] : "";

    void SetText(int slot, string content)
    {
        if (slot < Texts.Length && Texts[slot] != null) Texts[slot]!.Content = content;
    }

    void SetShown(int slot, bool shown)
    {
        if (slot < Images.Length && Images[slot] != null) Images[slot]!.Node.SetActive(shown);
    }
}
