using System.Numerics;
using Raylib_cs;
using Wrenlow.Desktop.Rendering.Recording;

namespace Wrenlow.Desktop.Rendering;

/// <summary>
/// The page's background that covers the canvas, kept in a picture the size of the window and drawn from it pixel for
/// pixel while it stands still. Drawn itself, the background is read through its mipmaps at every pixel of the window,
/// the costliest layer of a resting garden's frame under a software renderer (about 10 ms of CPU a frame at 540 × 960,
/// where the plain copy costs 4); the copy paints the very same pixels. It is made once the background has stood
/// still for a frame, and made again when it moves (the camera sliding to the other page), the window changes size or
/// the picture changes; while it moves, the background is drawn itself.
/// </summary>
public sealed class BackgroundCopy : IDisposable
{
    RenderTexture2D _copy;
    BackgroundLook? _made;
    BackgroundLook? _last;
    bool _failed;

    /// <summary>What the background's pixels depend on: its picture, the window of it, where its corners fall, its tint, the clip and the target's size.</summary>
    public readonly record struct BackgroundLook(
        uint Texture, int Version, Vector2 UvMin, Vector2 UvMax, Vector2 TopLeft, Vector2 BottomRight, Vector2 BottomLeft,
        uint Tint, (int X, int Y, int W, int H)? Clip, int Width, int Height);

    public enum Use
    {
        /// <summary>The copy holds the background as it is to be drawn: draw it with <see cref="DrawCopy"/>.</summary>
        Copy,
        /// <summary>The background stood still: draw it between <see cref="BeginMaking"/> and <see cref="EndMaking"/>, then the copy.</summary>
        Make,
        /// <summary>Draw the background itself.</summary>
        Itself,
    }

    /// <summary>How this frame's background with <paramref name="look"/> is drawn.</summary>
    public Use Plan(BackgroundLook look)
    {
        var stoodStill = _last == look;
        _last = look;
        if (_failed) return Use.Itself;
        if (_made == look) return Use.Copy;
        return stoodStill ? Use.Make : Use.Itself;
    }

    /// <summary>Drawing goes into the copy, which takes <paramref name="look"/>; false when no copy can be had, and nothing changed.</summary>
    public bool BeginMaking(BackgroundLook look)
    {
        // Read before the copy's target is made: making one leaves the window's bound.
        _outer = Rlgl.GetActiveFramebuffer();
        if (_copy.Id == 0 || _copy.Texture.Width != look.Width || _copy.Texture.Height != look.Height)
        {
            if (_copy.Id != 0) Raylib.UnloadRenderTexture(_copy);
            _copy = Raylib.LoadRenderTexture(look.Width, look.Height);
            if (!Raylib.IsRenderTextureValid(_copy))
            {
                _copy = default;
                _failed = true;
                return false;
            }
            // Read texel for pixel, as it was written.
            Raylib.SetTextureFilter(_copy.Texture, TextureFilter.Point);
        }
        // The clip in effect stays: the copy holds the background where the target shows it.
        RaylibDraw.BeginTextureMode(_copy);
        _made = look;
        return true;
    }

    // The target the frame was drawn into when the copy was begun: the window (0) or a picture of its own.
    uint _outer;

    /// <summary>Drawing goes back into the target of the frame.</summary>
    public void EndMaking()
    {
        if (_outer == 0) RaylibDraw.EndTextureMode();
        else RaylibDraw.BeginTextureMode(new RenderTexture2D { Id = _outer, Texture = new Texture2D { Width = _copy.Texture.Width, Height = _copy.Texture.Height } });
    }

    /// <summary>The copy over the whole target, pixel for pixel (a render texture keeps its rows bottom first: read upside down).</summary>
    public void DrawCopy()
    {
        var (width, height) = (_copy.Texture.Width, _copy.Texture.Height);
        RaylibDraw.TextureRect(_copy.Texture, new Rectangle(0, 0, width, -height), new Rectangle(0, 0, width, height), Color.White);
    }

    public void Dispose()
    {
        if (_copy.Id != 0) Raylib.UnloadRenderTexture(_copy);
        _copy = default;
        _made = null;
    }
}
