/*
 * Checks which events GameState raises and what it already holds when it raises them. Each test
 * subscribes handlers that write a line into _heard, calls one method, then compares the whole
 * list, so a missing, extra or wrong event fails.
 */
using Wrenlow.State;

namespace Wrenlow.Tests.State;

/// <summary>What the state tells the screens, it tells whoever listens to its events, with what they show.</summary>
public sealed class StateEventsTests : IDisposable
{
    readonly StateFixture _f = new();
    readonly List<string> _heard = new();

    public void Dispose() => _f.Dispose();

    GameState Game => _f.Game;

    [Fact]
    public void A_like_milestone_is_heard_before_the_stage_moves_on()
    {
        Game.LikeStageReached += () => _heard.Add("stage " + Game.LikeStage);
        // Far above the fixture's highest milestone of 550, yet one call moves the stage by one
        // only, from 0 to 1.
        Game.Likes = 1e6;

        Game.PassLikeMilestone();

        Assert.Equal(["stage 0"], _heard);
        Assert.Equal(1, Game.LikeStage);
    }

    /// <summary>
    /// Reward, current page and the line expected, null for silence. Gold starts at 5, so "after
    /// 105" shows the 100 was added before the event; it is paid on page 4 too.
    /// </summary>
    public static TheoryData<VideoReward, int, string?> Rewards => new()
    {
        { VideoReward.Gold, 0, "gold 100 after 105" },
        { VideoReward.Gold, 4, "gold 100 after 105" },
        { VideoReward.EggBoost, 0, "egg boost 0" },
        { VideoReward.EggBoost, 1, "egg boost 1" },
        { VideoReward.EggBoost, 2, null },
        { VideoReward.Feeder, 1, "feeder 1" },
        { VideoReward.Feeder, -1, null },
        { VideoReward.EggTime, 0, null },
    };

    [Theory]
    [MemberData(nameof(Rewards))]
    public void A_video_reward_is_heard_with_its_page_and_only_for_a_page_of_the_garden(VideoReward reward, int page, string? heard)
    {
        Game.GoldVideoRewarded += gold => _heard.Add($"gold {gold} after {Game.Gold}");
        Game.VideoEggBoostRewarded += on => _heard.Add("egg boost " + on);
        Game.VideoFeederRewarded += on => _heard.Add("feeder " + on);
        Game.Gold = 5;
        Game.CurrentPage = page;
        Game.OwedVideoReward = reward;

        Game.GiveVideoReward();

        Assert.Equal(heard == null ? [] : [heard], _heard);
    }
}
