using Wrenlow.Balance.Play;

namespace Wrenlow.Balance.Habits;

/// <summary>
/// What a player can do in one start of the app, as the game's own taps: the garden's rounds with
/// the shopping after them, a visit to the birdhouse, the boost videos. What the player remembers
/// from one start to the next is in its <see cref="Diary"/>.
/// </summary>
public sealed class Chores(AppRun run, Diary diary)
{
    /// <summary>The AR hunt rests this long after each play.</summary>
    static readonly TimeSpan HuntRests = TimeSpan.FromHours(1);

    readonly Garden _garden = new(run, diary.Tally);
    readonly Shop _shop = new(run);
    readonly Birdhouse _birdhouse = new(run);
    readonly BoostVideos _videos = new(run, diary.Tally);

    /// <summary>Eggs, feeding, then spending.</summary>
    public void TendGarden()
    {
        _garden.Tend();
        _shop.BuyWhatItCan();
    }

    /// <summary>The hungry birds fed (seeds bought for them as needed), and nothing else.</summary>
    public void FeedHungryBirds() => _garden.FeedHungryBirds();

    /// <summary>An hour has passed since the last hunt (or there was none yet).</summary>
    public bool HuntIsDue => diary.LastHunt is not { } last || run.Now - last >= HuntRests;

    public void VisitBirdhouse()
    {
        if (_birdhouse.Visit()) diary.LastHunt = run.Now;
    }

    public void WatchBoostVideos() => _videos.WatchAll();
}
