/*
 * Passes each drawing call on to Raylib or its lower-level Rlgl, after adding a record with the
 * same arguments to the recording in progress, if there is one. DrawRecording.Of sets that
 * recording for as long as its action runs, so the records stand in the order the calls were made.
 * Drawing alone draws nothing: it notes a component in the recording, which Quad and Glyph then
 * attach to their records. Callers keep Raylib's own order, closing each scissor, matrix, texture
 * and shader section they open.
 */
using System.Numerics;
using Raylib_cs;
using Wrenlow.Platform.Scene;

namespace Wrenlow.Desktop.Rendering.Recording;

/// <summary>
/// Every Raylib call the desktop's drawing of a frame makes goes through here, so that a
/// <see cref="DrawRecording"/> can see it: each is the plain Raylib call, after one null check
/// while nothing records.
/// </summary>
public static class RaylibDraw
{
    /// <summary>Tells a recording which component the calls that follow draw.</summary>
    public static void Drawing(Component component)
    {
        // The component stays set until the next call here, so one call covers all the quads and
        // letters that follow; a new recording starts with none.
        if (DrawRecording.Current is { } recording) recording.Drawing = component;
    }

    public static void Quad(uint texture, Vector2 uvMin, Vector2 uvMax, Vector3 topLeft, Vector3 bottomLeft, Vector3 bottomRight, Vector3 topRight, Color tint, bool flat)
    {
        // The recording is held in a local because the record also needs the component noted in
        // it.
        if (DrawRecording.Current is { } recording)
            recording.Add(new QuadCall(texture, uvMin, uvMax, topLeft, bottomLeft, bottomRight, topRight, tint, flat, recording.Drawing));
        // The drawing itself lives in QuadCall, which gets the same arguments whether or not
        // anything records.
        QuadCall.Emit(texture, uvMin, uvMax, topLeft, bottomLeft, bottomRight, topRight, tint, flat);
    }

    public static void Glyph(Texture2D atlas, Rectangle source, Rectangle target, Color tint)
    {
        if (DrawRecording.Current is { } recording) recording.Add(new GlyphCall(atlas, source, target, tint, recording.Drawing));
        // A zero origin and no rotation make the target's X and Y its top left corner in window
        // pixels.
        Raylib.DrawTexturePro(atlas, source, target, Vector2.Zero, 0f, tint);
    }

    public static void TextureRect(Texture2D texture, Rectangle source, Rectangle target, Color tint)
    {
        // With no recording, the null check skips the argument too, so no record is built. A
        // negative source height reads the texture upside down: SoftBlur passes -32 for a picture
        // 32 high.
        DrawRecording.Current?.Add(new TextureRectCall(texture, source, target, tint));
        Raylib.DrawTexturePro(texture, source, target, Vector2.Zero, 0f, tint);
    }

    public static void ClearBackground(Color colour)
    {
        DrawRecording.Current?.Add(new ClearCall(colour));
        Raylib.ClearBackground(colour);
    }

    public static void DrawRectangle(int x, int y, int width, int height, Color colour)
    {
        DrawRecording.Current?.Add(new RectangleCall(x, y, width, height, colour));
        Raylib.DrawRectangle(x, y, width, height, colour);
    }

    /// <summary>
    /// Raylib's scissor does not nest: a second begin replaces the first rectangle, and one end
    /// lifts the clip altogether.
    /// </summary>
    public static void BeginScissorMode(int x, int y, int width, int height)
    {
        DrawRecording.Current?.Add(new BeginScissorCall(x, y, width, height));
        Raylib.BeginScissorMode(x, y, width, height);
    }

    public static void EndScissorMode()
    {
        DrawRecording.Current?.Add(new EndScissorCall());
        Raylib.EndScissorMode();
    }

    public static void DisableBackfaceCulling()
    {
        DrawRecording.Current?.Add(new NoBackfaceCullingCall());
        Rlgl.DisableBackfaceCulling();
    }

