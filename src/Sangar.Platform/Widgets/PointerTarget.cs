namespace Sangar.Platform.Widgets;

/// <summary>
/// A control that hears the pointers over its widget; of several, the one drawn last. A press belongs to the control
/// that it began on, wherever it then goes. Pointer events come before every other step of the frame.
/// </summary>
public abstract class PointerTarget : WidgetPart
{
    /// <summary>Whether a pointer at this screen point is over the control.</summary>
    protected internal virtual bool Reaches(Vector2 point) => Widget.Placement.Contains(point);

    protected internal virtual void PointerEntered(Pointer pointer) { }

    protected internal virtual void PointerDown(Pointer pointer) { }

    protected internal virtual void PointerDragged(Pointer pointer) { }

    /// <summary>Also for a control that was switched off while it was held.</summary>
    protected internal virtual void PointerUp(Pointer pointer) { }

    /// <summary>After <see cref="PointerUp"/>, when the press also ended on the control.</summary>
    protected internal virtual void PointerClicked(Pointer pointer) { }

    protected internal virtual void PointerExited(Pointer pointer) { }
}
