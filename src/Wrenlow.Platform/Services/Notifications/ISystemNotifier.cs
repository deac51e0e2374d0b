namespace Wrenlow.Platform.Services.Notifications;

/// <summary>
/// The system's notifications, for news that should reach the player while the window is behind others. One
/// shows at a time: each new one takes the place of the one before, it carries the app's icon and name, and a
/// click on it brings the window to the front (restored if minimised).
/// </summary>
public interface ISystemNotifier
{
    /// <summary>Whether the window is out of the player's sight: not focused, hidden or minimised.</summary>
    bool WindowInBackground { get; }

    /// <summary>Shows <paramref name="title"/> over <paramref name="body"/>, in place of the notification before.</summary>
    void Show(string title, string body);

    /// <summary>Takes the notification that shows away, if one does: the player is back at the window.</summary>
    void Withdraw();
}
