using Wrenlow.Desktop.Rendering;

namespace Wrenlow.Desktop.Tests.Host;

/// <summary>When the bars' backdrop is drawn again.</summary>
public sealed class BackdropScheduleTests
{
    const double Interval = 1.0 / BackdropSchedule.PerSecond;

    [Theory]
    // scenery drawn at 0 s, scenery now, seconds later, drawn again?
    [InlineData(7, 7, 1.0, false)]              // nothing changed: never, however long
    [InlineData(7, 8, Interval, true)]          // changed, the pause over
    [InlineData(7, 8, Interval * 0.95, true)]   // a frame at that very rate, a little early
    [InlineData(7, 8, Interval * 0.5, false)]   // changed, but too soon: held back
    [InlineData(null, null, Interval, true)]    // a live camera picture changes on its own
    [InlineData(null, null, Interval * 0.5, false)]
    [InlineData(7, null, Interval, true)]
    public void The_backdrop_is_drawn_again_once_the_scenery_changed_and_not_more_often_than_its_rate(int? drawn, int? now, double later, bool due)
    {
        var schedule = new BackdropSchedule();
        schedule.Drawn(drawn, 0);

        Assert.Equal(due, schedule.Due(now, later));
    }

    [Fact]
    public void The_first_frame_draws_it_and_a_change_held_back_is_drawn_after_the_pause_though_the_scene_rests_by_then()
    {
        var schedule = new BackdropSchedule();
        Assert.True(schedule.Due(7, 0));
        schedule.Drawn(7, 0);

        Assert.False(schedule.Due(8, Interval / 3)); // the last move before the scene comes to rest
        Assert.False(schedule.Due(8, Interval / 2));
        Assert.True(schedule.Due(8, Interval));      // still 8: the bars catch up all the same
        schedule.Drawn(8, Interval);
        Assert.False(schedule.Due(8, Interval * 10));
    }
}
