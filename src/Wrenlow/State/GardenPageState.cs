namespace Wrenlow.State;

/// <summary>What the game state and the save keep of each of the two garden pages: the nest's egg and its countdown,
/// the boosts a video started and their countdowns, and the paid egg boost and auto-feeder. (What the garden screen
/// shows of a page is its own.)</summary>
public sealed class GardenPageState
{
    /// <summary>0: the nest is empty; 1: an egg is counting down.</summary>
    public int EggState;

    /// <summary>The bird the nest's egg will hatch into.</summary>
    public int EggBird;

    /// <summary>The egg's countdown: the seconds still to go, counted at <see cref="EggStamp"/>.</summary>
    public long EggStamp;
    public int EggSeconds;

    /// <summary>The egg boost a video started, and its countdown.</summary>
    public bool VideoEggBoost;
    public long VideoEggBoostStamp;
    public int VideoEggBoostSeconds;

    /// <summary>The auto-feeder a video started, and its countdown.</summary>
    public bool VideoFeeder;
    public long VideoFeederStamp;
    public int VideoFeederSeconds;

    /// <summary>The paid egg boost: eggs laid on the page hatch five times faster.</summary>
    public bool EggBoost;

    /// <summary>The paid auto-feeder.</summary>
    public bool Feeder;
}
