namespace Sangar.Platform.Physics;

/// <summary>A ragdoll's ball joint at its object's origin. Its limits count from the pose in which it was made.</summary>
public sealed class LimbJoint : Joint
{
    /// <summary>The line of the limb, in the object's own space.</summary>
    public Vector3 Axis { get; init; } = -Vector3.UnitY;

    /// <summary>The middle of the swing cone, in the same space, for a limb that bends one way; none for the axis.</summary>
    public Vector3? ConeAxis { get; init; }
    public float SwingDegrees { get; init; } = 45;
    public float TwistDegrees { get; init; } = 20;
}
