using System.Numerics;
using Wrenlow.Platform.Scene;

namespace Wrenlow.Platform.Tweens;

public enum TweenMode
{
    /// <summary>From → to once, then the tween disables itself.</summary>
    Once,
    /// <summary>From → to, again and again.</summary>
    Loop,
    /// <summary>From → to → from, forever.</summary>
    PingPong,
}

/// <summary>
/// Moves one property of its node from <see cref="From"/> to <see cref="To"/> over
/// <see cref="Duration"/> seconds of frame time after <see cref="Delay"/>. Disabling pauses it;
/// <see cref="Restart"/> puts it back at the beginning and plays it. A tween marked
/// <see cref="Ambient"/> is a scene's endless background motion: it stands still with reduced motion on.
/// </summary>
public abstract class Tween : Component, IAmbientMotion
{
    float _elapsed;

    /// <summary>Slow motion that runs by itself (a breath, a sway, a glow turning), not an event: see <see cref="IAmbientMotion"/>.</summary>
    public bool Ambient { get; set; }

    /// <summary>The part of its node the tween moves.</summary>
    protected abstract AmbientParts Moves { get; }

    public AmbientParts AmbientParts => Ambient && Enabled && !Finished ? Moves : AmbientParts.None;

    public void AddSettings(ref HashCode hash)
    {
        hash.Add(From);
        hash.Add(To);
        hash.Add(Duration);
        hash.Add(Delay);
        hash.Add(Ease);
        hash.Add(Mode);
    }

    public Vector3 From { get; set; }

    public Vector3 To { get; set; }

    public float Duration { get; set; } = 0.3f;

    public float Delay { get; set; }

    public Ease Ease { get; set; } = Ease.Linear;

    public TweenMode Mode { get; set; } = TweenMode.Once;

    /// <summary>True once a <see cref="TweenMode.Once"/> tween has reached its end.</summary>
    public bool Finished { get; private set; }

    /// <summary>Raised once when a <see cref="TweenMode.Once"/> tween reaches its end.</summary>
    public event Action? Completed;

    /// <summary>Back to the beginning (the node takes the start value at once) and playing.</summary>
    public void Restart()
    {
        _elapsed = 0;
        Finished = false;
        Apply(From);
        Enabled = true;
    }

    /// <summary>Jumps to the given moment (seconds after the delay), as if that much time had passed.</summary>
    public void Seek(float seconds)
    {
        _elapsed = Delay + seconds;
        Apply(ValueAt(seconds));
    }

    /// <summary>The value the tween gives at <paramref name="seconds"/> after its delay.</summary>
    public Vector3 ValueAt(float seconds)
    {
        if (Duration <= 0) return To;
        var cycles = seconds / Duration;
        float t = Mode switch
        {
            TweenMode.Once => Math.Min(cycles, 1f),
            TweenMode.Loop => cycles - MathF.Floor(cycles),
            _ => PingPong(cycles),
        };
        return Vector3.Lerp(From, To, Easing.Apply(Ease, t));
    }

    static float PingPong(float cycles)
    {
        // The remainder after whole there-and-back cycles, without the C library's float remainder, which costs a
        // breathing garden a tenth of its frame (equal for the non-negative cycles a tween counts).
        var c = cycles - 2f * MathF.Floor(cycles * 0.5f);
        return c <= 1f ? c : 2f - c;
    }

    protected override void Update()
    {
        if (Finished || (Ambient && Engine.ReducedMotion)) return;
        _elapsed += Engine.Clock.DeltaTime;
        var active = _elapsed - Delay;
        if (active < 0) return;
        Apply(ValueAt(active));
        if (Mode == TweenMode.Once && active >= Duration)
        {
            Finished = true;
            Enabled = false;
            Completed?.Invoke();
        }
    }

    protected override void OnCloned()
    {
        Completed = null;
        _elapsed = 0;
        Finished = false;
    }

    /// <summary>Puts the value into the node.</summary>
    protected abstract void Apply(Vector3 value);
}

public sealed class ScaleTween : Tween
{
    public ScaleTween()
    {
        From = Vector3.One;
        To = Vector3.One;
    }

    protected override AmbientParts Moves => AmbientParts.Scale;

    protected override void Apply(Vector3 value) => Node.LocalScale = value;
}

public sealed class PositionTween : Tween
{
    protected override AmbientParts Moves => AmbientParts.Position;

    protected override void Apply(Vector3 value) => Node.LocalPosition = value;
}

/// <summary>Rotation in degrees about x, y and z.</summary>
public sealed class RotationTween : Tween
{
    protected override AmbientParts Moves => AmbientParts.Rotation;

    protected override void Apply(Vector3 value) => Node.LocalEuler = value;
}

/// <summary>Opacity of the node's subtree; uses the x of <see cref="Tween.From"/> and <see cref="Tween.To"/>.</summary>
public sealed class AlphaTween : Tween
{
    protected override AmbientParts Moves => AmbientParts.Alpha;

    protected override void Apply(Vector3 value) => Node.Alpha = value.X;
}
