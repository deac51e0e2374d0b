namespace Wrenlow.State;

/// <summary>One bird of the catalogue together with the player's progress with it.</summary>
public sealed class BirdData
{
    public int Index;
    public int Level;

    /// <summary>Gold per income tick, as the catalogue gives it.</summary>
    public int BasePrice;

    /// <summary>Gold per income tick now.</summary>
    public int Price;

    /// <summary>Total likes from which an egg can hold this bird.</summary>
    public int LikesNeeded;

    public int Experience;
    public string Name = "";
    public string Content = "";

    /// <summary>Collected.</summary>
    public bool IsOpen;

    /// <summary>A garden actor stands for this bird in the garden now.</summary>
    public bool IsDrawn;

    /// <summary>-1: not hungry; otherwise the seed kind it asks for.</summary>
    public int HungrySeed = -1;

    public int PricedInGems;
    public int IsSpecial;

    /// <summary>One experience point; true when it completes a level (which <see cref="GameState.GiveExperience"/> pays for).</summary>
    public bool GainExperience()
    {
        Experience++;
        if (Experience < 2 * Level + 2) return false;
        Experience = 0;
        Level++;
        return true;
    }

    /// <summary>Recalculates what depends on the level; a bird earns its catalogue rate at every level.</summary>
    public void ResetPrice() => Price = BasePrice;
}
