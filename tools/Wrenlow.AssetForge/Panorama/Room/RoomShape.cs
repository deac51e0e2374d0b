using System.Numerics;

namespace Wrenlow.AssetForge.Panorama.Room;

/// <summary>
/// The room round the viewer, in metres from the eye: a little wider than deep, the eye a bit above the
/// middle of its height, as if standing in the middle of it.
/// </summary>
public static class RoomShape
{
    public const float Floor = -1.35f;
    public const float Ceiling = 1.25f;
    public const float HalfWidth = 2.2f;
    public const float HalfDepth = 2.0f;
}

/// <summary>
/// One of the four walls, named by the yaw that looks straight at it. Things are placed on it in
/// centimetres: along it from its middle (to the right as one faces it), up from the floor and out into the room.
/// </summary>
public sealed class Wall
{
    public Wall(float yaw)
    {
        Yaw = yaw;
        var across = (int)yaw % 180 == 0;
        Distance = across ? RoomShape.HalfDepth : RoomShape.HalfWidth;
        HalfSpan = across ? RoomShape.HalfWidth : RoomShape.HalfDepth;
        Unit = PanoramaFrame.UnitAt(Distance);
    }

    public float Yaw { get; }

    /// <summary>Metres from the eye to the wall.</summary>
    public float Distance { get; }

    /// <summary>Metres from the wall's middle to either corner.</summary>
    public float HalfSpan { get; }

    /// <summary>Metres per art unit on the wall.</summary>
    public float Unit { get; }

    /// <summary>Art units per centimetre on the wall.</summary>
    public float Cm => 0.01f / Unit;

    public float Width => 2 * HalfSpan / Unit;

    public float Height => (RoomShape.Ceiling - RoomShape.Floor) / Unit;

    /// <summary>The wall's art: (0, 0) is its top left corner under the ceiling, seen from the room.</summary>
    public WorldPlane Plane => new(Point(-HalfSpan * 100, RoomShape.Ceiling * 100 - RoomShape.Floor * 100, 0), PanoramaFrame.RightOf(Yaw) * Unit, -Vector3.UnitY * Unit);

    /// <summary>Art x of a point <paramref name="along"/> cm right of the wall's middle.</summary>
    public float X(float along) => (HalfSpan + along / 100) / Unit;

    /// <summary>Art y of a point <paramref name="up"/> cm above the floor.</summary>
    public float Y(float up) => Height - up * Cm;

    /// <summary>The world point <paramref name="along"/> cm right of the middle, <paramref name="up"/> cm high, <paramref name="outward"/> cm into the room.</summary>
    public Vector3 Point(float along, float up, float outward)
        => PanoramaFrame.Ahead(Yaw) * (Distance - outward / 100) + PanoramaFrame.RightOf(Yaw) * (along / 100) + Vector3.UnitY * (RoomShape.Floor + up / 100);
}
