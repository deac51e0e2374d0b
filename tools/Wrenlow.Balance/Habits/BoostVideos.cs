using Wrenlow.Balance.Play;
using Wrenlow.Platform.Services;

namespace Wrenlow.Balance.Habits;

/// <summary>
/// Every boost a video offers on the open garden pages (the egg boost and the auto-feeder), each
/// offer accepted and its video sat through to the end and closed.
/// </summary>
public sealed class BoostVideos(AppRun run, Tally tally)
{
    /// <summary>A video of the built-in network plays this long before it can be closed.</summary>
    static readonly TimeSpan VideoLength = TimeSpan.FromSeconds(16);

    /// <summary>The boost offer; its "adbtn" shares the name with the nest's video button.</summary>
    const string Offer = "paidpopupmgr";

    public void WatchAll()
    {
        run.ClearDialogs();
        var pages = run.Game.IsSecondPageOpen ? 2 : 1;
        for (var page = 0; page < pages; page++)
        {
            Pages.Show(run, page);
            var number = page + 1;
            Watch("eggupgradebtn" + number, () => run.Game.Pages[page].EggBoost);
            Watch("autobtn" + number, () => run.Game.Pages[page].Feeder);
        }
        Pages.Show(run, 0);
    }

    /// <summary>Takes the offer behind the button, which hides while its boost runs.</summary>
    void Watch(string button, Func<bool> boostRuns)
    {
        if (boostRuns() || !run.ClickUntil(button, () => run.IsOpen(Offer))) return;
        run.ClickIn(Offer, "adbtn");
        if (run.Engine.Find(BuiltInVideoNetwork.OverlayName) == null)
        {
            run.ClearDialogs();
            return;
        }
        run.Play(VideoLength);
        run.ClickIn(BuiltInVideoNetwork.OverlayName, "closebtn");
        run.LetDialogsMove();
        if (boostRuns()) tally.VideosWatched++;
    }
}
