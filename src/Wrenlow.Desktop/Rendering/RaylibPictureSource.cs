using Raylib_cs;
using Wrenlow.Platform.Diagnostics;
using Wrenlow.Platform.Resources;

namespace Wrenlow.Desktop.Rendering;

/// <summary>
/// Picture files decoded off the main thread into pixels of eight bits a channel, with their smaller copies made there
/// too when <paramref name="mipmaps"/>: the GPU's own mipmap making costs the main thread 10–150 ms
/// a picture under a software renderer, the upload of a ready chain a few. The pixels live in
/// native memory until their upload lets them go.
/// </summary>
public sealed class RaylibPictureSource(bool mipmaps, TextureWrap wrap) : IPictureStreamSource<Sprite, DecodedPicture, UploadedTexture>
{
    public DecodedPicture? Decode(Sprite sprite)
    {
        if (sprite.FilePath is not { } file) return null;
        var image = Raylib.LoadImage(file);
        if (!Raylib.IsImageValid(image))
        {
            Raylib.UnloadImage(image);
            return null;
        }
        // Eight bits a channel go up as they are (a picture without alpha at three bytes a pixel);
        // Raylib's conversion passes through floats, 16 bytes a pixel: 128 MB for a panorama.
        if (image.Format is not (PixelFormat.UncompressedGrayscale or PixelFormat.UncompressedGrayAlpha or PixelFormat.UncompressedR8G8B8 or PixelFormat.UncompressedR8G8B8A8))
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        if (mipmaps) Raylib.ImageMipmaps(ref image);
        return new DecodedPicture(image);
    }

    public IPictureUpload<UploadedTexture> BeginUpload(DecodedPicture decoded) =>
        decoded.Image.Mipmaps > 1 ? new WholeUpload(decoded, wrap) : new BandedUpload(decoded, wrap);

    public void Discard(DecodedPicture decoded) => decoded.Dispose();

    /// <summary>A mipmapped picture goes in one call: the chain is sent level by level by Raylib, and small beside a frame.</summary>
    sealed class WholeUpload(DecodedPicture decoded, TextureWrap wrap) : IPictureUpload<UploadedTexture>
    {
        public bool Done { get; private set; }

        public (UploadedTexture Picture, long Bytes)? Result { get; private set; }

        public long SendSlice(long bytes, bool atLeastOne)
        {
            var sent = decoded.Bytes;
            if (sent > bytes && !atLeastOne) return 0;
            var texture = Raylib.LoadTextureFromImage(decoded.Image);
            decoded.Dispose();
            Done = true;
            if (texture.Id == 0) return sent;
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            Raylib.SetTextureWrap(texture, wrap);
            Result = (new UploadedTexture(texture, version: 0), RaylibTextureLoader.BytesOf(texture));
            return sent;
        }

        public void Abandon() => decoded.Dispose();
    }

    /// <summary>A picture without smaller copies (the 32 MB panoramas) goes in bands of rows, so no frame carries it all.</summary>
    sealed unsafe class BandedUpload(DecodedPicture decoded, TextureWrap wrap) : IPictureUpload<UploadedTexture>
    {
        Texture2D _texture;
        int _rowsSent;

        public bool Done { get; private set; }

        public (UploadedTexture Picture, long Bytes)? Result { get; private set; }

        public long SendSlice(long bytes, bool atLeastOne)
        {
            var image = decoded.Image;
            long rowBytes = Raylib.GetPixelDataSize(image.Width, 1, image.Format);
            var wholeBytes = rowBytes * image.Height;
            if (_texture.Id == 0)
            {
                if (wholeBytes > bytes && !atLeastOne) return 0;
                // The texture is made empty first: making it is a slice of its own.
                var id = Rlgl.LoadTexture(null, image.Width, image.Height, image.Format, 1);
                if (id == 0)
                {
                    Log.Info($"the GPU took no texture of {image.Width} × {image.Height}: the picture is drawn as nothing");
                    Abandon();
                    return wholeBytes;
                }
                _texture = new Texture2D { Id = id, Width = image.Width, Height = image.Height, Mipmaps = 1, Format = image.Format };
                return wholeBytes;
            }
            if (bytes < rowBytes && !atLeastOne) return 0;
            var rows = (int)Math.Clamp(bytes / rowBytes, 1, image.Height - _rowsSent);
            Raylib.UpdateTextureRec(_texture, new Rectangle(0, _rowsSent, image.Width, rows), (byte*)image.Data + (_rowsSent * rowBytes));
            _rowsSent += rows;
            if (_rowsSent == image.Height)
            {
                Raylib.SetTextureFilter(_texture, TextureFilter.Bilinear);
                Raylib.SetTextureWrap(_texture, wrap);
                Result = (new UploadedTexture(_texture, version: 0), RaylibTextureLoader.BytesOf(_texture));
                decoded.Dispose();
                Done = true;
            }
            return rows * rowBytes;
        }

        public void Abandon()
        {
            if (_texture.Id != 0) Raylib.UnloadTexture(_texture);
            _texture = default;
            decoded.Dispose();
            Done = true;
        }
    }
}

/// <summary>A picture's decoded pixels (and their smaller copies, one after another), in native memory until disposed.</summary>
public sealed unsafe class DecodedPicture(Image image) : IDisposable
{
    Image _image = image;

    public Image Image => _image;

    /// <summary>Bytes of the pixels of every level.</summary>
    public long Bytes { get; } = Raylib.GetPixelDataSize(image.Width, image.Height, image.Format) * (image.Mipmaps > 1 ? 4L : 3L) / 3;

    public void Dispose()
    {
        if (_image.Data == null) return;
        Raylib.UnloadImage(_image);
        _image = default;
    }
}
