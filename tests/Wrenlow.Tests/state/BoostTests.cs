/*
 * Checks the four timed garden boosts (two for eggs, two for automatic feeders) on a mainmgr
 * placed in the state fixture. Switching a boost on sets flags and a 600-second allowance in the
 * shared game state; the update methods then count it down, and the First...Check methods settle
 * the time spent away. Tests move time with the fixture's host, either frame by frame through Run
 * or in one jump with AwayFor. They read the result from the game state, the badges, the countdown
 * texts and the store.
 */
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Ui;

namespace Wrenlow.Tests.state;

public sealed class BoostTests : IDisposable
{
    readonly StateFixture _f = new();
    readonly mainmgr _garden;

    public BoostTests()
    {
        _garden = _f.Place("mainmgr", new mainmgr());
        // Badges start hidden, so a visible one was switched on by the code under test. The arrays
        // only need to reach the highest index used: badge 4 and text 21 belong to the second
        // feeder.
        _garden.images = Enumerable.Range(0, 5).Select(i => Widget<Image>("badge" + i, active: false)).ToArray();
        _garden.texts = Enumerable.Range(0, 22).Select(i => Widget<Text>("text" + i, active: true)).ToArray();
    }

    public void Dispose() => _f.Dispose();

    globalsingleton Game => _f.Game;

    T Widget<T>(string name, bool active) where T : Component, new()
    {
        var node = _garden.Node.Add(new Node(name));
        node.SetActive(active);
        return node.AddComponent(new T());
    }

    /// <summary>Runs the garden's boost steps for this many seconds of frames, as its running frame step does.</summary>
    void Run(double seconds)
    {
        // Rounds up to whole frames. The small subtraction keeps a quotient such as 1.0000001 from
        // turning one frame into two.
        var frames = (int)Math.Ceiling(seconds / _f.Host.Step - 1e-6);
        for (var i = 0; i < frames; i++)
        {
            // The frame goes first so that the clock has moved before the boosts read it.
            _f.Host.Frames();
            _garden.AdEgg1TimeUpdate();
            _garden.AdEgg2TimeUpdate();
            _garden.AdSeed1TimeUpdate();
            _garden.AdSeed2TimeUpdate();
        }
    }

    [Fact]
    public void Switching_on_starts_ten_minutes_shows_the_badge_saves_and_reports_only_the_feeders()
    {
        _garden.SetAdEgg2(true);
        Assert.True(Game.isadegg2 && Game.iseggupgrade2);
        Assert.Equal(600, Game.adegg2addtime);
        Assert.Equal(GameTime.Now(), Game.adegg2nowtime);
        Assert.True(_garden.images[2]!.Node.ActiveSelf);
        // The boost keys are written first, then the paid keys.
        Assert.Equal([.. SaveKeys.Boosts, .. SaveKeys.Paid], _f.Store.TakeWritten());
        Assert.Empty(_f.Statistics.Events);

        _garden.SetAdSeed1(true);
        _garden.SetAdSeed2(true);
        Assert.True(Game.autoseed1 && Game.autoseed2);
        var feeder = serviceconfig.Current.Events.AutoFeederStarted;
        Assert.Equal([feeder, feeder], _f.Statistics.Events);
    }

    [Fact]
    public void The_countdown_shows_minutes_and_seconds_and_switching_on_again_restarts_it()
    {
        _garden.SetAdEgg1(true);
        Run(1.0 / 60);
        Assert.Equal("10:00", _garden.texts[18]!.Content);

        Run(150);
        // Reads "mm:ss" back as seconds: "07:30" is 7 x 60 + 30 = 450, which is 600 - 150.
        var shown = _garden.texts[18]!.Content;
        // Each refresh drops the fraction of a second past its tick, so the boost runs a little slower than the clock.
        Assert.InRange(int.Parse(shown[..2]) * 60 + int.Parse(shown[3..]), 450, 453);

        _garden.SetAdEgg1(true);
        Run(1.0 / 60);
        Assert.Equal("10:00", _garden.texts[18]!.Content);
    }

