using System.Numerics;

namespace Wrenlow.Platform.Scene;

/// <summary>
/// One object of a scene: a name, a tag, an active flag, a place in the tree, a transform and its
/// components. Interface nodes (those below a <see cref="Ui.Canvas"/>) also use
/// <see cref="Size"/>, <see cref="Pivot"/> and <see cref="Anchor"/> as their rectangle.
/// </summary>
public sealed class Node : System.Collections.IEnumerable
{
    readonly List<Node> _children = new();
    readonly List<Component> _components = new();
    bool _activeSelf = true;

    public Node(string name = "node") => Name = name;

    string _name = "";

    public string Name
    {
        get => _name;
        set
        {
            if (_name == value) return;
            var old = _name;
            _name = value;
            if (Engine == null) return;
            Engine.TreeVersion++;
            Engine.Unnamed(this, old);
            Engine.Named(this);
        }
    }

    /// <summary>A free label the game groups objects by ("Untagged" when none).</summary>
    public string Tag { get; set; } = "Untagged";

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>The engine this node lives in; null while it is only built and not yet in a scene.</summary>
    public Engine? Engine { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Survives scene loads (the long-lived objects of the app run).</summary>
    public bool IsLongLived { get; internal set; }

    // ---- transform ----

    public Vector3 LocalPosition { get; set; }

    Vector3 _euler;
    Quaternion _rotation = Quaternion.Identity;
    bool _eulerStale;

    /// <summary>Rotation in degrees about x, y and z (turned about z, then x, then y); 2D pictures only use z.</summary>
    public Vector3 LocalEuler
    {
        get
        {
            if (_eulerStale)
            {
                _euler = EulerOf(_rotation);
                _eulerStale = false;
            }
            return _euler;
        }
        set
        {
            _euler = value;
            _eulerStale = false;
            _rotation = value == Vector3.Zero ? Quaternion.Identity : Quaternion.CreateFromYawPitchRoll(Deg(value.Y), Deg(value.X), Deg(value.Z));
        }
    }

    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>Opacity of this node and everything below it, multiplied down the tree.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>Interface rectangle in canvas units.</summary>
    public Vector2 Size { get; set; }

    /// <summary>The point of the rectangle the position refers to: (0,0) bottom left, (1,1) top right.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>The point of the parent's rectangle the position is measured from.</summary>
    public Vector2 Anchor { get; set; } = new(0.5f, 0.5f);

    /// <summary>
    /// The rotation as a quaternion. It is kept as given: a turn that lies on the angles' blind spot (looking
    /// straight up or down) survives, where reading it back through angles would lose it.
    /// </summary>
    public Quaternion LocalRotation
    {
        get => _rotation;
        set
        {
            _rotation = value;
            _eulerStale = true;
        }
    }

    /// <summary>The rotation from this node's space to the world's.</summary>
    public Quaternion WorldRotation
    {
        get
        {
            var q = LocalRotation;
            for (var p = Parent; p != null; p = p.Parent) q = p.LocalRotation * q;
            return q;
        }
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.WorldRotation) * value;
    }

    /// <summary>Past this sine of the x angle (within about 0.3° of straight up or down) y and z cannot be told apart.</summary>
    const float GimbalLock = 0.99998f;

    /// <summary>The angles in degrees (x, y, z) that turn about z, then x, then y into <paramref name="q"/>.</summary>
    public static Vector3 EulerOf(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        // The rotation matrix's entries that the three angles can be read back from.
        var sinX = 2 * (q.W * q.X - q.Y * q.Z);
        if (MathF.Abs(sinX) >= GimbalLock)
        {
            // Looking straight up or down, y and z turn about the same axis: only their sum is
            // known, so it all goes into y, read from where the x axis ends up.
            var lockedY = MathF.Atan2(2 * (q.W * q.Y - q.X * q.Z), 1 - 2 * (q.Y * q.Y + q.Z * q.Z));
            return new Vector3(MathF.CopySign(90f, sinX), lockedY * (180f / MathF.PI), 0);
        }
        var x = MathF.Asin(sinX);
        var y = MathF.Atan2(2 * (q.W * q.Y + q.X * q.Z), 1 - 2 * (q.X * q.X + q.Y * q.Y));
        var z = MathF.Atan2(2 * (q.W * q.Z + q.X * q.Y), 1 - 2 * (q.X * q.X + q.Z * q.Z));
        return new Vector3(x, y, z) * (180f / MathF.PI);
    }

