using Wrenlow.Balance.Habits;

namespace Wrenlow.Balance.Players;

/// <summary>Three five-minute visits a day: the birdhouse (and the hunt, when it is ready) first, then the garden.</summary>
public sealed class ChecksIn : Player
{
    static readonly TimeSpan Visit = TimeSpan.FromMinutes(5);

    public override string Name => "checks in";

    public override IEnumerable<Visit> VisitsOn(int day) => [At(8, Visit), At(13, Visit), At(20, Visit)];

    public override void Arrive(Chores chores) => chores.VisitBirdhouse();

    public override void Round(Chores chores) => chores.TendGarden();
}
