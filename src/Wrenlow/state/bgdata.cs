namespace Wrenlow;

/// <summary>One background of the garden pages and the birdhouse.</summary>
public sealed class bgdata
{
    public int index;
    public string name = "";

    /// <summary>Price in cash.</summary>
    public int buycost;

    public bool isbuy;

    /// <summary>Garden page the background is set on, or -1.</summary>
    public int isequit = -1;

    /// <summary>The background's own index while the birdhouse shows it, or -1.</summary>
    public int ishouseequit = -1;

    /// <summary>How fast the drifting layer scrolls along x and y.</summary>
    public float xscroll;
    public float yscroll;

    public int iscash;
    public int isspecial;
}
