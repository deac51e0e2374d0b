using System.Numerics;
using Raylib_cs;
using Wrenlow.Desktop.BuiltInCamera;
using Wrenlow.Desktop.Hosting;
using Wrenlow.Desktop.Rendering;
using Wrenlow.Platform.Rendering;
using Wrenlow.Platform.Resources;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Services;
using Wrenlow.Platform.World;
using UiImage = Wrenlow.Platform.Ui.Image;
using UiText = Wrenlow.Platform.Ui.Text;

namespace Wrenlow.Bench;

/// <summary>
/// What a hand-written Raylib loop would do for the frame on screen when it was last looked at
/// (<see cref="LookAt"/>): every picture drawn straight with DrawTexturePro where the game puts it
/// (size, turn, mirror, tint, a drifting layer's tiling), every plain panel as a rectangle, every
/// text with DrawTextEx. Pictures are sampled as the game samples its art (mipmaps, trilinear), so
/// both loops fill the same pixels the same way. Through a perspective camera (the AR hunt) the
/// world is billboards in Raylib's 3D mode (<see cref="PlainBillboards"/>), and the built-in
/// camera's picture behind it is the loop's own panorama pass (<see cref="PlainPanorama"/>).
/// </summary>
sealed class PlainLoop : IDisposable
{
    /// <summary>A picture or, without a texture, a plain rectangle of its tint.</summary>
    readonly record struct Picture(Texture2D? Texture, Rectangle Source, Rectangle Target, float Rotation, Raylib_cs.Color Tint);

    readonly List<Picture> _behind = new();
    readonly List<Picture> _pictures = new();
    readonly PlainBillboards _billboards = new();
    PlainPanorama? _panorama;
    bool _panoramaShown;
    readonly List<(string Content, Vector2 At, float Size, float Outline)> _texts = new();

    /// <summary>An outline is the text drawn eight times around itself, as the game draws it.</summary>
    static readonly Vector2[] OutlineDirections =
        [new(1, 0), new(-1, 0), new(0, 1), new(0, -1), new(0.7f, 0.7f), new(-0.7f, 0.7f), new(0.7f, -0.7f), new(-0.7f, -0.7f)];

    readonly Engine _engine;
    readonly Letterbox _letterbox;
    readonly DrawList _list = new();
    readonly Dictionary<string, Texture2D> _textures = new();
    readonly Font _font;

    public PlainLoop(Engine engine, Letterbox letterbox)
    {
        (_engine, _letterbox) = (engine, letterbox);
        _font = Raylib.LoadFontEx(Path.Combine(engine.Resources.Root, "font", "COOKIERUN BOLD.ttf"), 32, null, 0);
        LookAt();
    }

    /// <summary>Takes the game's frame as it is now (a garden changes as it is played: eggs, hungry birds, income), keeping the textures loaded so far.</summary>
    public void LookAt()
    {
        _behind.Clear();
        _pictures.Clear();
        _texts.Clear();
        _panoramaShown = false;
        _list.Build(_engine);
        var camera = Camera.Main!;
        AddCanvas(_list.BehindWorld, _behind, camera);
        _billboards.LookAt(camera.Orthographic ? [] : _list.World, camera, file => TextureOf(file, repeats: false));
        if (camera.Orthographic) AddFlatWorld(camera);
        AddCanvas(_list.Ui, _pictures, camera);
    }

    void AddFlatWorld(Camera camera)
    {
        var letterbox = _letterbox;
        foreach (var item in _list.World)
        {
            var nodeToWorld = QuadDrawer.Affine(item.Component.Node.WorldMatrix);
            Vector2 ToWindow(Vector2 local) => letterbox.CanvasToWindow(camera.WorldToCanvas(Vector2.Transform(local, nodeToWorld)));
            var alpha = item.Component.Node.WorldAlpha;
            if (item.Component is SpriteRenderer sprite) AddSprite(sprite, ToWindow, alpha);
            else if (item.Component is IQuadSource quads) AddQuads(quads, inWorld: true, _pictures, ToWindow, alpha);
        }
    }

