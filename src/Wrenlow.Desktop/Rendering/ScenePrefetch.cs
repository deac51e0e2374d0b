using Wrenlow.Desktop.Text;
using Wrenlow.Platform.Animation;
using Wrenlow.Platform.Resources;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Ui;
using Wrenlow.Platform.World;
using Image = Wrenlow.Platform.Ui.Image;

namespace Wrenlow.Desktop.Rendering;

/// <summary>
/// When a scene has loaded, what all its objects will draw, shown or not yet (its dialogs are
/// built with it, hidden), is got ready in the background: their pictures are prefetched, and the
/// glyphs of their texts rasterised at the sizes they are drawn at, so the first opening of a dialog
/// finds both ready. A dialog whose rows get their words only when it opens is not known by its texts
/// then, so every character of the game's current language (<see cref="LanguageTexts"/>) is got ready
/// too, in each font at each size the scene's texts are drawn at, and no other.
/// The scene that was left has its picture prefetches that were not drawn forgotten. A scene built ahead of its
/// load (<see cref="Engine.PrepareScene"/>) is walked as soon as it is built, so its pictures and letters are
/// got ready while the screen before it is still shown.
/// </summary>
internal sealed class ScenePrefetch(TextureCache textures, FontLibrary fonts, GlyphPrefetch glyphs, ResourceLoader resources)
{
    // Each scene load gives the engine a new list of roots.
    IReadOnlyList<Node>? _roots;
    // The roots of the scene built ahead that were walked, until it is loaded.
    IReadOnlyList<Node>? _preparedRoots;
    // The window's pixels per canvas unit the texts were last walked for; 0 until they were.
    float _textScale;
    // A scale the window is passing through while it is resized, and for how many frames it has held:
    // the whole language at every size a drag passes would fill atlases nobody draws from.
    float _newScale;
    int _newScaleFrames;
    const int SteadyScaleFrames = 30;
    bool _textLarger;
    // The language's texts the scene was last walked for; -1 before the game offered any.
    int _languageRevision = -1;
    // Each font at each size (a bucket) a text of the scene is drawn at, gathered by the walk.
    readonly HashSet<(LoadedFont Font, int PixelSize)> _textSizes = new();

    /// <summary>
    /// Called each frame before it is drawn, with the window's pixels per canvas unit (0 before the
    /// first frame is drawn): walks a new scene once, and its texts again when the size they are drawn at changed.
    /// </summary>
    public void Follow(Engine engine, float canvasScale)
    {
        var language = engine.Services.Get<LanguageTexts>();
        FollowPrepared(engine, language);
        var roots = engine.SceneRoots;
        var newScene = !ReferenceEquals(roots, _roots);
        var languageRevision = language?.Revision ?? -1;
        var textsMoved = canvasScale > 0 &&
            (newScene || ScaleSettled(canvasScale) || TextFitter.IsLarger(engine.LargerText, canvasScale) != _textLarger || languageRevision != _languageRevision);
        if (!newScene && !textsMoved) return;
        if (newScene)
        {
            _roots = roots;
            // The scene got ready ahead keeps what is still on its way for it.
            if (ReferenceEquals(roots, _preparedRoots)) _preparedRoots = null;
            else textures.ForgetPrefetches();
        }
        if (textsMoved)
        {
            (_textScale, _textLarger, _languageRevision) = (canvasScale, TextFitter.IsLarger(engine.LargerText, canvasScale), languageRevision);
            _textSizes.Clear();
        }
        WalkAll(roots, newScene, textsMoved, language);
    }

    /// <summary>Whether the scene built ahead has been walked and nothing it asked for is on its way any more.</summary>
    public bool PreparedSceneReady(Engine engine) =>
        engine.PreparedSceneRoots is { } prepared && ReferenceEquals(prepared, _preparedRoots) && textures.PicturesUnderway == 0 && glyphs.BatchesUnderway == 0;

    /// <summary>Walks a scene built ahead once, at the scale the scene on screen was walked at.</summary>
    void FollowPrepared(Engine engine, LanguageTexts? language)
    {
        var prepared = engine.PreparedSceneRoots;
        if (prepared == null || ReferenceEquals(prepared, _preparedRoots) || _textScale <= 0) return;
        _preparedRoots = prepared;
        _textSizes.Clear();
        WalkAll(prepared, pictures: true, texts: true, language);
    }

    void WalkAll(IReadOnlyList<Node> roots, bool pictures, bool texts, LanguageTexts? language)
    {
        foreach (var root in roots) Walk(root, pictures, texts);
        if (!texts) return;
        if (language != null)
            foreach (var (font, pixelSize) in _textSizes) glyphs.Want(font, pixelSize, language.Characters);
        glyphs.Start();
    }

    /// <summary>Whether the window's scale has moved from the one walked for and held there a while.</summary>
    bool ScaleSettled(float canvasScale)
    {
        if (canvasScale == _textScale) return false;
        if (canvasScale != _newScale) (_newScale, _newScaleFrames) = (canvasScale, 0);
        return ++_newScaleFrames >= SteadyScaleFrames;
    }

    void Walk(Node node, bool pictures, bool texts)
    {
        if (node.IsDestroyed) return;
        foreach (var component in node.Components)
        {
            if (pictures && PictureOf(component) is { } sprite) textures.Prefetch(sprite);
            if (pictures && component is SkeletonAnimation { DataPath: { } skeleton }) SkeletonLibrary.ReadAhead(resources, skeleton);
            if (texts && component is Platform.Ui.Text text) WantGlyphs(text);
        }
        foreach (var child in node.Children) Walk(child, pictures, texts);
    }

    void WantGlyphs(Platform.Ui.Text text)
    {
        if (fonts.Get(text.Font) is not { } font) return;
        WantAt(font, FontFace.PixelSizeBucket(text.FontSize * _textScale), text.Content);
        // With larger text on, a text is drawn one step up wherever its box has room for it.
        if (_textLarger) WantAt(font, FontFace.PixelSizeBucket(text.FontSize * TextFitter.LargerStep * _textScale), text.Content);
    }

    void WantAt(LoadedFont font, int pixelSize, string content)
    {
        _textSizes.Add((font, pixelSize));
        if (content.Length > 0) glyphs.Want(font, pixelSize, content);
    }

    static Sprite? PictureOf(Component component) => component switch
    {
        Image image => image.Sprite,
        SpriteRenderer renderer => renderer.Sprite,
        ParticleBurst burst => burst.Sprite,
        _ => null,
    };
}
