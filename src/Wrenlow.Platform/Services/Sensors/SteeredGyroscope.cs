using System.Numerics;
using Wrenlow.Platform.Input;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Ui;

namespace Wrenlow.Platform.Services;

/// <summary>
/// A gyroscope for a machine without one: the player turns the view by hand. Dragging on the view
/// grabs the world like a panorama viewer (dragging left turns the view right,
/// dragging down tilts it up); the arrow keys or
/// W A S D and a gamepad's right stick turn it at <see cref="TurnSpeed"/>. A press that lands on the
/// interface is the interface's and turns nothing. Yaw goes round freely; pitch stops at
/// ±<see cref="MaxPitch"/>. It reads the engine's input once a frame, on the first look at it.
/// </summary>
public sealed class SteeredGyroscope(Engine engine) : IGyroscope
{
    /// <summary>Degrees a second for a held key or a stick pushed all the way.</summary>
    public const float TurnSpeed = 90f;

    public const float MaxPitch = 80f;

    /// <summary>
    /// Degrees the view turns per canvas unit dragged: the AR camera's 60° across the canvas's
    /// height, so the spot under the finger stays under it.
    /// </summary>
    public const float DegreesPerCanvasUnit = 60f / Canvas.Height;

    /// <summary>How quickly a turn gathers speed or dies away (a fling after a drag coasts about this long).</summary>
    const float EaseSeconds = 0.12f;

    /// <summary>A drag's speed is eased over frames like this, so a release keeps the flick, not the last frame's jitter.</summary>
    const float DragSpeedFollow = 0.5f;

    /// <summary>However hard the flick, the view coasts off no faster than this (degrees a second), so it never spins away.</summary>
    const float FastestFling = 2 * TurnSpeed;

    float _yaw, _pitch;
    Vector2 _speed;
    bool _dragging;
    Vector2 _dragPoint;
    long _frame;

    public bool IsSupported => true;

    /// <summary>Only an enabled gyroscope turns, as a phone's reports only once switched on.</summary>
    public bool Enabled { get; set; }

    /// <summary>Degrees turned to the right, from −180 to 180.</summary>
    public float Yaw
    {
        get
        {
            Follow();
            return _yaw;
        }
    }

    /// <summary>Degrees turned up, within ±<see cref="MaxPitch"/>.</summary>
    public float Pitch
    {
        get
        {
            Follow();
            return _pitch;
        }
    }

    public Quaternion Attitude => PhoneFrame.AttitudeLooking(Yaw, Pitch);

    void Follow()
    {
        var frame = engine.Clock.FrameCount;
        if (frame == _frame) return;
        _frame = frame;
        if (Enabled) Steer(engine.Input, engine.Clock.DeltaTime);
        else
        {
            _dragging = false;
            _speed = Vector2.Zero;
        }
    }

    void Steer(InputState input, float deltaTime)
    {
        if (input.PointerDown && !engine.Ui.PointerOverUi) _dragging = true;
        if (!input.PointerHeld) _dragging = false;
        if (_dragging && !input.PointerDown)
        {
            // Grabbing the world: the world goes the finger's way, so the view turns the other way.
            var turn = -(input.PointerPosition - _dragPoint) * DegreesPerCanvasUnit;
            if (deltaTime > 0) _speed = ClampLength(Vector2.Lerp(_speed, turn / deltaTime, DragSpeedFollow), FastestFling);
            SetAngles(_yaw + turn.X, _pitch + turn.Y);
        }
        else if (!_dragging)
        {
            var wanted = Steering(input) * TurnSpeed;
            _speed += (wanted - _speed) * (1 - MathF.Exp(-deltaTime / EaseSeconds));
            SetAngles(_yaw + _speed.X * deltaTime, _pitch + _speed.Y * deltaTime);
        }
        _dragPoint = input.PointerPosition;
        if (MathF.Abs(_pitch) >= MaxPitch && MathF.Sign(_speed.Y) == MathF.Sign(_pitch)) _speed.Y = 0;
    }

    static Vector2 ClampLength(Vector2 v, float longest) => v.Length() > longest ? Vector2.Normalize(v) * longest : v;

    /// <summary>The keys' and the stick's wish, each axis from −1 to 1 (x right, y up).</summary>
    static Vector2 Steering(InputState input)
    {
        var keys = new Vector2(
            Held(input, Key.Right, Key.D) - Held(input, Key.Left, Key.A),
            Held(input, Key.Up, Key.W) - Held(input, Key.Down, Key.S));
        return Vector2.Clamp(keys + input.GamepadLook, -Vector2.One, Vector2.One);
    }

    static float Held(InputState input, Key arrow, Key letter) => input.GetKey(arrow) || input.GetKey(letter) ? 1 : 0;

    void SetAngles(float yaw, float pitch)
    {
        _yaw = Wrap(yaw);
        _pitch = Math.Clamp(pitch, -MaxPitch, MaxPitch);
    }

    /// <summary>The same heading within −180..180, so the angle never grows however far the player turns.</summary>
    static float Wrap(float degrees)
    {
        var wrapped = degrees % 360f;
        return wrapped > 180f ? wrapped - 360f : wrapped <= -180f ? wrapped + 360f : wrapped;
    }
}
