namespace Sangar.Physics;

/// <summary>
/// Pins a point of one body to another body, or to the world. Joined bodies do not collide with each other.
/// </summary>
public abstract class Joint
{
    /// <summary>
    /// Metres or radians a second at most, so that a joint that starts far out of place does not explode.
    /// </summary>
    private protected const float MendingSpeed = 4;

    internal long LastStep;

    int slotA;
    int slotB;
    Vector3 startArmA;
    Vector3 startArmB;
    Vector3 startSpan;
    Vector3 armA;
    Vector3 armB;
    Vector3 error;
    Matrix3 mass;
    Vector3 impulse;
    Vector3 totalImpulse;

    private protected Joint(RigidBody a, RigidBody? b)
    {
        if (a == b)
            throw new ArgumentException("A joint cannot join a body to itself.");
        (A, B) = (a, b);
    }

    /// <summary>Whatever the caller knows the joint by.</summary>
    public object? Owner { get; init; }

    public PhysicsWorld? World { get; internal set; }

    public RigidBody A { get; }

    /// <summary>None stands for the world.</summary>
    public RigidBody? B { get; }

    /// <summary>Newtons. A joint that carries more through a step is reported and removed.</summary>
    public float BreakForce
    {
        get;
        set => field = float.IsPositiveInfinity(value) ? value : Require.NotNegative(value, "A break force");
    } = float.PositiveInfinity;

    private protected Pose PoseB => B?.Pose ?? Pose.Identity;

    internal RigidBody? Other(RigidBody body) => body == A ? B : A;

    internal float ForceOver(float seconds) => totalImpulse.Length() / seconds;

    internal void Prepare(Motion[] motions)
    {
        (slotA, slotB, totalImpulse) = (A.Slot, B?.Slot ?? 0, default);
        (Vector3 centreA, Vector3 centreB) = (A.CentreOfMass, B?.CentreOfMass ?? default);
        (Vector3 onA, Vector3 onB) = Anchors(centreA, centreB);
        (startArmA, startArmB, startSpan) = (onA - centreA, onB - centreB, centreB - centreA);
        PrepareTurning(motions[slotA], motions[slotB]);
    }

    internal void WarmStart(Motion[] motions)
    {
        ref Motion a = ref motions[slotA];
        ref Motion b = ref motions[slotB];
        (armA, armB) = (a.Turn.Turn(startArmA), b.Turn.Turn(startArmB));
        error = startSpan + b.Shift - a.Shift + armB - armA;
        mass = new Matrix3(
            a.Response(Vector3.UnitX, armA) + b.Response(Vector3.UnitX, armB),
            a.Response(Vector3.UnitY, armA) + b.Response(Vector3.UnitY, armB),
            a.Response(Vector3.UnitZ, armA) + b.Response(Vector3.UnitZ, armB)
        ).SymmetricInverse();
        a.Push(-impulse, armA);
        b.Push(impulse, armB);
        WarmStartTurning(ref a, ref b);
    }

    internal void Solve(Motion[] motions, float subStep, in Softness softness)
    {
        ref Motion a = ref motions[slotA];
        ref Motion b = ref motions[slotB];
        SolveTurning(ref a, ref b, subStep, softness);
        Vector3 drift = b.VelocityAt(armB) - a.VelocityAt(armA) + (error * softness.Rate).Limited(MendingSpeed);
        Vector3 change = mass * drift * -softness.Firmness - impulse * softness.Leak;
        impulse += change;
        a.Push(-change, armA);
        b.Push(change, armB);
    }

    /// <summary>Adds up the impulse of a finished sub-step.</summary>
    internal void Tally() => totalImpulse += impulse;

    /// <summary>Where each body has the shared point now, in the world.</summary>
    private protected abstract (Vector3 OnA, Vector3 OnB) Anchors(Vector3 centreA, Vector3 centreB);

    private protected abstract void PrepareTurning(in Motion a, in Motion b);

    private protected abstract void WarmStartTurning(ref Motion a, ref Motion b);

    private protected abstract void SolveTurning(ref Motion a, ref Motion b, float subStep, in Softness softness);
}
