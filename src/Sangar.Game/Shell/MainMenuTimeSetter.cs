namespace Sangar.Game.Shell;

/// <summary>Holds the time scale at a value for as long as it is switched on.</summary>
public sealed class MainMenuTimeSetter : Component
{
    public float TargetTimeScale = 1;

    protected override void SwitchedOn() => Clock.Scale = TargetTimeScale;

    protected override void SwitchedOff() => Clock.Scale = 1;
}
