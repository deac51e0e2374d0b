using Wrenlow.Platform.Hosting;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Services;

namespace Wrenlow.Tests.state;

/// <summary>
/// A fresh game state and a headless engine with a recording save and in-memory statistics, the
/// catalogues filled as the intro leaves them (the player has bird 0, owns house 0 and background 0,
/// which stand on page 0, no story is open and the ten seed kinds are at zero), without reading any file.
/// </summary>
public sealed class StateFixture : IDisposable
{
    public StateFixture(DateTime? start = null, bool statistics = true)
    {
        Singleton<globalsingleton>.Clear();
        Store = new RecordingStore();
        Host = new HeadlessHost([], Store, start);
        Statistics = new MemoryEventStatistics();
        if (statistics) Host.Engine.Services.Set<IEventStatistics>(Statistics);
        FillCatalogues(Game);
    }

    public HeadlessHost Host { get; }

    public RecordingStore Store { get; }

    public MemoryEventStatistics Statistics { get; }

    public Engine Engine => Host.Engine;

    public globalsingleton Game => Singleton<globalsingleton>.Instance;

    /// <summary>Bird i needs 10 × i likes, so the like milestones are 50, 100, ... 550.</summary>
    public static void FillCatalogues(globalsingleton g)
    {
        for (var i = 0; i < globalsingleton.birdtotal; i++)
            g.defaultbird.Add(new birddata { name = "bird" + i, defaultperbuy = i + 1, nowperbuy = i + 1, needlike = 10 * i, isopen = i == 0 });
        for (var i = 0; i < globalsingleton.housetotal; i++)
            g.defaulthouse.Add(i == 0 ? new housedata { isbuy = true, isequit = 0, ishouseequit = 0 } : new housedata());
        for (var i = 0; i < globalsingleton.bgtotal; i++)
            g.defaultbg.Add(i == 0 ? new bgdata { isbuy = true, isequit = 0, ishouseequit = 0 } : new bgdata());
        for (var i = 0; i < globalsingleton.seedtotal; i++)
        {
            g.defaultseed.Add(new seeddata());
            g.seeds.Add(0);
        }
        for (var i = 0; i < globalsingleton.storytotal; i++) g.birdstorys.Add(new globalsingleton.birdstory());
    }

    /// <summary>Adds a root object carrying <paramref name="component"/> to the running world.</summary>
    public T Place<T>(string name, T component) where T : Component
    {
        var node = Engine.AddRoot(new Node(name));
        node.AddComponent(component);
        return component;
    }

    public void Dispose() => Host.Dispose();
}
