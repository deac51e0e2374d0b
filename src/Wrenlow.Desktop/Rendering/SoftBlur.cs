using System.Numerics;
using Raylib_cs;
using Wrenlow.Desktop.Rendering.Recording;

namespace Wrenlow.Desktop.Rendering;

/// <summary>
/// A Gaussian blur of a small render texture, in place: across into a texture of its own, then
/// down back into the picture. Each pass reads 13 texels a pixel, so a picture a few thousand pixels
/// large blurs in a fraction of a millisecond even on a software renderer. The result is opaque.
/// </summary>
public sealed class SoftBlur : IDisposable
{
    /// <summary>How far the blur reaches, in the picture's own texels: its standard deviation.</summary>
    public const float Spread = 2.6f;

    const string Fragment =
        """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 texelStep;
        uniform float spread;
        out vec4 finalColor;
        void main()
        {
            vec3 sum = texture(texture0, fragTexCoord).rgb;
            float total = 1.0;
            for (int i = 1; i <= 6; i++)
            {
                float weight = exp(-float(i * i) / (2.0 * spread * spread));
                sum += (texture(texture0, fragTexCoord + texelStep * float(i)).rgb
                      + texture(texture0, fragTexCoord - texelStep * float(i)).rgb) * weight;
                total += 2.0 * weight;
            }
            finalColor = vec4(sum / total, 1.0) * fragColor;
        }
        """;

    Shader _shader;
    int _texelStep;
    RenderTexture2D _across;
    bool _failed;

    /// <summary>
    /// Blurs <paramref name="picture"/> (drawn upright into it, as Raylib's texture mode draws); false
    /// when the shader or the texture it needs could not be had, and the picture is left as it was.
    /// Call outside any texture mode.
    /// </summary>
    public bool Blur(RenderTexture2D picture)
    {
        var (width, height) = (picture.Texture.Width, picture.Texture.Height);
        if (!Ready(width, height)) return false;
        Pass(picture.Texture, _across, new Vector2(1f / width, 0));
        Pass(_across.Texture, picture, new Vector2(0, 1f / height));
        return true;
    }

    void Pass(Texture2D from, RenderTexture2D into, Vector2 texelStep)
    {
        RaylibDraw.BeginTextureMode(into);
        RaylibDraw.BeginShaderMode(_shader);
        RaylibDraw.SetShaderValue(_shader, _texelStep, new Vector4(texelStep, 0, 0), ShaderUniformDataType.Vec2);
        // A render texture keeps its rows bottom first: read upside down, it lands upright.
        RaylibDraw.TextureRect(from, new Rectangle(0, 0, from.Width, -from.Height), new Rectangle(0, 0, into.Texture.Width, into.Texture.Height), Color.White);
        RaylibDraw.EndShaderMode();
        RaylibDraw.EndTextureMode();
    }

    bool Ready(int width, int height)
    {
        if (_failed) return false;
        if (_shader.Id == 0 && !LoadShader()) return Fail();
        if (_across.Id != 0 && _across.Texture.Width == width && _across.Texture.Height == height) return true;
        if (_across.Id != 0) Raylib.UnloadRenderTexture(_across);
        _across = Raylib.LoadRenderTexture(width, height);
        if (!Raylib.IsRenderTextureValid(_across)) return Fail();
        Smooth(_across.Texture);
        return true;
    }

    bool LoadShader()
    {
        _shader = Raylib.LoadShaderFromMemory(null, Fragment);
        // Raylib hands back its default shader when this one does not compile.
        if (_shader.Id == 0 || _shader.Id == Rlgl.GetShaderIdDefault()) return false;
        _texelStep = Raylib.GetShaderLocation(_shader, "texelStep");
        Raylib.SetShaderValue(_shader, Raylib.GetShaderLocation(_shader, "spread"), Spread, ShaderUniformDataType.Float);
        return true;
    }

    bool Fail()
    {
        _failed = true;
        return false;
    }

    /// <summary>Sampled between texels, and at the edges the last texel goes on rather than the far side coming round.</summary>
    public static void Smooth(Texture2D texture)
    {
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
    }

    public void Dispose()
    {
        if (_across.Id != 0) Raylib.UnloadRenderTexture(_across);
        if (_shader.Id != 0 && _shader.Id != Rlgl.GetShaderIdDefault()) Raylib.UnloadShader(_shader);
        (_across, _shader) = (default, default);
    }
}
