namespace Wrenlow.Balance.Habits;

/// <summary>What a player did that the save does not count: eggs laid and videos watched to the end.</summary>
public sealed class Tally
{
    public int EggsLaid { get; set; }

    public int VideosWatched { get; set; }
}
