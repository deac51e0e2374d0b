using System.Numerics;
using Raylib_cs;
using Wrenlow.Desktop.Hosting;
using Wrenlow.Desktop.Rendering.Recording;
using Wrenlow.Desktop.Text;
using Wrenlow.Platform.Rendering;
using Wrenlow.Platform.Resources;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Services;
using Wrenlow.Platform.Ui;
using Wrenlow.Platform.World;
using Image = Wrenlow.Platform.Ui.Image;

namespace Wrenlow.Desktop.Rendering;

/// <summary>
/// Draws a frame of the engine's <see cref="DrawList"/> straight at the window's pixel size: the
/// bars around the canvas (<see cref="BarBackdrop"/>), the canvases behind the world (a camera
/// picture), the world through the main camera (flat, sprites and quad sources by sorting order; or
/// in perspective, see <see cref="BillboardWorld"/>), then the other canvases' images and texts with
/// their masks as scissor rectangles. Only what can be seen reaches Raylib: no picture or letter
/// wholly outside its scissor or the window (<see cref="DrawBounds"/>), nothing under the last opaque
/// picture that covers the whole canvas (a page's background), and no clear of the window where the
/// canvas and the bars cover it anyway. That background, while it stands still, is drawn from a copy
/// the window's size (<see cref="BackgroundCopy"/>). Everything it needs per frame lives in fields it reuses, so a
/// steady frame allocates nothing.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    /// <summary>The bars beside or above the canvas under the scene's backdrop (<see cref="BarBackdrop"/>), and in its
    /// place where it cannot be made: a soft night blue, easier on the eye than black.</summary>
    public static readonly Raylib_cs.Color BarColour = new(22, 24, 33, 255);

    static readonly Platform.Color NoCameraBackground = new(0.55f, 0.75f, 0.9f);

    readonly DrawList _drawList = new();
    readonly TextureCache _textures = new();
    readonly ScenePrefetch _prefetch;
    readonly GlyphPrefetch _glyphs = new();
    readonly ExternalPictureTextures _pictures = new();
    readonly BillboardWorld _billboards;
    readonly BarBackdrop _bars = new();
    readonly BackgroundCopy _background = new();
    readonly Action<Letterbox> _drawSceneryAlone;
    readonly FontLibrary _fonts;
    readonly TextPainter _text;
    readonly Patch[] _patches = new Patch[9];
    (int X, int Y, int W, int H)? _scissor;
    // The size of what is drawn into (the window, a photo, the bars' small picture): what the scissor is cut to.
    (int Width, int Height) _viewport;
    bool _listPrepared;
    // The window's pixels per canvas unit at the last frame drawn: the size the texts' glyphs are prefetched at.
    float _canvasScale;

    /// <summary>Time a frame spends adding glyphs rasterised ahead to their atlases, beyond the first batch ready.</summary>
    static readonly TimeSpan GlyphAdoptionBudget = TimeSpan.FromMilliseconds(3);

    public SceneRenderer(ResourceLoader resources)
    {
        _fonts = new FontLibrary(resources);
        _text = new TextPainter(_fonts);
        _billboards = new BillboardWorld(_textures);
        _prefetch = new ScenePrefetch(_textures, _fonts, _glyphs, resources);
        _drawSceneryAlone = DrawSceneryAlone;
    }

    /// <summary>
    /// Gets the engine's frame ready before Raylib's begin drawing: lists what the next
    /// <see cref="Draw"/> shows and has the pictures the desktop draws itself (the built-in camera's)
    /// draw theirs. Without it a frame still draws, but such pictures stay empty.
    /// </summary>
    public void Prepare(Engine engine)
    {
        // The frame before is over: pictures it did not draw may now make room within the textures' budget.
        _textures.EndFrame();
        _prefetch.Follow(engine, _canvasScale);
        _glyphs.Pump(GlyphAdoptionBudget);
        _drawList.Build(engine);
        _listPrepared = true;
        _pictures.Prepare(_drawList);
        // Under a software renderer a panorama costs the process as much as the pictures do: they share the budget.
        _textures.HeldElsewhere = _pictures.HostDrawnBytes;
    }

    /// <summary>Whether the scene the engine built ahead has had its pictures and letters got ready (see <see cref="Engine.PrepareScene"/>).</summary>
    public bool PreparedSceneReady(Engine engine) => _prefetch.PreparedSceneReady(engine);

    /// <summary>Bytes of the pictures on the GPU now.</summary>
    public long TextureBytes => _textures.HeldBytes;

    /// <summary>Pictures asked for that cannot be drawn yet (they are decoding or waiting for their upload).</summary>
    public int PicturesUnderway => _textures.PicturesUnderway;

    /// <summary>While set, frames are drawn with every picture complete (photos, captures), however long that takes.</summary>
    public bool WaitsForPictures
    {
        get => _textures.WaitsForPictures;
        set => _textures.WaitsForPictures = value;
    }
    /// <summary>How many times the bars' backdrop has been drawn.</summary>
    public int BackdropsDrawn => _bars.Drawn;

    /// <summary>What the last <see cref="Prepare"/> listed.</summary>
    public DrawList PreparedList => _drawList;

    /// <summary>
    /// Draws everything listed, as the renderer did before it drew only what can be seen: the window
    /// cleared whole, the canvas filled with the camera's background, every picture and letter sent.
    /// The pixels must come out the same either way; a window test compares them.
    /// </summary>
    public bool DrawsEverything { get; set; }

    /// <summary>The camera of the frame being drawn, as its engine sees it.</summary>
    Camera? _camera;

    /// <summary>Draws the engine's current frame; call between Raylib's begin and end drawing.</summary>
    public void Draw(Engine engine, Letterbox letterbox)
    {
        RaylibDraw.DisableBackfaceCulling(); // mirrored birds wind their quads the other way round
        // The prepared list serves the draw right after it; a frame drawn again (a photo) lists afresh.
        if (!_listPrepared) _drawList.Build(engine);
        _listPrepared = false;
        var camera = _camera = engine.MainCamera;
        // A world in perspective tests depth, which only a clear resets: Raylib clears colour and depth together.
        if (DrawsEverything || camera is { Orthographic: false }) RaylibDraw.ClearBackground(BarColour);
        try
        {
            _viewport = (letterbox.WindowWidth, letterbox.WindowHeight);
            if (!_bars.Draw(letterbox, _drawList, camera, _drawSceneryAlone) && !DrawsEverything) FillBars(letterbox);
            var start = FirstSeen(letterbox, camera, withUi: true);
            DrawScenery(letterbox, engine.Ui.Focused, start);
            DrawUi(_drawList.Ui, start.Ui, start.Cover, letterbox, engine.Ui.Focused);
        }
        finally
        {
            SetScissor(null);
            DrawBounds.Off();
        }
    }

    /// <summary>The bars in their plain colour, where the backdrop cannot show.</summary>
    void FillBars(Letterbox letterbox)
    {
        Span<BarStrip> strips = stackalloc BarStrip[BarStrips.Most];
        var count = BarStrips.Of(letterbox, strips);
        for (var i = 0; i < count; i++)
        {
            var bar = strips[i].Window;
            RaylibDraw.DrawRectangle((int)bar.X, (int)bar.Y, (int)bar.Width, (int)bar.Height, BarColour);
        }
    }

    /// <summary>The frame under its interface: the camera's background, the canvases behind the world, the world;
    /// each list from <paramref name="start"/> on, the background only where nothing opaque covers it.</summary>
    void DrawScenery(Letterbox letterbox, InputField? focused, DrawStart start)
    {
        var camera = _camera;
        var screen = letterbox.CanvasPixels;
        _viewport = (letterbox.WindowWidth, letterbox.WindowHeight);
        _canvasScale = letterbox.Scale;
        if (start.Cover == null)
        {
            var background = QuadDrawer.ToRaylib(camera?.Background ?? NoCameraBackground);
            // The camera's background fills the game screen's own pixels, no more: a pixel beyond is the bar's, which no dialog dims.
            RaylibDraw.DrawRectangle(screen.X, screen.Y, screen.Width, screen.Height, background);
        }

        DrawUi(_drawList.BehindWorld, start.BehindWorld, start.Cover, letterbox, focused);
        SetScissor(letterbox.CanvasPixels);
        if (camera is { Orthographic: false })
            _billboards.Draw(_drawList.World, camera, letterbox);
        else
            DrawFlatWorld(camera, letterbox, start.World, start.Cover);
    }

    /// <summary>The scenery by itself, for the bars' backdrop; it leaves no clip behind.</summary>
    void DrawSceneryAlone(Letterbox letterbox)
    {
        var itself = _backgroundItself;
        _backgroundItself = true;
        try
        {
            DrawScenery(letterbox, focused: null, FirstSeen(letterbox, _camera, withUi: false));
        }
        finally
        {
            _backgroundItself = itself;
        }
        SetScissor(null);
    }

    // The bars' small backdrop and the frames of photos and captures draw the page's background itself: its copy
    // is the window's, and one made at their sizes would only cost memory.
    bool _backgroundItself;

    /// <summary>Where each list of the frame starts to be seen: from the last opaque picture covering the whole canvas on.</summary>
    /// <param name="Cover">That picture, drawn without blending; null when nothing covers the canvas and its background colour is filled in first.</param>
    readonly record struct DrawStart(int BehindWorld, int World, int Ui, Component? Cover);

    /// <summary>
    /// The last picture of the frame that covers every pixel of the canvas opaquely, and so everything
    /// drawn before it: a page's background (a picture without alpha, untinted, upright, as large as the
    /// page) hides the camera's background colour. Looked for in the interface only when
    /// <paramref name="withUi"/>; a world in perspective is never covered.
    /// </summary>
    DrawStart FirstSeen(Letterbox letterbox, Camera? camera, bool withUi)
    {
        var (behind, world, ui) = (_drawList.BehindWorld, _drawList.World, _drawList.Ui);
        if (DrawsEverything || camera is { Orthographic: false }) return new DrawStart(0, 0, 0, Cover: null);
        var pixels = letterbox.CanvasPixels;
        var canvasToWindow = letterbox.CanvasToWindowMatrix;
        if (withUi)
            for (var i = ui.Count - 1; i >= 0; i--)
                if (CoversCanvas(ui[i], canvasToWindow, pixels)) return new DrawStart(behind.Count, world.Count, i, ui[i].Component);
        var worldToWindow = WorldToCanvas(camera) * canvasToWindow;
        for (var i = world.Count - 1; i >= 0; i--)
            if (world[i].Component is SpriteRenderer sprite && CoversCanvas(sprite, worldToWindow, pixels))
                return new DrawStart(behind.Count, i, 0, sprite);
        for (var i = behind.Count - 1; i >= 0; i--)
            if (CoversCanvas(behind[i], canvasToWindow, pixels)) return new DrawStart(i, 0, 0, behind[i].Component);
        return new DrawStart(0, 0, 0, Cover: null);
    }

    bool CoversCanvas(SpriteRenderer renderer, Matrix3x2 worldToWindow, (int X, int Y, int W, int H) pixels)
    {
        var node = renderer.Node;
        if (QuadDrawer.ToRaylib(renderer.Color, node.WorldAlpha).A != 255) return false;
        var size = renderer.WorldSize;
        var pivot = renderer.Sprite!.Pivot;
        var toWindow = QuadDrawer.Affine(node.WorldMatrix) * worldToWindow;
        return CoversPixels(-pivot * size, (Vector2.One - pivot) * size, toWindow, pixels) &&
               _textures.GetFor(renderer, out _, out _) is { } texture && IsOpaque(texture);
    }

    bool CoversCanvas(DrawItem item, Matrix3x2 canvasToWindow, (int X, int Y, int W, int H) pixels)
    {
        if (item.Clipped || item.Component is not Image { Sprite: { } sprite, ExternalPicture: null, Type: ImageType.Simple } image) return false;
        if (QuadDrawer.ToRaylib(image.Color, image.Node.WorldAlpha).A != 255) return false;
        var (min, max) = image.Node.LocalRect;
        if (image.PreserveAspect) (min, max) = FitAspect(min, max, sprite.PixelSize);
        return CoversPixels(min, max, QuadDrawer.Affine(image.Node.WorldMatrix) * canvasToWindow, pixels) &&
               _textures.Get(sprite) is { } texture && IsOpaque(texture);
    }

    /// <summary>A picture without alpha colours every pixel it covers with its own colour.</summary>
    static bool IsOpaque(Texture2D texture) => texture.Format is PixelFormat.UncompressedR8G8B8 or PixelFormat.UncompressedGrayscale;

    /// <summary>Whether an upright rectangle holds the centre of every pixel of <paramref name="pixels"/>, the pixels it colours.</summary>
    static bool CoversPixels(Vector2 min, Vector2 max, Matrix3x2 toWindow, (int X, int Y, int W, int H) pixels)
    {
        if (toWindow.M12 != 0 || toWindow.M21 != 0) return false;
        var (a, b) = (Vector2.Transform(min, toWindow), Vector2.Transform(max, toWindow));
        var (low, high) = (Vector2.Min(a, b), Vector2.Max(a, b));
        const float inside = 0.5f - 1e-3f;
        return low.X <= pixels.X + inside && low.Y <= pixels.Y + inside &&
               high.X >= pixels.X + pixels.W - inside && high.Y >= pixels.Y + pixels.H - inside;
    }

    /// <summary>Before the drawing of a frame that is photographed or captured: the pictures the desktop draws itself render again where one of theirs was still on its way.</summary>
    public void CompleteHostDrawnPictures() => _pictures.CompleteShown();

    /// <summary>Draws the frame as <see cref="Draw"/> does, with every picture in it complete: for a photo or a capture.</summary>
    public void DrawComplete(Engine engine, Letterbox letterbox)
    {
        _camera = engine.MainCamera;
        var waited = WaitsForPictures;
        WaitsForPictures = true;
        _backgroundItself = true;
        try
        {
            Draw(engine, letterbox);
        }
        finally
        {
            WaitsForPictures = waited;
            _backgroundItself = false;
        }
    }

    void DrawFlatWorld(Camera? camera, Letterbox letterbox, int from, Component? cover)
    {
        var worldToWindow = WorldToCanvas(camera) * letterbox.CanvasToWindowMatrix;
        var world = _drawList.World;
        for (var i = from; i < world.Count; i++)
        {
            if (world[i].Component != cover)
            {
                DrawWorldItem(world[i].Component, worldToWindow);
                continue;
            }
            BeginOpaque();
            DrawCover((SpriteRenderer)cover, worldToWindow);
            EndOpaque();
        }
    }

    /// <summary>The page's background that covers the canvas: from its copy while it stands still (<see cref="BackgroundCopy"/>).</summary>
    void DrawCover(SpriteRenderer cover, Matrix3x2 worldToWindow)
    {
        RaylibDraw.Drawing(cover);
        if (_textures.GetFor(cover, out var uvMin, out var uvMax) is not { } texture) return;
        var tint = QuadDrawer.ToRaylib(cover.Color, cover.Node.WorldAlpha);
        var (min, max, mirror) = SpriteRect(cover);
        var toWindow = mirror * QuadDrawer.Affine(cover.Node.WorldMatrix) * worldToWindow;
        var look = new BackgroundCopy.BackgroundLook(texture.Id, cover.Sprite!.Version, uvMin, uvMax,
            Vector2.Transform(new Vector2(min.X, max.Y), toWindow), Vector2.Transform(new Vector2(max.X, min.Y), toWindow), Vector2.Transform(min, toWindow),
            (uint)(tint.R | tint.G << 8 | tint.B << 16 | tint.A << 24), _scissor, _viewport.Width, _viewport.Height);
        switch (_backgroundItself ? BackgroundCopy.Use.Itself : _background.Plan(look))
        {
            case BackgroundCopy.Use.Copy:
                _background.DrawCopy();
                return;
            case BackgroundCopy.Use.Make when _background.BeginMaking(look):
                QuadDrawer.Draw(texture.Id, min, max, uvMin, uvMax, toWindow, tint);
                _background.EndMaking();
                _background.DrawCopy();
                return;
            default:
                QuadDrawer.Draw(texture.Id, min, max, uvMin, uvMax, toWindow, tint);
                return;
        }
    }

    void DrawUi(IReadOnlyList<DrawItem> items, int from, Component? cover, Letterbox letterbox, InputField? focused)
    {
        var canvasToWindow = letterbox.CanvasToWindowMatrix;
        for (var i = from; i < items.Count; i++)
        {
            var item = items[i];
            SetScissor(item.Clipped
                ? letterbox.CanvasRectToWindowPixels(item.ClipMin, item.ClipMax)
                : letterbox.CanvasPixels);
            var opaque = item.Component == cover;
            if (opaque) BeginOpaque();
            DrawUiItem(item.Component, canvasToWindow, letterbox.Scale, focused);
            if (opaque) EndOpaque();
        }
    }

    // The picture covering the canvas is opaque: written without blending, which a software renderer fills faster, to the same pixels.
    static void BeginOpaque()
    {
        RaylibDraw.Flush();
        RaylibDraw.ColorBlend(false);
    }

    static void EndOpaque()
    {
        RaylibDraw.Flush();
        RaylibDraw.ColorBlend(true);
    }

    static Matrix3x2 WorldToCanvas(Camera? camera)
    {
        var perUnit = 1f / (camera?.WorldPerCanvasUnit ?? 9.6f / Canvas.Width);
        var centre = camera == null ? Vector2.Zero : new Vector2(camera.Node.WorldPosition.X, camera.Node.WorldPosition.Y);
        return Matrix3x2.CreateTranslation(-centre) * Matrix3x2.CreateScale(perUnit) * Matrix3x2.CreateTranslation(Canvas.SizeVector / 2);
    }

    void DrawWorldItem(Component component, Matrix3x2 worldToWindow)
    {
        RaylibDraw.Drawing(component);
        var nodeToWindow = QuadDrawer.Affine(component.Node.WorldMatrix) * worldToWindow;
        var alpha = component.Node.WorldAlpha;
        if (component is SpriteRenderer renderer)
            DrawSprite(renderer, nodeToWindow, QuadDrawer.ToRaylib(renderer.Color, alpha));
        else if (component is IQuadSource quads)
            DrawQuads(quads, inWorld: true, nodeToWindow, alpha);
    }

    void DrawUiItem(Component component, Matrix3x2 canvasToWindow, float canvasScale, InputField? focused)
    {
        RaylibDraw.Drawing(component);
        var nodeToWindow = QuadDrawer.Affine(component.Node.WorldMatrix) * canvasToWindow;
        var alpha = component.Node.WorldAlpha;
        switch (component)
        {
            case Image image:
                DrawImage(image, nodeToWindow, alpha);
                break;
            case Platform.Ui.Text text:
                _text.Draw(text, nodeToWindow, canvasScale, alpha, focused);
                break;
            case IQuadSource quads:
                DrawQuads(quads, inWorld: false, nodeToWindow, alpha);
                break;
        }
    }

    void DrawQuads(IQuadSource source, bool inWorld, Matrix3x2 nodeToWindow, float alpha)
    {
        for (var i = 0; i < source.QuadCount; i++)
        {
            var quad = source.GetQuad(i);
            var size = inWorld ? quad.Sprite.WorldSize : quad.Sprite.PixelSize;
            DrawPicture(quad.Sprite, size, quad.Transform, quad.FlipX, flipY: false, nodeToWindow, QuadDrawer.ToRaylib(quad.Color, alpha));
        }
    }

    /// <summary>A world sprite at its drawn size; a tiled or shifted texture wraps (drifting layers).</summary>
    void DrawSprite(SpriteRenderer renderer, Matrix3x2 nodeToWindow, Raylib_cs.Color tint)
    {
        if (tint.A == 0 || _textures.GetFor(renderer, out var uvMin, out var uvMax) is not { } texture) return;
        var (min, max, mirror) = SpriteRect(renderer);
        QuadDrawer.Draw(texture.Id, min, max, uvMin, uvMax, mirror * nodeToWindow, tint);
    }

    /// <summary>A world sprite's rectangle at its drawn size about its pivot, and its mirroring.</summary>
    static (Vector2 Min, Vector2 Max, Matrix3x2 Mirror) SpriteRect(SpriteRenderer renderer)
    {
        var sprite = renderer.Sprite!;
        var size = renderer.WorldSize;
        return (-sprite.Pivot * size, (Vector2.One - sprite.Pivot) * size, Matrix3x2.CreateScale(renderer.FlipX ? -1 : 1, renderer.FlipY ? -1 : 1));
    }

    /// <summary>A whole sprite at <paramref name="size"/>, centred on its pivot, placed by <paramref name="placement"/> in its node's space.</summary>
    void DrawPicture(Sprite sprite, Vector2 size, Matrix3x2 placement, bool flipX, bool flipY, Matrix3x2 nodeToWindow, Raylib_cs.Color tint)
    {
        if (tint.A == 0 || _textures.Get(sprite) is not { } texture) return;
        var min = -sprite.Pivot * size;
        var max = (Vector2.One - sprite.Pivot) * size;
        // Mirroring turns the picture about its pivot, as a bird turning round does.
        var mirror = Matrix3x2.CreateScale(flipX ? -1 : 1, flipY ? -1 : 1);
        QuadDrawer.Draw(texture.Id, min, max, Vector2.Zero, Vector2.One, mirror * placement * nodeToWindow, tint);
    }

    void DrawImage(Image image, Matrix3x2 nodeToWindow, float alpha)
    {
        var tint = QuadDrawer.ToRaylib(image.Color, alpha);
        if (tint.A == 0) return;
        var (min, max) = image.Node.LocalRect;
        if (image.ExternalPicture is { } picture)
        {
            DrawExternalPicture(image, picture, min, max, nodeToWindow, tint);
            return;
        }
        var sprite = image.Sprite;
        if (sprite == null)
        {
            if (image.Type == ImageType.FilledHorizontal) max.X = min.X + (max.X - min.X) * Math.Clamp(image.FillAmount, 0f, 1f);
            QuadDrawer.Fill(min, max, nodeToWindow, tint);
            return;
        }
        if (_textures.Get(sprite) is not { } texture) return;
        if (image.PreserveAspect) (min, max) = FitAspect(min, max, sprite.PixelSize);
        switch (image.Type)
        {
            case ImageType.Sliced when sprite.HasBorder:
                var count = NineSlice.Cut(min, max, sprite.Border, sprite.PixelSize, _patches);
                for (var i = 0; i < count; i++)
                    QuadDrawer.Draw(texture.Id, _patches[i].Min, _patches[i].Max, _patches[i].UvMin, _patches[i].UvMax, nodeToWindow, tint);
                break;
            case ImageType.FilledHorizontal:
                var fill = Math.Clamp(image.FillAmount, 0f, 1f);
                if (fill <= 0) return;
                QuadDrawer.Draw(texture.Id, min, new Vector2(min.X + (max.X - min.X) * fill, max.Y), Vector2.Zero, new Vector2(fill, 1), nodeToWindow, tint);
                break;
            default:
                QuadDrawer.Draw(texture.Id, min, max, Vector2.Zero, Vector2.One, nodeToWindow, tint);
                break;
        }
    }

    /// <summary>A camera's picture through the image's window of it (texture units, y up from the bottom; a negative size mirrors).</summary>
    void DrawExternalPicture(Image image, IExternalPicture picture, Vector2 min, Vector2 max, Matrix3x2 nodeToWindow, Raylib_cs.Color tint)
    {
        if (_pictures.Get(picture) is not { } texture) return;
        if (image.PreserveAspect) (min, max) = FitAspect(min, max, new Vector2(picture.Width, picture.Height));
        var window = image.UvRect;
        // Textures are sampled top row first: the window's top edge is its lower v.
        var uvMin = new Vector2(window.X, 1 - (window.Y + window.Height));
        var uvMax = new Vector2(window.X + window.Width, 1 - window.Y);
        QuadDrawer.Draw(texture.Id, min, max, uvMin, uvMax, nodeToWindow, tint);
    }

    /// <summary>The largest rectangle of the picture's proportions centred in the given one.</summary>
    public static (Vector2 Min, Vector2 Max) FitAspect(Vector2 min, Vector2 max, Vector2 pictureSize)
    {
        var size = max - min;
        if (pictureSize.X <= 0 || pictureSize.Y <= 0 || size.X <= 0 || size.Y <= 0) return (min, max);
        var scale = MathF.Min(size.X / pictureSize.X, size.Y / pictureSize.Y);
        var fitted = pictureSize * scale;
        var centre = (min + max) / 2;
        return (centre - fitted / 2, centre + fitted / 2);
    }

    void SetScissor((int X, int Y, int W, int H)? rect)
    {
        if (DrawsEverything) DrawBounds.Off();
        else DrawBounds.Set(rect, _viewport.Width, _viewport.Height);
        if (_scissor == rect) return;
        if (_scissor != null) RaylibDraw.EndScissorMode();
        _scissor = rect;
        if (rect is { } r) RaylibDraw.BeginScissorMode(r.X, r.Y, r.W, r.H);
    }

    public void Dispose()
    {
        _bars.Dispose();
        _background.Dispose();
        _text.Dispose();
        _fonts.Dispose();
        _textures.Dispose();
        _pictures.Dispose();
    }
}
