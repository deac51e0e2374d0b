using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Services.Notifications;
using Wrenlow.State;

namespace Wrenlow.Notifications;

/// <summary>Gives the notification policy its look at every frame, in every scene, on an object that outlives them.</summary>
public sealed class NotificationRunner : Component
{
    public const string ObjectName = "notifications";

    NotificationPolicy? _policy;

    /// <summary>Puts the runner on a long-lived object of <paramref name="engine"/>, telling <paramref name="notifier"/>.</summary>
    public static void Install(Engine engine, ISystemNotifier notifier)
    {
        var node = new Node(ObjectName);
        node.AddComponent<NotificationRunner>()._policy = new NotificationPolicy(notifier);
        engine.KeepAlive(node);
    }

    protected override void Update() => _policy?.Step(GameSession.Of(Engine).State, Engine.WallClock.Now, Engine.Clock.Time);
}
