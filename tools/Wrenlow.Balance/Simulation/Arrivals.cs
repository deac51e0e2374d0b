using Wrenlow.State;

namespace Wrenlow.Balance.Simulation;

/// <summary>
/// When each thing first came to the player, as time since its first start: every bird, house and
/// background (numbered from 1, as the item files are), every like stage, and the second garden.
/// What the player had from the start arrives at zero.
/// </summary>
public sealed class Arrivals
{
    public TimeSpan?[] Birds { get; } = new TimeSpan?[GameState.BirdTotal];

    public TimeSpan?[] Houses { get; } = new TimeSpan?[GameState.HouseTotal];

    public TimeSpan?[] Backgrounds { get; } = new TimeSpan?[GameState.BackgroundTotal];

    /// <summary>Like stage s (1 to 11) at index s − 1.</summary>
    public TimeSpan?[] LikeStages { get; } = new TimeSpan?[11];

    public TimeSpan? SecondGarden { get; private set; }

    /// <summary>Marks whatever the game state holds that had not arrived before.</summary>
    public void Note(GameState game, TimeSpan since)
    {
        Mark(Birds, i => game.Birds[i].IsOpen, since);
        Mark(Houses, i => game.Houses[i].IsOwned, since);
        Mark(Backgrounds, i => game.Backgrounds[i].IsOwned, since);
        Mark(LikeStages, i => game.LikeStage > i, since);
        if (game.IsSecondPageOpen) SecondGarden ??= since;
    }

    static void Mark(TimeSpan?[] arrivals, Func<int, bool> owned, TimeSpan since)
    {
        for (var i = 0; i < arrivals.Length; i++)
            if (arrivals[i] == null && owned(i)) arrivals[i] = since;
    }
}
