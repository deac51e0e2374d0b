namespace Wrenlow.Garden;

/// <summary>What changed on the garden's counters: one of the three numbers along the top, or a seed's stock on the shelf.</summary>
public enum GardenCounter
{
    Gold = 0,
    Gems = 1,
    Likes = 2,
    SeedStock = 3,
}
