using Wrenlow.Dialogs;
using Wrenlow.Platform.Scene;
using Wrenlow.State;

namespace Wrenlow.Tests.Garden;

/// <summary>The first entry of a run after ten minutes or more away: the gold notice becomes a receipt of the absence.</summary>
public sealed class WelcomeBackReceiptTests
{
    const string Rule = "While you were away your birds earned a third of their gold, every 10 seconds, for at most one hour.";

    /// <summary>A garden left <paramref name="awaySeconds"/> ago with two birds of 10 gold each; <paramref name="left"/> sets up the eggs and boosts.</summary>
    static GardenWorld Return(double awaySeconds, Action<GameState, long>? left = null) =>
        new(g =>
        {
            for (var i = 0; i < 60; i++)
            {
                g.Birds[i].IsOpen = i < 2;
                g.Birds[i].Price = 10;
            }
            g.Gold = 0;
            g.IsFirstStart = true;
            var closed = g.Session.Engine.WallClock.Now.AddSeconds(-awaySeconds).ToBinary();
            g.AwayStamp = closed;
            left?.Invoke(g, closed);
        });

    static string? Receipt(GardenWorld garden) =>
        garden.NoticeShown == NoticeDialog.NoticeKind.WelcomeBack ? garden.Notice.ReceiptText.Content : null;

    [Theory]
    // seconds away, the notice shown (null: none), the receipt's duration line, gold credited
    [InlineData(599, NoticeDialog.NoticeKind.Gold, null, 393)]   // 9 min 59 s: the plain gold notice, 59 steps
    [InlineData(600, NoticeDialog.NoticeKind.WelcomeBack, "10 min", 400)]
    [InlineData(3 * 3600, NoticeDialog.NoticeKind.WelcomeBack, "3 h", 2400)]    // the gold stops at an hour's worth
    [InlineData(2 * 86400 + 3 * 3600 + 7 * 60 + 30, NoticeDialog.NoticeKind.WelcomeBack, "2 d 3 h 7 min", 2400)]
    [InlineData(-2 * 3600, null, null, 0)]                                          // a clock turned back: no receipt, no gold
    public void The_receipt_tells_how_long_and_the_gold_granted(double away, NoticeDialog.NoticeKind? notice, string? duration, double gold)
    {
        using var garden = Return(away);

        Assert.Equal(notice, garden.NoticeShown);
        Assert.Equal(gold, garden.Game.Gold);
        if (duration != null)
            Assert.Equal($"Welcome back! You were away for\n{duration}\n+{gold:N0} Gold\n{Rule}", Receipt(garden));
    }

    [Theory]
    // seconds away, each of the two birds' gold a payout, the line both cards give the gold in
    [InlineData(599, 10, "+393 Gold")]        // the short notice
    [InlineData(600, 10, "+400 Gold")]        // the receipt, a second later: the same rule, one step more
    [InlineData(599, 100, "+3,933 Gold")]     // thousands grouped on the short notice as on the receipt
    [InlineData(3 * 3600, 100, "+24,000 Gold")]
    public void The_short_notice_and_the_receipt_name_the_gold_they_give_alike(double away, int rate, string line)
    {
        using var garden = Return(away, (g, _) =>
        {
            g.Birds[0].Price = rate;
            g.Birds[1].Price = rate;
        });

        var shown = garden.NoticeShown == NoticeDialog.NoticeKind.Gold ? garden.Notice.NoticeText.Content : Receipt(garden)!.Split('\n')[2];
        Assert.Equal(line, shown);
        Assert.Equal(line, "+" + garden.Game.Gold.ToString("N0", System.Globalization.CultureInfo.InvariantCulture) + " Gold");
    }

    [Fact]
    public void Eggs_that_became_ready_and_boosts_that_ran_out_are_counted_those_still_running_are_not()
    {
        using var garden = Return(3 * 3600, (g, closed) =>
        {
            g.EggState1 = 1;                 // laid with 10 minutes to go: ready
            g.EggStamp1 = closed;
            g.EggSeconds1 = 600;
            g.EggState2 = 1;                 // six hours to go: still counting
            g.EggStamp2 = closed;
            g.EggSeconds2 = 6 * 3600;
            g.VideoEggBoost1 = true;               // five minutes left: ran out
            g.VideoEggBoost1Stamp = closed;
            g.VideoEggBoost1Seconds = 300;
            g.VideoFeeder2 = true;
            g.VideoFeeder2Stamp = closed;
            g.VideoFeeder2Seconds = 600;
        });

        Assert.EndsWith($"{Rule}\nEggs ready to hatch: 1\nBoosts that ran out: 2", Receipt(garden));
    }
}