    public float LocalRotationZ
    {
        get => LocalEuler.Z;
        set => LocalEuler = LocalEuler with { Z = value };
    }

    /// <summary>This node's own transform relative to its parent's pivot.</summary>
    public Matrix4x4 LocalMatrix
    {
        get
        {
            var offset = OffsetInParent;
            // Scale, then turn, then move, written out: scaling first only multiplies the turn's rows, and the move
            // only fills the last row, so the two matrix products it stands for are left out (every world position
            // of every frame walks these).
            var m = _rotation.IsIdentity ? Matrix4x4.Identity : Matrix4x4.CreateFromQuaternion(_rotation);
            var scale = LocalScale;
            m.M11 *= scale.X; m.M12 *= scale.X; m.M13 *= scale.X;
            m.M21 *= scale.Y; m.M22 *= scale.Y; m.M23 *= scale.Y;
            m.M31 *= scale.Z; m.M32 *= scale.Z; m.M33 *= scale.Z;
            m.M41 = offset.X; m.M42 = offset.Y; m.M43 = offset.Z;
            return m;
        }
    }

    /// <summary>Where this node's origin lies from its parent's pivot: its position from its anchor, and the anchor from the pivot.</summary>
    Vector3 OffsetInParent =>
        Parent != null && Anchor != Parent.Pivot ? LocalPosition + new Vector3((Anchor - Parent.Pivot) * Parent.Size, 0) : LocalPosition;

    /// <summary>A point of this node's space in its parent's.</summary>
    Vector3 ToParent(Vector3 point) => Vector3.Transform(point, LocalMatrix);

    /// <summary>
    /// A point of the root's space in this node's: each level's move, turn and scale undone from the root down, which
    /// is the inverted world matrix without inverting one. A level scaled to nothing gives no point, as no inverse would.
    /// </summary>
    Vector3 FromRoot(Vector3 point)
    {
        if (Parent != null) point = Parent.FromRoot(point);
        point -= OffsetInParent;
        if (!_rotation.IsIdentity) point = Vector3.Transform(point, Quaternion.Inverse(_rotation));
        return point / LocalScale;
    }

