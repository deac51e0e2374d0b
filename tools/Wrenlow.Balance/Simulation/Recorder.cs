using Wrenlow.Balance.Habits;
using Wrenlow.State;
using Wrenlow.Ui;

namespace Wrenlow.Balance.Simulation;

/// <summary>
/// Watches a player's game from the moment the app first opens (<paramref name="origin"/>): the
/// arrivals as they happen, and the progress at every whole hour. Between two looks the progress is
/// taken to be what the earlier look saw, which also holds through the hours the app is closed.
/// </summary>
public sealed class Recorder(DateTime origin)
{
    readonly List<Sample> _samples = [];
    Progress? _last;
    int _nextHour;

    public Arrivals Arrivals { get; } = new();

    public IReadOnlyList<Sample> Samples => _samples;

    /// <summary>Looks at the game as it is at <paramref name="now"/>; what the first look finds was there from the start.</summary>
    public void Look(DateTime now, GameState game, Tally tally)
    {
        Arrivals.Note(game, _last == null ? TimeSpan.Zero : now - origin);
        HoursUpTo(now);
        _last = Progress.Of(game, tally);
    }

    /// <summary>The hours until <paramref name="end"/>, with the last progress seen.</summary>
    public void Close(DateTime end) => HoursUpTo(end);

    void HoursUpTo(DateTime now)
    {
        if (_last is not { } last) return;
        for (; origin + TimeSpan.FromHours(_nextHour) <= now; _nextHour++) _samples.Add(new Sample(_nextHour, last));
    }
}
