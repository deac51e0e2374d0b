using System.Numerics;
using Wrenlow.Platform.Resources;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Tweens;
using Wrenlow.Platform.Ui;

namespace Wrenlow.Platform.Services;

/// <summary>
/// The desktop's share sheet over the window: the screen dims, and a paper sheet slides up with a
/// small copy of the picture, the text that goes with it and the folder where both were kept. It
/// takes every touch and the keys until its close button (or the back key) is pressed; then it fades away. It draws above every
/// screen of the game and outlives a scene change, as a system sheet would.
/// </summary>
internal sealed class ShareSheetOverlay
{
    public const string OverlayName = "sharesheet";
    public const string CloseButtonName = "shareclosebtn";

    /// <summary>Canvas order of the sheet: above the game's screens and above a video.</summary>
    public const int OverlaySortOrder = BuiltInVideoNetwork.OverlaySortOrder + 10;

    const float SlideTime = 0.35f;
    const float FadeTime = 0.2f;
    const float SheetY = -205;

    readonly Node _root;
    bool _closing;

    ShareSheetOverlay(Node root) => _root = root;

    public bool IsOpen => !_root.IsDestroyed && !_closing;

    /// <summary>Puts the sheet over the window for <paramref name="shared"/>.</summary>
    public static ShareSheetOverlay Show(Engine engine, SharedPicture shared, Sprite? picture, string folder, OverlaySkin skin, ShareSheetTexts texts)
    {
        var root = Canvas.CreateRoot(OverlayName, OverlaySortOrder, takesKeys: true);
        var overlay = new ShareSheetOverlay(root);
        new Builder(engine.Resources, root, skin, texts).Compose(shared, picture, folder, overlay.Close);
        engine.KeepAlive(root);
        return overlay;
    }

    /// <summary>Fades the sheet away; presses after the first are ignored.</summary>
    void Close()
    {
        if (!IsOpen) return;
        _closing = true;
        var fade = _root.AddComponent(new AlphaTween { From = new Vector3(1, 0, 0), To = Vector3.Zero, Duration = FadeTime, Ease = Ease.InQuad });
        fade.Completed += _root.Destroy;
        fade.Restart();
    }

    /// <summary>Takes the sheet away at once, for a new share that replaces it.</summary>
    public void CloseNow()
    {
        _closing = true;
        _root.Destroy();
    }

    /// <summary>The sheet's pieces, in canvas units from their parent's centre.</summary>
    sealed class Builder(ResourceLoader resources, Node root, OverlaySkin skin, ShareSheetTexts texts) : OverlayParts(resources, texts.FontPath, skin.Ink)
    {
        public void Compose(SharedPicture shared, Sprite? picture, string folder, Action close)
        {
            var shade = root.Add(Box("shade", 0, 0, Canvas.Width, Canvas.Height));
            shade.AddComponent(new Image { Color = skin.Shade, RaycastTarget = true });
            var fadeIn = root.AddComponent(new AlphaTween { From = Vector3.Zero, To = new Vector3(1, 0, 0), Duration = SlideTime, Ease = Ease.OutQuad });
            root.Alpha = 0;
            fadeIn.Restart();

            var sheet = root.Add(Picture("sheet", skin.Panel, 0, SheetY, 680, 820));
            sheet.GetComponent<Image>()!.RaycastTarget = true;
            var slide = sheet.AddComponent(new PositionTween
            {
                From = new Vector3(0, SheetY - 900, 0), To = new Vector3(0, SheetY, 0), Duration = SlideTime, Ease = Ease.OutCubic,
            });
            sheet.LocalPosition = slide.From;
            slide.Restart();

            sheet.Add(Picture("shareicon", skin.ShareIcon, -262, 340, 72, 72));
            sheet.Add(Label("sharetitle", texts.Title, -70, 340, 300, 64, 42, skin.Ink, TextAlign.MiddleLeft));

            var frame = sheet.Add(Picture("pictureframe", skin.PictureFrame, -165, 50, 260, 440));
            if (picture != null)
            {
                var shot = frame.Add(Box("sharepicture", 0, 0, 228, 408));
                shot.AddComponent(new Image { Sprite = picture, PreserveAspect = true, RaycastTarget = false });
            }

            if (shared.Subject.Length > 0)
                sheet.Add(Label("sharesubject", shared.Subject, 150, 250, 300, 60, 32, skin.Ink, TextAlign.MiddleLeft));
            sheet.Add(Label("sharemessage", shared.Message, 150, 120, 300, shared.Subject.Length > 0 ? 180 : 260, 30, skin.Ink, TextAlign.UpperLeft));
            sheet.Add(Label("sharewherecaption", texts.SavedIn, 150, -30, 300, 44, 28, skin.Accent, TextAlign.MiddleLeft));
            sheet.Add(Label("sharewhere", folder, 150, -95, 300, 90, 22, skin.Ink, TextAlign.UpperLeft));
            var files = Path.GetFileName(shared.PicturePath) + "\n" + Path.GetFileName(shared.TextPath);
            sheet.Add(Label("sharefiles", files, 150, -180, 300, 64, 22, skin.Ink, TextAlign.UpperLeft));

            var button = sheet.Add(Picture(CloseButtonName, skin.Button, 0, -318, 400, 108));
            button.GetComponent<Image>()!.RaycastTarget = true;
            var closeButton = button.AddComponent(new Button());
            closeButton.Clicked += close;
            root.GetComponent<Canvas>()!.BackButton = closeButton;
            button.Add(Label("shareclosetext", texts.Close, 0, 4, 360, 80, 38, Color.White, TextAlign.MiddleCenter, outlineWidth: 2.5f));
        }
    }
}
