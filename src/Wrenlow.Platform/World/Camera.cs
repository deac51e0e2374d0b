using System.Numerics;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Ui;

namespace Wrenlow.Platform.World;

/// <summary>
/// The view of the world. Orthographic: <see cref="OrthographicWidth"/> world units fill the
/// canvas width, centred on the node's position. Perspective (the AR view): a field of view
/// looking down the node's forward axis (-z rotated by the node's rotation).
/// </summary>
public sealed class Camera : Component
{
    public bool Orthographic { get; set; } = true;

    /// <summary>World units across the canvas width (a garden page is 9.6).</summary>
    public float OrthographicWidth { get; set; } = 9.6f;

    /// <summary>Vertical field of view in degrees, for perspective.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.1f;

    public float FarClip { get; set; } = 1000f;

    public Color Background { get; set; } = new(0.55f, 0.75f, 0.9f);

    /// <summary>The camera of <paramref name="engine"/>'s scene tagged "MainCamera", or the first one found.</summary>
    public static Camera? MainOf(Engine engine)
    {
        if (engine.MainCameraSeen is { Destroyed: false } m && m.Node.ActiveInHierarchy) return m;
        return engine.MainCameraSeen = FindMain(engine);
    }

    // Apart from the getter, so the lookup's closure is only made when the camera has to be found again.
    static Camera? FindMain(Engine engine)
    {
        Camera? first = null, tagged = null;
        engine.Walk(n =>
        {
            if (tagged != null || n.GetComponent<Camera>() is not { } c) return;
            first ??= c;
            if (n.Tag == "MainCamera") tagged = c;
        });
        return tagged ?? first;
    }

    /// <summary>World units per canvas unit (orthographic).</summary>
    public float WorldPerCanvasUnit => OrthographicWidth / Canvas.Width;

    public float OrthographicHeight => OrthographicWidth * Canvas.Height / Canvas.Width;

    public Vector2 CanvasToWorld(Vector2 canvasPoint)
    {
        var p = Node.WorldPosition;
        return new Vector2(p.X, p.Y) + (canvasPoint - Canvas.SizeVector / 2) * WorldPerCanvasUnit;
    }

    public Vector2 WorldToCanvas(Vector2 worldPoint)
    {
        var p = Node.WorldPosition;
        return (worldPoint - new Vector2(p.X, p.Y)) / WorldPerCanvasUnit + Canvas.SizeVector / 2;
    }

    /// <summary>The ray from the eye through a canvas point (perspective), or straight ahead from it (orthographic).</summary>
    public Ray CanvasPointToRay(Vector2 canvasPoint)
    {
        var rotation = Node.WorldRotation;
        var forward = Vector3.Transform(-Vector3.UnitZ, rotation);
        if (Orthographic)
        {
            var w = CanvasToWorld(canvasPoint);
            return new Ray(new Vector3(w, Node.WorldPosition.Z), forward);
        }
        var ndc = (canvasPoint / Canvas.SizeVector) * 2 - Vector2.One;
        var tanHalf = MathF.Tan(Deg(FieldOfView) / 2);
        var aspect = Canvas.Width / Canvas.Height;
        var dirLocal = Vector3.Normalize(new Vector3(ndc.X * tanHalf * aspect, ndc.Y * tanHalf, -1));
        return new Ray(Node.WorldPosition, Vector3.Normalize(Vector3.Transform(dirLocal, rotation)));
    }

    static float Deg(float d) => d * MathF.PI / 180f;
}

public readonly record struct Ray(Vector3 Origin, Vector3 Direction);

/// <summary>Where a node in the 3D world looks: down its −z axis, turned as the node is.</summary>
public static class Facing
{
    public static Vector3 Forward(Node node) => Vector3.Normalize(Vector3.Transform(-Vector3.UnitZ, node.WorldRotation));

    public static Vector3 Up(Node node) => Vector3.Normalize(Vector3.Transform(Vector3.UnitY, node.WorldRotation));

    /// <summary>The ray straight ahead from the node.</summary>
    public static Ray Ahead(Node node) => new(node.WorldPosition, Forward(node));
}
