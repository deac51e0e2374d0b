using Wrenlow.Platform.Scene;

namespace Wrenlow.Tests.garden;

/// <summary>The first entry of a run after ten minutes or more away: the gold notice becomes a receipt of the absence.</summary>
public sealed class WelcomeBackReceiptTests
{
    const string Rule = "While you were away your birds earned a third of their gold, every 10 seconds, for at most one hour.";

    /// <summary>A garden left <paramref name="awaySeconds"/> ago with two birds of 10 gold each; <paramref name="left"/> sets up the eggs and boosts.</summary>
    static GardenWorld Return(double awaySeconds, Action<globalsingleton, long>? left = null) =>
        new(g =>
        {
            for (var i = 0; i < 60; i++)
            {
                g.defaultbird[i].isopen = i < 2;
                g.defaultbird[i].nowperbuy = 10;
            }
            g.totalgold = 0;
            g.isfirstapp = true;
            var closed = Engine.Current.WallClock.Now.AddSeconds(-awaySeconds).ToBinary();
            g.nowgoldtime = closed;
            left?.Invoke(g, closed);
        });

    static string? Receipt(GardenWorld garden) =>
        garden.NoticeShown == alampopupmgr.ALAMTYPE.alam_welcomeback ? garden.Notice.texts[1]!.Content : null;

    [Theory]
    // seconds away, the notice shown (null: none), the receipt's duration line, gold credited
    [InlineData(599, alampopupmgr.ALAMTYPE.alam_addcoin, null, 393)]   // 9 min 59 s: the plain gold notice, 59 steps
    [InlineData(600, alampopupmgr.ALAMTYPE.alam_welcomeback, "10 min", 400)]
    [InlineData(3 * 3600, alampopupmgr.ALAMTYPE.alam_welcomeback, "3 h", 2400)]    // the gold stops at an hour's worth
    [InlineData(2 * 86400 + 3 * 3600 + 7 * 60 + 30, alampopupmgr.ALAMTYPE.alam_welcomeback, "2 d 3 h 7 min", 2400)]
    [InlineData(-2 * 3600, null, null, 0)]                                          // a clock turned back: no receipt, no gold
    public void The_receipt_tells_how_long_and_the_gold_granted(double away, alampopupmgr.ALAMTYPE? notice, string? duration, double gold)
    {
        using var garden = Return(away);

        Assert.Equal(notice, garden.NoticeShown);
        Assert.Equal(gold, GardenWorld.Game.totalgold);
        if (duration != null)
            Assert.Equal($"Welcome back! You were away for\n{duration}\n+{gold:N0} Gold\n{Rule}", Receipt(garden));
    }

    [Fact]
    public void Eggs_that_became_ready_and_boosts_that_ran_out_are_counted_those_still_running_are_not()
    {
        using var garden = Return(3 * 3600, (g, closed) =>
        {
            g.eggstate1 = 1;                 // laid with 10 minutes to go: ready
            g.nowtime1 = closed;
            g.addtime1 = 600;
            g.eggstate2 = 1;                 // six hours to go: still counting
            g.nowtime2 = closed;
            g.addtime2 = 6 * 3600;
            g.isadegg1 = true;               // five minutes left: ran out
            g.adegg1nowtime = closed;
            g.adegg1addtime = 300;
            g.isadseed2 = true;
            g.adseed2nowtime = closed;
            g.adseed2addtime = 600;
        });

        Assert.EndsWith($"{Rule}\nEggs ready to hatch: 1\nBoosts that ran out: 2", Receipt(garden));
    }
}
