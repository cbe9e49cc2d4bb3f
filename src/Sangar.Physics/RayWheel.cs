namespace Sangar.Physics;

/// <summary>
/// A car's wheel: a ray that feels for the ground, a spring that carries the body over it, and a tyre that grips up
/// to a share of its load. The spring is tuned to the body's mass, so a car of any weight rests at the same height.
/// </summary>
public sealed class RayWheel(RigidBody body)
{
    const float SpringHertz = 1.6f;
    const float DampingRatio = 0.7f;

    /// <summary>How many times stiffer the spring is once its travel is used up.</summary>
    const float BumpStop = 12;

    /// <summary>The greatest force along the ground, as a share of the load.</summary>
    const float Grip = 1.1f;

    /// <summary>
    /// The tyre's force is moved this share of the way up to the centre of mass: cars slide before they tip.
    /// </summary>
    const float RollRelief = 0.7f;

    /// <summary>Metres from fully stretched to fully pressed, with the resting place in the middle.</summary>
    const float Travel = 0.3f;

    const float WheelMass = 20;

    /// <summary>The share of its spin that a wheel loses in a second.</summary>
    const float BearingDrag = 0.5f;

    /// <summary>Radians a second, positive when rolling forwards.</summary>
    float spin;
    float rolled;

    /// <summary>Metres that the hub is above its resting place.</summary>
    float compression;
    float weight;
    Vector3 up;
    Vector3 normal;
    Vector3 forward;
    Vector3 arm;

    public RigidBody Body => body;

    /// <summary>The hub when the car is at rest, in the body's frame: y is up and z forwards.</summary>
    public Pose Mount
    {
        get;
        set => field = Require.Normalised(Require.Finite(value, "A wheel's pose"));
    } = Pose.Identity;

    public float Radius
    {
        get;
        set => field = MathF.Max(0.01f, Require.Finite(value, "A wheel's radius"));
    } = 0.35f;

    public int Layer { get; set; }

    /// <summary>The least number of times in a step that the spring and the tyre are worked out.</summary>
    public int SubSteps { get; set; } = 1;

    /// <summary>Radians, positive to the right.</summary>
    public float Steering
    {
        get;
        set => field = Require.Finite(value, "A steering angle");
    }

    /// <summary>Newton metres, positive forwards.</summary>
    public float MotorTorque
    {
        get;
        set
        {
            field = Require.Finite(value, "A motor torque");
            WakeIfDriven();
        }
    }

    public float BrakeTorque
    {
        get;
        set
        {
            if (Require.NotNegative(value, "A brake torque") < field)
                body.Wake();
            field = value;
        }
    }

    public bool IsGrounded { get; private set; }

    public float Rpm => body.IsAwake ? spin * 60 / MathF.Tau : 0;

    /// <summary>Where the wheel is seen: sprung, steered and rolled.</summary>
    public Pose Pose =>
        body
            .Pose.ToWorld(Mount)
            .ToWorld(
                new Pose(
                    Vector3.UnitY * MathF.Min(compression, Travel / 2),
                    Quaternion.CreateFromYawPitchRoll(Steering, rolled, 0)
                )
            );

    internal void FindGround(PhysicsWorld world)
    {
        WakeIfDriven();
        Pose hub = body.Pose.ToWorld(Mount);
        up = hub.Rotation.Turn(Vector3.UnitY);
        weight = body.Mass / body.Wheels.Count * world.Gravity.Length();
        float above = MathF.Max(Radius, Travel / 2);
        float reach = above + Radius + Travel / 2;
        IsGrounded = world.Queries.CastRay(
            hub.Position + up * above,
            -up,
            reach,
            world.Layers.MaskOf(Layer),
            out Hit hit,
            ignored: body
        );
        compression = IsGrounded ? above + Radius - hit.Distance : -Travel / 2;
        if (!IsGrounded)
            return;
        Vector3 axle = hub.Rotation.Turn(new(MathF.Cos(Steering), 0, -MathF.Sin(Steering)));
        (normal, arm) = (hit.Normal, hit.Point - body.CentreOfMass);
        forward = Vector3.Cross(axle, normal).UnitOr(default);
        arm -= up * (Vector3.Dot(arm, up) * RollRelief);
    }

    internal void Roll(ref Motion car, float subStep)
    {
        int parts = Math.Max(1, (SubSteps + Solver.SubSteps - 1) / Solver.SubSteps);
        for (int i = 0; i < parts; i++)
            RollOnce(ref car, subStep / parts);
    }

    void RollOnce(ref Motion car, float subStep)
    {
        float inertia = 0.5f * WheelMass * Radius * Radius;
        spin = (spin + MotorTorque * subStep / inertia) / (1 + BearingDrag * subStep);
        float mostBraking = BrakeTorque * subStep / inertia;
        if (IsGrounded)
            Drive(ref car, Grip * Carry(ref car, subStep), inertia, mostBraking);
        else
            spin -= Math.Clamp(spin, -mostBraking, mostBraking);
        spin = Math.Clamp(spin, -Motion.TopSpeed / Radius, Motion.TopSpeed / Radius);
        rolled = (rolled + spin * subStep) % MathF.Tau;
    }

    /// <summary>Applies the spring and returns its impulse.</summary>
    float Carry(ref Motion car, float subStep)
    {
        const float Frequency = MathF.Tau * SpringHertz;
        float pressed = compression - Vector3.Dot(car.Shift + Vector3.Cross(car.Swing, arm), normal);
        pressed += BumpStop * MathF.Max(0, pressed - Travel / 2);
        float rising = Vector3.Dot(car.VelocityAt(arm), normal);
        float spring = body.Mass / body.Wheels.Count * Frequency * (Frequency * pressed - 2 * DampingRatio * rising);
        float impulse = MathF.Max(0, weight + spring) * subStep;
        car.Push(normal * impulse, arm);
        return impulse;
    }

    /// <summary>
    /// Solves brake and tyre together; in turn, the light wheel would pass little braking on to the heavy car.
    /// </summary>
    void Drive(ref Motion car, float mostGrip, float inertia, float mostBraking)
    {
        Vector3 side = Vector3.Cross(normal, forward);
        Vector3 velocity = car.VelocityAt(arm);
        float speed = Vector3.Dot(velocity, forward);
        float yielding = Vector3.Dot(car.Response(forward, arm), forward) + 1e-9f;
        float across = -Vector3.Dot(velocity, side) / (Vector3.Dot(car.Response(side, arm), side) + 1e-9f);

        float along = Math.Clamp(-speed / yielding, -mostGrip, mostGrip);
        float unbraked = spin - along * Radius / inertia;
        bool isLocked = MathF.Abs(unbraked) <= mostBraking;
        if (!isLocked)
        {
            spin -= float.CopySign(mostBraking, unbraked);
            along = Math.Clamp((spin * Radius - speed) / (yielding + Radius * Radius / inertia), -mostGrip, mostGrip);
        }
        Vector3 impulse = (forward * along + side * Math.Clamp(across, -mostGrip, mostGrip)).Limited(mostGrip);
        spin = isLocked ? 0 : spin - Vector3.Dot(impulse, forward) * Radius / inertia;
        car.Push(impulse, arm);
    }

    void WakeIfDriven()
    {
        if (MathF.Abs(MotorTorque) > BrakeTorque)
            body.KeepAwake();
    }
}
