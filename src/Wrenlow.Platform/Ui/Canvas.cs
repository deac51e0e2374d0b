using System.Numerics;
using Wrenlow.Platform.Scene;

namespace Wrenlow.Platform.Ui;

/// <summary>
/// Marks the root of an interface tree drawn over the world on the 720 × 1280 canvas.
/// Canvas space: origin bottom left, y up, one unit a reference pixel. Canvases draw by
/// <see cref="SortOrder"/>, then in tree order (the scene's before the long-lived ones).
/// </summary>
public sealed class Canvas : Component
{
    public const float Width = 720f;
    public const float Height = 1280f;

    public static Vector2 SizeVector => new(Width, Height);

    public int SortOrder { get; set; }

    /// <summary>Drawn before the world instead of over it: the camera picture behind the AR view.</summary>
    public bool BehindWorld { get; set; }

    /// <summary>A canvas over everything that takes the keys as well as the touches while it shows
    /// (a video playing, a share sheet): the game below does not hear the back key.</summary>
    public bool TakesKeys { get; set; }

    /// <summary>On a canvas that takes the keys, the button the back key presses while it can be pressed
    /// (shown and interactable): the sheet's close button, the video's once it has come.</summary>
    public Button? BackButton { get; set; }

    /// <summary>A root node that covers the whole canvas, with a <see cref="Canvas"/> on it.</summary>
    public static Node CreateRoot(string name, int sortOrder = 0, bool takesKeys = false)
    {
        var node = new Node(name) { Size = SizeVector, LocalPosition = new Vector3(Width / 2, Height / 2, 0) };
        node.AddComponent(new Canvas { SortOrder = sortOrder, TakesKeys = takesKeys });
        return node;
    }
}

/// <summary>Clips the drawing and touches of everything below its node to the node's rectangle.</summary>
public sealed class RectMask : Component
{
}
