using Wrenlow.Desktop.Rendering.Recording;
using Wrenlow.Garden;
using Wrenlow.Platform.Hosting;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Storage;
using Wrenlow.Startup;
using Wrenlow.State;

namespace Wrenlow.Bench;

/// <summary>
/// The garden of a long-played game, as every garden benchmark opens it: all 60 birds on both
/// pages, seeds to spare, both pages' effects and all four boosts running, the title gone.
/// </summary>
public static class FullGarden
{
    public const int Birds = 60;

    /// <summary>
    /// How long the intro and the loading screen take from the game's start until the first garden
    /// has opened and started. The full garden or room is opened only after it: opened while the
    /// first garden is still starting, it would count that garden's birds as already drawn.
    /// </summary>
    public const double FirstGardenSeconds = 4;

    /// <summary>The game started with no window as a player starts it, and run until the first garden has started.</summary>
    public static HeadlessHost StartHeadless()
    {
        var host = new HeadlessHost(GameEntry.Scenes, new MemoryKeyValueStore());
        host.Audio.Recording = false;
        // In Japanese, as the benchmarks' figures always were: a new game no longer picks one by itself.
        host.Engine.Services.Set(new StartLanguage { FirstStart = GameState.Language.Japanese });
        host.Start(GameEntry.FirstScene);
        host.Seconds(FirstGardenSeconds);
        return host;
    }

    /// <summary>Opens the full garden over the first one, running its first frames with <paramref name="frame"/>; the number of birds in it.</summary>
    public static int Open(Engine engine, Action frame)
    {
        var game = GameSession.Of(engine).State;
        for (var i = 0; i < Birds; i++) game.Birds[i].IsOpen = true;
        for (var k = 0; k < 10; k++) game.Seeds[k] = 1_000_000;
        game.IsSecondPageOpen = true;
        game.Mode = GameState.GameMode.Garden;
        game.ForgetGardenBirds();
        engine.LoadScene("main");
        frame();
        frame();
        var garden = engine.FindComponent<GardenScreen>("mainmgr") ?? throw new InvalidOperationException($"the garden is not open (the scene is \"{engine.SceneName}\")");
        garden.SwitchEggBoost(0, true);
        garden.SwitchEggBoost(1, true);
        garden.SwitchFeeder(0, true);
        garden.SwitchFeeder(1, true);
        return CheckFull(engine);
    }

    /// <summary>Stops the benchmark unless the garden is open with all 60 birds in it: a figure of an emptier garden would flatter it.</summary>
    public static int CheckFull(Engine engine)
    {
        var garden = engine.FindComponent<GardenScreen>("mainmgr") ?? throw new InvalidOperationException($"the garden is not open (the scene is \"{engine.SceneName}\")");
        var birds = garden.Node.Children.Count(c => c.GetComponent<GardenBird>() != null && !c.IsDestroyed);
        if (birds != Birds) throw new InvalidOperationException($"the garden holds {birds} birds, not {Birds}");
        return birds;
    }

    /// <summary>The birds of one page, all a window shows at a time: the other page's stand beyond its edge.</summary>
    public const int BirdsInView = 30;

    /// <summary>
    /// Stops the benchmark unless the recorded frame showed every bird of the page in view, each by a
    /// picture inside the window and its clip, and that page holds <see cref="BirdsInView"/> birds: a bird
    /// counted in the scene but never seen flatters the figure.
    /// </summary>
    public static int CheckDrawn(Engine engine, DrawRecording frame, int width, int height)
    {
        CheckFull(engine);
        DrawnNodes.CheckNothingUnseen(frame, width, height, "garden");
        var garden = engine.FindComponent<GardenScreen>("mainmgr")!;
        var camera = engine.MainCamera ?? throw new InvalidOperationException("the garden has no camera");
        var halfWidth = SceneryLayout.PageWidth / 2;
        var inView = garden.Node.Children.Count(c => c.GetComponent<GardenBird>() != null && !c.IsDestroyed &&
                                                     MathF.Abs(c.WorldPosition.X - camera.Node.WorldPosition.X) < halfWidth);
        if (inView != BirdsInView) throw new InvalidOperationException($"the page in view holds {inView} birds, not {BirdsInView}");
        var drawn = DrawnNodes.CountDrawn(frame, width, height, node => node.GetComponent<GardenBird>() != null);
        if (drawn != inView) throw new InvalidOperationException($"the garden's frame showed {drawn} birds, not the {inView} of the page in view");
        return drawn;
    }
}
