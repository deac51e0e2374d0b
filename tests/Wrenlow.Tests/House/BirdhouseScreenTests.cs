/*
 * Plays the birdhouse room through taps, drags and keys, and checks the birds, buttons, dialogs
 * and save that result. Most tests build a HouseWorld, whose callback prepares the game before the
 * room opens, and read the birds from world.Birds in the order they were placed. WithBirdPicked
 * goes further: it places bird 0 and taps it, since placing a bird and selecting it are separate
 * steps. The room is written to the save on the way out through the garden button, so the saving
 * tests leave the room before reading the store.
 */
using System.Numerics;
using Wrenlow.Dialogs;
using Wrenlow.House;
using Wrenlow.Platform.Input;
using Wrenlow.Platform.World;
using Wrenlow.Share;
using Wrenlow.State;
using Wrenlow.Tests.State;
using Wrenlow.Tests.Support;

namespace Wrenlow.Tests.House;

/// <summary>The birdhouse room: placing, dragging, turning, sizing and taking out birds, the text box, leaving, the back key.</summary>
public sealed class BirdhouseScreenTests
{
    /// <summary>Birds 0, 1 and 2 collected, so the bird picker can place them.</summary>
    static void ThreeBirds(GameState game)
    {
        // The indexes match the slot names used in the tests, \"0\" to \"2\"; the pictures run one
        // higher, unit/1 to unit/3.
        for (var i = 0; i < 3; i++) game.Birds[i].IsOpen = true;
    }

    /// <summary>
    /// The extra setup runs after the three birds are opened, so it can override them. The world
    /// comes back with bird 0 selected, and the caller must dispose of it.
    /// </summary>
    static HouseWorld WithBirdPicked(Action<GameState>? before = null)
    {
        var world = new HouseWorld(game =>
        {
            ThreeBirds(game);
            before?.Invoke(game);
        });
        world.OpenTab("Toggle1");
        world.TapSlot("housebirdmgr", "0");
        // The tap must hit the bird where it landed, so this relies on the room being empty
        // before: a second bird would land elsewhere.
        PickUp(world, FirstSpot);
        return world;
    }

    /// <summary>Where the first bird taken into an empty room lands: the middle of the floor's front row.</summary>
    static readonly Vector2 FirstSpot = new(0, -1.55f);

    /// <summary>A press and release on a bird, which selects it.</summary>
    static void PickUp(HouseWorld world, Vector2 at)
    {
        // The host takes canvas points, so the room position is converted first. The extra frame
        // lets the selection take effect before a test goes on.
        world.Host.Tap(world.CanvasPoint(at));
        world.Host.Frames();
    }

    [Fact]
    public void A_bird_from_the_picker_lands_on_the_floor_at_its_usual_size_and_a_second_tap_places_another_beside_it()
    {
        using var world = new HouseWorld(ThreeBirds);
        world.OpenTab("Toggle1");

        world.TapSlot("housebirdmgr", "1");
        world.TapSlot("housebirdmgr", "1");

        Assert.Equal(2, world.Birds.Count);
        // The second bird stands 1.3 to the left of the first on the same row, not on top of it,
        // so both can be touched.
        Assert.Equal([new Vector3(FirstSpot, 0), new Vector3(-1.3f, -1.55f, 0)], world.Birds.Select(b => b.LocalPosition));
        foreach (var bird in world.Birds)
        {
            Assert.Equal("1", bird.Name);
            Assert.Equal(new Vector3(1, 1, 0), bird.LocalScale);
            Assert.False(bird.GetComponent<SpriteRenderer>()!.FlipX);
            Assert.Equal("unit/2", bird.GetComponent<SpriteRenderer>()!.Sprite!.Path);
        }
        // The picker stays open after a tap, which is what lets several birds be placed in a row.
        Assert.True(world.Picker<RoomBirdPicker>("housebirdmgr").DialogPanel!.ActiveSelf);
    }

    [Fact]
    public void Growing_stops_past_one_and_a_half_and_shrinking_below_seven_tenths()
    {
        using var world = WithBirdPicked();
        var bird = world.Birds[0];

        // Steps of 0.1 from 1 reach 1.5000001 in single precision after five taps, and the sixth
        // changes nothing. The exact value is compared because the rounding is part of it.
        for (var i = 0; i < 6; i++) world.Tap("upbtn");
        Assert.Equal(1.5000001f, bird.LocalScale.X);

        world.Host.Frames(2);
        // Back to exactly 1, so that three steps down give 0.6999999 and the fourth tap is the one
        // ignored. Starting from 1.5000001 would need more taps and round differently.
        bird.LocalScale = Vector3.One with { Z = 0 };
        for (var i = 0; i < 4; i++) world.Tap("downbtn");
        Assert.Equal(0.6999999f, bird.LocalScale.X);
        Assert.Equal(bird.LocalScale.X, bird.LocalScale.Y);
    }

