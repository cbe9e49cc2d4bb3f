namespace Sangar.Platform.Physics;

/// <summary>
/// A character's upright capsule, standing on its object's origin. It goes where it is told, sliding along walls and
/// climbing steps and slopes. Setting the object's position takes it there at once.
/// </summary>
public sealed class Walker : Collider
{
    public float Radius { get; set; } = 0.35f;
    public float Height { get; set; } = 1.8f;
    public float StepHeight { get; set; } = 0.4f;
    public float SlopeDegrees { get; set; } = 45;

    /// <summary>The last move ended on the ground.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>What the last move came to, per second.</summary>
    public Vector3 Velocity { get; private set; }

    public void Move(Vector3 displacement) { }
}
