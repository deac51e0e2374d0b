namespace Wrenlow.State;

/// <summary>A house of the catalogue, the nest picture that can stand on a garden page or in the birdhouse room.</summary>
public sealed class HouseData : ShopItem
{
    /// <summary>The likes the player gains by buying this house.</summary>
    public int LikesGained;
}
