/*
 * Checks which permissions the birdhouse asks for as its world runs. The tests never call the
 * asker: they may refuse permissions when building the world, let host time pass and sometimes
 * grant one later. They then compare the recorded requests with the asker's Granted and Asked
 * flags, where index 0 is the camera and 1 is pictures.
 */
using Wrenlow.Platform.Services;
using Wrenlow.Share;
using Wrenlow.Tests.House;

namespace Wrenlow.Tests.Share;

/// <summary>The permission asker of the birdhouse: the camera first, then pictures, each asked once.</summary>
public sealed class PermissionsTests
{
    static Permissions Asker(HouseWorld world) => world.Engine.FindComponent<Permissions>("permissionmgr")!;

    [Fact]
    public void With_both_granted_it_passes_both_steps_and_asks_for_nothing()
    {
        using var world = new HouseWorld();

        Assert.Empty(world.Leave.Requests);
        Assert.Equal([true, true], Asker(world).Granted);
        Assert.Equal([false, false], Asker(world).Asked);
    }

    [Fact]
    public void A_refused_camera_is_asked_once_and_pictures_are_never_asked_for()
    {
        using var world = new HouseWorld(leave: leave => leave.Refused.Add(Permission.Camera));

        // Two seconds give a repeated request time to show up. Pictures stay unasked because the
        // camera step hasn't passed.
        world.Host.Seconds(2);

        Assert.Equal([Permission.Camera], world.Leave.Requests);
        Assert.Equal([false, false], Asker(world).Granted);
    }

    [Fact]
    public void A_camera_granted_later_lets_it_go_on_to_pictures_without_asking_again()
    {
        using var world = new HouseWorld(leave: leave => leave.Refused.UnionWith([Permission.Camera, Permission.Storage]));
        world.Host.Seconds(0.5);

        world.Leave.Refused.Remove(Permission.Camera);
        world.Host.Seconds(0.5);

        // The camera appears once: its later grant is noticed without a new request, and pictures
        // are then asked for and refused.
        Assert.Equal([Permission.Camera, Permission.Storage], world.Leave.Requests);
        Assert.Equal([true, false], Asker(world).Granted);
        Assert.Equal([true, true], Asker(world).Asked);
    }

    [Fact]
    public void Pictures_granted_after_a_refusal_end_the_asking()
    {
        using var world = new HouseWorld(leave: leave => leave.Refused.Add(Permission.Storage));
        world.Host.Seconds(0.5);

        world.Leave.Refused.Clear();
        world.Host.Frames(2);

        Assert.Equal([Permission.Storage], world.Leave.Requests);
        Assert.Equal([true, true], Asker(world).Granted);
    }
}
