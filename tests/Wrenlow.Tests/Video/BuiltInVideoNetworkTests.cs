/*
 * Runs the built-in rewarded video network over a garden screen with a button as large as the
 * canvas, in a host whose time moves only when a test advances it. A placement is created, loaded,
 * shown and then closed or released, and its events go into a shared log with the frame they came
 * in. The click count of the button underneath tells whether a touch got past the video. The last
 * tests cover what is refused at creation and how the fill setting is read. xUnit builds a new
 * instance for each test, so host, log and count start fresh.
 */
using System.Numerics;
using Wrenlow.Platform.Hosting;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Services;
using Wrenlow.Platform.Ui;
using Wrenlow.Tests.Support;
using Wrenlow.Video;

namespace Wrenlow.Tests.Video;

public sealed class BuiltInVideoNetworkTests : IDisposable
{
    const string SpotId = "1234567";
    /// <summary>
    /// Exactly 40 hexadecimal digits, the only key form a placement accepts.
    /// </summary>
    const string ApiKey = "0123456789abcdef0123456789abcdef01234567";
    static readonly Vector2 Middle = Canvas.SizeVector / 2;

    readonly HeadlessHost _host;
    /// <summary>
    /// Entries read "event@frame", for example "opened@95"; tests that care only for the order cut
    /// them at the '@'.
    /// </summary>
    readonly List<string> _log = new();
    int _gardenClicks;

