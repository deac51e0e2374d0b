using Raylib_cs;
using Wrenlow.Platform.Diagnostics;
using Wrenlow.Platform.Resources;

namespace Wrenlow.Desktop.Rendering;

/// <summary>Uploads a sprite's picture file (with mipmaps) or run-time pixels to the GPU, and unloads it.</summary>
public sealed unsafe class RaylibTextureLoader : IPictureLoader<Sprite, UploadedTexture>
{
    public (UploadedTexture Picture, long Bytes)? Load(Sprite sprite)
    {
        var texture = sprite.Pixels != null ? FromPixels(sprite) : sprite.FilePath != null ? FromFile(sprite.FilePath) : null;
        if (texture is not { } loaded)
        {
            Log.Info($"cannot draw the picture {sprite.Path}: it has neither a readable file nor pixels");
            return null;
        }
        return (new UploadedTexture(loaded, sprite.Version), BytesOf(loaded));
    }

    public void Release(UploadedTexture picture) => Raylib.UnloadTexture(picture.Texture);

    /// <summary>Four bytes a pixel, and a third more for the smaller copies of a mipmapped one.</summary>
    public static long BytesOf(Texture2D texture)
    {
        var bytes = 4L * texture.Width * texture.Height;
        return texture.Mipmaps > 1 ? bytes * 4 / 3 : bytes;
    }

    static Texture2D? FromFile(string file)
    {
        var texture = Raylib.LoadTexture(file);
        if (texture.Id == 0) return null;
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    static Texture2D? FromPixels(Sprite sprite)
    {
        if (!HasWholePicture(sprite)) return null;
        fixed (byte* data = sprite.Pixels)
        {
            var image = new Image { Data = data, Width = sprite.Width, Height = sprite.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Raylib.LoadTextureFromImage(image);
            if (texture.Id == 0) return null;
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
    }

    public static bool HasWholePicture(Sprite sprite) => sprite.Pixels!.Length >= sprite.Width * sprite.Height * 4;
}
