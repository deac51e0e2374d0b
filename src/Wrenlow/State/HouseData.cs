namespace Wrenlow;

/// <summary>A house of the catalogue, the nest picture that can stand on a garden page or in the birdhouse room.</summary>
public sealed class HouseData
{
    public int Index;
    public string Name = "";
    public int Price;

    /// <summary>The likes the player gains by buying this house.</summary>
    public int LikesGained;

    public bool IsOwned;

    /// <summary>Garden page the house is set on, or -1.</summary>
    public int PlacedPage = -1;

    /// <summary>The house's own index while the birdhouse shows it, or -1.</summary>
    public int RoomPlacement = -1;

    /// <summary>Which money buys it: 1 gems (cash), 0 gold.</summary>
    public int PricedInGems;

    public int IsSpecial;
}
