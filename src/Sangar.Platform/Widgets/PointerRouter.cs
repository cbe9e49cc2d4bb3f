/*
 * Once per call, `Deliver` brings the stored pointers up to date from the frame's changes, then
 * clicks buttons whose keys went down. Each change moves its pointer, settles what it hovers over,
 * and only then handles the press, drag or release, which rely on that hover. Pointers and keys
 * both find their control through `Topmost`, so an open panel blocks both alike.
 */
namespace Sangar.Platform.Widgets;

/// <summary>Takes each frame's pointer changes and keys to the controls.</summary>
sealed class PointerRouter
{
    static readonly Key[] Keys = Enum.GetValues<Key>();

    readonly Dictionary<int, Pointer> pointers = [];
    readonly List<WidgetPart> parts = [];

    public void Deliver()
    {
        // Movement is a sum over the frame: changes from x 100 to 104 and then to 110 give 4 + 6 =
        // 10. It must be zeroed before the first change is added.
        foreach (Pointer pointer in pointers.Values)
            pointer.Movement = Vector2.Zero;
        for (int i = 0; i < Devices.PointerChanges.Count; i++)
            Deliver(Devices.PointerChanges[i]);

        // Panels come and go under a mouse that stands still.
        if (pointers.TryGetValue(PointerChange.Mouse, out Pointer? mouse))
            Hover(mouse, TargetUnder(mouse, PointerChange.Mouse));
        foreach (Key key in Keys)
            if (Devices.WentDown(key))
                Topmost(key, static (part, key) => part is PushButton button && button.Key == key)
                    ?.Tell(0, static (button, _) => ((PushButton)button).Click());
    }

    static void Hover(Pointer pointer, PointerTarget? target)
    {
        if (pointer.Hovered == target)
            return;
        Send(pointer.Hovered, pointer, static (control, pointer) => control.PointerExited(pointer));
        pointer.Hovered = target;
        Send(target, pointer, static (control, pointer) => control.PointerEntered(pointer));
    }

    /// <summary>
    /// The press is forgotten before the control hears of it. A click follows only if the pointer
    /// is still over the control that was pressed.
    /// </summary>
    static void Release(Pointer pointer, bool mayClick)
    {
        PointerTarget? pressed = pointer.Pressed;
        pointer.Pressed = null;
        Send(pressed, pointer, static (control, pointer) => control.PointerUp(pointer));
        if (mayClick && pressed == pointer.Hovered)
            Send(pressed, pointer, static (control, pointer) => control.PointerClicked(pointer));
    }

    static void Send(PointerTarget? control, Pointer pointer, Action<PointerTarget, Pointer> call)
    {
        // A control may be unset, or destroyed since it was hovered or pressed.
        if (control.Exists())
            control.Tell((pointer, call), static (target, news) => news.call((PointerTarget)target, news.pointer));
    }

    void Deliver(PointerChange change)
    {
        if (!pointers.TryGetValue(change.Id, out Pointer? pointer))
            pointers[change.Id] = pointer = new Pointer { Position = change.Position };
        // A press may land far from the last known position, and that jump is not counted as
        // movement.
        if (change.What != PointerChange.Phase.Down)
            pointer.Movement += change.Position - pointer.Position;
        pointer.Position = change.Position;
        Hover(pointer, TargetUnder(pointer, change.Id));
        switch (change.What)
        {
            case PointerChange.Phase.Down:
                // The end of a press is lost when it comes while another window has the focus.
                Release(pointer, mayClick: false);
                pointer.Pressed = pointer.Hovered;
                Send(pointer.Pressed, pointer, static (control, pointer) => control.PointerDown(pointer));
                break;
            case PointerChange.Phase.Move:
                Send(pointer.Pressed, pointer, static (control, pointer) => control.PointerDragged(pointer));
                break;
            case PointerChange.Phase.Up:
                Release(pointer, mayClick: true);
                if (change.Id == PointerChange.Mouse)
                    break;
                // A lifted finger hovers over nothing, unlike the mouse. This comes after the
                // release, which compares against the hovered control.
                Hover(pointer, null);
                pointers.Remove(change.Id);
                break;
        }
    }

    PointerTarget? TargetUnder(Pointer pointer, int id) =>
        id == PointerChange.Mouse && Devices.CursorInForce == CursorHold.Locked
            ? null
            : Topmost(pointer.Position, static (part, point) => part.Reaches(point));

    /// <summary>
    /// Searches from front to back and ends at the first panel: with button A, a panel, then button
    /// B gathered, B can match but A cannot.
    /// </summary>
    PointerTarget? Topmost<T>(T wanted, Func<PointerTarget, T, bool> matches)
    {
        Overlay.Gather(parts);
        for (int i = parts.Count - 1; i >= 0 && parts[i] is not PointerPanel; i--)
            if (parts[i] is PointerTarget target && matches(target, wanted))
                return target;
        return null;
    }
}
