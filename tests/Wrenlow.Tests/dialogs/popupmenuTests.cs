using static Wrenlow.popup2mgr;

namespace Wrenlow.Tests.dialogs;

/// <summary>The small menu and the sub-popup switcher it opens.</summary>
public sealed class popupmenuTests : IDisposable
{
    readonly DialogWorld _world = new();
    readonly popup1mgr _menu;
    readonly popup2mgr _switcher;

    public popupmenuTests()
    {
        _menu = _world.Dialog<popup1mgr>("popup1mgr");
        _switcher = _world.Dialog<popup2mgr>("popup2mgr");
    }

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData("birdbtn", "birdpanel", "housepanel")]
    [InlineData("housebtn", "housepanel", "birdpanel")]
    public void A_menu_entry_gives_way_to_its_sub_panel_and_the_garden_shows_the_sub_popups_close_button(string button, string shown, string hidden)
    {
        _menu.SetOpenPopUp();

        _world.Tap(button);
        _world.Settle();

        Assert.False(_menu.popuppanel!.ActiveSelf);
        Assert.True(_switcher.popuppanel!.ActiveSelf);
        Assert.True(_world.Engine.FindIncludingInactive(shown)!.ActiveSelf);
        Assert.False(_world.Engine.FindIncludingInactive(hidden)!.ActiveSelf);
        Assert.Equal(new[] { "mainmgr ShowCloseBtn 2", "totalbirdpopup OnReset" }, _world.Calls.Order());
    }

    [Theory]
    [InlineData(SUBPOPUP.popup_bird, 0)]
    [InlineData(SUBPOPUP.popup_house, 1)]
    public void Switching_shows_one_sub_panel_and_refreshes_the_bird_list_either_way(SUBPOPUP popup, int shown)
    {
        _switcher.SetOpen(SUBPOPUP.popup_house);
        _switcher.SetOpen(SUBPOPUP.popup_bird);
        _switcher.SetOpen(popup);

        Assert.Equal(new[] { shown == 0, shown == 1 }, _switcher.subpopups.Select(p => p!.ActiveSelf));
        Assert.Equal(3, _world.StandIn("totalbirdpopup").Calls.Count(c => c == "totalbirdpopup OnReset"));
    }

    [Fact]
    public void The_menu_opens_the_garden_guide()
    {
        _world.State.tutorialkind = 2;
        _world.State.tutorialstr.Add("welcome to the garden");
        _menu.SetOpenPopUp();

        _world.Tap("tutorialbtn");

        Assert.Equal(0, _world.State.tutorialkind);
        Assert.True(_world.Tutorial.popuppanel!.ActiveSelf);
        Assert.Equal("welcome to the garden", _world.Tutorial.texts[0]!.Content);
    }
}
