using System.Collections;
using Wrenlow.House;
using Wrenlow.Platform.Diagnostics;
using Wrenlow.Platform.Routines;
using Wrenlow.Platform.Services;
using Wrenlow.Platform.Ui;
using Wrenlow.State;
using Wrenlow.Ui;

namespace Wrenlow.Share;

/// <summary>
/// The birdhouse's share dialog: keep a picture of the room in the pictures folder, or hand it to the
/// share sheet. Either way the dialog closes and the birdhouse puts its interface aside for a moment,
/// so the picture shows the room alone.
/// </summary>
public sealed class ShareDialog : Screen
{
    public string TwoStepScreenshotName = "wrenlow-birdhouse-saved.png";
    public string TwoStepScreenshotPath = "";

    /// <summary>The album inside the pictures folder that the gallery routine keeps its pictures in.</summary>
    public string AlbumName = "wrenlow";

    /// <summary>The save button's caption, and the share button's (the same word as the share sheet's title).</summary>
    const int SaveWord = 29, ShareWord = 26;

    public required Button SaveButton { get; init; }
    public required Button ShareButton { get; init; }
    public required Button CloseButton { get; init; }
    public required Text SaveCaption { get; init; }
    public required Text ShareCaption { get; init; }

    /// <summary>The player chose to keep or to share the room: its interface steps aside for the picture.</summary>
    public event Action<BirdhouseScreen.Picture>? PictureChosen;

    protected override IEnumerable<Text?> LanguageTexts => [SaveCaption, ShareCaption];

    protected override void Start()
    {
        OnClick(SaveButton, KeepPicture);
        OnClick(ShareButton, SharePicture);
        OnClick(CloseButton, () => CloseDialog());
        base.Start();
    }

    protected override void SetLanguage()
    {
        SaveCaption.Content = Session.State.Word(SaveWord);
        ShareCaption.Content = Session.State.Word(ShareWord);
    }

    void KeepPicture()
    {
        StepAside();
        PictureChosen?.Invoke(BirdhouseScreen.Picture.Saved);
    }

    void SharePicture()
    {
        StepAside();
        PictureChosen?.Invoke(BirdhouseScreen.Picture.Shared);
        OneStepSharing();
    }

    /// <summary>
    /// The dialog closes, and its card and shade leave the screen at once rather than shrinking away:
    /// the picture is taken at the end of this very frame and must show the room alone.
    /// </summary>
    void StepAside()
    {
        CloseDialog();
        DialogPanel?.SetActive(false);
    }

    public void OneStepSharing() => StartRoutine(ShareAtFrameEnd());

    IEnumerator ShareAtFrameEnd()
    {
        yield return WaitForEndOfFrame.Instance;
        Engine.Services.Get<IShareSheet>()?.ShareScreenshot(ShareMessage.FileName(Engine, "birdhouse"), ShareMessage.Text(Session.State), "");
    }

    /// <summary>Keeps a picture with the share sheet's saver under the time of day, and tells where in an alert.</summary>
    public void SaveScreenshot() => StartRoutine(SaveAndTell());

    IEnumerator SaveAndTell()
    {
        yield return WaitForEndOfFrame.Instance;
        TwoStepScreenshotName = Engine.WallClock.Now.ToString("hhmmss", System.Globalization.CultureInfo.InvariantCulture);
        var saved = false;
        Engine.Services.Get<IShareSheet>()?.SaveScreenshot(TwoStepScreenshotName, path =>
        {
            TwoStepScreenshotPath = path ?? "";
            saved = true;
        });
        yield return new WaitUntil(() => saved);
        Engine.Services.Get<IAlert>()?.Show("Alert", "A new screenshot was saved at " + TwoStepScreenshotPath);
    }

    /// <summary>
    /// The gallery routine: the frame into the album folder inside the pictures folder, named after the
    /// moment ("Screenshot_24-12-2026-14-35-09.png"), and the permission it met in the log.
    /// </summary>
    public IEnumerator RecordFrame()
    {
        yield return WaitForEndOfFrame.Instance;
        var pictures = Engine.Services.Get<PictureFolder>()?.Path;
        var permissions = Engine.Services.Get<IPermissions>();
        var granted = pictures != null && (permissions?.IsGranted(Permission.Storage) ?? true);
        Log.Info("gallery: storage permission " + (granted ? "granted" : "denied"));
        if (!granted) yield break;
        var album = Path.Combine(pictures!, AlbumName);
        yield return PhotoWriter.Write(Engine, album, PhotoWriter.Stem(Engine, "Screenshot_", "dd-MM-yyyy-HH-mm-ss"), _ => { });
    }
}
