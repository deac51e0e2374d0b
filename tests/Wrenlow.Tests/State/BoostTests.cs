/*
 * Tests the timed video boosts of GardenScreen: switching on, counting down, ending, and resuming
 * after time away. GameState holds each boost's flag, remaining seconds and time stamp, while the
 * garden holds the ticks, badges and countdown texts. The constructor places a garden with simple
 * widgets, and tests call its methods directly, using Run for passing frames and AwayFor for clock
 * jumps. A last test covers the feeders' own three-second tick.
 */
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Ui;

namespace Wrenlow.Tests.State;

public sealed class BoostTests : IDisposable
{
    readonly StateFixture _f = new();
    readonly GardenScreen _garden;

    public BoostTests()
    {
        _garden = _f.Place("mainmgr", new GardenScreen());
        // The sizes follow the highest positions checked, badge 4 and text 21. Badges start hidden
        // so that switching a boost on visibly changes them.
        _garden.Images = Enumerable.Range(0, 5).Select(i => Widget<Image>("badge" + i, active: false)).ToArray();
        _garden.Texts = Enumerable.Range(0, 22).Select(i => Widget<Text>("text" + i, active: true)).ToArray();
    }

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
        // The small subtraction absorbs rounding: a quotient of 66.0000000001 should mean 66
        // frames, but Ceiling alone would give 67.
        var frames = (int)Math.Ceiling(seconds / _f.Host.Step - 1e-6);
        for (var i = 0; i < frames; i++)
        {
            // The frame comes first, so the countdowns work with the time it has just added.
            _f.Host.Frames();
            _garden.CountDownVideoEggBoost1();
            _garden.CountDownVideoEggBoost2();
            _garden.CountDownVideoFeeder1();
            _garden.CountDownVideoFeeder2();
        }
    }

    [Fact]
    public void Switching_on_starts_ten_minutes_shows_the_badge_saves_and_reports_only_the_feeders()
    {
        _garden.SwitchVideoEggBoost2(true);
        Assert.True(Game.VideoEggBoost2 && Game.EggBoost2);
        Assert.Equal(600, Game.VideoEggBoost2Seconds);
        Assert.Equal(GameTime.Now(), Game.VideoEggBoost2Stamp);
        Assert.True(_garden.Images[2]!.Node.ActiveSelf);
        Assert.Equal([.. SaveKeys.Boosts, .. SaveKeys.Paid], _f.Store.TakeWritten());
        // An egg boost saves but sends no event; the two feeders below each send the same one.
        Assert.Empty(_f.Statistics.Events);

        _garden.SwitchVideoFeeder1(true);
        _garden.SwitchVideoFeeder2(true);
        Assert.True(Game.Feeder1 && Game.Feeder2);
        var feeder = ServiceConfig.Current.Events.AutoFeederStarted;
        Assert.Equal([feeder, feeder], _f.Statistics.Events);
    }

    [Fact]
    public void The_countdown_shows_minutes_and_seconds_and_switching_on_again_restarts_it()
    {
        _garden.SwitchVideoEggBoost1(true);
        // A single frame is enough for the text to appear, and 600 seconds reads as "10:00".
        Run(1.0 / 60);
        Assert.Equal("10:00", _garden.Texts[18]!.Content);

        Run(150);
        // An exact countdown would show 600 - 150 = 450 seconds. The text is turned back into
        // seconds by reading the digits on each side of the colon.
        var shown = _garden.Texts[18]!.Content;
        // Each refresh drops the fraction of a second past its tick, so the boost runs a little slower than the clock.
        Assert.InRange(int.Parse(shown[..2]) * 60 + int.Parse(shown[3..]), 450, 453);

        _garden.SwitchVideoEggBoost1(true);
        Run(1.0 / 60);
        Assert.Equal("10:00", _garden.Texts[18]!.Content);
    }

    [Fact]
    public void A_boost_ends_when_its_countdown_reaches_zero_and_keeps_full_seconds_for_next_time()
    {
        _garden.SwitchVideoFeeder2(true);
        // Leaves one of the 600 seconds, so the boost is still on after one frame and ends within
        // the next 1.1 seconds.
        _f.Host.AwayFor(TimeSpan.FromSeconds(599));
        Run(1.0 / 60);
        Assert.True(Game.VideoFeeder2);

        Run(1.1);

        Assert.False(Game.VideoFeeder2 || Game.Feeder2);
        Assert.Equal(600, Game.VideoFeeder2Seconds);
        Assert.False(_garden.Images[4]!.Node.ActiveSelf);
        Assert.Equal("00:00", _garden.Texts[21]!.Content);
        // The fallback is true, so false proves that the switched-off flag was really saved.
        Assert.False(_f.Store.GetBool("autoseed2", true));
    }

    [Fact]
    public void A_boost_that_ran_out_while_away_resumes_with_one_second_and_ends_on_the_next_refresh()
    {
        _garden.SwitchVideoEggBoost1(true);
        // Fifteen minutes is 900 seconds, more than the 600 the boost had, so the remainder is
        // held at 1 and not allowed below zero.
        _f.Host.AwayFor(TimeSpan.FromMinutes(15));
        // With the tick at zero the next refresh is a full second away, so the boost lasts through
        // the first 0.5 seconds and ends in the following 0.6.
        _garden.VideoEggBoost1Tick = 0;

        _garden.ResumeVideoEggBoost1();
        _garden.ResumeVideoEggBoost2();

        Assert.Equal(1, Game.VideoEggBoost1Seconds);
        Assert.Equal(900, _garden.AwaySeconds);
        Assert.True(_garden.Images[1]!.Node.ActiveSelf);
        Assert.False(_garden.Images[2]!.Node.ActiveSelf);
        Assert.Equal(1, _f.Store.GetInt("adegg1addtime"));

        Run(0.5);
        Assert.True(Game.VideoEggBoost1);
        Run(0.6);
        Assert.False(Game.VideoEggBoost1);
    }

    [Fact]
    public void A_resumed_boost_takes_off_the_time_away()
    {
        _garden.SwitchVideoFeeder1(true);
        _f.Host.AwayFor(TimeSpan.FromSeconds(200));

        _garden.ResumeVideoFeeder1();

        Assert.Equal(400, Game.VideoFeeder1Seconds);
    }

    [Fact]
    public void Boosts_work_in_a_garden_laid_out_without_badges_or_countdowns()
    {
        // Empty arrays would make any unchecked access by position throw, so this covers switching
        // on, counting down and resuming.
        _garden.Images = [];
        _garden.Texts = [];

        _garden.SwitchVideoEggBoost1(true);
        Run(1.1);
        _garden.ResumeVideoEggBoost1();

        Assert.True(Game.VideoEggBoost1);
    }

    [Fact]
    public void Only_a_running_auto_feeder_counts_its_three_seconds()
    {
        // Sets the flag directly, without a video boost, and leaves the second feeder off, so its
        // tick must stay at zero.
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
        Assert.InRange(_garden.FeederTick1, 2.85f, 2.95f);

        Feed(0.2);
        // After 3.1 seconds in all the tick has passed three and started again, leaving about 0.1.
        Assert.InRange(_garden.FeederTick1, 0f, 0.2f);
        Assert.Equal(0f, _garden.FeederTick2);
    }
}
