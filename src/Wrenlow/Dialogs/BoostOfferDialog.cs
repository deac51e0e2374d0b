using Wrenlow.Platform.Ui;
using Wrenlow.State;
using Wrenlow.Ui;
using Wrenlow.Video;

namespace Wrenlow.Dialogs;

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

    const int WatchWord = 21, CancelWord = 1;

    public required Text TitleText { get; init; }

    public required Text DescriptionText { get; init; }

    /// <summary>The fast egg's badge, shown for the egg boosts.</summary>
    public required Image EggBadge { get; init; }

    /// <summary>The feeder's badge, shown for the auto-feeders.</summary>
    public required Image FeederBadge { get; init; }

    /// <summary>The big watch-a-video button, which closes the offer and plays the boost's video.</summary>
    public required Button WatchButton { get; init; }

    public required Text WatchCaption { get; init; }

    public required Button CancelButton { get; init; }

    public required Text CancelCaption { get; init; }

    public BoostKind Offered;

    protected override IEnumerable<Text?> LanguageTexts => [TitleText, WatchCaption, CancelCaption, DescriptionText];

    protected override void Start()
    {
        base.Start();
        OnClick(WatchButton, Watch);
        OnClick(CancelButton, () => CloseDialog());
    }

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
        TitleText.Content = Session.State.Word(offer.TitleWord);
        DescriptionText.Content = Session.State.Message(offer.DescriptionMessage);
        EggBadge.Node.SetActive(offer.EggPicture);
        FeederBadge.Node.SetActive(!offer.EggPicture);
    }

    protected override void SetLanguage()
    {
        WatchCaption.Content = Session.State.Word(WatchWord);
        CancelCaption.Content = Session.State.Word(CancelWord);
    }

    void Watch()
    {
        CloseDialog();
        if (OfferOf(Offered) is { } offer) VideoManager.ShowFor(Session, offer.Reward, offer.Chain);
    }

    static Offer? OfferOf(BoostKind type) => type switch
    {
        BoostKind.EggBoost1 or BoostKind.EggBoost2 => EggBoost,
        BoostKind.Feeder1 or BoostKind.Feeder2 => AutoFeeder,
        _ => null,
    };
}
