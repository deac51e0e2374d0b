using System.Numerics;

namespace Wrenlow.Desktop.Rendering;

/// <summary>One piece of a picture drawn into part of a rectangle: where (node space) and which part of the texture (0..1, v down).</summary>
public readonly record struct Patch(Vector2 Min, Vector2 Max, Vector2 UvMin, Vector2 UvMax);

/// <summary>
/// Cuts a rectangle into the nine pieces of a bordered picture: the corners keep their pixel size
/// (one picture pixel is one canvas unit), the edges stretch one way, the middle both ways. A
/// rectangle narrower than its two borders shrinks them alike so the corners meet.
/// <para>
/// An edge or middle squeezed shorter than its stretch of the picture takes only as much of that stretch as it has
/// room for, from its centre: the stretch is the same all along, so it looks alike, and the picture keeps one texel
/// a canvas unit there too. Squeezed whole, a wide button only 2 units taller than its borders crams 22 texel rows
/// into 1.5 pixels, and the GPU then samples the whole patch from a tiny mipmap: a blurred line of the button's
/// colour runs out past both rounded ends.
/// </para>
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
        var trimX = Trim(border.X + border.Z, pictureSize.X, xs[2] - xs[1]);
        var trimY = Trim(border.Y + border.W, pictureSize.Y, ys[2] - ys[1]);
        // Where each column's and row's part of the texture begins and ends; the middle's may be narrower than the gap between the borders.
        Span<float> uFrom = [0, (border.X + trimX) / pictureSize.X, 1 - border.Z / pictureSize.X];
        Span<float> uTo = [border.X / pictureSize.X, 1 - (border.Z + trimX) / pictureSize.X, 1];
        // Texture rows run top down, the rectangle's y runs bottom up.
        Span<float> vFrom = [1, 1 - (border.Y + trimY) / pictureSize.Y, border.W / pictureSize.Y];
        Span<float> vTo = [1 - border.Y / pictureSize.Y, (border.W + trimY) / pictureSize.Y, 0];
        var count = 0;
        for (var row = 0; row < 3; row++)
        for (var column = 0; column < 3; column++)
        {
            if (xs[column + 1] <= xs[column] || ys[row + 1] <= ys[row]) continue;
            patches[count++] = new Patch(
                new Vector2(xs[column], ys[row]), new Vector2(xs[column + 1], ys[row + 1]),
                new Vector2(uFrom[column], vTo[row]), new Vector2(uTo[column], vFrom[row]));
        }
        return count;
    }

    /// <summary>
    /// How many picture pixels of the middle stretch are left out at each of its ends when it is drawn into
    /// <paramref name="room"/> canvas units: none when it has room for the whole stretch.
    /// </summary>
    static float Trim(float borders, float pictureSide, float room)
    {
        var stretch = pictureSide - borders;
        return room > 0 && room < stretch ? (stretch - room) / 2 : 0;
    }
}
