using Wrenlow.Balance.Habits;

namespace Wrenlow.Balance.Players;

/// <summary>Visits as <see cref="ChecksIn"/> does, and starts every boost a video offers before anything else.</summary>
public sealed class VideoWatcher : Player
{
    readonly ChecksIn _visits = new();

    public override string Name => "video watcher";

    public override IEnumerable<Visit> VisitsOn(int day) => _visits.VisitsOn(day);

    public override void Arrive(Chores chores)
    {
        chores.WatchBoostVideos();
        _visits.Arrive(chores);
    }

    public override void Round(Chores chores) => _visits.Round(chores);
}
