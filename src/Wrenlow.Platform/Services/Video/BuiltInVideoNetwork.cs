using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Timing;
using Wrenlow.Platform.Ui;

namespace Wrenlow.Platform.Services;

/// <summary>
/// The network that comes with the game: placements load after a short wait of frame time and
/// play the clip the game gives it (<see cref="IVideoClip"/>) on an overlay over the whole window.
/// The clip has no skip: it offers its way out only once it has played to the end, and closing
/// then raises rewarded, then closed. Fill follows <see cref="BuiltInVideoSettings"/>.
///
/// The network's clock is a long-lived object "videonetwork" that it adds to the world with its
/// first placement; all events go out from that object's frame step.
/// </summary>
public sealed class BuiltInVideoNetwork : IRewardedVideoNetwork
{
    public const string PumpName = "videonetwork";
    public const string OverlayName = "videoad";

    /// <summary>Canvas order of the video: above every screen and dialog of the game.</summary>
    public const int OverlaySortOrder = 100;

    readonly Engine _engine;
    readonly IVideoClip _clip;
    readonly GameRandom _random;
    readonly List<BuiltInVideoAd> _ads = new();
    List<AdEvent> _queued = new();
    List<AdEvent> _delivering = new();
    Node? _pump;
    Node? _overlay;

    public BuiltInVideoNetwork(Engine engine, IVideoClip clip, BuiltInVideoSettings? settings = null)
    {
        _engine = engine;
        _clip = clip;
        Settings = settings ?? new BuiltInVideoSettings();
        _random = new GameRandom(Settings.Seed);
    }

    public BuiltInVideoSettings Settings { get; }

    /// <summary>The placement whose video is on screen, if any.</summary>
    public IRewardedVideoAd? OnScreen { get; private set; }

    /// <summary>Every placement made and not released, in the order they were made.</summary>
    public IReadOnlyList<IRewardedVideoAd> Placements => _ads;

    public IRewardedVideoAd CreateRewardedVideo(string spotId, string apiKey)
    {
        if (string.IsNullOrEmpty(spotId) || !IsApiKey(apiKey))
            throw new ArgumentException($"placement \"{spotId}\" needs its spot id and its API key of 40 hexadecimal digits from the ad account's configuration");
        EnsurePump();
        var ad = new BuiltInVideoAd(this, spotId);
        _ads.Add(ad);
        return ad;
    }

    static bool IsApiKey(string key) => key is { Length: 40 } && key.All(char.IsAsciiHexDigit);

    void EnsurePump()
    {
        if (_pump is { IsDestroyed: false }) return;
        _pump = new Node(PumpName);
        _pump.AddComponent(new VideoNetworkPump(this));
        _engine.KeepAlive(_pump);
    }

    internal float NextLoadSeconds() => _random.Range(Settings.MinLoadSeconds, Math.Max(Settings.MinLoadSeconds, Settings.MaxLoadSeconds));

    internal void Raise(BuiltInVideoAd ad, AdEventKind kind, string? reason = null) => _queued.Add(new AdEvent(ad, kind, reason));

    /// <summary>One frame: loads that are due finish, then every event waiting goes out. Events raised by handlers go out next frame.</summary>
    internal void Tick(float deltaTime)
    {
        for (var i = 0; i < _ads.Count; i++) _ads[i].Advance(deltaTime);
        if (_queued.Count == 0) return;
        (_queued, _delivering) = (_delivering, _queued);
        foreach (var e in _delivering)
            if (!e.Ad.IsReleased) e.Ad.Deliver(e);
        _delivering.Clear();
    }

    internal void PutOnScreen(BuiltInVideoAd ad, VideoPromise? promise)
    {
        OnScreen = ad;
        _overlay = Canvas.CreateRoot(OverlayName, OverlaySortOrder, takesKeys: true);
        _clip.Compose(_overlay, _random, promise, () => TakeOffScreen(ad, watched: true));
        _engine.KeepAlive(_overlay);
        Raise(ad, AdEventKind.Opened);
    }

    internal void TakeOffScreen(BuiltInVideoAd ad, bool watched)
    {
        if (OnScreen != ad) return;
        OnScreen = null;
        _overlay?.Destroy();
        _overlay = null;
        ad.BackToUnloaded();
        if (!watched) return;
        Raise(ad, AdEventKind.Rewarded);
        Raise(ad, AdEventKind.Closed);
    }

    internal void Forget(BuiltInVideoAd ad)
    {
        TakeOffScreen(ad, watched: false);
        _ads.Remove(ad);
    }
}

internal enum AdEventKind { Loaded, FailedToLoad, Opened, Rewarded, Closed }

internal readonly record struct AdEvent(BuiltInVideoAd Ad, AdEventKind Kind, string? Reason);

/// <summary>Gives the built-in network its frames.</summary>
internal sealed class VideoNetworkPump(BuiltInVideoNetwork network) : Component
{
    protected override void Update() => network.Tick(Engine.Clock.DeltaTime);
}
