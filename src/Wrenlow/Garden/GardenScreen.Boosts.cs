namespace Wrenlow.Garden;

// The four ten-minute video boosts of the garden: the egg boost and the auto-feeder of each page. They are
// one family (see PageBoost), and one piece of code runs them all.
public partial class GardenScreen
{
    /// <summary>How long a boost lasts once a video started it.</summary>
    internal const int BoostSeconds = 600;

    /// <summary>How often an auto-feeder feeds one hungry bird of its page.</summary>
    const float AutoFeedPeriod = 3f;

    /// <summary>Seconds the last countdown refresh took off.</summary>
    public long AwaySeconds;

    /// <summary>A video's reward: the egg boost of <paramref name="page"/> runs for ten fresh minutes (or stops).</summary>
    public void SwitchEggBoost(int page, bool isOn)
    {
        if (page is 0 or 1) SwitchBoost(_pages[page].EggBoost, isOn);
    }

    /// <summary>A video's reward: the auto-feeder of <paramref name="page"/> runs for ten fresh minutes (or stops).</summary>
    public void SwitchFeeder(int page, bool isOn)
    {
        if (page is 0 or 1) SwitchBoost(_pages[page].Feeder, isOn);
    }

    /// <summary>Brings a stored countdown up to date with the wall clock and re-anchors it now.</summary>
    public void CatchUpCountdown(ref long stamp, ref int secondsLeft) => AwaySeconds = Game.Time.Advance(ref stamp, ref secondsLeft);

    /// <summary>Each running auto-feeder feeds the first feedable bird of its page every few seconds, from the player's own seeds.</summary>
    public void RunFeeders()
    {
        foreach (var page in _pages)
            if (page.Feeder.IsInEffect(Game)) AutoFeed(page);
    }

    void AutoFeed(GardenPage page)
    {
        page.FeedTick += Engine.Clock.DeltaTime;
        if (page.FeedTick < AutoFeedPeriod) return;
        page.FeedTick -= AutoFeedPeriod;
        var bird = Game.FirstFeedableBird(page.Number);
        if (bird != -1) FeedBirdByIndex(bird);
    }

    /// <summary>On: a fresh ten minutes, restarting one already running. Off: the seconds are left full for next time.</summary>
    void SwitchBoost(PageBoost boost, bool isOn)
    {
        var g = Game;
        boost.IsRunning(g) = isOn;
        boost.Parts?.Badge.Node.SetActive(isOn);
        boost.IsInEffect(g) = isOn;
        boost.SecondsLeft(g) = BoostSeconds;
        boost.Stamp(g) = g.Time.Now();
        boost.Tick = 1f;
        g.SaveBoostClocks();
        g.SaveBoosts();
        ShowBoostOffers();
        if (isOn && boost.IsReported) Game.Statistics.Report(t => t.AutoFeederStarted);
    }

    /// <summary>At the garden start a running boost takes off the time away; one that ran out meanwhile keeps a last
    /// second, so it ends through its own countdown with the badge and animation going with it.</summary>
    public void ResumeBoost(PageBoost boost)
    {
        var g = Game;
        if (!boost.IsRunning(g)) return;
        boost.Parts?.Badge.Node.SetActive(true);
        CatchUpCountdown(ref boost.Stamp(g), ref boost.SecondsLeft(g));
        if (boost.SecondsLeft(g) <= 0) boost.SecondsLeft(g) = 1;
        g.SaveBoostClocks();
    }

    /// <summary>The boosts that were running when the garden closed and ran out meanwhile (before the garden resumes them).</summary>
    int BoostsRunOut() => _boosts.Count(b => b.IsRunning(Game) && b.SecondsLeft(Game) <= Game.Time.SecondsSince(b.Stamp(Game)));

    /// <summary>Each whole second, brings a running boost's countdown up to the wall clock and writes what is left as mm:ss; at 0 the boost ends.</summary>
    public void CountDownBoost(PageBoost boost)
    {
        var g = Game;
        if (!boost.IsRunning(g)) return;
        boost.Tick += Engine.Clock.DeltaTime;
        if (boost.Tick < 1f) return;
        boost.Tick -= 1f;
        CatchUpCountdown(ref boost.Stamp(g), ref boost.SecondsLeft(g));
        var left = boost.SecondsLeft(g);
        if (boost.Parts is { } parts) parts.Countdown.Content = CountdownLabels.MinutesSeconds(left);
        if (left == 0) SwitchBoost(boost, false);
    }
}
