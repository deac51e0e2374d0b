using Raylib_cs;
using Wrenlow.Platform.Diagnostics;
using Wrenlow.Platform.Resources;

namespace Wrenlow.Desktop.BuiltInCamera;

/// <summary>
/// One 360° picture of the built-in camera on the GPU, loaded from its resource path on first use;
/// while the file is not there, a drawn stand-in (said once in the log). It repeats across its left
/// and right edges, which meet behind the viewer.
/// </summary>
public sealed unsafe class PanoramaPicture(ResourceLoader resources, string resourcePath, PanoramaColours standIn) : IDisposable
{
    Texture2D _texture;

    public string ResourcePath => resourcePath;

    public Texture2D Texture
    {
        get
        {
            if (_texture.Id == 0) _texture = Load();
            return _texture;
        }
    }

    Texture2D Load()
    {
        var texture = resources.LoadSprite(resourcePath)?.FilePath is { } file ? Raylib.LoadTexture(file) : default;
        if (texture.Id == 0)
        {
            Log.Info($"the panorama {resourcePath} is not there: the built-in camera shows a drawn stand-in");
            fixed (byte* data = PlaceholderPanorama.Pixels(standIn))
                texture = Raylib.LoadTextureFromImage(new Image
                {
                    Data = data, Width = PlaceholderPanorama.Width, Height = PlaceholderPanorama.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
                });
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        return texture;
    }

    public void Dispose()
    {
        if (_texture.Id != 0) Raylib.UnloadTexture(_texture);
        _texture = default;
    }
}
