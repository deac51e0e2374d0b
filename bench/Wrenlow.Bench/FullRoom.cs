using Wrenlow.Desktop.Rendering.Recording;
using Wrenlow.House;
using Wrenlow.Platform.Scene;
using Wrenlow.Startup;
using Wrenlow.State;

namespace Wrenlow.Bench;

/// <summary>
/// The birdhouse of a long-played game, as every birdhouse benchmark opens it: ninety birds spread
/// over the room, the house and background the first garden page wears, the room's guide already
/// seen and the AR hunt counting down its hour.
/// </summary>
public static class FullRoom
{
    public const int Birds = 90;

    /// <summary>Fills the room and opens the birdhouse, running its first frames with <paramref name="frame"/>; the number of birds in it.</summary>
    public static int Open(Engine engine, Action frame)
    {
        var game = GameSession.Of(engine).State;
        game.RoomBirds.Clear();
        for (var i = 0; i < Birds; i++)
        {
            game.Birds[i].IsOpen = true;
            game.RoomBirds.Add(new GameState.RoomBird { Index = i, X = -4 + i % 10 * 0.9f, Y = -5 + i / 10 * 1.1f, Mirror = i % 2 == 0, Scale = 0.7f + i % 5 * 0.1f });
        }
        game.RoomBirdCount = Birds;
        game.IsRoomGuideDone = true;
        (game.ArRest, game.ArRestSeconds, game.ArRestStamp) = (GameState.ArHuntRest.CoolingDown, 3600, game.Time.Now());
        game.Mode = GameState.GameMode.Birdhouse;
        engine.LoadScene("house");
        frame();
        frame();
        return CheckFull(engine);
    }

    /// <summary>Stops the benchmark unless the birdhouse is open with all ninety birds in it: a figure of an emptier room would flatter it.</summary>
    public static int CheckFull(Engine engine)
    {
        var room = engine.FindComponent<BirdhouseScreen>("housemgr") ?? throw new InvalidOperationException($"the birdhouse is not open (the scene is \"{engine.SceneName}\")");
        var birds = room.Node.Children.Count(bird => bird.ActiveSelf && !bird.IsDestroyed);
        if (birds != Birds) throw new InvalidOperationException($"the room holds {birds} birds, not {Birds}");
        return birds;
    }

    /// <summary>Stops the benchmark unless the recorded frame showed every one of the ninety birds in the room, each by a picture inside the window.</summary>
    public static int CheckDrawn(Engine engine, DrawRecording frame, int width, int height)
    {
        CheckFull(engine);
        DrawnNodes.CheckNothingUnseen(frame, width, height, "birdhouse");
        var room = engine.FindComponent<BirdhouseScreen>("housemgr")!.Node;
        var drawn = DrawnNodes.CountDrawn(frame, width, height, node => node.Parent == room);
        if (drawn != Birds) throw new InvalidOperationException($"the birdhouse's frame drew {drawn} birds, not {Birds}");
        return drawn;
    }
}
