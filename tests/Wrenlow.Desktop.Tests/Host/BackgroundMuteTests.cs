using Wrenlow.Desktop.Audio;

namespace Wrenlow.Desktop.Tests.Host;

public sealed class BackgroundMuteTests
{
    [Fact]
    public void The_sound_goes_while_the_window_is_in_the_background_only_when_asked_and_comes_back()
    {
        var volumes = new List<float>();
        var mute = new BackgroundMute(volumes.Add);

        mute.Follow(wanted: false, focused: false);   // not asked: the sound plays on behind other windows
        mute.Follow(wanted: true, focused: true);
        mute.Follow(wanted: true, focused: false);
        mute.Follow(wanted: true, focused: false);    // set once, not every frame
        mute.Follow(wanted: true, focused: true);
        mute.Follow(wanted: true, focused: false);
        mute.Follow(wanted: false, focused: false);   // the switch turned off in the background

        Assert.Equal([0f, 1f, 0f, 1f], volumes);
    }
}
