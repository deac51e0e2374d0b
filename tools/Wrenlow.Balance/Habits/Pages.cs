using Wrenlow.Balance.Play;

namespace Wrenlow.Balance.Habits;

/// <summary>Turning between the two garden pages with the arrows, as a player does.</summary>
static class Pages
{
    /// <summary>The camera glides to the other page in less than this.</summary>
    static readonly TimeSpan Glide = TimeSpan.FromSeconds(1);

    public static void Show(AppRun run, int page)
    {
        if (run.Game.CurrentPage == page) return;
        if (!run.ClickUntil(page == 1 ? "nextbtn" : "beforebtn2", () => run.Game.CurrentPage == page))
            throw new InvalidOperationException($"the garden's arrows do not turn to page {page + 1}");
        run.Play(Glide);
    }
}
