namespace Wrenlow;

/// <summary>One background of the garden pages and the birdhouse.</summary>
public sealed class BackgroundData
{
    public int Index;
    public string Name = "";

    /// <summary>Price in cash.</summary>
    public int Price;

    public bool IsOwned;

    /// <summary>Garden page the background is set on, or -1.</summary>
    public int PlacedPage = -1;

    /// <summary>The background's own index while the birdhouse shows it, or -1.</summary>
    public int RoomPlacement = -1;

    /// <summary>How fast the drifting layer scrolls along x and y.</summary>
    public float XScroll;
    public float YScroll;

    public int PricedInGems;
    public int IsSpecial;
}
