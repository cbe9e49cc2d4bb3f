namespace Sangar.Platform.Input;

public enum CursorHold
{
    None,

    /// <summary>Hidden, and the mouse turns the view.</summary>
    Locked,

    /// <summary>Shown, and kept inside the window.</summary>
    Confined,
}
