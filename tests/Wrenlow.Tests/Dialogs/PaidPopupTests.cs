/*
 * Checks the offer that trades a watched video for a boost, from its texts and badges through the
 * video to the boost that lands in the garden. Most tests use a small world with an intro scene, a
 * garden scene and the built-in video network; they choose a kind, open the offer, tap a button,
 * and read the reward code and the video on screen. The last test runs the real scenes instead, to
 * see the reward applied. Videos must be loaded before an offer can play one, so the small world
 * does that while it is being built.
 */
using Wrenlow.Dialogs;
using Wrenlow.Platform.Hosting;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Services;
using Wrenlow.Platform.Ui;
using Wrenlow.Startup;
using Wrenlow.State;
using Wrenlow.Tests.Support;
using Wrenlow.Ui;
using Wrenlow.Video;
using static Wrenlow.Dialogs.BoostOfferDialog;

namespace Wrenlow.Tests.Dialogs;

/// <summary>
/// The small world is built on first use and kept for the one test, as xUnit makes a new instance
/// of the class for each case.
/// </summary>
public sealed class BoostOfferDialogTests : IDisposable
{
    /// <summary>Longer than the longest video load.</summary>
    const float LoadTime = 1.6f;

    /// <summary>
    /// A garden canvas holding the boost offer, with the sound player, after an intro that set up
    /// the video manager and the built-in network as the game does. Texts are "word k" and
    /// "message k", so a test can tell which entry a widget shows.
    /// </summary>
    sealed class OfferWorld : IDisposable
    {
        public OfferWorld(VideoFill fill)
        {
            // The garden scene adds no video manager of its own: the one made in the intro lives
            // on through the scene change, and is looked up again further down.
            Host = new HeadlessHost([
                new SceneOf("intro", s => s.Add(VideoManagerLayout.Create())),
                new SceneOf("main", BuildGarden)]);
            var state = Host.Game();
            // Entries run from "message 0" to "message 23" and "word 0" to "word 25". The highest
            // message used here is 23, the one that says to try later, so the list may not be
            // shorter.
            state.Messages.AddRange(Enumerable.Range(0, 24).Select(k => $"message {k}"));
            state.Words.AddRange(Enumerable.Range(0, 26).Select(k => $"word {k}"));
            Network = VideoNetwork.BuiltIn(Host.Engine, new BuiltInVideoSettings { Fill = fill, Seed = 5 });
            // Registered before the first scene starts, so the video manager finds this network
            // when it comes up.
            Host.Engine.Services.Set<IRewardedVideoNetwork>(Network);
            Host.Start("intro");
            Host.Frames();
            Host.Engine.LoadScene("main");
            Host.Frames(2);
            var videos = Host.Engine.FindComponent<VideoManager>("videomgr")!;
            videos.LoadVideo(VideoObject.VideoSlot.egg_1);
            videos.LoadVideo(VideoObject.VideoSlot.gold_1);
            videos.LoadVideo(VideoObject.VideoSlot.seed_1);
            // Allows one longest load for each of the three slots, 4.8 seconds together, so they
            // are ready even if loaded one after another. With VideoFill.None the time passes and
            // nothing becomes available.
            Host.Seconds(3 * LoadTime);
        }

        static void BuildGarden(SceneRoot scene)
        {
            var kit = GameSession.Of(scene).Kit;
            scene.Add(SoundPlayer.CreatePlayer(scene.Engine));
            scene.Add(Canvas.CreateRoot("Canvas")).Add(BoostOfferDialogLayout.Build(kit));
            // The message dialog is registered as a service as well as added to the scene, because
            // the offer has to reach it when no video can be had.
            scene.Engine.Services.Set(scene.Add(MessageDialogLayout.Build(kit)).Get<MessageDialog>());
        }

        public HeadlessHost Host { get; }

        public BuiltInVideoNetwork Network { get; }

        public BoostOfferDialog Offer => Host.Engine.FindComponent<BoostOfferDialog>("paidpopupmgr")!;

        /// <summary>The video slot on screen, by its name ("egg_1"), if any.</summary>
        public string? OnScreen => Network.OnScreen is { } ad
            ? GameConfig.Shipped.Videos.Single(v => v.Value.SpotId == ad.SpotId).Key
            : null;

        /// <summary>The player waits for the offer to pop open, taps, and the press bounce and the action follow.</summary>
        public void Tap(string objectName)
        {
            Host.Seconds(0.35);
            Host.Click(objectName);
            Host.Seconds(0.2);
        }

        public void Dispose() => Host.Dispose();
    }

    OfferWorld? _world;

