using System.Numerics;
using Wrenlow.House;
using Wrenlow.Platform.World;

namespace Wrenlow.Tests.House;

/// <summary>Birds taken into the birdhouse land each on a free spot of the floor, in view above the open picker.</summary>
public sealed class RoomFloorTests
{
    /// <summary>Half a bird's picture at its usual size, in world units.</summary>
    const float HalfBird = 0.8f;

    [Theory]
    [InlineData(3)]
    [InlineData(13)]   // every spot of the floor
    public void Each_new_bird_lands_where_no_other_stands_and_in_view_above_the_open_picker(int birds)
    {
        using var world = new HouseWorld(game => game.Birds[4].IsOpen = true);
        world.OpenTab("Toggle1");
        world.Host.Seconds(0.5);

        for (var i = 0; i < birds; i++) world.TapSlot("housebirdmgr", "4");

        var spots = world.Birds.Select(b => new Vector2(b.LocalPosition.X, b.LocalPosition.Y)).ToList();
        Assert.Equal(birds, spots.Count);
        for (var a = 0; a < spots.Count; a++)
            for (var b = a + 1; b < spots.Count; b++)
                Assert.False(MathF.Abs(spots[a].X - spots[b].X) < 1.0f && MathF.Abs(spots[a].Y - spots[b].Y) < 0.6f, $"bird {a} at {spots[a]} stands on bird {b} at {spots[b]}");
        var paper = world.Engine.Find("tabbg")!;
        var panelTop = paper.WorldPosition.Y + paper.Size.Y / 2;
        var camera = Camera.MainOf(world.Engine)!;
        foreach (var spot in spots)
        {
            var low = camera.WorldToCanvas(spot - new Vector2(HalfBird, HalfBird));
            var high = camera.WorldToCanvas(spot + new Vector2(HalfBird, HalfBird));
            Assert.True(low.Y > panelTop - 20, $"a bird at {spot} stands behind the open picker (its feet at {low.Y}, the panel's top at {panelTop})");
            Assert.InRange(low.X, 0, 720);
            Assert.InRange(high.X, 0, 720);
        }
    }

    [Fact]
    public void A_spot_left_when_its_bird_is_dragged_away_is_the_next_to_fill()
    {
        Vector2[] standing = [RoomFloor.FreeSpot([])];
        standing = [.. standing, RoomFloor.FreeSpot(standing)];

        var third = RoomFloor.FreeSpot([standing[1], new Vector2(4, 5)]);

        Assert.Equal(standing[0], third);
    }

    [Fact]
    public void With_every_spot_taken_the_next_bird_goes_where_it_stands_furthest_from_the_others()
    {
        var standing = new List<Vector2>();
        for (var i = 0; i < 13; i++) standing.Add(RoomFloor.FreeSpot(standing));
        // The bird at the front row's left end was nudged half a bird inwards: its spot is taken still, but the least.
        standing[standing.FindIndex(s => s.X < -3.8f)] = new Vector2(-3.4f, -1.55f);

        Assert.Equal(new Vector2(-3.9f, -1.55f), RoomFloor.FreeSpot(standing));
    }
}
