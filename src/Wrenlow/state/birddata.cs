namespace Wrenlow;

/// <summary>One bird of the catalogue together with the player's progress with it.</summary>
public sealed class birddata
{
    public int index;
    public int level;

    /// <summary>Gold per income tick, as the catalogue gives it.</summary>
    public int defaultperbuy;

    /// <summary>Gold per income tick now.</summary>
    public int nowperbuy;

    /// <summary>Total likes from which an egg can hold this bird.</summary>
    public int needlike;

    public int nowexp;
    public string name = "";
    public string content = "";

    /// <summary>Collected.</summary>
    public bool isopen;

    /// <summary>A garden actor stands for this bird in the garden now.</summary>
    public bool isdraw;

    /// <summary>-1: not hungry; otherwise the seed kind it asks for.</summary>
    public int hungrystate = -1;

    public int iscash;
    public int isspecial;

    /// <summary>One experience point; true when it completes a level, which pays 1 cash.</summary>
    public bool AddExp()
    {
        nowexp++;
        if (nowexp < 2 * level + 2) return false;
        nowexp = 0;
        level++;
        Singleton<globalsingleton>.Instance.totalcash += 1;
        return true;
    }

    /// <summary>Recalculates what depends on the level; a bird earns its catalogue rate at every level.</summary>
    public void SetCalucu() => nowperbuy = defaultperbuy;
}
