namespace Sangar.Platform.Navigation;

/// <summary>
/// Walks its object over the navigation mesh, round other agents. When enabled, it takes up the object's place on the
/// mesh. It goes as near as it can to a destination that it cannot reach.
/// </summary>
public sealed class PathAgent : Component
{
    public float Speed { get; set; } = 3.5f;
    public float Acceleration { get; set; } = 12;
    public float Radius { get; set; } = 0.35f;
    public int Areas { get; set; } = Walkways.AllAreas;

    /// <summary>Turns the object along its way.</summary>
    public bool TurnsObject { get; set; } = true;

    /// <summary>Reads back as resolved: the point of the mesh where the walk will end. Repeating it costs nothing.</summary>
    public Vector3 Destination { get; set; }
    public Vector3 DesiredVelocity { get; private set; }
    public Vector3 Velocity { get; private set; }
}
