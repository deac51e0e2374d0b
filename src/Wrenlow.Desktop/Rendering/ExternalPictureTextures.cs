using System.Runtime.InteropServices;
using Raylib_cs;
using Wrenlow.Platform.Rendering;
using Wrenlow.Platform.Services;
using Image = Wrenlow.Platform.Ui.Image;

namespace Wrenlow.Desktop.Rendering;

/// <summary>
/// The textures of pictures that are not files: one the desktop draws itself brings its own; one
/// that arrives as pixels (a webcam's frames) gets a texture of its own here, written again only
/// when a new frame has come, through a buffer kept for it, so a steady frame allocates nothing.
/// A picture no longer shown for a few seconds (a camera closed) lets go of its texture.
/// </summary>
public sealed unsafe class ExternalPictureTextures : IDisposable
{
    /// <summary>Frames a pixel picture may go unshown before its texture is let go.</summary>
    const int FramesKeptUnshown = 180;

    readonly Dictionary<IPixelPicture, Upload> _uploads = new(ReferenceEqualityComparer.Instance);
    readonly HashSet<IHostDrawnPicture> _rendered = new(ReferenceEqualityComparer.Instance);
    long _frame;

    sealed class Upload
    {
        public Texture2D Texture;
        public byte[] Pixels = [];
        public long FrameNumber;
        public long LastShown;
    }

    /// <summary>Before a frame is drawn: each host-drawn picture its interface shows draws once, and long-unshown textures go.</summary>
    public void Prepare(DrawList list)
    {
        _frame++;
        _rendered.Clear();
        RenderShown(list.BehindWorld);
        RenderShown(list.Ui);
        foreach (var (picture, upload) in _uploads)
        {
            if (_frame - upload.LastShown <= FramesKeptUnshown) continue;
            Raylib.UnloadTexture(upload.Texture);
            _uploads.Remove(picture);
        }
    }

    /// <summary>Bytes of the textures of the host-drawn pictures the last <see cref="Prepare"/> rendered.</summary>
    public long HostDrawnBytes
    {
        get
        {
            var bytes = 0L;
            foreach (var picture in _rendered) bytes += picture.TextureBytes;
            return bytes;
        }
    }

    /// <summary>Before a frame that is photographed or captured: each host-drawn picture shown that is not complete renders again, complete.</summary>
    public void CompleteShown()
    {
        foreach (var picture in _rendered)
            if (!picture.Complete) picture.RenderComplete();
    }

    void RenderShown(IReadOnlyList<DrawItem> items)
    {
        for (var i = 0; i < items.Count; i++)
            if (items[i].Component is Image { ExternalPicture: IHostDrawnPicture picture } && _rendered.Add(picture))
                picture.Render();
    }

    /// <summary>The texture showing the picture now (top row first), or null while it has no frame.</summary>
    public Texture2D? Get(IExternalPicture picture) => picture switch
    {
        IHostDrawnPicture drawn => drawn.Texture,
        IPixelPicture pixels => Uploaded(pixels),
        _ => null,
    };

    Texture2D? Uploaded(IPixelPicture picture)
    {
        ref var upload = ref CollectionsMarshal.GetValueRefOrAddDefault(_uploads, picture, out _);
        upload ??= new Upload();
        upload.LastShown = _frame;
        var newest = picture.FrameNumber;
        if (newest != 0 && newest != upload.FrameNumber) Write(picture, upload);
        return upload.Texture.Id == 0 ? null : upload.Texture;
    }

    static void Write(IPixelPicture picture, Upload upload)
    {
        var (width, height) = (picture.Width, picture.Height);
        if (width <= 0 || height <= 0) return;
        if (upload.Pixels.Length != width * height * 4) upload.Pixels = new byte[width * height * 4];
        var number = picture.CopyNewestFrame(upload.Pixels);
        if (number == 0) return;
        upload.FrameNumber = number;
        fixed (byte* data = upload.Pixels)
        {
            if (upload.Texture.Width == width && upload.Texture.Height == height)
            {
                Raylib.UpdateTexture(upload.Texture, data);
                return;
            }
            if (upload.Texture.Id != 0) Raylib.UnloadTexture(upload.Texture);
            var image = new Raylib_cs.Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            upload.Texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(upload.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(upload.Texture, TextureWrap.Clamp);
        }
    }

    public void Dispose()
    {
        foreach (var upload in _uploads.Values)
            if (upload.Texture.Id != 0) Raylib.UnloadTexture(upload.Texture);
        _uploads.Clear();
    }
}
