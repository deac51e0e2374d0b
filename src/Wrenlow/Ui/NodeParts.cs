using Wrenlow.Platform.Scene;

namespace Wrenlow.Ui;

public static class NodeParts
{
    /// <summary>The component of the given type on a node the layout has just built; a missing one is a layout mistake.</summary>
    public static T Get<T>(this Node node) where T : class =>
        node.GetComponent<T>() ?? throw new InvalidOperationException($"\"{node.Name}\" has no {typeof(T).Name}");
}
