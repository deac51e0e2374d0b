using System.Collections;
using System.Globalization;
using Wrenlow.Platform.Diagnostics;
using Wrenlow.Platform.Routines;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Services;
using Wrenlow.Platform.Storage;

namespace Wrenlow.Share;

/// <summary>
/// Writes the frame being drawn as a photo into a folder, under a name of its own: an earlier photo
/// with the same name is never replaced (the new one gets "-2", "-3", … before ".png").
/// </summary>
public static class PhotoWriter
{
    /// <summary>The name stem made of <paramref name="prefix"/> and the local time in <paramref name="format"/>.</summary>
    public static string Stem(Engine engine, string prefix, string format) =>
        prefix + engine.WallClock.Now.ToString(format, CultureInfo.InvariantCulture);

    /// <summary>A routine: makes the folder if need be, asks the host for the photo and waits until it is on disk (or failed).</summary>
    public static IEnumerator Write(Engine engine, string folder, string stem, Action<PhotoResult> done)
    {
        var capture = engine.Services.Get<IScreenCapture>();
        if (capture == null)
        {
            done(Failed(folder, "this screen cannot be captured"));
            yield break;
        }
        string path;
        try
        {
            OwnerOnlyFiles.CreateFolderLikeItsParent(folder);
            path = UniqueFileName.In(folder, stem, ".png");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            done(Failed(folder, e.Message));
            yield break;
        }
        var finished = false;
        string? failure = null;
        capture.CapturePhoto(path, why =>
        {
            failure = why;
            finished = true;
        });
        yield return new WaitUntil(() => finished);
        if (failure != null)
        {
            done(Failed(folder, failure));
            yield break;
        }
        WriteTrouble.Photos.Worked();
        Log.Info($"photo saved: {path}");
        done(new PhotoResult(folder, path, ""));
    }

    public static PhotoResult Failed(string folder, string why)
    {
        WriteTrouble.Photos.Failed($"photo not saved: the pictures folder {folder} cannot be written: {why}");
        return new PhotoResult(folder, null, why);
    }
}
