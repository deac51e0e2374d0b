using Wrenlow.Dialogs;
using Wrenlow.Platform.Hosting;
using Wrenlow.State;
using Wrenlow.Tests.Platform.Storage;
using Wrenlow.Tests.Support;

namespace Wrenlow.Tests.State;

/// <summary>
/// A game that never quits (killed, the power gone) or that quits on a signal still pays the time away at the
/// next start, with the welcome-back receipt, through the real save: the garden keeps the stamp a quit would
/// write in the save with its periodic save, and the birdhouse keeps the moment the player left the garden.
/// </summary>
public sealed class TimeAwayAfterAKillTests : IDisposable
{
    const string Rule = "While you were away your birds earned a third of their gold, every 10 seconds, for at most one hour.";

    readonly SaveFolder _played = new();
    readonly SaveFolder _afterKill = new();

    public void Dispose()
    {
        _played.Dispose();
        _afterKill.Dispose();
    }


    static readonly DateTime Start = new(2026, 6, 1, 9, 0, 0, DateTimeKind.Local);

    /// <summary>A new game in English whose guides were seen, played from its first scene into the running garden.</summary>
    HeadlessHost NewGameInTheGarden()
    {
        var store = _played.Open();
        store.SetInt("ltype", (int)GameState.Language.English);
        store.SetBool("isfirsttutorial", true);
        store.SetBool("isfirstroomtutorial", true);
        store.Commit();
        var host = WholeGame.InTheGarden(store, Start);
        host.Click("startbtn");
        host.Seconds(1);
        return host;
    }

    /// <summary>What the disk holds at this moment, as a kill leaves it: the save and its journal, copied aside.</summary>
    SaveFolder KillNow()
    {
        foreach (var file in Directory.GetFiles(_played.Folder))
            _afterKill.PlaceSave(File.ReadAllBytes(file), Path.GetFileName(file)[Path.GetFileName(_played.SavePath).Length..]);
        return _afterKill;
    }

    static string? Receipt(HeadlessHost host) =>
        host.Engine.FindComponent<NoticeDialog>("alampopupmgr") is { RewardKind: NoticeDialog.NoticeKind.WelcomeBack } notice && notice.DialogPanel!.ActiveSelf
            ? notice.ReceiptText.Content
            : null;

    /// <summary>The gold of an hour away for the birds the first garden owns: 360 steps of 10 s, a third of their rate.</summary>
    static double HourOfGold(GameState game) =>
        Math.Truncate(360.0 * game.Birds.Take(60).Where(b => b.IsOpen).Sum(b => b.Price) / 3);

    /// <summary>Starts the game on <paramref name="saved"/> two hours after <paramref name="leftAt"/>: the garden pays an hour's gold (the most time away earns) and says so in its receipt.</summary>
    static void StartingTwoHoursLaterPaysTheHour(SaveFolder saved, DateTime leftAt)
    {
        using var store = saved.Open();
        var goldBefore = store.GetDouble("totalgold");
        var again = WholeGame.InTheGarden(store, leftAt + TimeSpan.FromHours(2));

        var hour = HourOfGold(again.Game());
        Assert.Equal(goldBefore + hour, again.Game().Gold, precision: 6);
        Assert.Equal($"Welcome back! You were away for\n2 h\n+{hour:N0} Gold\n{Rule}", Receipt(again));
        again.Quit();
    }

    [Theory]
    [InlineData("garden")]
    [InlineData("house")]
    public void Two_hours_after_a_kill_the_garden_pays_the_time_away_with_its_receipt(string killedIn)
    {
        var host = NewGameInTheGarden();
        // Past the second periodic save: what a kill loses is only the seconds since the last one.
        host.Seconds(11);
        if (killedIn == "house")
        {
            host.Click("beforebtn");
            host.Seconds(3);
            Assert.Equal("house", host.Engine.SceneName);
        }
        var killedAt = host.WallClock.Now;
        var saved = KillNow();
        host.Dispose();

        StartingTwoHoursLaterPaysTheHour(saved, killedAt);
    }

    [Fact]
    public void A_quit_on_a_signal_in_the_garden_pays_two_hours_away_at_the_next_start()
    {
        var host = NewGameInTheGarden();
        host.Seconds(2);
        // The desktop host answers SIGTERM with the same quit as closing the window.
        host.Quit();
        var quitAt = host.WallClock.Now;
        host.Dispose();

        StartingTwoHoursLaterPaysTheHour(_played, quitAt);
    }

    [Fact]
    public void A_change_of_language_pays_nothing_for_the_time_it_takes_though_the_garden_stamped_the_save()
    {
        using var store = _played.Open();
        var host = WholeGame.InTheGarden(store, Start);
        host.Seconds(6);
        Assert.NotEqual(0, store.GetLong("nowgoldtime"));

        host.Engine.FindComponent<OptionsDialog>("optionpopupmgr")!.OpenDialog();
        host.Seconds(0.4);
        host.Click("enbtn");
        // However long the new language takes to come up, the garden that comes back owes no time away.
        host.AwayFor(TimeSpan.FromMinutes(30));
        host.Seconds(4);

        Assert.Equal("main", host.Engine.SceneName);
        Assert.Equal(0, host.Game().AwayGold);
        Assert.Equal(0, host.Game().AwayStamp);
        host.Quit();
    }
}
