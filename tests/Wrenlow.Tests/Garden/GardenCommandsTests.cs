/*
 * Drives the whole game headlessly from its first scene, with a store in memory, and checks the
 * title, page arrows, button bar, nest and boost offers. The constructor runs the game until the
 * title stands; most tests then call StartGarden to get past it. Input goes in as clicks and keys
 * by widget name, and simulated time must pass before an animation's result can be read. When a
 * test changes GameState directly, it calls OnReset on the screens concerned so that their buttons
 * follow. Each test gets a new game, which Dispose quits.
 */
using System.Numerics;
using Wrenlow.Dialogs;
using Wrenlow.Garden;
using Wrenlow.Platform.Hosting;
using Wrenlow.Platform.Input;
using Wrenlow.Platform.Services;
using Wrenlow.Platform.Storage;
using Wrenlow.Platform.Tweens;
using Wrenlow.Platform.Ui;
using Wrenlow.Platform.World;
using Wrenlow.State;
using Wrenlow.Tests.Support;

namespace Wrenlow.Tests.Garden;

/// <summary>The garden's title and commands in the whole game, as a player meets them.</summary>
public sealed class GardenCommandsTests : IDisposable
{
    readonly HeadlessHost _host;

    public GardenCommandsTests()
    {
        _host = new HeadlessHost(GameEntry.Scenes, new MemoryKeyValueStore());
        // Set before the first scene starts, so that events go to memory from the beginning.
        _host.Engine.Services.Set<IEventStatistics>(new MemoryEventStatistics());
        _host.Start(GameEntry.FirstScene);
        // Four seconds carry the game through its start-up to the title; the tests rely on being
        // there.
        _host.Seconds(4);
    }

    public void Dispose() => _host.Engine.Quit();

    GameState Game => _host.Game();

    /// <summary>
    /// Found anew at each use, so it needs the scene that holds Canvas6 to be loaded.
    /// </summary>
    GuideDialog Guide => _host.Engine.Find("Canvas6")!.GetComponent<GuideDialog>()!;

    [Fact]
    public void The_title_holds_the_garden_still_until_start_then_fades_and_the_first_guide_follows()
    {
        Assert.Equal(GameState.GameMode.Title, Game.Mode);
        // The back key over the bare title asks whether to quit, and takes the question away again; the title stays.
        var question = _host.Engine.Find("Canvas7")!.GetComponent<MessageDialog>()!;
        _host.Key(Key.Escape);
        // One frame is enough to see the question open, but closing is animated and needs the 0.4
        // seconds below.
        _host.Frames(1);
        Assert.True(question.DialogPanel!.ActiveSelf);
        Assert.Equal(MessageDialog.MessageKind.QuitGame, question.Showing);
        _host.Key(Key.Escape);
        _host.Seconds(0.4);
        Assert.False(question.DialogPanel!.ActiveSelf);
        Assert.Equal(GameState.GameMode.Title, Game.Mode);

        _host.Click("startbtn");
        // The mode changes only when the fade ends: still Title at 0.5 seconds, Garden by 0.9. The
        // guide opens with that change.
        _host.Seconds(0.5);
        Assert.Equal(GameState.GameMode.Title, Game.Mode);
        Assert.False(Guide.DialogPanel!.ActiveSelf);
        _host.Seconds(0.4);
        Assert.Equal(GameState.GameMode.Garden, Game.Mode);
        Assert.True(Guide.DialogPanel!.ActiveSelf);
        // The guide counts as done, and is saved so, as soon as it opens. A player who quits while
        // reading it will not get it again.
        Assert.True(Game.IsGardenGuideDone);
        Assert.True(_host.Store.GetBool("isfirsttutorial"));

        // The back key puts the guide away first; then it asks whether to quit.
        _host.Key(Key.Escape);
        _host.Seconds(0.4);
        Assert.False(Guide.DialogPanel!.ActiveSelf);
        _host.Key(Key.Escape);
        _host.Frames(1);
        var dialog = _host.Engine.Find("Canvas7")!.GetComponent<MessageDialog>()!;
        Assert.True(dialog.DialogPanel!.ActiveSelf);
        Assert.Equal(MessageDialog.MessageKind.QuitGame, dialog.Showing);
    }

    /// <summary>
    /// The flag must be set before the press, or the guide would open over the garden. One second
    /// outlasts the title's fade.
    /// </summary>
    void StartGarden()
    {
        Game.IsGardenGuideDone = true; // a returning player: no guide
        _host.Click("startbtn");
        _host.Seconds(1);
    }

    [Fact]
    public void The_page_arrows_glide_the_camera_and_only_an_arrow_that_leads_somewhere_shows()
    {
        StartGarden();
        Game.IsSecondPageOpen = true;
        var garden = _host.Engine.FindComponent<GardenScreen>("mainmgr")!;
        // The page was opened behind the screen's back; OnReset makes it choose its arrows again.
        garden.OnReset();
        _host.Frames(1);
        var camera = _host.Engine.MainCamera!.Node;
        bool Shown(string name) => WidgetLookup.FindActive(_host.Engine, name) != null;

        Assert.Equal(0, Game.CurrentPage);
        Assert.False(Shown("beforebtn2"));
        Assert.True(Shown("nextbtn"));

        _host.Click("nextbtn");
        // Caught in mid-glide: the camera has left 0 but not reached 9.6, which shows that it
        // moves and does not jump.
        _host.Seconds(0.3);
        Assert.InRange(camera.LocalPosition.X, 1f, 9.5f);
        _host.Seconds(1);
        Assert.Equal(1, Game.CurrentPage);
        // One page is 9.6 world units wide, so the second page's camera stands there.
        Assert.Equal(9.6f, camera.LocalPosition.X, 3);
        Assert.False(Shown("nextbtn"));

        // Past either end the page stays, whatever asks.
        garden.NextPage();
        _host.Seconds(1);
        Assert.Equal(1, Game.CurrentPage);
        Assert.Equal(9.6f, camera.LocalPosition.X, 3);

        _host.Click("beforebtn2");
        _host.Seconds(1);
        Assert.Equal(0, Game.CurrentPage);
        Assert.Equal(new Vector3(0, 0, -10), camera.LocalPosition);
        Assert.False(Shown("beforebtn2"));
        // The mirror of the earlier call: on page 0 there is nothing before, so neither page nor
        // camera may move.
        garden.BeforePage();
        _host.Seconds(1);
        Assert.Equal(0, Game.CurrentPage);
        Assert.Equal(new Vector3(0, 0, -10), camera.LocalPosition);
    }

