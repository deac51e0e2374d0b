namespace Wrenlow.Platform.Services;

/// <summary>
/// The system share sheet: the player hands a picture of the screen and a line of text to
/// another app. The sheet reports nothing back: the game never learns whether the player shared.
/// </summary>
public interface IShareSheet
{
    /// <summary>
    /// Captures the screen as it is drawn at the end of this frame into the picture file
    /// <paramref name="fileName"/>, then opens the share sheet with that picture,
    /// <paramref name="message"/> and <paramref name="subject"/> (empty for none).
    /// </summary>
    void ShareScreenshot(string fileName, string message, string subject);
}
