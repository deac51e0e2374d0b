/*
 * Checks how the video slots, in egg, gold and seed chains of three tiers, load, fall back, play
 * and pay out. Each test builds its own VideoFixture, asks the manager to load or show, moves the
 * headless host's time on, and reads back the ready slots, the recorded events and what is on
 * screen. Loads take host time, so a result can be read only after the host has been advanced.
 */
using Wrenlow.Platform.Services;
using static Wrenlow.VideoObject;

namespace Wrenlow.Tests.video;

public sealed class VideoChainTests
{
    [Fact]
    public void The_start_up_preload_loads_the_first_tier_of_each_chain_and_nothing_else()
    {
        using var f = new VideoFixture();

        f.Preload();
        f.Host.Seconds(5);

        Assert.Equal(["egg_1", "gold_1", "seed_1"], f.Ready);
        Assert.Equal(["egg_1", "gold_1", "seed_1"], f.EventsOf("loaded"));
        Assert.True(f.Host.Engine.Find("videomgr")!.IsLongLived);
    }

    [Theory]
    [InlineData(VideoFill.All, new[] { "egg_1", "gold_1", "seed_1" }, new string[0])]
    [InlineData(VideoFill.None, new string[0], new[] { "egg_1", "egg_2", "egg_3", "gold_1", "gold_2", "gold_3", "seed_1", "seed_2", "seed_3" })]
    [InlineData(VideoFill.FirstTierFails, new[] { "egg_2", "gold_2", "seed_2" }, new[] { "egg_1", "gold_1", "seed_1" })]
    public void A_failed_load_hands_the_loading_down_its_chain(VideoFill fill, string[] ready, string[] failed)
    {
        using var f = new VideoFixture(fill);

        f.Preload();
        // The tiers of a chain load one after another, so a chain in which all of them fail needs
        // three load times to settle.
        f.Host.Seconds(3 * VideoFixture.LoadTime);
        // Copied here so that the comparison after ten more seconds shows that a settled chain
        // does not start over.
        var events = f.Events.ToList();
        f.Host.Seconds(10);

        Assert.Equal(ready, f.Ready);
        Assert.Equal(failed, f.EventsOf("failed"));
        Assert.Equal(events, f.Events);
    }

    /// <summary>
    /// The search begins at the tier asked for and goes down the same chain: asking for egg_1 with
    /// only egg_3 loaded plays egg_3, but gold_1 and seed_1 do not stand in for it. The test slot
    /// and a value outside the enum play nothing, even with three slots loaded.
    /// </summary>
    [Theory]
    [InlineData("gold_2", VIDEOTYPE.gold_1, "gold_2")]
    [InlineData("egg_3", VIDEOTYPE.egg_1, "egg_3")]
    [InlineData("egg_1 egg_2", VIDEOTYPE.egg_1, "egg_1")]
    [InlineData("seed_2", VIDEOTYPE.seed_2, "seed_2")]
    [InlineData("", VIDEOTYPE.seed_1, null)]
    [InlineData("gold_1 seed_1", VIDEOTYPE.egg_1, null)]
    [InlineData("egg_1 gold_1 seed_1", VIDEOTYPE.test, null)]
    [InlineData("egg_1 gold_1 seed_1", (VIDEOTYPE)42, null)]
    public void A_show_plays_the_first_loaded_tier_from_the_one_asked_for(string loaded, VIDEOTYPE asked, string? plays)
    {
        using var f = new VideoFixture();
        // Slots are loaded one by one without Preload, so a row can have a later tier ready while
        // the first is not.
        foreach (var slot in loaded.Split(' ', StringSplitOptions.RemoveEmptyEntries)) f.Manager.SetLoad(Enum.Parse<VIDEOTYPE>(slot));
        f.Host.Seconds(VideoFixture.LoadTime);

        f.Manager.SetShow(asked);
        f.Host.Frames();

        Assert.Equal(plays, f.OnScreen);
        Assert.Equal(plays == null ? [] : [plays], f.EventsOf("opened"));
    }

    [Theory]
    [InlineData(VIDEOTYPE.test)]
    [InlineData((VIDEOTYPE)42)]
    public void Loading_outside_the_chains_does_nothing(VIDEOTYPE type)
    {
        using var f = new VideoFixture();

        f.Manager.SetLoad(type);
        // Three load times would let a whole chain run through, so empty lists mean that nothing
        // was started.
        f.Host.Seconds(3 * VideoFixture.LoadTime);

        Assert.Empty(f.Ready);
        Assert.Empty(f.Events);
    }

    [Fact]
    public void Watching_the_gold_video_to_the_end_grants_100_gold_once_and_reloads_the_slot()
    {
        using var f = new VideoFixture();
        f.Preload();
        // A balance other than zero tells adding 100 from setting 100: 250 must become 350.
        f.Game.totalgold = 250;
        f.Game.videoreward = 1;

        f.Manager.SetShow(VIDEOTYPE.gold_1);
        // Half a second before the end there is no gold yet and no close button, which FindWidget
        // reports by throwing.
        f.Host.Seconds(PromoClip.Length - 0.5f);
        Assert.Equal(250, f.Game.totalgold);
        Assert.Throws<InvalidOperationException>(() => f.Host.FindWidget("closebtn"));
        f.WatchToTheEndAndClose();

        Assert.Equal(350, f.Game.totalgold);
        // The store is read as well, so the grant is seen to be saved and not only held in memory.
        Assert.Equal(350, f.Host.Store.GetDouble("totalgold"));
        Assert.Equal(["gold_1 rewarded", "gold_1 closed"], f.Events.Where(e => e.StartsWith("gold_1 ") && !e.EndsWith("loaded") && !e.EndsWith("opened")));
        Assert.Null(f.OnScreen);
        Assert.Null(f.Host.Engine.Find(BuiltInVideoNetwork.OverlayName));

        // One more load time must not pay again, but it must bring gold_1 back: two loads in all,
        // one from the preload and one after the close.
        f.Host.Seconds(VideoFixture.LoadTime);
        Assert.Equal(350, f.Game.totalgold);
        Assert.Equal(["egg_1", "gold_1", "seed_1"], f.Ready);
        Assert.Equal(["gold_1", "gold_1"], f.EventsOf("loaded").Where(s => s == "gold_1"));
    }

    [Fact]
    public void With_first_tiers_failing_the_second_tier_plays_rewards_and_reloads_while_the_first_stays_empty()
    {
        using var f = new VideoFixture(VideoFill.FirstTierFails);
        f.Preload();
        // The first tiers fail, so the second ones need a load time of their own before gold_2 can
        // be shown.
        f.Host.Seconds(VideoFixture.LoadTime);
        f.Game.videoreward = 1;

        f.Manager.SetShow(VIDEOTYPE.gold_1);
        f.Host.Frames();
        Assert.Equal("gold_2", f.OnScreen);
        f.WatchToTheEndAndClose();
        f.Host.Seconds(VideoFixture.LoadTime);

        Assert.Equal(100, f.Game.totalgold);
        Assert.Equal(["egg_2", "gold_2", "seed_2"], f.Ready);
        // gold_1 fails only once, so the reload went to gold_2, the slot that played, and did not
        // begin the chain again.
        Assert.Equal(["gold_1"], f.EventsOf("failed").Where(s => s.StartsWith("gold")));
    }
}