    /// <summary>From this node's space to the space of its root (the world, or the canvas for interface nodes).</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            var m = LocalMatrix;
            for (var p = Parent; p != null; p = p.Parent)
                m *= p.LocalMatrix;
            return m;
        }
    }

    public Vector3 WorldPosition
    {
        get
        {
            // The origin carried up the tree, one level at a time: the same point as the world matrix's
            // translation, without multiplying whole matrices.
            var point = LocalMatrix.Translation;
            for (var p = Parent; p != null; p = p.Parent) point = p.ToParent(point);
            return point;
        }
        set
        {
            if (Parent == null) { LocalPosition = value; return; }
            var local = Parent.FromRoot(value);
            if (Anchor != Parent.Pivot)
                local -= new Vector3((Anchor - Parent.Pivot) * Parent.Size, 0);
            LocalPosition = local;
        }
    }

    /// <summary>Opacity after every ancestor's <see cref="Alpha"/>.</summary>
    public float WorldAlpha
    {
        get
        {
            var a = Alpha;
            for (var p = Parent; p != null; p = p.Parent) a *= p.Alpha;
            return a;
        }
    }

    /// <summary>The rectangle in this node's own space: from -Pivot·Size to (1-Pivot)·Size.</summary>
    public (Vector2 Min, Vector2 Max) LocalRect => (-Pivot * Size, (Vector2.One - Pivot) * Size);

    static float Deg(float degrees) => degrees * (MathF.PI / 180f);

    // ---- active flag ----

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every ancestor active: only such nodes run, draw and take touches.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var n = this; n != null; n = n.Parent)
                if (!n._activeSelf || n.IsDestroyed) return false;
            return true;
        }
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        if (Engine == null) return;
        Engine.TreeVersion++;
        if (active) Engine.MayStartUnder(this);
    }

    // ---- tree ----

    /// <summary>Adds a child at the end (drawn last, above its siblings).</summary>
    public Node Add(Node child)
    {
        if (child == this || IsAncestorOf(this, child))
            throw new InvalidOperationException($"\"{child.Name}\" cannot become a child of its own descendant \"{Name}\"");
        child.Parent?._children.Remove(child);
        child.Parent = this;
        _children.Add(child);
        if (Engine != null)
        {
            Engine.TreeVersion++;
            Engine.MayStartUnder(child);
        }
        if (Engine != null && child.Engine == null) Engine.Attach(child);
        return child;
    }

    /// <summary>Collection-initialiser form, so layouts read like a tree: <c>new Node("panel") { button, label }</c>.</summary>
    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => _children.GetEnumerator();

    public void SetParent(Node? parent)
    {
        if (parent != null) { parent.Add(this); return; }
        Parent?._children.Remove(this);
        Parent = null;
        if (Engine == null) return;
        Engine.TreeVersion++;
        Engine.MayStartUnder(this);
    }

    /// <summary>Moves this node to the end of its siblings, so it draws above them.</summary>
    public void SetAsLastSibling()
    {
        if (Parent == null) return;
        Parent._children.Remove(this);
        Parent._children.Add(this);
        if (Engine != null) Engine.TreeVersion++;
    }

    /// <summary>Moves this node to the front of its siblings, so it draws below them.</summary>
    public void SetAsFirstSibling()
    {
        if (Parent == null) return;
        Parent._children.Remove(this);
        Parent._children.Insert(0, this);
        if (Engine != null) Engine.TreeVersion++;
    }

    static bool IsAncestorOf(Node node, Node candidate)
    {
        for (var p = node.Parent; p != null; p = p.Parent)
            if (p == candidate) return true;
        return false;
    }

    /// <summary>A child by name, or a path of names separated by '/' ("Background/Checkmark/checkpic").</summary>
    public Node? FindChild(string path)
    {
        var node = this;
        var rest = path.AsSpan();
        while (true)
        {
            var slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            Node? next = null;
            foreach (var c in node._children)
                if (!c.IsDestroyed && part.SequenceEqual(c.Name)) { next = c; break; }
            if (next == null) return null;
            if (slash < 0) return next;
            node = next;
            rest = rest[(slash + 1)..];
        }
    }

    /// <summary>The first node of this name in this subtree (this node included), depth first.</summary>
    public Node? FindInSubtree(string name, bool includeInactive = false)
    {
        if (IsDestroyed || (!includeInactive && !_activeSelf)) return null;
        if (Name == name) return this;
        foreach (var c in _children)
        {
            var found = c.FindInSubtree(name, includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    // ---- components ----

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.Node != null)
            throw new InvalidOperationException($"{component.GetType().Name} is already on \"{component.Node.Name}\"; make a new one for \"{Name}\"");
        component.Node = this;
        _components.Add(component);
        component.RunOnAttached();
        Engine?.Register(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t) return t;
        return null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeSelf) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var c in _children)
        {
            var found = c.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeSelf) return;
        foreach (var c in _components)
            if (c is T t) into.Add(t);
        foreach (var c in _children)
            c.GetComponentsInChildren(into, includeInactive);
    }

    /// <summary>Whether this node is <paramref name="ancestor"/> or lies somewhere below it.</summary>
    public bool IsAtOrBelow(Node ancestor)
    {
        for (var n = this; n != null; n = n.Parent)
            if (n == ancestor) return true;
        return false;
    }

    // ---- life ----

    /// <summary>Destroys this node and its subtree at the end of the frame; it stops running at once.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        if (Engine == null) { DetachImmediate(); return; }
        MarkDestroyed();
        Engine.QueueDestroy(this);
    }

    void MarkDestroyed()
    {
        IsDestroyed = true;
        if (Engine != null) Engine.TreeVersion++;
        foreach (var c in _children) c.MarkDestroyed();
    }

    internal void DetachImmediate()
    {
        IsDestroyed = true;
        if (Engine != null) Engine.TreeVersion++;
        Parent?._children.Remove(this);
        Parent = null;
    }

    internal void SetEngine(Engine? engine)
    {
        if (Engine == engine) return;
        Engine?.Unnamed(this, _name);
        Engine = engine;
        engine?.Named(this);
    }

    internal List<Node> ChildList => _children;

    internal List<Component> ComponentList => _components;

    public override string ToString() => Name;
}
