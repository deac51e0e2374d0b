/*
 * Drives the three house pickers (backgrounds, nests and birds) through a HouseWorld built fresh
 * in each test. The optional callback sets ownership and marks on the game state before the room
 * opens. A test then opens a tab, taps a slot by its name and looks in three places: the
 * ishouseequit marks, the keys the store recorded, and the sprites or spine of the room. Slots are
 * named after zero-based item indexes, while resource folders count from one, so item 3 draws from
 * folder 4.
 */
using System.Numerics;
using Wrenlow.Platform.Ui;
using Wrenlow.Tests.state;

namespace Wrenlow.Tests.house;

/// <summary>The birdhouse's three pickers: their grids, their marks, and what a choice changes and saves.</summary>
public sealed class HousePickerTests
{
    /// <summary>
    /// The nest picker has one slot more than its 20 houses, for the remove slot named "-1". The
    /// heights fit whole rows plus 20: three columns of 191 give 10 x 191 + 20 = 1930 and 7 x 191 +
    /// 20 = 1357, while four columns of 145 need 23 rows for 90 birds, 23 x 145 + 20 = 3355.
    /// </summary>
    [Theory]
    // picker, slots, grid height
    [InlineData("housebgmgr", 30, 1930)]
    [InlineData("housenestmgr", 21, 1357)]
    [InlineData("housebirdmgr", 90, 3355)]
    public void Each_grid_holds_its_slots_and_is_as_tall_as_its_rows(string picker, int slots, float height)
    {
        using var world = new HouseWorld();
        var grid = world.Engine.FindComponent<housepickerui>(picker)!.scrollcontent!;

        Assert.Equal(slots, grid.Children.Count);
        Assert.Equal(height, grid.Size.Y);
    }

    /// <summary>
    /// Rows grow downwards, so y is negative. Background 4 is the fifth slot, second row and second
    /// column: 110 + 191 = 301 and -95 - 191 = -286. In the nest picker "-1" takes the first cell,
    /// which pushes house 0 into the second.
    /// </summary>
    [Theory]
    [InlineData("housebgmgr", "4", 301, -286)]
    [InlineData("housebirdmgr", "5", 230, -220)]
    [InlineData("housenestmgr", "-1", 110, -95)]
    [InlineData("housenestmgr", "0", 301, -95)]
    public void Slots_stand_in_rows_and_columns_named_after_their_items(string picker, string slot, float x, float y)
    {
        using var world = new HouseWorld();
        var grid = world.Engine.FindComponent<housepickerui>(picker)!.scrollcontent!;

        Assert.Equal(new Vector3(x, y, 0), grid.FindChild(slot)!.LocalPosition);
    }

    [Fact]
    public void Choosing_a_background_moves_the_mark_saves_both_and_redraws_the_room()
    {
        // The background has to be owned first, because a tap on a locked slot is ignored.
        using var world = new HouseWorld(game => game.defaultbg[3].isbuy = true);
        world.OpenTab("Toggle3");
        Assert.Equal(0, HouseWorld.Game.defaultbg[0].ishouseequit);

        world.TapSlot("housebgmgr", "3");

        var game = HouseWorld.Game;
        Assert.Equal((-1, 3), (game.defaultbg[0].ishouseequit, game.defaultbg[3].ishouseequit));
        // Order counts here: the old background is unmarked and saved with the main keys before
        // the new one is marked and saved the same way.
        Assert.Equal(SaveKeys.Bg(0).Concat(SaveKeys.Main).Concat(SaveKeys.Bg(3)).Concat(SaveKeys.Main), world.Store.TakeWritten());
        Assert.Equal("nest/bg/4/1", world.Room.sprites[0]!.Sprite!.Path);
        Assert.Equal("nest/bg/4/2", world.Room.sprites[1]!.Sprite!.Path);
        // The second layer scrolls at the speeds of the chosen background, so a redraw has to
        // renew the rate as well as the picture.
        Assert.Equal(new Vector2(game.defaultbg[3].xscroll, game.defaultbg[3].yscroll), world.Room.sprites[1]!.Node.GetComponent<uvscroll>()!.UVaniRate);
        var grid = world.Picker<housebgmgr>("housebgmgr").scrollcontent!;
        Assert.True(grid.FindChild("3/find/check")!.ActiveSelf);
        Assert.False(grid.FindChild("0/find/check")!.ActiveSelf);
    }

    /// <summary>
    /// Slot 5 covers the locked case in each picker, and background 0 the one that already carries
    /// the mark.
    /// </summary>
    [Theory]
    [InlineData("Toggle3", "housebgmgr", "5")]
    [InlineData("Toggle2", "housenestmgr", "5")]
    [InlineData("Toggle1", "housebirdmgr", "5")]
    [InlineData("Toggle3", "housebgmgr", "0")]
    public void A_locked_or_already_chosen_slot_changes_nothing_and_writes_nothing(string tab, string picker, string slot)
    {
        using var world = new HouseWorld();
        world.OpenTab(tab);
        // Taken before the tap, so a change in the room shows up even when nothing was saved.
        var before = (world.Room.sprites[0]!.Sprite?.Path, world.Room.nestspine!.DataPath, world.Birds.Count);

        world.TapSlot(picker, slot);

        Assert.Empty(world.Store.TakeWritten());
        Assert.Equal(before, (world.Room.sprites[0]!.Sprite?.Path, world.Room.nestspine!.DataPath, world.Birds.Count));
    }

