using System.Globalization;
using Wrenlow.Platform.Ui;

namespace Wrenlow;

// The four ten-minute video boosts of the garden: the egg boost and the auto-feeder of each page.
// They are one family; a small table says which game-state fields, timer, badge and countdown text
// belong to which, and one piece of code runs them all.
public partial class GardenScreen : Screen
{
    /// <summary>How long a boost lasts once a video started it.</summary>
    internal const int BoostSeconds = 600;

    /// <summary>How often an auto-feeder feeds one hungry bird of its page.</summary>
    const float AutoFeedPeriod = 3f;

    delegate ref bool FlagOf(GameState g);
    delegate ref int SecondsOf(GameState g);
    delegate ref long StampOf(GameState g);
    delegate ref float TimerOf(GardenScreen m);

    /// <summary>One boost: its running flag, the flag the garden obeys, its countdown pair, its per-second timer,
    /// the slots of its badge and countdown text, and whether starting it is reported (the auto-feeders are).</summary>
    sealed record Boost(FlagOf Active, FlagOf Effect, SecondsOf Left, StampOf Anchor, TimerOf Tick, int Badge, int Countdown, bool Reported);

    static readonly Boost Egg1Boost = new(g => ref g.VideoEggBoost1, g => ref g.EggBoost1, g => ref g.VideoEggBoost1Seconds, g => ref g.VideoEggBoost1Stamp, m => ref m.VideoEggBoost1Tick, 1, 18, false);
    static readonly Boost Egg2Boost = new(g => ref g.VideoEggBoost2, g => ref g.EggBoost2, g => ref g.VideoEggBoost2Seconds, g => ref g.VideoEggBoost2Stamp, m => ref m.VideoEggBoost2Tick, 2, 19, false);
    static readonly Boost Seed1Boost = new(g => ref g.VideoFeeder1, g => ref g.Feeder1, g => ref g.VideoFeeder1Seconds, g => ref g.VideoFeeder1Stamp, m => ref m.VideoFeeder1Tick, 3, 20, true);
    static readonly Boost Seed2Boost = new(g => ref g.VideoFeeder2, g => ref g.Feeder2, g => ref g.VideoFeeder2Seconds, g => ref g.VideoFeeder2Stamp, m => ref m.VideoFeeder2Tick, 4, 21, true);

    /// <summary>The boosts' per-second timers start full, so a countdown shows on the first running frame.</summary>
    public float VideoEggBoost1Tick = 1f;
    public float VideoEggBoost2Tick = 1f;
    public float VideoFeeder1Tick = 1f;
    public float VideoFeeder2Tick = 1f;

    /// <summary>Seconds the last countdown refresh took off.</summary>
    public long AwaySeconds;

    /// <summary>The last countdown split into minutes and seconds.</summary>
    public int Minute;
    public int Second;

    public float FeederTick1;
    public float FeederTick2;

    static GameState CurrentGame => Singleton<GameState>.Instance;

    public void SwitchVideoEggBoost1(bool isactive) => SwitchBoost(Egg1Boost, isactive);

    public void SwitchVideoEggBoost2(bool isactive) => SwitchBoost(Egg2Boost, isactive);

    public void SwitchVideoFeeder1(bool isactive) => SwitchBoost(Seed1Boost, isactive);

    public void SwitchVideoFeeder2(bool isactive) => SwitchBoost(Seed2Boost, isactive);

    public void ResumeVideoEggBoost1() => ResumeBoost(Egg1Boost);

    public void ResumeVideoEggBoost2() => ResumeBoost(Egg2Boost);

    public void ResumeVideoFeeder1() => ResumeBoost(Seed1Boost);

    public void ResumeVideoFeeder2() => ResumeBoost(Seed2Boost);

    public void CountDownVideoEggBoost1() => CountDownBoost(Egg1Boost);

    public void CountDownVideoEggBoost2() => CountDownBoost(Egg2Boost);

