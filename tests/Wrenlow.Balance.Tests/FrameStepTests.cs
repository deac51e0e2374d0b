using Wrenlow.Balance.Habits;
using Wrenlow.Balance.Play;
using Wrenlow.Balance.Players;
using Wrenlow.Balance.Simulation;
using Wrenlow.Platform.Hosting;

namespace Wrenlow.Balance.Tests;

/// <summary>
/// The simulator's one-second frame against a player's 60 frames a second, over one hour of the
/// real game, save against save, key for key. The hour is one in which luck cannot reach the save: a
/// garden with the five birds of the first egg (all eating the first seed) whose player only feeds
/// them, so which bird gets hungry changes nothing but which one is hungry at the end.
/// </summary>
public sealed class FrameStepTests
{
    /// <summary>Feeds whatever is hungry and does nothing else, for an hour.</summary>
    sealed class Feeder : Player
    {
        public override string Name => "feeder";

        public override IEnumerable<Visit> VisitsOn(int day) => [At(9, TimeSpan.FromHours(1))];

        public override void Round(Chores chores) => chores.FeedHungryBirds();
    }

    /// <summary>A game started once, with birds 1 to 5 collected since.</summary>
    static PlayerSave GardenOfFiveBirds()
    {
        var save = new PlayerSave();
        using (var first = AppRun.Start(save, Simulation.Simulation.FirstDay.AddHours(8), seed: 1, AppRun.SimulatorStep)) first.Quit();
        for (var bird = 1; bird < 5; bird++) save.SetBool("unitopen" + bird, true);
        return save;
    }

    static PlayerRun HourAt(float step) => new Simulation.Simulation(new Feeder(), TimeSpan.FromHours(1), seed: 1, step).Play(GardenOfFiveBirds());

    static readonly Lazy<PlayerRun> AtSixtyFps = new(() => HourAt(HeadlessHost.DefaultStep));

    /// <summary>
    /// What the frame may move. At 60 frames a second the game's timers run a frame long (a countdown's
    /// second is 61 frames, the hunger's 3 s wait 181), so an hour may hold one hunger fewer: a like and a
    /// seed less. The start-up is played in whole seconds, which its frames end a second or two apart, so
    /// the birds' payouts may come round once more or less in the hour: 20 gold for birds 1 to 5, and a
    /// seed's 4. Which bird is hungry when the hour ends is the garden's luck. The quitting time differs
    /// by the 60 fps clock's rounding (each frame a whole number of ticks, 4 ns short of 1/60 s).
    /// </summary>
    static bool MayDiffer(string key, string sixtyFps, string simulated)
    {
        if (key.StartsWith("unithungry", StringComparison.Ordinal) || key == "nowgoldtime") return true;
        var most = key switch { "totallike" => 1.0, "totalgold" => 20.0 + 4.0, "seeds0" => 1.0, _ => 0.0 };
        return Math.Abs(Number(sixtyFps) - Number(simulated)) <= most;
    }

    static double Number(string saved) => double.Parse(saved.Split(' ')[1], System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public void One_second_frames_give_the_save_of_sixty_frames_a_second()
    {
        var simulated = HourAt(AppRun.SimulatorStep);

        Assert.Equal(AtSixtyFps.Value.Save.Keys.Order(), simulated.Save.Keys.Order());
        var moved = Differences(AtSixtyFps.Value, simulated).Where(d => !MayDiffer(d.Key, d.SixtyFps, d.Simulated)).ToList();
        Assert.True(moved.Count == 0, "keys the frame moved: " + string.Join("; ", moved.Select(d => $"{d.Key} {d.SixtyFps} at 60 fps, {d.Simulated} at 1 s")));
        Assert.True(Number(simulated.Save["totallike"]) > 300, "the five birds were fed all hour");
    }

    [Fact]
    public void Two_second_frames_keep_the_hunger_s_pace_as_the_timers_carry_what_a_frame_overshoots()
    {
        var twoSeconds = HourAt(2);

        // The 3 s + 7 s of the hunger cycle no longer stretch to 4 s + 8 s in two-second frames.
        var likes = (SixtyFps: Number(AtSixtyFps.Value.Save["totallike"]), TwoSeconds: Number(twoSeconds.Save["totallike"]));
        Assert.InRange(likes.TwoSeconds / likes.SixtyFps, 0.97, 1.03);
    }

    static IEnumerable<(string Key, string SixtyFps, string Simulated)> Differences(PlayerRun sixtyFps, PlayerRun simulated) =>
        sixtyFps.Save.Where(p => simulated.Save[p.Key] != p.Value).Select(p => (p.Key, p.Value, simulated.Save[p.Key]));
}
