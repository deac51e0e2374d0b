using Wrenlow.Tests.State;

namespace Wrenlow.Tests.Garden;

/// <summary>
/// The garden's timers count seconds, not frames: a game resting at 10 frames a second earns, feeds,
/// hungers and saves as one drawing 60, even when its frames are uneven as a real window's are.
/// </summary>
public sealed class FrameRateTests
{
    /// <summary>An hour after the start and half a second more: the quit falls between the timers' whole seconds,
    /// so a last uneven frame cannot carry one run over a payout that another misses.</summary>
    static readonly DateTime QuitAt = new DateTime(2026, 6, 1, 10, 0, 0, DateTimeKind.Local).AddSeconds(0.5);

    /// <summary>A player with twelve birds, seeds and the first page's auto-feeder, an hour in the garden in frames of
    /// <paramref name="frames"/> seconds by turns; all quit at the same moment.</summary>
    static string SaveAfterAnHour(float[] frames)
    {
        var store = new RecordingStore();
        using var garden = new GardenWorld(g =>
        {
            for (var i = 0; i < 60; i++)
            {
                g.Birds[i].IsOpen = i < 12;
                g.Birds[i].Price = 10 + i;
            }
            for (var kind = 0; kind < g.Seeds.Count; kind++) g.Seeds[kind] = 50;
            g.Feeder1 = true;
            g.IsFirstStart = false;
        }, store: store);
        // The start-up runs alike for everyone; the hour after it is played in the frames given.
        for (var turn = 0; garden.Host.WallClock.Now < QuitAt; turn++) garden.Host.Frame(frames[turn % frames.Length]);
        garden.Host.WallClock.Now = QuitAt;
        garden.Host.Quit();
        return store.Contents();
    }

    public static TheoryData<float[]> FrameTimes => new()
    {
        new[] { 1f / 60 },
        new[] { 1f / 10 },
        new[] { 0.08f, 0.12f },
        new[] { 0.1f, 0.1f, 0.1f, 0.13f, 0.07f },
        new[] { 0.014f, 0.019f },
    };

    [Theory]
    [MemberData(nameof(FrameTimes))]
    public void An_hour_in_the_garden_leaves_the_save_an_hour_at_an_even_60_frames_a_second_leaves(float[] frames)
    {
        var atSixty = SaveAfterAnHour([1f / 60]);

        var save = SaveAfterAnHour(frames);

        Assert.Contains("totalgold", atSixty);
        Assert.Equal(atSixty, save);
    }
}
