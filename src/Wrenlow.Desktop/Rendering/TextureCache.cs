using System.Numerics;
using Raylib_cs;
using Wrenlow.Platform.Diagnostics;
using Wrenlow.Platform.Resources;
using Wrenlow.Platform.World;

namespace Wrenlow.Desktop.Rendering;

/// <summary>
/// The GPU copies of the sprites drawn, kept within a budget of <see cref="BudgetBytes"/>; beyond
/// it, those not drawn for longest go (never one the current frame draws) and come back when drawn
/// again. A picture file is decoded on the decode workers, first drawn or <see cref="Prefetch">prefetched</see>,
/// and uploaded between frames, at most <see cref="UploadBytesPerFrame"/> a frame: until then it is
/// drawn as nothing, unless the frame <see cref="WaitsForPictures">waits for its pictures</see>.
/// A picture file gets mipmaps and trilinear filtering, because most art is drawn smaller than its
/// file; a picture made at run time is uploaded at once, and again when its version moves.
/// </summary>
public sealed class TextureCache : IDisposable
{
    /// <summary>
    /// Room for a scene and its dialogs (the full garden's come to about 52 MB) with some to spare.
    /// Under a software renderer the textures live in the process's own memory, so more would cost
    /// the player's memory one for one.
    /// </summary>
    public const long BudgetBytes = 64L * 1024 * 1024;

    /// <summary>A background with its smaller copies and a little more: a few milliseconds of a frame under a software renderer.</summary>
    public const long UploadBytesPerFrame = 6L * 1024 * 1024;

    readonly PictureStreamer<Sprite, DecodedPicture, UploadedTexture> _files = new(new RaylibPictureSource(mipmaps: true, TextureWrap.Clamp));
    readonly RaylibTextureLoader _loader;
    readonly PictureBudget<Sprite, UploadedTexture> _textures;
    readonly Action<Sprite, (UploadedTexture Picture, long Bytes)?> _adopt;

    public TextureCache(long budgetBytes = BudgetBytes)
    {
        NativeHeap.ReturnBigBlocks();
        _loader = new RaylibTextureLoader(_files);
        _textures = new(_loader, budgetBytes);
        _adopt = Adopt;
        DecodeWorkers.Start(_files, "picture decoder");
    }

    /// <summary>
    /// While set, every picture drawn is complete, decoded and uploaded on the spot if it has not
    /// come yet: a photo or a capture never misses one.
    /// </summary>
    public bool WaitsForPictures
    {
        get => _loader.WaitsForPictures;
        set => _loader.WaitsForPictures = value;
    }

    /// <summary>Pictures asked for and not yet drawable.</summary>
    public int PicturesUnderway => _files.Underway;

    /// <summary>Starts decoding a picture a coming screen will draw; one held already, or not a file, is left alone.</summary>
    public void Prefetch(Sprite sprite)
    {
        if (sprite.FilePath != null && sprite.Pixels == null && !_textures.Holds(sprite)) _files.Prefetch(sprite);
    }

    /// <summary>The screen the prefetched pictures were for has gone: those not yet drawn are dropped.</summary>
    public void ForgetPrefetches() => _files.ForgetPrefetches();

    /// <summary>Bytes of the textures held now.</summary>
    public long HeldBytes => _textures.HeldBytes;

    /// <summary>Bytes of textures held beside the cache's (the AR view's panorama): the pictures not drawn now make room for them.</summary>
    public long HeldElsewhere
    {
        get => _textures.HeldElsewhere;
        set => _textures.HeldElsewhere = value;
    }

    /// <summary>The texture to draw the sprite with, or null when it cannot be had (logged once).</summary>
    public Texture2D? Get(Sprite sprite) => GetUploaded(sprite)?.Texture;

    UploadedTexture? GetUploaded(Sprite sprite)
    {
        var uploaded = _textures.Get(sprite);
        if (uploaded != null && sprite.Pixels != null && uploaded.Version != sprite.Version) uploaded.Reupload(sprite);
        return uploaded;
    }

    /// <summary>The texture set to repeat beyond its edges, for layers that tile and drift; switched once.</summary>
    public Texture2D? GetRepeating(Sprite sprite) => GetUploaded(sprite)?.Repeating();

    /// <summary>
    /// A world sprite's texture and the window of it drawn (v down); a tiled or shifted one repeats
    /// beyond its edges (drifting layers). Null when the picture cannot be had.
    /// </summary>
    public Texture2D? GetFor(SpriteRenderer renderer, out Vector2 uvMin, out Vector2 uvMax)
    {
        var wraps = renderer.UvTiling != Vector2.One || renderer.UvOffset != Vector2.Zero;
        // Texture v runs down while world y runs up: a positive y shift slides the picture down.
        uvMin = new Vector2(renderer.UvOffset.X, -renderer.UvOffset.Y);
        uvMax = uvMin + renderer.UvTiling;
        return wraps ? GetRepeating(renderer.Sprite!) : Get(renderer.Sprite!);
    }

    /// <summary>A frame is over: the next slices of the pictures that have been decoded go up, and textures beyond the budget that it did not draw may go.</summary>
    public void EndFrame()
    {
        _files.Upload(UploadBytesPerFrame, _adopt);
        _textures.EndFrame();
        var underway = _files.Underway > 0;
        if (_wasUnderway && !underway) NativeHeap.GiveBackFreed();
        _wasUnderway = underway;
    }

    /// <summary>Whether pictures were on their way at the end of the frame before: when the last has come, the C heap gives back what their decoding left.</summary>
    bool _wasUnderway;

    void Adopt(Sprite sprite, (UploadedTexture Picture, long Bytes)? uploaded) =>
        _textures.Adopt(sprite, uploaded is { } done ? PictureLoad<UploadedTexture>.Of(done.Picture, done.Bytes) : RaylibTextureLoader.CannotDraw(sprite));

    public void Dispose()
    {
        _files.Dispose();
        _textures.Dispose();
    }
}
