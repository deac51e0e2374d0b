using System.Collections;
using System.Numerics;
using Wrenlow.Dialogs;
using Wrenlow.Effects;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Tweens;
using Wrenlow.Platform.Ui;
using Wrenlow.Platform.World;
using Wrenlow.Startup;
using Wrenlow.State;
using Wrenlow.Video;

namespace Wrenlow.Garden;

/// <summary>The garden's buttons and fold switch, its boost visuals, pages, backgrounds, houses and milestones.</summary>
public partial class GardenScreen : IGardenCloseButtons
{
    /// <summary>A new house settles for a moment before its idle animation starts.</summary>
    const float HouseSettleTime = 0.2f;

    static readonly Vector3 PageZeroCamera = new(0, 0, -10);
    /// <summary>
    /// The x must equal PageWidth, the distance by which CreateBird shifts the second page's birds,
    /// or the camera would stop beside them.
    /// </summary>
    static readonly Vector3 PageOneCamera = new(9.6f, 0, -10);

    /// <summary>The way to the birdhouse, heading the button bar.</summary>
    public Button? BirdhouseButton;

    /// <summary>The button bar's way into the bird collection, the story book, the house and background catalogues, and a video for gold.</summary>
    public Button? CollectionButton, StoryBookButton, HouseShopButton, BackgroundShopButton, GoldVideoButton;

    public Button? ShareButton;

    /// <summary>The small menu's button, and the close buttons of the menu and of the lists it leads to (one shows at a time).</summary>
    public Button? MenuButton, MenuCloseButton, ListsCloseButton;

    /// <summary>The right arrow to the second page, the locked one shown in its place until that page is bought, and the left arrow back.</summary>
    public Button? NextPageButton, LockedNextPageButton, BackArrow;

    /// <summary>Folds the button bar up and down.</summary>
    public Toggle? FoldSwitch;

    /// <summary>Folds and unfolds the button bar's background.</summary>
    public ScaleTween? ButtonBackgroundScale;

    /// <summary>Gives every button and the fold switch its action.</summary>
    void BindControls()
    {
        foreach (var page in _pages)
        {
            if (page.Nest is { } nest)
            {
                OnClick(nest.LayEggButton, page, LayEggInEmptyNest);
                OnClick(nest.VideoButton, ShowEggVideo);
            }
            foreach (var boost in page.Boosts)
                if (boost.Parts is { } parts) OnClick(parts.Offer, boost, OfferBoost);
        }
        foreach (var card in SeedCards)
        {
            OnClick(card.Card, card.Kind, BuyOneSeed);
            OnClick(card.PriceButton, card.Kind, BuyOneSeed);
        }
        Bind(GoldVideoButton, () => VideoManager.ShowFor(Session, VideoPromise.Gold, VideoObject.VideoSlot.gold_1));
        Bind(ShareButton, OneStepSharing);
        Bind(StoryBookButton, () => Dialogs.StoryBook?.OpenDialog());
        Bind(CollectionButton, () => Dialogs.Collection?.OpenDialog());
        Bind(HouseShopButton, () => Dialogs.HouseShop?.OpenDialog());
        Bind(BackgroundShopButton, () => Dialogs.BackgroundShop?.OpenDialog());
        Bind(SettingsButton, () => Dialogs.Options?.OpenDialog());
        Bind(NextPageButton, NextPage);
        Bind(LockedNextPageButton, NextPage);
        Bind(BackArrow, BeforePage);
        Bind(BirdhouseButton, GoToBirdhouse);
        Bind(StartButton, EndTitle);
        Bind(MenuButton, OpenMenu);
        Bind(MenuCloseButton, () => Dialogs.Menu?.CloseDialog());
        Bind(ListsCloseButton, () => Dialogs.Lists?.CloseDialog());
        if (FoldSwitch != null) OnToggle(FoldSwitch, FoldButtonBar);
    }

    void Bind(Button? button, Action action)
    {
        if (button != null) OnClick(button, action);
    }

    void LayEggInEmptyNest(GardenPage page)
    {
        if (page.SavedNest(Game).State != NestState.Empty) return;
        LayRandomEgg(page);
        Game.SaveNestClocks();
    }

    void ShowEggVideo() => VideoManager.ShowFor(Session, VideoPromise.EggHourOff, VideoObject.VideoSlot.egg_1);

    void BuyOneSeed(int kind)
    {
        if (kind >= Game.Seeds.Count || kind >= Game.SeedKinds.Count) return;
        if (BuySeed(kind)) Game.SaveSeedData(kind);
    }

    void GoToBirdhouse()
    {
        Game.Mode = GameState.GameMode.Birdhouse;
        Game.ForgetGardenBirds();
        Game.AwayStamp = Game.Time.Now();
        Engine.LoadScene("house");
    }

    void OpenMenu()
    {
        Dialogs.Menu?.OpenDialog();
        ShowCloseButton(GardenCloseButton.Menu);
    }

    void OfferBoost(PageBoost boost)
    {
        if (Dialogs.BoostOffer is not { } offer) return;
        offer.ChooseBoost(boost.Offered);
        offer.OpenDialog();
    }

