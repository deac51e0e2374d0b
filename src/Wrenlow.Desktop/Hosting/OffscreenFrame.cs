using Raylib_cs;
using Wrenlow.Desktop.Rendering.Recording;

namespace Wrenlow.Desktop.Hosting;

/// <summary>
/// Draws a frame once more into a texture of its own and reads its pixels back: the game screen
/// alone, at a size of its own, whatever the window's size and bars. The texture is kept for the
/// next photo of the same size.
/// </summary>
internal sealed class OffscreenFrame : IDisposable
{
    RenderTexture2D _target;

    /// <summary>
    /// Draws with <paramref name="draw"/> at <paramref name="letterbox"/>'s size; false when no
    /// texture could be made. Call while a frame is being drawn: the window's own picture is left as
    /// it was. The GPU may still be drawing it when this returns, so read it back a frame later.
    /// </summary>
    public bool Draw(Letterbox letterbox, Action<Letterbox> draw)
    {
        if (!Prepare(letterbox.WindowWidth, letterbox.WindowHeight)) return false;
        RaylibDraw.BeginTextureMode(_target);
        draw(letterbox);
        RaylibDraw.EndTextureMode();
        return true;
    }

    /// <summary>The RGBA pixels of the last drawing, bottom row first as the GPU keeps them; null when they cannot be read.</summary>
    public unsafe byte[]? ReadBack()
    {
        if (!Raylib.IsRenderTextureValid(_target)) return null;
        var image = Raylib.LoadImageFromTexture(_target.Texture);
        try
        {
            if (image.Data == null || image.Format != PixelFormat.UncompressedR8G8B8A8) return null;
            return new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    bool Prepare(int width, int height)
    {
        if (Raylib.IsRenderTextureValid(_target) && _target.Texture.Width == width && _target.Texture.Height == height) return true;
        Release();
        _target = Raylib.LoadRenderTexture(width, height);
        return Raylib.IsRenderTextureValid(_target);
    }

    void Release()
    {
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        _target = default;
    }

    public void Dispose() => Release();
}
