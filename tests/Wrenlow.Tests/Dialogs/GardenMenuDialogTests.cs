/*
 * Clicks through the garden's menu in a complete garden: the menu itself, the bird and house lists
 * behind it, their close buttons, the guide and the back key. Nodes are looked up by name and
 * judged by whether they are active in the scene, while Game gives direct access to the state that
 * the dialogs display. xUnit creates the class anew for each test case, so each one starts with a
 * fresh world in which bird 3 is already collected.
 */
using Wrenlow.Dialogs;
using Wrenlow.House;
using Wrenlow.Platform.Input;
using Wrenlow.State;
using static Wrenlow.Dialogs.ListsDialog;

namespace Wrenlow.Tests.Dialogs;

/// <summary>The garden's small menu and the sub-dialogs it leads to, opened and closed with the garden's own buttons.</summary>
public sealed class GardenMenuDialogTests : IDisposable
{
    readonly BirdBookWorld _world = new(game => game.Birds[3].IsOpen = true);

    GameState Game => _world!.Game;

    public void Dispose() => _world.Dispose();

    GardenMenuDialog Menu => _world.Engine.FindComponent<GardenMenuDialog>("popup1mgr")!;

    ListsDialog Switcher => _world.Engine.FindComponent<ListsDialog>("popup2mgr")!;

    /// <summary>
    /// False both for a node that is hidden, by itself or through a parent, and for a name that is
    /// not found.
    /// </summary>
    bool Shown(string name) => _world.Engine.FindIncludingInactive(name) is { ActiveInHierarchy: true };

    void Tap(string name)
    {
        _world.Host.Click(name);
        // Leaves time for the press bounce, the button's action and the dialog it opens or closes.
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
    public void A_menu_entry_gives_way_to_its_list_and_the_garden_shows_the_lists_close_button(string button, string shown, string hidden)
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
        // Changed after the garden was built and before the list is opened, so row 4 shows whether
        // the list reads the state on opening. Bird 3 was collected from the start, and bird 5 is
        // the one left alone.
        _world.Game.Birds[4].IsOpen = true;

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

        var list = _world.Engine.FindComponent<PlainHouseListDialog>("totalhousepopup")!;
        Assert.Equal(20, list.ScrollContent!.Children.Count);
        Assert.True(Shown("houselist"));
    }

    [Theory]
    [InlineData(ListKind.Birds, 0)]
    [InlineData(ListKind.Houses, 1)]
    public void Switching_shows_one_sub_panel(ListKind list, int shown)
    {
        // Visits both lists first, so the result depends on the last call and not on the panel
        // that happened to be showing. In the Birds case that last call repeats the list already
        // shown.
        Switcher.ShowList(ListKind.Houses);
        Switcher.ShowList(ListKind.Birds);
        Switcher.ShowList(list);

        // Comparing the pair proves that one panel is on and the other off; Birds expects true,
        // false.
        Assert.Equal(new[] { shown == 0, shown == 1 }, new[] { Switcher.BirdPanel.ActiveSelf, Switcher.HousePanel.ActiveSelf });
    }

    [Fact]
    public void The_menu_opens_the_garden_guide()
    {
        var game = _world.Game;
        // Starts from another kind, so the 0 found afterwards must come from the button.
        game.GuideKind = 2;
        Tap("menubtn");

        Tap("tutorialbtn");

        Assert.Equal(0, game.GuideKind);
        var guide = GameSession.Of(_world.Engine).Guide!;
        Assert.True(guide.DialogPanel!.ActiveSelf);
        Assert.Equal(game.GuideLines[0], guide.LineText.Content);
        // Without this, an empty guide line would match an empty text and the check above would
        // prove nothing.
        Assert.NotEmpty(game.GuideLines[0]);
    }

    [Fact]
    public void The_back_key_closes_the_list_then_asks_to_quit()
    {
        Tap("menubtn");
        Tap("birdbtn");

        _world.Host.Key(Key.Escape);
        // Lets the list finish closing, so the second press finds no dialog open and raises the
        // question about quitting.
        _world.Settle();

        Assert.False(_world.IsOpen(Switcher));
        Assert.False(_world.Message.DialogPanel!.ActiveSelf);
        _world.Host.Key(Key.Escape);
        Assert.True(_world.Message.DialogPanel!.ActiveSelf);
        Assert.Equal(MessageDialog.MessageKind.QuitGame, _world.Message.Showing);
    }

    [Fact]
    public void Each_of_the_menus_buttons_is_named_below_it_in_the_players_language()
    {
        Tap("menubtn");

        foreach (var (button, word) in new[] { ("tutorialbtn", 49), ("birdbtn", 50), ("housebtn", 51) })
        {
            // Each label node carries its button's name plus "label", such as birdbtnlabel.
            var label = _world.Engine.FindIncludingInactive(button + "label")!;
            Assert.True(label.ActiveInHierarchy);
            Assert.Equal(_world.Game.Words[word], label.GetComponent<Wrenlow.Platform.Ui.Text>()!.Content);
            Assert.NotEmpty(_world.Game.Words[word]);
            // The name sits under its button, not on it.
            var buttonNode = _world.Engine.FindIncludingInactive(button)!;
            // Y grows upwards, so the label's top edge must lie at or below the button's bottom
            // edge, with one unit of tolerance.
            Assert.True(Wrenlow.Platform.Ui.UiGeometry.Bounds(label).Max.Y <= Wrenlow.Platform.Ui.UiGeometry.Bounds(buttonNode).Min.Y + 1);
        }
    }
}
