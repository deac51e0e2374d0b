using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Wrenlow.Platform.Routines;

namespace Wrenlow.Platform.Scene;

/// <summary>
/// Behaviour attached to a node. The engine calls, for every enabled component of an active node:
/// <see cref="Start"/> once before its first frame, <see cref="Update"/> every frame,
/// <see cref="LateUpdate"/> after every component's frame step and the routines,
/// <see cref="OnDestroy"/> when its node goes, and <see cref="OnApplicationQuit"/> when the app closes.
/// </summary>
// The trimmer keeps every component's fields (copies of a template point into the copy) and methods
// (the engine walks only the components that have a frame step).
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields |
                            DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods)]
public abstract class Component
{
    bool _enabled = true;
    FrameHooks? _hooks;

    public Node Node { get; internal set; } = null!;

    public string Name => Node.Name;

    public string Tag => Node.Tag;

    /// <summary>A disabled component is skipped by the frame steps (its routines keep running).</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!value) return;
            if (!Started && Node?.Engine is { } engine) engine.MayStart(this);
            OnEnabled();
        }
    }

    /// <summary>True once <see cref="Start"/> has run.</summary>
    public bool Started { get; internal set; }

    /// <summary>The engine's last look at the waiting components in which this one might start.</summary>
    internal int StartSweep { get; set; }

    internal bool Destroyed { get; set; }

    /// <summary>Its type's frame steps, looked up once: the frame walk is rebuilt at every change of the tree.</summary>
    internal FrameHooks Hooks => _hooks ??= FrameHooks.Of(GetType());

    protected Engine Engine => Node.Engine ?? throw new InvalidOperationException(
        $"{GetType().Name} on \"{Node.Name}\" is not in a running scene yet; add its node to a scene first");

    /// <summary>Runs once, at the start of the first frame this component is enabled on an active node.</summary>
    protected virtual void Start() { }

    protected virtual void Update() { }

    protected virtual void LateUpdate() { }

    protected virtual void OnDestroy() { }

    protected virtual void OnApplicationQuit() { }

    /// <summary>Called when the component is put on a node (also for copies), before it runs.</summary>
    protected virtual void OnAttached() { }

    internal void RunStart() => Start();

    internal void RunUpdate() => Update();

    internal void RunLateUpdate() => LateUpdate();

    internal void RunOnDestroy() => OnDestroy();

    internal void RunOnApplicationQuit() => OnApplicationQuit();

    internal void RunOnAttached() => OnAttached();

    /// <summary>Called when <see cref="Enabled"/> turns true again (tweens restart their clock here).</summary>
    protected virtual void OnEnabled() { }

    /// <summary>
    /// Starts a routine owned by this component: it runs at once up to its first yield and then
    /// resumes as its yields say. It ends when it finishes, when its node is destroyed or
    /// deactivated, or with <see cref="StopRoutine"/>.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine) => Engine.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Node.Engine?.Routines.StopAll(this);

    /// <summary>
    /// Makes the copy of this component for a copied node. The default copies every field; a
    /// component that holds event subscribers or run-time state resets them in <see cref="OnCloned"/>.
    /// </summary>
    internal Component CloneForCopy()
    {
        var copy = (Component)MemberwiseClone();
        copy.Node = null!;
        copy.Started = false;
        copy.Destroyed = false;
        copy.OnCloned();
        return copy;
    }

    /// <summary>Clears what a copy must not share with its original (listeners, running state).</summary>
    protected virtual void OnCloned() { }

    public override string ToString() => $"{GetType().Name} on {Node?.Name}";
}
