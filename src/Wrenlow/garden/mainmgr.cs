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
public partial class mainmgr : baseui
{
    /// <summary>Seconds between the periodic saves of the main values.</summary>
    const float SavePeriod = 5f;

    /// <summary>The title fades out over this long; the first tutorial waits as long.</summary>
    const float TitleFadeTime = 0.7f;

    // ---- scene references ----

    /// <summary>Its 30 children mark the bird slots of a page by their local positions.</summary>
    public Node? birdposobj;

    public Node[] pages = [];

    /// <summary>Bottom bar, pinned in place every running frame.</summary>
    public Node? bottomcanvas;

    /// <summary>Holds the "+gold" labels over the birds; the frame step puts it back in place each frame so the labels do not drift with the page.</summary>
    public Node? buycanvas;

    /// <summary>Template of a bird's income label.</summary>
    public Node? buytxtopre;

    /// <summary>Template of a bird object.</summary>
    public Node? birdopre;

    public ParticleBurst? createeff, uieff, hearteff, expeff, levelupeff, toucheff;

    /// <summary>Folds and unfolds the button bar's background.</summary>
    public ScaleTween? btnbgsc;

    /// <summary>The animated house of each page.</summary>
    public SkeletonAnimation?[] nestspines = new SkeletonAnimation?[2];

    /// <summary>One of each per page: the animation of a running egg boost, the glow that draws the eye to its offer button, and the animation of a running feeder.</summary>
    public Node?[] eggspines = new Node?[2], eggupgradebtneffs = new Node?[2], autospines = new Node?[2];

    // ---- timers and scratch ----

    // Shared with the eggs' and the birds' files of the garden.
    internal float hungrytick;
    internal bool ishungry;
    public List<int> seedscost = new();
    float tick;
    internal float egg1tick = 1, egg2tick = 1;
    internal Vector3[] birdpos = [];

    static globalsingleton Game => Singleton<globalsingleton>.Instance;

    // Eggs (mainmgr.Eggs.cs) and birds (mainmgr.Birds.cs) give these their bodies.
    partial void FirstBirdPosition();
    partial void CreateBird(int startnum, bool isnew);
    partial void FirstSeedSetting();
    partial void InputUpdate();
    partial void HungryUpdate();
    partial void Createrandegg(int page);
    partial void FirstEgg1Check();
    partial void FirstEgg2Check();
    partial void EggTimeUpdate1();
    partial void EggTimeUpdate2();

    // ---- start ----

    protected override void Start()
    {
        TimeGoldCheck();
        if (Game.isfirstapp) TellOfRestoredSave();
        Game.isfirstapp = false;
        FirstBirdPosition();
        base.Start();
        OnReset();
        TitleChange();
        CreateBird(0, false);
        CreateBird(30, false);
        FirstSeedSetting();
        FirstEgg1Check();
        FirstEgg2Check();
        FirstAdEgg1Check();
        FirstAdEgg2Check();
        FirstAdSeed1Check();
        FirstAdSeed2Check();
        StopSFX(sfxmgr.SFXTYPE.bgm2);
        PlayBGM(sfxmgr.SFXTYPE.bgm1);
        OnCashReset();
        if (Game.gstate != globalsingleton.GAMESTATE.game_title)
        {
            popuppanel?.SetActive(false);
            return;
        }
        gamestatistics.Send(e => e.TitleShown);
    }

    // ---- frame ----

    protected override void Update()
    {
        tick += Engine.Clock.DeltaTime;
        if (tick >= SavePeriod)
        {
            tick -= SavePeriod;
            SaveMainValues();
        }
        if (Game.gstate == globalsingleton.GAMESTATE.game_run)
        {
            InputUpdate();
            EggTimeUpdate1();
            EggTimeUpdate2();
            AdEgg1TimeUpdate();
            AdEgg2TimeUpdate();
            AdSeed1TimeUpdate();
            AdSeed2TimeUpdate();
            HungryUpdate();
            AutoSeedUpdate();
            if (buycanvas != null) buycanvas.LocalPosition = Vector3.Zero;
            if (bottomcanvas != null) bottomcanvas.LocalPosition = Vector3.Zero;
            if (Engine.Input.GetKeyDown(Key.Escape) && !CloseTopmostDialog(Engine)) messagepopupmgr.AskToQuit();
        }
        ShowClock();
    }

    long _clockSecond = -1;

    /// <summary>The time of day as the player's language writes it; its label changes only when the second does.</summary>
    void ShowClock()
    {
        var now = Engine.WallClock.Now;
        var second = now.Ticks / TimeSpan.TicksPerSecond;
        if (second == _clockSecond) return;
        _clockSecond = second;
        SetText(14, clockface.Of(now, Game.ltype, Game.words));
    }

    /// <summary>Pays the gold earned while the player was gone: one third of what the birds earn, counted only for every full 10 seconds, and never for more than one hour.</summary>
    public void TimeGoldCheck()
    {
        if (Game.nowgoldtime == 0) return;
        var away = GameTime.ElapsedSeconds(Game.nowgoldtime);
        ctime = away;
        if (ctime <= 10) return;
        if (ctime > 3600) ctime = 3600;
        var rate = 0;
        for (var i = 0; i < 60 && i < Game.defaultbird.Count; i++)
            if (Game.defaultbird[i].isopen) rate += Game.defaultbird[i].nowperbuy;
        var gold = ctime / 10 * (double)rate / 3;
        if (gold <= 1) gold = 1;
        Game.addgold = Math.Truncate(gold);
        Game.totalgold += Game.addgold;
        Game.nowgoldtime = 0;
        // The gold goes into the save with the stamp it used up, so they reach the disk in one commit:
        // a crash can neither lose the gold nor pay it twice.
        Engine.Store.SetLong("nowgoldtime", 0);
        Game.SaveDefault();
        if (Game.isfirstapp) ShowTimeAway(awayreceipt.After(away, Game.addgold, EggsDue(), BoostsRunOut()));
    }

