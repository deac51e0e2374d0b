using System.Numerics;
using System.Runtime.InteropServices;
using Wrenlow.Desktop.Hosting;
using Wrenlow.Desktop.Rendering.Recording;
using Wrenlow.Platform.Rendering;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.World;

namespace Wrenlow.Desktop.Rendering;

/// <summary>
/// The world seen through a perspective camera (the AR view): every sprite is a picture facing the
/// eye, centred on its node and sized by the node's world scale; particles and skeletons lie on
/// their node's such plane. Pictures go from the farthest to the nearest, so their see-through
/// edges show what is behind; among pictures at one depth the draw list's order holds. The list
/// of depths is kept between frames, so a steady frame allocates nothing.
/// </summary>
public sealed class BillboardWorld(TextureCache textures)
{
    static readonly Comparison<Placed> FarthestFirst =
        static (a, b) => a.Eye.Z != b.Eye.Z ? a.Eye.Z.CompareTo(b.Eye.Z) : a.Order.CompareTo(b.Order);

    readonly List<Placed> _placed = new();

    /// <summary>Where an item's node is in eye space, and its place in the draw list.</summary>
    readonly record struct Placed(Vector3 Eye, int Order);

    public void Draw(IReadOnlyList<DrawItem> world, Camera camera, Letterbox letterbox)
    {
        var eye = camera.Node.WorldPosition;
        var toEye = Quaternion.Inverse(camera.Node.WorldRotation);
        _placed.Clear();
        for (var i = 0; i < world.Count; i++)
        {
            var inEye = Vector3.Transform(world[i].Component.Node.WorldPosition - eye, toEye);
            if (-inEye.Z >= camera.NearClip) _placed.Add(new Placed(inEye, i));
        }
        CollectionsMarshal.AsSpan(_placed).Sort(FarthestFirst);

        PerspectiveView.Begin(camera, letterbox);
        foreach (var placed in _placed) DrawItem(world[placed.Order].Component, placed.Eye);
        PerspectiveView.End(letterbox);
    }

    void DrawItem(Component component, Vector3 centre)
    {
        RaylibDraw.Drawing(component);
        var node = component.Node;
        var m = node.WorldMatrix;
        var scale = Matrix3x2.CreateScale(new Vector3(m.M11, m.M12, m.M13).Length(), new Vector3(m.M21, m.M22, m.M23).Length());
        var alpha = node.WorldAlpha;
        if (component is SpriteRenderer renderer)
            DrawSprite(renderer, scale, centre, QuadDrawer.ToRaylib(renderer.Color, alpha));
        else if (component is IQuadSource quads)
            DrawQuads(quads, scale, centre, alpha);
    }

    void DrawSprite(SpriteRenderer renderer, Matrix3x2 scale, Vector3 centre, Raylib_cs.Color tint)
    {
        if (tint.A == 0 || textures.GetFor(renderer, out var uvMin, out var uvMax) is not { } texture) return;
        var size = renderer.WorldSize;
        var pivot = renderer.Sprite!.Pivot;
        var mirror = Matrix3x2.CreateScale(renderer.FlipX ? -1 : 1, renderer.FlipY ? -1 : 1);
        QuadDrawer.DrawFacingEye(texture.Id, -pivot * size, (Vector2.One - pivot) * size, uvMin, uvMax, mirror * scale, centre, tint);
    }

    void DrawQuads(IQuadSource source, Matrix3x2 scale, Vector3 centre, float alpha)
    {
        for (var i = 0; i < source.QuadCount; i++)
        {
            var quad = source.GetQuad(i);
            var tint = QuadDrawer.ToRaylib(quad.Color, alpha);
            if (tint.A == 0 || textures.Get(quad.Sprite) is not { } texture) continue;
            var size = quad.Sprite.WorldSize;
            var pivot = quad.Sprite.Pivot;
            var mirror = Matrix3x2.CreateScale(quad.FlipX ? -1 : 1, 1);
            QuadDrawer.DrawFacingEye(texture.Id, -pivot * size, (Vector2.One - pivot) * size, Vector2.Zero, Vector2.One, mirror * quad.Transform * scale, centre, tint);
        }
    }
}
