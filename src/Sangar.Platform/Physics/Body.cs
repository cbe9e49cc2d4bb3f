namespace Sangar.Platform.Physics;

/// <summary>A rigid body made of the colliders on its object and below. Unless kinematic, it moves its transform.</summary>
public sealed class Body : Component
{
    public float Mass { get; set; } = 1;
    public float LinearDamping { get; set; }
    public float AngularDamping { get; set; } = 0.05f;
    public bool UsesGravity { get; set; } = true;

    /// <summary>Follows its transform, and ignores forces.</summary>
    public bool IsKinematic { get; set; }
    public AxisLocks Locks { get; set; }
    public Vector3 Velocity { get; set; }

    /// <summary>Radians a second, in world axes.</summary>
    public Vector3 AngularVelocity { get; set; }

    /// <summary>In the object's own space; none to have it worked out from the colliders.</summary>
    public Vector3? CentreOfMass { get; set; }
    public Vector3 WorldCentreOfMass => Transform.Position;

    /// <summary>Newtons, through the next physics step.</summary>
    public void AddForce(Vector3 force) { }

    public void AddAcceleration(Vector3 acceleration) => AddForce(acceleration * Mass);
}
