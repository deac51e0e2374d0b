using Wrenlow.State;

namespace Wrenlow.Tests.House;

public sealed class ArRestTests
{
    [Fact]
    public void Time_spent_in_the_birdhouse_comes_off_the_hunts_rest_once_however_often_the_room_is_entered()
    {
        using var world = new HouseWorld(g =>
        {
            g.ArRest = GameState.ArHuntRest.CoolingDown;
            g.ArRestSeconds = 600;
            g.ArRestStamp = g.Session.Engine.WallClock.Now.ToBinary();
        });

        world.Host.Seconds(100);
        var counted = world.Game.ArRestSeconds;
        Assert.InRange(counted, 499, 501);

        // Coming back into the room reckons the rest from its stamp, which the countdown keeps with it.
        world.Room.ShowArRest();

        Assert.Equal(counted, world.Game.ArRestSeconds);
    }
}
