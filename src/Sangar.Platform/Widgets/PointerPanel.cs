namespace Sangar.Platform.Widgets;

/// <summary>
/// A panel that needs the pointer. While it is up the cursor is free, the mouse reaches only the interface, and no
/// control drawn before it hears a pointer or a key.
/// </summary>
public sealed class PointerPanel : WidgetPart
{
    protected override void SwitchedOn() => Devices.PointerClaims++;

    protected override void SwitchedOff() => Devices.PointerClaims--;
}
