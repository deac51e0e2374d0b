using System.Numerics;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.World;

namespace Wrenlow.Garden;

/// <summary>
/// Keeps an interface node over a point of the garden world, through the main camera, so labels
/// and buttons that belong to a bird or a nest glide along when the camera moves to the other page.
/// It can also drift upwards from that point, as an income label floats off a bird.
/// </summary>
public sealed class WorldPin : Component
{
    float _risen;

    /// <summary>The world point the node belongs to.</summary>
    public Vector3 WorldPoint { get; set; }

    /// <summary>Canvas units from the point to the node (an income label sits above its bird).</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Canvas units per second the node floats up since <see cref="Restart"/>.</summary>
    public float Rise { get; set; }

    /// <summary>Starts the float again from the point, and puts the node in place at once.</summary>
    public void Restart()
    {
        _risen = 0;
        Place();
    }

    /// <summary>Puts the node over its point now (a node just shown would otherwise lag one frame).</summary>
    public void Place()
    {
        if (Node.Engine is not { } engine || Camera.MainOf(engine) is not { } camera) return;
        var canvasPoint = camera.WorldToCanvas(new Vector2(WorldPoint.X, WorldPoint.Y)) + Offset + new Vector2(0, _risen);
        Node.WorldPosition = new Vector3(canvasPoint, 0);
    }

    protected override void Start() => Place();

    protected override void LateUpdate()
    {
        _risen += Rise * Engine.Clock.DeltaTime;
        Place();
    }
}
