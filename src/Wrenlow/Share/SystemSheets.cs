using Wrenlow.Platform;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Services;

namespace Wrenlow;

/// <summary>
/// The share sheet and the alert a computer lacks, which the window draws over the game: in the game's
/// paper and ink, with the English words until the garden gives them the player's language.
/// </summary>
public static class SystemSheets
{
    public static readonly OverlaySkin Skin = new(
        Panel: "ui/panel/popup",
        Button: "ui/button/wide_green",
        PictureFrame: "ui/panel/frame",
        ShareIcon: "ui/icon/share",
        Ink: Color.FromHex("#4A3426"),
        Accent: Color.FromHex("#5DA34A"),
        Shade: new Color(0.12f, 0.08f, 0.05f, 0.6f));

    /// <summary>The share sheet's words before the garden has set the player's (the same as words 26, 27 and 28 in English).</summary>
    public static readonly ShareSheetTexts EnglishShareTexts = new("Share", "Saved in", "Close", GameFonts.Default);

    public static readonly AlertTexts AlertTexts = new("OK", GameFonts.Default);

    /// <summary>The sheet that keeps what is shared in the data folder's "share".</summary>
    public static DesktopShareSheet ShareSheet(Engine engine, string dataFolder, IScreenCapture capture) =>
        new(engine, Path.Combine(dataFolder, GameEntry.ShareFolderName), capture, Skin, EnglishShareTexts);

    public static AlertOverlay Alert(Engine engine) => new(engine, Skin, AlertTexts);
}
