using System.Numerics;

namespace Wrenlow.House;

/// <summary>
/// Where a bird newly taken into the birdhouse stands: on the floor in front of the house, in the strip
/// that shows above the open picker, so the player sees each one land. Spots are tried from the middle
/// outwards, the front row first; a spot is free while no bird stands on it. With every spot taken, the
/// new bird goes where it stands furthest from the others, so it never hides behind one.
/// </summary>
public static class RoomFloor
{
    /// <summary>The rows a bird's middle stands on (world units): in front, then a little further back.</summary>
    const float FrontRow = -1.55f, BackRow = -0.85f;

    /// <summary>Half a bird's width and half a row's depth at its usual size: closer than this, two birds overlap.</summary>
    const float ApartAcross = 1.0f, ApartDeep = 0.6f;

    static readonly Vector2[] Spots =
    [
        new(0, FrontRow), new(-1.3f, FrontRow), new(1.3f, FrontRow), new(-2.6f, FrontRow), new(2.6f, FrontRow), new(-3.9f, FrontRow), new(3.9f, FrontRow),
        new(-0.65f, BackRow), new(0.65f, BackRow), new(-1.95f, BackRow), new(1.95f, BackRow), new(-3.25f, BackRow), new(3.25f, BackRow),
    ];

    /// <summary>The first free spot, with the birds already standing at <paramref name="standing"/>; with none free, the least crowded.</summary>
    public static Vector2 FreeSpot(IReadOnlyCollection<Vector2> standing)
    {
        foreach (var spot in Spots)
            if (standing.All(bird => !Overlaps(bird, spot))) return spot;
        var best = Spots[0];
        var roomiest = -1f;
        foreach (var spot in Spots)
        {
            var nearest = standing.Min(bird => Vector2.Distance(bird, spot));
            if (nearest <= roomiest) continue;
            (best, roomiest) = (spot, nearest);
        }
        return best;
    }

    static bool Overlaps(Vector2 bird, Vector2 spot) =>
        MathF.Abs(bird.X - spot.X) < ApartAcross && MathF.Abs(bird.Y - spot.Y) < ApartDeep;
}
