using Wrenlow.Balance.Habits;

namespace Wrenlow.Balance.Players;

/// <summary>One visit as <see cref="ChecksIn"/> makes, then a week away, again and again.</summary>
public sealed class AwayForAWeek : Player
{
    const int DaysApart = 7;

    readonly ChecksIn _visit = new();

    public override string Name => "away for a week";

    public override IEnumerable<Visit> VisitsOn(int day) => (day - 1) % DaysApart == 0 ? _visit.VisitsOn(day).Take(1) : [];

    public override void Arrive(Chores chores) => _visit.Arrive(chores);

    public override void Round(Chores chores) => _visit.Round(chores);
}
