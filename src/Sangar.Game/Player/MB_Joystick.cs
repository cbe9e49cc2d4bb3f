namespace Sangar.Game.Player;

/// <summary>A floating stick, which appears where the finger lands.</summary>
public sealed class MB_Joystick : TouchControl
{
    /// <summary>The ring and the knob, hidden while the stick is not touched.</summary>
    public SceneObject Background = null!;
    public SceneObject JoyStick = null!;

    /// <summary>The knob's reach in reference units, so that it fits the ring in a window of any size.</summary>
    public float Radious = 50;
    public float Vertical;
    public float Horizontal;

    Vector2 LastPosition;

    public Vector2 Input => new(Horizontal, Vertical);

    protected override void PointerDragged(Pointer pointer)
    {
        float reach = Radious * Overlay.Scale;
        Vector2 pull = pointer.Position - LastPosition;
        Vector2 tilt = pull.Direction() * MathF.Min(pull.Length() / reach, 1);
        Place(JoyStick, LastPosition + tilt * reach);
        (Horizontal, Vertical) = (tilt.X, tilt.Y);
    }

    protected override void PointerDown(Pointer pointer)
    {
        Show(true);
        LastPosition = pointer.Position;
        Place(JoyStick, LastPosition);
        Place(Background, LastPosition);
    }

    protected override void PointerUp(Pointer pointer)
    {
        Show(false);
        Vertical = Horizontal = 0;
    }

    static void Place(SceneObject part, Vector2 point) => part.Require<Widget>().ScreenPosition = point;

    void Show(bool isShown)
    {
        JoyStick.Switch(isShown);
        Background.Switch(isShown);
    }
}