    /// <summary>A garden screen whose one big button covers the whole window, under the network's video.</summary>
    public BuiltInVideoNetworkTests()
    {
        _host = new HeadlessHost([new SceneOf("main", s =>
        {
            var canvas = s.Add(Canvas.CreateRoot("Canvas"));
            var button = canvas.Add(new Node("gardenbtn") { Size = Canvas.SizeVector });
            button.AddComponent(new Image());
            button.AddComponent(new Button()).Clicked += () => _gardenClicks++;
        })]);
        _host.Start("main");
        _host.Frames();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Without settings of its own a test gets seed 3, so the network is set up alike in each run.
    /// </summary>
    BuiltInVideoNetwork Network(BuiltInVideoSettings? settings = null) => new(_host.Engine, new PromoVideo(_host.Engine.Resources), settings ?? new BuiltInVideoSettings { Seed = 3 });

    /// <summary>
    /// The handlers are attached before anyone calls Load, so the log misses no event of the
    /// placement.
    /// </summary>
    IRewardedVideoAd Placement(BuiltInVideoNetwork network)
    {
        var ad = network.CreateRewardedVideo(SpotId, ApiKey);
        string At(string what) => $"{what}@{_host.Engine.Clock.FrameCount}";
        ad.Loaded += () => _log.Add(At("loaded"));
        ad.FailedToLoad += reason => _log.Add(At("failed: " + reason));
        ad.Opened += () => _log.Add(At("opened"));
        ad.Rewarded += () => _log.Add(At("rewarded"));
        ad.Closed += () => _log.Add(At("closed"));
        return ad;
    }

    /// <summary>
    /// Brings a placement to the ready state and then empties the log, so a test that starts here
    /// sees "opened" as its first entry. The log is shared, so loading a second placement also
    /// wipes what the first one wrote.
    /// </summary>
    IRewardedVideoAd Loaded(BuiltInVideoNetwork network)
    {
        var ad = Placement(network);
        ad.Load();
        _host.Seconds(VideoFixture.LoadTime);
        Assert.True(ad.IsReady);
        _log.Clear();
        return ad;
    }

    string Countdown() => _host.Engine.Find("seconds")!.GetComponent<Text>()!.Content;

    [Fact]
    public void Events_come_from_later_frames_never_from_inside_the_calls()
    {
        var ad = Placement(Network());
        var frame = _host.Engine.Clock.FrameCount;

        ad.Load();
        Assert.Empty(_log);
        _host.Seconds(VideoFixture.LoadTime);
        var loadedAt = int.Parse(_log.Single().Split('@')[1]);
        // At 60 frames a second, half a second is 30 frames and one and a half seconds are 90; the
        // upper bound leaves one frame more for the event to be delivered.
        Assert.InRange(loadedAt, frame + 30, frame + 91);

        ad.Show();
        // The single entry is still "loaded": Show has returned without raising Opened, which
        // arrives with the next frame.
        Assert.Single(_log);
        _host.Frames();
        Assert.Equal($"opened@{_host.Engine.Clock.FrameCount}", _log[^1]);
    }

    [Fact]
    public void Every_load_takes_half_a_second_to_a_second_and_a_half()
    {
        var network = Network(new BuiltInVideoSettings { Seed = 11 });
        var ads = Enumerable.Range(0, 20).Select(_ => network.CreateRewardedVideo(SpotId, ApiKey)).ToList();
        ads.ForEach(a => a.Load());

        // 0.45 s lies just under the shortest load of 0.5 s, and 0.45 + 1.1 = 1.55 s just over the
        // longest of 1.5 s. Twenty placements spread the load times over that range.
        _host.Seconds(0.45);
        Assert.DoesNotContain(ads, a => a.IsReady);
        _host.Seconds(1.1);
        Assert.All(ads, a => Assert.True(a.IsReady));
    }

    [Fact]
    public void The_video_counts_down_and_takes_every_touch_until_it_is_closed_at_its_end()
    {
        var ad = Loaded(Network());
        // This tap proves that the button can be reached before the video is up; without it, an
        // unchanged count later on would prove nothing.
        _host.Tap(Middle);
        Assert.Equal(1, _gardenClicks);

        ad.Show();
        _host.Frames();
        Assert.Equal("15", Countdown());
        _host.Tap(Middle);
        _host.Tap(new Vector2(644, 1224));
        // The countdown rounds up: a little over 5 of the 15 seconds have passed, so just under 10
        // remain and "10" is shown.
        _host.Seconds(5);
        Assert.Equal("10", Countdown());
        // The close button cannot be clicked while the video runs, so there is no way to leave
        // early.
        Assert.Throws<InvalidOperationException>(() => _host.Click("closebtn"));
        // 5 + 9.3 = 14.3 seconds, plus the few frames of the taps, leaves less than one second,
        // which still reads "1".
        _host.Seconds(9.3);
        Assert.Equal("1", Countdown());
        Assert.Equal(1, _gardenClicks);
        Assert.True(_host.Engine.Ui.PointerOverUi);
        Assert.DoesNotContain(_log, e => e.StartsWith("rewarded") || e.StartsWith("closed"));

        // Passes the 15 second mark, after which the close button works and the next tap reaches
        // the garden again.
        _host.Seconds(1);
        _host.Click("closebtn");
        _host.Tap(Middle);

        Assert.Equal(2, _gardenClicks);
        Assert.Equal(["opened", "rewarded", "closed"], _log.Select(e => e.Split('@')[0]));
        Assert.False(ad.IsReady);
    }

    [Fact]
    public void The_video_draws_above_every_screen_with_the_game_s_own_pictures()
    {
        var ad = Loaded(Network());

        ad.Show();
        _host.Frames();

        // The list runs from the bottom to the top, so the last canvas is the one drawn over all
        // others.
        var canvases = _host.Engine.Ui.CanvasesInDrawOrder();
        Assert.Equal(BuiltInVideoNetwork.OverlayName, canvases[^1].Name);
        Assert.Equal(BuiltInVideoNetwork.OverlaySortOrder, canvases[^1].SortOrder);
        var pictures = new List<Image>();
        canvases[^1].Node.GetComponentsInChildren(pictures, includeInactive: true);
        // The picture named "veil" is let off, as it may have no sprite; each other one must have
        // found its picture.
        Assert.All(pictures.Where(p => p.Node.Name != "veil"), p => Assert.NotNull(p.Sprite));
        Assert.Contains(pictures, p => p.Sprite!.Path.StartsWith("unit/"));
        Assert.Contains(pictures, p => p.Sprite!.Path.StartsWith("egg/"));
        Assert.Contains(pictures, p => p.Sprite!.Path.StartsWith("nest/bg/"));
    }

    [Fact]
    public void Only_one_video_plays_at_a_time()
    {
        var network = Network();
        var first = Loaded(network);
        var second = Loaded(network);

        first.Show();

        // The second placement was ready a moment ago, as Loaded asserts; the first one's Show
        // alone makes it unready, even before a frame has passed.
        Assert.False(second.IsReady);
        var refused = Assert.Throws<InvalidOperationException>(() => second.Show());
        Assert.Contains("another video is on screen", refused.Message);
    }

    [Fact]
    public void Showing_without_a_loaded_video_is_refused_with_the_fix()
    {
        var ad = Placement(Network());

        var refused = Assert.Throws<InvalidOperationException>(() => ad.Show());

        Assert.Contains("check IsReady", refused.Message);
        // A refused Show must not leave an overlay behind that would cover the screen.
        Assert.Null(_host.Engine.Find(BuiltInVideoNetwork.OverlayName));
    }

    [Fact]
    public void Releasing_a_placement_on_screen_takes_its_video_away_without_a_reward()
    {
        var ad = Loaded(Network());
        ad.Show();
        // The clip has run out by now, yet the log will hold only "opened": the reward comes with
        // closing the video, not with reaching its end. A released placement therefore pays
        // nothing and cannot be loaded again.
        _host.Seconds(PromoClip.Length + 1);

        ad.Release();
        _host.Frames();

        Assert.Null(_host.Engine.Find(BuiltInVideoNetwork.OverlayName));
        Assert.Equal(["opened"], _log.Select(e => e.Split('@')[0]));
        Assert.Throws<ObjectDisposedException>(ad.Load);
    }

    [Fact]
    public void An_empty_placement_fails_to_load_with_its_reason_and_loads_again_once_there_is_fill()
    {
        var settings = new BuiltInVideoSettings { Fill = VideoFill.None, Seed = 3 };
        var ad = Placement(Network(settings));

        ad.Load();
        _host.Seconds(VideoFixture.LoadTime);
        // The network keeps this same settings object and reads Fill for each load, so the change
        // counts for the next Load without a new network or placement.
        settings.Fill = VideoFill.All;
        ad.Load();
        _host.Seconds(VideoFixture.LoadTime);

        Assert.Equal(["failed: " + BuiltInVideoAd.NoFill, "loaded"], _log.Select(e => e.Split('@')[0]));
    }

    /// <summary>
    /// The refused cases are an empty spot id, an empty key, a key of only 16 digits, and one of 40
    /// characters whose last, "z", is not hexadecimal.
    /// </summary>
    [Theory]
    [InlineData("", "0123456789abcdef0123456789abcdef01234567")]
    [InlineData(SpotId, "")]
    [InlineData(SpotId, "0123456789abcdef")]
    [InlineData(SpotId, "0123456789abcdef0123456789abcdef0123456z")]
    public void A_placement_needs_a_spot_id_and_a_key_of_40_hex_digits(string spotId, string apiKey)
    {
        var refused = Assert.Throws<ArgumentException>(() => Network().CreateRewardedVideo(spotId, apiKey));

        Assert.Contains("40 hexadecimal digits", refused.Message);
    }

    /// <summary>
    /// The command line wins over the environment, so "all" beats "none". Case and surrounding
    /// spaces do not matter, and an empty or absent value falls back to All.
    /// </summary>
    [Theory]
    [InlineData(null, null, VideoFill.All)]
    [InlineData(null, "none", VideoFill.None)]
    [InlineData(null, " Tier1-Fails ", VideoFill.FirstTierFails)]
    [InlineData("all", "none", VideoFill.All)]
    [InlineData("none", null, VideoFill.None)]
    [InlineData(null, "", VideoFill.All)]
    public void The_player_picks_the_fill_on_the_command_line_or_in_the_environment(string? commandLine, string? environment, VideoFill fill)
    {
        // Answers for the one expected variable name only, so looking up any other name would
        // yield null and fail the cases that rely on the environment.
        Assert.Equal(fill, BuiltInVideoSettings.FillFrom(commandLine, name => name == BuiltInVideoSettings.EnvironmentVariable ? environment : null));
    }

    [Fact]
    public void An_unknown_fill_names_the_ones_there_are()
    {
        var refused = Assert.Throws<FormatException>(() => BuiltInVideoSettings.FillFrom("some", _ => null));

        Assert.Equal("video fill \"some\" is not one of all, none, tier1-fails", refused.Message);
    }
}
