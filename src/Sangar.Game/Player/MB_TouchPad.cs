namespace Sangar.Game.Player;

/// <summary>A pad that reports how far its finger has moved, until the finger lifts, also off the pad.</summary>
public sealed class MB_TouchPad : TouchControl
{
    /// <summary>Pixels in a frame. Slower movement is gathered, and given with the next that is faster.</summary>
    const float LeastMovement = 0.2f;

    /// <summary>Input to a pixel.</summary>
    public float Sensetivity;

    Vector2 LastPos;
    bool Reading;
    Pointer? Pointer;

    public Vector2 Input { get; set; }

    protected override void PointerDown(Pointer pointer) =>
        (Pointer, LastPos, Reading) = (pointer, pointer.Position, true);

    protected override void PointerUp(Pointer pointer) => Reading = false;

    protected override void Frame()
    {
        Input = Vector2.Zero;
        if (Pointer is null || !Reading || Pointer.Movement.Length() <= LeastMovement)
            return;
        Input = Pointer.Movement.Direction() * Sensetivity * Vector2.Distance(Pointer.Position, LastPos);
        LastPos = Pointer.Position;
    }
}
