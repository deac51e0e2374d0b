using System.Numerics;
using Wrenlow.Platform.Resources;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Tweens;
using Wrenlow.Platform.Ui;
using Wrenlow.Platform.World;
using Wrenlow.Platform;
using Wrenlow.State;

namespace Wrenlow.Ui;

/// <summary>
/// Builds the pieces the game's scenes are made of (pictures, labels, buttons, switches, dialogs, particle
/// bursts) from the resources and the language of one game run, so a layout reads like a tree:
/// positions are in canvas units from the parent's centre (y up); sizes in canvas units.
/// Pictures come from the interface skin (assets/ui/README.md lists it).
/// </summary>
public sealed class LayoutKit(GameSession session)
{
    Engine Engine => session.Engine;

    /// <summary>An empty rectangle to group or place things.</summary>
    public Node Rect(string name, float x, float y, float width, float height) =>
        new(name) { LocalPosition = new Vector3(x, y, 0), Size = new Vector2(width, height) };

    /// <summary>A picture; without a size it takes the picture's size at half scale (the skin is drawn at 2×).</summary>
    public Node Picture(string name, string sprite, float x, float y, float width = 0, float height = 0, Color? color = null)
    {
        var image = new Image { Sprite = Engine.Resources.LoadSprite(sprite), Color = color ?? Color.White, RaycastTarget = false };
        var size = width > 0 ? new Vector2(width, height) : (image.Sprite?.PixelSize ?? new Vector2(64, 64)) * image.BorderScale;
        var node = new Node(name) { LocalPosition = new Vector3(x, y, 0), Size = size };
        node.AddComponent(image);
        return node;
    }

    /// <summary>A plain coloured rectangle (overlays, bars).</summary>
    public Node Fill(string name, Color color, float x, float y, float width, float height, bool blocksTouches = false)
    {
        var node = Rect(name, x, y, width, height);
        node.AddComponent(new Image { Color = color, RaycastTarget = blocksTouches });
        return node;
    }

    /// <summary>A line of text in the current language's font, or in <paramref name="font"/> when a text must keep its own.</summary>
    public Node Label(string name, string content, float x, float y, float width, float height, float size = 32,
        Color? color = null, TextAlign align = TextAlign.MiddleCenter, float outline = 0, FontAsset? font = null)
    {
        var node = Rect(name, x, y, width, height);
        node.AddComponent(new Text
        {
            Content = content,
            FontSize = size,
            Color = color ?? Look.Ink,
            Alignment = align,
            Font = font ?? LanguageFont(),
            Fit = TextFit.ShrinkThenWrap,
            MinFontSize = Math.Min(size, 16),
            OutlineWidth = outline,
            OutlineColor = Look.Ink,
        });
        return node;
    }

    /// <summary>A button with its skin picture and the press bounce; with a caption (even "") a label named NAME + "text" sits on it.</summary>
    public Node Button(string name, string sprite, float x, float y, float width = 0, float height = 0,
        string? caption = null, float captionSize = 34, string tag = "Untagged")
    {
        var node = Picture(name, sprite, x, y, width, height);
        node.Tag = tag;
        node.GetComponent<Image>()!.RaycastTarget = true;
        node.AddComponent(new Button());
        node.AddComponent(new NodeAnimation { Clip = Look.Press });
        if (caption != null)
            node.Add(Label(name + "text", caption, 0, 4, node.Size.X - 24, node.Size.Y - 16, captionSize, Color.White, outline: 2.5f));
        return node;
    }

    /// <summary>An on/off switch: its "Background/Checkmark/checkpic" picture shows while it is on.</summary>
    public Node Switch(string name, float x, float y)
    {
        var node = Picture(name, "ui/button/toggle_off", x, y);
        node.GetComponent<Image>()!.RaycastTarget = true;
        var checkpic = Picture("checkpic", "ui/button/toggle_on", 0, 0, node.Size.X, node.Size.Y);
        node.Add(new Node("Background") { Size = node.Size }).Add(new Node("Checkmark") { Size = node.Size }).Add(checkpic);
        node.AddComponent(new Toggle { Checkmark = checkpic });
        return node;
    }

    /// <summary>
    /// A modal dialog: a dim overlay over the whole canvas that swallows touches, and the body "bg"
    /// (the paper panel) that pops open and shrinks away when closed. Add the content to the body.
    /// </summary>
    public (Node Panel, Node Body) Dialog(string name, float width, float height, float y = 0)
    {
        var panel = new Node(name) { Size = Canvas.SizeVector };
        panel.AddComponent(new Image { Color = Look.Dim });
        var body = Picture("bg", "ui/panel/popup", 0, y, width, height);
        body.GetComponent<Image>()!.RaycastTarget = true;
        body.AddComponent(new NodeAnimation { Clip = Look.PopOpen });
        body.AddComponent(new ScaleTween { Ease = Ease.InBack, Enabled = false });
        panel.Add(body);
        panel.SetActive(false);
        return (panel, body);
    }

    /// <summary>The font of the current language, for texts that are not in a screen's text slots.</summary>
    public FontAsset? LanguageFont() => LanguageFont(session.State.CurrentLanguage);

    /// <summary>The font of one language, for a text that is always written in that language.</summary>
    public FontAsset? LanguageFont(GameState.Language language) =>
        Screen.FontPath(language) is { } path ? Engine.Resources.LoadFont(path) : null;

    /// <summary>A picture of the game by its resource path, for sprites, particles and world pictures.</summary>
    public Sprite? Sprite(string path) => Engine.Resources.LoadSprite(path);

    /// <summary>A particle burst of the game's kind: a picture that flies out, shrinks and fades.</summary>
    public ParticleBurst Burst(string sprite, int count, float lifetime, (float Min, float Max) speed, (float Start, float End) scale,
        Color tint, float direction = 90, float spread = 360, float gravity = 0, float spin = 0) => new()
    {
        Sprite = Sprite(sprite),
        Count = count,
        Lifetime = lifetime,
        MinSpeed = speed.Min,
        MaxSpeed = speed.Max,
        StartScale = scale.Start,
        EndScale = scale.End,
        StartColor = tint,
        EndColor = tint.WithAlpha(0f),
        Direction = direction,
        Spread = spread,
        Gravity = gravity,
        Spin = spin,
    };
}
