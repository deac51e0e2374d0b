using System.Numerics;
using Wrenlow.Platform.Scene;

namespace Wrenlow.Platform.Ui;

/// <summary>
/// Keeps its node's rectangle at <see cref="AspectRatio"/> (width ÷ height) while covering its parent's
/// rectangle, cropping what overflows: a camera picture fills the screen without being squashed. A node
/// turned a quarter round covers the parent with its sides swapped.
/// </summary>
public sealed class AspectRatioFitter : Component
{
    public float AspectRatio { get; set; } = 1f;

    protected override void LateUpdate() => Fit();

    public void Fit()
    {
        if (Node.Parent is not { } parent || AspectRatio <= 0 || !float.IsFinite(AspectRatio)) return;
        var room = parent.Size;
        var quarterTurned = MathF.Abs(MathF.Sin(Node.LocalEuler.Z * MathF.PI / 180f)) > 0.7071f;
        if (quarterTurned) room = new Vector2(room.Y, room.X);
        if (room.X <= 0 || room.Y <= 0) return;
        var size = room.X / room.Y > AspectRatio ? new Vector2(room.X, room.X / AspectRatio) : new Vector2(room.Y * AspectRatio, room.Y);
        if (Node.Size != size) Node.Size = size;
    }
}
