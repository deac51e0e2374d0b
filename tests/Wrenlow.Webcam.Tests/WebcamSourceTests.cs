/*
 * Checks which cameras WebcamSource.Open offers for a clip, an unusable file and a device number,
 * and that a source opens only a camera from its own list.
 */
using Wrenlow.Desktop.Webcam;
using Wrenlow.Platform.Services;

namespace Wrenlow.Webcam.Tests;

public sealed class WebcamSourceTests : IDisposable
{
    readonly TestClip _clip = new();

    public void Dispose() => _clip.Dispose();

    [WebcamFact]
    public void A_clip_is_the_one_camera_named_after_its_file()
    {
        var source = WebcamSource.Open(_clip.Path);

        Assert.Equal([new CameraDevice("clip.avi")], source.Devices);
    }

    [WebcamFact]
    public void A_file_that_is_no_video_offers_no_camera()
    {
        // One file exists but holds no video and the other does not exist; both give an empty
        // list, not an exception.
        Assert.Empty(WebcamSource.Open(_clip.WriteGarbage("broken.avi")).Devices);
        Assert.Empty(WebcamSource.Open(Path.Combine(Path.GetTempPath(), "wrenlow-no-such-clip.avi")).Devices);
    }

    [WebcamFact]
    public void A_device_number_with_no_device_behind_it_offers_no_camera()
    {
        Assert.Empty(WebcamSource.Open("97").Devices);
    }

    [WebcamFact]
    public void Only_its_own_camera_opens()
    {
        var source = WebcamSource.Open(_clip.Path);

        // The source lists only clip.avi, and an unknown device throws rather than falling back on
        // it.
        Assert.Throws<ArgumentException>(() => source.Open(new CameraDevice("Webcam 3"), 640, 480, 30));
    }
}