    /// <summary>The gold alone after a short absence; after a long one, the receipt of everything that happened.</summary>
    void ShowTimeAway(awayreceipt? receipt)
    {
        if (Engine.FindComponent<alampopupmgr>("alampopupmgr") is not { } notice) return;
        if (receipt == null) notice.SetAlamPopupType(alampopupmgr.ALAMTYPE.alam_addcoin, 0);
        else notice.ShowReceipt(receipt);
    }

    /// <summary>A save that could not be read was replaced by a backup at this start: the player hears which day it is from.</summary>
    void TellOfRestoredSave()
    {
        if (Engine.Services.Get<SaveBackup>() is { } restored)
            Engine.FindComponent<messagepopupmgr>("Canvas7")?.ShowRestoredBackup(restored.Made);
    }

    /// <summary>The title picture of the language, at its own size.</summary>
    public void TitleChange()
    {
        if (images.Length == 0 || images[0] == null) return;
        var title = images[0]!;
        title.Sprite = Engine.Resources.LoadSprite(Game.ltype switch
        {
            globalsingleton.LANGUAGETYPE.lng_kr => "image/ko/title",
            globalsingleton.LANGUAGETYPE.lng_jp => "image/jp/title",
            globalsingleton.LANGUAGETYPE.lng_vn => "image/vn/title",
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
            sheet.Texts = new Wrenlow.Platform.Services.ShareSheetTexts(Word(26), Word(27), Word(28),
                FontPath(Game.ltype) ?? Wrenlow.Platform.Services.ShareSheetTexts.English.FontPath);
    }

    /// <summary>Leaving the app from the garden keeps what was earned since the last periodic save, and starts the time away.</summary>
    protected override void OnApplicationQuit()
    {
        SaveMainValues();
        Game.nowgoldtime = GameTime.Now();
        Engine.Store.SetLong("nowgoldtime", Game.nowgoldtime);
    }

    /// <summary>The purse, the likes, the eggs' and the boosts' clocks.</summary>
    void SaveMainValues()
    {
        Game.SaveDefault();
        Game.SaveDefaultTime();
        Game.SaveDefaultTime2();
    }

    // ---- counters ----

    public override void OnReset()
    {
        for (var state = 0; state < 4; state++) OnReset(state);
        var open = Game.ispageopen;
        SetButtonShown(36, open);
        SetButtonShown(31, !open);
    }

    public override void OnReset(int state)
    {
        if (state is >= 0 and <= 2) Pulse(state);
        if (state == 3)
            for (var k = 0; k < 10 && k < Game.seeds.Count; k++)
                SetText(4 + k, Game.seeds[k].ToString(CultureInfo.InvariantCulture));
        ShowCount(0, Game.totalgold);
        ShowCount(1, Game.totalcash);
        ShowCount(2, Game.totallike);
        ShowSeedPrices();
    }

    readonly double[] _shownCounts = [double.NaN, double.NaN, double.NaN];

    /// <summary>A counter as a whole number with group separators; written again only when it changed.</summary>
    void ShowCount(int slot, double value)
    {
        if (_shownCounts[slot].Equals(value)) return;
        _shownCounts[slot] = value;
        SetText(slot, value.ToString("N0", CultureInfo.InvariantCulture));
    }

    void Pulse(int slot)
    {
        if (slot < texts.Length) texts[slot]?.Node.GetComponent<ScaleTween>()?.Restart();
    }

    /// <summary>The title panel is the garden's own layer, not a dialog the back key closes.</summary>
    protected override bool ClosesOnBack => false;

    // ---- title ----

    /// <summary>The title's controls vanish, its backdrop fades, and the garden comes alive.</summary>
    void EndTitle()
    {
        var first = popuppanel?.Children.FirstOrDefault();
        if (first == null) return;
        foreach (var child in first.Children) child.SetActive(false);
        var backdrop = first.GetComponent<Image>();
        if (backdrop != null) StartRoutine(Hidetitle(backdrop, TitleFadeTime));
        StartRoutine(FirstTutorialE());
    }

    IEnumerator Hidetitle(Image titlebg, float duration)
    {
        var counter = 0f;
        while (counter < duration)
        {
            var dt = Engine.Clock.DeltaTime;
            counter += dt;
            titlebg.Color = titlebg.Color.WithAlpha(titlebg.Color.A - dt);
            yield return null;
        }
        SetClosePopUp(0);
        Game.gstate = globalsingleton.GAMESTATE.game_run;
    }

    IEnumerator FirstTutorialE()
    {
        yield return new Wrenlow.Platform.Routines.WaitForSeconds(TitleFadeTime);
        if (Game.isfirsttutorial) yield break;
        Game.isfirsttutorial = true;
        Game.SaveFirstTutorial();
        Game.tutorialkind = 0;
        Engine.FindComponent<tutorialpopupmgr>("Canvas6")?.SetOpenPopUp();
    }

    // ---- helpers ----

    static string Word(int index) => index < Game.words.Count ? Game.words[index] : "";

    void SetText(int slot, string content)
    {
        if (slot < texts.Length && texts[slot] != null) texts[slot]!.Content = content;
    }

    void SetButtonShown(int slot, bool shown)
    {
        if (slot < btns.Length && btns[slot] != null) btns[slot]!.Node.SetActive(shown);
    }
}
