using Wrenlow.Platform.Scene;

namespace Wrenlow.Desktop.Tests.Host;

/// <summary>
/// A scene of the probe app that fails on purpose: it saves 1 under <see cref="Key"/> on its first frame,
/// and on its tenth saves 2 and throws before that frame's commit, as a bug in the game would.
/// </summary>
internal sealed class CrashProbe : ISceneBuilder
{
    public const string Name = "crash-probe";
    public const string Key = "probe";
    public const string Failure = "the crash probe fails on purpose";

    public string SceneName => Name;

    public void Build(SceneRoot scene) => scene.Add(new Node("crasher")).AddComponent(new Crasher());

    sealed class Crasher : Component
    {
        int _frames;

        protected override void Update()
        {
            _frames++;
            if (_frames == 1) Engine.Store.SetInt(Key, 1);
            if (_frames < 10) return;
            Engine.Store.SetInt(Key, 2);
            throw new InvalidOperationException(Failure);
        }
    }
}
