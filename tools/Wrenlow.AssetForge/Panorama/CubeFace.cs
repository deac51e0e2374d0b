using System.Numerics;

namespace Wrenlow.AssetForge.Panorama;

/// <summary>
/// One of the six square views the world is first painted into, each a 90° camera at the viewer's eye.
/// Painting flat views lets the scene pen draw with straight perspective; the panorama is then sampled
/// from them, so the poles come out as clean as the horizon.
/// </summary>
public sealed record CubeFace(Vector3 Forward, Vector3 Right, Vector3 Up)
{
    public static IReadOnlyList<CubeFace> All { get; } =
    [
        new(Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
        new(Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY),
        new(-Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY),
        new(-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
        new(Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ),
        new(-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
    ];

    /// <summary>The index in <see cref="All"/> of the face a direction goes through.</summary>
    public static int Through(Vector3 d)
    {
        var (ax, ay, az) = (MathF.Abs(d.X), MathF.Abs(d.Y), MathF.Abs(d.Z));
        if (ay >= ax && ay >= az) return d.Y > 0 ? 4 : 5;
        if (ax >= az) return d.X > 0 ? 1 : 3;
        return d.Z > 0 ? 0 : 2;
    }
}
