using System.Numerics;
using Wrenlow.Platform.Input;
using Wrenlow.Platform.Scene;

namespace Wrenlow.Platform.Ui;

/// <summary>
/// Delivers the pointer, wheel and keys to the widgets at the start of every frame: finds the
/// topmost graphic under a touch, presses its widget, turns a press that moves into a drag of the
/// scroll list around it, and clicks on release over the same widget.
/// </summary>
public sealed class UiEvents
{
    readonly Engine _engine;
    readonly List<Canvas> _canvases = new();
    readonly List<Canvas> _canvasesInTree = new();
    int _canvasesAtVersion = -1;
    readonly List<Graphic> _graphics = new();
    Selectable? _pressed;
    ScrollRect? _dragCandidate;
    ScrollRect? _dragging;
    Vector2 _pressPoint;

    internal UiEvents(Engine engine) => _engine = engine;

    /// <summary>The text box taking typed characters, if any.</summary>
    public InputField? Focused { get; private set; }

    /// <summary>The last press landed on a widget or picture of the interface (the world below did not get it).</summary>
    public bool PointerOverUi { get; private set; }

    internal void ProcessInput()
    {
        var input = _engine.Input;
        var point = input.PointerPosition;
        if (input.PointerDown) Press(point);
        else if (input.PointerHeld) Hold(point);
        if (input.PointerUp) Release(point);
        if (input.Wheel != 0)
            FindAbove<ScrollRect>(HitTest(point))?.Scroll(input.Wheel);
        if (Focused != null)
        {
            if (!Focused.Node.ActiveInHierarchy) Focus(null);
            else Focused.TakeKeys(input);
        }
        if (TopmostKeyTaker() is { } taker)
        {
            // The back key is the topmost sheet's: it presses the sheet's way out, if it has one yet, and the game below hears nothing.
            if (input.GetKeyDown(Key.Escape) && taker.BackButton is { Interactable: true, Destroyed: false } back && back.Node.ActiveInHierarchy)
                back.Click();
            input.SwallowKeys();
        }
    }

    Canvas? TopmostKeyTaker()
    {
        var canvases = CanvasList();
        for (var i = canvases.Count - 1; i >= 0; i--)
            if (canvases[i] is { TakesKeys: true, Enabled: true } canvas) return canvas;
        return null;
    }

    void Press(Vector2 point)
    {
        var hit = HitTest(point);
        PointerOverUi = hit != null;
        _pressPoint = point;
        _pressed = FindAbove<Selectable>(hit);
        if (_pressed is { Interactable: true })
        {
            _pressed.IsPressed = true;
            _pressed.OnPointerDown(point);
        }
        _dragCandidate = _pressed is { PassesDragToScroll: false } ? null : FindAbove<ScrollRect>(hit);
        if (Focused != null && _pressed != Focused) Focus(null);
    }

    void Hold(Vector2 point)
    {
        // What the finger came down on may have gone while it was held (a dialog closed, the scene changed).
        if (_dragging != null && Gone(_dragging)) _dragging = null;
        if (_dragCandidate != null && Gone(_dragCandidate)) _dragCandidate = null;
        if (_pressed != null && Gone(_pressed)) _pressed = null;
        if (_dragging != null) { _dragging.Drag(point); return; }
        if (_pressed is { PassesDragToScroll: false, Interactable: true })
        {
            _pressed.OnPointerDrag(point);
            return;
        }
        if (_dragCandidate != null && Vector2.Distance(point, _pressPoint) > ScrollRect.DragThreshold)
        {
            _dragging = _dragCandidate;
            if (_pressed != null) _pressed.IsPressed = false;
            _pressed = null;
            _dragging.BeginDrag(_pressPoint);
            _dragging.Drag(point);
        }
    }

    static bool Gone(Component widget) => widget.Destroyed || widget.Node.Engine == null || !widget.Node.ActiveInHierarchy;