    [Theory]
    // where the selected bird stands (world), its size
    [InlineData(0f, -1.55f, 1f)]    // on the floor: the row keeps to the sky
    [InlineData(-3.9f, -0.85f, 1.5f)]
    [InlineData(0f, 2.7f, 1f)]      // in the sky, where the row would be: the row goes just beside it
    [InlineData(2.2f, 3.2f, 1.5f)]
    [InlineData(-1f, 1.8f, 1f)]
    public void The_selected_birds_buttons_cover_neither_the_bird_nor_the_floor(float x, float y, float scale)
    {
        using var world = WithBirdPicked();
        var bird = world.Birds[0];
        bird.LocalPosition = new Vector3(x, y, 0);
        bird.LocalScale = new Vector3(scale, scale, 0);
        // The bird was moved directly, not dragged, so frames must pass for the button row to
        // follow it.
        world.Host.Frames(2);

        var camera = Camera.MainOf(world.Engine)!;
        // The bird is taken as a square 1.6 units wide at size 1. At size 1.5 the half is 1.2, so
        // a bird at (2.2, 3.2) covers x from 1.0 to 3.4 and y from 2.0 to 4.4.
        var half = 0.8f * scale;
        var (birdLow, birdHigh) = (camera.WorldToCanvas(new Vector2(x - half, y - half)), camera.WorldToCanvas(new Vector2(x + half, y + half)));
        foreach (var name in new[] { "mirrorbtn", "upbtn", "downbtn", "deletebtn" })
        {
            var button = world.Engine.Find(name)!;
            // A node's position is its centre, so half its size on either side gives the corners.
            var (low, high) = (button.WorldPosition - new Vector3(button.Size / 2, 0), button.WorldPosition + new Vector3(button.Size / 2, 0));
            // Two boxes overlap only when they do so on both axes; the strict comparisons let a
            // button touch the bird's edge.
            var overlaps = low.X < birdHigh.X && high.X > birdLow.X && low.Y < birdHigh.Y && high.Y > birdLow.Y;
            Assert.False(overlaps, $"{name} at {button.WorldPosition} covers the bird ({birdLow} to {birdHigh})");
            // Clear of the floor: above the house's base, on the screen.
            Assert.True(low.Y > camera.WorldToCanvas(new Vector2(0, 0)).Y || high.Y < birdLow.Y, $"{name} at {button.WorldPosition} lies on the floor");
            Assert.InRange(low.X, 0, 720);
            Assert.InRange(high.Y, 0, 1280);
        }
    }

    [Fact]
    public void Mirror_turns_the_selected_bird_round_and_back()
    {
        using var world = WithBirdPicked();
        var picture = world.Birds[0].GetComponent<SpriteRenderer>()!;

        world.Tap("mirrorbtn");
        Assert.True(picture.FlipX);
        world.Tap("mirrorbtn");
        Assert.False(picture.FlipX);
    }

    [Fact]
    public void A_dragged_bird_follows_the_finger_and_stays_selected_when_let_go()
    {
        using var world = WithBirdPicked();
        var bird = world.Birds[0];

        world.Host.Press(world.CanvasPoint(FirstSpot));
        world.Host.Drag(world.CanvasPoint(new Vector2(-2, -1)));
        // Compared to three decimals, because the point goes from room to canvas and back and may
        // pick up rounding.
        Assert.Equal(-2, bird.LocalPosition.X, 3);
        Assert.Equal(-1, bird.LocalPosition.Y, 3);
        world.Host.Release(world.CanvasPoint(new Vector2(-2, -1)));

        // Target is the bird under the finger and is cleared on release; OldTarget is the
        // selection and outlives the touch, which keeps the buttons shown.
        Assert.Same(bird, world.Room.OldTarget);
        Assert.Null(world.Room.Target);
        Assert.True(world.Shown("deletebtn"));
    }

