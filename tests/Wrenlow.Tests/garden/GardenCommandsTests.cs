/*
 * Plays the whole game headlessly from its first scene and checks the title, page arrows, button
 * bar, nests and boost buttons. The constructor clears the shared game state, starts the host with
 * an in-memory store and runs it to the title; tests about the running garden then call
 * StartGarden first. Time moves only when a test advances the host, so the waits between clicks
 * decide which stage of an animation is checked.
 */
using System.Numerics;
using Wrenlow.Platform.Hosting;
using Wrenlow.Platform.Input;
using Wrenlow.Platform.Services;
using Wrenlow.Platform.Storage;
using Wrenlow.Platform.Tweens;
using Wrenlow.Platform.World;

namespace Wrenlow.Tests.garden;

/// <summary>The garden's title and commands in the whole game, as a player meets them.</summary>
public sealed class GardenCommandsTests : IDisposable
{
    readonly HeadlessHost _host;

    public GardenCommandsTests()
    {
        // The game state is a static singleton and would otherwise carry over from an earlier
        // test, so it is cleared before the host is built.
        Singleton<globalsingleton>.Clear();
        _host = new HeadlessHost(GameEntry.Scenes, new MemoryKeyValueStore());
        // Registered before the first scene starts, so events sent from then on go to memory.
        _host.Engine.Services.Set<IEventStatistics>(new MemoryEventStatistics());
        _host.Start(GameEntry.FirstScene);
        _host.Seconds(4);
    }

    public void Dispose() => _host.Engine.Quit();

    static globalsingleton Game => Singleton<globalsingleton>.Instance;

    tutorialpopupmgr Guide => _host.Engine.Find("Canvas6")!.GetComponent<tutorialpopupmgr>()!;

    [Fact]
    public void The_title_holds_the_garden_still_until_start_then_fades_and_the_first_guide_follows()
    {
        Assert.Equal(globalsingleton.GAMESTATE.game_title, Game.gstate);
        // Back must do nothing on the title; the same key asks about quitting once the garden
        // runs.
        _host.Key(Key.Escape);
        Assert.False(_host.Engine.Find("Canvas7")!.GetComponent<messagepopupmgr>()!.popuppanel!.ActiveSelf);

        _host.Click("startbtn");
        // Brackets the fade: after 0.5 s the title still holds, and by 0.9 s in total the garden
        // runs and the guide is up.
        _host.Seconds(0.5);
        Assert.Equal(globalsingleton.GAMESTATE.game_title, Game.gstate);
        Assert.False(Guide.popuppanel!.ActiveSelf);
        _host.Seconds(0.4);
        Assert.Equal(globalsingleton.GAMESTATE.game_run, Game.gstate);
        Assert.True(Guide.popuppanel!.ActiveSelf);
        Assert.True(Game.isfirsttutorial);
        Assert.True(_host.Store.GetBool("isfirsttutorial"));

        // The back key puts the guide away first; then it asks whether to quit.
        _host.Key(Key.Escape);
        _host.Seconds(0.4);
        Assert.False(Guide.popuppanel!.ActiveSelf);
        _host.Key(Key.Escape);
        _host.Frames(1);
        var dialog = _host.Engine.Find("Canvas7")!.GetComponent<messagepopupmgr>()!;
        Assert.True(dialog.popuppanel!.ActiveSelf);
        Assert.Equal(messagepopupmgr.MESSAGETYPE.game_exit, dialog.mtype);
    }

    void StartGarden()
    {
        Game.isfirsttutorial = true; // a returning player: no guide
        _host.Click("startbtn");
        _host.Seconds(1);
    }

    [Fact]
    public void The_page_arrows_glide_the_camera_and_stop_at_either_end()
    {
        StartGarden();
        Game.ispageopen = true;
        // Opening the page only sets a flag; the reset lets the garden take it up before the
        // arrows are tried.
        _host.Engine.FindComponent<mainmgr>("mainmgr")!.OnReset();
        _host.Frames(1);
        var camera = Camera.Main!.Node;

        // Already on page 0, so the camera must stay at the origin with its Z of -10.
        _host.Click("beforebtn2");
        _host.Seconds(1);
        Assert.Equal(0, Game.nowpage);
        Assert.Equal(new Vector3(0, 0, -10), camera.LocalPosition);

        _host.Click("nextbtn");
        _host.Seconds(0.3);
        // Caught 0.3 s into the move, strictly between 0 and 9.6, which tells a glide from a jump.
        Assert.InRange(camera.LocalPosition.X, 1f, 9.5f);
        _host.Seconds(1);
        Assert.Equal(1, Game.nowpage);
        Assert.Equal(9.6f, camera.LocalPosition.X, 3);

        _host.Click("nextbtn");
        _host.Seconds(1);
        Assert.Equal(1, Game.nowpage);
        Assert.Equal(9.6f, camera.LocalPosition.X, 3);
    }

    [Fact]
    public void The_button_bar_folds_and_unfolds_with_its_switch()
    {
        StartGarden();
        var bar = _host.Engine.Find("btnbg")!;
        _host.Click("btnToggle");
        _host.Seconds(0.5);
        // Folding squashes the bar to a Y scale of 0, compared to three decimals; the same node is
        // reused to check that it unfolds.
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
        Assert.Equal(1, Game.eggstate1);
        // Egg, remaining time and stamp are kept together, so a press that laid a new egg or
        // restarted the countdown would show.
        var laid = (Game.randeggnum1, Game.addtime1, Game.nowtime1);
        _host.Click("eggbtn1");  // an egg is in the nest: nothing
        _host.Seconds(0.5);
        Assert.Equal(laid, (Game.randeggnum1, Game.addtime1, Game.nowtime1));
    }

    [Fact]
    public void A_boost_offer_button_hides_while_its_boost_runs()
    {
        StartGarden();
        var garden = _host.Engine.FindComponent<mainmgr>("mainmgr")!;
        garden.SetAdEgg1(true);
        _host.Frames(1);
        // Find passes over inactive nodes, so null here means hidden; the button must be found
        // again once the boost is off.
        Assert.Null(_host.Engine.Find("eggupgradebtn1"));
        Assert.True(_host.Engine.Find("eggbadge") != null);
        garden.SetAdEgg1(false);
        _host.Frames(1);
        Assert.NotNull(_host.Engine.Find("eggupgradebtn1"));
    }
}
