using Wrenlow.Platform.Hosting;
using Wrenlow.Platform.Rendering;
using Wrenlow.Platform.Storage;

namespace Wrenlow.Bench;

/// <summary>
/// A steady birdhouse frame of a long-played game: ninety birds placed in the room, the house alive,
/// the background drifting and the AR hunt counting down its hour. Targets: at most 50 µs a headless
/// frame and no allocation.
/// </summary>
public static class HouseBenchmark
{
    public const int RoomBirds = 90;

    public static void Run(TextWriter output)
    {
        using var host = OpenFullRoom();
        var birds = host.Engine.FindComponent<housemgr>("housemgr")!.Node.Children.Count;
        if (birds != RoomBirds) throw new InvalidOperationException($"the room holds {birds} birds, not {RoomBirds}");

        var (micros, bytes) = GardenBenchmark.Measure(() => host.Frames(1));
        output.WriteLine($"steady birdhouse frame, {birds} birds, the AR countdown running: {micros:0.0} µs (target <= 50 µs), {bytes:0.##} bytes allocated per frame (target 0)");
        var drawList = new DrawList();
        var (drawMicros, drawBytes) = GardenBenchmark.Measure(() => drawList.Build(host.Engine));
        output.WriteLine($"draw list of that birdhouse: {drawMicros:0.0} µs, {drawBytes:0.##} bytes allocated per build (target 0)");
    }

    /// <summary>The game started as a player starts it, then the birdhouse opened on a room of ninety birds spread over it.</summary>
    static HeadlessHost OpenFullRoom()
    {
        Singleton<globalsingleton>.Clear();
        var host = new HeadlessHost(GameEntry.Scenes, new MemoryKeyValueStore());
        host.Audio.Recording = false;
        host.Start(GameEntry.FirstScene);
        host.Seconds(4);
        var game = Singleton<globalsingleton>.Instance;
        game.housebirds.Clear();
        for (var i = 0; i < RoomBirds; i++)
        {
            game.defaultbird[i].isopen = true;
            game.housebirds.Add(new globalsingleton.housebird { index = i, xpos = -4 + i % 10 * 0.9f, ypos = -5 + i / 10 * 1.1f, mirror = i % 2 == 0, scale = 0.7f + i % 5 * 0.1f });
        }
        game.housebirdcount = RoomBirds;
        game.isfirstroomtutorial = true;
        (game.areggstate, game.araddtime, game.arnowtime) = (1, 3600, GameTime.Now());
        game.gstate = globalsingleton.GAMESTATE.game_house;
        host.Engine.LoadScene("house");
        host.Frames(2);
        return host;
    }
}
