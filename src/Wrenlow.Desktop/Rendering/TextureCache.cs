using System.Numerics;
using Raylib_cs;
using Wrenlow.Platform.Diagnostics;
using Wrenlow.Platform.Resources;
using Wrenlow.Platform.World;

namespace Wrenlow.Desktop.Rendering;

/// <summary>
/// The GPU copies of the sprites drawn: uploaded on first draw and kept within a budget of
/// <see cref="BudgetBytes"/>; beyond it, those not drawn for longest go (never one the current
/// frame draws) and come back when drawn again. A picture file gets mipmaps and trilinear filtering,
/// because most art is drawn smaller than its file; a picture made at run time is uploaded again
/// when its version moves.
/// </summary>
public sealed class TextureCache : IDisposable
{
    /// <summary>Room for a scene and its dialogs with some to spare, so going back and forth reloads little.</summary>
    public const long BudgetBytes = 96L * 1024 * 1024;

    readonly PictureBudget<Sprite, UploadedTexture> _textures;

    public TextureCache(long budgetBytes = BudgetBytes) => _textures = new(new RaylibTextureLoader(), budgetBytes);

    /// <summary>Bytes of the textures held now.</summary>
    public long HeldBytes => _textures.HeldBytes;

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

    /// <summary>A frame is over: textures beyond the budget that it did not draw may go.</summary>
    public void EndFrame() => _textures.EndFrame();

    public void Dispose() => _textures.Dispose();
}
