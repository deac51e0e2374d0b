using Wrenlow.State;
using Wrenlow.Ui;

namespace Wrenlow.Notifications;

/// <summary>
/// Reads the news of each frame from the game state alone (the nests', boosts' and AR hunt's stamps and seconds, the
/// birds' hunger), whichever screen is open: what no screen counts down is known from the clock all the same.
/// </summary>
public sealed class NewsWatch
{
    readonly CountdownWatch[] _eggs = [new(), new()];
    readonly CountdownWatch[] _boosts = [new(), new(), new(), new()];
    readonly CountdownWatch _arRest = new();
    int _hungry = -1;

    /// <summary>The next look is the first: what it sees is how things stand, not news.</summary>
    public void Restart()
    {
        foreach (var watch in _eggs.Concat(_boosts).Append(_arRest)) watch.Restart();
        _hungry = -1;
    }

    public GameNews Look(GameState game, DateTime now)
    {
        var eggs = Count(_eggs[0].Over(game.EggState1 == 1, End(game.EggStamp1, game.EggSeconds1), now))
                   + Count(_eggs[1].Over(game.EggState2 == 1, End(game.EggStamp2, game.EggSeconds2), now));
        var boosts = Count(_boosts[0].Over(game.VideoEggBoost1, End(game.VideoEggBoost1Stamp, game.VideoEggBoost1Seconds), now))
                     + Count(_boosts[1].Over(game.VideoEggBoost2, End(game.VideoEggBoost2Stamp, game.VideoEggBoost2Seconds), now))
                     + Count(_boosts[2].Over(game.VideoFeeder1, End(game.VideoFeeder1Stamp, game.VideoFeeder1Seconds), now))
                     + Count(_boosts[3].Over(game.VideoFeeder2, End(game.VideoFeeder2Stamp, game.VideoFeeder2Seconds), now));
        var arReady = _arRest.Over(game.ArRestState == 1, End(game.ArRestStamp, game.ArRestSeconds), now);
        var hungry = HungryBirds(game);
        var moreHungry = _hungry >= 0 && hungry > _hungry;
        _hungry = hungry;
        return new GameNews(eggs, moreHungry ? hungry : 0, boosts, arReady);
    }

    static int Count(bool over) => over ? 1 : 0;

    /// <summary>When a countdown stamped at <paramref name="stamp"/> with <paramref name="seconds"/> to go ends (the save
    /// holds only stamps that are moments; 0, never stamped, is long past).</summary>
    static DateTime End(long stamp, int seconds) => stamp == 0 ? DateTime.MinValue : GameTime.FromStamp(stamp).AddSeconds(seconds);

    static int HungryBirds(GameState game)
    {
        var hungry = 0;
        foreach (var bird in game.Birds)
            if (bird.IsOpen && bird.HungrySeed >= 0) hungry++;
        return hungry;
    }
}
