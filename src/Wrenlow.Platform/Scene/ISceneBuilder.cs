namespace Wrenlow.Platform.Scene;

/// <summary>Builds one scene's layout in code. The engine calls it each time the scene is loaded.</summary>
public interface ISceneBuilder
{
    /// <summary>The name the game loads the scene by ("intro", "main", ...).</summary>
    string SceneName { get; }

    void Build(SceneRoot scene);
}

/// <summary>The root objects of the scene being built or running.</summary>
public sealed class SceneRoot
{
    internal readonly List<Node> Roots = new();

    internal SceneRoot(string name, Engine engine) => (Name, Engine) = (name, engine);

    public string Name { get; }

    /// <summary>The engine the scene is built in: its resources, clocks and services.</summary>
    public Engine Engine { get; }

    public IReadOnlyList<Node> RootNodes => Roots;

    /// <summary>Adds a root object; its components start on the scene's first frame.</summary>
    public Node Add(Node node)
    {
        Roots.Add(node);
        return node;
    }
}
