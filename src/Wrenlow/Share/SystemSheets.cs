using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Services;
using Wrenlow.Platform;
using Wrenlow.Ui;

namespace Wrenlow.Share;

/// <summary>
/// The share sheet and the alert a computer lacks, which the window draws over the game: in the game's
/// paper and ink, with the English words until the garden gives them the player's language.
/// </summary>
public static class SystemSheets
{
    public static readonly OverlaySkin Skin = new(
        Panel: "ui/panel/popup",
        Button: "ui/button/wide_green",
        SideButton: "ui/button/wide_blue",
        PictureFrame: "ui/panel/frame",
        ShareIcon: "ui/icon/share",
        Ink: Color.FromHex("#4A3426"),
        Accent: Color.FromHex("#5DA34A"),
        Shade: new Color(0.12f, 0.08f, 0.05f, 0.6f));

    /// <summary>The share sheet's words before the garden has set the player's (words 26, 27, 28 and 52 to 54 in English).</summary>
    public static readonly ShareSheetTexts EnglishShareTexts = new("Share", "Saved in", "Close", "Open folder", "Copy text", "Copied", GameFonts.Default);

    /// <summary>The share sheet's words in the player's language (<paramref name="word"/> gives the language's word of each number), in its font.</summary>
    public static ShareSheetTexts ShareTexts(Func<int, string> word, string? fontPath) =>
        new(word(26), word(27), word(28), word(52), word(53), word(54), fontPath ?? GameFonts.Default);

    public static readonly AlertTexts AlertTexts = new("OK", GameFonts.Default);

    /// <summary>The sheet that keeps what is shared in the data folder's "share".</summary>
    public static DesktopShareSheet ShareSheet(Engine engine, string dataFolder, IScreenCapture capture) =>
        new(engine, Path.Combine(dataFolder, GameEntry.ShareFolderName), capture, Skin, EnglishShareTexts);

    public static AlertOverlay Alert(Engine engine) => new(engine, Skin, AlertTexts);
}
