/*
 * Drives a birdhouse world on a headless host and checks what taking or sharing a photo leaves
 * behind: the files, the message shown and the interface coming back. Some tests press the buttons
 * through SavePhoto, others call the capture manager or the share dialog's routines directly;
 * either way host time must pass before results are checked, because the work is spread over later
 * frames. Where a test picks the time itself, it also stops the clock, since file names are built
 * from it.
 */
using Wrenlow.Dialogs;
using Wrenlow.Platform.Services;
using Wrenlow.Share;
using Wrenlow.Tests.House;

namespace Wrenlow.Tests.Share;

/// <summary>Photos of the birdhouse: into the pictures folder under the game's name and the moment, the interface out of the way, and what the player is told.</summary>
public sealed class BirdhousePhotoTests : IDisposable
{
    readonly ShareFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    string Pictures => Path.Combine(_folder.DataFolder, "pictures");

    HouseWorld World(Action<HouseWorld.TestPermissions>? leave = null, string? pictures = null) =>
        new(pictures: new PictureFolder(pictures ?? Pictures), leave: leave);

    /// <summary>The share dialog's save button, as the player presses it.</summary>
    static void SavePhoto(HouseWorld world)
    {
        world.Tap("sharebtn");
        world.Host.Seconds(0.3);
        world.Host.Click("savebtn");
    }

    /// <summary>
    /// A folder that doesn't exist counts as no photos. Names are sorted because Directory.GetFiles
    /// promises no order; with '-' ahead of '.', a name ending in -2.png comes before its plain
    /// twin.
    /// </summary>
    string[] Photos(string? folder = null) =>
        Directory.Exists(folder ?? Pictures) ? Directory.GetFiles(folder ?? Pictures).Select(f => Path.GetFileName(f)).Order().ToArray() : [];

    [Fact]
    public void A_saved_photo_lands_in_the_pictures_folder_with_the_interface_out_of_the_way_and_the_folder_is_named()
    {
        using var world = World();
        world.Host.WallClock.Now = new DateTime(2026, 7, 3, 14, 5, 9, DateTimeKind.Local);
        world.Host.WallClockFollowsFrames = false;

        SavePhoto(world);
        // At 0.2 s the file is already written, yet room and dialog are still hidden and no
        // message is up. The further half second brings room and message in, so the two waits
        // straddle that moment.
        world.Host.Seconds(0.2);

        Assert.False(world.Room.DialogPanel!.ActiveSelf);
        Assert.False(world.Engine.FindComponent<ShareDialog>("sharepopupmgr")!.DialogPanel!.ActiveSelf);
        Assert.Equal(["Wrenlow_20260703140509.png"], Photos());
        // Offset 25 comes after 8 signature bytes, 8 of chunk length and type, 4 of width, 4 of
        // height and 1 of bit depth.
        var png = File.ReadAllBytes(Path.Combine(Pictures, Photos()[0]));
        Assert.Equal(2, png[25]); // colour type: RGB, no alpha
        Assert.False(world.Message.DialogPanel!.ActiveSelf);

        world.Host.Seconds(0.5);

        Assert.True(world.Room.DialogPanel!.ActiveSelf);
        Assert.True(world.Message.DialogPanel!.ActiveSelf);
        Assert.Equal(MessageDialog.MessageKind.PhotoSaved, world.Message.Showing);
        Assert.Equal(world.Game.Messages[20] + "\n" + Pictures, world.Message.BodyText.Content);
        Assert.False(world.Engine.FindComponent<ScreenCaptureManager>("ScreenCaptureManager")!.OnCapture);
    }

    [Fact]
    public void Two_photos_in_one_second_both_stay()
    {
        using var world = World();
        world.Host.WallClock.Now = new DateTime(2026, 7, 3, 14, 5, 9, DateTimeKind.Local);
        world.Host.WallClockFollowsFrames = false;

        SavePhoto(world);
        world.Host.Seconds(1);
        // The first photo's message is closed before sharing is pressed again. The clock hasn't
        // moved, so the second photo meets a taken name and gets -2.
        world.Tap("okbtn");
        world.Host.Seconds(0.5);
        SavePhoto(world);
        world.Host.Seconds(1);

        Assert.Equal(["Wrenlow_20260703140509-2.png", "Wrenlow_20260703140509.png"], Photos());
    }

    [Fact]
    public void A_second_press_while_a_photo_is_under_way_is_ignored()
    {
        using var world = World();
        var saver = world.Engine.FindComponent<ScreenCaptureManager>("ScreenCaptureManager")!;

        // No frame runs between the two calls, so the second arrives while the first still holds
        // OnCapture up. Two frames later the flag must be down and a single file written.
        saver.TakePhoto();
        saver.TakePhoto();
        Assert.True(saver.OnCapture);
        world.Host.Frames(2);

        Assert.Single(Photos());
        Assert.False(saver.OnCapture);
    }

