using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Ui;
using Wrenlow.Platform.World;

namespace Wrenlow.Platform.Rendering;

/// <summary>
/// A number standing for everything a listed frame shows: each item's place, size, turn and opacity,
/// its picture, colour, texture drift or text, its clip, and the camera's view. Two frames with the same
/// number look alike, so a host that keeps seeing it knows nothing moves on screen and may draw less often.
/// A second number leaves out what the scene's ambient motions (<see cref="IAmbientMotion"/>) move, so it
/// changes only with an event: a host may draw clouds drifting more slowly than a bird hopping.
/// </summary>
public static class ScreenFingerprint
{
    /// <summary>The number of the frame <paramref name="list"/> holds; null while it shows a camera's live
    /// picture, which changes without the game knowing.</summary>
    public static int? Of(DrawList list, Camera? camera) => WithEvents(list, camera, events: false).Picture;

    /// <summary>
    /// The number of the frame <paramref name="list"/> holds, and the number of its events: the same frame
    /// with every ambient motion standing where it is (each motion's settings still count, not how far it
    /// has got). Both null while it shows a camera's live picture.
    /// </summary>
    public static (int? Picture, int? Events) WithEvents(DrawList list, Camera? camera) => WithEvents(list, camera, events: true);

    static (int? Picture, int? Events) WithEvents(DrawList list, Camera? camera, bool events)
    {
        var hash = CameraView(camera);
        var still = hash;
        if (!Add(ref hash, ref still, events, list.BehindWorld) || !Add(ref hash, ref still, events, list.World) || !Add(ref hash, ref still, events, list.Ui))
            return (null, null);
        return (hash.ToHashCode(), events ? still.ToHashCode() : null);
    }

    /// <summary>The number of the scenery alone, the frame without its interface: the camera's view, the
    /// canvases behind the world and the world; null while it shows a camera's live picture.</summary>
    public static int? OfScenery(DrawList list, Camera? camera)
    {
        var hash = CameraView(camera);
        var unused = hash;
        return Add(ref hash, ref unused, false, list.BehindWorld) && Add(ref hash, ref unused, false, list.World) ? hash.ToHashCode() : null;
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

    /// <summary>Adds the items to <paramref name="hash"/>, and with <paramref name="withEvents"/> to <paramref name="events"/> without their ambient motion.</summary>
    static bool Add(ref HashCode hash, ref HashCode events, bool withEvents, IReadOnlyList<DrawItem> items)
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
            if (!AddLook(ref hash, item.Component, AmbientParts.None)) return false;
            if (!withEvents) continue;
            events.Add(RuntimeHelpers.GetHashCode(item.Component));
            events.Add(item.ClipMin);
            events.Add(item.ClipMax);
            AddLook(ref events, item.Component, AddPlacement(ref events, node));
        }
        return true;
    }

    /// <summary>
    /// Adds what places a node, from it up to its root, leaving out each node's parts that an ambient
    /// motion moves (and adding that motion's settings instead); returns the node's own such parts.
    /// </summary>
    static AmbientParts AddPlacement(ref HashCode hash, Node node)
    {
        var own = AmbientParts.None;
        for (var at = node; at != null; at = at.Parent)
        {
            var moved = AmbientParts.None;
            var components = at.ComponentList;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not IAmbientMotion motion) continue;
                var parts = motion.AmbientParts;
                if (parts == AmbientParts.None) continue;
                moved |= parts;
                motion.AddSettings(ref hash);
            }
            if (at == node) own = moved;
            if ((moved & AmbientParts.Position) == 0) hash.Add(at.LocalPosition);
            if ((moved & AmbientParts.Rotation) == 0) hash.Add(at.LocalRotation);
            if ((moved & AmbientParts.Scale) == 0) hash.Add(at.LocalScale);
            if ((moved & AmbientParts.Alpha) == 0) hash.Add(at.Alpha);
            hash.Add(at.Size);
            hash.Add(at.Pivot);
            hash.Add(at.Anchor);
        }
        return own;
    }

    /// <summary>Adds how a component looks, leaving out what its node's ambient motions (<paramref name="moving"/>) change.</summary>
    static bool AddLook(ref HashCode hash, Component component, AmbientParts moving)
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
                if ((moving & AmbientParts.TextureOffset) == 0) hash.Add(sprite.UvOffset);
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
                hash.AddBytes(MemoryMarshal.AsBytes(text.Chars));
                hash.Add(text.Color);
                hash.Add(text.FontSize);
                hash.Add(text.OutlineColor);
                break;
            case IQuadSource when (moving & AmbientParts.Pictures) != 0:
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
