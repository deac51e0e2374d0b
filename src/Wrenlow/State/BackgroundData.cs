namespace Wrenlow.State;

/// <summary>One background of the garden pages and the birdhouse.</summary>
public sealed class BackgroundData : ShopItem
{
    /// <summary>How fast the drifting layer scrolls along x and y.</summary>
    public float XScroll;
    public float YScroll;
}
