using Wrenlow.Platform.Scene;

namespace Wrenlow;

// Rules several screens share: hunger, like milestones, video rewards and a few per-item resets.
public partial class globalsingleton
{
    /// <summary>How much an egg-time video shortens the countdown of the nest on the visible page, in seconds.</summary>
    internal const int eggvideoseconds = 3600;

    /// <summary>Gold a gold video pays.</summary>
    internal const int goldvideoreward = 100;

    /// <summary>Like milestones: stage s is passed at the needlike of bird 5 × (s + 1), birds 5 to 55.</summary>
    internal const int likestagetotal = 11;
    const int likestagestep = 5;

    /// <summary>The first bird of the page (1: the second page, anything else: the first) that the auto-feeder can feed:
    /// collected, hungry, and its seed in stock; -1 if none.</summary>
    public int GetNowHungryBird(int page)
    {
        var first = page == 1 ? pagebirdtotal : 0;
        for (var i = first; i < first + pagebirdtotal; i++)
        {
            var bird = defaultbird[i];
            if (bird.isopen && bird.hungrystate != -1 && seeds[bird.hungrystate] > 0) return i;
        }
        return -1;
    }

    /// <summary>A collected, not yet hungry bird of either garden page, drawn evenly; -1 when every one is hungry already.</summary>
    public int RandHungryBirdNum()
    {
        var fed = new List<int>();
        for (var i = 0; i < 2 * pagebirdtotal; i++)
            if (defaultbird[i].isopen && defaultbird[i].hungrystate == -1) fed.Add(i);
        return fed.Count == 0 ? -1 : fed[Engine.Current.Random.Range(0, fed.Count)];
    }

    /// <summary>Passes at most one like milestone per call, with its notice; the stage reaches the save with the next SaveDefault.</summary>
    public void CheckLikeState()
    {
        if (likestate is < 0 or >= likestagetotal) return;
        if (totallike < defaultbird[likestagestep * (likestate + 1)].needlike) return;
        Engine.Current.Find("alampopupmgr")?.GetComponent<INoticeBoard>()?.ShowLikeStage();
        likestate++;
    }

    /// <summary>Grants what the finished video was for (<see cref="videoreward"/>).</summary>
    public void SetAds()
    {
        switch (videoreward)
        {
            case 0:
                if (nowpage == 0) addtime1 = TakeEggTime(addtime1);
                else if (nowpage == 1) addtime2 = TakeEggTime(addtime2);
                gamestatistics.Send(t => t.EggTimeReward);
                break;
            case 1:
                totalgold += goldvideoreward;
                garden?.OnReset(0);
                Engine.Current.Find("Canvas7")?.GetComponent<IMessageBoard>()?.ShowGoldReward(goldvideoreward);
                SaveDefault();
                gamestatistics.Send(t => t.GoldReward);
                break;
            case 2:
                if (nowpage == 1) garden?.SetAdEgg2(true);
                else if (nowpage == 0) garden?.SetAdEgg1(true);
                break;
            case 3:
                if (nowpage == 1) garden?.SetAdSeed2(true);
                else if (nowpage == 0) garden?.SetAdSeed1(true);
                break;
        }
    }

    static mainmgr? garden => Engine.Current.FindComponent<mainmgr>("mainmgr");

    /// <summary>An hour off, but never down to 0: the egg hatches through its own countdown, with its effects.</summary>
    static int TakeEggTime(int secondsleft) => Math.Max(1, secondsleft - eggvideoseconds);

    /// <summary>Every bird of the first garden page is collected (the second page can be offered).</summary>
    public bool Is1pageAllBird()
    {
        for (var i = 0; i < pagebirdtotal; i++)
            if (!defaultbird[i].isopen) return false;
        return true;
    }

    /// <summary>No garden actor stands for any bird of the two pages (the garden is about to go).</summary>
    public void DefaultBirdDrawInit()
    {
        for (var i = 0; i < 2 * pagebirdtotal; i++) defaultbird[i].isdraw = false;
    }

    /// <summary>No house is the birdhouse's choice; the picker saves what it then changes.</summary>
    public void HouseNestEquitInit()
    {
        for (var i = 0; i < housetotal; i++) defaulthouse[i].ishouseequit = -1;
    }

    /// <summary>No background is the birdhouse's choice; the picker saves what it then changes.</summary>
    public void HouseBgEquitInit()
    {
        for (var i = 0; i < bgtotal; i++) defaultbg[i].ishouseequit = -1;
    }
}
