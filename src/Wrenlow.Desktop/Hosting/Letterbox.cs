using System.Numerics;
using Wrenlow.Platform.Ui;

namespace Wrenlow.Desktop.Hosting;

/// <summary>
/// Where the portrait 720 × 1280 canvas sits in a window of any shape: as large as fits, centred,
/// on whole pixels, with bars filling the rest. Converts between canvas units (origin bottom left,
/// y up, as the engine thinks) and window pixels (origin top left, y down, as Raylib draws).
/// </summary>
public readonly record struct Letterbox(int WindowWidth, int WindowHeight, float Scale, Vector2 Offset)
{
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        var scale = MathF.Max(MathF.Min(windowWidth / Canvas.Width, windowHeight / Canvas.Height), 1e-3f);
        var offset = new Vector2(MathF.Floor((windowWidth - Canvas.Width * scale) / 2), MathF.Floor((windowHeight - Canvas.Height * scale) / 2));
        return new Letterbox(windowWidth, windowHeight, scale, offset);
    }

    /// <summary>Window pixels of the canvas area: left, top, width, height.</summary>
    public (float X, float Y, float Width, float Height) Area => (Offset.X, Offset.Y, Canvas.Width * Scale, Canvas.Height * Scale);

    /// <summary>The whole window pixels the canvas fills (see <see cref="CanvasRectToWindowPixels"/>): what is cleared, clipped and dimmed as the game screen, the rest being bars.</summary>
    public (int X, int Y, int Width, int Height) CanvasPixels => CanvasRectToWindowPixels(Vector2.Zero, Canvas.SizeVector);

    public Vector2 CanvasToWindow(Vector2 canvas) => new(Offset.X + canvas.X * Scale, Offset.Y + (Canvas.Height - canvas.Y) * Scale);

    public Vector2 WindowToCanvas(Vector2 window) => new((window.X - Offset.X) / Scale, Canvas.Height - (window.Y - Offset.Y) / Scale);

    /// <summary>From canvas units to window pixels, for composing with a node's transform.</summary>
    public System.Numerics.Matrix3x2 CanvasToWindowMatrix => new(Scale, 0, 0, -Scale, Offset.X, Offset.Y + Canvas.Height * Scale);

    public bool IsOnCanvas(Vector2 window)
    {
        var c = WindowToCanvas(window);
        return c.X >= 0 && c.X <= Canvas.Width && c.Y >= 0 && c.Y <= Canvas.Height;
    }

    /// <summary>The nearest canvas point to a window point (a finger that slides off the canvas stays on its edge).</summary>
    public Vector2 WindowToCanvasClamped(Vector2 window) => Vector2.Clamp(WindowToCanvas(window), Vector2.Zero, Canvas.SizeVector);

    /// <summary>
    /// Whole window pixels of a canvas rectangle (for scissor clipping): left, top, width, height. They are
    /// the pixels whose centres lie inside it, exactly those a quad of that rectangle fills, so a
    /// clip lets through no sliver that the quads drawn inside it (a dialog's dimming over the whole
    /// canvas) leave bare, however the canvas's edge falls between two pixels.
    /// </summary>
    public (int X, int Y, int Width, int Height) CanvasRectToWindowPixels(Vector2 min, Vector2 max)
    {
        var topLeft = CanvasToWindow(new Vector2(min.X, max.Y));
        var bottomRight = CanvasToWindow(new Vector2(max.X, min.Y));
        var x = FirstPixelFrom(topLeft.X);
        var y = FirstPixelFrom(topLeft.Y);
        var w = Math.Max(0, FirstPixelFrom(bottomRight.X) - x);
        var h = Math.Max(0, FirstPixelFrom(bottomRight.Y) - y);
        return (x, y, w, h);
    }

    /// <summary>The first pixel whose centre lies at or after <paramref name="edge"/>.</summary>
    static int FirstPixelFrom(float edge) => (int)MathF.Ceiling(edge - 0.5f);
}
