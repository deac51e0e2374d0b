using System.Collections;
using Wrenlow.Dialogs;
using Wrenlow.Platform.Routines;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Services;
using Wrenlow.State;

namespace Wrenlow.Share;

/// <summary>
/// Saves the screen as a photo into the player's pictures folder, named after the game and the
/// moment ("Wrenlow_20261224143509.png"). Writing there is what the storage permission means on a
/// computer: when the folder cannot be made or written, no photo is written and the birdhouse says
/// which folder would not take it. One photo at a time; a press meanwhile is ignored.
/// </summary>
public sealed class ScreenCaptureManager : Component
{
    public const string ProductName = "Wrenlow";

    /// <summary>The system's permission dialog takes a moment to close after the answer.</summary>
    const float PermissionAnswerTime = 0.2f;

    /// <summary>Says a photo could not be saved; the folder follows on its own line.</summary>
    const int NotSavedMessage = 22;

    /// <summary>True while a photo is under way.</summary>
    public bool OnCapture;

    /// <summary>How the last photo went, for the birdhouse to tell the player.</summary>
    public PhotoResult? LastPhoto;

    public void TakePhoto()
    {
        if (OnCapture) return;
        StartRoutine(SaveScreenshotAtFrameEnd());
    }

    /// <summary>Takes the photo at the end of this frame, once the interface the birdhouse hid is gone from it.</summary>
    public IEnumerator SaveScreenshotAtFrameEnd()
    {
        OnCapture = true;
        yield return WaitForEndOfFrame.Instance;
        var folder = Engine.Services.Get<PictureFolder>()?.Path;
        if (folder == null)
        {
            Finish(PhotoWriter.Failed("(none)", "the game has no pictures folder"));
            yield break;
        }
        var permissions = Engine.Services.Get<IPermissions>();
        if (permissions != null && !permissions.IsGranted(Permission.Storage))
        {
            permissions.Request(Permission.Storage);
            yield return new WaitForSeconds(PermissionAnswerTime);
            if (!permissions.IsGranted(Permission.Storage))
            {
                Finish(PhotoWriter.Failed(folder, permissions.WhyNot(Permission.Storage)));
                yield break;
            }
        }
        yield return PhotoWriter.Write(Engine, folder, PhotoWriter.Stem(Engine, ProductName + "_", "yyyyMMddHHmmss"), Finish);
    }

    void Finish(PhotoResult result)
    {
        LastPhoto = result;
        OnCapture = false;
    }

    /// <summary>Once the photo under way is done, the message dialog says where it went, or which folder would not take it.</summary>
    public void AnnounceLastPhoto() => StartRoutine(Announce());

    IEnumerator Announce()
    {
        yield return new WaitUntil(() => !OnCapture);
        if (LastPhoto == null || GameSession.Of(Engine).Messages is not { } dialog) yield break;
        var game = GameSession.Of(Engine).State;
        if (LastPhoto.Saved)
        {
            dialog.Tell(MessageDialog.MessageKind.PhotoSaved);
            dialog.AddDetailLine(LastPhoto.Folder);
            yield break;
        }
        dialog.ShowError((NotSavedMessage < game.Messages.Count ? game.Messages[NotSavedMessage] : "") + "\n" + LastPhoto.Folder);
    }
}
