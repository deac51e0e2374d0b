/*
 * Plays a three-frame clip through WebcamSource and checks what a user of the texture sees: frame
 * numbers, size, pixels, stopping and disposal. The constructor opens the clip's only device into
 * _texture, and Picture is that same object seen through its pixel interface. Frames come from a
 * capture thread, so a test has to call Play and then wait with Poll.Until before it reads one.
 */
using Wrenlow.Desktop.Webcam;
using Wrenlow.Platform.Services;

namespace Wrenlow.Webcam.Tests;

public sealed class WebcamPictureTests : IDisposable
{
    readonly TestClip _clip = new();
    readonly ICameraTexture _texture;

    public WebcamPictureTests()
    {
        // The field initialiser has already written the clip, so its path can be opened here.
        var source = WebcamSource.Open(_clip.Path);
        _texture = source.Open(source.Devices.Single(), 640, 480, 30);
    }

    IPixelPicture Picture => (IPixelPicture)_texture;

    public void Dispose()
    {
        // The texture goes first: the clip's folder is deleted next, and a capture still holding
        // the file open could make that fail.
        _texture.Dispose();
        _clip.Dispose();
    }

    [WebcamFact]
    public void Before_playing_there_is_no_frame()
    {
        Assert.Equal(0, Picture.FrameNumber);
        Assert.Equal(0, _texture.Width);
        // The buffer is big enough for a frame, so the 0 can only mean that there is none yet.
        Assert.Equal(0, Picture.CopyNewestFrame(new byte[TestClip.FrameBytes]));
    }

    [WebcamFact]
    public void A_clip_plays_upright_at_its_own_size_whatever_was_asked()
    {
        _texture.Play();
        Poll.Until(() => Picture.FrameNumber > 0, "a first frame");

        Assert.True(_texture.IsPlaying);
        // The constructor asked for 640 × 480, but a clip keeps its own 64 × 48.
        Assert.Equal((TestClip.Width, TestClip.Height), (_texture.Width, _texture.Height));
        Assert.Equal(0, _texture.VideoRotationAngle);
        Assert.False(_texture.VideoVerticallyMirrored);
    }

    [WebcamFact]
    public void Every_colour_of_the_clip_arrives_as_rgba_and_the_clip_starts_again()
    {
        _texture.Play();
        var frame = new byte[TestClip.FrameBytes];
        var seen = new HashSet<int>();
        long last = 0;
        // Twice through the clip and into a third time: a clip that did not loop would stop short.
        Poll.Until(() =>
        {
            var number = Picture.CopyNewestFrame(frame);
            // Polling can return a frame already seen, so only a higher number counts as new.
            if (number > last)
            {
                seen.Add(TestClip.ColourOf(frame));
                last = number;
            }
            return number > TestClip.Colours.Length * 2;
        }, "the clip twice over");

        Assert.Equal(Enumerable.Range(0, TestClip.Colours.Length), seen.Order());
    }

    [WebcamFact]
    public void A_destination_too_small_for_the_frame_gets_nothing()
    {
        _texture.Play();
        Poll.Until(() => Picture.FrameNumber > 0, "a first frame");

        // A frame is 64 × 48 × 4 = 12288 bytes, and the buffer is one short. The wait above
        // matters, since before a first frame the answer would be 0 anyway.
        Assert.Equal(0, Picture.CopyNewestFrame(new byte[TestClip.FrameBytes - 1]));
    }

    [WebcamFact]
    public void Stopping_ends_the_frames_and_playing_again_brings_them_back()
    {
        _texture.Play();
        Poll.Until(() => Picture.FrameNumber > 1, "frames");

        _texture.Stop();
        var stoppedAt = Picture.FrameNumber;
        Assert.False(_texture.IsPlaying);
        // Stop joined the capture thread: nothing can come after it, however long one waits.
        Thread.Sleep(TimeSpan.FromSeconds(3 / TestClip.Fps));
        Assert.Equal(stoppedAt, Picture.FrameNumber);
        // The last frame stays readable after Stop.
        Assert.NotEqual(0, Picture.CopyNewestFrame(new byte[TestClip.FrameBytes]));

        _texture.Play();
        // Waiting for any frame at all would pass at once on the one kept from before the stop,
        // hence the comparison with stoppedAt.
        Poll.Until(() => Picture.FrameNumber > stoppedAt, "frames after playing again");
    }

    [WebcamFact]
    public void Disposing_a_playing_picture_stops_it()
    {
        _texture.Play();
        Poll.Until(() => Picture.FrameNumber > 0, "a first frame");

        // The test class's own Dispose disposes the texture again afterwards, so a second call
        // must not throw.
        _texture.Dispose();

        Assert.False(_texture.IsPlaying);
    }
}
