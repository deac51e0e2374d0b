using System.Numerics;
using Raylib_cs;
using Wrenlow.Desktop.Rendering;
using Wrenlow.Desktop.Rendering.Recording;
using Wrenlow.Platform.Services;

namespace Wrenlow.Desktop.BuiltInCamera;

/// <summary>
/// A running built-in camera: each frame, before the frame is drawn, the view into its panorama in
/// the direction the gyroscope points, at the AR camera's field of view, drawn into a texture of the
/// requested size, upright and not mirrored. A stopped camera keeps showing its last picture.
/// </summary>
public sealed class PanoramaCameraTexture : ICameraTexture, IHostDrawnPicture
{
    /// <summary>The AR camera's vertical field of view, so the picture and the world turn together.</summary>
    public const float FieldOfView = 60f;

    readonly PanoramaCameraSource _source;
    readonly PanoramaPicture _panorama;
    RenderTexture2D _target;
    bool _played;

    internal PanoramaCameraTexture(PanoramaCameraSource source, PanoramaPicture panorama, string deviceName, int requestedWidth, int requestedHeight, int requestedFps)
    {
        _source = source;
        _panorama = panorama;
        DeviceName = deviceName;
        RequestedWidth = requestedWidth;
        RequestedHeight = requestedHeight;
        RequestedFps = requestedFps;
    }

    public string DeviceName { get; }

    /// <summary>The 360° picture this camera looks into.</summary>
    internal PanoramaPicture Panorama => _panorama;

    public int RequestedWidth { get; set; }

    public int RequestedHeight { get; set; }

    public int RequestedFps { get; }

    public bool IsPlaying { get; private set; }

    public int VideoRotationAngle => 0;

    public bool VideoVerticallyMirrored => false;

    /// <summary>The size asked for when it was last played; 0 before that.</summary>
    public int Width { get; private set; }

    public int Height { get; private set; }

    public Texture2D? Texture => _played && _target.Id != 0 ? _target.Texture : null;

    public void Play()
    {
        if (RequestedWidth <= 0 || RequestedHeight <= 0)
            throw new InvalidOperationException($"the built-in camera cannot play at {RequestedWidth} × {RequestedHeight}");
        (Width, Height) = (RequestedWidth, RequestedHeight);
        IsPlaying = true;
    }

    public void Stop() => IsPlaying = false;

    public void Render()
    {
        if (!IsPlaying) return;
        if (_target.Texture.Width != Width || _target.Texture.Height != Height)
        {
            Release();
            _target = Raylib.LoadRenderTexture(Width, Height);
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        }
        // Until its panorama has come, the camera shows nothing (the view's own background).
        if (_panorama.Texture is not { } panorama) return;
        RaylibDraw.BeginTextureMode(_target);
        _source.Shader.Draw(panorama, _source.ViewRotation(), FieldOfView, Width, Height);
        RaylibDraw.EndTextureMode();
        _played = true;
    }

    public long TextureBytes => _panorama.TextureBytes + (_target.Id == 0 ? 0 : RaylibTextureLoader.BytesOf(_target.Texture));

    public bool Complete => !IsPlaying || _panorama.Texture != null;

    public void RenderComplete()
    {
        _panorama.Finish();
        Render();
    }

    void Release()
    {
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        _target = default;
    }

    public void Dispose()
    {
        IsPlaying = false;
        _played = false;
        Release();
        _source.Closed(this, _panorama);
    }
}
