using System.Numerics;
using Wrenlow.Desktop.Hosting;

namespace Wrenlow.Desktop.Tests.Host;

public sealed class GamepadStickTests
{
    [Theory]
    [InlineData(0.1f, -0.1f, 0f, 0f)]      // resting wobble
    [InlineData(0.575f, 0f, 0.5f, 0f)]     // half way past the dead zone
    [InlineData(0f, -1f, 0f, -1f)]
    [InlineData(0.6f, 0.8f, 0.6f, 0.8f)]   // on the rim, any way round
    [InlineData(1.2f, 0f, 1f, 0f)]         // a stick that overshoots its rim
    public void The_right_stick_reads_zero_near_the_centre_and_rises_smoothly_to_the_rim(float x, float y, float expectedX, float expectedY)
    {
        var read = RaylibInput.OutsideDeadZone(new Vector2(x, y));

        Assert.Equal(expectedX, read.X, 3);
        Assert.Equal(expectedY, read.Y, 3);
    }
}
