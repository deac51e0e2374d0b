using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Reflection;
using Wrenlow.Platform.Audio;
using Wrenlow.Platform.Input;
using Wrenlow.Platform.Resources;
using Wrenlow.Platform.Routines;
using Wrenlow.Platform.Storage;
using Wrenlow.Platform.Timing;
using Wrenlow.Platform.Ui;
using Wrenlow.Platform.World;

namespace Wrenlow.Platform.Scene;

/// <summary>
/// The running game world: the current scene and the long-lived objects, the clocks, input,
/// resources, audio and services, and the frame loop. The host creates one and calls
/// <see cref="RunFrame"/> once per frame.
///
/// Order within a frame (a test pins it):
/// 1. the frame clock advances; 2. touches and keys reach the widgets (clicks fire now);
/// 3. components that have not started yet start, parents before children, in tree order;
/// 4. every frame step (<see cref="Component.Update"/>) in tree order, the scene's objects first,
///    then the long-lived ones; 5. routines resume; 6. late frame steps; 7. routines waiting for
///    the end of the frame resume; 8. destroyed nodes leave the tree and a requested scene load
///    happens. A node added during a frame first runs in the next one.
/// </summary>
public sealed class Engine
{

    readonly Dictionary<string, ISceneBuilder> _builders = new(StringComparer.Ordinal);
    readonly List<Node> _longLived = new();
    readonly List<Component> _pendingStart = new();
    readonly List<Component> _updateWalk = new();
    readonly List<Component> _lateWalk = new();
    readonly List<Node> _pendingDestroy = new();
    SceneRoot _scene;
    SceneRoot? _prepared;
    string? _pendingScene;

    public Engine(ResourceLoader resources, IWallClock wallClock, GameRandom random, IAudioBackend audio)
    {
        Resources = resources;
        WallClock = wallClock;
        Random = random;
        Looks = random.ForLooks();
        Audio = audio;
        _scene = new SceneRoot("", this);
        Clock = new FrameClock();
        Routines = new RoutineRunner(Clock);
        Input = new InputState();
        Ui = new UiEvents(this);
        Services = new ServiceRegistry();
    }


    public FrameClock Clock { get; }

    public IWallClock WallClock { get; }

    /// <summary>The rules' luck: which bird an egg holds, which bird gets hungry, what a hunt gives. Only
    /// what changes the game draws from it, so a game plays out alike at any frame rate.</summary>
    public GameRandom Random { get; }

    /// <summary>The looks' luck: whatever only changes how things look (turns, breaths, hops, sparkles,
    /// the jitter of a bird's place). These draws follow the frames, so they are kept apart from <see cref="Random"/>.</summary>
    public GameRandom Looks { get; }

    public ResourceLoader Resources { get; }

    public IAudioBackend Audio { get; }

    /// <summary>The player's save. The host gives the real one; until then a store in memory.</summary>
    public IKeyValueStore Store { get; set; } = new MemoryKeyValueStore();

    public InputState Input { get; }

    public UiEvents Ui { get; }

    public RoutineRunner Routines { get; }

    /// <summary>The outside services (videos, statistics, share sheet, ...) by interface.</summary>
    public ServiceRegistry Services { get; }

    /// <summary>The scene's main camera (tagged "MainCamera", else the first one).</summary>
    public Camera? MainCamera => Camera.MainOf(this);

    /// <summary>The main camera last found, kept so the lookup walks the tree only when it has gone.</summary>
    internal Camera? MainCameraSeen;

    /// <summary>Work to do after every frame (the store's commit); the host sets it.</summary>
    public Action? AfterFrame { get; set; }

    /// <summary>The player asked for calm: nothing drifts, glides or shakes on its own.</summary>
    public bool ReducedMotion { get; set; }

    /// <summary>The player asked for bigger letters: every text one step larger where its box allows.</summary>
    public bool LargerText { get; set; }

    /// <summary>The player asked for silence while the game's window is not the one in use.</summary>
    public bool MuteWhenUnfocused { get; set; }

