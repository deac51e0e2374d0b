using System.Numerics;
using Wrenlow.Platform.Resources;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Tweens;
using Wrenlow.Platform.Ui;

namespace Wrenlow.Platform.Services;

/// <summary>
/// The computer's alert, drawn in the window as a system one would be: a small card over a dimmed
/// screen with its title, its message and an OK button. It takes every touch and key until OK is
/// pressed, draws above the game's screens and outlives a scene change. A second alert waits for none:
/// it replaces the first. The game lends it its look (<paramref name="skin"/>) and its words.
/// </summary>
public sealed class AlertOverlay(Engine engine, OverlaySkin skin, AlertTexts texts) : IAlert
{
    public const string OverlayName = "systemalert";
    public const string OkButtonName = "alertokbtn";

    const float FadeTime = 0.2f;

    Node? _root;

    /// <summary>Whether the alert is over the window now.</summary>
    public bool IsOpen => _root is { IsDestroyed: false };

    /// <summary>What the open alert says (title, message), if one is open.</summary>
    public (string Title, string Message)? Showing { get; private set; }

    public void Show(string title, string message)
    {
        _root?.Destroy();
        var root = Canvas.CreateRoot(OverlayName, ShareSheetOverlay.OverlaySortOrder + 10, takesKeys: true);
        new Card(engine.Resources, skin, texts).Compose(root, title, message, () => Close(root));
        engine.KeepAlive(root);
        _root = root;
        Showing = (title, message);
    }

    void Close(Node root)
    {
        if (root.IsDestroyed || root != _root) return;
        _root = null;
        Showing = null;
        var fade = root.AddComponent(new AlphaTween { From = new Vector3(1, 0, 0), To = Vector3.Zero, Duration = FadeTime, Ease = Ease.InQuad });
        fade.Completed += root.Destroy;
        fade.Restart();
    }

    sealed class Card(ResourceLoader resources, OverlaySkin skin, AlertTexts texts) : OverlayParts(resources, texts.FontPath, skin.Ink)
    {
        public void Compose(Node root, string title, string message, Action ok)
        {
            var shade = root.Add(Box("alertshade", 0, 0, Canvas.Width, Canvas.Height));
            shade.AddComponent(new Image { Color = skin.Shade, RaycastTarget = true });
            var card = root.Add(Picture("alertcard", skin.Panel, 0, 0, 600, 420));
            card.GetComponent<Image>()!.RaycastTarget = true;
            card.Add(Label("alerttitle", title, 0, 140, 520, 60, 40, skin.Ink, TextAlign.MiddleCenter));
            card.Add(Label("alertmessage", message, 0, 20, 520, 160, 26, skin.Ink, TextAlign.MiddleCenter));
            var button = card.Add(Picture(OkButtonName, skin.Button, 0, -135, 300, 96));
            button.GetComponent<Image>()!.RaycastTarget = true;
            var okButton = button.AddComponent(new Button());
            okButton.Clicked += ok;
            root.GetComponent<Canvas>()!.BackButton = okButton;
            button.Add(Label("alertoktext", texts.Ok, 0, 4, 260, 70, 36, Color.White, TextAlign.MiddleCenter, outlineWidth: 2.5f));
        }
    }
}
