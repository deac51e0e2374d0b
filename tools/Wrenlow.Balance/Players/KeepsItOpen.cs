using Wrenlow.Balance.Habits;

namespace Wrenlow.Balance.Players;

/// <summary>The window open from nine to five, the garden tended every few seconds, the hunt played every hour.</summary>
public sealed class KeepsItOpen : Player
{
    public override string Name => "keeps it open";

    public override IEnumerable<Visit> VisitsOn(int day) => [At(9, TimeSpan.FromHours(8))];

    public override void Round(Chores chores)
    {
        if (chores.HuntIsDue) chores.VisitBirdhouse();
        chores.TendGarden();
    }
}
