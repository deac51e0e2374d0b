using System.Numerics;
using Wrenlow.Platform.Scene;

namespace Wrenlow.Ui;

/// <summary>
/// A node shaking its head, the game's gentle "no": a few quick swings sideways that die away, then
/// back exactly where it stood. A shake asked for while one is on starts again from the same place.
/// </summary>
public sealed class Shake : Component
{
    const float Duration = 0.36f, Swing = 9f, Swings = 3f;

    Vector3 _rest;
    float _left;

    /// <summary>Shakes <paramref name="node"/> (nothing for none).</summary>
    public static void Play(Node? node)
    {
        // With reduced motion the refusal is told by its sound and words alone.
        if (node == null || node.Engine?.ReducedMotion == true) return;
        (node.GetComponent<Shake>() ?? node.AddComponent(new Shake())).Restart();
    }

    /// <summary>Whether the node is swinging now.</summary>
    public bool IsShaking => _left > 0;

    void Restart()
    {
        if (!IsShaking) _rest = Node.LocalPosition;
        _left = Duration;
    }

    protected override void Update()
    {
        if (!IsShaking) return;
        _left -= Engine.Clock.DeltaTime;
        if (!IsShaking)
        {
            Node.LocalPosition = _rest;
            return;
        }
        var done = 1f - _left / Duration;
        var swing = MathF.Sin(done * Swings * 2f * MathF.PI) * Swing * (1f - done);
        Node.LocalPosition = _rest + new Vector3(swing, 0, 0);
    }
}