    [Fact]
    public void A_boost_ends_when_its_countdown_reaches_zero_and_keeps_full_seconds_for_next_time()
    {
        _garden.SetAdSeed2(true);
        // Leaves one second of the 600, so the first refresh must keep the boost on and the
        // following 1.1 seconds must end it.
        _f.Host.AwayFor(TimeSpan.FromSeconds(599));
        Run(1.0 / 60);
        Assert.True(Game.isadseed2);

        Run(1.1);

        Assert.False(Game.isadseed2 || Game.autoseed2);
        // The allowance goes back to the full 600 instead of staying at zero, ready for the next
        // start.
        Assert.Equal(600, Game.adseed2addtime);
        Assert.False(_garden.images[4]!.Node.ActiveSelf);
        Assert.Equal("00:00", _garden.texts[21]!.Content);
        // The fallback is true, so false can only come from the store.
        Assert.False(_f.Store.GetBool("autoseed2", true));
    }

    [Fact]
    public void A_boost_that_ran_out_while_away_resumes_with_one_second_and_ends_on_the_next_refresh()
    {
        _garden.SetAdEgg1(true);
        _f.Host.AwayFor(TimeSpan.FromMinutes(15));
        // Empties the refresh timer so that a full second must pass: the boost is still on after
        // 0.5 seconds and gone after 0.5 + 0.6 = 1.1.
        _garden.adegg1tick = 0;

        _garden.FirstAdEgg1Check();
        // This boost was never switched on, so its check must leave the badge hidden.
        _garden.FirstAdEgg2Check();

        // 600 - 900 would be negative; the remainder is held at 1 so that the normal countdown
        // ends the boost.
        Assert.Equal(1, Game.adegg1addtime);
        Assert.Equal(900, _garden.ctime);
        Assert.True(_garden.images[1]!.Node.ActiveSelf);
        Assert.False(_garden.images[2]!.Node.ActiveSelf);
        Assert.Equal(1, _f.Store.GetInt("adegg1addtime"));

        Run(0.5);
        Assert.True(Game.isadegg1);
        Run(0.6);
        Assert.False(Game.isadegg1);
    }

    [Fact]
    public void A_resumed_boost_takes_off_the_time_away()
    {
        _garden.SetAdSeed1(true);
        _f.Host.AwayFor(TimeSpan.FromSeconds(200));

        _garden.FirstAdSeed1Check();

        Assert.Equal(400, Game.adseed1addtime);
    }

    [Fact]
    public void Boosts_work_in_a_garden_laid_out_without_badges_or_countdowns()
    {
        _garden.images = [];
        _garden.texts = [];

        _garden.SetAdEgg1(true);
        // Long enough to pass a one-second refresh, where the countdown text would be written.
        Run(1.1);
        _garden.FirstAdEgg1Check();

        Assert.True(Game.isadegg1);
    }

    [Fact]
    public void Only_a_running_auto_feeder_counts_its_three_seconds()
    {
        Game.autoseed1 = true;
        // Steps only AutoSeedUpdate, so no boost countdown can switch the feeder off meanwhile.
        void Feed(double seconds)
        {
            for (var i = 0; i < (int)Math.Round(seconds / _f.Host.Step); i++)
            {
                _f.Host.Frames();
                _garden.AutoSeedUpdate();
            }
        }

        Feed(2.9);
        Assert.InRange(_garden.autoseedtick1, 2.85f, 2.95f);

        Feed(0.2);
        // 2.9 + 0.2 passes three seconds, so the timer has started over near 0.1. The second
        // feeder is off and its timer never moves.
        Assert.InRange(_garden.autoseedtick1, 0f, 0.2f);
        Assert.Equal(0f, _garden.autoseedtick2);
    }
}
