using Sangar.Physics;

namespace Sangar.Platform.Physics;

/// <summary>
/// A ragdoll's ball joint at its object's origin. Its limits count from the pose in which it was made.
/// </summary>
public sealed class LimbJoint : Joint
{
    /// <summary>The share of its swing that a limb which bends one way has to the side.</summary>
    const float SidewaysShare = 0.4f;

    /// <summary>The line of the limb, in the object's own space.</summary>
    public Vector3 Axis { get; init; } = -Vector3.UnitY;

    /// <summary>
    /// The middle of the swing cone, in the same space, for a limb that bends one way; none for the axis.
    /// </summary>
    public Vector3? ConeAxis { get; init; }
    public float SwingDegrees { get; init; } = 45;
    public float TwistDegrees { get; init; } = 20;

    private protected override Sangar.Physics.Joint MakeTie(RigidBody own, RigidBody? connected)
    {
        Vector3 axis = Axis.Direction();
        Vector3 middle = (ConeAxis ?? Axis).Direction();
        Vector3 bend = Vector3.Cross(axis, middle);
        bool bendsOneWay = bend.Direction() != Vector3.Zero;
        Vector3 hinge = bendsOneWay ? bend.Direction() : Rotations.Looking(axis).Turn(Vectors.Right);
        Matrix4x4 frame = Matrix4x4.CreateWorld(Vector3.Zero, forward: -hinge, up: Vector3.Cross(hinge, axis));
        float swing = SwingDegrees * Scalar.RadiansPerDegree;
        float lean = MathF.Atan2(bend.Length(), Vector3.Dot(axis, middle));
        return new SwingTwistJoint(own, connected, new(Vector3.Zero, Quaternion.CreateFromRotationMatrix(frame)), lean)
        {
            Owner = this,
            MostTwist = TwistDegrees * Scalar.RadiansPerDegree,
            SwingAboutY = bendsOneWay ? swing * SidewaysShare : swing,
            SwingAboutZ = swing,
        };
    }

    private protected override void Update()
    {
        base.Update();
        if (Owner.Get<Body>() is { Skeleton: null } limb)
            Skeleton.Enlist(limb, Space);
    }
}
