using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Services;

namespace Wrenlow;

/// <summary>The game's road to the statistics service. Without a service (a host that offers none) nothing is sent
/// and the configuration is not even read.</summary>
public static class GameStatistics
{
    static IEventStatistics? Service => Engine.Current.Services.Get<IEventStatistics>();

    /// <summary>Starts the service with our app token, in the production environment.</summary>
    public static void Start() => Service?.Start(ServiceConfig.Current.AppToken, production: true);

    /// <summary>Reports one event: <c>gamestatistics.Send(t =&gt; t.GoldReward)</c>.</summary>
    public static void Send(Func<ServiceConfig.EventTokens, string> token)
    {
        if (Service is { } s) s.TrackEvent(token(ServiceConfig.Current.Events));
    }
}
