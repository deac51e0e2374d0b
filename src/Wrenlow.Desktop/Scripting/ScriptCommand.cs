using System.Numerics;
using Wrenlow.Platform.Input;

namespace Wrenlow.Desktop.Scripting;

/// <summary>One line of an input script, with its line number for messages.</summary>
public abstract record ScriptCommand(int Line);

/// <summary>Lets this many seconds of frames pass.</summary>
public sealed record WaitCommand(int Line, double Seconds) : ScriptCommand(Line);

/// <summary>Presses and releases the pointer at the centre of the active widget of this object name, over two frames.</summary>
public sealed record ClickCommand(int Line, string ObjectName) : ScriptCommand(Line);

public enum PointerAction { Press, Drag, Release }

/// <summary>The finger goes down, moves or comes up at a canvas point (engine units: origin bottom left).</summary>
public sealed record PointerCommand(int Line, PointerAction Action, Vector2 CanvasPoint) : ScriptCommand(Line);

/// <summary>
/// Drags across the screen by <see cref="Step"/> canvas units a frame (from the middle, starting again
/// there before the finger leaves the screen) until the widget of this object name can be clicked:
/// looking round a view for what the widget waits for.
/// </summary>
public sealed record DragUntilCommand(int Line, string ObjectName, Vector2 Step) : ScriptCommand(Line);

public sealed record KeyCommand(int Line, Key Key) : ScriptCommand(Line);

public sealed record TypeCommand(int Line, string Text) : ScriptCommand(Line);

/// <summary>Writes a picture of the window after the next frame is drawn.</summary>
public sealed record CaptureCommand(int Line, string Path) : ScriptCommand(Line);
