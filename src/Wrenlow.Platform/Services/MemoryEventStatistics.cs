namespace Wrenlow.Platform.Services;

/// <summary>Statistics kept in memory, for tests that check which events the game sends.</summary>
public sealed class MemoryEventStatistics : IEventStatistics
{
    readonly List<string> _events = new();

    /// <summary>The app token of the start, or null before it.</summary>
    public string? AppToken { get; private set; }

    public bool Production { get; private set; }

    public int StartCount { get; private set; }

    /// <summary>Every event token told, in order, before and after the start alike.</summary>
    public IReadOnlyList<string> Events => _events;

    public void Start(string appToken, bool production)
    {
        AppToken = appToken;
        Production = production;
        StartCount++;
    }

    public void TrackEvent(string eventToken) => _events.Add(eventToken);
}
