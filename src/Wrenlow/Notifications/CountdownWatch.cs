namespace Wrenlow.Notifications;

/// <summary>
/// Watches one of the game's countdowns (an egg, a boost, the AR hunt's rest) for the moment it is over, from its
/// running flag and the moment its stamp and seconds left say it ends. Either sign will do, and each countdown is
/// over once: it may be seen due while no screen counts it down (the eggs while the player is in the birdhouse), or
/// only when the screen that counts it ends it. The end is the latest one seen since the countdown started: the
/// birdhouse counts the hunt's rest down without stamping it anew, which makes the stamp's end look earlier than it is.
/// </summary>
public sealed class CountdownWatch
{
    bool _looked;
    bool _running;
    DateTime _end;
    bool _told;

    /// <summary>The next look is the first: what it sees is how things stand, not news.</summary>
    public void Restart() => _looked = false;

    /// <summary>True the one time the countdown is seen over.</summary>
    public bool Over(bool running, DateTime end, DateTime now)
    {
        if (!_looked)
        {
            _looked = true;
            (_running, _end, _told) = (running, end, running && end <= now);
            return false;
        }
        if (!running)
        {
            var ended = _running && !_told;
            (_running, _told) = (false, false);
            return ended;
        }
        if (!_running) (_end, _told) = (end, false);
        else if (end > _end) _end = end;
        _running = true;
        if (_told || now < _end) return false;
        _told = true;
        return true;
    }
}
