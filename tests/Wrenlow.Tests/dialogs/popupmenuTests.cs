/*
 * Runs the garden's menu, its bird and house sub-panels, the guide and the back key through a
 * BirdBookWorld. Tests press buttons by name through Tap, which also waits, then ask the world
 * which popup is open and Shown which nodes are visible. The sub-panel test calls SetOpen on the
 * switcher directly, so it needs no menu.
 */
using Wrenlow.Platform.Input;
using static Wrenlow.popup2mgr;

namespace Wrenlow.Tests.dialogs;

/// <summary>The garden's small menu and the sub-popups it leads to, opened and closed with the garden's own buttons.</summary>
public sealed class popupmenuTests : IDisposable
{
    /// <summary>
    /// The callback marks bird 3 as open during setup; the list test uses it as the bird known
    /// beforehand.
    /// </summary>
    readonly BirdBookWorld _world = new(game => game.defaultbird[3].isopen = true);

    public void Dispose() => _world.Dispose();

    popup1mgr Menu => _world.Engine.FindComponent<popup1mgr>("popup1mgr")!;

    popup2mgr Switcher => _world.Engine.FindComponent<popup2mgr>("popup2mgr")!;

    /// <summary>
    /// False for a name that is not found as well as for a node hidden by itself or by a parent.
    /// </summary>
    bool Shown(string name) => _world.Engine.FindIncludingInactive(name) is { ActiveInHierarchy: true };

    void Tap(string name)
    {
        _world.Host.Click(name);
        // Gives the press and the popup's movement time to finish before the next check or tap.
        _world.Host.Seconds(0.4);
    }

    [Fact]
    public void The_menu_button_opens_the_menu_with_its_close_button()
    {
        Tap("menubtn");

        Assert.True(_world.IsOpen(Menu));
        Assert.True(Shown("menuclosebtn"));
        Assert.False(Shown("subclosebtn"));

        Tap("menuclosebtn");
        Assert.False(_world.IsOpen(Menu));
    }

    [Theory]
    [InlineData("birdbtn", "birdpanel", "housepanel")]
    [InlineData("housebtn", "housepanel", "birdpanel")]
    public void A_menu_entry_gives_way_to_its_sub_panel_and_the_garden_shows_the_sub_popups_close_button(string button, string shown, string hidden)
    {
        Tap("menubtn");

        Tap(button);

        Assert.False(_world.IsOpen(Menu));
        Assert.True(_world.IsOpen(Switcher));
        Assert.True(Shown(shown));
        Assert.False(Shown(hidden));
        Assert.True(Shown("subclosebtn"));
        Tap("subclosebtn");
        Assert.False(_world.IsOpen(Switcher));
    }

    [Fact]
    public void The_birds_panel_lists_the_birds_as_they_are_now()
    {
        Tap("menubtn");
        // Changed after the garden is up but before the panel opens, so the list must read the
        // birds on opening. Bird 5 stays closed as the counterexample.
        BirdBookWorld.Game.defaultbird[4].isopen = true;

        Tap("birdbtn");

        Assert.True(BirdBookWorld.Shown(_world.Row(4), "find"));
        Assert.True(BirdBookWorld.Shown(_world.Row(3), "find"));
        Assert.False(BirdBookWorld.Shown(_world.Row(5), "find"));
    }

    [Fact]
    public void The_houses_panel_holds_the_plain_house_list()
    {
        Tap("menubtn");
        Tap("housebtn");

        var list = _world.Engine.FindComponent<totalhousepopup>("totalhousepopup")!;
        Assert.Equal(20, list.scrollcontent!.Children.Count);
        Assert.True(Shown("houselist"));
    }

    [Theory]
    [InlineData(SUBPOPUP.popup_bird, 0)]
    [InlineData(SUBPOPUP.popup_house, 1)]
    public void Switching_shows_one_sub_panel(SUBPOPUP popup, int shown)
    {
        // Both panels are shown once before the tested request, so one that was left active would
        // break the comparison, which covers the whole array.
        Switcher.SetOpen(SUBPOPUP.popup_house);
        Switcher.SetOpen(SUBPOPUP.popup_bird);
        Switcher.SetOpen(popup);

        Assert.Equal(new[] { shown == 0, shown == 1 }, Switcher.subpopups.Select(p => p!.ActiveSelf));
    }

    [Fact]
    public void The_menu_opens_the_garden_guide()
    {
        var game = BirdBookWorld.Game;
        // Starts from 2 so that the 0 expected below can only come from opening the guide.
        game.tutorialkind = 2;
        Tap("menubtn");

        Tap("tutorialbtn");

        Assert.Equal(0, game.tutorialkind);
        var guide = _world.Engine.FindComponent<tutorialpopupmgr>("Canvas6")!;
        Assert.True(guide.popuppanel!.ActiveSelf);
        Assert.Equal(game.tutorialstr[0], guide.texts[0]!.Content);
        // Without this, the comparison above would also hold if guide and source were both blank.
        Assert.NotEmpty(game.tutorialstr[0]);
    }

    [Fact]
    public void The_back_key_closes_the_sub_popup_then_asks_to_quit()
    {
        Tap("menubtn");
        Tap("birdbtn");

        _world.Host.Key(Key.Escape);
        _world.Settle();

        Assert.False(_world.IsOpen(Switcher));
        // One press may close only one thing: the quit question must still be hidden until the
        // second press.
        Assert.False(_world.Message.popuppanel!.ActiveSelf);
        _world.Host.Key(Key.Escape);
        Assert.True(_world.Message.popuppanel!.ActiveSelf);
        Assert.Equal(messagepopupmgr.MESSAGETYPE.game_exit, _world.Message.mtype);
    }
}
