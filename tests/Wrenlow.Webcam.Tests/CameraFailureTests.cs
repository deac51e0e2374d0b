/*
 * Plays a camera that runs out of frames and one that cannot be opened, then checks the picture
 * left behind and the exact log lines. Record listens to Log.Written for the length of each test
 * and gathers the lines in _logged. The capture ends on its own thread and not inside Play, so the
 * tests wait for IsPlaying to turn false before they look.
 */
using Wrenlow.Desktop.Webcam;
using Wrenlow.Platform.Diagnostics;
using Wrenlow.Platform.Services;

namespace Wrenlow.Webcam.Tests;

/// <summary>A camera that goes away while it plays ends its own picture, says so once, and leaves the game running.</summary>
public sealed class CameraFailureTests : IDisposable
{
    readonly TestClip _clip = new();
    readonly List<string> _logged = [];

    public CameraFailureTests() => Log.Written += Record;

    public void Dispose()
    {
        // Log.Written is static: left subscribed, it would keep this instance alive and go on
        // recording the lines of later tests.
        Log.Written -= Record;
        _clip.Dispose();
    }

    void Record(string line)
    {
        // A line can arrive from the capture thread while the test thread reads, so both sides
        // take the same lock.
        lock (_logged)
            _logged.Add(line);
    }

    string[] Logged()
    {
        lock (_logged)
            return [.. _logged];
    }

    /// <summary>A device never starts again at its end, so a clip opened as one runs dry like an unplugged camera.</summary>
    sealed record ClipAsDevice(string Path) : CaptureTarget("Webcam 5")
    {
        public override bool IsClip => false;

        public override OpenCvSharp.VideoCapture OpenCapture(int requestedWidth, int requestedHeight, int requestedFps) =>
            new ClipTarget(Path).OpenCapture(requestedWidth, requestedHeight, requestedFps);
    }

    [WebcamFact]
    public void A_camera_that_stops_giving_frames_ends_its_picture_on_the_last_one_and_says_so_once()
    {
        using var texture = new WebcamTexture(new ClipAsDevice(_clip.Path), 640, 480, 30);

        texture.Play();
        Poll.Until(() => !texture.IsPlaying, "the camera to stop");

        var picture = (IPixelPicture)texture;
        // Three colours make three frames: the count ends at 3, and frame 3 can still be copied
        // after the camera has stopped.
        Assert.Equal(TestClip.Colours.Length, picture.FrameNumber);
        Assert.Equal(TestClip.Colours.Length, picture.CopyNewestFrame(new byte[TestClip.FrameBytes]));
        Assert.Equal(["Webcam 5 stopped giving frames; the camera picture stays on its last one"], Logged());
    }

    [WebcamFact]
    public void A_camera_gone_before_it_plays_leaves_its_picture_empty_and_says_so_once()
    {
        using var texture = new WebcamTexture(new ClipTarget(_clip.Path + ".gone"), 640, 480, 30);

        texture.Play();
        Poll.Until(() => !texture.IsPlaying, "the camera to stop");

        Assert.Equal(0, ((IPixelPicture)texture).FrameNumber);
        // The message names a clip by its file name, without the folder.
        Assert.Equal(["clip.avi.gone could not be opened; the camera picture stays empty"], Logged());
    }
}
