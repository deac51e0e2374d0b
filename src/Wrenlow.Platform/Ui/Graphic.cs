using System.Numerics;
using Wrenlow.Platform.Scene;

namespace Wrenlow.Platform.Ui;

/// <summary>Something drawn on the canvas in its node's rectangle, which can also take touches.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Touches that land on this graphic stop here (and reach the widget it belongs to).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The four corners in canvas space: bottom left, bottom right, top right, top left.</summary>
    public void GetCanvasCorners(Span<Vector2> corners) => UiGeometry.Corners(Node, corners);

    /// <summary>Whether a canvas point lies inside this graphic's rectangle.</summary>
    public bool Contains(Vector2 canvasPoint) => UiGeometry.Contains(Node, canvasPoint);
}

public static class UiGeometry
{
    public static void Corners(Node node, Span<Vector2> corners)
    {
        var (min, max) = node.LocalRect;
        var m = node.WorldMatrix;
        corners[0] = Transform(new Vector2(min.X, min.Y), m);
        corners[1] = Transform(new Vector2(max.X, min.Y), m);
        corners[2] = Transform(new Vector2(max.X, max.Y), m);
        corners[3] = Transform(new Vector2(min.X, max.Y), m);
    }

    /// <summary>Axis-aligned bounds of the node's rectangle in canvas space.</summary>
    public static (Vector2 Min, Vector2 Max) Bounds(Node node)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        Corners(node, c);
        var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
        var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
        return (min, max);
    }

    public static Vector2 Center(Node node)
    {
        var (min, max) = Bounds(node);
        return (min + max) / 2;
    }

    public static bool Contains(Node node, Vector2 canvasPoint)
    {
        if (!Matrix4x4.Invert(node.WorldMatrix, out var inv)) return false;
        var local = Transform(canvasPoint, inv);
        var (min, max) = node.LocalRect;
        return local.X >= min.X && local.X <= max.X && local.Y >= min.Y && local.Y <= max.Y;
    }

    /// <summary>False when a <see cref="RectMask"/> above the node clips the point away.</summary>
    public static bool InsideMasks(Node node, Vector2 canvasPoint)
    {
        for (var p = node.Parent; p != null; p = p.Parent)
            if (p.GetComponent<RectMask>() != null && !Contains(p, canvasPoint)) return false;
        return true;
    }

    public static Vector2 Transform(Vector2 p, Matrix4x4 m)
    {
        var v = Vector3.Transform(new Vector3(p, 0), m);
        return new Vector2(v.X, v.Y);
    }
}
