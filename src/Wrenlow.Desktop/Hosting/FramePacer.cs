namespace Wrenlow.Desktop.Hosting;

/// <summary>
/// How many frames a second the window draws, decided after each frame:
/// <list type="bullet">
/// <item>the game's own rate while the player is at it and while an event moves on screen (a hop, a coin
/// rising, a dialog opening), from the frame that shows it on; a change that is over at once (a
/// countdown's next second) is drawn, not followed by a run of full-rate frames;</item>
/// <item>when only the scene's ambient motion moves (clouds drifting, birds breathing; see
/// <see cref="Platform.Scene.IAmbientMotion"/>), the game's rate for <see cref="AmbientAfter"/> seconds after
/// the player's last input, then <see cref="AmbientRate"/>, and <see cref="LongAmbientRate"/> once
/// <see cref="LongAmbientAfter"/> seconds have passed without input; the same for the moment after an event;</item>
/// <item>once the picture has stood still for <see cref="StillAfter"/> seconds, <see cref="StillRate"/>;</item>
/// <item>in the background (unfocused, hidden or minimised) never more than <see cref="BackgroundRate"/>.</item>
/// </list>
/// The game's timers count seconds, so they keep time at any of these rates.
/// </summary>
public sealed class FramePacer
{
    public const int StillRate = 20;
    public const int BackgroundRate = 10;
    public const int AmbientRate = 30;
    public const int LongAmbientRate = 20;

    /// <summary>Seconds of a still picture before drawing slows: a pause between two taps keeps the full rate.</summary>
    public const float StillAfter = 0.5f;

    /// <summary>Seconds after the player's last input that ambient motion keeps the full rate: a player looking on sees it smooth.</summary>
    public const float AmbientAfter = 3f;

    /// <summary>Seconds without input after which ambient motion slows further: nobody has been at the window for a while.</summary>
    public const float LongAmbientAfter = 60f;

    int? _lastPicture, _lastEvents;
    float _stillFor, _sinceInput;

    /// <param name="frameSeconds">How long the frame just run lasted.</param>
    /// <param name="picture">What it shows (<see cref="Platform.Rendering.ScreenFingerprint"/>); null for a picture always changing.</param>
    /// <param name="events">What it shows without its ambient motion; null for a picture always changing.</param>
    /// <param name="playerActs">The player moved, pressed, typed, steered or resized the window in it.</param>
    public int NextRate(float frameSeconds, int? picture, int? events, bool playerActs, bool inBackground, int gameRate)
    {
        var moved = picture == null || picture != _lastPicture;
        var eventMoved = moved && (events == null || events != _lastEvents);
        (_lastPicture, _lastEvents) = (picture, events);
        _stillFor = moved || playerActs ? 0 : _stillFor + frameSeconds;
        _sinceInput = playerActs ? 0 : _sinceInput + frameSeconds;
        int rate;
        if (playerActs || eventMoved) rate = gameRate;
        else if (_stillFor >= StillAfter) rate = StillRate;
        else if (_sinceInput < AmbientAfter) rate = gameRate;
        else rate = _sinceInput < LongAmbientAfter ? AmbientRate : LongAmbientRate;
        rate = Math.Min(rate, gameRate);
        return inBackground ? Math.Min(rate, BackgroundRate) : rate;
    }
}
