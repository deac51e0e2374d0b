/*
 * Reads the bird list back from the row nodes of a complete garden scene: positions, icon colours,
 * texts and which of a row's state nodes are active. Each test builds its world through World,
 * changing the fresh game first where it needs to, and then calls ShowBirds before it looks at a
 * row. Game and Dispose work on the same _world field as World, so Game can be used once World has
 * run.
 */
using System.Numerics;
using Wrenlow.Dialogs;
using Wrenlow.Platform.Ui;
using Wrenlow.Platform;
using Wrenlow.State;
using static Wrenlow.Tests.Dialogs.BirdBookWorld;
using static Wrenlow.Tests.Support.WholeGardenWorld;

namespace Wrenlow.Tests.Dialogs;

/// <summary>The bird list of the menu's birds' sub-panel, as the player finds it after opening the menu.</summary>
public sealed class BirdBookListTests : IDisposable
{
    BirdBookWorld? _world;

    GameState Game => _world!.Game;

    /// <summary>
    /// The first call builds the world and later calls return that same one without running their
    /// action, so changes to the fresh game belong in the first call.
    /// </summary>
    BirdBookWorld World(Action<GameState>? before = null) => _world ??= new BirdBookWorld(before);

    public void Dispose() => _world?.Dispose();

    /// <summary>The menu's bird entry: the switcher opens on the birds' sub-panel.</summary>
    static void ShowBirds(BirdBookWorld world)
    {
        var switcher = world.Engine.FindComponent<ListsDialog>("popup2mgr")!;
        switcher.OpenDialog();
        switcher.ShowList(ListsDialog.ListKind.Birds);
        // Simulated time, the same wait that BirdBookWorld.Open gives a dialog to pop fully open.
        world.Host.Seconds(0.35);
    }

    [Fact]
    public void The_list_holds_the_thirty_birds_of_the_first_garden_one_row_below_the_other()
    {
        var world = World();
        ShowBirds(world);

        var content = world.List.ScrollContent!;
        Assert.Equal(30, content.Children.Count);
        Assert.Equal(4070, content.Size.Y);
        // Rows lie 135 apart, so the last one stands at -70 - 29 * 135 = -3985; the content height
        // of 4070 is 30 * 135 + 20.
        Assert.Equal(new Vector3(325, -70, 0), world.Row(0).LocalPosition);
        Assert.Equal(new Vector3(325, -3985, 0), world.Row(29).LocalPosition);
        Assert.Equal(Game.Birds[29].Name, Text(world.Row(29), "find/name"));
        // Birds are indexed from 0 but their pictures are numbered from 1, so index 29 shows
        // unit/30.
        Assert.Equal("unit/30", world.Row(29).FindChild("icon")!.GetComponent<Image>()!.Sprite!.Path);
    }

    [Fact]
    public void A_collected_bird_shows_in_colour_with_its_level_experience_and_gold()
    {
        var world = World(g =>
        {
            var bird = g.Birds[3];
            bird.IsOpen = true;
            bird.Level = 4;
            bird.Experience = 7;
            bird.Price = 1500;
        });
        ShowBirds(world);

        var row = world.Row(3);
        Assert.True(Shown(row, "find"));
        Assert.False(Shown(row, "content1"));
        Assert.False(Shown(row, "content2"));
        Assert.Equal(Color.White, row.FindChild("icon")!.GetComponent<Image>()!.Color);
        // The stored level counts from 0, so level 4 reads as "Level 5".
        Assert.Equal("Level 5", Text(row, "find/lvtxt"));
        Assert.Equal("+1,500", Text(row, "find/buytxt"));   // grouped, as the collection and the shops write it
        Assert.Equal(0.7f, row.FindChild("find/Slider")!.GetComponent<Slider>()!.Value, 3);
    }

    /// <summary>
    /// The two cases sit on the boundary: 1499 likes are one short of 1500, and exactly 1500 are
    /// enough.
    /// </summary>
    [Theory]
    [InlineData(1500, 1499, false)]
    [InlineData(1500, 1500, true)]
    public void A_bird_still_to_find_is_a_silhouette_that_says_whether_its_likes_are_there(int needlike, double likes, bool ready)
    {
        var world = World(g =>
        {
            g.Birds[8].LikesNeeded = needlike;
            g.Likes = likes;
        });
        ShowBirds(world);

        var row = world.Row(8);
        Assert.False(Shown(row, "find"));
        Assert.Equal(Color.Black, row.FindChild("icon")!.GetComponent<Image>()!.Color);
        Assert.Equal(ready, Shown(row, "content1"));
        Assert.Equal(!ready, Shown(row, "content2"));
        Assert.Equal(Game.Messages[6], Text(row, "content1"));
        if (!ready) Assert.Equal("Likes needed : 1,500", Text(row, "content2"));
    }

    [Fact]
    public void A_bird_hatched_since_shows_collected_at_the_next_switch()
    {
        var world = World();
        ShowBirds(world);
        Assert.False(Shown(world.Row(6), "find"));

        // The state changes behind the open list; going to the houses and back is what makes the
        // list show it.
        Game.Birds[6].IsOpen = true;
        var switcher = world.Engine.FindComponent<ListsDialog>("popup2mgr")!;
        switcher.ShowList(ListsDialog.ListKind.Houses);
        switcher.ShowList(ListsDialog.ListKind.Birds);

        Assert.True(Shown(world.Row(6), "find"));
        Assert.Equal(Color.White, world.Row(6).FindChild("icon")!.GetComponent<Image>()!.Color);
    }

    [Fact]
    public void The_list_scrolls_by_drag_and_by_wheel()
    {
        var world = World();
        ShowBirds(world);
        var content = world.List.ScrollContent!;
        var view = content.Parent!;
        var centre = UiGeometry.Center(view);

        world.Host.Wheel(centre, -3);
        var afterWheel = content.LocalPosition.Y;
        Assert.True(afterWheel > 0, "the wheel moves the list up");

        world.Host.Press(centre);
        world.Host.Drag(centre + new Vector2(0, 300));
        world.Host.Seconds(0.1);
        world.Host.Release(centre + new Vector2(0, 300));
        // Asks for more than 200 of the 300 units dragged, so the exact distance does not matter.
        Assert.True(content.LocalPosition.Y > afterWheel + 200, "the drag moves it further");
    }
}
