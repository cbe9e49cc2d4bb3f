namespace Sangar.Platform.Routines;

/// <summary>
/// Stops game time while it is switched on. The time scale is left alone, so a pause beneath it survives.
/// </summary>
public sealed class Standstill : Component
{
    protected override void SwitchedOn() => Clock.Holds++;

    protected override void SwitchedOff() => Clock.Holds--;
}
