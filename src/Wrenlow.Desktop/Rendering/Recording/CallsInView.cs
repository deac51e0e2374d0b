using System.Numerics;

namespace Wrenlow.Desktop.Rendering.Recording;

/// <summary>
/// Which pictures and letters of a recorded frame can colour a pixel: those whose corners enclose some
/// of the scissor in effect within the target drawn into (the window, or a texture while a texture
/// mode runs), letters under a transform measured through it. A picture in a perspective view has its
/// corners in eye space: it is taken as in view.
/// </summary>
public static class CallsInView
{
    /// <summary>Every picture and letter of <paramref name="recording"/> with whether it can be seen, in a window of <paramref name="width"/> × <paramref name="height"/>.</summary>
    public static IEnumerable<(DrawCall Call, bool InView)> Of(DrawRecording recording, int width, int height)
    {
        var target = (Width: (float)width, Height: (float)height);
        (float X, float Y, float W, float H)? scissor = null;
        var transforms = new Stack<Matrix4x4>();
        var transform = Matrix4x4.Identity;
        foreach (var call in recording.Calls)
        {
            switch (call)
            {
                case BeginTextureModeCall texture:
                    target = (texture.Target.Texture.Width, texture.Target.Texture.Height);
                    break;
                case EndTextureModeCall:
                    target = (width, height);
                    break;
                case BeginScissorCall s:
                    scissor = (s.X, s.Y, s.Width, s.Height);
                    break;
                case EndScissorCall:
                    scissor = null;
                    break;
                case PushMatrixCall:
                    transforms.Push(transform);
                    break;
                case MultMatrixCall m:
                    // Raylib's matrices are column-major: the transpose is the row-vector form System.Numerics applies.
                    transform = Matrix4x4.Transpose(m.Matrix) * transform;
                    break;
                case PopMatrixCall:
                    transform = transforms.Count > 0 ? transforms.Pop() : Matrix4x4.Identity;
                    break;
                case QuadCall { Flat: false } quad:
                    yield return (quad, true);
                    break;
                case QuadCall quad:
                    yield return (quad, Touches([quad.TopLeft, quad.BottomLeft, quad.BottomRight, quad.TopRight]));
                    break;
                case GlyphCall glyph:
                    var (x, y, right, bottom) = (glyph.Target.X, glyph.Target.Y, glyph.Target.X + glyph.Target.Width, glyph.Target.Y + glyph.Target.Height);
                    yield return (glyph, Touches([new Vector3(x, y, 0), new Vector3(right, y, 0), new Vector3(right, bottom, 0), new Vector3(x, bottom, 0)]));
                    break;
            }
        }

        bool Touches(Vector3[] corners)
        {
            var (left, top, right, bottom) = (0f, 0f, target.Width, target.Height);
            if (scissor is { } s) (left, top, right, bottom) = (MathF.Max(left, s.X), MathF.Max(top, s.Y), MathF.Min(right, s.X + s.W), MathF.Min(bottom, s.Y + s.H));
            var (minX, minY, maxX, maxY) = (float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
            foreach (var corner in corners)
            {
                var at = Vector3.Transform(corner, transform);
                (minX, minY, maxX, maxY) = (MathF.Min(minX, at.X), MathF.Min(minY, at.Y), MathF.Max(maxX, at.X), MathF.Max(maxY, at.Y));
            }
            return maxX > left && minX < right && maxY > top && minY < bottom;
        }
    }
}
