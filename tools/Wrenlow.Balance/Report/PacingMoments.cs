using Wrenlow.Balance.Simulation;
using Wrenlow.State;

namespace Wrenlow.Balance.Report;

/// <summary>The moments a player's pacing is told by, in the order the summary and the pacing table give them.</summary>
public static class PacingMoments
{
    public sealed record Kind(string Name, Func<Arrivals, TimeSpan?> Of);

    public static IReadOnlyList<Kind> All { get; } =
    [
        new("first new bird", a => a.Birds.Where(t => t > TimeSpan.Zero).Min()),
        new("like milestone 1", a => a.LikeStages[0]),
        new("like milestone 2", a => a.LikeStages[1]),
        new("like milestone 3", a => a.LikeStages[2]),
        new("second garden opened", a => a.SecondGarden),
        new("all 30 birds of the first garden", a => Last(a.Birds.Take(GameState.PageBirdTotal))),
        new("all 20 houses", a => Last(a.Houses)),
    ];

    /// <summary>When the last of them arrived, once all have.</summary>
    static TimeSpan? Last(IEnumerable<TimeSpan?> arrivals) => arrivals.Any(t => t == null) ? null : arrivals.Max();

    /// <summary>A moment as the summary and the table write it, "not in 30 days" for one that did not come.</summary>
    public static string Write(TimeSpan? moment, TimeSpan length) => moment is { } m ? Moment.Write(m) : NotWithin(length);

    public static string NotWithin(TimeSpan length) => $"not in {length.TotalDays:0.##} days";
}
