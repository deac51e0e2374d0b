/*
 * Checks how CameraAsBackground shows a camera's picture behind the hunt and how it starts,
 * restarts and releases the camera. Each test hands ArWorld a DescribedCamera, which is both the
 * source and the texture it opens, so the values a test sets are what the screen reads and the
 * requests it makes can be read back from the same object. One test listens to the shared log, and
 * the collection keeps it from running alongside others in that collection.
 */
using Wrenlow.Ar;
using Wrenlow.Platform.Diagnostics;
using Wrenlow.Platform.Services;
using Wrenlow.Platform.Ui;
using Wrenlow.Startup;
using Wrenlow.Tests.Support;

namespace Wrenlow.Tests.Ar;

/// <summary>The camera picture behind the AR view: turned, mirrored and kept at its proportions as the camera delivers it.</summary>
[Collection(HearsTheLog.Name)]
public sealed class CameraAsBackgroundTests
{
    /// <summary>
    /// The rows fit a turn of minus the rotation, plus 180 when mirrored: 270 mirrored gives -270 +
    /// 180 = -90. A window starting at 1 with width -1 reads the picture from right to left, which
    /// undoes the mirroring.
    /// </summary>
    [Theory]
    // rotation, mirrored, image rotation about z, texture window
    [InlineData(90, false, -90f, 0f, 1f)]
    [InlineData(0, true, 180f, 1f, -1f)]
    [InlineData(270, true, -90f, 1f, -1f)]
    [InlineData(0, false, 0f, 0f, 1f)]
    public void The_picture_is_turned_upright_and_mirrored_back(int rotation, bool mirrored, float turn, float windowX, float windowWidth)
    {
        var camera = new ArWorld.DescribedCamera { VideoRotationAngle = rotation, VideoVerticallyMirrored = mirrored };
        using var world = new ArWorld(camera: camera);
        world.Host.Frames(2);

        var background = world.Engine.FindComponent<CameraAsBackground>("camerapicture")!;
        Assert.Equal(turn, background.CameraImage.Node.LocalEuler.Z);
        Assert.Equal(new TextureWindow(windowX, 0, windowWidth, 1), background.CameraImage.UvRect);
        // The ratio comes from the delivered size as it is, and stays 1280 to 720 even when the
        // picture is turned by 90 degrees.
        Assert.Equal(1280f / 720f, background.AspectKeeper.AspectRatio);
        Assert.Same(camera, background.CameraImage.ExternalPicture);
        Assert.True(camera.IsPlaying);
        Assert.Equal((720, 1280, 30), (camera.RequestedWidth, camera.RequestedHeight, camera.RequestedFps));
    }

    [Fact]
    public void A_picture_without_a_real_frame_yet_leaves_the_image_as_it_is()
    {
        // A size of 16 by 16 counts as no frame yet. The rotation of 90 is there to show: had it
        // been applied, the image would stand at -90 instead of 0.
        var camera = new ArWorld.DescribedCamera { Width = 16, Height = 16, VideoRotationAngle = 90 };
        using var world = new ArWorld(camera: camera);
        world.Host.Frames(2);

        var background = world.Engine.FindComponent<CameraAsBackground>("camerapicture")!;
        Assert.Equal(0f, background.CameraImage.Node.LocalEuler.Z);
        Assert.Equal(TextureWindow.Whole, background.CameraImage.UvRect);
    }

    [Fact]
    public void Without_a_camera_the_log_says_so_and_the_hunt_goes_on()
    {
        var lines = new List<string>();
        void Listen(string line) => lines.Add(line);
        // Listening starts before the world is built, so a line logged while the scene starts is
        // caught too.
        Log.Written += Listen;
        try
        {
            using var world = new ArWorld(camera: new ArWorld.DescribedCamera { Devices = [] });
            world.Host.Frames(2);

            Assert.Contains("No 🎥 cameras found", lines);
            Assert.Null(world.Engine.FindComponent<CameraAsBackground>("camerapicture")!.CameraTexture);
            Assert.True(world.Shown("getbtn1"));
        }
        finally
        {
            // The event is static and outlives the test, so the listener is removed even when a
            // check fails.
            Log.Written -= Listen;
        }
    }

    [Fact]
    public void A_new_resolution_restarts_the_camera_at_the_new_size_and_leaving_lets_go_of_it()
    {
        var camera = new ArWorld.DescribedCamera();
        using var world = new ArWorld(camera: camera);
        world.Host.Frames(2);
        var background = world.Engine.FindComponent<CameraAsBackground>("camerapicture")!;

        background.ChangeResolutionAndPlay(0.5f);
        // Half of the 720 by 1280 asked for at the start is 360 by 640. Plays is 2 because the
        // first start counts as well.
        Assert.Equal((360, 640), (camera.RequestedWidth, camera.RequestedHeight));
        Assert.Equal(2, camera.Plays);

        world.Engine.LoadScene("house");
        world.Host.Frames(2);
        Assert.False(camera.IsPlaying);
        Assert.True(camera.Disposed);
    }
}
