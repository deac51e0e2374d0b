using System.Numerics;
using System.Runtime.InteropServices;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Ui;
using Wrenlow.Platform.World;

namespace Wrenlow.Platform.Rendering;

/// <summary>One thing to draw: a sprite renderer, a graphic or a quad source, with the clip
/// rectangle (canvas units) that the interface's masks give it.</summary>
public readonly record struct DrawItem(Component Component, bool Clipped, Vector2 ClipMin, Vector2 ClipMax);

/// <summary>
/// What a frame draws, in order: the graphics and quad sources of the canvases behind the world
/// (the AR view's camera picture), the world's sprites and quad sources by sorting order (tree
/// order among equals), then every other canvas's graphics and quad sources in tree order. The host's
/// renderer walks it; it is rebuilt each frame into the same lists, so building allocates nothing.
/// </summary>
public sealed class DrawList
{
    static readonly Comparison<(int Order, int Sequence, Component Component)> WorldOrder =
        static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Sequence.CompareTo(b.Sequence);

    readonly List<(int Order, int Sequence, Component Component)> _world = new();
    readonly List<DrawItem> _ui = new();
    readonly List<DrawItem> _behindWorld = new();
    readonly List<DrawItem> _worldItems = new();
    readonly Stack<(Vector2 Min, Vector2 Max)> _clips = new();

    public IReadOnlyList<DrawItem> World => _worldItems;

    public IReadOnlyList<DrawItem> Ui => _ui;

    /// <summary>The items of canvases drawn before the world, in the same order as <see cref="Ui"/>'s.</summary>
    public IReadOnlyList<DrawItem> BehindWorld => _behindWorld;

    public void Build(Engine engine)
    {
        _world.Clear();
        _worldItems.Clear();
        _ui.Clear();
        _behindWorld.Clear();
        foreach (var root in engine.SceneRootList) CollectWorld(root);
        foreach (var root in engine.LongLivedList) CollectWorld(root);
        CollectionsMarshal.AsSpan(_world).Sort(WorldOrder);
        foreach (var w in _world) _worldItems.Add(new DrawItem(w.Component, false, default, default));
        foreach (var canvas in engine.Ui.CanvasList())
        {
            _clips.Clear();
            CollectUi(canvas.Node, canvas.BehindWorld ? _behindWorld : _ui);
        }
    }

    void CollectWorld(Node node)
    {
        if (!node.ActiveSelf || node.IsDestroyed || node.GetComponent<Canvas>() != null) return;
        foreach (var c in node.ComponentList)
        {
            if (!c.Enabled) continue;
            if (c is SpriteRenderer { Sprite: not null } s) _world.Add((s.SortingOrder, _world.Count, s));
            else if (c is IQuadSource q) _world.Add((q.SortingOrder, _world.Count, c));
        }
        foreach (var child in node.ChildList) CollectWorld(child);
    }

    void CollectUi(Node node, List<DrawItem> items)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        var masked = node.GetComponent<RectMask>() != null;
        if (masked)
        {
            var (min, max) = UiGeometry.Bounds(node);
            if (_clips.Count > 0)
            {
                var outer = _clips.Peek();
                min = Vector2.Max(min, outer.Min);
                max = Vector2.Min(max, outer.Max);
            }
            _clips.Push((min, max));
        }
        var clipped = _clips.Count > 0;
        var clip = clipped ? _clips.Peek() : default;
        foreach (var c in node.ComponentList)
            if (c.Enabled && c is Graphic or IQuadSource)
                items.Add(new DrawItem(c, clipped, clip.Min, clip.Max));
        foreach (var child in node.ChildList) CollectUi(child, items);
        if (masked) _clips.Pop();
    }
}
