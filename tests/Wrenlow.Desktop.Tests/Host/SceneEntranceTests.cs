using Wrenlow.Desktop.Hosting;
using Wrenlow.Platform.Hosting;
using Wrenlow.Platform.Scene;
using Wrenlow.Startup;

namespace Wrenlow.Desktop.Tests.Host;

/// <summary>A scene loaded during the run is first drawn in its third frame; the one the window opens with, at once.</summary>
public sealed class SceneEntranceTests
{
    sealed class Empty(string name) : ISceneBuilder
    {
        public string SceneName => name;

        public void Build(SceneRoot scene) => scene.Add(new Node(name));
    }

    [Fact]
    public void The_frame_that_loads_a_scene_and_the_one_that_starts_it_are_not_drawn()
    {
        using var host = new HeadlessHost([new Empty("first"), new Empty("next")]);
        host.Start("first");
        var entrance = new SceneEntrance(host.Engine);
        var drawn = new List<bool>();
        void Frame()
        {
            host.Frames(1);
            drawn.Add(entrance.ShouldDraw(host.Engine));
        }
        Frame();
        Frame();
        host.Engine.LoadScene("next");
        Frame(); // loads it at its end
        Frame(); // starts it
        Frame();
        Frame();
        Assert.Equal([true, true, false, false, true, true], drawn);
    }
}
