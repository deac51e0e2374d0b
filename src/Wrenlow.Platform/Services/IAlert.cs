namespace Wrenlow.Platform.Services;

/// <summary>The system's own alert: a title, a message and one button that closes it. It tells the game nothing back.</summary>
public interface IAlert
{
    void Show(string title, string message);
}

/// <summary>The word of an alert's one button, and the font an alert is written in.</summary>
public sealed record AlertTexts(string Ok, string FontPath);
