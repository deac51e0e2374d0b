using Wrenlow.Platform.Scene;

namespace Wrenlow.Desktop.Rendering.Recording;

/// <summary>
/// The calls one stretch of drawing made to Raylib, in order (see <see cref="RaylibDraw"/>), to look
/// at or to draw again as they were. While nothing records, drawing pays one null check a call.
/// </summary>
public sealed class DrawRecording
{
    readonly List<DrawCall> _calls = new();

    DrawRecording() { }

    /// <summary>The recording in progress, or null: what <see cref="RaylibDraw"/> checks.</summary>
    internal static DrawRecording? Current { get; private set; }

    /// <summary>The component the renderer is drawing now, given to the pictures and letters recorded for it.</summary>
    internal Component? Drawing { get; set; }

    public IReadOnlyList<DrawCall> Calls => _calls;

    /// <summary>Records everything <paramref name="draw"/> makes Raylib draw (it still draws).</summary>
    public static DrawRecording Of(Action draw)
    {
        if (Current != null) throw new InvalidOperationException("a recording of the drawing is already running");
        var recording = new DrawRecording();
        Current = recording;
        try
        {
            draw();
        }
        finally
        {
            Current = null;
        }
        return recording;
    }

    internal void Add(DrawCall call) => _calls.Add(call);
}
