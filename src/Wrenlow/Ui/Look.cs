using System.Numerics;
using Wrenlow.Platform;
using Wrenlow.Platform.Tweens;

namespace Wrenlow.Ui;

/// <summary>The game's colours and the small animations every screen shares.</summary>
public static class Look
{
    /// <summary>Outline brown of the art, for text on light paper.</summary>
    public static readonly Color Ink = Color.FromHex("#4A3426");
    public static readonly Color Cream = Color.FromHex("#FFF6E3");
    public static readonly Color White = Color.White;
    public static readonly Color Gold = Color.FromHex("#F2B72E");
    public static readonly Color Leaf = Color.FromHex("#5DA34A");
    public static readonly Color Sky = Color.FromHex("#8FD0F2");
    public static readonly Color Rose = Color.FromHex("#F58BA6");
    public static readonly Color Dim = new(0.12f, 0.08f, 0.05f, 0.55f);

    /// <summary>A button sinking in and springing back when pressed (0.2 s; the click acts after 0.1 s).</summary>
    public static readonly AnimationClip Press = new("press",
    [
        new AnimationTrack(AnimatedProperty.Scale,
        [
            new Keyframe(0f, Vector3.One, Ease.OutQuad),
            new Keyframe(0.08f, new Vector3(0.88f, 0.88f, 1), Ease.OutBack),
            new Keyframe(0.2f, Vector3.One),
        ]),
    ]);

    /// <summary>A dialog body popping open from small with a soft overshoot (0.3 s).</summary>
    public static readonly AnimationClip PopOpen = new("popopen",
    [
        new AnimationTrack(AnimatedProperty.Scale,
        [
            new Keyframe(0f, new Vector3(0.3f, 0.3f, 1), Ease.OutBack),
            new Keyframe(0.3f, Vector3.One),
        ]),
        new AnimationTrack(AnimatedProperty.Alpha,
        [
            new Keyframe(0f, Vector3.Zero, Ease.OutQuad),
            new Keyframe(0.15f, Vector3.One),
        ]),
    ]);
}
