namespace Sangar.Platform.Input;

/// <summary>What the mouse or one finger did, at a point in pixels from the bottom left.</summary>
public readonly record struct PointerChange(int Id, PointerChange.Phase What, Vector2 Position)
{
    /// <summary>Fingers have the numbers from 0 up.</summary>
    public const int Mouse = -1;

    public enum Phase
    {
        Down,
        Move,
        Up,
    }
}
