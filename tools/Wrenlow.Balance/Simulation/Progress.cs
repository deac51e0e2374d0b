using Wrenlow.Balance.Habits;
using Wrenlow.State;

namespace Wrenlow.Balance.Simulation;

/// <summary>Where a player stands at one moment: its purse, its likes and what it has collected so far.</summary>
public readonly record struct Progress(double Gold, double Gems, double Likes, int LikeStage, int Birds, int Houses, int Backgrounds, int EggsLaid, int VideosWatched)
{
    public static Progress Of(GameState game, Tally tally) => new(
        game.Gold, game.Gems, game.Likes, game.LikeStage,
        game.Birds.Count(b => b.IsOpen), game.Houses.Count(h => h.IsOwned), game.Backgrounds.Count(b => b.IsOwned),
        tally.EggsLaid, tally.VideosWatched);
}

/// <summary>The progress at a whole hour of the run (hour 0 is the first start).</summary>
public readonly record struct Sample(int Hour, Progress Progress);
