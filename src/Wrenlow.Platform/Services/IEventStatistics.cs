namespace Wrenlow.Platform.Services;

/// <summary>The install-attribution and event-statistics service: started once with the app's token,
/// then told each event by its own short token.</summary>
public interface IEventStatistics
{
    void Start(string appToken, bool production);

    void TrackEvent(string eventToken);
}
