namespace Wrenlow;

/// <summary>One house: the nest drawn on a garden page or in the birdhouse.</summary>
public sealed class housedata
{
    public int index;
    public string name = "";
    public int buycost;

    /// <summary>Likes credited when the house is bought.</summary>
    public int addlike;

    public bool isbuy;

    /// <summary>Garden page the house is set on, or -1.</summary>
    public int isequit = -1;

    /// <summary>The house's own index while the birdhouse shows it, or -1.</summary>
    public int ishouseequit = -1;

    /// <summary>1: priced in cash; 0: priced in gold.</summary>
    public int iscash;

    public int isspecial;
}
