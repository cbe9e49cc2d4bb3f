namespace Sangar.Physics;

/// <summary>A shape put in the world: on a body, or standing still on its own.</summary>
public sealed class Fixture
{
    internal int Id;
    internal int Leaf;
    internal Mobility FiledAs;
    internal Aabb Padded;
    internal bool HasMoved;
    internal Pair? FirstPair;

    /// <summary>The step before which it last moved or changed shape.</summary>
    internal long ChangedAt;

    Pose localPose;

    public Fixture(Shape shape, Pose localPose, RigidBody? body = null)
    {
        (Shape, Body) = (shape, body);
        this.localPose = Require.Normalised(Require.Finite(localPose, "A collider's pose"));
    }

    /// <summary>Whatever the caller knows the fixture by.</summary>
    public object? Owner { get; init; }

    public PhysicsWorld? World { get; internal set; }

    public RigidBody? Body { get; }

    public Shape Shape { get; private set; }

    public Pose Pose { get; private set; }

    public Aabb Bounds { get; private set; }

    /// <summary>The two sides of a contact are averaged, as for <see cref="Bounce"/>.</summary>
    public float Friction
    {
        get;
        set => field = Require.NotNegative(value, "Friction");
    } = 0.6f;

    /// <summary>The share of an impact's speed that is given back.</summary>
    public float Bounce
    {
        get;
        set => field = Require.NotNegative(value, "Bounce");
    }

    public int Layer
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)value, (uint)LayerMatrix.Count, nameof(Layer));
            if (field == value)
                return;
            field = value;
            Refile();
        }
    }

    /// <summary>A trigger stops nothing and reports what enters it, provided that one of the two has a body.</summary>
    public bool IsTrigger
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Body?.InvalidateMass();
            Refile();
        }
    }

    public Pose LocalPose => localPose;

    internal Mobility Mobility =>
        IsTrigger ? Mobility.Trigger
        : Body is null ? Mobility.Static
        : Body.IsFree ? Mobility.Free
        : Mobility.Held;

    /// <summary>Changes the shape, or the pose on the body (in the world, without one).</summary>
    public void Place(Shape shape, in Pose pose)
    {
        Pose wanted = Require.Normalised(Require.Finite(pose, "A collider's pose"));
        if (shape == Shape && wanted == localPose)
            return;
        bool isReshaped = shape != Shape;
        (Shape, localPose) = (shape, wanted);
        if (World is null)
            return;
        Body?.InvalidateMass();
        Body?.Wake();
        Carry();
        for (Pair? pair = FirstPair; isReshaped && pair is not null; pair = pair.NextOf(this))
            pair.Forget();
    }

    internal void Follow()
    {
        Pose = Body?.Pose.ToWorld(localPose) ?? localPose;
        Bounds = Shape.BoundsAt(Pose);
        ChangedAt = World!.StepNumber;
    }

    /// <summary>Follows a move made by hand, waking what rested on it and what it now presses on.</summary>
    internal void Carry()
    {
        Follow();
        World!.BroadPhase.Cover(this);
        for (Pair? pair = FirstPair; pair is not null; pair = pair.NextOf(this))
            if (!pair.IsTrigger && (pair.PointCount > 0 || pair.A.Bounds.Overlaps(pair.B.Bounds)))
                pair.Other(this).Body?.Wake();
    }

    internal void Refile() => World?.BroadPhase.Refile(this);
}