    /// <summary>Frames per second the host aims for.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Seconds of no input before the screen may sleep; −1 keeps it awake while the game runs.</summary>
    public int ScreenSleepTimeout { get; set; } = -1;

    /// <summary>Set by the game when it asks to close; the host ends its loop.</summary>
    public bool QuitRequested { get; private set; }

    public string SceneName => _scene.Name;

    public IReadOnlyList<Node> SceneRoots => _scene.Roots;

    public IReadOnlyList<Node> LongLivedRoots => _longLived;

    // The concrete lists, for walks on the frame path that must not box an enumerator.
    internal List<Node> SceneRootList => _scene.Roots;

    internal List<Node> LongLivedList => _longLived;

    // ---- scenes ----

    public void RegisterScene(ISceneBuilder builder) => _builders[builder.SceneName] = builder;

    /// <summary>Whether a scene of this name can be loaded.</summary>
    public bool HasScene(string name) => _builders.ContainsKey(name);

    public void RegisterScenes(IEnumerable<ISceneBuilder> builders)
    {
        foreach (var b in builders) RegisterScene(b);
    }

    /// <summary>Loads a scene at the end of the current frame: the old scene's objects are destroyed
    /// (the long-lived ones stay) and the new scene starts on the next frame.</summary>
    public void LoadScene(string name)
    {
        if (!_builders.ContainsKey(name))
            throw new ArgumentException($"there is no scene \"{name}\"; register its builder first", nameof(name));
        _pendingScene = name;
    }

    /// <summary>Loads a scene now, outside any frame (hosts use it for the first scene).</summary>
    public void LoadSceneNow(string name)
    {
        LoadScene(name);
        ApplySceneLoad();
    }

    void ApplySceneLoad()
    {
        var name = _pendingScene!;
        _pendingScene = null;
        foreach (var root in _scene.Roots.ToArray())
            if (!root.IsLongLived) DestroyNow(root);
        var scene = _prepared is { Name: var prepared } built && prepared == name ? built : Build(name);
        _prepared = null;
        _scene = scene;
        foreach (var root in scene.Roots) Attach(root);
    }

    SceneRoot Build(string name)
    {
        var scene = new SceneRoot(name, this);
        _builders[name].Build(scene);
        return scene;
    }

    /// <summary>
    /// Builds a scene's objects now, ahead of its <see cref="LoadScene">load</see>, which then takes them as they
    /// are instead of building anew: a big scene's building is then not in the frame that switches to it, and the
    /// host can get what it will draw ready meanwhile (<see cref="PreparedSceneRoots"/>). Nothing of it is attached,
    /// started or found by name before the load; a load of another scene forgets it.
    /// </summary>
    public void PrepareScene(string name)
    {
        if (!_builders.ContainsKey(name))
            throw new ArgumentException($"there is no scene \"{name}\"; register its builder first", nameof(name));
        _prepared = Build(name);
    }

    /// <summary>The roots of the scene built ahead and not loaded yet, or null.</summary>
    public IReadOnlyList<Node>? PreparedSceneRoots => _prepared?.Roots;

    /// <summary>The host's word on whether what the scene built ahead draws is ready (its pictures and letters); none means ready.</summary>
    public Func<bool>? PreparedSceneDrawable { get; set; }

    /// <summary>Whether the scene built ahead can be switched to without the host making what it draws in that frame.</summary>
    public bool IsPreparedSceneReady => _prepared == null || PreparedSceneDrawable?.Invoke() != false;

    /// <summary>Keeps a root object alive through scene loads (the app run's long-lived objects).</summary>
    public void KeepAlive(Node node)
    {
        if (node.Parent != null)
            throw new InvalidOperationException($"\"{node.Name}\" is not a root object; only root objects can outlive their scene");
        if (node.IsLongLived) return;
        node.IsLongLived = true;
        TreeVersion++;
        _scene.Roots.Remove(node);
        _longLived.Add(node);
        if (node.Engine == null) Attach(node);
    }

    /// <summary>Adds a root object to the running scene.</summary>
    public Node AddRoot(Node node)
    {
        _scene.Roots.Add(node);
        Attach(node);
        return node;
    }

