using System.Numerics;
using Wrenlow.Platform.Scene;

namespace Wrenlow.Platform.Tweens;

/// <summary>The node properties an animation track can drive.</summary>
public enum AnimatedProperty
{
    Scale,
    Position,
    Rotation,
    /// <summary>Opacity, in the x of the key values.</summary>
    Alpha,
}

/// <summary>A key: at <see cref="Time"/> the property has <see cref="Value"/>; <see cref="Ease"/> shapes the way to the next key.</summary>
public readonly record struct Keyframe(float Time, Vector3 Value, Ease Ease = Ease.Linear);

public sealed record AnimationTrack(AnimatedProperty Property, Keyframe[] Keys)
{
    public Vector3 Evaluate(float time)
    {
        if (Keys.Length == 0) return Vector3.Zero;
        if (time <= Keys[0].Time) return Keys[0].Value;
        for (var i = 0; i < Keys.Length - 1; i++)
        {
            var a = Keys[i];
            var b = Keys[i + 1];
            if (time > b.Time) continue;
            var span = b.Time - a.Time;
            var t = span <= 0 ? 1f : (time - a.Time) / span;
            return Vector3.Lerp(a.Value, b.Value, Easing.Apply(a.Ease, t));
        }
        return Keys[^1].Value;
    }
}

/// <summary>A short animation of a node's scale, position, rotation and opacity, played as a whole.</summary>
public sealed record AnimationClip(string Name, AnimationTrack[] Tracks, bool Loop = false)
{
    public float Duration => Tracks.Length == 0 ? 0 : Tracks.Max(t => t.Keys.Length == 0 ? 0 : t.Keys[^1].Time);
}

/// <summary>
/// The animation attached to an object (a button's press bounce, a dialog's opening pop).
/// <see cref="Play"/> starts it from the beginning; a clip that does not loop stops at its end
/// and leaves the node at its last keys.
/// </summary>
public sealed class NodeAnimation : Component
{
    float _time;
    float _duration;

    public AnimationClip? Clip { get; set; }

    public bool PlayOnStart { get; set; }

    public bool IsPlaying { get; private set; }

    public void Play()
    {
        if (Clip == null) return;
        _time = 0;
        _duration = Clip.Duration;
        IsPlaying = true;
        Apply();
    }

    public void Stop() => IsPlaying = false;

    protected override void Start()
    {
        if (PlayOnStart) Play();
    }

    protected override void Update()
    {
        if (!IsPlaying || Clip == null) return;
        _time += Engine.Clock.DeltaTime;
        if (_time >= _duration)
        {
            if (Clip.Loop && _duration > 0) _time %= _duration;
            else
            {
                _time = _duration;
                IsPlaying = false;
            }
        }
        Apply();
    }

    void Apply()
    {
        foreach (var track in Clip!.Tracks)
        {
            var v = track.Evaluate(_time);
            switch (track.Property)
            {
                case AnimatedProperty.Scale: Node.LocalScale = v; break;
                case AnimatedProperty.Position: Node.LocalPosition = v; break;
                case AnimatedProperty.Rotation: Node.LocalEuler = v; break;
                case AnimatedProperty.Alpha: Node.Alpha = v.X; break;
            }
        }
    }

    protected override void OnCloned() => IsPlaying = false;
}
