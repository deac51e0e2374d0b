using Raylib_cs;
using Wrenlow.Platform.Resources;

namespace Wrenlow.Desktop.Rendering;

/// <summary>A sprite's texture on the GPU, with the version of the run-time pixels it holds and whether it repeats.</summary>
public sealed unsafe class UploadedTexture(Texture2D texture, int version)
{
    public Texture2D Texture { get; } = texture;

    public int Version { get; private set; } = version;

    bool _repeats;

    /// <summary>The texture set to repeat beyond its edges, switched once.</summary>
    public Texture2D Repeating()
    {
        if (!_repeats)
        {
            Raylib.SetTextureWrap(Texture, TextureWrap.Repeat);
            _repeats = true;
        }
        return Texture;
    }

    /// <summary>Takes the sprite's new pixels (a picture made at run time); a picture of another size keeps the old ones.</summary>
    public void Reupload(Sprite sprite)
    {
        Version = sprite.Version;
        if (!RaylibTextureLoader.HasWholePicture(sprite) || Texture.Width != sprite.Width || Texture.Height != sprite.Height) return;
        fixed (byte* data = sprite.Pixels)
            Raylib.UpdateTexture(Texture, data);
    }
}
