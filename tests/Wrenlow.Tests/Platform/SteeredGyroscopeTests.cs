/*
 * Steers SteeredGyroscope with simulated drags, keys and a gamepad stick, and checks the yaw and
 * pitch it reaches. The constructor builds a scene in which a camera under the PhoneFrame parent
 * copies the attitude each frame, so the last theory can follow an input all the way to the view.
 * A canvas button is there to show that drags begun on the interface are left alone. Input only
 * takes effect as the host runs frames, so tests set it first and then let time pass.
 */
using System.Numerics;
using Wrenlow.Platform.Hosting;
using Wrenlow.Platform.Input;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Services;
using Wrenlow.Platform.Ui;
using Wrenlow.Platform.World;
using Wrenlow.Tests.Support;
using Wrenlow.Ui;

namespace Wrenlow.Tests.Platform;

/// <summary>The desktop's hand-steered gyroscope, read every frame by an AR camera as the game reads a phone's.</summary>
public sealed class SteeredGyroscopeTests : IDisposable
{
    /// <summary>Where a press lands on the interface: a button in the top left corner.</summary>
    static readonly Vector2 OnButton = new(100, 1180);

    readonly HeadlessHost _host;
    readonly SteeredGyroscope _gyro;
    readonly Node _camera;

    public SteeredGyroscopeTests()
    {
        SteeredGyroscope? gyro = null;
        Node? camera = null;
        _host = new HeadlessHost([new SceneOf("ar", s =>
        {
            // The gyroscope needs the scene's engine, so it is made in here and carried out
            // through the local.
            gyro = new SteeredGyroscope(s.Engine) { Enabled = true };
            var parent = s.Add(new Node("arcameraparent"));
            parent.WorldRotation = PhoneFrame.CameraParent;
            camera = parent.Add(new Node("arcamera") { Tag = "MainCamera" });
            camera.AddComponent(new Camera { Orthographic = false, FieldOfView = 60 });
            camera.AddComponent(new TurnedByGyroscope(gyro));
            var canvas = s.Add(Canvas.CreateRoot("Canvas"));
            // Presses are counted from the canvas's corner but this child is placed from its
            // middle, so half the canvas size is taken off.
            var button = canvas.Add(new Node("backbtn") { LocalPosition = new Vector3(OnButton - Canvas.SizeVector / 2, 0), Size = new Vector2(120, 120) });
            button.AddComponent(new Image());
            button.AddComponent(new Button());
        })]);
        _host.Start("ar");
        _host.Frames();
        _gyro = gyro!;
        _camera = camera!;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>The game's AR camera: its parent holds the phone frame, it follows the attitude each frame.</summary>
    sealed class TurnedByGyroscope(IGyroscope gyro) : Component
    {
        /// <summary>
        /// The same product of attitude and screen fix that RotationTests checks; quaternion
        /// multiplication depends on order, so the two cannot be swapped.
        /// </summary>
        protected override void Update() => Node.LocalRotation = gyro.Attitude * PhoneFrame.ScreenFix;
    }

    /// <summary>
    /// Leaves the pointer down. A test that wants the coasting after a drag, or its absence, has to
    /// call Release itself.
    /// </summary>
    void Drag(Vector2 from, Vector2 by)
    {
        _host.Press(from);
        _host.Drag(from + by, steps: 8);
    }

    [Theory]
    [InlineData(-200, 0)]   // left: the view turns right
    [InlineData(300, 0)]
    [InlineData(0, -150)]   // down: the view tilts up
    [InlineData(120, 240)]
    public void A_drag_on_the_view_turns_it_as_if_the_world_were_grabbed(float dx, float dy)
    {
        Drag(new Vector2(360, 640), new Vector2(dx, dy));

        // The sign flips because the world follows the finger: dragging 200 units left gives a yaw
        // of +200 times the factor. The pointer is still down, so no coasting is mixed in.
        Assert.Equal(-dx * SteeredGyroscope.DegreesPerCanvasUnit, _gyro.Yaw, 3);
        Assert.Equal(-dy * SteeredGyroscope.DegreesPerCanvasUnit, _gyro.Pitch, 3);
    }

    [Fact]
    public void A_drag_let_go_while_moving_coasts_a_little_further_and_settles()
    {
        Drag(new Vector2(360, 640), new Vector2(-240, 0));
        var atRelease = _gyro.Yaw;
        // 360 - 240 = 120 is where the drag ended, so the release adds no movement of its own.
        _host.Release(new Vector2(120, 640));
        _host.Seconds(1);
        var settled = _gyro.Yaw;
        _host.Seconds(0.5);

        Assert.InRange(settled - atRelease, 0.5f, 10f);
        // Another half second changes almost nothing, which tells a coast that has settled from
        // one that is merely slow.
        Assert.Equal(settled, _gyro.Yaw, 0.05f);
    }

    [Fact]
    public void A_flick_however_hard_coasts_only_a_few_degrees_and_a_drag_held_still_before_release_none()
    {
        Drag(new Vector2(360, 640), new Vector2(-5000, 0));
        var flung = _gyro.Yaw;
        _host.Release(_host.Engine.Input.PointerPosition);
        _host.Seconds(1);
        Assert.InRange(_gyro.Yaw - flung, 1f, 25f);

        Drag(new Vector2(360, 640), new Vector2(-300, 0));
        // The pointer stays down without moving, so the speed of the drag is forgotten before the
        // release and nothing is left to coast on.
        _host.Seconds(0.3);
        var held = _gyro.Yaw;
        _host.Release(_host.Engine.Input.PointerPosition);
        _host.Seconds(1);
        Assert.Equal(held, _gyro.Yaw, 0.05f);
    }

    [Fact]
    public void A_drag_that_starts_on_the_interface_turns_nothing()
    {
        // The drag ends at (-200, 880), well off the button; where the press landed decides, not
        // where the pointer goes.
        Drag(OnButton, new Vector2(-300, -300));
        _host.Release(OnButton + new Vector2(-300, -300));

        Assert.Equal(0f, _gyro.Yaw);
        Assert.Equal(0f, _gyro.Pitch);
    }

    [Theory]
    [InlineData(Key.Right, 0, 1, 0)]
    [InlineData(Key.D, 0, 1, 0)]
    [InlineData(Key.Left, 0, -1, 0)]
    [InlineData(Key.A, 0, -1, 0)]
    [InlineData(Key.Up, 0, 0, 1)]
    [InlineData(Key.W, 0, 0, 1)]
    [InlineData(Key.Down, 0, 0, -1)]
    [InlineData(Key.S, 0, 0, -1)]
    [InlineData(null, 1, 1, 0)]      // the right stick pushed right
    [InlineData(null, 0.5f, 0.5f, 0)] // half way: half the speed
    public void Held_keys_and_the_right_stick_turn_the_view_at_ninety_degrees_a_second(Key? key, float stickX, float turnRight, float turnUp)
    {
        if (key is { } held) _host.Engine.Input.SetKey(held, true);
        _host.Engine.Input.SetGamepadLook(new Vector2(stickX, 0));

        // Only the second half second is measured, so any easing in at the start is left out. At
        // 90 degrees a second it should add 45, or 22.5 with the stick half way.
        _host.Seconds(0.5);
        var (yaw, pitch) = (_gyro.Yaw, _gyro.Pitch);
        _host.Seconds(0.5);

        Assert.Equal(turnRight * 45f, _gyro.Yaw - yaw, 0.5f);
        Assert.Equal(turnUp * 45f, _gyro.Pitch - pitch, 0.5f);
    }

    [Fact]
    public void Pitch_stops_at_eighty_degrees_and_turns_back_at_once_while_yaw_goes_round()
    {
        _host.Engine.Input.SetKey(Key.Up, true);
        _host.Engine.Input.SetKey(Key.Right, true);
        // Three seconds at 90 degrees would be about 270: pitch is held at its limit, while yaw
        // wraps round and stays within 180 either way.
        _host.Seconds(3);
        Assert.Equal(SteeredGyroscope.MaxPitch, _gyro.Pitch);
        Assert.InRange(_gyro.Yaw, -180f, 180f);

        _host.Engine.Input.SetKey(Key.Up, false);
        _host.Engine.Input.SetKey(Key.Down, true);
        // Turning down for 0.2 seconds is worth up to 18 degrees. If the pitch pushed past the
        // limit were stored up, it would have to be worked off first and the view would still be
        // at the top.
        _host.Seconds(0.2);
        Assert.True(_gyro.Pitch < SteeredGyroscope.MaxPitch - 5, $"pitch {_gyro.Pitch} stayed at the top");
    }

    [Fact]
    public void A_gyroscope_switched_off_keeps_still()
    {
        _gyro.Enabled = false;
        _host.Engine.Input.SetKey(Key.Right, true);
        _host.Seconds(0.5);
        // Keys and a drag are both tried, since each is a separate way to turn the view.
        Drag(new Vector2(360, 640), new Vector2(-200, 100));

        Assert.Equal((0f, 0f), (_gyro.Yaw, _gyro.Pitch));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(90, 30)]
    [InlineData(-135, -60)]
    [InlineData(179, 80)]
    [InlineData(-45, -80)]
    public void The_camera_under_the_phone_frame_looks_where_yaw_and_pitch_say(float yaw, float pitch)
    {
        // A drag far past the canvas's edge is still the finger's way: one drag turns the view there.
        Drag(new Vector2(360, 640), -new Vector2(yaw, pitch) / SteeredGyroscope.DegreesPerCanvasUnit);

        // Dividing by the factor and negating undoes the drag rule, so one drag should land on the
        // wanted angles. The rows reach the pitch limit of 80 and a yaw just short of the wrap at
        // 180.
        Assert.Equal(yaw, _gyro.Yaw, 0.01f);
        Assert.Equal(pitch, _gyro.Pitch, 0.01f);

        var look = PhoneFrame.Look(yaw, pitch);
        AssertClose(Vector3.Transform(-Vector3.UnitZ, look), Facing.Forward(_camera));
        // Forward alone would miss a roll about the line of sight, so up is checked too. The ray
        // through the middle of the canvas then ties the projection to the same direction.
        AssertClose(Vector3.Transform(Vector3.UnitY, look), Facing.Up(_camera));
        AssertClose(Vector3.Transform(-Vector3.UnitZ, look), _host.Engine.MainCamera!.CanvasPointToRay(Canvas.SizeVector / 2).Direction);
    }

    static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