    /// <summary>
    /// Only the first call decides the fill; later calls return the existing world and ignore the
    /// argument. A test that wants another fill must therefore call this before Game or Open, which
    /// build the default world.
    /// </summary>
    OfferWorld World(VideoFill fill = VideoFill.All) => _world ??= new OfferWorld(fill);

    GameState Game => World().Host.Game();

    /// <summary>
    /// The world is null in a test that brings its own host, and then there is nothing to release.
    /// </summary>
    public void Dispose() => _world?.Dispose();

    void Open(BoostKind type)
    {
        var offer = World().Offer;
        // The kind is chosen first, so the panel opens with its texts and badge already in place.
        offer.ChooseBoost(type);
        offer.OpenDialog();
    }

    static string Content(Text? text) => text!.Content;

    [Theory]
    // the kind under test, the other kind opened before it, title, description, which badge shows
    [InlineData(BoostKind.EggBoost1, BoostKind.Feeder2, "word 19", "message 18", true)]
    [InlineData(BoostKind.EggBoost2, BoostKind.Feeder1, "word 19", "message 18", true)]
    [InlineData(BoostKind.Feeder1, BoostKind.EggBoost2, "word 20", "message 19", false)]
    [InlineData(BoostKind.Feeder2, BoostKind.EggBoost1, "word 20", "message 19", false)]
    public void Each_boost_shows_its_name_what_it_does_and_its_badge_alone(BoostKind type, BoostKind before, string title, string description, bool egg)
    {
        // A kind of the other sort is shown and cancelled first, so its title and badge are left
        // in the widgets. Half a second lets it close, and the second opening has to overwrite
        // them all.
        Open(before);
        World().Tap("canclebtn");
        World().Host.Seconds(0.5);

        Open(type);

        var offer = World().Offer;
        Assert.True(offer.DialogPanel!.ActiveSelf);
        Assert.Equal(title, Content(offer.TitleText));
        Assert.Equal(description, Content(offer.DescriptionText));
        Assert.Equal(egg, offer.EggBadge.Node.ActiveSelf);
        Assert.Equal(!egg, offer.FeederBadge.Node.ActiveSelf);
        Assert.Equal("ui/icon/boost_egg", offer.EggBadge.Sprite!.Path);
        Assert.Equal("ui/icon/boost_feeder", offer.FeederBadge.Sprite!.Path);
        Assert.Equal("word 21", Content(offer.WatchCaption));
        Assert.Equal("word 1", Content(offer.CancelCaption));
    }

    [Fact]
    public void A_kind_outside_the_four_leaves_the_offer_as_it_was()
    {
        Open(BoostKind.Feeder1);
        // Casts a number that names no boost. The texts and the badge must stay those of Feeder1,
        // with neither an exception nor a half-changed card.
        Open((BoostKind)7);

        var offer = World().Offer;
        Assert.Equal("word 20", Content(offer.TitleText));
        Assert.Equal("message 19", Content(offer.DescriptionText));
        Assert.True(offer.FeederBadge.Node.ActiveSelf);
    }

    [Theory]
    [InlineData(BoostKind.EggBoost1, 2, "egg_1")]
    [InlineData(BoostKind.EggBoost2, 2, "egg_1")]
    [InlineData(BoostKind.Feeder1, 3, "seed_1")]
    [InlineData(BoostKind.Feeder2, 3, "seed_1")]
    public void Watching_writes_the_boost_reward_plays_its_chain_and_closes_the_offer_at_once(BoostKind type, int reward, string slot)
    {
        Open(type);

        World().Tap("adbtn");

        // The code depends on the sort of boost and not on its number: 2 for both egg boosts, 3
        // for both feeders. The slot on screen follows the same split.
        Assert.Equal(reward, Game.VideoReward);
        Assert.Equal(slot, World().OnScreen);
        World().Host.Seconds(0.4);
        Assert.False(World().Offer.DialogPanel!.ActiveSelf);
    }

    [Fact]
    public void Cancel_writes_no_reward_plays_no_video_and_closes()
    {
        Open(BoostKind.EggBoost2);
        // Preset to a value that no boost writes, so an unwanted write of 2 would show.
        Game.VideoReward = 1;

        World().Tap("canclebtn");
        World().Host.Seconds(0.4);

        Assert.Equal(1, Game.VideoReward);
        Assert.Null(World().OnScreen);
        Assert.False(World().Offer.DialogPanel!.ActiveSelf);
    }

