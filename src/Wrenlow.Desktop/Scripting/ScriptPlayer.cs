using System.Numerics;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Ui;

namespace Wrenlow.Desktop.Scripting;

/// <summary>
/// Plays an input script in frame time, as the player's finger and keys: before each frame it
/// feeds the engine's input with what the script says for that frame. A wait lets its seconds of
/// frames pass; a click presses on one frame and releases on the next; every other command takes
/// one frame. A click on a widget that is not there stops the script with <see cref="Failure"/>.
/// </summary>
public sealed class ScriptPlayer(IReadOnlyList<ScriptCommand> commands, string scriptName)
{
    int _next;
    double _waited;
    Vector2? _releaseAt;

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
                if (_waited + 1e-6 < wait.Seconds)
                {
                    _waited += deltaTime;
                    return;
                }
                _waited = 0;
                _next++;
                continue;
            }
            _next++;
            switch (command)
            {
                case ClickCommand click:
                    Press(engine, click);
                    break;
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

    void Press(Engine engine, ClickCommand click)
    {
        var widget = WidgetLookup.FindActive(engine, click.ObjectName);
        if (widget == null)
        {
            Failure = $"{scriptName}:{click.Line}: click: there is no active widget named \"{click.ObjectName}\"";
            return;
        }
        if (WidgetLookup.ClickPoint(engine, widget, out var whyNot) is not { } centre)
        {
            Failure = $"{scriptName}:{click.Line}: click: \"{click.ObjectName}\" cannot be clicked: {whyNot}";
            return;
        }
        engine.Input.SetPointer(centre, held: true);
        _releaseAt = centre;
    }
}
