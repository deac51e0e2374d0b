using System.Collections;
using System.Numerics;
using Wrenlow.Dialogs;
using Wrenlow.Platform.Input;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Storage;
using Wrenlow.Platform.Tweens;
using Wrenlow.Platform.Ui;
using Wrenlow.Platform.World;
using Wrenlow.Share;
using Wrenlow.State;
using Wrenlow.Ui;

namespace Wrenlow.Garden;

/// <summary>
/// The garden's controller. It runs both pages (each has birds, a nest, a background and a house),
/// the gold, gem and like counters, the shelf of seeds and the boosts. This file holds the start, the frame step, the
/// counters, the title and the page views; eggs, birds, boosts and commands have files of their own.
/// </summary>
public partial class GardenScreen : Screen
{
    /// <summary>Seconds between the periodic saves of the main values.</summary>
    const float SavePeriod = 5f;

    /// <summary>The title fades out over this long; the first tutorial waits as long.</summary>
    const float TitleFadeTime = 0.7f;

    public GardenScreen()
    {
        _pages = [.. GardenPage.Both()];
        // The boosts count down in this order: both egg boosts, then both feeders.
        _boosts = [_pages[0].EggBoost, _pages[1].EggBoost, _pages[0].Feeder, _pages[1].Feeder];
    }

    // ---- scene references ----

    readonly GardenPage[] _pages;
    readonly PageBoost[] _boosts;

    /// <summary>The two pages, by page number.</summary>
    public IReadOnlyList<GardenPage> Pages => _pages;

    /// <summary>The dialogs the garden opens.</summary>
    public GardenDialogs Dialogs { get; set; } = new();

    /// <summary>Its 30 children mark the bird slots of a page by their local positions.</summary>
    public Node? BirdPosObject;

    /// <summary>Bottom bar, pinned in place every running frame.</summary>
    public Node? BottomCanvas;

    /// <summary>Holds the "+gold" labels over the birds; the frame step puts it back in place each frame so the labels do not drift with the page.</summary>
    public Node? BuyCanvas;

    /// <summary>Template of a bird's income label.</summary>
    public Node? BuyTextTemplate;

    /// <summary>Template of a bird object.</summary>
    public Node? BirdTemplate;

    public ParticleBurst? CreateEffect, UiEffect, HeartEffect, ExpEffect, LevelUpEffect, TouchEffect;

    /// <summary>The gold, gems and likes along the top.</summary>
    public CounterLabel? GoldCounter, GemsCounter, LikesCounter;

    /// <summary>The time of day under the counters.</summary>
    public Text? ClockLabel;

    /// <summary>The options button, and the word under it.</summary>
    public Button? SettingsButton;
    public Text? SettingsCaption;

    /// <summary>The title's backdrop, which fades away when the game starts; the lettering in the player's language
    /// and the start button that covers the title lie on it.</summary>
    public Image? TitleBackdrop, TitlePicture;
    public Button? StartButton;

    /// <summary>The seed shelf's cards, by seed kind.</summary>
    public IReadOnlyList<SeedCard> SeedCards { get; set; } = [];

    /// <summary>The picture that pops up over a bird that got experience.</summary>
    public SpriteRenderer? ExperiencePicture;

    // ---- timers and scratch ----

    // Shared with the eggs' and the birds' files of the garden.
    internal float HungryTick;
    internal bool IsHungry;
    public List<int> SeedsCost = new();
    float _tick;
    internal Vector3[] BirdPos = [];

    GameSession? _session;

    /// <summary>The run the garden belongs to. The frame step reads its state many times a frame, so the session is asked for once.</summary>
    GameSession Run => _session ??= Session;

    GameState Game => Run.State;

    // ---- start ----

    protected override void Start()
    {
        PayAwayGold();
        if (Game.IsFirstStart) TellOfSaveTrouble();
        Game.IsFirstStart = false;
        ReadBirdPositions();
        base.Start();
        BindControls();
        HearTheState();
        OnReset();
        ShowLanguageTitle();
        CreateBirds(0, false);
        CreateBirds(1, false);
        ShowSeedShelf();
        foreach (var page in _pages) ResumeEgg(page);
        foreach (var boost in _boosts) ResumeBoost(boost);
        StopSound(SoundPlayer.Sound.bgm2);
        PlayMusic(SoundPlayer.Sound.bgm1);
        ShowBoostOffers();
        if (Game.Mode != GameState.GameMode.Title)
        {
            DialogPanel?.SetActive(false);
            return;
        }
        Game.Statistics.Report(e => e.TitleShown);
    }

    // ---- frame ----

