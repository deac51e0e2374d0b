using Wrenlow.Platform.Resources;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.World;
using Image = Wrenlow.Platform.Ui.Image;

namespace Wrenlow.Desktop.Rendering;

/// <summary>
/// When a scene has loaded, the pictures of all its objects, shown or not yet (its dialogs are
/// built with it, hidden), are prefetched: the first opening of a dialog finds them decoded. The
/// scene that was left has its prefetches that were not drawn forgotten.
/// </summary>
public sealed class ScenePrefetch(TextureCache textures)
{
    // Each scene load gives the engine a new list of roots.
    IReadOnlyList<Node>? _roots;

    /// <summary>Called each frame before it is drawn; does its walk once per scene.</summary>
    public void Follow(Engine engine)
    {
        var roots = engine.SceneRoots;
        if (ReferenceEquals(roots, _roots)) return;
        _roots = roots;
        textures.ForgetPrefetches();
        foreach (var root in roots) Walk(root);
    }

    void Walk(Node node)
    {
        if (node.IsDestroyed) return;
        foreach (var component in node.Components)
            if (PictureOf(component) is { } sprite) textures.Prefetch(sprite);
        foreach (var child in node.Children) Walk(child);
    }

    static Sprite? PictureOf(Component component) => component switch
    {
        Image image => image.Sprite,
        SpriteRenderer renderer => renderer.Sprite,
        ParticleBurst burst => burst.Sprite,
        _ => null,
    };
}
