using Wrenlow.Platform;
using System.Numerics;
using Wrenlow.Platform.Resources;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Tweens;
using Wrenlow.Platform.Ui;

namespace Wrenlow.Video;

/// <summary>
/// The pieces the promo clip is made of: pictures from the game's art, and the tweens and key
/// animations that move them. Every motion puts its node at its first pose at once, so a piece
/// never flashes at a stray pose on the frame it comes on.
/// </summary>
internal sealed class PromoKit(ResourceLoader resources)
{
    public static Vector3 At(float x, float y) => new(x, y, 0);

    public static Vector3 Size(float s) => new(s, s, 1);

    public static Vector3 Size(float x, float y) => new(x, y, 1);

    public static Vector3 Turn(float degrees) => new(0, 0, degrees);

    public static Vector3 Opacity(float a) => new(a, 0, 0);

    /// <summary>An empty node to move a group of pieces together.</summary>
    public static Node Group(string name, float x = 0, float y = 0) => new(name) { LocalPosition = At(x, y) };

    public Node Picture(string name, string path, float x, float y, float width, float height, Color? tint = null)
    {
        var node = new Node(name) { LocalPosition = At(x, y), Size = new Vector2(width, height) };
        node.AddComponent(new Image { Sprite = resources.LoadSprite(path), Color = tint ?? Color.White, RaycastTarget = false });
        return node;
    }

    public Node Label(string name, string content, float x, float y, float width, float height, float size, Color color)
    {
        var node = new Node(name) { LocalPosition = At(x, y), Size = new Vector2(width, height) };
        node.AddComponent(new Text
        {
            Content = content,
            Font = resources.LoadFont("font/COOKIERUN BOLD"),
            FontSize = size,
            Color = color,
            Wrap = false,
            OutlineWidth = 3f,
            OutlineColor = Color.FromHex("#4A3426"),
        });
        return node;
    }

    /// <summary>A tween of <typeparamref name="T"/> on the node, started from its beginning.</summary>
    public static T Tween<T>(Node node, Vector3 from, Vector3 to, float seconds, Ease ease,
        TweenMode mode = TweenMode.Once, float delay = 0) where T : Tween, new()
    {
        var tween = node.AddComponent(new T { From = from, To = to, Duration = seconds, Ease = ease, Mode = mode, Delay = delay });
        tween.Restart();
        return tween;
    }

    /// <summary>A key animation that plays when its node comes on.</summary>
    public static NodeAnimation Animate(Node node, string name, params AnimationTrack[] tracks)
    {
        var animation = node.AddComponent(new NodeAnimation { Clip = new AnimationClip(name, tracks), PlayOnStart = true });
        foreach (var track in tracks) Pose(node, track.Property, track.Evaluate(0));
        return animation;
    }

    public static AnimationTrack Track(AnimatedProperty property, params Keyframe[] keys) => new(property, keys);

    static void Pose(Node node, AnimatedProperty property, Vector3 value)
    {
        switch (property)
        {
            case AnimatedProperty.Scale: node.LocalScale = value; break;
            case AnimatedProperty.Position: node.LocalPosition = value; break;
            case AnimatedProperty.Rotation: node.LocalEuler = value; break;
            case AnimatedProperty.Alpha: node.Alpha = value.X; break;
        }
    }
}
