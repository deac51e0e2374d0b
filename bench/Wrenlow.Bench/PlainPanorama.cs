using System.Numerics;
using Raylib_cs;
using Wrenlow.Desktop.BuiltInCamera;
using Wrenlow.Platform.Resources;

namespace Wrenlow.Bench;

/// <summary>
/// The built-in camera's picture as a hand-written Raylib loop makes it: its own copy of the 360°
/// picture (bilinear, repeating across its edges), its own panorama shader, and a render texture of
/// the camera picture's size that the view into the panorama is drawn into before each frame.
/// The game's stand-in for a missing panorama file is not its business: without the file it stops.
/// </summary>
sealed class PlainPanorama : IDisposable
{
    readonly Texture2D _panorama;
    readonly PanoramaShader _shader = new();
    readonly RenderTexture2D _target;

    /// <summary>The same picture as <paramref name="camera"/> shows, at its size.</summary>
    public PlainPanorama(ResourceLoader resources, PanoramaCameraTexture camera)
    {
        var path = camera.Panorama.ResourcePath;
        var file = resources.LoadSprite(path)?.FilePath ?? throw new FileNotFoundException($"the panorama {path} is not there");
        _panorama = Raylib.LoadTexture(file);
        if (_panorama.Id == 0) throw new FileNotFoundException("the plain loop could not load the panorama", file);
        Raylib.SetTextureFilter(_panorama, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(_panorama, TextureWrap.Repeat);
        _target = Raylib.LoadRenderTexture(camera.Width, camera.Height);
        Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
    }

    public int Width => _target.Texture.Width;

    public int Height => _target.Texture.Height;

    /// <summary>The camera picture drawn last, top row first.</summary>
    public Texture2D Picture => _target.Texture;

    /// <summary>Where the camera looks.</summary>
    public Quaternion View { get; set; } = Quaternion.Identity;

    /// <summary>Draws the view into the picture; call outside Raylib's begin and end drawing.</summary>
    public void Render()
    {
        Raylib.BeginTextureMode(_target);
        _shader.Draw(_panorama, View, PanoramaCameraTexture.FieldOfView, Width, Height);
        Raylib.EndTextureMode();
    }

    public void Dispose()
    {
        Raylib.UnloadRenderTexture(_target);
        Raylib.UnloadTexture(_panorama);
        _shader.Dispose();
    }
}
