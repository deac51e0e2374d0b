using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Services;
using Wrenlow.State;

namespace Wrenlow.Video;

/// <summary>
/// A rewarded-video slot under the video manager, with the placement it asks the video network for.
/// Slots form three chains of three tiers (egg, gold, seed): a tier that cannot load passes the
/// loading on to the next tier, and a show request that finds nothing loaded here asks the next
/// tier. A watched video grants whatever reward the caller wrote into <c>videoreward</c>, and
/// the slot reloads as soon as its video is dismissed.
/// </summary>
public class VideoObject : Component
{
    public enum VideoSlot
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
    public VideoSlot Slot;

    /// <summary>The id under which the video network knows this slot; "" before <see cref="ReadPlacement"/> has run.</summary>
    public string SpotId = "";

    /// <summary>The ad network's API key of this placement; empty until <see cref="ReadPlacement"/>.</summary>
    public string ApiKey = "";

    /// <summary>The placement's handle; none when the host has no ad network or the slot has no placement.</summary>
    IRewardedVideoAd? _rewardedVideoAd;

    /// <summary>The next tier of a chain's slot; none for a third tier and for the test slot.</summary>
    public static VideoSlot? NextTier(VideoSlot type) =>
        IsChainSlot(type) && ((int)type - 1) % 3 < 2 ? type + 1 : null;

    /// <summary>A slot of the egg, gold or seed chain (not the test slot, nor a value outside the table).</summary>
    public static bool IsChainSlot(VideoSlot type) => type is >= VideoSlot.egg_1 and <= VideoSlot.seed_3;

    protected override void Start()
    {
        ReadPlacement(GameSession.Of(Engine).Config);
        KeepRootAlive();
        var network = Engine.Services.Get<IRewardedVideoNetwork>();
        if (network == null || SpotId.Length == 0) return;
        var ad = network.CreateRewardedVideo(SpotId, ApiKey);
        ad.FailedToLoad += _ => LoadNextTier();
        ad.Closed += Load;
        ad.Rewarded += () => GameSession.Of(Engine).State.GiveVideoReward();
        _rewardedVideoAd = ad;
    }

    /// <summary>The slot lives as long as the manager it hangs under, which outlives every scene.</summary>
    void KeepRootAlive()
    {
        var root = Node;
        while (root.Parent != null) root = root.Parent;
        Engine.KeepAlive(root);
    }

    public void ReadPlacement(ServiceConfig config)
    {
        if (config.Videos.TryGetValue(Slot.ToString(), out var placement))
        {
            SpotId = placement.SpotId;
            ApiKey = placement.ApiKey;
        }
        else
        {
            SpotId = "";
            ApiKey = "";
        }
    }

    public void Load() => _rewardedVideoAd?.Load();

    /// <summary>Whether this slot has a video loaded to show now.</summary>
    public bool IsReady => _rewardedVideoAd is { IsReady: true };

    /// <summary>Plays this slot's video if one is loaded, ending on <paramref name="promise"/>.</summary>
    public bool Show(Platform.Services.VideoPromise? promise = null)
    {
        if (_rewardedVideoAd is not { IsReady: true } ad) return false;
        ad.Show(promise);
        return true;
    }

    /// <summary>Plays this slot's video, or asks the next tier when there is none; a third tier with nothing stays silent.</summary>
    public void ShowOrNextTier(Platform.Services.VideoPromise? promise = null)
    {
        if (!Show(promise) && NextTier(Slot) is { } next) Manager?.ShowVideo(next, promise);
    }

    public void LoadNextTier()
    {
        if (NextTier(Slot) is { } next) Manager?.LoadVideo(next);
    }

    VideoManager? Manager => Node.Parent?.GetComponent<VideoManager>();

    protected override void OnDestroy() => _rewardedVideoAd?.Release();

    protected override void OnCloned() => _rewardedVideoAd = null;
}