    [Fact]
    public void A_touch_on_nothing_plays_the_ripple_and_keeps_the_selection()
    {
        using var world = WithBirdPicked();
        var selected = world.Room.OldTarget;

        // The spot is away from the bird on the front row, so the touch hits nothing. The ripple
        // must move there without clearing OldTarget.
        world.Host.Tap(world.CanvasPoint(new Vector2(3.5f, -2)));

        Assert.Same(selected, world.Room.OldTarget);
        Assert.True(world.Shown("mirrorbtn"));
        Assert.Equal(new Vector2(3.5f, -2), new Vector2(world.Room.TouchRipple.Node.WorldPosition.X, world.Room.TouchRipple.Node.WorldPosition.Y));
    }

    [Fact]
    public void Delete_takes_the_selected_bird_out_and_then_does_nothing_more()
    {
        using var world = WithBirdPicked(game => game.Birds[1].IsOpen = true);
        // Placing bird 1 does not select it. Bird 0 is still selected, so it is the one deleted
        // and \"1\" is left.
        world.TapSlot("housebirdmgr", "1");
        Assert.Equal(2, world.Birds.Count);

        world.Tap("deletebtn");
        world.Host.Frames();

        Assert.Equal(["1"], world.Birds.Select(b => b.Name));
        Assert.Null(world.Room.OldTarget);
        Assert.False(world.Shown("deletebtn"));

        // Shown again with nothing selected, the button has nothing to act on.
        world.Room.ShowSelectedBirdButtons(true);
        world.Tap("deletebtn");
        world.Host.Frames();
        Assert.Single(world.Birds);
    }

    [Fact]
    public void Remove_all_asks_first_and_empties_the_room_on_ok()
    {
        using var world = WithBirdPicked();
        // A second, unselected bird shows that the button clears the whole room and not just the
        // selection.
        world.TapSlot("housebirdmgr", "2");

        world.Tap("allremovebtn");
        Assert.True(world.Message.DialogPanel!.ActiveSelf);
        Assert.Equal(world.Host.Game().Messages[2], world.Message.BodyText.Content);
        world.Tap("okbtn");
        world.Settle();

        Assert.Empty(world.Birds);
        Assert.False(world.Shown("mirrorbtn"));
        // The count in the game must drop along with the birds on screen, or the next save would
        // bring back birds that are gone.
        Assert.Equal(0, world.Host.Game().RoomBirdCount);
    }

    [Fact]
    public void Leaving_for_the_garden_keeps_the_room_in_the_save()
    {
        using var world = new HouseWorld(ThreeBirds);
        world.OpenTab("Toggle1");
        foreach (var bird in new[] { "0", "1", "2" }) world.TapSlot("housebirdmgr", bird);
        world.Tap("textbtn");

        world.Tap("nextbtn");
        world.Host.Frames(2);

        var game = world.Host.Game();
        Assert.Equal(3, game.RoomBirdCount);
        Assert.Equal([0, 1, 2], game.RoomBirds.Select(b => b.Index));
        Assert.True(world.Store.GetBool("istextbox"));
        Assert.Equal(3, world.Store.GetInt("housebirdcount"));
        Assert.Equal(2, world.Store.GetInt("housebird2"));
        // Keys are numbered by place in the room, from 0, so this is the second bird placed; it
        // stands on the front row too.
        Assert.Equal(-1.55f, world.Store.GetFloat("housebirdypos1"));
        // Other keys written on leaving are filtered out and repeats dropped, so what is compared
        // is the set of room keys and the order in which they were first written.
        Assert.Equal(SaveKeys.Room(3), world.Store.TakeWritten().Where(k => SaveKeys.Room(3).Contains(k)).Distinct());
        Assert.Equal(GameState.GameMode.Garden, game.Mode);
        Assert.Equal("main", world.Engine.SceneName);
    }

    [Fact]
    public void Quitting_in_the_birdhouse_keeps_the_room_saved_before_and_the_time_away()
    {
        using var world = new HouseWorld(game =>
        {
            ThreeBirds(game);
            // An arbitrary recognisable stamp: finding it unchanged after quitting shows that the
            // birdhouse did not put a new time in its place.
            game.AwayStamp = 123456;
        });
        world.OpenTab("Toggle1");
        world.TapSlot("housebirdmgr", "0");

        world.Host.Quit();

        // Quitting does not save the room, so the bird just placed leaves no count in the store.
        Assert.False(world.Store.HasKey("housebirdcount"));
        Assert.Equal(123456, world.Store.GetLong("nowgoldtime"));
    }

