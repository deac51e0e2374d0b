namespace Wrenlow;

/// <summary>One seed kind of the shelf.</summary>
public sealed class seeddata
{
    public int index;
    public string name = "";

    /// <summary>Price in gold.</summary>
    public int buycost;

    /// <summary>Likes a bird gives when it eats this seed.</summary>
    public int addlike;
}
