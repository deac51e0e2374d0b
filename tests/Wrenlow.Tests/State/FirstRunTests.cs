/*
 * Tests the first-run save, which FirstSaveDefault spreads over timed steps tied to a screen
 * component. LoadScreen is that component here and also listens for the event raised at the end.
 * xUnit builds a new instance for each test, so each gets its own StateFixture, and time moves
 * only when a test runs the fixture's host.
 */
using Wrenlow.Platform.Scene;
using Wrenlow.State;

namespace Wrenlow.Tests.State;

public sealed class FirstRunTests : IDisposable
{
    /// <summary>Stands in for the loading screen: runs the steps and hears when they are done.</summary>
    sealed class LoadScreen : Component
    {
        public readonly List<int> Calls = new();

        /// <summary>
        /// Storing the step count rather than a bare mark lets one list show both how often the
        /// event came and after which step.
        /// </summary>
        public LoadScreen(GameState game) => game.FirstSaveWritten += () => Calls.Add(game.FirstRunSteps);
    }

    readonly StateFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Five_steps_a_tenth_of_a_second_apart_write_the_whole_save_then_open_the_game_once()
    {
        var screen = _f.Place("loadmgr", new LoadScreen(_f.Game));
        var steps = new List<(int Step, double Time, List<string> Keys)>();
        var seen = 0;

        _f.Game.FirstSaveDefault(screen);
        for (var frame = 0; frame < 120; frame++)
        {
            _f.Host.Frames();
            // Two steps in one frame would show up as a jump in the count and fail the 1 to 5
            // check below.
            if (_f.Game.FirstRunSteps == seen) continue;
            seen = _f.Game.FirstRunSteps;
            // TakeWritten also empties the record, so each entry holds the keys of its own step
            // alone.
            steps.Add((seen, _f.Engine.Clock.Time, _f.Store.TakeWritten()));
        }

        Assert.Equal([1, 2, 3, 4, 5], steps.Select(s => s.Step));
        var frameTime = _f.Host.Step;
        var previous = 0.0;
        foreach (var (_, time, _) in steps)
        {
            // A step may come up to two frames late, but early only by rounding error.
            Assert.InRange(time - previous, 0.1 - 1e-6, 0.1 + 2 * frameTime);
            previous = time;
        }
        Assert.Equal(SaveKeys.Main.Concat(SaveKeys.Eggs).Concat(SaveKeys.Boosts), steps[0].Keys);
        Assert.Equal(SaveKeys.Seeds, steps[1].Keys);
        Assert.Equal(SaveKeys.Birds, steps[2].Keys);
        Assert.Equal(SaveKeys.Houses, steps[3].Keys);
        Assert.Equal(SaveKeys.Bgs.Concat(SaveKeys.Stories).Concat(SaveKeys.Room(0)), steps[4].Keys);
        Assert.Equal([5], screen.Calls);
    }

    [Fact]
    public void After_the_first_run_a_restore_gives_the_starting_garden()
    {
        var screen = _f.Place("loadmgr", new LoadScreen(_f.Game));
        _f.Game.FirstSaveDefault(screen);
        _f.Host.Seconds(1);

        var g = _f.NewState();
        // Cleared first, so that finding them true afterwards proves the load set them.
        g.Birds[0].IsOpen = false;
        g.Houses[0].IsOwned = false;
        g.LoadData();

        Assert.Equal([0], g.Birds.Select((b, i) => (b, i)).Where(x => x.b.IsOpen).Select(x => x.i));
        Assert.All(g.Birds, b => Assert.Equal((0, -1), (b.Level, b.HungrySeed)));
        Assert.Equal((true, 0, 0), (g.Houses[0].IsOwned, g.Houses[0].PlacedPage, g.Houses[0].RoomPlacement));
        Assert.Equal((true, 0, 0), (g.Backgrounds[0].IsOwned, g.Backgrounds[0].PlacedPage, g.Backgrounds[0].RoomPlacement));
        Assert.Single(g.Houses, h => h.IsOwned);
        Assert.Single(g.Backgrounds, b => b.IsOwned);
    }

    [Fact]
    public void The_steps_end_with_their_screen()
    {
        var screen = _f.Place("loadmgr", new LoadScreen(_f.Game));
        _f.Game.FirstSaveDefault(screen);
        // Steps fall due near 0.1, 0.2 and 0.3 seconds, so 0.25 stops between the second and the
        // third.
        _f.Host.Seconds(0.25);
        Assert.Equal(2, _f.Game.FirstRunSteps);

        screen.Node.Destroy();
        _f.Host.Seconds(1);

        Assert.Equal(2, _f.Game.FirstRunSteps);
        Assert.Empty(screen.Calls);
    }
}