    // ---- lookup ----

    /// <summary>The first active object of this name: in the scene, then among the long-lived objects.</summary>
    public Node? Find(string name) => FindIn(name, includeInactive: false);

    public Node? FindIncludingInactive(string name) => FindIn(name, includeInactive: true);

    // Objects are looked up by name many times a frame (each bird's payout, each button's sound), mostly names only
    // one object in the tree has: every attached node is known by its name, so such a lookup looks at the few of that
    // name, not through the whole tree. Where several of them could answer, the first in tree order does; that
    // answer, none included, is kept until the tree changes.
    readonly Dictionary<string, List<Node>> _named = new(StringComparer.Ordinal);
    readonly Dictionary<string, Node?> _foundActive = new(StringComparer.Ordinal);
    readonly Dictionary<string, Node?> _foundIncludingInactive = new(StringComparer.Ordinal);
    int _foundAtVersion = -1;

    internal void Named(Node node)
    {
        if (!_named.TryGetValue(node.Name, out var nodes)) _named[node.Name] = nodes = new List<Node>(1);
        nodes.Add(node);
    }

    internal void Unnamed(Node node, string name)
    {
        if (_named.TryGetValue(name, out var nodes)) nodes.Remove(node);
    }

    Node? FindIn(string name, bool includeInactive)
    {
        if (!_named.TryGetValue(name, out var named)) return null;
        Node? only = null;
        foreach (var node in named)
        {
            if (!IsReachable(node, includeInactive)) continue;
            if (only != null) return FirstInTreeOrder(name, includeInactive);
            only = node;
        }
        return only;
    }

    /// <summary>Whether a search of the tree from its roots would come to this node.</summary>
    bool IsReachable(Node node, bool includeInactive)
    {
        var top = node;
        for (var n = node; n != null; n = n.Parent)
        {
            if (n.IsDestroyed || (!includeInactive && !n.ActiveSelf)) return false;
            top = n;
        }
        return _scene.Roots.Contains(top) || _longLived.Contains(top);
    }

    Node? FirstInTreeOrder(string name, bool includeInactive)
    {
        if (_foundAtVersion != TreeVersion)
        {
            _foundAtVersion = TreeVersion;
            _foundActive.Clear();
            _foundIncludingInactive.Clear();
        }
        var found = includeInactive ? _foundIncludingInactive : _foundActive;
        if (!found.TryGetValue(name, out var node))
        {
            node = SearchTree(name, includeInactive);
            found[name] = node;
        }
        return node;
    }

    Node? SearchTree(string name, bool includeInactive)
    {
        foreach (var root in _scene.Roots)
        {
            var n = root.FindInSubtree(name, includeInactive);
            if (n != null) return n;
        }
        foreach (var root in _longLived)
        {
            var n = root.FindInSubtree(name, includeInactive);
            if (n != null) return n;
        }
        return null;
    }

    /// <summary>The controller of type <typeparamref name="T"/> on the object of this name, if both exist.</summary>
    public T? FindComponent<T>(string name) where T : class => Find(name)?.GetComponent<T>();

    /// <summary>Every active node of the scene and the long-lived objects, in tree order.</summary>
    public void Walk(Action<Node> visit)
    {
        foreach (var root in _scene.Roots) WalkNode(root, visit);
        foreach (var root in _longLived) WalkNode(root, visit);
    }

