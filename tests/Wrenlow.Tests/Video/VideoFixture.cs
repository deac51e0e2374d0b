using Wrenlow.Platform.Hosting;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Services;
using Wrenlow.Startup;
using Wrenlow.State;
using Wrenlow.Tests.Support;
using Wrenlow.Video;
using static Wrenlow.Video.VideoObject;

namespace Wrenlow.Tests.Video;

/// <summary>
/// A fresh game state and a headless run that starts in an intro holding the video manager, then
/// moves on to a garden scene as the game does, with the built-in network installed. Every event
/// of every slot's placement is written down as "slot event" ("gold_2 loaded").
/// </summary>
public sealed class VideoFixture : IDisposable
{
    /// <summary>Longer than the longest load.</summary>
    public const float LoadTime = 1.6f;

    public VideoFixture(VideoFill fill = VideoFill.All)
    {
        Host = new HeadlessHost([
            new SceneOf("intro", s => s.Add(VideoManagerLayout.Create())),
            new SceneOf("main", _ => { })]);
        Network = VideoNetwork.BuiltIn(Host.Engine, new BuiltInVideoSettings { Fill = fill, Seed = 5 });
        Host.Engine.Services.Set<IRewardedVideoNetwork>(Network);
        Host.Start("intro");
        Host.Frames();
        foreach (var ad in Network.Placements) Record(ad);
        Host.Engine.LoadScene("main");
        Host.Frames();
    }

    public HeadlessHost Host { get; }

    public BuiltInVideoNetwork Network { get; }

    public List<string> Events { get; } = new();

    public GameState Game => Host.Game();

    public VideoManager Manager => Host.Engine.FindComponent<VideoManager>("videomgr")
        ?? throw new InvalidOperationException("the video manager is gone");

    /// <summary>The slots whose video could be shown now.</summary>
    public string[] Ready => Network.Placements.Where(p => p.IsReady).Select(p => SlotOf(p.SpotId)).Order().ToArray();

    /// <summary>The slot whose video is on screen, if any.</summary>
    public string? OnScreen => Network.OnScreen is { } ad ? SlotOf(ad.SpotId) : null;

    public string[] EventsOf(string what) => Events.Where(e => e.EndsWith(" " + what)).Select(e => e.Split(' ')[0]).Order().ToArray();

    public void Preload()
    {
        Manager.LoadVideo(VideoSlot.egg_1);
        Manager.LoadVideo(VideoSlot.gold_1);
        Manager.LoadVideo(VideoSlot.seed_1);
        Host.Seconds(LoadTime);
    }

    /// <summary>Sits through the whole video and presses its close button.</summary>
    public void WatchToTheEndAndClose()
    {
        Host.Seconds(PromoClip.Length + 0.1f);
        Host.Click("closebtn");
    }

    static string SlotOf(string spotId) => GameConfig.Shipped.Videos.Single(v => v.Value.SpotId == spotId).Key;

    void Record(IRewardedVideoAd ad)
    {
        var slot = SlotOf(ad.SpotId);
        ad.Loaded += () => Events.Add(slot + " loaded");
        ad.FailedToLoad += _ => Events.Add(slot + " failed");
        ad.Opened += () => Events.Add(slot + " opened");
        ad.Rewarded += () => Events.Add(slot + " rewarded");
        ad.Closed += () => Events.Add(slot + " closed");
    }

    public void Dispose() => Host.Dispose();
}
