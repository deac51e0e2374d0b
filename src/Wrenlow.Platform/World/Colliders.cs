using System.Numerics;
using Wrenlow.Platform.Scene;

namespace Wrenlow.Platform.World;

/// <summary>A 2D touch area in the world, in its node's space.</summary>
public abstract class Collider2D : Component
{
    public Vector2 Offset { get; set; }

    /// <summary>Whether a world point lies inside.</summary>
    public bool OverlapPoint(Vector2 worldPoint)
    {
        // Only the plane matters: a node flattened to no depth (a z scale of 0) still takes touches.
        var m = Node.WorldMatrix;
        var plane = new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        if (!Matrix3x2.Invert(plane, out var inv)) return false;
        return ContainsLocal(Vector2.Transform(worldPoint, inv) - Offset);
    }

    protected abstract bool ContainsLocal(Vector2 point);
}

public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    protected override bool ContainsLocal(Vector2 p) => MathF.Abs(p.X) <= Size.X / 2 && MathF.Abs(p.Y) <= Size.Y / 2;
}

public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    protected override bool ContainsLocal(Vector2 p) => p.LengthSquared() <= Radius * Radius;
}

/// <summary>A box in the 3D world (the AR view), centred on its node, for ray casts.</summary>
public sealed class BoxCollider : Component
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Distance along the ray to the box, or null when the ray misses it (slab test in the box's space).</summary>
    public float? Intersect(Ray ray)
    {
        var world = Node.WorldMatrix;
        if (!Matrix4x4.Invert(world, out var inv)) return null;
        var o = Vector3.Transform(ray.Origin, inv) - Center;
        var d = Vector3.TransformNormal(ray.Direction, inv);
        var half = Size / 2;
        float tMin = float.NegativeInfinity, tMax = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            var oa = o[axis];
            var da = d[axis];
            if (MathF.Abs(da) < 1e-9f)
            {
                if (oa < -half[axis] || oa > half[axis]) return null;
                continue;
            }
            var t1 = (-half[axis] - oa) / da;
            var t2 = (half[axis] - oa) / da;
            if (t1 > t2) (t1, t2) = (t2, t1);
            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax) return null;
        }
        if (tMax < 0) return null;
        var tLocal = tMin >= 0 ? tMin : tMax;
        var hitWorld = Vector3.Transform(o + Center + d * tLocal, world);
        return Vector3.Distance(ray.Origin, hitWorld);
    }
}

public readonly record struct RaycastHit(BoxCollider Collider, float Distance)
{
    public Node Node => Collider.Node;

    public string Tag => Collider.Node.Tag;
}

/// <summary>Ray casts against the colliders of the running scene and the long-lived objects.</summary>
public static class Physics
{
    /// <summary>The topmost 2D collider of <paramref name="engine"/>'s world at a point: the highest sorting order of its sprite, then the last in tree order.</summary>
    public static Collider2D? Raycast2D(Engine engine, Vector2 worldPoint)
    {
        Collider2D? best = null;
        var bestOrder = int.MinValue;
        engine.Walk(n =>
        {
            foreach (var c in n.Components)
            {
                if (c is not Collider2D { Enabled: true } col || !col.OverlapPoint(worldPoint)) continue;
                var order = n.GetComponent<SpriteRenderer>()?.SortingOrder ?? 0;
                if (order >= bestOrder) { best = col; bestOrder = order; }
            }
        });
        return best;
    }

    /// <summary>The nearest 3D collider along the ray within <paramref name="maxDistance"/>, optionally only those with a tag.</summary>
    /// <remarks>The AR hunt casts once a frame, so the walk carries its search in a struct rather than a closure: nothing is allocated.</remarks>
    /// <summary>The nearest 3D collider of <paramref name="engine"/>'s world along the ray.</summary>
    public static RaycastHit? Raycast(Engine engine, Ray ray, float maxDistance = float.PositiveInfinity, string? tag = null)
    {
        var search = new RaySearch(ray, maxDistance, tag);
        foreach (var root in engine.SceneRootList) search.Visit(root);
        foreach (var root in engine.LongLivedList) search.Visit(root);
        return search.Best;
    }

    /// <summary>The nearest hit so far, over the active nodes below a root in tree order.</summary>
    struct RaySearch(Ray ray, float maxDistance, string? tag)
    {
        public RaycastHit? Best;

        public void Visit(Node node)
        {
            if (!node.ActiveSelf || node.IsDestroyed) return;
            if (tag == null || node.Tag == tag)
            {
                var components = node.ComponentList;
                for (var i = 0; i < components.Count; i++)
                    if (components[i] is BoxCollider { Enabled: true } box && box.Intersect(ray) is { } d && d <= maxDistance && (Best == null || d < Best.Value.Distance))
                        Best = new RaycastHit(box, d);
            }
            var children = node.ChildList;
            for (var i = 0; i < children.Count; i++) Visit(children[i]);
        }
    }
}
