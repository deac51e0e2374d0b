using Wrenlow.Platform.Services.Notifications;
using Wrenlow.State;
using Wrenlow.Ui;

namespace Wrenlow.Notifications;

/// <summary>
/// When the game speaks up while the player is away from the window. The news of each frame waits while the window
/// is in the background and goes out as one notification, at most one a minute, each in place of the one before;
/// none while the window has the focus (what happens there the player sees, and the news is dropped), none with the
/// options' switch off, none while the game is still loading. Hungry birds are told once each time the player is
/// away: one more gets hungry every 10 seconds, and saying so every minute would be noise.
/// </summary>
public sealed class NotificationPolicy(ISystemNotifier notifier)
{
    /// <summary>At most one notification in this many seconds.</summary>
    public const double Spacing = 60;

    readonly NewsWatch _watch = new();
    GameNews _waiting;
    double _nextAllowed = double.NegativeInfinity;
    bool _hungerTold;
    bool _showing;

    /// <param name="now">The wall clock, which the game's countdowns follow.</param>
    /// <param name="time">The frame clock's seconds, which a clock turned back cannot move.</param>
    public void Step(GameState game, DateTime now, double time)
    {
        if (game.Mode == GameState.GameMode.Title)
        {
            _watch.Restart();
            _waiting = default;
            return;
        }
        var news = _watch.Look(game, now);
        if (!notifier.WindowInBackground)
        {
            PlayerIsBack();
            return;
        }
        if (!game.IsNotifyOn)
        {
            _waiting = default;
            return;
        }
        if (_hungerTold) news = news with { HungryBirds = 0 };
        _waiting = _waiting.And(news);
        if (_waiting.IsEmpty || time < _nextAllowed) return;
        notifier.Show(NewsText.Title(game), NewsText.Body(game, _waiting));
        _showing = true;
        _hungerTold |= _waiting.HungryBirds > 0;
        _waiting = default;
        _nextAllowed = time + Spacing;
    }

    void PlayerIsBack()
    {
        _waiting = default;
        _hungerTold = false;
        if (!_showing) return;
        _showing = false;
        notifier.Withdraw();
    }
}
