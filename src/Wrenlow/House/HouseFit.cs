using System.Numerics;
using Wrenlow.Platform.Animation;
using Wrenlow.Platform.Scene;

namespace Wrenlow.House;

/// <summary>
/// Sizes a live house to the picture box of its row: houses are drawn at very different heights (a
/// lighthouse, a mushroom), so each is scaled to fit the box and stood on its bottom edge, as it
/// stands once its skeleton has taken its first pose.
/// </summary>
public sealed class HouseFit : Component
{
    /// <summary>The box the house must fit in, in canvas units; the node sits at the box's centre.</summary>
    public Vector2 Box { get; set; } = new(130, 130);

    bool _fitted;

    protected override void LateUpdate()
    {
        if (_fitted || Node.GetComponent<SkeletonAnimation>() is not { QuadCount: > 0 } spine) return;
        _fitted = true;
        var (min, max) = Bounds(spine);
        var size = max - min;
        var scale = MathF.Min(Box.X / size.X, Box.Y / size.Y);
        Node.LocalScale = new Vector3(scale, scale, 1);
        var bottomCentre = new Vector2((min.X + max.X) / 2, min.Y) * scale;
        var anchor = Node.LocalPosition;
        Node.LocalPosition = new Vector3(-bottomCentre.X, -Box.Y / 2 - bottomCentre.Y, anchor.Z);
    }

    /// <summary>The rectangle the skeleton's pictures cover in its own space.</summary>
    static (Vector2 Min, Vector2 Max) Bounds(SkeletonAnimation spine)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < spine.QuadCount; i++)
        {
            var quad = spine.GetQuad(i);
            var low = -quad.Sprite.Pivot * quad.Sprite.PixelSize;
            var high = (Vector2.One - quad.Sprite.Pivot) * quad.Sprite.PixelSize;
            foreach (var corner in (ReadOnlySpan<Vector2>)[low, high, new(low.X, high.Y), new(high.X, low.Y)])
            {
                var p = Vector2.Transform(corner, quad.Transform);
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
        }
        return (min, max);
    }
}
