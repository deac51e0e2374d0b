/*
 * Reads TestClip's clips straight through FrameReader, with no texture in between, and checks
 * colour order, looping, frame rate and allocation. TryReadInto fills a NewestFrame, whose CopyTo
 * hands out the pixels together with a running frame number.
 */
using Wrenlow.Desktop.Webcam;

namespace Wrenlow.Webcam.Tests;

public sealed class FrameReaderTests
{
    [WebcamTheory]
    [InlineData("clip.avi")]
    [InlineData("clip.mjpg")]
    public void A_clip_gives_its_colours_in_order_and_starts_again_at_its_end(string name)
    {
        using var clip = new TestClip(name);
        using var reader = FrameReader.Open(new ClipTarget(clip.Path), 0, 0, 0)!;
        var frame = new NewestFrame();
        var rgba = new byte[TestClip.FrameBytes];

        // The number keeps counting across a restart while the colour wraps: at i = 3 the number
        // is 4 and the colour is 0 again.
        for (var i = 0; i < TestClip.Colours.Length * 3; i++)
        {
            Assert.True(reader.TryReadInto(frame), $"no frame {i}");
            Assert.Equal(i + 1, frame.CopyTo(rgba));
            Assert.Equal(i % TestClip.Colours.Length, TestClip.ColourOf(rgba));
        }
    }

    [WebcamFact]
    public void Reading_frame_after_frame_allocates_nothing_even_where_the_clip_starts_again()
    {
        using var clip = new TestClip();
        using var reader = FrameReader.Open(new ClipTarget(clip.Path), 0, 0, 0)!;
        var frame = new NewestFrame();
        // Once through fills both of the frame's buffers.
        for (var i = 0; i < TestClip.Colours.Length; i++)
            Assert.True(reader.TryReadInto(frame));

        // Counts managed memory of this thread only. The nine reads that follow cross the clip's
        // restart three times.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < TestClip.Colours.Length * 3; i++)
            Assert.True(reader.TryReadInto(frame));

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [WebcamFact]
    public void A_clip_says_its_own_frame_rate()
    {
        using var clip = new TestClip();
        using var reader = FrameReader.Open(new ClipTarget(clip.Path), 0, 0, 0)!;

        // The 3 is the number of decimal places compared, which leaves room for rounding in the
        // stored rate.
        Assert.Equal(TestClip.Fps, reader.FramesPerSecond, 3);
    }
}
