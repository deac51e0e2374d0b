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
    /// <summary>The window's fullscreen switch (F11 or Alt+Enter on the desktop); the host acts on it, not the game.</summary>
    FullScreen,
}
