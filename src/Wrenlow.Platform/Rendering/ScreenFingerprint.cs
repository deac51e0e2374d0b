using System.Runtime.CompilerServices;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Ui;
using Wrenlow.Platform.World;

namespace Wrenlow.Platform.Rendering;

/// <summary>
/// A number standing for everything a listed frame shows: each item's place, size, turn and opacity,
/// its picture, colour, texture drift or text, its clip, and the camera's view. Two frames with the same
/// number look alike, so a host that keeps seeing it knows nothing moves on screen and may draw less often.
/// </summary>
public static class ScreenFingerprint
{
    /// <summary>The number of the frame <paramref name="list"/> holds; null while it shows a camera's live
    /// picture, which changes without the game knowing.</summary>
    public static int? Of(DrawList list, Camera? camera)
    {
        var hash = CameraView(camera);
        return Add(ref hash, list.BehindWorld) && Add(ref hash, list.World) && Add(ref hash, list.Ui) ? hash.ToHashCode() : null;
    }

    /// <summary>The number of the scenery alone, the frame without its interface: the camera's view, the
    /// canvases behind the world and the world; null while it shows a camera's live picture.</summary>
    public static int? OfScenery(DrawList list, Camera? camera)
    {
        var hash = CameraView(camera);
        return Add(ref hash, list.BehindWorld) && Add(ref hash, list.World) ? hash.ToHashCode() : null;
    }

    static HashCode CameraView(Camera? camera)
    {
        var hash = new HashCode();
        if (camera == null) return hash;
        hash.Add(camera.Node.WorldMatrix);
        hash.Add(camera.Orthographic);
        hash.Add(camera.OrthographicWidth);
        hash.Add(camera.FieldOfView);
        hash.Add(camera.Background);
        return hash;
    }

    static bool Add(ref HashCode hash, IReadOnlyList<DrawItem> items)
    {
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var node = item.Component.Node;
            hash.Add(RuntimeHelpers.GetHashCode(item.Component));
            hash.Add(node.WorldMatrix);
            hash.Add(node.WorldAlpha);
            hash.Add(node.Size);
            hash.Add(item.ClipMin);
            hash.Add(item.ClipMax);
            if (!AddLook(ref hash, item.Component)) return false;
        }
        return true;
    }

    static bool AddLook(ref HashCode hash, Component component)
    {
        switch (component)
        {
            case SpriteRenderer sprite:
                hash.Add(Identity(sprite.Sprite));
                hash.Add(sprite.Color);
                hash.Add(sprite.FlipX);
                hash.Add(sprite.FlipY);
                hash.Add(sprite.DrawSize);
                hash.Add(sprite.UvTiling);
                hash.Add(sprite.UvOffset);
                break;
            case Image image:
                if (image.ExternalPicture != null) return false;
                hash.Add(Identity(image.Sprite));
                hash.Add(image.Color);
                hash.Add(image.Type);
                hash.Add(image.FillAmount);
                hash.Add(image.UvRect);
                break;
            case Text text:
                hash.Add(text.Content);
                hash.Add(text.Color);
                hash.Add(text.FontSize);
                hash.Add(text.OutlineColor);
                break;
            case IQuadSource quads:
                hash.Add(quads.QuadCount);
                for (var i = 0; i < quads.QuadCount; i++)
                {
                    var quad = quads.GetQuad(i);
                    hash.Add(Identity(quad.Sprite));
                    hash.Add(quad.Transform);
                    hash.Add(quad.Color);
                    hash.Add(quad.FlipX);
                }
                break;
        }
        return true;
    }

    static int Identity(object? picture) => picture == null ? 0 : RuntimeHelpers.GetHashCode(picture);
}
