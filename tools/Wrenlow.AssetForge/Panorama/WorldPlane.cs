using System.Numerics;
using SkiaSharp;

namespace Wrenlow.AssetForge.Panorama;

/// <summary>
/// A flat piece of the world the art is painted on: where its art point (0, 0) is, and the world step of
/// one art unit to the right and one art unit down. Art is drawn with the usual scene pen in these flat
/// coordinates and lands in the world through the plane, so walls, floors and cut-outs all share one painter.
/// </summary>
public readonly record struct WorldPlane(Vector3 Origin, Vector3 Right, Vector3 Down)
{
    /// <summary>The side of the plane its art is painted on.</summary>
    public Vector3 Front => Vector3.Cross(Right, Down);

    /// <summary>Art is painted on one side only: from behind, a plane is left out (the far side of a box).</summary>
    public bool FacesViewer => Vector3.Dot(-Origin, Front) > 0;

    /// <summary>
    /// An upright cut-out turned towards the viewer, standing on the ground at <paramref name="groundY"/>:
    /// art (0, 0) is its foot, one art unit is one panorama pixel at that distance.
    /// </summary>
    public static WorldPlane Standing(float yawDegrees, float distance, float groundY)
    {
        var unit = PanoramaFrame.UnitAt(distance);
        var foot = PanoramaFrame.Ahead(yawDegrees) * distance + new Vector3(0, groundY, 0);
        return new WorldPlane(foot, PanoramaFrame.RightOf(yawDegrees) * unit, new Vector3(0, -unit, 0));
    }

    /// <summary>An upright cut-out turned towards the viewer with its foot at a world point.</summary>
    public static WorldPlane StandingAt(Vector3 foot)
        => Standing(MathF.Atan2(foot.X, foot.Z) * 180f / MathF.PI, MathF.Sqrt(foot.X * foot.X + foot.Z * foot.Z), foot.Y);

    /// <summary>
    /// A cut-out square on to the line of sight (a cloud, the sun), so it keeps its shape high in the sky:
    /// art (0, 0) is the point seen at that yaw and pitch.
    /// </summary>
    public static WorldPlane Facing(float yawDegrees, float pitchDegrees, float distance)
    {
        var pitch = pitchDegrees * MathF.PI / 180f;
        var ahead = PanoramaFrame.Ahead(yawDegrees);
        var sight = ahead * MathF.Cos(pitch) + Vector3.UnitY * MathF.Sin(pitch);
        var up = Vector3.UnitY * MathF.Cos(pitch) - ahead * MathF.Sin(pitch);
        var unit = PanoramaFrame.UnitAt(distance);
        return new WorldPlane(sight * distance, PanoramaFrame.RightOf(yawDegrees) * unit, -up * unit);
    }

    /// <summary>The projective map from this plane's art coordinates to the pixels of one cube face.</summary>
    public SKMatrix OnFace(CubeFace face, float focal, float centre)
    {
        // Homogeneous image point = (centre·depth + focal·across, centre·depth − focal·up, depth), each linear in the art point.
        var (ax, ay, aw) = Image(Right, face, focal, centre);
        var (bx, by, bw) = Image(Down, face, focal, centre);
        var (ox, oy, ow) = Image(Origin, face, focal, centre);
        return new SKMatrix(ax, bx, ox, ay, by, oy, aw, bw, ow);
    }

    static (float X, float Y, float W) Image(Vector3 v, CubeFace face, float focal, float centre)
    {
        var depth = Vector3.Dot(v, face.Forward);
        return (centre * depth + focal * Vector3.Dot(v, face.Right), centre * depth - focal * Vector3.Dot(v, face.Up), depth);
    }
}
