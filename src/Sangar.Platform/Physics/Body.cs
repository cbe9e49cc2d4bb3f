using Sangar.Physics;
using Pose = Sangar.Physics.Pose;

namespace Sangar.Platform.Physics;

/// <summary>
/// A rigid body made of the colliders on its object and below. Unless kinematic, it moves its transform.
/// </summary>
public sealed class Body : PhysicsPart
{
    [NotCopied]
    RigidBody? rigid;

    /// <summary>The transform's pose when the two last agreed. It differs from the body's own by rounding.</summary>
    Pose agreedPose;
    bool hasPoseToWrite;
    Vector3 velocity;
    Vector3 angularVelocity;

    /// <summary>The last step that moved it, and the poses between which it went.</summary>
    [NotCopied]
    (long Number, Pose From, Pose To)? lastStep;

    public float Mass
    {
        get;
        set => Configure(ref field, value);
    } = 1;

    public float LinearDamping
    {
        get;
        set => Configure(ref field, value);
    }

    public float AngularDamping
    {
        get;
        set => Configure(ref field, value);
    } = 0.05f;

    public bool UsesGravity
    {
        get;
        set => Configure(ref field, value);
    } = true;

    /// <summary>Follows its transform, and ignores forces.</summary>
    public bool IsKinematic
    {
        get;
        set => Configure(ref field, value);
    }

    public AxisLocks Locks
    {
        get;
        set => Configure(ref field, value);
    }

    public Vector3 Velocity
    {
        get => velocity;
        set => Configure(ref velocity, value);
    }

    /// <summary>Radians a second, in world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => angularVelocity;
        set => Configure(ref angularVelocity, value);
    }

    /// <summary>In the object's own space; none to have it worked out from the colliders.</summary>
    public Vector3? CentreOfMass
    {
        get;
        set => Configure(ref field, value);
    }

    public Vector3 WorldCentreOfMass
    {
        get
        {
            if (!IsLive)
                return Transform.Position;
            Space.CatchUp();
            return ScenePose.ToWorld(Rigid.LocalCentreOfMass);
        }
    }

    /// <summary>The ragdoll that this is a limb of.</summary>
    [field: NotCopied]
    internal Skeleton? Skeleton { get; private set; }

    internal Skeleton? AnimatedSkeleton => IsKinematic ? Skeleton : null;

    internal bool HasJustMoved => IsLive && lastStep?.Number == Space.StepCount;

    internal RigidBody Rigid => rigid ??= new(agreedPose = ScenePose) { Owner = this };

    private protected override Skeleton? DeferringSkeleton => AnimatedSkeleton;

    /// <summary>Newtons, through the next physics step.</summary>
    public void AddForce(Vector3 force)
    {
        if (IsLive && !IsKinematic)
            Rigid.AddForce(force);
    }

    public void AddAcceleration(Vector3 acceleration) => AddForce(acceleration * Mass);

    /// <summary>Takes the simulated body to where the transform has been put.</summary>
    internal void FollowTransform()
    {
        if (rigid is null || ScenePose != agreedPose)
            Rigid.Pose = agreedPose = ScenePose;
    }

    internal void Join(Skeleton skeleton)
    {
        Skeleton = skeleton;
        NoteChangeBelow(Transform);
    }

    internal void NoteStep() => (hasPoseToWrite, lastStep) = (true, (Space.StepCount, agreedPose, Rigid.Pose));

    /// <summary>
    /// Undoes a share of the last step, in world space. It turns about the centre of mass, since a fragment's origin
    /// may be far from the fragment.
    /// </summary>
    internal Matrix4x4 Rewind(float share)
    {
        (_, Pose from, Pose to) = lastStep!.Value;
        Vector3 centre = Rigid.LocalCentreOfMass;
        Quaternion turn = Rotations.Blend(Quaternion.Identity, from.Rotation * to.Rotation.Inverse(), share);
        Vector3 pivot = ScenePose.ToWorld(centre);
        var rewind = Matrix4x4.CreateFromQuaternion(turn);
        rewind.Translation = pivot - turn.Turn(pivot) + (from.ToWorld(centre) - to.ToWorld(centre)) * share;
        return rewind;
    }

    /// <summary>
    /// Takes the transform to where the step left the body; a body above goes first, as it carries this one.
    /// </summary>
    internal void WritePose()
    {
        if (!hasPoseToWrite)
            return;
        hasPoseToWrite = false;
        Transform.Parent?.Owner.GetAbove<Body>()?.WritePose();
        Transform.SetPose(Rigid.Pose.Position, Rigid.Pose.Rotation);
        (agreedPose, velocity, angularVelocity) = (ScenePose, Rigid.Velocity, Rigid.AngularVelocity);
    }

    private protected override void JoinedScene()
    {
        base.JoinedScene();
        FollowTransform();
        Simulation.Add(Rigid);
        Space.RetryWaitingJoints();
        NoteChangeBelow(Transform);
        ApplySettings();
    }

    private protected override void Update() => FollowTransform();

    private protected override void Withdraw()
    {
        foreach (Sangar.Physics.Joint joint in Rigid.AttachedJoints)
            ((Joint)joint.Owner!).NoteChange();
        Simulation.Remove(Rigid);
        if (Owner.IsActiveInScene)
            NoteChangeBelow(Transform);
    }

    /// <summary>Has the colliders and wheels below look for their body again.</summary>
    static void NoteChangeBelow(Transform level)
    {
        for (int i = 0; i < level.Owner.Components.Count; i++)
            (level.Owner.Components[i] as PhysicsPart)?.NoteChange();
        for (int i = 0; i < level.Children.Count; i++)
            if (level.Children[i].Owner.Get<Body>() is not { IsLive: true })
                NoteChangeBelow(level.Children[i]);
    }

    /// <summary>A value that the simulation refuses is thrown back at the caller, and not kept.</summary>
    void Configure<T>(ref T setting, T value)
    {
        (T before, setting) = (setting, value);
        if (!IsLive || EqualityComparer<T>.Default.Equals(before, value))
            return;
        // A limb that is let go must start from the pose in which it is seen.
        FollowTransform();
        try
        {
            ApplySettings();
        }
        catch (ArgumentException)
        {
            setting = before;
            throw;
        }
    }

    void ApplySettings()
    {
        RigidBody body = Rigid;
        (body.IsKinematic, body.UsesGravity) = (IsKinematic, UsesGravity);
        (body.CanMove, body.CanTurn) = ((Locks & AxisLocks.Position) == 0, (Locks & AxisLocks.Rotation) == 0);
        (body.Mass, body.LinearDamping, body.AngularDamping) = (Mass, LinearDamping, AngularDamping);
        body.ChosenCentreOfMass = CentreOfMass * Transform.WorldScale;
        (body.Velocity, body.AngularVelocity) = (velocity, angularVelocity);
        (velocity, angularVelocity) = (body.Velocity, body.AngularVelocity);
    }
}
