using Wrenlow.Balance.Habits;

namespace Wrenlow.Balance.Simulation;

/// <summary>Where a player stands at one moment: its purse, its likes and what it has collected so far.</summary>
public readonly record struct Progress(double Gold, double Gems, double Likes, int LikeStage, int Birds, int Houses, int Backgrounds, int EggsLaid, int VideosWatched)
{
    public static Progress Of(globalsingleton game, Tally tally) => new(
        game.totalgold, game.totalcash, game.totallike, game.likestate,
        game.defaultbird.Count(b => b.isopen), game.defaulthouse.Count(h => h.isbuy), game.defaultbg.Count(b => b.isbuy),
        tally.EggsLaid, tally.VideosWatched);
}

/// <summary>The progress at a whole hour of the run (hour 0 is the first start).</summary>
public readonly record struct Sample(int Hour, Progress Progress);
