namespace Wrenlow.State;

/// <summary>One seed kind of the shelf.</summary>
public sealed class SeedData
{
    public int Index;
    public string Name = "";

    /// <summary>Price in gold.</summary>
    public int Price;

    /// <summary>Likes a bird gives when it eats this seed.</summary>
    public int LikesGained;
}
