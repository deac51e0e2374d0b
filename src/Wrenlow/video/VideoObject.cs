using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Services;

namespace Wrenlow;

/// <summary>
/// A rewarded-video slot under the video manager, with the placement it asks the video network for.
/// Slots form three chains of three tiers (egg, gold, seed): a tier that cannot load passes the
/// loading on to the next tier, and a show request that finds nothing loaded here asks the next
/// tier. A watched video grants whatever reward the caller wrote into <c>videoreward</c>, and
/// the slot reloads as soon as its video is dismissed.
/// </summary>
public class VideoObject : Component
{
    public enum VIDEOTYPE
    {
        test = 0,
        egg_1 = 1,
        egg_2 = 2,
        egg_3 = 3,
        gold_1 = 4,
        gold_2 = 5,
        gold_3 = 6,
        seed_1 = 7,
        seed_2 = 8,
        seed_3 = 9,
    }

    /// <summary>Which slot this is; set by the layout.</summary>
    public VIDEOTYPE vtype;

    /// <summary>The id under which the video network knows this slot; "" before <see cref="SetIdInit"/> has run.</summary>
    public string spotId = "";

    /// <summary>The ad network's API key of this placement; empty until <see cref="SetIdInit"/>.</summary>
    public string apiKey = "";

    /// <summary>The placement's handle; none when the host has no ad network or the slot has no placement.</summary>
    IRewardedVideoAd? m_RewardedVideoAd;

    /// <summary>The next tier of a chain's slot; none for a third tier and for the test slot.</summary>
    public static VIDEOTYPE? NextTier(VIDEOTYPE type) =>
        IsChainSlot(type) && ((int)type - 1) % 3 < 2 ? type + 1 : null;

    /// <summary>A slot of the egg, gold or seed chain (not the test slot, nor a value outside the table).</summary>
    public static bool IsChainSlot(VIDEOTYPE type) => type is >= VIDEOTYPE.egg_1 and <= VIDEOTYPE.seed_3;

    protected override void Start()
    {
        SetIdInit();
        KeepRootAlive();
        var network = Engine.Services.Get<IRewardedVideoNetwork>();
        if (network == null || spotId.Length == 0) return;
        var ad = network.CreateRewardedVideo(spotId, apiKey);
        ad.FailedToLoad += _ => NextTierLoad();
        ad.Closed += Load;
        ad.Rewarded += () => Singleton<globalsingleton>.Instance.SetAds();
        m_RewardedVideoAd = ad;
    }

    /// <summary>The slot lives as long as the manager it hangs under, which outlives every scene.</summary>
    void KeepRootAlive()
    {
        var root = Node;
        while (root.Parent != null) root = root.Parent;
        Engine.KeepAlive(root);
    }

    public void SetIdInit()
    {
        if (serviceconfig.Current.Videos.TryGetValue(vtype.ToString(), out var placement))
        {
            spotId = placement.SpotId;
            apiKey = placement.ApiKey;
        }
        else
        {
            spotId = "";
            apiKey = "";
        }
    }

    public void Load() => m_RewardedVideoAd?.Load();

    /// <summary>Whether this slot has a video loaded to show now.</summary>
    public bool IsReady => m_RewardedVideoAd is { IsReady: true };

    /// <summary>Plays this slot's video if one is loaded, ending on <paramref name="promise"/>.</summary>
    public bool Show(VideoPromise? promise = null)
    {
        if (m_RewardedVideoAd is not { IsReady: true } ad) return false;
        ad.Show(promise);
        return true;
    }

    /// <summary>Plays this slot's video, or asks the next tier when there is none; a third tier with nothing stays silent.</summary>
    public void MgrShow(VideoPromise? promise = null)
    {
        if (!Show(promise) && NextTier(vtype) is { } next) Manager?.SetShow(next, promise);
    }

    public void NextTierLoad()
    {
        if (NextTier(vtype) is { } next) Manager?.SetLoad(next);
    }

    videomgr? Manager => Node.Parent?.GetComponent<videomgr>();

    protected override void OnDestroy() => m_RewardedVideoAd?.Release();

    protected override void OnCloned() => m_RewardedVideoAd = null;
}
