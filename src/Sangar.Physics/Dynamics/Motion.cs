namespace Sangar.Physics.Dynamics;

/// <summary>An awake body as the solver sees it during one step, in the world's frame.</summary>
struct Motion
{
    /// <summary>Metres a second; a faster body would make contacts with half the level.</summary>
    public const float TopSpeed = 100;

    /// <summary>Radians a second; faster, and contacts found at the start of a step say little about its end.</summary>
    const float TopSpin = 30;

    public Vector3 Velocity;
    public Vector3 Spin;

    /// <summary>How far the centre has come since the step began.</summary>
    public Vector3 Shift;

    /// <summary>The sum of its small turns since the step began; <see cref="Turn"/> is their exact product.</summary>
    public Vector3 Swing;
    public Quaternion Turn;

    public float InverseMass;
    public Matrix3 InverseInertia;

    Vector3 gain;
    float velocityKept;
    float spinKept;

    /// <summary>Stands for everything that cannot be pushed.</summary>
    public static Motion Immovable => new() { Turn = Quaternion.Identity };

    public static Motion Of(RigidBody body, Vector3 gravity, float subStep)
    {
        Matrix3 inverse = body.Distribution.InverseInertia.Turned(body.Pose.Rotation);
        return new()
        {
            Velocity = body.Velocity,
            Spin = body.AngularVelocity,
            Turn = Quaternion.Identity,
            InverseMass = body.CanMove ? 1 / body.Mass : 0,
            InverseInertia = body.CanTurn ? inverse * (1 / body.Mass) : default,
            gain = AccelerationOf(body, gravity) * subStep,
            velocityKept = 1 / (1 + subStep * body.LinearDamping),
            spinKept = 1 / (1 + subStep * body.AngularDamping),
        };
    }

    public static Vector3 AccelerationOf(RigidBody body, Vector3 gravity) =>
        body.CanMove ? body.Force / body.Mass + (body.UsesGravity ? gravity : default) : default;

    public void Accelerate()
    {
        Velocity = ((Velocity + gain) * velocityKept).Limited(TopSpeed);
        Spin = (Spin * spinKept).Limited(TopSpin);
    }

    public void Travel(float subStep)
    {
        Shift += Velocity * subStep;
        Swing += Spin * subStep;
        Turn = Turn.Advanced(Spin * subStep);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly Vector3 VelocityAt(Vector3 arm) => Velocity + Vector3.Cross(Spin, arm);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Push(Vector3 impulse, Vector3 arm)
    {
        Velocity += InverseMass * impulse;
        Spin += InverseInertia * Vector3.Cross(arm, impulse);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Twist(Vector3 impulse) => Spin += InverseInertia * impulse;

    /// <summary>The change in a point's velocity that an impulse there makes.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly Vector3 Response(Vector3 impulse, Vector3 arm) =>
        InverseMass * impulse + Vector3.Cross(InverseInertia * Vector3.Cross(arm, impulse), arm);
}
