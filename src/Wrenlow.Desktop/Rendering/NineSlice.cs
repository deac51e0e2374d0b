using System.Numerics;

namespace Wrenlow.Desktop.Rendering;

/// <summary>One piece of a picture drawn into part of a rectangle: where (node space) and which part of the texture (0..1, v down).</summary>
public readonly record struct Patch(Vector2 Min, Vector2 Max, Vector2 UvMin, Vector2 UvMax);

/// <summary>
/// Cuts a rectangle into the nine pieces of a bordered picture: the corners keep their pixel size
/// (one picture pixel is one canvas unit), the edges stretch one way, the middle both ways. A
/// rectangle narrower than its two borders shrinks them alike so the corners meet.
/// </summary>
public static class NineSlice
{
    /// <param name="border">Left, bottom, right, top, in picture pixels.</param>
    /// <returns>How many patches were written (empty ones are left out).</returns>
    public static int Cut(Vector2 min, Vector2 max, Vector4 border, Vector2 pictureSize, Span<Patch> patches)
    {
        var size = max - min;
        var fitX = border.X + border.Z > size.X && border.X + border.Z > 0 ? size.X / (border.X + border.Z) : 1f;
        var fitY = border.Y + border.W > size.Y && border.Y + border.W > 0 ? size.Y / (border.Y + border.W) : 1f;
        Span<float> xs = [min.X, min.X + border.X * fitX, max.X - border.Z * fitX, max.X];
        Span<float> ys = [min.Y, min.Y + border.Y * fitY, max.Y - border.W * fitY, max.Y];
        Span<float> us = [0, border.X / pictureSize.X, 1 - border.Z / pictureSize.X, 1];
        // Texture rows run top down, the rectangle's y runs bottom up.
        Span<float> vs = [1, 1 - border.Y / pictureSize.Y, border.W / pictureSize.Y, 0];
        var count = 0;
        for (var row = 0; row < 3; row++)
        for (var column = 0; column < 3; column++)
        {
            if (xs[column + 1] <= xs[column] || ys[row + 1] <= ys[row]) continue;
            patches[count++] = new Patch(
                new Vector2(xs[column], ys[row]), new Vector2(xs[column + 1], ys[row + 1]),
                new Vector2(us[column], vs[row + 1]), new Vector2(us[column + 1], vs[row]));
        }
        return count;
    }
}