    /// <summary>
    /// Raylib gathers vertices and draws them later in batches. Raw state such as the depth test,
    /// blending or the viewport changes at once, so quads queued before the change would be drawn
    /// under it unless flushed first.
    /// </summary>
    public static void Flush()
    {
        DrawRecording.Current?.Add(new FlushCall());
        Rlgl.DrawRenderBatchActive();
    }

    public static void PushMatrix()
    {
        DrawRecording.Current?.Add(new PushMatrixCall());
        Rlgl.PushMatrix();
    }

    public static void PopMatrix()
    {
        DrawRecording.Current?.Add(new PopMatrixCall());
        Rlgl.PopMatrix();
    }

    public static void LoadIdentity()
    {
        DrawRecording.Current?.Add(new LoadIdentityCall());
        Rlgl.LoadIdentity();
    }

    /// <summary>
    /// Multiplies onto the current matrix; call LoadIdentity first to replace it instead.
    /// </summary>
    public static void MultMatrix(Matrix4x4 matrix)
    {
        DrawRecording.Current?.Add(new MultMatrixCall(matrix));
        Rlgl.MultMatrixf(matrix);
    }

    /// <summary>
    /// Chooses which matrix the later load, multiply and frustum calls change.
    /// </summary>
    public static void MatrixMode(MatrixMode mode)
    {
        DrawRecording.Current?.Add(new MatrixModeCall(mode));
        Rlgl.MatrixMode(mode);
    }

    public static void Frustum(double left, double right, double bottom, double top, double near, double far)
    {
        DrawRecording.Current?.Add(new FrustumCall(left, right, bottom, top, near, far));
        Rlgl.Frustum(left, right, bottom, top, near, far);
    }

    /// <summary>
    /// Unlike the scissor, y counts from the bottom of the target, as OpenGL has it.
    /// </summary>
    public static void Viewport(int x, int y, int width, int height)
    {
        DrawRecording.Current?.Add(new ViewportCall(x, y, width, height));
        Rlgl.Viewport(x, y, width, height);
    }

    public static void DepthTest(bool on)
    {
        DrawRecording.Current?.Add(new DepthTestCall(on));
        if (on) Rlgl.EnableDepthTest();
        else Rlgl.DisableDepthTest();
    }

    public static void ColorBlend(bool on)
    {
        DrawRecording.Current?.Add(new ColorBlendCall(on));
        if (on) Rlgl.EnableColorBlend();
        else Rlgl.DisableColorBlend();
    }

    /// <summary>
    /// Drawing goes to the target until EndTextureMode returns it to the window; these sections do
    /// not nest.
    /// </summary>
    public static void BeginTextureMode(RenderTexture2D target)
    {
        DrawRecording.Current?.Add(new BeginTextureModeCall(target));
        Raylib.BeginTextureMode(target);
    }

    public static void EndTextureMode()
    {
        DrawRecording.Current?.Add(new EndTextureModeCall());
        Raylib.EndTextureMode();
    }

    public static void BeginShaderMode(Shader shader)
    {
        DrawRecording.Current?.Add(new BeginShaderCall(shader));
        Raylib.BeginShaderMode(shader);
    }

    /// <summary>A uniform of up to four floats; <paramref name="type"/> says how many the shader reads.</summary>
    public static void SetShaderValue(Shader shader, int location, Vector4 value, ShaderUniformDataType type)
    {
        // The value is always passed as four floats, and the type limits what is read: for a
        // picture 200 wide, SoftBlur passes (0.005, 0, 0, 0) as Vec2 and the shader gets (0.005,
        // 0).
        DrawRecording.Current?.Add(new ShaderValueCall(shader, location, value, type));
        Raylib.SetShaderValue(shader, location, value, type);
    }

    public static void EndShaderMode()
    {
        DrawRecording.Current?.Add(new EndShaderCall());
        Raylib.EndShaderMode();
    }

    public static void BeginDrawing()
    {
        DrawRecording.Current?.Add(new BeginDrawingCall());
        Raylib.BeginDrawing();
    }

    /// <summary>
    /// Raylib draws what is still batched here and then presents the frame.
    /// </summary>
    public static void EndDrawing()
    {
        DrawRecording.Current?.Add(new EndDrawingCall());
        Raylib.EndDrawing();
    }
}
