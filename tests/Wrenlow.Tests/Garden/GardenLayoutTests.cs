/*
 * Opens the garden scene with an egg in both nests, turns to the page under test and compares
 * rectangles around the nest's widgets with those around the page arrows. All positions are world
 * positions read after the page has had a second to settle.
 */
using System.Numerics;
using Wrenlow.Garden;
using Wrenlow.Platform.Scene;
using Wrenlow.State;
using Wrenlow.Tests.Support;

namespace Wrenlow.Tests.Garden;

/// <summary>What stands where on the garden's screen: the nest's buttons clear of the page arrows, on either page.</summary>
public sealed class GardenLayoutTests
{
    sealed class FullGarden(Action<GameState> before)
        : WholeGardenWorld(before, [new GardenScene()], "main", GameState.GameMode.Garden);

    /// <summary>
    /// Takes the node's position as the middle of its rectangle and its size as unscaled.
    /// </summary>
    static (Vector2 Low, Vector2 High) Box(Node node) =>
        (new Vector2(node.WorldPosition.X, node.WorldPosition.Y) - node.Size / 2, new Vector2(node.WorldPosition.X, node.WorldPosition.Y) + node.Size / 2);

    /// <summary>
    /// Strict comparisons: rectangles that only share an edge do not overlap.
    /// </summary>
    static bool Overlap((Vector2 Low, Vector2 High) a, (Vector2 Low, Vector2 High) b) =>
        a.Low.X < b.High.X && a.High.X > b.Low.X && a.Low.Y < b.High.Y && a.High.Y > b.Low.Y;

    [Theory]
    [InlineData(0, "adbtn")]
    [InlineData(1, "adbtn2")]
    public void The_nests_video_offer_and_countdown_lie_clear_of_the_page_arrows(int page, string video)
    {
        // The video is offered only while more than 30 seconds are left, so 9000 keeps it up
        // throughout the test. The second page must be open for its arrow to lead there.
        using var garden = new FullGarden(g =>
        {
            g.IsSecondPageOpen = true;
            g.IsFirstStart = false;
            (g.EggState1, g.EggSeconds1, g.EggStamp1) = (1, 9000, g.Time.Now());
            (g.EggState2, g.EggSeconds2, g.EggStamp2) = (1, 9000, g.Time.Now());
        });
        if (page == 1) garden.Host.Click("nextbtn");
        garden.Host.Seconds(1);

        var offer = garden.Engine.Find(video)!;
        Assert.True(offer.ActiveInHierarchy);
        var countdown = garden.Engine.Find("nestui" + (page + 1))!.FindChild("eggtimebg")!;
        var arrows = new[] { garden.Garden.NextPageButton!.Node, garden.Garden.LockedNextPageButton!.Node, garden.Garden.BackArrow!.Node };
        foreach (var arrow in arrows)
        {
            Assert.False(Overlap(Box(offer), Box(arrow)), $"{video} at {offer.WorldPosition} lies on {arrow.Name} at {arrow.WorldPosition}");
            Assert.False(Overlap(Box(countdown), Box(arrow)), $"the countdown at {countdown.WorldPosition} lies on {arrow.Name} at {arrow.WorldPosition}");
        }
    }
}
