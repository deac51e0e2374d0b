using Wrenlow.Dialogs;
using Wrenlow.House;
using Wrenlow.Platform.Hosting;
using Wrenlow.Platform.Input;
using Wrenlow.Platform.Services;
using Wrenlow.Platform.Storage;
using Wrenlow.State;
using Wrenlow.Tests.Support;

namespace Wrenlow.Tests.House;

/// <summary>The whole game from its start: into the birdhouse from the garden, a room decorated, back out, and the room as it was after a restart.</summary>
public sealed class BirdhouseVisitTests : IDisposable
{
    readonly MemoryKeyValueStore _store = new();
    HeadlessHost? _host;

    public void Dispose()
    {
        _host?.Dispose();
    }

    /// <summary>The state of the run now going.</summary>
    GameState Game => _host!.Game();

    /// <summary>Starts the app on the save, through the logo, the loading screen and the title, into the running garden.</summary>
    HeadlessHost StartGame()
    {
        _host?.Engine.Quit();
        var host = _host = new HeadlessHost(GameEntry.Scenes, _store);
        host.Engine.Services.Set<IEventStatistics>(new MemoryEventStatistics());
        host.Start(GameEntry.FirstScene);
        host.Seconds(4);
        Assert.Equal("main", host.Engine.SceneName);
        host.Click("startbtn");
        host.Seconds(1.5);
        // The garden guide of a first game: the back key puts it away.
        if (host.Engine.FindComponent<GuideDialog>("Canvas6")!.DialogPanel!.ActiveSelf)
        {
            host.Key(Key.Escape);
            host.Seconds(0.5);
        }
        Assert.Equal(GameState.GameMode.Garden, Game.Mode);
        return host;
    }

    void EnterBirdhouse(HeadlessHost host)
    {
        host.Click("beforebtn");
        host.Seconds(0.5);
        Assert.Equal("house", host.Engine.SceneName);
    }

    [Fact]
    public void A_room_decorated_on_a_visit_is_there_after_a_restart()
    {
        var host = StartGame();
        for (var i = 0; i < 3; i++) Game.Birds[i].IsOpen = true;
        var before = host.WallClock.Now;

        EnterBirdhouse(host);

        Assert.Equal(GameState.GameMode.Birdhouse, Game.Mode);
        Assert.InRange(DateTime.FromBinary(Game.AwayStamp), before, host.WallClock.Now);
        // The room's guide of a first visit.
        Assert.True(host.Engine.FindComponent<GuideDialog>("Canvas6")!.DialogPanel!.ActiveSelf);
        host.Key(Key.Escape);
        host.Seconds(0.5);
        host.Click("Toggle1");
        host.Seconds(0.3);
        foreach (var bird in new[] { "0", "1", "2" })
        {
            host.Click(bird);
            host.Seconds(0.2);
        }
        host.Click("nextbtn");
        host.Seconds(0.5);
        Assert.Equal("main", host.Engine.SceneName);
        host.Quit();

        host = StartGame();
        EnterBirdhouse(host);

        var room = host.Engine.FindComponent<BirdhouseScreen>("housemgr")!.Node.Children;
        Assert.Equal(["0", "1", "2"], room.Select(b => b.Name));
        // Each where it landed, side by side on the floor.
        Assert.Equal([new(0, -1.55f, 0), new(-1.3f, -1.55f, 0), new(1.3f, -1.55f, 0)], room.Select(b => b.LocalPosition));
        Assert.False(host.Engine.FindComponent<GuideDialog>("Canvas6")!.DialogPanel!.ActiveSelf);
    }
}
