using System.Numerics;
using Raylib_cs;
using Wrenlow.Desktop.Hosting;
using Wrenlow.Platform.Ui;

namespace Wrenlow.Desktop.Rendering;

/// <summary>One bar: its window pixels, and the part of the backdrop it shows (0 to 1, from the top left).</summary>
public readonly record struct BarStrip(Rectangle Window, Rectangle Backdrop);

/// <summary>
/// Where the bars around the canvas are and what each shows of the backdrop, a picture of the
/// canvas's shape stretched as little as it can be to cover the whole window, centred: the scene
/// widened behind the game screen, of which the bars show the edges.
/// </summary>
public static class BarStrips
{
    /// <summary>At most four bars: beside the canvas, and above and below it between those.</summary>
    public const int Most = 4;

    /// <summary>Fills <paramref name="strips"/> (room for <see cref="Most"/>) with the bars of the window; returns how many there are.</summary>
    public static int Of(Letterbox window, Span<BarStrip> strips)
    {
        var (x, y, w, h) = window.CanvasPixels;
        var (right, bottom) = (Math.Min(x + w, window.WindowWidth), Math.Min(y + h, window.WindowHeight));
        (x, y) = (Math.Max(x, 0), Math.Max(y, 0));
        var count = 0;
        Add(window, new Rectangle(0, 0, x, window.WindowHeight), strips, ref count);
        Add(window, new Rectangle(right, 0, window.WindowWidth - right, window.WindowHeight), strips, ref count);
        Add(window, new Rectangle(x, 0, right - x, y), strips, ref count);
        Add(window, new Rectangle(x, bottom, right - x, window.WindowHeight - bottom), strips, ref count);
        return count;
    }

    static void Add(Letterbox window, Rectangle bar, Span<BarStrip> strips, ref int count)
    {
        if (bar.Width <= 0 || bar.Height <= 0) return;
        var scale = MathF.Max(window.WindowWidth / Canvas.Width, window.WindowHeight / Canvas.Height);
        var cover = Canvas.SizeVector * scale;
        var origin = (new Vector2(window.WindowWidth, window.WindowHeight) - cover) / 2;
        var backdrop = new Rectangle((bar.X - origin.X) / cover.X, (bar.Y - origin.Y) / cover.Y, bar.Width / cover.X, bar.Height / cover.Y);
        strips[count++] = new BarStrip(bar, backdrop);
    }
}
