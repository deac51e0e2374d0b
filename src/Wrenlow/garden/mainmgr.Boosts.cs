using System.Globalization;
using Wrenlow.Platform.Ui;

namespace Wrenlow;

// The four ten-minute video boosts of the garden: the egg boost and the auto-feeder of each page.
// They are one family; a small table says which game-state fields, timer, badge and countdown text
// belong to which, and one piece of code runs them all.
public partial class mainmgr : baseui
{
    /// <summary>How long a boost lasts once a video started it.</summary>
    internal const int boostseconds = 600;

    /// <summary>How often an auto-feeder feeds one hungry bird of its page.</summary>
    const float autofeedperiod = 3f;

    delegate ref bool flagof(globalsingleton g);
    delegate ref int secondsof(globalsingleton g);
    delegate ref long stampof(globalsingleton g);
    delegate ref float timerof(mainmgr m);

    /// <summary>One boost: its running flag, the flag the garden obeys, its countdown pair, its per-second timer,
    /// the slots of its badge and countdown text, and whether starting it is reported (the auto-feeders are).</summary>
    sealed record boost(flagof active, flagof effect, secondsof left, stampof anchor, timerof tick, int badge, int countdown, bool reported);

    static readonly boost egg1boost = new(g => ref g.isadegg1, g => ref g.iseggupgrade1, g => ref g.adegg1addtime, g => ref g.adegg1nowtime, m => ref m.adegg1tick, 1, 18, false);
    static readonly boost egg2boost = new(g => ref g.isadegg2, g => ref g.iseggupgrade2, g => ref g.adegg2addtime, g => ref g.adegg2nowtime, m => ref m.adegg2tick, 2, 19, false);
    static readonly boost seed1boost = new(g => ref g.isadseed1, g => ref g.autoseed1, g => ref g.adseed1addtime, g => ref g.adseed1nowtime, m => ref m.adseed1tick, 3, 20, true);
    static readonly boost seed2boost = new(g => ref g.isadseed2, g => ref g.autoseed2, g => ref g.adseed2addtime, g => ref g.adseed2nowtime, m => ref m.adseed2tick, 4, 21, true);

    /// <summary>The boosts' per-second timers start full, so a countdown shows on the first running frame.</summary>
    public float adegg1tick = 1f;
    public float adegg2tick = 1f;
    public float adseed1tick = 1f;
    public float adseed2tick = 1f;

    /// <summary>Seconds the last countdown refresh took off.</summary>
    public long ctime;

    /// <summary>The last countdown split into minutes and seconds.</summary>
    public int minute;
    public int second;

    public float autoseedtick1;
    public float autoseedtick2;

    static globalsingleton game => Singleton<globalsingleton>.Instance;

    public void SetAdEgg1(bool isactive) => SwitchBoost(egg1boost, isactive);

    public void SetAdEgg2(bool isactive) => SwitchBoost(egg2boost, isactive);

    public void SetAdSeed1(bool isactive) => SwitchBoost(seed1boost, isactive);

    public void SetAdSeed2(bool isactive) => SwitchBoost(seed2boost, isactive);

    public void FirstAdEgg1Check() => ResumeBoost(egg1boost);

    public void FirstAdEgg2Check() => ResumeBoost(egg2boost);

    public void FirstAdSeed1Check() => ResumeBoost(seed1boost);

    public void FirstAdSeed2Check() => ResumeBoost(seed2boost);

    public void AdEgg1TimeUpdate() => CountDownBoost(egg1boost);

    public void AdEgg2TimeUpdate() => CountDownBoost(egg2boost);

    public void AdSeed1TimeUpdate() => CountDownBoost(seed1boost);

    public void AdSeed2TimeUpdate() => CountDownBoost(seed2boost);

    /// <summary>Brings a stored countdown up to date with the wall clock and re-anchors it now.</summary>
    public void CalcuTimeDel(ref long nowtime, ref int remaintime) => ctime = GameTime.Advance(ref nowtime, ref remaintime);

    /// <summary>Each running auto-feeder feeds the first feedable bird of its page every few seconds, from the player's own seeds.</summary>
    public void AutoSeedUpdate()
    {
        var g = game;
        if (g.autoseed1) AutoFeed(ref autoseedtick1, 0);
        if (g.autoseed2) AutoFeed(ref autoseedtick2, 1);
    }

    void AutoFeed(ref float tick, int page)
    {
        tick += Engine.Clock.DeltaTime;
        if (tick < autofeedperiod) return;
        tick -= autofeedperiod;
        var bird = game.GetNowHungryBird(page);
        if (bird != -1) BirdObjFindEat(bird);
    }

    /// <summary>On: a fresh ten minutes, restarting one already running. Off: the seconds are left full for next time.</summary>
    void SwitchBoost(boost b, bool isactive)
    {
        var g = game;
        b.active(g) = isactive;
        Slot(images, b.badge)?.Node.SetActive(isactive);
        b.effect(g) = isactive;
        b.left(g) = boostseconds;
        b.anchor(g) = GameTime.Now();
        b.tick(this) = 1f;
        g.SaveDefaultTime2();
        g.SavePaid();
        OnCashReset();
        if (isactive && b.reported) gamestatistics.Send(t => t.AutoFeederStarted);
    }

    /// <summary>At the garden start a running boost takes off the time away; one that ran out meanwhile keeps a last
    /// second, so it ends through its own countdown with the badge and animation going with it.</summary>
    void ResumeBoost(boost b)
    {
        var g = game;
        if (!b.active(g)) return;
        Slot(images, b.badge)?.Node.SetActive(true);
        CalcuTimeDel(ref b.anchor(g), ref b.left(g));
        if (b.left(g) <= 0) b.left(g) = 1;
        g.SaveDefaultTime2();
    }

    /// <summary>The boosts that were running when the garden closed and ran out meanwhile (before the garden resumes them).</summary>
    static int BoostsRunOut() =>
        new[] { egg1boost, egg2boost, seed1boost, seed2boost }.Count(b => b.active(game) && b.left(game) <= GameTime.SecondsSince(b.anchor(game)));

    void CountDownBoost(boost b)
    {
        var g = game;
        if (!b.active(g)) return;
        ref var tick = ref b.tick(this);
        tick += Engine.Clock.DeltaTime;
        if (tick < 1f) return;
        tick -= 1f;
        CalcuTimeDel(ref b.anchor(g), ref b.left(g));
        var left = b.left(g);
        second = left % 60;
        minute = left / 60;
        var text = Slot(texts, b.countdown);
        if (text != null) text.Content = countdownlabels.MinutesSeconds(left);
        if (left == 0) SwitchBoost(b, false);
    }

    /// <summary>A widget slot the scene may not have laid out (yet).</summary>
    static T? Slot<T>(T?[] slots, int index) where T : class => index < slots.Length ? slots[index] : null;

    /// <summary>Shows the boost visuals: offer buttons, glows and boost animations.</summary>
    partial void OnCashReset();

    /// <summary>The feeder's bite for bird <paramref name="num"/>: the same as a player's feeding, with its sparkle, sound, likes and one seed taken from the shelf.</summary>
    partial void BirdObjFindEat(int num);
}
