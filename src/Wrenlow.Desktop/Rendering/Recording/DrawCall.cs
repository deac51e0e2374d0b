using System.Numerics;
using Raylib_cs;
using Wrenlow.Platform.Scene;

namespace Wrenlow.Desktop.Rendering.Recording;

/// <summary>
/// One call of a frame's drawing as it reached Raylib, with its arguments, that can be made again
/// as it was: <see cref="Play"/> is that same plain Raylib call and nothing more.
/// </summary>
public abstract record DrawCall
{
    public abstract void Play();
}

/// <summary>A picture drawn: the textured quad of a sprite, an image, a nine-slice patch or a plain fill (Raylib's white texel).</summary>
/// <param name="Flat">Corners in window pixels at Raylib's layering depth; otherwise in eye space (the AR view).</param>
/// <param name="Of">The component the game was drawing, to tell what the picture shows.</param>
public sealed record QuadCall(
    uint Texture, Vector2 UvMin, Vector2 UvMax,
    Vector3 TopLeft, Vector3 BottomLeft, Vector3 BottomRight, Vector3 TopRight,
    Color Tint, bool Flat, Component? Of) : DrawCall
{
    public override void Play() => Emit(Texture, UvMin, UvMax, TopLeft, BottomLeft, BottomRight, TopRight, Tint, Flat);

    /// <summary>The quad into Raylib's batch; quads of one texture share a draw call.</summary>
    internal static void Emit(uint texture, Vector2 uvMin, Vector2 uvMax, Vector3 topLeft, Vector3 bottomLeft, Vector3 bottomRight, Vector3 topRight, Color tint, bool flat)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Rlgl.Normal3f(0, 0, 1);
        Rlgl.TexCoord2f(uvMin.X, uvMin.Y);
        Vertex(topLeft, flat);
        Rlgl.TexCoord2f(uvMin.X, uvMax.Y);
        Vertex(bottomLeft, flat);
        Rlgl.TexCoord2f(uvMax.X, uvMax.Y);
        Vertex(bottomRight, flat);
        Rlgl.TexCoord2f(uvMax.X, uvMin.Y);
        Vertex(topRight, flat);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void Vertex(Vector3 corner, bool flat)
    {
        if (flat) Rlgl.Vertex2f(corner.X, corner.Y);
        else Rlgl.Vertex3f(corner.X, corner.Y, corner.Z);
    }
}

/// <summary>One letter of a text: its part of the font's atlas and where it lands in window pixels.</summary>
public sealed record GlyphCall(Texture2D Atlas, Rectangle Source, Rectangle Target, Color Tint, Component? Of) : DrawCall
{
    public override void Play() => Raylib.DrawTexturePro(Atlas, Source, Target, Vector2.Zero, 0f, Tint);
}

/// <summary>A part of a texture stretched over a window rectangle: the bars' backdrop and its blur passes.</summary>
public sealed record TextureRectCall(Texture2D Texture, Rectangle Source, Rectangle Target, Color Tint) : DrawCall
{
    public override void Play() => Raylib.DrawTexturePro(Texture, Source, Target, Vector2.Zero, 0f, Tint);
}

public sealed record ClearCall(Color Colour) : DrawCall
{
    public override void Play() => Raylib.ClearBackground(Colour);
}

public sealed record RectangleCall(int X, int Y, int Width, int Height, Color Colour) : DrawCall
{
    public override void Play() => Raylib.DrawRectangle(X, Y, Width, Height, Colour);
}

public sealed record BeginScissorCall(int X, int Y, int Width, int Height) : DrawCall
{
    public override void Play() => Raylib.BeginScissorMode(X, Y, Width, Height);
}

public sealed record EndScissorCall : DrawCall
{
    public override void Play() => Raylib.EndScissorMode();
}

public sealed record NoBackfaceCullingCall : DrawCall
{
    public override void Play() => Rlgl.DisableBackfaceCulling();
}

/// <summary>The quads waiting in Raylib's batch drawn now, before a change of state.</summary>
public sealed record FlushCall : DrawCall
{
    public override void Play() => Rlgl.DrawRenderBatchActive();
}

public sealed record PushMatrixCall : DrawCall
{
    public override void Play() => Rlgl.PushMatrix();
}

public sealed record PopMatrixCall : DrawCall
{
    public override void Play() => Rlgl.PopMatrix();
}

public sealed record LoadIdentityCall : DrawCall
{
    public override void Play() => Rlgl.LoadIdentity();
}

/// <summary>A transform of the current matrix, in Raylib's column order.</summary>
public sealed record MultMatrixCall(Matrix4x4 Matrix) : DrawCall
{
    public override void Play() => Rlgl.MultMatrixf(Matrix);
}

public sealed record MatrixModeCall(MatrixMode Mode) : DrawCall
{
    public override void Play() => Rlgl.MatrixMode(Mode);
}

public sealed record FrustumCall(double Left, double Right, double Bottom, double Top, double Near, double Far) : DrawCall
{
    public override void Play() => Rlgl.Frustum(Left, Right, Bottom, Top, Near, Far);
}

public sealed record ViewportCall(int X, int Y, int Width, int Height) : DrawCall
{
    public override void Play() => Rlgl.Viewport(X, Y, Width, Height);
}

public sealed record DepthTestCall(bool On) : DrawCall
{
    public override void Play()
    {
        if (On) Rlgl.EnableDepthTest();
        else Rlgl.DisableDepthTest();
    }
}

/// <summary>Blending off for an opaque fill (the bars' backdrop), then on again.</summary>
public sealed record ColorBlendCall(bool On) : DrawCall
{
    public override void Play()
    {
        if (On) Rlgl.EnableColorBlend();
        else Rlgl.DisableColorBlend();
    }
}

/// <summary>Drawing goes into a texture (the built-in camera's picture, a photo) until <see cref="EndTextureModeCall"/>.</summary>
public sealed record BeginTextureModeCall(RenderTexture2D Target) : DrawCall
{
    public override void Play() => Raylib.BeginTextureMode(Target);
}

public sealed record EndTextureModeCall : DrawCall
{
    public override void Play() => Raylib.EndTextureMode();
}

public sealed record BeginShaderCall(Shader Shader) : DrawCall
{
    public override void Play() => Raylib.BeginShaderMode(Shader);
}

/// <summary>A uniform of up to four floats; <paramref name="Type"/> says how many the shader reads.</summary>
public sealed record ShaderValueCall(Shader Shader, int Location, Vector4 Value, ShaderUniformDataType Type) : DrawCall
{
    public override void Play() => Raylib.SetShaderValue(Shader, Location, Value, Type);
}

public sealed record EndShaderCall : DrawCall
{
    public override void Play() => Raylib.EndShaderMode();
}

public sealed record BeginDrawingCall : DrawCall
{
    public override void Play() => Raylib.BeginDrawing();
}

public sealed record EndDrawingCall : DrawCall
{
    public override void Play() => Raylib.EndDrawing();
}
