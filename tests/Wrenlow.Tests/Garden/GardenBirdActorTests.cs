/*
 * Tests single birds and the layout they live in, mostly inside a GardenWorld that runs the garden
 * in simulated time. A test reads a bird or node from the world, calls a method on it or lets time
 * pass through the host, then checks positions, scales, drawing orders or game state. The layout
 * tests turn to geometry instead: where birds may stand, where the nest buttons fall on the
 * canvas, and what GardenBirdsLayout.Build and BirdGrid create. Each test makes its own world and
 * disposes it, so no state passes between them.
 */
using System.Numerics;
using Wrenlow.Garden;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Ui;
using Wrenlow.Platform.World;
using Wrenlow.State;
using Wrenlow.Tests.Support;

namespace Wrenlow.Tests.Garden;

/// <summary>The bird's own side: its seed, drawing order, hop, and the places and pins of the garden's layout.</summary>
public sealed class GardenBirdActorTests
{
    /// <summary>
    /// The rows pin some bands at both ends: birds 15 and 24 both want seed 3, birds 40 and 49 both
    /// want seed 7. Index 60 does not carry on upward from seed 9 but gives seed 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(14, 2)]
    [InlineData(15, 3)]
    [InlineData(24, 3)]
    [InlineData(25, 4)]
    [InlineData(30, 5)]
    [InlineData(39, 6)]
    [InlineData(40, 7)]
    [InlineData(49, 7)]
    [InlineData(54, 8)]
    [InlineData(59, 9)]
    [InlineData(60, 1)]
    public void Each_bird_asks_for_the_seed_of_its_rank(int bird, int seed) => Assert.Equal(seed, GardenBird.WantedSeed(bird));

    /// <summary>
    /// The height must be set before BecomeBird, since the expected order of 73 belongs to a bird
    /// at -2.35.
    /// </summary>
    [Fact]
    public void Lower_birds_draw_over_higher_ones_and_bubbles_over_every_bird()
    {
        using var garden = new GardenWorld();
        var copy = garden.Host.Engine.Instantiate(garden.Main.BirdTemplate!);
        copy.SetActive(true);
        copy.WorldPosition = new Vector3(1, -2.35f, 0);
        var bird = copy.GetComponent<GardenBird>()!;

        bird.BecomeBird(7);

        // The bubble lies 1000 above its bird and the seed one above the bubble, so 73 leads to
        // 1073 and 1074. That gap keeps a bubble over a neighbouring bird that stands lower.
        Assert.Equal((73, 1073, 1074), (bird.SpriteRenderer!.SortingOrder, bird.Box!.GetComponent<SpriteRenderer>()!.SortingOrder,
            bird.Seed!.GetComponent<SpriteRenderer>()!.SortingOrder));
        // Bird indexes start at 0 and sprite names at 1, so bird 7 wears unit/8.
        Assert.Equal("unit/8", bird.SpriteRenderer.Sprite!.Path);
        Assert.False(bird.Box.ActiveSelf);
    }

    /// <summary>
    /// A second jump is refused while the first is in the air. The waits look at 0.3 seconds,
    /// halfway up and down, and at 0.65, just after landing. Home is compared exactly, because a
    /// small error left by each hop would make the bird drift.
    /// </summary>
    [Fact]
    public void A_hop_rises_and_lands_exactly_home_in_six_tenths_of_a_second()
    {
        using var garden = new GardenWorld();
        var bird = garden.Bird(0)!;
        var home = bird.Node.WorldPosition;

        Assert.True(bird.Jump());
        Assert.False(bird.Jump());
        garden.Host.Seconds(0.3);
        Assert.InRange(bird.Node.WorldPosition.Y - home.Y, 0.3f, 1.0f);
        garden.Host.Seconds(0.35);
        Assert.Equal(home, bird.Node.WorldPosition);
        Assert.True(bird.Jump());
    }

    /// <summary>
    /// Two bounds catch a breath that is too deep or too shallow, and the last check compares
    /// neighbouring frames: no step may exceed 0.01, so a scale that snaps back at the end of a
    /// cycle fails.
    /// </summary>
    [Fact]
    public void A_bird_breathes_gently_between_full_and_a_little_squashed()
    {
        using var garden = new GardenWorld();
        var bird = garden.Bird(0)!.Node;
        var heights = new List<float>();
        for (var i = 0; i < 120; i++)
        {
            garden.Host.Frames();
            heights.Add(bird.LocalScale.Y);
        }
        Assert.InRange(heights.Min(), 0.949f, 0.97f);
        Assert.InRange(heights.Max(), 0.99f, 1.001f);
        Assert.All(heights.Zip(heights.Skip(1)), p => Assert.InRange(MathF.Abs(p.First - p.Second), 0, 0.01f));
    }

    [Fact]
    public void A_bird_that_cannot_eat_keeps_the_stock_and_the_likes()
    {
        // The bird is hungry for seed 0 but the stock is empty, so Eat must return false and
        // change nothing. With one seed in stock the same call succeeds and uses it up.
        using var garden = new GardenWorld(g => g.Birds[0].HungrySeed = 0);
        Assert.False(garden.Bird(0)!.Eat());
        Assert.Equal((0, 0d), (garden.Game.Seeds[0], garden.Game.Likes));

        garden.Game.Seeds[0] = 1;
        Assert.True(garden.Bird(0)!.Eat());
        Assert.Equal(0, garden.Game.Seeds[0]);
        Assert.False(garden.Bird(0)!.Eat());
    }

