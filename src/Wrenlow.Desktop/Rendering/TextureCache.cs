using System.Numerics;
using Raylib_cs;
using Wrenlow.Platform.Diagnostics;
using Wrenlow.Platform.Resources;
using Wrenlow.Platform.World;

namespace Wrenlow.Desktop.Rendering;

/// <summary>
/// The GPU copies of the sprites drawn so far: uploaded on first draw, kept, and unloaded when the
/// cache is disposed. A picture file gets mipmaps and trilinear filtering, because most art is
/// drawn smaller than its file; a picture made at run time is uploaded again when its version moves.
/// </summary>
public sealed unsafe class TextureCache : IDisposable
{
    readonly Dictionary<Sprite, Entry> _textures = new(ReferenceEqualityComparer.Instance);

    /// <summary>The texture to draw the sprite with, or null when it cannot be had (logged once).</summary>
    public Texture2D? Get(Sprite sprite)
    {
        if (_textures.TryGetValue(sprite, out var entry))
        {
            if (entry.Texture is { } texture && sprite.Pixels != null && entry.Version != sprite.Version)
            {
                Reupload(texture, sprite);
                _textures[sprite] = entry with { Version = sprite.Version };
            }
            return entry.Texture;
        }
        var loaded = Load(sprite);
        if (loaded == null) Log.Info($"cannot draw the picture {sprite.Path}: it has neither a readable file nor pixels");
        _textures.Add(sprite, new Entry(loaded, sprite.Version));
        return loaded;
    }

    /// <summary>The texture set to repeat beyond its edges, for layers that tile and drift; switched once.</summary>
    public Texture2D? GetRepeating(Sprite sprite)
    {
        if (Get(sprite) is not { } texture) return null;
        var entry = _textures[sprite];
        if (!entry.Repeats)
        {
            Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
            _textures[sprite] = entry with { Repeats = true };
        }
        return texture;
    }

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

    static Texture2D? Load(Sprite sprite)
    {
        if (sprite.Pixels != null) return FromPixels(sprite);
        if (sprite.FilePath == null) return null;
        var texture = Raylib.LoadTexture(sprite.FilePath);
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

    static void Reupload(Texture2D texture, Sprite sprite)
    {
        if (!HasWholePicture(sprite) || texture.Width != sprite.Width || texture.Height != sprite.Height) return;
        fixed (byte* data = sprite.Pixels)
            Raylib.UpdateTexture(texture, data);
    }

    static bool HasWholePicture(Sprite sprite) => sprite.Pixels!.Length >= sprite.Width * sprite.Height * 4;

    public void Dispose()
    {
        foreach (var entry in _textures.Values)
            if (entry.Texture is { } texture) Raylib.UnloadTexture(texture);
        _textures.Clear();
    }

    readonly record struct Entry(Texture2D? Texture, int Version, bool Repeats = false);
}
