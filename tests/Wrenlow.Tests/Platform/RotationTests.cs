/*
 * Checks turns at three levels: a quaternion stored on a node and read back, a camera turned by a
 * phone attitude under the fixed PhoneFrame parent, and PhoneFrame.Look itself. The camera test
 * measures against Look, so the last fact pins Look to plain directions.
 */
using System.Numerics;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Services;
using Wrenlow.Platform.World;
using Wrenlow.Ui;

namespace Wrenlow.Tests.Platform;

/// <summary>Nodes turned by quaternions, and the phone's frame the AR camera is turned in.</summary>
public sealed class RotationTests
{
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 0, 0)]
    [InlineData(0, 170, 0)]
    [InlineData(0, 0, -90)]
    [InlineData(20, -135, 45)]
    [InlineData(-60, 80, 170)]
    public void A_quaternion_set_on_a_node_reads_back_the_same_turn(float x, float y, float z)
    {
        var q = Quaternion.CreateFromYawPitchRoll(y * MathF.PI / 180, x * MathF.PI / 180, z * MathF.PI / 180);
        var node = new Node("n") { LocalRotation = q };

        var back = node.LocalRotation;
        // q and -q are the same turn, so the sign of the dot product is dropped and a result of -1
        // passes too.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.99999f, $"{q} came back as {back}");
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(90, 0)]
    [InlineData(-45, 20)]
    [InlineData(170, -30)]
    public void A_camera_under_the_phones_turn_looks_where_the_attitude_says(float yaw, float pitch)
    {
        var parent = new Node("parent");
        var camera = parent.Add(new Node("camera"));
        parent.WorldRotation = PhoneFrame.CameraParent;

        camera.LocalRotation = PhoneFrame.AttitudeLooking(yaw, pitch) * PhoneFrame.ScreenFix;

        var expected = Vector3.Transform(-Vector3.UnitZ, PhoneFrame.Look(yaw, pitch));
        Assert.True(Vector3.Dot(Facing.Forward(camera), expected) > 0.9999f, $"looks at {Facing.Forward(camera)}, not {expected}");
        // Direction alone would let a view rolled about its own axis pass. The steepest pitch here
        // is 30 degrees, where an upright camera's up still has Y of about 0.87.
        Assert.True(Facing.Up(camera).Y > 0.5f, "the view is not upright");
    }

    [Fact]
    public void Turning_right_and_up_look_right_and_up()
    {
        var right = Vector3.Transform(-Vector3.UnitZ, PhoneFrame.Look(90, 0));
        var up = Vector3.Transform(-Vector3.UnitZ, PhoneFrame.Look(0, 45));

        Assert.Equal(1, right.X, 4);
        // The sine of 45 degrees is about 0.707, just over the bound.
        Assert.True(up.Y > 0.7f);
    }
}
