namespace Sangar.Physics;

/// <summary>
/// A limb's ball joint. From the pose in which it is made, the limb may twist about the x axis of the joint's frame
/// within a range, and swing about its y and z axes within an oval cone. Angles are radians.
/// </summary>
public sealed class SwingTwistJoint : Joint
{
    /// <summary>A narrower cone has no clear direction to push back in.</summary>
    const float LeastSwing = 0.05f;

    /// <summary>
    /// Newton metres for each kilogram of the limb: enough to calm a ragdoll, too little to hold a pose.
    /// </summary>
    const float Stiffness = 0.12f;

    readonly Pose onLimb;
    readonly Pose onParent;
    Quaternion startLimb;
    Quaternion startParent;
    Matrix3 inertia;
    Vector3 friction;
    Limit cone;
    Limit lowTwist;
    Limit highTwist;

    /// <param name="frame">The pivot and axes, in the limb's frame.</param>
    /// <param name="lean">About z, from the limb to the middle of its cone.</param>
    public SwingTwistJoint(RigidBody limb, RigidBody? parent, Pose frame, float lean = 0)
        : base(limb, parent)
    {
        onLimb = Require.Normalised(Require.Finite(frame, "A joint's frame"));
        Pose leaning = new(
            default,
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Require.Finite(lean, "A joint's lean"))
        );
        onParent = PoseB.ToLocal(limb.Pose.ToWorld(onLimb).ToWorld(leaning));
    }

    /// <summary>To either side.</summary>
    public float MostTwist
    {
        get;
        set => field = Require.Finite(value, "A twist limit");
    }

    public float SwingAboutY
    {
        get;
        set => field = MathF.Max(LeastSwing, Require.Finite(value, "A swing limit"));
    } = LeastSwing;

    public float SwingAboutZ
    {
        get;
        set => field = MathF.Max(LeastSwing, Require.Finite(value, "A swing limit"));
    } = LeastSwing;

    private protected override (Vector3 OnA, Vector3 OnB) Anchors(Vector3 centreA, Vector3 centreB) =>
        (A.Pose.ToWorld(onLimb.Position), PoseB.ToWorld(onParent.Position));

    private protected override void PrepareTurning(in Motion a, in Motion b)
    {
        (startLimb, startParent) = (A.Pose.Rotation * onLimb.Rotation, PoseB.Rotation * onParent.Rotation);
        inertia = (a.InverseInertia + b.InverseInertia).SymmetricInverse();
    }

    private protected override void WarmStartTurning(ref Motion a, ref Motion b)
    {
        (Quaternion limb, Quaternion parent) = (a.Turn * startLimb, b.Turn * startParent);
        Quaternion bend = Quaternion.Conjugate(parent) * limb;
        float twist = 2 * MathF.Atan2(bend.W < 0 ? -bend.X : bend.X, MathF.Abs(bend.W));
        Vector3 twistAxis = (limb.Turn(Vector3.UnitX) + parent.Turn(Vector3.UnitX)).UnitOr(default);
        lowTwist.Aim(twistAxis, MostTwist + twist, ref a, ref b);
        highTwist.Aim(-twistAxis, MostTwist - twist, ref a, ref b);

        Vector3 pointing = bend.Turn(Vector3.UnitX);
        Vector3 axis = Vector3.Cross(Vector3.UnitX, pointing).UnitOr(Vector3.UnitY);
        Vector3 limits = new(1, SwingAboutY, SwingAboutZ);
        Vector3 outwards = Vector3.Normalize(axis / (limits * limits));
        float room = 1 / (axis / limits).Length() - MathF.Acos(Math.Clamp(pointing.X, -1, 1));
        cone.Aim(parent.Turn(-outwards), room * Vector3.Dot(axis, outwards), ref a, ref b);

        a.Twist(friction);
        b.Twist(-friction);
    }

    private protected override void SolveTurning(ref Motion a, ref Motion b, float subStep, in Softness softness)
    {
        Vector3 wanted = (friction + inertia * (b.Spin - a.Spin)).Limited(Stiffness * A.Mass * subStep);
        a.Twist(wanted - friction);
        b.Twist(friction - wanted);
        friction = wanted;

        lowTwist.Solve(ref a, ref b, subStep, softness);
        highTwist.Solve(ref a, ref b, subStep, softness);
        cone.Solve(ref a, ref b, subStep, softness);
    }

    /// <summary>A one-way stop, which turns the limb about an axis when there is no room left the other way.</summary>
    struct Limit
    {
        Vector3 axis;
        float room;
        float inertia;
        float impulse;

        public void Aim(Vector3 freeAxis, float roomLeft, ref Motion limb, ref Motion parent)
        {
            (axis, room) = (freeAxis, roomLeft);
            float response = Vector3.Dot(axis, limb.InverseInertia * axis + parent.InverseInertia * axis);
            inertia = response > 0 ? 1 / response : 0;
            limb.Twist(axis * impulse);
            parent.Twist(axis * -impulse);
        }

        public void Solve(ref Motion limb, ref Motion parent, float subStep, in Softness softness)
        {
            float opening = Vector3.Dot(limb.Spin - parent.Spin, axis);
            float change =
                room > 0
                    ? -inertia * (opening + room / subStep)
                    : -inertia * softness.Firmness * (opening + MathF.Max(softness.Rate * room, -MendingSpeed))
                        - softness.Leak * impulse;
            change = MathF.Max(change, -impulse);
            // Most stops are slack most of the time.
            if (change == 0)
                return;
            impulse += change;
            limb.Twist(axis * change);
            parent.Twist(axis * -change);
        }
    }
}
