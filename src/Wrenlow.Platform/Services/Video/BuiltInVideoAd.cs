/*
 * Tracks one placement as a state machine whose clock and event queue belong to the network. Load
 * starts a countdown that Advance runs down on the network's ticks, and Show hands the placement
 * to the network, which calls BackToUnloaded when the video leaves the screen. State changes take
 * effect at once, but events are queued through network.Raise and reach subscribers only when a
 * tick calls Deliver. After Release, Load and Show throw.
 */
namespace Wrenlow.Platform.Services;

/// <summary>One placement of the built-in network: unloaded → loading → loaded (or failed, which is unloaded) → on screen → unloaded.</summary>
internal sealed class BuiltInVideoAd(BuiltInVideoNetwork network, string spotId) : IRewardedVideoAd
{
    public const string NoFill = "no fill: the network has no video for this placement right now";

    enum State { Unloaded, Loading, Loaded, OnScreen, Released }

    State _state;
    float _loadLeft;
    bool _willFill;

    public string SpotId => spotId;

    /// <summary>
    /// A loaded placement is still not ready while any placement's video is on screen, and becomes
    /// ready again once that one closes.
    /// </summary>
    public bool IsReady => _state == State.Loaded && network.OnScreen == null;

    public bool IsReleased => _state == State.Released;

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opened;
    public event Action? Rewarded;
    public event Action? Closed;

    public void Load()
    {
        ThrowIfReleased();
        if (_state != State.Unloaded) return;
        _state = State.Loading;
        _loadLeft = network.NextLoadSeconds();
        // The outcome is fixed when the load starts, so changing the fill during the wait affects
        // only later loads.
        _willFill = network.Settings.Fills(spotId);
    }

    public void Show(VideoPromise? promise = null)
    {
        ThrowIfReleased();
        if (!IsReady)
            throw new InvalidOperationException(network.OnScreen != null
                ? $"another video is on screen; placement {spotId} can show once it has closed"
                : $"placement {spotId} has no video loaded; check IsReady (and Load first) before Show");
        _state = State.OnScreen;
        network.PutOnScreen(this, promise);
    }

    public void Release()
    {
        if (_state == State.Released) return;
        // Forget may set this placement back to Unloaded if its video was showing, so Released is
        // written last to be the final state. No reward is raised on this path, and Tick drops
        // events still queued for a released placement.
        network.Forget(this);
        _state = State.Released;
    }

    internal void Advance(float deltaTime)
    {
        if (_state != State.Loading) return;
        _loadLeft -= deltaTime;
        // A wait of 0.5 s with frames of 0.2 s ends on the third frame.
        if (_loadLeft > 0) return;
        if (_willFill)
        {
            _state = State.Loaded;
            network.Raise(this, AdEventKind.Loaded);
        }
        else
        {
            _state = State.Unloaded;
            network.Raise(this, AdEventKind.FailedToLoad, NoFill);
        }
    }

    internal void BackToUnloaded()
    {
        if (_state == State.OnScreen) _state = State.Unloaded;
    }

    internal void Deliver(AdEvent e)
    {
        switch (e.Kind)
        {
            case AdEventKind.Loaded: Loaded?.Invoke(); break;
            case AdEventKind.FailedToLoad: FailedToLoad?.Invoke(e.Reason ?? NoFill); break;
            case AdEventKind.Opened: Opened?.Invoke(); break;
            case AdEventKind.Rewarded: Rewarded?.Invoke(); break;
            case AdEventKind.Closed: Closed?.Invoke(); break;
        }
    }

    void ThrowIfReleased()
    {
        if (_state == State.Released)
            throw new ObjectDisposedException($"placement {spotId}", "this placement was released; create a new one from the network");
    }
}