    [Fact]
    public void The_text_box_shows_and_hides_and_keeps_at_most_forty_characters()
    {
        using var world = new HouseWorld();
        Assert.False(world.Shown("textbox"));

        world.Tap("textbtn");
        Assert.True(world.Shown("textbox"));
        Assert.True(world.Host.Game().IsTextBoxShown);
        world.Tap("textbox");
        // 47 characters are typed and the first 40 kept, so the limit cuts off the last five
        // letters a and the Korean ones after them.
        world.Host.Type(new string('a', 45) + "안녕");
        Assert.Equal(new string('a', 40), world.Room.TextBox!.Value);

        world.Tap("textbtn");
        Assert.False(world.Shown("textbox"));
    }

    [Fact]
    public void A_typed_line_is_kept_with_the_room()
    {
        using var world = new HouseWorld();
        world.Tap("textbtn");
        world.Tap("textbox");
        // Accented letters, a semicolon, a quote and dashes must all reach the save unchanged.
        world.Host.Type("Chim non ở đây; 새집'--");
        world.Host.Key(Key.Enter);

        world.Tap("nextbtn");
        world.Host.Frames(2);

        Assert.Equal("Chim non ở đây; 새집'--", world.Store.GetString("textboxtext"));
    }

    [Fact]
    public void The_room_comes_back_as_it_was_saved()
    {
        using var world = new HouseWorld(game =>
        {
            ThreeBirds(game);
            // The list order differs from the index order on purpose: birds come back in the order
            // saved, here 2 and then 0.
            game.RoomBirds.AddRange([
                new GameState.RoomBird { Index = 2, X = -1.5f, Y = 0.5f, Mirror = true, Scale = 1.2f },
                new GameState.RoomBird { Index = 0, X = 2, Y = -3, Scale = 0.8f },
            ]);
            // The count is kept apart from the list and has to be set to match it.
            game.RoomBirdCount = 2;
            game.IsTextBoxShown = true;
            game.TextBoxText = "hello";
        });

        var birds = world.Birds;
        Assert.Equal(["2", "0"], birds.Select(b => b.Name));
        Assert.Equal(new Vector3(-1.5f, 0.5f, 0), birds[0].LocalPosition);
        Assert.Equal(new Vector3(1.2f, 1.2f, 0), birds[0].LocalScale);
        Assert.True(birds[0].GetComponent<SpriteRenderer>()!.FlipX);
        Assert.Equal("unit/3", birds[0].GetComponent<SpriteRenderer>()!.Sprite!.Path);
        Assert.True(world.Shown("textbox"));
        Assert.Equal("hello", world.Room.TextBox!.Value);
        // The selection is not part of the save, so a restored room starts with no bird selected
        // and its buttons hidden.
        Assert.False(world.Shown("mirrorbtn"));
    }

    [Fact]
    public void The_back_key_while_dragging_asks_to_quit_and_the_drag_goes_on()
    {
        using var world = new HouseWorld(game =>
        {
            game.RoomBirds.Add(new GameState.RoomBird { Index = 0, X = 0, Y = 1, Scale = 1 });
            game.RoomBirdCount = 1;
        });
        // The finger stays down from here on; the key arrives in the middle of the touch, and the
        // drag must still move the bird although the dialog is open.
        world.Host.Press(world.CanvasPoint(new Vector2(0, 1)));

        world.Engine.Input.TapKey(Key.Escape);
        world.Host.Drag(world.CanvasPoint(new Vector2(1, 0)));

        Assert.True(world.Message.DialogPanel!.ActiveSelf);
        Assert.Equal(MessageDialog.MessageKind.QuitGame, world.Message.Showing);
        Assert.Equal(1, world.Birds[0].LocalPosition.X, 3);
    }

    [Fact]
    public void The_back_key_closes_an_open_picker_before_it_asks_to_quit()
    {
        using var world = new HouseWorld();
        world.OpenTab("Toggle3");
        var picker = world.Picker<RoomItemPicker>("housebgmgr");

        // Three presses in turn: the first closes the picker, the second asks to quit, the third
        // takes the question away again.
        world.Host.Key(Key.Escape);
        world.Settle();

        Assert.False(picker.DialogPanel!.ActiveSelf);
        Assert.False(world.Message.DialogPanel!.ActiveSelf);
        world.Host.Key(Key.Escape);
        Assert.True(world.Message.DialogPanel!.ActiveSelf);
        world.Host.Key(Key.Escape);
        world.Settle();
        Assert.False(world.Message.DialogPanel!.ActiveSelf);
    }

