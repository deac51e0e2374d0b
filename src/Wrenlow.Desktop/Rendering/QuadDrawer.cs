using System.Numerics;
using Raylib_cs;
using Wrenlow.Desktop.Rendering.Recording;

namespace Wrenlow.Desktop.Rendering;

/// <summary>
/// Puts one textured quad into Raylib's batch from any four corners in window pixels, so rotated,
/// scaled, skewed and mirrored pictures all take the same road; quads of one texture share a draw call.
/// A flat quad that <see cref="DrawBounds"/> says lies outside what can be seen is left out.
/// </summary>
public static class QuadDrawer
{
    /// <summary>Draws the part <paramref name="uvMin"/>..<paramref name="uvMax"/> (v down) of a texture over a rectangle in <paramref name="toWindow"/>'s space.</summary>
    public static void Draw(uint textureId, Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Matrix3x2 toWindow, Raylib_cs.Color tint) =>
        Emit(textureId, min, max, uvMin, uvMax, toWindow, tint, inEyeSpace: false, Vector3.Zero);

    /// <summary>
    /// The same in a perspective view: the rectangle, placed by <paramref name="toPlane"/>, lies on the
    /// plane facing the eye through <paramref name="centre"/> (eye space: x right, y up, looking down −z),
    /// so all four corners share one depth and pictures on one plane never fight over it.
    /// </summary>
    public static void DrawFacingEye(uint textureId, Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Matrix3x2 toPlane, Vector3 centre, Raylib_cs.Color tint) =>
        Emit(textureId, min, max, uvMin, uvMax, toPlane, tint, inEyeSpace: true, centre);

    static void Emit(uint textureId, Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Matrix3x2 transform, Raylib_cs.Color tint, bool inEyeSpace, Vector3 centre)
    {
        // Rectangle corners in their own space, y up: the bottom row maps to the texture's bottom (uvMax.Y).
        var topLeft = Vector2.Transform(new Vector2(min.X, max.Y), transform);
        var bottomLeft = Vector2.Transform(min, transform);
        var bottomRight = Vector2.Transform(new Vector2(max.X, min.Y), transform);
        var topRight = Vector2.Transform(max, transform);
        // A flat picture wholly outside the scissor or the viewport colours nothing: it is not sent at all.
        if (!inEyeSpace && DrawBounds.Misses(topLeft, bottomLeft, bottomRight, topRight)) return;
        RaylibDraw.Quad(textureId, uvMin, uvMax, Vertex(topLeft, inEyeSpace, centre), Vertex(bottomLeft, inEyeSpace, centre),
            Vertex(bottomRight, inEyeSpace, centre), Vertex(topRight, inEyeSpace, centre), tint, flat: !inEyeSpace);
    }

    // Flat pictures keep Raylib's own layering depth; those in the view share their plane's.
    static Vector3 Vertex(Vector2 corner, bool inEyeSpace, Vector3 centre) =>
        inEyeSpace ? new Vector3(centre.X + corner.X, centre.Y + corner.Y, centre.Z) : new Vector3(corner, 0);

    /// <summary>A plain rectangle of one colour (Raylib's white texel, tinted).</summary>
    public static void Fill(Vector2 min, Vector2 max, Matrix3x2 toWindow, Raylib_cs.Color colour) =>
        Draw(Rlgl.GetTextureIdDefault(), min, max, Vector2.Zero, Vector2.One, toWindow, colour);

    /// <summary>An engine colour with an extra opacity, as Raylib's 8-bit colour.</summary>
    public static Raylib_cs.Color ToRaylib(Platform.Color colour, float alpha = 1f) => new(
        ToByte(colour.R), ToByte(colour.G), ToByte(colour.B), ToByte(colour.A * alpha));

    static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);

    /// <summary>The 2D part of a node's world matrix.</summary>
    public static Matrix3x2 Affine(Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
}