    /// <summary>The button bar's background folds and unfolds vertically.</summary>
    void FoldButtonBar(bool isOn)
    {
        if (ButtonBackgroundScale == null) return;
        ButtonBackgroundScale.From = isOn ? new Vector3(1, 0, 1) : Vector3.One;
        ButtonBackgroundScale.To = isOn ? Vector3.One : new Vector3(1, 0, 1);
        ButtonBackgroundScale.Restart();
    }

    /// <summary>A boost that is running needs no offer: its button goes away and the boost's own animation takes the spot.</summary>
    void ShowBoostOffers()
    {
        foreach (var boost in _boosts) ShowBoost(boost);
    }

    void ShowBoost(PageBoost boost)
    {
        if (boost.Parts is not { } parts) return;
        var running = boost.IsInEffect(Game);
        foreach (var node in parts.ShownOnOffer) node.SetActive(!running);
        parts.Offer.Node.SetActive(!running);
        parts.Animation.SetActive(running);
    }

    /// <summary>Shows background <paramref name="background"/> on a page: the scene and its drifting layer.</summary>
    public void ChangeBackground(int page, int background)
    {
        if (page is < 0 or > 1 || _pages[page].Scenery is not { } scenery) return;
        var n = background + 1;
        SetSprite(scenery.Background, "nest/bg/" + n + "/1");
        SetSprite(scenery.Drift, "nest/bg/" + n + "/2");
        if (scenery.Drift.Node.GetComponent<TextureDrift>() is { } scroller && background < Game.Backgrounds.Count)
            scroller.DriftPerSecond = new Vector2(Game.Backgrounds[background].XScroll, Game.Backgrounds[background].YScroll);
    }

    void SetSprite(SpriteRenderer renderer, string path) => renderer.Sprite = Engine.Resources.LoadSprite(path);

    /// <summary>Shows house <paramref name="house"/> on a page: still at first, then gently alive.</summary>
    public void ChangeHouse(int page, int house)
    {
        if (page is < 0 or > 1 || _pages[page].Scenery is not { } scenery) return;
        var animation = scenery.House;
        animation.DataPath = "nest/spine/" + (house + 1) + "/background_SkeletonData";
        animation.InitialSkin = "default";
        animation.AnimationName = "none";
        animation.Loop = false;
        animation.Initialize();
        StartRoutine(StartHouseIdle(animation));
    }

    IEnumerator StartHouseIdle(Wrenlow.Platform.Animation.SkeletonAnimation house)
    {
        yield return new Wrenlow.Platform.Routines.WaitForSeconds(HouseSettleTime);
        house.Initialize();
        house.SetAnimation("idle", true);
    }

    public void NextPage()
    {
        Game.CurrentPage += 1;
        if (Game.CurrentPage < 2) CameraMove();
        else Game.CurrentPage = 1;
        ShowPageArrows();
    }

    public void BeforePage()
    {
        Game.CurrentPage -= 1;
        if (Game.CurrentPage >= 0) CameraMove();
        else Game.CurrentPage = 0;
        ShowPageArrows();
    }

    /// <summary>Only an arrow that leads somewhere shows: on to the second page (locked until bought) from the first, back from the second.</summary>
    void ShowPageArrows()
    {
        var onFirst = Game.CurrentPage == 0;
        NextPageButton?.Node.SetActive(onFirst && Game.IsSecondPageOpen);
        LockedNextPageButton?.Node.SetActive(onFirst && !Game.IsSecondPageOpen);
        BackArrow?.Node.SetActive(!onFirst);
    }

    /// <summary>The camera glides to the page in view.</summary>
    public void CameraMove()
    {
        var move = Camera.MainOf(Engine)?.Node.GetComponent<PositionTween>();
        if (move == null) return;
        move.Enabled = true;
        if (Game.CurrentPage == 1) { move.From = PageZeroCamera; move.To = PageOneCamera; }
        else if (Game.CurrentPage == 0) { move.From = PageOneCamera; move.To = PageZeroCamera; }
        move.Restart();
    }

    /// <summary>Every tenth bird of the two garden pages opens a story page of the book.</summary>
    void OpenStoryPages()
    {
        var owned = 0;
        for (var i = 0; i < 60 && i < Game.Birds.Count; i++)
            if (Game.Birds[i].IsOpen) owned++;
        if (owned is 0 or > 60 || owned % 10 != 0) return;
        var m = owned / 10 - 1;
        Game.Statistics.Report(e => e.CollectionMilestone(owned));
        if (Game.StoryPages[m].IsOpen) return;
        Game.StoryPages[m].IsOpen = true;
        if (m == 5) Game.StoryPages[6].IsOpen = true;
        Game.SaveStory();
        if (Dialogs.StoryBook is not { } book) return;
        book.TurnTo(m);
        book.OpenDialog();
    }

    /// <summary>One of the close buttons shows at a time: the menu's, or the lists'.</summary>
    public void ShowCloseButton(GardenCloseButton button)
    {
        MenuCloseButton?.Node.SetActive(button == GardenCloseButton.Menu);
        ListsCloseButton?.Node.SetActive(button == GardenCloseButton.Lists);
    }
}
