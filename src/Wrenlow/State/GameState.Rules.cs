using Reward = Wrenlow.State.VideoReward;

namespace Wrenlow.State;

// Rules several screens share: hunger, like milestones, video rewards and a few per-item resets. What the
// screens show of them they learn from the events here.
public partial class GameState
{
    /// <summary>The total likes passed the next milestone, so rarer birds can hatch now. Raised before the stage
    /// advances, so the notice card still sees the stage being left.</summary>
    public event Action? LikeStageReached;

    /// <summary>A gold video paid this much gold, already in <see cref="Gold"/> and saved.</summary>
    public event Action<int>? GoldVideoRewarded;

    /// <summary>A video earned the egg boost of this page; the garden starts it.</summary>
    public event Action<int>? VideoEggBoostRewarded;

    /// <summary>A video earned the auto-feeder of this page; the garden starts it.</summary>
    public event Action<int>? VideoFeederRewarded;

    /// <summary>How much an egg-time video shortens the countdown of the nest on the visible page, in seconds.</summary>
    internal const int EggVideoSeconds = 3600;

    /// <summary>Gold a gold video pays.</summary>
    internal const int GoldVideoReward = 100;

    /// <summary>Like milestones: stage s is passed at the likes bird 5 × (s + 1) needs (<see cref="BirdData.LikesNeeded"/>), birds 5 to 55.</summary>
    internal const int LikeStageTotal = 11;
    const int LikeStageStep = 5;

    /// <summary>The bird at whose likes needed stage <paramref name="stage"/> is passed: from then on it can hatch from the eggs.</summary>
    internal static int BirdOpenedAtStage(int stage) => LikeStageStep * (stage + 1);

    /// <summary>The first bird of the page (1: the second page, anything else: the first) that the auto-feeder can feed:
    /// collected, hungry, and its seed in stock; -1 if none.</summary>
    public int FirstFeedableBird(int page)
    {
        var first = page == 1 ? PageBirdTotal : 0;
        for (var i = first; i < first + PageBirdTotal; i++)
        {
            var bird = Birds[i];
            if (bird.IsOpen && bird.HungrySeed != -1 && Seeds[bird.HungrySeed] > 0) return i;
        }
        return -1;
    }

    /// <summary>A collected, not yet hungry bird of either garden page, drawn evenly; -1 when every one is hungry already.</summary>
    public int RandomBirdToHunger()
    {
        // Counted, then the chosen one found by counting again: the same draw as picking from a list, with no list made.
        var fed = 0;
        for (var i = 0; i < 2 * PageBirdTotal; i++)
            if (IsFed(i)) fed++;
        if (fed == 0) return -1;
        var chosen = Session.Engine.Random.Range(0, fed);
        for (var i = 0; i < 2 * PageBirdTotal; i++)
            if (IsFed(i) && chosen-- == 0) return i;
        return -1;
    }

    bool IsFed(int bird) => Birds[bird].IsOpen && Birds[bird].HungrySeed == -1;

    /// <summary>Passes at most one like milestone per call, with its notice; the stage reaches the save with the next SaveDefault.</summary>
    public void PassLikeMilestone()
    {
        if (LikeStage is < 0 or >= LikeStageTotal) return;
        if (Likes < Birds[BirdOpenedAtStage(LikeStage)].LikesNeeded) return;
        LikeStageReached?.Invoke();
        LikeStage++;
    }

    /// <summary>Grants what the finished video was for (<see cref="OwedVideoReward"/>); the egg boost and the feeder
    /// go to the page on view, and on no other page.</summary>
    public void GiveVideoReward()
    {
        var page = CurrentPage is 0 or 1 ? Pages[CurrentPage] : null;
        switch (OwedVideoReward)
        {
            case Reward.EggTime:
                if (page != null) page.EggSeconds = TakeEggTime(page.EggSeconds);
                Statistics.Report(t => t.EggTimeReward);
                break;
            case Reward.Gold:
                Gold += GoldVideoReward;
                GoldVideoRewarded?.Invoke(GoldVideoReward);
                SaveDefault();
                Statistics.Report(t => t.GoldReward);
                break;
            case Reward.EggBoost when page != null:
                VideoEggBoostRewarded?.Invoke(CurrentPage);
                break;
            case Reward.Feeder when page != null:
                VideoFeederRewarded?.Invoke(CurrentPage);
                break;
        }
    }

    /// <summary>An hour off, but never down to 0: the egg hatches through its own countdown, with its effects.</summary>
    static int TakeEggTime(int secondsLeft) => Math.Max(1, secondsLeft - EggVideoSeconds);

    /// <summary>One experience point for <paramref name="bird"/>; true when it completes a level, which pays 1 cash.</summary>
    public bool GiveExperience(BirdData bird)
    {
        if (!bird.GainExperience()) return false;
        Gems += 1;
        return true;
    }

    /// <summary>Every bird of the first garden page is collected (the second page can be offered).</summary>
    public bool IsFirstPageComplete()
    {
        for (var i = 0; i < PageBirdTotal; i++)
            if (!Birds[i].IsOpen) return false;
        return true;
    }

    /// <summary>No garden actor stands for any bird of the two pages (the garden is about to go).</summary>
    public void ForgetGardenBirds()
    {
        for (var i = 0; i < 2 * PageBirdTotal; i++) Birds[i].IsDrawn = false;
    }

    /// <summary>No house is the birdhouse's choice; the picker saves what it then changes.</summary>
    public void ClearRoomHouse()
    {
        for (var i = 0; i < HouseTotal; i++) Houses[i].RoomPlacement = -1;
    }

    /// <summary>No background is the birdhouse's choice; the picker saves what it then changes.</summary>
    public void ClearRoomBackground()
    {
        for (var i = 0; i < BackgroundTotal; i++) Backgrounds[i].RoomPlacement = -1;
    }
}
