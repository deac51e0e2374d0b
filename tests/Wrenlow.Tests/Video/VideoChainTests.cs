/*
 * Tests how the video manager works its three chains, egg, gold and seed, each with tiers 1 to 3.
 * Loading starts at a tier and moves down when that tier fails; showing starts at the tier asked
 * for and plays the first loaded one. After a video is watched and closed, the owed reward is
 * granted and the tier that played is loaded again. VideoFixture supplies the game, the host and a
 * log of events written as "slot event", for example "gold_1 closed".
 */
using Wrenlow.Platform.Services;
using Wrenlow.State;
using Wrenlow.Video;
using static Wrenlow.Video.VideoObject;

namespace Wrenlow.Tests.Video;

public sealed class VideoChainTests
{
    [Fact]
    public void The_start_up_preload_loads_the_first_tier_of_each_chain_and_nothing_else()
    {
        using var f = new VideoFixture();

        f.Preload();
        // Leaves ample time for further loads, so their absence shows that a successful first tier
        // ends the loading of its chain.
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
        // A tier starts loading only after the one above it has failed, so three tiers need up to
        // three load times one after another.
        f.Host.Seconds(3 * VideoFixture.LoadTime);
        var events = f.Events.ToList();
        // Ten more seconds must add no event: a chain that failed down to its third tier stops
        // there and does not start over by itself.
        f.Host.Seconds(10);

        Assert.Equal(ready, f.Ready);
        Assert.Equal(failed, f.EventsOf("failed"));
        Assert.Equal(events, f.Events);
    }

    /// <summary>
    /// The search only goes down and stays in its chain: gold_1 falls through to gold_2, but egg_1
    /// finds nothing when just gold_1 and seed_1 are loaded. Values outside the chains, such as
    /// test or 42, play nothing even with videos ready.
    /// </summary>
    [Theory]
    [InlineData("gold_2", VideoSlot.gold_1, "gold_2")]
    [InlineData("egg_3", VideoSlot.egg_1, "egg_3")]
    [InlineData("egg_1 egg_2", VideoSlot.egg_1, "egg_1")]
    [InlineData("seed_2", VideoSlot.seed_2, "seed_2")]
    [InlineData("", VideoSlot.seed_1, null)]
    [InlineData("gold_1 seed_1", VideoSlot.egg_1, null)]
    [InlineData("egg_1 gold_1 seed_1", VideoSlot.test, null)]
    [InlineData("egg_1 gold_1 seed_1", (VideoSlot)42, null)]
    public void A_show_plays_the_first_loaded_tier_from_the_one_asked_for(string loaded, VideoSlot asked, string? plays)
    {
        using var f = new VideoFixture();
        foreach (var slot in loaded.Split(' ', StringSplitOptions.RemoveEmptyEntries)) f.Manager.LoadVideo(Enum.Parse<VideoSlot>(slot));
        f.Host.Seconds(VideoFixture.LoadTime);

        f.Manager.ShowVideo(asked);
        // Opened is raised in a later frame, not inside ShowVideo, so one frame has to pass before
        // the log is read.
        f.Host.Frames();

        Assert.Equal(plays, f.OnScreen);
        Assert.Equal(plays == null ? [] : [plays], f.EventsOf("opened"));
    }

    [Theory]
    [InlineData(VideoSlot.test)]
    [InlineData((VideoSlot)42)]
    public void Loading_outside_the_chains_does_nothing(VideoSlot type)
    {
        using var f = new VideoFixture();

        f.Manager.LoadVideo(type);
        f.Host.Seconds(3 * VideoFixture.LoadTime);

        Assert.Empty(f.Ready);
        Assert.Empty(f.Events);
    }

    [Fact]
    public void Watching_the_gold_video_to_the_end_grants_100_gold_once_and_reloads_the_slot()
    {
        using var f = new VideoFixture();
        f.Preload();
        f.Game.Gold = 250;
        // Set by hand, since the test calls the manager directly; it has to be in place before the
        // video is closed.
        f.Game.OwedVideoReward = VideoReward.Gold;

        f.Manager.ShowVideo(VideoSlot.gold_1);
        // Half a second before the end there is neither gold nor a close button.
        f.Host.Seconds(PromoClip.Length - 0.5f);
        Assert.Equal(250, f.Game.Gold);
        Assert.Throws<InvalidOperationException>(() => f.Host.FindWidget("closebtn"));
        f.WatchToTheEndAndClose();

        // 250 + 100 = 350, and the new total is already in the store when the video has closed.
        Assert.Equal(350, f.Game.Gold);
        Assert.Equal(350, f.Host.Store.GetDouble("totalgold"));
        Assert.Equal(["gold_1 rewarded", "gold_1 closed"], f.Events.Where(e => e.StartsWith("gold_1 ") && !e.EndsWith("loaded") && !e.EndsWith("opened")));
        Assert.Null(f.OnScreen);
        Assert.Null(f.Host.Engine.Find(BuiltInVideoNetwork.OverlayName));

        // Time for the reload: gold_1 is now logged as loaded twice, once from the preload and
        // once after closing, while the gold stays at 350 because a reload grants nothing.
        f.Host.Seconds(VideoFixture.LoadTime);
        Assert.Equal(350, f.Game.Gold);
        Assert.Equal(["egg_1", "gold_1", "seed_1"], f.Ready);
        Assert.Equal(["gold_1", "gold_1"], f.EventsOf("loaded").Where(s => s == "gold_1"));
    }

    [Fact]
    public void With_first_tiers_failing_the_second_tier_plays_rewards_and_reloads_while_the_first_stays_empty()
    {
        using var f = new VideoFixture(VideoFill.FirstTierFails);
        f.Preload();
        f.Host.Seconds(VideoFixture.LoadTime);
        f.Game.OwedVideoReward = VideoReward.Gold;

        f.Manager.ShowVideo(VideoSlot.gold_1);
        f.Host.Frames();
        Assert.Equal("gold_2", f.OnScreen);
        f.WatchToTheEndAndClose();
        f.Host.Seconds(VideoFixture.LoadTime);

        Assert.Equal(100, f.Game.Gold);
        Assert.Equal(["egg_2", "gold_2", "seed_2"], f.Ready);
        // One failure only: the reload began at gold_2, the tier that played. Starting again from
        // the top would have logged a second failure of gold_1.
        Assert.Equal(["gold_1"], f.EventsOf("failed").Where(s => s.StartsWith("gold")));
    }
}
