using System.Collections;
using System.Globalization;
using System.Numerics;
using Wrenlow.Platform.Animation;
using Wrenlow.Platform.Input;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Storage;
using Wrenlow.Platform.Tweens;
using Wrenlow.Platform.Ui;
using Wrenlow.Platform.World;

namespace Wrenlow;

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

    // ---- scene references ----

    /// <summary>Its 30 children mark the bird slots of a page by their local positions.</summary>
    public Node? BirdPosObject;

    public Node[] Pages = [];

    /// <summary>The left arrow, back to the first page.</summary>
    public Button? BackArrow;

    /// <summary>Bottom bar, pinned in place every running frame.</summary>
    public Node? BottomCanvas;

    /// <summary>Holds the "+gold" labels over the birds; the frame step puts it back in place each frame so the labels do not drift with the page.</summary>
    public Node? BuyCanvas;

    /// <summary>Template of a bird's income label.</summary>
    public Node? BuyTextTemplate;

    /// <summary>Template of a bird object.</summary>
    public Node? BirdTemplate;

    public ParticleBurst? CreateEffect, UiEffect, HeartEffect, ExpEffect, LevelUpEffect, TouchEffect;

    /// <summary>Folds and unfolds the button bar's background.</summary>
    public ScaleTween? ButtonBackgroundScale;

    /// <summary>The animated house of each page.</summary>
    public SkeletonAnimation?[] NestSpines = new SkeletonAnimation?[2];

    /// <summary>One of each per page: the animation of a running egg boost, the glow that draws the eye to its offer button, and the animation of a running feeder.</summary>
    public Node?[] EggSpines = new Node?[2], EggBoostButtonEffects = new Node?[2], AutoSpines = new Node?[2];

    // ---- timers and scratch ----

    // Shared with the eggs' and the birds' files of the garden.
    internal float HungryTick;
    internal bool IsHungry;
    public List<int> SeedsCost = new();
    float _tick;
    internal float Egg1Tick = 1, Egg2Tick = 1;
    internal Vector3[] BirdPos = [];

    static GameState Game => Singleton<GameState>.Instance;

    // Eggs (mainmgr.Eggs.cs) and birds (mainmgr.Birds.cs) give these their bodies.
    partial void ReadBirdPositions();
    partial void CreateBird(int startnum, bool isnew);
    partial void ShowSeedShelf();
    partial void InputUpdate();
    partial void MakeBirdsHungry();
    partial void LayRandomEgg(int page);
    partial void ResumeEgg1();
    partial void ResumeEgg2();
    partial void CountDownEgg1();
    partial void CountDownEgg2();

    // ---- start ----

    protected override void Start()
    {
        PayAwayGold();
        if (Game.IsFirstStart) TellOfSaveTrouble();
        Game.IsFirstStart = false;
        ReadBirdPositions();
        base.Start();
        OnReset();
        ShowLanguageTitle();
        CreateBird(0, false);
        CreateBird(30, false);
        ShowSeedShelf();
        ResumeEgg1();
        ResumeEgg2();
        ResumeVideoEggBoost1();
        ResumeVideoEggBoost2();
        ResumeVideoFeeder1();
        ResumeVideoFeeder2();
        StopSound(SoundPlayer.Sound.bgm2);
        PlayMusic(SoundPlayer.Sound.bgm1);
        ShowBoostOffers();
        if (Game.Mode != GameState.GameMode.Title)
        {
            DialogPanel?.SetActive(false);
            return;
        }
        GameStatistics.Send(e => e.TitleShown);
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
            Game.KeepQuitStamp(GameTime.Now());
        }
        if (Game.Mode == GameState.GameMode.Garden)
        {
            InputUpdate();
            CountDownEgg1();
            CountDownEgg2();
            CountDownVideoEggBoost1();
            CountDownVideoEggBoost2();
            CountDownVideoFeeder1();
            CountDownVideoFeeder2();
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
        MessageDialog.AskToQuit();
    }

    long _clockSecond = -1;

    /// <summary>The time of day as the player's language writes it; its label changes only when the second does.</summary>
    void ShowClock()
    {
        var now = Engine.WallClock.Now;
        var second = now.Ticks / TimeSpan.TicksPerSecond;
        if (second == _clockSecond) return;
        _clockSecond = second;
        SetText(14, ClockFace.Of(now, Game.CurrentLanguage, Game.Words));
    }

    /// <summary>Pays the gold earned while the player was gone: one third of what the birds earn, counted only for every full 10 seconds, and never for more than one hour.</summary>
    public void PayAwayGold()
    {
        if (Game.AwayStamp == 0) return;
        var away = GameTime.ElapsedSeconds(Game.AwayStamp);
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
        if (Engine.FindComponent<NoticeDialog>("alampopupmgr") is not { } notice) return;
        if (receipt == null) notice.ShowNotice(NoticeDialog.NoticeKind.Gold, 0);
        else notice.ShowReceipt(receipt);
    }

    /// <summary>
    /// A save that could not be read was replaced by a backup at this start: the player hears which day it is from. A disk
    /// that takes no writes is told too, in the same dialog when both happened.
    /// </summary>
    void TellOfSaveTrouble()
    {
        if (Engine.FindComponent<MessageDialog>("Canvas7") is not { } dialog) return;
        var notKept = !Engine.Store.CanKeepProgress;
        if (Engine.Services.Get<SaveBackup>() is { } restored)
        {
            dialog.ShowRestoredBackup(restored.Made);
            if (notKept) dialog.AddDetailLine(MessageDialog.ProgressNotKeptText);
        }
        else if (notKept)
        {
            dialog.ShowProgressNotKept();
        }
    }

    /// <summary>The title picture of the language, at its own size.</summary>
    public void ShowLanguageTitle()
    {
        if (Images.Length == 0 || Images[0] == null) return;
        var title = Images[0]!;
        title.Sprite = Engine.Resources.LoadSprite(Game.CurrentLanguage switch
        {
            GameState.Language.Korean => "image/ko/title",
            GameState.Language.Japanese => "image/jp/title",
            GameState.Language.Vietnamese => "image/vn/title",
            _ => "image/en/title",
        });
        title.SetNativeSize();
    }

    protected override void SetLanguage()
    {
        SetText(16, Word(2));
        SetText(3, Word(3));
        SetText(15, Word(3));
        SetText(17, Word(6));
        // The share sheet the game draws itself speaks the player's language too.
        if (Engine.Services.Get<Wrenlow.Platform.Services.IShareSheet>() is { } sheet)
            sheet.Texts = SystemSheets.ShareTexts(Word, FontPath(Game.CurrentLanguage));
    }

    /// <summary>Leaving the app from the garden keeps what was earned since the last periodic save, and starts the time away.</summary>
    protected override void OnApplicationQuit()
    {
        SaveMainValues();
        Game.AwayStamp = GameTime.Now();
        Game.KeepQuitStamp(Game.AwayStamp);
    }

    /// <summary>Off to the birdhouse or to a new language: the save's stamp is no longer the garden's to keep.</summary>
    protected override void OnDestroy() => Game.PutBackSettledStamp();

    /// <summary>The purse, the likes, the eggs' and the boosts' clocks.</summary>
    void SaveMainValues()
    {
        Game.SaveDefault();
        Game.SaveNestClocks();
        Game.SaveBoostClocks();
    }

    // ---- counters ----

    public override void OnReset()
    {
        for (var state = 0; state < 4; state++) OnReset(state);
        ShowPageArrows();
    }

    /// <summary>The right arrow to the second page, and the locked one shown in its place until that page is bought.</summary>
    const int NextPageSlot = 36, LockedNextPageSlot = 31;

    public override void OnReset(int state)
    {
        if (state is >= 0 and <= 2) Pulse(state);
        if (state == 3)
            for (var k = 0; k < 10 && k < Game.Seeds.Count; k++)
                ShowSeedStock(k);
        ShowCount(0, Game.Gold);
        ShowCount(1, Game.Gems);
        ShowCount(2, Game.Likes);
        ShowSeedPrices();
    }

    readonly double[] _shownCounts = [double.NaN, double.NaN, double.NaN];
    readonly int?[] _shownStock = new int?[SeedKinds];

    /// <summary>A seed's stock on the shelf; written again only when it changed, as a feeding changes one of ten.</summary>
    void ShowSeedStock(int kind)
    {
        var stock = Game.Seeds[kind];
        if (_shownStock[kind] == stock) return;
        _shownStock[kind] = stock;
        SetText(SeedStockSlot + kind, PlayerNumber.Of(stock));
    }

    /// <summary>A counter as a whole number with group separators; written again only when it changed.</summary>
    void ShowCount(int slot, double value)
    {
        if (_shownCounts[slot].Equals(value)) return;
        _shownCounts[slot] = value;
        SetText(slot, PlayerNumber.Of(value));
    }

    void Pulse(int slot)
    {
        if (slot < Texts.Length) Texts[slot]?.Node.GetComponent<ScaleTween>()?.Restart();
    }

    /// <summary>The title panel is the garden's own layer, not a dialog the back key closes.</summary>
    public override bool ClosesOnBack => false;

    // ---- title ----

    /// <summary>The title's controls vanish, its backdrop fades, and the garden comes alive.</summary>
    void EndTitle()
    {
        var first = DialogPanel?.Children.FirstOrDefault();
        if (first == null) return;
        foreach (var child in first.Children) child.SetActive(false);
        var backdrop = first.GetComponent<Image>();
        if (backdrop != null) StartRoutine(HideTitle(backdrop, TitleFadeTime));
        StartRoutine(ShowFirstGuide());
    }

    IEnumerator HideTitle(Image titlebg, float duration)
    {
        var counter = 0f;
        while (counter < duration)
        {
            var dt = Engine.Clock.DeltaTime;
            counter += dt;
            titlebg.Color = titlebg.Color.WithAlpha(titlebg.Color.A - dt);
            yield return null;
        }
        CloseDialog(0);
        Game.Mode = GameState.GameMode.Garden;
    }

    IEnumerator ShowFirstGuide()
    {
        yield return new Wrenlow.Platform.Routines.WaitForSeconds(TitleFadeTime);
        if (Game.IsGardenGuideDone) yield break;
        Game.IsGardenGuideDone = true;
        Game.SaveGuideProgress();
        Game.GuideKind = 0;
        Engine.FindComponent<GuideDialog>("Canvas6")?.OpenDialog();
    }

    // ---- helpers ----

    static string Word(int index) => index < Game.Words.Count ? Game.Words[index] : "";

    void SetText(int slot, string content)
    {
        if (slot < Texts.Length && Texts[slot] != null) Texts[slot]!.Content = content;
    }

    void SetButtonShown(int slot, bool shown)
    {
        if (slot < Buttons.Length && Buttons[slot] != null) Buttons[slot]!.Node.SetActive(shown);
    }
}
