using Wrenlow.Balance.Habits;
using Wrenlow.Balance.Play;
using Wrenlow.Balance.Players;
using Wrenlow.Ui;

namespace Wrenlow.Balance.Simulation;

/// <summary>
/// Plays one kind of player through the real game for a stretch of days: each visit of its
/// schedule is a start of the app on its save, played round by round; between visits the app is
/// closed and the time passes outside the game.
/// </summary>
public sealed class Simulation(Player player, TimeSpan length, int seed, float step = AppRun.SimulatorStep)
{
    /// <summary>The first day of every run: a Monday, so runs compare day by day.</summary>
    public static readonly DateTime FirstDay = new(2026, 6, 1, 0, 0, 0, DateTimeKind.Local);

    /// <summary>Plays a new game.</summary>
    public PlayerRun Play() => Play(new PlayerSave());

    /// <summary>Plays on from <paramref name="save"/>, as a player with a game already under way.</summary>
    public PlayerRun Play(PlayerSave save)
    {
        var diary = new Diary();
        var schedule = Schedule().ToList();
        var first = schedule.Count > 0 ? schedule[0].Start : throw new InvalidOperationException($"\"{player.Name}\" never opens the app");
        var end = first + length;
        var visits = schedule.TakeWhile(v => v.Start < end).ToList();
        var recorder = new Recorder(first);
        var now = first;
        for (var i = 0; i < visits.Count; i++)
        {
            var close = visits[i].Close < end ? visits[i].Close : end;
            var next = i + 1 < visits.Count ? visits[i + 1].Start : end;
            now = PlayVisit(save, diary, recorder, now, close, next, i);
        }
        recorder.Close(end);
        return new PlayerRun(player.Name, length, recorder.Samples, recorder.Arrivals, save.Contents);
    }

    /// <summary>Every visit of the schedule, as the moments the app opens and closes, day after day.</summary>
    IEnumerable<(DateTime Start, DateTime Close)> Schedule()
    {
        for (var day = 1; day <= length.TotalDays + 1; day++)
            foreach (var visit in player.VisitsOn(day))
            {
                var start = FirstDay.AddDays(day - 1) + visit.Start;
                yield return (start, start + visit.Length);
            }
    }

    /// <summary>Opens the app at <paramref name="start"/>, plays until <paramref name="close"/>, quits, and lets the
    /// time until <paramref name="next"/> pass away from the game; gives back the clock then.</summary>
    DateTime PlayVisit(PlayerSave save, Diary diary, Recorder recorder, DateTime start, DateTime close, DateTime next, int index)
    {
        using var run = AppRun.Start(save, start, RunSeed(index), step);
        var chores = new Chores(run, diary);
        recorder.Look(run.Now, run.Game, diary.Tally);
        player.Arrive(chores);
        while (close - run.Now >= AppRun.Instant)
        {
            recorder.Look(run.Now, run.Game, diary.Tally);
            player.Round(chores);
            var wait = close - run.Now;
            run.Play(wait < player.RoundEvery ? wait : player.RoundEvery);
        }
        recorder.Look(run.Now, run.Game, diary.Tally);
        run.Quit();
        if (next > run.Now) run.AwayFor(next - run.Now);
        return run.Now;
    }

    /// <summary>Each start of the app draws its own luck, the same on every run of the tool.</summary>
    int RunSeed(int index) => unchecked(seed * 7919 + index);
}