    public void CountDownVideoFeeder1() => CountDownBoost(Seed1Boost);

    public void CountDownVideoFeeder2() => CountDownBoost(Seed2Boost);

    /// <summary>Brings a stored countdown up to date with the wall clock and re-anchors it now.</summary>
    public void CatchUpCountdown(ref long nowtime, ref int remaintime) => AwaySeconds = GameTime.Advance(ref nowtime, ref remaintime);

    /// <summary>Each running auto-feeder feeds the first feedable bird of its page every few seconds, from the player's own seeds.</summary>
    public void RunFeeders()
    {
        var g = CurrentGame;
        if (g.Feeder1) AutoFeed(ref FeederTick1, 0);
        if (g.Feeder2) AutoFeed(ref FeederTick2, 1);
    }

    void AutoFeed(ref float tick, int page)
    {
        tick += Engine.Clock.DeltaTime;
        if (tick < AutoFeedPeriod) return;
        tick -= AutoFeedPeriod;
        var bird = CurrentGame.FirstFeedableBird(page);
        if (bird != -1) FeedBirdByIndex(bird);
    }

    /// <summary>On: a fresh ten minutes, restarting one already running. Off: the seconds are left full for next time.</summary>
    void SwitchBoost(Boost b, bool isactive)
    {
        var g = CurrentGame;
        b.Active(g) = isactive;
        Slot(Images, b.Badge)?.Node.SetActive(isactive);
        b.Effect(g) = isactive;
        b.Left(g) = BoostSeconds;
        b.Anchor(g) = GameTime.Now();
        b.Tick(this) = 1f;
        g.SaveBoostClocks();
        g.SaveBoosts();
        ShowBoostOffers();
        if (isactive && b.Reported) GameStatistics.Send(t => t.AutoFeederStarted);
    }

    /// <summary>At the garden start a running boost takes off the time away; one that ran out meanwhile keeps a last
    /// second, so it ends through its own countdown with the badge and animation going with it.</summary>
    void ResumeBoost(Boost b)
    {
        var g = CurrentGame;
        if (!b.Active(g)) return;
        Slot(Images, b.Badge)?.Node.SetActive(true);
        CatchUpCountdown(ref b.Anchor(g), ref b.Left(g));
        if (b.Left(g) <= 0) b.Left(g) = 1;
        g.SaveBoostClocks();
    }

    /// <summary>The boosts that were running when the garden closed and ran out meanwhile (before the garden resumes them).</summary>
    static int BoostsRunOut() =>
        new[] { Egg1Boost, Egg2Boost, Seed1Boost, Seed2Boost }.Count(b => b.Active(CurrentGame) && b.Left(CurrentGame) <= GameTime.SecondsSince(b.Anchor(CurrentGame)));

    void CountDownBoost(Boost b)
    {
        var g = CurrentGame;
        if (!b.Active(g)) return;
        ref var tick = ref b.Tick(this);
        tick += Engine.Clock.DeltaTime;
        if (tick < 1f) return;
        tick -= 1f;
        CatchUpCountdown(ref b.Anchor(g), ref b.Left(g));
        var left = b.Left(g);
        Second = left % 60;
        Minute = left / 60;
        var text = Slot(Texts, b.Countdown);
        if (text != null) text.Content = CountdownLabels.MinutesSeconds(left);
        if (left == 0) SwitchBoost(b, false);
    }

    /// <summary>A widget slot the scene may not have laid out (yet).</summary>
    static T? Slot<T>(T?[] slots, int index) where T : class => index < slots.Length ? slots[index] : null;

    /// <summary>Shows the boost visuals: offer buttons, glows and boost animations.</summary>
    partial void ShowBoostOffers();

    /// <summary>The feeder's bite for bird <paramref name="num"/>: the same as a player's feeding, with its sparkle, sound, likes and one seed taken from the shelf.</summary>
    partial void FeedBirdByIndex(int num);
}
