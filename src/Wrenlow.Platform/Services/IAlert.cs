namespace Wrenlow.Platform.Services;

/// <summary>The system's own alert: a title, a message and one button that closes it. It tells the game nothing back.</summary>
public interface IAlert
{
    void Show(string title, string message);
}
