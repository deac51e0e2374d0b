using Raylib_cs;
using Wrenlow.Platform.Diagnostics;
using Wrenlow.Platform.Resources;

namespace Wrenlow.Desktop.Rendering;

/// <summary>
/// Gets a sprite's texture: a picture file through the <paramref name="files"/> streamer (on its
/// way while it decodes, unless <see cref="WaitsForPictures"/>), run-time pixels uploaded at once;
/// and unloads it.
/// </summary>
public sealed unsafe class RaylibTextureLoader(PictureStreamer<Sprite, DecodedPicture, UploadedTexture> files) : IPictureLoader<Sprite, UploadedTexture>
{
    /// <summary>While set, a picture file is decoded and uploaded before it is drawn, however long that takes (a photo, a capture).</summary>
    public bool WaitsForPictures { get; set; }

    public PictureLoad<UploadedTexture> Load(Sprite sprite)
    {
        if (sprite.Pixels != null) return FromPixels(sprite) is { } texture ? PictureLoad<UploadedTexture>.Of(new UploadedTexture(texture, sprite.Version), BytesOf(texture)) : CannotDraw(sprite);
        if (sprite.FilePath == null) return CannotDraw(sprite);
        if (WaitsForPictures)
            return files.Finish(sprite) is { } finished ? PictureLoad<UploadedTexture>.Of(finished.Picture, finished.Bytes) : CannotDraw(sprite);
        files.Want(sprite);
        return PictureLoad<UploadedTexture>.OnItsWay;
    }

    public static PictureLoad<UploadedTexture> CannotDraw(Sprite sprite)
    {
        Log.Info($"cannot draw the picture {sprite.Path}: it has neither a readable file nor pixels");
        return PictureLoad<UploadedTexture>.Unavailable;
    }

    public void Release(UploadedTexture picture) => Raylib.UnloadTexture(picture.Texture);

    /// <summary>The bytes of its pixels, and a third more for the smaller copies of a mipmapped one.</summary>
    public static long BytesOf(Texture2D texture)
    {
        long bytes = Raylib.GetPixelDataSize(texture.Width, texture.Height, texture.Format);
        return texture.Mipmaps > 1 ? bytes * 4 / 3 : bytes;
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
