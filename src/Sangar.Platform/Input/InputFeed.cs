namespace Sangar.Platform.Input;

/// <summary>
/// The one door through which input enters, from a window, a bot or a test. What comes in between two frames reaches
/// the later one, and only that one.
/// </summary>
public sealed class InputFeed
{
    internal List<(Key Key, bool IsDown)> Keys { get; } = [];
    internal List<PointerChange> Pointers { get; } = [];
    internal Vector2 MouseTravel { get; private set; }

    public void SetKey(Key key, bool isDown) => Keys.Add((key, isDown));

    /// <summary>Relative movement in pixels, y up.</summary>
    public void MoveMouse(Vector2 pixels) => MouseTravel += pixels;

    /// <summary>For the interface. The mouse's left button is given both here and as a key.</summary>
    public void Point(int id, PointerChange.Phase what, Vector2 position) => Pointers.Add(new(id, what, position));

    internal void Clear()
    {
        Keys.Clear();
        Pointers.Clear();
        MouseTravel = Vector2.Zero;
    }
}
