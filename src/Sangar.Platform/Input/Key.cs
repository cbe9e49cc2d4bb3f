namespace Sangar.Platform.Input;

/// <summary>
/// The keys that the game uses, by their place on the keyboard whatever the layout, and the mouse buttons.
/// </summary>
public enum Key
{
    None,
    A,
    D,
    E,
    F,
    H,
    I,
    O,
    Q,
    R,
    S,
    W,
    Up,
    Down,
    Left,
    Right,
    Space,
    Escape,
    LeftShift,
    LeftControl,
    MouseLeft,
    MouseRight,
}