    void Release(Vector2 point)
    {
        if (_dragging != null && !Gone(_dragging))
        {
            _dragging.EndDrag();
        }
        else if (_pressed is { Interactable: true } pressed && pressed.Node.ActiveInHierarchy && !pressed.Destroyed)
        {
            pressed.IsPressed = false;
            if (IsAtOrBelow(HitTest(point), pressed.Node)) pressed.OnClick();
        }
        _pressed = null;
        _dragging = null;
        _dragCandidate = null;
    }

    /// <summary>Gives typed characters to a text box, or to none.</summary>
    public void Focus(InputField? field)
    {
        if (Focused == field) return;
        Focused?.SetFocused(false);
        Focused = field;
        field?.SetFocused(true);
    }

    /// <summary>The topmost graphic that takes touches at a canvas point, or null. A canvas behind
    /// the world (the AR view's camera picture) takes none: a touch there is the world's.</summary>
    public Graphic? HitTest(Vector2 point)
    {
        CollectGraphics();
        for (var i = _graphics.Count - 1; i >= 0; i--)
        {
            var g = _graphics[i];
            if (g.RaycastTarget && g.Contains(point) && UiGeometry.InsideMasks(g.Node, point) && !IsBehindWorld(g.Node)) return g;
        }
        return null;
    }

    static bool IsBehindWorld(Node node)
    {
        for (var n = node; n != null; n = n.Parent)
            if (n.GetComponent<Canvas>() is { } canvas) return canvas.BehindWorld;
        return false;
    }

    /// <summary>Every enabled graphic of every canvas, in drawing order (last is on top).</summary>
    public IReadOnlyList<Graphic> GraphicsInDrawOrder()
    {
        CollectGraphics();
        return _graphics;
    }

    /// <summary>The canvases in drawing order.</summary>
    public IReadOnlyList<Canvas> CanvasesInDrawOrder() => CanvasList();

    internal List<Canvas> CanvasList()
    {
        // Asked for at every frame (for the keys) and every touch; the tree is walked again only once it has changed.
        if (_canvasesAtVersion != _engine.TreeVersion)
        {
            _canvasesAtVersion = _engine.TreeVersion;
            _canvasesInTree.Clear();
            foreach (var root in _engine.SceneRootList) CollectCanvases(root);
            foreach (var root in _engine.LongLivedList) CollectCanvases(root);
        }
        // Sorted afresh from the tree's order each time: a canvas's order may change without the tree changing.
        _canvases.Clear();
        _canvases.AddRange(_canvasesInTree);
        // Insertion sort: stable, allocation-free, and the list is short.
        for (var i = 1; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            var j = i - 1;
            while (j >= 0 && _canvases[j].SortOrder > c.SortOrder) { _canvases[j + 1] = _canvases[j]; j--; }
            _canvases[j + 1] = c;
        }
        return _canvases;
    }

    void CollectCanvases(Node node)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        var canvas = node.GetComponent<Canvas>();
        if (canvas != null) { _canvasesInTree.Add(canvas); return; }
        foreach (var child in node.ChildList) CollectCanvases(child);
    }

    void CollectGraphics()
    {
        _graphics.Clear();
        foreach (var canvas in CanvasList()) CollectGraphics(canvas.Node);
    }

    void CollectGraphics(Node node)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        foreach (var c in node.ComponentList)
            if (c is Graphic { Enabled: true } g) _graphics.Add(g);
        foreach (var child in node.ChildList) CollectGraphics(child);
    }

    static T? FindAbove<T>(Graphic? hit) where T : Component
    {
        for (var n = hit?.Node; n != null; n = n.Parent)
        {
            var c = n.GetComponent<T>();
            if (c is { Enabled: true }) return c;
        }
        return null;
    }

    static bool IsAtOrBelow(Graphic? hit, Node node)
    {
        for (var n = hit?.Node; n != null; n = n.Parent)
            if (n == node) return true;
        return false;
    }
}
