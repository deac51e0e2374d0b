/*
 * Tests the garden's timed boosts, an egg boost and a feeder on each of two pages, from switching
 * on through countdown and resuming to their end. A GardenScreen is placed in a StateFixture and
 * given stand-alone widgets; Run moves the host on by frames and calls the countdown for each
 * boost itself. Results are read from the game state, the store, the statistics and the widgets.
 */
using Wrenlow.Garden;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Ui;
using Wrenlow.State;
using Wrenlow.Tests.Support;

namespace Wrenlow.Tests.State;

public sealed class BoostTests : IDisposable
{
    readonly StateFixture _f = new();
    readonly GardenScreen _garden;

    public BoostTests()
    {
        // The screen has to exist first: its pages own the boosts, and the widgets hang under its
        // node.
        _garden = _f.Place("mainmgr", new GardenScreen());
        foreach (var boost in Boosts)
            boost.Parts = new BoostParts
            {
                Offer = Widget<Button>("offer", active: true),
                Badge = Widget<Image>("badge", active: false),
                Countdown = Widget<Text>("time", active: true),
                Animation = _garden.Node.Add(new Node("animation")),
            };
    }

    /// <summary>The garden's four boosts, in the order its frame step counts them down.</summary>
    IEnumerable<PageBoost> Boosts => [EggBoost(0), EggBoost(1), Feeder(0), Feeder(1)];

    /// <summary>
    /// Page 0 goes with the game fields ending in 1, page 1 with those ending in 2.
    /// </summary>
    PageBoost EggBoost(int page) => _garden.Pages[page].EggBoost;

    PageBoost Feeder(int page) => _garden.Pages[page].Feeder;

    static bool BadgeShown(PageBoost boost) => boost.Parts!.Badge.Node.ActiveSelf;

    static string Countdown(PageBoost boost) => boost.Parts!.Countdown.Content;

    public void Dispose() => _f.Dispose();

    GameState Game => _f.Game;

    T Widget<T>(string name, bool active) where T : Component, new()
    {
        var node = _garden.Node.Add(new Node(name));
        node.SetActive(active);
        return node.AddComponent(new T());
    }

    /// <summary>Runs the garden's boost steps for this many seconds of frames, as its running frame step does.</summary>
    void Run(double seconds)
    {
        // Rounds up to whole frames. The small amount taken off keeps a quotient such as
        // 1.0000000001 from becoming two frames.
        var frames = (int)Math.Ceiling(seconds / _f.Host.Step - 1e-6);
        for (var i = 0; i < frames; i++)
        {
            // The frame comes first, so the countdown sees the time it has added.
            _f.Host.Frames();
            foreach (var boost in Boosts) _garden.CountDownBoost(boost);
        }
    }

    [Fact]
    public void Switching_on_starts_ten_minutes_shows_the_badge_saves_and_reports_only_the_feeders()
    {
        _garden.SwitchEggBoost(1, true);
        Assert.True(Game.VideoEggBoost2 && Game.EggBoost2);
        Assert.Equal(600, Game.VideoEggBoost2Seconds);
        Assert.Equal(Game.Time.Now(), Game.VideoEggBoost2Stamp);
        Assert.True(BadgeShown(EggBoost(1)));
        // Taken before the feeders are switched on, so these are the writes of the egg boost
        // alone.
        Assert.Equal([.. SaveKeys.Boosts, .. SaveKeys.Paid], _f.Store.TakeWritten());
        Assert.Empty(_f.Statistics.Events);

        _garden.SwitchFeeder(0, true);
        _garden.SwitchFeeder(1, true);
        Assert.True(Game.Feeder1 && Game.Feeder2);
        var feeder = GameConfig.Shipped.Events.AutoFeederStarted;
        Assert.Equal([feeder, feeder], _f.Statistics.Events);
    }