    [Fact]
    public void The_back_key_closes_the_share_dialog_before_it_asks_to_quit()
    {
        using var world = new HouseWorld();
        world.Tap("sharebtn");
        // Gives the share dialog time to open before the back key is pressed.
        world.Host.Seconds(0.3);
        var share = world.Engine.FindComponent<ShareDialog>("sharepopupmgr")!;

        world.Host.Key(Key.Escape);
        world.Settle();

        Assert.False(share.DialogPanel!.ActiveSelf);
        Assert.False(world.Message.DialogPanel!.ActiveSelf);
        Assert.True(world.Room.DialogPanel!.ActiveSelf);
    }

    [Fact]
    public void The_first_visit_shows_the_room_guide_once()
    {
        using var world = new HouseWorld(game =>
        {
            // The guide opens as the room does, without a tap. The done flag is already in the
            // store by then, so a later visit does not show it again.
            game.IsRoomGuideDone = false;
            game.RoomGuideLines.Add("decorate");
            game.RoomGuideLineCount = 1;
        });

        Assert.True(world.Host.Game().IsRoomGuideDone);
        Assert.True(world.Store.GetBool("isfirstroomtutorial"));
        Assert.Equal(1, world.Host.Game().GuideKind);
        Assert.True(world.Engine.FindComponent<GuideDialog>("Canvas6")!.DialogPanel!.ActiveSelf);
    }

    [Fact]
    public void The_birdhouse_plays_its_own_music()
    {
        using var world = new HouseWorld();
        Assert.Contains(world.Sounds, s => s.Contains("bgm2"));
    }

    [Fact]
    public void The_tab_panel_rises_with_a_picker_folds_to_its_tabs_without_one_and_tucks_away_at_its_switch()
    {
        using var world = new HouseWorld();
        var panel = world.Room.Tabs.Slide.Node;
        world.Host.Frames();
        // No picker open: only the row of tabs shows, the room has the screen.
        Assert.Equal(-995, panel.LocalPosition.Y, 1);

        world.Host.Click("Toggle1");
        world.Host.Seconds(0.25);
        // Both end positions, -995 and -640, lie outside this range, so a panel that jumped or had
        // not started would fail.
        Assert.InRange(panel.LocalPosition.Y, -994, -641);   // on its way, gently
        world.Host.Seconds(BirdhouseScreen.TabsSlideTime);
        Assert.Equal(-640, panel.LocalPosition.Y, 1);

        world.Tap("closebtn");
        world.Host.Seconds(0.5);
        Assert.Equal(-995, panel.LocalPosition.Y, 1);

        // The switch tucks the panel below even its folded place, to -1100, and a second tap
        // brings it back to -995, not to the raised position, as no picker is open.
        world.Tap("hideToggle");
        world.Host.Seconds(0.5);
        Assert.Equal(-1100, panel.LocalPosition.Y, 1);
        world.Tap("hideToggle");
        world.Host.Seconds(0.5);
        Assert.Equal(-995, panel.LocalPosition.Y, 1);
    }

    [Fact]
    public void With_reduced_motion_the_tab_panel_is_at_its_place_at_once()
    {
        using var world = new HouseWorld();
        // Must be set before the tab is opened, since it is that opening which would otherwise
        // start the slide.
        world.Engine.ReducedMotion = true;
        var panel = world.Room.Tabs.Slide.Node;

        world.OpenTab("Toggle2");
        world.Host.Frames();

        Assert.Equal(-640, panel.LocalPosition.Y, 1);
    }

    [Fact]
    public void One_tab_is_on_at_a_time_and_a_picker_closed_by_its_button_leaves_its_tab_off()
    {
        using var world = new HouseWorld();
        world.OpenTab("Toggle1");
        world.OpenTab("Toggle2");

        Assert.False(world.Picker<RoomBirdPicker>("housebirdmgr").DialogPanel!.ActiveSelf);
        Assert.True(world.Picker<RoomItemPicker>("housenestmgr").DialogPanel!.ActiveSelf);
        // The tabs are listed in the order of their names, so only Toggle2 is on.
        Assert.Equal([false, true, false], world.Room.Tabs.All.Select(t => t.Toggle.IsOn));

        world.Tap("closebtn");
        world.Settle();
        Assert.All(world.Room.Tabs.All, t => Assert.False(t.Toggle.IsOn));
        // If the close button had left the tab on, this tap would switch it off and the picker
        // would stay closed.
        world.OpenTab("Toggle2");
        Assert.True(world.Picker<RoomItemPicker>("housenestmgr").DialogPanel!.ActiveSelf);
    }
}
