using Wrenlow.Platform.Scene;

namespace Wrenlow.Tests.Support;

/// <summary>A scene built by a lambda, for tests that need a small layout of their own.</summary>
public sealed class SceneOf(string name, Action<SceneRoot> build) : ISceneBuilder
{
    public string SceneName => name;

    public void Build(SceneRoot scene) => build(scene);
}