    static void WalkNode(Node node, Action<Node> visit)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        visit(node);
        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++) WalkNode(children[i], visit);
    }

    // ---- copies ----

    /// <summary>Copies a node with its subtree and components (a template copy) under <paramref name="parent"/>,
    /// or as a root of the scene when there is none. References between objects of the copied
    /// subtree point into the copy.</summary>
    public Node Instantiate(Node template, Node? parent = null)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(template, map);
        foreach (var pair in map)
            if (pair.Value is Component c) RemapReferences(c, map);
        if (parent != null) parent.Add(copy);
        else AddRoot(copy);
        return copy;
    }

    static Node CopyTree(Node source, Dictionary<object, object> map)
    {
        var copy = new Node(source.Name)
        {
            Tag = source.Tag,
            LocalPosition = source.LocalPosition,
            LocalRotation = source.LocalRotation,
            LocalScale = source.LocalScale,
            Alpha = source.Alpha,
            Size = source.Size,
            Pivot = source.Pivot,
            Anchor = source.Anchor,
        };
        if (!source.ActiveSelf) copy.SetActive(false);
        map[source] = copy;
        foreach (var c in source.Components)
        {
            var cc = c.CloneForCopy();
            map[c] = cc;
            copy.AddComponent(cc);
        }
        foreach (var child in source.Children)
            if (!child.IsDestroyed) copy.Add(CopyTree(child, map));
        return copy;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "the base types walked are components too, whose fields the annotation on Component keeps")]
    static void RemapReferences(Component copy, Dictionary<object, object> map)
    {
        for (var t = copy.GetType(); t != null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (typeof(Node).IsAssignableFrom(f.FieldType) || typeof(Component).IsAssignableFrom(f.FieldType))
                {
                    var value = f.GetValue(copy);
                    if (value != null && map.TryGetValue(value, out var mapped)) f.SetValue(copy, mapped);
                }
                else if (f.FieldType.IsArray && f.GetValue(copy) is Array array &&
                         (typeof(Node).IsAssignableFrom(f.FieldType.GetElementType()) || typeof(Component).IsAssignableFrom(f.FieldType.GetElementType())))
                {
                    var remapped = (Array)array.Clone();
                    for (var i = 0; i < remapped.Length; i++)
                        if (remapped.GetValue(i) is { } item && map.TryGetValue(item, out var m)) remapped.SetValue(m, i);
                    f.SetValue(copy, remapped);
                }
            }
        }
    }

    // ---- frame ----

    /// <summary>Runs one frame of <paramref name="deltaTime"/> seconds.</summary>
    public void RunFrame(float deltaTime)
    {
        Clock.Advance(deltaTime);
        Input.BeginFrame();
        Ui.ProcessInput();
        StartPending();
        CollectRunning();
        foreach (var c in _updateWalk)
            if (IsRunnable(c)) c.RunUpdate();
        Routines.Step();
        foreach (var c in _lateWalk)
            if (IsRunnable(c)) c.RunLateUpdate();
        Routines.StepEndOfFrame();
        FlushDestroyed();
        if (_pendingScene != null) ApplySceneLoad();
        AfterFrame?.Invoke();
    }

    /// <summary>Changes whenever the tree changes (a node added, renamed, moved, shown, hidden or destroyed, a component added),
    /// so the frame walk and the answers to name lookups are rebuilt only then and otherwise reused.</summary>
    internal int TreeVersion;
    int _collectedAtVersion = -1;

    bool IsRunnable(Component c) =>
        c.Enabled && c.Started && !c.Destroyed && (TreeVersion == _collectedAtVersion || c.Node.ActiveInHierarchy);

    // Components waiting on hidden nodes (templates, closed dialogs) are many, and a frame often shows a node or
    // two: only the waiting components that something can have let start are looked at, those added or enabled
    // and those below a node shown, added or moved since the last look. Hiding, destroying or reordering never
    // lets one start.
    readonly List<Node> _mayStartUnder = new();
    readonly List<Component> _mayStart = new();
    int _startSweep;
    int _marked;
    bool _sweeping;

    internal void MayStartUnder(Node node)
    {
        _mayStartUnder.Add(node);
        // Shown by a component starting now: what it lets start, further down the list, starts in this look still.
        if (_sweeping) MarkMayStart(node);
    }

    internal void MayStart(Component component)
    {
        _mayStart.Add(component);
        if (_sweeping) component.StartSweep = _startSweep;
    }

    void MarkMayStart(Node node)
    {
        if (!node.ActiveSelf) return;
        foreach (var c in node.ComponentList)
            if (!c.Started) Mark(c);
        foreach (var child in node.ChildList) MarkMayStart(child);
    }

    void Mark(Component component)
    {
        component.StartSweep = _startSweep;
        _marked++;
    }

    void StartPending()
    {
        if (_mayStart.Count == 0 && _mayStartUnder.Count == 0) return;
        _startSweep++;
        _marked = 0;
        foreach (var c in _mayStart)
            if (!c.Started) Mark(c);
        foreach (var node in _mayStartUnder) MarkMayStart(node);
        _mayStart.Clear();
        _mayStartUnder.Clear();
        // Mostly what was shown has started long ago (a coin label popping up again): then nothing is waiting on it.
        if (_marked == 0) return;
        // Starting one component may add others; those start on the next frame.
        var count = _pendingStart.Count;
        var started = 0;
        _sweeping = true;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var c = _pendingStart[i];
                if (c.Started || c.Destroyed || c.StartSweep != _startSweep) continue;
                if (!c.Enabled || !c.Node.ActiveInHierarchy) continue;
                c.Started = true;
                started++;
                c.RunStart();
            }
        }
        finally
        {
            _sweeping = false;
        }
        // The destroyed ones wait for a look that starts something.
        if (started > 0) _pendingStart.RemoveAll(static c => c.Started || c.Destroyed);
    }

    void CollectRunning()
    {
        if (_collectedAtVersion == TreeVersion) return;
        _updateWalk.Clear();
        _lateWalk.Clear();
        _collectedAtVersion = TreeVersion;
        foreach (var root in _scene.Roots) CollectNode(root);
        foreach (var root in _longLived) CollectNode(root);
    }

    void CollectNode(Node node)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        var components = node.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            // Most components (pictures, labels) have no frame step; only those that do are walked.
            var c = components[i];
            var hooks = c.Hooks;
            if (hooks.Update) _updateWalk.Add(c);
            if (hooks.LateUpdate) _lateWalk.Add(c);
        }
        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++) CollectNode(children[i]);
    }

    /// <summary>Runs every quit hook, scene objects first; the host calls it once when the app closes.</summary>
    public void Quit()
    {
        var all = new List<Component>();
        foreach (var root in _scene.Roots) root.GetComponentsInChildren(all, includeInactive: true);
        foreach (var root in _longLived) root.GetComponentsInChildren(all, includeInactive: true);
        foreach (var c in all)
            if (!c.Destroyed) c.RunOnApplicationQuit();
    }

    /// <summary>The game asks to close (the host then quits, running the quit hooks).</summary>
    public void RequestQuit() => QuitRequested = true;

    // ---- bookkeeping the nodes call ----

    internal void Attach(Node node)
    {
        TreeVersion++;
        node.SetEngine(this);
        foreach (var c in node.ComponentList) Register(c);
        foreach (var child in node.ChildList)
            if (child.Engine == null) Attach(child);
    }

    internal void Register(Component component)
    {
        if (component.Node.Engine != this || component.Started) return;
        TreeVersion++;
        _pendingStart.Add(component);
        MayStart(component);
    }

    internal void QueueDestroy(Node node) => _pendingDestroy.Add(node);

    void FlushDestroyed()
    {
        if (_pendingDestroy.Count == 0) return;
        foreach (var node in _pendingDestroy.ToArray()) DestroyNow(node);
        _pendingDestroy.Clear();
    }

    void DestroyNow(Node node)
    {
        var components = new List<Component>();
        node.GetComponentsInChildren(components, includeInactive: true);
        foreach (var c in components)
        {
            if (c.Destroyed) continue;
            c.Destroyed = true;
            Routines.StopAll(c);
            c.RunOnDestroy();
        }
        if (node.Parent == null)
        {
            _scene.Roots.Remove(node);
            _longLived.Remove(node);
        }
        node.DetachImmediate();
        MarkSubtreeGone(node);
    }

    static void MarkSubtreeGone(Node node)
    {
        node.SetEngine(null);
        foreach (var c in node.ChildList) MarkSubtreeGone(c);
    }

    /// <summary>Converts a point of the 720 × 1280 canvas (origin bottom left) to the world through the main camera.</summary>
    public Vector2 CanvasToWorld(Vector2 canvasPoint) =>
        MainCamera?.CanvasToWorld(canvasPoint) ?? canvasPoint;
}
