namespace Sangar.Platform.Widgets;

/// <summary>The mouse or one finger. The same record is kept up to date for as long as the touch lasts.</summary>
public sealed class Pointer
{
    /// <summary>Pixels from the bottom left.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Pixels moved in this frame.</summary>
    public Vector2 Movement { get; internal set; }

    internal PointerTarget? Hovered { get; set; }
    internal PointerTarget? Pressed { get; set; }
}
