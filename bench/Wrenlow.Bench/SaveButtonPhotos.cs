using System.Diagnostics;
using Raylib_cs;
using Wrenlow.Share;

namespace Wrenlow.Bench;

/// <summary>
/// Photos of the open birdhouse saved the way a player saves them, at the desktop host's 60 frames
/// a second: the room's "sharebtn" opens the share dialog and its "savebtn" is clicked. The clock
/// runs from the frame that click lands on until the photo is in the pictures folder under its own
/// name, looked for after every frame (the capture writes it under a hidden name and then renames
/// it, so a file under its own name is whole), and the longest frame meanwhile is kept. The
/// message dialog's "okbtn" then closes what it says before the next photo.
/// </summary>
static class SaveButtonPhotos
{
    const int HostFrameRate = 60;
    const double PatienceSeconds = 5;

    /// <summary>How long a player lets a dialog open before pressing one of its buttons, and lets it close.</summary>
    const double DialogOpening = 0.6, DialogClosing = 0.5;

    public readonly record struct Photo(double ToFileMs, double LongestFrameMs, int Width, int Height);

    public static List<Photo> Take(DesktopGame game, int count)
    {
        var photos = new List<Photo>();
        Raylib.SetTargetFPS(HostFrameRate);
        try
        {
            for (var i = 0; i < count; i++)
            {
                photos.Add(TakeOne(game));
                game.WaitUntilClickable("okbtn");
                game.Seconds(DialogOpening);
                game.Click("okbtn");
                game.Seconds(DialogClosing);
            }
        }
        finally
        {
            Raylib.SetTargetFPS(0);
        }
        return photos;
    }

    static Photo TakeOne(DesktopGame game)
    {
        game.Click("sharebtn");
        game.Seconds(DialogOpening);
        var before = PhotosIn(game.PicturesFolder);
        game.PressAndLift("savebtn");
        var sinceClick = Stopwatch.StartNew();
        var longest = 0.0;
        string? saved = null;
        while (saved == null)
        {
            if (sinceClick.Elapsed.TotalSeconds > PatienceSeconds)
                throw new TimeoutException($"no photo reached {game.PicturesFolder} within {PatienceSeconds} s of the click");
            var frame = Stopwatch.StartNew();
            game.Frame();
            longest = Math.Max(longest, frame.Elapsed.TotalMilliseconds);
            saved = PhotosIn(game.PicturesFolder).Except(before).SingleOrDefault();
        }
        var toFile = sinceClick.Elapsed.TotalMilliseconds;
        var (width, height) = Decode(saved);
        return new Photo(toFile, longest, width, height);
    }

    static string[] PhotosIn(string folder) =>
        Directory.Exists(folder) ? Directory.GetFiles(folder, ScreenCaptureManager.ProductName + "_*.png") : [];

    /// <summary>The photo's size, once it has been read back as a picture: a file that does not decode is no photo.</summary>
    static (int Width, int Height) Decode(string path)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            if (!Raylib.IsImageValid(image)) throw new InvalidDataException($"the photo {path} does not decode");
            return (image.Width, image.Height);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
