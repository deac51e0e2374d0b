using System.Numerics;
using Wrenlow.Platform.Resources;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Tweens;
using Wrenlow.Platform.Ui;

namespace Wrenlow.Platform.Services;

/// <summary>
/// The desktop's share sheet over the window: the screen dims, and a paper sheet slides up with a
/// small copy of the picture, the text that goes with it and the folder where both were kept, with a
/// button that opens that folder and one that copies the text. It takes every touch and the keys until
/// its close button (or the back key) is pressed; then it fades away. It draws above every screen of
/// the game and outlives a scene change, as a system sheet would.
/// </summary>
internal sealed class ShareSheetOverlay
{
    public const string OverlayName = "sharesheet";
    public const string CloseButtonName = "shareclosebtn";
    public const string OpenFolderButtonName = "shareopenbtn";
    public const string CopyTextButtonName = "sharecopybtn";

    /// <summary>Canvas order of the sheet: above the game's screens and above a video.</summary>
    public const int OverlaySortOrder = BuiltInVideoNetwork.OverlaySortOrder + 10;

    const float SlideTime = 0.35f;
    const float FadeTime = 0.2f;
    const float SheetY = -165;

    /// <summary>How long the copy button says the text was copied.</summary>
    const float CopiedTime = 1.5f;

    readonly Node _root;
    bool _closing;

    ShareSheetOverlay(Node root) => _root = root;

    public bool IsOpen => !_root.IsDestroyed && !_closing;

    /// <summary>Puts the sheet over the window for <paramref name="shared"/>; its two buttons call <paramref name="openFolder"/> and <paramref name="copyText"/>.</summary>
    public static ShareSheetOverlay Show(Engine engine, SharedPicture shared, Sprite? picture, string folder, OverlaySkin skin, ShareSheetTexts texts,
        Action openFolder, Action copyText)
    {
        var root = Canvas.CreateRoot(OverlayName, OverlaySortOrder, takesKeys: true);
        var overlay = new ShareSheetOverlay(root);
        new Builder(engine.Resources, root, skin, texts).Compose(shared, picture, folder, overlay.Close, openFolder, copyText);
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
        public void Compose(SharedPicture shared, Sprite? picture, string folder, Action close, Action openFolder, Action copyText)
        {
            var shade = root.Add(Box("shade", 0, 0, Canvas.Width, Canvas.Height));
            shade.AddComponent(new Image { Color = skin.Shade, RaycastTarget = true });
            var fadeIn = root.AddComponent(new AlphaTween { From = Vector3.Zero, To = new Vector3(1, 0, 0), Duration = SlideTime, Ease = Ease.OutQuad });
            root.Alpha = 0;
            fadeIn.Restart();

            var sheet = root.Add(Picture("sheet", skin.Panel, 0, SheetY, 680, 900));
            sheet.GetComponent<Image>()!.RaycastTarget = true;
            var slide = sheet.AddComponent(new PositionTween
            {
                From = new Vector3(0, SheetY - 1000, 0), To = new Vector3(0, SheetY, 0), Duration = SlideTime, Ease = Ease.OutCubic,
            });
            sheet.LocalPosition = slide.From;
            slide.Restart();

            sheet.Add(Picture("shareicon", skin.ShareIcon, -262, 380, 72, 72));
            sheet.Add(Label("sharetitle", texts.Title, -70, 380, 300, 64, 42, skin.Ink, TextAlign.MiddleLeft));

            var frame = sheet.Add(Picture("pictureframe", skin.PictureFrame, -165, 90, 260, 440));
            if (picture != null)
            {
                var shot = frame.Add(Box("sharepicture", 0, 0, 228, 408));
                shot.AddComponent(new Image { Sprite = picture, PreserveAspect = true, RaycastTarget = false });
            }

            if (shared.Subject.Length > 0)
                sheet.Add(Label("sharesubject", shared.Subject, 150, 290, 300, 60, 32, skin.Ink, TextAlign.MiddleLeft));
            sheet.Add(Label("sharemessage", shared.Message, 150, 160, 300, shared.Subject.Length > 0 ? 180 : 260, 30, skin.Ink, TextAlign.UpperLeft));
            sheet.Add(Label("sharewherecaption", texts.SavedIn, 150, 10, 300, 44, 28, skin.Accent, TextAlign.MiddleLeft));
            sheet.Add(Label("sharewhere", folder, 150, -55, 300, 90, 22, skin.Ink, TextAlign.UpperLeft));
            var files = Path.GetFileName(shared.PicturePath) + "\n" + Path.GetFileName(shared.TextPath);
            sheet.Add(Label("sharefiles", files, 150, -140, 300, 64, 22, skin.Ink, TextAlign.UpperLeft));

            SideButton(sheet, OpenFolderButtonName, "shareopentext", texts.OpenFolder, -155).Clicked += openFolder;
            var copy = SideButton(sheet, CopyTextButtonName, "sharecopytext", texts.CopyText, 155);
            var copyCaption = copy.Node.FindChild("sharecopytext")!.AddComponent(new CaptionFlash());
            copy.Clicked += () =>
            {
                copyText();
                copyCaption.Show(texts.Copied, CopiedTime);
            };

            var button = sheet.Add(Picture(CloseButtonName, skin.Button, 0, -365, 400, 108));
            button.GetComponent<Image>()!.RaycastTarget = true;
            var closeButton = button.AddComponent(new Button());
            closeButton.Clicked += close;
            root.GetComponent<Canvas>()!.BackButton = closeButton;
            button.Add(Label("shareclosetext", texts.Close, 0, 4, 360, 80, 38, Color.White, TextAlign.MiddleCenter, outlineWidth: 2.5f));
        }

        /// <summary>One of the two smaller buttons in a row above the close button.</summary>
        Button SideButton(Node sheet, string name, string captionName, string caption, float x)
        {
            var node = sheet.Add(Picture(name, skin.SideButton, x, -245, 300, 84));
            node.GetComponent<Image>()!.RaycastTarget = true;
            node.Add(Label(captionName, caption, 0, 3, 264, 64, 30, Color.White, TextAlign.MiddleCenter, outlineWidth: 2.5f));
            return node.AddComponent(new Button());
        }
    }

    /// <summary>A caption that says something else for a moment ("Copied"), then its own words again.</summary>
    sealed class CaptionFlash : Component
    {
        Text? _text;
        string _own = "";
        float _left;

        public void Show(string words, float seconds)
        {
            _text ??= Node.GetComponent<Text>();
            if (_text == null) return;
            if (_left <= 0) _own = _text.Content;
            _text.Content = words;
            _left = seconds;
        }

        protected override void Update()
        {
            if (_left <= 0) return;
            _left -= Engine.Clock.DeltaTime;
            if (_left <= 0 && _text != null) _text.Content = _own;
        }
    }
}
