namespace Wrenlow.AssetForge.Scenery;

/// <summary>One layer of a garden scene (sky, hills, a row of trees, ...), painted back to front.</summary>
public interface ISceneElement
{
    void Paint(ScenePen pen);
}
