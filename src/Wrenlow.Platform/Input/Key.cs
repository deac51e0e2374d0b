namespace Wrenlow.Platform.Input;

/// <summary>The keys the game listens to.</summary>
public enum Key
{
    /// <summary>The back key (Escape on the desktop).</summary>
    Escape,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Space,
    Tab,
    Home,
    End,
    W,
    A,
    S,
    D,
}
