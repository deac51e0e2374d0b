using Wrenlow.Balance.Habits;

namespace Wrenlow.Balance.Simulation;

/// <summary>
/// Watches a player's game from the moment its garden first runs: the arrivals as they happen, and
/// the progress at every whole hour. Between two looks the progress is taken to be what the earlier
/// look saw, which also holds through the hours the app is closed.
/// </summary>
public sealed class Recorder
{
    readonly List<Sample> _samples = [];
    DateTime _origin;
    Progress? _last;
    int _nextHour;

    public Arrivals Arrivals { get; } = new();

    public IReadOnlyList<Sample> Samples => _samples;

    /// <summary>Looks at the game as it is at <paramref name="now"/>; the first look is time zero.</summary>
    public void Look(DateTime now, globalsingleton game, Tally tally)
    {
        if (_last == null) _origin = now;
        HoursUpTo(now);
        _last = Progress.Of(game, tally);
        Arrivals.Note(game, now - _origin);
    }

    /// <summary>The hours until <paramref name="end"/>, with the last progress seen.</summary>
    public void Close(DateTime end) => HoursUpTo(end);

    void HoursUpTo(DateTime now)
    {
        if (_last is not { } last) return;
        for (; _origin + TimeSpan.FromHours(_nextHour) <= now; _nextHour++) _samples.Add(new Sample(_nextHour, last));
    }
}
