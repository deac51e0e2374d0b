using System.Numerics;

namespace Wrenlow.Desktop.Rendering;

/// <summary>
/// The window pixels the drawing can reach now: the scissor's rectangle within the target's viewport.
/// A picture or letter lying wholly outside it would colour no pixel, so it is not sent to Raylib at
/// all: the second page's badges, a list's rows scrolled out of its view, a bird beyond the edge.
/// Switched on only while <see cref="SceneRenderer"/> draws a frame, so any other drawing passes
/// everything.
/// </summary>
public static class DrawBounds
{
    static bool _on;
    static float _left, _top, _right, _bottom;
    // Letters drawn under a transform of their own (a turning dialog) have their corners in its space.
    static Matrix3x2? _transform;

    /// <summary>Culls against <paramref name="scissor"/> (window pixels) cut to the viewport of
    /// <paramref name="viewportWidth"/> × <paramref name="viewportHeight"/>; no scissor culls against the viewport alone.</summary>
    public static void Set((int X, int Y, int W, int H)? scissor, int viewportWidth, int viewportHeight)
    {
        _on = true;
        (_left, _top, _right, _bottom) = (0, 0, viewportWidth, viewportHeight);
        if (scissor is not { } s) return;
        (_left, _top) = (MathF.Max(_left, s.X), MathF.Max(_top, s.Y));
        (_right, _bottom) = (MathF.Min(_right, s.X + s.W), MathF.Min(_bottom, s.Y + s.H));
    }

    /// <summary>Nothing is culled from here on.</summary>
    public static void Off()
    {
        _on = false;
        _transform = null;
    }

    /// <summary>Corners given from here on are in the space <paramref name="toWindow"/> maps to window pixels; null for window pixels again.</summary>
    public static void Under(Matrix3x2? toWindow) => _transform = toWindow;

    /// <summary>Whether the rectangle <paramref name="min"/>..<paramref name="max"/> (window pixels, or the space
    /// set by <see cref="Under"/>) lies wholly outside the pixels drawing can reach.</summary>
    public static bool Misses(Vector2 min, Vector2 max) => Misses(min, new Vector2(max.X, min.Y), max, new Vector2(min.X, max.Y));

    /// <summary>Whether a picture's four corners (window pixels, or the space set by <see cref="Under"/>) enclose no pixel drawing can reach.</summary>
    public static bool Misses(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        if (!_on) return false;
        if (_transform is { } m) (a, b, c, d) = (Vector2.Transform(a, m), Vector2.Transform(b, m), Vector2.Transform(c, m), Vector2.Transform(d, m));
        return MissesOnWindow(a, b, c, d);
    }

    /// <summary>The same for corners in window pixels, whatever transform is set.</summary>
    public static bool MissesOnWindow(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        if (!_on) return false;
        var (min, max) = (Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        return max.X <= _left || min.X >= _right || max.Y <= _top || min.Y >= _bottom;
    }
}
