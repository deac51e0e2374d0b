using System.Numerics;
using Wrenlow.Platform.Input;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Ui;

namespace Wrenlow.Desktop.Scripting;

/// <summary>
/// Plays an input script in frame time, as the player's finger and keys: before each frame it
/// feeds the engine's input with what the script says for that frame. A wait lets its seconds of
/// frames pass; a click presses on one frame and releases on the next; every other command takes
/// one frame. A click on a widget that no touch can reach yet (a dialog still opening, a scene
/// still loading) is tried again each frame; still unreachable after <see cref="ClickPatience"/>
/// seconds, it stops the script with <see cref="Failure"/>.
/// </summary>
public sealed class ScriptPlayer(IReadOnlyList<ScriptCommand> commands, string scriptName)
{
    /// <summary>Seconds of frames a click waits for its widget to become reachable.</summary>
    public const double ClickPatience = 2.0;

    /// <summary>Seconds of frames a drag-until keeps dragging before it gives up.</summary>
    public const double DragPatience = 20.0;

    /// <summary>How far a drag-until's finger goes from the middle before it lifts and starts there again.</summary>
    const float DragReach = 250;

    Vector2? _dragFrom;

    int _next;
    double _waited;
    Vector2? _releaseAt;

    /// <summary>The line of the command being played, or null once every command has run.</summary>
    public int? CurrentLine => _next < commands.Count ? commands[_next].Line : null;

    /// <summary>Every command has run.</summary>
    public bool Finished => _next >= commands.Count && _releaseAt == null;

    /// <summary>Why the script stopped early ("script.txt:LINE: ..."), or null.</summary>
    public string? Failure { get; private set; }

    /// <summary>A picture the script wants of the frame about to be drawn; the host takes it after drawing.</summary>
    public string? PendingCapture { get; private set; }

    public string? TakePendingCapture()
    {
        var path = PendingCapture;
        PendingCapture = null;
        return path;
    }

    /// <summary>Feeds the input of the frame about to run for <paramref name="deltaTime"/> seconds.</summary>
    public void BeforeFrame(Engine engine, float deltaTime)
    {
        var input = engine.Input;
        if (_releaseAt is { } centre)
        {
            input.SetPointer(centre, held: false);
            _releaseAt = null;
            return;
        }
        while (Failure == null && _next < commands.Count)
        {
            var command = commands[_next];
            if (command is WaitCommand wait)
            {
                if (StillWaiting(wait.Seconds, deltaTime)) return;
                _next++;
                continue;
            }
            if (command is ClickCommand click)
            {
                if (WidgetLookup.FindClickable(engine, click.ObjectName, out var point, out var whyNot) != null) Press(input, point);
                else if (!StillWaiting(ClickPatience, deltaTime)) Failure = $"{scriptName}:{click.Line}: click: {whyNot}";
                return;
            }
            if (command is DragUntilCommand search)
            {
                DragUntil(engine, search, deltaTime);
                return;
            }
            _next++;
            switch (command)
            {
                case PointerCommand pointer:
                    input.SetPointer(pointer.CanvasPoint, held: pointer.Action != PointerAction.Release);
                    break;
                case KeyCommand key:
                    input.TapKey(key.Key);
                    break;
                case TypeCommand type:
                    foreach (var c in type.Text) input.Type(c);
                    break;
                case CaptureCommand capture:
                    PendingCapture = capture.Path;
                    break;
            }
            return;
        }
    }

    /// <summary>
    /// Whether the current command has yet to wait out <paramref name="seconds"/> of frames; if so,
    /// the frame about to run counts towards them, if not the count starts again for the next command.
    /// </summary>
    bool StillWaiting(double seconds, float deltaTime)
    {
        if (_waited + 1e-6 < seconds)
        {
            _waited += deltaTime;
            return true;
        }
        _waited = 0;
        return false;
    }

    /// <summary>One frame of a drag-until: done once the widget is reachable, else the finger moves on by a step.</summary>
    void DragUntil(Engine engine, DragUntilCommand search, float deltaTime)
    {
        var input = engine.Input;
        if (WidgetLookup.FindClickable(engine, search.ObjectName, out _, out var whyNot) != null)
        {
            input.SetPointer(input.PointerPosition, held: false);
            _dragFrom = null;
            _waited = 0;
            _next++;
            return;
        }
        if (!StillWaiting(DragPatience, deltaTime))
        {
            Failure = $"{scriptName}:{search.Line}: drag-until: dragged for {DragPatience:0} s and {whyNot}";
            return;
        }
        var middle = Canvas.SizeVector / 2;
        if (_dragFrom == null || !input.PointerHeld || Vector2.Distance(input.PointerPosition, middle) > DragReach)
        {
            // A lift, then down again in the middle on the next frame: the view does not jump with it.
            if (_dragFrom != null && input.PointerHeld) input.SetPointer(input.PointerPosition, held: false);
            else input.SetPointer(middle, held: true);
            _dragFrom = middle;
            return;
        }
        input.SetPointer(input.PointerPosition + search.Step, held: true);
    }

    void Press(InputState input, Vector2 point)
    {
        input.SetPointer(point, held: true);
        _releaseAt = point;
        _waited = 0;
        _next++;
    }
}