    void AddCanvas(IReadOnlyList<DrawItem> items, List<Picture> into, Camera camera)
    {
        var letterbox = _letterbox;
        foreach (var item in items)
        {
            var node = item.Component.Node;
            var nodeToCanvas = QuadDrawer.Affine(node.WorldMatrix);
            Vector2 ToWindow(Vector2 local) => letterbox.CanvasToWindow(Vector2.Transform(local, nodeToCanvas));
            switch (item.Component)
            {
                case UiImage image:
                    AddImage(image, into, camera, ToWindow, node.WorldAlpha);
                    break;
                case UiText { Content.Length: > 0 } text:
                    var (min, max) = node.LocalRect;
                    _texts.Add((text.Content, ToWindow(new Vector2(min.X, max.Y)), text.FontSize * letterbox.Scale, text.OutlineWidth * letterbox.Scale));
                    break;
                case IQuadSource quads:
                    AddQuads(quads, inWorld: false, into, ToWindow, node.WorldAlpha);
                    break;
            }
        }
    }

    /// <summary>What the loop draws, as the figures name it.</summary>
    public string Contents
    {
        get
        {
            static string Count(int count, string what) => $"{count} {what}{(count == 1 ? "" : "s")}";
            var (pictures, texts) = (Count(_behind.Count + _pictures.Count, "picture"), Count(_texts.Count, "text"));
            if (_billboards.Count == 0 && !_panoramaShown) return $"{pictures} and {texts}";
            var camera = _panoramaShown ? $" and the panorama pass into a {_panorama!.Width} × {_panorama.Height} texture" : "";
            return $"{pictures}, {texts}, {Count(_billboards.Count, "billboard")}{camera}";
        }
    }

    void AddSprite(SpriteRenderer renderer, Func<Vector2, Vector2> toWindow, float alpha)
    {
        var sprite = renderer.Sprite!;
        var size = renderer.WorldSize;
        var mirror = new Vector2(renderer.FlipX ? -1 : 1, renderer.FlipY ? -1 : 1);
        Add(sprite, -sprite.Pivot * size, (Vector2.One - sprite.Pivot) * size, _pictures, local => toWindow(local * mirror),
            QuadDrawer.ToRaylib(renderer.Color, alpha), renderer.UvOffset, renderer.UvTiling);
    }

    void AddQuads(IQuadSource source, bool inWorld, List<Picture> into, Func<Vector2, Vector2> toWindow, float alpha)
    {
        for (var i = 0; i < source.QuadCount; i++)
        {
            var quad = source.GetQuad(i);
            var size = inWorld ? quad.Sprite.WorldSize : quad.Sprite.PixelSize;
            var mirror = new Vector2(quad.FlipX ? -1 : 1, 1);
            Add(quad.Sprite, -quad.Sprite.Pivot * size, (Vector2.One - quad.Sprite.Pivot) * size, into,
                local => toWindow(Vector2.Transform(local * mirror, quad.Transform)), QuadDrawer.ToRaylib(quad.Color, alpha));
        }
    }

    void AddImage(UiImage image, List<Picture> into, Camera camera, Func<Vector2, Vector2> toWindow, float alpha)
    {
        var (min, max) = image.Node.LocalRect;
        var tint = QuadDrawer.ToRaylib(image.Color, alpha);
        if (image.ExternalPicture is { } external)
        {
            if (tint.A == 0) return;
            var picture = CameraPicture(external, camera);
            var size = new Vector2(picture.Width, picture.Height);
            if (image.PreserveAspect) (min, max) = SceneRenderer.FitAspect(min, max, size);
            into.Add(Place(picture, size, min, max, toWindow, tint));
            return;
        }
        if (image.Sprite == null)
        {
            if (tint.A > 0) into.Add(Place(null, Vector2.One, min, max, toWindow, tint));
            return;
        }
        if (image.PreserveAspect) (min, max) = SceneRenderer.FitAspect(min, max, image.Sprite.PixelSize);
        Add(image.Sprite, min, max, into, toWindow, tint);
    }

