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

    /// <summary>
    /// The sheet's screenshot saver: captures the screen as it is drawn at the end of this frame into the
    /// picture file <paramref name="fileName"/> and calls <paramref name="saved"/> with where it went
    /// (null when it could not be written).
    /// </summary>
    void SaveScreenshot(string fileName, Action<string?> saved);

    /// <summary>The words a sheet drawn by the game itself shows, in the player's language (a system sheet speaks its own).</summary>
    ShareSheetTexts Texts { get; set; }
}

/// <summary>
/// The sheet's title, the caption above where the files went, its buttons (close, open the folder, copy the
/// text) with what the copy button says once it has copied, and the font they are written in.
/// </summary>
public sealed record ShareSheetTexts(string Title, string SavedIn, string Close, string OpenFolder, string CopyText, string Copied, string FontPath);
