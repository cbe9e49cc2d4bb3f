namespace Sangar.Physics;

/// <summary>Holds two bodies as they stand to each other when it is made.</summary>
public sealed class WeldJoint : Joint
{
    /// <summary>The second body's pose in the first one's frame.</summary>
    readonly Pose rest;

    Quaternion startError;
    Vector3 error;
    Matrix3 inertia;
    Vector3 impulse;

    public WeldJoint(RigidBody a, RigidBody? b)
        : base(a, b) => rest = a.Pose.ToLocal(PoseB);

    /// <summary>Midway between the centres of mass, since a fragment's origin may be far from the fragment.</summary>
    private protected override (Vector3 OnA, Vector3 OnB) Anchors(Vector3 centreA, Vector3 centreB)
    {
        Vector3 onA = B is null ? centreA : (centreA + centreB) / 2;
        return (onA, PoseB.ToWorld(rest.ToLocal(A.Pose.ToLocal(onA))));
    }

    private protected override void PrepareTurning(in Motion a, in Motion b)
    {
        startError = PoseB.Rotation * Quaternion.Conjugate(A.Pose.Rotation * rest.Rotation);
        inertia = (a.InverseInertia + b.InverseInertia).SymmetricInverse();
    }

    private protected override void WarmStartTurning(ref Motion a, ref Motion b)
    {
        error = (b.Turn * startError * Quaternion.Conjugate(a.Turn)).AsSmallTurn();
        a.Twist(-impulse);
        b.Twist(impulse);
    }

    private protected override void SolveTurning(ref Motion a, ref Motion b, float subStep, in Softness softness)
    {
        Vector3 drift = b.Spin - a.Spin + (error * softness.Rate).Limited(MendingSpeed);
        Vector3 change = inertia * drift * -softness.Firmness - impulse * softness.Leak;
        impulse += change;
        a.Twist(-change);
        b.Twist(change);
    }
}
