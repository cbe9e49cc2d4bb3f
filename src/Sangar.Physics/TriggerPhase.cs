namespace Sangar.Physics;

/// <summary>How far a visit to a trigger has come. A fixture that is removed leaves without an exit.</summary>
public enum TriggerPhase
{
    Enter,
    Stay,
    Exit,
}
