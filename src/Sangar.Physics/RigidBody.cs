namespace Sangar.Physics;

/// <summary>Something with mass that forces, contacts and joints move. Its fixtures give it its form.</summary>
public sealed class RigidBody
{
    /// <summary>Kilograms. A splinter's mass is raised to this, to keep its inverse in range.</summary>
    const float LeastMass = 1e-4f;

    internal readonly List<Fixture> Fixtures = [];
    internal readonly List<Joint> Joints = [];
    internal readonly List<RayWheel> Wheels = [];

    /// <summary>Its place among the solver's motions in this step; 0, which never moves, unless it is awake.</summary>
    internal int Slot;

    internal bool IsListedAwake;
    internal Stillness Stillness;
    internal Vector3 Force;

    Pose pose;
    Vector3 velocity;
    Vector3 spin;
    MassDistribution? distribution;

    public RigidBody(Pose pose) => this.pose = Require.Normalised(Require.Finite(pose, "A body's pose"));

    /// <summary>Whatever the caller knows the body by.</summary>
    public object? Owner { get; init; }

    public PhysicsWorld? World { get; internal set; }

    public bool IsAwake { get; private set; }

    public bool UsesGravity
    {
        get;
        set
        {
            if (field != value)
                Wake();
            field = value;
        }
    } = true;

    /// <summary>The share of its speed that it loses in a second, roughly.</summary>
    public float LinearDamping
    {
        get;
        set => field = Require.NotNegative(value, "Damping");
    }

    public float AngularDamping
    {
        get;
        set => field = Require.NotNegative(value, "Damping");
    }

    public float Mass
    {
        get;
        set => field = MathF.Max(LeastMass, Require.NotNegative(value, "A body's mass"));
    } = 1;

    /// <summary>A kinematic body goes only where its pose is put, and nothing loads its joints.</summary>
    public bool IsKinematic
    {
        get;
        set => SetFreedom(ref field, value);
    }

    /// <summary>
    /// A body that can neither move nor turn is frozen: it stands like a wall, but its joints can be broken.
    /// </summary>
    public bool CanMove
    {
        get;
        set => SetFreedom(ref field, value);
    } = true;

    public bool CanTurn
    {
        get;
        set => SetFreedom(ref field, value);
    } = true;

    /// <summary>Writing the pose that it already has wakes nothing.</summary>
    public Pose Pose
    {
        get => pose;
        set
        {
            if (value == pose)
                return;
            Pose wanted = Require.Normalised(Require.Finite(value, "A body's pose"));
            if (wanted == pose)
                return;
            pose = wanted;
            WakeWithJoined();
            foreach (Fixture fixture in Fixtures)
                fixture.Carry();
        }
    }

    public Vector3 Velocity
    {
        get => velocity;
        set => Drive(ref velocity, CanMove ? Require.Finite(value, "A velocity") : default);
    }

    /// <summary>Radians a second about each world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => spin;
        set => Drive(ref spin, CanTurn ? Require.Finite(value, "An angular velocity") : default);
    }

    /// <summary>In the body's frame; none to have it follow from the fixtures.</summary>
    public Vector3? ChosenCentreOfMass
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value is { } centre ? Require.Finite(centre, "A centre of mass") : null;
            Wake();
        }
    }

    public IReadOnlyList<Joint> AttachedJoints => Joints;

    public Vector3 LocalCentreOfMass => ChosenCentreOfMass ?? Distribution.Centre;

    public Vector3 CentreOfMass => pose.ToWorld(LocalCentreOfMass);

    internal bool IsFree => !IsKinematic && (CanMove || CanTurn);

    internal bool IsFrozen => !IsKinematic && !CanMove && !CanTurn;

    internal MassDistribution Distribution => distribution ??= MassDistribution.Of(Fixtures);

    /// <summary>Newtons, at the centre of mass, for the length of the next step.</summary>
    public void AddForce(Vector3 force)
    {
        if (Require.Finite(force, "A force") == Vector3.Zero || IsKinematic)
            return;
        if (IsFrozen)
        {
            World?.FrozenLoads.AddForce(this, force);
            return;
        }
        Force += force;
        KeepAwake();
    }

    public void Wake()
    {
        if (World is null || !IsFree || IsAwake)
            return;
        (IsAwake, Stillness) = (true, default);
        World.Islands.List(this);
    }

    /// <summary>Also starts the wait for sleep again, for a body that is being driven.</summary>
    internal void KeepAwake()
    {
        Wake();
        Stillness = default;
    }

    internal void Stop() => (IsAwake, Slot, velocity, spin) = (false, 0, default, default);

    /// <summary>Leaves the simulation, keeping its speed for when it returns.</summary>
    internal void Suspend() => (World, IsAwake, Slot) = (null, false, 0);

    internal void InvalidateMass() => distribution = null;

    internal void Advance(in Pose reached, Vector3 newVelocity, Vector3 newSpin) =>
        (pose, velocity, spin, Force) = (reached, newVelocity, newSpin, default);

    internal bool IsJoinedTo(RigidBody? other)
    {
        if (other is null)
            return false;
        foreach (Joint joint in Joints)
            if (joint.A == other || joint.B == other)
                return true;
        return false;
    }

    void Drive(ref Vector3 speed, Vector3 wanted)
    {
        if (IsKinematic || wanted == speed)
            return;
        speed = wanted;
        KeepAwake();
    }

    void SetFreedom(ref bool setting, bool value)
    {
        if (setting == value)
            return;
        setting = value;
        (velocity, spin) = (CanMove ? velocity : default, CanTurn ? spin : default);
        Force = default;
        if (!IsFree)
            Stop();
        WakeWithJoined();
        foreach (Fixture fixture in Fixtures)
            fixture.Refile();
    }

    void WakeWithJoined()
    {
        Wake();
        foreach (Joint joint in Joints)
            joint.Other(this)?.Wake();
    }
}
