/*
 * Covers the event statistics from both ends: JsonLinesStatistics writing real files in a
 * temporary folder under a hand-moved clock, and ServiceConfig supplying the tokens, both as
 * shipped and from broken JSON. The tests that need a game take a StateFixture, whose in-memory
 * statistics record how the service was started.
 */
using System.Text.Json;
using Wrenlow.Platform.Services;
using Wrenlow.Platform.Timing;
using Wrenlow.State;

namespace Wrenlow.Tests.State;

public sealed class StatisticsTests : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("wrenlow-stats-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Taken from the machine's own time zone for the tested date, so the expected lines hold
    /// wherever the tests run.
    /// </summary>
    static readonly TimeSpan Offset = TimeZoneInfo.Local.GetUtcOffset(new DateTime(2026, 12, 23, 10, 0, 0));

    [Fact]
    public void Each_event_is_one_json_line_and_those_told_before_the_start_follow_the_start_line()
    {
        var clock = new ManualWallClock(new DateTime(2026, 12, 23, 10, 0, 0, DateTimeKind.Local));
        var statistics = new JsonLinesStatistics(_folder, clock);

        // Held back until Start, as no file exists yet, but it keeps its own time: it is written
        // second with 10:00:00, below the start line's 10:00:02.
        statistics.TrackEvent("early1");
        Assert.False(File.Exists(statistics.FilePath));
        clock.Advance(TimeSpan.FromSeconds(2));
        statistics.Start("ozu9r79t2lsa", production: true);
        clock.Advance(TimeSpan.FromSeconds(3));
        statistics.TrackEvent("abc123");

        // A custom TimeSpan format leaves out the sign, so it is put in front by hand: minus five
        // hours gives "-05:00".
        var offset = (Offset < TimeSpan.Zero ? "-" : "+") + Offset.ToString(@"hh\:mm");
        Assert.Equal(
        [
            $$"""{"time":"2026-12-23T10:00:02{{offset}}","start":"ozu9r79t2lsa","environment":"production"}""",
            $$"""{"time":"2026-12-23T10:00:00{{offset}}","token":"early1"}""",
            $$"""{"time":"2026-12-23T10:00:05{{offset}}","token":"abc123"}""",
        ], File.ReadAllLines(statistics.FilePath));
    }

    [Fact]
    public void A_later_run_appends_to_the_same_file()
    {
        var clock = new ManualWallClock(new DateTime(2026, 12, 23, 10, 0, 0, DateTimeKind.Local));
        foreach (var token in new[] { "first1", "secnd2" })
        {
            var statistics = new JsonLinesStatistics(_folder, clock);
            statistics.Start("ozu9r79t2lsa", production: true);
            statistics.TrackEvent(token);
        }

        // Each run also writes a start line, which has no token property; the filter drops those
        // and leaves one event per run, in order.
        var tokens = File.ReadAllLines(Path.Combine(_folder, JsonLinesStatistics.FileName))
            .Select(line => JsonDocument.Parse(line).RootElement)
            .Where(e => e.TryGetProperty("token", out _))
            .Select(e => e.GetProperty("token").GetString());
        Assert.Equal(["first1", "secnd2"], tokens);
    }

    [Fact]
    public void The_shipped_configuration_gives_every_event_its_own_six_character_token()
    {
        using var f = new StateFixture();
        var config = f.Game.Session.Config;
        var e = config.Events;
        string[] tokens =
        [
            e.TitleShown, e.SeedKind4Bought, e.AutoFeederStarted, .. ServiceConfig.CollectionMilestones.Select(e.CollectionMilestone),
            e.EggTimeReward, e.GoldReward, e.BackgroundBought, e.HouseBought, e.ArReward, e.SecondPageBought,
        ];

        Assert.Equal(12, config.AppToken.Length);
        // Nine tokens are named one by one, so the milestones must bring six more; a token used
        // twice would lower the distinct count.
        Assert.Equal(15, tokens.Distinct().Count());
        Assert.All(tokens, t => Assert.Matches("^[a-z0-9]{6}$", t));
        // 15 is not a milestone, and asking for it throws instead of giving a token.
        Assert.Throws<ArgumentOutOfRangeException>(() => e.CollectionMilestone(15));
    }

    [Fact]
    public void The_game_starts_the_service_with_the_app_token_in_production()
    {
        using var f = new StateFixture();

        f.Game.Statistics.StartService();

        // The count of 1 also shows that building the fixture does not start the service by
        // itself.
        Assert.Equal((f.Game.Session.Config.AppToken, true, 1), (f.Statistics.AppToken, f.Statistics.Production, f.Statistics.StartCount));
    }

    /// <summary>
    /// Each row gets one check further than the row before: syntax, the statistics section, the app
    /// token, then the event tokens. The first fault found is the one reported, so the third row's
    /// empty events go unmentioned.
    /// </summary>
    [Theory]
    [InlineData("{", "config/services: not valid JSON")]
    [InlineData("""{"videos":{}}""", "config/services: statistics is missing or not an object")]
    [InlineData("""{"statistics":{"appToken":"short","events":{}}}""", "config/services: statistics.appToken must be 12 lowercase letters or digits")]
    [InlineData("""{"statistics":{"appToken":"ozu9r79t2lsa","events":{"titleShown":"NCLVHH"}}}""", "config/services: statistics.events.titleShown must be 6 lowercase letters or digits")]
    public void A_broken_configuration_names_its_path_and_the_fault(string json, string message)
    {
        var fault = Assert.Throws<ResourceFault>(() => ServiceConfig.Parse(json));

        Assert.StartsWith(message, fault.Message);
    }
}
