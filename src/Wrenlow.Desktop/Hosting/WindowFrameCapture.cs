using System.Numerics;
using Wrenlow.Platform.Diagnostics;
using Wrenlow.Platform.Services;
using Wrenlow.Platform.Ui;

namespace Wrenlow.Desktop.Hosting;

/// <summary>
/// The window's screen capture for the game's services. A picture asked for during a frame is
/// read back once that frame has been drawn, before it is shown: the game screen as the window shows
/// it, without the bars around it; it is then
/// encoded and written on a worker thread, and whoever asked hears back on the main thread in a later
/// frame, when the host delivers saved pictures, once the file is whole. A photo asked for during a frame is that frame drawn again with <paramref name="drawFrame"/>
/// into a texture of the photo's own size, read back on the main thread in the next frame, then
/// encoded and written on a worker thread and reported the same way. Whoever asked hears back in
/// the order the pictures were asked for.
/// </summary>
/// <remarks>
/// A photo always comes from the texture, never from the window's back buffer, even when the
/// window's canvas is big enough: a small window needs the texture anyway, so one path gives the
/// same picture at every window size, and Raylib reads the back buffer only whole, bars and all.
/// Drawing the frame once more stays well within a frame's time (the desktop benchmark measures it)
/// as long as the pixels are not read in the same frame: read at once, they wait for the GPU to
/// finish both drawings (8–20 ms of the frame under Xvfb's software renderer), while a frame later
/// they are long done.
/// </remarks>
public sealed class WindowFrameCapture(Action<Letterbox> drawFrame) : IScreenCapture, IDisposable
{
    readonly List<(string Path, Action<bool> Done)> _askedFrames = new();
    readonly List<(string Path, Action<string?> Done)> _askedPhotos = new();
    readonly List<(string Path, Action<string?> Done)> _drawnPhotos = new();
    Letterbox _drawnPhotoSize;
    readonly PendingSaves _saving = new();
    readonly OffscreenFrame _offscreen = new();

    public void CaptureFrame(string path, Action<bool> done) => _askedFrames.Add((path, done));

    /// <summary>Whether the frame about to be drawn will be written or photographed: it must then be drawn complete.</summary>
    public bool PicturesAsked => _askedFrames.Count > 0 || _askedPhotos.Count > 0;

    public void CapturePhoto(string path, Action<string?> done) => _askedPhotos.Add((path, done));

    /// <summary>The host calls this after drawing a frame into the window (<paramref name="window"/>) and before showing it.</summary>
    public void WriteDrawnFrame(Letterbox window)
    {
        // The back buffer is read here, on the main thread; the PNG is made and written on a worker.
        if (_askedFrames.Count > 0)
        {
            var gameScreen = window.CanvasRectToWindowPixels(Vector2.Zero, Canvas.SizeVector);
            foreach (var (path, done) in _askedFrames) StartWritingFrame(path, gameScreen, done);
        }
        _askedFrames.Clear();
        // The last frame's photos are read before this frame's are drawn over them in the same texture.
        if (_drawnPhotos.Count > 0) SaveDrawnPhotos();
        // Photos hear back only in a later frame, so none is asked for while these are drawn.
        if (_askedPhotos.Count > 0) DrawAskedPhotos(window);
    }

    void StartWritingFrame(string path, (int X, int Y, int Width, int Height) gameScreen, Action<bool> done)
    {
        var frame = ScreenCapture.ReadBack(path, gameScreen, out var failure);
        var writing = frame is { } read
            ? Task.Run(() => PhotoFile.Write(path, read.Width, read.Height, read.Rgba, PixelRows.TopFirst))
            : Task.FromResult(failure);
        // The game's screen pictures are what it shares; a full disk says so once, not at every share.
        _saving.Add(writing, why =>
        {
            if (why == null)
            {
                WriteTrouble.Shares.Worked();
                Log.Info(ScreenCapture.SuccessLine(path, frame!.Value.Width, frame.Value.Height, "the game screen"));
            }
            else WriteTrouble.Shares.Failed(ScreenCapture.FailureLine(path, why));
            done(why == null);
        });
    }

    /// <summary>Every photo of this frame shares one drawing.</summary>
    void DrawAskedPhotos(Letterbox window)
    {
        _drawnPhotoSize = PhotoSize.For(window);
        if (_offscreen.Draw(_drawnPhotoSize, drawFrame)) _drawnPhotos.AddRange(_askedPhotos);
        else
            foreach (var (path, done) in _askedPhotos) _saving.Add(Task.FromResult<string?>(NotDrawn), PhotoReport(path, done));
        _askedPhotos.Clear();
    }

    const string NotDrawn = "the game screen could not be drawn off the window";

    /// <summary>Only the readback stays on the main thread; the encoding and the file go to a worker.</summary>
    void SaveDrawnPhotos()
    {
        var pixels = _offscreen.ReadBack();
        var (width, height) = (_drawnPhotoSize.WindowWidth, _drawnPhotoSize.WindowHeight);
        foreach (var (path, done) in _drawnPhotos)
        {
            var saving = pixels == null ? Task.FromResult<string?>(NotDrawn) : Task.Run(() => PhotoFile.Write(path, width, height, pixels));
            _saving.Add(saving, PhotoReport(path, done));
        }
        _drawnPhotos.Clear();
    }

    static Action<string?> PhotoReport(string path, Action<string?> done) => failure =>
    {
        if (failure == null)
        {
            WriteTrouble.Photos.Worked();
            Log.Info($"saved the photo {path}");
        }
        else WriteTrouble.Photos.Failed($"could not save the photo {path}: {failure}");
        done(failure);
    };

    /// <summary>The host calls this once a frame on the main thread: whoever asked for a picture now saved (or failed) hears back.</summary>
    public void DeliverSavedPhotos() => _saving.ReportFinished();

    /// <summary>Pictures taken just before the window closes still land on disk, though nobody hears of them; then the texture goes.</summary>
    public void Dispose()
    {
        if (_drawnPhotos.Count > 0) SaveDrawnPhotos();
        _saving.Finish();
        _offscreen.Dispose();
    }
}
