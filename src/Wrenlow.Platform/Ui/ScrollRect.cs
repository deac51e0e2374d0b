using System.Numerics;
using Wrenlow.Platform.Scene;

namespace Wrenlow.Platform.Ui;

/// <summary>
/// A scroll list: <see cref="Content"/> (a child of this node, usually anchored and pivoted at its
/// top) moves inside this node's rectangle, which clips it. Drag it, or turn the mouse wheel over
/// it; it glides on after a flick and never leaves its bounds. A content at local position (0, 0)
/// shows its top.
/// </summary>
public sealed class ScrollRect : Component
{
    /// <summary>How far a press must move, in canvas units, before it becomes a drag of the list.</summary>
    public const float DragThreshold = 12f;

    Vector2 _velocity;
    Vector2 _lastDragPoint;
    double _lastDragTime;
    double _lastMoveTime;

    /// <summary>A finger that rests this long before lifting lets the list stop instead of gliding on.</summary>
    const double RestBeforeRelease = 0.05;

    public Node? Content { get; set; }

    public bool Vertical { get; set; } = true;

    public bool Horizontal { get; set; }

    /// <summary>Canvas units one wheel notch moves.</summary>
    public float WheelStep { get; set; } = 80f;

    /// <summary>Share of the glide speed kept after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    public bool IsDragging { get; private set; }

    protected override void OnAttached()
    {
        if (Node.GetComponent<RectMask>() == null) Node.AddComponent(new RectMask());
    }

    internal void BeginDrag(Vector2 canvasPoint)
    {
        IsDragging = true;
        _velocity = Vector2.Zero;
        _lastDragPoint = canvasPoint;
        _lastDragTime = _lastMoveTime = Engine.Clock.Time;
    }

    internal void Drag(Vector2 canvasPoint)
    {
        var delta = canvasPoint - _lastDragPoint;
        MoveBy(delta);
        var now = Engine.Clock.Time;
        var dt = (float)(now - _lastDragTime);
        if (dt > 0) _velocity = Vector2.Lerp(_velocity, delta / dt, 0.5f);
        if (delta != Vector2.Zero) _lastMoveTime = now;
        _lastDragPoint = canvasPoint;
        _lastDragTime = now;
    }

    internal void EndDrag()
    {
        IsDragging = false;
        if (Engine.Clock.Time - _lastMoveTime > RestBeforeRelease) _velocity = Vector2.Zero;
    }

    /// <summary>One wheel movement: positive notches scroll towards the top of the list.</summary>
    public void Scroll(float notches)
    {
        _velocity = Vector2.Zero;
        MoveBy(Vertical ? new Vector2(0, -notches * WheelStep) : new Vector2(notches * WheelStep, 0));
    }

    /// <summary>Back to the top (and left) of the list.</summary>
    public void ScrollToStart()
    {
        _velocity = Vector2.Zero;
        if (Content != null) Content.LocalPosition = Vector3.Zero;
        Clamp();
    }

    void MoveBy(Vector2 delta)
    {
        if (Content == null) return;
        if (!Vertical) delta.Y = 0;
        if (!Horizontal) delta.X = 0;
        Content.LocalPosition += new Vector3(delta, 0);
        Clamp();
    }

    protected override void Update()
    {
        if (IsDragging || Content == null || _velocity == Vector2.Zero) return;
        // With reduced motion a list stops where the finger let go of it.
        if (Engine.ReducedMotion) { _velocity = Vector2.Zero; return; }
        var dt = Engine.Clock.DeltaTime;
        _velocity *= MathF.Pow(DecelerationRate, dt);
        if (_velocity.LengthSquared() < 1f) { _velocity = Vector2.Zero; return; }
        var before = Content.LocalPosition;
        MoveBy(_velocity * dt);
        if (Content.LocalPosition == before) _velocity = Vector2.Zero;
    }

    /// <summary>Keeps the content covering the view: its top never below the view's top, its bottom never above the view's bottom.</summary>
    void Clamp()
    {
        if (Content == null) return;
        var (vMin, vMax) = Node.LocalRect;
        var offset = ContentOffsetInView();
        var (cMin, cMax) = Content.LocalRect;
        cMin += offset;
        cMax += offset;
        var shift = Vector2.Zero;
        if (Vertical)
        {
            if (cMax.Y - cMin.Y <= vMax.Y - vMin.Y) shift.Y = vMax.Y - cMax.Y;
            else if (cMax.Y < vMax.Y) shift.Y = vMax.Y - cMax.Y;
            else if (cMin.Y > vMin.Y) shift.Y = vMin.Y - cMin.Y;
        }
        if (Horizontal)
        {
            if (cMax.X - cMin.X <= vMax.X - vMin.X) shift.X = vMin.X - cMin.X;
            else if (cMin.X > vMin.X) shift.X = vMin.X - cMin.X;
            else if (cMax.X < vMax.X) shift.X = vMax.X - cMax.X;
        }
        if (shift != Vector2.Zero) Content.LocalPosition += new Vector3(shift, 0);
    }

    /// <summary>Where the content's pivot sits in this node's space (content is a direct child).</summary>
    Vector2 ContentOffsetInView()
    {
        var c = Content!;
        var anchorOffset = (c.Anchor - Node.Pivot) * Node.Size;
        return anchorOffset + new Vector2(c.LocalPosition.X, c.LocalPosition.Y);
    }
}
