/*
 * Drives the birdhouse's background, house and bird pickers, with a new HouseWorld for each case.
 * The callback given to the world changes the game before the room opens; a test then opens a tab,
 * taps a slot, and compares the RoomPlacement marks, the keys written to the store, and what the
 * room and the slots show. Items count from 0 while asset folders count from 1, so background 3 is
 * drawn from nest/bg/4. A slot is found by its item number, which is its node name.
 */
using System.Numerics;
using Wrenlow.Effects;
using Wrenlow.House;
using Wrenlow.Platform.Ui;
using Wrenlow.Tests.State;
using Wrenlow.Tests.Support;

namespace Wrenlow.Tests.House;

/// <summary>The birdhouse's three pickers: their grids, their marks, and what a choice changes and saves.</summary>
public sealed class HousePickerTests
{
    /// <summary>
    /// The heights fit rows of three slots 191 apart for backgrounds and houses, and rows of four
    /// 145 apart for birds, plus 20. So 30 slots make 10 rows and 1930, 21 make 7 rows and 1357,
    /// and 90 make 23 rows, the last half filled, and 3355.
    /// </summary>
    [Theory]
    // picker, slots, grid height
    [InlineData("housebgmgr", 30, 1930)]
    [InlineData("housenestmgr", 21, 1357)]
    [InlineData("housebirdmgr", 90, 3355)]
    public void Each_grid_holds_its_slots_and_is_as_tall_as_its_rows(string picker, int slots, float height)
    {
        using var world = new HouseWorld();
        var grid = world.Engine.FindComponent<RoomPicker>(picker)!.ScrollContent!;

        Assert.Equal(slots, grid.Children.Count);
        Assert.Equal(height, grid.Size.Y);
    }

    /// <summary>
    /// Background 4 is the second slot of the second row: 110 + 191 = 301 across and -95 - 191 =
    /// -286 down. In the house grid the remove slot, named -1, takes the first place, which pushes
    /// house 0 to the second.
    /// </summary>
    [Theory]
    [InlineData("housebgmgr", "4", 301, -286)]
    [InlineData("housebirdmgr", "5", 230, -220)]
    [InlineData("housenestmgr", "-1", 110, -95)]
    [InlineData("housenestmgr", "0", 301, -95)]
    public void Slots_stand_in_rows_and_columns_named_after_their_items(string picker, string slot, float x, float y)
    {
        using var world = new HouseWorld();
        var grid = world.Engine.FindComponent<RoomPicker>(picker)!.ScrollContent!;

        Assert.Equal(new Vector3(x, y, 0), grid.FindChild(slot)!.LocalPosition);
    }

    [Fact]
    public void Choosing_a_background_moves_the_mark_saves_both_and_redraws_the_room()
    {
        using var world = new HouseWorld(game => game.Backgrounds[3].IsOwned = true);
        world.OpenTab("Toggle3");
        Assert.Equal(0, world.Host.Game().Backgrounds[0].RoomPlacement);

        world.TapSlot("housebgmgr", "3");

        var game = world.Host.Game();
        Assert.Equal((-1, 3), (game.Backgrounds[0].RoomPlacement, game.Backgrounds[3].RoomPlacement));
        // The order matters: the old background's cleared mark is saved before the new one's, and
        // the main keys follow each of the two, so they are expected twice.
        Assert.Equal(SaveKeys.Bg(0).Concat(SaveKeys.Main).Concat(SaveKeys.Bg(3)).Concat(SaveKeys.Main), world.Store.TakeWritten());
        Assert.Equal("nest/bg/4/1", world.Room.Backdrop.Sprite!.Path);
        Assert.Equal("nest/bg/4/2", world.Room.Drift.Sprite!.Path);
        Assert.Equal(new Vector2(game.Backgrounds[3].XScroll, game.Backgrounds[3].YScroll), world.Room.Drift.Node.GetComponent<TextureDrift>()!.DriftPerSecond);
        var grid = world.Picker<RoomItemPicker>("housebgmgr").ScrollContent!;
        Assert.True(grid.FindChild("3/find/check")!.ActiveSelf);
        Assert.False(grid.FindChild("0/find/check")!.ActiveSelf);
    }

    /// <summary>
    /// The first three cases tap item 5, which a fresh game has not unlocked; the last taps
    /// background 0, which already carries the room's mark. Both kinds must leave the store
    /// untouched, not merely write the same values again.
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
        var before = (world.Room.Backdrop.Sprite?.Path, world.Room.HouseSpine.DataPath, world.Birds.Count);

        world.TapSlot(picker, slot);

