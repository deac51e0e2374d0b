using Wrenlow.Platform.Hosting;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Services;
using Wrenlow.State;

namespace Wrenlow.Tests.State;

/// <summary>
/// A fresh game state and a headless engine with a recording save and in-memory statistics, the
/// catalogues filled as the intro leaves them (the player has bird 0, owns house 0 and background 0,
/// which stand on page 0, no story is open and the ten seed kinds are at zero), without reading any file.
/// </summary>
public sealed class StateFixture : IDisposable
{
    public StateFixture(DateTime? start = null, bool statistics = true)
    {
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

    public GameState Game => GameSession.Of(Engine).State;

    /// <summary>Another state of this run, as a new start makes it: with the intro's catalogues unless told otherwise.</summary>
    public GameState NewState(bool catalogues = true)
    {
        var state = new GameState(GameSession.Of(Engine));
        if (catalogues) FillCatalogues(state);
        return state;
    }

    /// <summary>Bird i needs 10 × i likes, so the like milestones are 50, 100, ... 550.</summary>
    public static void FillCatalogues(GameState g)
    {
        for (var i = 0; i < GameState.BirdTotal; i++)
            g.Birds.Add(new BirdData { Name = "bird" + i, BasePrice = i + 1, Price = i + 1, LikesNeeded = 10 * i, IsOpen = i == 0 });
        for (var i = 0; i < GameState.HouseTotal; i++)
            g.Houses.Add(i == 0 ? new HouseData { IsOwned = true, PlacedPage = 0, RoomPlacement = 0 } : new HouseData());
        for (var i = 0; i < GameState.BackgroundTotal; i++)
            g.Backgrounds.Add(i == 0 ? new BackgroundData { IsOwned = true, PlacedPage = 0, RoomPlacement = 0 } : new BackgroundData());
        for (var i = 0; i < GameState.SeedTotal; i++)
        {
            g.SeedKinds.Add(new SeedData());
            g.Seeds.Add(0);
        }
        for (var i = 0; i < GameState.StoryTotal; i++) g.StoryPages.Add(new GameState.StoryPage());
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