    [Fact]
    public void A_folder_that_cannot_be_made_gets_no_photo_says_which_folder_and_the_next_photo_works()
    {
        // A plain file where a parent folder should be makes creating the folder fail without
        // touching access rights. The data folder is made first because ShareFolder only names its
        // path.
        Directory.CreateDirectory(_folder.DataFolder);
        var blocker = Path.Combine(_folder.DataFolder, "blocked");
        File.WriteAllText(blocker, "a file where the folder should be");
        var pictures = Path.Combine(blocker, "pictures");
        using var world = World(pictures: pictures);

        SavePhoto(world);
        world.Host.Seconds(0.8);

        Assert.False(Directory.Exists(pictures));
        Assert.Equal(MessageDialog.MessageKind.Error, world.Message.Showing);
        Assert.Equal(world.Game.Messages[22] + "\n" + pictures, world.Message.BodyText.Content);
        var saver = world.Engine.FindComponent<ScreenCaptureManager>("ScreenCaptureManager")!;
        Assert.False(saver.OnCapture);
        // A failed photo still leaves a result, with Saved false, and OnCapture comes down again
        // so that the next press isn't ignored.
        Assert.False(saver.LastPhoto!.Saved);

        world.Tap("okbtn");
        world.Host.Seconds(0.5);
        // With the blocking file gone the same path can be made, so this press shows that the
        // failure isn't remembered.
        File.Delete(blocker);
        SavePhoto(world);
        world.Host.Seconds(0.8);

        Assert.Single(Photos(pictures));
        Assert.Equal(MessageDialog.MessageKind.PhotoSaved, world.Message.Showing);
    }

    [Fact]
    public void Refused_leave_to_write_pictures_is_asked_once_and_no_photo_is_written()
    {
        using var world = World(leave => leave.Refused.Add(Permission.Storage));
        // The birdhouse's permission asker may already have asked for storage while the world
        // started; clearing leaves just the photo's own request to count.
        world.Leave.Requests.Clear();

        SavePhoto(world);
        world.Host.Seconds(0.8);

        Assert.Empty(Photos());
        Assert.Equal([Permission.Storage], world.Leave.Requests);
        Assert.Equal(MessageDialog.MessageKind.Error, world.Message.Showing);
        Assert.False(world.Engine.FindComponent<ScreenCaptureManager>("ScreenCaptureManager")!.OnCapture);
    }

    [Fact]
    public void Sharing_hands_the_room_to_the_share_sheet_and_shows_no_message()
    {
        var sheet = new List<(string File, string Message)>();
        using var world = World();
        world.Engine.Services.Set<IShareSheet>(new RecordingSheet(sheet));

        world.Tap("sharebtn");
        world.Host.Seconds(0.3);
        world.Host.Click("sharebtn");
        world.Host.Seconds(0.2);
        Assert.False(world.Room.DialogPanel!.ActiveSelf);
        world.Host.Seconds(0.6);

        // No clock is set here, so the name carries the world's own time, 09:00:00; longer waits
        // before the press could change its seconds.
        Assert.Equal([("wrenlow-birdhouse-20260601-090000.png", "Come and see my garden in Wrenlow!\nBirds collected: 1/90 #Wrenlow")], sheet);
        Assert.True(world.Room.DialogPanel!.ActiveSelf);
        Assert.False(world.Message.DialogPanel!.ActiveSelf);
        Assert.Empty(Photos());
    }

    [Fact]
    public void The_save_and_tell_routine_keeps_the_picture_with_the_share_sheet_and_says_where_in_an_alert()
    {
        using var world = World();
        var alert = SystemSheets.Alert(world.Engine);
        world.Engine.Services.Set<IAlert>(alert);
        world.Engine.Services.Set<IShareSheet>(SystemSheets.ShareSheet(world.Engine, _folder.DataFolder, new PlainScreenCapture()));
        world.Host.WallClock.Now = new DateTime(2026, 7, 3, 14, 5, 9, DateTimeKind.Local);
        world.Host.WallClockFollowsFrames = false;
        var dialog = world.Engine.FindComponent<ShareDialog>("sharepopupmgr")!;

        dialog.SaveScreenshot();
        world.Host.Frames(2);

        // This name has no date and uses a twelve-hour clock: 14:05:09 becomes 020509.
        Assert.Equal("020509", dialog.TwoStepScreenshotName);
        Assert.Equal(_folder.SharePath("020509.png"), dialog.TwoStepScreenshotPath);
        Assert.True(File.Exists(dialog.TwoStepScreenshotPath));
        Assert.Equal(("Alert", "A new screenshot was saved at " + dialog.TwoStepScreenshotPath), alert.Showing);
        world.Host.Click(AlertOverlay.OkButtonName);
        world.Host.Seconds(0.3);
        Assert.False(alert.IsOpen);
    }

    [Fact]
    public void The_gallery_routine_keeps_the_picture_in_the_album_named_after_the_moment()
    {
        using var world = World();
        world.Host.WallClock.Now = new DateTime(2026, 7, 3, 14, 5, 9, DateTimeKind.Local);
        world.Host.WallClockFollowsFrames = false;
        var dialog = world.Engine.FindComponent<ShareDialog>("sharepopupmgr")!;

        // Each routine gets two frames to finish before the next begins, so the second finds the
        // first file in place and adds -2. This name puts the day first and counts 24 hours.
        dialog.StartRoutine(dialog.RecordFrame());
        world.Host.Frames(2);
        dialog.StartRoutine(dialog.RecordFrame());
        world.Host.Frames(2);

        Assert.Equal(["Screenshot_03-07-2026-14-05-09-2.png", "Screenshot_03-07-2026-14-05-09.png"], Photos(Path.Combine(Pictures, "wrenlow")));
    }

    /// <summary>
    /// Notes file name and message at once and drops the subject. SaveScreenshot writes nothing and
    /// reports null straight away.
    /// </summary>
    sealed class RecordingSheet(List<(string File, string Message)> shared) : IShareSheet
    {
        public ShareSheetTexts Texts { get; set; } = SystemSheets.EnglishShareTexts;

        public void ShareScreenshot(string fileName, string message, string subject) => shared.Add((fileName, message));

        public void SaveScreenshot(string fileName, Action<string?> saved) => saved(null);
    }
}
