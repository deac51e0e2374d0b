using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Wrenlow.Platform.Input;
using Key = Wrenlow.Platform.Input.Key;

namespace Wrenlow.Desktop.Hosting;

/// <summary>
/// Hands the window's mouse, wheel, keys, typed characters and the first gamepad's right stick to
/// the engine once a frame, the mouse in canvas units. The left button is the finger. A press that starts on the bars beside
/// the canvas is not a touch; a finger that slides off the canvas stays held on its edge.
/// Ctrl+V and Shift+Insert paste: the clipboard's text arrives as if typed.
/// </summary>
public sealed class RaylibInput
{
    static readonly (KeyboardKey Raylib, Key Engine)[] Keys =
    [
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Delete, Key.Delete),
        (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
        (KeyboardKey.Space, Key.Space), (KeyboardKey.Tab, Key.Tab), (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End),
        (KeyboardKey.W, Key.W), (KeyboardKey.A, Key.A), (KeyboardKey.S, Key.S), (KeyboardKey.D, Key.D),
        (KeyboardKey.F11, Key.FullScreen),
    ];

    /// <summary>A stick resting off centre by less than this reads as centred.</summary>
    public const float StickDeadZone = 0.15f;

    bool _touching;

    /// <summary>Reads this frame's input; with <paramref name="readPointer"/> false (a script is the finger) the mouse is left alone.</summary>
    public void Read(InputState input, Letterbox letterbox, bool readPointer)
    {
        if (readPointer) ReadPointer(input, letterbox);
        foreach (var (raylibKey, key) in Keys)
        {
            input.SetKey(key, Raylib.IsKeyDown(raylibKey));
            // Held Backspace repeats, as in any text box.
            if (Raylib.IsKeyPressedRepeat(raylibKey)) input.TapKey(key);
        }
        if ((Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt)) && Raylib.IsKeyPressed(KeyboardKey.Enter))
            input.TapKey(Key.FullScreen);
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            foreach (var ch in char.ConvertFromUtf32(c)) input.Type(ch);
        if (PastePressed()) TypeClipboard(input);
        input.SetGamepadLook(Raylib.IsGamepadAvailable(0)
            ? OutsideDeadZone(new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightY)))
            : Vector2.Zero);
    }

    /// <summary>The stick with its resting wobble taken out: zero near the centre, then rising smoothly to full at the rim (y up).</summary>
    internal static Vector2 OutsideDeadZone(Vector2 stick)
    {
        var length = stick.Length();
        if (length <= StickDeadZone) return Vector2.Zero;
        return stick / length * MathF.Min(1f, (length - StickDeadZone) / (1 - StickDeadZone));
    }

    static bool PastePressed() =>
        (Raylib.IsKeyPressed(KeyboardKey.V) && (Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl))) ||
        (Raylib.IsKeyPressed(KeyboardKey.Insert) && (Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift)));

    /// <summary>
    /// Types the clipboard's text, if it holds any. The text boxes are one line, so line breaks, tabs
    /// and other control characters are left out rather than typed.
    /// </summary>
    internal static unsafe void TypeClipboard(InputState input)
    {
        // Raylib hands back null when the clipboard holds no text (or nothing at all).
        var text = Marshal.PtrToStringUTF8((nint)Raylib.GetClipboardText());
        if (text == null) return;
        foreach (var c in text)
            if (!char.IsControl(c)) input.Type(c);
    }

    void ReadPointer(InputState input, Letterbox letterbox)
    {
        var mouse = Raylib.GetMousePosition();
        var down = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (down && !_touching && Raylib.IsMouseButtonPressed(MouseButton.Left)) _touching = letterbox.IsOnCanvas(mouse);
        if (!down) _touching = false;
        input.SetPointer(letterbox.WindowToCanvasClamped(mouse), held: _touching);
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0 && letterbox.IsOnCanvas(mouse)) input.AddWheel(wheel);
    }
}
