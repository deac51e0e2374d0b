namespace Wrenlow.Desktop.Hosting;

/// <summary>
/// How many frames a second the window draws, decided after each frame: the game's own rate while
/// anything moves on screen or the player is at it; once the picture has stood still for
/// <see cref="StillAfter"/> seconds, <see cref="StillRate"/>, so a resting garden costs little;
/// in the background (unfocused, hidden or minimised) never more than <see cref="BackgroundRate"/>.
/// The game's timers count seconds, so they keep time at any of these rates.
/// </summary>
public sealed class FramePacer
{
    public const int StillRate = 20;
    public const int BackgroundRate = 10;

    /// <summary>Seconds of a still picture before drawing slows: a pause between two taps keeps the full rate.</summary>
    public const float StillAfter = 0.5f;

    int? _lastPicture;
    float _stillFor;

    /// <param name="frameSeconds">How long the frame just run lasted.</param>
    /// <param name="picture">What it shows (<see cref="Platform.Rendering.ScreenFingerprint"/>); null for a picture always changing.</param>
    /// <param name="playerActs">The player moved, pressed, typed, steered or resized the window in it.</param>
    public int NextRate(float frameSeconds, int? picture, bool playerActs, bool inBackground, int gameRate)
    {
        var moved = picture == null || picture != _lastPicture;
        _lastPicture = picture;
        _stillFor = moved || playerActs ? 0 : _stillFor + frameSeconds;
        var rate = _stillFor >= StillAfter ? Math.Min(gameRate, StillRate) : gameRate;
        return inBackground ? Math.Min(rate, BackgroundRate) : rate;
    }
}
