namespace Wrenlow.Desktop.Audio;

/// <summary>
/// Silences the game while its window is in the background, when the player asked for that in the options, and
/// gives the sound back the moment the window is in use again. The volume is set only when that changes.
/// </summary>
public sealed class BackgroundMute(Action<float> setVolume)
{
    bool _muted;

    public void Follow(bool wanted, bool focused)
    {
        var mute = wanted && !focused;
        if (mute == _muted) return;
        _muted = mute;
        setVolume(mute ? 0f : 1f);
    }
}
