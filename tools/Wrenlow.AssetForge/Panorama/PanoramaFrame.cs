using System.Numerics;

namespace Wrenlow.AssetForge.Panorama;

/// <summary>
/// The geometry every panorama of the AR hunt shares. A panorama is equirectangular: x runs once round
/// the viewer (yaw −180° at the left edge, 0° at the centre column, +180° at the right edge, turning right
/// as x grows), y runs from straight up (top row) to straight down (bottom row), the horizon lies between
/// the two middle rows. The world is y-up with the viewer's eye at the origin, looking down +z at yaw 0.
/// </summary>
public static class PanoramaFrame
{
    public const int Width = 4096;
    public const int Height = Width / 2;

    /// <summary>
    /// The angle one pixel of the full-size panorama spans. The art's unit of length is this angle seen
    /// at the art's own distance, so a 4-unit outline is about as thick on screen as in the gardens.
    /// </summary>
    public const float PixelAngle = MathF.Tau / Width;

    /// <summary>How long one art unit is, in metres, on something <paramref name="distance"/> metres away.</summary>
    public static float UnitAt(float distance) => distance * PixelAngle;

    /// <summary>The horizontal direction of a yaw in degrees (0 = ahead, +90 = to the right).</summary>
    public static Vector3 Ahead(float yawDegrees)
    {
        var yaw = yawDegrees * MathF.PI / 180f;
        return new Vector3(MathF.Sin(yaw), 0, MathF.Cos(yaw));
    }

    /// <summary>The horizontal direction to the right of someone facing <paramref name="yawDegrees"/>.</summary>
    public static Vector3 RightOf(float yawDegrees) => Ahead(yawDegrees + 90f);
}
