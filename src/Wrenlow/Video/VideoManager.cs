using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Services;
using Wrenlow.State;

namespace Wrenlow.Video;

/// <summary>
/// The video manager "videomgr": turns a slot kind into its child slot ("egg_1" to "seed_3") and
/// asks it to load or to show. It is never destroyed with a scene: the fallback chains built once
/// while the game starts stay in use until the game closes.
/// </summary>
public class VideoManager : Component
{
    readonly Dictionary<VideoObject.VideoSlot, VideoObject> _slots = new();

    /// <summary>Outlives every scene and is the run's one video manager, whoever made it (the intro, or a test's world).</summary>
    protected override void Start()
    {
        Engine.KeepAlive(Node);
        Engine.Services.Set(this);
        foreach (var child in Node.Children)
            if (child.GetComponent<VideoObject>() is { } slot) _slots[slot.Slot] = slot;
    }

    /// <summary>Loads a chain slot's video; the test slot and values outside the table do nothing.</summary>
    public void LoadVideo(VideoObject.VideoSlot type) => Slot(type)?.Load();

    /// <summary>Shows a chain slot's video, falling back along its chain; the test slot and values outside the table do nothing.</summary>
    public void ShowVideo(VideoObject.VideoSlot type, Platform.Services.VideoPromise? promise = null) => Slot(type)?.ShowOrNextTier(promise);

    /// <summary>Whether the chain from slot <paramref name="type"/> on has a video to show now.</summary>
    public bool HasVideo(VideoObject.VideoSlot type)
    {
        for (VideoObject.VideoSlot? tier = type; tier is { } slot; tier = VideoObject.NextTier(slot))
            if (Slot(slot)?.IsReady == true) return true;
        return false;
    }

    /// <summary>
    /// Plays a video of the chain for reward <paramref name="reward"/>, its clip promising that reward; with
    /// no video loaded, the player is told kindly to try later and nothing else changes.
    /// </summary>
    public static void ShowFor(GameSession session, int reward, VideoObject.VideoSlot chain)
    {
        if (session.Videos is not { } videos || !videos.HasVideo(chain))
        {
            session.Messages?.SayNoVideo();
            return;
        }
        session.State.VideoReward = reward;
        videos.ShowVideo(chain, VideoPromise.For(reward));
    }

    VideoObject? Slot(VideoObject.VideoSlot type) => _slots.GetValueOrDefault(type);
}