    /// <summary>
    /// Exactly one of the two right arrows shows on the first page, and the purchase decides which.
    /// NextPage is then called directly in both rows, and the arrows must have changed when it
    /// returns, before any frame runs.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void On_the_first_page_the_right_arrow_is_the_locked_one_until_the_second_is_bought(bool bought)
    {
        StartGarden();
        Game.IsSecondPageOpen = bought;
        var garden = _host.Engine.FindComponent<GardenScreen>("mainmgr")!;
        garden.OnReset();

        Assert.Equal(bought, garden.NextPageButton!.Node.ActiveSelf);
        Assert.Equal(!bought, garden.LockedNextPageButton!.Node.ActiveSelf);
        garden.NextPage();
        Assert.False(garden.NextPageButton!.Node.ActiveSelf);
        Assert.False(garden.LockedNextPageButton!.Node.ActiveSelf);
        Assert.True(garden.BackArrow!.Node.ActiveSelf);
    }

    /// <summary>
    /// The bar folds by its vertical scale, from 1 to 0 and back. Each wait lets the movement
    /// finish, so the second press meets a bar at rest.
    /// </summary>
    [Fact]
    public void The_button_bar_folds_and_unfolds_with_its_switch()
    {
        StartGarden();
        var bar = _host.Engine.Find("btnbg")!;
        _host.Click("btnToggle");
        _host.Seconds(0.5);
        Assert.Equal(0f, bar.LocalScale.Y, 3);
        _host.Click("btnToggle");
        _host.Seconds(0.5);
        Assert.Equal(1f, bar.LocalScale.Y, 3);
    }

    [Fact]
    public void A_nest_pressed_twice_quickly_lays_one_egg()
    {
        StartGarden();
        _host.Click("eggbtn1");
        _host.Click("eggbtn1"); // while the first press still bounces: swallowed
        _host.Seconds(0.5);
        Assert.Equal(1, Game.EggState1);
        // Kept to compare after the third press: EggState1 would still be 1 if a new egg had
        // replaced the first, but its bird, seconds or stamp could differ.
        var laid = (Game.EggBird1, Game.EggSeconds1, Game.EggStamp1);
        _host.Click("eggbtn1");  // an egg is in the nest: nothing
        _host.Seconds(0.5);
        Assert.Equal(laid, (Game.EggBird1, Game.EggSeconds1, Game.EggStamp1));
    }

    [Fact]
    public void A_boost_offer_button_hides_while_its_boost_runs()
    {
        StartGarden();
        var garden = _host.Engine.FindComponent<GardenScreen>("mainmgr")!;
        garden.SwitchEggBoost(0, true);
        _host.Frames(1);
        // Find gives null for the button while it is hidden, so null here means out of sight. The
        // badge takes its place as the sign of a running boost.
        Assert.Null(_host.Engine.Find("eggupgradebtn1"));
        Assert.True(_host.Engine.Find("eggbadge") != null);
        garden.SwitchEggBoost(0, false);
        _host.Frames(1);
        Assert.NotNull(_host.Engine.Find("eggupgradebtn1"));
    }

    [Theory]
    // the offer button, the page it stands on, the boost it offers
    [InlineData("eggupgradebtn1", 0, BoostOfferDialog.BoostKind.EggBoost1)]
    [InlineData("autobtn1", 0, BoostOfferDialog.BoostKind.Feeder1)]
    [InlineData("eggupgradebtn2", 1, BoostOfferDialog.BoostKind.EggBoost2)]
    [InlineData("autobtn2", 1, BoostOfferDialog.BoostKind.Feeder2)]
    public void Each_page_offers_its_own_boosts(string button, int page, BoostOfferDialog.BoostKind offered)
    {
        StartGarden();
        Game.IsSecondPageOpen = true;
        // Both the veil over the second page and the garden screen must take in the opened page
        // before its buttons can be used.
        _host.Engine.FindComponent<PageVeil>("pagepopupmgr")!.OnReset();
        _host.Engine.FindComponent<GardenScreen>("mainmgr")!.OnReset();
        _host.Frames(1);
        // The second page's buttons lie off the canvas until the camera has arrived, hence the
        // glide and the wait.
        if (page == 1)
        {
            _host.Click("nextbtn");
            _host.Seconds(1);
        }

        _host.Click(button);
        _host.Seconds(0.5);

        // All four buttons open this same dialog, so Offered is what tells them apart and proves
        // that the button passed on its own boost.
        var offer = _host.Engine.FindComponent<BoostOfferDialog>("paidpopupmgr")!;
        Assert.True(offer.DialogPanel!.ActiveSelf);
        Assert.Equal(offered, offer.Offered);
    }
}