    [Fact]
    public void With_no_video_to_be_had_the_offer_closes_says_to_try_later_and_leaves_the_reward_code_alone()
    {
        // Has to come first, since the next line would otherwise build a world in which every
        // video is available.
        World(VideoFill.None);
        Game.VideoReward = -1;
        Open(BoostKind.Feeder1);

        World().Tap("adbtn");
        World().Host.Seconds(0.4);

        Assert.Null(World().OnScreen);
        // The -1 set above must survive: the reward code is written only when a video really
        // plays, or a later video could pay out a boost nobody watched for.
        Assert.Equal(-1, Game.VideoReward);
        Assert.False(World().Offer.DialogPanel!.ActiveSelf);
        var message = GameSession.Of(World().Host.Engine).Messages!;
        Assert.True(message.DialogPanel!.ActiveSelf);
        Assert.Equal("message 23", message.BodyText.Content);
    }

    [Theory]
    [InlineData(BoostKind.Feeder1, "ui/icon/boost_feeder", "10:00")]
    [InlineData(BoostKind.EggBoost2, "ui/icon/boost_egg", "10:00")]
    public void The_video_s_clip_ends_on_the_boost_it_is_watched_for(BoostKind type, string icon, string promised)
    {
        Open(type);

        World().Tap("adbtn");
        // Stops within the last second of the clip, where the counter shows the promised total;
        // the video has not ended, so its overlay still exists.
        World().Host.Seconds(PromoClip.Length - 1);

        var clip = World().Host.Engine.Find(BuiltInVideoNetwork.OverlayName)!;
        Assert.Equal(icon, clip.FindChild("counter/icon")!.GetComponent<Image>()!.Sprite!.Path);
        Assert.Equal(promised, Content(clip.FindChild("counter/total")!.GetComponent<Text>()));
        // Searches the whole overlay for the coin picture, so a clip made for a gold reward cannot
        // pass as one for a boost.
        Assert.DoesNotContain(Descendants(clip), node => node.GetComponent<Image>()?.Sprite?.Path == "fx/coin");
    }

    /// <summary>
    /// Walks the tree depth first and lists a child before its own children, leaving out the
    /// starting node: a root with B (holding C) and D gives B, C, D.
    /// </summary>
    static IEnumerable<Node> Descendants(Node node) => node.Children.SelectMany(child => Descendants(child).Prepend(child));

    [Theory]
    // the garden button, the page in view when the reward arrives
    [InlineData("eggupgradebtn1", 0)]
    [InlineData("eggupgradebtn1", 1)]
    [InlineData("autobtn1", 0)]
    [InlineData("autobtn1", 1)]
    public void In_the_garden_the_video_watched_to_the_end_boosts_the_page_in_view_whichever_button_opened_the_offer(string button, int page)
    {
        using var host = new HeadlessHost(GameEntry.Scenes);
        host.Engine.Services.Set<IEventStatistics>(new MemoryEventStatistics());
        host.Engine.Services.Set<IRewardedVideoNetwork>(VideoNetwork.BuiltIn(host.Engine, new BuiltInVideoSettings { Fill = VideoFill.All, Seed = 5 }));
        host.Start(GameEntry.FirstScene);
        host.Seconds(4);
        host.Click("startbtn");
        host.Seconds(1);
        var guide = host.Engine.FindComponent<GuideDialog>("Canvas6")!;
        // Pages through the guide that greets a new player, as it would cover the garden buttons.
        // The limit of 12 ends the loop even if the guide never closes, and the check on the offer
        // below would then fail.
        for (var guidePage = 0; guidePage < 12 && guide.DialogPanel!.ActiveSelf; guidePage++)
        {
            host.Click("closebtn");
            host.Seconds(0.5);
        }

        host.Click(button);
        host.Seconds(0.5);
        var offer = host.Engine.FindComponent<BoostOfferDialog>("paidpopupmgr")!;
        Assert.True(offer.DialogPanel!.ActiveSelf);
        host.Tap(UiGeometry.Center(offer.WatchButton.Node));
        // Runs past the end of the clip, since the boost is for a video watched in full.
        host.Seconds(PromoClip.Length + 0.5f);
        var game = host.Game();
        // The page is changed after the video has run but before it is closed. The boost must land
        // on this page, so it is picked when the reward arrives and not when the offer was opened.
        game.CurrentPage = page;
        host.Click("closebtn");
        host.Frames(2);

        var egg = button.StartsWith("egg");
        bool[] eggBoosts = [game.EggBoost1, game.EggBoost2];
        bool[] feeders = [game.Feeder1, game.Feeder2];
        // At most one of the four flags may be set. For "eggupgradebtn1" with page 1 the egg
        // boosts are [false, true] and the feeders [false, false]: the button decides egg or
        // feeder, and its trailing 1 does not decide the page.
        Assert.Equal([egg && page == 0, egg && page == 1], eggBoosts);
        Assert.Equal([!egg && page == 0, !egg && page == 1], feeders);
        host.Engine.Quit();
    }
}
