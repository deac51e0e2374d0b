using System.Numerics;
using Raylib_cs;
using Wrenlow.Desktop.Rendering;
using Wrenlow.Desktop.Rendering.Recording;

namespace Wrenlow.Desktop.BuiltInCamera;

/// <summary>
/// Draws the view into a 360° picture through a pinhole camera: for every pixel of the target, the
/// direction it looks in, turned by the view, picks a spot of the equirectangular picture (straight
/// ahead at yaw 0, looking down −z, is its centre; right of centre is to the right).
/// </summary>
public sealed class PanoramaShader : IDisposable
{
    const string Fragment =
        """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec3 viewRight;
        uniform vec3 viewUp;
        uniform vec3 viewForward;
        uniform vec2 halfExtent;
        out vec4 finalColor;
        const float PI = 3.14159265358979;
        void main()
        {
            // Texture coordinates run from the picture's top left; the view's y runs up.
            vec2 onScreen = vec2(fragTexCoord.x * 2.0 - 1.0, 1.0 - fragTexCoord.y * 2.0) * halfExtent;
            vec3 look = normalize(viewRight * onScreen.x + viewUp * onScreen.y + viewForward);
            float longitude = atan(look.x, -look.z);
            float latitude = asin(clamp(look.y, -1.0, 1.0));
            vec2 spot = vec2(0.5 + longitude / (2.0 * PI), 0.5 - latitude / PI);
            // Across the poles nothing wraps: the top and bottom rows are the last ones.
            float halfRow = 0.5 / float(textureSize(texture0, 0).y);
            spot.y = clamp(spot.y, halfRow, 1.0 - halfRow);
            finalColor = vec4(texture(texture0, spot).rgb, 1.0) * fragColor;
        }
        """;

    Shader _shader;
    int _right, _up, _forward, _halfExtent;

    /// <summary>Fills the current render target (<paramref name="width"/> × <paramref name="height"/> pixels) with the view, top row first.</summary>
    public void Draw(Texture2D panorama, Quaternion view, float verticalFieldOfView, int width, int height)
    {
        if (_shader.Id == 0) Load();
        var tanHalf = MathF.Tan(verticalFieldOfView * MathF.PI / 360f);
        RaylibDraw.BeginShaderMode(_shader);
        RaylibDraw.SetShaderValue(_shader, _right, new Vector4(Vector3.Transform(Vector3.UnitX, view), 0), ShaderUniformDataType.Vec3);
        RaylibDraw.SetShaderValue(_shader, _up, new Vector4(Vector3.Transform(Vector3.UnitY, view), 0), ShaderUniformDataType.Vec3);
        RaylibDraw.SetShaderValue(_shader, _forward, new Vector4(Vector3.Transform(-Vector3.UnitZ, view), 0), ShaderUniformDataType.Vec3);
        RaylibDraw.SetShaderValue(_shader, _halfExtent, new Vector4(tanHalf * width / height, tanHalf, 0, 0), ShaderUniformDataType.Vec2);
        // Drawn with the target's rows as Raylib lays them out, the picture's top lands in the
        // texture's first row, so the texture shows upright like a loaded picture.
        QuadDrawer.Draw(panorama.Id, Vector2.Zero, new Vector2(width, height), Vector2.Zero, Vector2.One, Matrix3x2.Identity, Color.White);
        RaylibDraw.EndShaderMode();
    }

    void Load()
    {
        _shader = Raylib.LoadShaderFromMemory(null, Fragment);
        _right = Raylib.GetShaderLocation(_shader, "viewRight");
        _up = Raylib.GetShaderLocation(_shader, "viewUp");
        _forward = Raylib.GetShaderLocation(_shader, "viewForward");
        _halfExtent = Raylib.GetShaderLocation(_shader, "halfExtent");
    }

    public void Dispose()
    {
        if (_shader.Id != 0) Raylib.UnloadShader(_shader);
        _shader = default;
    }
}