    [Fact]
    public void The_thirty_places_lie_on_the_open_meadow_clear_of_the_house_and_the_nest()
    {
        using var garden = new GardenWorld();
        var places = garden.Main.BirdPosObject!.Children.Select(c => c.LocalPosition).ToList();
        // The egg's parent node carries the nest sprite, whose world size gives the rectangle the
        // birds must keep out of.
        var nest = garden.Main.Pages[0].Nest!.Egg.Node.Parent!.GetComponent<SpriteRenderer>()!;
        var (nestMin, nestMax) = (new Vector2(nest.Node.WorldPosition.X, nest.Node.WorldPosition.Y) - nest.WorldSize / 2,
            new Vector2(nest.Node.WorldPosition.X, nest.Node.WorldPosition.Y) + nest.WorldSize / 2);
        // Half the width and height allowed for a bird, used to turn its centre into edges.
        const float half = 0.65f;

        Assert.Equal(30, places.Count);
        Assert.Equal(30, places.Distinct().Count());
        // Feet on the grass band and no part of the bird on the nest.
        Assert.All(places, p =>
        {
            // A page is 9.6 units wide, so a centre may lie from -4.15 to 4.15 for the whole bird
            // to stay on it.
            Assert.InRange(p.X, -4.8f + half, 4.8f - half);
            // The feet, not the centre, must lie in the lowest 35 percent of a height of 17.07:
            // from -8.535 up to about -2.56.
            Assert.InRange(p.Y - half, -17.07f / 2, -17.07f / 2 + 17.07f * 0.35f);
            // Two rectangles overlap only if they do so on both axes, so a bird may share the
            // nest's columns or its rows, but not both.
            var overNest = p.X + half > nestMin.X && p.X - half < nestMax.X && p.Y + half > nestMin.Y && p.Y - half < nestMax.Y;
            Assert.False(overNest, $"a bird at {p} would stand on the nest");
        });
    }

    [Fact]
    public void The_nests_buttons_ride_along_with_the_camera_to_the_second_page()
    {
        using var garden = new GardenWorld();
        // Looks the widget up and measures it again at each call, so the same name can be read
        // before and after the page turns.
        float X(string name) => UiGeometry.Center(garden.Host.FindWidget(name)).X;
        Assert.InRange(X("eggbtn1"), 0, Canvas.Width);
        Assert.True(X("eggbtn2") > Canvas.Width);

        garden.ViewSecondPage();

        Assert.True(X("eggbtn1") < 0);
        Assert.InRange(X("eggbtn2"), 0, Canvas.Width);
    }

    [Fact]
    public void The_layout_hands_each_page_its_own_nest_and_the_shelf_its_ten_cards()
    {
        // Builds a second garden under its own root and canvas with an empty GardenScreen, so what
        // the test finds in main was put there by Build and not by the running garden.
        using var garden = new GardenWorld();
        var main = new GardenScreen();
        var root = garden.Host.Engine.AddRoot(new Node("other"));
        var canvas = garden.Host.Engine.AddRoot(Canvas.CreateRoot("othercanvas"));

        var controls = GardenBirdsLayout.Build(GameSession.Of(garden.Host.Engine).Kit, garden.Host.Game(), root, canvas, canvas.Add(new Node("bar")), main);

        Assert.Equal(["nestui1", "nestui2"], controls.Select(c => c.Name));
        Assert.Equal(["eggbtn1", "eggbtn2"], main.Pages.Select(p => p.Nest!.LayEggButton.Name));
        Assert.Equal(["adbtn", "adbtn2"], main.Pages.Select(p => p.Nest!.VideoButton.Name));
        Assert.Equal(["egg1", "egg2"], main.Pages.Select(p => p.Nest!.Egg.Node.Name));
        Assert.Equal(Enumerable.Range(0, 10), main.SeedCards.Select(c => c.Kind));
        // The card and its price button answer to one name, the seed kind's number, by which other
        // tests click them.
        Assert.All(main.SeedCards, c => Assert.Equal(c.Card.Name, c.PriceButton.Name));
    }

    [Fact]
    public void The_bird_grid_places_the_collected_birds_of_the_first_page()
    {
        // Bird 0 is owned from the start, so opening bird 7 makes two.
        using var garden = new GardenWorld(g => g.Birds[7].IsOpen = true);
        var grid = garden.Host.Engine.AddRoot(new Node("birdgrid"));
        grid.AddComponent(new BirdGrid { BirdTemplate = garden.Main.BirdTemplate });
        // The grid fills itself once the engine runs a frame; before that it has no children to
        // read.
        garden.Host.Frames();

        Assert.Equal(new[] { "0", "7" }, grid.Children.Select(c => c.Name));
        Assert.InRange(grid.Children[1].WorldPosition.X, -0.71f, -0.69f);
        Assert.InRange(grid.Children[1].WorldPosition.Y, 0.75f, 0.85f);
    }
}