    [Fact]
    public void Choosing_a_house_moves_the_mark_and_the_room_shows_it_still_then_alive()
    {
        using var world = new HouseWorld(game => game.defaulthouse[4].isbuy = true);
        world.OpenTab("Toggle2");

        world.TapSlot("housenestmgr", "4");

        var game = HouseWorld.Game;
        Assert.Equal((-1, 4), (game.defaulthouse[0].ishouseequit, game.defaulthouse[4].ishouseequit));
        Assert.Equal(SaveKeys.House(0).Concat(SaveKeys.Main).Concat(SaveKeys.House(4)).Concat(SaveKeys.Main), world.Store.TakeWritten());
        var spine = world.Room.nestspine!;
        Assert.Equal("nest/spine/5/background_SkeletonData", spine.DataPath);
        Assert.Equal(("idle", true), (spine.AnimationName, spine.Loop));

        // Calling the room directly allows a look before another frame runs: the new house starts
        // on "none" without looping and turns to the looping "idle" within a tenth of a second.
        world.Room.ChangeHouse(2);
        Assert.Equal(("none", false), (spine.AnimationName, spine.Loop));
        world.Host.Seconds(0.1);
        Assert.Equal(("idle", true), (spine.AnimationName, spine.Loop));
    }

    [Fact]
    public void The_remove_slot_takes_the_house_away_and_with_no_house_chosen_saves_nothing()
    {
        // Clears the mark from every house, so the remove slot finds no entry to unmark and has
        // nothing to save.
        using var world = new HouseWorld(game => game.HouseNestEquitInit());
        world.OpenTab("Toggle2");

        world.TapSlot("housenestmgr", "-1");

        Assert.False(world.Room.nestspine!.Node.ActiveSelf);
        Assert.Empty(world.Store.TakeWritten());
        Assert.All(HouseWorld.Game.defaulthouse, h => Assert.Equal(-1, h.ishouseequit));
    }

    [Fact]
    public void The_room_opens_with_the_house_and_background_marked_for_it()
    {
        // Both sets of marks are cleared first, so that the only ones left are 7 and 12. A mark
        // holds the item's own index, and the paths add one: 8 and 13.
        using var world = new HouseWorld(game =>
        {
            game.HouseNestEquitInit();
            game.HouseBgEquitInit();
            game.defaulthouse[7].ishouseequit = 7;
            game.defaultbg[12].ishouseequit = 12;
        });

        Assert.Equal("nest/spine/8/background_SkeletonData", world.Room.nestspine!.DataPath);
        Assert.Equal("nest/bg/13/1", world.Room.sprites[0]!.Sprite!.Path);
    }

    [Fact]
    public void Bird_slots_show_their_level_from_one_and_collected_birds_spring_in()
    {
        // Bird 0 is collected at level 0, and bird 4 has a level without being collected. The
        // level text is therefore filled in even under the hidden "find" side, and shows the
        // stored level plus one.
        using var world = new HouseWorld(game =>
        {
            game.defaultbird[0].isopen = true;
            game.defaultbird[4].level = 2;
        });
        world.OpenTab("Toggle1");
        var grid = world.Picker<housebirdmgr>("housebirdmgr").scrollcontent!;

        Assert.Equal("Level 1", grid.FindChild("0/find/lvtxt")!.GetComponent<Text>()!.Content);
        Assert.Equal("Level 3", grid.FindChild("4/find/lvtxt")!.GetComponent<Text>()!.Content);
        Assert.True(grid.FindChild("0/find")!.ActiveSelf);
        Assert.False(grid.FindChild("4/find")!.ActiveSelf);
        // Springing in still, or sprung: each picture takes a length of its own luck.
        var springIn = grid.FindChild("0/find/icon")!.GetComponent<Wrenlow.Platform.Tweens.ScaleTween>()!;
        Assert.True(springIn.Enabled || springIn.Finished);
    }

    [Theory]
    // picker, a rare item, owned
    [InlineData("housebgmgr", 25, false)]
    [InlineData("housebgmgr", 25, true)]
    [InlineData("housebirdmgr", 9, false)]
    [InlineData("housebirdmgr", 9, true)]
    public void Rare_items_wear_gold_on_either_side(string picker, int item, bool owned)
    {
        // Ownership lives in a different field for each kind: isbuy for backgrounds, isopen for
        // birds.
        using var world = new HouseWorld(game =>
        {
            if (picker == "housebgmgr") game.defaultbg[item].isbuy = owned;
            else game.defaultbird[item].isopen = owned;
        });
        var slot = world.Engine.FindComponent<housepickerui>(picker)!.scrollcontent!.FindChild(item.ToString())!;

        Assert.Equal(owned, slot.FindChild("find")!.ActiveSelf);
        Assert.Equal(owned, slot.FindChild("find/bg4")!.ActiveSelf);
        Assert.Equal(owned, slot.FindChild("find/special")!.ActiveSelf);
        Assert.Equal(!owned, slot.FindChild("notfind")!.ActiveSelf);
        // These two checks bind only while the item is not owned: the hidden side must then show
        // bg3 and not bg2. For an owned item both pass whatever the two backgrounds do.
        Assert.True(slot.FindChild("notfind/bg3")!.ActiveSelf || owned);
        Assert.False(!owned && slot.FindChild("notfind/bg2")!.ActiveSelf);
    }
}