    protected override void Update()
    {
        _tick += Engine.Clock.DeltaTime;
        if (_tick >= SavePeriod)
        {
            _tick -= SavePeriod;
            SaveMainValues();
            // A game that is killed never quits: the save already holds the stamp a quit now would write.
            Game.KeepQuitStamp(Game.Time.Now());
        }
        if (Game.Mode == GameState.GameMode.Garden)
        {
            InputUpdate();
            foreach (var page in _pages) CountDownEgg(page);
            foreach (var boost in _boosts) CountDownBoost(boost);
            MakeBirdsHungry();
            RunFeeders();
            if (BuyCanvas != null) BuyCanvas.LocalPosition = Vector3.Zero;
            if (BottomCanvas != null) BottomCanvas.LocalPosition = Vector3.Zero;
        }
        if (Game.Mode is GameState.GameMode.Garden or GameState.GameMode.Title && Engine.Input.GetKeyDown(Key.Escape)) Back();
        ShowClock();
    }

    /// <summary>
    /// The back key closes what is on top: a dialog or a card (also over the title, such as the gold earned
    /// away); then, on the locked second garden, its prompt, by going back to the first garden; only with
    /// nothing left to close does it ask whether to quit.
    /// </summary>
    void Back()
    {
        if (CloseTopmostDialog(Engine)) return;
        if (Game.Mode == GameState.GameMode.Garden && Game.CurrentPage == 1 && !Game.IsSecondPageOpen)
        {
            PlaySound(SoundPlayer.Sound.touch);
            BeforePage();
            return;
        }
        Session.Messages?.AskToQuit();
    }

    long _clockSecond = -1;

    /// <summary>The time of day as the player's language writes it; its label changes only when the second does.</summary>
    void ShowClock()
    {
        var now = Engine.WallClock.Now;
        var second = now.Ticks / TimeSpan.TicksPerSecond;
        if (second == _clockSecond) return;
        _clockSecond = second;
        if (ClockLabel != null) ClockFace.Show(ClockLabel, now, Game.CurrentLanguage, Game.Words);
    }

    /// <summary>Pays the gold earned while the player was gone: one third of what the birds earn, counted only for every full 10 seconds, and never for more than one hour.</summary>
    public void PayAwayGold()
    {
        if (Game.AwayStamp == 0) return;
        var away = Game.Time.ElapsedSeconds(Game.AwayStamp);
        AwaySeconds = away;
        if (AwaySeconds <= 10) return;
        if (AwaySeconds > 3600) AwaySeconds = 3600;
        var rate = 0;
        for (var i = 0; i < 60 && i < Game.Birds.Count; i++)
            if (Game.Birds[i].IsOpen) rate += Game.Birds[i].Price;
        var gold = AwaySeconds / 10 * (double)rate / 3;
        if (gold <= 1) gold = 1;
        Game.AwayGold = Math.Truncate(gold);
        Game.Gold += Game.AwayGold;
        // The gold goes into the save with the stamp it used up, so they reach the disk in one commit:
        // a crash can neither lose the gold nor pay it twice.
        Game.SettleAwayStamp(0);
        Game.SaveDefault();
        if (Game.IsFirstStart) ShowTimeAway(AwayReceipt.After(away, Game.AwayGold, EggsDue(), BoostsRunOut()));
    }

    /// <summary>The gold alone after a short absence; after a long one, the receipt of everything that happened.</summary>
    void ShowTimeAway(AwayReceipt? receipt)
    {
        if (Dialogs.Notice is not { } notice) return;
        if (receipt == null) notice.ShowNotice(NoticeDialog.NoticeKind.Gold, 0);
        else notice.ShowReceipt(receipt);
    }

    /// <summary>
    /// A save that could not be read was replaced by a backup at this start: the player hears which day it is from. A disk
    /// that takes no writes is told too, in the same dialog when both happened.
    /// </summary>
    void TellOfSaveTrouble()
    {
        if (Run.Messages is not { } dialog) return;
        var notKept = !Engine.Store.CanKeepProgress;
        if (Engine.Services.Get<SaveBackup>() is { } restored)
        {
            dialog.ShowRestoredBackup(restored.Made);
            if (notKept) dialog.AddDetailLine(dialog.ProgressNotKeptText);
        }
        else if (notKept)
        {
            dialog.ShowProgressNotKept();
        }
    }

    /// <summary>The title picture of the language, at its own size.</summary>
    public void ShowLanguageTitle()
    {
        if (TitlePicture is not { } title) return;
        title.Sprite = Engine.Resources.LoadSprite(Game.CurrentLanguage switch
        {
            GameState.Language.Korean => "image/ko/title",
            GameState.Language.Japanese => "image/jp/title",
            GameState.Language.Vietnamese => "image/vn/title",
            _ => "image/en/title",
        });
        title.SetNativeSize();
    }

    /// <summary>The texts written in the language's font: the counters, the clock, the nests' and the boosts' countdowns, the seeds' stock.</summary>
    protected override IEnumerable<Text?> LanguageTexts =>
    [
        GoldCounter?.Text, GemsCounter?.Text, LikesCounter?.Text, ClockLabel, SettingsCaption,
        .. _pages.Select(page => page.Nest?.Countdown),
        .. _boosts.Select(boost => boost.Parts?.Countdown),
        .. SeedCards.Select(card => card.Stock),
    ];

