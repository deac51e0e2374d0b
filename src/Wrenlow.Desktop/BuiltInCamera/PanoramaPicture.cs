using Raylib_cs;
using Wrenlow.Desktop.Rendering;
using Wrenlow.Platform.Diagnostics;
using Wrenlow.Platform.Resources;

namespace Wrenlow.Desktop.BuiltInCamera;

/// <summary>
/// One 360° picture of the built-in camera on the GPU, asked for on first use and decoded on a
/// worker of its own, then uploaded in bands of rows a frame at a time (it is 32 MB: whole, its
/// upload alone would be a frame's freeze); null until then. While the file is not there, a drawn
/// stand-in (said once in the log). It repeats across its left and right edges, which meet behind
/// the viewer. Let go when no camera looks into it.
/// </summary>
public sealed unsafe class PanoramaPicture : IDisposable
{
    readonly ResourceLoader _resources;
    readonly PanoramaColours _standIn;
    readonly PictureStreamer<Sprite, DecodedPicture, UploadedTexture> _file = new(new RaylibPictureSource(mipmaps: false, TextureWrap.Repeat));
    readonly Action<Sprite, (UploadedTexture Picture, long Bytes)?> _took;
    Texture2D _texture;
    bool _saidMissing;

    public PanoramaPicture(ResourceLoader resources, string resourcePath, PanoramaColours standIn)
    {
        _resources = resources;
        ResourcePath = resourcePath;
        _standIn = standIn;
        _took = Took;
        DecodeWorkers.Start(_file, "panorama decoder", count: 1);
    }

    public string ResourcePath { get; }

    /// <summary>The picture, once it has come; each call sends its next band while it is on its way.</summary>
    public Texture2D? Texture
    {
        get
        {
            if (_texture.Id == 0) Ask();
            return _texture.Id == 0 ? null : _texture;
        }
    }

    /// <summary>
    /// Bytes of its texture; while it is on its way, what it will hold at most (four bytes a pixel),
    /// so the room is there before it comes.
    /// </summary>
    public long TextureBytes => _texture.Id != 0 ? RaylibTextureLoader.BytesOf(_texture) : _coming is { } sprite ? 4L * sprite.Width * sprite.Height : 0;

    Sprite? _coming;

    void Ask()
    {
        if (_resources.LoadSprite(ResourcePath) is not { FilePath: not null } sprite)
        {
            _texture = StandIn();
            return;
        }
        _coming = sprite;
        _file.Want(sprite);
        _file.Upload(TextureCache.UploadBytesPerFrame, _took);
    }

    /// <summary>Decodes and uploads the picture now, if it has not come yet.</summary>
    public void Finish()
    {
        if (_texture.Id != 0) return;
        if (_resources.LoadSprite(ResourcePath) is { FilePath: not null } sprite) Took(sprite, _file.Finish(sprite));
        else _texture = StandIn();
    }

    void Took(Sprite sprite, (UploadedTexture Picture, long Bytes)? uploaded)
    {
        _texture = uploaded?.Picture.Texture ?? StandIn();
        // Its decoding's leftovers are many MB of small blocks.
        NativeHeap.GiveBackFreed();
    }

    Texture2D StandIn()
    {
        if (!_saidMissing) Log.Info($"the panorama {ResourcePath} is not there: the built-in camera shows a drawn stand-in");
        _saidMissing = true;
        fixed (byte* data = PlaceholderPanorama.Pixels(_standIn))
        {
            var texture = Raylib.LoadTextureFromImage(new Image
            {
                Data = data, Width = PlaceholderPanorama.Width, Height = PlaceholderPanorama.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
            });
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
            return texture;
        }
    }

    /// <summary>Lets go of the texture; it is asked for again when next shown.</summary>
    public void LetGo()
    {
        if (_texture.Id != 0) Raylib.UnloadTexture(_texture);
        _texture = default;
        _coming = null;
    }

    public void Dispose()
    {
        _file.Dispose();
        LetGo();
    }
}
