using System.Text;
using Wrenlow.Platform.Diagnostics;
using Wrenlow.Platform.Resources;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Storage;

namespace Wrenlow.Platform.Services;

/// <summary>What was last handed to the share sheet, and where it was kept.</summary>
public sealed record SharedPicture(string PicturePath, string TextPath, string Message, string Subject);

/// <summary>
/// The share sheet of a computer, which has no apps to hand a picture to: the picture and its text
/// are kept in a folder the game names (its data folder's "share"), where the player can pick them
/// up, and a sheet over the window, drawn with the game's look, shows the picture, the text and where
/// they were kept until it is closed.
/// <para>
/// The sheet's two smaller buttons hand the folder to the system's file manager (<see cref="IFileManager"/>)
/// and the message to its clipboard (<see cref="IClipboard"/>), whichever of them the engine has.
/// </para>
/// <para>
/// For a share named "garden.png" the folder holds "garden.png" (the screen as it was drawn) and
/// "garden.txt" (UTF-8): the message on its own line, or, with a subject, "Subject: …", a blank
/// line, then the message. Sharing again under the same name keeps the earlier files: the new ones
/// are "garden-2.png" and "garden-2.txt", then "-3", and so on.
/// </para>
/// </summary>
public sealed class DesktopShareSheet : IShareSheet
{
    readonly Engine _engine;
    readonly IScreenCapture _capture;
    readonly OverlaySkin _skin;
    ShareSheetOverlay? _sheet;

    /// <summary>A sheet that keeps its files in <paramref name="folder"/> and speaks <paramref name="texts"/> until told other words.</summary>
    public DesktopShareSheet(Engine engine, string folder, IScreenCapture capture, OverlaySkin skin, ShareSheetTexts texts)
    {
        _engine = engine;
        _capture = capture;
        _skin = skin;
        Folder = folder;
        Texts = texts;
    }

    public ShareSheetTexts Texts { get; set; }

    /// <summary>Where the shared pictures and texts are kept.</summary>
    public string Folder { get; }

    /// <summary>The last share that reached the sheet, if any.</summary>
    public SharedPicture? LastShared { get; private set; }

    /// <summary>Whether the sheet is over the window now.</summary>
    public bool IsOpen => _sheet is { IsOpen: true };

    public void ShareScreenshot(string fileName, string message, string subject) =>
        Capture(fileName, picture =>
        {
            if (picture != null) Open(picture, message, subject);
        });

    /// <summary>The picture stays in the share folder, and the sheet does not open.</summary>
    public void SaveScreenshot(string fileName, Action<string?> saved) => Capture(fileName, saved);

    /// <summary>The drawn frame into the share folder under the picture's own name, or the first free one after it; the path, or null when it was not written.</summary>
    void Capture(string fileName, Action<string?> done)
    {
        string picture;
        try
        {
            OwnerOnlyFiles.CreateFolder(Folder);
            picture = FreePictureName(fileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            WriteTrouble.Shares.Failed($"cannot share: the share folder {Folder} cannot be made ({e.Message})");
            done(null);
            return;
        }
        _capture.CaptureFrame(picture, written =>
        {
            if (!written) WriteTrouble.Shares.Failed($"cannot share: the screen picture {picture} was not written");
            done(written ? picture : null);
        });
    }

    /// <summary>The picture's own name inside the share folder, always a PNG, numbered on when an earlier share has it.</summary>
    string FreePictureName(string fileName)
    {
        var name = Path.GetFileName(fileName);
        if (name.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) name = name[..^4];
        return UniqueFileName.In(Folder, name.Length == 0 ? "screenshot" : name, ".png");
    }

    void Open(string picture, string message, string subject)
    {
        var text = Path.ChangeExtension(picture, ".txt");
        try
        {
            OwnerOnlyFiles.WriteAllBytes(text, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false).GetBytes(TextOf(message, subject)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            WriteTrouble.Shares.Failed($"cannot share: the text {text} cannot be written ({e.Message})");
            return;
        }
        LastShared = new SharedPicture(picture, text, message, subject);
        _sheet?.CloseNow();
        _sheet = ShareSheetOverlay.Show(_engine, LastShared, LoadPicture(picture), Folder, _skin, Texts, OpenFolder, () => CopyText(message));
    }

    /// <summary>The share folder in the system's file manager; without one, the log says where the files are.</summary>
    void OpenFolder()
    {
        if (_engine.Services.Get<IFileManager>() is { } files) files.Show(Folder);
        else Log.Info($"no file manager to open the share folder; the shared files are in {Folder}");
    }

    /// <summary>The share message onto the clipboard, to be pasted where the player shares it.</summary>
    void CopyText(string message) => _engine.Services.Get<IClipboard>()?.SetText(message);

    static string TextOf(string message, string subject) =>
        subject.Length == 0 ? message + "\n" : $"Subject: {subject}\n\n{message}\n";

    /// <summary>The written picture as a sprite of its own (not an asset: it lives in the share folder), named "FOLDER/NAME".</summary>
    Sprite? LoadPicture(string path) =>
        PngHeader.Read(path) is { } size
            ? new Sprite(Path.GetFileName(Folder) + "/" + Path.GetFileNameWithoutExtension(path), path, size.Width, size.Height)
            : null;
}
