using Raylib_cs;
using Wrenlow.Platform.Services;

namespace Wrenlow.Desktop.Rendering;

/// <summary>
/// A picture the desktop draws itself on the GPU (the built-in camera's view into a panorama). The
/// renderer has it draw its frame before the frame is drawn, outside any drawing, because it draws
/// into a texture of its own.
/// </summary>
public interface IHostDrawnPicture : IExternalPicture
{
    /// <summary>Brings the picture up to date for the frame about to be drawn.</summary>
    void Render();

    /// <summary>Whether the last <see cref="Render"/> showed everything (false while a picture it draws from is still on its way).</summary>
    bool Complete { get; }

    /// <summary>Renders again with every picture it draws from complete, however long that takes: for a photo or a capture.</summary>
    void RenderComplete();

    /// <summary>The texture to show, top row first as a loaded picture's; null while there is none.</summary>
    Texture2D? Texture { get; }

    /// <summary>Bytes of the textures it holds or is bringing up to the GPU, which the picture files' budget makes room for.</summary>
    long TextureBytes { get; }
}