    protected override void SetLanguage()
    {
        // An empty nest asks to be tapped.
        foreach (var page in _pages)
            if (page.Nest is { } nest) nest.Countdown.Content = Word(TapWord);
        if (SettingsCaption != null) SettingsCaption.Content = Word(SettingsWord);
        // The share sheet the game draws itself speaks the player's language too.
        if (Engine.Services.Get<Wrenlow.Platform.Services.IShareSheet>() is { } sheet)
            sheet.Texts = SystemSheets.ShareTexts(Word, FontPath(Game.CurrentLanguage));
    }

    const int TapWord = 3, SettingsWord = 6;

    /// <summary>Leaving the app from the garden keeps what was earned since the last periodic save, and starts the time away.</summary>
    protected override void OnApplicationQuit()
    {
        SaveMainValues();
        Game.AwayStamp = Game.Time.Now();
        Game.KeepQuitStamp(Game.AwayStamp);
    }

    /// <summary>Off to the birdhouse or to a new language: the save's stamp is no longer the garden's to keep.</summary>
    /// <summary>What a finished video earns shows at once: the gold, or the boost it started.</summary>
    void HearTheState()
    {
        Game.GoldVideoRewarded += ShowRewardedGold;
        Game.VideoEggBoostRewarded += StartVideoEggBoost;
        Game.VideoFeederRewarded += StartVideoFeeder;
    }

    void ShowRewardedGold(int gold) => Refresh(GardenCounter.Gold);

    void StartVideoEggBoost(int page) => SwitchEggBoost(page, true);

    void StartVideoFeeder(int page) => SwitchFeeder(page, true);

    protected override void OnDestroy()
    {
        Game.GoldVideoRewarded -= ShowRewardedGold;
        Game.VideoEggBoostRewarded -= StartVideoEggBoost;
        Game.VideoFeederRewarded -= StartVideoFeeder;
        Game.PutBackSettledStamp();
    }

    /// <summary>The purse, the likes, the eggs' and the boosts' clocks.</summary>
    void SaveMainValues()
    {
        Game.SaveDefault();
        Game.SaveNestClocks();
        Game.SaveBoostClocks();
    }

    // ---- counters ----

    /// <summary>Shows every counter, the seed shelf and the page arrows again.</summary>
    public override void OnReset()
    {
        Refresh(GardenCounter.Gold);
        Refresh(GardenCounter.Gems);
        Refresh(GardenCounter.Likes);
        Refresh(GardenCounter.SeedStock);
        ShowPageArrows();
    }

    /// <summary>Shows the counters after <paramref name="changed"/> changed: a number along the top pulses, a seed's stock is written again.</summary>
    public void Refresh(GardenCounter changed)
    {
        switch (changed)
        {
            case GardenCounter.Gold: GoldCounter?.Pulse(); break;
            case GardenCounter.Gems: GemsCounter?.Pulse(); break;
            case GardenCounter.Likes: LikesCounter?.Pulse(); break;
            case GardenCounter.SeedStock:
                for (var k = 0; k < SeedKinds && k < Game.Seeds.Count; k++) ShowSeedStock(k);
                break;
        }
        GoldCounter?.Show(Game.Gold);
        GemsCounter?.Show(Game.Gems);
        LikesCounter?.Show(Game.Likes);
        ShowSeedPrices();
    }

    readonly int?[] _shownStock = new int?[SeedKinds];

    /// <summary>A seed's stock on the shelf; written again only when it changed, as a feeding changes one of ten.</summary>
    void ShowSeedStock(int kind)
    {
        var stock = Game.Seeds[kind];
        if (_shownStock[kind] == stock) return;
        _shownStock[kind] = stock;
        if (kind < SeedCards.Count) PlayerNumber.Show(SeedCards[kind].Stock, stock);
    }

    /// <summary>The title panel is the garden's own layer, not a dialog the back key closes.</summary>
    public override bool ClosesOnBack => false;

    // ---- title ----

    /// <summary>The title's controls vanish, its backdrop fades, and the garden comes alive.</summary>
    void EndTitle()
    {
        if (TitleBackdrop is not { } backdrop) return;
        foreach (var child in backdrop.Node.Children) child.SetActive(false);
        StartRoutine(HideTitle(backdrop, TitleFadeTime));
        StartRoutine(ShowFirstGuide());
    }

    IEnumerator HideTitle(Image backdrop, float duration)
    {
        var counter = 0f;
        while (counter < duration)
        {
            var dt = Engine.Clock.DeltaTime;
            counter += dt;
            backdrop.Color = backdrop.Color.WithAlpha(backdrop.Color.A - dt);
            yield return null;
        }
        CloseDialog();
        Game.Mode = GameState.GameMode.Garden;
    }

    IEnumerator ShowFirstGuide()
    {
        yield return new Wrenlow.Platform.Routines.WaitForSeconds(TitleFadeTime);
        if (Game.IsGardenGuideDone) yield break;
        Game.IsGardenGuideDone = true;
        Game.SaveGuideProgress();
        Game.DialogGuide = GuideDialog.GuideKind.Garden;
        Run.Guide?.OpenDialog();
    }

    // ---- helpers ----

    string Word(int index) => index < Game.Words.Count ? Game.Words[index] : "";
}
