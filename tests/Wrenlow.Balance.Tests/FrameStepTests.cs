using Wrenlow.Balance.Habits;
using Wrenlow.Balance.Play;
using Wrenlow.Balance.Players;
using Wrenlow.Balance.Simulation;
using Wrenlow.Platform.Hosting;

namespace Wrenlow.Balance.Tests;

/// <summary>
/// The simulator's frame against a player's 60 frames a second, over one hour of the real game, save
/// against save, key for key: an hour of each kind of player from a new game, and an hour of a garden
/// whose player only feeds, played at frames of other lengths.
/// </summary>
public sealed class FrameStepTests
{
    public static TheoryData<string> Players => new(PlayerKinds.All.Select(p => p.Name));

    /// <summary>
    /// Every key the same, luck included: the eggs' birds, the hungry, the hunt's reward. A moment (a
    /// stamp, saved as a long) is when the frame that wrote it ended, so it may lie up to a frame
    /// later; the frames of 60 a second also gain a few microseconds a minute on the wall clock.
    /// </summary>
    [Theory]
    [MemberData(nameof(Players))]
    public void An_hour_at_the_simulator_s_frame_saves_what_an_hour_at_sixty_frames_a_second_does(string name)
    {
        var player = PlayerKinds.Named(name);
        var sixtyFps = new Simulation.Simulation(player, TimeSpan.FromHours(1), seed: 1, HeadlessHost.DefaultStep).Play().Save;

        var simulated = new Simulation.Simulation(player, TimeSpan.FromHours(1), seed: 1).Play().Save;

        Assert.Equal(sixtyFps.Keys.Order(), simulated.Keys.Order());
        var moved = sixtyFps.Where(p => !SameValue(p.Value, simulated[p.Key])).Select(p => $"{p.Key} {p.Value} at 60 fps, {simulated[p.Key]} simulated").ToList();
        Assert.True(moved.Count == 0, "keys the frame moved: " + string.Join("; ", moved));
        Assert.True(Number(simulated["totalgold"]) > 0 && Number(simulated["totallike"]) > 0, "the hour was played");
    }

    static bool SameValue(string sixtyFps, string simulated)
    {
        if (sixtyFps == simulated) return true;
        if (!sixtyFps.StartsWith("long ", StringComparison.Ordinal) || !simulated.StartsWith("long ", StringComparison.Ordinal)) return false;
        var later = DateTime.FromBinary(Stamp(simulated)) - DateTime.FromBinary(Stamp(sixtyFps));
        return later > -MostGained && later <= TimeSpan.FromSeconds(AppRun.SimulatorStep) + MostGained;
    }

    /// <summary>What the clock of 60 frames a second, in whole ticks a frame, may run ahead of the simulator's in an hour.</summary>
    static readonly TimeSpan MostGained = TimeSpan.FromMilliseconds(20);

    static long Stamp(string saved) => long.Parse(saved.Split(' ')[1], System.Globalization.CultureInfo.InvariantCulture);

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

    static double Number(string saved) => double.Parse(saved.Split(' ')[1], System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public void The_simulator_s_frames_give_a_garden_that_only_feeds_the_save_of_sixty_frames_a_second()
    {
        var simulated = HourAt(AppRun.SimulatorStep);

        Assert.Equal(AtSixtyFps.Value.Save.Keys.Order(), simulated.Save.Keys.Order());
        var moved = Differences(AtSixtyFps.Value, simulated).Where(d => !SameValue(d.SixtyFps, d.Simulated)).ToList();
        Assert.True(moved.Count == 0, "keys the frame moved: " + string.Join("; ", moved.Select(d => $"{d.Key} {d.SixtyFps} at 60 fps, {d.Simulated} simulated")));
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