    [Fact]
    public void The_countdown_shows_minutes_and_seconds_and_switching_on_again_restarts_it()
    {
        _garden.SwitchEggBoost(0, true);
        Run(1.0 / 60);
        Assert.Equal("10:00", Countdown(EggBoost(0)));

        Run(150);
        // The text is "mm:ss", so "07:31" is read as 7 * 60 + 31 = 451 seconds; 600 - 150 leaves
        // 450.
        var shown = Countdown(EggBoost(0));
        // Each refresh drops the fraction of a second past its tick, so the boost runs a little slower than the clock.
        Assert.InRange(int.Parse(shown[..2]) * 60 + int.Parse(shown[3..]), 450, 453);

        _garden.SwitchEggBoost(0, true);
        Run(1.0 / 60);
        Assert.Equal("10:00", Countdown(EggBoost(0)));
    }

    [Fact]
    public void A_boost_ends_when_its_countdown_reaches_zero_and_keeps_full_seconds_for_next_time()
    {
        _garden.SwitchFeeder(1, true);
        // Leaves one second of the 600: a single frame does not end the boost, the 1.1 seconds
        // after it do.
        _f.Host.AwayFor(TimeSpan.FromSeconds(599));
        Run(1.0 / 60);
        Assert.True(Game.VideoFeeder2);

        Run(1.1);

        Assert.False(Game.VideoFeeder2 || Game.Feeder2);
        Assert.Equal(600, Game.VideoFeeder2Seconds);
        Assert.False(BadgeShown(Feeder(1)));
        Assert.Equal("00:00", Countdown(Feeder(1)));
        // The default is true, so false can only come from a stored value.
        Assert.False(_f.Store.GetBool("autoseed2", true));
    }

    /// <summary>
    /// Fifteen minutes is 900 seconds, more than the 600 the boost had. It is not ended on return
    /// but left with one second, so it is still on after 0.5 seconds and off after 1.1. The other
    /// egg boost was never on, and resuming leaves it off.
    /// </summary>
    [Fact]
    public void A_boost_that_ran_out_while_away_resumes_with_one_second_and_ends_on_the_next_refresh()
    {
        _garden.SwitchEggBoost(0, true);
        _f.Host.AwayFor(TimeSpan.FromMinutes(15));
        EggBoost(0).Tick = 0;

        _garden.ResumeBoost(EggBoost(0));
        _garden.ResumeBoost(EggBoost(1));

        Assert.Equal(1, Game.VideoEggBoost1Seconds);
        Assert.Equal(900, _garden.AwaySeconds);
        Assert.True(BadgeShown(EggBoost(0)));
        Assert.False(BadgeShown(EggBoost(1)));
        Assert.Equal(1, _f.Store.GetInt("adegg1addtime"));

        Run(0.5);
        Assert.True(Game.VideoEggBoost1);
        Run(0.6);
        Assert.False(Game.VideoEggBoost1);
    }

    [Fact]
    public void A_resumed_boost_takes_off_the_time_away()
    {
        _garden.SwitchFeeder(0, true);
        _f.Host.AwayFor(TimeSpan.FromSeconds(200));

        _garden.ResumeBoost(Feeder(0));

        // 600 - 200 = 400.
        Assert.Equal(400, Game.VideoFeeder1Seconds);
    }

    /// <summary>
    /// With Parts null, switching on, a countdown refresh and resuming must all get by without
    /// widgets.
    /// </summary>
    [Fact]
    public void Boosts_work_in_a_garden_laid_out_without_badges_or_countdowns()
    {
        foreach (var boost in Boosts) boost.Parts = null;

        _garden.SwitchEggBoost(0, true);
        Run(1.1);
        _garden.ResumeBoost(EggBoost(0));

        Assert.True(Game.VideoEggBoost1);
    }

    /// <summary>
    /// The tick grows to about 2.9, passes three seconds during the next 0.2 and starts again near
    /// zero. The second page's feeder is off, so its tick stays at exactly 0.
    /// </summary>
    [Fact]
    public void Only_a_running_auto_feeder_counts_its_three_seconds()
    {
        Game.Feeder1 = true;
        void Feed(double seconds)
        {
            for (var i = 0; i < (int)Math.Round(seconds / _f.Host.Step); i++)
            {
                _f.Host.Frames();
                _garden.RunFeeders();
            }
        }

        Feed(2.9);
        Assert.InRange(_garden.Pages[0].FeedTick, 2.85f, 2.95f);

        Feed(0.2);
        Assert.InRange(_garden.Pages[0].FeedTick, 0f, 0.2f);
        Assert.Equal(0f, _garden.Pages[1].FeedTick);
    }
}
