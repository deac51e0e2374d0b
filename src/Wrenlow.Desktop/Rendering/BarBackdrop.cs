using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Wrenlow.Desktop.Hosting;
using Wrenlow.Desktop.Rendering.Recording;
using Wrenlow.Platform.Diagnostics;
using Wrenlow.Platform.Rendering;
using Wrenlow.Platform.Ui;
using Wrenlow.Platform.World;

namespace Wrenlow.Desktop.Rendering;

/// <summary>
/// Fills the bars around the game screen with the scene itself, as portrait games on a wide monitor
/// do: its scenery (the camera's background, the canvases behind the world, the world; no interface)
/// drawn small, blurred, dimmed, and widened to cover the window, of which the bars show the edges.
/// The small picture is drawn and blurred again only when the scenery has changed, and at most
/// <see cref="BackdropSchedule.PerSecond"/> times a second, so a still scene costs one textured quad
/// a bar, and the bars move only when and as the scene does. A window with no bars (a photo's) costs
/// nothing.
/// </summary>
public sealed class BarBackdrop : IDisposable
{
    /// <summary>The small picture's size: an eighth of the canvas each way, fine enough for a blur tens of pixels wide.</summary>
    public const int Width = (int)Canvas.Width / 8, Height = (int)Canvas.Height / 8;

    /// <summary>Dimmed to a little over half, so the bright game screen stands out in front.</summary>
    public static readonly Color Dim = new(145, 145, 150, 255);

    static readonly Letterbox Small = new(Width, Height, Width / Canvas.Width, Vector2.Zero);

    readonly BarStrip[] _strips = new BarStrip[BarStrips.Most];
    readonly SoftBlur _blur = new();
    readonly BackdropSchedule _schedule = new();
    readonly long _start = Stopwatch.GetTimestamp();
    RenderTexture2D _picture;
    bool _failed;

    /// <summary>How many times the backdrop has been drawn and blurred.</summary>
    public int Drawn { get; private set; }

    /// <summary>
    /// Draws the bars of <paramref name="window"/>, drawing the scenery of <paramref name="list"/> anew
    /// with <paramref name="drawScenery"/> (into a small letterbox, inside a texture mode) when it is due.
    /// Call at the start of a frame's drawing, outside any texture mode unless the window has no bars.
    /// </summary>
    /// <returns>Whether every bar is covered (or there is none); false when they are left for plain colour.</returns>
    public bool Draw(Letterbox window, DrawList list, Camera? camera, Action<Letterbox> drawScenery)
    {
        var count = BarStrips.Of(window, _strips);
        if (count == 0) return true;
        if (!Ready()) return false;
        var scenery = ScreenFingerprint.OfScenery(list, camera);
        var now = Stopwatch.GetElapsedTime(_start).TotalSeconds;
        if (_schedule.Due(scenery, now))
        {
            RaylibDraw.BeginTextureMode(_picture);
            RaylibDraw.ClearBackground(SceneRenderer.BarColour); // the depth too, for a world in perspective
            drawScenery(Small);
            RaylibDraw.EndTextureMode();
            if (!_blur.Blur(_picture))
            {
                GiveUp("the blur's shader or texture could not be made");
                return false;
            }
            _schedule.Drawn(scenery, now);
            Drawn++;
        }
        // The backdrop is opaque: written over whatever the window held without blending, which a software renderer fills faster.
        RaylibDraw.Flush();
        RaylibDraw.ColorBlend(false);
        for (var i = 0; i < count; i++)
        {
            var (bar, part) = (_strips[i].Window, _strips[i].Backdrop);
            // The texture keeps its rows bottom first: the part's top edge is measured from the bottom.
            var source = new Rectangle(part.X * Width, (1 - part.Y - part.Height) * Height, part.Width * Width, -part.Height * Height);
            RaylibDraw.TextureRect(_picture.Texture, source, bar, Dim);
        }
        RaylibDraw.Flush();
        RaylibDraw.ColorBlend(true);
        return true;
    }

    bool Ready()
    {
        if (_failed) return false;
        if (_picture.Id != 0) return true;
        _picture = Raylib.LoadRenderTexture(Width, Height);
        if (!Raylib.IsRenderTextureValid(_picture))
        {
            GiveUp("its texture could not be made");
            return false;
        }
        SoftBlur.Smooth(_picture.Texture);
        return true;
    }

    /// <summary>Plain bars from then on: the game screen is what matters.</summary>
    void GiveUp(string why)
    {
        _failed = true;
        Log.Info($"the bars beside the game screen stay plain: {why}");
    }

    public void Dispose()
    {
        if (_picture.Id != 0) Raylib.UnloadRenderTexture(_picture);
        _picture = default;
        _blur.Dispose();
    }
}