    /// <summary>
    /// The loop's own picture of the built-in camera, looking where the AR camera looks (the camera
    /// turns as the phone does, see PhoneFrame), drawn whole: that camera delivers it upright and unmirrored.
    /// </summary>
    Texture2D CameraPicture(IExternalPicture external, Camera camera)
    {
        if (external is not PanoramaCameraTexture builtIn)
            throw new NotSupportedException($"the plain loop draws only the built-in camera's picture, not a {external.GetType().Name}");
        _panorama ??= new PlainPanorama(_engine.Resources, builtIn);
        _panorama.View = camera.Node.WorldRotation;
        _panoramaShown = true;
        return _panorama.Picture;
    }

    void Add(Sprite sprite, Vector2 min, Vector2 max, List<Picture> into, Func<Vector2, Vector2> toWindow, Raylib_cs.Color tint, Vector2 uvOffset = default, Vector2? uvTiling = null)
    {
        // The game skips what cannot be seen, and so does a hand-written loop.
        if (tint.A == 0 || sprite.FilePath is not { } file) return;
        var tiling = uvTiling ?? Vector2.One;
        var texture = TextureOf(file, repeats: tiling != Vector2.One || uvOffset != Vector2.Zero);
        var picture = Place(texture, new Vector2(texture.Width, texture.Height), min, max, toWindow, tint);
        var source = picture.Source;
        // Texture rows run down while the world's y runs up: a positive shift slides the picture down.
        into.Add(picture with { Source = new Rectangle(uvOffset.X * texture.Width, -uvOffset.Y * texture.Height, source.Width * tiling.X, source.Height * tiling.Y) });
    }

    /// <summary>
    /// The rectangle <paramref name="min"/>..<paramref name="max"/> of a picture's own space (y up) as
    /// Raylib's centre, size and clockwise turn in the window; a picture that comes out mirrored reads
    /// its texture backwards.
    /// </summary>
    static Picture Place(Texture2D? texture, Vector2 textureSize, Vector2 min, Vector2 max, Func<Vector2, Vector2> toWindow, Raylib_cs.Color tint)
    {
        var middle = (min + max) / 2;
        var centre = toWindow(middle);
        var across = toWindow(new Vector2(max.X, middle.Y)) - toWindow(new Vector2(min.X, middle.Y));
        var up = toWindow(new Vector2(middle.X, max.Y)) - toWindow(new Vector2(middle.X, min.Y));
        // The window's y runs down, so an unmirrored picture turns "across" to "up" the other way round.
        var mirrored = across.X * up.Y - across.Y * up.X > 0;
        var right = mirrored ? -across : across;
        var rotation = MathF.Atan2(right.Y, right.X) * 180 / MathF.PI;
        var size = new Vector2(across.Length(), up.Length());
        var source = new Rectangle(0, 0, mirrored ? -textureSize.X : textureSize.X, textureSize.Y);
        return new Picture(texture, source, new Rectangle(centre.X, centre.Y, size.X, size.Y), rotation, tint);
    }

    Texture2D TextureOf(string file, bool repeats)
    {
        if (!_textures.TryGetValue(file, out var texture))
        {
            texture = Raylib.LoadTexture(file);
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            Raylib.SetTextureWrap(texture, repeats ? TextureWrap.Repeat : TextureWrap.Clamp);
            _textures[file] = texture;
        }
        return texture;
    }

    public void Frame()
    {
        if (_panoramaShown) _panorama!.Render();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
        Draw(_behind);
        _billboards.Draw();
        Draw(_pictures);
        foreach (var (content, at, size, outline) in _texts)
        {
            if (outline > 0)
                foreach (var direction in OutlineDirections)
                    Raylib.DrawTextEx(_font, content, at + direction * outline, size, 0, Raylib_cs.Color.DarkBrown);
            Raylib.DrawTextEx(_font, content, at, size, 0, Raylib_cs.Color.White);
        }
        Raylib.EndDrawing();
    }

    static void Draw(List<Picture> pictures)
    {
        foreach (var (texture, source, target, rotation, tint) in pictures)
        {
            var origin = new Vector2(target.Width / 2, target.Height / 2);
            if (texture is { } picture) Raylib.DrawTexturePro(picture, source, target, origin, rotation, tint);
            else Raylib.DrawRectanglePro(target, origin, rotation, tint);
        }
    }

    public void Dispose()
    {
        _panorama?.Dispose();
        foreach (var texture in _textures.Values) Raylib.UnloadTexture(texture);
        Raylib.UnloadFont(_font);
    }
}
