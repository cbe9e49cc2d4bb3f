namespace Sangar.Platform.Physics;

/// <summary>The ways in which a body may not move.</summary>
[Flags]
public enum AxisLocks
{
    None = 0,
    Position = 1,
    Rotation = 2,
    All = Position | Rotation,
}