        Assert.Empty(world.Store.TakeWritten());
        Assert.Equal(before, (world.Room.Backdrop.Sprite?.Path, world.Room.HouseSpine.DataPath, world.Birds.Count));
    }

    [Fact]
    public void Choosing_a_house_moves_the_mark_and_the_room_shows_it_still_then_alive()
    {
        using var world = new HouseWorld(game => game.Houses[4].IsOwned = true);
        world.OpenTab("Toggle2");

        world.TapSlot("housenestmgr", "4");

        var game = world.Host.Game();
        // -1 means not in the room; a chosen item holds its own index, so the mark passes from
        // house 0 to house 4.
        Assert.Equal((-1, 4), (game.Houses[0].RoomPlacement, game.Houses[4].RoomPlacement));
        Assert.Equal(SaveKeys.House(0).Concat(SaveKeys.Main).Concat(SaveKeys.House(4)).Concat(SaveKeys.Main), world.Store.TakeWritten());
        var spine = world.Room.HouseSpine;
        Assert.Equal("nest/spine/5/background_SkeletonData", spine.DataPath);
        Assert.Equal(("idle", true), (spine.AnimationName, spine.Loop));

        // Called directly, without a tap, so that no time passes before the next check. The new
        // house first holds the unlooped "none" animation and turns to the looping "idle" within
        // 0.1 seconds; after the tap above, that change had already happened.
        world.Room.ChangeHouse(2);
        Assert.Equal(("none", false), (spine.AnimationName, spine.Loop));
        world.Host.Seconds(0.1);
        Assert.Equal(("idle", true), (spine.AnimationName, spine.Loop));
    }

    [Fact]
    public void The_remove_slot_takes_the_house_away_and_with_no_house_chosen_saves_nothing()
    {
        // A fresh game marks house 0 for the room, so the mark is cleared before the room opens.
        // The remove slot then has nothing to take away, and its tap must write no keys.
        using var world = new HouseWorld(game => game.ClearRoomHouse());
        world.OpenTab("Toggle2");

        world.TapSlot("housenestmgr", "-1");

        Assert.False(world.Room.HouseSpine.Node.ActiveSelf);
        Assert.Empty(world.Store.TakeWritten());
        Assert.All(world.Host.Game().Houses, h => Assert.Equal(-1, h.RoomPlacement));
    }

    [Fact]
    public void The_room_opens_with_the_house_and_background_marked_for_it()
    {
        using var world = new HouseWorld(game =>
        {
            // The marks a fresh game sets on item 0 are cleared first, which leaves one marked
            // house and one marked background for the room to read.
            game.ClearRoomHouse();
            game.ClearRoomBackground();
            game.Houses[7].RoomPlacement = 7;
            game.Backgrounds[12].RoomPlacement = 12;
        });

        Assert.Equal("nest/spine/8/background_SkeletonData", world.Room.HouseSpine.DataPath);
        Assert.Equal("nest/bg/13/1", world.Room.Backdrop.Sprite!.Path);
    }

    [Fact]
    public void Bird_slots_show_their_level_from_one_and_collected_birds_spring_in()
    {
        using var world = new HouseWorld(game =>
        {
            // Bird 0 is collected and keeps its starting level, while bird 4 is raised but stays
            // uncollected. This shows that the label depends on Level alone: a stored 0 reads
            // "Level 1" and a stored 2 reads "Level 3", even inside bird 4's hidden "find" part.
            game.Birds[0].IsOpen = true;
            game.Birds[4].Level = 2;
        });
        world.OpenTab("Toggle1");
        var grid = world.Picker<RoomBirdPicker>("housebirdmgr").ScrollContent!;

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
        using var world = new HouseWorld(game =>
        {
            if (picker == "housebgmgr") game.Backgrounds[item].IsOwned = owned;
            else game.Birds[item].IsOpen = owned;
        });
        var slot = world.Engine.FindComponent<RoomPicker>(picker)!.ScrollContent!.FindChild(item.ToString())!;

        Assert.Equal(owned, slot.FindChild("find")!.ActiveSelf);
        Assert.Equal(owned, slot.FindChild("find/bg4")!.ActiveSelf);
        Assert.Equal(owned, slot.FindChild("find/special")!.ActiveSelf);
        Assert.Equal(!owned, slot.FindChild("notfind")!.ActiveSelf);
        // This and the next check bind only while the item is not owned: then bg3 must be on and
        // bg2 off. For an owned item both pass whatever the two flags are, since "notfind" itself
        // is hidden.
        Assert.True(slot.FindChild("notfind/bg3")!.ActiveSelf || owned);
        Assert.False(!owned && slot.FindChild("notfind/bg2")!.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_house_picker_shows_a_rare_house_as_plainly_as_any(bool owned)
    {
        const int rare = 17;
        using var world = new HouseWorld(game => game.Houses[rare].IsOwned = owned);
        // Guards the premise: if house 17 stopped being special in the game's data, the checks
        // below would pass without testing a rare house.
        Assert.Equal(1, world.Host.Game().Houses[rare].IsSpecial);
        var slot = world.Picker<RoomItemPicker>("housenestmgr").ScrollContent!.FindChild(rare.ToString())!;

        Assert.Equal(owned, slot.FindChild("find")!.ActiveSelf);
        Assert.False(slot.FindChild("find/bg4")!.ActiveSelf);
        Assert.False(slot.FindChild("find/special")!.ActiveSelf);
        // ActiveSelf is the part's own flag, so bg2 is expected on in both cases, even when the
        // house is owned and "find" is the side that shows.
        Assert.True(slot.FindChild("notfind/bg2")!.ActiveSelf);
        Assert.False(slot.FindChild("notfind/bg3")!.ActiveSelf);
    }
}
