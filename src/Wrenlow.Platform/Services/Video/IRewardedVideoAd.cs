namespace Wrenlow.Platform.Services;

/// <summary>
/// One placement's rewarded video. It is unloaded when made; <see cref="Load"/> fetches a video,
/// <see cref="Show"/> plays it, and the player earns the reward by watching it to the end.
/// Every event is raised on the main thread during a frame of the engine, never from inside the
/// call that caused it, so a handler may call back into the placement freely.
/// </summary>
public interface IRewardedVideoAd
{
    string SpotId { get; }

    /// <summary>A video is loaded and can be shown now (false while another video of the network is on screen).</summary>
    bool IsReady { get; }

    /// <summary>Starts fetching a video; ignored while one is loading, loaded or playing.</summary>
    void Load();

    /// <summary>
    /// Plays the loaded video, which ends by showing <paramref name="promise"/>, the reward it is watched for
    /// (none: it promises nothing). Check <see cref="IsReady"/> first: showing without a video is a mistake of the caller.
    /// </summary>
    void Show(VideoPromise? promise = null);

    /// <summary>Gives the placement back to the network; a video on screen goes away without any event.</summary>
    void Release();

    event Action? Loaded;

    /// <summary>The network had no video for this placement; the text says why.</summary>
    event Action<string>? FailedToLoad;

    /// <summary>The video is on screen.</summary>
    event Action? Opened;

    /// <summary>The player watched to the end: grant the reward. Comes just before <see cref="Closed"/>.</summary>
    event Action? Rewarded;

    /// <summary>The video has left the screen; the placement is unloaded again.</summary>
    event Action? Closed;
}
