using System.Numerics;

namespace Wrenlow.Platform.Input;

/// <summary>
/// The primary pointer (mouse or finger), the keys and typed characters as this frame sees them.
/// The host reports raw state between frames; the engine turns it into per-frame edges.
/// Pointer positions are in canvas units: 720 × 1280, origin bottom left, y up.
/// </summary>
public sealed class InputState
{
    readonly bool[] _held = new bool[Enum.GetValues<Key>().Length];
    readonly bool[] _pressedSinceLastFrame = new bool[Enum.GetValues<Key>().Length];
    readonly bool[] _down = new bool[Enum.GetValues<Key>().Length];
    readonly List<char> _typedPending = new();
    readonly List<char> _typed = new();
    bool _rawPointerHeld;
    bool _pointerHeldLastFrame;
    float _wheelPending;
    Vector2 _pointerLastFrame;

    public Vector2 PointerPosition { get; private set; }

    /// <summary>The pointer went down this frame.</summary>
    public bool PointerDown { get; private set; }

    /// <summary>The pointer is down during this frame.</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>The pointer came up this frame.</summary>
    public bool PointerUp { get; private set; }

    /// <summary>Wheel movement this frame, in notches (positive: away from the player, scrolls up).</summary>
    public float Wheel { get; private set; }

    /// <summary>Characters typed this frame.</summary>
    public IReadOnlyList<char> Typed => _typed;

    public bool GetKeyDown(Key key) => _down[(int)key];

    /// <summary>Whether the key is held down this frame (for steering with the arrows).</summary>
    public bool GetKey(Key key) => _held[(int)key] || _down[(int)key];

    /// <summary>Whether the player does nothing this frame: no pointer moved, pressed or held, no wheel, key, typing or stick.</summary>
    public bool Quiet { get; private set; }

    /// <summary>A gamepad's right stick, each axis from −1 to 1 (x right, y up); zero without a gamepad.</summary>
    public Vector2 GamepadLook { get; private set; }

    /// <summary>The host reports the right stick as it is now.</summary>
    public void SetGamepadLook(Vector2 stick) => GamepadLook = stick;

    // ---- host side ----

    /// <summary>The pointer as it is now; the next frame compares it with the last one to see presses and releases.</summary>
    public void SetPointer(Vector2 canvasPosition, bool held)
    {
        PointerPosition = canvasPosition;
        _rawPointerHeld = held;
    }

    public void MovePointer(Vector2 canvasPosition) => PointerPosition = canvasPosition;

    public void AddWheel(float notches) => _wheelPending += notches;

    public void SetKey(Key key, bool held)
    {
        if (held && !_held[(int)key]) _pressedSinceLastFrame[(int)key] = true;
        _held[(int)key] = held;
    }

    /// <summary>A key pressed and let go between two frames.</summary>
    public void TapKey(Key key) => _pressedSinceLastFrame[(int)key] = true;

    public void Type(char c) => _typedPending.Add(c);

    // ---- engine side ----

    /// <summary>This frame's key presses and typed characters go to nobody.</summary>
    internal void SwallowKeys()
    {
        Array.Clear(_down);
        _typed.Clear();
    }

    internal void BeginFrame()
    {
        PointerDown = _rawPointerHeld && !_pointerHeldLastFrame;
        PointerUp = !_rawPointerHeld && _pointerHeldLastFrame;
        PointerHeld = _rawPointerHeld;
        _pointerHeldLastFrame = _rawPointerHeld;
        Wheel = _wheelPending;
        _wheelPending = 0;
        for (var i = 0; i < _down.Length; i++)
        {
            _down[i] = _pressedSinceLastFrame[i];
            _pressedSinceLastFrame[i] = false;
        }
        _typed.Clear();
        _typed.AddRange(_typedPending);
        _typedPending.Clear();
        Quiet = !PointerHeld && !PointerUp && PointerPosition == _pointerLastFrame && Wheel == 0 && _typed.Count == 0
                && GamepadLook == Vector2.Zero && Array.IndexOf(_down, true) < 0 && Array.IndexOf(_held, true) < 0;
        _pointerLastFrame = PointerPosition;
    }
}
