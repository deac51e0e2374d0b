using Wrenlow.Platform.Services;

namespace Wrenlow.State;

/// <summary>A run's road to the statistics service. Without a service (a host that offers none) nothing is sent
/// and the configuration is not even read.</summary>
public sealed class GameStatistics(GameSession session)
{
    // Asked for each time: a host may offer its service after the session is made.
    IEventStatistics? Service => session.Engine.Services.Get<IEventStatistics>();

    /// <summary>Starts the service with our app token, in the production environment.</summary>
    public void StartService() => Service?.Start(session.Config.AppToken, production: true);

    /// <summary>Reports one event: <c>statistics.Report(t =&gt; t.GoldReward)</c>.</summary>
    public void Report(Func<ServiceConfig.EventTokens, string> token)
    {
        if (Service is { } service) service.TrackEvent(token(session.Config.Events));
    }
}
